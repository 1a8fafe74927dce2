/*
 * Paints three pale party settings, one per method, on the canvas it is given. Each method starts
 * with a sky gradient, adds scenery and floor in back-to-front order, and ends with a light tinted
 * vignette. Shared helpers draw the complex pieces, while sea, clouds, balustrade, arch and garden
 * path are built here from Skia primitives. Scattered details come from generators with fixed
 * seeds created inside each method, so a scene doesn't depend on which others were drawn before
 * it.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// WhitePartyModeFive's backgrounds: a white terrace, a pastel garden, a silver ballroom.
public static partial class PlacesArt
{
    private static void WhiteTerrace(SKCanvas c)
    {
        Sky(c, 620, new SKColor(0x8A, 0xC8, 0xF0), new SKColor(0xD8, 0xEE, 0xFA), new SKColor(0xFF, 0xF0, 0xE8));
        using (var sea = Vertical(560, 680, new SKColor(0x4A, 0xA8, 0xD8), new SKColor(0x9A, 0xD8, 0xF0)))
        {
            // Starts at 560, above the 620 given to Sky, so water overlaps sky and no gap can show
            // at the horizon.
            c.DrawRect(new SKRect(0, 560, W, 700), sea);
        }
        using (var glint = Stroke(SKColors.White.WithAlpha(0.6f), 3f))
        {
            var rnd = new Random(4);
            for (int i = 0; i < 40; i++)
            {
                // Each glint takes x, y and then length from the generator: 40 level dashes, 20–49
                // long, at heights 580–679.
                float x = rnd.Next(1920), y = 580 + rnd.Next(100);
                c.DrawLine(x, y, x + 20 + rnd.Next(30), y, glint);
            }
        }
        // Clouds.
        using (var cloud = Fill(SKColors.White.WithAlpha(0.85f)))
        {
            foreach (var (x, y, s) in new[] { (300f, 160f, 1f), (1500f, 120f, 1.3f), (1000f, 260f, 0.7f) })
            {
                // s scales the radii and offsets but not the centre, so a cloud grows in place: at
                // 1.3 the oval is 312 by 78. Where two of its shapes overlap, the 0.85 alpha
                // builds up to about 0.98.
                c.DrawOval(new SKRect(x - 120 * s, y - 30 * s, x + 120 * s, y + 30 * s), cloud);
                c.DrawCircle(x - 40 * s, y - 30 * s, 50 * s, cloud);
                c.DrawCircle(x + 40 * s, y - 20 * s, 40 * s, cloud);
            }
        }
        foreach (float x in new[] { 140f, 480f, 1440f, 1780f })
        {
            Column(c, x, 100, 800, 70, new SKColor(0xFA, 0xFA, 0xFF));
        }
        using (var beam = Vertical(60, 110, SKColors.White, new SKColor(0xE0, 0xE4, 0xF0)))
        {
            // Comes after the columns and reaches 110, covering their tops at 100.
            c.DrawRect(new SKRect(0, 50, W, 110), beam);
        }
        // Balustrade.
        using (var bal = Vertical(660, 800, SKColors.White, new SKColor(0xD8, 0xDC, 0xE8)))
        {
            // One gradient from 660 to 800 paints the top rail, the balusters and the bottom rail,
            // so the shading runs on across all three.
            c.DrawRect(new SKRect(0, 660, W, 690), bal);
            for (float x = 20; x < W; x += 48)
            {
                c.DrawOval(new SKRect(x - 12, 690, x + 12, 790), bal);
            }
            // Drawn after the balusters, which end at 790, so the rail from 780 covers their feet.
            c.DrawRect(new SKRect(0, 780, W, 800), bal);
        }
        Floor(c, 800, new SKColor(0xF4, 0xF4, 0xFA), new SKColor(0xD0, 0xD4, 0xE4), new SKColor(150, 150, 190, 50), 12);
        foreach (float x in new[] { 100f, 1820f })
        {
            Bush(c, x, 900, 200, new SKColor(0x7A, 0xC0, 0x8A), (int)x, SKColors.White);
        }
        Vignette(c, 0.18f, new SKColor(60, 60, 120));
    }

    private static void PastelGarden(SKCanvas c)
    {
        Sky(c, 700, new SKColor(0xC8, 0xE8, 0xFF), new SKColor(0xFF, 0xE8, 0xF4));
        // Rows of hedges and a flower arch.
        for (int row = 0; row < 3; row++)
        {
            // The 2f matters: rows blend at 0, 0.5 and 1, whereas integer division would give 0, 0
            // and 1.
            var leaf = Mix(new SKColor(0x9A, 0xD8, 0xA8), new SKColor(0x5A, 0xA8, 0x7A), row / 2f);
            for (int i = 0; i < 12; i++)
            {
                // Row 1 shifts by 90, half the spacing of 180, so bushes fill the gaps of the row
                // behind. Nearer rows sit lower and use larger sizes (180, 210, 240). Only the
                // front row passes a blossom colour, alternating pink and yellow; the others pass
                // null.
                Bush(c, i * 180 + (row % 2) * 90, 600 + row * 60, 180 + row * 30, leaf, row * 40 + i,
                    row == 2 ? (i % 2 == 0 ? RoseLight : new SKColor(0xFF, 0xF0, 0xA0)) : null);
            }
        }
        using (var arch = Stroke(new SKColor(0xFF, 0xFF, 0xFF), 26f))
        {
            // Sweeps the upper half of an oval centred on (960, 560), from its left end over the
            // top to its right end. The two lines continue from those ends, so 560 and 1360 must
            // stay equal in all three calls.
            c.DrawArc(new SKRect(560, 120, 1360, 1000), 180, 180, false, arch);
            c.DrawLine(560, 560, 560, 800, arch);
            c.DrawLine(1360, 560, 1360, 800, arch);
        }
        var rnd = new Random(14);
        var pastel = new[] { RoseLight, new SKColor(0xE0, 0xC8, 0xFF), new SKColor(0xFF, 0xF0, 0xA0), SKColors.White };
        for (int i = 0; i < 70; i++)
        {
            // A random angle from π to 2π lies on the upper half of the oval. Centre and radii
            // (400, 440) match the white arch, and the jitter of -10 to 9 keeps the flowers close
            // to it.
            float a = MathF.PI + (float)rnd.NextDouble() * MathF.PI;
            Marigold(c, 960 + 400 * MathF.Cos(a) + rnd.Next(20) - 10, 560 + 440 * MathF.Sin(a) + rnd.Next(20) - 10, 16 + rnd.Next(10), pastel[i % 4]);
        }
        Floor(c, 800, new SKColor(0xB8, 0xE0, 0xB0), new SKColor(0x7A, 0xB8, 0x80), new SKColor(40, 90, 40, 30), 10, false);
        using (var path = new SKPathBuilder())
        {
            // The path is 280 wide at the back and 840 at the bottom edge, both centred on 960,
            // which gives the perspective. It has to follow Floor to stay visible.
            path.MoveTo(820, 800);
            path.LineTo(1100, 800);
            path.LineTo(1380, H);
            path.LineTo(540, H);
            path.Close();
            using var pp = Vertical(800, H, new SKColor(0xF8, 0xF0, 0xE8), new SKColor(0xE0, 0xD0, 0xC8));
            c.DrawPath(path, pp);
        }
        Bokeh(c, new SKRect(0, 0, W, 600), 30, 66, [SKColors.White, RoseLight], 10, 40, 0.4f);
        Vignette(c, 0.15f, new SKColor(60, 80, 60));
    }

    private static void SilverBallroom(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xC8, 0xCC, 0xE0), new SKColor(0xE8, 0xEA, 0xF4), new SKColor(0xB0, 0xB4, 0xCC));
        for (int i = 0; i < 5; i++)
        {
            float x = 70 + i * 380;
            // Windows of 260 on a step of 380 leave 120 between them, with an equal margin of 70
            // at both sides.
            ArchWindow(c, new SKRect(x, 180, x + 260, 740), new SKColor(0xE8, 0xF0, 0xFF), new SKColor(0xB8, 0xC8, 0xE8), new SKColor(0xC0, 0xC4, 0xD8), false);
        }
        Chandelier(c, 960, 220, 260, new SKColor(0xD8, 0xDC, 0xEC));
        // The side chandeliers hang 560 either way from the centre one, higher up and with a
        // smaller size argument.
        Chandelier(c, 400, 130, 140, new SKColor(0xD8, 0xDC, 0xEC));
        Chandelier(c, 1520, 130, 140, new SKColor(0xD8, 0xDC, 0xEC));
        Floor(c, 780, new SKColor(0xE8, 0xEA, 0xF4), new SKColor(0x9A, 0x9E, 0xB8), new SKColor(255, 255, 255, 90), 14);
        Twinkles(c, new SKRect(0, 0, W, 800), 70, 51, SKColors.White, 2, 5);
        // The curtains follow the twinkles so that they lie in front of them at the sides.
        Drape(c, true, 240, H, new SKColor(0xB8, 0xBC, 0xD4));
        Drape(c, false, 240, H, new SKColor(0xB8, 0xBC, 0xD4));
        Vignette(c, 0.25f, new SKColor(40, 40, 80));
    }
}
