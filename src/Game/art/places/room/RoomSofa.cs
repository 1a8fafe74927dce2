/*
 * Paints a sofa with two tilted cushions and a heart cushion, in a colour pair chosen by the
 * variant number v. Sofa layers the parts from back to front: shadow, backrest, seat, arms, legs,
 * base, cushions. Each later part hides the joins of the ones before it, so the order of the
 * blocks matters. Left and right parts are placed from 0 and from w, which keeps the sofa
 * symmetrical at different widths, while heights are mostly fixed.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The sofa and its cushions.
public static partial class PlacesArt
{
    /// <summary>
    /// Sofa unpacks the two colours by position, so their order matters.
    /// </summary>
    private sealed record SofaPaint(SKColor Body, SKColor Cushion);

    private static readonly SofaPaint[] SofaPaints =
    [
        new(new SKColor(0xE8, 0x5A, 0x9A), new SKColor(0xFF, 0xE0, 0x8A)),
        new(new SKColor(0x4A, 0xB8, 0xB0), new SKColor(0xFF, 0xB8, 0xD0)),
        new(new SKColor(0xF4, 0xE8, 0xDC), new SKColor(0xC6, 0x9C, 0xFF)),
    ];

    private static void Sofa(SKCanvas c, int v, int w, int h)
    {
        var (body, cushion) = Variant(SofaPaints, v);
        var back = new SKRect(60, 20, w - 60, 200);
        // One shadow stands in for the whole sofa, as separate ones would darken the joins between
        // back, seat and arms.
        Shadow(c, new SKRect(20, 20, w - 20, h - 40), 50, 0, 14, 14, new SKColor(60, 10, 40, 120));
        using (var bp = Vertical(back.Top, back.Bottom, Lighter(body, 0.2f), body))
        {
            // The backrest is 180 high, so a radius of 90 gives variant 1 fully round ends. The
            // others get softer corners of 50.
            c.DrawRoundRect(back, v == 1 ? 90 : 50, v == 1 ? 90 : 50, bp);
        }
        // Starts at y = 170, 30 above the bottom of the backrest, so no gap shows between them.
        var seat = new SKRect(60, 170, w - 60, 270);
        using (var sp = Vertical(seat.Top, seat.Bottom, Lighter(body, 0.1f), Darker(body, 0.15f)))
        {
            c.DrawRoundRect(seat, 30, 30, sp);
        }
        foreach (bool left in new[] { true, false })
        {
            // Each arm covers the outer 60 units of the back and seat, which start at x = 60 on
            // the left and end at w - 60 on the right.
            var arm = left ? new SKRect(10, 100, 120, 290) : new SKRect(w - 120, 100, w - 10, 290);
            using var ap = Vertical(arm.Top, arm.Bottom, Lighter(body, 0.25f), Darker(body, 0.1f));
            c.DrawRoundRect(arm, 50, 50, ap);
            using var hl = Fill(SKColors.White.WithAlpha(0.25f));
            c.DrawOval(new SKRect(arm.Left + 16, arm.Top + 10, arm.Right - 16, arm.Top + 50), hl);
        }
        using (var legs = Fill(GoldDeep))
        {
            // The tops of the legs, from 280 to 300, disappear behind the base drawn next. Some
            // leg is visible when h is greater than 308.
            c.DrawRoundRect(new SKRect(60, 280, 84, h - 8), 5, 5, legs);
            c.DrawRoundRect(new SKRect(w - 84, 280, w - 60, h - 8), 5, 5, legs);
        }
        using (var base0 = Vertical(260, 300, Darker(body, 0.1f), Darker(body, 0.3f)))
        {
            c.DrawRoundRect(new SKRect(20, 250, w - 20, 300), 20, 20, base0);
        }
        // Cushions.
        foreach (var (x, rot) in new[] { (170f, -10f), (w - 170f, 10f) })
        {
            c.Save();
            // The pivot is the middle of the cushion, which spans y = 80 to 200, so it tilts in
            // place. The star uses the same centre and turns with it. The angles of -10 and 10
            // make the pair lean in opposite directions.
            c.RotateDegrees(rot, x, 140);
            var cr = new SKRect(x - 70, 80, x + 70, 200);
            Shadow(c, cr, 30, 0, 6, 6, new SKColor(60, 10, 40, 90));
            using var cp = Vertical(cr.Top, cr.Bottom, Lighter(cushion, 0.3f), cushion);
            c.DrawRoundRect(cr, 30, 30, cp);
            using var star = Star(x, 140, 26, 11);
            using var stp = Fill(SKColors.White.WithAlpha(0.75f));
            c.DrawPath(star, stp);
            c.Restore();
        }
        // Drawn last and outside the loop's rotation, so it stays upright in front of the other
        // two.
        using var heart = Heart(w / 2f, 150, 80);
        using var hp = Vertical(110, 190, RoseLight, Rose);
        Shadow(c, heart, 0, 4, 5, new SKColor(60, 10, 40, 90));
        c.DrawPath(heart, hp);
    }
}
