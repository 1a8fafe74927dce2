/*
 * Paints event backdrops from code, one private method per scene, each onto the canvas it is
 * given. A scene works from back to front: sky, distant scenery, floor, props, then lights and a
 * closing vignette, so the order of calls decides what hides what. The set pieces at the end draw
 * single props relative to an anchor point, and the scenes place them. Nothing is kept between
 * calls; scattered details come from Random objects with fixed seeds, so a scene repeats its
 * layout as long as the order of the random calls is kept. W and H are the canvas extents, while
 * many literals mirror about x = 960 and must be moved in pairs.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The seven events' backdrops, two each. The middle stays calm: the character stands there.
public static partial class SideScreensArt
{
    // ---- Fashion Week -------------------------------------------------------------------------------------------

    private static void FashionWeekRunway(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x14, 0x0A, 0x22), new SKColor(0x2A, 0x10, 0x3A));
        // A white wall with the show's name in lights, behind a long runway.
        using (var wall = Vertical(120, 640, new SKColor(0x3A, 0x16, 0x4A), new SKColor(0x24, 0x0C, 0x30)))
        {
            // The wall is a dark violet, which lets the pink frame and white lettering stand out.
            // It ends at 640, the same height at which the floor and the runway begin.
            c.DrawRect(new SKRect(0, 120, W, 640), wall);
        }
        using (var frame = Stroke(new SKColor(0xFF, 0x6A, 0xB0), 6f))
        {
            c.DrawRoundRect(new SKRect(560, 170, 1360, 330), 24, 24, frame);
        }
        Glow(c, 960, 250, 420, new SKColor(0xFF, 0x6A, 0xB0), 0.25f);
        // Text takes a baseline, so y is 28 below the frame's middle of 250 to make the capitals
        // look centred.
        Text(c, "FASHION WEEK", 960, 278, 96, SKColors.White);
        Floor(c, 640, new SKColor(0x2A, 0x12, 0x34), new SKColor(0x10, 0x06, 0x16), new SKColor(255, 255, 255, 12), 10, false);
        // The trapezoid gives the perspective: 200 wide at the back wall and 880 at the bottom
        // edge, centred on 960. The edge lines repeat its two slanted sides only, so no outline
        // crosses the runway's ends.
        using (var runway = new SKPathBuilder())
        {
            runway.MoveTo(860, 640);
            runway.LineTo(1060, 640);
            runway.LineTo(1400, H);
            runway.LineTo(520, H);
            runway.Close();
            using var rp = Vertical(640, H, new SKColor(0xF4, 0xEC, 0xF6), SKColors.White);
            c.DrawPath(runway, rp);
            using var edge = Stroke(new SKColor(0xFF, 0x6A, 0xB0), 5f);
            c.DrawLine(860, 640, 520, H, edge);
            c.DrawLine(1060, 640, 1400, H, edge);
        }
        // The front row on both sides: heads and shoulders, lit by camera flashes.
        var rnd = new Random(11);
        foreach (bool left in new[] { true, false })
        {
            // Rows further down are nearer: y goes 700, 820, 940 while the size goes 34, 44, 54,
            // and each row has one seat fewer to try.
            for (int row = 0; row < 3; row++)
            {
                float y = 700 + row * 120, size = 34 + row * 10;
                for (int k = 0; k < 7 - row; k++)
                {
                    float x = left ? 60 + k * (size * 2.6f) + row * 20 : W - 60 - k * (size * 2.6f) - row * 20;
                    // The limit closes in by 120 per row because the runway widens towards the
                    // viewer. On the left, row 1 starts at 80 with steps of 114.4, so four people
                    // fit below 480 and the fifth, at 537.6, is dropped.
                    if ((left && x > 600 - row * 120) || (!left && x < 1320 + row * 120))
                    {
                        continue;
                    }
                    Silhouette(c, x, y, size, new SKColor(0x0A, 0x04, 0x12));
                    // Roughly one person in four gets a flash. Skipped seats draw no random
                    // number, so altering the limit above also moves the later flashes.
                    if (rnd.Next(4) == 0)
                    {
                        Flash(c, x + size * 0.6f, y - size * 0.4f, 40 + rnd.Next(30));
                    }
                }
            }
        }
        // The beams come after the crowd so that their light lies over it, and the vignette
        // follows last so that it covers the finished picture.
        Spotlight(c, 700, 0, 940, 1000, 120, new SKColor(255, 230, 250), 0.25f);
        Spotlight(c, 1220, 0, 980, 1000, 120, new SKColor(255, 230, 250), 0.25f);
        Vignette(c, 0.4f);
    }

    private static void PhotoCall(SKCanvas c)
    {
        // A step-and-repeat wall of the show's little logos, a pink carpet and the press pen's flashes.
        Sky(c, H, new SKColor(0xFF, 0xE4, 0xF0), new SKColor(0xF6, 0xB8, 0xD6));
        using (var ink = Fill(new SKColor(0xD8, 0x2C, 0x9A, 90)))
        using (var hang = Stroke(new SKColor(0x8E, 0x5B, 0xE0, 110), 5f))
        {
            for (int row = 0; row < 7; row++)
            {
                for (int col = 0; col < 11; col++)
                {
                    // Odd rows shift by 90, half the column pitch of 180, like brickwork. Their
                    // last column lands at x = 1980, which lets the pattern run off the right side
                    // instead of leaving a gap.
                    float x = 90 + col * 180 + (row % 2) * 90, y = 80 + row * 110;
                    // The parity of row plus column alternates the motifs: (0,0) is lettering with
                    // a star, while (0,1) and (1,0) are hangers.
                    if ((row + col) % 2 == 0)
                    {
                        Text(c, "FW", x, y + 14, 40, new SKColor(0xD8, 0x2C, 0x9A, 110));
                        using var s = Star(x + 34, y - 16, 12, 5);
                        c.DrawPath(s, ink);
                    }
                    else
                    {
                        Hanger(c, x, y, 50, hang);
                    }
                }
            }
        }
        Floor(c, 820, new SKColor(0x6A, 0x1A, 0x4A), new SKColor(0x3A, 0x0A, 0x2A), new SKColor(255, 255, 255, 20), 12, false);
        using (var carpet = Vertical(820, H, new SKColor(0xFF, 0x6A, 0xB0), new SKColor(0xD8, 0x2C, 0x9A)))
        {
            // The carpet widens from 1320 at the floor line to 1680 at the bottom, covering the
            // middle of the floor drawn just before.
            using var p = new SKPathBuilder();
            p.MoveTo(300, 820);
            p.LineTo(1620, 820);
            p.LineTo(1800, H);
            p.LineTo(120, H);
            p.Close();
            c.DrawPath(p, carpet);
        }
        foreach (float x in new[] { 330f, 1590f })
        {
            Post(c, x, 860, 0.9f);
        }
        FloorSpot(c, W / 2, 930, 600, SKColors.White, 0.4f);
        var rnd = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            // Picks a side first, then a spot in 80 to 539 or 1380 to 1839, so no flash is centred
            // in the band between them where the character stands.
            float x = rnd.Next(2) == 0 ? 80 + rnd.Next(460) : 1380 + rnd.Next(460);
            Flash(c, x, 300 + rnd.Next(460), 60 + rnd.Next(40));
        }
        Vignette(c, 0.3f, new SKColor(90, 10, 60));
    }

    // ---- Festival of Lights -------------------------------------------------------------------------------------

    private static void FireworkCourtyard(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0x0E, 0x0A, 0x3A), new SKColor(0x3A, 0x1A, 0x6A), new SKColor(0x8A, 0x3A, 0x6A));
        Twinkles(c, new SKRect(0, 0, W, 500), 60, 5, SKColors.White, 1.5f, 3.5f);
        // The bursts precede the courtyard wall, which would hide anything below 420. The lowest
        // reach of this one is 220 + 150 = 370, so it stays clear of the wall.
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
            // Centres run 160, 480, 800, 1120, 1440, 1760. Leaving out the two middle ones keeps
            // the wall bare from 570 to 1350, behind the character.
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
            // The remainder staggers the lamps so they do not stand in a ruled line: 120, 260 and
            // 400 give 0, 2 and 1, hence y = 860, 880 and 870.
            Diya(c, x, 860 + (x % 3) * 10, 26);
        }
        Vignette(c, 0.35f);
    }

    private static void DiyaTerrace(SKCanvas c)
    {
        // Dusk on a rooftop terrace: lanterns on strings, rows of diyas on the parapet.
        Sky(c, 700, new SKColor(0x4A, 0x1A, 0x5A), new SKColor(0xC8, 0x4A, 0x6A), new SKColor(0xFF, 0xA0, 0x5A));
        // The skyline is drawn before the parapet, whose top edge is at the same 640, so the wall
        // closes off the foot of the city.
        Skyline(c, 640, 17, new SKColor(0x4A, 0x1A, 0x3A, 220), new SKColor(0xFF, 0xD0, 0x70, 220));
        using (var parapet = Vertical(640, 720, new SKColor(0xF2, 0xD0, 0xA0), new SKColor(0xC8, 0x90, 0x60)))
        {
            c.DrawRect(new SKRect(0, 640, W, 720), parapet);
        }
        for (float x = 40; x < W; x += 95)
        {
            // The lamps are placed at the parapet's top edge, one each 95 units from x = 40, and
            // have to follow the parapet to appear in front of it.
            Diya(c, x, 640, 20);
        }
        Floor(c, 720, new SKColor(0xD8, 0x9A, 0x6A), new SKColor(0x9A, 0x4A, 0x2A), new SKColor(90, 30, 10, 40), 12);
        StringLights(c, 0, 80, W, 80, 140, 30, [GoldLight, new SKColor(0xFF, 0x9A, 0x40)], 8);
        // The positions mirror about 960 (260 with 1660, 560 with 1360). The outer pair uses 230
        // and the inner pair 300, which leaves the centre open.
        foreach (var (x, y, col) in new[] { (260f, 230f, new SKColor(0xE0, 0x20, 0x60)), (560f, 300f, new SKColor(0xFF, 0xA0, 0x10)), (1360f, 300f, new SKColor(0x20, 0xA0, 0x90)), (1660f, 230f, new SKColor(0xC0, 0x30, 0xD0)) })
        {
            Lantern(c, x, 90, y, 70, col);
        }
        Rangoli(c, 330, 950, 150, [new SKColor(0xFF, 0xD0, 0x20), new SKColor(0xE0, 0x20, 0x60)], 0.6f);
        Rangoli(c, 1590, 950, 150, [new SKColor(0x20, 0xA0, 0x90), new SKColor(0xFF, 0x80, 0x20)], 0.6f);
        Vignette(c, 0.3f, new SKColor(60, 10, 20));
    }

    // ---- Red Carpet Premiere ------------------------------------------------------------------------------------

    private static void PremiereCarpet(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x10, 0x06, 0x1A), new SKColor(0x2A, 0x08, 0x22));
        // The cinema's marquee with bulbs, over the doors.
        using (var front = Vertical(60, 700, new SKColor(0x3A, 0x10, 0x2A), new SKColor(0x20, 0x06, 0x16)))
        {
            c.DrawRect(new SKRect(200, 60, 1720, 700), front);
        }
        using (var marquee = Vertical(120, 330, new SKColor(0xFF, 0xE8, 0x9A), new SKColor(0xE8, 0xA8, 0x2A)))
        {
            c.DrawRoundRect(new SKRect(480, 120, 1440, 330), 20, 20, marquee);
        }
        using (var bulb = Fill(SKColors.White))
        {
            // The steps of 40 from 500 to 1420 make 24 bulbs per row, both ends included. The rows
            // at 132 and 318 lie 12 inside the marquee's top and bottom edges, and the glow goes
            // under its bulb.
            for (float x = 500; x <= 1420; x += 40)
            {
                Glow(c, x, 132, 14, GoldLight, 0.8f);
                c.DrawCircle(x, 132, 6, bulb);
                c.DrawCircle(x, 318, 6, bulb);
            }
        }
        Text(c, "PREMIERE", 960, 262, 110, new SKColor(0x8A, 0x06, 0x1A));
        using (var doors = Fill(new SKColor(0xFF, 0xD8, 0x9A, 120)))
        {
            // The door colour is translucent, so the dark front shows through and tones the light
            // down.
            foreach (float x in new[] { 700f, 960f, 1220f })
            {
                c.DrawRoundRect(new SKRect(x - 90, 420, x + 90, 700), 10, 10, doors);
            }
        }
        Floor(c, 700, new SKColor(0x3A, 0x1A, 0x2A), new SKColor(0x14, 0x06, 0x0E), new SKColor(255, 255, 255, 12), 12, false);
        // Widens from 280 at the doors to 1200 at the bottom edge, around the same centre as the
        // posts on either side.
        using (var carpet = new SKPathBuilder())
        {
            carpet.MoveTo(820, 700);
            carpet.LineTo(1100, 700);
            carpet.LineTo(1560, H);
            carpet.LineTo(360, H);
            carpet.Close();
            using var cp = Vertical(700, H, new SKColor(0xD8, 0x18, 0x36), new SKColor(0x90, 0x06, 0x1C));
            c.DrawPath(carpet, cp);
        }
        foreach (bool left in new[] { true, false })
        {
            float side = left ? -1 : 1;
            for (int i = 0; i < 3; i++)
            {
                // t runs 0, 0.5, 1 from the back post to the front one. It gives offsets of 200,
                // 410 and 620 from the centre, y of 740, 880 and 1020, and scales of 0.6, 0.85 and
                // 1.1, so each pair is lower, wider apart and larger.
                float t = i / 2f;
                float x = 960 + side * (200 + t * 420), y = 740 + t * 280, s = 0.6f + t * 0.5f;
                Post(c, x, y, s);
                // A rope leads from each post to the next one forward, so the front post starts
                // none.
                if (i < 2)
                {
                    float t2 = (i + 1) / 2f;
                    using var rope = Stroke(new SKColor(0xA0, 0x0A, 0x2A), 12 * s);
                    using var rp = new SKPathBuilder();
                    rp.MoveTo(x, y - 110 * s);
                    // Repeats the position formulas above for the next post, and must change with
                    // them or the rope will miss its end.
                    float x2 = 960 + side * (200 + t2 * 420), y2 = 740 + t2 * 280, s2 = 0.6f + t2 * 0.5f;
                    // The ropes hang from 110 * s above the floor, the underside of the post's
                    // ball. The control point is 40 above the midpoint of the two feet, yet below
                    // both ropes' average end height: 770 against about 730 for the first rope,
                    // which makes it sag.
                    rp.QuadTo((x + x2) / 2, (y + y2) / 2 - 40, x2, y2 - 110 * s2);
                    c.DrawPath(rp, rope);
                }
            }
        }
        var rnd = new Random(3);
        for (int i = 0; i < 10; i++)
        {
            // The flashes stay in the outer bands, 40 to 339 and 1580 to 1879, away from the
            // carpet's centre.
            float x = rnd.Next(2) == 0 ? 40 + rnd.Next(300) : 1580 + rnd.Next(300);
            Flash(c, x, 380 + rnd.Next(500), 60 + rnd.Next(50));
        }
        Vignette(c, 0.45f);
    }

    private static void TheatreNight(SKCanvas c)
    {
        // The city at night with searchlights sweeping the sky above the theatre's steps.
        Sky(c, 800, new SKColor(0x06, 0x08, 0x2A), new SKColor(0x2A, 0x10, 0x4A), new SKColor(0x6A, 0x1A, 0x4A));
        foreach (var (x, tx) in new[] { (300f, 80f), (700f, 560f), (1220f, 1380f), (1620f, 1860f) })
        {
            // The beams start at 820, below the skyline and the steps painted next, so their
            // sources stay hidden and only the upper parts show.
            Spotlight(c, x, 820, tx, -100, 90, new SKColor(220, 230, 255), 0.18f);
        }
        Skyline(c, 700, 29, new SKColor(0x14, 0x0A, 0x2A), new SKColor(0xFF, 0xD8, 0x80, 200));
        using (var steps = Fill(new SKColor(0x3A, 0x20, 0x3A)))
        using (var edge = Stroke(new SKColor(0x8A, 0x5A, 0x7A), 3f))
        {
            for (int i = 0; i < 5; i++)
            {
                // Five steps of 34 fill 700 to 870, exactly where the floor begins. Each is 40
                // wider per side than the one above, from 260..1660 at the top to 100..1820 at the
                // bottom.
                float y = 700 + i * 34;
                c.DrawRect(new SKRect(260 - i * 40, y, 1660 + i * 40, y + 34), steps);
                c.DrawLine(260 - i * 40, y, 1660 + i * 40, y, edge);
            }
        }
        Floor(c, 870, new SKColor(0x2A, 0x14, 0x2A), new SKColor(0x10, 0x06, 0x10), new SKColor(255, 255, 255, 10), 10, false);
        // The carpet runs from the top step to the bottom edge in one piece, so it has to wait
        // until both the steps and the floor are painted.
        using (var carpet = Vertical(700, H, new SKColor(0xC8, 0x10, 0x30), new SKColor(0x80, 0x04, 0x18)))
        {
            using var p = new SKPathBuilder();
            p.MoveTo(860, 700);
            p.LineTo(1060, 700);
            p.LineTo(1300, H);
            p.LineTo(620, H);
            p.Close();
            c.DrawPath(p, carpet);
        }
        foreach (float x in new[] { 300f, 1620f })
        {
            Column(c, x, 300, 700, 60, new SKColor(0xE8, 0xD0, 0xB0));
        }
        Vignette(c, 0.45f);
    }

    // ---- Queen of the Ball ---------------------------------------------------------------------------------------

    private static void ThroneRoom(SKCanvas c)
    {
        Sky(c, 780, new SKColor(0x4A, 0x1A, 0x6A), new SKColor(0x2A, 0x0A, 0x40));
        // Banners with crowns between columns, the throne on a dais behind the stage.
        foreach (float x in new[] { 150f, 470f, 1450f, 1770f })
        {
            Column(c, x, 60, 780, 70, new SKColor(0xE8, 0xD8, 0xC8));
        }
        foreach (float x in new[] { 310f, 1610f })
        {
            Banner(c, x, 100, 200, 460, new SKColor(0x8A, 0x10, 0x40));
        }
        using (var dais = Vertical(600, 780, new SKColor(0xB8, 0x8A, 0x4A), new SKColor(0x7A, 0x50, 0x20)))
        {
            c.DrawRoundRect(new SKRect(660, 620, 1260, 780), 10, 10, dais);
        }
        // Here 620 is the top edge of the dais, and the throne is drawn upwards from it, so the
        // two values belong together.
        Throne(c, 960, 620, 1f);
        Floor(c, 780, new SKColor(0xE0, 0xD4, 0xE8), new SKColor(0x9A, 0x8A, 0xB0), new SKColor(60, 30, 90, 50), 12);
        using (var carpet = new SKPathBuilder())
        {
            carpet.MoveTo(880, 780);
            carpet.LineTo(1040, 780);
            carpet.LineTo(1260, H);
            carpet.LineTo(660, H);
            carpet.Close();
            using var cp = Vertical(780, H, new SKColor(0x9A, 0x10, 0x50), new SKColor(0x6A, 0x06, 0x36));
            c.DrawPath(carpet, cp);
        }
        Chandelier(c, 960, 0, 150, GoldLight);
        // The discs are centred no lower than 700 and are at most 30 in radius, so they stay above
        // the floor line at 780.
        Bokeh(c, new SKRect(0, 0, W, 700), 30, 13, [GoldLight, SKColors.White], 8, 30, 0.3f);
        Valance(c, 50, 22, 14, new SKColor(0x6A, 0x0A, 0x3A), Gold);
        Vignette(c, 0.4f);
    }

    private static void RoyalBallroom(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0xFF, 0xE8, 0xD0), new SKColor(0xF0, 0xC0, 0xA8));
        for (int i = 0; i < 5; i++)
        {
            // Five windows, 220 wide and 385 apart, are centred at 190, 575, 960, 1345 and 1730.
            // The columns below stand within 3 units of the middle of the gaps, so changing this
            // spacing means moving them as well.
            float x = 190 + i * 385;
            ArchWindow(c, new SKRect(x - 110, 150, x + 110, 660), new SKColor(0x1A, 0x1A, 0x5A), new SKColor(0x6A, 0x4A, 0xA0), GoldDeep, true);
        }
        foreach (float x in new[] { 380f, 765f, 1155f, 1540f })
        {
            Column(c, x, 100, 760, 44, new SKColor(0xFF, 0xF4, 0xE6));
        }
        Floor(c, 760, new SKColor(0xF8, 0xE8, 0xD0), new SKColor(0xC8, 0xA0, 0x70), new SKColor(120, 80, 30, 50), 14);
        Chandelier(c, 520, 0, 130, GoldLight);
        Chandelier(c, 1400, 0, 130, GoldLight);
        // The large middle chandelier is drawn after the side ones, so it lies in front wherever
        // they meet.
        Chandelier(c, 960, 0, 170, GoldLight);
        FloorSpot(c, W / 2, 920, 700, new SKColor(255, 240, 200), 0.5f);
        Bokeh(c, new SKRect(0, 0, W, 760), 40, 37, [SKColors.White, GoldLight], 8, 32, 0.3f);
        Vignette(c, 0.3f, new SKColor(80, 40, 10));
    }

    // ---- Party Night ---------------------------------------------------------------------------------------------

    private static void RooftopParty(SKCanvas c)
    {
        Sky(c, 680, new SKColor(0x0A, 0x10, 0x3A), new SKColor(0x2A, 0x2A, 0x7A), new SKColor(0x6A, 0x4A, 0xA0));
        Twinkles(c, new SKRect(0, 0, W, 380), 80, 61, SKColors.White, 1.2f, 3.5f);
        // The halo goes first and reaches 130, while the moon's disc covers its bright middle out
        // to 60.
        Glow(c, 1540, 170, 130, new SKColor(0xE8, 0xF0, 0xFF), 0.5f);
        using (var moon = Fill(new SKColor(0xF4, 0xF6, 0xFF)))
        {
            c.DrawCircle(1540, 170, 60, moon);
        }
        Skyline(c, 680, 71, new SKColor(0x10, 0x10, 0x30), new SKColor(0xA0, 0xD8, 0xFF, 220));
        // The rail is painted over the skyline, and its bars end at 740, where the floor starts.
        using (var rail = Stroke(new SKColor(0xE8, 0xF0, 0xFF, 200), 6f))
        {
            c.DrawLine(0, 660, W, 660, rail);
            for (float x = 20; x < W; x += 60)
            {
                c.DrawLine(x, 660, x, 740, rail);
            }
        }
        Floor(c, 740, new SKColor(0x3A, 0x3A, 0x6A), new SKColor(0x14, 0x14, 0x30), new SKColor(255, 255, 255, 18), 12);
        Glow(c, 420, 300, 260, new SKColor(0xFF, 0x4A, 0xB0), 0.35f);
        // The glow, the frame and the word share the centre x of 420; moving the sign means
        // changing all three.
        using (var neon = Stroke(new SKColor(0xFF, 0x8A, 0xD0), 6f))
        {
            c.DrawRoundRect(new SKRect(230, 250, 610, 350), 20, 20, neon);
        }
        Text(c, "PARTY", 420, 326, 76, new SKColor(0xFF, 0xE0, 0xF4));
        // The balloons form a group on each side and leave the middle free. Their strings end 200
        // below the centre, so the lowest one, at 540, just reaches the floor line at 740.
        foreach (var (x, y, col) in new[] { (120f, 520f, new SKColor(0xFF, 0x5A, 0x9A)), (190f, 470f, new SKColor(0x6A, 0xC8, 0xFF)), (250f, 540f, new SKColor(0xC0, 0x8A, 0xFF)),
                     (1680f, 500f, new SKColor(0xFF, 0xD0, 0x5A)), (1750f, 450f, new SKColor(0xFF, 0x5A, 0x9A)), (1810f, 530f, new SKColor(0x6A, 0xC8, 0xFF)) })
        {
            Balloon(c, x, y, col);
        }
        // This string and the next meet at (960, 140), so they read as one line dipping towards
        // the middle.
        StringLights(c, 0, 60, 960, 140, 80, 18, [new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xA0, 0xE0, 0xFF)], 8);
        StringLights(c, 960, 140, W, 60, 80, 18, [new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xFF, 0xB0, 0xE0)], 8);
        FloorSpot(c, W / 2, 920, 700, new SKColor(0xC0, 0xE0, 0xFF), 0.4f);
        Vignette(c, 0.4f, new SKColor(10, 10, 40));
    }

    private static void DanceFloor(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x0A, 0x06, 0x20), new SKColor(0x1A, 0x0A, 0x3A));
        var beams = new[] { new SKColor(0xFF, 0x4A, 0xB0), new SKColor(0x4A, 0xD0, 0xFF), new SKColor(0xB0, 0x6A, 0xFF), new SKColor(0xFF, 0xE0, 0x6A) };
        for (int i = 0; i < 8; i++)
        {
            // The beams fan out from the ball's centre to x values from 100 to 1815. The colours
            // repeat after four, so beams 0 and 4 match. The ball is drawn next and covers their
            // common origin.
            Spotlight(c, 960, 160, 100 + i * 245, 1000, 60, beams[i % beams.Length], 0.16f);
        }
        DiscoBall(c, 960, 160, 90);
        // A lit tile floor: squares in four colours, brighter towards the middle.
        float horizon = 700;
        Floor(c, horizon, new SKColor(0x2A, 0x10, 0x4A), new SKColor(0x10, 0x06, 0x20), new SKColor(255, 255, 255, 30), 12);
        var rnd = new Random(19);
        for (int row = 0; row < 6; row++)
        {
            // Squaring the row number squeezes the far rows together: the first takes 1/36 of the
            // floor's depth and the last 11/36, which reads as perspective.
            float y0 = horizon + (H - horizon) * (row * row) / 36f, y1 = horizon + (H - horizon) * ((row + 1) * (row + 1)) / 36f;
            for (int col = -8; col < 8; col++)
            {
                // About one tile in three is lit; the rest show the plain floor. A dark tile uses
                // one random number and a lit one a second for its colour.
                if (rnd.Next(3) != 0)
                {
                    continue;
                }
                // The column width shrinks to 30% at the horizon, 42 instead of 140. Top and
                // bottom edges are scaled separately, so a tile's slanted sides continue those of
                // the tile in the next row.
                float spread0 = 0.3f + 0.7f * (y0 - horizon) / (H - horizon), spread1 = 0.3f + 0.7f * (y1 - horizon) / (H - horizon);
                using var tile = new SKPathBuilder();
                tile.MoveTo(960 + col * 140 * spread0, y0);
                tile.LineTo(960 + (col + 1) * 140 * spread0, y0);
                tile.LineTo(960 + (col + 1) * 140 * spread1, y1);
                tile.LineTo(960 + col * 140 * spread1, y1);
                tile.Close();
                // Each lit tile has the same alpha of 0.35, so the floor's own shading shows
                // through and supplies the change in brightness.
                using var p = Fill(beams[rnd.Next(beams.Length)].WithAlpha(0.35f));
                c.DrawPath(tile, p);
            }
        }
        Bokeh(c, new SKRect(0, 0, W, 700), 50, 43, beams, 6, 26, 0.35f);
        Vignette(c, 0.45f, new SKColor(10, 0, 30));
    }

    // ---- Beach Day -----------------------------------------------------------------------------------------------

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
        // The bands share their borders: the sky ends at 520 where the sea starts, and the sand
        // begins at 700 where the sea stops. The sand must follow the sea because it trims the
        // lower half of the foam line.
        Sea(c, 520, 700, new SKColor(0x1A, 0x9A, 0xD0), new SKColor(0x3A, 0xD0, 0xD8));
        Sand(c, 700);
        Palm(c, 170, 760, 1.1f, false);
        // The right palm is flipped, so both trunks lean towards the middle and frame it.
        Palm(c, 1760, 740, 1f, true);
        VolleyNet(c, 1180, 1720, 760);
        Umbrella(c, 420, 880, new SKColor(0xFF, 0x5A, 0x8A));
        using (var ball = Fill(SKColors.White))
        using (var seam = Stroke(new SKColor(0xFF, 0xC0, 0x30), 4f))
        {
            c.DrawCircle(1490, 950, 30, ball);
            // The arc's box is the ball's own bounds, so the seam follows the outline from 200 to
            // 340 degrees, which is over the top because Skia's angles run clockwise.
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
            // The disc reaches down to 650, but the sea painted next covers it from 560, which
            // leaves a sun sinking into the horizon.
            c.DrawCircle(960, 540, 110, sun);
        }
        Sea(c, 560, 760, new SKColor(0x6A, 0x3A, 0x8A), new SKColor(0xE0, 0x7A, 0x7A));
        // The sun's path on the water.
        using (var path = Fill(new SKColor(0xFF, 0xE0, 0x8A, 120)))
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten bars from y = 580 to 742, with a half-width growing from 60 to 294, so the
                // reflection broadens towards the viewer and ends before the sand at 760.
                float y = 580 + i * 18, w = 60 + i * 26;
                c.DrawRoundRect(new SKRect(960 - w, y, 960 + w, y + 6), 3, 3, path);
            }
        }
        // A wooden pier running out to the left.
        using (var planks = Fill(new SKColor(0x5A, 0x30, 0x2A)))
        {
            c.DrawRect(new SKRect(0, 600, 620, 630), planks);
            // Piles stand every 70 units and end at 720, above the sand line, so the pier appears
            // to stand in the water.
            for (float x = 30; x < 620; x += 70)
            {
                c.DrawRect(new SKRect(x, 630, x + 12, 720), planks);
            }
        }
        Sand(c, 760, new SKColor(0xE8, 0xB0, 0x8A), new SKColor(0xC0, 0x80, 0x6A));
        // The single tint replaces both the trunk and the leaf colour, which turns the palm into a
        // silhouette against the sunset.
        Palm(c, 1720, 800, 1.15f, true, new SKColor(0x3A, 0x1A, 0x3A));
        Vignette(c, 0.3f, new SKColor(60, 10, 40));
    }

    // ---- Palace Wedding ------------------------------------------------------------------------------------------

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
        // Flips about y = 560, the shoreline, and squashes to 45%, so a point 100 above the shore
        // lands 45 below it. The palace call inside must match the one above for the reflection to
        // line up.
        c.Scale(1, -0.45f, 0, 560);
        using (var mirror = new SKPaint { Color = SKColors.White.WithAlpha(0.35f) })
        {
            // The layer fades the flattened palace as a whole. Fading each part by itself would
            // let overlapping walls and domes show through one another.
            c.SaveLayer(mirror);
            Palace(c, 960, 560, 0.8f);
            // This Restore composites the layer; the one after the block removes the flip. Both
            // are needed to balance the two saves.
            c.Restore();
        }
        c.Restore();
        using (var ripple = Stroke(SKColors.White.WithAlpha(0.3f), 3f))
        {
            for (int i = 0; i < 14; i++)
            {
                // Each step down moves the pair of ripples 40 further out and lengthens them by
                // 10, from 120 to 250. The second line mirrors the first about 960.
                float y = 575 + i * 14, w = 200 + i * 40;
                c.DrawLine(960 - w, y, 960 - w + 120 + i * 10, y, ripple);
                c.DrawLine(960 + w - 120 - i * 10, y, 960 + w, y, ripple);
            }
        }
        var rnd = new Random(29);
        for (int i = 0; i < 16; i++)
        {
            // The lamps float between y = 600 and 759. A glow of radius 26 can reach 785, slightly
            // beyond the lake, and the terrace floor drawn afterwards covers that overlap.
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
            // The oval is centred on (960, 560) with radius 480, and the sweep draws its upper
            // half. The two lines extend its ends down to the floor at 800; the blossoms below
            // reuse the same centre and radius.
            c.DrawArc(new SKRect(480, 80, 1440, 1040), 180, 180, false, arch);
            c.DrawLine(480, 560, 480, 800, arch);
            c.DrawLine(1440, 560, 1440, 800, arch);
        }
        var rnd = new Random(37);
        SKColor[] petals = [new(0xFF, 0x6A, 0x9A), new(0xFF, 0xF0, 0xF4), new(0xFF, 0xA0, 0x10), new(0xE0, 0x20, 0x60)];
        for (int i = 0; i < 90; i++)
        {
            // Dividing by 89 rather than 90 puts the first flower at the arch's left foot and the
            // last at its right one. Angles from pi to 2 * pi have a negative sine, which is
            // upwards here. The jitter is -14 to 14, as the upper bound of Next is exclusive.
            float a = MathF.PI + MathF.PI * i / 89f;
            float x = 960 + 480 * MathF.Cos(a) + rnd.Next(-14, 15), y = 560 + 480 * MathF.Sin(a) + rnd.Next(-14, 15);
            Marigold(c, x, y, 16 + rnd.Next(8), petals[rnd.Next(petals.Length)]);
        }
        // Covers the straight legs, which the arc above does not reach, with 16 flowers each from
        // y = 560 to 785.
        for (int i = 0; i < 16; i++)
        {
            foreach (float x in new[] { 480f, 1440f })
            {
                Marigold(c, x + rnd.Next(-12, 13), 560 + i * 15, 14 + rnd.Next(6), petals[rnd.Next(petals.Length)]);
            }
        }
        foreach (float x in new[] { 620f, 780f, 1140f, 1300f })
        {
            // The start drops with distance from the centre to follow the arch's curve: 194 for
            // the strands at 780 and 1140, and 242 for those at 620 and 1300.
            HangingStrand(c, x, 140 + MathF.Abs(960 - x) * 0.3f, 220, 12, petals[(int)x % 4], (int)x);
        }
        Floor(c, 800, new SKColor(0xF8, 0xE4, 0xD8), new SKColor(0xE0, 0xB0, 0xA0), new SKColor(140, 60, 60, 40), 12);
        // Petals on the aisle.
        for (int i = 0; i < 70; i++)
        {
            // Petals spread wider the lower they lie, like an aisle in perspective. At y = 1000
            // the spread is 260, so they start between 700 and 1219.
            float y = 820 + rnd.Next(250), spread = 80 + (y - 800) * 0.9f;
            using var p = Fill(petals[rnd.Next(petals.Length)].WithAlpha(0.8f));
            float px = 960 - spread + rnd.Next((int)spread * 2);
            c.DrawOval(new SKRect(px, y, px + 14, y + 8), p);
        }
        Vignette(c, 0.25f, new SKColor(90, 20, 40));
    }

    // ---- set pieces ----------------------------------------------------------------------------------------------

    private static void Silhouette(SKCanvas c, float x, float y, float size, SKColor color)
    {
        // y is the neck area rather than the top or the foot. For size 34 the head has radius 17
        // and is centred about 31 above it, and the shoulders are 68 wide.
        using var p = Fill(color);
        c.DrawCircle(x, y - size * 0.9f, size * 0.5f, p);
        c.DrawRoundRect(new SKRect(x - size, y - size * 0.35f, x + size, y + size * 1.4f), size * 0.6f, size * 0.6f, p);
    }

    private static void Flash(SKCanvas c, float x, float y, float r)
    {
        Glow(c, x, y, r, SKColors.White, 0.85f);
        // The narrow waist of 0.08 makes thin spikes, drawn over the glow and reaching 60% of its
        // radius so that a soft halo remains around them.
        using var s = Sparkle(x, y, r * 0.6f, 0.08f);
        using var p = Fill(SKColors.White);
        c.DrawPath(s, p);
    }

    /// <summary>
    /// The paint belongs to the caller, which reuses it for many hangers, so it is not disposed
    /// here. The hook's arc ends at the bottom of its box, y - 10, exactly where the two shoulders
    /// meet.
    /// </summary>
    private static void Hanger(SKCanvas c, float x, float y, float w, SKPaint paint)
    {
        c.DrawArc(new SKRect(x - 6, y - 22, x + 6, y - 10), 180, 270, false, paint);
        c.DrawLine(x, y - 10, x - w / 2, y + 12, paint);
        c.DrawLine(x, y - 10, x + w / 2, y + 12, paint);
        c.DrawLine(x - w / 2, y + 12, x + w / 2, y + 12, paint);
    }

    private static void Firework(SKCanvas c, float x, float y, float r, SKColor color, int seed)
    {
        Glow(c, x, y, r * 0.8f, color, 0.35f);
        var rnd = new Random(seed);
        int rays = 22;
        for (int i = 0; i < rays; i++)
        {
            // The 22 rays are about 16.4 degrees apart, and the jitter adds less than 6, so
            // neighbours never change places.
            float a = i * MathF.PI * 2 / rays + (float)rnd.NextDouble() * 0.1f;
            float len = r * (0.75f + (float)rnd.NextDouble() * 0.25f);
            using var s = Stroke(color.WithAlpha(0.85f), 4f);
            // A ray begins at 20% of the radius, leaving the core to the glow, and ends at 75% to
            // 100%. For r = 150 that is from 30 to between 112.5 and 150, with a white dot on the
            // tip.
            c.DrawLine(x + MathF.Cos(a) * r * 0.2f, y + MathF.Sin(a) * r * 0.2f, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, s);
            using var dot = Fill(SKColors.White);
            c.DrawCircle(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 4, dot);
        }
    }

    private static void Post(SKCanvas c, float x, float y, float s)
    {
        // One dark, light, dark gradient across the shaft makes it look round. The ball and foot
        // share the paint, and beyond 10 * s from the centre they stay in the deep gold. y is the
        // floor level, and the post stands 138 * s tall.
        using var post = Linear(new SKPoint(x - 10 * s, 0), new SKPoint(x + 10 * s, 0), [GoldDeep, GoldLight, GoldDeep], null);
        c.DrawRect(new SKRect(x - 8 * s, y - 120 * s, x + 8 * s, y), post);
        c.DrawCircle(x, y - 124 * s, 14 * s, post);
        c.DrawOval(new SKRect(x - 30 * s, y - 10 * s, x + 30 * s, y + 6 * s), post);
    }

    private static void Banner(SKCanvas c, float x, float top, float w, float h, SKColor color)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x - w / 2, top);
        p.LineTo(x + w / 2, top);
        p.LineTo(x + w / 2, top + h);
        // The lower middle is 50 above the corners, which cuts the swallowtail. The crown below
        // has a fixed width of 120 and a fixed drop of 170, so a much smaller banner would need
        // those changed as well.
        p.LineTo(x, top + h - 50);
        p.LineTo(x - w / 2, top + h);
        p.Close();
        using var body = Vertical(top, top + h, Lighter(color, 0.1f), Darker(color, 0.3f));
        c.DrawPath(p, body);
        using var trim = Stroke(Gold, 6f);
        c.DrawPath(p, trim);
        Crown(c, x, top + 170, 120);
    }

    private static void Crown(SKCanvas c, float x, float y, float w)
    {
        using var p = new SKPathBuilder();
        // The anchor is not the middle: the crown runs from 0.35 * w above y to 0.3 * w below it,
        // so 42 and 36 for a width of 120. The centre spike is the tallest.
        p.MoveTo(x - w / 2, y + w * 0.3f);
        p.LineTo(x - w / 2, y - w * 0.2f);
        p.LineTo(x - w / 4, y + w * 0.05f);
        p.LineTo(x, y - w * 0.35f);
        p.LineTo(x + w / 4, y + w * 0.05f);
        p.LineTo(x + w / 2, y - w * 0.2f);
        p.LineTo(x + w / 2, y + w * 0.3f);
        p.Close();
        using var gold = Vertical(y - w * 0.35f, y + w * 0.3f, GoldLight, GoldDeep);
        c.DrawPath(p, gold);
        using var gem = Fill(new SKColor(0xE0, 0x20, 0x60));
        c.DrawCircle(x, y + w * 0.12f, w * 0.07f, gem);
    }

    private static void Throne(SKCanvas c, float x, float bottom, float s)
    {
        using var back = new SKPathBuilder();
        back.MoveTo(x - 110 * s, bottom - 120 * s);
        back.LineTo(x - 110 * s, bottom - 330 * s);
        back.QuadTo(x, bottom - 460 * s, x + 110 * s, bottom - 330 * s);
        back.LineTo(x + 110 * s, bottom - 120 * s);
        back.Close();
        // The gradient spans the throne's whole height, so the back, seat and legs painted with it
        // shade as one piece.
        using var gold = Vertical(bottom - 460 * s, bottom, GoldLight, GoldDeep);
        c.DrawPath(back, gold);
        using var velvet = Vertical(bottom - 400 * s, bottom - 120 * s, new SKColor(0xA0, 0x10, 0x50), new SKColor(0x6A, 0x06, 0x36));
        c.DrawRoundRect(new SKRect(x - 80 * s, bottom - 360 * s, x + 80 * s, bottom - 130 * s), 30 * s, 30 * s, velvet);
        // The seat covers 140 to 100 above the floor, which hides the lower edges of the velvet at
        // 130 and of the back at 120. It therefore has to come after both.
        c.DrawRect(new SKRect(x - 140 * s, bottom - 140 * s, x + 140 * s, bottom - 100 * s), gold);
        c.DrawRect(new SKRect(x - 130 * s, bottom - 100 * s, x - 100 * s, bottom), gold);
        c.DrawRect(new SKRect(x + 100 * s, bottom - 100 * s, x + 130 * s, bottom), gold);
        Crown(c, x, bottom - 440 * s, 90 * s);
    }

    private static void DiscoBall(SKCanvas c, float x, float y, float r)
    {
        using (var wire = Stroke(new SKColor(0xC0, 0xC0, 0xD0), 3f))
        {
            c.DrawLine(x, 0, x, y - r, wire);
        }
        Glow(c, x, y, r * 2.2f, new SKColor(0xE0, 0xE8, 0xFF), 0.5f);
        // The clip limits the body and the straight grid lines to the ball's circle. Restore lifts
        // it again before the sparkle is drawn.
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(x, y, r);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var body = Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, [SKColors.White, new SKColor(0xA0, 0xA8, 0xC0), new SKColor(0x40, 0x40, 0x60)], null))
        {
            c.DrawCircle(x, y, r, body);
        }
        using var grid = Stroke(new SKColor(0x30, 0x30, 0x50, 160), 2f, false);
        // A step of r / 5 draws eleven lines each way for the radius of 90 in use. r must be above
        // zero, because a step of zero would never end the loop.
        for (float k = -r; k <= r; k += r / 5)
        {
            c.DrawLine(x - r, y + k, x + r, y + k, grid);
            c.DrawLine(x + k, y - r, x + k, y + r, grid);
        }
        c.Restore();
        using var spark = Fill(SKColors.White);
        using var s1 = Sparkle(x - r * 0.4f, y - r * 0.4f, r * 0.5f, 0.1f);
        c.DrawPath(s1, spark);
    }

    private static void Balloon(SKCanvas c, float x, float y, SKColor color)
    {
        using var str = Stroke(SKColors.White.WithAlpha(0.6f), 2f);
        c.DrawLine(x, y + 48, x + 10, y + 200, str);
        // The gradient's centre is up and to the left of the balloon's, which puts the highlight
        // there and darkens the opposite side.
        using var body = Radial(x - 12, y - 14, 60, [Lighter(color, 0.5f), color, Darker(color, 0.25f)], null);
        c.DrawOval(new SKRect(x - 36, y - 46, x + 36, y + 46), body);
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The puffs overlap, and where two layers of 90% white meet the cloud becomes denser. x is
        // the centre of the left puff, not of the cloud, which extends from x - 60 * s to x + 205
        // * s.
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
            // Crests stay between 20 below the horizon and just over 10 above the shore, so the
            // sea must be at least 30 deep for the range to be valid. From 520 to 700 that gives
            // 540 to 689, and widths grow from 36 to about 81 as they come nearer.
            float y = top + 20 + rnd.Next((int)(bottom - top - 30)), x = rnd.Next((int)W);
            float w = 30 + (y - top) * 0.3f;
            c.DrawArc(new SKRect(x, y - 6, x + w, y + 6), 200, 140, false, wave);
        }
        using var foam = Stroke(SKColors.White.WithAlpha(0.8f), 8f);
        using var edge = new SKPathBuilder();
        edge.MoveTo(0, bottom);
        // Scallops of 120 are added until one starts beyond W, so the foam runs past the right
        // edge. The control point is 18 up, but the curve itself rises only 9.
        for (float x = 0; x <= W; x += 120)
        {
            edge.QuadTo(x + 60, bottom - 18, x + 120, bottom);
        }
        c.DrawPath(edge, foam);
    }

    private static void Sand(SKCanvas c, float top, SKColor? far = null, SKColor? near = null)
    {
        // far colours the top edge and near the bottom one; a null picks the daylight shade. The
        // grains keep their own translucent colour with any sand.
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
        // Mirrors about the vertical line through the trunk's foot, so the drawing below has to
        // handle only a palm leaning right, and x means the same place in both cases.
        if (flip)
        {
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
        // This is the trunk's end point computed again, and the fronds pivot on it; change it
        // together with the curve above. For s = 1.1 it is 121 to the side and 616 up.
        float tx = x + 110 * s, ty = bottom - 560 * s;
        using var lp = Fill(leaf);
        foreach (float a in new[] { -160f, -120f, -70f, -30f, 10f, 50f })
        {
            // Each frond is drawn pointing right and turned into place. Its own Save and Restore
            // keep the rotations from adding up. Negative angles turn upwards, so -70 stands
            // nearly upright and 50 droops.
            c.Save();
            c.RotateDegrees(a, tx, ty);
            using var frond = new SKPathBuilder();
            frond.MoveTo(tx, ty);
            frond.QuadTo(tx + 120 * s, ty - 60 * s, tx + 250 * s, ty + 40 * s);
            // The return curve has its control point lower than the outward one, and the gap
            // between them gives the leaf its tapering thickness.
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
        // The mesh is 20 square and needs x0 below x1. A width that is a multiple of 20, such as
        // 540 here with 28 strands, places the last strand on the far pole.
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
        // The canopy is centred on x + 30, where the leaning pole ends. Its curve peaks at 380
        // above the ground, halfway between the rim and the control point, so it covers the pole's
        // top at 330.
        using var canopy = new SKPathBuilder();
        canopy.MoveTo(x - 180, bottom - 280);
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

    private static void Palace(SKCanvas c, float x, float bottom, float s)
    {
        var stone = new SKColor(0xFF, 0xE8, 0xD8);
        // The gradient covers the lowest 240 * s, and above it the stone colour simply continues,
        // so towers and domes match without paints of their own.
        using var wall = Vertical(bottom - 240 * s, bottom, stone, new SKColor(0xE8, 0xB8, 0xA8));
        c.DrawRect(new SKRect(x - 620 * s, bottom - 200 * s, x + 620 * s, bottom), wall);
        // Each entry is a tower's offset from the centre, its half-width and its shoulder height.
        // At s = 0.8 the middle one is 176 wide, 208 to the shoulder and about 349 to the tip. The
        // tower rectangles reach 10 * s into the wall, so no seam shows.
        foreach (var (dx, r, h) in new[] { (0f, 110f, 260f), (-380f, 70f, 200f), (380f, 70f, 200f), (-600f, 40f, 240f), (600f, 40f, 240f) })
        {
            float cx = x + dx * s;
            c.DrawRect(new SKRect(cx - r * s, bottom - h * s, cx + r * s, bottom - 190 * s), wall);
            using var dome = new SKPathBuilder();
            dome.MoveTo(cx - r * s, bottom - h * s);
            // The control point is straight above the shoulder, so the dome leaves the tower
            // vertically and bends in to a pointed tip at h + 1.6 * r.
            dome.QuadTo(cx - r * s, bottom - (h + r * 1.3f) * s, cx, bottom - (h + r * 1.6f) * s);
            dome.QuadTo(cx + r * s, bottom - (h + r * 1.3f) * s, cx + r * s, bottom - h * s);
            dome.Close();
            c.DrawPath(dome, wall);
        }
        using var window = Fill(new SKColor(0xFF, 0xC0, 0x60));
        // Fifteen windows, one on the axis and seven on each side. The outermost centres are 560 *
        // s out, inside the wall's half-width of 620 * s.
        for (int i = -7; i <= 7; i++)
        {
            float wx = x + i * 80 * s;
            c.DrawRoundRect(new SKRect(wx - 18 * s, bottom - 150 * s, wx + 18 * s, bottom - 70 * s), 16 * s, 16 * s, window);
        }
    }
}
