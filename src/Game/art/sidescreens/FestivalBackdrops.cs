/*
 * Paints two festive evening backdrops, a courtyard with fireworks and a rooftop terrace with
 * lamps. Each starts with the sky, adds a wall or parapet, then the floor, and lays floor patterns
 * and a closing vignette on top. Lamps and wall edges share y values, so they have to move as a
 * set. Firework builds one burst from a seed, and different seeds keep the courtyard's bursts from
 * looking alike.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Festival of Lights: a courtyard under fireworks, and a terrace of diyas.
public static partial class SideScreensArt
{
    private static void FireworkCourtyard(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0x0E, 0x0A, 0x3A), new SKColor(0x3A, 0x1A, 0x6A), new SKColor(0x8A, 0x3A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 500), 60, 5, SKColors.White, 1.5f, 3.5f);
        // The bursts stay above the wall, which begins at 420: rays are at most the radius long,
        // so the lowest point here is 220 + 150 = 370.
        Firework(c, 360, 220, 150, GoldLight, 3);
        Firework(c, 1560, 180, 170, new SKColor(0xFF, 0x6A, 0xB0), 4);
        Firework(c, 1180, 110, 90, new SKColor(0x8A, 0xE8, 0xFF), 5);
        Firework(c, 700, 120, 80, new SKColor(0xB0, 0xFF, 0x8A), 6);
        // Scalloped arches of the courtyard, lit from inside.
        using (var wall = Vertical(420, 760, new SKColor(0xC8, 0x6A, 0x3A), new SKColor(0x8A, 0x3A, 0x1A)))
        {
            c.DrawRect(new SKRect(0, 420, W, 760), wall);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = 160 + i * 320;
            // Leaves out the arches at 800 and 1120, so the wall stays plain around the centre
            // line at 960.
            if (i is 2 or 3)
            {
                continue;
            }
            ArchWindow(c, new SKRect(x - 90, 470, x + 90, 740), new SKColor(0xFF, 0xC8, 0x60), new SKColor(0xFF, 0x8A, 0x30), new SKColor(0xF2, 0xC8, 0x6A), false);
        }
        Garland(c, 0, 430, W, 430, 40, 16, [new SKColor(0xFF, 0xA0, 0x10), new SKColor(0xFF, 0xC8, 0x20), new SKColor(0xF0, 0x6A, 0x10)], 9);
        Floor(c, 760, new SKColor(0xE8, 0xB0, 0x80), new SKColor(0xA8, 0x5A, 0x3A), new SKColor(120, 40, 20, 40), 12);
        Rangoli(c, W / 2f, 960, 260, [new SKColor(0xE0, 0x20, 0x60), new SKColor(0xFF, 0xA0, 0x10), new SKColor(0x20, 0xA0, 0x90)], 0.5f);
        foreach (float x in new[] { 120f, 260f, 400f, 1520f, 1660f, 1800f })
        {
            // The remainder staggers the lamps so that they don't form a ruled line: 120, 260 and
            // 400 give 0, 2 and 1, hence y = 860, 880 and 870.
            Diya(c, x, 860 + (x % 3) * 10, 26);
        }
        Vignette(c, 0.35f);
    }

    private static void DiyaTerrace(SKCanvas c)
    {
        // Dusk on a rooftop terrace: lanterns on strings, rows of diyas on the parapet.
        Sky(c, 700, new SKColor(0x4A, 0x1A, 0x5A), new SKColor(0xC8, 0x4A, 0x6A), new SKColor(0xFF, 0xA0, 0x5A));
        Skyline(c, 640, 17, new SKColor(0x4A, 0x1A, 0x3A, 220), new SKColor(0xFF, 0xD0, 0x70, 220));
        using (var parapet = Vertical(640, 720, new SKColor(0xF2, 0xD0, 0xA0), new SKColor(0xC8, 0x90, 0x60)))
        {
            c.DrawRect(new SKRect(0, 640, W, 720), parapet);
        }
        for (float x = 40; x < W; x += 95)
        {
            // The lamps use y = 640, the parapet's top edge, and come after it so that it cannot
            // cover them.
            Diya(c, x, 640, 20);
        }
        Floor(c, 720, new SKColor(0xD8, 0x9A, 0x6A), new SKColor(0x9A, 0x4A, 0x2A), new SKColor(90, 30, 10, 40), 12);
        StringLights(c, 0, 80, W, 80, 140, 30, [GoldLight, new SKColor(0xFF, 0x9A, 0x40)], 8);
        // Each entry gives x, a y and a colour. The pairs mirror about 960: 260 and 1660 are 700
        // away, 560 and 1360 are 400 away.
        foreach (var (x, y, col) in new[] { (260f, 230f, new SKColor(0xE0, 0x20, 0x60)), (560f, 300f, new SKColor(0xFF, 0xA0, 0x10)), (1360f, 300f, new SKColor(0x20, 0xA0, 0x90)), (1660f, 230f, new SKColor(0xC0, 0x30, 0xD0)) })
        {
            Lantern(c, x, 90, y, 70, col);
        }
        Rangoli(c, 330, 950, 150, [new SKColor(0xFF, 0xD0, 0x20), new SKColor(0xE0, 0x20, 0x60)], 0.6f);
        Rangoli(c, 1590, 950, 150, [new SKColor(0x20, 0xA0, 0x90), new SKColor(0xFF, 0x80, 0x20)], 0.6f);
        Vignette(c, 0.3f, new SKColor(60, 10, 20));
    }

    private static void Firework(SKCanvas c, float x, float y, float r, SKColor color, int seed)
    {
        Glow(c, x, y, r * 0.8f, color, 0.35f);
        var rnd = new Random(seed);
        int rays = 22;
        for (int i = 0; i < rays; i++)
        {
            // Rays are about 0.286 radians apart and the jitter stays below 0.1, so they look
            // uneven but cannot swap places.
            float a = i * MathF.PI * 2 / rays + (float)rnd.NextDouble() * 0.1f;
            // Rays end between 75% and 100% of r and start at 20%, leaving the heart open: for r =
            // 150 they run from 30 to somewhere between 112 and 150.
            float len = r * (0.75f + (float)rnd.NextDouble() * 0.25f);
            using var s = Stroke(color.WithAlpha(0.85f), 4f);
            c.DrawLine(x + MathF.Cos(a) * r * 0.2f, y + MathF.Sin(a) * r * 0.2f, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, s);
            using var dot = Fill(SKColors.White);
            c.DrawCircle(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 4, dot);
        }
    }
}
