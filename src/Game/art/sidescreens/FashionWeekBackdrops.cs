/*
 * Paints two fashion show backdrops: a runway with its audience, and a photo wall with a carpet.
 * Both work from back to front and close with a vignette. Seeded random numbers place the camera
 * flashes, so a scene looks the same on each redraw, but the numbers are used up in loop order,
 * and adding or removing a draw shifts the ones after it. Silhouette and Hanger are the small
 * repeated figures.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Fashion Week: the runway under its name in lights, and the photo call.
public static partial class SideScreensArt
{
    private static void FashionWeekRunway(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x14, 0x0A, 0x22), new SKColor(0x2A, 0x10, 0x3A));
        // A white wall with the show's name in lights, behind a long runway.
        using (var wall = Vertical(120, 640, new SKColor(0x3A, 0x16, 0x4A), new SKColor(0x24, 0x0C, 0x30)))
        {
            c.DrawRect(new SKRect(0, 120, W, 640), wall);
        }
        using (var frame = Stroke(new SKColor(0xFF, 0x6A, 0xB0), 6f))
        {
            c.DrawRoundRect(new SKRect(560, 170, 1360, 330), 24, 24, frame);
        }
        // The glow goes over the wall and frame but under the lettering, which keeps the letters
        // crisp.
        Glow(c, 960, 250, 420, new SKColor(0xFF, 0x6A, 0xB0), 0.25f);
        Text(c, "FASHION WEEK", 960, 278, 96, SKColors.White);
        Floor(c, 640, new SKColor(0x2A, 0x12, 0x34), new SKColor(0x10, 0x06, 0x16), new SKColor(255, 255, 255, 12), 10, false);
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
            // Just the two long sides get an edge line. Their end points repeat the corners of the
            // path above, so reshape both together.
            c.DrawLine(860, 640, 520, H, edge);
            c.DrawLine(1060, 640, 1400, H, edge);
        }
        // The front row on both sides: heads and shoulders, lit by camera flashes.
        var rnd = new Random(11);
        foreach (bool left in new[] { true, false })
        {
            for (int row = 0; row < 3; row++)
            {
                // Rows sit lower and larger as they come nearer: y is 700, 820 and 940, with sizes
                // 34, 44 and 54.
                float y = 700 + row * 120, size = 34 + row * 10;
                for (int k = 0; k < 7 - row; k++)
                {
                    float x = left ? 60 + k * (size * 2.6f) + row * 20 : W - 60 - k * (size * 2.6f) - row * 20;
                    // Drops heads that would crowd the runway, which widens towards the front, so
                    // nearer rows get a tighter limit. On the left the limits 600, 480 and 360
                    // keep 7, 4 and 2 heads. Skipping happens before the random draw, so changing
                    // a limit also moves later flashes.
                    if ((left && x > 600 - row * 120) || (!left && x < 1320 + row * 120))
                    {
                        continue;
                    }
                    Silhouette(c, x, y, size, new SKColor(0x0A, 0x04, 0x12));
                    // One head in four on average gets a flash. Both sides share the generator, so
                    // their flashes do not mirror each other.
                    if (rnd.Next(4) == 0)
                    {
                        Flash(c, x + size * 0.6f, y - size * 0.4f, 40 + rnd.Next(30));
                    }
                }
            }
        }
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
                    // Odd rows shift by 90, half the column spacing, like bricks. Row 0 starts
                    // with lettering at 90 and a hanger at 270; row 1 starts with a hanger at 180.
                    // The last row is at 740, clear of the floor at 820.
                    float x = 90 + col * 180 + (row % 2) * 90, y = 80 + row * 110;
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
            // The first draw picks a side, the second a place on it: 80 to 539 or 1380 to 1839.
            // The middle stays free of flashes.
            float x = rnd.Next(2) == 0 ? 80 + rnd.Next(460) : 1380 + rnd.Next(460);
            Flash(c, x, 300 + rnd.Next(460), 60 + rnd.Next(40));
        }
        Vignette(c, 0.3f, new SKColor(90, 10, 60));
    }

    /// <summary>
    /// size is half the shoulder width: 34 gives shoulders 68 wide and a head 34 across. The
    /// audience's spacing of 2.6 sizes therefore leaves a gap between neighbours.
    /// </summary>
    private static void Silhouette(SKCanvas c, float x, float y, float size, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(x, y - size * 0.9f, size * 0.5f, p);
        c.DrawRoundRect(new SKRect(x - size, y - size * 0.35f, x + size, y + size * 1.4f), size * 0.6f, size * 0.6f, p);
    }

    /// <summary>
    /// The paint belongs to the caller, who reuses it for the whole wall, so it is not disposed
    /// here. w sets the bar's width, while the hook keeps its size.
    /// </summary>
    private static void Hanger(SKCanvas c, float x, float y, float w, SKPaint paint)
    {
        // Sweeping 270 degrees from the left side, over the top, ends the hook at its lowest
        // point, y - 10, where both shoulders begin.
        c.DrawArc(new SKRect(x - 6, y - 22, x + 6, y - 10), 180, 270, false, paint);
        c.DrawLine(x, y - 10, x - w / 2, y + 12, paint);
        c.DrawLine(x, y - 10, x + w / 2, y + 12, paint);
        c.DrawLine(x - w / 2, y + 12, x + w / 2, y + 12, paint);
    }
}
