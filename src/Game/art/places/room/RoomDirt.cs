/*
 * Covers a room with a dusty veil and scatters clutter over it: boxes, clothes, books, shoes,
 * cobwebs and dust. DirtyRoom asks RoomLayout for the place and size of each piece, moves the
 * canvas there, and hands the index to DirtPiece, which picks what to draw. Box, Cloth, Cobweb and
 * DustBunny then draw single items in that piece's local coordinates. Scattered items use random
 * generators with fixed seeds, so a piece of a given size looks the same on each redraw. Canvas
 * changes are wrapped in Save and Restore pairs, which have to stay balanced or later pieces would
 * shift.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The dirty room's clutter: boxes, clothes, cobwebs and dust the player clears away.
public static partial class PlacesArt
{
    private static void DirtyRoom(SKCanvas c)
    {
        // A dusty grey veil over the whole room, then every clutter piece in its place.
        using (var dust = Fill(new SKColor(0x6A, 0x5A, 0x4A, 90)))
        {
            // Comes before the clutter so that the pieces keep their full colour. An alpha of 90
            // out of 255 hides roughly a third of the room behind it.
            c.DrawRect(new SKRect(0, 0, Width, Height), dust);
        }
        for (int i = 0; i < RoomLayout.DirtyPieceCount; i++)
        {
            // The last two values are used as a width and a height, not as a right and bottom
            // edge. The index i ties each rectangle to the matching case in DirtPiece, so the two
            // orders must change together.
            var (l, t, w, h) = RoomLayout.DirtyDrawRect(i);
            c.Save();
            // After this move a piece can draw from (0, 0) to (w, h) without knowing where it lies
            // in the room.
            c.Translate(l, t);
            DirtPiece(c, i, w, h);
            c.Restore();
        }
    }

    /// <summary>
    /// The index alone selects the kind of clutter, and numbers without a case of their own end up
    /// as dust bunnies and a sock. The box pile uses fixed coordinates and ignores w and h, while
    /// the other pieces place themselves by the size given.
    /// </summary>
    private static void DirtPiece(SKCanvas c, int i, int w, int h)
    {
        switch (i)
        {
            case 0:
                Box(c, 30, 130, 180, 150, new SKColor(0xC8, 0x96, 0x60), -3);
                Box(c, 170, 170, 160, 110, new SKColor(0xB8, 0x86, 0x54), 4);
                // Drawn third so that it rests on the pile: its bottom at y = 140 overlaps the
                // first box, whose top is at 130. The two lower boxes share a base line at y =
                // 280.
                Box(c, 70, 20, 150, 120, new SKColor(0xD4, 0xA4, 0x70), 6);
                break;
            case 1:
            case 2:
            {
                // The seeds are 17 and 34, so the two heaps differ from each other but do not jump
                // between frames. Each garment takes four numbers in a set order, so adding or
                // moving a Next call rearranges the whole heap after it.
                var rnd = new Random(i * 17);
                var cols = i == 1 ? new[] { Rose, Teal, SKColors.White, Violet } : new[] { Gold, Coral, new SKColor(0x6A, 0x8A, 0xD8), RoseLight };
                for (int k = 0; k < 4; k++)
                {
                    // Spaces the four garments evenly and nudges each by 0 to 19. With w = 500
                    // they start from x = 70, 190, 310 and 430.
                    float cx = 70 + k * (w - 140) / 3f + rnd.Next(20);
                    float cy = h * 0.55f + rnd.Next(24) - 12;
                    // The kind is k + i, so heap 1 holds a skirt, trousers, scarf and dress, and
                    // heap 2 trousers, a scarf, a dress and, as 5 wraps to 0, a t-shirt. Sizes run
                    // from 110 to 139 and angles from -35 to 34 degrees.
                    Cloth(c, cx, cy, 110 + rnd.Next(30), cols[k % cols.Length], rnd.Next(70) - 35, k + i);
                }
                break;
            }
            case 3:
            case 4:
                // Both webs share one drawing: piece 3 keeps it in the top left corner and piece 4
                // mirrors it to the top right.
                Cobweb(c, i == 3, w, h);
                break;
            case 5:
            {
                // Books and a pair of shoes.
                var cols = new[] { Violet, Teal, Rose };
                for (int k = 0; k < 3; k++)
                {
                    // Books are 22 thick and stacked 24 apart from the bottom up. Each is narrower
                    // than the one below, and they tilt by -4, 0 and 4 degrees.
                    float y = h - 30 - k * 24;
                    c.Save();
                    c.RotateDegrees(k * 4 - 4, 110, y);
                    var b = new SKRect(30 + k * 8, y - 22, 200 - k * 6, y);
                    Shadow(c, b, 3, 2, 4, 4, new SKColor(40, 20, 10, 100));
                    using var bp = Vertical(b.Top, b.Bottom, Lighter(cols[k], 0.2f), cols[k]);
                    c.DrawRoundRect(b, 3, 3, bp);
                    using var pages = Fill(SKColors.White);
                    c.DrawRect(new SKRect(b.Right - 10, b.Top + 4, b.Right - 2, b.Bottom - 4), pages);
                    c.Restore();
                }
                foreach (var (x, rot) in new[] { (270f, -12f), (335f, 18f) })
                {
                    c.Save();
                    // The shoe's outline is written around x and the floor line, so turning about
                    // (x, h - 40) tips it in place instead of swinging it across the piece.
                    c.RotateDegrees(rot, x, h - 40);
                    using var shoe = new SKPathBuilder();
                    shoe.MoveTo(x - 38, h - 34);
                    shoe.LineTo(x - 36, h - 62);
                    shoe.QuadTo(x - 20, h - 70, x - 4, h - 60);
                    shoe.CubicTo(x + 12, h - 52, x + 38, h - 54, x + 40, h - 38);
                    shoe.LineTo(x + 40, h - 34);
                    shoe.Close();
                    using var shape = shoe.Snapshot();
                    Shadow(c, shape, 2, 3, 4, new SKColor(40, 20, 10, 110));
                    using var sp = Vertical(h - 70, h - 34, Lighter(Magenta, 0.25f), Magenta);
                    c.DrawPath(shape, sp);
                    using var sole = Fill(SKColors.White);
                    // The sole follows the upper because it covers the upper's flat bottom edge at
                    // h - 34.
                    c.DrawRoundRect(new SKRect(x - 40, h - 38, x + 42, h - 28), 5, 5, sole);
                    using var lace = Stroke(SKColors.White, 2f);
                    c.DrawLine(x - 18, h - 60, x - 8, h - 50, lace);
                    c.DrawLine(x - 10, h - 62, x, h - 52, lace);
                    c.Restore();
                }
                break;
            }
            default:
            {
                // Dust bunnies and a stray sock.
                var rnd = new Random(5);
                for (int k = 0; k < 6; k++)
                {
                    // Next throws on a negative bound, so w and h must be at least 80 here.
                    // Centres fall between 40 and w - 41 across, and between 60 and h - 21 down.
                    float x = 40 + rnd.Next(w - 80), y = 60 + rnd.Next(h - 80);
                    // Passing k as the seed gives each bunny its own tuft, separate from the
                    // generator that places them.
                    DustBunny(c, x, y, 22 + rnd.Next(20), k);
                }
                c.Save();
                c.RotateDegrees(-20, w * 0.6f, h * 0.5f);
                using var sock = new SKPathBuilder();
                sock.AddRoundRect(new SKRect(w * 0.5f, h * 0.35f, w * 0.5f + 40, h * 0.35f + 90), 16, 16);
                // The foot overlaps the lower 30 units of the leg. Both rectangles wind the same
                // way, so the default fill merges them into one L-shaped sock with no hole.
                sock.AddRoundRect(new SKRect(w * 0.5f, h * 0.35f + 60, w * 0.5f + 80, h * 0.35f + 96), 18, 18);
                using var sockPath = sock.Snapshot();
                using var sp = Fill(SKColors.White);
                c.DrawPath(sockPath, sp);
                using var stripe = Fill(Teal);
                c.DrawRect(new SKRect(w * 0.5f, h * 0.35f + 10, w * 0.5f + 40, h * 0.35f + 20), stripe);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// The x and y are the top left corner before turning. The box then rotates by rot degrees
    /// about its own centre, so its tape, flap and dust turn along with it.
    /// </summary>
    private static void Box(SKCanvas c, float x, float y, float bw, float bh, SKColor col, float rot)
    {
        c.Save();
        c.RotateDegrees(rot, x + bw / 2, y + bh / 2);
        var r = new SKRect(x, y, x + bw, y + bh);
        Shadow(c, r, 4, 4, 6, 6, new SKColor(40, 20, 10, 120));
        using (var p = Vertical(r.Top, r.Bottom, Lighter(col, 0.15f), Darker(col, 0.1f)))
        {
            c.DrawRoundRect(r, 4, 4, p);
        }
        using (var tape = Fill(new SKColor(0xE8, 0xD8, 0xA8, 220)))
        {
            c.DrawRect(new SKRect(x + bw / 2 - 12, y, x + bw / 2 + 12, y + bh), tape);
        }
        using (var flap = Stroke(Darker(col, 0.3f), 2.5f))
        {
            c.DrawLine(x, y + 20, x + bw, y + 20, flap);
        }
        using var dust = Fill(new SKColor(0xB0, 0xA8, 0x98, 90));
        // Goes on last and half transparent, so the dust lies over the cardboard and the tape
        // alike.
        c.DrawRect(new SKRect(x + 4, y + 2, x + bw - 4, y + 12), dust);
        c.Restore();
    }

    /// <summary>A dropped piece of clothing: t-shirt, skirt, trousers, scarf or dress by <paramref name="kind"/>.</summary>
    private static void Cloth(SKCanvas c, float cx, float cy, float size, SKColor col, float rot, int kind)
    {
        c.Save();
        c.RotateDegrees(rot, cx, cy);
        // With the origin moved to the garment's centre, the outlines below can be written around
        // (0, 0) at a nominal size of 100. Rotation comes first and scaling last, so the scale
        // does not move the centre.
        c.Translate(cx, cy);
        // A size of 120 gives a factor of 1.2, which turns the 100-wide t-shirt into 120. Line
        // widths grow too, so the 2.5 crease becomes 3.
        c.Scale(size / 100f);
        using var p = new SKPathBuilder();
        // The remainder lets callers count past the last kind. The outlines differ, but they share
        // the shadow, fill, crease and edge that follow the switch.
        switch (kind % 5)
        {
            case 0:
                p.MoveTo(-22, -40);
                p.QuadTo(0, -28, 22, -40);
                p.LineTo(50, -26);
                p.LineTo(40, -6);
                p.LineTo(28, -12);
                p.LineTo(30, 36);
                p.LineTo(-30, 36);
                p.LineTo(-28, -12);
                p.LineTo(-40, -6);
                p.LineTo(-50, -26);
                p.Close();
                break;
            case 1:
                p.MoveTo(-26, -30);
                p.LineTo(26, -30);
                p.LineTo(48, 30);
                p.QuadTo(0, 40, -48, 30);
                p.Close();
                break;
            case 2:
                p.MoveTo(-30, -40);
                p.LineTo(30, -40);
                p.LineTo(36, 40);
                p.LineTo(10, 40);
                // This point between the two hems is the crotch, and it splits the outline into
                // two legs.
                p.LineTo(0, -6);
                p.LineTo(-10, 40);
                p.LineTo(-36, 40);
                p.Close();
                break;
            case 3:
                p.MoveTo(-55, -10);
                p.CubicTo(-30, -30, -10, 10, 15, -8);
                p.CubicTo(30, -18, 45, -12, 58, -2);
                p.LineTo(52, 14);
                p.CubicTo(40, 4, 30, 0, 15, 10);
                p.CubicTo(-10, 28, -30, -10, -52, 8);
                p.Close();
                break;
            default:
                p.MoveTo(-14, -44);
                p.LineTo(14, -44);
                p.LineTo(18, -16);
                p.LineTo(46, 40);
                p.QuadTo(0, 48, -46, 40);
                p.LineTo(-18, -16);
                p.Close();
                break;
        }
        using var path = p.Snapshot();
        Shadow(c, path, 2, 5, 5, new SKColor(40, 20, 10, 110));
        // The gradient is in the same local units as the outlines, and its range of -45 to 45
        // roughly matches their height, so the shading scales with the garment.
        using (var fp = Vertical(-45, 45, Lighter(col, 0.25f), Darker(col, 0.15f)))
        {
            c.DrawPath(path, fp);
        }
        using var crease = Stroke(Darker(col, 0.25f), 2.5f);
        c.DrawLine(-12, -10, 8, 22, crease);
        using var edge = Stroke(Darker(col, 0.3f), 2f);
        c.DrawPath(path, edge);
        c.Restore();
    }

    private static void Cobweb(SKCanvas c, bool left, int w, int h)
    {
        c.Save();
        if (!left)
        {
            // The web is drawn outward from (0, 0), and flipping about the middle moves that
            // corner to (w, 0).
            c.Scale(-1, 1, w / 2f, 0);
        }
        using var thread = Stroke(new SKColor(255, 255, 255, 170), 2f);
        int spokes = 7;
        float reach = MathF.Min(w, h) * 0.95f;
        for (int s = 0; s <= spokes; s++)
        {
            // Eight threads divide the quarter circle into seven gaps of about 12.9 degrees, the
            // first along the top edge and the last down the side.
            float a = s * MathF.PI / 2 / spokes;
            c.DrawLine(0, 0, reach * MathF.Cos(a), reach * MathF.Sin(a), thread);
        }
        for (int ring = 1; ring <= 6; ring++)
        {
            // Dividing by 6.5 keeps the sixth ring at about 92% of the reach, so the spokes stick
            // out past it.
            float rr = reach * ring / 6.5f;
            using var web = new SKPathBuilder();
            for (int s = 0; s <= spokes; s++)
            {
                float a = s * MathF.PI / 2 / spokes;
                var pt = new SKPoint(rr * MathF.Cos(a), rr * MathF.Sin(a));
                if (s == 0)
                {
                    web.MoveTo(pt);
                }
                else
                {
                    // The control point lies at the angle midway between two spokes and at 85% of
                    // the ring's radius, which pulls each strand in towards the corner to about
                    // 92% at its middle.
                    float am = (s - 0.5f) * MathF.PI / 2 / spokes;
                    web.QuadTo(rr * 0.85f * MathF.Cos(am), rr * 0.85f * MathF.Sin(am), pt.X, pt.Y);
                }
            }
            c.DrawPath(web, thread);
        }
        // A little spider hanging off the web.
        using var silk = Stroke(new SKColor(255, 255, 255, 150), 1.5f);
        c.DrawLine(reach * 0.55f, reach * 0.3f, reach * 0.55f, reach * 0.62f, silk);
        using var spider = Fill(new SKColor(0x3A, 0x2A, 0x3A));
        c.DrawCircle(reach * 0.55f, reach * 0.66f, 11, spider);
        using var leg = Stroke(new SKColor(0x3A, 0x2A, 0x3A), 2.5f);
        for (int k = 0; k < 4; k++)
        {
            float dy = -6 + k * 4;
            // The hips sit at dy = -6, -2, 2 and 6, and the feet at -6, 2, 10 and 18, so the legs
            // fan out downwards. The line below mirrors each one to the right.
            c.DrawLine(reach * 0.55f, reach * 0.66f + dy, reach * 0.55f - 20, reach * 0.66f + dy * 2 + 6, leg);
            c.DrawLine(reach * 0.55f, reach * 0.66f + dy, reach * 0.55f + 20, reach * 0.66f + dy * 2 + 6, leg);
        }
        using var eye = Fill(SKColors.White);
        c.DrawCircle(reach * 0.55f - 4, reach * 0.66f - 3, 3, eye);
        c.DrawCircle(reach * 0.55f + 4, reach * 0.66f - 3, 3, eye);
        c.Restore();
    }

    private static void DustBunny(SKCanvas c, float x, float y, float r, int seed)
    {
        // The offset keeps these sequences apart from the small seeds used to place the clutter.
        var rnd = new Random(seed + 100);
        using var fluff = Stroke(new SKColor(0x9A, 0x90, 0x88, 200), 2f);
        for (int k = 0; k < 40; k++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2);
            float l = r * (0.4f + 0.6f * (float)rnd.NextDouble());
            // Strands are 40% to 100% of r long, and the 0.6 flattens the tuft: with r = 20 it
            // reaches up to 20 sideways but just 12 up or down.
            c.DrawLine(x, y, x + l * MathF.Cos(a), y + l * 0.6f * MathF.Sin(a), fluff);
        }
        // Both stops share one colour and differ in alpha alone, so the core fades out without a
        // tint at its rim. It is drawn over the strands to hide where they meet.
        using var core = Radial(x, y, r * 0.7f, [new SKColor(0x8A, 0x80, 0x78, 220), new SKColor(0x8A, 0x80, 0x78, 0)], null);
        c.DrawCircle(x, y, r * 0.7f, core);
    }
}
