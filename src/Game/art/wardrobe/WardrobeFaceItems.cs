/*
 * Draws make-up and jewellery on the face and mehndi on both hands, at fixed canvas positions with
 * x = 300 as the middle line. Eyes, Brows and Lips turn the item into a style record and leave the
 * drawing to CharacterFace; the public methods that build those records can be called without
 * drawing. The other methods paint directly, choose a variant by Template and use a default arm
 * for names they do not list. MathPatti strings its chains through Beads, and Mehndi prepares a
 * clipped canvas, mirrored for the second hand, before MehndiPattern runs.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Make-up, face jewellery and mehndi.</summary>
public static class WardrobeFaceItems
{
    private static SKPoint P(float x, float y) => new(x, y);

    internal static void Eyes(SKCanvas canvas, WardrobeItem item) => CharacterFace.DrawEyes(canvas, EyeStyleOf(item));

    internal static void Brows(SKCanvas canvas, WardrobeItem item) => CharacterFace.DrawBrows(canvas, BrowStyleOf(item));

    internal static void Lips(SKCanvas canvas, WardrobeItem item) => CharacterFace.DrawLips(canvas, LipStyleOf(item));

    /// <summary>
    /// The accent becomes the liner and the second colour goes in third place, which the default
    /// arm leaves null. Alpha sets its strength: 150 of 255 is about 59% for winged, 90 about 35%
    /// for soft. Glitter follows a sequins pattern in any template, and the glitter template has it
    /// regardless.
    /// </summary>
    public static EyeStyle EyeStyleOf(WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0x6B, 0x42, 0x26));
        var liner = col.Accent;
        bool glitter = item.Pattern == "sequins" || item.Template == "glitter";
        // Every item grows the opening a little so it covers the default eye completely.
        return item.Template switch
        {
            "winged" => new EyeStyle(col.Main, liner, col.Second.WithAlpha(150), Wing: 11, Lashes: 1.2f, Grow: 1.2f, Glitter: glitter),
            "smoky" => new EyeStyle(col.Main, liner, CharacterFace.Darker(col.Second, 0.4f), Wing: 5, Lashes: 1.4f, Grow: 1.2f, Glitter: glitter, ShadowAccent: new SKColor(0x30, 0x20, 0x30)),
            "doe" => new EyeStyle(col.Main, liner, col.Second.WithAlpha(110), Wing: 1, Lashes: 1.8f, Grow: 2.2f, Glitter: glitter),
            "cat" => new EyeStyle(col.Main, liner, col.Second, Wing: 14, Lashes: 1.2f, Lift: 3, Grow: 1.2f, Glitter: glitter),
            "glitter" => new EyeStyle(col.Main, liner, CharacterFace.Lighter(col.Second, 0.2f), Wing: 6, Lashes: 1.4f, Grow: 1.2f, Glitter: true, ShadowAccent: WardrobePaint.Gold),
            "dramatic" => new EyeStyle(col.Main, liner, col.Second, Wing: 10, Lashes: 2.2f, Lift: 2, Grow: 1.6f, Glitter: glitter, ShadowAccent: CharacterFace.Darker(col.Second, 0.5f)),
            "soft" => new EyeStyle(col.Main, CharacterFace.Mix(liner, new SKColor(0x6B, 0x42, 0x30), 0.5f), col.Second.WithAlpha(90), Wing: 0, Lashes: 1.1f, Grow: 1.2f, Glitter: glitter),
            _ => new EyeStyle(col.Main, liner, null, Wing: 2, Lashes: 1.1f, Grow: 1.2f, Glitter: glitter),
        };
    }

    /// <summary>
    /// Two variants thin the main colour: alpha 210 of 255, about 82%, for soft and 225, about 88%,
    /// for feathered. The first number runs from 4.5 for thin to 8 for bold, the second from 3 for
    /// straight to 9 for arched; an unlisted template gets 6 and 7.
    /// </summary>
    public static BrowStyle BrowStyleOf(WardrobeItem item)
    {
        var c = ItemColors.From(item, new SKColor(0x3B, 0x24, 0x18)).Main;
        return item.Template switch
        {
            "arched" => new BrowStyle(c, 5.5f, 9),
            "straight" => new BrowStyle(c, 6f, 3),
            "soft" => new BrowStyle(c.WithAlpha(210), 5.5f, 6),
            "bold" => new BrowStyle(c, 8f, 6, 1.05f),
            "thin" => new BrowStyle(c, 4.5f, 7, 1.1f),
            "angled" => new BrowStyle(c, 6f, 8, 1f, 3),
            "feathered" => new BrowStyle(c.WithAlpha(225), 7f, 6, 1f),
            _ => new BrowStyle(c, 6f, 7, 0.95f),
        };
    }

    /// <summary>
    /// Sequins add glitter in the full, heart and bold arms. The gloss arm turns it on whatever the
    /// pattern, and the rest leave it at the record's default. Ombre makes both its tones from the
    /// one main colour, 35% lighter for the first and 10% darker for Inner.
    /// </summary>
    public static LipStyle LipStyleOf(WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xD6, 0x33, 0x6C));
        bool glitter = item.Pattern == "sequins";
        return item.Template switch
        {
            "full" => new LipStyle(col.Main, Grow: 3f, Glitter: glitter),
            "heart" => new LipStyle(col.Main, Grow: 2f, Gloss: 0.8f, Glitter: glitter),
            "bold" => new LipStyle(CharacterFace.Darker(col.Main, 0.1f), Grow: 2.2f, Gloss: 0.4f, Glitter: glitter),
            "gloss" => new LipStyle(col.Main, Grow: 1.6f, Gloss: 1f, Glitter: true),
            "ombre" => new LipStyle(CharacterFace.Lighter(col.Main, 0.35f), Inner: CharacterFace.Darker(col.Main, 0.1f), Grow: 1.6f),
            "matte" => new LipStyle(col.Main, Grow: 1.6f, Matte: true),
            "pout" => new LipStyle(col.Main, Grow: 3.2f, Gloss: 0.9f),
            _ => new LipStyle(col.Main, Grow: 1.2f, Gloss: 0.6f),
        };
    }

    /// <summary>
    /// The cheek colour goes down first and each template's extras after it, so hearts, freckles
    /// and highlights lie on top of the blush. Paired extras are set evenly about the middle: 252
    /// and 348 are each 48 from 300, 244 and 356 each 56.
    /// </summary>
    internal static void Blush(SKCanvas canvas, WardrobeItem item)
    {
        var c = ItemColors.From(item, new SKColor(0xFF, 0x8F, 0xA3)).Main;
        switch (item.Template)
        {
            case "swept":
                CharacterFace.DrawBlush(canvas, c, 1f, 1.1f, 18);
                break;
            case "heart":
                CharacterFace.DrawBlush(canvas, c, 0.9f, 0.9f);
                foreach (var x in new[] { 252f, 348f })
                {
                    using var hp = CharacterFace.Fill(c.WithAlpha(150));
                    hp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
                    Heart(canvas, P(x, 140), 8, hp);
                }
                break;
            case "sunkissed":
                CharacterFace.DrawBlush(canvas, c, 0.9f, 1.2f);
                using (var bridge = new SKPaint { IsAntialias = true })
                {
                    bridge.Shader = SKShader.CreateRadialGradient(P(300, 136), 26, [c.WithAlpha(110), c.WithAlpha(0)], SKShaderTileMode.Clamp);
                    canvas.DrawOval(P(300, 136), new SKSize(30, 12), bridge);
                }
                break;
            case "contour":
                CharacterFace.DrawBlush(canvas, c, 0.8f, 1f, 10);
                foreach (var left in new[] { true, false })
                {
                    // The sign mirrors one shape to both cheeks, centred at x 230 and 370 and
                    // turned by 20 and -20 degrees. Positive angles turn clockwise here, so the
                    // outer ends rise on both sides. Save and Restore keep the first turn from
                    // adding to the second.
                    float s = left ? -1 : 1;
                    using var sh = new SKPaint { IsAntialias = true, Color = new SKColor(0x9A, 0x5A, 0x40, 60) };
                    sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
                    canvas.Save();
                    canvas.RotateDegrees(-s * 20, 300 + s * 70, 160);
                    canvas.DrawOval(P(300 + s * 70, 160), new SKSize(20, 6), sh);
                    canvas.Restore();
                }
                break;
            case "freckles":
                CharacterFace.DrawBlush(canvas, c, 0.6f, 1f);
                // The constant seed gives every item the same freckles; changing the order of the
                // draws below would move them.
                var rnd = new Random(8);
                using (var dot = CharacterFace.Fill(new SKColor(0x9A, 0x5A, 0x40, 150)))
                {
                    for (int i = 0; i < 34; i++)
                    {
                        float x = 250 + (float)rnd.NextDouble() * 100;
                        // Spots less than 8 units from the middle line are dropped and not drawn
                        // again, so there can be fewer than 34. The gap is 16 of the 100 units,
                        // which costs about five on average.
                        if (Math.Abs(x - 300) < 8)
                        {
                            continue;
                        }
                        canvas.DrawCircle(x, 130 + (float)rnd.NextDouble() * 18, 0.9f + (float)rnd.NextDouble() * 0.8f, dot);
                    }
                }
                break;
            case "glow":
                CharacterFace.DrawBlush(canvas, c, 0.8f, 1f);
                foreach (var x in new[] { 244f, 356f })
                {
                    using var hi = new SKPaint { IsAntialias = true };
                    hi.Shader = SKShader.CreateRadialGradient(P(x, 124), 14, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
                    canvas.DrawOval(P(x, 124), new SKSize(16, 7), hi);
                }
                break;
            case "rosy":
                CharacterFace.DrawBlush(canvas, c, 1.2f, 0.85f);
                break;
            default:
                CharacterFace.DrawBlush(canvas, c, 1f, 1f);
                break;
        }
    }

    /// <summary>
    /// Runs from the lower tip up the left side to the notch, then down a mirrored right side. The
    /// tip is r below c and the notch half of r above it, so r = 8 at y = 140 puts them at 148 and
    /// 136.
    /// </summary>
    public static void Heart(SKCanvas canvas, SKPoint c, float r, SKPaint paint)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(c.X, c.Y + r);
        p.CubicTo(c.X - r * 1.6f, c.Y - r * 0.2f, c.X - r * 0.8f, c.Y - r * 1.4f, c.X, c.Y - r * 0.5f);
        p.CubicTo(c.X + r * 0.8f, c.Y - r * 1.4f, c.X + r * 1.6f, c.Y - r * 0.2f, c.X, c.Y + r);
        p.Close();
        canvas.DrawBuilt(p, paint);
    }

    internal static void Bindi(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xC2, 0x18, 0x5B));
        var c = P(300, 76);
        using var fill = new SKPaint { IsAntialias = true };
        // The plain, teardrop, crescent, star and vertical shapes share this fill. The light is
        // slightly up and left of c, and anything 7 or more units from it takes the darkest tone,
        // so the tall vertical shape is bright in the middle and dark at both ends.
        fill.Shader = SKShader.CreateRadialGradient(P(c.X - 1, c.Y - 1.5f), 7, [CharacterFace.Lighter(col.Main, 0.4f), col.Main, CharacterFace.Darker(col.Main, 0.35f)], SKShaderTileMode.Clamp);
        switch (item.Template)
        {
            case "teardrop":
            {
                using var p = CharacterShapes.Closed(P(300, 64), P(304.5f, 76), P(300, 82), P(295.5f, 76));
                canvas.DrawPath(p, fill);
                break;
            }
            case "stone":
                WardrobePaint.Gem(canvas, c, 5f, col.Main, col.Second);
                break;
            case "crescent":
            {
                using var moon = new SKPathBuilder();
                moon.AddCircle(c.X, c.Y, 6);
                using var m = moon.Detach();
                using var cut = new SKPathBuilder();
                cut.AddCircle(c.X, c.Y - 3.5f, 5.5f);
                using var cp = cut.Detach();
                // Cutting a circle of 5.5 at y = 72.5 from one of 6 at y = 76 leaves a crescent
                // open at the top and 4 units thick at the bottom, from 78 to 82. Op gives null
                // when it fails, and then just the gem is drawn.
                using var shape = m.Op(cp, SKPathOp.Difference);
                if (shape != null)
                {
                    canvas.DrawPath(shape, fill);
                }
                WardrobePaint.Gem(canvas, P(300, 72), 2f, col.Second);
                break;
            }
            case "star":
                WardrobePaint.Star(canvas, c, 6.5f, fill);
                WardrobePaint.Gem(canvas, c, 1.6f, SKColors.White);
                break;
            case "floral":
                WardrobePaint.Flower(canvas, c, 9, col.Main, col.Second);
                break;
            case "vertical":
            {
                using var p = CharacterShapes.Closed(P(300, 60), P(302.5f, 74), P(300, 88), P(297.5f, 74));
                canvas.DrawPath(p, fill);
                WardrobePaint.Gem(canvas, P(300, 89), 1.8f, col.Second);
                break;
            }
            case "jewelled":
                WardrobePaint.Gem(canvas, c, 4.5f, col.Main, WardrobePaint.Gold);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3;
                    WardrobePaint.Gem(canvas, P(c.X + MathF.Cos(a) * 8, c.Y + MathF.Sin(a) * 8), 1.6f, SKColors.White);
                }
                break;
            default:
                canvas.DrawCircle(c, 5f, fill);
                break;
        }
    }

    internal static void NoseRing(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var nostril = P(311, 151);
        var metal = col.Main;
        // The ring and the hoop borrow this paint's shader so their strokes get a metal gradient.
        // It is declared outside the switch because both arms need it.
        using var paint = WardrobePaint.Metal(metal, new SKRect(290, 140, 330, 200));
        switch (item.Template)
        {
            case "stud":
            case "flower":
            case "kundan":
                if (item.Template == "flower")
                {
                    WardrobePaint.Flower(canvas, nostril, 7, metal, col.Second, 15);
                }
                else
                {
                    WardrobePaint.Gem(canvas, nostril, item.Template == "kundan" ? 4.2f : 3f, col.Second, metal);
                }
                break;
            case "ring":
            case "crescent":
            {
                using var ring = CharacterFace.Stroke(metal, item.Template == "crescent" ? 2.6f : 1.8f);
                ring.Shader = paint.Shader;
                // Starting at -70 and sweeping 320 degrees leaves a 40-degree gap at the top,
                // beside the nostril. The crescent's gem sits at the bottom of the same circle, at
                // nostril.Y + 12.
                canvas.DrawArc(new SKRect(nostril.X - 7, nostril.Y - 2, nostril.X + 7, nostril.Y + 12), -70, 320, false, ring);
                if (item.Template == "crescent")
                {
                    WardrobePaint.Gem(canvas, P(nostril.X, nostril.Y + 12), 2.2f, col.Second);
                }
                break;
            }
            default:
            {
                // The bridal nath: a large hoop with stones and pearls, and a chain up to the hair above the ear.
                using var hoop = CharacterFace.Stroke(metal, 2.2f);
                hoop.Shader = paint.Shader;
                var rect = new SKRect(nostril.X - 22, nostril.Y - 4, nostril.X + 16, nostril.Y + 38);
                canvas.DrawArc(rect, -80, 300, false, hoop);
                using var m = new SKPathBuilder();
                // Stones follow only the lower part of the hoop, from 20 to 160 degrees. The arc
                // is built again as a path because SKPathMeasure needs one, and DrawArc gives none
                // back.
                m.AddArc(rect, 20, 140);
                using var arc = m.Detach();
                using var measure = new SKPathMeasure(arc);
                // Spacing goes by distance along the curve, 4 units in and then every 7, which
                // keeps the stones even on an oval.
                for (float d = 4; d < measure.Length; d += 7)
                {
                    if (measure.GetPosition(d, out var pos))
                    {
                        if (item.Template == "pearl" || item.HasTrim("pearls"))
                        {
                            WardrobePaint.Pearl(canvas, pos, 2.6f);
                        }
                        else
                        {
                            WardrobePaint.Gem(canvas, pos, 2.2f, col.Second, metal);
                        }
                    }
                }
                WardrobePaint.Gem(canvas, P(rect.MidX - 2, rect.Bottom), 3.5f, col.Second, metal);
                // Other templates that reach this arm get the hoop alone. The chain's first point
                // follows the hoop, but its other points and its pearl are fixed, so moving the
                // nostril would stretch the chain.
                if (item.Template is "nath-chain" or "nath" or "pearl")
                {
                    using var chain = CharacterFace.Stroke(metal, 1.4f);
                    chain.PathEffect = SKPathEffect.CreateDash([2.5f, 1.5f], 0);
                    using var c = CharacterShapes.Open(P(rect.Right - 2, rect.MidY), P(350, 170), P(382, 140), P(392, 112));
                    canvas.DrawPath(c, chain);
                    WardrobePaint.Pearl(canvas, P(368, 158), 2.4f);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Works in layers: the centre chain, then the side chains unless the template is tikka, then
    /// the pendant. The pendant comes last so that it lies over the chain's lower end at y = 44.
    /// </summary>
    internal static void MathPatti(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var metal = col.Main;
        using var chain = CharacterFace.Stroke(metal, 2f);
        chain.Shader = WardrobePaint.Metal(metal, new SKRect(210, -10, 390, 80)).Shader;
        bool side = item.Template is not "tikka";
        bool pearls = item.Template == "pearl" || item.HasTrim("pearls");
        // The centre chain along the parting.
        using (var centre = CharacterShapes.Open(P(300, -4), P(300, 20), P(300, 44)))
        {
            canvas.DrawPath(centre, chain);
            Beads(canvas, centre, 6, pearls, col, metal);
        }
        if (side)
        {
            int rows = item.Template == "layered" ? 3 : item.Template == "chain" ? 1 : 2;
            for (int r = 0; r < rows; r++)
            {
                float dy = r * 9;
                foreach (var left in new[] { true, false })
                {
                    float s = left ? -1 : 1;
                    // Each further row drops by 9 in the middle but by only 3.6 at the parting and
                    // 5.4 at the outer end, so the rows spread between ends that stay close
                    // together.
                    using var arc = CharacterShapes.Open(P(300, 6 + dy * 0.4f), P(300 + s * 40, 14 + dy), P(300 + s * 76, 36 + dy), P(300 + s * 86, 66 + dy * 0.6f));
                    canvas.DrawPath(arc, chain);
                    Beads(canvas, arc, 8, pearls, col, metal);
                    if (item.Template is "classic" or "kundan" or "floral" or "borla")
                    {
                        using var measure = new SKPathMeasure(arc);
                        for (float d = 14; d < measure.Length; d += 16)
                        {
                            if (measure.GetPosition(d, out var p))
                            {
                                using var drop = CharacterFace.Stroke(metal, 1f);
                                canvas.DrawLine(p.X, p.Y, p.X, p.Y + 6, drop);
                                WardrobePaint.Gem(canvas, P(p.X, p.Y + 7), 1.7f, col.Second);
                            }
                        }
                    }
                }
            }
        }
        // The pendant on the forehead.
        var c = P(300, 52);
        switch (item.Template)
        {
            case "borla":
            {
                using var dome = WardrobePaint.Metal(metal, new SKRect(290, 42, 310, 62));
                canvas.DrawCircle(c, 9, dome);
                using var dots = CharacterFace.Fill(CharacterFace.Darker(metal, 0.3f));
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    canvas.DrawCircle(c.X + MathF.Cos(a) * 5.5f, c.Y + MathF.Sin(a) * 5.5f, 1f, dots);
                }
                break;
            }
            case "floral":
                WardrobePaint.Flower(canvas, c, 14, metal, col.Second);
                break;
            case "kundan":
                WardrobePaint.Gem(canvas, c, 7, col.Second, metal);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    WardrobePaint.Gem(canvas, P(c.X + MathF.Cos(a) * 10, c.Y + MathF.Sin(a) * 10), 2f, SKColors.White);
                }
                break;
            default:
            {
                using var tear = CharacterShapes.Closed(P(300, 44), P(307, 54), P(300, 64), P(293, 54));
                using var tp = WardrobePaint.Metal(metal, new SKRect(292, 44, 308, 64));
                canvas.DrawPath(tear, tp);
                WardrobePaint.Gem(canvas, P(300, 54), 4.2f, col.Second);
                if (pearls)
                {
                    WardrobePaint.Pearl(canvas, P(300, 68), 3f);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Walks the path by distance, starting half a step in to keep beads off the ends. The straight
    /// 48-unit centre chain with step 6 gets eight, at 3, 9 and on to 45; a path no longer than
    /// half a step gets none. The step must be above zero, or the loop would not end.
    /// </summary>
    private static void Beads(SKCanvas canvas, SKPath path, float step, bool pearls, ItemColors col, SKColor metal)
    {
        using var m = new SKPathMeasure(path);
        for (float d = step / 2; d < m.Length; d += step)
        {
            if (m.GetPosition(d, out var p))
            {
                if (pearls)
                {
                    WardrobePaint.Pearl(canvas, p, 2.2f);
                }
                else
                {
                    // The gradient is tied to a place on the canvas, so each metal bead needs a
                    // paint of its own.
                    using var bp = WardrobePaint.Metal(metal, new SKRect(p.X - 2, p.Y - 2, p.X + 2, p.Y + 2));
                    canvas.DrawCircle(p, 1.8f, bp);
                }
            }
        }
    }

    /// <summary>
    /// Both passes use the coordinates of one hand, which is why Hand and Arm are asked for the
    /// same side each time. In the second pass the canvas maps x to 600 - x, so 141 lands at 459.
    /// Translate has to precede Scale, or x would map to -600 - x.
    /// </summary>
    internal static void Mehndi(SKCanvas canvas, WardrobeItem item)
    {
        var ink = ItemColors.From(item, new SKColor(0x8B, 0x2E, 0x16)).Main;
        foreach (var left in new[] { true, false })
        {
            canvas.Save();
            if (!left)
            {
                canvas.Translate(600, 0);
                canvas.Scale(-1, 1);
            }
            using var hand = CharacterShapes.Hand(true);
            using var arm = CharacterShapes.Arm(true);
            using var forearm = WardrobeGarments.Rect(0, 600, 600, 700);
            // Op gives null when it fails. An empty lower arm then leaves just the hand in the
            // union, and a failed union falls back to a copy of the hand, so area and hand can
            // each be disposed separately.
            using var lowerArm = arm.Op(forearm, SKPathOp.Intersect) ?? new SKPath();
            using var area = hand.Op(lowerArm, SKPathOp.Union) ?? new SKPath(hand);
            canvas.ClipPath(area, SKClipOperation.Intersect, true);
            MehndiPattern(canvas, item.Template, ink);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Must run inside the clip set by Mehndi, because the motifs are not fitted to the skin
    /// themselves. Finger marks come first, then the template's motif, then the forearm bands or a
    /// simple cuff.
    /// </summary>
    private static void MehndiPattern(SKCanvas canvas, string template, SKColor ink)
    {
        using var line = CharacterFace.Stroke(ink.WithAlpha(230), 1.3f);
        using var thick = CharacterFace.Stroke(ink, 2.2f);
        using var dot = CharacterFace.Fill(ink);
        var back = P(141, 735); // back of the hand
        // The switch has no arm for lace, so that template gets the default scallops plus the
        // forearm bands turned on by this flag.
        bool dense = template is "bridal" or "lace" or "mandala";
        // Finger tips and finger bands are common to every style.
        using (var tips = new SKPathBuilder())
        {
            tips.AddOval(new SKRect(124, 780, 150, 804));
            using var tp = tips.Detach();
            canvas.DrawPath(tp, dot);
        }
        canvas.DrawLine(124, 768, 152, 766, line);
        switch (template)
        {
            case "mandala":
            case "bridal":
                // The rings have radii 5, 10, 15 and 20. Petals start on the last ring and reach
                // 32; they are 30 degrees apart but only about 23 wide, so neighbours stay
                // separate.
                for (int r = 0; r < 4; r++)
                {
                    canvas.DrawCircle(back, 5 + r * 5, line);
                }
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6;
                    using var petal = CharacterShapes.Closed(P(back.X + MathF.Cos(a) * 20, back.Y + MathF.Sin(a) * 20),
                        P(back.X + MathF.Cos(a + 0.2f) * 26, back.Y + MathF.Sin(a + 0.2f) * 26), P(back.X + MathF.Cos(a) * 32, back.Y + MathF.Sin(a) * 32),
                        P(back.X + MathF.Cos(a - 0.2f) * 26, back.Y + MathF.Sin(a - 0.2f) * 26));
                    canvas.DrawPath(petal, line);
                }
                canvas.DrawCircle(back, 3, dot);
                break;
            case "floral":
                WardrobePaint.Flower(canvas, back, 20, ink.WithAlpha(0), ink);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3;
                    using var petal = CharacterShapes.Closed(back, P(back.X + MathF.Cos(a - 0.35f) * 16, back.Y + MathF.Sin(a - 0.35f) * 16),
                        P(back.X + MathF.Cos(a) * 20, back.Y + MathF.Sin(a) * 20), P(back.X + MathF.Cos(a + 0.35f) * 16, back.Y + MathF.Sin(a + 0.35f) * 16));
                    canvas.DrawPath(petal, line);
                }
                break;
            case "paisley":
                WardrobePaint.Paisley(canvas, back, 12, ink, ink.WithAlpha(60), false);
                WardrobePaint.Paisley(canvas, P(146, 650), 9, ink, ink.WithAlpha(60), true);
                break;
            case "geometric":
                // Each pass crosses two lines in a cell 12 units high, and the next begins where
                // it ended, so ten passes, from y = 690 to 798, join into a lattice.
                for (float y = 690; y < 800; y += 12)
                {
                    canvas.DrawLine(110, y, 170, y + 12, line);
                    canvas.DrawLine(170, y, 110, y + 12, line);
                }
                break;
            case "vine":
            {
                using var vine = CharacterShapes.Open(P(150, 606), P(140, 640), P(152, 680), P(136, 720), P(146, 760), P(138, 790));
                canvas.DrawPath(vine, thick);
                using var m = new SKPathMeasure(vine);
                for (float d = 8; d < m.Length; d += 14)
                {
                    if (m.GetPositionAndTangent(d, out var p, out var tan))
                    {
                        // Turns the distance into a leaf number to alternate sides: 8 gives 0 and
                        // goes right, 22 gives 1 and goes left, 36 gives 2 and goes right again.
                        // The divisor has to match the loop's step of 14.
                        float side = ((int)(d / 14) % 2 == 0) ? 1 : -1;
                        using var leaf = CharacterShapes.Closed(p, P(p.X + side * 8 - tan.X * 3, p.Y - 3), P(p.X + side * 10, p.Y + 3));
                        canvas.DrawPath(leaf, dot);
                    }
                }
                break;
            }
            case "minimal":
                canvas.DrawCircle(back, 7, line);
                canvas.DrawCircle(back, 2.5f, dot);
                break;
            default:
                for (float y = 700; y < 760; y += 10)
                {
                    using var scallop = new SKPathBuilder();
                    scallop.MoveTo(112, y);
                    // Eight dips of 8 units run from 112 to 176. A quadratic curve reaches half
                    // its control point's offset, so each dip is 3 deep, not 6.
                    for (float x = 112; x < 172; x += 8)
                    {
                        scallop.QuadTo(x + 4, y + 6, x + 8, y);
                    }
                    canvas.DrawBuilt(scallop, line);
                }
                break;
        }
        if (dense)
        {
            // Bands of lace up the forearm.
            for (float y = 612; y < 690; y += 16)
            {
                canvas.DrawLine(120, y, 180, y - 6, line);
                for (float x = 124; x < 178; x += 7)
                {
                    // The line above rises 6 units over 60, and the 0.1 factor lifts the dots at
                    // the same rate, keeping them 4 below it. At x = 124 the line is at y - 0.4
                    // and the dot at y + 3.6.
                    canvas.DrawCircle(x, y + 4 - (x - 120) * 0.1f, 1.1f, dot);
                }
            }
        }
        else
        {
            // Styles that are not dense get a single cuff line with six dots under it, at x 128 to
            // 158.
            canvas.DrawLine(126, 688, 160, 690, thick);
            for (float x = 128; x < 160; x += 6)
            {
                canvas.DrawCircle(x, 696, 1.2f, dot);
            }
        }
    }
}
