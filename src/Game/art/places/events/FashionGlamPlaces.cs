/*
 * Paints three fashion backgrounds: a spotlit runway with a crowd, a backstage room with lit
 * mirrors, and a photo wall with camera flashes. Each method works alone on the canvas it is given
 * and layers the scene from back to front, ending with Vignette. Where positions are scattered, a
 * Random with a fixed seed is created inside the method, so the picture repeats from run to run as
 * long as the number and order of draws stay the same.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// FashionGlamModeThree's backgrounds: the spotlit runway, the studio backstage, the photo wall.
public static partial class PlacesArt
{
    private static void RunwaySpotlights(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x12, 0x06, 0x22), new SKColor(0x3A, 0x10, 0x4A), new SKColor(0x6A, 0x1A, 0x5A));
        Bokeh(c, new SKRect(0, 350, W, 800), 90, 5, [Rose, Violet, GoldLight, SKColors.White], 6, 26, 0.5f);
        // Back wall with a light panel arch.
        using (var arch = Stroke(new SKColor(255, 180, 230, 200), 10f))
        {
            arch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 8f);
            // Both sides measure 640 and the corner radius is 320, so this is a full circle around
            // (960, 440). The runway, drawn later from y = 700, covers the lowest part between its
            // sides.
            c.DrawRoundRect(new SKRect(640, 120, 1280, 760), 320, 320, arch);
        }
        Glow(c, 960, 500, 420, Magenta, 0.35f);
        // Runway in perspective.
        using (var runway = new SKPathBuilder())
        {
            runway.MoveTo(820, 700);
            runway.LineTo(1100, 700);
            runway.LineTo(1400, H);
            runway.LineTo(520, H);
            runway.Close();
            using var rp = Vertical(700, H, new SKColor(0xF8, 0xE8, 0xF4), new SKColor(0xC8, 0xA8, 0xC8));
            c.DrawPath(runway, rp);
            using var edge = Stroke(new SKColor(255, 120, 200), 6f);
            // The edge lines reuse the runway's corner points, so a change to the shape above has
            // to be repeated here.
            c.DrawLine(820, 700, 520, H, edge);
            c.DrawLine(1100, 700, 1400, H, edge);
        }
        // Crowd silhouettes either side.
        var rnd = new Random(17);
        using (var crowd = Fill(new SKColor(0x0A, 0x02, 0x12)))
        {
            for (int side = 0; side < 2; side++)
            {
                for (int i = 0; i < 14; i++)
                {
                    // The left group starts at x = 20 and the right at 1360, one figure every 40
                    // pixels plus a jitter of 0 to 9. The innermost figures overlap the runway's
                    // lower corners and so appear nearer to the viewer.
                    float x = side == 0 ? 20 + i * 40 + rnd.Next(10) : 1360 + i * 40 + rnd.Next(10);
                    // Height depends on distance from the runway: outer figures sit lower. Before
                    // the jitter of 0 to 19, the left group rises from 972 at i = 0 to 868 at i =
                    // 13, and the right group falls from 860 to 964.
                    float y = 860 + (side == 0 ? (14 - i) : i) * 8 + rnd.Next(20);
                    c.DrawCircle(x, y, 22, crowd);
                    c.DrawRoundRect(new SKRect(x - 30, y + 16, x + 30, H), 20, 20, crowd);
                }
            }
        }
        Spotlight(c, 200, 0, 900, 980, 160, new SKColor(255, 200, 240), 0.35f);
        Spotlight(c, 1720, 0, 1020, 980, 160, new SKColor(220, 200, 255), 0.35f);
        Spotlight(c, 960, 0, 960, 1000, 190, new SKColor(255, 250, 240), 0.3f);
        Twinkles(c, new SKRect(0, 0, W, 600), 50, 9, SKColors.White.WithAlpha(0.8f), 1.5f, 4f);
        Vignette(c, 0.4f);
    }

    private static void StudioBackstage(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xFF, 0xE0, 0xEC), new SKColor(0xF8, 0xB8, 0xD0));
        // Mirror with bulbs at each side.
        foreach (float x in new[] { 90f, 1430f })
        {
            var m = new SKRect(x, 160, x + 400, 700);
            Shadow(c, m, 20, 6, 10, 12, new SKColor(80, 20, 50, 100));
            using (var frame = Vertical(m.Top, m.Bottom, SKColors.White, new SKColor(0xF0, 0xD8, 0xE4)))
            {
                c.DrawRoundRect(m, 20, 20, frame);
            }
            using (var glass = Linear(new SKPoint(m.Left, m.Top), new SKPoint(m.Right, m.Bottom), [new SKColor(0xD8, 0xEE, 0xF8), new SKColor(0xB8, 0xD0, 0xE8), new SKColor(0xE8, 0xF4, 0xFC)], null))
            {
                // Insetting the glass by 40 leaves a frame of that width, and the bulbs sit 20
                // pixels in from the outer edge, on the frame's centre line.
                c.DrawRoundRect(Inset(m, 40), 8, 8, glass);
            }
            for (int k = 0; k < 6; k++)
            {
                foreach (float bx in new[] { m.Left + 20, m.Right - 20 })
                {
                    // Six bulbs at steps of 92 fill the height evenly: the mirror is 540 tall, and
                    // less 40 at each end that leaves 460, or five steps. They run from y = 200 to
                    // y = 660, so a new mirror height needs a new step.
                    float by = m.Top + 40 + k * 92;
                    Glow(c, bx, by, 40, new SKColor(255, 240, 200), 0.6f);
                    using var b = Fill(new SKColor(255, 252, 235));
                    c.DrawCircle(bx, by, 13, b);
                }
            }
        }
        // Clothes rail in the back.
        using (var rail = Stroke(new SKColor(0xC0, 0xA0, 0xB0), 8f))
        {
            c.DrawLine(560, 220, 1360, 220, rail);
        }
        var cols = new[] { Rose, Violet, Teal, Gold, Coral, Magenta, SKColors.White };
        for (int i = 0; i < 14; i++)
        {
            // Dresses hang every 55 pixels, from 600 to 1315, between the rail's ends at 560 and
            // 1360. Hems are 68 wide, so neighbours overlap by 13 pixels at the bottom.
            float x = 600 + i * 55;
            using var dress = new SKPathBuilder();
            dress.MoveTo(x - 16, 230);
            dress.LineTo(x + 16, 230);
            dress.LineTo(x + 34, 500);
            dress.LineTo(x - 34, 500);
            dress.Close();
            // The index wraps around the seven colours, so fourteen dresses show each colour
            // twice: i = 7 is Rose again.
            using var dp = Vertical(230, 500, Lighter(cols[i % cols.Length], 0.3f), Darker(cols[i % cols.Length], 0.2f));
            // The paint's alpha also scales its gradient, so this one value makes the whole dress
            // slightly transparent and lets its neighbour show through where they overlap.
            dp.Color = dp.Color.WithAlpha(200);
            c.DrawPath(dress, dp);
        }
        Floor(c, 760, new SKColor(0xF8, 0xD8, 0xE4), new SKColor(0xE0, 0xA8, 0xC0), new SKColor(150, 60, 100, 40), 12);
        FloorSpot(c, W / 2, 920, 600, SKColors.White, 0.55f);
        Twinkles(c, new SKRect(0, 0, W, 700), 30, 77, SKColors.White, 2, 5);
        Vignette(c, 0.2f, new SKColor(120, 30, 80));
    }

    private static void PhotoWall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x2A, 0x0E, 0x3A), new SKColor(0x5A, 0x1A, 0x5A));
        // A backdrop with a repeating star-and-heart emblem.
        using (var wall = Vertical(60, 800, new SKColor(0xF8, 0xF0, 0xF8), new SKColor(0xE0, 0xD0, 0xE8)))
        {
            c.DrawRect(new SKRect(120, 60, 1800, 800), wall);
        }
        using (var em = Fill(new SKColor(0xD8, 0x2C, 0x9A, 70)))
        {
            for (int row = 0; row < 6; row++)
            {
                for (int col = 0; col < 10; col++)
                {
                    // Odd rows shift by 85, half the column spacing, for a brick pattern, and the
                    // next line gives them hearts while even rows get stars. Row 1, column 0 is a
                    // heart at (285, 250).
                    float x = 200 + col * 170 + (row % 2) * 85, y = 130 + row * 120;
                    using var p = row % 2 == 0 ? Star(x, y, 30, 13) : Heart(x, y, 44);
                    c.DrawPath(p, em);
                }
            }
        }
        Floor(c, 800, new SKColor(0x3A, 0x12, 0x3A), new SKColor(0x1A, 0x06, 0x1A), new SKColor(255, 255, 255, 20), 14);
        // Camera flashes.
        var rnd = new Random(88);
        for (int i = 0; i < 9; i++)
        {
            float x = rnd.Next(1920), y = 820 + rnd.Next(220);
            // Flashes that land in the middle are pushed out by 450 pixels to keep that area free:
            // x = 700 becomes 250 and x = 1000 becomes 1450. Moved ones end up between 151 and 509
            // or between 1410 and 1769, while 600 and 1320 themselves stay put.
            if (x > 600 && x < 1320)
            {
                x = x < 960 ? x - 450 : x + 450;
            }
            Glow(c, x, y, 110, SKColors.White, 0.8f);
            using var s = Sparkle(x, y, 60, 0.08f);
            using var sp = Fill(SKColors.White);
            c.DrawPath(s, sp);
        }
        Spotlight(c, 960, 0, 960, 980, 260, new SKColor(255, 240, 250), 0.25f);
        Vignette(c, 0.45f);
    }
}
