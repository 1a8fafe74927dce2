/*
 * Paints two wedding backdrops, a palace reflected in a lake and a flower-covered arch. LakePalace
 * calls Palace twice with the same arguments, the second time under a flipped, faded layer, so the
 * reflection follows any change to the building. FlowerMandap scatters blossoms and petals from
 * one seeded generator that its loops share, so changing an early loop rearranges what comes
 * later. In both scenes the floor is painted after the scenery that meets it.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Palace Wedding: the lake palace, and a flower mandap.
public static partial class SideScreensArt
{
    private static void LakePalace(SKCanvas c)
    {
        Sky(c, 560, new SKColor(0x2A, 0x1A, 0x5A), new SKColor(0x9A, 0x3A, 0x7A), new SKColor(0xFF, 0x9A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 260), 40, 83, SKColors.White, 1.2f, 3f);
        // The palace on the far shore: domes and arches, doubled in the lake.
        using (var lake = Vertical(560, 780, new SKColor(0xC8, 0x6A, 0x8A), new SKColor(0x3A, 0x2A, 0x6A)))
        {
            c.DrawRect(new SKRect(0, 560, W, 780), lake);
        }
        Palace(c, 960, 560, 0.8f);
        c.Save();
        // Flips and squashes about the shoreline at 560, which stays in place. The palace wall's
        // top at y = 400 lands at 560 + 160 * 0.45 = 632.
        c.Scale(1, -0.45f, 0, 560);
        using (var mirror = new SKPaint { Color = SKColors.White.WithAlpha(0.35f) })
        {
            // The layer fades the finished palace as one picture. Fading each shape instead would
            // show denser patches where towers overlap the wall. The layer and the flip each need
            // their own Restore.
            c.SaveLayer(mirror);
            Palace(c, 960, 560, 0.8f);
            c.Restore();
        }
        c.Restore();
        using (var ripple = Stroke(SKColors.White.WithAlpha(0.3f), 3f))
        {
            for (int i = 0; i < 14; i++)
            {
                // w is the distance from the centre to a strip's outer end. Strips grow from 120
                // to 250 long and move outwards, leaving the middle of the reflection open.
                float y = 575 + i * 14, w = 200 + i * 40;
                c.DrawLine(960 - w, y, 960 - w + 120 + i * 10, y, ripple);
                c.DrawLine(960 + w - 120 - i * 10, y, 960 + w, y, ripple);
            }
        }
        var rnd = new Random(29);
        for (int i = 0; i < 16; i++)
        {
            float x = 80 + rnd.Next(1760), y = 600 + rnd.Next(160);
            Glow(c, x, y, 26, new SKColor(0xFF, 0xC0, 0x50), 0.8f);
            Diya(c, x, y, 14);
        }
        Floor(c, 780, new SKColor(0xF2, 0xD8, 0xC0), new SKColor(0xC8, 0x8A, 0x6A), new SKColor(120, 50, 30, 40), 12);
        Garland(c, 0, 30, W, 30, 60, 16, [new SKColor(0xFF, 0xF4, 0xF0), RoseLight, new SKColor(0xFF, 0xA0, 0x10)], 13);
        Drape(c, true, 260, H, new SKColor(0xC8, 0x10, 0x40));
        Drape(c, false, 260, H, new SKColor(0xC8, 0x10, 0x40));
        Vignette(c, 0.35f);
    }

    private static void FlowerMandap(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xFF, 0xEC, 0xE0), new SKColor(0xFF, 0xC8, 0xC0));
        Bush(c, 140, 800, 220, new SKColor(0x3A, 0x8A, 0x4A), 3, RoseLight);
        Bush(c, 1780, 800, 220, new SKColor(0x3A, 0x8A, 0x4A), 4, RoseLight);
        // A round arch covered in roses and marigolds.
        using (var arch = Stroke(new SKColor(0x4A, 0x8A, 0x4A), 34f))
        {
            // The box gives a half circle of radius 480 around (960, 560). It ends at (480, 560)
            // and (1440, 560), where the straight posts take over.
            c.DrawArc(new SKRect(480, 80, 1440, 1040), 180, 180, false, arch);
            c.DrawLine(480, 560, 480, 800, arch);
            c.DrawLine(1440, 560, 1440, 800, arch);
        }
        var rnd = new Random(37);
        SKColor[] petals = [new(0xFF, 0x6A, 0x9A), new(0xFF, 0xF0, 0xF4), new(0xFF, 0xA0, 0x10), new(0xE0, 0x20, 0x60)];
        for (int i = 0; i < 90; i++)
        {
            // Dividing by 89, one less than the count, puts the first and last blossoms exactly on
            // the arch's two ends. Centre and radius repeat those of the arc above.
            float a = MathF.PI + MathF.PI * i / 89f;
            float x = 960 + 480 * MathF.Cos(a) + rnd.Next(-14, 15), y = 560 + 480 * MathF.Sin(a) + rnd.Next(-14, 15);
            Marigold(c, x, y, 16 + rnd.Next(8), petals[rnd.Next(petals.Length)]);
        }
        for (int i = 0; i < 16; i++)
        {
            foreach (float x in new[] { 480f, 1440f })
            {
                Marigold(c, x + rnd.Next(-12, 13), 560 + i * 15, 14 + rnd.Next(6), petals[rnd.Next(petals.Length)]);
            }
        }
        foreach (float x in new[] { 620f, 780f, 1140f, 1300f })
        {
            // Strands nearer the middle start higher, following the arch: x = 780 gives 140 + 54 =
            // 194, and x = 620 gives 242.
            HangingStrand(c, x, 140 + MathF.Abs(960 - x) * 0.3f, 220, 12, petals[(int)x % 4], (int)x);
        }
        Floor(c, 800, new SKColor(0xF8, 0xE4, 0xD8), new SKColor(0xE0, 0xB0, 0xA0), new SKColor(140, 60, 60, 40), 12);
        // Petals on the aisle.
        for (int i = 0; i < 70; i++)
        {
            // The petals' band widens towards the front, from 98 either side of 960 at y = 820 to
            // about 322 at y = 1069.
            float y = 820 + rnd.Next(250), spread = 80 + (y - 800) * 0.9f;
            using var p = Fill(petals[rnd.Next(petals.Length)].WithAlpha(0.8f));
            float px = 960 - spread + rnd.Next((int)spread * 2);
            c.DrawOval(new SKRect(px, y, px + 14, y + 8), p);
        }
        Vignette(c, 0.25f, new SKColor(90, 20, 40));
    }

    /// <summary>
    /// x and bottom mark the middle of the base, and s scales the rest. Each tower entry holds its
    /// offset from x, its half width and the height where its dome begins.
    /// </summary>
    private static void Palace(SKCanvas c, float x, float bottom, float s)
    {
        var stone = new SKColor(0xFF, 0xE8, 0xD8);
        using var wall = Vertical(bottom - 240 * s, bottom, stone, new SKColor(0xE8, 0xB8, 0xA8));
        c.DrawRect(new SKRect(x - 620 * s, bottom - 200 * s, x + 620 * s, bottom), wall);
        foreach (var (dx, r, h) in new[] { (0f, 110f, 260f), (-380f, 70f, 200f), (380f, 70f, 200f), (-600f, 40f, 240f), (600f, 40f, 240f) })
        {
            float cx = x + dx * s;
            // Towers reach down to 190, ten below the wall's top at 200, so no seam shows. A
            // tower's height must stay above 190.
            c.DrawRect(new SKRect(cx - r * s, bottom - h * s, cx + r * s, bottom - 190 * s), wall);
            using var dome = new SKPathBuilder();
            dome.MoveTo(cx - r * s, bottom - h * s);
            // Two mirrored curves rise steeply from the sides and meet in a point. With r = 110, h
            // = 260 and s = 0.8 the tip stands 436 * 0.8, about 349, above the base.
            dome.QuadTo(cx - r * s, bottom - (h + r * 1.3f) * s, cx, bottom - (h + r * 1.6f) * s);
            dome.QuadTo(cx + r * s, bottom - (h + r * 1.3f) * s, cx + r * s, bottom - h * s);
            dome.Close();
            c.DrawPath(dome, wall);
        }
        using var window = Fill(new SKColor(0xFF, 0xC0, 0x60));
        // Fifteen windows, 80 apart, centred on x; the outermost edges reach 578, inside the
        // wall's half width of 620.
        for (int i = -7; i <= 7; i++)
        {
            float wx = x + i * 80 * s;
            c.DrawRoundRect(new SKRect(wx - 18 * s, bottom - 150 * s, wx + 18 * s, bottom - 70 * s), 16 * s, 16 * s, window);
        }
    }
}
