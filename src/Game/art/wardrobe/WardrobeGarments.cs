/*
 * Supplies the body measurements and path tools that garments are cut with, and draws the
 * dupattas. HalfWidth reads the torso table, while Grow and Rect build the paths that Sleeve and
 * ArmsAndHands combine with the arm outlines. Dupatta collects one or two cloth shapes with their
 * decorated edges, then fills and trims each in turn, leaving the arms clear when it is worn. Path
 * helpers return new paths that the caller must dispose.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Dresses, tops, bottoms and dupattas, built on the body's own outline so they fit.</summary>
public static partial class WardrobeGarments
{
    private static SKPoint P(float x, float y) => new(x, y);

    // Half-width of the torso and hips at a body-space y (from the torso outline).
    private static readonly (float Y, float H)[] TorsoWidth =
    [
        (246, 24), (266, 62), (284, 96), (300, 100), (338, 86), (384, 90), (440, 70), (474, 57), (540, 74),
        (600, 92), (668, 88), (700, 86), (800, 80), (920, 66), (1000, 64), (1190, 42),
    ];

    /// <summary>
    /// Finds the two table rows around y and blends their widths with a smoothstep, which flattens
    /// the slope at each row so outlines show no kinks. At y = 555, between (540, 74) and (600,
    /// 92), t = 0.25 becomes 0.156 and the result is about 76.8. Outside the table the first or
    /// last width holds. Rows must stay in rising Y order with no repeats, or the division fails.
    /// </summary>
    public static float HalfWidth(float y)
    {
        if (y <= TorsoWidth[0].Y)
        {
            return TorsoWidth[0].H;
        }
        for (int i = 1; i < TorsoWidth.Length; i++)
        {
            if (y <= TorsoWidth[i].Y)
            {
                var (y0, h0) = TorsoWidth[i - 1];
                var (y1, h1) = TorsoWidth[i];
                float t = (y - y0) / (y1 - y0);
                t = t * t * (3 - 2 * t);
                return h0 + (h1 - h0) * t;
            }
        }
        return TorsoWidth[^1].H;
    }

    /// <summary>The path grown outwards by <paramref name="r"/>.</summary>
    public static SKPath Grow(SKPath path, float r)
    {
        // A stroke is centred on the path, so a width of 2 * r puts r outside it. Round joins keep
        // corners from growing spikes.
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * r, StrokeJoin = SKStrokeJoin.Round };
        using var pb = new SKPathBuilder();
        stroke.GetFillPath(path, pb);
        using var outline = pb.Detach();
        // The stroke outline alone would be a hollow ring; the union with the path fills its
        // middle. If the path operation fails and gives null, an ungrown copy is returned, so the
        // caller still gets a path of its own.
        return path.Op(outline, SKPathOp.Union) ?? new SKPath(path);
    }

    public static SKPath Rect(float l, float t, float r, float b)
    {
        using var pb = new SKPathBuilder();
        pb.AddRect(new SKRect(l, t, r, b));
        return pb.Detach();
    }

    /// <summary>A sleeve over the arm from the shoulder down to <paramref name="bottom"/>.</summary>
    /// <summary>Both forearms and hands below the waist, a little grown, where a skirt must leave the arms in sight.</summary>
    private static SKPath ArmsAndHands()
    {
        var acc = new SKPath();
        foreach (var left in new[] { true, false })
        {
            using var arm = CharacterShapes.Arm(left);
            using var hand = CharacterShapes.Hand(left);
            using var both = arm.Op(hand, SKPathOp.Union) ?? new SKPath(arm);
            using var grown = Grow(both, 1.5f);
            // A failed union keeps what was gathered so far. The reference check below is then
            // needed, because disposing acc would destroy the path still in use.
            var next = acc.Op(grown, SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc))
            {
                acc.Dispose();
                acc = next;
            }
        }
        // Keeps only what lies below y = 460, so the upper arms are not cut out of cloth that
        // crosses the shoulders.
        using var below = Rect(0, 460, 600, 1260);
        var cut = acc.Op(below, SKPathOp.Intersect) ?? new SKPath();
        acc.Dispose();
        return cut;
    }

    /// <summary>
    /// Grows the arm outline by ease, then keeps the part between y = 250 and bottom; a larger ease
    /// gives a looser sleeve. If the intersection fails the result is an empty path, which draws
    /// nothing.
    /// </summary>
    public static SKPath Sleeve(bool left, float bottom, float ease = 4f)
    {
        using var arm = CharacterShapes.Arm(left);
        using var grown = Grow(arm, ease);
        using var box = Rect(0, 250, 600, bottom);
        return grown.Op(box, SKPathOp.Intersect) ?? new SKPath();
    }

    private static void Draw2(SKCanvas canvas, SKPath path, ItemColors col, string pattern, int seed, float alpha = 1f) =>
        WardrobePaint.Fabric(canvas, path, col, pattern, seed, alpha);

    // ---------------- dupattas ----------------

    internal static void Dupatta(SKCanvas canvas, WardrobeItem item, bool onBody)
    {
        var col = ItemColors.From(item, new SKColor(0xE9, 0x1E, 0x63));
        int seed = WardrobePaint.Seed(item);
        // Near opaque: the mehndi, bangles and sleeves beneath must not show through as a pattern on the cloth.
        float alpha = item.HasTrim("sheer") ? 0.9f : 1f;
        // Path is the cloth and Edge the stretch of its outline that gets the border and tassels,
        // so Edge repeats points of Path. Change both together. The drawing loop disposes them.
        var shapes = new List<(SKPath Path, SKPath Edge)>();
        switch (item.Template)
        {
            case "shoulder":
                shapes.Add((CharacterShapes.Closed(P(360, 276), P(404, 282), P(440, 340), P(470, 700), P(486, 1010), P(420, 1030), P(408, 700), P(382, 380)),
                    CharacterShapes.Open(P(486, 1010), P(452, 1026), P(420, 1030))));
                break;
            case "cross":
                shapes.Add((CharacterShapes.Closed(P(196, 290), P(236, 282), P(330, 430), P(410, 560), P(400, 610), P(300, 520), P(206, 380)),
                    CharacterShapes.Open(P(206, 380), P(300, 520), P(400, 610))));
                shapes.Add((CharacterShapes.Closed(P(400, 560), P(420, 600), P(446, 900), P(456, 1000), P(400, 1010), P(392, 900), P(380, 620)),
                    CharacterShapes.Open(P(456, 1000), P(428, 1010), P(400, 1010))));
                break;
            case "cape":
                shapes.Add((CharacterShapes.Closed(P(206, 282), P(160, 420), P(100, 800), P(76, 1040), P(170, 1050), P(170, 700), P(196, 470), P(222, 300)),
                    CharacterShapes.Open(P(76, 1040), P(122, 1050), P(170, 1050))));
                shapes.Add((CharacterShapes.Closed(P(394, 282), P(440, 420), P(500, 800), P(524, 1040), P(430, 1050), P(430, 700), P(404, 470), P(378, 300)),
                    CharacterShapes.Open(P(524, 1040), P(478, 1050), P(430, 1050))));
                break;
            default:
                // Round the back and over both forearms, falling outside the hands, which stay in sight (the cloth
                // is opaque); only the front parts show.
                foreach (var l in new[] { true, false })
                {
                    // Only the left side is written out; the right is its mirror image, for the
                    // cloth and its edge alike.
                    var pts = new[] { P(238, 482), P(244, 536), P(204, 574), P(150, 640), P(114, 694), P(104, 930), P(46, 912), P(66, 700), P(120, 524), P(176, 470) };
                    var edgePts = new[] { P(104, 930), P(74, 924), P(46, 912) };
                    shapes.Add((CharacterShapes.Closed(l ? pts : CharacterShapes.MirrorAll(pts)), CharacterShapes.Open(l ? edgePts : CharacterShapes.MirrorAll(edgePts))));
                }
                break;
        }
        bool gold = item.Pattern == "goldBorder" || item.HasTrim("gold-border");
        // On the body the cloth hangs behind the forearms and hands, which stay in sight.
        using var arms = onBody ? ArmsAndHands() : new SKPath();
        canvas.Save();
        // Set once outside the loop, so the arms stay clear of each shape and of its tassels too.
        canvas.ClipPath(arms, SKClipOperation.Difference, true);
        foreach (var (path, edge) in shapes)
        {
            WardrobePaint.Fabric(canvas, path, col, item.Pattern, seed, alpha);
            // A second, inner clip holds borders and mirrors to this one shape; its Restore leaves
            // the arm clip in force.
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            if (gold || item.HasTrim("tassels"))
            {
                // Gold borders are 18 wide. Tassels without a gold border get a narrower band of
                // 10 to hang from.
                WardrobePaint.GoldBand(canvas, edge, gold ? 18 : 10, col.Accent);
            }
            else
            {
                using var e = CharacterFace.Stroke(col.Accent.WithAlpha(220), 6);
                canvas.DrawPath(edge, e);
            }
            if (item.HasTrim("mirrorwork"))
            {
                // Seeding by item puts the mirrors in the same places at each redraw. The 24
                // points are spread over the bounding box, so those that miss the cloth are
                // clipped away and fewer may show.
                var rnd = new Random(seed);
                var b = path.Bounds;
                for (int i = 0; i < 24; i++)
                {
                    WardrobePaint.Gem(canvas, P(b.Left + (float)rnd.NextDouble() * b.Width, b.Top + (float)rnd.NextDouble() * b.Height), 2.6f, new SKColor(0xEE, 0xF6, 0xFF), WardrobePaint.Gold);
                }
            }
            canvas.Restore();
            if (item.HasTrim("tassels"))
            {
                // Runs after the inner Restore because tassels hang below the edge, outside the
                // cloth's clip. They start 6 along and repeat every 18: an edge 70 long gets four,
                // at 6, 24, 42 and 60.
                using var m = new SKPathMeasure(edge);
                for (float d = 6; d < m.Length; d += 18)
                {
                    if (m.GetPosition(d, out var pos))
                    {
                        using var cord = CharacterFace.Stroke(WardrobePaint.Gold, 1.2f);
                        canvas.DrawLine(pos.X, pos.Y, pos.X, pos.Y + 12, cord);
                        using var bead = CharacterFace.Fill(col.Accent);
                        canvas.DrawCircle(pos.X, pos.Y + 14, 2.6f, bead);
                    }
                }
            }
            path.Dispose();
            edge.Dispose();
        }
        canvas.Restore();
    }
}
