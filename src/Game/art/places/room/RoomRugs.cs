/*
 * Paints one of three floor rugs, each made flatter than it is wide so that it seems to lie on the
 * floor. Rug fits a rectangle inside the given size and switches on v: 0 is a ringed oval, 1 a
 * striped runner, and other values a flower. Each case draws its shadow first, then the body, then
 * the details on top. The cases share nothing but that rectangle, so one can be changed without
 * touching the others.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The rugs: a round ringed rug, a striped runner, a fluffy flower.
public static partial class PlacesArt
{
    private static void Rug(SKCanvas c, int v, int w, int h)
    {
        // The margin of 16 leaves room outside the rug for the oval's fringe, which sticks out 10
        // sideways and 6 up and down.
        var r = new SKRect(16, 16, w - 16, h - 16);
        switch (v)
        {
            case 0:
            {
                Shadow(c, new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), r.Height / 2, 0, 0, 8, new SKColor(80, 30, 20, 90));
                var rings = new[] { Rose, SKColors.White, RoseLight, Magenta, new SKColor(0xFF, 0xE0, 0xEC) };
                for (int i = 0; i < rings.Length; i++)
                {
                    // Larger ovals are painted first and smaller ones over them, so each colour
                    // stays visible as a ring. For a height of 200 the insets are 0, 18, 36, 54
                    // and 72. A seventh colour would need 108, more than half the height.
                    var rr = Inset(r, i * r.Height * 0.09f);
                    using var p = Fill(rings[i]);
                    c.DrawOval(rr, p);
                }
                using var fringe = Stroke(new SKColor(0xFF, 0xF0, 0xF4), 3f);
                for (int k = 0; k < 80; k++)
                {
                    float a = k * MathF.PI * 2 / 80;
                    // Strands start on the edge of the largest oval, one each 4.5 degrees.
                    float cx = r.MidX + r.Width / 2 * MathF.Cos(a), cy = r.MidY + r.Height / 2 * MathF.Sin(a);
                    c.DrawLine(cx, cy, cx + 10 * MathF.Cos(a), cy + 6 * MathF.Sin(a), fringe);
                }
                break;
            }
            case 1:
            {
                // A striped runner in perspective.
                using var shape = new SKPathBuilder();
                // The top edge is 120 shorter at each end to suggest distance, so the rectangle
                // must be wider than 240 or the sides would cross.
                shape.MoveTo(r.Left + 120, r.Top);
                shape.LineTo(r.Right - 120, r.Top);
                shape.LineTo(r.Right, r.Bottom);
                shape.LineTo(r.Left, r.Bottom);
                shape.Close();
                using var path = shape.Snapshot();
                Shadow(c, path, 0, 6, 8, new SKColor(80, 30, 20, 90));
                using (var bg = Fill(new SKColor(0x8E, 0x5B, 0xE0)))
                {
                    c.DrawPath(path, bg);
                }
                c.Save();
                // The stripes are plain full-width bars, and the clip cuts them to the slanted
                // sides.
                c.ClipPath(path, SKClipOperation.Intersect, true);
                var stripes = new[] { new SKColor(0xC6, 0x9C, 0xFF), SKColors.White, GoldLight, new SKColor(0xC6, 0x9C, 0xFF) };
                for (int i = 0; i < 4; i++)
                {
                    // Four stripes sit on the inner fifths of the height: with r.Top = 16 and a
                    // height of 200 they centre on y = 56, 96, 136 and 176.
                    float y = r.Top + (i + 1) * r.Height / 5f;
                    using var sp = Fill(stripes[i]);
                    c.DrawRect(new SKRect(0, y - 8, w, y + 8), sp);
                }
                c.Restore();
                using var edge = Stroke(Darker(Violet, 0.3f), 4f);
                // Drawn after Restore, since the clip would cut away the outer half of the line.
                c.DrawPath(path, edge);
                break;
            }
            default:
            {
                // A fluffy flower-shaped rug.
                c.Save();
                // The flower is built from true circles, and this squash about the centre lays it
                // flat. A rectangle of 560 by 200 gives a factor of 0.5.
                c.Scale(1f, r.Height / r.Width * 1.4f, r.MidX, r.MidY);
                float R = r.Width / 2.6f;
                using var flower = new SKPathBuilder();
                for (int k = 0; k < 10; k++)
                {
                    float a = k * MathF.PI * 2 / 10;
                    // Petals start at 0.36 R from the centre and end at 1.08 R. The circle of 0.8
                    // R added below fills the gap in the middle, and the gradient's 1.1 R just
                    // covers the tips.
                    flower.AddCircle(r.MidX + R * 0.72f * MathF.Cos(a), r.MidY + R * 0.72f * MathF.Sin(a), R * 0.36f);
                }
                flower.AddCircle(r.MidX, r.MidY, R * 0.8f);
                using var fp = flower.Snapshot();
                Shadow(c, fp, 0, 10, 10, new SKColor(80, 30, 20, 90));
                using (var p = Radial(r.MidX, r.MidY, R * 1.1f, [SKColors.White, new SKColor(0xC8, 0xF4, 0xEC), Teal], [0f, 0.6f, 1f]))
                {
                    c.DrawPath(fp, p);
                }
                using var centre = Radial(r.MidX, r.MidY, R * 0.4f, [GoldLight, Gold], null);
                c.DrawCircle(r.MidX, r.MidY, R * 0.32f, centre);
                c.Restore();
                break;
            }
        }
    }
}
