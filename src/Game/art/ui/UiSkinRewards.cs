/*
 * Draws coins, star icons, a trophy and a versus emblem by stacking filled and stroked shapes from
 * back to front, with shadow or glow underneath and highlights on top. Coin takes its centre and
 * radius from the caller, and CoinSpin reuses it under a squeezed transform to make one animation
 * frame. StarIcon scales with a given size and has a full and an empty look, while Trophy and
 * VsEmblem use fixed coordinates. Nothing is remembered between calls.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Coins (still and spinning), stars, the trophy and the versus emblem.
public static partial class UiSkin
{
    /// <summary>A gold coin with an embossed star, centred on (cx, cy).</summary>
    internal static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(cx, cy + r * 0.06f, r);
            Shadow(c, sh, 0, r * 0.05f, r * 0.06f, new SKColor(90, 40, 0, 110));
        }
        using (var edge = Vertical(cy - r, cy + r, new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xB8, 0x6A, 0x06)))
        {
            c.DrawCircle(cx, cy, r, edge);
        }
        // The face covers the inner 82% of the radius; the remaining 18% stays visible as the
        // coin's edge.
        float ir = r * 0.82f;
        using (var face = Radial(cx - r * 0.25f, cy - r * 0.3f, r * 1.3f, [new SKColor(0xFF, 0xF4, 0xA8), new SKColor(0xFF, 0xC8, 0x2A), new SKColor(0xE0, 0x8E, 0x0A)], [0f, 0.5f, 1f]))
        {
            c.DrawCircle(cx, cy, ir, face);
        }
        // Stroke widths scale with r but have a floor of 1, which takes over for this ring below a
        // radius of about 17 (1 / 0.06), so small coins keep their lines.
        using (var ring = Stroke(new SKColor(0xC8, 0x7A, 0x06).WithAlpha(0.7f), Math.Max(1f, r * 0.06f)))
        {
            c.DrawCircle(cx, cy, ir * 0.86f, ring);
        }
        using (var star = Star(cx, cy + r * 0.04f, ir * 0.62f, ir * 0.27f))
        {
            using var emboss = Stroke(new SKColor(0xB8, 0x66, 0x04), Math.Max(1f, r * 0.07f));
            // The outline goes under the star's fill, so only its outer half shows: at r = 33 the
            // stroke is 2.3 wide and about 1.2 of it stays visible.
            c.DrawPath(star, emboss);
            using var top = Vertical(cy - ir * 0.6f, cy + ir * 0.6f, new SKColor(0xFF, 0xFA, 0xD0), new SKColor(0xFF, 0xC8, 0x30));
            c.DrawPath(star, top);
        }
        using var gloss = Fill(SKColors.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.2f, cy - r * 0.3f), gloss);
    }

    /// <summary>One frame of a spinning coin: the coin squeezed sideways.</summary>
    private static void CoinSpin(SKCanvas c, int frame)
    {
        // The frames span half a turn: full width at frame 0, thinnest at CoinFrames / 2, and
        // frame CoinFrames would equal frame 0, so the loop closes. Abs stops the gloss from
        // flipping to the other side, and the floor of 0.12 leaves a sliver about 8 wide where the
        // cosine reaches zero.
        float squeeze = MathF.Max(0.12f, MathF.Abs(MathF.Cos(frame * MathF.PI / CoinFrames)));
        c.Save();
        // Moving the centre to the origin and back makes the coin shrink about its own middle;
        // scaling alone would also pull it towards the left edge.
        c.Translate(36, 36);
        c.Scale(squeeze, 1f);
        c.Translate(-36, -36);
        Coin(c, 36, 36, 33);
        c.Restore();
    }

    private static void StarIcon(SKCanvas c, int size, bool full)
    {
        float cx = size / 2f, cy = size / 2f + 3f;
        using var star = SoftStar(cx, cy, size * 0.47f, size * 0.22f);
        // The empty star is finished in this branch: translucent, with no shadow or sparkle. Its
        // rim is drawn over the body and shows all 3 units, whereas the full star's rim of 6 lies
        // under the body and shows only its outer 3.
        if (!full)
        {
            using var body = Vertical(0, size, new SKColor(0x8A, 0x6A, 0x9A, 170), new SKColor(0x5A, 0x3A, 0x6A, 170));
            c.DrawPath(star, body);
            using var rim = Stroke(new SKColor(0xE0, 0xD0, 0xE8, 200), 3f);
            c.DrawPath(star, rim);
            return;
        }
        Shadow(c, star, 0, 3, 3, new SKColor(120, 50, 0, 120));
        using (var rim = Stroke(GoldDeep, 6f))
        {
            c.DrawPath(star, rim);
        }
        // The offsets 10 and 14 don't scale with size as the rest does, so on a larger star the
        // highlight sits relatively closer to the middle.
        using (var body = Radial(cx - 10, cy - 14, size * 0.6f, [new SKColor(0xFF, 0xF6, 0xB0), Gold, new SKColor(0xF0, 0x90, 0x10)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(star, body);
        }
        using var inner = SoftStar(cx, cy, size * 0.27f, size * 0.12f);
        using var ip = Fill(SKColors.White.WithAlpha(0.35f));
        c.DrawPath(inner, ip);
        using var sp = Fill(SKColors.White);
        using var s = Sparkle(cx - size * 0.14f, cy - size * 0.16f, size * 0.1f);
        c.DrawPath(s, sp);
    }

    private static void Trophy(SKCanvas c)
    {
        Glow(c, 160, 150, 160, GoldLight, 0.55f);
        var goldTop = new SKColor(0xFF, 0xF0, 0x9A);
        var goldMid = new SKColor(0xFA, 0xC0, 0x2C);
        var goldLow = new SKColor(0xC0, 0x70, 0x08);
        // Handles.
        using (var handle = Stroke(goldMid, 16f))
        {
            using var l = new SKPathBuilder();
            l.MoveTo(88, 92);
            l.CubicTo(20, 80, 24, 190, 108, 196);
            using var r = new SKPathBuilder();
            r.MoveTo(232, 92);
            r.CubicTo(300, 80, 296, 190, 212, 196);
            using var dark = Stroke(goldLow, 22f);
            // A dark stroke of 22 under a gold one of 16 leaves an outline of 3 on either side.
            // The handles mirror each other about x = 160 (88 and 232, 20 and 300), and the cup is
            // painted over their inner ends.
            c.DrawPath(l, dark);
            c.DrawPath(r, dark);
            c.DrawPath(l, handle);
            c.DrawPath(r, handle);
        }
        // Cup.
        using var cup = new SKPathBuilder();
        cup.MoveTo(76, 62);
        cup.LineTo(244, 62);
        cup.CubicTo(244, 170, 210, 222, 160, 232);
        cup.CubicTo(110, 222, 76, 170, 76, 62);
        cup.Close();
        Shadow(c, cup, 0, 6, 6, new SKColor(90, 40, 0, 120));
        // The shading runs sideways, dark at both edges with its brightest stop at 76 + 0.35 *
        // 168, about x = 135, which makes the flat outline look round.
        using (var p = Linear(new SKPoint(76, 0), new SKPoint(244, 0), [goldLow, goldTop, goldMid, goldLow], [0f, 0.35f, 0.6f, 1f]))
        {
            c.DrawPath(cup, p);
        }
        using (var rim = Linear(new SKPoint(70, 0), new SKPoint(250, 0), [goldMid, SKColors.White, goldMid], null))
        {
            c.DrawRoundRect(new SKRect(68, 52, 252, 70), 9, 9, rim);
        }
        using (var star = SoftStar(160, 134, 40, 17))
        {
            using var sp = Vertical(94, 174, SKColors.White, new SKColor(0xFF, 0xD8, 0x60));
            c.DrawPath(star, sp);
            using var se = Stroke(goldLow, 2.5f);
            c.DrawPath(star, se);
        }
        // Stem and knot.
        using (var stem = Linear(new SKPoint(140, 0), new SKPoint(180, 0), [goldLow, goldTop, goldLow], null))
        {
            // Stem, knot and foot share one gradient, so their highlights line up at x = 160. The
            // stem starts at 228, above the cup's lowest point at 232, and the plinth then covers
            // the foot's last 2 units, which leaves no gaps.
            c.DrawRect(new SKRect(146, 228, 174, 270), stem);
            c.DrawOval(new SKRect(130, 250, 190, 276), stem);
            c.DrawRoundRect(new SKRect(100, 272, 220, 292), 8, 8, stem);
        }
        // Plinth.
        var plinth = new SKRect(82, 290, 238, 380);
        Shadow(c, plinth, 10, 0, 6, 5, new SKColor(40, 10, 40, 120));
        GlossyRoundRect(c, plinth, 12, new SKColor(0x9C, 0x5C, 0xE0), new SKColor(0x52, 0x22, 0x90), new SKColor(0x32, 0x10, 0x5A), 4f, 0.4f);
        using (var plate = Vertical(314, 356, goldTop, goldMid))
        {
            c.DrawRoundRect(new SKRect(112, 314, 208, 356), 6, 6, plate);
        }
        using (var heart = Heart(160, 336, 26))
        using (var hp = Fill(Rose))
        {
            c.DrawPath(heart, hp);
        }
        using var spk = Fill(SKColors.White);
        foreach (var (x, y, s) in new[] { (108f, 96f, 16f), (236f, 40f, 20f), (60f, 30f, 12f), (272f, 230f, 14f) })
        {
            using var sp = Sparkle(x, y, s);
            c.DrawPath(sp, spk);
        }
    }

    private static void VsEmblem(SKCanvas c)
    {
        // Lightning burst behind the letters.
        using (var burst = new SKPathBuilder())
        {
            // The fixed seed gives the same burst on every run. Numbers are drawn only for the
            // outer points, in order, so an extra call to rnd would reshape the rays after it.
            var rnd = new Random(7);
            int n = 18;
            for (int i = 0; i < n * 2; i++)
            {
                float a = i * MathF.PI / n;
                // The 36 points are 10 degrees apart and alternate between an outer radius of 170
                // to 183 and an inner one of 110. The stretch of 1.25 below widens the burst to at
                // most 229 either side of x = 240.
                float rr = i % 2 == 0 ? 170 + rnd.Next(14) : 110;
                var pt = new SKPoint(240 + rr * MathF.Cos(a) * 1.25f, 180 + rr * MathF.Sin(a));
                if (i == 0)
                {
                    burst.MoveTo(pt);
                }
                else
                {
                    burst.LineTo(pt);
                }
            }
            burst.Close();
            Shadow(c, burst, 0, 6, 8, new SKColor(60, 0, 40, 130));
            using var bp = Radial(240, 180, 210, [GoldLight, new SKColor(0xFF, 0x9A, 0x2A), new SKColor(0xE8, 0x2A, 0x5A)], [0f, 0.45f, 1f]);
            c.DrawPath(burst, bp);
            using var be = Stroke(new SKColor(0xFF, 0xF6, 0xD0), 4f);
            c.DrawPath(burst, be);
        }
        using (var bolt = new SKPathBuilder())
        {
            bolt.MoveTo(270, 30);
            bolt.LineTo(200, 190);
            bolt.LineTo(250, 190);
            bolt.LineTo(206, 330);
            bolt.LineTo(300, 160);
            bolt.LineTo(250, 160);
            bolt.Close();
            using var bp = Vertical(30, 330, SKColors.White, new SKColor(0xFF, 0xE8, 0x9A));
            c.DrawPath(bolt, bp);
        }
        // The letters go on last because they have to stay readable over the bolt and burst.
        FancyText(c, "VS", 240, 240, 190, new SKColor(0xFF, 0xF2, 0x9A), new SKColor(0xF0, 0x6A, 0x2A), new SKColor(0x8A, 0x0A, 0x4A), 9f, italic: true);
    }
}
