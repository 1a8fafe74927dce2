/*
 * Draws two sports accessories straight onto the canvas: a pom-pom around a fixed point and a ball
 * near the ground line. Colours come from the item and the variant from its Template string. Both
 * methods paint from back to front, so the blurred shadow has to come first and the trims last.
 * Ball sends each outline through Shade and then adds markings, using DrawPolygon for the soccer
 * patches. Nothing is kept between calls, but the canvas is shared, so each change of its clip or
 * rotation is undone before a method ends.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

// Pom-poms and sports balls.
public static partial class WardrobeAccessories
{
    /// <summary>
    /// The layout comes from a generator seeded by WardrobePaint.Seed, so one seed gives one
    /// pom-pom. Its numbers are used in order, three for each strand and then three for each
    /// twinkle, so an extra draw or another strand count moves all that follows.
    /// </summary>
    internal static void PomPom(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x2D, 0x55));
        string t = item.Template;
        var rnd = new Random(WardrobePaint.Seed(item));
        float r = t == "mini" ? 52 : 74;
        var c = P(128, 742);
        // Strands pick their colour by index modulo the length, so 420 strands over the six
        // rainbow colours give 70 of each. The array must not be empty, or that modulo would
        // divide by zero.
        var colours = t switch
        {
            "rainbow" => new[] { new SKColor(0xFF, 0x3B, 0x30), new SKColor(0xFF, 0x95, 0x00), new SKColor(0xFF, 0xCC, 0x00), new SKColor(0x34, 0xC7, 0x59), new SKColor(0x00, 0x7A, 0xFF), new SKColor(0xAF, 0x52, 0xDE) },
            "two-tone" or "ribbon" => new[] { col.Main, col.Second },
            "metallic" or "sparkle" => new[] { col.Main, CharacterFace.Lighter(col.Main, 0.5f), SKColors.White },
            _ => new[] { col.Main, CharacterFace.Lighter(col.Main, 0.25f), CharacterFace.Darker(col.Main, 0.15f) },
        };
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 10, 30, 60) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            canvas.DrawCircle(c.X + 3, c.Y + 6, r * 0.9f, shadow);
        }
        int strands = t == "mini" ? 260 : 420;
        for (int i = 0; i < strands; i++)
        {
            double a = rnd.NextDouble() * Math.PI * 2;
            float len = r * (0.55f + (float)rnd.NextDouble() * 0.45f);
            float bend = (float)rnd.NextDouble() * 0.5f - 0.25f;
            var end = P(c.X + (float)Math.Cos(a) * len, c.Y + (float)Math.Sin(a) * len);
            // The control point lies halfway out but is turned by up to 0.25 radians, about 14
            // degrees, either way. This curves the strand while its end stays at angle a.
            var mid = P(c.X + (float)Math.Cos(a + bend) * len * 0.5f, c.Y + (float)Math.Sin(a + bend) * len * 0.5f);
            using var s = CharacterFace.Stroke(colours[i % colours.Length].WithAlpha(230), t is "metallic" or "sparkle" ? 2.2f : 3f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(c);
            pb.QuadTo(mid, end);
            canvas.DrawBuilt(pb, s);
        }
        if (t is "sparkle" or "metallic" or "star")
        {
            using var tw = CharacterFace.Fill(SKColors.White);
            for (int i = 0; i < 14; i++)
            {
                double a = rnd.NextDouble() * Math.PI * 2;
                float d = (float)rnd.NextDouble() * r * 0.8f;
                WardrobePaint.Twinkle(canvas, P(c.X + (float)Math.Cos(a) * d, c.Y + (float)Math.Sin(a) * d), 4 + (float)rnd.NextDouble() * 3, tw);
            }
        }
        if (t == "star")
        {
            using var sp = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(c.X - 20, c.Y - 20, c.X + 20, c.Y + 20));
            WardrobePaint.Star(canvas, c, 20, sp);
        }
        if (t == "ribbon")
        {
            WardrobeGarments.Bow(canvas, P(c.X + 4, c.Y - 8), 16, col.Accent);
        }
    }

    /// <summary>
    /// The centre is put at y = 1250 - r, so round balls of different sizes stand on the same line:
    /// tennis (26) is centred at 1224, soccer (64) at 1186. A template without markings of its own
    /// still gets a plain shaded ball of radius 48.
    /// </summary>
    internal static void Ball(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xF2, 0x8C, 0x28));
        string t = item.Template;
        float r = t switch { "tennis" => 26, "baseball" => 30, "beach" or "basketball" or "volleyball" or "soccer" => 64, "bowling" => 58, _ => 48 };
        var c = P(112, 1250 - r);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 10, 30, 80) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawOval(P(c.X, 1252), new SKSize(r * 0.9f, 5), shadow);
        }
        if (t is "football" or "rugby")
        {
            using var oval = new SKPathBuilder();
            // At r = 48 the half-axes are 62.4 and 36. The oval is built level and the canvas is
            // tilted 18 degrees anticlockwise, so laces and bands can use plain horizontal and
            // vertical lines.
            oval.AddOval(new SKRect(c.X - r * 1.3f, c.Y - r * 0.75f, c.X + r * 1.3f, c.Y + r * 0.75f));
            using var op = oval.Detach();
            canvas.Save();
            canvas.RotateDegrees(-18, c.X, c.Y);
            Shade(canvas, op, col.Main);
            using var lace = CharacterFace.Stroke(col.Second, 2.5f);
            if (t == "football")
            {
                canvas.DrawLine(c.X - 18, c.Y - r * 0.3f, c.X + 18, c.Y - r * 0.3f, lace);
                for (int i = -3; i <= 3; i++)
                {
                    canvas.DrawLine(c.X + i * 5, c.Y - r * 0.3f - 5, c.X + i * 5, c.Y - r * 0.3f + 5, lace);
                }
            }
            else
            {
                using var band = CharacterFace.Stroke(col.Second, 10);
                canvas.DrawLine(c.X - 16, c.Y - r * 0.7f, c.X - 16, c.Y + r * 0.7f, band);
                canvas.DrawLine(c.X + 16, c.Y - r * 0.7f, c.X + 16, c.Y + r * 0.7f, band);
            }
            // This has to run before the return, or the tilt would carry over to whatever is drawn
            // next.
            canvas.Restore();
            return;
        }
        using var circle = new SKPathBuilder();
        circle.AddCircle(c.X, c.Y, r);
        using var ballPath = circle.Detach();
        Shade(canvas, ballPath, col.Main);
        canvas.Save();
        // Markings may reach past the ball and are cut here. Cases must leave with break, because
        // a return would skip the Restore after the switch and leave the clip on the canvas.
        canvas.ClipPath(ballPath, SKClipOperation.Intersect, true);
        switch (t)
        {
            case "basketball":
            {
                using var line = CharacterFace.Stroke(col.Second, 3);
                canvas.DrawLine(c.X - r, c.Y, c.X + r, c.Y, line);
                canvas.DrawLine(c.X, c.Y - r, c.X, c.Y + r, line);
                // Only the side of each ellipse that faces the middle is drawn, coming within 0.3r
                // of it, or 19.2 units at r = 64.
                canvas.DrawArc(new SKRect(c.X - r * 1.6f, c.Y - r, c.X - r * 0.3f, c.Y + r), -60, 120, false, line);
                canvas.DrawArc(new SKRect(c.X + r * 0.3f, c.Y - r, c.X + r * 1.6f, c.Y + r), 120, 120, false, line);
                break;
            }
            case "soccer":
            {
                using var patch = CharacterFace.Fill(col.Second);
                DrawPolygon(canvas, c, r * 0.3f, 5, patch, -90);
                // The outer patches sit 72 degrees apart, the first straight up. Adding 180
                // degrees points one corner of each at the centre, and their outer edges lie at
                // about 1.03r, so the clip trims them.
                for (int i = 0; i < 5; i++)
                {
                    float a = (-90 + i * 72) * MathF.PI / 180;
                    DrawPolygon(canvas, P(c.X + MathF.Cos(a) * r * 0.82f, c.Y + MathF.Sin(a) * r * 0.82f), r * 0.26f, 5, patch, -90 + i * 72 + 180);
                }
                using var seam = CharacterFace.Stroke(new SKColor(120, 120, 130), 1.2f);
                for (int i = 0; i < 5; i++)
                {
                    float a = (-90 + i * 72) * MathF.PI / 180;
                    canvas.DrawLine(c.X + MathF.Cos(a) * r * 0.3f, c.Y + MathF.Sin(a) * r * 0.3f, c.X + MathF.Cos(a) * r * 0.6f, c.Y + MathF.Sin(a) * r * 0.6f, seam);
                }
                break;
            }
            case "volleyball":
            {
                using var panel = CharacterFace.Fill(col.Second);
                using var panel2 = CharacterFace.Fill(col.Accent);
                // With useCenter true these are pie wedges. Their tips lie about 1.17r from the
                // ball's middle, outside the clip, so the points never show.
                canvas.DrawArc(new SKRect(c.X - r * 1.8f, c.Y - r * 2.2f, c.X + r * 0.6f, c.Y + r * 0.2f), 20, 70, true, panel);
                canvas.DrawArc(new SKRect(c.X - r * 0.2f, c.Y - r * 0.6f, c.X + r * 2.2f, c.Y + r * 1.8f), 160, 70, true, panel2);
                using var seam = CharacterFace.Stroke(new SKColor(120, 120, 130), 1.6f);
                canvas.DrawArc(new SKRect(c.X - r * 1.5f, c.Y - r * 0.3f, c.X + r * 0.5f, c.Y + r * 1.7f), 270, 90, false, seam);
                canvas.DrawArc(new SKRect(c.X - r * 0.2f, c.Y - r * 1.4f, c.X + r * 1.6f, c.Y + r * 0.4f), 90, 90, false, seam);
                break;
            }
            case "tennis":
            case "baseball":
            {
                using var seam = CharacterFace.Stroke(t == "tennis" ? col.Second : col.Second, t == "tennis" ? 2.4f : 1.6f);
                canvas.DrawArc(new SKRect(c.X - r * 1.7f, c.Y - r, c.X - r * 0.3f, c.Y + r), -60, 120, false, seam);
                canvas.DrawArc(new SKRect(c.X + r * 0.3f, c.Y - r, c.X + r * 1.7f, c.Y + r), 120, 120, false, seam);
                if (t == "baseball")
                {
                    using var stitch = CharacterFace.Stroke(col.Second, 1.2f);
                    stitch.PathEffect = SKPathEffect.CreateDash([1.5f, 2.5f], 0);
                    canvas.DrawArc(new SKRect(c.X - r * 1.6f, c.Y - r * 0.9f, c.X - r * 0.4f, c.Y + r * 0.9f), -60, 120, false, stitch);
                    canvas.DrawArc(new SKRect(c.X + r * 0.4f, c.Y - r * 0.9f, c.X + r * 1.6f, c.Y + r * 0.9f), 120, 120, false, stitch);
                }
                break;
            }
            case "beach":
            {
                // Wedges run clockwise from the top, and the loop count must match this array's
                // length. Together they cover the disc, so Shade's gradient shows only through
                // translucent colours.
                var cs = new[] { col.Main, col.Second, col.Accent, col.Extra, col.Main, col.Second };
                for (int i = 0; i < 6; i++)
                {
                    using var seg = CharacterFace.Fill(cs[i]);
                    canvas.DrawArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), -90 + i * 60, 60, true, seg);
                }
                using var cap = CharacterFace.Fill(SKColors.White);
                canvas.DrawCircle(c.X, c.Y - r * 0.05f, r * 0.16f, cap);
                break;
            }
            case "bowling":
            {
                using var swirl = CharacterFace.Stroke(col.Second.WithAlpha(150), 8);
                swirl.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                canvas.DrawArc(new SKRect(c.X - r * 0.8f, c.Y - r * 0.6f, c.X + r * 0.7f, c.Y + r * 0.9f), 200, 200, false, swirl);
                using var hole = CharacterFace.Fill(new SKColor(20, 10, 30));
                canvas.DrawCircle(c.X - 12, c.Y - 20, 6, hole);
                canvas.DrawCircle(c.X + 6, c.Y - 26, 6, hole);
                canvas.DrawCircle(c.X - 2, c.Y - 4, 7, hole);
                break;
            }
        }
        canvas.Restore();
        // Drawn after Restore, so the ball's clip no longer applies. The arc covers the upper
        // left, the same side as Shade's light.
        using var rim = CharacterFace.Stroke(SKColors.White.WithAlpha(120), 3);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.DrawArc(new SKRect(c.X - r + 5, c.Y - r + 5, c.X + r - 5, c.Y + r - 5), 200, 60, false, rim);
    }

    /// <summary>
    /// Lights a path, which the caller still owns, from 35% across and 30% down its bounds, then
    /// strokes the edge on top. For a 128-unit ball the light is at (44.8, 38.4) and the plain
    /// colour is reached 51.2 units from it.
    /// </summary>
    private static void Shade(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(P(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), b.Width * 0.8f,
            [CharacterFace.Lighter(color, 0.35f), color, CharacterFace.Darker(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, p);
        using var e = CharacterFace.Stroke(WardrobePaint.Edge(color), 1.6f);
        canvas.DrawPath(path, e);
    }

    /// <summary>
    /// Places n corners at distance r from c, the first in the direction of rotation, in degrees.
    /// They go clockwise because y grows downward: n = 5 and -90 give -90, -18, 54, 126 and 198.
    /// </summary>
    private static void DrawPolygon(SKCanvas canvas, SKPoint c, float r, int n, SKPaint paint, float rotation)
    {
        using var pb = new SKPathBuilder();
        for (int i = 0; i < n; i++)
        {
            float a = (rotation + i * 360f / n) * MathF.PI / 180;
            var pt = P(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
            if (i == 0)
            {
                pb.MoveTo(pt);
            }
            else
            {
                pb.LineTo(pt);
            }
        }
        pb.Close();
        canvas.DrawBuilt(pb, paint);
    }
}
