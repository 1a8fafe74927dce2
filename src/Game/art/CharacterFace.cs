/*
 * Paints eyes, brows, lips, blush and nose onto a canvas in fixed body units, and holds the paint
 * and colour helpers that the body drawing uses as well. Small style records carry the choices,
 * and optional parts are skipped when their value is null or false. Paired features are drawn once
 * per side, with a sign s that is -1 on the left and 1 on the right, so that adding s times a
 * distance moves outwards. Nothing is kept between calls: callers choose the painting order, and
 * each method restores the canvas state it saves.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>How a pair of eyes is made up. The bare face and every Eyes item use the same drawing, so an item covers the default.</summary>
public sealed record EyeStyle(
    SKColor Iris,
    SKColor Liner,
    SKColor? Shadow = null,
    float Wing = 0f,
    float Lashes = 1f,
    float Lift = 0f,
    float Grow = 0f,
    bool Glitter = false,
    SKColor? ShadowAccent = null);

/// <summary>
/// Arch raises the middle, and Length stretches only the tail. Angle tilts the brow: at 10 the
/// inner end drops 5 units, the peak rises 3 and the tail rises 2.
/// </summary>
public sealed record BrowStyle(SKColor Color, float Thickness = 5f, float Arch = 6f, float Length = 1f, float Angle = 0f);

/// <summary>
/// Gloss is multiplied by 160 and cast to a byte, so it must lie from 0 to just under 1.6. Matte
/// switches the gloss off whatever its value, but leaves Glitter alone.
/// </summary>
public sealed record LipStyle(SKColor Color, SKColor? Inner = null, float Grow = 0f, float Gloss = 0.6f, bool Glitter = false, bool Matte = false);

/// <summary>Face features in body-picture space.</summary>
public static class CharacterFace
{
    /// <summary>
    /// Returns a new paint that the caller owns and disposes, as with Stroke.
    /// </summary>
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        IsAntialias = true,
        Color = c,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Blends all four channels, alpha included, and cuts off fractions. With t = 0.25, green going
    /// from 221 to 168 gives 207.75, stored as 207. Keep t within 0..1, since beyond it a channel
    /// can leave the byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target borrows the alpha of c, so blending changes the colour but not the transparency.
    /// It is a very dark plum rather than black, which keeps deep shades from looking grey.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(20, 8, 16, c.Alpha), t);

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static void DrawEyes(SKCanvas canvas, EyeStyle style)
    {
        DrawEye(canvas, true, style);
        DrawEye(canvas, false, style);
    }

    /// <summary>
    /// Builds the eye from back to front: lid colour, crease, white, iris and pupil, then the
    /// lashes. The lash lines come after the clip is lifted because they reach beyond the opening.
    /// </summary>
    public static void DrawEye(SKCanvas canvas, bool left, EyeStyle st)
    {
        var c = CharacterShapes.EyeCenter(left);
        float s = left ? -1 : 1; // towards the outer corner
        using var opening = CharacterShapes.EyeOpening(left, st.Grow, st.Lift);
        var b = opening.Bounds;

        // Glitter sits inside this branch, so it shows only when a shadow colour is set.
        if (st.Shadow is { } shadow)
        {
            // Lid colour: a soft wash from the lash line up to the brow bone, strongest at the outer corner.
            using var lid = new SKPathBuilder();
            lid.MoveTo(b.Left - 2, c.Y + 2);
            lid.CubicTo(b.Left + 4, b.Top - 18, b.Right - 4, b.Top - 20 - st.Lift, b.Right + 4, c.Y - 2 - st.Lift);
            lid.Close();
            // Without an accent the same colour is used throughout and only its strength grows,
            // from alpha 120 at the inner corner to 210 at the outer.
            var accent = st.ShadowAccent ?? shadow;
            using var sh = new SKPaint { IsAntialias = true };
            sh.Shader = SKShader.CreateLinearGradient(
                new SKPoint(c.X - s * 30, c.Y), new SKPoint(c.X + s * 32, c.Y - 10),
                [shadow.WithAlpha(120), accent.WithAlpha(210)], SKShaderTileMode.Clamp);
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawBuilt(lid, sh);
            if (st.Glitter)
            {
                // Fixed seeds repeat the same specks at every drawing, and differ per eye so that
                // the two lids are not copies. The draws go x, y, radius; changing their order or
                // number changes the pattern.
                var rnd = new Random(left ? 11 : 12);
                using var g = Fill(SKColors.White.WithAlpha(220));
                for (int i = 0; i < 26; i++)
                {
                    float gx = b.Left + (float)rnd.NextDouble() * b.Width;
                    float gy = b.Top - 2 - (float)rnd.NextDouble() * 14;
                    canvas.DrawCircle(gx, gy, 0.5f + (float)rnd.NextDouble() * 1.1f, g);
                }
            }
        }

        // Crease above the lid.
        using (var crease = new SKPathBuilder())
        {
            crease.MoveTo(b.Left + 6, b.Top + 6);
            crease.QuadTo(c.X, b.Top - 8, b.Right - 6, b.Top + 4 - st.Lift * 0.5f);
            using var cp = Stroke(new SKColor(120, 60, 50, 70), 1.6f);
            canvas.DrawBuilt(crease, cp);
        }

        // White of the eye with a shadow under the lid.
        using (var white = new SKPaint { IsAntialias = true })
        {
            white.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [new SKColor(226, 222, 234), SKColors.White, new SKColor(246, 244, 250)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(opening, white);
        }

        canvas.Save();
        // The iris, its ring and the shade under the lid are drawn whole and cut to the opening
        // here, so the lids cover whatever part of them reaches too far.
        canvas.ClipPath(opening, SKClipOperation.Intersect, true);
        // Grows at less than a third of the rate of the opening's half width: a Grow of 10 adds 3
        // units to the iris radius, so larger eyes also show more white.
        float ir = 14.5f + st.Grow * 0.3f;
        var ic = new SKPoint(c.X + s * 1f, c.Y + 1f);
        using (var iris = new SKPaint { IsAntialias = true })
        {
            // The gradient centre lies 5 units below the iris centre, which leaves the lower part
            // light and the part under the lid dark.
            iris.Shader = SKShader.CreateRadialGradient(new SKPoint(ic.X, ic.Y + 5), ir * 1.1f,
                [Lighter(st.Iris, 0.45f), st.Iris, Darker(st.Iris, 0.55f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawOval(ic, new SKSize(ir, ir * 1.08f), iris);
        }
        using (var ring = Stroke(Darker(st.Iris, 0.7f), 1.4f))
        {
            canvas.DrawOval(ic, new SKSize(ir, ir * 1.08f), ring);
        }
        using (var pupil = Fill(new SKColor(24, 12, 18)))
        {
            canvas.DrawOval(new SKPoint(ic.X, ic.Y + 1), new SKSize(6.2f, 6.8f), pupil);
        }
        using (var lidShade = new SKPaint { IsAntialias = true })
        {
            lidShade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + 12),
                [new SKColor(40, 20, 30, 120), new SKColor(40, 20, 30, 0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(b, lidShade);
        }
        using (var hi = Fill(SKColors.White))
        {
            // The offsets don't use s: both eyes catch the light on the same side, as from one
            // lamp, instead of mirroring each other.
            canvas.DrawCircle(ic.X - 5, ic.Y - 5, 4.4f, hi);
            hi.Color = SKColors.White.WithAlpha(210);
            canvas.DrawCircle(ic.X + 5, ic.Y + 6, 2f, hi);
        }
        canvas.Restore();

        // Upper lash line, thicker towards the outer corner, with an optional wing.
        var inner = new SKPoint(c.X - s * (CharacterShapes.EyeWidth / 2 + st.Grow), c.Y + 3);
        var outer = new SKPoint(c.X + s * (CharacterShapes.EyeWidth / 2 + st.Grow), c.Y - 3 - st.Lift);
        float w = CharacterShapes.EyeWidth / 2 + st.Grow, h = CharacterShapes.EyeHeight / 2 + st.Grow;
        using (var upper = new SKPathBuilder())
        {
            // A filled shape rather than a stroke, so its thickness can vary: the lower edge runs
            // from the inner to the outer corner, goes out to the wing tip and returns along a
            // higher curve. Even with Wing at 0 the tip reaches 5 units out and 2.75 up.
            upper.MoveTo(inner);
            upper.CubicTo(new SKPoint(inner.X + s * w * 0.35f, c.Y - h * 1.35f), new SKPoint(outer.X - s * w * 0.35f, c.Y - h * 1.45f - st.Lift), outer);
            float wing = 5 + st.Wing;
            upper.LineTo(outer.X + s * wing, outer.Y - wing * 0.55f);
            upper.CubicTo(new SKPoint(outer.X - s * w * 0.2f, c.Y - h * 1.62f - st.Lift - 3), new SKPoint(inner.X + s * w * 0.4f, c.Y - h * 1.6f - 1.5f), new SKPoint(inner.X - s * 1, inner.Y - 2));
            upper.Close();
            using var lp = Fill(st.Liner);
            canvas.DrawBuilt(upper, lp);
        }

        // Lashes on the outer half: tapered and curling outwards.
        using (var lash = Fill(st.Liner))
        {
            // The fraction is cut off: Lashes of 0.7 and 1 both give 4, and 0 still gives 3.
            // Between those values only the lash length changes.
            int count = (int)(3 + st.Lashes * 1.5f);
            for (int i = 0; i < count; i++)
            {
                // Position along the lid, 0 at the inner corner and 1 at the outer. Four lashes
                // stand at 0.45, 0.5875, 0.725 and 0.8625, so none sits right on the corner.
                float t = 0.45f + i * 0.55f / count;
                float x = c.X + s * (-w + 2 * w * t);
                // The bracket is a parabola, 1 in the middle of the eye and 0 at its corners,
                // which sets the lash roots along the curve of the lid; Lift counts more the
                // further out the lash is.
                float y = c.Y - h * 1.25f * (1 - (2 * t - 1) * (2 * t - 1)) - 1 - st.Lift * t;
                float len = (5 + 4.5f * st.Lashes) * (0.55f + 0.45f * t);
                float lean = 0.4f + t * 0.9f;
                using var lp = new SKPathBuilder();
                lp.MoveTo(x - s * 1.3f, y + 1);
                lp.QuadTo(x + s * len * 0.1f, y - len * 0.8f, x + s * len * lean, y - len * 0.95f);
                lp.QuadTo(x + s * len * 0.3f, y - len * 0.5f, x + s * 1.6f, y + 1);
                lp.Close();
                canvas.DrawBuilt(lp, lash);
            }
        }

        // Lower lash line.
        using (var lower = new SKPathBuilder())
        {
            lower.MoveTo(inner.X + s * 6, inner.Y + 3);
            lower.CubicTo(new SKPoint(c.X - s * w * 0.2f, c.Y + h * 1.05f), new SKPoint(outer.X - s * w * 0.3f, c.Y + h * 0.95f), new SKPoint(outer.X - s * 1, outer.Y + 2));
            using var lp = Stroke(st.Liner.WithAlpha(150), 1.3f);
            canvas.DrawBuilt(lower, lp);
        }
    }

    public static void DrawBrows(SKCanvas canvas, BrowStyle st)
    {
        DrawBrow(canvas, true, st);
        DrawBrow(canvas, false, st);
    }

    public static void DrawBrow(SKCanvas canvas, bool left, BrowStyle st)
    {
        float s = left ? -1 : 1;
        float cx = CharacterShapes.CenterX + s * CharacterShapes.EyeDx;
        float y = CharacterShapes.BrowY;
        // The inner end lies 23 units from the middle of the eye and the tail 23 + 9 × Length, so
        // with Length at 1 the brow reaches 32 units outwards.
        var start = new SKPoint(cx - s * 23, y + 4 + st.Angle * 0.5f);
        var peak = new SKPoint(cx + s * 9, y - st.Arch - st.Angle * 0.3f);
        var end = new SKPoint(cx + s * (23 + 9 * st.Length), y + 4 - st.Angle * 0.2f);
        // A tapered band: thick at the inner end, thin at the tail.
        float t0 = st.Thickness, t1 = st.Thickness * 0.75f, t2 = st.Thickness * 0.25f;
        using var path = new SKPathBuilder();
        // Follows the upper edge out to the tail and comes back along the lower one. The half
        // widths shrink on the way: a thickness of 3.6 becomes 2.7 at the peak and 0.9 at the
        // tail.
        path.MoveTo(start.X, start.Y + t0 / 2);
        path.QuadTo(start.X, start.Y - t0 / 2, start.X + s * 3, start.Y - t0 / 2);
        path.QuadTo(peak.X - s * 10, peak.Y - t1 / 2 - 1, peak.X, peak.Y - t1 / 2);
        path.QuadTo(peak.X + s * 10, peak.Y - t1 / 2 + 1, end.X, end.Y - t2 / 2);
        path.LineTo(end.X, end.Y + t2 / 2);
        path.QuadTo(peak.X + s * 8, peak.Y + t1 / 2 + 1, peak.X, peak.Y + t1 / 2);
        path.QuadTo(peak.X - s * 10, peak.Y + t1 / 2 + 2, start.X, start.Y + t0 / 2);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(start, end,
            [st.Color.WithAlpha(200), st.Color, Darker(st.Color, 0.2f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawBuilt(path, paint);
        // A few hair strokes so it reads as a brow, not a bar.
        using var hair = Stroke(Darker(st.Color, 0.3f).WithAlpha(150), 0.8f);
        for (int i = 0; i < 7; i++)
        {
            float t = i / 7f;
            float x = start.X + (end.X - start.X) * t;
            // Lifts the hairs along the arch: 4 × t × (1 - t) is 0 at the ends and 1 halfway,
            // where the full Arch applies. As t stops at 6/7, no hair is drawn at the thin tip.
            float yy = start.Y + (end.Y - start.Y) * t - st.Arch * 4 * t * (1 - t);
            canvas.DrawLine(x, yy + 1.5f, x + s * 3, yy - 1.5f, hair);
        }
    }

    public static void DrawLips(SKCanvas canvas, LipStyle st)
    {
        using var lips = CharacterShapes.Lips(st.Grow);
        var b = lips.Bounds;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Darker(st.Color, 0.12f), st.Color, Lighter(st.Color, 0.12f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(lips, paint);
        }
        if (st.Inner is { } inner)
        {
            using var ombre = new SKPaint { IsAntialias = true };
            // Fades to nothing at 35 per cent of the lip width, so the rectangle below tints only
            // the middle and the outer lips keep their main colour.
            ombre.Shader = SKShader.CreateRadialGradient(new SKPoint(300, CharacterShapes.MouthY), b.Width * 0.35f,
                [inner, inner.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.Save();
            canvas.ClipPath(lips, SKClipOperation.Intersect, true);
            canvas.DrawRect(b, ombre);
            canvas.Restore();
        }
        // Parting line.
        float y = CharacterShapes.MouthY + 1;
        float w = 21 + st.Grow;
        using (var line = new SKPathBuilder())
        {
            line.MoveTo(300 - w + 1, y - 0.5f);
            line.QuadTo(300 - w * 0.5f, y + 2.5f, 300, y + 1.5f);
            line.QuadTo(300 + w * 0.5f, y + 2.5f, 300 + w - 1, y - 0.5f);
            using var lp = Stroke(Darker(st.Color, 0.5f), 1.4f);
            canvas.DrawBuilt(line, lp);
        }
        if (!st.Matte)
        {
            // The default Gloss of 0.6 gives an alpha of 96. The two spots move apart as Grow
            // rises, one on the lower lip and one on the upper.
            using var gloss = Fill(SKColors.White.WithAlpha((byte)(160 * st.Gloss)));
            gloss.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            canvas.DrawOval(new SKPoint(300 + 4, y + 6 + st.Grow * 0.4f), new SKSize(6 + st.Grow * 0.3f, 2.2f), gloss);
            canvas.DrawOval(new SKPoint(300 - 8, y - 5 - st.Grow * 0.3f), new SKSize(3.5f, 1.2f), gloss);
        }
        if (st.Glitter)
        {
            var rnd = new Random(5);
            using var g = Fill(SKColors.White.WithAlpha(230));
            canvas.Save();
            canvas.ClipPath(lips, SKClipOperation.Intersect, true);
            // Specks are scattered over the bounding box and the clip drops those off the lips, so
            // fewer than 40 may show. The fixed seed keeps them in place between drawings.
            for (int i = 0; i < 40; i++)
            {
                canvas.DrawCircle(b.Left + (float)rnd.NextDouble() * b.Width, b.Top + (float)rnd.NextDouble() * b.Height,
                    0.4f + (float)rnd.NextDouble() * 0.7f, g);
            }
            canvas.Restore();
        }
        using var edge = Stroke(Darker(st.Color, 0.3f).WithAlpha(120), 0.8f);
        canvas.DrawPath(lips, edge);
    }

    /// <summary>Soft cheek colour; <paramref name="spread"/> widens it, <paramref name="lift"/> sweeps it up to the temples.</summary>
    public static void DrawBlush(SKCanvas canvas, SKColor color, float strength = 1f, float spread = 1f, float lift = 0f)
    {
        foreach (var left in new[] { true, false })
        {
            float s = left ? -1 : 1;
            var c = new SKPoint(300 + s * 52, 140 - lift * 0.4f);
            using var p = new SKPaint { IsAntialias = true };
            // Alpha is 150 × strength cast to a byte, so strength must not exceed 1.7.
            p.Shader = SKShader.CreateRadialGradient(c, 26 * spread,
                [color.WithAlpha((byte)(150 * strength)), color.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.Save();
            canvas.Translate(c.X, c.Y);
            // Turns, then flattens, the circle about its own centre: at spread 1 it becomes 32.5
            // by 20.8 units. The sign makes the outer end rise on both cheeks when lift is
            // positive.
            canvas.RotateDegrees(-s * lift);
            canvas.Scale(1.25f, 0.8f);
            canvas.Translate(-c.X, -c.Y);
            canvas.DrawCircle(c, 26 * spread, p);
            canvas.Restore();
        }
    }

    public static void DrawNose(SKCanvas canvas, SKColor shade)
    {
        using var soft = new SKPaint { IsAntialias = true, Color = shade.WithAlpha(70) };
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        // The shadow and the bridge line sit right of the middle and the highlight just left of
        // it, so the nose is lit from the left, like the body.
        canvas.DrawOval(new SKPoint(305, 146), new SKSize(5, 8), soft);
        using var tip = Stroke(shade.WithAlpha(160), 1.8f);
        using var nose = new SKPathBuilder();
        nose.MoveTo(294, 151);
        nose.QuadTo(297, 155, 300, 154);
        nose.QuadTo(303, 155, 306, 151);
        canvas.DrawBuilt(nose, tip);
        using var bridge = Stroke(shade.WithAlpha(60), 1.4f);
        using var b = new SKPathBuilder();
        b.MoveTo(307, 128);
        b.QuadTo(309, 140, 307, 146);
        canvas.DrawBuilt(b, bridge);
        using var hi = Fill(SKColors.White.WithAlpha(110));
        hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawOval(new SKPoint(299, 145), new SKSize(3, 2), hi);
    }
}
