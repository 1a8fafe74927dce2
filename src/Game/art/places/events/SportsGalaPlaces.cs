/*
 * Draws three sports venues, mostly from plain Skia rectangles, lines and circles, with the shared
 * helpers for sky, floor, glow and vignette. Each method is self-contained and paints from far to
 * near, so a later shape hides the edges of an earlier one and reordering calls changes the
 * picture. Paints and path builders are held in using scopes, which free them as soon as their
 * shapes are drawn. Regular details such as crowd, lamps, pennants and net are computed from loop
 * counters.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// SportsGalaLookModeSeven's backgrounds: a stadium, a gym hall, a court.
public static partial class PlacesArt
{
    private static void Stadium(SKCanvas c)
    {
        Sky(c, 500, new SKColor(0x1A, 0x2A, 0x6A), new SKColor(0x4A, 0x6A, 0xB0));
        // Stands: tiers of crowd dots.
        var rnd = new Random(6);
        // Six bands of 60 stack from y = 260 down to 620, exactly where the grass starts, so
        // changing the count or height opens a gap or an overlap there.
        for (int tier = 0; tier < 6; tier++)
        {
            float y = 260 + tier * 60;
            using var st = Vertical(y, y + 60, new SKColor(0x3A, 0x3A, 0x6A), new SKColor(0x2A, 0x2A, 0x4A));
            c.DrawRect(new SKRect(0, y, W, y + 60), st);
            var crowd = new[] { Rose, Teal, Gold, SKColors.White, Violet, Coral };
            for (float x = 8; x < W; x += 16)
            {
                // Each dot uses three draws from the one seeded generator: colour, x shift, y
                // shift. The centre lands 20–39 below the tier's top and the radius is 6, so a dot
                // stays inside its own 60-pixel band.
                using var d = Fill(crowd[rnd.Next(crowd.Length)].WithAlpha(0.8f));
                c.DrawCircle(x + rnd.Next(6), y + 20 + rnd.Next(20), 6, d);
            }
        }
        // Floodlights.
        foreach (float x in new[] { 200f, 1720f })
        {
            using var mast = Fill(new SKColor(0x8A, 0x90, 0xA8));
            c.DrawRect(new SKRect(x - 8, 90, x + 8, 300), mast);
            using var panel = Fill(new SKColor(0x5A, 0x60, 0x78));
            // Drawn after the mast, whose top at 90 is tucked behind the panel's lower edge at
            // 100.
            c.DrawRoundRect(new SKRect(x - 90, 30, x + 90, 100), 8, 8, panel);
            for (int k = 0; k < 8; k++)
            {
                // k % 4 picks the column and the integer division k / 4 the row, giving two rows
                // of four lamps. For k = 5 the lamp sits at x - 24, y = 80.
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
            // Squares of s make the mowing bands widen towards the viewer: the first takes 1/64 of
            // the field's height, the last 15/64. Each y1 equals the next y0, and the eighth band
            // ends at H.
            float y0 = 620 + (H - 620) * (s * s) / 64f, y1 = 620 + (H - 620) * ((s + 1) * (s + 1)) / 64f;
            // Only even bands get the faint white; the odd ones show the bare grass, which makes
            // the alternation.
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
            // Squashes the circle about its own centre, so it stays at (960, 900) but becomes an
            // ellipse of radii 300 by 90. The Save and Restore pair keeps the scale off everything
            // drawn later.
            c.Scale(1f, 0.3f, 960, 900);
            c.DrawCircle(960, 900, 300, line);
            c.Restore();
        }
        using (var board = Vertical(580, 630, new SKColor(0xE8, 0x3A, 0x7A), new SKColor(0xA8, 0x1A, 0x5A)))
        {
            // Covers y = 580 to 626 after stands and grass are down, hiding the line where they
            // meet at 620.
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
            // Windows are 240 wide and 310 apart, leaving gaps of 70; the sixth spans 1630 to
            // 1870.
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
            // Pennants are 70 wide on a step of 80, so 10 pixels of cord show between them. The
            // last starts at 1880 and runs on to 1950.
            float x = 40 + i * 80;
            using var f = new SKPathBuilder();
            f.MoveTo(x, 300);
            f.LineTo(x + 70, 300);
            f.LineTo(x + 35, 380);
            f.Close();
            using var fp = Vertical(300, 380, Lighter(flags[i % 5], 0.2f), flags[i % 5]);
            c.DrawPath(f, fp);
        }
        using (var str = Stroke(new SKColor(0x6A, 0x60, 0x80), 3f))
        {
            // The cord comes after the pennants so that it lies over their top edges at y = 300.
            c.DrawLine(0, 300, W, 300, str);
        }
        // Wall pads and bleachers.
        using (var pads = Vertical(500, 760, new SKColor(0x3A, 0x7A, 0xC8), new SKColor(0x2A, 0x5A, 0x9A)))
        {
            // The gradient starts at 500 but the pads only at 560, so their top edge is already
            // 60/260, about 23 %, of the way to the darker blue.
            c.DrawRect(new SKRect(0, 560, W, 760), pads);
        }
        using (var seam = Stroke(new SKColor(0, 0, 0, 50), 3f))
        {
            for (float x = 0; x < W; x += 160)
            {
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
            // The board goes over the pole's top, hiding it from 320 to 360, and is slightly
            // see-through at 0.9 alpha.
            c.DrawRoundRect(new SKRect(150, 200, 400, 360), 8, 8, board);
        }
        using (var rim = Stroke(new SKColor(0xF0, 0x6A, 0x20), 6f))
        {
            // One paint draws both the target square on the board and the hoop below, so they
            // share colour and thickness.
            c.DrawRect(new SKRect(230, 260, 320, 330), rim);
            c.DrawOval(new SKRect(240, 350, 340, 372), rim);
        }
        using (var net = Stroke(SKColors.White.WithAlpha(0.8f), 2f))
        {
            for (int k = 0; k < 6; k++)
            {
                // Strings start 18 apart and end 12 apart, so the net narrows: k = 0 runs from 244
                // to 256, k = 5 from 334 to 316. The start at 362 is about the middle height of
                // the hoop.
                c.DrawLine(244 + k * 18, 362, 256 + k * 12, 420, net);
            }
        }
        var sb = new SKRect(760, 100, 1160, 300);
        // The shadow has to come before the scoreboard, which then covers all but its spill.
        Shadow(c, sb, 16, 0, 8, 10, new SKColor(0, 0, 0, 120));
        using (var sbp = Vertical(sb.Top, sb.Bottom, new SKColor(0x2A, 0x2A, 0x3A), new SKColor(0x10, 0x10, 0x1A)))
        {
            c.DrawRoundRect(sb, 16, 16, sbp);
        }
        using (var dots = Fill(new SKColor(255, 120, 60)))
        {
            for (int k = 0; k < 2; k++)
            {
                // The two panels span 820–900 and 1020–1100, evenly placed about the centre at
                // 960.
                float x0 = 820 + k * 200;
                c.DrawRoundRect(new SKRect(x0, 150, x0 + 80, 250), 10, 10, dots);
            }
        }
        Floor(c, 680, new SKColor(0xF0, 0xB8, 0x70), new SKColor(0xC0, 0x78, 0x40), new SKColor(120, 60, 20, 40), 20, false);
        using (var lines = Stroke(SKColors.White.WithAlpha(0.9f), 6f))
        {
            c.DrawLine(0, 720, W, 720, lines);
            c.Save();
            // With 0.3 vertical scale about y = 900, the radius of 260 becomes 78 high, so the
            // ring's top is at 822. The line drawn after Restore ends at 830 and therefore meets
            // it.
            c.Scale(1f, 0.3f, 960, 900);
            c.DrawCircle(960, 900, 260, lines);
            c.Restore();
            c.DrawLine(960, 720, 960, 830, lines);
        }
        using (var paint = Fill(new SKColor(0xE8, 0x3A, 0x7A, 90)))
        {
            using var key = new SKPathBuilder();
            // A four-sided patch against the left edge, its right side slanting from x = 420 at
            // the top to 300 at the bottom. The alpha of 90 lets the floor show through.
            key.MoveTo(0, 760);
            key.LineTo(420, 760);
            key.LineTo(300, H);
            key.LineTo(0, H);
            key.Close();
            c.DrawPath(key, paint);
        }
        Vignette(c, 0.3f);
    }
}
