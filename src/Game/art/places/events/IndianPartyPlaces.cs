/*
 * Paints three party backdrops straight onto the SkiaSharp canvas passed in, mixing helpers such
 * as Sky, Floor and Lantern with a few direct calls. The methods don't call one another and share
 * no changing state. Each works from back to front, so the order of the calls is the layering:
 * backdrop first, floor and its patterns later, Vignette last over the finished picture. Positions
 * are mostly fixed pixels on a canvas centred on x = 960.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// IndianPartyModeFour's backgrounds: a lantern courtyard, a lantern night, a rangoli hall.
public static partial class PlacesArt
{
    private static void LanternCourtyard(SKCanvas c)
    {
        Sky(c, 700, new SKColor(0x1A, 0x10, 0x4A), new SKColor(0x6A, 0x2A, 0x7A), new SKColor(0xE0, 0x6A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 300), 60, 4, SKColors.White.WithAlpha(0.8f), 1.2f, 3f);
        // Courtyard walls with jharokha windows.
        using (var wall = Vertical(300, 800, new SKColor(0xF0, 0xA0, 0x60), new SKColor(0xC0, 0x60, 0x40)))
        {
            c.DrawRect(new SKRect(0, 320, 620, 800), wall);
            c.DrawRect(new SKRect(1300, 320, W, 800), wall);
        }
        // The walls leave a gap from 620 to 1300, so the windows go two to a side: 80–260 and
        // 360–540 on the left, 1380–1560 and 1660–1840 on the right.
        foreach (float x in new[] { 80f, 360f, 1380f, 1660f })
        {
            ArchWindow(c, new SKRect(x, 420, x + 180, 700), new SKColor(0xFF, 0xD0, 0x70), new SKColor(0xFF, 0x90, 0x40), new SKColor(0x8A, 0x2A, 0x3A), false);
        }
        Floor(c, 800, new SKColor(0xE8, 0xB8, 0x90), new SKColor(0xB0, 0x70, 0x50), new SKColor(100, 40, 20, 40), 12);
        Rangoli(c, W / 2f, 965, 320, [Magenta, new SKColor(0xFF, 0xA0, 0x10), Teal, GoldLight, SKColors.White], 0.55f);
        var lanternColors = new[] { new SKColor(0xFF, 0x60, 0x40), new SKColor(0xFF, 0xB0, 0x20), Magenta, Teal };
        StringLights(c, 0, 80, W, 80, 120, 34, [GoldLight, new SKColor(255, 200, 150)], 5);
        for (int i = 0; i < 11; i++)
        {
            float x = 90 + i * 174;
            float t = x / W;
            // 4t(1 - t) is 0 at both ends and 1 in the middle, so the lanterns follow a sagging
            // curve. At i = 5, x is 960, t is 0.5 and wireY is 80 + 120 = 200. The 80 and the 120
            // repeat numbers passed to StringLights, so change them together.
            float wireY = 80 + 240 * 4 * t * (1 - t) * 0.5f;
            Lantern(c, x, wireY, wireY + 90 + (i % 3) * 40, 34, lanternColors[i % lanternColors.Length]);
        }
        foreach (float x in new[] { 220f, 400f, 1520f, 1700f })
        {
            Diya(c, x, 880, 22);
        }
        Vignette(c, 0.35f);
    }

    private static void LanternNight(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x10, 0x08, 0x2A), new SKColor(0x3A, 0x12, 0x4A), new SKColor(0x7A, 0x22, 0x4A));
        Bokeh(c, new SKRect(0, 0, W, 900), 80, 31, [GoldLight, new SKColor(255, 150, 80), Rose], 10, 50, 0.4f);
        var lanternColors = new[] { new SKColor(0xFF, 0x50, 0x40), new SKColor(0xFF, 0xB0, 0x20), Magenta, new SKColor(0xFF, 0x80, 0x30) };
        // The fixed seed repeats the same layout on each run. Every lantern takes x, y and size in
        // that order, so an extra draw moves all the later ones.
        var rnd = new Random(12);
        for (int i = 0; i < 26; i++)
        {
            float x = rnd.Next(1920);
            // Keeps the middle clear by moving lanterns 500 outwards: 800 becomes 300 and 1000
            // becomes 1500. Shifted values stay within 201–1719, still on the canvas.
            if (x > 700 && x < 1220)
            {
                x = x < 960 ? x - 500 : x + 500;
            }
            float y = 120 + rnd.Next(520);
            Lantern(c, x, 0, y, 26 + rnd.Next(26), lanternColors[i % lanternColors.Length]);
        }
        for (int i = 0; i < 4; i++)
        {
            Garland(c, i * 480, 30, (i + 1) * 480, 30, 80, 13, MarigoldColors, 60 + i);
        }
        Floor(c, 820, new SKColor(0x8A, 0x3A, 0x3A), new SKColor(0x3A, 0x12, 0x1A), new SKColor(255, 200, 150, 25), 14, false);
        Rangoli(c, W / 2f, 965, 280, [new SKColor(0xFF, 0xA0, 0x10), Magenta, GoldLight], 0.5f);
        Vignette(c, 0.4f);
    }

    private static void RangoliHall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xFF, 0xD8, 0xA8), new SKColor(0xF0, 0x90, 0x70));
        // Marigold arch at the back.
        using (var arch = Stroke(new SKColor(0xFF, 0xA0, 0x10), 0))
        {
            for (int i = 0; i <= 60; i++)
            {
                // Angles run from π to 2π, where the sine is negative, and y grows downwards, so
                // the arch rises: (500, 720) at i = 0, (960, 160) at i = 30, (1420, 720) at i =
                // 60.
                float a = MathF.PI + i * MathF.PI / 60f;
                Marigold(c, 960 + 460 * MathF.Cos(a), 720 + 560 * MathF.Sin(a), 22, MarigoldColors[i % 3]);
            }
        }
        for (int k = 0; k < 7; k++)
        {
            // The distance from the middle strand, k = 3, lowers the start by 30 a step: 190 at
            // the centre, 280 at both ends.
            HangingStrand(c, 700 + k * 86, 190 + MathF.Abs(k - 3) * 30, 120, 11, k % 2 == 0 ? RoseLight : SKColors.White, k);
        }
        foreach (float x in new[] { 300f, 1620f })
        {
            Column(c, x, 150, 800, 60, new SKColor(0xE8, 0x60, 0x80));
        }
        Floor(c, 800, new SKColor(0xF8, 0xE0, 0xC8), new SKColor(0xD8, 0xA8, 0x88), new SKColor(120, 60, 30, 40), 12);
        Rangoli(c, 330, 950, 240, [Teal, Magenta, GoldLight]);
        Rangoli(c, 1590, 950, 240, [Violet, new SKColor(0xFF, 0xA0, 0x10), SKColors.White]);
        FloorSpot(c, W / 2, 920, 560, SKColors.White, 0.45f);
        Bokeh(c, new SKRect(0, 0, W, 700), 30, 45, [SKColors.White, GoldLight], 8, 30, 0.35f);
        Vignette(c, 0.3f, new SKColor(100, 30, 0));
    }
}
