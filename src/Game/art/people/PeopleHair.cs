/*
 * Paints hair in the same face-centred units as the face, as a back layer and a front layer chosen
 * by look.Style. HairBack has to be painted before the face, because its shapes cover the whole
 * head, and HairFront after it, so that the fringe lies on the forehead. Both collect a style's
 * shapes in one path builder and pass it to Gradient, which fills and outlines them. Curls use
 * random numbers with fixed seeds, so the same look comes out alike on each drawing.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Hair, drawn in two layers: what falls behind the head and what frames the face.
public static partial class PeopleArt
{
    private static void Gradient(SKCanvas c, SKPath p, SKColor hair)
    {
        // Curls and buns are several overlapping shapes: merge them so the outline runs round the whole.
        using var merged = p.Simplify();
        // Simplify can give null, in which case the path is painted unmerged. The caller still
        // owns p.
        var shape = merged ?? p;
        var b = shape.Bounds;
        // The gradient is stretched over this shape's own bounds, so each separately painted piece
        // runs from light at its top to dark at its bottom.
        using var fill = Vertical(b.Top, b.Bottom, Lighter(hair, 0.18f), hair, Darker(hair, 0.2f));
        c.DrawPath(shape, fill);
        using var outline = Stroke(Darker(hair, 0.4f), 2f);
        c.DrawPath(shape, outline);
    }

    private static void Gradient(SKCanvas c, SKPathBuilder p, SKColor hair)
    {
        // The snapshot is disposed here, while the builder stays with the caller.
        using var path = p.Snapshot();
        Gradient(c, path, hair);
    }

    private static void HairBack(SKCanvas c, Look look)
    {
        var h = look.Hair;
        using var p = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Long:
            case HairStyle.Braid:
                p.MoveTo(0, -122);
                p.CubicTo(92, -122, 108, -40, 104, 40);
                p.CubicTo(100, 120, 120, 170, 112, 210);
                p.LineTo(-112, 210);
                p.CubicTo(-120, 170, -100, 120, -104, 40);
                p.CubicTo(-108, -40, -92, -122, 0, -122);
                p.Close();
                if (look.Style == HairStyle.Braid)
                {
                    // Reset throws away the long outline shared with Long. A braid needs just a
                    // cap down to y = 60, since its length is painted in segments further down.
                    p.Reset();
                    p.AddOval(new SKRect(-100, -124, 100, 60));
                }
                break;
            case HairStyle.Curly:
                var rnd = new Random(3);
                for (int i = 0; i < 26; i++)
                {
                    // Dividing by 25 makes the 26 curls run exactly from 0.9π to 2.1π, about 8.6
                    // degrees apart. With y down, 1.5π is the top, so they arch from low on the
                    // left, over the crown, to low on the right.
                    float a = MathF.PI * (0.9f + 1.2f * i / 25f);
                    float r = 104 + rnd.Next(10);
                    p.AddCircle(r * MathF.Cos(a), -20 + r * 1.05f * MathF.Sin(a), 34 + rnd.Next(8));
                }
                // Fills the middle, which the ring of curls leaves open.
                p.AddOval(new SKRect(-120, -120, 120, 110));
                break;
            case HairStyle.Bob:
                p.AddRoundRect(new SKRect(-100, -122, 100, 64), 90, 90);
                break;
            case HairStyle.Bun:
                p.AddCircle(0, -128, 42);
                p.AddOval(new SKRect(-94, -120, 94, 30));
                break;
            case HairStyle.Ponytail:
                p.AddOval(new SKRect(-94, -122, 94, 20));
                // A second contour for the tail, starting inside the cap so that merging leaves
                // one outline round both.
                p.MoveTo(60, -90);
                p.CubicTo(150, -90, 150, 60, 110, 160);
                p.CubicTo(100, 90, 100, -10, 40, -60);
                p.Close();
                break;
            default:
                // Used by Short and Pixie: a cap that stops at y = 10, with nothing hanging below.
                p.AddOval(new SKRect(-92, -122, 92, 10));
                break;
        }
        // Slightly darker than the front layer, which keeps the two apart where they meet.
        Gradient(c, p, Darker(h, 0.08f));
        if (look.Style == HairStyle.Braid)
        {
            // A braid over one shoulder.
            for (int k = 0; k < 6; k++)
            {
                // Segments are 40 high but 30 apart, so neighbours overlap by 10, and odd ones
                // shift 4 to the right. Each is painted on its own, because merging would remove
                // the outlines that show the plait. The last ends at y = 200, just above the tie.
                float y = 30 + k * 30, x = 70 + k * 4;
                using var seg = new SKPathBuilder();
                seg.AddOval(new SKRect(x - 22 + (k % 2) * 4, y - 20, x + 22 + (k % 2) * 4, y + 20));
                Gradient(c, seg, h);
            }
            using var tie = Fill(look.Top);
            c.DrawCircle(96, 212, 10, tie);
        }
    }

    private static void HairFront(SKCanvas c, Look look)
    {
        var h = look.Hair;
        using var p = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Long:
            case HairStyle.Braid:
            case HairStyle.Ponytail:
                // Side-swept fringe.
                p.MoveTo(-86, -10);
                p.CubicTo(-96, -100, -30, -124, 10, -118);
                p.CubicTo(70, -116, 100, -70, 86, -4);
                p.CubicTo(70, -60, 40, -80, 10, -84);
                p.CubicTo(-20, -60, -60, -50, -86, -10);
                p.Close();
                break;
            case HairStyle.Bob:
                // Straight bangs and sides to the jaw.
                p.MoveTo(-100, 60);
                p.LineTo(-100, -40);
                p.CubicTo(-100, -110, -50, -124, 0, -124);
                p.CubicTo(50, -124, 100, -110, 100, -40);
                p.LineTo(100, 60);
                p.LineTo(78, 60);
                // The inner edge stands near the face's half-width of 78, so the sides cover the
                // ears, and the bangs end at y = -58, above the brows.
                p.LineTo(76, -58);
                p.LineTo(-76, -58);
                p.LineTo(-78, 60);
                p.Close();
                break;
            case HairStyle.Bun:
            case HairStyle.Pixie:
            case HairStyle.Short:
                // These three share a cropped front; the bun itself comes from the back layer.
                p.MoveTo(-84, -20);
                p.CubicTo(-90, -100, -40, -122, 0, -120);
                p.CubicTo(50, -120, 92, -96, 84, -20);
                p.CubicTo(60, -70, 20, -86, -10, -70);
                p.CubicTo(-40, -84, -70, -60, -84, -20);
                p.Close();
                break;
            case HairStyle.Curly:
                p.MoveTo(-86, -10);
                p.CubicTo(-96, -110, 96, -110, 86, -10);
                p.CubicTo(70, -60, 30, -70, 0, -66);
                p.CubicTo(-30, -70, -70, -60, -86, -10);
                p.Close();
                var rnd = new Random(8);
                for (int i = 0; i < 9; i++)
                {
                    // Nine curls spaced 17.5 apart run from x = -70 to 70, raised by 0 to 15 units
                    // to break up the line.
                    p.AddCircle(-70 + i * 17.5f, -76 - rnd.Next(16), 18);
                }
                break;
        }
        Gradient(c, p, h);
        // A shine arc on the hair.
        using (var shine = Stroke(SKColors.White.WithAlpha(0.32f), 7f))
        {
            // From 200 to 270 degrees is the upper left of the oval, the side on which the eyes
            // are lit too.
            c.DrawArc(new SKRect(-70, -114, 50, -30), 200, 70, false, shine);
        }
        if (look.Clip is { } clip)
        {
            using var bow = new SKPathBuilder();
            float x = 58, y = -92;
            bow.MoveTo(x, y);
            // Both loops start and end at (x, y), so the knot painted last hides the point where
            // they meet.
            bow.CubicTo(x - 26, y - 26, x - 30, y + 14, x, y);
            bow.CubicTo(x + 26, y - 26, x + 30, y + 14, x, y);
            bow.Close();
            using var bp = Vertical(y - 20, y + 14, Lighter(clip, 0.3f), clip);
            c.DrawPath(bow, bp);
            using var knot = Fill(Darker(clip, 0.2f));
            c.DrawCircle(x, y, 6, knot);
        }
    }
}
