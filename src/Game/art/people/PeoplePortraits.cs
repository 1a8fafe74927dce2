/*
 * Paints a round portrait and provides the head and shoulders that the judges' pictures use as
 * well. Portrait fills a disc, clips to it, adds twinkles and calls Bust. Bust works in
 * coordinates centred on the face and paints from back to front.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// A portrait: the round backdrop and the head and shoulders in it.
public static partial class PeopleArt
{
    private static void Portrait(SKCanvas c, Look look)
    {
        const float s = PortraitSize;
        using var disc = new SKPathBuilder();
        disc.AddCircle(s / 2, s / 2, s / 2 - 4);
        using var clip = disc.Snapshot();
        using (var bg = Radial(s / 2, s * 0.4f, s * 0.6f, [SKColors.White, look.Backdrop, Darker(look.Backdrop, 0.12f)], [0f, 0.55f, 1f]))
        {
            c.DrawPath(clip, bg);
        }
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // The look's own colours give this number, so a given look passes the same value at each
        // drawing.
        Twinkles(c, new SKRect(0, 0, s, s * 0.6f), 8, look.Hair.Red + look.Top.Green, SKColors.White.WithAlpha(0.8f), 2, 5);
        Bust(c, look, s / 2, 168, 1.0f);
        c.Restore();
    }

    /// <summary>Head and shoulders with the face centred on (cx, cy); <paramref name="scale"/> 1 gives a face about 150 wide.</summary>
    private static void Bust(SKCanvas c, Look look, float cx, float cy, float scale)
    {
        c.Save();
        // Moving before scaling keeps (cx, cy) in the caller's pixels. At scale 0.95 the shoulder
        // at x = -150 lands 142.5 left of cx.
        c.Translate(cx, cy);
        c.Scale(scale);
        // The back hair goes under neck, top and face; the front hair comes last, over the face.
        HairBack(c, look);
        // Neck and shoulders in the top's colour.
        using (var neck = Vertical(60, 130, Darker(look.Skin, 0.12f), look.Skin))
        {
            c.DrawRoundRect(new SKRect(-26, 50, 26, 140), 20, 20, neck);
        }
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(-150, 260);
            body.CubicTo(-150, 170, -110, 132, -46, 124);
            body.QuadTo(0, 150, 46, 124);
            body.CubicTo(110, 132, 150, 170, 150, 260);
            body.Close();
            using var bp = Vertical(120, 260, Lighter(look.Top, 0.2f), Darker(look.Top, 0.15f));
            c.DrawPath(body, bp);
            using var neckline = Fill(look.Skin);
            using var v = new SKPathBuilder();
            v.MoveTo(-34, 124);
            v.QuadTo(0, 176, 34, 124);
            v.Close();
            c.DrawPath(v, neckline);
            using var trim = Stroke(Lighter(look.Top, 0.45f), 4f);
            using var vt = new SKPathBuilder();
            // Left open, so no trim line crosses the neck. The curve bottoms out at y = 152, just
            // under the skin's 150.
            vt.MoveTo(-36, 124);
            vt.QuadTo(0, 180, 36, 124);
            c.DrawPath(vt, trim);
        }
        Face(c, look);
        HairFront(c, look);
        c.Restore();
    }
}
