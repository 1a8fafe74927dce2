/*
 * Paints three evening backgrounds: a candlelit restaurant, a rooftop at night and a hall with
 * chandeliers. Each method takes only the canvas and builds its scene from back to front, from sky
 * or wall through floor and furniture to light effects and a closing Vignette, so the order of
 * calls decides what hides what. The horizon numbers recur in several calls of one method, and
 * walls, floors and furniture meet only while those numbers agree. No state passes between the
 * methods.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// DinnerStyleModeTwo's backgrounds: a candlelit restaurant, a rooftop, a chandelier hall.
public static partial class PlacesArt
{
    /// <summary>
    /// The wall is finished before the floor goes in at y = 780, and the tables follow because they
    /// stand in front of both. The soft lights come after the furniture so that they tint it too.
    /// </summary>
    private static void CandleRestaurant(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x3A, 0x14, 0x22), new SKColor(0x6A, 0x26, 0x2E));
        // Panelled wall with two tall windows onto the night.
        using (var panel = Stroke(new SKColor(0xA0, 0x60, 0x40, 120), 6f))
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight panels, each 200 wide with a 40 pixel gap, fill the 1920 pixel width: the
                // first spans 30 to 230 and the last 1710 to 1910. The windows are drawn
                // afterwards and cover the panels where they overlap.
                c.DrawRoundRect(new SKRect(30 + i * 240, 480, 230 + i * 240, 760), 8, 8, panel);
            }
        }
        foreach (float x in new[] { 180f, 1440f })
        {
            ArchWindow(c, new SKRect(x, 120, x + 300, 700), new SKColor(0x0A, 0x10, 0x3A), new SKColor(0x2A, 0x2A, 0x6A), new SKColor(0x8A, 0x4A, 0x2A), true);
        }
        // Warm wall lights.
        foreach (float x in new[] { 640f, 1280f })
        {
            Glow(c, x, 300, 260, new SKColor(255, 190, 110), 0.55f);
            using var sconce = Vertical(280, 340, GoldLight, GoldDeep);
            c.DrawRoundRect(new SKRect(x - 24, 290, x + 24, 350), 10, 10, sconce);
        }
        Floor(c, 780, new SKColor(0x5A, 0x22, 0x1A), new SKColor(0x2E, 0x10, 0x0E), new SKColor(255, 200, 150, 25), 16);
        // Tables at the sides with candles.
        foreach (float x in new[] { 220f, 1700f })
        {
            // Each table is laid out from its centre x with the same offsets, so the right one is
            // a shifted copy and not a mirror image: the vase stands right of centre on both, at
            // 310 to 350 and at 1790 to 1830.
            var top = new SKRect(x - 190, 760, x + 190, 800);
            using var cloth = Vertical(760, 980, SKColors.White, new SKColor(0xE8, 0xD8, 0xD0));
            c.DrawRoundRect(new SKRect(x - 200, 760, x + 200, 980), 14, 14, cloth);
            Candle(c, x - 50, 770, 18, 90, new SKColor(0xFF, 0xF4, 0xE0));
            Candle(c, x + 40, 770, 18, 60, new SKColor(0xFF, 0xF4, 0xE0));
            using var vase = Vertical(700, 770, RoseLight, RoseDeep);
            c.DrawOval(new SKRect(x + 90, 720, x + 130, 772), vase);
            // The flowers follow the vase so that they lie over its rim.
            Marigold(c, x + 110, 706, 16, Rose);
            Marigold(c, x + 96, 716, 12, RoseLight);
            _ = top;
        }
        Bokeh(c, new SKRect(0, 0, W, 700), 35, 21, [new SKColor(255, 200, 120), GoldLight], 10, 36, 0.3f);
        FloorSpot(c, W / 2, 920, 600, new SKColor(255, 200, 140), 0.35f);
        Vignette(c, 0.45f);
    }

    private static void Rooftop(SKCanvas c)
    {
        // The sky is given 760 as its depth because the deck begins there. Change this number
        // together with the wall's bottom and the floor's top, or a strip between them is left
        // unpainted or overlapped.
        Sky(c, 760, new SKColor(0x0A, 0x0A, 0x30), new SKColor(0x3A, 0x1A, 0x5A), new SKColor(0x9A, 0x3A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 420), 120, 3, SKColors.White.WithAlpha(0.9f), 1.2f, 3f);
        Glow(c, 1500, 170, 90, new SKColor(255, 250, 230), 0.9f);
        using (var moon = Fill(new SKColor(255, 250, 235)))
        {
            c.DrawCircle(1500, 170, 48, moon);
        }
        Skyline(c, 700, 8, new SKColor(0x1A, 0x10, 0x30), new SKColor(255, 220, 140));
        // Parapet and deck.
        using (var wall = Vertical(660, 760, new SKColor(0x6A, 0x4A, 0x6A), new SKColor(0x3A, 0x22, 0x3A)))
        {
            // The parapet comes after the skyline and covers the feet of the buildings from y =
            // 680 down. Its gradient starts 20 pixels higher, so the top edge is already a fifth
            // of the way to the darker colour.
            c.DrawRect(new SKRect(0, 680, W, 760), wall);
        }
        Floor(c, 760, new SKColor(0x7A, 0x4A, 0x3A), new SKColor(0x3A, 0x1E, 0x1A), new SKColor(0, 0, 0, 60), 18, false);
        var bulbs = new[] { new SKColor(255, 220, 140), new SKColor(255, 180, 200), new SKColor(255, 240, 200) };
        // The first two strands share the point (W / 2, 80), so they read as one garland fastened
        // in the middle. Move that point in both calls.
        StringLights(c, 0, 120, W / 2, 80, 80, 14, bulbs, 8);
        StringLights(c, W / 2, 80, W, 120, 80, 14, bulbs, 8);
        StringLights(c, 0, 300, W, 300, 60, 30, bulbs, 6);
        foreach (float x in new[] { 160f, 1760f })
        {
            // The plant is drawn before its pot so that the pot hides the lower part of the
            // leaves.
            Bush(c, x, 800, 220, new SKColor(0x2A, 0x6A, 0x4A), (int)x, RoseLight);
            using var pot = Vertical(760, 900, new SKColor(0xE0, 0xC0, 0xA0), new SKColor(0x9A, 0x70, 0x50));
            c.DrawRoundRect(new SKRect(x - 90, 780, x + 90, 900), 12, 12, pot);
        }
        FloorSpot(c, W / 2, 930, 600, new SKColor(255, 200, 220), 0.35f);
        Vignette(c, 0.4f);
    }

    /// <summary>
    /// Windows and columns are mirrored about x = 960, and the middle is kept free for the large
    /// chandelier and the runner.
    /// </summary>
    private static void ChandelierHall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x5A, 0x1A, 0x2A), new SKColor(0xA0, 0x3A, 0x3A), new SKColor(0xE0, 0x8A, 0x5A));
        for (int i = 0; i < 4; i++)
        {
            // Windows 240 wide repeat every 480 pixels: 120 to 360, 600 to 840, 1080 to 1320 and
            // 1560 to 1800. Their glass colours are partly transparent, so the sky gradient tints
            // them.
            float x = 120 + i * 480;
            ArchWindow(c, new SKRect(x, 200, x + 240, 720), new SKColor(0xFF, 0xD8, 0xA0).WithAlpha(0.5f), new SKColor(0xFF, 0xB0, 0x80).WithAlpha(0.4f), GoldDeep, false);
        }
        foreach (float x in new[] { 60f, 540f, 1380f, 1860f })
        {
            Column(c, x, 160, 790, 50, new SKColor(0xF0, 0xD8, 0xB8));
        }
        Chandelier(c, 960, 230, 260, Gold);
        Chandelier(c, 380, 150, 150, Gold);
        Chandelier(c, 1540, 150, 150, Gold);
        Floor(c, 790, new SKColor(0xE8, 0xC8, 0xA8), new SKColor(0x8A, 0x4A, 0x3A), new SKColor(80, 30, 20, 60), 12);
        // A red runner down the middle.
        using (var runner = new SKPathBuilder())
        {
            // The runner starts at y = 790, the same line as the floor and the column feet, and
            // widens from 200 to 600 pixels at the bottom edge, which makes it appear to run
            // towards the viewer.
            runner.MoveTo(860, 790);
            runner.LineTo(1060, 790);
            runner.LineTo(1260, H);
            runner.LineTo(660, H);
            runner.Close();
            using var rp = Vertical(790, H, new SKColor(0xB0, 0x1A, 0x3A), new SKColor(0x7A, 0x0A, 0x2A));
            c.DrawPath(runner, rp);
        }
        // The drapes are painted last before the vignette, so they hang in front of columns, floor
        // and runner. The two calls differ only in the flag for the side.
        Drape(c, true, 260, H, new SKColor(0x8A, 0x10, 0x2A));
        Drape(c, false, 260, H, new SKColor(0x8A, 0x10, 0x2A));
        Vignette(c, 0.4f);
    }
}
