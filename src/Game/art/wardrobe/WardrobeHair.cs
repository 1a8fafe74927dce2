/*
 * Paints a complete hairstyle, template by template, as filled vector paths in fixed canvas
 * coordinates that centre on x = 300. Hair is the way in: it picks a fringe and a set of parts
 * from the item's template, merges them into one silhouette, and cuts out the window returned by
 * FaceWindow. It then layers shadow, fill, strands and shine, and draws the fringe as a second
 * silhouette on top, since that part must cross the cut-out. Braids, ties and trims come last so
 * that the hair cannot cover them. Paths returned by the helpers belong to the caller, which
 * disposes of them.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Hairstyles (they cover the sleek default hair and leave the face open) and hair bands.</summary>
public static partial class WardrobeHair
{
    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>The part of the head the hair must never paint: the face below a natural hairline, and the neck.</summary>
    private static SKPath FaceWindow()
    {
        using var head = CharacterShapes.Head();
        using var below = new SKPathBuilder();
        // Traces the hairline from the left temple, up over the forehead and down to the right
        // temple, with a shallow dip to y = 38 in the middle. The box below it reaches past the
        // head on purpose, because the intersection with the head trims the excess.
        below.MoveTo(180, 124);
        below.LineTo(204, 118);
        below.CubicTo(204, 80, 222, 46, 262, 34);
        below.CubicTo(282, 29, 292, 34, 300, 38);
        below.CubicTo(308, 34, 318, 29, 338, 34);
        below.CubicTo(378, 46, 396, 80, 396, 118);
        below.LineTo(420, 124);
        below.LineTo(420, 280);
        below.LineTo(180, 280);
        below.Close();
        using var win = below.Detach();
        // If the path operation fails, the face becomes an empty path, so only the neck is kept
        // clear of hair.
        using var face = head.Op(win, SKPathOp.Intersect) ?? new SKPath();
        using var neck = WardrobeGarments.Rect(272, 180, 328, 560);
        // The fallback returns a copy because face itself is disposed when the method ends.
        return face.Op(neck, SKPathOp.Union) ?? new SKPath(face);
    }

    /// <summary>The crown every style shares: the skull with some volume, which covers the default hair.</summary>
    private static SKPath Crown(float volume)
    {
        using var head = CharacterShapes.Head();
        // Scales about (300, 120), inside the head, so the skull grows outwards in every direction
        // instead of sliding. Volume adds less height than width: 0.1 gives 1.19 across and 1.13
        // down.
        var m = SKMatrix.CreateScale(1.09f + volume, 1.06f + volume * 0.7f, 300, 120);
        using var grown = new SKPath();
        head.Transform(in m, grown);
        // Keeps only what lies above y = 140, so the enlarged skull does not also give the figure
        // a wider jaw.
        using var cut = WardrobeGarments.Rect(0, -200, 600, 140);
        return grown.Op(cut, SKPathOp.Intersect) ?? new SKPath(grown);
    }

    /// <summary>
    /// Merges the parts into a new path and leaves the inputs to their owner, which is why callers
    /// dispose of them afterwards. At least one part is required, since the first seeds the result.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // A failed union returns null and that part is skipped, keeping what has been merged
            // so far. This makes the first part the one that survives whatever happens, and Hair
            // puts the crown there.
            var next = acc.Op(parts[i], SKPathOp.Union);
            if (next != null)
            {
                acc.Dispose();
                acc = next;
            }
        }
        return acc;
    }

    /// <summary>
    /// A lock of hair on the left, from the temple to <paramref name="end"/>, <paramref name="spread"/> wide at its end,
    /// finishing in soft points; <paramref name="wave"/> ripples its edges. Mirror it for the right.
    /// </summary>
    private static SKPoint[] Lock(float end, float spread, float wave, int tips, float flare = 0)
    {
        // Both edges are sampled from top to bottom at seven heights, ending 30 above the tip line
        // to leave room for the points. With end = 500 the heights run from 70 to 470 in steps of
        // about 67.
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        float top = 70;
        int steps = 6;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float y = top + (end - 30 - top) * t;
            float w = MathF.Sin(t * MathF.PI * 2.2f) * wave;
            // Out over the shoulder, then falling straight.
            float ox = 201 - 30 * MathF.Sqrt(t) - flare * t - w;
            float ix = 224 + spread * 0.45f * MathF.Pow(t, 0.8f) + w * 0.6f;
            // Above y = 200 the inner edge is held at x = 222 or less, beside the face; below that
            // it may spread inwards over the shoulder. A lock ending at 226, as for the bob, has
            // its samples at 196 or higher, so its whole inner edge stays narrow.
            if (y < 200)
            {
                ix = Math.Min(ix, 222);
            }
            outer.Add(P(ox, y));
            inner.Add(P(ix, y + 6));
        }
        var pts = new List<SKPoint>(outer);
        // The hem is at least 20 wide, even where the ripple or a small spread brings the two
        // edges close together.
        float left = outer[^1].X, right = Math.Max(inner[^1].X, left + 20);
        for (int k = 0; k <= tips * 2; k++)
        {
            float x = left + (right - left) * k / (tips * 2f);
            // Odd steps are the points and even steps the notches between them; the two outer
            // corners sit 10 higher to round off the hem. With two tips the heights are end - 19,
            // end, end - 9, end - 3 and end - 19, so neighbouring points differ slightly.
            float y = k % 2 == 0 ? end - 9 - (k == 0 || k == tips * 2 ? 10 : 0) : end + (k % 4 == 1 ? 0 : -3);
            pts.Add(P(x, y));
        }
        // The outline has run down the outer edge and across the hem, so the inner edge must be
        // added from bottom to top. In its original order the outline would cross itself.
        inner.Reverse();
        pts.AddRange(inner);
        return pts.ToArray();
    }

    /// <summary>
    /// Builds the right side by mirroring the left points, so a style describes one side only. The
    /// result is a new path owned by the caller.
    /// </summary>
    private static SKPath Pair(SKPoint[] left)
    {
        using var l = CharacterShapes.Closed(left);
        using var r = CharacterShapes.Closed(CharacterShapes.MirrorAll(left));
        return Union(l, r);
    }

    /// <summary>
    /// A tapered clump of fringe from a root on the parting to a soft point; <paramref name="tipRound"/> blunts the
    /// point into a rounded end that wide.
    /// </summary>
    private static SKPath Clump(SKPoint rootA, SKPoint rootB, SKPoint tip, float bulge, float tipRound = 0)
    {
        var mid = P((rootA.X + rootB.X) / 2, (rootA.Y + rootB.Y) / 2);
        // The direction is later divided by its own length, so the tip must not coincide with the
        // midpoint of the two roots; a zero length would turn the coordinates into NaN.
        var dir = P(tip.X - mid.X, tip.Y - mid.Y);
        float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        // The normal is the direction turned by a quarter. For a clump hanging straight down it
        // points to the left, so a positive bulge bows the rootA side left and a negative one bows
        // it right.
        var n = P(-dir.Y / len, dir.X / len);
        var u = P(dir.X / len, dir.Y / len);
        // With tipRound = 10, h is 5: the sides stop 3 short of the tip, 5 to either side, and the
        // cap's control points reach 1 past it. The middle of that curve then lands level with the
        // tip, so blunting does not lengthen the clump.
        float h = tipRound / 2;
        // The two sides end either side of the tip and meet over a rounded cap a little beyond it.
        var endA = P(tip.X + n.X * h - u.X * h * 0.6f, tip.Y + n.Y * h - u.Y * h * 0.6f);
        var endB = P(tip.X - n.X * h - u.X * h * 0.6f, tip.Y - n.Y * h - u.Y * h * 0.6f);
        using var pb = new SKPathBuilder();
        pb.MoveTo(rootA);
        pb.CubicTo(P(rootA.X + dir.X * 0.4f + n.X * bulge, rootA.Y + dir.Y * 0.4f + n.Y * bulge), P(tip.X - dir.X * 0.2f + n.X * (bulge * 0.4f + h), tip.Y - dir.Y * 0.2f + n.Y * (bulge * 0.4f + h)), h > 0 ? endA : tip);
        if (h > 0)
        {
            pb.CubicTo(P(endA.X + u.X * h * 0.8f, endA.Y + u.Y * h * 0.8f), P(endB.X + u.X * h * 0.8f, endB.Y + u.Y * h * 0.8f), endB);
        }
        // Returns from the tip to rootB with only a fifth of the bulge near the root, so this side
        // stays flatter than the first and the clump looks swept, not symmetrical.
        pb.CubicTo(P(tip.X - dir.X * 0.35f - n.X * (bulge * 0.2f + h), tip.Y - dir.Y * 0.35f - n.Y * (bulge * 0.2f + h)), P(rootB.X + dir.X * 0.3f - n.X * bulge * 0.2f, rootB.Y + dir.Y * 0.3f - n.Y * bulge * 0.2f), rootB);
        pb.Close();
        return pb.Detach();
    }

    private enum Fringe { Side, Bangs, Curtain, Swept, None }

    /// <summary>
    /// Returns separate clumps which the caller must merge and dispose of. They overlap near the
    /// parting so that the union has no gaps at the roots.
    /// </summary>
    private static List<SKPath> FringeClumps(Fringe fringe)
    {
        var list = new List<SKPath>();
        switch (fringe)
        {
            case Fringe.Side:
                list.Add(Clump(P(262, 14), P(290, 20), P(214, 86), -8));
                list.Add(Clump(P(276, 16), P(300, 22), P(250, 56), -6));
                list.Add(Clump(P(286, 16), P(318, 14), P(352, 58), 10));
                list.Add(Clump(P(296, 12), P(340, 16), P(386, 86), 12));
                list.Add(Clump(P(330, 14), P(372, 30), P(400, 118), 10));
                break;
            case Fringe.Swept:
                list.Add(Clump(P(250, 16), P(290, 14), P(300, 60), 10));
                list.Add(Clump(P(262, 12), P(310, 14), P(346, 70), 14));
                list.Add(Clump(P(280, 10), P(340, 18), P(384, 96), 14));
                list.Add(Clump(P(320, 14), P(376, 34), P(404, 130), 10));
                list.Add(Clump(P(244, 20), P(270, 16), P(222, 80), -8));
                break;
            case Fringe.Bangs:
                for (int i = 0; i < 7; i++)
                {
                    // Centres are 25 apart and each clump is 32 wide at the root, so neighbours
                    // overlap by 7 and no forehead shows between them.
                    float x = 226 + i * 25;
                    // A gentle wave along the hem rather than a saw-tooth.
                    float tipY = 58 + (i % 2) * 3 - (i is 0 or 6 ? -10 : 0);
                    // A parabola that follows the curve of the skull: the roots sit at y = 14 at
                    // the centre line and drop to 58 at x = 210, 90 units out. Flat roots would
                    // stick out past the crown at the sides.
                    float RootY(float rx) => 14 + (rx - 300) * (rx - 300) / 8100f * 44;
                    float xa = x - 16, xb = x + 16;
                    // Tips fan out by 2.5 per clump from the middle one, up to 7.5 at the ends,
                    // and the bulge changes sign from clump to clump so the edges do not look
                    // stamped.
                    list.Add(Clump(P(xa, RootY(xa)), P(xb, RootY(xb)), P(x + (i - 3) * 2.5f, tipY), i % 2 == 0 ? 4 : -4, tipRound: 10));
                }
                break;
            case Fringe.Curtain:
                list.Add(Clump(P(280, 16), P(300, 30), P(226, 84), -10));
                list.Add(Clump(P(300, 30), P(320, 16), P(374, 84), 10));
                list.Add(Clump(P(270, 16), P(292, 26), P(212, 120), -12));
                list.Add(Clump(P(308, 26), P(330, 16), P(388, 120), 12));
                break;
        }
        return list;
    }

    /// <summary>
    /// Draws the whole style onto the canvas, back to front. The order of the steps matters, as
    /// later layers cover earlier ones, and each Save is paired with a Restore so that no clip or
    /// offset leaks to the caller.
    /// </summary>
    internal static void Hair(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0x4A, 0x2C, 0x20));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        var fringe = t switch
        {
            "bob" or "pigtails" => Fringe.Bangs,
            "side-swept" or "pixie" => Fringe.Swept,
            "long-straight" or "half-up" or "low-bun" or "braid" => Fringe.Curtain,
            "updo" or "high-bun" or "ponytail" => Fringe.Side,
            _ => Fringe.Side,
        };
        // The trim overrides the fringe that belongs to the template, so it has to be checked
        // after the switch.
        if (item.HasTrim("bangs"))
        {
            fringe = Fringe.Bangs;
        }
        // Each branch below adds the crown first and then the lengths. A template with no branch
        // of its own gets a medium crown with plain locks to y = 420.
        var parts = new List<SKPath>();
        switch (t)
        {
            case "long-straight":
                parts.Add(Crown(0.02f));
                parts.Add(Pair(Lock(500, 60, 0, 2)));
                break;
            case "long-wavy":
            case "half-up":
                parts.Add(Crown(t == "half-up" ? 0.07f : 0.04f));
                parts.Add(Pair(Lock(490, 80, 9, 3, 10)));
                break;
            case "curly":
                parts.Add(Crown(0.1f));
                parts.Add(Pair(Lock(430, 96, 12, 4, 26)));
                break;
            case "side-swept":
                parts.Add(Crown(0.04f));
                parts.Add(Pair(Lock(470, 70, 5, 2, 6)));
                break;
            case "bob":
                parts.Add(Crown(0.06f));
                parts.Add(Pair(Lock(226, 50, 0, 2, 6)));
                break;
            case "lob":
                parts.Add(Crown(0.05f));
                parts.Add(Pair(Lock(300, 60, 4, 2, 8)));
                break;
            case "pixie":
                parts.Add(Crown(0.03f));
                parts.Add(Pair([P(214, 60), P(200, 96), P(198, 132), P(210, 146), P(220, 116), P(222, 84)]));
                break;
            case "ponytail":
                parts.Add(Crown(0.02f));
                // The tail hangs on the right only. Its first points lie close to the crown so
                // that the union joins them into one outline without a seam.
                parts.Add(CharacterShapes.Closed(P(372, 24), P(424, 50), P(446, 130), P(440, 260), P(426, 400), P(410, 330), P(404, 200), P(396, 110), P(384, 60)));
                break;
            case "pigtails":
                parts.Add(Crown(0.03f));
                parts.Add(CharacterShapes.Closed(P(206, 84), P(172, 116), P(156, 220), P(164, 330), P(180, 300), P(196, 240), P(206, 150)));
                parts.Add(CharacterShapes.Closed(CharacterShapes.MirrorAll([P(206, 84), P(172, 116), P(156, 220), P(164, 330), P(180, 300), P(196, 240), P(206, 150)])));
                break;
            case "high-bun":
                parts.Add(Crown(0.02f));
                using (var bun = new SKPathBuilder())
                {
                    bun.AddOval(new SKRect(250, -54, 350, 22));
                    parts.Add(bun.Detach());
                }
                break;
            case "low-bun":
            case "updo":
                parts.Add(Crown(t == "updo" ? 0.1f : 0.03f));
                using (var bun = new SKPathBuilder())
                {
                    // The updo bun sits centrally on top of the head, while the low bun is a small
                    // circle around (404, 188) on the right. The gajra trim uses that same centre,
                    // so move them together.
                    bun.AddOval(t == "updo" ? new SKRect(238, -48, 362, 28) : new SKRect(380, 164, 428, 212));
                    parts.Add(bun.Detach());
                }
                if (t == "low-bun")
                {
                    // The hair swept from the crown behind the ear into the bun, so the bun hangs from the hair
                    // instead of floating beside the neck.
                    parts.Add(CharacterShapes.Closed(P(382, 70), P(398, 104), P(410, 146), P(416, 178), P(396, 184), P(388, 150), P(380, 112), P(374, 84)));
                }
                parts.Add(Pair([P(208, 70), P(198, 120), P(202, 176), P(210, 210), P(214, 150), P(218, 100)]));
                break;
            case "braid":
            case "side-braid":
                parts.Add(Crown(0.03f));
                parts.Add(Pair([P(208, 66), P(194, 130), P(200, 214), P(214, 190), P(220, 120)]));
                break;
            default:
                parts.Add(Crown(0.04f));
                parts.Add(Pair(Lock(420, 60, 4, 2)));
                break;
        }
        // Union has built its own path, so the parts can be released right after it.
        using var mass = Union(parts.ToArray());
        foreach (var p in parts)
        {
            p.Dispose();
        }
        using var window = FaceWindow();
        // Cutting the window out of the merged shape, not out of each part, guarantees that no
        // lock or crown crosses the face, whatever the template added.
        using var hair = mass.Op(window, SKPathOp.Difference) ?? new SKPath(mass);

        // These bounds are taken before the fringe is drawn and are reused for its gradient, so
        // that fringe and crown have the same tone at the same height.
        var b = hair.Bounds;
        WardrobePaint.DropShadow(canvas, hair, 4, 60, 3);
        FillHair(canvas, hair, col, b);
        canvas.Save();
        // Confines the next layers to the hair. Strands and highlights are drawn loosely across
        // the bounds and rely on this clip to stay off the face and background.
        canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        // Depth: the hair behind the face and neck is in shadow.
        using (var depth = new SKPaint { IsAntialias = true, Color = CharacterFace.Darker(col.Main, 0.45f).WithAlpha(150) })
        {
            depth.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            // The window itself lies outside the clip, so only its blurred rim shows, as a dark
            // edge on the hair next to the face and neck.
            canvas.DrawPath(window, depth);
        }
        Strands(canvas, b, col, seed, t);
        Shine(canvas, col, 0);
        if (item.HasTrim("highlights"))
        {
            Highlights(canvas, b, col, seed);
        }
        canvas.Restore();
        // The outline is drawn after the clip is lifted; under it, the outer half of the stroke
        // would be cut away.
        using (var edge = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.55f), 1.8f))
        {
            canvas.DrawPath(hair, edge);
        }

        // The fringe over the forehead, drawn over the face window (it stops above the brows).
        var clumps = FringeClumps(fringe);
        if (clumps.Count > 0)
        {
            using var clumped = Union(clumps.ToArray());
            foreach (var c in clumps)
            {
                c.Dispose();
            }
            // The fringe is cut above the brows and clear of the eyes.
            using var browZone = new SKPathBuilder();
            // An ellipse centred on (300, 112), 86 wide and 50 high to each side, removed from the
            // fringe. It is cut before softening so that the new corners are rounded too.
            browZone.AddOval(new SKRect(214, 62, 386, 162));
            using var zone = browZone.Detach();
            using var cut = clumped.Op(zone, SKPathOp.Difference) ?? new SKPath(clumped);
            using var fr = Soften(cut, 4);
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 20, 30, 70) };
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(fr, shadow);
            canvas.Restore();
            FillHair(canvas, fr, col, b);
            canvas.Save();
            canvas.ClipPath(fr, SKClipOperation.Intersect, true);
            // A different seed keeps the fringe strands from repeating the random sequence of
            // those behind. The name "fringe" selects the shorter, fixed-root variant in Strands.
            Strands(canvas, fr.Bounds, col, seed + 1, "fringe");
            // The fringe has just covered part of the first shine, so the same arc is drawn again
            // inside its clip to keep the ring unbroken.
            Shine(canvas, col, 0);
            canvas.Restore();
            // Outline only the free ends; the roots melt into the crown.
            using var edge = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.55f), 1.6f);
            canvas.Save();
            // Shows the stroke only from y = 36 down, which hides the line around the roots.
            canvas.ClipRect(new SKRect(0, 36, 600, 400));
            canvas.DrawPath(fr, edge);
            canvas.Restore();
        }

        if (t is "braid" or "side-braid")
        {
            Braid(canvas, t == "braid" ? 222 : 378, col);
        }
        if (t == "high-bun" || t == "updo")
        {
            using var ring = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.4f).WithAlpha(160), 2f);
            canvas.DrawOval(new SKPoint(300, t == "updo" ? -12 : -16), new SKSize(30, 16), ring);
        }
        if (t == "ponytail" || t == "pigtails" || item.HasTrim("scrunchie"))
        {
            // Pigtails get a tie on each side, mirrored about x = 300. Otherwise there is one at
            // the top of the ponytail, which is also where the scrunchie trim goes on other
            // styles.
            var tie = t == "pigtails" ? new[] { P(192, 104), P(408, 104) } : new[] { P(398, 46) };
            foreach (var c in tie)
            {
                using var s = new SKPaint { IsAntialias = true, Color = col.Accent };
                canvas.DrawOval(c, new SKSize(14, 9), s);
                using var e = CharacterFace.Stroke(CharacterFace.Darker(col.Accent, 0.4f), 1.2f);
                canvas.DrawOval(c, new SKSize(14, 9), e);
            }
        }
        Trims(canvas, item, col, t);
    }

    /// <summary>Rounds sharp corners a little so fringe tips read as soft hair, not spikes.</summary>
    private static SKPath Soften(SKPath path, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var p = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var pb = new SKPathBuilder();
        // Writes the rounded corners into real geometry instead of leaving them as a paint effect,
        // so that the shadow, fill, clip and outline follow the same shape.
        p.GetFillPath(path, pb);
        return pb.Detach();
    }

    private static void FillHair(SKCanvas canvas, SKPath path, ItemColors col, SKRect b)
    {
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient spans at least 200 units, so short hair is not squeezed through the full
        // range. A shape 150 tall stops at 0.75 of the way and does not reach the darkest tone.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, Math.Max(b.Bottom, b.Top + 200)),
            [CharacterFace.Lighter(col.Main, 0.1f), col.Main, CharacterFace.Darker(col.Main, 0.12f), CharacterFace.Darker(col.Main, 0.3f)],
            [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, fill);
    }

    /// <summary>The glossy ring of light around the crown, broken into soft dashes.</summary>
    private static void Shine(SKCanvas canvas, ItemColors col, float dy)
    {
        using var shine = CharacterFace.Stroke(CharacterFace.Lighter(col.Second, 0.25f).WithAlpha(170), 9);
        shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        // Dash lengths alternate between drawn and skipped, so the pattern is 22 on, 9 off, 12 on,
        // 7 off, repeating every 50 units.
        shine.PathEffect = SKPathEffect.CreateDash([22f, 9f, 12f, 7f], 0);
        using var arc = new SKPathBuilder();
        // Angles run clockwise from the right, so 200 to 340 degrees passes over the top of the
        // head and is symmetrical about it.
        arc.AddArc(new SKRect(206, 6 + dy, 394, 150 + dy), 200, 140);
        canvas.DrawBuilt(arc, shine);
    }

    /// <summary>
    /// Scatters fine lines from the parting to the hem. A given seed repeats the same strands on
    /// each redraw, so adding, removing or reordering random draws changes the look of existing
    /// items. The caller must have clipped to the hair.
    /// </summary>
    private static void Strands(SKCanvas canvas, SKRect b, ItemColors col, int seed, string template)
    {
        var rnd = new Random(seed);
        using var dark = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.5f).WithAlpha(110), 1.5f);
        using var light = CharacterFace.Stroke(CharacterFace.Lighter(col.Main, 0.35f).WithAlpha(80), 1.2f);
        bool wavy = template is "curly" or "long-wavy" or "half-up";
        int n = template == "fringe" ? 14 : 30;
        for (int i = 0; i < n; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width;
            var from = template == "fringe" ? P(292, 16) : P(292 + (float)rnd.NextDouble() * 16 - 8, 18);
            var bottom = template == "fringe" ? b.Bottom : b.Bottom - (float)rnd.NextDouble() * 40;
            using var s = new SKPathBuilder();
            s.MoveTo(from);
            float side = x < 300 ? -1 : 1;
            // Computed for straight strands too, although only wavy ones use it. The random draw
            // still advances the sequence, so moving it into the wavy branch would shift the
            // straight strands that follow.
            var shoulder = P(x + side * 4, 110 + (float)rnd.NextDouble() * 40);
            if (wavy && template != "fringe")
            {
                s.QuadTo(P(x, 40), shoulder);
                float y = shoulder.Y, dir = 1;
                // Adds 48-unit waves that bend to alternate sides. From y = 120 with a bottom of
                // 470 there are seven, ending at 456. The last may overshoot the bottom by up to
                // 18, which the clip hides.
                while (y < bottom - 30)
                {
                    s.QuadTo(P(shoulder.X + dir * 12, y + 24), P(shoulder.X, y + 48));
                    y += 48;
                    dir = -dir;
                }
            }
            else
            {
                s.CubicTo(P(x - side * 10, 30), P(x + side * 6, Math.Min(bottom, 160)), P(x + side * 8, bottom));
            }
            canvas.DrawBuilt(s, i % 3 == 0 ? light : dark);
        }
    }

    /// <summary>
    /// Needs the hair clip that Hair sets around it. The seed offset gives the streaks a sequence
    /// other than the strands', and they start 10 in from either side of the bounds.
    /// </summary>
    private static void Highlights(SKCanvas canvas, SKRect b, ItemColors col, int seed)
    {
        using var hl = CharacterFace.Stroke(CharacterFace.Lighter(col.Second, 0.3f).WithAlpha(150), 5);
        hl.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        var rnd = new Random(seed + 7);
        for (int i = 0; i < 8; i++)
        {
            float x = b.Left + 10 + (float)rnd.NextDouble() * (b.Width - 20);
            float side = x < 300 ? -1 : 1;
            using var s = CharacterShapes.Open(P(292, 22), P(x - side * 6, 70), P(x + side * 4, 200), P(x + side * 8, b.Bottom - 20));
            canvas.DrawPath(s, hl);
        }
    }

    private static void Braid(SKCanvas canvas, float x, ItemColors col)
    {
        for (int i = 0; i < 9; i++)
        {
            // Segments are 42 tall but only 34 apart, so each overlaps the one above by 8 and the
            // plait has no gaps. They narrow from 24 to 14.4 on each side while drifting outwards
            // by 3 per segment.
            float y = 210 + i * 34;
            float w = 24 - i * 1.2f;
            float dx = (x < 300 ? -1 : 1) * i * 3;
            using var seg = CharacterShapes.Closed(P(x + dx, y - 4), P(x + dx - w, y + 14), P(x + dx, y + 38), P(x + dx + w, y + 14));
            using var f = new SKPaint { IsAntialias = true };
            f.Shader = SKShader.CreateLinearGradient(P(0, y), P(0, y + 38),
                [CharacterFace.Lighter(col.Main, 0.2f), col.Main, CharacterFace.Darker(col.Main, 0.35f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(seg, f);
            using var e = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.5f), 1.5f);
            canvas.DrawPath(seg, e);
        }
        // Placed by hand to meet the last segment, whose lower point is at y = 520 and 24 out from
        // x. Changing the count, spacing or drift in the loop means moving this too.
        using var tail = CharacterShapes.Closed(P(x + (x < 300 ? -26 : 26), 516), P(x + (x < 300 ? -40 : 40), 536), P(x + (x < 300 ? -12 : 12), 536));
        using var tf = CharacterFace.Fill(col.Main);
        canvas.DrawPath(tail, tf);
    }

    private static void Trims(SKCanvas canvas, WardrobeItem item, ItemColors col, string t)
    {
        if (item.HasTrim("gajra"))
        {
            // A string of jasmine buds round the bun, or along the crown to above the ear.
            var rnd = new Random(3);
            int buds = t is "low-bun" ? 14 : 9;
            for (int i = 0; i < buds; i++)
            {
                float a = (200 + i * 10) * MathF.PI / 180;
                // On the low bun, the buds follow a circle of radius 30 around its centre, 6
                // outside its edge, from 200 to 330 degrees. Elsewhere 1.6 radians are added,
                // which turns the arc to run from right of the top, about (337, 19), down to about
                // (398, 137).
                var c = t is "low-bun" ? P(404 + MathF.Cos(a) * 30, 168 + MathF.Sin(a) * 30 + 20) : P(300 + MathF.Cos(a + 1.6f) * 100, 116 + MathF.Sin(a + 1.6f) * 104);
                WardrobePaint.Pearl(canvas, c, 4.5f + (float)rnd.NextDouble(), new SKColor(0xFF, 0xFD, 0xF0));
            }
        }
        if (item.HasTrim("flowers"))
        {
            WardrobePaint.Flower(canvas, P(388, 60), 22, new SKColor(0xFF, 0x6F, 0x91), WardrobePaint.Gold, 10);
            WardrobePaint.Flower(canvas, P(404, 92), 14, new SKColor(0xFF, 0xB3, 0xC6), WardrobePaint.Gold, 30);
        }
        if (item.HasTrim("pearls") || item.HasTrim("pins"))
        {
            for (int i = 0; i < 5; i++)
            {
                var c = P(236 + i * 10, 40 - i * 3);
                // Pearls win when an item has both trims, since the two share the same five
                // places.
                if (item.HasTrim("pearls"))
                {
                    WardrobePaint.Pearl(canvas, c, 3.4f);
                }
                else
                {
                    WardrobePaint.Gem(canvas, c, 3f, col.Accent, WardrobePaint.Gold);
                }
            }
        }
        if (item.HasTrim("tiara"))
        {
            using var band = WardrobePaint.Metal(new SKColor(0xE0, 0xE0, 0xEA), new SKRect(230, -20, 370, 30));
            using var tiara = new SKPathBuilder();
            tiara.MoveTo(236, 24);
            for (int i = 0; i <= 8; i++)
            {
                float x = 236 + i * 16;
                // Nine peaks stand 16 apart: the middle one at x = 300 rises to -22, and the
                // others alternate between 0 and 10. The gem below is centred on the tall one.
                float peak = i == 4 ? -22 : i % 2 == 0 ? 0 : 10;
                tiara.LineTo(x, peak);
                tiara.LineTo(x + 8, 18);
            }
            tiara.LineTo(364, 24);
            tiara.Close();
            canvas.DrawBuilt(tiara, band);
            WardrobePaint.Gem(canvas, P(300, -6), 5, col.Accent);
        }
        if (item.HasTrim("clip") || item.HasTrim("bow"))
        {
            // The bow takes precedence over the clip, as both occupy the same spot on the right.
            if (item.HasTrim("bow"))
            {
                WardrobeGarments.Bow(canvas, P(384, 44), 20, col.Accent);
            }
            else
            {
                using var clip = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(366, 40, 400, 54));
                canvas.DrawRoundRect(new SKRect(362, 40, 402, 52), 5, 5, clip);
                WardrobePaint.Gem(canvas, P(382, 46), 3.5f, col.Accent);
            }
        }
    }
}
