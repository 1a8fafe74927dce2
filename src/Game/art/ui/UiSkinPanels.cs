/*
 * Paints interface backgrounds onto a canvas the caller supplies: a panel that adapts to a given
 * width and height, a slot body that fills a given rectangle, and a header ribbon, score bar,
 * score plate and countdown disc at fixed coordinates. The methods don't call one another but
 * share colours and drawing helpers. Later shapes cover earlier ones, so shadows go down before
 * rims, bodies and highlights. The score bar is split between BarBack and BarFill, whose
 * rectangles have to stay in step.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Panels and their header, the slot body, the score bar and the score and countdown plates.
public static partial class UiSkin
{
    private static void Panel(SKCanvas c, int w, int h)
    {
        // The bottom margin is 6 larger than the other three, on the side where the shadow is
        // shifted down by 8.
        var r = new SKRect(14, 14, w - 14, h - 20);
        float rad = 56f;
        Shadow(c, r, rad, 0, 8, 10, new SKColor(60, 10, 50, 120));
        using (var rim = Vertical(r.Top, r.Bottom, new SKColor(0xFF, 0x8C, 0xBC), new SKColor(0xC8, 0x2C, 0x7C)))
        {
            c.DrawRoundRect(r, rad, rad, rim);
        }
        var gold = Inset(r, 10);
        using (var gp = Vertical(gold.Top, gold.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(gold, rad - 10, rad - 10, gp);
        }
        // Rim, gold and body are nested: insets of 0, 10 and 16 go with corner radii of 56, 46 and
        // 40. Taking the inset off the radius keeps the corners concentric and the bands even
        // round the bend, so change the two together.
        var inner = Inset(r, 16);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0xFF, 0xFA, 0xF4), new SKColor(0xFF, 0xE2, 0xEC)))
        {
            c.DrawRoundRect(inner, rad - 16, rad - 16, body);
        }
        // The clip holds the dots and the light inside the rounded body. It has to be lifted
        // before the white edge and the gems, which reach outside that body.
        c.Save();
        using (var clip = RoundRect(inner, rad - 16))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // Soft polka pattern and a light at the top.
        using (var dot = Fill(Rose.WithAlpha(0.06f)))
        {
            for (float y = inner.Top + 30; y < inner.Bottom; y += 56)
            {
                // Alternate rows start 28 apart, half the spacing of 56, which staggers the dots.
                // The first row at y = 60 gives 60 / 56 = 1, odd, so it starts 58 in; the next at
                // 116 gives 2 and starts 30 in.
                for (float x = inner.Left + ((int)(y / 56) % 2 == 0 ? 30 : 58); x < inner.Right; x += 56)
                {
                    c.DrawCircle(x, y, 9, dot);
                }
            }
        }
        // Gradient and rectangle stop at the same 30% of the height, so the light has faded out
        // where the rectangle ends and no edge shows.
        using (var light = Vertical(inner.Top, inner.Top + inner.Height * 0.3f, SKColors.White.WithAlpha(0.75f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + inner.Height * 0.3f), light);
        }
        c.Restore();
        using (var edge = Stroke(SKColors.White.WithAlpha(0.7f), 3f))
        {
            c.DrawRoundRect(Inset(r, 3), rad - 3, rad - 3, edge);
        }
        // Corner gems.
        foreach (var (x, y) in new[] { (r.Left + 26, r.Top + 26), (r.Right - 26, r.Top + 26), (r.Left + 26, r.Bottom - 26), (r.Right - 26, r.Bottom - 26) })
        {
            // A gem's centre is 30 across and 30 down from the centre of its corner arc, about 42
            // away, so it sits on the gold band between radii 40 and 46.
            GlossyCircle(c, x, y, 11, new SKColor(0xFF, 0xE0, 0xF0), Magenta, Darker(Magenta, 0.3f), 2.5f, 0.7f);
        }
    }

    private static void Header(SKCanvas c)
    {
        // Ribbon tails behind, folded.
        using (var tail = Vertical(40, 130, new SKColor(0xB0, 0x1A, 0x6A), new SKColor(0x80, 0x0A, 0x4A)))
        {
            foreach (bool left in new[] { true, false })
            {
                using var p = new SKPathBuilder();
                // The sign s mirrors the offsets: the left tail spans 6 to 120, the right one 694
                // down to 580. The point at 40 cuts the notch, and the inner ends disappear under
                // the band, which starts at 80 and is painted later.
                float s = left ? 1 : -1, x0 = left ? 0 : 700;
                p.MoveTo(x0 + s * 6, 44);
                p.LineTo(x0 + s * 120, 44);
                p.LineTo(x0 + s * 120, 124);
                p.LineTo(x0 + s * 6, 124);
                p.LineTo(x0 + s * 40, 84);
                p.Close();
                Shadow(c, p, 0, 4, 4, new SKColor(60, 0, 40, 110));
                c.DrawPath(p, tail);
            }
        }
        using var band = new SKPathBuilder();
        band.MoveTo(80, 18);
        // A quadratic curve gets only halfway to its control point: with ends at 18 and the
        // control at 4, the top edge peaks at y = 11. The bottom edge rises the same way, so the
        // band stays 92 high along its length.
        band.QuadTo(350, 4, 620, 18);
        band.LineTo(620, 110);
        band.QuadTo(350, 96, 80, 110);
        band.Close();
        Shadow(c, band, 0, 6, 6, new SKColor(60, 0, 40, 130));
        using (var bp = Vertical(10, 110, new SKColor(0xFF, 0x8A, 0xC0), new SKColor(0xD8, 0x2A, 0x86)))
        {
            c.DrawPath(band, bp);
        }
        using (var gloss = Vertical(10, 60, SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f)))
        {
            c.Save();
            c.ClipPath(band, SKClipOperation.Intersect, true);
            // At y = 58 the gradient, which ends at 60, is down to an alpha of about 0.02, so the
            // rectangle's lower edge hardly shows.
            c.DrawRect(new SKRect(80, 0, 620, 58), gloss);
            c.Restore();
        }
        using var edge = Stroke(GoldLight, 5f);
        // The gold lines follow the band's curves 8 in from its edges (18 to 26, 110 to 102); if
        // the band is reshaped, they have to move with it.
        using var top = new SKPathBuilder();
        top.MoveTo(84, 26);
        top.QuadTo(350, 12, 616, 26);
        using var bottom = new SKPathBuilder();
        bottom.MoveTo(84, 102);
        bottom.QuadTo(350, 88, 616, 102);
        c.DrawPath(top, edge);
        c.DrawPath(bottom, edge);
    }

    /// <summary>The gold-rimmed plum bar of a balance or note, with nothing on it.</summary>
    private static void SlotBody(SKCanvas c, SKRect r)
    {
        // The rim radius of 33 less the inset of 4 gives the body's 29. In a rectangle lower than
        // 66, Skia scales the radii down to fit.
        Shadow(c, r, 33, 0, 3, 4, new SKColor(40, 0, 30, 110));
        using (var rim = Vertical(r.Top, r.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(r, 33, 33, rim);
        }
        var inner = Inset(r, 4);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x24, 0x70), new SKColor(0x3A, 0x0C, 0x46)))
        {
            c.DrawRoundRect(inner, 29, 29, body);
        }
        using (var sheen = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.25f), SKColors.White.WithAlpha(0f)))
        {
            // The inset takes 8 off the width and these margins 80, so r must be wider than 88 for
            // the sheen to have any width.
            c.DrawRoundRect(new SKRect(inner.Left + 30, inner.Top + 2, inner.Right - 50, inner.MidY), 14, 14, sheen);
        }
    }

    private static void BarBack(SKCanvas c)
    {
        var r = new SKRect(4, 6, 796, 58);
        Shadow(c, r, 26, 0, 3, 3, new SKColor(40, 0, 30, 100));
        using (var rim = Vertical(r.Top, r.Bottom, SKColors.White, new SKColor(0xF0, 0xB8, 0xD0)))
        {
            c.DrawRoundRect(r, 26, 26, rim);
        }
        // The inset gives (10, 12, 790, 52), which BarFill spells out as literals, so a change
        // here has to be repeated there. The radius of 20 is half the height of 40, which makes
        // the ends half circles.
        var inner = Inset(r, 6);
        using var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x4A, 0x14, 0x44), new SKColor(0x7A, 0x30, 0x70));
        c.DrawRoundRect(inner, 20, 20, body);
    }

    private static void BarFill(SKCanvas c)
    {
        // Same inner rectangle as the back, so it lines up when placed over it.
        var inner = new SKRect(10, 12, 790, 52);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0xFF, 0xA6, 0xD2), Magenta, new SKColor(0xB0, 0x14, 0x78)))
        {
            c.DrawRoundRect(inner, 20, 20, body);
        }
        c.Save();
        using (var clip = RoundRect(inner, 20))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var stripe = Fill(SKColors.White.WithAlpha(0.16f)))
        {
            // A stripe is 22 wide and leans 24 to the right on its way up. The run from x = -40 to
            // 776 overshoots the bar at both ends, and the clip trims the overhang.
            for (float x = -40; x < 820; x += 48)
            {
                using var p = new SKPathBuilder();
                p.MoveTo(x, inner.Bottom);
                p.LineTo(x + 22, inner.Bottom);
                p.LineTo(x + 46, inner.Top);
                p.LineTo(x + 24, inner.Top);
                p.Close();
                c.DrawPath(p, stripe);
            }
        }
        using (var gloss = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.6f), SKColors.White.WithAlpha(0.05f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 10, inner.Top + 3, inner.Right - 10, inner.MidY), 8, 8, gloss);
        }
        c.Restore();
    }

    private static void ScorePlate(SKCanvas c)
    {
        // Outer and inner radii, 44 and 38, are half the heights of 88 and 76, which makes the
        // plate a pill.
        var r = new SKRect(10, 10, 430, 98);
        Shadow(c, r, 44, 0, 5, 6, new SKColor(40, 0, 40, 130));
        using (var rim = Vertical(r.Top, r.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(r, 44, 44, rim);
        }
        var inner = Inset(r, 6);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x9A, 0x4C, 0xE0), new SKColor(0x52, 0x1E, 0x92)))
        {
            c.DrawRoundRect(inner, 38, 38, body);
        }
        using (var gloss = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.4f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 20, inner.Top + 3, inner.Right - 20, inner.MidY), 18, 18, gloss);
        }
        using var sp = Fill(SKColors.White);
        using var s1 = Sparkle(34, 30, 12);
        using var s2 = Sparkle(404, 78, 10);
        c.DrawPath(s1, sp);
        c.DrawPath(s2, sp);
    }

    private static void CountdownPlate(SKCanvas c)
    {
        Glow(c, 150, 150, 150, RoseLight, 0.6f);
        using (var sh = new SKPathBuilder())
        {
            // The shadow's circle is 2 smaller than the rim and 4 lower. With the further shift of
            // 6 it reaches y = 278 before blurring, against 270 for the rim, so it shows mainly
            // below the disc.
            sh.AddCircle(150, 154, 118);
            Shadow(c, sh, 0, 6, 8, new SKColor(60, 0, 40, 130));
        }
        using (var rim = Vertical(30, 270, GoldLight, GoldDeep))
        {
            c.DrawCircle(150, 150, 120, rim);
        }
        // The gradient is centred 20 left of and 30 above the disc's centre, which puts the
        // highlight at the upper left.
        using (var body = Radial(130, 120, 150, [new SKColor(0xFF, 0xB8, 0xDA), Rose, RoseDeep], [0f, 0.5f, 1f]))
        {
            c.DrawCircle(150, 150, 108, body);
        }
        using (var tick = Stroke(SKColors.White.WithAlpha(0.8f), 5f))
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                // Ticks are 30 degrees apart, starting at the right. Numbers 0, 3, 6 and 9 (right,
                // bottom, left, top) begin at radius 86 and are 16 long; the others begin at 94
                // and are 8 long. They end at 102, inside the body's 108.
                float r0 = i % 3 == 0 ? 86 : 94;
                c.DrawLine(150 + r0 * MathF.Cos(a), 150 + r0 * MathF.Sin(a), 150 + 102 * MathF.Cos(a), 150 + 102 * MathF.Sin(a), tick);
            }
        }
        using var gloss = Fill(SKColors.White.WithAlpha(0.3f));
        c.DrawOval(new SKRect(80, 56, 220, 130), gloss);
    }
}
