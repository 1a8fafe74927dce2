/*
 * Supplies the colours and drawing primitives that wardrobe painters share. A painter turns an
 * item's palette into ItemColors, then passes it to Fabric, which layers shadow, shading, pattern,
 * light and outline, calling Pattern for the middle step. Pattern in turn scatters the small
 * motifs, such as flowers and stars. Metal hands back a paint the caller must dispose, while the
 * other drawing methods paint straight onto the canvas. Nothing is remembered between calls:
 * random layouts come from a seed, so equal inputs give equal pictures.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>The colours of one item, read from its palette with sensible fallbacks.</summary>
public readonly record struct ItemColors(SKColor Main, SKColor Second, SKColor Accent, SKColor Extra)
{
    /// <summary>
    /// Each colour falls back on one already resolved, so the order of these lines matters. A
    /// palette with one valid entry gives that colour as main, a lighter one as second, a darker
    /// one as accent, and extra equal to second.
    /// </summary>
    public static ItemColors From(WardrobeItem item, SKColor fallbackMain)
    {
        // An entry that is absent and one that cannot be parsed are treated alike: both give the
        // fallback and no error.
        SKColor Get(int i, SKColor fb) => i < item.Palette.Count && SKColor.TryParse(item.Palette[i], out var c) ? c : fb;
        var main = Get(0, fallbackMain);
        var second = Get(1, CharacterFace.Lighter(main, 0.5f));
        var accent = Get(2, CharacterFace.Darker(main, 0.35f));
        var extra = Get(3, second);
        return new ItemColors(main, second, accent, extra);
    }
}

/// <summary>Shared drawing for wardrobe items: fabric fills with the catalogue's patterns, metals, gems, sparkles.</summary>
public static class WardrobePaint
{
    public static readonly SKColor Gold = new(0xD9, 0xAE, 0x3C);
    public static readonly SKColor GoldLight = new(0xFF, 0xEC, 0xA0);
    public static readonly SKColor GoldDark = new(0x8A, 0x62, 0x10);

    /// <summary>Draws a left-side piece, then the same piece mirrored onto the right side of the body.</summary>
    public static void BothSides(SKCanvas canvas, Action draw)
    {
        // The action runs twice, so it must draw the same thing each time; a random source created
        // outside it would make the two sides differ.
        foreach (var left in new[] { true, false })
        {
            canvas.Save();
            if (!left)
            {
                // Points are scaled first and then moved, so x becomes 600 - x and the mirror line
                // is x = 300. Swapping the two calls would send the copy off to negative x.
                // Highlights inside the piece are mirrored as well.
                canvas.Translate(600, 0);
                canvas.Scale(-1, 1);
            }
            draw();
            canvas.Restore();
        }
    }

    /// <summary>A stable seed per item so its scattered motifs never move between runs.</summary>
    public static int Seed(WardrobeItem item)
    {
        // The hash is worked out by hand because .NET's string hash codes differ from one process
        // to the next. Name and template both count, so renaming an item rearranges its motifs.
        // The name "A" takes 17 to 17 * 31 + 65 = 592 before the template is added.
        int h = 17;
        foreach (char ch in item.Name)
        {
            h = unchecked(h * 31 + ch);
        }
        foreach (char ch in item.Template)
        {
            h = unchecked(h * 31 + ch);
        }
        // Clears the sign bit, so the seed is never negative even after the multiplication has
        // wrapped.
        return h & 0x7FFFFFFF;
    }

    /// <summary>
    /// The weights add up to 1, giving a brightness from 0 to 255 with alpha ignored. Gold comes to
    /// about 174 and is not light; GoldLight comes to about 233 and is.
    /// </summary>
    public static bool IsLight(SKColor c) => c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f > 200;

    /// <summary>Outline colour for a fill: darker, but never black on pale fabrics.</summary>
    public static SKColor Edge(SKColor c) => IsLight(c) ? new SKColor(0x9A, 0x8E, 0xB0) : CharacterFace.Darker(c, 0.5f);

    /// <summary>
    /// Paints a blurred, shifted copy of the shape, so it has to be called before the shape itself
    /// is drawn. The canvas is moved instead of the path, which leaves the caller's path unchanged.
    /// </summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float blur = 5f, byte alpha = 60, float dy = 3f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(60, 10, 40, alpha) };
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(1.5f, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    /// <summary>Fills a garment: cylinder-like shading across it, the pattern, a rim light and a clean outline.</summary>
    public static void Fabric(SKCanvas canvas, SKPath path, ItemColors col, string pattern, int seed, float alpha = 1f, bool outline = true, bool shadow = true)
    {
        var b = path.Bounds;
        // A path with empty bounds gets nothing, not even a shadow, and the gradients below always
        // have an extent to work with.
        if (b.IsEmpty)
        {
            return;
        }
        if (shadow)
        {
            DropShadow(canvas, path);
        }
        // Alpha is expected between 0 and 1, as larger values would not fit a byte. The cast cuts
        // off the fraction, so 0.5 gives 127.
        byte a = (byte)(255 * alpha);
        var main = col.Main.WithAlpha(a);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The shading varies from left to right only, with dark sides and the lightest stop at
            // 42% of the width, a little left of centre, which makes a flat shape look round.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                [CharacterFace.Darker(main, 0.28f), main, CharacterFace.Lighter(main, 0.22f), main, CharacterFace.Darker(main, 0.32f)],
                [0f, 0.28f, 0.42f, 0.62f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(path, fill);
        }
        canvas.Save();
        // Pattern and light are drawn over the whole bounding rectangle, so this clip is what
        // keeps them inside the garment.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Pattern(canvas, b, col, pattern, seed, alpha);
        // Light from the upper left.
        using (var light = new SKPaint { IsAntialias = true })
        {
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.5f, b.Top + b.Height * 0.6f),
                [SKColors.White.WithAlpha((byte)(70 * alpha)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(b, light);
        }
        canvas.Restore();
        // The outline waits until the clip is lifted. Half of a stroke lies outside the path and
        // would otherwise be cut away.
        if (outline)
        {
            using var edge = CharacterFace.Stroke(Edge(col.Main).WithAlpha(a), 1.8f);
            canvas.DrawPath(path, edge);
        }
    }

    /// <summary>Draws a pattern over a rectangle (the caller clips to the garment).</summary>
    public static void Pattern(SKCanvas canvas, SKRect b, ItemColors col, string pattern, int seed, float alpha = 1f)
    {
        // A layout repeats only if the seed and the order of the random calls stay the same. Each
        // flower takes four values (two shifts, a size, a rotation), so one more call would move
        // every flower after it. A pattern name without a case draws nothing and leaves the fabric
        // plain.
        var rnd = new Random(seed);
        byte a = (byte)(255 * alpha);
        switch (pattern)
        {
            case "floral":
                for (float y = b.Top + 10; y < b.Bottom; y += 34)
                {
                    // The row's parity is taken from y itself, shifting neighbouring rows by 17,
                    // half a cell, like bricks. Going 10 past the right edge lets a motif be cut
                    // by the seam instead of leaving a bare strip.
                    for (float x = b.Left + ((int)(y / 34) % 2) * 17; x < b.Right + 10; x += 34)
                    {
                        float jx = (float)rnd.NextDouble() * 10 - 5, jy = (float)rnd.NextDouble() * 10 - 5;
                        Flower(canvas, new SKPoint(x + jx, y + jy), 5.5f + (float)rnd.NextDouble() * 2.5f, col.Second.WithAlpha((byte)(220 * alpha)), col.Accent.WithAlpha(a), rnd.Next(360));
                    }
                }
                break;
            case "stripes":
            {
                using var s = new SKPaint { IsAntialias = true, Color = col.Second.WithAlpha((byte)(200 * alpha)) };
                canvas.Save();
                canvas.RotateDegrees(-18, b.MidX, b.MidY);
                // The stripes fill a square reaching d from the centre in each direction, so that
                // turning it leaves no bare corners. For a 100 by 60 box d is 100, and the
                // farthest corner is only about 58 away.
                float d = Math.Max(b.Width, b.Height);
                for (float x = b.MidX - d; x < b.MidX + d; x += 26)
                {
                    canvas.DrawRect(new SKRect(x, b.MidY - d, x + 9, b.MidY + d), s);
                }
                canvas.Restore();
                break;
            }
            case "polka":
            {
                using var dot = new SKPaint { IsAntialias = true, Color = col.Second.WithAlpha((byte)(230 * alpha)) };
                int row = 0;
                for (float y = b.Top + 8; y < b.Bottom; y += 20, row++)
                {
                    for (float x = b.Left + (row % 2) * 11; x < b.Right + 10; x += 22)
                    {
                        canvas.DrawCircle(x, y, 4.2f, dot);
                    }
                }
                break;
            }
            case "sequins":
                Sequins(canvas, b, col, rnd, alpha, 1f);
                break;
            case "embroidery":
                for (float y = b.Top + 18; y < b.Bottom; y += 46)
                {
                    for (float x = b.Left + ((int)(y / 46) % 2) * 23; x < b.Right + 10; x += 46)
                    {
                        // Motifs face the same way within a row, because x moves by 46, an even
                        // number. The next row changes x + y by an odd amount, 69 or 23, so for
                        // positive coordinates it faces the other way.
                        Paisley(canvas, new SKPoint(x, y), 9f, col.Second.WithAlpha((byte)(230 * alpha)), col.Accent.WithAlpha(a), (x + y) % 2 < 1);
                    }
                }
                break;
            case "goldBorder":
            {
                // Scattered small gold buti; the border itself is drawn along the garment's edges by its painter.
                using var buti = new SKPaint { IsAntialias = true, Color = GoldLight.WithAlpha((byte)(210 * alpha)) };
                int row = 0;
                for (float y = b.Top + 14; y < b.Bottom; y += 28, row++)
                {
                    for (float x = b.Left + (row % 2) * 14; x < b.Right + 10; x += 28)
                    {
                        Star(canvas, new SKPoint(x, y), 3.2f, buti);
                    }
                }
                break;
            }
        }
    }

    /// <summary>
    /// Continues the caller's random sequence instead of starting one, so the result depends on
    /// what was drawn from rnd before.
    /// </summary>
    public static void Sequins(SKCanvas canvas, SKRect b, ItemColors col, Random rnd, float alpha, float density)
    {
        // Allows one sequin per 60 square units at density 1, so 120 by 200 gives 400. The limit
        // of 1600 caps the drawing work on large garments and is reached at an area of 96,000.
        int n = (int)(b.Width * b.Height / 60 * density);
        n = Math.Min(n, 1600);
        using var dot = new SKPaint { IsAntialias = true };
        for (int i = 0; i < n; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width;
            float y = b.Top + (float)rnd.NextDouble() * b.Height;
            double t = rnd.NextDouble();
            // One random value picks the colour: 45% lightened main, 35% second and 20% white.
            dot.Color = (t < 0.45 ? CharacterFace.Lighter(col.Main, 0.55f) : t < 0.8 ? col.Second : SKColors.White).WithAlpha((byte)(200 * alpha));
            canvas.DrawCircle(x, y, 1.1f + (float)rnd.NextDouble() * 1.2f, dot);
        }
        using var twinkle = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(240 * alpha)) };
        // Integer division plus one means even a tiny area gets a sparkle: 400 sequins give 11,
        // and fewer than 40 still give 1.
        for (int i = 0; i < n / 40 + 1; i++)
        {
            Twinkle(canvas, new SKPoint(b.Left + (float)rnd.NextDouble() * b.Width, b.Top + (float)rnd.NextDouble() * b.Height), 3f + (float)rnd.NextDouble() * 4f, twinkle);
        }
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Twinkle(SKCanvas canvas, SKPoint c, float r, SKPaint paint)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(c.X, c.Y - r);
        // Using the centre as control point for each of the four curves pulls the sides inwards,
        // which leaves thin points instead of a diamond.
        p.QuadTo(c.X, c.Y, c.X + r, c.Y);
        p.QuadTo(c.X, c.Y, c.X, c.Y + r);
        p.QuadTo(c.X, c.Y, c.X - r, c.Y);
        p.QuadTo(c.X, c.Y, c.X, c.Y - r);
        p.Close();
        canvas.DrawBuilt(p, paint);
    }

    /// <summary>
    /// Goes round the centre placing outer and inner corners in turn, at r and r * inner. As y
    /// grows downwards, a rotation of -90 puts the first corner straight up. With 5 points the
    /// corners are 36 degrees apart, so the second is at -54 degrees and 0.45r.
    /// </summary>
    public static void Star(SKCanvas canvas, SKPoint c, float r, SKPaint paint, int points = 5, float inner = 0.45f, float rotation = -90)
    {
        using var p = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float rr = i % 2 == 0 ? r : r * inner;
            float ang = (rotation + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(c.X + rr * MathF.Cos(ang), c.Y + rr * MathF.Sin(ang));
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
        canvas.DrawBuilt(p, paint);
    }

    /// <summary>
    /// Petals are circles of radius 0.5r set 0.6r from the centre, so the flower reaches 1.1r,
    /// slightly more than the radius passed in. The centre disc is drawn last to cover the gap
    /// where the petals meet.
    /// </summary>
    public static void Flower(SKCanvas canvas, SKPoint c, float r, SKColor petal, SKColor centre, float rotation = 0, int petals = 5)
    {
        using var pp = new SKPaint { IsAntialias = true, Color = petal };
        for (int i = 0; i < petals; i++)
        {
            float ang = (rotation + i * 360f / petals) * MathF.PI / 180f;
            canvas.DrawOval(new SKPoint(c.X + MathF.Cos(ang) * r * 0.6f, c.Y + MathF.Sin(ang) * r * 0.6f), new SKSize(r * 0.5f, r * 0.5f), pp);
        }
        pp.Color = centre;
        canvas.DrawCircle(c, r * 0.3f, pp);
    }

    public static void Paisley(SKCanvas canvas, SKPoint c, float r, SKColor line, SKColor fill, bool flip)
    {
        // The sign multiplies the horizontal offsets alone, so flipping mirrors the motif about
        // c.X and leaves its height unchanged.
        float s = flip ? -1 : 1;
        using var p = new SKPathBuilder();
        p.MoveTo(c.X, c.Y + r);
        p.CubicTo(c.X - s * r * 1.3f, c.Y + r * 0.6f, c.X - s * r * 0.9f, c.Y - r * 1.1f, c.X + s * r * 0.2f, c.Y - r * 1.2f);
        p.QuadTo(c.X + s * r * 0.6f, c.Y - r * 1.7f, c.X + s * r * 0.9f, c.Y - r * 1.9f);
        p.QuadTo(c.X + s * r * 1.2f, c.Y + r * 0.2f, c.X, c.Y + r);
        p.Close();
        // The fill gets 55% of the alpha it was given, 255 becoming 140, so the fabric shows
        // through while the outline and dot stay stronger.
        using var f = new SKPaint { IsAntialias = true, Color = fill.WithAlpha((byte)(fill.Alpha * 0.55f)) };
        canvas.DrawBuilt(p, f);
        using var st = CharacterFace.Stroke(line, 1.3f);
        canvas.DrawBuilt(p, st);
        using var d = new SKPaint { IsAntialias = true, Color = line };
        canvas.DrawCircle(c.X, c.Y, r * 0.28f, d);
    }

    /// <summary>A metal gradient paint (gold, silver or rose), brightest at the top.</summary>
    public static SKPaint Metal(SKColor baseColor, SKRect bounds)
    {
        var p = new SKPaint { IsAntialias = true };
        // The gradient runs corner to corner and is fixed to the bounds, so they should match the
        // shape being painted: beyond the corners the end colours simply continue. The lighter
        // last stop imitates reflected light after the dark band.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
            [CharacterFace.Lighter(baseColor, 0.6f), baseColor, CharacterFace.Darker(baseColor, 0.35f), CharacterFace.Lighter(baseColor, 0.3f)],
            [0f, 0.4f, 0.75f, 1f], SKShaderTileMode.Clamp);
        return p;
    }

    /// <summary>A faceted gem with a highlight.</summary>
    public static void Gem(SKCanvas canvas, SKPoint c, float r, SKColor stone, SKColor? setting = null)
    {
        // The setting is a larger disc drawn first, and the stone then covers all but a ring 1.4
        // wide. Without a setting the stone has no rim.
        if (setting is { } s)
        {
            using var sp = Metal(s, new SKRect(c.X - r - 1.5f, c.Y - r - 1.5f, c.X + r + 1.5f, c.Y + r + 1.5f));
            canvas.DrawCircle(c, r + 1.4f, sp);
        }
        using var g = new SKPaint { IsAntialias = true };
        // The gradient starts up and to the left of the centre. The opposite edge is about 1.42r
        // away, beyond the gradient's 1.3r, so it takes the darkest colour in full.
        g.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.3f,
            [CharacterFace.Lighter(stone, 0.6f), stone, CharacterFace.Darker(stone, 0.45f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, g);
        using var hi = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        // The highlight never shrinks below 0.5, so tiny gems still glint: a radius of 1.5 would
        // give just 0.42.
        canvas.DrawCircle(c.X - r * 0.35f, c.Y - r * 0.35f, Math.Max(0.5f, r * 0.28f), hi);
    }

    /// <summary>
    /// Shades a disc from white through the tint, a warm cream by default, to a darker edge. The
    /// white core of the gradient stands in for a gem's separate highlight dot, which gives a
    /// softer shine.
    /// </summary>
    public static void Pearl(SKCanvas canvas, SKPoint c, float r, SKColor? tint = null)
    {
        var t = tint ?? new SKColor(0xFB, 0xF4, 0xEA);
        using var g = new SKPaint { IsAntialias = true };
        g.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.4f,
            [SKColors.White, t, CharacterFace.Darker(t, 0.25f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, g);
    }

    /// <summary>A gold band along a curve (borders of lehengas, sarees, dupattas) with a row of small motifs in it.</summary>
    public static void GoldBand(SKCanvas canvas, SKPath curve, float width, SKColor? motif = null)
    {
        var b = curve.Bounds;
        // The dark stroke is 2.4 wider than the gold one laid over it, so 1.2 remains visible on
        // each side as an outline.
        using (var under = CharacterFace.Stroke(GoldDark, width + 2.4f))
        {
            under.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(curve, under);
        }
        using (var band = CharacterFace.Stroke(Gold, width))
        {
            band.StrokeCap = SKStrokeCap.Butt;
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top - width), new SKPoint(0, b.Bottom + width),
                [GoldLight, Gold, GoldDark, Gold], [0f, 0.4f, 0.8f, 1f], SKShaderTileMode.Mirror);
            canvas.DrawPath(curve, band);
        }
        // Bands narrower than 7 stop here, with gold and outline but no motifs.
        if (width < 7)
        {
            return;
        }
        // Fine lines along both edges of the band.
        using var fine = CharacterFace.Stroke(GoldLight.WithAlpha(220), 1f);
        using var m = new SKPathMeasure(curve);
        var colour = motif ?? new SKColor(0xB0, 0x10, 0x40);
        // Spacing follows the width, so motifs keep their proportions: a band 10 wide has them
        // 10.5 apart, the first 5.25 from the start.
        float step = Math.Max(6, width * 1.05f);
        int i = 0;
        for (float d = step / 2; d < m.Length; d += step, i++)
        {
            if (!m.GetPositionAndTangent(d, out var p, out var t))
            {
                continue;
            }
            // The tangent turned by 90 degrees points across the band. Moving 0.36 of the width
            // along it in both directions puts the two light points near the edges but still on
            // the gold, even where the curve bends.
            var n = new SKPoint(-t.Y, t.X);
            float off = width * 0.36f;
            canvas.DrawPoint(p.X + n.X * off, p.Y + n.Y * off, fine);
            canvas.DrawPoint(p.X - n.X * off, p.Y - n.Y * off, fine);
            // Bands of 14 or more have room for flowers: at 14 the radius is 4.76 and the petals
            // reach about 5.2, inside the half width of 7. Narrower ones get dots. Both alternate
            // between the motif colour and light gold by index.
            if (width >= 14)
            {
                Flower(canvas, p, width * 0.34f, i % 2 == 0 ? colour : GoldLight, GoldLight, i * 17);
            }
            else
            {
                using var dot = new SKPaint { IsAntialias = true, Color = i % 2 == 0 ? colour : GoldLight };
                canvas.DrawCircle(p, width * 0.16f, dot);
            }
        }
    }
}
