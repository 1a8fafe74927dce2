/*
 * Paints two seaside backdrops, a bright beach and a pier at sunset, out of sky, sea and sand
 * bands with props on top. The bottom of one band is the top of the next, and later bands cover
 * the lower edges of earlier ones, so both the shared heights and the drawing order matter. Sea
 * and Sand scatter their detail from fixed seeds, which repeats the same picture on each redraw.
 * Palm serves both scenes, in natural colours or as a silhouette.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Beach Day: a sunny beach, and the pier at sunset.
public static partial class SideScreensArt
{
    private static void SunnyBeach(SKCanvas c)
    {
        Sky(c, 520, new SKColor(0x4A, 0xB8, 0xF0), new SKColor(0xA8, 0xE4, 0xFF), new SKColor(0xE8, 0xF8, 0xFF));
        Glow(c, 1580, 140, 200, new SKColor(0xFF, 0xF4, 0xB0), 0.7f);
        using (var sun = Fill(new SKColor(0xFF, 0xF0, 0x9A)))
        {
            c.DrawCircle(1580, 140, 70, sun);
        }
        Cloud(c, 360, 150, 1f);
        Cloud(c, 980, 100, 0.7f);
        // The sea ends at 700, exactly where the sand starts; moving one without the other leaves
        // a gap or hides the foam.
        Sea(c, 520, 700, new SKColor(0x1A, 0x9A, 0xD0), new SKColor(0x3A, 0xD0, 0xD8));
        Sand(c, 700);
        Palm(c, 170, 760, 1.1f, false);
        Palm(c, 1760, 740, 1f, true);
        VolleyNet(c, 1180, 1720, 760);
        Umbrella(c, 420, 880, new SKColor(0xFF, 0x5A, 0x8A));
        using (var ball = Fill(SKColors.White))
        using (var seam = Stroke(new SKColor(0xFF, 0xC0, 0x30), 4f))
        {
            c.DrawCircle(1490, 950, 30, ball);
            // The box is the ball's own bounds, so this arc follows its upper rim from 200 to 340
            // degrees.
            c.DrawArc(new SKRect(1460, 920, 1520, 980), 200, 140, false, seam);
        }
        Vignette(c, 0.2f, new SKColor(0, 40, 60));
    }

    private static void SunsetPier(SKCanvas c)
    {
        Sky(c, 560, new SKColor(0x5A, 0x2A, 0x8A), new SKColor(0xF0, 0x5A, 0x7A), new SKColor(0xFF, 0xB0, 0x5A), new SKColor(0xFF, 0xE0, 0x8A));
        Glow(c, 960, 540, 300, new SKColor(0xFF, 0xE0, 0x8A), 0.6f);
        using (var sun = Fill(new SKColor(0xFF, 0xD0, 0x6A)))
        {
            c.DrawCircle(960, 540, 110, sun);
        }
        // The sun spans 430 to 650, and the sea painted over it from 560 down makes it look half
        // set.
        Sea(c, 560, 760, new SKColor(0x6A, 0x3A, 0x8A), new SKColor(0xE0, 0x7A, 0x7A));
        // The sun's path on the water.
        using (var path = Fill(new SKColor(0xFF, 0xE0, 0x8A, 120)))
        {
            for (int i = 0; i < 10; i++)
            {
                // Here w is half a bar's width. The bars grow from 120 wide at y = 580 to 588 wide
                // at y = 742, so the reflection spreads towards the viewer and stops before the
                // sand at 760.
                float y = 580 + i * 18, w = 60 + i * 26;
                c.DrawRoundRect(new SKRect(960 - w, y, 960 + w, y + 6), 3, 3, path);
            }
        }
        // A wooden pier running out to the left.
        using (var planks = Fill(new SKColor(0x5A, 0x30, 0x2A)))
        {
            c.DrawRect(new SKRect(0, 600, 620, 630), planks);
            for (float x = 30; x < 620; x += 70)
            {
                c.DrawRect(new SKRect(x, 630, x + 12, 720), planks);
            }
        }
        Sand(c, 760, new SKColor(0xE8, 0xB0, 0x8A), new SKColor(0xC0, 0x80, 0x6A));
        // A single tint replaces both trunk and leaf colours, turning the palm into a dark
        // silhouette.
        Palm(c, 1720, 800, 1.15f, true, new SKColor(0x3A, 0x1A, 0x3A));
        Vignette(c, 0.3f, new SKColor(60, 10, 40));
    }

    /// <summary>
    /// x, y is the centre of the left puff, not of the cloud: at scale 1 the shape reaches from x -
    /// 60 to x + 205.
    /// </summary>
    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var p = Fill(SKColors.White.WithAlpha(0.9f));
        c.DrawCircle(x, y, 60 * s, p);
        c.DrawCircle(x + 70 * s, y - 20 * s, 70 * s, p);
        c.DrawCircle(x + 150 * s, y, 55 * s, p);
        c.DrawRoundRect(new SKRect(x - 40 * s, y, x + 190 * s, y + 50 * s), 25 * s, 25 * s, p);
    }

    private static void Sea(SKCanvas c, float top, float bottom, SKColor far, SKColor near)
    {
        using (var sea = Vertical(top, bottom, far, near))
        {
            c.DrawRect(new SKRect(0, top, W, bottom), sea);
        }
        using var wave = Stroke(SKColors.White.WithAlpha(0.45f), 4f);
        var rnd = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            // Keeps waves between top + 20 and just short of bottom: for 520 to 700, y runs from
            // 540 to 689. Next throws on a negative limit, so bottom must lie at least 30 below
            // top. y is drawn before x, and swapping them would change the pattern.
            float y = top + 20 + rnd.Next((int)(bottom - top - 30)), x = rnd.Next((int)W);
            // Waves lengthen towards the viewer, from 36 just below the horizon to about 80 near
            // the shore in that same case.
            float w = 30 + (y - top) * 0.3f;
            c.DrawArc(new SKRect(x, y - 6, x + w, y + 6), 200, 140, false, wave);
        }
        using var foam = Stroke(SKColors.White.WithAlpha(0.8f), 8f);
        using var edge = new SKPathBuilder();
        edge.MoveTo(0, bottom);
        // Including x = W lets the last scallop start at or before the right edge and end beyond
        // it, so the foam never stops short.
        for (float x = 0; x <= W; x += 120)
        {
            edge.QuadTo(x + 60, bottom - 18, x + 120, bottom);
        }
        c.DrawPath(edge, foam);
    }

    /// <summary>
    /// A colour left null falls back to daylight sand, so the sunset scene passes its own pair. top
    /// must not be below H, or the grain's Next call would throw.
    /// </summary>
    private static void Sand(SKCanvas c, float top, SKColor? far = null, SKColor? near = null)
    {
        using (var sand = Vertical(top, H, far ?? new SKColor(0xFF, 0xE8, 0xB0), near ?? new SKColor(0xF0, 0xC8, 0x80)))
        {
            c.DrawRect(new SKRect(0, top, W, H), sand);
        }
        var rnd = new Random(9);
        using var grain = Fill(new SKColor(0xC8, 0x98, 0x50, 70));
        for (int i = 0; i < 300; i++)
        {
            c.DrawCircle(rnd.Next((int)W), top + 10 + rnd.Next((int)(H - top)), 1.5f + (float)rnd.NextDouble() * 2, grain);
        }
    }

    private static void Palm(SKCanvas c, float x, float bottom, float s, bool flip, SKColor? tint = null)
    {
        c.Save();
        if (flip)
        {
            // Mirrors about the vertical line through x, so the foot stays put and just the lean
            // changes. With x = 1760 and s = 1 the crown, computed at 1870, shows at 1650.
            c.Scale(-1, 1, x, 0);
        }
        var trunk = tint ?? new SKColor(0x9A, 0x6A, 0x3A);
        var leaf = tint ?? new SKColor(0x2A, 0x9A, 0x4A);
        using (var t = Stroke(trunk, 34 * s))
        using (var p = new SKPathBuilder())
        {
            p.MoveTo(x, bottom);
            p.QuadTo(x + 20 * s, bottom - 300 * s, x + 110 * s, bottom - 560 * s);
            c.DrawPath(p, t);
        }
        // Repeats the trunk curve's end point, as the fronds grow from there; change both
        // together.
        float tx = x + 110 * s, ty = bottom - 560 * s;
        using var lp = Fill(leaf);
        foreach (float a in new[] { -160f, -120f, -70f, -30f, 10f, 50f })
        {
            // Saving per frond keeps the turns from adding up, so each angle is measured from the
            // same unrotated leaf. Negative angles turn it anticlockwise, upwards.
            c.Save();
            c.RotateDegrees(a, tx, ty);
            using var frond = new SKPathBuilder();
            frond.MoveTo(tx, ty);
            frond.QuadTo(tx + 120 * s, ty - 60 * s, tx + 250 * s, ty + 40 * s);
            frond.QuadTo(tx + 120 * s, ty - 10 * s, tx, ty);
            c.DrawPath(frond, lp);
            c.Restore();
        }
        c.Restore();
    }

    private static void VolleyNet(SKCanvas c, float x0, float x1, float bottom)
    {
        using var pole = Stroke(new SKColor(0x6A, 0x4A, 0x3A), 12f);
        c.DrawLine(x0, bottom, x0, bottom - 330, pole);
        c.DrawLine(x1, bottom, x1, bottom - 330, pole);
        using var net = Stroke(SKColors.White.WithAlpha(0.7f), 2.5f, false);
        for (float y = bottom - 320; y <= bottom - 200; y += 20)
        {
            c.DrawLine(x0, y, x1, y, net);
        }
        // Verticals stand every 20 from x0, so the last one meets the second pole just when the
        // span is a multiple of 20, as with 1180 to 1720.
        for (float x = x0; x <= x1; x += 20)
        {
            c.DrawLine(x, bottom - 320, x, bottom - 200, net);
        }
        using var band = Stroke(SKColors.White, 8f);
        c.DrawLine(x0, bottom - 320, x1, bottom - 320, band);
    }

    private static void Umbrella(SKCanvas c, float x, float bottom, SKColor color)
    {
        using var pole = Stroke(SKColors.White, 8f);
        c.DrawLine(x, bottom, x + 30, bottom - 330, pole);
        using var canopy = new SKPathBuilder();
        canopy.MoveTo(x - 180, bottom - 280);
        // The canopy is centred on x + 30 to match the leaning pole. Its curve peaks at 380 above
        // bottom, so it covers the pole's tip at 330.
        canopy.QuadTo(x + 30, bottom - 480, x + 240, bottom - 280);
        canopy.Close();
        using var p = Vertical(bottom - 430, bottom - 280, Lighter(color, 0.2f), color);
        c.DrawPath(canopy, p);
        using var stripe = Fill(SKColors.White.WithAlpha(0.85f));
        using var mid = new SKPathBuilder();
        mid.MoveTo(x + 30, bottom - 400);
        mid.LineTo(x - 40, bottom - 280);
        mid.LineTo(x + 100, bottom - 280);
        mid.Close();
        c.DrawPath(mid, stripe);
    }
}
