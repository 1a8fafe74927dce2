/*
 * Turns a mode name into painter methods, each of which draws one full scene on the canvas it is
 * handed. ModeBackgrounds only returns delegates, so nothing is painted until a caller invokes
 * one. A painter works from back to front: it starts with Sky, adds walls, floor and props over
 * it, and finishes with Vignette, so moving a call changes what hides what. Painters keep no state
 * between runs; their Random objects are local with fixed seeds, so the scatter repeats. Many
 * layouts mix literal coordinates centred on x = 960 with W and H, and the two must stay in step.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    /// <summary>
    /// The painters index this with a literal 3 (rnd.Next(3), i % 3, (int)x % 3), so removing an
    /// entry would throw there, and an added one would not be reached by those lookups.
    /// </summary>
    private static readonly SKColor[] MarigoldColors = [new(0xFF, 0xA0, 0x10), new(0xFF, 0xC8, 0x20), new(0xF0, 0x6A, 0x10)];

    /// <summary>
    /// Names are matched exactly, including case. An unknown or null mode falls to the last arm and
    /// gives an empty array, so a caller must check the length before picking a scene.
    /// </summary>
    private static Action<SKCanvas>[] ModeBackgrounds(string mode) => mode switch
    {
        "IndianWeddingModeOne" => [Mandap, MarigoldWall, PalaceCourtyard],
        "DinnerStyleModeTwo" => [CandleRestaurant, Rooftop, ChandelierHall],
        "FashionGlamModeThree" => [RunwaySpotlights, StudioBackstage, PhotoWall],
        "IndianPartyModeFour" => [LanternCourtyard, LanternNight, RangoliHall],
        "WhitePartyModeFive" => [WhiteTerrace, PastelGarden, SilverBallroom],
        "GlamDivaFashionModeSix" => [SparklingStage, RedCarpet, NeonClub],
        "SportsGalaLookModeSeven" => [Stadium, GymHall, Court],
        _ => [],
    };

    // ---- Indian wedding -----------------------------------------------------------------------------------------

    private static void Mandap(SKCanvas c)
    {
        // Comes first because the sky colours have no transparency and would cover whatever was
        // drawn before them.
        Sky(c, H, new SKColor(0x7A, 0x14, 0x3A), new SKColor(0xC8, 0x3A, 0x4A), new SKColor(0xF8, 0x9A, 0x5A));
        Bokeh(c, new SKRect(0, 0, W, 700), 60, 11, [GoldLight, new SKColor(255, 200, 120), RoseLight], 14, 50, 0.35f);
        Floor(c, 760, new SKColor(0xE8, 0xB0, 0x80), new SKColor(0xB8, 0x62, 0x3A), new SKColor(120, 40, 20, 40), 12);
        Rangoli(c, W / 2f, 960, 300, [new SKColor(0xE0, 0x20, 0x60), new SKColor(0xFF, 0xA0, 0x10), new SKColor(0x20, 0xA0, 0x90), new SKColor(0xFF, 0xE0, 0x60)], 0.55f);
        // Mandap: four pillars and a domed canopy.
        var pillar = new SKColor(0xF2, 0xC8, 0x6A);
        // The outer pair mirrors around x = 960 (430 + 1490 = 1920). These are drawn before the
        // canopy, whose lower edge at 300 then hides the tops that start at 250.
        foreach (float x in new[] { 430f, 1490f })
        {
            Column(c, x, 250, 820, 56, pillar);
        }
        // The inner pair gets a smaller span (300 to 740 against 250 to 820), a smaller size and a
        // darker tone, which makes it read as standing further back.
        foreach (float x in new[] { 620f, 1300f })
        {
            Column(c, x, 300, 740, 40, Darker(pillar, 0.1f));
        }
        using (var canopy = new SKPathBuilder())
        {
            // The control point at y = -40 lies above the canvas, but the curve only goes halfway
            // towards it: the dome peaks at 0.25 * 270 + 0.5 * -40 + 0.25 * 270 = 115.
            canopy.MoveTo(340, 270);
            canopy.QuadTo(960, -40, 1580, 270);
            canopy.LineTo(1580, 300);
            canopy.LineTo(340, 300);
            canopy.Close();
            // Has to precede the canopy fill, or the dark blur would lie on top of the gold
            // instead of behind it.
            Shadow(c, canopy, 0, 10, 14, new SKColor(40, 0, 10, 130));
            using var cp = Vertical(60, 300, new SKColor(0xFF, 0xD8, 0x70), new SKColor(0xD0, 0x6A, 0x1A));
            c.DrawPath(canopy, cp);
            using var trim = Stroke(new SKColor(0xA0, 0x18, 0x3A), 10f);
            // A stroke 10 wide centred on 296 covers 291 to 301, just enough to hide the canopy's
            // bottom edge at 300.
            c.DrawLine(340, 296, 1580, 296, trim);
        }
        Garland(c, 340, 300, 1580, 300, 0, 16, MarigoldColors, 3);
        for (int i = 0; i < 4; i++)
        {
            // Four swags of 265 run from 430 to 1490, the x positions of the outer pillars; each
            // one starts where the previous one ended (430, 695, 960, 1225).
            float x0 = 430 + i * 265;
            Garland(c, x0, 310, x0 + 265, 310, 70, 13, [new SKColor(0xFF, 0xF0, 0xF0), RoseLight], 20 + i);
        }
        // Sheer drapes from the canopy, tied to the outer pillars.
        foreach (bool left in new[] { true, false })
        {
            // Saved in both passes, mirrored or not, so that the Restore at the end of the loop
            // body has a matching Save each time.
            c.Save();
            if (!left)
            {
                // Flips around x = W / 2, so a point at x lands at W - x and one set of path
                // coordinates serves both sides. Without the Restore below, the strands and lamps
                // that follow would be mirrored too.
                c.Scale(-1, 1, W / 2f, 0);
            }
            using var d = new SKPathBuilder();
            d.MoveTo(340, 300);
            d.LineTo(620, 300);
            // The two curves gather the cloth from 280 wide at the canopy (340 to 620) to 50 wide
            // at y = 600 (400 to 450).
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
            // The remainder of x varies both length and colour: 500 and 1160 leave 2 (length 240,
            // third colour), 760 and 1420 leave 1 (length 220, second colour). Moving a strand can
            // therefore change its look as well as its place.
            HangingStrand(c, x, 320, 200 + (x % 3) * 20, 11, MarigoldColors[(int)x % 3], (int)x);
        }
        foreach (float x in new[] { 180f, 300f, 1620f, 1740f, 700f, 1220f })
        {
            // The exact float match works because x comes straight from the literals above. The
            // two lamps nearer the middle sit higher, at 820 rather than 900, so they look further
            // away.
            Diya(c, x, x is 700f or 1220f ? 820 : 900, 24);
        }
        // The side drapes and the valance come after all the props because they frame the scene
        // from the front; only the vignette goes over them.
        Drape(c, true, 300, H, new SKColor(0xB0, 0x10, 0x40));
        Drape(c, false, 300, H, new SKColor(0xB0, 0x10, 0x40));
        Valance(c, 70, 30, 10, new SKColor(0x9A, 0x0A, 0x3A), Gold);
        Vignette(c, 0.35f);
    }

    /// <summary>
    /// Strands are drawn before the floor, so the floor covers whatever would hang below its edge,
    /// and the lamps then stand on top of it.
    /// </summary>
    private static void MarigoldWall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0xFF, 0xE6, 0xC0), new SKColor(0xF8, 0xB0, 0x70));
        // A wall of hanging marigold strands.
        var rnd = new Random(41);
        for (float x = 20; x < W; x += 44)
        {
            // Next excludes its upper bound, so lengths run from 380 to 619. This number is drawn
            // even for strands that are shortened below; skipping it would shift the random
            // sequence and change the strands after it.
            float len = 380 + rnd.Next(240);
            // Shortens the strands in the middle to 120 to 179 and leaves an open area there. With
            // steps of 44 from 20, this affects x = 636 up to 1296, which is 16 strands.
            if (x > 620 && x < 1300)
            {
                len = 120 + rnd.Next(60);
            }
            // Starting at -10 puts the top of the strand just off the canvas, so no loose end
            // shows.
            HangingStrand(c, x, -10, len, 14, MarigoldColors[rnd.Next(3)], (int)x);
        }
        Garland(c, 0, 40, W, 40, 0, 20, [new SKColor(0xFF, 0xF4, 0xF0), RoseLight], 5);
        Floor(c, 800, new SKColor(0xF4, 0xD8, 0xB0), new SKColor(0xC8, 0x90, 0x60), new SKColor(120, 60, 20, 30), 10, false);
        FloorSpot(c, W / 2, 900, 700, new SKColor(255, 240, 200), 0.6f);
        // The lamps mirror around 960 (160 with 1760, 300 with 1620, 440 with 1480) and leave the
        // lit middle of the floor empty.
        foreach (float x in new[] { 160f, 300f, 440f, 1480f, 1620f, 1760f })
        {
            Diya(c, x, 880, 22);
        }
        Bokeh(c, new SKRect(0, 0, W, 800), 40, 12, [SKColors.White, GoldLight], 10, 40, 0.35f);
        Vignette(c, 0.3f, new SKColor(90, 20, 0));
    }

    /// <summary>
    /// The sky is mostly hidden: the wall drawn next covers y = 150 to 800, and the arches add
    /// their own gradient instead of cutting through to the sky.
    /// </summary>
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
            // Five arches 280 wide at steps of 360 leave 80 between neighbours and run from 100 to
            // 1820, an equal margin of 100 on a width of 1920.
            float x = 100 + i * 360;
            ArchWindow(c, new SKRect(x, 260, x + 280, 760), new SKColor(0x4A, 0x1E, 0x7A), new SKColor(0xFF, 0x9A, 0x70), new SKColor(0xF6, 0xD0, 0x90), true);
        }
        using (var cornice = Vertical(140, 190, GoldLight, GoldDeep))
        {
            // Starts 10 above the wall's top edge at 150, so it covers the join between wall and
            // sky.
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
            // Leaves the middle free of lamps: of x = 80, 240, ... 1840, the four at 720, 880,
            // 1040 and 1200 are skipped, which leaves four on each side.
            if (x > 650 && x < 1270)
            {
                continue;
            }
            // Odd lamps sit 60 lower, which makes two staggered rows: x = 80 is at 850 and x = 240
            // at 910.
            Diya(c, x, 850 + (i % 2) * 60, 22);
        }
        Vignette(c, 0.35f);
    }

    // ---- Dinner ---------------------------------------------------------------------------------------------------

    private static void CandleRestaurant(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x3A, 0x14, 0x22), new SKColor(0x6A, 0x26, 0x2E));
        // Panelled wall with two tall windows onto the night.
        using (var panel = Stroke(new SKColor(0xA0, 0x60, 0x40, 120), 6f))
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight panels 200 wide with gaps of 40, from 30 to 1910. The windows drawn next
                // cover the parts of the panels behind them.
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
            // The halo goes under the fixture; drawn after it, the glow would wash out the gold.
            Glow(c, x, 300, 260, new SKColor(255, 190, 110), 0.55f);
            using var sconce = Vertical(280, 340, GoldLight, GoldDeep);
            c.DrawRoundRect(new SKRect(x - 24, 290, x + 24, 350), 10, 10, sconce);
        }
        Floor(c, 780, new SKColor(0x5A, 0x22, 0x1A), new SKColor(0x2E, 0x10, 0x0E), new SKColor(255, 200, 150, 25), 16);
        // Tables at the sides with candles.
        foreach (float x in new[] { 220f, 1700f })
        {
            var top = new SKRect(x - 190, 760, x + 190, 800);
            using var cloth = Vertical(760, 980, SKColors.White, new SKColor(0xE8, 0xD8, 0xD0));
            // The cloth is painted before the candles and the vase because they start at 770 or
            // so, inside its top edge at 760, and would otherwise lose their feet.
            c.DrawRoundRect(new SKRect(x - 200, 760, x + 200, 980), 14, 14, cloth);
            Candle(c, x - 50, 770, 18, 90, new SKColor(0xFF, 0xF4, 0xE0));
            Candle(c, x + 40, 770, 18, 60, new SKColor(0xFF, 0xF4, 0xE0));
            using var vase = Vertical(700, 770, RoseLight, RoseDeep);
            c.DrawOval(new SKRect(x + 90, 720, x + 130, 772), vase);
            // The flowers are centred at 706 and 716, around the vase's top at 720, and come after
            // it so that they overlap the rim.
            Marigold(c, x + 110, 706, 16, Rose);
            Marigold(c, x + 96, 716, 12, RoseLight);
            _ = top;
        }
        Bokeh(c, new SKRect(0, 0, W, 700), 35, 21, [new SKColor(255, 200, 120), GoldLight], 10, 36, 0.3f);
        FloorSpot(c, W / 2, 920, 600, new SKColor(255, 200, 140), 0.35f);
        Vignette(c, 0.45f);
    }

    /// <summary>
    /// Depth comes from the order alone: stars and moon, skyline, parapet, deck, then the light
    /// strings and plants in front.
    /// </summary>
    private static void Rooftop(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0x0A, 0x0A, 0x30), new SKColor(0x3A, 0x1A, 0x5A), new SKColor(0x9A, 0x3A, 0x6A));
        // The stars stop at y = 420, well above the parapet, so few are spent behind the
        // buildings; the skyline drawn later covers those it overlaps.
        Twinkles(c, new SKRect(0, 0, W, 420), 120, 3, SKColors.White.WithAlpha(0.9f), 1.2f, 3f);
        // Uses the same centre as the disc below and is drawn first, so the moon keeps a sharp
        // edge inside its halo. Move both together.
        Glow(c, 1500, 170, 90, new SKColor(255, 250, 230), 0.9f);
        using (var moon = Fill(new SKColor(255, 250, 235)))
        {
            c.DrawCircle(1500, 170, 48, moon);
        }
        Skyline(c, 700, 8, new SKColor(0x1A, 0x10, 0x30), new SKColor(255, 220, 140));
        // Parapet and deck.
        using (var wall = Vertical(660, 760, new SKColor(0x6A, 0x4A, 0x6A), new SKColor(0x3A, 0x22, 0x3A)))
        {
            // Begins at 680, above the 700 handed to Skyline, so the parapet overlaps the foot of
            // the buildings and leaves no gap.
            c.DrawRect(new SKRect(0, 680, W, 760), wall);
        }
        Floor(c, 760, new SKColor(0x7A, 0x4A, 0x3A), new SKColor(0x3A, 0x1E, 0x1A), new SKColor(0, 0, 0, 60), 18, false);
        var bulbs = new[] { new SKColor(255, 220, 140), new SKColor(255, 180, 200), new SKColor(255, 240, 200) };
        // This string and the next share the point (W / 2, 80), so they read as one run with two
        // sags; change that point in both calls.
        StringLights(c, 0, 120, W / 2, 80, 80, 14, bulbs, 8);
        StringLights(c, W / 2, 80, W, 120, 80, 14, bulbs, 8);
        StringLights(c, 0, 300, W, 300, 60, 30, bulbs, 6);
        foreach (float x in new[] { 160f, 1760f })
        {
            // Drawn before the pot, which then covers the lower part of the leaves and makes the
            // plant look rooted in it.
            Bush(c, x, 800, 220, new SKColor(0x2A, 0x6A, 0x4A), (int)x, RoseLight);
            using var pot = Vertical(760, 900, new SKColor(0xE0, 0xC0, 0xA0), new SKColor(0x9A, 0x70, 0x50));
            c.DrawRoundRect(new SKRect(x - 90, 780, x + 90, 900), 12, 12, pot);
        }
        FloorSpot(c, W / 2, 930, 600, new SKColor(255, 200, 220), 0.35f);
        Vignette(c, 0.4f);
    }

    private static void ChandelierHall(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x5A, 0x1A, 0x2A), new SKColor(0xA0, 0x3A, 0x3A), new SKColor(0xE0, 0x8A, 0x5A));
        for (int i = 0; i < 4; i++)
        {
            float x = 120 + i * 480;
            // Both glass colours are partly transparent, so the wall gradient painted by Sky tints
            // the panes.
            ArchWindow(c, new SKRect(x, 200, x + 240, 720), new SKColor(0xFF, 0xD8, 0xA0).WithAlpha(0.5f), new SKColor(0xFF, 0xB0, 0x80).WithAlpha(0.4f), GoldDeep, false);
        }
        // The columns mirror around 960 and skip the middle, which leaves room for the large
        // chandelier and the runner.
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
            // The runner widens from 200 at y = 790 to 600 at H while staying centred on 960,
            // which gives the perspective. Its top edge must match the floor's 790 or it would
            // seem to float or climb the wall.
            runner.MoveTo(860, 790);
            runner.LineTo(1060, 790);
            runner.LineTo(1260, H);
            runner.LineTo(660, H);
            runner.Close();
            using var rp = Vertical(790, H, new SKColor(0xB0, 0x1A, 0x3A), new SKColor(0x7A, 0x0A, 0x2A));
            c.DrawPath(runner, rp);
        }
        Drape(c, true, 260, H, new SKColor(0x8A, 0x10, 0x2A));
        Drape(c, false, 260, H, new SKColor(0x8A, 0x10, 0x2A));
        Vignette(c, 0.4f);
    }

    // ---- Fashion glam -----------------------------------------------------------------------------------------------

    private static void RunwaySpotlights(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x12, 0x06, 0x22), new SKColor(0x3A, 0x10, 0x4A), new SKColor(0x6A, 0x1A, 0x5A));
        Bokeh(c, new SKRect(0, 350, W, 800), 90, 5, [Rose, Violet, GoldLight, SKColors.White], 6, 26, 0.5f);
        // Back wall with a light panel arch.
        using (var arch = Stroke(new SKColor(255, 180, 230, 200), 10f))
        {
            // The Solid style keeps the stroke itself crisp and blurs only outwards, which gives a
            // lit tube from a single draw. The filter has to be set before the paint is used.
            arch.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 8f);
            // The rectangle is 640 by 640 and both radii are 320, so this is a full circle around
            // (960, 440). The runway drawn later covers the middle of its lower edge and leaves it
            // looking like an arch.
            c.DrawRoundRect(new SKRect(640, 120, 1280, 760), 320, 320, arch);
        }
        Glow(c, 960, 500, 420, Magenta, 0.35f);
        // Runway in perspective.
        using (var runway = new SKPathBuilder())
        {
            // Widens from 280 at y = 700 to 880 at H around x = 960. The two edge lines repeat
            // these corner coordinates, so a change here has to be made there too.
            runway.MoveTo(820, 700);
            runway.LineTo(1100, 700);
            runway.LineTo(1400, H);
            runway.LineTo(520, H);
            runway.Close();
            using var rp = Vertical(700, H, new SKColor(0xF8, 0xE8, 0xF4), new SKColor(0xC8, 0xA8, 0xC8));
            c.DrawPath(runway, rp);
            using var edge = Stroke(new SKColor(255, 120, 200), 6f);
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
                    // The left group falls between 20 and 549, the right one between 1360 and
                    // 1889, including the random 0 to 9.
                    float x = side == 0 ? 20 + i * 40 + rnd.Next(10) : 1360 + i * 40 + rnd.Next(10);
                    // The slope mirrors between sides so that people nearer the canvas edge sit
                    // lower, as if closer: on the left i = 0 gives 860 + 112 = 972 and i = 13
                    // gives 868, and on the right the order is reversed. Up to 19 is added to
                    // break the line.
                    float y = 860 + (side == 0 ? (14 - i) : i) * 8 + rnd.Next(20);
                    c.DrawCircle(x, y, 22, crowd);
                    // The body starts 16 below the head's centre, inside its radius of 22, so the
                    // two shapes join without a gap and run off the bottom.
                    c.DrawRoundRect(new SKRect(x - 30, y + 16, x + 30, H), 20, 20, crowd);
                }
            }
        }
        // The beams come after the crowd so that their translucent light also falls across it.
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
            // The frame, glass and bulbs below all derive from this rectangle, so a mirror can be
            // moved by its x alone.
            var m = new SKRect(x, 160, x + 400, 700);
            Shadow(c, m, 20, 6, 10, 12, new SKColor(80, 20, 50, 100));
            using (var frame = Vertical(m.Top, m.Bottom, SKColors.White, new SKColor(0xF0, 0xD8, 0xE4)))
            {
                c.DrawRoundRect(m, 20, 20, frame);
            }
            using (var glass = Linear(new SKPoint(m.Left, m.Top), new SKPoint(m.Right, m.Bottom), [new SKColor(0xD8, 0xEE, 0xF8), new SKColor(0xB8, 0xD0, 0xE8), new SKColor(0xE8, 0xF4, 0xFC)], null))
            {
                // The inset of 40 leaves a frame band of that width, and the bulbs sit 20 in from
                // the side edges, along the middle of it.
                c.DrawRoundRect(Inset(m, 40), 8, 8, glass);
            }
            for (int k = 0; k < 6; k++)
            {
                foreach (float bx in new[] { m.Left + 20, m.Right - 20 })
                {
                    // Six bulbs at steps of 92 run from 200 to 660, which leaves 40 free at both
                    // the top and bottom of the frame (160 to 700). Changing the count means
                    // changing the step.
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
            // The step of 55 is less than the hem width of 68, so each dress overlaps the one
            // before by 13 at the bottom and the rail looks full. The last one stands at 1315,
            // within the rail's end at 1360.
            float x = 600 + i * 55;
            using var dress = new SKPathBuilder();
            dress.MoveTo(x - 16, 230);
            dress.LineTo(x + 16, 230);
            dress.LineTo(x + 34, 500);
            dress.LineTo(x - 34, 500);
            dress.Close();
            // The modulo lets 14 dresses share 7 colours, so each colour appears twice and entries
            // can be added or removed freely.
            using var dp = Vertical(230, 500, Lighter(cols[i % cols.Length], 0.3f), Darker(cols[i % cols.Length], 0.2f));
            // With a gradient set, only the alpha of the paint's colour counts: it fades the whole
            // dress to 200 of 255 and leaves the gradient's hues alone.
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
        // One paint serves all the emblems; its low alpha (70 of 255) keeps the pattern faint
        // against the wall.
        using (var em = Fill(new SKColor(0xD8, 0x2C, 0x9A, 70)))
        {
            for (int row = 0; row < 6; row++)
            {
                for (int col = 0; col < 10; col++)
                {
                    // Odd rows move right by 85, half the column step of 170, so each emblem sits
                    // between two of the row above.
                    float x = 200 + col * 170 + (row % 2) * 85, y = 130 + row * 120;
                    // Even rows are stars and odd rows hearts. The path is created anew for each
                    // emblem and released at the end of the pass.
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
            // Moves flashes out of the middle. Since the shift of 450 exceeds half the band's
            // width (360), none can land inside it again: 700 becomes 250, 960 becomes 1410 and
            // 1319 becomes 1769.
            if (x > 600 && x < 1320)
            {
                x = x < 960 ? x - 450 : x + 450;
            }
            // The halo, then the sparkle at the same centre, so the white star stays sharp on top.
            Glow(c, x, y, 110, SKColors.White, 0.8f);
            using var s = Sparkle(x, y, 60, 0.08f);
            using var sp = Fill(SKColors.White);
            c.DrawPath(s, sp);
        }
        Spotlight(c, 960, 0, 960, 980, 260, new SKColor(255, 240, 250), 0.25f);
        Vignette(c, 0.45f);
    }

    // ---- Indian party -----------------------------------------------------------------------------------------------

    private static void LanternCourtyard(SKCanvas c)
    {
        Sky(c, 700, new SKColor(0x1A, 0x10, 0x4A), new SKColor(0x6A, 0x2A, 0x7A), new SKColor(0xE0, 0x6A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 300), 60, 4, SKColors.White.WithAlpha(0.8f), 1.2f, 3f);
        // Courtyard walls with jharokha windows.
        using (var wall = Vertical(300, 800, new SKColor(0xF0, 0xA0, 0x60), new SKColor(0xC0, 0x60, 0x40)))
        {
            // The two wall blocks leave 620 to 1300 open, and the evening sky shows through
            // between them.
            c.DrawRect(new SKRect(0, 320, 620, 800), wall);
            c.DrawRect(new SKRect(1300, 320, W, 800), wall);
        }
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
            // Position along the wire as a fraction of W; x is a float, so this is not an integer
            // division.
            float t = x / W;
            // A parabola that is 0 at both ends and deepest in the middle: t = 0.5 gives 80 + 240
            // * 4 * 0.25 * 0.5 = 200. The 80 and the depth of 120 repeat the figures given to
            // StringLights above; change them together, or the lanterns come off the wire.
            float wireY = 80 + 240 * 4 * t * (1 - t) * 0.5f;
            // The drop below the wire cycles through 90, 130 and 170 while the colour cycles
            // through four, so the same pairing returns only after twelve lanterns, more than the
            // eleven drawn.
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
        var rnd = new Random(12);
        for (int i = 0; i < 26; i++)
        {
            float x = rnd.Next(1920);
            // Clears the middle as the lanterns are placed: 800 moves to 300 and 1000 to 1500. The
            // shift of 500 is larger than half the band (260), so a moved lantern cannot end up in
            // it.
            if (x > 700 && x < 1220)
            {
                x = x < 960 ? x - 500 : x + 500;
            }
            float y = 120 + rnd.Next(520);
            // Draws x, then the drop (120 to 639), then the size (26 to 51) from one generator.
            // Reordering or adding a draw changes the lanterns that follow.
            Lantern(c, x, 0, y, 26 + rnd.Next(26), lanternColors[i % lanternColors.Length]);
        }
        for (int i = 0; i < 4; i++)
        {
            // Four spans of 480 that share end points, 1920 in all. Drawn after the lanterns, they
            // cover the upper parts of the cords.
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
            // The bound is inclusive, so 61 flowers are placed and both feet of the arch get one.
            for (int i = 0; i <= 60; i++)
            {
                // Angles from pi to 2 pi give the upper half because y grows downwards and the
                // sine is negative there: i = 0 is (500, 720), i = 30 the top at (960, 160), i =
                // 60 is (1420, 720).
                float a = MathF.PI + i * MathF.PI / 60f;
                Marigold(c, 960 + 460 * MathF.Cos(a), 720 + 560 * MathF.Sin(a), 22, MarigoldColors[i % 3]);
            }
        }
        for (int k = 0; k < 7; k++)
        {
            // The strands start lower towards the sides so that they follow the arch: k = 3 begins
            // at 190, k = 0 and k = 6 at 280, a little under the flowers there.
            HangingStrand(c, 700 + k * 86, 190 + MathF.Abs(k - 3) * 30, 120, 11, k % 2 == 0 ? RoseLight : SKColors.White, k);
        }
        foreach (float x in new[] { 300f, 1620f })
        {
            Column(c, x, 150, 800, 60, new SKColor(0xE8, 0x60, 0x80));
        }
        Floor(c, 800, new SKColor(0xF8, 0xE0, 0xC8), new SKColor(0xD8, 0xA8, 0x88), new SKColor(120, 60, 30, 40), 12);
        // The two patterns lie at 330 and 1590, mirrored around 960, so the spot of light between
        // them stays clear.
        Rangoli(c, 330, 950, 240, [Teal, Magenta, GoldLight]);
        Rangoli(c, 1590, 950, 240, [Violet, new SKColor(0xFF, 0xA0, 0x10), SKColors.White]);
        FloorSpot(c, W / 2, 920, 560, SKColors.White, 0.45f);
        Bokeh(c, new SKRect(0, 0, W, 700), 30, 45, [SKColors.White, GoldLight], 8, 30, 0.35f);
        Vignette(c, 0.3f, new SKColor(100, 30, 0));
    }

    // ---- White party ------------------------------------------------------------------------------------------------

    private static void WhiteTerrace(SKCanvas c)
    {
        Sky(c, 620, new SKColor(0x8A, 0xC8, 0xF0), new SKColor(0xD8, 0xEE, 0xFA), new SKColor(0xFF, 0xF0, 0xE8));
        using (var sea = Vertical(560, 680, new SKColor(0x4A, 0xA8, 0xD8), new SKColor(0x9A, 0xD8, 0xF0)))
        {
            // Covers the sky from 560 down, which puts the horizon there; the glints begin at 580,
            // so none float above the water.
            c.DrawRect(new SKRect(0, 560, W, 700), sea);
        }
        using (var glint = Stroke(SKColors.White.WithAlpha(0.6f), 3f))
        {
            var rnd = new Random(4);
            for (int i = 0; i < 40; i++)
            {
                float x = rnd.Next(1920), y = 580 + rnd.Next(100);
                // Short flat strokes, 20 to 49 long, read as light on water; y is the same at both
                // ends.
                c.DrawLine(x, y, x + 20 + rnd.Next(30), y, glint);
            }
        }
        // Clouds.
        using (var cloud = Fill(SKColors.White.WithAlpha(0.85f)))
        {
            foreach (var (x, y, s) in new[] { (300f, 160f, 1f), (1500f, 120f, 1.3f), (1000f, 260f, 0.7f) })
            {
                // The third tuple value scales offsets and radii alike, so a cloud keeps its shape
                // at any size. The three shapes are drawn separately with a translucent paint, so
                // the parts where they overlap look denser.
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
            // Drawn after the columns, which begin at 100, so the beam's lower edge at 110 hides
            // their tops.
            c.DrawRect(new SKRect(0, 50, W, 110), beam);
        }
        // Balustrade.
        using (var bal = Vertical(660, 800, SKColors.White, new SKColor(0xD8, 0xDC, 0xE8)))
        {
            c.DrawRect(new SKRect(0, 660, W, 690), bal);
            for (float x = 20; x < W; x += 48)
            {
                // Spindles 24 wide every 48 leave equal gaps. They reach 790, and the bottom rail
                // drawn afterwards from 780 hides their rounded ends.
                c.DrawOval(new SKRect(x - 12, 690, x + 12, 790), bal);
            }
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
            // Dividing by 2f gives 0, 0.5 and 1, so the hedges go from pale at the back to deep
            // green in front; an integer division would give the first two rows the same shade.
            var leaf = Mix(new SKColor(0x9A, 0xD8, 0xA8), new SKColor(0x5A, 0xA8, 0x7A), row / 2f);
            for (int i = 0; i < 12; i++)
            {
                // Rows come forward as they go down: each is 60 lower, 30 larger and drawn over
                // the one before, with odd rows shifted by half the spacing of 180. row * 40 + i
                // is different for each bush because i stays below 40. Only the front row gets
                // flowers; the others pass null.
                Bush(c, i * 180 + (row % 2) * 90, 600 + row * 60, 180 + row * 30, leaf, row * 40 + i,
                    row == 2 ? (i % 2 == 0 ? RoseLight : new SKColor(0xFF, 0xF0, 0xA0)) : null);
            }
        }
        using (var arch = Stroke(new SKColor(0xFF, 0xFF, 0xFF), 26f))
        {
            // Starting at 180 degrees and sweeping 180 draws the upper half of an oval centred on
            // (960, 560), which ends at x = 560 and x = 1360. The two legs begin at those points,
            // so arc and legs must move together.
            c.DrawArc(new SKRect(560, 120, 1360, 1000), 180, 180, false, arch);
            c.DrawLine(560, 560, 560, 800, arch);
            c.DrawLine(1360, 560, 1360, 800, arch);
        }
        var rnd = new Random(14);
        var pastel = new[] { RoseLight, new SKColor(0xE0, 0xC8, 0xFF), new SKColor(0xFF, 0xF0, 0xA0), SKColors.White };
        for (int i = 0; i < 70; i++)
        {
            // A random angle between pi and 2 pi, which lies on the upper half of the arch.
            float a = MathF.PI + (float)rnd.NextDouble() * MathF.PI;
            // Uses the arc's own centre and radii (400 and 440) so the flowers follow the white
            // frame, with a scatter of -10 to +9 in each direction. The size is 16 to 25.
            Marigold(c, 960 + 400 * MathF.Cos(a) + rnd.Next(20) - 10, 560 + 440 * MathF.Sin(a) + rnd.Next(20) - 10, 16 + rnd.Next(10), pastel[i % 4]);
        }
        Floor(c, 800, new SKColor(0xB8, 0xE0, 0xB0), new SKColor(0x7A, 0xB8, 0x80), new SKColor(40, 90, 40, 30), 10, false);
        using (var path = new SKPathBuilder())
        {
            // The path widens from 280 to 840 and stays centred on 960, so it leads through the
            // arch, whose legs also end at y = 800.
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
            // Five windows 260 wide at steps of 380 run from 70 to 1850, with equal margins on a
            // width of 1920. The side drapes added later partly cover the outer two.
            float x = 70 + i * 380;
            ArchWindow(c, new SKRect(x, 180, x + 260, 740), new SKColor(0xE8, 0xF0, 0xFF), new SKColor(0xB8, 0xC8, 0xE8), new SKColor(0xC0, 0xC4, 0xD8), false);
        }
        Chandelier(c, 960, 220, 260, new SKColor(0xD8, 0xDC, 0xEC));
        Chandelier(c, 400, 130, 140, new SKColor(0xD8, 0xDC, 0xEC));
        Chandelier(c, 1520, 130, 140, new SKColor(0xD8, 0xDC, 0xEC));
        Floor(c, 780, new SKColor(0xE8, 0xEA, 0xF4), new SKColor(0x9A, 0x9E, 0xB8), new SKColor(255, 255, 255, 90), 14);
        Twinkles(c, new SKRect(0, 0, W, 800), 70, 51, SKColors.White, 2, 5);
        Drape(c, true, 240, H, new SKColor(0xB8, 0xBC, 0xD4));
        Drape(c, false, 240, H, new SKColor(0xB8, 0xBC, 0xD4));
        Vignette(c, 0.25f, new SKColor(40, 40, 80));
    }

    // ---- Glam diva --------------------------------------------------------------------------------------------------

    private static void SparklingStage(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x1A, 0x04, 0x2A), new SKColor(0x4A, 0x0A, 0x5A), new SKColor(0x8A, 0x1A, 0x6A));
        // Sequin curtain: a dense field of little glints.
        var rnd = new Random(29);
        for (int i = 0; i < 1400; i++)
        {
            float x = rnd.Next(1920), y = rnd.Next(780);
            // The floor of 0.2 keeps each glint visible; with the factor below, the final alpha
            // lies between 0.12 and 0.6.
            float a = 0.2f + 0.8f * (float)rnd.NextDouble();
            // Colour and alpha differ for each glint, so each needs a paint of its own, and the
            // using releases it before the next of the 1400 passes.
            using var p = Fill(Mix(Magenta, GoldLight, (float)rnd.NextDouble()).WithAlpha(a * 0.6f));
            c.DrawCircle(x, y, 3 + rnd.Next(3), p);
        }
        Glow(c, 960, 420, 520, Magenta, 0.4f);
        // Stage with steps.
        for (int s = 0; s < 3; s++)
        {
            float y = 760 + s * 70;
            // Each step is 70 lower and 150 wider on both sides than the one above: 300 to 1620,
            // then 150 to 1770, then 0 to 1920. They touch without overlapping, because one ends
            // at the y where the next begins.
            var r = new SKRect(300 - s * 150, y, 1620 + s * 150, y + 70);
            using var p = Vertical(r.Top, r.Bottom, new SKColor(0x5A, 0x1A, 0x5A), new SKColor(0x2A, 0x06, 0x2A));
            c.DrawRect(r, p);
            using var edge = Stroke(GoldLight, 4f);
            c.DrawLine(r.Left, r.Top, r.Right, r.Top, edge);
            using var bulbs = Fill(new SKColor(255, 240, 200));
            // The bulbs are spaced from the step's own left edge, so a wider step gets more of
            // them.
            for (float x = r.Left + 20; x < r.Right; x += 60)
            {
                Glow(c, x, r.Top + 12, 18, GoldLight, 0.6f);
                c.DrawCircle(x, r.Top + 12, 4, bulbs);
            }
        }
        Spotlight(c, 300, 0, 860, 820, 150, new SKColor(255, 120, 220), 0.35f);
        Spotlight(c, 1620, 0, 1060, 820, 150, new SKColor(180, 140, 255), 0.35f);
        Twinkles(c, new SKRect(0, 0, W, 800), 60, 8, SKColors.White, 2, 6);
        Vignette(c, 0.45f);
    }

    private static void RedCarpet(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x1A, 0x06, 0x10), new SKColor(0x3A, 0x0A, 0x1A));
        // Sponsor-free backdrop: gold frames of stars.
        using (var wall = Vertical(100, 760, new SKColor(0x2A, 0x0A, 0x1A), new SKColor(0x4A, 0x10, 0x2A)))
        {
            c.DrawRect(new SKRect(0, 100, W, 760), wall);
        }
        using (var em = Fill(Gold.WithAlpha(0.5f)))
        {
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 12; col++)
                {
                    // Odd rows shift by 80, half the column step, which staggers the stars.
                    float x = 80 + col * 160 + (row % 2) * 80, y = 170 + row * 120;
                    using var s = Star(x, y, 22, 9);
                    c.DrawPath(s, em);
                }
            }
        }
        Floor(c, 760, new SKColor(0x3A, 0x1A, 0x2A), new SKColor(0x1A, 0x08, 0x10), new SKColor(255, 255, 255, 15), 12, false);
        using (var carpet = new SKPathBuilder())
        {
            // From 400 wide at the wall to 1080 at H, centred on 960. The posts below are placed
            // by hand to follow these slanting edges, so check them if the corners change.
            carpet.MoveTo(760, 760);
            carpet.LineTo(1160, 760);
            carpet.LineTo(1500, H);
            carpet.LineTo(420, H);
            carpet.Close();
            using var cp = Vertical(760, H, new SKColor(0xD0, 0x14, 0x30), new SKColor(0x8A, 0x06, 0x1A));
            c.DrawPath(carpet, cp);
        }
        // Brass posts and velvet ropes.
        foreach (bool left in new[] { true, false })
        {
            // Each entry is a post's foot (x, y) and its scale, listed from far to near. The order
            // matters because each rope runs to the following entry; the right side holds the same
            // values with x mirrored to 1920 - x.
            var posts = left ? new[] { (700f, 780f, 0.6f), (560f, 880f, 0.8f), (380f, 1010f, 1f) } : new[] { (1220f, 780f, 0.6f), (1360f, 880f, 0.8f), (1540f, 1010f, 1f) };
            for (int i = 0; i < posts.Length; i++)
            {
                var (x, y, s) = posts[i];
                // The last post has no follower and so no rope. The rope is drawn before its own
                // post, and the next pass draws the post at its far end, so both ends are tucked
                // behind brass.
                if (i + 1 < posts.Length)
                {
                    var (x2, y2, s2) = posts[i + 1];
                    using var rope = Stroke(new SKColor(0xA0, 0x0A, 0x2A), 12 * s);
                    using var rp = new SKPathBuilder();
                    rp.MoveTo(x, y - 110 * s);
                    // Both ends hang 110 times the scale above the post's foot, and the lower
                    // control point makes the sag. For the first pair on the left the rope runs
                    // from y = 714 to 792 with control 790, so its middle is near 771, where a
                    // straight line would pass 753.
                    rp.QuadTo((x + x2) / 2, (y + y2) / 2 - 40, x2, y2 - 110 * s2);
                    c.DrawPath(rp, rope);
                }
                // Dark, light, dark across the width makes the flat rectangle look round. The
                // gradient is tied to this post's x, so a paint cannot be shared between posts.
                using var post = Linear(new SKPoint(x - 10 * s, 0), new SKPoint(x + 10 * s, 0), [GoldDeep, GoldLight, GoldDeep], null);
                c.DrawRect(new SKRect(x - 8 * s, y - 120 * s, x + 8 * s, y), post);
                c.DrawCircle(x, y - 124 * s, 14 * s, post);
                c.DrawOval(new SKRect(x - 30 * s, y - 10 * s, x + 30 * s, y + 6 * s), post);
            }
        }
        var rnd = new Random(91);
        for (int i = 0; i < 8; i++)
        {
            // Picks a side first, then a place within its outer 500, which keeps the flashes off
            // the carpet's centre: x is 0 to 499 or 1420 to 1919.
            float x = rnd.Next(2) == 0 ? rnd.Next(500) : 1420 + rnd.Next(500);
            float y = 200 + rnd.Next(500);
            Glow(c, x, y, 90, SKColors.White, 0.75f);
            using var s = Sparkle(x, y, 50, 0.08f);
            using var sp = Fill(SKColors.White);
            c.DrawPath(s, sp);
        }
        Spotlight(c, 960, 0, 960, 980, 240, new SKColor(255, 230, 230), 0.25f);
        Vignette(c, 0.45f);
    }

    private static void NeonClub(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x08, 0x04, 0x1A), new SKColor(0x1A, 0x08, 0x3A), new SKColor(0x2A, 0x0A, 0x3A));
        // Strokes the same path twice: a wide blurred band first, then a thin lighter tube over
        // it. In the other order the band would dull the tube.
        void Neon(SKPath path, SKColor col)
        {
            using var glow = Stroke(col.WithAlpha(0.6f), 22f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
            c.DrawPath(path, glow);
            using var tube = Stroke(Lighter(col, 0.6f), 6f);
            c.DrawPath(path, tube);
        }
        using (var heart = Heart(960, 360, 360))
        {
            Neon(heart, new SKColor(255, 60, 180));
        }
        using (var star1 = Star(420, 300, 110, 46))
        {
            Neon(star1, new SKColor(60, 220, 255));
        }
        using (var star2 = Star(1500, 300, 110, 46))
        {
            Neon(star2, new SKColor(180, 100, 255));
        }
        using (var zig = new SKPathBuilder())
        {
            zig.MoveTo(0, 640);
            for (int i = 1; i <= 24; i++)
            {
                // Even points return to 640 and odd ones rise to 600; 24 steps of 80 carry the
                // line across 1920.
                zig.LineTo(i * 80, i % 2 == 0 ? 640 : 600);
            }
            // Neon takes a finished path, so the builder has to be turned into one once all the
            // points are in.
            using var zp = zig.Snapshot();
            Neon(zp, new SKColor(255, 200, 60));
        }
        // Dance floor of glowing tiles.
        using (var floor = Fill(new SKColor(0x10, 0x06, 0x20)))
        {
            // This dark base shows through the translucent tiles and in the gaps between them, so
            // it has to be painted first.
            c.DrawRect(new SKRect(0, 720, W, H), floor);
        }
        var cols = new[] { new SKColor(255, 60, 180), new SKColor(60, 220, 255), new SKColor(180, 100, 255), new SKColor(255, 200, 60) };
        var rnd = new Random(23);
        for (int row = 0; row < 6; row++)
        {
            // Squaring the row number makes the rows deeper towards the viewer: the first takes
            // 1/36 of the height below 720, the last 11/36. Each row's y1 equals the next one's
            // y0, so the rows join exactly.
            float y0 = 720 + (H - 720) * (row * row) / 36f, y1 = 720 + (H - 720) * ((row + 1) * (row + 1)) / 36f;
            for (int col = -12; col < 12; col++)
            {
                // Gives the x of column line cc at height y. The lines all meet at W / 2 when y is
                // 420 and lie 160 apart when y is H, so tiles narrow with distance.
                float Sx(float y, int cc) => W / 2f + cc * 160f * ((y - 420f) / (H - 420f));
                using var tile = new SKPathBuilder();
                // Pulling each side in by 2 and the top and bottom by 1 leaves dark joints, 4 wide
                // and 2 high, between tiles.
                tile.MoveTo(Sx(y0, col) + 2, y0 + 1);
                tile.LineTo(Sx(y0, col + 1) - 2, y0 + 1);
                tile.LineTo(Sx(y1, col + 1) - 2, y1 - 1);
                tile.LineTo(Sx(y1, col) + 2, y1 - 1);
                tile.Close();
                // The cast matters: a byte means 0 to 255 here, while the calls that pass a float
                // give a fraction. Alpha falls between 40 and 99.
                using var tp = Fill(cols[rnd.Next(4)].WithAlpha((byte)(40 + rnd.Next(60))));
                c.DrawPath(tile, tp);
            }
        }
        Spotlight(c, 200, 0, 900, 1000, 120, new SKColor(255, 80, 200), 0.3f);
        Spotlight(c, 1720, 0, 1020, 1000, 120, new SKColor(80, 200, 255), 0.3f);
        Vignette(c, 0.4f, new SKColor(0, 0, 20));
    }

    // ---- Sports gala ------------------------------------------------------------------------------------------------

    private static void Stadium(SKCanvas c)
    {
        Sky(c, 500, new SKColor(0x1A, 0x2A, 0x6A), new SKColor(0x4A, 0x6A, 0xB0));
        // Stands: tiers of crowd dots.
        var rnd = new Random(6);
        for (int tier = 0; tier < 6; tier++)
        {
            // Six tiers of 60 stack without gaps from 260 to 620, where the grass begins.
            float y = 260 + tier * 60;
            using var st = Vertical(y, y + 60, new SKColor(0x3A, 0x3A, 0x6A), new SKColor(0x2A, 0x2A, 0x4A));
            c.DrawRect(new SKRect(0, y, W, y + 60), st);
            var crowd = new[] { Rose, Teal, Gold, SKColors.White, Violet, Coral };
            for (float x = 8; x < W; x += 16)
            {
                using var d = Fill(crowd[rnd.Next(crowd.Length)].WithAlpha(0.8f));
                // The dots are jittered to break the grid but stay inside their tier: centres lie
                // 20 to 39 below its top and the radius is 6, so the next tier's background cuts
                // none of them off.
                c.DrawCircle(x + rnd.Next(6), y + 20 + rnd.Next(20), 6, d);
            }
        }
        // Floodlights.
        foreach (float x in new[] { 200f, 1720f })
        {
            using var mast = Fill(new SKColor(0x8A, 0x90, 0xA8));
            c.DrawRect(new SKRect(x - 8, 90, x + 8, 300), mast);
            using var panel = Fill(new SKColor(0x5A, 0x60, 0x78));
            // The panel reaches down to 100 and the mast starts at 90, so the panel, drawn second,
            // covers the join.
            c.DrawRoundRect(new SKRect(x - 90, 30, x + 90, 100), 8, 8, panel);
            for (int k = 0; k < 8; k++)
            {
                // The remainder picks one of four columns and the integer division one of two
                // rows: k = 5 gives x - 24 and y = 80.
                float bx = x - 70 + (k % 4) * 46, by = 48 + (k / 4) * 32;
                Glow(c, bx, by, 70, new SKColor(255, 255, 230), 0.5f);
                using var b = Fill(SKColors.White);
                c.DrawCircle(bx, by, 10, b);
            }
        }
        // Field.
        using (var grass = Vertical(620, H, new SKColor(0x5A, 0xC0, 0x5A), new SKColor(0x2A, 0x8A, 0x3A)))
        {
            c.DrawRect(new SKRect(0, 620, W, H), grass);
        }
        for (int s = 0; s < 8; s++)
        {
            // Quadratic bands give the mown stripes perspective: band 0 takes 1/64 of the field's
            // height and band 6 takes 13/64. Only even bands are tinted; the odd ones leave the
            // grass as it is.
            float y0 = 620 + (H - 620) * (s * s) / 64f, y1 = 620 + (H - 620) * ((s + 1) * (s + 1)) / 64f;
            if (s % 2 == 0)
            {
                using var stripe = Fill(SKColors.White.WithAlpha(0.07f));
                c.DrawRect(new SKRect(0, y0, W, y1), stripe);
            }
        }
        using (var line = Stroke(SKColors.White.WithAlpha(0.8f), 5f))
        {
            c.DrawLine(0, 660, W, 660, line);
            c.Save();
            // Squashes around the circle's own centre, so (960, 900) stays in place and the radius
            // of 300 becomes 90 vertically. The line's thickness is squashed as well. Restore must
            // follow before anything else is drawn.
            c.Scale(1f, 0.3f, 960, 900);
            c.DrawCircle(960, 900, 300, line);
            c.Restore();
        }
        using (var board = Vertical(580, 630, new SKColor(0xE8, 0x3A, 0x7A), new SKColor(0xA8, 0x1A, 0x5A)))
        {
            // Comes after the stands and the grass because it spans 580 to 626 and hides their
            // join at 620.
            c.DrawRect(new SKRect(0, 580, W, 626), board);
        }
        Bokeh(c, new SKRect(0, 250, W, 600), 40, 9, [SKColors.White], 4, 12, 0.6f);
        Vignette(c, 0.3f);
    }

    private static void GymHall(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0xE8, 0xE0, 0xF0), new SKColor(0xC8, 0xC0, 0xD8));
        // High windows and pennant banners.
        for (int i = 0; i < 6; i++)
        {
            // Six windows 240 wide with gaps of 70, from 80 to 1870.
            var r = new SKRect(80 + i * 310, 80, 320 + i * 310, 260);
            using var glass = Vertical(r.Top, r.Bottom, new SKColor(0xB0, 0xE0, 0xFF), new SKColor(0xE0, 0xF4, 0xFF));
            c.DrawRect(r, glass);
            using var fr = Stroke(new SKColor(0x9A, 0x90, 0xB0), 8f);
            c.DrawRect(r, fr);
            c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, fr);
        }
        var flags = new[] { Rose, Teal, Gold, Violet, Coral };
        for (int i = 0; i < 24; i++)
        {
            float x = 40 + i * 80;
            using var f = new SKPathBuilder();
            f.MoveTo(x, 300);
            f.LineTo(x + 70, 300);
            f.LineTo(x + 35, 380);
            f.Close();
            // The literal 5 is the length of the flags array; change both together.
            using var fp = Vertical(300, 380, Lighter(flags[i % 5], 0.2f), flags[i % 5]);
            c.DrawPath(f, fp);
        }
        using (var str = Stroke(new SKColor(0x6A, 0x60, 0x80), 3f))
        {
            // Drawn after the pennants so that the cord runs over their top edges at 300.
            c.DrawLine(0, 300, W, 300, str);
        }
        // Wall pads and bleachers.
        using (var pads = Vertical(500, 760, new SKColor(0x3A, 0x7A, 0xC8), new SKColor(0x2A, 0x5A, 0x9A)))
        {
            c.DrawRect(new SKRect(0, 560, W, 760), pads);
        }
        using (var seam = Stroke(new SKColor(0, 0, 0, 50), 3f))
        {
            for (float x = 0; x < W; x += 160)
            {
                // The seams span exactly the pads' height, 560 to 760, so they have to change with
                // that rectangle.
                c.DrawLine(x, 560, x, 760, seam);
            }
        }
        Floor(c, 760, new SKColor(0xF0, 0xC0, 0x80), new SKColor(0xC8, 0x88, 0x4A), new SKColor(120, 60, 20, 50), 22, false);
        using (var line = Stroke(new SKColor(0xE8, 0x3A, 0x7A), 6f))
        {
            c.DrawLine(0, 820, W, 820, line);
        }
        FloorSpot(c, W / 2, 930, 600, SKColors.White, 0.4f);
        Vignette(c, 0.2f);
    }

    private static void Court(SKCanvas c)
    {
        Sky(c, 680, new SKColor(0x2A, 0x1A, 0x5A), new SKColor(0x6A, 0x3A, 0x9A));
        Bokeh(c, new SKRect(0, 0, W, 600), 70, 37, [SKColors.White, new SKColor(255, 240, 200), RoseLight], 8, 30, 0.45f);
        // Backboard and hoop on the left, scoreboard centre.
        using (var pole = Fill(new SKColor(0x4A, 0x4A, 0x6A)))
        {
            c.DrawRect(new SKRect(230, 320, 250, 700), pole);
        }
        using (var board = Fill(SKColors.White.WithAlpha(0.9f)))
        {
            // Painted after the pole, whose top at 320 then disappears behind the board's lower
            // edge at 360.
            c.DrawRoundRect(new SKRect(150, 200, 400, 360), 8, 8, board);
        }
        using (var rim = Stroke(new SKColor(0xF0, 0x6A, 0x20), 6f))
        {
            c.DrawRect(new SKRect(230, 260, 320, 330), rim);
            c.DrawOval(new SKRect(240, 350, 340, 372), rim);
        }
        using (var net = Stroke(SKColors.White.WithAlpha(0.8f), 2f))
        {
            for (int k = 0; k < 6; k++)
            {
                // Six cords start 18 apart under the hoop and end 12 apart, so the net narrows
                // from 90 wide (244 to 334) to 60 (256 to 316). The top row fits inside the hoop's
                // 240 to 340.
                c.DrawLine(244 + k * 18, 362, 256 + k * 12, 420, net);
            }
        }
        var sb = new SKRect(760, 100, 1160, 300);
        Shadow(c, sb, 16, 0, 8, 10, new SKColor(0, 0, 0, 120));
        using (var sbp = Vertical(sb.Top, sb.Bottom, new SKColor(0x2A, 0x2A, 0x3A), new SKColor(0x10, 0x10, 0x1A)))
        {
            c.DrawRoundRect(sb, 16, 16, sbp);
        }
        using (var dots = Fill(new SKColor(255, 120, 60)))
        {
            for (int k = 0; k < 2; k++)
            {
                // Two blocks 80 wide at 820 and 1020 sit 60 in from both sides of the scoreboard
                // (760 to 1160); they do not derive from sb, so move them with it.
                float x0 = 820 + k * 200;
                c.DrawRoundRect(new SKRect(x0, 150, x0 + 80, 250), 10, 10, dots);
            }
        }
        Floor(c, 680, new SKColor(0xF0, 0xB8, 0x70), new SKColor(0xC0, 0x78, 0x40), new SKColor(120, 60, 20, 40), 20, false);
        using (var lines = Stroke(SKColors.White.WithAlpha(0.9f), 6f))
        {
            c.DrawLine(0, 720, W, 720, lines);
            c.Save();
            // Flattens the circle around its own centre into an oval 260 wide and 78 high on each
            // side, with its top at 822.
            c.Scale(1f, 0.3f, 960, 900);
            c.DrawCircle(960, 900, 260, lines);
            c.Restore();
            // Drawn after Restore, so it is not squashed. It ends at 830, just past the oval's top
            // at 822, so the two lines meet.
            c.DrawLine(960, 720, 960, 830, lines);
        }
        using (var paint = Fill(new SKColor(0xE8, 0x3A, 0x7A, 90)))
        {
            using var key = new SKPathBuilder();
            key.MoveTo(0, 760);
            key.LineTo(420, 760);
            key.LineTo(300, H);
            key.LineTo(0, H);
            key.Close();
            // The fill is translucent (alpha 90), so the floor's boards and the lines beneath
            // still show through the painted area.
            c.DrawPath(key, paint);
        }
        Vignette(c, 0.3f);
    }
}
