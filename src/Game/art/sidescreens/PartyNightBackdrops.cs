/*
 * Paints the two Party Night scenes, a rooftop at night and a dance floor, onto the canvas they
 * are handed. Both work from back to front, so the order of calls is the layering: sky, distant
 * shapes, floor, props, and the vignette last over the lot. BackdropsByEvent lists the rooftop
 * first, which also makes it the picture on the event's card. DiscoBall and Balloon draw props
 * around a centre point given by the scene.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Party Night: a rooftop party, and the dance floor.
public static partial class SideScreensArt
{
    private static void RooftopParty(SKCanvas c)
    {
        Sky(c, 680, new SKColor(0x0A, 0x10, 0x3A), new SKColor(0x2A, 0x2A, 0x7A), new SKColor(0x6A, 0x4A, 0xA0));
        Twinkles(c, new SKRect(0, 0, W, 380), 80, 61, SKColors.White, 1.2f, 3.5f);
        Glow(c, 1540, 170, 130, new SKColor(0xE8, 0xF0, 0xFF), 0.5f);
        using (var moon = Fill(new SKColor(0xF4, 0xF6, 0xFF)))
        {
            c.DrawCircle(1540, 170, 60, moon);
        }
        Skyline(c, 680, 71, new SKColor(0x10, 0x10, 0x30), new SKColor(0xA0, 0xD8, 0xFF, 220));
        using (var rail = Stroke(new SKColor(0xE8, 0xF0, 0xFF, 200), 6f))
        {
            c.DrawLine(0, 660, W, 660, rail);
            // The posts end at 740, the same height the floor below starts from, so the railing
            // stands on the roof's edge; move the two together.
            for (float x = 20; x < W; x += 60)
            {
                c.DrawLine(x, 660, x, 740, rail);
            }
        }
        Floor(c, 740, new SKColor(0x3A, 0x3A, 0x6A), new SKColor(0x14, 0x14, 0x30), new SKColor(255, 255, 255, 18), 12);
        Glow(c, 420, 300, 260, new SKColor(0xFF, 0x4A, 0xB0), 0.35f);
        using (var neon = Stroke(new SKColor(0xFF, 0x8A, 0xD0), 6f))
        {
            c.DrawRoundRect(new SKRect(230, 250, 610, 350), 20, 20, neon);
        }
        Text(c, "PARTY", 420, 326, 76, new SKColor(0xFF, 0xE0, 0xF4));
        // Three balloons hang on each side, at x 120 to 250 and 1680 to 1810, which leaves the
        // middle free for the character.
        foreach (var (x, y, col) in new[] { (120f, 520f, new SKColor(0xFF, 0x5A, 0x9A)), (190f, 470f, new SKColor(0x6A, 0xC8, 0xFF)), (250f, 540f, new SKColor(0xC0, 0x8A, 0xFF)),
                     (1680f, 500f, new SKColor(0xFF, 0xD0, 0x5A)), (1750f, 450f, new SKColor(0xFF, 0x5A, 0x9A)), (1810f, 530f, new SKColor(0x6A, 0xC8, 0xFF)) })
        {
            Balloon(c, x, y, col);
        }
        StringLights(c, 0, 60, 960, 140, 80, 18, [new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xA0, 0xE0, 0xFF)], 8);
        // This strand starts at (960, 140), where the one before ends, so the two read as a single
        // garland; shift both ends together.
        StringLights(c, 960, 140, W, 60, 80, 18, [new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xFF, 0xB0, 0xE0)], 8);
        FloorSpot(c, W / 2, 920, 700, new SKColor(0xC0, 0xE0, 0xFF), 0.4f);
        Vignette(c, 0.4f, new SKColor(10, 10, 40));
    }

    private static void DanceFloor(SKCanvas c)
    {
        Sky(c, H, new SKColor(0x0A, 0x06, 0x20), new SKColor(0x1A, 0x0A, 0x3A));
        // The beams, the floor tiles and the bokeh all take their colours from this array, so a
        // change here recolours all three.
        var beams = new[] { new SKColor(0xFF, 0x4A, 0xB0), new SKColor(0x4A, 0xD0, 0xFF), new SKColor(0xB0, 0x6A, 0xFF), new SKColor(0xFF, 0xE0, 0x6A) };
        for (int i = 0; i < 8; i++)
        {
            // The beams fan out from the ball's centre to x 100 up to 1815, each colour used
            // twice. DiscoBall comes afterwards and covers the point where they meet.
            Spotlight(c, 960, 160, 100 + i * 245, 1000, 60, beams[i % beams.Length], 0.16f);
        }
        DiscoBall(c, 960, 160, 90);
        // A lit tile floor: squares in four colours, brighter towards the middle.
        float horizon = 700;
        Floor(c, horizon, new SKColor(0x2A, 0x10, 0x4A), new SKColor(0x10, 0x06, 0x20), new SKColor(255, 255, 255, 30), 12);
        // The fixed seed keeps the tile pattern the same on each draw. A lit tile takes a second
        // number for its colour, so adding or reordering calls changes the tiles that follow.
        var rnd = new Random(19);
        for (int row = 0; row < 6; row++)
        {
            // Squaring the row number makes rows deeper towards the viewer: row 0 takes 1/36 of
            // the floor's height and row 5 takes 11/36. One row's y1 is the next row's y0, so no
            // gaps open.
            float y0 = horizon + (H - horizon) * (row * row) / 36f, y1 = horizon + (H - horizon) * ((row + 1) * (row + 1)) / 36f;
            for (int col = -8; col < 8; col++)
            {
                if (rnd.Next(3) != 0)
                {
                    continue;
                }
                // Widths grow in a straight line with y, from 0.3 at the horizon to 1 at the
                // bottom, so column edges stay straight from row to row. A tile is 42 wide at the
                // horizon and 140 at the bottom edge.
                float spread0 = 0.3f + 0.7f * (y0 - horizon) / (H - horizon), spread1 = 0.3f + 0.7f * (y1 - horizon) / (H - horizon);
                using var tile = new SKPathBuilder();
                tile.MoveTo(960 + col * 140 * spread0, y0);
                tile.LineTo(960 + (col + 1) * 140 * spread0, y0);
                tile.LineTo(960 + (col + 1) * 140 * spread1, y1);
                tile.LineTo(960 + col * 140 * spread1, y1);
                tile.Close();
                using var p = Fill(beams[rnd.Next(beams.Length)].WithAlpha(0.35f));
                c.DrawPath(tile, p);
            }
        }
        Bokeh(c, new SKRect(0, 0, W, 700), 50, 43, beams, 6, 26, 0.35f);
        Vignette(c, 0.45f, new SKColor(10, 0, 30));
    }

    private static void DiscoBall(SKCanvas c, float x, float y, float r)
    {
        using (var wire = Stroke(new SKColor(0xC0, 0xC0, 0xD0), 3f))
        {
            c.DrawLine(x, 0, x, y - r, wire);
        }
        Glow(c, x, y, r * 2.2f, new SKColor(0xE0, 0xE8, 0xFF), 0.5f);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(x, y, r);
            // The clip trims the square grid below to the ball's outline, and the Restore after
            // the grid must match the Save above or later drawing stays clipped.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var body = Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, [SKColors.White, new SKColor(0xA0, 0xA8, 0xC0), new SKColor(0x40, 0x40, 0x60)], null))
        {
            c.DrawCircle(x, y, r, body);
        }
        using var grid = Stroke(new SKColor(0x30, 0x30, 0x50, 160), 2f, false);
        // With r = 90 the step is 18, giving 11 lines each way. For other radii rounding may drop
        // the last line, which would merely touch the rim.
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

    /// <summary>
    /// The point (x, y) is the centre of an oval 72 wide and 92 high; the string starts just under
    /// it and ends 200 below the centre.
    /// </summary>
    private static void Balloon(SKCanvas c, float x, float y, SKColor color)
    {
        using var str = Stroke(SKColors.White.WithAlpha(0.6f), 2f);
        c.DrawLine(x, y + 48, x + 10, y + 200, str);
        using var body = Radial(x - 12, y - 14, 60, [Lighter(color, 0.5f), color, Darker(color, 0.25f)], null);
        c.DrawOval(new SKRect(x - 36, y - 46, x + 36, y + 46), body);
    }
}
