/*
 * Paints a head without its hair, in units centred on the face: x runs from -78 to 78, y from -100
 * at the crown to 96 at the chin, with y pointing down. Face works strictly back to front, since
 * each layer covers the one before: ears and earrings, skin and shading, brows, eyes, glasses,
 * nose, lips, then beard and bindi. Paired features are drawn by a loop over the two sides. The
 * caller places and scales the canvas, and the hair shapes are fitted to the same coordinates.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Faces: the shape, eyes, brows, lips and the small touches a look asks for.
public static partial class PeopleArt
{
    /// <summary>
    /// Four curves mirrored about x = 0, widest at y = -14. The caller owns the returned path and
    /// must dispose it.
    /// </summary>
    private static SKPath FaceShape()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(0, -100);
        p.CubicTo(52, -100, 78, -62, 78, -14);
        p.CubicTo(78, 36, 50, 82, 0, 96);
        p.CubicTo(-50, 82, -78, 36, -78, -14);
        p.CubicTo(-78, -62, -52, -100, 0, -100);
        p.Close();
        return p.Detach();
    }

    private static void Face(SKCanvas c, Look look)
    {
        // Ears.
        using (var ear = Vertical(-20, 30, look.Skin, Darker(look.Skin, 0.12f)))
        {
            // Painted before the skin so that the face covers the inner edge: an ear spans 66 to
            // 90 while the face reaches 78.
            c.DrawOval(new SKRect(-90, -22, -66, 24), ear);
            c.DrawOval(new SKRect(66, -22, 90, 24), ear);
        }
        if (look.Earrings is { } ec)
        {
            foreach (float x in new[] { -80f, 80f })
            {
                using var e = Radial(x - 2, 34, 10, [Lighter(ec, 0.6f), ec, Darker(ec, 0.3f)], [0f, 0.5f, 1f]);
                c.DrawCircle(x, 34, 8, e);
                using var drop = Drop(x, 52, 12, 20);
                // Mirrors the drop about y = 52, turning it over in place. The gradient is flipped
                // with it, so its centre at y = 34 lands at 2 × 52 - 34 = 70.
                c.Save();
                c.Scale(1, -1, x, 52);
                c.DrawPath(drop, e);
                c.Restore();
            }
        }
        using var face = FaceShape();
        using (var skin = Radial(-14, -24, 130, [Lighter(look.Skin, 0.25f), look.Skin, Darker(look.Skin, 0.1f)], [0f, 0.6f, 1f]))
        {
            c.DrawPath(face, skin);
        }
        using (var chinShade = Vertical(50, 96, look.Skin.WithAlpha(0f), Darker(look.Skin, 0.15f).WithAlpha(0.4f)))
        {
            // Reuses the face path, so the shade, which fades in from y = 50 to the chin, cannot
            // spill past the jaw.
            c.DrawPath(face, chinShade);
        }
        // A fine outline, as the character is drawn.
        using (var outline = Stroke(Darker(look.Skin, 0.35f), 2.5f))
        {
            c.DrawPath(face, outline);
        }
        // Blush.
        foreach (float x in new[] { -46f, 46f })
        {
            using var b = Radial(x, 30, 26, [new SKColor(0xFF, 0x6A, 0x8A).WithAlpha(look.Blush), new SKColor(0xFF, 0x6A, 0x8A, 0)], null);
            c.DrawOval(new SKRect(x - 28, 16, x + 28, 44), b);
        }
        // Brows.
        var browColor = Darker(look.Hair, 0.2f);
        // Lashes switches more than lashes: without them the brows are thicker, the eyes and mouth
        // smaller, and the lips take a skin tone instead of look.Lips.
        using (var brow = Stroke(browColor, look.Lashes ? 5f : 7f))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var p = new SKPathBuilder();
                p.MoveTo(side * 18, -42);
                p.QuadTo(side * 38, -54, side * 58, -44);
                c.DrawPath(p, brow);
            }
        }
        // Eyes: big and glossy.
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors the eye, so ex - side * ew is the inner corner and ex +
            // side * ew the outer one. With lashes the right eye runs from 38 - 26 = 12 to 64, the
            // left from -12 to -64.
            float ex = side * 38, ey = -12;
            float ew = look.Lashes ? 26 : 21, eh = look.Lashes ? 18 : 14;
            // Almond: a high upper lid, a flatter lower one, the outer corner lifted a little.
            using var white = new SKPathBuilder();
            white.MoveTo(ex - side * ew, ey + 3);
            // A cubic reaches about three quarters of the way to its control points. With eh = 18
            // they sit 24.3 above the centre, yet the lid peaks about 18 above it, at y = -30; the
            // lower lid dips about 15 below.
            white.CubicTo(ex - side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew, ey - 3);
            white.CubicTo(ex + side * ew * 0.6f, ey + eh * 1.1f, ex - side * ew * 0.6f, ey + eh * 1.1f, ex - side * ew, ey + 3);
            white.Close();
            using var wp = Fill(SKColors.White);
            c.DrawPath(white, wp);
            using var lower = Stroke(Darker(look.Skin, 0.35f).WithAlpha(0.7f), 1.5f);
            c.DrawPath(white, lower);
            c.Save();
            // The iris is larger than the opening: with ir = 18.36 and its centre at y = -10 it
            // would reach y = 8.4, past the lower lid near y = 3. The clip trims it, along with
            // the pupil and lid shade.
            c.ClipPath(white, SKClipOperation.Intersect, true);
            float ir = eh * 1.02f;
            using (var iris = Radial(ex, ey - ir * 0.3f, ir * 1.2f, [Lighter(look.Eyes, 0.4f), look.Eyes, Darker(look.Eyes, 0.4f)], [0f, 0.55f, 1f]))
            {
                c.DrawCircle(ex, ey + 2, ir, iris);
            }
            using (var pupil = Fill(new SKColor(0x1A, 0x0A, 0x14)))
            {
                c.DrawCircle(ex, ey + 2, ir * 0.45f, pupil);
            }
            using (var lidShade = Vertical(ey - eh, ey - eh * 0.2f, new SKColor(0x4A, 0x1A, 0x3A, 90), new SKColor(0x4A, 0x1A, 0x3A, 0)))
            {
                c.DrawRect(new SKRect(ex - ew, ey - eh, ex + ew, ey), lidShade);
            }
            // The clip has to end before the lashes, which extend outside the white of the eye.
            c.Restore();
            using (var hi = Fill(SKColors.White))
            {
                // The main offset is not multiplied by side, so both eyes catch the light at the
                // upper left; mirroring it would make the glints disagree.
                c.DrawCircle(ex - ir * 0.35f + side * 2, ey - ir * 0.35f, ir * 0.28f, hi);
                c.DrawCircle(ex + ir * 0.35f, ey + ir * 0.4f, ir * 0.13f, hi);
            }
            // Upper lash line with a flick at the outer corner.
            using var lash = Stroke(new SKColor(0x2A, 0x10, 0x1E), look.Lashes ? 5f : 3.5f);
            using var lid = new SKPathBuilder();
            lid.MoveTo(ex - side * ew, ey + 3);
            // Follows the upper edge of the white, running 2 units further out. Change the two
            // curves together or the lash line leaves the lid.
            lid.CubicTo(ex - side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew * 0.6f, ey - eh * 1.35f, ex + side * (ew + 2), ey - 3);
            if (look.Lashes)
            {
                lid.LineTo(ex + side * (ew + 10), ey - 10);
            }
            c.DrawPath(lid, lash);
            if (look.Lashes)
            {
                using var thin = Stroke(new SKColor(0x2A, 0x10, 0x1E), 3f);
                c.DrawLine(ex + side * (ew - 4), ey - eh * 0.7f, ex + side * (ew + 5), ey - eh - 4, thin);
                c.DrawLine(ex + side * (ew - 12), ey - eh * 0.95f, ex + side * (ew - 6), ey - eh - 9, thin);
            }
        }
        if (look.Glasses)
        {
            using var frame = Stroke(new SKColor(0x8A, 0x2A, 0x5A), 4.5f);
            // Each lens spans 6 to 68 from the middle, enclosing an eye that spans 12 to 64, and
            // the bridge joins them at y = -16.
            c.DrawRoundRect(new SKRect(-68, -38, -6, 14), 18, 18, frame);
            c.DrawRoundRect(new SKRect(6, -38, 68, 14), 18, 18, frame);
            c.DrawLine(-6, -16, 6, -16, frame);
            using var glint = Stroke(SKColors.White.WithAlpha(0.6f), 3f);
            c.DrawLine(-56, -24, -46, -32, glint);
            c.DrawLine(18, -24, 28, -32, glint);
        }
        // Nose: a soft shadow and a tiny highlight.
        using (var nose = Stroke(Darker(look.Skin, 0.22f).WithAlpha(0.7f), 3f))
        {
            // Skia measures angles clockwise from the right when y points down, so 20 to 160
            // degrees is the bottom of the oval: the underside of the nose.
            c.DrawArc(new SKRect(-7, 18, 7, 30), 20, 140, false, nose);
        }
        // Lips.
        using (var lips = new SKPathBuilder())
        {
            float w = look.Lashes ? 21 : 18;
            lips.MoveTo(-w, 52);
            lips.CubicTo(-w * 0.6f, 42, -w * 0.25f, 42, 0, 47);
            lips.CubicTo(w * 0.25f, 42, w * 0.6f, 42, w, 52);
            lips.CubicTo(w * 0.5f, 68, -w * 0.5f, 68, -w, 52);
            lips.Close();
            // Fill and mouth line are both derived from this colour, so look.Lips has no effect
            // when Lashes is off.
            var col = look.Lashes ? look.Lips : Darker(look.Skin, 0.2f);
            using var lp = Vertical(44, 66, Lighter(col, 0.15f), Darker(col, 0.15f));
            c.DrawPath(lips, lp);
            using var line = Stroke(Darker(col, 0.35f), 2f);
            c.DrawLine(-w * 0.85f, 52, w * 0.85f, 52, line);
            using var gloss = Fill(SKColors.White.WithAlpha(0.55f));
            c.DrawOval(new SKRect(-6, 55, 6, 59), gloss);
        }
        if (look.Beard)
        {
            using var stubble = Fill(Darker(look.Hair, 0.05f).WithAlpha(0.85f));
            using var beard = new SKPathBuilder();
            beard.MoveTo(-76, 0);
            beard.CubicTo(-74, 50, -40, 96, 0, 100);
            beard.CubicTo(40, 96, 74, 50, 76, 0);
            beard.CubicTo(60, 40, 40, 40, 20, 40);
            beard.QuadTo(0, 36, -20, 40);
            beard.CubicTo(-40, 40, -60, 40, -76, 0);
            beard.Close();
            c.DrawPath(beard, stubble);
            // The beard's top edge is near y = 38 in the middle, so it has just covered the lips,
            // which start at about 42. This plain oval puts a mouth back on top.
            using var mouth = Fill(Darker(look.Skin, 0.2f));
            c.DrawOval(new SKRect(-16, 50, 16, 60), mouth);
        }
        if (look.Bindi)
        {
            using var b = Radial(0, -64, 7, [new SKColor(0xFF, 0x6A, 0x8A), new SKColor(0xC0, 0x10, 0x40)], null);
            c.DrawCircle(0, -62, 5.5f, b);
        }
    }
}
