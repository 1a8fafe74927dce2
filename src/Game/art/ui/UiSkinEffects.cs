/*
 * Draws small effect images at fixed coordinates, so the canvas has to match the size each method
 * assumes: 40 square for confetti, 96 for the sparkle, 32 for the dot and 160 by 512 for the
 * shine. The methods are independent of one another and share no changing state.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Effect textures: confetti, sparkle, dot and shine.
public static partial class UiSkin
{
    private static readonly SKColor[] ConfettiColors =
        [Rose, Gold, Teal, Violet, Coral, new SKColor(0x6A, 0xD4, 0xFF), Magenta, new SKColor(0x9C, 0xE8, 0x6A)];

    /// <summary>
    /// One index picks both colour and shape, k modulo 8 and k modulo 4, so there are eight
    /// distinct pieces and each colour always has the same shape. For example, k = 5 is the light
    /// blue circle, and k = 13 repeats it. A negative k would index outside the array.
    /// </summary>
    private static void Confetti(SKCanvas c, int k)
    {
        var col = ConfettiColors[k % ConfettiColors.Length];
        using var p = Vertical(4, 36, Lighter(col, 0.35f), Darker(col, 0.1f));
        switch (k % 4)
        {
            case 0:
                c.Save();
                c.RotateDegrees(20, 20, 20);
                c.DrawRoundRect(new SKRect(12, 4, 28, 36), 3, 3, p);
                c.Restore();
                break;
            case 1:
                c.DrawCircle(20, 20, 13, p);
                break;
            case 2:
                using (var s = Star(20, 21, 18, 8))
                {
                    c.DrawPath(s, p);
                }
                break;
            default:
                using (var h = Heart(20, 21, 32))
                {
                    c.DrawPath(h, p);
                }
                break;
        }
        using var hi = Fill(SKColors.White.WithAlpha(0.45f));
        c.DrawCircle(15, 14, 3.5f, hi);
    }

    private static void FxSparkle(SKCanvas c)
    {
        Glow(c, 48, 48, 46, new SKColor(255, 240, 200), 0.7f);
        using var big = Sparkle(48, 48, 44, 0.12f);
        using var p = Radial(48, 48, 44, [SKColors.White, new SKColor(255, 250, 220, 230), new SKColor(255, 220, 150, 0)], [0f, 0.5f, 1f]);
        c.DrawPath(big, p);
        c.Save();
        // The turn is about the gradient's own centre, so the same paint fits the smaller star.
        c.RotateDegrees(45, 48, 48);
        using var small = Sparkle(48, 48, 24, 0.15f);
        c.DrawPath(small, p);
        c.Restore();
    }

    private static void FxDot(SKCanvas c)
    {
        // The gradient radius equals the circle radius, so the dot has faded to nothing at its rim
        // and shows no hard edge.
        using var p = Radial(16, 16, 16, [SKColors.White, new SKColor(255, 230, 245, 220), new SKColor(255, 180, 220, 0)], [0f, 0.45f, 1f]);
        c.DrawCircle(16, 16, 16, p);
    }

    private static void FxShine(SKCanvas c)
    {
        // A slanted light band, transparent at both edges, for sweeping over worn items.
        using var band = new SKPathBuilder();
        band.MoveTo(60, 0);
        band.LineTo(160, 0);
        band.LineTo(100, 512);
        band.LineTo(0, 512);
        band.Close();
        // The gradient's midpoint is (80, 256), the centre of the 160 by 512 area, so the
        // brightest line passes through the middle of the band.
        using var p = Linear(new SKPoint(0, 300), new SKPoint(160, 212),
            [SKColors.White.WithAlpha(0f), SKColors.White.WithAlpha(0.3f), SKColors.White.WithAlpha(0.85f), SKColors.White.WithAlpha(0.3f), SKColors.White.WithAlpha(0f)],
            [0.1f, 0.35f, 0.5f, 0.65f, 0.9f]);
        c.DrawPath(band, p);
    }
}
