/*
 * Draws small scenes for item tiles: backdrops and props, plus close-ups of make-up, wrist
 * jewellery and folded fabric. Two coordinate systems are in use. Methods without a size draw at
 * fixed positions in the figure's own space, so the caller provides the scaling, while those that
 * take a size fit their picture to a square tile. WristStack and EyeIcon bridge the two by scaling
 * a focus rectangle of the worn figure up to the tile. No state is kept between calls, and changes
 * to the canvas transform or clip are restored before returning.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Icon-only pieces: things that read poorly scaled down from the worn picture get a small scene of their own.</summary>
public static class WardrobeIcons
{
    private static SKPoint P(float x, float y) => new(x, y);

    private static readonly SKColor Mannequin = new(0xF1, 0xE4, 0xEC);

    public static void ShowcaseBackdrop(SKCanvas canvas, int size)
    {
        float c = size / 2f;
        using var halo = new SKPaint { IsAntialias = true };
        // The glow is centred slightly above the middle and its last stop is fully transparent, so
        // it fades out instead of ending in a hard disc.
        halo.Shader = SKShader.CreateRadialGradient(P(c, c * 0.9f), c,
            [new SKColor(255, 250, 240, 235), new SKColor(255, 214, 232, 200), new SKColor(250, 190, 220, 0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, halo);
        using var ring = CharacterFace.Stroke(WardrobePaint.Gold.WithAlpha(200), 3);
        // Inset by 4 so that the 3-wide stroke stays inside the tile: at size 160 the radius is 76
        // and the outer edge reaches 77.5 of the available 80.
        canvas.DrawCircle(c, c, c - 4, ring);
        using var tw = CharacterFace.Fill(SKColors.White);
        WardrobePaint.Twinkle(canvas, P(size * 0.2f, size * 0.22f), 7, tw);
        WardrobePaint.Twinkle(canvas, P(size * 0.82f, size * 0.3f), 5, tw);
    }

    public static void Hanger(SKCanvas canvas)
    {
        using var hook = CharacterFace.Stroke(WardrobePaint.GoldDark, 6);
        using var pb = new SKPathBuilder();
        pb.MoveTo(300, 270);
        pb.LineTo(300, 230);
        // Starts at the bottom of the circle and runs 250 degrees anticlockwise, over the right
        // side and the top, leaving the hook open at the lower left. Passing false joins it to the
        // shank with a line instead of starting a new contour.
        pb.ArcTo(new SKRect(284, 190, 316, 222), 90, -250, false);
        canvas.DrawBuilt(pb, hook);
        using var bar = CharacterFace.Stroke(WardrobePaint.Gold, 8);
        // The bars are drawn after the hook and meet at y = 264, which covers the lower end of the
        // shank at 270.
        canvas.DrawLine(200, 300, 300, 264, bar);
        canvas.DrawLine(300, 264, 400, 300, bar);
    }

    /// <summary>A soft mannequin head under hair and hair bands.</summary>
    public static void MannequinHead(SKCanvas canvas)
    {
        using var head = CharacterShapes.Head();
        using var neck = CharacterShapes.Neck();
        // Head and neck are merged before painting so that the outline does not draw a seam across
        // the throat. If the union fails, the head alone is shown.
        using var both = head.Op(neck, SKPathOp.Union) ?? new SKPath(head);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(200, 0), P(400, 0), [CharacterFace.Darker(Mannequin, 0.1f), Mannequin, CharacterFace.Darker(Mannequin, 0.12f)], SKShaderTileMode.Clamp);
        canvas.DrawPath(both, p);
        using var e = CharacterFace.Stroke(new SKColor(0xC9, 0xB0, 0xC0), 2);
        canvas.DrawPath(both, e);
    }

    /// <summary>A bare hand and forearm under a mehndi pattern.</summary>
    public static void BareHand(SKCanvas canvas)
    {
        using var hand = CharacterShapes.Hand(true);
        using var arm = CharacterShapes.Arm(true);
        using var forearm = WardrobeGarments.Rect(0, 560, 600, 700);
        // Keeps only the arm below y = 560. A failed intersection gives an empty path, which
        // leaves just the hand.
        using var lower = arm.Op(forearm, SKPathOp.Intersect) ?? new SKPath();
        using var both = hand.Op(lower, SKPathOp.Union) ?? new SKPath(hand);
        var skin = new SKColor(0xF5, 0xCF, 0xB4);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(P(120, 0), P(170, 0), [CharacterFace.Darker(skin, 0.06f), skin, CharacterFace.Darker(skin, 0.12f)], SKShaderTileMode.Clamp);
        canvas.DrawPath(both, p);
        using var e = CharacterFace.Stroke(new SKColor(0xB0, 0x74, 0x5E), 1.6f);
        canvas.DrawPath(both, e);
    }

    /// <summary>A compact with the blush colour pressed in it.</summary>
    public static void BlushCompact(SKCanvas canvas, WardrobeItem item, int size)
    {
        var c = ItemColors.From(item, new SKColor(0xFF, 0x8F, 0xA3)).Main;
        // Sizes are fractions of the tile: at 160 the case is centred on (80, 84) with a radius of
        // about 61. The pan is later drawn at 0.8 of that, and the gold left showing around it
        // forms the rim.
        float cx = size / 2f, cy = size / 2f + 4, r = size * 0.38f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 10, 40, 70) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawCircle(cx + 2, cy + 5, r, shadow);
        }
        using var rim = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(cx - r, cy - r, cx + r, cy + r));
        canvas.DrawCircle(cx, cy, r, rim);
        using var pan = new SKPaint { IsAntialias = true };
        pan.Shader = SKShader.CreateRadialGradient(P(cx - r * 0.2f, cy - r * 0.25f), r,
            [CharacterFace.Lighter(c, 0.35f), c, CharacterFace.Darker(c, 0.2f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r * 0.8f, pan);
        switch (item.Template)
        {
            case "heart":
            {
                using var hp = CharacterFace.Fill(CharacterFace.Lighter(c, 0.3f));
                WardrobeFaceItems.Heart(canvas, P(cx, cy), r * 0.35f, hp);
                break;
            }
            case "freckles":
            {
                // A fixed seed puts the spots in the same places on each redraw. Offsets stay
                // within half a radius on each axis, at most about 0.71 r from the centre, so the
                // spots remain inside the pan.
                var rnd = new Random(3);
                using var d = CharacterFace.Fill(new SKColor(0x9A, 0x5A, 0x40, 170));
                for (int i = 0; i < 16; i++)
                {
                    canvas.DrawCircle(cx + (float)(rnd.NextDouble() - 0.5) * r, cy + (float)(rnd.NextDouble() - 0.5) * r, 2, d);
                }
                break;
            }
            case "glow":
            case "sunkissed":
            {
                using var tw = CharacterFace.Fill(SKColors.White.WithAlpha(230));
                WardrobePaint.Twinkle(canvas, P(cx + r * 0.3f, cy - r * 0.3f), r * 0.25f, tw);
                break;
            }
            default:
            {
                // A pressed relief, different per style.
                using var relief = CharacterFace.Stroke(CharacterFace.Lighter(c, 0.25f), 3);
                int rings = item.Template switch { "swept" => 3, "contour" => 2, "rosy" => 4, _ => 1 };
                for (int i = 0; i < rings; i++)
                {
                    // Rings grow by 0.14 r from 0.25 r. The largest set, four for "rosy", ends at
                    // 0.67 r and so stays within the pan at 0.8 r.
                    canvas.DrawCircle(cx, cy, r * (0.25f + 0.14f * i), relief);
                }
                break;
            }
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        // A short open arc at the upper left, just inside the edge of the pan. It comes last so
        // that the highlight lies over the relief.
        canvas.DrawArc(new SKRect(cx - r * 0.75f, cy - r * 0.75f, cx + r * 0.75f, cy + r * 0.75f), 200, 60, false, CharacterFace.Stroke(SKColors.White.WithAlpha(140), 4));
        _ = gloss;
    }

    /// <summary>Bangles or a bracelet shown as whole rings, stacked in perspective.</summary>
    public static void WristStack(SKCanvas canvas, WardrobeItem item, int size, bool bangles)
    {
        // Draw the worn picture of the left wrist, scaled up, over a faint forearm so the rings read as worn.
        canvas.Save();
        var focus = new SKRect(100, 596, 184, 720);
        // The smaller ratio is used so that the whole focus area fits with a margin of 8 on each
        // side. The area is 84 by 124, so height decides: a 160 tile gives 144 / 124, about 1.16.
        float k = Math.Min((size - 16) / focus.Width, (size - 16) / focus.Height);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(k);
        // Transforms reach the drawn points in reverse order of these calls: the focus centre
        // moves to the origin, is scaled, then moves to the middle of the tile. Swapping them
        // would push the wrist off the tile.
        canvas.Translate(-focus.MidX, -focus.MidY);
        BareHand(canvas);
        using var back = new SKPaint { IsAntialias = true };
        WardrobeJewellery.WristPair(canvas, item, bangles);
        canvas.Restore();
    }

    /// <summary>One eye, large, so lashes, liner and colour read on a small tile.</summary>
    public static void EyeIcon(SKCanvas canvas, WardrobeItem item, int size)
    {
        var focus = new SKRect(222, 62, 302, 132);
        // The same fit as in WristStack with a margin of 6. This area is 80 by 70, so width
        // decides, and a 160 tile gives 1.85.
        float k = Math.Min((size - 12) / focus.Width, (size - 12) / focus.Height);
        canvas.Save();
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(k);
        canvas.Translate(-focus.MidX, -focus.MidY);
        CharacterFace.DrawEye(canvas, true, WardrobeFaceItems.EyeStyleOf(item));
        canvas.Restore();
    }

    /// <summary>A dupatta folded over a rod so its fabric, pattern and border read on a small tile.</summary>
    public static void DupattaSwatch(SKCanvas canvas, WardrobeItem item, int size)
    {
        var col = ItemColors.From(item, new SKColor(0xE9, 0x1E, 0x63));
        int seed = WardrobePaint.Seed(item);
        // The picture is laid out on a 160-unit square and scaled as a whole, so the numbers below
        // are in those units, whatever the tile size.
        float k = size / 160f;
        canvas.Save();
        canvas.Scale(k);
        using var rod = CharacterFace.Stroke(WardrobePaint.GoldDark, 5);
        canvas.DrawLine(18, 30, 142, 30, rod);
        // Two hanging panels, the front one shorter, both ending in the border.
        using var back = CharacterShapes.Closed(new SKPoint(30, 30), new SKPoint(128, 30), new SKPoint(134, 90), new SKPoint(130, 146), new SKPoint(82, 150), new SKPoint(34, 146), new SKPoint(26, 90));
        using var front = CharacterShapes.Closed(new SKPoint(40, 30), new SKPoint(120, 30), new SKPoint(124, 70), new SKPoint(118, 118), new SKPoint(80, 124), new SKPoint(42, 118), new SKPoint(36, 70));
        float alpha = item.HasTrim("sheer") ? 0.7f : 0.92f;
        // The back panel is darkened and painted first, so the shorter front one stands out
        // against it. Its hem shows below the front, which ends at y = 124.
        WardrobePaint.Fabric(canvas, back, col with { Main = CharacterFace.Darker(col.Main, 0.12f) }, item.Pattern, seed, alpha);
        WardrobePaint.Fabric(canvas, front, col, item.Pattern, seed + 1, alpha);
        // Tassels bring the gold hem with them, even without a gold border on the item.
        bool gold = item.Pattern == "goldBorder" || item.HasTrim("gold-border") || item.HasTrim("tassels");
        foreach (var (panel, y) in new[] { (back, 142f), (front, 114f) })
        {
            canvas.Save();
            canvas.ClipPath(panel, SKClipOperation.Intersect, true);
            // The line sags by 12 in the middle, like the panels' lower edges, and runs beyond
            // them on both sides. The clip trims it to the cloth.
            using var hem = CharacterShapes.Open(new SKPoint(20, y - 6), new SKPoint(80, y + 6), new SKPoint(140, y - 6));
            if (gold)
            {
                WardrobePaint.GoldBand(canvas, hem, 14, col.Accent);
            }
            else
            {
                using var e = CharacterFace.Stroke(col.Accent, 7);
                canvas.DrawPath(hem, e);
            }
            canvas.Restore();
        }
        if (item.HasTrim("tassels"))
        {
            for (float x = 44; x < 120; x += 12)
            {
                using var bead = CharacterFace.Fill(col.Accent);
                // Seven beads from x = 44 to 116 follow a parabola that matches the sagging edge:
                // y = 129 in the middle at x = 80 and about 125 at the ends.
                canvas.DrawCircle(x, 124 + (1 - MathF.Pow((x - 80) / 40f, 2)) * 5, 2.6f, bead);
            }
        }
        if (item.HasTrim("mirrorwork"))
        {
            var rnd = new Random(seed);
            for (int i = 0; i < 10; i++)
            {
                // Positions fall between 46 and 114 across and 40 and 100 down, which keeps the
                // mirrors on the front panel and above its hem. Seeding from the item repeats the
                // same layout on each redraw.
                WardrobePaint.Gem(canvas, new SKPoint(46 + (float)rnd.NextDouble() * 68, 40 + (float)rnd.NextDouble() * 60), 2.4f, new SKColor(0xEE, 0xF6, 0xFF), WardrobePaint.Gold);
            }
        }
        canvas.Restore();
    }
}
