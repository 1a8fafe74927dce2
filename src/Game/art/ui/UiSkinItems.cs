/*
 * Draws the shop-style tile and the pieces laid over it. The pieces have fixed coordinates, apart
 * from GiftBox, which takes a centre and a size and is reused by the reward badge. The three
 * badges share Pill for their background and add their own picture on top. Everything is painted
 * from back to front, so the order of the calls inside a method decides what stays visible.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// What an item tile carries: the tile itself, its video, price and reward badges, the gift box and the lock.
public static partial class UiSkin
{
    private static void Tile(SKCanvas c, bool selected)
    {
        // The margins keep space for what reaches beyond the tile: the shadow below it and, when
        // selected, the blurred glow.
        var r = new SKRect(8, 8, TileWidth - 8, TileHeight - 10);
        Shadow(c, r, 26, 0, 4, 5, new SKColor(90, 20, 60, 90));
        if (selected)
        {
            using var glow = Fill(Magenta.WithAlpha(0.55f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            // A negative inset grows the rectangle by 4, and the corner radius grows with it, from
            // 26 to 30, so the glow follows the tile's corners.
            c.DrawRoundRect(Inset(r, -4), 30, 30, glow);
        }
        var rim = selected ? Magenta : RoseLight;
        using (var rimPaint = Vertical(r.Top, r.Bottom, Lighter(rim, 0.2f), rim))
        {
            c.DrawRoundRect(r, 26, 26, rimPaint);
        }
        // What the inner body leaves uncovered is the visible rim: 5 units normally, 7 when
        // selected to make room for the gold line.
        var inner = Inset(r, selected ? 7 : 5);
        using (var body = Radial(inner.MidX, inner.Top + inner.Height * 0.4f, inner.Height * 0.75f,
            [SKColors.White, selected ? new SKColor(0xFF, 0xE3, 0xF0) : new SKColor(0xFF, 0xF0, 0xF5), selected ? new SKColor(0xFF, 0xC6, 0xE0) : new SKColor(0xFC, 0xDC, 0xE8)], [0f, 0.6f, 1f]))
        {
            c.DrawRoundRect(inner, 21, 21, body);
        }
        // A faint heart pattern in the background keeps the tile from looking bare.
        using (var pat = Fill(Rose.WithAlpha(0.07f)))
        {
            // The fixed seed gives the same hearts on every call. Each heart takes three numbers
            // in the order x, y, size, so adding or reordering a draw changes the whole pattern.
            var rnd = new Random(31);
            for (int i = 0; i < 7; i++)
            {
                // Centres stay at least 18 units inside the inner body, and sizes run from 18 to
                // 27.
                using var h = Heart(inner.Left + 18 + (float)rnd.NextDouble() * (inner.Width - 36), inner.Top + 18 + (float)rnd.NextDouble() * (inner.Height - 36), 18 + rnd.Next(10));
                c.DrawPath(h, pat);
            }
        }
        // The fade ends at 50 but the shape stops at 46, where an alpha of about 0.06 is left, too
        // little to show as an edge.
        using (var gloss = Vertical(inner.Top, inner.Top + 50, SKColors.White.WithAlpha(0.7f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 8, inner.Top + 4, inner.Right - 8, inner.Top + 46), 18, 18, gloss);
        }
        if (selected)
        {
            using var gold = Stroke(GoldLight, 3f);
            // At inset 3.5 and width 3 the line covers 2 to 5 units of the 7 unit rim, so it is
            // centred and leaves pink on both sides.
            c.DrawRoundRect(Inset(r, 3.5f), 23, 23, gold);
            using var sp = Fill(SKColors.White);
            using var s1 = Sparkle(r.Right - 14, r.Top + 14, 14);
            using var s2 = Sparkle(r.Left + 16, r.Bottom - 16, 10);
            c.DrawPath(s1, sp);
            c.DrawPath(s2, sp);
        }
    }

    /// <summary>
    /// Half the height as corner radius gives fully round ends, for the shadow and the body alike.
    /// </summary>
    private static void Pill(SKCanvas c, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        Shadow(c, r, r.Height / 2, 0, 3, 3, new SKColor(60, 10, 40, 100));
        GlossyRoundRect(c, r, r.Height / 2, top, bottom, rim, 3.5f, 0.5f);
    }

    private static void VideoBadge(SKCanvas c)
    {
        var r = new SKRect(4, 4, 96, 58);
        Pill(c, r, new SKColor(0xFF, 0x6E, 0x8E), new SKColor(0xE0, 0x1E, 0x5A), new SKColor(0x9A, 0x0E, 0x3A));
        // Camera: body and lens flap.
        using var white = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(22, 18, 60, 44), 6, 6, white);
        using var flap = new SKPathBuilder();
        flap.MoveTo(62, 31);
        flap.LineTo(78, 20);
        flap.LineTo(78, 42);
        flap.Close();
        c.DrawPath(flap, white);
        using var play = new SKPathBuilder();
        play.MoveTo(35, 24);
        play.LineTo(47, 31);
        play.LineTo(35, 38);
        play.Close();
        // The play sign is painted in the pill's own lower colour so that it looks cut out.
        // Clearing is no option here, since it would also erase the pill; change both colours
        // together.
        using var red = Fill(new SKColor(0xE0, 0x1E, 0x5A));
        c.DrawPath(play, red);
    }

    /// <summary>
    /// Draws no number. The coin sits at the left end and the rest of the pill stays empty.
    /// </summary>
    private static void PriceBadge(SKCanvas c)
    {
        var r = new SKRect(10, 8, 156, 54);
        Pill(c, r, new SKColor(0x6A, 0x2C, 0x7A), new SKColor(0x42, 0x14, 0x52), new SKColor(0xF0, 0xB8, 0x3A));
        Coin(c, 30, 30, 26);
    }

    private static void RewardBadge(SKCanvas c)
    {
        var r = new SKRect(10, 8, 156, 54);
        Pill(c, r, new SKColor(0x8E, 0xF0, 0x7A), new SKColor(0x2E, 0xB0, 0x4E), new SKColor(0x1A, 0x74, 0x30));
        // The present is placed at the left end, in a pill of the same size as the price badge.
        GiftBox(c, 32, 31, 44, Rose, Gold);
        using var sp = Fill(SKColors.White);
        using var s = Sparkle(148, 12, 9);
        c.DrawPath(s, sp);
    }

    /// <summary>A wrapped present centred on (cx, cy), about <paramref name="size"/> across.</summary>
    internal static void GiftBox(SKCanvas c, float cx, float cy, float size, SKColor box, SKColor ribbon)
    {
        // Measures are fractions of half the size. For size 100 the body is 80 wide and the lid
        // 95, so the lid overhangs by 7.5 on each side, and the two overlap by 5 in height, which
        // leaves no gap.
        float s = size / 2f;
        var body = new SKRect(cx - s * 0.8f, cy - s * 0.2f, cx + s * 0.8f, cy + s * 0.85f);
        var lid = new SKRect(cx - s * 0.95f, cy - s * 0.5f, cx + s * 0.95f, cy - s * 0.1f);
        // One silhouette from the lid's top to the body's bottom casts a single shadow; two
        // shadows would darken where they overlap.
        using (var sh = RoundRect(new SKRect(body.Left, lid.Top, body.Right, body.Bottom), 4))
        {
            Shadow(c, sh, 0, 2, 2, new SKColor(40, 10, 30, 90));
        }
        using (var p = Vertical(body.Top, body.Bottom, box, Darker(box, 0.2f)))
        {
            c.DrawRoundRect(body, 3, 3, p);
        }
        using (var p = Vertical(lid.Top, lid.Bottom, Lighter(box, 0.2f), box))
        {
            c.DrawRoundRect(lid, 3, 3, p);
        }
        using var rib = Vertical(lid.Top, body.Bottom, Lighter(ribbon, 0.3f), ribbon);
        c.DrawRect(new SKRect(cx - s * 0.16f, lid.Top, cx + s * 0.16f, body.Bottom), rib);
        // Bow: two loops.
        using var bow = new SKPathBuilder();
        bow.MoveTo(cx, lid.Top);
        // Each loop leaves from the middle of the lid's top edge and returns there. The curve
        // reaches about 0.68 of the half size sideways, short of its control points at 0.9.
        bow.CubicTo(cx - s * 0.9f, lid.Top - s * 0.8f, cx - s * 0.9f, lid.Top + s * 0.1f, cx, lid.Top);
        bow.CubicTo(cx + s * 0.9f, lid.Top - s * 0.8f, cx + s * 0.9f, lid.Top + s * 0.1f, cx, lid.Top);
        bow.Close();
        c.DrawPath(bow, rib);
        // The width follows the size but does not go below 1, so the outline stays visible on
        // boxes smaller than about 33.
        using var edge = Stroke(Darker(ribbon, 0.3f), Math.Max(1f, size * 0.03f));
        c.DrawPath(bow, edge);
    }

    /// <summary>
    /// The shackle goes first so that the body, whose top is at y 40, hides the ends of its legs at
    /// y 44.
    /// </summary>
    private static void Lock(SKCanvas c)
    {
        using (var shackle = Stroke(new SKColor(0x9A, 0x9A, 0xA8), 11f))
        {
            using var arc = new SKPathBuilder();
            arc.MoveTo(18, 44);
            arc.LineTo(18, 30);
            // Half a turn over the top, from the left leg to the right; the arc joins the line
            // before it without a new contour.
            arc.ArcTo(new SKRect(18, 8, 54, 44), 180, 180, false);
            arc.LineTo(54, 44);
            Shadow(c, arc, 0, 2, 2, new SKColor(40, 10, 30, 90));
            c.DrawPath(arc, shackle);
            using var hi = Stroke(SKColors.White.WithAlpha(0.6f), 3f);
            using var hiArc = new SKPathBuilder();
            // Follows the shackle's curve, shifted 2 left and 1 up, so the light seems to fall
            // from the upper left.
            hiArc.ArcTo(new SKRect(16, 7, 52, 43), 200, 90, true);
            c.DrawPath(hiArc, hi);
        }
        var body = new SKRect(6, 40, 66, 86);
        Shadow(c, body, 10, 0, 3, 3, new SKColor(40, 10, 30, 110));
        GlossyRoundRect(c, body, 11, GoldLight, new SKColor(0xE8, 0x96, 0x10), GoldDeep, 3.5f, 0.6f);
        using var hole = Fill(new SKColor(0x6A, 0x3A, 0x08));
        c.DrawCircle(36, 58, 6.5f, hole);
        // The slot starts at y 60, inside the round hole that reaches to 64.5, so the two merge
        // into one keyhole.
        c.DrawRoundRect(new SKRect(33, 60, 39, 74), 2, 2, hole);
    }
}
