/*
 * Paints a pair of tied-back curtains on a gold rod, with a scalloped valance above them. Curtains
 * takes its colour from the variant number v, which also makes variant 0 slightly see-through and
 * gives variant 2 white dots. One panel is described in left-hand coordinates and drawn twice, the
 * second time through a mirrored canvas. The valance follows after the mirror is undone, so it
 * covers the rod and the tops of both panels.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The curtains that hang either side of the window.
public static partial class PlacesArt
{
    // Pink, violet, teal.
    private static readonly SKColor[] CurtainColors = [new(0xF8, 0x8C, 0xB8), new(0x8E, 0x4A, 0xC8), new(0x3A, 0xB8, 0xA8)];

    private static void Curtains(SKCanvas c, int v, int w, int h)
    {
        var color = Variant(CurtainColors, v);
        // Rod.
        using (var rod = Vertical(10, 30, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(new SKRect(6, 12, w - 6, 28), 8, 8, rod);
            c.DrawCircle(14, 20, 16, rod);
            c.DrawCircle(w - 14, 20, 16, rod);
        }
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (!left)
            {
                // Flips x about the middle, so x becomes w - x and the left panel's 20 lands on w
                // - 20. The Save above and the last Restore in the loop keep the flip from leaking
                // into the valance.
                c.Scale(-1, 1, w / 2f, 0);
            }
            float pw = w * 0.3f;
            using var panel = new SKPathBuilder();
            panel.MoveTo(20, 26);
            panel.LineTo(20 + pw, 26);
            // The inner edge narrows to the tie at 60% of the height and flares again below. With
            // w = 600, pw is 180 and the edge runs from x = 200 in to 101 and back out to 173.
            panel.CubicTo(20 + pw * 0.9f, h * 0.35f, 20 + pw * 0.5f, h * 0.5f, 20 + pw * 0.45f, h * 0.6f);
            panel.CubicTo(20 + pw * 0.6f, h * 0.75f, 20 + pw * 0.8f, h * 0.9f, 20 + pw * 0.85f, h - 4);
            panel.LineTo(10, h - 4);
            panel.Close();
            using var shape = panel.Snapshot();
            Shadow(c, shape, 6, 8, 10, new SKColor(60, 10, 40, 90));
            using (var body = Linear(new SKPoint(10, 0), new SKPoint(20 + pw, 0), [Darker(color, 0.25f), Lighter(color, 0.2f), color, Darker(color, 0.2f)], [0f, 0.3f, 0.6f, 1f]))
            {
                if (v == 0)
                {
                    // The paint's alpha multiplies its gradient, so 230 of 255 lets about a tenth
                    // of the background through. An integer here selects SkiaSharp's byte
                    // overload, unlike the fractional float values used elsewhere.
                    body.Color = body.Color.WithAlpha(230);
                }
                c.DrawPath(shape, body);
            }
            // A second, inner Save lets the clip be dropped before the tie is drawn while the
            // mirror stays in force. The tie is wider than the pinched cloth and would be cut off
            // by the clip.
            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            for (int i = 0; i < 5; i++)
            {
                float x = 24 + i * pw / 4.5f;
                // Both ends are fully transparent, so each fold blends into the cloth with no
                // visible border.
                using var fold = Linear(new SKPoint(x - 10, 0), new SKPoint(x + 10, 0), [SKColors.Black.WithAlpha(0f), SKColors.Black.WithAlpha(0.18f), SKColors.White.WithAlpha(0.18f), SKColors.Black.WithAlpha(0f)], [0f, 0.4f, 0.6f, 1f]);
                c.DrawRect(new SKRect(x - 10, 0, x + 10, h), fold);
            }
            if (v == 2)
            {
                using var dots = Fill(SKColors.White.WithAlpha(0.6f));
                for (float y = 50; y < h; y += 40)
                {
                    // The remainder is taken on floats and staggers the rows by 20: y = 50 gives
                    // 1.25 and a start of x = 55, y = 90 gives 0.25 and a start of x = 35, and so
                    // on in turn.
                    for (float x = 30 + (y / 40 % 2) * 20; x < 20 + pw; x += 40)
                    {
                        c.DrawCircle(x, y, 5, dots);
                    }
                }
            }
            c.Restore();
            using var tie = Vertical(h * 0.58f, h * 0.64f, GoldLight, GoldDeep);
            c.DrawRoundRect(new SKRect(8, h * 0.58f, 20 + pw * 0.62f, h * 0.63f), 8, 8, tie);
            c.Restore();
        }
        // A scalloped valance across the top.
        using var val = new SKPathBuilder();
        val.MoveTo(10, 20);
        val.LineTo(w - 10, 20);
        val.LineTo(w - 10, 80);
        int n = 6;
        float step = (w - 20) / n;
        // Runs right to left because the outline has just come down the right side. Each scallop
        // hangs to y = 105, halfway between its ends at 80 and its control point at 130.
        for (int i = n - 1; i >= 0; i--)
        {
            val.QuadTo(10 + i * step + step / 2, 130, 10 + i * step, 80);
        }
        val.Close();
        using var vs = val.Snapshot();
        Shadow(c, vs, 0, 6, 8, new SKColor(60, 10, 40, 90));
        using (var vp = Vertical(20, 120, Lighter(color, 0.15f), Darker(color, 0.15f)))
        {
            c.DrawPath(vs, vp);
        }
        using var trim = Fill(GoldLight);
        // Six scallops have seven end points, hence the inclusive bound.
        for (int i = 0; i <= n; i++)
        {
            c.DrawCircle(10 + i * step, 84, 7, trim);
        }
    }
}
