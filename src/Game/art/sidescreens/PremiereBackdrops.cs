/*
 * Paints the two Red Carpet scenes: a cinema front with a roped carpet, and theatre steps under
 * searchlights. Each is layered from back to front, and the fixed heights have to agree between
 * calls, since walls, steps, floor and carpet meet at shared y values such as 700. Post and Flash
 * supply the rope posts and camera flashes. BackdropsByEvent lists the carpet first, so it also
 * becomes the event's card.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Red Carpet Premiere: the carpet, and the theatre at night.
public static partial class SideScreensArt
{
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
            // This gives 24 pairs of bulbs, 12 inside the marquee's top and bottom edges. The glow
            // goes down before its bulb so that the bulb stays crisp, and the top row alone gets
            // one.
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
            foreach (float x in new[] { 700f, 960f, 1220f })
            {
                c.DrawRoundRect(new SKRect(x - 90, 420, x + 90, 700), 10, 10, doors);
            }
        }
        Floor(c, 700, new SKColor(0x3A, 0x1A, 0x2A), new SKColor(0x14, 0x06, 0x0E), new SKColor(255, 255, 255, 12), 12, false);
        using (var carpet = new SKPathBuilder())
        {
            // Both edges are centred on 960: 280 wide at the doors and 1200 wide at the bottom,
            // which gives the perspective.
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
                // t runs 0, 0.5, 1 from far to near. The posts stand 200, 410 and 620 from the
                // centre, at y 740, 880 and 1020, with scales 0.6, 0.85 and 1.1.
                float t = i / 2f;
                float x = 960 + side * (200 + t * 420), y = 740 + t * 280, s = 0.6f + t * 0.5f;
                Post(c, x, y, s);
                // A rope runs to the next post, so the last has none. The next post's place is
                // worked out again from t2 with the same formulas, which must change together with
                // those above.
                if (i < 2)
                {
                    float t2 = (i + 1) / 2f;
                    using var rope = Stroke(new SKColor(0xA0, 0x0A, 0x2A), 12 * s);
                    using var rp = new SKPathBuilder();
                    rp.MoveTo(x, y - 110 * s);
                    float x2 = 960 + side * (200 + t2 * 420), y2 = 740 + t2 * 280, s2 = 0.6f + t2 * 0.5f;
                    // The control point makes the rope sag: between the first two posts the ends
                    // are at 674 and 786.5 and the control at 770, so the middle hangs about 20
                    // below a straight line.
                    rp.QuadTo((x + x2) / 2, (y + y2) / 2 - 40, x2, y2 - 110 * s2);
                    c.DrawPath(rp, rope);
                }
            }
        }
        var rnd = new Random(3);
        for (int i = 0; i < 10; i++)
        {
            // Flashes fall at x 40 to 339 or 1580 to 1879, never in the middle where the character
            // stands.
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
            // The beams start at y 820, where the steps drawn later cover their feet, and aim
            // above the canvas, leaning outwards.
            Spotlight(c, x, 820, tx, -100, 90, new SKColor(220, 230, 255), 0.18f);
        }
        Skyline(c, 700, 29, new SKColor(0x14, 0x0A, 0x2A), new SKColor(0xFF, 0xD8, 0x80, 200));
        using (var steps = Fill(new SKColor(0x3A, 0x20, 0x3A)))
        using (var edge = Stroke(new SKColor(0x8A, 0x5A, 0x7A), 3f))
        {
            // Five steps of 34 fill 700 to 870, exactly where the floor begins, and each is 40
            // wider per side than the one above.
            for (int i = 0; i < 5; i++)
            {
                float y = 700 + i * 34;
                c.DrawRect(new SKRect(260 - i * 40, y, 1660 + i * 40, y + 34), steps);
                c.DrawLine(260 - i * 40, y, 1660 + i * 40, y, edge);
            }
        }
        Floor(c, 870, new SKColor(0x2A, 0x14, 0x2A), new SKColor(0x10, 0x06, 0x10), new SKColor(255, 255, 255, 10), 10, false);
        using (var carpet = Vertical(700, H, new SKColor(0xC8, 0x10, 0x30), new SKColor(0x80, 0x04, 0x18)))
        {
            // The carpet starts at the top step, so it has to follow both the steps and the floor.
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
}
