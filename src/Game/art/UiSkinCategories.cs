/*
 * Paints the round dress-up category buttons, the gold ring that marks a selected one, and the
 * small pictures that go on them. CategoryButton layers shadow, rim and body, moves the canvas so
 * that a 96-unit picture is centred on the disc, looks the category up by name to draw its glyph,
 * then lays a gloss on top. The glyph methods work in that 96-unit space and build most shapes
 * through Part, for shaded and outlined paths, and Ball, for beads and studs. Later calls paint
 * over earlier ones, so statement order is the layering. Glyphs that flip or rotate the canvas
 * save and restore it, leaving the caller's transform as it was.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class UiSkin
{
    /// <summary>Dress-up categories with a button each: "ui/category/{name}".</summary>
    public static readonly IReadOnlyList<string> Categories = CategoryKind.All.Select(k => k.Name).ToList();

    /// <summary>
    /// The name must be one that CategoryKind.Named can resolve: the null-forgiving operator only
    /// quiets the compiler, so a null result would throw after the disc has already been painted.
    /// </summary>
    private static void CategoryButton(SKCanvas c, string name)
    {
        // The centre must agree with CategorySelectedRing, which fixes the same cy of 68 and takes
        // its cx from the image size; a size of 140 gives the matching 70.
        const float cx = 70, cy = 68, r = 60;
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(cx, cy + 4, r);
            Shadow(c, sh, 0, 2, 4, new SKColor(80, 10, 50, 110));
        }
        using (var rim = Vertical(cy - r, cy + r, new SKColor(0xFF, 0xB0, 0xD2), new SKColor(0xD4, 0x3A, 0x86)))
        {
            c.DrawCircle(cx, cy, r, rim);
        }
        // The body's radius is 54 against the rim's 60, so a band 6 wide of the darker disc stays
        // visible around it.
        using (var body = Radial(cx - 14, cy - 18, r * 1.3f, [SKColors.White, new SKColor(0xFF, 0xF0, 0xF6), new SKColor(0xFC, 0xD2, 0xE4)], [0f, 0.55f, 1f]))
        {
            c.DrawCircle(cx, cy, r - 6, body);
        }
        c.Save();
        // Puts the middle of the 96 box, (48, 48), on the button's centre. No clip is set here,
        // and the box's corners lie about 68 from its middle while the body ends at 54, so a glyph
        // that fills its corners would spill over the rim.
        c.Translate(cx - 48, cy - 48);
        CategoryKind.Named(name)!.Art.Glyph(c);
        c.Restore();
        // Painted after the glyph so the sheen covers the picture too. The fade runs from y 8 to
        // 68 but the oval stops at 56, where about 0.55 * 12 / 60 = 0.11 of alpha is left, giving
        // a faint lower edge.
        using var gloss = Vertical(cy - r, cy, SKColors.White.WithAlpha(0.55f), SKColors.White.WithAlpha(0f));
        c.DrawOval(new SKRect(cx - 40, cy - r + 7, cx + 40, cy - 12), gloss);
    }

    /// <summary>
    /// Draws only the ring, glow and sparkles, with no disc, so it has to be combined with a
    /// button. At radius 62 and width 8 the ring covers 58 to 66, straddling the button's edge at
    /// 60.
    /// </summary>
    private static void CategorySelectedRing(SKCanvas c, int size)
    {
        float cx = size / 2f, cy = 68;
        // The glow goes down first and is wider than the ring, 14 against 8, so its blurred edge
        // shows on both sides of the gold.
        using (var glow = Stroke(Gold.WithAlpha(0.8f), 14f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            c.DrawCircle(cx, cy, 62, glow);
        }
        // A sweep gradient starts and ends at the same angle, so the first and last colours must
        // match or a hard seam appears at 3 o'clock. With null positions the five stops are evenly
        // spaced: light at 0, 180 and 360 degrees, deep at 90 and 270.
        using (var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 8f,
            Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), [GoldLight, GoldDeep, GoldLight, GoldDeep, GoldLight], null)
        })
        {
            c.DrawCircle(cx, cy, 62, ring);
        }
        using var sp = Fill(SKColors.White);
        foreach (var (x, y, s) in new[] { (cx + 44, cy - 46, 13f), (cx - 48, cy + 42, 10f), (cx + 52, cy + 34, 7f) })
        {
            using var p = Sparkle(x, y, s);
            c.DrawPath(p, sp);
        }
    }

    /// <summary>
    /// Lets glyphs pass a builder directly. The snapshot lives only for this call and the caller
    /// still owns and disposes the builder.
    /// </summary>
    private static void Part(SKCanvas c, SKPathBuilder b, SKColor col, float outline = 3f)
    {
        using var p = b.Snapshot();
        Part(c, p, col, outline);
    }

    /// <summary>Fills a glyph part with a light-to-deep gradient of <paramref name="col"/> and a darker outline.</summary>
    private static void Part(SKCanvas c, SKPath p, SKColor col, float outline = 3f)
    {
        // Bounds takes in curve control points, not just the visible edge, so the gradient can run
        // past the shape. The long dress hem has its control point at y 96 but the curve only
        // reaches 93, so the deepest tone is not quite met. The gradient is in local coordinates
        // and therefore turns or flips with the canvas.
        var b = p.Bounds;
        using (var fill = Vertical(b.Top, b.Bottom, Lighter(col, 0.35f), col, Darker(col, 0.12f)))
        {
            c.DrawPath(p, fill);
        }
        // The guard is needed because Skia draws a stroke of width 0 as a hairline instead of
        // nothing. The stroke is centred on the path, so half of the outline falls outside the
        // shape.
        if (outline > 0)
        {
            using var edge = Stroke(Darker(col, 0.4f), outline);
            c.DrawPath(p, edge);
        }
    }

    /// <summary>
    /// Shades a bead as if lit from the upper left by moving the gradient's centre 0.35 r up and
    /// left. The outline scales with the radius but never drops below 1: r = 9 gives 1.08, while r
    /// = 4 would give 0.48 and is raised to 1.
    /// </summary>
    private static void Ball(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(x, y, r);
        using var fill = Radial(x - r * 0.35f, y - r * 0.35f, r * 1.4f, [Lighter(col, 0.7f), col, Darker(col, 0.3f)], [0f, 0.5f, 1f]);
        c.DrawPath(p, fill);
        using var edge = Stroke(Darker(col, 0.45f), Math.Max(1f, r * 0.12f));
        c.DrawPath(p, edge);
    }

    // The category buttons' coloured pictures, each in a 96 box; a category's descriptor names its own.
    internal static void LongDressGlyph(SKCanvas c)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(38, 10);
        p.LineTo(58, 10);
        p.LineTo(62, 34);
        p.CubicTo(70, 52, 82, 72, 86, 90);
        p.QuadTo(48, 96, 10, 90);
        p.CubicTo(14, 72, 26, 52, 34, 34);
        p.Close();
        Part(c, p, Magenta);
        // The waist runs from x 34 to 62 at y 34; the belt goes one unit past it on both sides and
        // is drawn after the dress, so it hides the outline there.
        using var belt = Fill(GoldLight);
        c.DrawRect(new SKRect(33, 32, 63, 37), belt);
        using var fold = Stroke(Darker(Magenta, 0.25f), 2.5f);
        c.DrawLine(48, 40, 44, 90, fold);
        c.DrawLine(56, 42, 66, 90, fold);
    }

    /// <summary>
    /// The neckline's control point is at y 26, but a quadratic curve only goes halfway to it, so
    /// the collar dips from 14 to 20. The heart must follow the shirt or the fill would cover it.
    /// </summary>
    internal static void TopsGlyph(SKCanvas c)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(34, 14);
        p.QuadTo(48, 26, 62, 14);
        p.LineTo(86, 26);
        p.LineTo(78, 44);
        p.LineTo(68, 40);
        p.LineTo(68, 84);
        p.LineTo(28, 84);
        p.LineTo(28, 40);
        p.LineTo(18, 44);
        p.LineTo(10, 26);
        p.Close();
        Part(c, p, Coral);
        using var heart = Heart(48, 56, 22);
        using var hp = Fill(SKColors.White.WithAlpha(0.85f));
        c.DrawPath(heart, hp);
    }

    internal static void BottomGlyph(SKCanvas c)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(28, 14);
        p.LineTo(68, 14);
        p.LineTo(86, 80);
        p.QuadTo(48, 90, 10, 80);
        p.Close();
        Part(c, p, Teal);
        using var band = Fill(Darker(Teal, 0.25f));
        c.DrawRect(new SKRect(28, 14, 68, 24), band);
        using var pleat = Stroke(Darker(Teal, 0.3f), 2.5f);
        // Each pleat leans outward in proportion to its distance from the middle, following the
        // flare of the skirt: 34 ends at 24.2, 48 stays upright and 62 ends at 71.8.
        foreach (float x in new[] { 34f, 48f, 62f })
        {
            c.DrawLine(x, 26, x + (x - 48) * 0.7f, 84, pleat);
        }
    }

    /// <summary>
    /// Built back to front: the hair mass, then the face over it, then the fringe over the
    /// forehead. Moving the face to the end would hide the fringe.
    /// </summary>
    internal static void HairGlyph(SKCanvas c)
    {
        var hair = new SKColor(0x8A, 0x4A, 0x2A);
        using var back = new SKPathBuilder();
        back.MoveTo(48, 8);
        back.CubicTo(84, 8, 88, 44, 84, 88);
        back.LineTo(12, 88);
        back.CubicTo(8, 44, 12, 8, 48, 8);
        back.Close();
        Part(c, back, hair);
        using var face = Fill(new SKColor(0xFF, 0xDC, 0xC4));
        c.DrawOval(new SKRect(28, 28, 68, 74), face);
        using var fringe = new SKPathBuilder();
        fringe.MoveTo(24, 44);
        fringe.CubicTo(26, 18, 60, 14, 72, 40);
        fringe.CubicTo(58, 30, 42, 30, 24, 44);
        fringe.Close();
        Part(c, fringe, hair, 2f);
        using var shine = Stroke(SKColors.White.WithAlpha(0.5f), 3f);
        // Skia measures arc angles clockwise from 3 o'clock because y points down, so 210 to 260
        // is the upper left. The other arcs here read the same way.
        c.DrawArc(new SKRect(20, 12, 76, 60), 210, 50, false, shine);
    }

    internal static void EyesGlyph(SKCanvas c)
    {
        using var white = new SKPathBuilder();
        white.MoveTo(10, 52);
        white.QuadTo(48, 16, 86, 52);
        white.QuadTo(48, 80, 10, 52);
        white.Close();
        using var wp = Fill(SKColors.White);
        c.DrawPath(white, wp);
        using (var iris = Radial(48, 50, 18, [new SKColor(0x9A, 0x6A, 0xF0), VioletDeep], null))
        {
            c.DrawCircle(48, 51, 17, iris);
        }
        using var pupil = Fill(Ink);
        c.DrawCircle(48, 51, 8, pupil);
        using var hi = Fill(SKColors.White);
        c.DrawCircle(43, 45, 4, hi);
        // The upper lid repeats the top curve of the white and comes after the iris. Both the
        // curve and the iris peak at y 34, so the 4.5-wide line covers the place where they meet.
        using var lid = Stroke(Ink, 4.5f);
        using var top = new SKPathBuilder();
        top.MoveTo(10, 52);
        top.QuadTo(48, 16, 86, 52);
        c.DrawPath(top, lid);
        using var lash = Stroke(Ink, 3f);
        // Start point and offset for each lash, mirrored about x = 48: the lash at 22 leans left
        // by 5 and its partner at 74 leans right by 5. A changed lash needs the same change in its
        // partner.
        foreach (var (x, y, dx, dy) in new[] { (22f, 41f, -5f, -8f), (34f, 34f, -2f, -10f), (48f, 31f, 0f, -10f), (62f, 34f, 2f, -10f), (74f, 41f, 5f, -8f) })
        {
            c.DrawLine(x, y, x + dx, y + dy, lash);
        }
    }

    internal static void EyeBrowsGlyph(SKCanvas c)
    {
        var brow = new SKColor(0x6A, 0x3A, 0x22);
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (!left)
            {
                // Mirrors about x = 48, so x becomes 96 - x and the brow from 8 to 44 lands on 88
                // to 52. The restore at the end of each pass keeps the flip away from the eyes
                // drawn below.
                c.Scale(-1, 1, 48, 48);
            }
            using var p = new SKPathBuilder();
            p.MoveTo(8, 54);
            p.QuadTo(22, 30, 44, 38);
            p.LineTo(42, 46);
            p.QuadTo(24, 40, 8, 54);
            p.Close();
            Part(c, p, brow, 1.5f);
            c.Restore();
        }
        using var eye = Stroke(Ink.WithAlpha(0.6f), 3f);
        c.DrawArc(new SKRect(12, 60, 40, 76), 200, 140, false, eye);
        c.DrawArc(new SKRect(56, 60, 84, 76), 200, 140, false, eye);
    }

    /// <summary>
    /// The two lips share their corners but not the mouth line: the upper lip's lower edge reaches
    /// y 52 in the middle and the lower lip's top edge 53. Their outlines each extend 1.5 and close
    /// that gap, and the upper lip, drawn second, keeps its edge on top.
    /// </summary>
    internal static void LipsGlyph(SKCanvas c)
    {
        using var upper = new SKPathBuilder();
        upper.MoveTo(8, 50);
        upper.CubicTo(22, 30, 36, 28, 48, 38);
        upper.CubicTo(60, 28, 74, 30, 88, 50);
        upper.QuadTo(48, 54, 8, 50);
        upper.Close();
        using var lower = new SKPathBuilder();
        lower.MoveTo(8, 50);
        lower.QuadTo(48, 56, 88, 50);
        lower.CubicTo(76, 76, 20, 76, 8, 50);
        lower.Close();
        var lip = new SKColor(0xE8, 0x22, 0x5A);
        Part(c, lower, lip);
        Part(c, upper, Darker(lip, 0.05f));
        using var hi = Fill(SKColors.White.WithAlpha(0.6f));
        c.DrawOval(new SKRect(36, 58, 58, 64), hi);
    }

    internal static void BlushGlyph(SKCanvas c)
    {
        using (var compact = new SKPathBuilder())
        {
            compact.AddCircle(40, 56, 32);
            Part(c, compact, GoldLight);
        }
        using (var pan = Radial(40, 56, 24, [new SKColor(0xFF, 0xA0, 0xB8), new SKColor(0xF0, 0x60, 0x88)], null))
        {
            c.DrawCircle(40, 56, 24, pan);
        }
        c.Save();
        // The brush is laid out upright and tilted 40 degrees clockwise about (70, 40), which
        // swings the bristles to the upper right and the handle down across the compact.
        c.RotateDegrees(40, 70, 40);
        using var handle = new SKPathBuilder();
        handle.AddRoundRect(new SKRect(64, 30, 76, 90), 5, 5);
        Part(c, handle, Violet, 2f);
        // The tuft ends at y 32 while the handle starts at 30; drawing it second hides the
        // handle's end.
        using var tuft = new SKPathBuilder();
        tuft.MoveTo(62, 32);
        tuft.CubicTo(58, 10, 82, 10, 78, 32);
        tuft.Close();
        Part(c, tuft, new SKColor(0xF8, 0xB8, 0x8A), 2f);
        c.Restore();
    }

    internal static void EarringsGlyph(SKCanvas c)
    {
        foreach (float x in new[] { 30f, 66f })
        {
            using var hook = Stroke(GoldDeep, 4f);
            c.DrawArc(new SKRect(x - 8, 8, x + 8, 24), 180, 200, false, hook);
            c.DrawLine(x, 24, x, 38, hook);
            using var drop = Drop(x, 60, 24, 42);
            Part(c, drop, Rose);
            using var hi = Fill(SKColors.White.WithAlpha(0.7f));
            c.DrawCircle(x - 4, 62, 3.5f, hi);
        }
    }

    internal static void JhumkaGlyph(SKCanvas c)
    {
        using var stud = new SKPathBuilder();
        stud.AddCircle(48, 18, 10);
        Part(c, stud, Rose);
        using var bell = new SKPathBuilder();
        bell.MoveTo(48, 28);
        bell.CubicTo(30, 30, 22, 56, 18, 70);
        bell.LineTo(78, 70);
        bell.CubicTo(74, 56, 66, 30, 48, 28);
        bell.Close();
        Part(c, bell, Gold);
        using var dot = Fill(GoldDeep);
        // Seven dots 8.6 apart run from x 22 to 73.6, under the bell's rim from 18 to 78. With a
        // radius of 4 they nearly touch, so a larger radius or more dots needs a new spacing.
        for (int i = 0; i < 7; i++)
        {
            c.DrawCircle(22 + i * 8.6f, 76, 4, dot);
            using var pearl = Fill(SKColors.White);
            c.DrawCircle(22 + i * 8.6f, 84, 3.2f, pearl);
        }
        using var band = Stroke(RoseDeep, 3f);
        c.DrawLine(28, 58, 68, 58, band);
    }

    internal static void NoseRingGlyph(SKCanvas c)
    {
        using var ring = Stroke(Gold, 7f);
        // A sweep of 330 from 120 ends at 90 degrees, leaving a 30-degree opening at the bottom,
        // just left of centre. The rose stud sits beside that open end, and the white ball at (48,
        // 14) lies exactly on the top of the ring.
        c.DrawArc(new SKRect(14, 14, 82, 82), 120, 330, false, ring);
        using var ringHi = Stroke(GoldLight, 2.5f);
        c.DrawArc(new SKRect(16, 16, 80, 80), 170, 120, false, ringHi);
        using var chain = Stroke(GoldDeep, 2f);
        c.DrawArc(new SKRect(40, 50, 96, 96), 180, 90, false, chain);
        Ball(c, 22, 72, 9, Rose);
        Ball(c, 48, 14, 5, SKColors.White);
    }

    internal static void NecklaceGlyph(SKCanvas c)
    {
        var gem = new SKColor(0x3E, 0xC8, 0xE8);
        using var chain = Stroke(Gold, 4f);
        // The box starts above the glyph area, but only the lower arc from 20 to 160 degrees is
        // drawn, and it begins near y 40. Its centre (48, 26) and radius 40 are repeated in the
        // pearl formula below and must change with it.
        c.DrawArc(new SKRect(8, -14, 88, 66), 20, 140, false, chain);
        var rnd = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            // Pearls sit every 18 degrees from 35 to 143, close to evenly balanced around the
            // lowest point at 90.
            float a = (35 + i * 18) * MathF.PI / 180f;
            Ball(c, 48 + 40 * MathF.Cos(a), 26 + 40 * MathF.Sin(a), 4.5f, SKColors.White);
        }
        using var pend = Drop(48, 76, 22, 30);
        c.Save();
        // Turns the drop upside down about its own y, so the point at y 76 stays put. Part's
        // shading flips with it.
        c.Scale(1, -1, 48, 76);
        Part(c, pend, gem);
        c.Restore();
    }

    internal static void MathPattiGlyph(SKCanvas c)
    {
        using var chain = Stroke(Gold, 4f);
        c.DrawArc(new SKRect(6, 10, 90, 70), 190, 160, false, chain);
        c.DrawLine(48, 10, 48, 52, chain);
        for (int i = 0; i < 5; i++)
        {
            // The beads reuse the chain's ellipse, centre (48, 40) with radii 42 and 30. They run
            // from 200 to 340 degrees, and the third, at 270, lands on (48, 10), where the
            // vertical strand begins.
            float a = (200 + i * 35) * MathF.PI / 180f;
            Ball(c, 48 + 42 * MathF.Cos(a), 40 + 30 * MathF.Sin(a), 4f, SKColors.White);
        }
        using var tikka = new SKPathBuilder();
        tikka.AddCircle(48, 64, 14);
        Part(c, tikka, Gold);
        Ball(c, 48, 64, 7, RoseDeep);
        using var drop = Drop(48, 86, 12, 14);
        c.Save();
        c.Scale(1, -1, 48, 86);
        Part(c, drop, SKColors.White, 1.5f);
        c.Restore();
    }

    internal static void BindiGlyph(SKCanvas c)
    {
        using var face = Fill(new SKColor(0xFF, 0xDC, 0xC4));
        c.DrawOval(new SKRect(10, 20, 86, 100), face);
        using var brow = Stroke(new SKColor(0x6A, 0x3A, 0x22), 4f);
        c.DrawArc(new SKRect(16, 56, 42, 72), 200, 130, false, brow);
        // Mirroring an arc turns angle a into 540 - a, so the left brow's 200 to 330 becomes 210
        // to 340 here. That is why the start angle differs while the sweep stays at 130.
        c.DrawArc(new SKRect(54, 56, 80, 72), 210, 130, false, brow);
        using var drop = Drop(48, 40, 16, 26);
        Part(c, drop, RoseDeep, 2f);
        Ball(c, 48, 46, 5, Gold);
    }

    /// <summary>
    /// Bangles are 26 tall and 14 apart, so each one overlaps the one before it by 12. The dark
    /// full oval gives the far side, and the thinner bright arc over its lower half gives the near
    /// side, with 1.5 of dark edge showing above and below. The colour array needs an entry for
    /// each pass of the loop.
    /// </summary>
    internal static void BanglesGlyph(SKCanvas c)
    {
        var cols = new[] { Gold, Rose, Teal, Gold };
        for (int i = 0; i < 4; i++)
        {
            float y = 24 + i * 14;
            using var back = Stroke(Darker(cols[i], 0.35f), 8f);
            c.DrawOval(new SKRect(14, y, 82, y + 26), back);
            using var front = Stroke(cols[i], 5f);
            c.DrawArc(new SKRect(14, y, 82, y + 26), 10, 160, false, front);
            using var hi = Stroke(SKColors.White.WithAlpha(0.7f), 2f);
            c.DrawArc(new SKRect(16, y + 1, 80, y + 25), 60, 40, false, hi);
        }
    }

    internal static void BracletsGlyph(SKCanvas c)
    {
        var gem = new SKColor(0x3E, 0xC8, 0xE8);
        using var chain = Stroke(Gold, 3f);
        c.DrawOval(new SKRect(10, 26, 86, 70), chain);
        for (int i = 0; i < 12; i++)
        {
            // Twelve beads at 30-degree steps follow the chain's oval, with radii 38 and 22. Each
            // third one is a larger gem, which puts gems at 0, 90, 180 and 270 degrees, the lowest
            // just above the heart.
            float a = i * MathF.PI / 6f;
            Ball(c, 48 + 38 * MathF.Cos(a), 48 + 22 * MathF.Sin(a), i % 3 == 0 ? 6f : 4f, i % 3 == 0 ? gem : SKColors.White);
        }
        using var heart = Heart(48, 82, 22);
        Part(c, heart, Rose, 2f);
    }

    internal static void MehndiGlyph(SKCanvas c)
    {
        var skin = new SKColor(0xF4, 0xC8, 0xA4);
        using var hand = new SKPathBuilder();
        hand.AddRoundRect(new SKRect(24, 40, 70, 92), 16, 16);
        // Left edge and top of each finger. They are 11 wide and 12 apart, and they end at y 56,
        // well inside the palm that starts at 40, so that the shapes overlap and can be merged.
        foreach (var (x, top) in new[] { (24f, 18f), (36f, 8f), (48f, 6f), (60f, 12f) })
        {
            hand.AddRoundRect(new SKRect(x, top, x + 11, 56), 5.5f, 5.5f);
        }
        c.Save();
        // The canvas rotation does not touch the builder: the thumb is added in the same upright
        // coordinates as the palm, and the whole hand tilts when it is drawn. The henna is painted
        // before the restore so that it tilts with the hand.
        c.RotateDegrees(-12, 48, 60);
        hand.AddRoundRect(new SKRect(66, 46, 78, 80), 6, 6);
        using (var parts = hand.Snapshot())
        using (var simple = parts.Simplify())
        {
            Part(c, simple ?? parts, skin, 2.5f);
        }
        var henna = new SKColor(0xA0, 0x3A, 0x14);
        using var h = Stroke(henna, 2f);
        c.DrawCircle(47, 66, 9, h);
        c.DrawCircle(47, 66, 3, h);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.DrawCircle(47 + 13 * MathF.Cos(a), 66 + 13 * MathF.Sin(a), 2.2f, h);
        }
        // These are the finger centres, each left edge plus 5.5, so they must move together with
        // the fingers above.
        foreach (float x in new[] { 29.5f, 41.5f, 53.5f, 65.5f })
        {
            c.DrawLine(x, 34, x, 48, h);
            c.DrawCircle(x, 28, 2, h);
        }
        c.Restore();
    }

    internal static void DupattaGlyph(SKCanvas c)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(10, 18);
        p.CubicTo(40, 8, 60, 28, 86, 16);
        p.CubicTo(80, 40, 84, 66, 74, 92);
        p.CubicTo(60, 80, 50, 84, 38, 92);
        p.CubicTo(36, 66, 20, 44, 10, 18);
        p.Close();
        Part(c, p, Violet);
        using var border = Stroke(GoldLight, 4f);
        using var hem = new SKPathBuilder();
        hem.MoveTo(74, 90);
        hem.CubicTo(60, 78, 50, 82, 40, 90);
        c.DrawPath(hem, border);
        using var dots = Fill(GoldLight);
        // The fixed seed gives the same dots on each drawing. Next(40) yields 0 to 39, so centres
        // fall between 30 and 69, an area that is not wholly inside the cloth: near y 69 its left
        // edge is at about x 33. Check the picture after changing the seed, the count or the
        // ranges.
        var rnd = new Random(2);
        for (int i = 0; i < 9; i++)
        {
            c.DrawCircle(30 + rnd.Next(40), 30 + rnd.Next(40), 2.2f, dots);
        }
    }

    internal static void BagsGlyph(SKCanvas c)
    {
        using var strap = Stroke(RoseDeep, 6f);
        c.DrawArc(new SKRect(26, 8, 70, 56), 180, 180, false, strap);
        using var body = new SKPathBuilder();
        body.MoveTo(14, 38);
        body.LineTo(82, 38);
        body.LineTo(88, 86);
        body.QuadTo(48, 92, 8, 86);
        body.Close();
        Part(c, body, Rose);
        using var flap = new SKPathBuilder();
        flap.MoveTo(14, 38);
        flap.LineTo(82, 38);
        flap.LineTo(76, 56);
        flap.QuadTo(48, 64, 20, 56);
        flap.Close();
        // The flap shares the bag's top edge and overlays its upper part. Its lower curve reaches
        // y 60 in the middle, so the clasp centred at 58 covers that edge and has to come last.
        Part(c, flap, RoseDeep, 2f);
        Ball(c, 48, 58, 6, Gold);
    }

    /// <summary>
    /// Upper, toe and heel are one closed outline, so a single gradient shades them all. The dark
    /// sole line then covers the outline along the flat bottom edge at y 82.
    /// </summary>
    internal static void ShoesGlyph(SKCanvas c)
    {
        using var shoe = new SKPathBuilder();
        shoe.MoveTo(16, 26);
        shoe.CubicTo(24, 24, 30, 40, 40, 52);
        shoe.CubicTo(52, 64, 76, 62, 88, 70);
        shoe.CubicTo(90, 78, 84, 82, 74, 82);
        shoe.LineTo(40, 82);
        shoe.CubicTo(32, 70, 24, 64, 20, 60);
        shoe.LineTo(20, 88);
        shoe.LineTo(12, 88);
        shoe.LineTo(10, 40);
        shoe.Close();
        Part(c, shoe, new SKColor(0xE0, 0x18, 0x48));
        using var sole = Stroke(Ink, 3f);
        c.DrawLine(40, 82, 76, 82, sole);
        Ball(c, 30, 42, 5, GoldLight);
    }

    internal static void SocksGlyph(SKCanvas c)
    {
        using var sock = new SKPathBuilder();
        sock.MoveTo(30, 8);
        sock.LineTo(58, 8);
        sock.LineTo(58, 56);
        sock.CubicTo(58, 64, 66, 66, 76, 68);
        sock.CubicTo(90, 72, 88, 92, 72, 92);
        sock.LineTo(44, 92);
        sock.CubicTo(34, 92, 30, 84, 30, 72);
        sock.Close();
        Part(c, sock, SKColors.White, 3f);
        using var stripe = Fill(Teal);
        // The leg spans x 30 to 58 and half of its outline, 1.5, lies inside it, so stripes from
        // 31.5 to 56.5 stop where the outline begins. A different outline width needs different
        // stripe edges.
        c.DrawRect(new SKRect(31.5f, 16, 56.5f, 22), stripe);
        using var stripe2 = Fill(Rose);
        c.DrawRect(new SKRect(31.5f, 26, 56.5f, 32), stripe2);
    }

    internal static void PomPomGlyph(SKCanvas c)
    {
        // The seed keeps the tuft identical on each drawing. Every strand takes two random values,
        // angle then length from 16 to 37, so an extra draw or a swapped order changes all strands
        // after it.
        var rnd = new Random(9);
        var cols = new[] { Rose, Magenta, GoldLight };
        using var handle = new SKPathBuilder();
        handle.AddRoundRect(new SKRect(42, 60, 54, 92), 5, 5);
        // Drawn before the strands so that they fall over the top of the handle.
        Part(c, handle, Violet, 2f);
        for (int i = 0; i < 40; i++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2);
            float len = 16 + rnd.Next(22);
            using var strand = Stroke(cols[i % 3], 5f);
            c.DrawLine(48, 42, 48 + len * MathF.Cos(a), 40 + len * MathF.Sin(a), strand);
        }
    }

    internal static void BallsGlyph(SKCanvas c)
    {
        using var ball = new SKPathBuilder();
        ball.AddCircle(48, 50, 38);
        using (var fill = Radial(36, 36, 56, [new SKColor(0xFF, 0xC0, 0x80), new SKColor(0xF0, 0x7A, 0x20), new SKColor(0xB0, 0x48, 0x08)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(ball, fill);
        }
        using var seam = Stroke(new SKColor(0x5A, 0x22, 0x04), 3f);
        c.DrawPath(ball, seam);
        c.DrawLine(10, 50, 86, 50, seam);
        c.DrawLine(48, 12, 48, 88, seam);
        // The side seams are parts of ovals centred at x 14 and 82, near the ball's edges. Only
        // the 120 degrees facing the middle are drawn, which keeps both arcs inside the ball; 120
        // to 240 is the mirror of -60 to 60.
        c.DrawArc(new SKRect(-6, 22, 34, 78), -60, 120, false, seam);
        c.DrawArc(new SKRect(62, 22, 102, 78), 120, 120, false, seam);
    }

    internal static void HairBandsGlyph(SKCanvas c)
    {
        using var band = Stroke(Rose, 12f);
        c.DrawArc(new SKRect(10, 22, 86, 104), 190, 160, false, band);
        using var hi = Stroke(SKColors.White.WithAlpha(0.55f), 3f);
        c.DrawArc(new SKRect(12, 20, 84, 100), 220, 60, false, hi);
        using var bowL = new SKPathBuilder();
        bowL.MoveTo(62, 26);
        bowL.CubicTo(48, 4, 40, 34, 62, 26);
        bowL.Close();
        using var bow = new SKPathBuilder();
        bow.MoveTo(62, 26);
        // Both loops leave from and return to (62, 26), with control points mirrored about x = 62,
        // such as 40 and 84. The gold ball is drawn last to cover the point where they meet.
        bow.CubicTo(40, 2, 34, 44, 62, 26);
        bow.CubicTo(90, 44, 84, 2, 62, 26);
        bow.Close();
        Part(c, bow, Magenta, 2.5f);
        Ball(c, 62, 26, 6, Gold);
    }
}
