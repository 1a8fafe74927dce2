/*
 * Draws one hair band on the canvas, in one of two ways chosen by item.Template. Sport and sweat
 * bands are filled shapes across the forehead and return early; the others are a shaded arc over
 * the crown, decorated by the switch. The arc path, its measure and the width w are shared by
 * those decorations, so changing the arc moves the ones placed along it.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

// Hair bands, worn over the hair.
public static partial class WardrobeHair
{
    internal static void Band(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x2D, 0x55));
        string t = item.Template;
        if (t is "sport" or "sweat")
        {
            // Across the forehead, over the hairline.
            using var band = CharacterShapes.Closed(P(202, 48), P(300, 22), P(398, 48), P(400, 70), P(300, 50), P(200, 70));
            // The template alone decides the cloth pattern; item.Pattern is not read in this
            // method.
            WardrobePaint.Fabric(canvas, band, col, t == "sweat" ? "stripes" : "solid", 4);
            if (t == "sport")
            {
                using var stripe = CharacterFace.Stroke(col.Second, 3);
                // Runs midway between the band's edges: 36 lies halfway between 22 and 50 at the
                // centre.
                using var s = CharacterShapes.Open(P(204, 59), P(300, 36), P(396, 59));
                canvas.DrawPath(s, stripe);
            }
            return;
        }
        float w = t is "wide" or "knotted" ? 18 : t is "ribbon" ? 8 : 12;
        using var arc = new SKPathBuilder();
        // Close over the crown and ending inside the hair at the temples, so no band floats off the head.
        arc.AddArc(new SKRect(206, -2, 394, 188), 198, 144);
        using var arcPath = arc.Detach();
        using var paint = CharacterFace.Stroke(col.Main, w);
        paint.StrokeCap = SKStrokeCap.Round;
        // The shader replaces the flat colour with a vertical fade, light at the crown and dark
        // towards the temples, which makes the band look rounded.
        paint.Shader = SKShader.CreateLinearGradient(P(0, -14), P(0, 100), [CharacterFace.Lighter(col.Main, 0.3f), col.Main, CharacterFace.Darker(col.Main, 0.3f)], SKShaderTileMode.Clamp);
        // Two units wider than the band, blurred and drawn first, so only a soft rim shows around
        // it.
        using var shadow = CharacterFace.Stroke(new SKColor(40, 10, 30, 70), w + 2);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.DrawPath(arcPath, shadow);
        canvas.DrawPath(arcPath, paint);
        using var m = new SKPathMeasure(arcPath);
        switch (t)
        {
            case "braided":
            {
                using var braid = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 1.5f);
                for (float d = 4; d < m.Length; d += 7)
                {
                    if (m.GetPositionAndTangent(d, out var p, out var tan))
                    {
                        // Steps 0.45 of the width to each side along the normal and 3 along the
                        // tangent, giving a slanted strand. At the top of the arc with w = 12 it
                        // runs from (x - 3, y + 5.4) to (x + 3, y - 5.4).
                        canvas.DrawLine(p.X - tan.Y * w * 0.45f - tan.X * 3, p.Y + tan.X * w * 0.45f - tan.Y * 3, p.X + tan.Y * w * 0.45f + tan.X * 3, p.Y - tan.X * w * 0.45f + tan.Y * 3, braid);
                    }
                }
                break;
            }
            case "pearl":
                for (float d = 4; d < m.Length; d += 10)
                {
                    if (m.GetPosition(d, out var p))
                    {
                        WardrobePaint.Pearl(canvas, p, 4.6f);
                    }
                }
                break;
            case "floral":
                // The arc is about 237 long, so starting at 20 with steps of 34 gives seven
                // flowers.
                for (float d = 20; d < m.Length; d += 34)
                {
                    if (m.GetPosition(d, out var p))
                    {
                        WardrobePaint.Flower(canvas, p, 13, col.Second, col.Accent, d);
                    }
                }
                break;
            case "bow":
                WardrobeGarments.Bow(canvas, P(372, 20), 24, col.Main);
                break;
            case "knotted":
            {
                using var knot = CharacterShapes.Closed(P(300, 0), P(318, -14), P(326, 6), P(316, 20), P(300, 16), P(284, 20), P(274, 6), P(282, -14));
                WardrobePaint.Fabric(canvas, knot, col, "solid", 5);
                break;
            }
            case "ribbon":
                using (var tails = CharacterFace.Stroke(col.Main, 7))
                {
                    canvas.DrawLine(212, 96, 200, 130, tails);
                    canvas.DrawLine(214, 96, 224, 132, tails);
                }
                break;
            default:
                using (var dots = CharacterFace.Stroke(col.Second, w * 0.35f))
                {
                    // Marks of 0.1 with gaps of w scale with the band: about 12 apart normally, 18
                    // for "wide", which also ends up in this default case.
                    dots.PathEffect = SKPathEffect.CreateDash([0.1f, w], 0);
                    canvas.DrawPath(arcPath, dots);
                }
                break;
        }
    }
}
