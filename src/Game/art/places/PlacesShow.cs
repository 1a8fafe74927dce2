/*
 * Paints the splash, versus and stage backgrounds in code on a Skia canvas and lists them as
 * entries that pair a path and a size with a drawing method. Each painter keeps its state in
 * locals, so they can run in any order. Inside a painter the calls are layers: a later one covers
 * or tints the earlier ones, so moving a call changes the picture, and Vignette comes last to
 * shade the finished scene. W and H are mixed with fixed pixel numbers laid out for 1920 by 1080,
 * so changing the constants alone would break the alignment.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    /// <summary>The game's title as drawn on the splash.</summary>
    public const string Title = "Catwalk Duel";

    /// <summary>
    /// The body runs lazily: an entry is built only when the caller's enumeration reaches it.
    /// Painters are passed as method references, so yielding an entry does not call one here.
    /// </summary>
    private static IEnumerable<Entry> ShowEntries()
    {
        yield return new("places-show", "places/splash", Width, Height, Splash);
        yield return new("places-show", "places/versus", Width, Height, Versus);
        yield return new("places-show", "places/stage", Width, Height, Stage);
    }

    /// <summary>
    /// The sky gradient and the sunbeams share the centre (W / 2, H * 0.42), which makes the light
    /// seem to come from behind the title. Move them together, or the rays no longer start at the
    /// brightest spot.
    /// </summary>
    private static void Splash(SKCanvas c)
    {
        // Rose-to-violet sky with soft sunbeams and sparkles behind the title.
        using (var bg = Radial(W / 2, H * 0.42f, W * 0.75f, [new SKColor(0xFF, 0xC8, 0xE0), new SKColor(0xF2, 0x6B, 0x9C), new SKColor(0x6A, 0x2A, 0x9A)], [0f, 0.45f, 1f]))
        {
            c.DrawRect(new SKRect(0, 0, W, H), bg);
        }
        using (var ray = Fill(SKColors.White.WithAlpha(0.09f)))
        {
            for (int i = 0; i < 18; i++)
            {
                using var p = new SKPathBuilder();
                // Wedges start 20 degrees apart and are PI / 22, about 8.2 degrees, wide, which
                // leaves about 11.8 degrees of plain sky between them. For i = 1 the wedge runs
                // from 20 to about 28.2 degrees.
                float a0 = i * MathF.PI * 2 / 18, a1 = a0 + MathF.PI / 22;
                p.MoveTo(W / 2, H * 0.42f);
                // A reach of 2000 exceeds the distance to the farthest corner, about 1146 pixels
                // on a 1920 by 1080 canvas, so the wedge's straight outer end stays out of view.
                p.LineTo(W / 2 + 2000 * MathF.Cos(a0), H * 0.42f + 2000 * MathF.Sin(a0));
                p.LineTo(W / 2 + 2000 * MathF.Cos(a1), H * 0.42f + 2000 * MathF.Sin(a1));
                p.Close();
                c.DrawPath(p, ray);
            }
        }
        Bokeh(c, new SKRect(0, 0, W, H), 60, 19, [SKColors.White, GoldLight, RoseLight], 10, 50, 0.35f);
        // A runway glowing at the bottom leads the eye up to the title.
        using (var runway = new SKPathBuilder())
        {
            // The shape widens from 200 pixels at y = 720 to 800 at the bottom edge, centred on x
            // = 960 throughout, and that spread gives the perspective.
            runway.MoveTo(860, 720);
            runway.LineTo(1060, 720);
            runway.LineTo(1360, H);
            runway.LineTo(560, H);
            runway.Close();
            using var rp = Vertical(720, H, SKColors.White.WithAlpha(0.9f), new SKColor(0xFF, 0xD8, 0xEC, 230));
            c.DrawPath(runway, rp);
        }
        Spotlight(c, 260, 0, 900, 1000, 150, new SKColor(255, 230, 250), 0.3f);
        Spotlight(c, 1660, 0, 1020, 1000, 150, new SKColor(255, 230, 250), 0.3f);
        // Hangers, a heart and a high heel float around the title.
        using (var deco = Fill(SKColors.White.WithAlpha(0.3f)))
        {
            using var h1 = Heart(380, 240, 120);
            using var h2 = Heart(1560, 640, 90);
            c.DrawPath(h1, deco);
            c.DrawPath(h2, deco);
            using var s1 = Star(1540, 220, 60, 26);
            using var s2 = Star(340, 640, 44, 19);
            c.DrawPath(s1, deco);
            c.DrawPath(s2, deco);
        }
        // The glow goes down before the words, so it brightens the sky behind them without washing
        // out the letters.
        Glow(c, W / 2, 410, 620, SKColors.White, 0.35f);
        // The two words are separate literals with their own colours and baselines and do not read
        // Title, so a change of name has to be made in both places.
        FancyText(c, "Catwalk", W / 2, 420, 230, new SKColor(0xFF, 0xF0, 0xF8), new SKColor(0xE8, 0x2A, 0x8A), new SKColor(0x8A, 0x0A, 0x5A), 10f, serif: true, italic: true);
        FancyText(c, "Duel", W / 2, 640, 220, new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0xF0, 0x9A, 0x10), new SKColor(0x7A, 0x1A, 0x5A), 10f, serif: true, italic: true);
        // Crown of sparkles on the title.
        using var sp = Fill(SKColors.White);
        // Each tuple is x, y and size. The glow scales with the sparkle, so size 40 gets 88, and
        // both are drawn after the text so that they sit on top of the letters.
        foreach (var (x, y, s) in new[] { (560f, 230f, 40f), (1380f, 300f, 34f), (1240f, 480f, 26f), (690f, 560f, 22f), (1120f, 200f, 20f) })
        {
            Glow(c, x, y, s * 2.2f, SKColors.White, 0.6f);
            using var p = Sparkle(x, y, s, 0.12f);
            c.DrawPath(p, sp);
        }
        Vignette(c, 0.35f, new SKColor(60, 0, 60));
    }

    /// <summary>
    /// The rose half is painted over the whole canvas and the violet polygon is laid on top, so
    /// only the polygon defines where the halves meet. That same polygon later serves as the clip
    /// for the speed lines.
    /// </summary>
    private static void Versus(SKCanvas c)
    {
        // Two halves, rose for the player and violet for the opponent, split by a slanted lightning seam.
        using (var left = Vertical(0, H, new SKColor(0xFF, 0x8A, 0xBE), new SKColor(0xC8, 0x1E, 0x6E)))
        {
            c.DrawRect(new SKRect(0, 0, W, H), left);
        }
        using var right = new SKPathBuilder();
        right.MoveTo(1060, 0);
        right.LineTo(W, 0);
        right.LineTo(W, H);
        right.LineTo(860, H);
        // These points, with the first and the fourth, form the slanted border. The seam stroke
        // below repeats the same four points in the opposite order, so an edit here must be made
        // there too or the bright line leaves the colour border.
        right.LineTo(980, 560);
        right.LineTo(900, 540);
        right.Close();
        using (var rp = Vertical(0, H, new SKColor(0x9C, 0x6A, 0xF0), new SKColor(0x3E, 0x16, 0x8A)))
        {
            c.DrawPath(right, rp);
        }
        // Speed lines radiating from each portrait's centre.
        using var rightHalf = right.Snapshot();
        foreach (var (cx, cy, col) in new[] { (480f, 500f, SKColors.White.WithAlpha(0.1f)), (1440f, 500f, SKColors.White.WithAlpha(0.1f)) })
        {
            // Each side's rays stay on its own half.
            c.Save();
            // The left portrait (cx = 480) draws everywhere except the violet polygon, and the
            // right one (cx = 1440) only inside it. One path thus serves both sides.
            c.ClipPath(rightHalf, cx < W / 2 ? SKClipOperation.Difference : SKClipOperation.Intersect, true);
            using var ray = Fill(col);
            for (int i = 0; i < 24; i++)
            {
                using var p = new SKPathBuilder();
                // Twenty-four rays start 15 degrees apart and are PI / 40, or 4.5 degrees, wide.
                // Their 1400 pixel reach runs past the far corners of their own half, and the clip
                // cuts off the rest.
                float a0 = i * MathF.PI * 2 / 24, a1 = a0 + MathF.PI / 40;
                p.MoveTo(cx, cy);
                p.LineTo(cx + 1400 * MathF.Cos(a0), cy + 1400 * MathF.Sin(a0));
                p.LineTo(cx + 1400 * MathF.Cos(a1), cy + 1400 * MathF.Sin(a1));
                p.Close();
                c.DrawPath(p, ray);
            }
            // Clips only ever narrow. Without this restore the right side's clip would be
            // intersected with the left side's, leaving nothing, and all later layers would be cut
            // as well.
            c.Restore();
        }
        using (var seam = Stroke(new SKColor(0xFF, 0xF0, 0xB0), 14f))
        {
            // The Solid blur style keeps the stroke itself crisp and adds a soft halo outside it.
            // The seam is drawn after the rays so that it covers their clipped ends.
            seam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 10f);
            using var s = new SKPathBuilder();
            s.MoveTo(1060, 0);
            s.LineTo(900, 540);
            s.LineTo(980, 560);
            s.LineTo(860, H);
            c.DrawPath(s, seam);
        }
        // Portrait rings the scene's avatar images sit in (centres at canvas (-480, 40) and (480, 40), 400 across).
        foreach (var (cx, rim) in new[] { (480f, Gold), (1440f, new SKColor(0xC0, 0xE8, 0xFF)) })
        {
            Glow(c, cx, 500, 300, SKColors.White, 0.45f);
            using var sh = new SKPathBuilder();
            // The shadow circle has the ring's radius of 214 but sits 8 pixels lower, so it shows
            // mostly below the ring.
            sh.AddCircle(cx, 508, 214);
            Shadow(c, sh, 0, 8, 12, new SKColor(40, 0, 40, 140));
            using var ring = Vertical(280, 720, Lighter(rim, 0.5f), Darker(rim, 0.25f));
            c.DrawCircle(cx, 500, 214, ring);
            using var inner = Radial(cx, 460, 220, [SKColors.White, new SKColor(0xF4, 0xE8, 0xF8)], null);
            // The disc of radius 196 leaves an 18 pixel rim. An avatar 400 across has radius 200
            // and overlaps the disc by 4 pixels, so no pale gap shows. Scene x = -480, y = 40 maps
            // to 960 - 480 = 480 and 540 - 40 = 500 here.
            c.DrawCircle(cx, 500, 196, inner);
        }
        Twinkles(c, new SKRect(0, 0, W, H), 60, 71, SKColors.White.WithAlpha(0.9f), 2, 6);
        // Name plates under the portraits.
        foreach (var (cx, top, bottom) in new[] { (480f, new SKColor(0xFF, 0x9C, 0xC4), new SKColor(0xD8, 0x2C, 0x7A)), (1440f, new SKColor(0xB8, 0x90, 0xFF), new SKColor(0x6A, 0x3A, 0xC8)) })
        {
            // The plate is 440 by 100, and its corner radius of 50 is half the height, which gives
            // fully round ends. It starts 46 pixels below the ring's lower edge at 714.
            var plate = new SKRect(cx - 220, 760, cx + 220, 860);
            Shadow(c, plate, 50, 0, 6, 8, new SKColor(40, 0, 40, 130));
            GlossyRoundRect(c, plate, 50, top, bottom, GoldDeep, 6f, 0.5f);
        }
        Vignette(c, 0.35f, new SKColor(40, 0, 40));
    }

    private static void Stage(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x1A, 0x06, 0x2A), new SKColor(0x4A, 0x12, 0x5A), new SKColor(0x7A, 0x1E, 0x6A));
        Bokeh(c, new SKRect(0, 200, W, 760), 80, 3, [Rose, Violet, GoldLight, SKColors.White], 6, 24, 0.45f);
        // A lit arch frame at the back.
        using (var arch = Stroke(new SKColor(255, 200, 240, 220), 12f))
        {
            arch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 10f);
            using var p = new SKPathBuilder();
            p.MoveTo(560, 760);
            p.LineTo(560, 420);
            // The oval is centred on (960, 420) with radius 400. The sweep starts at its left end,
            // which is the point just reached, and passes over the top to (1360, 420), so the arc
            // joins both legs without a jump.
            p.ArcTo(new SKRect(560, 20, 1360, 820), 180, 180, false);
            p.LineTo(1360, 760);
            c.DrawPath(p, arch);
        }
        using (var bulbs = Fill(new SKColor(255, 246, 220)))
        {
            for (int i = 0; i <= 30; i++)
            {
                // The inclusive loop places 31 bulbs 6 degrees apart over the half circle, 40
                // pixels outside the arch. They run from (520, 420) at i = 0 to (1400, 420) at i =
                // 30.
                float a = MathF.PI + i * MathF.PI / 30;
                float x = 960 + 440 * MathF.Cos(a), y = 420 + 440 * MathF.Sin(a);
                Glow(c, x, y, 22, GoldLight, 0.7f);
                c.DrawCircle(x, y, 6, bulbs);
            }
        }
        // The stage deck and the catwalk running towards the viewer.
        using (var deck = Vertical(740, 820, new SKColor(0x5A, 0x1A, 0x5A), new SKColor(0x2A, 0x08, 0x2A)))
        {
            // The deck starts 20 pixels above the ends of the arch's legs and is painted later, so
            // it hides them and the arch seems to stand behind it.
            c.DrawRect(new SKRect(0, 740, W, H), deck);
        }
        using (var catwalk = new SKPathBuilder())
        {
            catwalk.MoveTo(780, 740);
            catwalk.LineTo(1140, 740);
            catwalk.LineTo(1500, H);
            catwalk.LineTo(420, H);
            catwalk.Close();
            using var path = catwalk.Snapshot();
            using var cp = Vertical(740, H, new SKColor(0xFA, 0xEE, 0xF6), new SKColor(0xD8, 0xB8, 0xD8));
            c.DrawPath(path, cp);
            using var edge = Stroke(new SKColor(255, 110, 200), 7f);
            edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 4f);
            // The two edge lines repeat the catwalk's slanted sides, and the light positions below
            // interpolate between the same corners. All three must change together.
            c.DrawLine(780, 740, 420, H, edge);
            c.DrawLine(1140, 740, 1500, H, edge);
        }
        using (var lights = Fill(new SKColor(255, 240, 250)))
        {
            for (int i = 0; i < 8; i++)
            {
                float t = i / 7f;
                // Squaring t bunches the lights at the far end and spreads them towards the
                // viewer. With H at 1080 the first gap is about 7 pixels and the last about 88.
                float y = 750 + (H - 750) * t * t;
                // Linear interpolation along the catwalk's left side: at y = 740 it gives 780 and
                // at y = H it gives 420. The next line does the same for the right side.
                float xl = 780 + (420 - 780) * (y - 740) / (H - 740);
                float xr = 1140 + (1500 - 1140) * (y - 740) / (H - 740);
                foreach (float x in new[] { xl, xr })
                {
                    Glow(c, x, y, 20 + 20 * t, new SKColor(255, 150, 220), 0.8f);
                    c.DrawCircle(x, y, 4 + 4 * t, lights);
                }
            }
        }
        // Judges' table on the left and the crowd in the dark.
        var rnd = new Random(61);
        using (var crowd = Fill(new SKColor(0x0C, 0x02, 0x14)))
        {
            for (int i = 0; i < 22; i++)
            {
                // Figures 0 to 10 stand at x = 20 to 380 and figures 11 to 21 at 1540 to 1900.
                // Bodies reach 26 pixels either way, so the groups end at 406 and begin at 1514,
                // clear of the catwalk's widest span of 420 to 1500.
                float x = i < 11 ? 20 + i * 36 : 1540 + (i - 11) * 36;
                // The fixed seed gives the same head heights, 930 to 969, on each run. Another
                // draw from rnd inside the loop would shift the figures after it.
                float y = 930 + rnd.Next(40);
                c.DrawCircle(x, y, 20, crowd);
                c.DrawRoundRect(new SKRect(x - 26, y + 14, x + 26, H), 18, 18, crowd);
            }
        }
        // The beams and the floor spot come after the crowd and the catwalk so that their light
        // falls across both.
        Spotlight(c, 240, 0, 860, 860, 170, new SKColor(255, 190, 240), 0.32f);
        Spotlight(c, 1680, 0, 1060, 860, 170, new SKColor(200, 190, 255), 0.32f);
        Spotlight(c, 960, 0, 960, 880, 200, new SKColor(255, 250, 235), 0.28f);
        FloorSpot(c, 960, 800, 360, new SKColor(255, 230, 250), 0.6f);
        Twinkles(c, new SKRect(0, 0, W, 700), 50, 15, SKColors.White.WithAlpha(0.85f), 1.5f, 4.5f);
        Vignette(c, 0.4f);
    }
}
