/*
 * Draws a camera flash and a rope post at a given point and size, for backdrops to place where
 * they need them.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Set pieces more than one event's backdrops share: camera flashes and rope posts.
public static partial class SideScreensArt
{
    private static void Flash(SKCanvas c, float x, float y, float r)
    {
        Glow(c, x, y, r, SKColors.White, 0.85f);
        using var s = Sparkle(x, y, r * 0.6f, 0.08f);
        using var p = Fill(SKColors.White);
        c.DrawPath(s, p);
    }

    /// <summary>
    /// The point (x, y) is the foot, and s scales every measure; the knob tops out 138 * s above
    /// it. Ropes in PremiereCarpet attach at 110 * s, so keep the proportions in step.
    /// </summary>
    private static void Post(SKCanvas c, float x, float y, float s)
    {
        using var post = Linear(new SKPoint(x - 10 * s, 0), new SKPoint(x + 10 * s, 0), [GoldDeep, GoldLight, GoldDeep], null);
        c.DrawRect(new SKRect(x - 8 * s, y - 120 * s, x + 8 * s, y), post);
        c.DrawCircle(x, y - 124 * s, 14 * s, post);
        c.DrawOval(new SKRect(x - 30 * s, y - 10 * s, x + 30 * s, y + 6 * s), post);
    }
}
