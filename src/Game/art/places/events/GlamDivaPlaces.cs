/*
 * Paints three glamour backgrounds: a glittering stage, a red carpet with ropes and flashes, and a
 * neon-lit club. Each method draws from back to front on the canvas it receives and ends with
 * Vignette, so later shapes cover earlier ones. Scattered details come from a Random seeded inside
 * the method, which keeps the image repeatable; adding, removing or reordering a draw changes
 * everything drawn from it afterwards. Perspective is plain arithmetic on fixed horizon lines, so
 * shapes that meet at a horizon must be moved together.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// GlamDivaFashionModeSix's backgrounds: a sparkling stage, the red carpet, a neon club.
public static partial class PlacesArt
{
    private static void SparklingStage(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x1A, 0x04, 0x2A), new SKColor(0x4A, 0x0A, 0x5A), new SKColor(0x8A, 0x1A, 0x6A));
        // Sequin curtain: a dense field of little glints.
        var rnd = new Random(29);
        for (int i = 0; i < 1400; i++)
        {
            float x = rnd.Next(1920), y = rnd.Next(780);
            // Opacity lies between 0.2 and 1 and is scaled by 0.6 on the next line, so glints
            // range from 0.12 to 0.6. The colour is a random mix of the two tones, which is why
            // each dot needs its own paint.
            float a = 0.2f + 0.8f * (float)rnd.NextDouble();
            using var p = Fill(Mix(Magenta, GoldLight, (float)rnd.NextDouble()).WithAlpha(a * 0.6f));
            c.DrawCircle(x, y, 3 + rnd.Next(3), p);
        }
        Glow(c, 960, 420, 520, Magenta, 0.4f);
        // Stage with steps.
        for (int s = 0; s < 3; s++)
        {
            float y = 760 + s * 70;
            // Each step is 70 tall and reaches 150 pixels further out on both sides: 300 to 1620,
            // then 150 to 1770, then 0 to 1920. Its top is the bottom of the step before, so the
            // three join without gaps.
            var r = new SKRect(300 - s * 150, y, 1620 + s * 150, y + 70);
            using var p = Vertical(r.Top, r.Bottom, new SKColor(0x5A, 0x1A, 0x5A), new SKColor(0x2A, 0x06, 0x2A));
            c.DrawRect(r, p);
            using var edge = Stroke(GoldLight, 4f);
            c.DrawLine(r.Left, r.Top, r.Right, r.Top, edge);
            using var bulbs = Fill(new SKColor(255, 240, 200));
            // Bulbs start 20 pixels in and repeat every 60 until the right edge. The top step gets
            // 22 of them, the last at x = 1580, because the next would fall at 1640, past its end
            // at 1620.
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
                    // Odd rows move by 80, half the column spacing, so the stars are staggered:
                    // row 0 starts at x = 80 and row 1 at x = 160.
                    float x = 80 + col * 160 + (row % 2) * 80, y = 170 + row * 120;
                    using var s = Star(x, y, 22, 9);
                    c.DrawPath(s, em);
                }
            }
        }
        Floor(c, 760, new SKColor(0x3A, 0x1A, 0x2A), new SKColor(0x1A, 0x08, 0x10), new SKColor(255, 255, 255, 15), 12, false);
        using (var carpet = new SKPathBuilder())
        {
            // The far end sits on y = 760, where the wall stops and the floor begins. The carpet
            // widens from 400 pixels there to 1080 at the bottom edge.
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
            // Each tuple is the foot's x, its y and a scale. The right-hand posts mirror the left
            // ones about x = 960, as 700 pairs with 1220. They are listed from far to near, so
            // nearer posts are painted over farther ones.
            var posts = left ? new[] { (700f, 780f, 0.6f), (560f, 880f, 0.8f), (380f, 1010f, 1f) } : new[] { (1220f, 780f, 0.6f), (1360f, 880f, 0.8f), (1540f, 1010f, 1f) };
            for (int i = 0; i < posts.Length; i++)
            {
                var (x, y, s) = posts[i];
                // The last post has no successor and gets no rope. A rope is drawn before the
                // posts at both its ends, so they cover where it is attached.
                if (i + 1 < posts.Length)
                {
                    var (x2, y2, s2) = posts[i + 1];
                    using var rope = Stroke(new SKColor(0xA0, 0x0A, 0x2A), 12 * s);
                    using var rp = new SKPathBuilder();
                    rp.MoveTo(x, y - 110 * s);
                    // The control point pulls the curve below a straight line. For the first left
                    // rope the ends are at y = 714 and 792 and the control point at 790, so the
                    // middle hangs at 771.5, which is 18.5 lower than the straight midpoint.
                    rp.QuadTo((x + x2) / 2, (y + y2) / 2 - 40, x2, y2 - 110 * s2);
                    c.DrawPath(rp, rope);
                }
                // The gradient runs sideways from dark to light to dark across the post, which
                // makes the flat rectangle look round. It is rebuilt for each post because it
                // depends on x and the scale.
                using var post = Linear(new SKPoint(x - 10 * s, 0), new SKPoint(x + 10 * s, 0), [GoldDeep, GoldLight, GoldDeep], null);
                c.DrawRect(new SKRect(x - 8 * s, y - 120 * s, x + 8 * s, y), post);
                c.DrawCircle(x, y - 124 * s, 14 * s, post);
                c.DrawOval(new SKRect(x - 30 * s, y - 10 * s, x + 30 * s, y + 6 * s), post);
            }
        }
        var rnd = new Random(91);
        for (int i = 0; i < 8; i++)
        {
            // One draw picks the side and a second the position, 0 to 499 or 1420 to 1919, so no
            // flash is centred over the carpet. Only one branch runs, so each flash uses three
            // draws, counting the one for y.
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
        // Draws a path as a neon tube: first a wide blurred stroke for the halo, then a thin light
        // one on top. The reverse order would dull the tube. The path still belongs to the caller,
        // which disposes it afterwards.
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
                // Points fall every 80 pixels and alternate between y = 600 for odd i and 640 for
                // even i. The last, i = 24, is at x = 1920, so the line crosses the full width.
                zig.LineTo(i * 80, i % 2 == 0 ? 640 : 600);
            }
            using var zp = zig.Snapshot();
            Neon(zp, new SKColor(255, 200, 60));
        }
        // Dance floor of glowing tiles.
        using (var floor = Fill(new SKColor(0x10, 0x06, 0x20)))
        {
            // The dark base shows through the gaps left between the tiles drawn next.
            c.DrawRect(new SKRect(0, 720, W, H), floor);
        }
        var cols = new[] { new SKColor(255, 60, 180), new SKColor(60, 220, 255), new SKColor(180, 100, 255), new SKColor(255, 200, 60) };
        var rnd = new Random(23);
        for (int row = 0; row < 6; row++)
        {
            // Squared row numbers make rows taller towards the viewer. With H at 1080 the borders
            // are 720, 730, 760, 810, 880, 970 and 1080, and each row's y1 is the next row's y0.
            float y0 = 720 + (H - 720) * (row * row) / 36f, y1 = 720 + (H - 720) * ((row + 1) * (row + 1)) / 36f;
            for (int col = -12; col < 12; col++)
            {
                // Column borders all aim at the vanishing point (W / 2, 420). At y = H a column is
                // 160 pixels wide and at y = 720, with H at 1080, about 73.
                float Sx(float y, int cc) => W / 2f + cc * 160f * ((y - 420f) / (H - 420f));
                using var tile = new SKPathBuilder();
                // Corners are pulled in by 2 pixels sideways and 1 vertically, which leaves gaps
                // of 4 and 2 pixels between neighbouring tiles.
                tile.MoveTo(Sx(y0, col) + 2, y0 + 1);
                tile.LineTo(Sx(y0, col + 1) - 2, y0 + 1);
                tile.LineTo(Sx(y1, col + 1) - 2, y1 - 1);
                tile.LineTo(Sx(y1, col) + 2, y1 - 1);
                tile.Close();
                // The cast selects the overload with alpha from 0 to 255, here 40 to 99. Without
                // it the int would convert to the overload that is given fractions such as 0.6f
                // elsewhere.
                using var tp = Fill(cols[rnd.Next(4)].WithAlpha((byte)(40 + rnd.Next(60))));
                c.DrawPath(tile, tp);
            }
        }
        Spotlight(c, 200, 0, 900, 1000, 120, new SKColor(255, 80, 200), 0.3f);
        Spotlight(c, 1720, 0, 1020, 1000, 120, new SKColor(80, 200, 255), 0.3f);
        Vignette(c, 0.4f, new SKColor(0, 0, 20));
    }
}
