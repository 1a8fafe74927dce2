/*
 * Composes three wedding scenes on a SkiaSharp canvas, leaning on shared helpers for garlands,
 * lamps, columns, drapes and floors. The methods are independent of one another; each layers its
 * scene from the backdrop to the foreground and finishes with a vignette. Loops and coordinate
 * lists place the repeated ornaments, mostly in mirror image about x = 960 and often thinned out
 * near the middle. Some lengths, colours and last arguments are computed from an ornament's x or
 * index, so moving one can also change its look.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// IndianWeddingModeOne's backgrounds: the mandap, the marigold wall, the palace courtyard.
public static partial class PlacesArt
{
    private static void Mandap(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x7A, 0x14, 0x3A), new SKColor(0xC8, 0x3A, 0x4A), new SKColor(0xF8, 0x9A, 0x5A));
        Bokeh(c, new SKRect(0, 0, W, 700), 60, 11, [GoldLight, new SKColor(255, 200, 120), RoseLight], 14, 50, 0.35f);
        Floor(c, 760, new SKColor(0xE8, 0xB0, 0x80), new SKColor(0xB8, 0x62, 0x3A), new SKColor(120, 40, 20, 40), 12);
        Rangoli(c, W / 2f, 960, 300, [new SKColor(0xE0, 0x20, 0x60), new SKColor(0xFF, 0xA0, 0x10), new SKColor(0x20, 0xA0, 0x90), new SKColor(0xFF, 0xE0, 0x60)], 0.55f);
        // Mandap: four pillars and a domed canopy.
        var pillar = new SKColor(0xF2, 0xC8, 0x6A);
        foreach (float x in new[] { 430f, 1490f })
        {
            // The outer pair is wider and reaches lower, to 820, than the inner pair, which stops
            // at 740 and is darker; that makes the inner pillars read as farther back.
            Column(c, x, 250, 820, 56, pillar);
        }
        foreach (float x in new[] { 620f, 1300f })
        {
            Column(c, x, 300, 740, 40, Darker(pillar, 0.1f));
        }
        using (var canopy = new SKPathBuilder())
        {
            canopy.MoveTo(340, 270);
            // The control point at y = -40 only pulls the curve. The dome's real top is halfway
            // between -40 and 270, at y = 115.
            canopy.QuadTo(960, -40, 1580, 270);
            canopy.LineTo(1580, 300);
            canopy.LineTo(340, 300);
            canopy.Close();
            // Uses the finished outline, so it must follow Close, and comes before the fill so
            // that the canopy covers it.
            Shadow(c, canopy, 0, 10, 14, new SKColor(40, 0, 10, 130));
            using var cp = Vertical(60, 300, new SKColor(0xFF, 0xD8, 0x70), new SKColor(0xD0, 0x6A, 0x1A));
            c.DrawPath(canopy, cp);
            using var trim = Stroke(new SKColor(0xA0, 0x18, 0x3A), 10f);
            c.DrawLine(340, 296, 1580, 296, trim);
        }
        Garland(c, 340, 300, 1580, 300, 0, 16, MarigoldColors, 3);
        for (int i = 0; i < 4; i++)
        {
            // Four swags of 265 run end to end from 430 to 1490, the x positions of the outer
            // pillars.
            float x0 = 430 + i * 265;
            Garland(c, x0, 310, x0 + 265, 310, 70, 13, [new SKColor(0xFF, 0xF0, 0xF0), RoseLight], 20 + i);
        }
        // Sheer drapes from the canopy, tied to the outer pillars.
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (!left)
            {
                // Flips the second pass about the middle of the canvas, so one set of coordinates
                // serves both drapes: 340 lands on 1580 when W is 1920. Restore undoes the flip
                // before the next shape.
                c.Scale(-1, 1, W / 2f, 0);
            }
            using var d = new SKPathBuilder();
            d.MoveTo(340, 300);
            d.LineTo(620, 300);
            d.CubicTo(520, 420, 460, 520, 450, 600);
            d.LineTo(400, 600);
            d.CubicTo(380, 480, 350, 380, 340, 300);
            d.Close();
            using var dp = Vertical(300, 600, new SKColor(0xFF, 0x6A, 0x9A, 220), new SKColor(0xC8, 0x1A, 0x5A, 230));
            c.DrawPath(d, dp);
            c.Restore();
        }
        foreach (float x in new[] { 500f, 760f, 1160f, 1420f })
        {
            // Length and colour both come from x modulo 3. 500 and 1160 leave 2, giving 240 and
            // colour 2; 760 and 1420 leave 1, giving 220 and colour 1. Shifting an x by one pixel
            // changes both.
            HangingStrand(c, x, 320, 200 + (x % 3) * 20, 11, MarigoldColors[(int)x % 3], (int)x);
        }
        foreach (float x in new[] { 180f, 300f, 1620f, 1740f, 700f, 1220f })
        {
            // 700 and 1220 are matched exactly to put those two lamps higher, at 820. If they move
            // in the list, the pattern must change too, or they drop to 900.
            Diya(c, x, x is 700f or 1220f ? 820 : 900, 24);
        }
        Drape(c, true, 300, H, new SKColor(0xB0, 0x10, 0x40));
        Drape(c, false, 300, H, new SKColor(0xB0, 0x10, 0x40));
        Valance(c, 70, 30, 10, new SKColor(0x9A, 0x0A, 0x3A), Gold);
        Vignette(c, 0.35f);
    }

    private static void MarigoldWall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xFF, 0xE6, 0xC0), new SKColor(0xF8, 0xB0, 0x70));
        // A wall of hanging marigold strands.
        var rnd = new Random(41);
        for (float x = 20; x < W; x += 44)
        {
            // Side strands are 380–619 long. This draw happens even for middle strands, which then
            // draw again, so widening or narrowing the middle range shifts the random sequence for
            // every strand after it.
            float len = 380 + rnd.Next(240);
            if (x > 620 && x < 1300)
            {
                // Short strands of 120–179 leave the centre of the wall open.
                len = 120 + rnd.Next(60);
            }
            // Starts at y = -10, above the canvas, so the strands seem to hang from out of view.
            HangingStrand(c, x, -10, len, 14, MarigoldColors[rnd.Next(3)], (int)x);
        }
        Garland(c, 0, 40, W, 40, 0, 20, [new SKColor(0xFF, 0xF4, 0xF0), RoseLight], 5);
        Floor(c, 800, new SKColor(0xF4, 0xD8, 0xB0), new SKColor(0xC8, 0x90, 0x60), new SKColor(120, 60, 20, 30), 10, false);
        FloorSpot(c, W / 2, 900, 700, new SKColor(255, 240, 200), 0.6f);
        foreach (float x in new[] { 160f, 300f, 440f, 1480f, 1620f, 1760f })
        {
            Diya(c, x, 880, 22);
        }
        Bokeh(c, new SKRect(0, 0, W, 800), 40, 12, [SKColors.White, GoldLight], 10, 40, 0.35f);
        Vignette(c, 0.3f, new SKColor(90, 20, 0));
    }

    private static void PalaceCourtyard(SKCanvas c)
    {
        Sky(c, 700, new SKColor(0x3A, 0x1A, 0x6A), new SKColor(0xC8, 0x4A, 0x7A), new SKColor(0xFF, 0xA8, 0x6A));
        // Arcade of cusped arches.
        using (var wall = Vertical(150, 800, new SKColor(0xFA, 0xE0, 0xC0), new SKColor(0xE0, 0xA8, 0x80)))
        {
            c.DrawRect(new SKRect(0, 150, W, 800), wall);
        }
        for (int i = 0; i < 5; i++)
        {
            float x = 100 + i * 360;
            // Openings are 280 wide with 80 between them, and the fifth ends at 1820, matching the
            // margin of 100 on the left.
            ArchWindow(c, new SKRect(x, 260, x + 280, 760), new SKColor(0x4A, 0x1E, 0x7A), new SKColor(0xFF, 0x9A, 0x70), new SKColor(0xF6, 0xD0, 0x90), true);
        }
        using (var cornice = Vertical(140, 190, GoldLight, GoldDeep))
        {
            // Starts 10 above the wall's top at 150 and is drawn over it, hiding that edge.
            c.DrawRect(new SKRect(0, 140, W, 190), cornice);
        }
        Garland(c, 0, 200, W, 200, 0, 14, MarigoldColors, 7);
        for (int i = 0; i < 6; i++)
        {
            Garland(c, i * 384, 210, (i + 1) * 384, 210, 60, 11, [RoseLight, SKColors.White], 30 + i);
        }
        Floor(c, 800, new SKColor(0xF8, 0xE4, 0xD0), new SKColor(0xD8, 0xA8, 0x90), new SKColor(140, 80, 60, 50), 12);
        FloorSpot(c, W / 2, 920, 650, new SKColor(255, 230, 200), 0.5f);
        for (int i = 0; i < 12; i++)
        {
            float x = 80 + i * 160;
            // Leaves out i = 4 to 7, at x = 720, 880, 1040 and 1200, so the centre stays free. The
            // eight remaining lamps alternate between y = 850 and 910.
            if (x > 650 && x < 1270)
            {
                continue;
            }
            Diya(c, x, 850 + (i % 2) * 60, 22);
        }
        Vignette(c, 0.35f);
    }
}
