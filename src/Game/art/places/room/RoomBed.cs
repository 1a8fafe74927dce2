/*
 * Paints a bed seen from the front, in a colour set and headboard shape that both follow from the
 * variant number v. Bed works from back to front, and that order is what makes the parts overlap
 * correctly: headboard, frame and legs, sheet, pillows, heart cushion, quilt, then the folded
 * edge. Widths stretch with w, but heights are fixed numbers, and h is read just for the feet of
 * the legs. The outlines, gradient paints and shadows come from the Shapes helpers, and each paint
 * is disposed once its part is drawn.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The bed: headboard, quilt and pillows.
public static partial class PlacesArt
{
    /// <summary>
    /// Bed deconstructs this by position, so reordering the fields would silently swap colours,
    /// since the three share one type.
    /// </summary>
    private sealed record BedPaint(SKColor Frame, SKColor Quilt, SKColor Trim);

    /// <summary>
    /// The position in this array is the variant number that Bed also tests to pick the headboard,
    /// so row 0 belongs to the heart top, row 1 to the arch and row 2 to the scallops. Moving a row
    /// pairs its colours with another shape.
    /// </summary>
    private static readonly BedPaint[] BedPaints =
    [
        new(new SKColor(0xF8, 0x9C, 0xC4), new SKColor(0xFF, 0xD8, 0xE8), Magenta),
        new(new SKColor(0xF8, 0xF2, 0xF4), new SKColor(0xC6, 0x9C, 0xFF), Gold),
        new(new SKColor(0x5A, 0xCC, 0xC0), new SKColor(0xFF, 0xF0, 0xC8), Coral),
    ];

    private static void Bed(SKCanvas c, int v, int w, int h)
    {
        var (frame, quilt, trim) = Variant(BedPaints, v);
        // Headboard against the wall.
        var hb = new SKRect(40, 20, w - 40, 330);
        using (var shape = new SKPathBuilder())
        {
            if (v == 0)
            {
                // Heart-topped.
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 110);
                // The two curves mirror each other about MidX and meet in the notch at y = 80.
                // Their control points sit at y = 0, but a cubic does not reach its control
                // points, so the lobes peak at about y = 25.
                shape.CubicTo(hb.Left, hb.Top - 20, hb.MidX - 60, hb.Top - 20, hb.MidX, hb.Top + 60);
                shape.CubicTo(hb.MidX + 60, hb.Top - 20, hb.Right, hb.Top - 20, hb.Right, hb.Top + 110);
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            else if (v == 1)
            {
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 80);
                // A quadratic curve rises halfway to its control point: the ends are at y = 100
                // and the control at y = -40, so the arch tops out at y = 30.
                shape.QuadTo(hb.MidX, hb.Top - 60, hb.Right, hb.Top + 80);
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            else
            {
                // Scalloped.
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 60);
                int n = 4;
                float step = hb.Width / n;
                for (int i = 0; i < n; i++)
                {
                    // Each scallop starts where the last one ended, so the loop must run left to
                    // right. Ends at y = 80 and a control at y = -10 put each crest at y = 35.
                    shape.QuadTo(hb.Left + i * step + step / 2, hb.Top - 30, hb.Left + (i + 1) * step, hb.Top + 60);
                }
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            // The finished outline is taken once and shared by the shadow, the fill and the trim,
            // which keeps the three aligned.
            using var path = shape.Snapshot();
            Shadow(c, path, 8, 8, 12, new SKColor(60, 10, 40, 110));
            using (var p = Vertical(hb.Top, hb.Bottom, Lighter(frame, 0.25f), Darker(frame, 0.1f)))
            {
                c.DrawPath(path, p);
            }
            // Tufting buttons.
            using (var tuft = Fill(Darker(frame, 0.25f)))
            {
                for (int row = 0; row < 3; row++)
                {
                    for (int col = 0; col < 6; col++)
                    {
                        // Six buttons span the width less 60 at each end, and the middle row
                        // shifts by 30 to stagger the pattern. That shift would put its last
                        // button at hb.Right - 30, so the check below drops it and the rows hold
                        // 6, 5 and 6 on a normally wide bed.
                        float x = hb.Left + 60 + col * (hb.Width - 120) / 5f + (row % 2) * 30;
                        if (x > hb.Right - 50)
                        {
                            continue;
                        }
                        c.DrawCircle(x, hb.Top + 130 + row * 55, 5, tuft);
                    }
                }
            }
            // Stroked after the fill, because half of the 6-unit line lies inside the outline and
            // would otherwise be covered.
            using var edge = Stroke(trim, 6f);
            c.DrawPath(path, edge);
        }
        // Mattress and quilt.
        var mat = new SKRect(20, 300, w - 20, 470);
        // The mattress starts at y = 300, which is 30 above the foot of the headboard, so the
        // bedding hides that lower edge.
        Shadow(c, mat, 20, 0, 12, 12, new SKColor(60, 10, 40, 110));
        using (var base0 = Vertical(mat.Top, mat.Bottom + 40, Darker(frame, 0.05f), Darker(frame, 0.3f)))
        {
            // The frame reaches y = 520 while the quilt stops at 490, which leaves a 30-unit strip
            // of frame showing below it.
            c.DrawRoundRect(new SKRect(mat.Left, mat.Top + 60, mat.Right, mat.Bottom + 50), 18, 18, base0);
        }
        using (var legs = Fill(Darker(frame, 0.35f)))
        {
            // The legs run from y = 510 down to h - 10, so h has to be greater than 520 for them
            // to have any height.
            c.DrawRoundRect(new SKRect(40, mat.Bottom + 40, 70, h - 10), 6, 6, legs);
            c.DrawRoundRect(new SKRect(w - 70, mat.Bottom + 40, w - 40, h - 10), 6, 6, legs);
        }
        using (var sheet = Vertical(mat.Top, mat.Bottom, SKColors.White, new SKColor(0xF0, 0xE8, 0xF0)))
        {
            c.DrawRoundRect(new SKRect(mat.Left + 10, mat.Top, mat.Right - 10, mat.Top + 90), 24, 24, sheet);
        }
        // Pillows.
        foreach (float x in new[] { 150f, w - 150f })
        {
            // The pillows are 220 wide and centred 150 from either side, so the gap between them
            // is w - 520 and they overlap on a narrower bed.
            var pr = new SKRect(x - 110, 250, x + 110, 340);
            Shadow(c, pr, 40, 0, 6, 6, new SKColor(60, 10, 40, 90));
            using var pp = Vertical(pr.Top, pr.Bottom, SKColors.White, new SKColor(0xF0, 0xE4, 0xEC));
            c.DrawRoundRect(pr, 40, 40, pp);
        }
        using (var heart = Heart(w / 2f, 300, 90))
        {
            using var hp = Vertical(255, 345, Lighter(trim, 0.3f), trim);
            Shadow(c, heart, 0, 4, 5, new SKColor(60, 10, 40, 100));
            c.DrawPath(heart, hp);
        }
        // Drawn after the pillows and cushion so that it lies in front of them. Its top at y = 360
        // leaves 60 units of sheet in view.
        var qr = new SKRect(mat.Left, mat.Top + 60, mat.Right, mat.Bottom + 20);
        using (var q = Vertical(qr.Top, qr.Bottom, Lighter(quilt, 0.2f), Darker(quilt, 0.1f)))
        {
            c.DrawRoundRect(qr, 22, 22, q);
        }
        using (var stitch = Stroke(Darker(quilt, 0.2f).WithAlpha(0.6f), 2f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            // With w = 600 the quilt spans 20 to 580, and the seams fall at 90, 180, 270, 360, 450
            // and 540.
            for (float x = qr.Left + 70; x < qr.Right - 30; x += 90)
            {
                c.DrawLine(x, qr.Top + 10, x, qr.Bottom - 10, stitch);
            }
            c.DrawLine(qr.Left + 10, qr.MidY, qr.Right - 10, qr.MidY, stitch);
        }
        using var fold = Vertical(qr.Top, qr.Top + 30, SKColors.White, SKColors.White.WithAlpha(0.4f));
        // Comes last so that the turned-down edge covers the upper ends of the seams, which start
        // 10 below the quilt's top.
        c.DrawRoundRect(new SKRect(qr.Left + 6, qr.Top, qr.Right - 6, qr.Top + 28), 14, 14, fold);
    }
}
