/*
 * Supplies the colours, paints, outlines and finished drawing routines that the picture code
 * builds on. The paint and path builders return new disposable objects that the caller owns, and
 * the drawing routines combine them, dispose what they create and leave the canvas transform and
 * clip as they found them. ClipPath is the exception, since its clip stays until the caller
 * restores the canvas. The one piece of shared mutable state is the typeface cache, which is
 * filled on demand under a lock. Coordinates follow Skia, with y growing downwards.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Small drawing helpers shared by the people, places and UI pictures: the palette, gradients,
/// soft shadows, gloss and a few stock outlines (star, heart, drop).
/// </summary>
internal static class Shapes
{
    // The game's palette: keep every picture on these so the screens read as one family.
    public static readonly SKColor Rose = new(0xF2, 0x6B, 0x9C);
    public static readonly SKColor RoseLight = new(0xFF, 0xB3, 0xCF);
    public static readonly SKColor RoseDeep = new(0xC2, 0x2E, 0x6E);
    public static readonly SKColor Magenta = new(0xD8, 0x2C, 0x9A);
    public static readonly SKColor Coral = new(0xFF, 0x7F, 0x6B);
    public static readonly SKColor Gold = new(0xF7, 0xC2, 0x3C);
    public static readonly SKColor GoldLight = new(0xFF, 0xE8, 0x8A);
    public static readonly SKColor GoldDeep = new(0xC7, 0x85, 0x12);
    public static readonly SKColor Teal = new(0x2B, 0xC4, 0xB6);
    public static readonly SKColor TealDeep = new(0x12, 0x86, 0x86);
    public static readonly SKColor Violet = new(0x8E, 0x5B, 0xE0);
    public static readonly SKColor VioletDeep = new(0x4E, 0x2A, 0x8E);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE6);
    public static readonly SKColor Plum = new(0x5A, 0x1E, 0x4E);
    public static readonly SKColor Ink = new(0x3A, 0x16, 0x38);

    /// <summary>
    /// Replaces the colour's alpha rather than scaling it, and takes a fraction from 0 to 1, so
    /// 0.25f becomes 63.75 and is cut to 63. The f suffix matters: a constant integer such as 1
    /// binds to SKColor's own byte overload and gives an almost transparent colour.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>Blend of two colours, t = 0 gives <paramref name="a"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps the byte casts below from wrapping when t lies outside 0 to 1. Going from
        // red 200 to red 100 at t = 0.25 gives 175.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// The white or black target borrows the alpha of c, so the blend shifts the shade and leaves
    /// the transparency alone. Darker with t = 0.2 takes a channel of 100 to 80.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// A stroke is centred on its path, so half the width falls on each side. Passing round as
    /// false ends lines exactly at their end points with sharp corners, which suits grids.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width, bool round = true) => new()
    {
        IsAntialias = true,
        Color = c,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
    };

    /// <summary>
    /// The colours are spread evenly from top to bottom, so three of them sit at 0, 0.5 and 1.
    /// Beyond those heights the end colours continue, which lets a caller fill a shape taller than
    /// the gradient.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// With stops left null the colours are spaced evenly; otherwise there must be one rising
    /// position from 0 to 1 for each colour.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The floor of 0.01 keeps the gradient's radius positive when a caller's arithmetic arrives at
    /// zero or less.
    /// </summary>
    public static SKPaint Radial(float cx, float cy, float r, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft light: a radial fade from <paramref name="c"/> to transparent.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor c, float alpha = 1f)
    {
        // Alpha drops to 35% of its start by 40% of the radius, then to nothing at the rim, so the
        // circle shows no edge. With alpha 0.8 and r = 100 it is 0.28 at distance 40. The last
        // stop keeps the same RGB, so the fade does not drift towards another hue.
        using var p = Radial(cx, cy, r, [c.WithAlpha(alpha), c.WithAlpha(alpha * 0.35f), c.WithAlpha(0f)], [0f, 0.4f, 1f]);
        canvas.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A blurred copy of <paramref name="path"/> offset by (dx, dy), drawn beneath whatever comes next.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor color)
    {
        using var p = Fill(color);
        // The blur value is used as the sigma of a Gaussian, so the softness reaches well past
        // that distance. The minimum of 0.1 keeps the sigma positive.
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, blur));
        // Save and Restore confine the offset to the shadow; without them the caller's next shape
        // would be drawn shifted too.
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    public static void Shadow(SKCanvas canvas, SKRect r, float radius, float dx, float dy, float blur, SKColor color)
    {
        using var path = RoundRect(r, radius);
        Shadow(canvas, path, dx, dy, blur, color);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(r, radius, radius);
        // Detach hands the finished path over to the caller, so disposing the builder on return
        // does not affect it.
        return p.Detach();
    }

    /// <summary>
    /// The house style for raised shapes: a darker rim, a vertical body gradient, an inner shade at the bottom
    /// and a glossy highlight across the upper half.
    /// </summary>
    public static void GlossyRoundRect(SKCanvas canvas, SKRect r, float radius, SKColor top, SKColor bottom, SKColor rim,
        float rimWidth = 6f, float gloss = 0.55f)
    {
        // The rim is a full shape, not a stroke. The body drawn over it is smaller by rimWidth on
        // each side, and what stays uncovered is the visible rim, so this must be painted first.
        using (var rimPaint = Vertical(r.Top, r.Bottom, Lighter(rim, 0.15f), Darker(rim, 0.2f)))
        {
            canvas.DrawRoundRect(r, radius, radius, rimPaint);
        }
        var inner = Inset(r, rimWidth);
        // Shrinking the radius by the rim width keeps both corners concentric, for example 24 with
        // a rim of 6 gives 18. The minimum of 2 avoids a zero or negative radius when the rim is
        // wider than the corner.
        float ir = Math.Max(2f, radius - rimWidth);
        using (var body = Vertical(inner.Top, inner.Bottom, top, bottom))
        {
            canvas.DrawRoundRect(inner, ir, ir, body);
        }
        // Bottom inner shade gives the body some depth.
        using (var shade = Vertical(inner.Top + inner.Height * 0.55f, inner.Bottom, SKColors.Transparent, Darker(bottom, 0.25f).WithAlpha(0.45f)))
        {
            canvas.DrawRoundRect(inner, ir, ir, shade);
        }
        if (gloss > 0f)
        {
            // The highlight is inset 5% at each side, starts 3 below the body's top and ends at
            // half its height. The radius is then capped at half the highlight's own height,
            // because a flat strip cannot hold the body's larger corners.
            var g = new SKRect(inner.Left + inner.Width * 0.05f, inner.Top + 3f, inner.Right - inner.Width * 0.05f, inner.Top + inner.Height * 0.5f);
            float gr = Math.Min(ir, g.Height / 2f);
            using var glossPaint = Vertical(g.Top, g.Bottom, SKColors.White.WithAlpha(gloss), SKColors.White.WithAlpha(0.04f));
            canvas.DrawRoundRect(g, gr, gr, glossPaint);
        }
    }

    /// <summary>A raised disc in the house style (see <see cref="GlossyRoundRect"/>).</summary>
    public static void GlossyCircle(SKCanvas canvas, float cx, float cy, float r, SKColor top, SKColor bottom, SKColor rim,
        float rimWidth = 6f, float gloss = 0.55f)
    {
        // A square whose corner radius is half its side is a circle, so the rounded-rectangle
        // routine does the work.
        GlossyRoundRect(canvas, new SKRect(cx - r, cy - r, cx + r, cy + r), r, top, bottom, rim, rimWidth, gloss);
    }

    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    /// <summary>
    /// Walks points * 2 vertices, alternating between the outer and inner radius. The default
    /// rotation of -90 puts the first tip straight up because y grows downwards; with five points
    /// the steps are 36 degrees, giving -90, -54, -18 and so on.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90f)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float rr = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>A star with rounded points, softer than <see cref="Star"/>.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points = 5)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        // The corner effect rounds with a radius of 12% of the outer one, so 6 for a star of 50.
        // GetFillPath bakes the effect into real geometry, so the result can be filled, clipped or
        // shadowed without a special paint.
        using var effect = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(sharp, result);
        return result.Detach();
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float waist = 0.18f)
    {
        using var p = new SKPathBuilder();
        // The control points sit this far from the centre on both axes and pull the sides inwards.
        // At r = 50 the default waist gives 9; a smaller waist gives thinner spikes.
        float w = r * waist;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip up to the notch and back. For size 100 the tip
    /// is 45 below cy and the notch 17.5 above it; change both curves together to keep the halves
    /// symmetric.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p.Detach();
    }

    /// <summary>A drop pointing up (tip at the top), as for flames and petals.</summary>
    public static SKPath Drop(float cx, float cy, float w, float h)
    {
        // The shape is h tall around cy and reaches its full width w at 0.2 * h below the centre,
        // where the side curves meet with a vertical tangent and so join smoothly.
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - h / 2f);
        p.CubicTo(cx + w * 0.15f, cy - h * 0.2f, cx + w / 2f, cy, cx + w / 2f, cy + h * 0.2f);
        p.CubicTo(cx + w / 2f, cy + h * 0.45f, cx + w * 0.25f, cy + h / 2f, cx, cy + h / 2f);
        p.CubicTo(cx - w * 0.25f, cy + h / 2f, cx - w / 2f, cy + h * 0.45f, cx - w / 2f, cy + h * 0.2f);
        p.CubicTo(cx - w / 2f, cy, cx - w * 0.15f, cy - h * 0.2f, cx, cy - h / 2f);
        p.Close();
        return p.Detach();
    }

    /// <summary>Draws a path under construction (a snapshot, the builder stays usable).</summary>
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The clip outlives this call, so the caller must Save beforehand and Restore afterwards.
    /// Disposing the snapshot does not undo it.
    /// </summary>
    public static void ClipPath(this SKCanvas canvas, SKPathBuilder builder, SKClipOperation op, bool antialias)
    {
        using var path = builder.Snapshot();
        canvas.ClipPath(path, op, antialias);
    }

    public static void Shadow(SKCanvas canvas, SKPathBuilder builder, float dx, float dy, float blur, SKColor color)
    {
        using var path = builder.Snapshot();
        Shadow(canvas, path, dx, dy, blur, color);
    }

    /// <summary>
    /// Path bounds include the control points of curves, so the rectangle can be larger than the
    /// visible outline.
    /// </summary>
    public static SKRect Bounds(this SKPathBuilder builder)
    {
        using var path = builder.Snapshot();
        return path.Bounds;
    }

    /// <summary>
    /// Keyed by bold, serif and italic in that order, so it holds at most eight faces. Access it
    /// under its own lock, because Dictionary does not support concurrent writes.
    /// </summary>
    private static readonly Dictionary<(bool, bool, bool), SKTypeface> Faces = [];

    /// <summary>
    /// A system face (DejaVu Sans or Serif). Looked up by name first; where the font manager knows no families the
    /// usual font files are tried. Shared and kept for the run: callers must not dispose it.
    /// </summary>
    public static SKTypeface Typeface(bool bold = true, bool serif = false, bool italic = false)
    {
        lock (Faces)
        {
            if (Faces.TryGetValue((bold, serif, italic), out var known))
            {
                return known;
            }
            var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
                italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
            var face = SKTypeface.FromFamilyName(serif ? "DejaVu Serif" : "DejaVu Sans", style);
            // A missing face and a face without glyphs both count as not found, since neither
            // could draw text.
            if (face == null || face.GlyphCount == 0)
            {
                // Builds the DejaVu file name: bold italic serif gives DejaVuSerif-BoldItalic,
                // italic sans gives DejaVuSans-Oblique, and the plain sans has no hyphen at all.
                string name = (serif ? "DejaVuSerif" : "DejaVuSans") + (bold || italic ? "-" : "") + (bold ? "Bold" : "")
                    + (italic ? (serif ? "Italic" : "Oblique") : "");
                // The order is the preference. The first two paths follow the requested style,
                // while the later ones are fixed faces that at least provide readable letters.
                string[] files =
                [
                    $"/usr/share/fonts/truetype/dejavu/{name}.ttf", $"/usr/share/fonts/dejavu/{name}.ttf",
                    "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
                    @"C:\Windows\Fonts\georgiab.ttf", @"C:\Windows\Fonts\arialbd.ttf", "/System/Library/Fonts/Helvetica.ttc",
                ];
                foreach (var f in files)
                {
                    if (File.Exists(f) && SKTypeface.FromFile(f) is { GlyphCount: > 0 } found)
                    {
                        face = found;
                        break;
                    }
                }
            }
            face ??= SKTypeface.Default;
            // The result is stored whichever way it was found, so the search through families and
            // files runs once per style.
            Faces[(bold, serif, italic)] = face;
            return face;
        }
    }

    /// <summary>
    /// Showy lettering: a soft shadow, a thick outline, the gradient body and a thin light rim, centred on (cx, baseline).
    /// </summary>
    public static void FancyText(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor top, SKColor bottom,
        SKColor outline, float outlineWidth, bool serif = false, bool italic = false)
    {
        var typeface = Typeface(true, serif, italic);
        using var font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        // Centres on the drawn outline rather than the advance width, and leaves the baseline
        // alone so descenders do not lift the text. With Left 4, Width 200 and cx 960 the shift is
        // 856. The bounds are read again afterwards because the gradients need the final position.
        path.Offset(cx - (b.Left + b.Width / 2f), baseline);
        var bounds = path.Bounds;

        // The layers go from widest to narrowest, and each covers the middle of the one before.
        // With outlineWidth 10 the dark stroke shows 10 outside the letters, the white one 5.5,
        // and the body fill hides the inner halves.
        using (var shadow = Stroke(new SKColor(60, 10, 50, 140), outlineWidth * 2.2f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f);
            canvas.Save();
            canvas.Translate(0, size * 0.07f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using (var outer = Stroke(Darker(outline, 0.2f), outlineWidth * 2f))
        {
            canvas.DrawPath(path, outer);
        }
        using (var white = Stroke(SKColors.White, outlineWidth * 1.1f))
        {
            canvas.DrawPath(path, white);
        }
        using (var body = Vertical(bounds.Top, bounds.Bottom, top, bottom))
        {
            canvas.DrawPath(path, body);
        }
        // Upper-half gloss on the letters themselves.
        canvas.Save();
        // The gloss is a plain rectangle, so this clip is what keeps it on the letters. It stops
        // at 48% of the height, where the fade to 50% is almost complete, and so leaves no visible
        // edge.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var gloss = Vertical(bounds.Top, bounds.Top + bounds.Height * 0.5f, SKColors.White.WithAlpha(0.6f), SKColors.White.WithAlpha(0f)))
        {
            canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Top + bounds.Height * 0.48f), gloss);
        }
        canvas.Restore();
    }

    /// <summary>Plain text centred on (cx, baseline).</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor color, bool bold = true)
    {
        var typeface = Typeface(bold);
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        using var paint = Fill(color);
        // Centres on the text's advance width, with the letters standing on the baseline; to
        // centre text vertically in a box, pass a y somewhat below the middle.
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>Scattered twinkles and dots for a bit of sparkle; deterministic for a given seed.</summary>
    public static void Twinkles(SKCanvas canvas, SKRect area, int count, int seed, SKColor color, float minR, float maxR)
    {
        var rnd = new Random(seed);
        using var p = Fill(color);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)rnd.NextDouble() * area.Width;
            float y = area.Top + (float)rnd.NextDouble() * area.Height;
            float r = minR + (float)rnd.NextDouble() * (maxR - minR);
            // About one in three is a sparkle. The others use one more random number for their
            // alpha, so changing this choice or the order of the calls rearranges the items that
            // follow.
            if (rnd.Next(3) == 0)
            {
                using var s = Sparkle(x, y, r * 2.2f);
                canvas.DrawPath(s, p);
            }
            else
            {
                // Scales the colour's own alpha to between 40% and 100%, so 200 becomes 80 to 200.
                // The paint is shared by the loop and must be reset afterwards, or the next
                // sparkle would inherit the dimmed colour.
                p.Color = color.WithAlpha((byte)(color.Alpha * (0.4f + 0.6f * (float)rnd.NextDouble())));
                canvas.DrawCircle(x, y, r * 0.6f, p);
                p.Color = color;
            }
        }
    }

    /// <summary>Out-of-focus light discs, as behind a stage or at a party.</summary>
    public static void Bokeh(SKCanvas canvas, SKRect area, int count, int seed, SKColor[] colors, float minR, float maxR, float alpha)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)rnd.NextDouble() * area.Width;
            float y = area.Top + (float)rnd.NextDouble() * area.Height;
            float r = minR + (float)rnd.NextDouble() * (maxR - minR);
            // At least one colour is needed whenever count is above zero, otherwise the index
            // fails.
            var c = colors[rnd.Next(colors.Length)];
            float a = alpha * (0.4f + 0.6f * (float)rnd.NextDouble());
            // Alpha stays at 80% or more of its start out to 0.7 of the radius and then falls
            // quickly, which gives a disc with a soft rim instead of the centred glare that Glow
            // produces.
            using var p = Radial(x, y, r, [c.WithAlpha(a), c.WithAlpha(a * 0.8f), c.WithAlpha(0f)], [0f, 0.7f, 1f]);
            canvas.DrawCircle(x, y, r, p);
        }
    }
}
