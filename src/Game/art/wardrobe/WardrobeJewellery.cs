/*
 * Draws jewellery on a Skia canvas in fixed figure coordinates, where x = 300 is the body's centre
 * line. Ear and wrist pieces are written for the left side only and go through
 * WardrobePaint.BothSides, which runs the same drawing a second time mirrored; necklaces are drawn
 * once, straight across the centre. Each painter resolves the item's colours first, then picks
 * shapes by comparing the template name. Later strokes cover earlier ones, so the order of draw
 * calls decides what sits on top. Apart from constants nothing is kept between calls.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Earrings, jhumkas, necklaces, bangles and bracelets.</summary>
public static class WardrobeJewellery
{
    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Where an earring hangs from, on the left ear lobe (mirror for the right).</summary>
    public static readonly SKPoint LobeLeft = new(208, 143);

    /// <summary>
    /// The lambda runs twice with the same lobe. The second run is mirrored by the canvas, so x =
    /// 208 lands at 600 - 208 = 392 and Earring needs no notion of which ear it is on.
    /// </summary>
    internal static void EarringPair(SKCanvas canvas, WardrobeItem item) => WardrobePaint.BothSides(canvas, () => Earring(canvas, item, LobeLeft));

    internal static void JhumkaPair(SKCanvas canvas, WardrobeItem item) => WardrobePaint.BothSides(canvas, () => Jhumka(canvas, item, LobeLeft));

    /// <summary>Bangles (or a bracelet) on both wrists.</summary>
    internal static void WristPair(SKCanvas canvas, WardrobeItem item, bool bangles) => WardrobePaint.BothSides(canvas, () => Wrist(canvas, bangles, item));

    /// <summary>
    /// Shapes are placed by offsets from the lobe, with larger y hanging lower, so moving the lobe
    /// moves the whole earring. The template picks one branch, and wire is the thin hanging line
    /// that many of them share.
    /// </summary>
    public static void Earring(SKCanvas canvas, WardrobeItem item, SKPoint lobe)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var metal = col.Main;
        float x = lobe.X, y = lobe.Y;
        using var wire = CharacterFace.Stroke(metal, 1.6f);
        // Metal returns a fill paint, while the wire needs a stroke, so just its gradient is
        // taken. The gradient is tied to a 40 by 110 box under the lobe, which means a wire's
        // colour depends on how far down it is, not on its own length.
        wire.Shader = WardrobePaint.Metal(metal, new SKRect(x - 20, y, x + 20, y + 110)).Shader;
        switch (item.Template)
        {
            case "stud":
                WardrobePaint.Gem(canvas, lobe, 4.5f, col.Second, metal);
                break;
            case "hoop":
            {
                // Seen edge-on from the front: a slim oval that hangs straight down from the lobe, so it stays on
                // the ear and neck instead of spreading a full ring across the hair beside the face.
                using var hoop = CharacterFace.Stroke(metal, 3f);
                hoop.Shader = wire.Shader;
                canvas.DrawOval(new SKRect(x - 8, y - 1, x + 8, y + 38), hoop);
                break;
            }
            case "huggie":
            {
                using var hoop = CharacterFace.Stroke(metal, 3.6f);
                hoop.Shader = wire.Shader;
                // With the centre 7 below the lobe and a radius of 7, the ring's top touches the
                // lobe and its bottom is at y + 14, which is where the gem goes.
                canvas.DrawCircle(x, y + 7, 7, hoop);
                WardrobePaint.Gem(canvas, P(x, y + 14), 2f, col.Second);
                break;
            }
            case "drop":
            {
                // The wire ends at y + 22, 2 units past the tear's top point at y + 20. The tear
                // is painted afterwards, so the join shows no gap.
                canvas.DrawLine(x, y, x, y + 22, wire);
                using var tear = CharacterShapes.Closed(P(x, y + 20), P(x + 8, y + 38), P(x, y + 48), P(x - 8, y + 38));
                WardrobePaint.Gem(canvas, lobe, 2.5f, col.Second, metal);
                using var tp = new SKPaint { IsAntialias = true };
                // The gradient's centre is 2 units left of the tear's axis, which puts the bright
                // spot off to one side and makes the flat path look rounded.
                tp.Shader = SKShader.CreateRadialGradient(P(x - 2, y + 32), 14, [CharacterFace.Lighter(col.Second, 0.6f), col.Second, CharacterFace.Darker(col.Second, 0.4f)], SKShaderTileMode.Clamp);
                canvas.DrawPath(tear, tp);
                using var edge = CharacterFace.Stroke(metal, 1.5f);
                canvas.DrawPath(tear, edge);
                break;
            }
            case "chandelier":
            {
                WardrobePaint.Gem(canvas, lobe, 3.5f, col.Second, metal);
                using var fan = CharacterShapes.Closed(P(x, y + 6), P(x + 18, y + 40), P(x + 14, y + 56), P(x, y + 62), P(x - 14, y + 56), P(x - 18, y + 40));
                using var fp = WardrobePaint.Metal(metal, fan.Bounds);
                canvas.DrawPath(fan, fp);
                // This dark oval reads as a hole cut in the fan. It must come after the fan and
                // before the gem that sits inside it.
                using var cut = CharacterFace.Fill(CharacterFace.Darker(metal, 0.4f));
                canvas.DrawOval(P(x, y + 40), new SKSize(8, 10), cut);
                WardrobePaint.Gem(canvas, P(x, y + 38), 4f, col.Second);
                // Five strands hang 7 units apart and are longest in the middle: i = 0 ends at y +
                // 82 and i = 2 or -2 at y + 70. Each pearl is centred 2 below its strand's end, so
                // both formulas must change together.
                for (int i = -2; i <= 2; i++)
                {
                    float dx = i * 7;
                    canvas.DrawLine(x + dx, y + 56, x + dx, y + 70 + (2 - Math.Abs(i)) * 6, wire);
                    WardrobePaint.Pearl(canvas, P(x + dx, y + 72 + (2 - Math.Abs(i)) * 6), 2.6f);
                }
                break;
            }
            case "tassel":
            {
                WardrobePaint.Gem(canvas, lobe, 3f, col.Second, metal);
                canvas.DrawLine(x, y, x, y + 16, wire);
                using var cap = WardrobePaint.Metal(metal, new SKRect(x - 5, y + 14, x + 5, y + 24));
                canvas.DrawRoundRect(new SKRect(x - 5, y + 14, x + 5, y + 24), 3, 3, cap);
                using var thread = CharacterFace.Stroke(col.Second, 1.2f);
                // Nine threads leave the cap within 3.2 units of the centre and end within 7.2, so
                // the tassel flares as it falls. They start at y + 24, the lower edge of the cap.
                for (int i = -4; i <= 4; i++)
                {
                    canvas.DrawLine(x + i * 0.8f, y + 24, x + i * 1.8f, y + 70, thread);
                }
                break;
            }
            case "pearl":
                WardrobePaint.Gem(canvas, lobe, 2.5f, col.Second, metal);
                canvas.DrawLine(x, y, x, y + 20, wire);
                // The pearl's top is at y + 27 - 7.5 = y + 19.5, just above the wire's end at y +
                // 20, so the two meet.
                WardrobePaint.Pearl(canvas, P(x, y + 27), 7.5f);
                break;
            case "star":
            {
                canvas.DrawLine(x, y, x, y + 14, wire);
                using var sp = WardrobePaint.Metal(metal, new SKRect(x - 12, y + 12, x + 12, y + 36));
                // The star's upper tip reaches y + 12 while the wire runs to y + 14, so the star
                // covers the wire's end.
                WardrobePaint.Star(canvas, P(x, y + 24), 12, sp);
                WardrobePaint.Gem(canvas, P(x, y + 24), 2.5f, col.Second);
                break;
            }
            case "heart":
            {
                canvas.DrawLine(x, y, x, y + 14, wire);
                // The heart is shaded from the second palette colour, so the main colour shows in
                // the wire alone.
                using var hp = WardrobePaint.Metal(col.Second, new SKRect(x - 12, y + 12, x + 12, y + 36));
                WardrobeFaceItems.Heart(canvas, P(x, y + 24), 11, hp);
                break;
            }
            case "geometric":
            {
                canvas.DrawLine(x, y, x, y + 10, wire);
                // The first point is repeated at the end because the path is an open one; without
                // it the triangle would lack its left side.
                using var tri = CharacterShapes.Open(P(x, y + 10), P(x + 16, y + 44), P(x - 16, y + 44), P(x, y + 10));
                using var tp = CharacterFace.Stroke(metal, 2.5f);
                tp.Shader = wire.Shader;
                canvas.DrawPath(tri, tp);
                WardrobePaint.Gem(canvas, P(x, y + 34), 4f, col.Second);
                break;
            }
            // A template with no case above lands here, so an unknown name still gives an earring
            // instead of nothing.
            default:
            {
                // Threader: a fine chain through the lobe with a bar and a bead.
                canvas.DrawLine(x, y - 4, x, y + 56, wire);
                using var bar = WardrobePaint.Metal(metal, new SKRect(x - 1.5f, y + 20, x + 1.5f, y + 44));
                canvas.DrawRect(new SKRect(x - 1.4f, y + 24, x + 1.4f, y + 46), bar);
                WardrobePaint.Gem(canvas, P(x, y + 58), 3f, col.Second, metal);
                break;
            }
        }
    }

    /// <summary>
    /// Builds the earring downwards: a top piece, an optional small dome, the main dome, then drops
    /// and threads. Each top piece adds its own height to y, and what follows is placed from that
    /// moved y, so a taller top pushes everything below it down.
    /// </summary>
    public static void Jhumka(SKCanvas canvas, WardrobeItem item, SKPoint lobe)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var metal = col.Main;
        float x = lobe.X, y = lobe.Y;
        // This flag affects the drops along the rim only: when set, the gems between the pearls
        // become pearls too.
        bool pearls = item.Template == "pearl" || item.HasTrim("pearls");
        // The top: a flower stud or, for a chandbali, a crescent.
        if (item.Template == "chandbali")
        {
            // A crescent, horns up: a disc with a smaller one taken out of its top.
            using var disc = new SKPathBuilder();
            disc.AddCircle(x, y + 22, 18);
            using var discPath = disc.Detach();
            using var bite = new SKPathBuilder();
            bite.AddCircle(x, y + 12, 14);
            using var bitePath = bite.Detach();
            // Op can return null when the path operation fails. The full disc is then used, as a
            // copy, so that moon and discPath are each disposed as separate objects.
            using var moon = discPath.Op(bitePath, SKPathOp.Difference) ?? new SKPath(discPath);
            using var mp = WardrobePaint.Metal(metal, moon.Bounds);
            canvas.DrawPath(moon, mp);
            using var rim = CharacterFace.Stroke(CharacterFace.Darker(metal, 0.4f), 1.2f);
            canvas.DrawPath(moon, rim);
            using var hook = CharacterFace.Stroke(metal, 1.6f);
            canvas.DrawLine(x, y, x, y + 10, hook);
            // Down the centre line the crescent runs from y + 26, the bottom of the bite, to y +
            // 40, the bottom of the disc. A gem of radius 3 at y + 30 therefore lies fully on
            // metal.
            WardrobePaint.Gem(canvas, P(x, y + 30), 3f, col.Second);
            // The main dome starts 6 below y, so 34 + 6 = 40 puts its neck exactly at the disc's
            // lower edge (22 + 18).
            y += 34;
        }
        else if (item.Template == "peacock")
        {
            using var body = CharacterShapes.Closed(P(x, y), P(x + 16, y + 12), P(x + 10, y + 28), P(x - 10, y + 28), P(x - 16, y + 12));
            // The blue body and the green gem are fixed colours; the item's palette shows in the
            // outline, the gem's setting and the dome below.
            using var bp = WardrobePaint.Metal(new SKColor(0x1E, 0x88, 0xA8), body.Bounds);
            canvas.DrawPath(body, bp);
            using var edge = CharacterFace.Stroke(metal, 1.5f);
            canvas.DrawPath(body, edge);
            WardrobePaint.Gem(canvas, P(x, y + 14), 3.5f, new SKColor(0x2E, 0x7D, 0x32), metal);
            y += 24;
        }
        else
        {
            WardrobePaint.Flower(canvas, lobe, 10, metal, col.Second);
            WardrobePaint.Gem(canvas, lobe, 2.5f, col.Second);
            // Petals reach at most 1.1 times the flower's radius, here 11 units, so a dome
            // starting at 6 + 6 = 12 below the lobe just clears them.
            y += 6;
        }
        // The small dome is drawn above the main one, and y moves on by 12 to make room. For a
        // lobe at y = 143 the flower moves y to 149, the small neck is at 153 and the main neck at
        // 149 + 12 + 6 = 167.
        if (item.Template == "layered")
        {
            Dome(canvas, P(x, y + 4), 9, metal, col, false);
            y += 12;
        }
        float r = item.Template is "temple" or "kundan" ? 15 : 13;
        Dome(canvas, P(x, y + 6), r, metal, col, item.Template == "kundan");
        // Drops along the rim.
        for (int i = -3; i <= 3; i++)
        {
            // The seven drops stay just inside the rim: with r = 13 the outer ones are 11.8 from
            // the centre. The middle one hangs 1.8 lower than the ends. The term y + 6 + r * 1.1
            // repeats Dome's own rim height, so the two must be kept in step.
            var p = P(x + i * r / 3.3f, y + 6 + r * 1.1f + (3 - Math.Abs(i)) * 0.6f);
            // Even positions (-2, 0, 2) are pearls and odd ones gems. Comparing the remainder with
            // 0 matters because in C# -3 % 2 is -1, so a test against 1 would miss the left side.
            if (pearls || i % 2 == 0)
            {
                WardrobePaint.Pearl(canvas, P(p.X, p.Y + 3), 2.2f);
            }
            else
            {
                WardrobePaint.Gem(canvas, P(p.X, p.Y + 3), 1.8f, col.Second);
            }
        }
        if (item.Template == "tassel")
        {
            using var thread = CharacterFace.Stroke(col.Second, 1.2f);
            for (int i = -3; i <= 3; i++)
            {
                // With r = 13 the threads start at y + 27, under the drops centred between about y
                // + 23 and y + 25, and spread from 6 to 9 units either side of the centre.
                canvas.DrawLine(x + i * 2, y + r + 14, x + i * 3, y + r + 40, thread);
            }
        }
    }

    /// <summary>
    /// Draws a bell whose top point is the middle of its 6-unit-wide neck, not the centre of the
    /// shape. The rim is flat, 2r wide and 1.1r below the neck: r = 13 gives a rim 26 wide and 14.3
    /// down. Metal goes first, then the rim line, the dotted line and the stones on top of it.
    /// </summary>
    private static void Dome(SKCanvas canvas, SKPoint top, float r, SKColor metal, ItemColors col, bool stones)
    {
        using var bell = new SKPathBuilder();
        bell.MoveTo(top.X - 3, top.Y);
        bell.CubicTo(top.X - r * 0.6f, top.Y + 2, top.X - r, top.Y + r * 0.6f, top.X - r, top.Y + r * 1.1f);
        bell.LineTo(top.X + r, top.Y + r * 1.1f);
        bell.CubicTo(top.X + r, top.Y + r * 0.6f, top.X + r * 0.6f, top.Y + 2, top.X + 3, top.Y);
        bell.Close();
        using var path = bell.Detach();
        using var paint = WardrobePaint.Metal(metal, path.Bounds);
        canvas.DrawPath(path, paint);
        using var rim = CharacterFace.Stroke(CharacterFace.Darker(metal, 0.35f), 1.4f);
        canvas.DrawLine(top.X - r, top.Y + r * 1.1f, top.X + r, top.Y + r * 1.1f, rim);
        using var dots = CharacterFace.Stroke(CharacterFace.Darker(metal, 0.3f), 1.1f);
        // Marks of 0.1 with gaps of 3 turn the line into a row of small dots, so no loop is
        // needed.
        dots.PathEffect = SKPathEffect.CreateDash([0.1f, 3f], 0);
        canvas.DrawLine(top.X - r * 0.85f, top.Y + r * 0.8f, top.X + r * 0.85f, top.Y + r * 0.8f, dots);
        if (stones)
        {
            for (int i = -1; i <= 1; i++)
            {
                WardrobePaint.Gem(canvas, P(top.X + i * r * 0.45f, top.Y + r * 0.55f), 2f, col.Second);
            }
        }
        else
        {
            WardrobePaint.Gem(canvas, P(top.X, top.Y + r * 0.5f), 2.4f, col.Second);
        }
    }

    /// <summary>
    /// Works in absolute canvas coordinates with the neck centred on x = 300 and is drawn once,
    /// unlike the mirrored pieces. Its shapes therefore have to be symmetrical about x = 300 by
    /// themselves.
    /// </summary>
    internal static void Necklace(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var metal = col.Main;
        bool pearls = item.Template is "pearls" || item.HasTrim("pearls");
        using var chainPaint = CharacterFace.Stroke(metal, 2.8f);
        // One gradient box covers the whole neck and chest, so strands of different lengths that
        // use this paint match in tone wherever they pass the same height and side.
        chainPaint.Shader = WardrobePaint.Metal(metal, new SKRect(200, 200, 400, 440)).Shader;
        // Builds a hanging strand as five points from one side of the neck to the other. Its
        // lowest point is at y = 244 + depth; spread moves the ends outwards in full and the
        // points between by 0.6 of it. Depth 60 and spread 6 give ends at x = 270 and 330 and a
        // low point of (300, 304). The caller owns and disposes the path.
        SKPath Curve(float depth, float spread = 0) =>
            CharacterShapes.Open(P(276 - spread, 238), P(282 - spread * 0.6f, 238 + depth * 0.55f), P(300, 244 + depth), P(318 + spread * 0.6f, 238 + depth * 0.55f), P(324 + spread, 238));
        switch (item.Template)
        {
            case "choker":
            case "collar":
            {
                using var band = CharacterShapes.Open(P(275, 222), P(300, 236), P(325, 222));
                using var bp = CharacterFace.Stroke(metal, item.Template == "collar" ? 16 : 9);
                bp.Shader = chainPaint.Shader;
                // Butt caps stop the band exactly at its end points. Round caps would add half the
                // stroke width, 8 units on a collar, beyond each end.
                bp.StrokeCap = SKStrokeCap.Butt;
                canvas.DrawPath(band, bp);
                Along(canvas, band, 7, (c, i) => WardrobePaint.Gem(canvas, c, item.Template == "collar" ? 3f : 2.4f, i % 2 == 0 ? col.Second : SKColors.White));
                WardrobePaint.Gem(canvas, P(300, 246), 5, col.Second, metal);
                if (item.Template == "collar")
                {
                    // The collar's stroke reaches 8 units from its centre line, so moving the
                    // pearls down by 12 hangs them below its edge.
                    Along(canvas, band, 6, (c, i) => WardrobePaint.Pearl(canvas, P(c.X, c.Y + 12), 2f));
                }
                break;
            }
            case "pearls":
            {
                for (int r = 0; r < 2; r++)
                {
                    using var curve = Curve(40 + r * 22, 6 + r * 8);
                    // No chain is drawn here: pearls 6.4 across at a spacing of 6.5 almost touch
                    // and make up the strand by themselves. The two rows have depths 40 and 62.
                    Along(canvas, curve, 6.5f, (c, i) => WardrobePaint.Pearl(canvas, c, 3.2f));
                }
                break;
            }
            case "layered":
            {
                for (int r = 0; r < 3; r++)
                {
                    using var curve = Curve(28 + r * 30, 2 + r * 10);
                    canvas.DrawPath(curve, chainPaint);
                    Along(canvas, curve, 12, (c, i) => WardrobePaint.Gem(canvas, c, 2f, col.Second, metal));
                    // The constant 246 + 28 + r * 30 follows the curve's low point, 244 + depth,
                    // and sits 2 below it: 274, 304 and 334. Changing the depths above means
                    // changing this too.
                    WardrobePaint.Gem(canvas, P(300, 246 + 28 + r * 30), 4f + r, col.Second, metal);
                }
                break;
            }
            case "rani-haar":
            case "temple":
            case "kundan":
            case "bib":
            {
                // A bridal set: a jewelled choker and, for the long ones, a haar down to the chest.
                using var band = CharacterShapes.Open(P(274, 226), P(300, 244), P(326, 226));
                using var bp = CharacterFace.Stroke(metal, 12);
                bp.Shader = chainPaint.Shader;
                canvas.DrawPath(band, bp);
                Along(canvas, band, 8, (c, i) => WardrobePaint.Gem(canvas, c, 3f, i % 2 == 0 ? col.Second : new SKColor(0x2E, 0x8B, 0x57)));
                // The choker above is common to the four templates. These two add long strands and
                // a pendant, while the others get a solid plate.
                if (item.Template is "rani-haar" or "temple")
                {
                    using var haar = Curve(150, 30);
                    canvas.DrawPath(haar, chainPaint);
                    Along(canvas, haar, 9, (c, i) => WardrobePaint.Pearl(canvas, c, 2.6f));
                    // This second strand is never stroked. It serves as an invisible guide for the
                    // gems, with its low point at y = 364, 30 above the pearl strand's.
                    using var haar2 = Curve(120, 22);
                    Along(canvas, haar2, 10, (c, i) => WardrobePaint.Gem(canvas, c, 2.4f, col.Second, metal));
                    // The pendant's top is at 400 - 16 = 384 and the longest strand dips to 394,
                    // so drawing it last hides the bottom of the chain.
                    Pendant(canvas, P(300, 400), 16, col, metal, item.Template == "temple");
                }
                else
                {
                    using var bib = CharacterShapes.Closed(P(272, 236), P(300, 252), P(328, 236), P(340, 270), P(300, 320), P(260, 270));
                    using var bb = WardrobePaint.Metal(metal, bib.Bounds);
                    canvas.DrawPath(bib, bb);
                    for (int i = 0; i < 5; i++)
                    {
                        // The height rises and falls with i, placing the five gems in a V: y =
                        // 262, 274, 286, 274, 262 for x = 270 to 330.
                        WardrobePaint.Gem(canvas, P(270 + i * 15, 262 + (2 - Math.Abs(i - 2)) * 12), 4f, i % 2 == 0 ? col.Second : SKColors.White);
                    }
                    Along(canvas, CharacterShapes.Open(P(262, 274), P(300, 322), P(338, 274)), 8, (c, i) => WardrobePaint.Pearl(canvas, P(c.X, c.Y + 6), 2.4f));
                }
                break;
            }
            case "medal":
            case "whistle":
            {
                using var ribbon = CharacterShapes.Open(P(270, 232), P(286, 310), P(300, 340));
                using var ribbon2 = CharacterShapes.Open(P(330, 232), P(314, 310), P(300, 340));
                using var rp = CharacterFace.Stroke(col.Second, 9);
                canvas.DrawPath(ribbon, rp);
                canvas.DrawPath(ribbon2, rp);
                // The stripes wait until both ribbons are down. The ribbons meet at (300, 340),
                // and the second would otherwise cover the first one's stripe there.
                using var stripe = CharacterFace.Stroke(col.Accent, 3);
                canvas.DrawPath(ribbon, stripe);
                canvas.DrawPath(ribbon2, stripe);
                if (item.Template == "medal")
                {
                    using var mp = WardrobePaint.Metal(metal, new SKRect(280, 340, 320, 380));
                    canvas.DrawCircle(300, 360, 19, mp);
                    using var sp = CharacterFace.Fill(CharacterFace.Darker(metal, 0.3f));
                    WardrobePaint.Star(canvas, P(300, 360), 10, sp);
                }
                else
                {
                    // The whistle is a fixed silver whatever the palette says; the palette still
                    // colours the ribbons. Its mouthpiece overlaps the body by 6 units, so they
                    // read as one piece.
                    using var wp = WardrobePaint.Metal(new SKColor(0xC0, 0xC0, 0xC8), new SKRect(286, 340, 320, 366));
                    canvas.DrawRoundRect(new SKRect(286, 342, 322, 364), 10, 10, wp);
                    canvas.DrawRect(new SKRect(316, 344, 330, 354), wp);
                }
                break;
            }
            case "beads":
            {
                using var curve = Curve(60, 6);
                Along(canvas, curve, 8, (c, i) => WardrobePaint.Gem(canvas, c, 3.6f, i % 3 == 0 ? col.Second : i % 3 == 1 ? col.Accent : SKColors.White));
                break;
            }
            case "lariat":
            {
                using var curve = Curve(44, 4);
                canvas.DrawPath(curve, chainPaint);
                Along(canvas, curve, 14, (c, i) => WardrobePaint.Pearl(canvas, c, 2.8f));
                // The hanging line starts at y = 288, the low point of a curve with depth 44 (244
                // + 44). The larger gem drawn next covers that join.
                canvas.DrawLine(300, 288, 300, 380, chainPaint);
                WardrobePaint.Gem(canvas, P(300, 288), 6, col.Second, metal);
                WardrobePaint.Gem(canvas, P(300, 334), 3.5f, col.Second, metal);
                WardrobePaint.Pearl(canvas, P(300, 386), 7);
                break;
            }
            // Serves the plain chain, the locket and the heart, and also templates with no case of
            // their own, which end up with the small kite-shaped pendant.
            default:
            {
                using var curve = Curve(item.Template == "chain" ? 36 : 64, 4);
                canvas.DrawPath(curve, chainPaint);
                using var links = CharacterFace.Stroke(CharacterFace.Darker(metal, 0.3f), 1f);
                links.PathEffect = SKPathEffect.CreateDash([2f, 2f], 0);
                canvas.DrawPath(curve, links);
                // These heights are the low points of the curve above: 244 + 36 = 280 and 244 + 64
                // = 308. Both conditions must agree, or the pendant comes loose from its chain.
                float py = item.Template == "chain" ? 280 : 308;
                switch (item.Template)
                {
                    case "locket":
                    {
                        using var lp = WardrobePaint.Metal(metal, new SKRect(288, py, 312, py + 28));
                        canvas.DrawOval(P(300, py + 14), new SKSize(11, 14), lp);
                        using var lines = CharacterFace.Stroke(CharacterFace.Darker(metal, 0.4f), 1);
                        canvas.DrawOval(P(300, py + 14), new SKSize(7, 10), lines);
                        break;
                    }
                    case "heart":
                    {
                        using var hp = WardrobePaint.Metal(col.Second, new SKRect(288, py, 312, py + 24));
                        WardrobeFaceItems.Heart(canvas, P(300, py + 12), 12, hp);
                        break;
                    }
                    case "chain":
                        WardrobePaint.Gem(canvas, P(300, py + 2), 3, col.Second, metal);
                        break;
                    default:
                        // With a radius of 10 and a centre at py + 10, the pendant's top corner
                        // meets the chain at py.
                        Pendant(canvas, P(300, py + 10), 10, col, metal, false);
                        break;
                }
                break;
            }
        }
    }

    /// <summary>
    /// Draws a kite around c, which is the level of its widest points, not its middle: the top is r
    /// above and the tip 1.5r below. The temple flag replaces the palette's stone with a fixed red
    /// one.
    /// </summary>
    private static void Pendant(SKCanvas canvas, SKPoint c, float r, ItemColors col, SKColor metal, bool temple)
    {
        using var shape = CharacterShapes.Closed(P(c.X, c.Y - r), P(c.X + r, c.Y), P(c.X, c.Y + r * 1.5f), P(c.X - r, c.Y));
        using var sp = WardrobePaint.Metal(metal, shape.Bounds);
        canvas.DrawPath(shape, sp);
        WardrobePaint.Gem(canvas, c, r * 0.45f, temple ? new SKColor(0xC6, 0x28, 0x28) : col.Second);
        for (int i = -2; i <= 2; i++)
        {
            // The pearls form a shallow fringe: the middle one is centred 4 below the tip and the
            // outermost level with it. Their radius grows with the pendant, 2.7 at r = 10 and
            // about 3.7 at r = 16.
            WardrobePaint.Pearl(canvas, P(c.X + i * r * 0.4f, c.Y + r * 1.5f + 4 - Math.Abs(i) * 2), r * 0.17f + 1);
        }
    }

    /// <summary>
    /// Calls draw at equal distances along the path, passing the point and a running index that
    /// callers use to alternate colours. It covers the first contour only, since that is what
    /// SKPathMeasure starts with. The step must be above zero or the loop would not end; a path of
    /// zero length draws nothing.
    /// </summary>
    private static void Along(SKCanvas canvas, SKPath path, float step, Action<SKPoint, int> draw)
    {
        using var m = new SKPathMeasure(path);
        int i = 0;
        // Starting half a step in leaves a margin at the beginning. A length of 50 with step 12
        // gives 6, 18, 30 and 42, with indexes 0 to 3.
        for (float d = step / 2; d < m.Length; d += step, i++)
        {
            if (m.GetPosition(d, out var p))
            {
                draw(p, i);
            }
        }
    }

    /// <summary>Bangles and bracelets on the left wrist (the caller mirrors for the right).</summary>
    private static void Wrist(SKCanvas canvas, bool bangles, WardrobeItem item)
    {
        var col = ItemColors.From(item, WardrobePaint.Gold);
        var colours = new[] { col.Main, col.Second, col.Accent, col.Extra };
        string t = item.Template;
        // Decides how many bands are stacked. Names are matched separately for bangles and
        // bracelets, so the same template can give different results: "thread" is 5 bands as
        // bangles but 1 as a bracelet.
        int count = bangles ? t switch { "kada" => 2, "stacked" or "chooda" or "glass" => 7, "thread" => 5, _ => 4 } : t is "wrap" ? 3 : 1;
        float thickness = bangles ? t switch { "kada" => 9, "chooda" => 5.5f, "glass" => 3.6f, _ => 4.5f } : t switch { "cuff" => 12, "watch" => 10, "bangle" => 5, _ => 4 };
        canvas.Save();
        var wrist = CharacterShapes.WristLeft;
        // Turns the canvas about the wrist, so everything below can use level bands and plain
        // offsets and still lie across the tilted forearm.
        canvas.RotateDegrees(CharacterShapes.ForearmAngle, wrist.X, wrist.Y);
        float y0 = wrist.Y - 2;
        for (int i = 0; i < count; i++)
        {
            // Each band moves up by its own thickness plus a gap of 1, and widens by 0.5 per side.
            // Seven chooda bands are therefore 6.5 apart, with half widths from 15.5 to 18.5.
            float y = y0 - i * (thickness + 1);
            float half = 15.5f + i * 0.5f;
            var c = t == "glass" || t == "chooda" || t == "stacked" || t == "thread" ? colours[i % (t == "chooda" ? 2 : 3)] : col.Main;
            // Gold replaces the palette colour at indexes 2 and 5. With the two-colour cycle
            // above, the seven bands run main, second, gold, second, main, gold, main.
            if (t == "chooda" && i % 3 == 2)
            {
                c = WardrobePaint.Gold;
            }
            Band(canvas, P(wrist.X, y), half, thickness, c, t is "glass");
            // The three names after the last "is" form one pattern, so !bangles guards all of
            // them. Stone, filigree and kada are decorated either way.
            if (t is "stone" or "filigree" or "kada" || (!bangles && t is "tennis" or "bangle" or "cuff"))
            {
                for (int k = -2; k <= 2; k++)
                {
                    // The middle mark sits 1.2 lower than the outer ones, so the row follows the
                    // sag of the band's front edge. Scaling x by half keeps the spacing in
                    // proportion on wider bands.
                    var p = P(wrist.X + k * half * 0.38f, y + 3 + (2 - Math.Abs(k)) * 0.6f);
                    if (t == "filigree")
                    {
                        using var dp = CharacterFace.Fill(CharacterFace.Darker(c, 0.4f));
                        canvas.DrawCircle(p, 1f, dp);
                    }
                    else
                    {
                        WardrobePaint.Gem(canvas, p, t == "tennis" ? 2.2f : 1.9f, t == "kada" ? col.Second : SKColors.White);
                    }
                }
            }
        }
        // Extras are added to the first band only, after the whole stack is drawn so that nothing
        // covers them. Bracelets without a case here keep just their bands.
        if (!bangles)
        {
            float y = y0;
            switch (t)
            {
                case "charm":
                    for (int k = -1; k <= 1; k++)
                    {
                        using var hp = WardrobePaint.Metal(k == 0 ? col.Second : col.Main, new SKRect(wrist.X - 5, y + 6, wrist.X + 5, y + 16));
                        WardrobeFaceItems.Heart(canvas, P(wrist.X + k * 9, y + 11), 4, hp);
                    }
                    break;
                case "beaded":
                case "pearl":
                    for (int k = -3; k <= 3; k++)
                    {
                        // Beads 5.2 across are placed 4.6 apart, so they overlap slightly and hide
                        // most of the band behind them.
                        var p = P(wrist.X + k * 4.6f, y + 3 + (3 - Math.Abs(k)) * 0.4f);
                        if (t == "pearl")
                        {
                            WardrobePaint.Pearl(canvas, p, 2.6f);
                        }
                        else
                        {
                            WardrobePaint.Gem(canvas, p, 2.6f, k % 2 == 0 ? col.Second : col.Accent);
                        }
                    }
                    break;
                case "watch":
                {
                    using var face = WardrobePaint.Metal(col.Main, new SKRect(wrist.X - 9, y - 8, wrist.X + 9, y + 10));
                    canvas.DrawRoundRect(new SKRect(wrist.X - 9, y - 8, wrist.X + 9, y + 10), 4, 4, face);
                    using var dial = CharacterFace.Fill(SKColors.White);
                    // Case and dial share the centre (wrist.X, y + 1), which is also where both
                    // hands start; moving one means moving all.
                    canvas.DrawRoundRect(new SKRect(wrist.X - 6, y - 5, wrist.X + 6, y + 7), 3, 3, dial);
                    using var hand = CharacterFace.Stroke(new SKColor(30, 30, 40), 1);
                    canvas.DrawLine(wrist.X, y + 1, wrist.X, y - 3, hand);
                    canvas.DrawLine(wrist.X, y + 1, wrist.X + 3, y + 2, hand);
                    break;
                }
                case "chain":
                    WardrobePaint.Gem(canvas, P(wrist.X, y + 4), 2.6f, col.Second, col.Main);
                    break;
            }
        }
        // Undoes the forearm rotation. BothSides has its own save around this call, so the two
        // must stay balanced or the mirrored pass would start from the wrong transform.
        canvas.Restore();
    }

    /// <summary>The front half of a ring around the wrist, shaded like metal or glass.</summary>
    private static void Band(SKCanvas canvas, SKPoint c, float half, float thickness, SKColor color, bool glass)
    {
        var rect = new SKRect(c.X - half, c.Y - 5, c.X + half, c.Y + 5);
        using var arc = new SKPathBuilder();
        // Skia measures angles clockwise from the right, so 0 to 180 runs through the bottom of
        // the ellipse. That is the side facing the viewer; the back half, hidden by the wrist, is
        // left out.
        arc.AddArc(rect, 0, 180);
        using var path = arc.Detach();
        using var paint = CharacterFace.Stroke(color, thickness);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Shader = SKShader.CreateLinearGradient(P(0, c.Y - thickness), P(0, c.Y + 5 + thickness),
            [CharacterFace.Lighter(color, 0.55f), color, CharacterFace.Darker(color, 0.35f)], SKShaderTileMode.Clamp);
        if (glass)
        {
            // With a shader set, the paint's colour contributes only its alpha, so this makes the
            // gradient about 90% opaque without changing its hues.
            paint.Color = color.WithAlpha(230);
        }
        canvas.DrawPath(path, paint);
        // The shine is 22% of the band's thickness but at least 0.8, so it stays visible on thin
        // bands: 3.6 would give 0.79 and is raised to 0.8, while 9 gives about 2.
        using var hi = CharacterFace.Stroke(SKColors.White.WithAlpha(170), Math.Max(0.8f, thickness * 0.22f));
        using var hiArc = new SKPathBuilder();
        // Covers 30 to 110 degrees, from the lower right to just past the bottom, and is raised by
        // a fifth of the thickness so the light falls on the band's upper half.
        hiArc.AddArc(new SKRect(rect.Left + 2, rect.Top - thickness * 0.2f, rect.Right - 2, rect.Bottom - thickness * 0.2f), 30, 80);
        canvas.DrawBuilt(hiArc, hi);
    }
}
