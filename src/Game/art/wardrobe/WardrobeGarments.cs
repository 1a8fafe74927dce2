using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Dresses, tops, bottoms and dupattas, built on the body's own outline so they fit.</summary>
public static class WardrobeGarments
{
    private static SKPoint P(float x, float y) => new(x, y);

    // Half-width of the torso and hips at a body-space y (from the torso outline).
    private static readonly (float Y, float H)[] TorsoWidth =
    [
        (246, 24), (266, 62), (284, 96), (300, 100), (338, 86), (384, 90), (440, 70), (474, 57), (540, 74),
        (600, 92), (668, 88), (700, 86), (800, 80), (920, 66), (1000, 64), (1190, 42),
    ];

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
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * r, StrokeJoin = SKStrokeJoin.Round };
        using var pb = new SKPathBuilder();
        stroke.GetFillPath(path, pb);
        using var outline = pb.Detach();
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
            var next = acc.Op(grown, SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc))
            {
                acc.Dispose();
                acc = next;
            }
        }
        using var below = Rect(0, 460, 600, 1260);
        var cut = acc.Op(below, SKPathOp.Intersect) ?? new SKPath();
        acc.Dispose();
        return cut;
    }

    public static SKPath Sleeve(bool left, float bottom, float ease = 4f)
    {
        using var arm = CharacterShapes.Arm(left);
        using var grown = Grow(arm, ease);
        using var box = Rect(0, 250, 600, bottom);
        return grown.Op(box, SKPathOp.Intersect) ?? new SKPath();
    }

    private static void Draw2(SKCanvas canvas, SKPath path, ItemColors col, string pattern, int seed, float alpha = 1f) =>
        WardrobePaint.Fabric(canvas, path, col, pattern, seed, alpha);

    // ---------------- dresses ----------------

    private enum Neck { Strapless, Sweetheart, VNeck, Halter, OffShoulder, OneShoulder, Round, Choli }

    private enum Skirt { ALine, Ball, Mermaid, Column, Mini, Cocktail, Lehenga, Tiered, Asymmetric, Wrap, Pants, Sharara, Saree, Anarkali, Kurti }

    private sealed record DressPlan(Neck Neck, Skirt Skirt, float WaistY, float HemY, float HemHalf, float SleeveTo, bool Slit = false, bool Cape = false, bool Puff = false);

    private static DressPlan Plan(WardrobeItem item)
    {
        var plan = item.Template switch
        {
            "lehenga" => new DressPlan(Neck.Choli, Skirt.Lehenga, 500, 1182, 212, 400),
            "gown-lehenga" => new DressPlan(Neck.Sweetheart, Skirt.Ball, 470, 1182, 215, 0),
            "saree" => new DressPlan(Neck.Choli, Skirt.Saree, 505, 1184, 112, 360),
            "anarkali" => new DressPlan(Neck.Round, Skirt.Anarkali, 430, 1110, 205, 600),
            "sharara" => new DressPlan(Neck.Round, Skirt.Sharara, 620, 1186, 120, 480),
            "kurti-flare" => new DressPlan(Neck.Round, Skirt.Kurti, 440, 940, 170, 560),
            "ballgown" => new DressPlan(Neck.Sweetheart, Skirt.Ball, 472, 1182, 218, 0),
            "mermaid" => new DressPlan(Neck.Strapless, Skirt.Mermaid, 472, 1184, 190, 0),
            "aline" => new DressPlan(Neck.VNeck, Skirt.ALine, 472, 1180, 175, 0),
            "column" => new DressPlan(Neck.Strapless, Skirt.Column, 472, 1184, 100, 0),
            "halter" => new DressPlan(Neck.Halter, Skirt.ALine, 472, 1182, 160, 0),
            "offshoulder" => new DressPlan(Neck.OffShoulder, Skirt.ALine, 472, 1180, 180, 0),
            "oneshoulder" => new DressPlan(Neck.OneShoulder, Skirt.Column, 472, 1184, 118, 0),
            "mini" => new DressPlan(Neck.Sweetheart, Skirt.Mini, 472, 760, 128, 0),
            "cocktail" => new DressPlan(Neck.VNeck, Skirt.Cocktail, 472, 905, 150, 0),
            "jumpsuit" => new DressPlan(Neck.Halter, Skirt.Pants, 472, 1186, 100, 0),
            "asymmetric" => new DressPlan(Neck.OneShoulder, Skirt.Asymmetric, 472, 1150, 170, 0),
            "tiered" => new DressPlan(Neck.Sweetheart, Skirt.Tiered, 472, 1176, 195, 0),
            "wrap" => new DressPlan(Neck.VNeck, Skirt.Wrap, 472, 1180, 160, 0),
            "slit" => new DressPlan(Neck.Halter, Skirt.Column, 472, 1184, 120, 0, Slit: true),
            "cape-gown" => new DressPlan(Neck.Strapless, Skirt.Column, 472, 1184, 110, 0, Cape: true),
            _ => new DressPlan(Neck.Sweetheart, Skirt.ALine, 472, 1180, 170, 0),
        };
        if (item.HasTrim("sleeves-cap")) plan = plan with { SleeveTo = 350 };
        if (item.HasTrim("sleeves-elbow")) plan = plan with { SleeveTo = 490 };
        if (item.HasTrim("sleeves-full") || item.HasTrim("sleeves-long")) plan = plan with { SleeveTo = 680 };
        if (item.HasTrim("sleeves-puff")) plan = plan with { Puff = true, SleeveTo = Math.Max(plan.SleeveTo, 345) };
        if (item.HasTrim("slit")) plan = plan with { Slit = true };
        if (item.HasTrim("cape")) plan = plan with { Cape = true };
        // Strapless and one-shoulder necklines keep their bare shoulders.
        if (plan.Neck is Neck.Strapless or Neck.OneShoulder or Neck.Halter or Neck.OffShoulder && !plan.Puff)
        {
            plan = plan with { SleeveTo = 0 };
        }
        return plan;
    }

    /// <summary>
    /// Draws a dress in body-picture space. <paramref name="onBody"/>: the picture lies over the body, so skirts and
    /// dupattas leave the forearms and hands uncovered (a picture seen alone, like an item's tile, stays whole).
    /// </summary>
    internal static void Dress(SKCanvas canvas, WardrobeItem item, bool onBody)
    {
        var col = ItemColors.From(item, new SKColor(0xD8, 0x3A, 0x7C));
        var plan = Plan(item);
        int seed = WardrobePaint.Seed(item);
        bool gold = item.Pattern == "goldBorder" || item.HasTrim("gold-border");
        var bodiceCol = item.HasTrim("mirrorwork") && plan.Neck == Neck.Choli ? col with { Main = col.Accent, Accent = col.Main } : col;

        if (item.HasTrim("train"))
        {
            using var train = CharacterShapes.Closed(P(300, plan.WaistY + 200), P(170, 900), P(90, 1190), P(300, 1232), P(510, 1190), P(430, 900));
            Draw2(canvas, train, col with { Main = CharacterFace.Darker(col.Main, 0.15f) }, "solid", seed);
        }

        // Sleeves first, so the bodice sits over their tops.
        if (plan.SleeveTo > 0)
        {
            foreach (var left in new[] { true, false })
            {
                using var sleeve = Sleeve(left, plan.SleeveTo, plan.SleeveTo > 600 ? 5 : 4);
                var sleeveCol = plan.Skirt is Skirt.Saree or Skirt.Lehenga ? bodiceCol : col;
                float alpha = item.HasTrim("sheer") || item.HasTrim("lace") ? 0.65f : 1f;
                Draw2(canvas, sleeve, sleeveCol, item.Pattern == "goldBorder" ? "solid" : item.Pattern, seed + 3, alpha);
                if (gold || plan.Skirt is Skirt.Lehenga or Skirt.Saree or Skirt.Anarkali)
                {
                    float cx = left ? SleeveEdgeX(plan.SleeveTo) : CharacterShapes.Mirror(SleeveEdgeX(plan.SleeveTo));
                    using var cuff = CharacterShapes.Open(P(cx - 22, plan.SleeveTo - 4), P(cx, plan.SleeveTo - 1), P(cx + 22, plan.SleeveTo - 4));
                    canvas.Save();
                    canvas.ClipPath(sleeve, SKClipOperation.Intersect, true);
                    WardrobePaint.GoldBand(canvas, cuff, 8);
                    canvas.Restore();
                }
            }
        }
        if (plan.Puff)
        {
            foreach (var left in new[] { true, false })
            {
                float x = left ? 186 : CharacterShapes.Mirror(186);
                using var puff = CharacterShapes.Closed(P(x, 282), P(x + (left ? -30 : 30), 300), P(x + (left ? -30 : 30), 340), P(x, 356), P(x + (left ? 22 : -22), 330), P(x + (left ? 22 : -22), 296));
                Draw2(canvas, puff, col, item.Pattern, seed + 5);
            }
        }

        // The arms hang in front of the skirt: on the body it is cut round them, so a full skirt never hides a hand.
        using var arms = onBody ? ArmsAndHands() : new SKPath();
        canvas.Save();
        canvas.ClipPath(arms, SKClipOperation.Difference, true);
        using var skirt = SkirtPath(plan);
        Draw2(canvas, skirt, col, item.Pattern, seed);
        Folds(canvas, skirt, plan, col);
        if (plan.Skirt == Skirt.Tiered || item.HasTrim("ruffles") || item.HasTrim("tulle"))
        {
            Tiers(canvas, skirt, plan, col, plan.Skirt == Skirt.Tiered ? 3 : 1);
        }
        if (gold || plan.Skirt is Skirt.Lehenga or Skirt.Saree)
        {
            canvas.Save();
            canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
            using var hem = HemCurve(plan, gold ? -13 : -8);
            WardrobePaint.GoldBand(canvas, hem, gold ? 26 : 12, col.Accent);
            if (gold)
            {
                using var second = HemCurve(plan, -40);
                WardrobePaint.GoldBand(canvas, second, 6);
            }
            canvas.Restore();
        }
        if (item.HasTrim("fringe"))
        {
            Fringe(canvas, plan, col);
        }
        canvas.Restore();

        using var bodice = BodicePath(plan);
        Draw2(canvas, bodice, bodiceCol, item.Pattern == "floral" ? "floral" : item.Pattern == "sequins" ? "sequins" : item.Pattern == "embroidery" ? "embroidery" : "solid", seed + 1);
        if (plan.Skirt == Skirt.Saree)
        {
            canvas.Save();
            canvas.ClipPath(arms, SKClipOperation.Difference, true);
            Pallu(canvas, col, seed, gold);
            canvas.Restore();
        }
        if (gold || plan.Neck == Neck.Choli || plan.Skirt == Skirt.Anarkali)
        {
            canvas.Save();
            canvas.ClipPath(bodice, SKClipOperation.Intersect, true);
            using var top = NecklineCurve(plan.Neck);
            WardrobePaint.GoldBand(canvas, top, 8);
            if (plan.Neck == Neck.Choli)
            {
                using var hemLine = CharacterShapes.Open(P(200, 428), P(300, 436), P(400, 428));
                WardrobePaint.GoldBand(canvas, hemLine, 9);
            }
            canvas.Restore();
        }
        if (item.HasTrim("belt") || item.HasTrim("sash") || plan.Skirt == Skirt.Wrap)
        {
            Belt(canvas, plan.WaistY, col, item.HasTrim("sash"));
        }
        if (item.HasTrim("peplum"))
        {
            using var pep = CharacterShapes.Closed(P(246, plan.WaistY), P(200, plan.WaistY + 50), P(300, plan.WaistY + 70), P(400, plan.WaistY + 50), P(354, plan.WaistY));
            Draw2(canvas, pep, col with { Main = CharacterFace.Lighter(col.Main, 0.1f) }, item.Pattern, seed + 9);
        }
        if (item.HasTrim("bow") || plan.Skirt == Skirt.Wrap)
        {
            Bow(canvas, new SKPoint(plan.Skirt == Skirt.Wrap ? 340 : 300, plan.WaistY + 2), 22, col.Accent);
        }
        canvas.Save();
        canvas.ClipPath(arms, SKClipOperation.Difference, true);
        if (item.HasTrim("mirrorwork"))
        {
            Mirrorwork(canvas, skirt, plan, seed);
        }
        if (item.HasTrim("tassels"))
        {
            Tassels(canvas, plan, col);
        }
        if (item.HasTrim("feathers"))
        {
            Feathers(canvas, plan, col);
        }
        canvas.Restore();
        if (plan.Cape)
        {
            Cape(canvas, col, seed);
        }
        if (item.HasTrim("lace"))
        {
            using var lace = CharacterFace.Stroke(SKColors.White.WithAlpha(200), 3f);
            lace.PathEffect = SKPathEffect.CreateDash([4f, 3f], 0);
            canvas.Save();
            canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
            using var hem = HemCurve(plan, -6);
            canvas.DrawPath(hem, lace);
            canvas.Restore();
        }
    }

    private static float SleeveEdgeX(float y)
    {
        // Arm centre line on the left side, shoulder to wrist.
        if (y < 490)
        {
            return 200 - (y - 300) / 190f * 31;
        }
        return 169 - (y - 490) / 200f * 27;
    }

    private static SKPath BodicePath(DressPlan plan)
    {
        float bottom = plan.Neck == Neck.Choli ? 432 : plan.WaistY + 6;
        var left = new List<SKPoint>();
        var top = NecklinePoints(plan.Neck);
        // Down the left side from the neckline's left end, hugging the body.
        float y0 = top[0].Y;
        for (float y = y0 + 14; y < bottom; y += 18)
        {
            left.Add(P(300 - HalfWidth(y) - 3, y));
        }
        left.Add(P(300 - HalfWidth(bottom) - 3, bottom));
        using var pb = new SKPathBuilder();
        pb.MoveTo(top[0]);
        foreach (var p in left)
        {
            pb.LineTo(p);
        }
        float dip = plan.Neck == Neck.Choli ? 8 : 4;
        pb.QuadTo(300, bottom + dip * 2, 300 + HalfWidth(bottom) + 3, bottom);
        for (int i = left.Count - 2; i >= 0; i--)
        {
            pb.LineTo(CharacterShapes.Mirror(left[i]));
        }
        pb.LineTo(top[^1]);
        // Neckline back from right to left, smooth.
        for (int i = top.Length - 2; i >= 0; i--)
        {
            var a = top[i + 1];
            var b = top[i];
            pb.QuadTo(new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 + 0.01f), b);
        }
        pb.Close();
        using var raw = pb.Detach();
        using var smooth = Smooth(raw);
        return new SKPath(smooth);
    }

    private static SKPath Smooth(SKPath raw)
    {
        using var corner = SKPathEffect.CreateCorner(10);
        using var p = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var pb = new SKPathBuilder();
        p.GetFillPath(raw, pb);
        return pb.Detach();
    }

    /// <summary>The neckline, left to right, as points on the garment's top edge.</summary>
    private static SKPoint[] NecklinePoints(Neck neck) => neck switch
    {
        Neck.Strapless => [P(212, 330), P(250, 318), P(300, 322), P(350, 318), P(388, 330)],
        Neck.Sweetheart => [P(212, 328), P(236, 310), P(268, 314), P(300, 336), P(332, 314), P(364, 310), P(388, 328)],
        Neck.VNeck => [P(206, 300), P(232, 282), P(246, 280), P(300, 350), P(354, 280), P(368, 282), P(394, 300)],
        Neck.Halter => [P(212, 336), P(264, 270), P(282, 236), P(300, 330), P(318, 236), P(336, 270), P(388, 336)],
        Neck.OffShoulder => [P(180, 314), P(220, 304), P(260, 310), P(300, 322), P(340, 310), P(380, 304), P(420, 314)],
        Neck.OneShoulder => [P(204, 290), P(224, 276), P(246, 274), P(320, 310), P(360, 318), P(390, 332)],
        Neck.Round => [P(204, 290), P(236, 272), P(270, 262), P(300, 290), P(330, 262), P(364, 272), P(396, 290)],
        _ => [P(204, 292), P(236, 274), P(268, 266), P(300, 318), P(332, 266), P(364, 274), P(396, 292)],
    };

    private static SKPath NecklineCurve(Neck neck) => CharacterShapes.Open(NecklinePoints(neck));

    private static SKPath HemCurve(DressPlan plan, float up)
    {
        float h = plan.HemHalf, y = plan.HemY + up;
        if (plan.Skirt == Skirt.Asymmetric)
        {
            return CharacterShapes.Open(P(300 - h * 0.58f - 6, 800 + up), P(300, 960 + up), P(300 + h + 10, 1140 + up));
        }
        return CharacterShapes.Open(P(300 - h - 20, y - 6), P(300 - h * 0.5f, y + 10), P(300, y + 14), P(300 + h * 0.5f, y + 10), P(300 + h + 20, y - 6));
    }

    private static SKPath SkirtPath(DressPlan plan)
    {
        float w = plan.WaistY, y = plan.HemY, h = plan.HemHalf;
        float ww = HalfWidth(w) + 4;
        SKPath path;
        switch (plan.Skirt)
        {
            case Skirt.Ball:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - ww - 40, w + 70), P(300 - h * 0.78f, w + 260),
                    P(300 - h, y - 30), P(300 - h + 10, y), P(300 - h * 0.5f, y + 12), P(300, y + 14));
                break;
            case Skirt.Mermaid:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - HalfWidth(600) - 4, 600), P(300 - HalfWidth(800) - 2, 800),
                    P(300 - 70, 960), P(300 - h * 0.7f, 1100), P(300 - h, y), P(300 - h * 0.5f, y + 12), P(300, y + 14));
                break;
            case Skirt.Column:
            case Skirt.Saree:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - HalfWidth(600) - 5, 600), P(300 - h + 4, 900),
                    P(300 - h, y - 4), P(300 - h * 0.5f, y + 8), P(300, y + 10));
                break;
            case Skirt.Mini:
            case Skirt.Cocktail:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - HalfWidth(600) - 8, 600), P(300 - h, y - 6),
                    P(300 - h * 0.5f, y + 8), P(300, y + 10));
                break;
            case Skirt.Lehenga:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww - 4, w - 4), P(300 - ww - 30, w + 100), P(300 - h * 0.75f, w + 380),
                    P(300 - h, y - 10), P(300 - h * 0.5f, y + 10), P(300, y + 14));
                break;
            case Skirt.Anarkali:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - ww - 30, w + 80), P(300 - h * 0.8f, w + 420),
                    P(300 - h, y - 10), P(300 - h * 0.5f, y + 10), P(300, y + 14));
                break;
            case Skirt.Kurti:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - ww - 24, w + 90), P(300 - h, y - 10),
                    P(300 - h * 0.5f, y + 8), P(300, y + 12));
                break;
            case Skirt.Asymmetric:
                // The short side rises inside the left hand (x 123..164 down to y 800) instead of covering it.
                path = CharacterShapes.Closed(P(300 - ww, w - 4), P(300 - HalfWidth(600) - 10, 620), P(300 - h * 0.58f, 800), P(300, 960),
                    P(300 + h, 1130), P(300 + h * 0.8f, 900), P(300 + HalfWidth(600) + 10, 620), P(300 + ww, w - 4));
                break;
            case Skirt.Pants:
            case Skirt.Sharara:
                return PantsPath(w, y, plan.Skirt == Skirt.Sharara ? 14 : 12, true);
            default:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - HalfWidth(600) - 10, 600), P(300 - h * 0.8f, w + 400),
                    P(300 - h, y - 6), P(300 - h * 0.5f, y + 10), P(300, y + 12));
                break;
        }
        if (plan.Skirt is Skirt.Anarkali or Skirt.Kurti)
        {
            // Fitted trousers under the flare, down to the ankles.
            using var legs = PantsPath(w + 300, 1186, 3, false);
            var joined = path.Op(legs, SKPathOp.Union) ?? path;
            path = joined;
        }
        if (plan.Slit)
        {
            using var slit = CharacterShapes.Closed(P(262, 800), P(236, 1210), P(290, 1210));
            var cut = path.Op(slit, SKPathOp.Difference) ?? path;
            path = cut;
        }
        return path;
    }

    /// <summary>Trousers: each leg follows the body's leg with <paramref name="ease"/> room, cut at <paramref name="hem"/>; a flare widens below the knee.</summary>
    private static SKPath PantsPath(float waist, float hem, float ease, bool flare)
    {
        using var left = CharacterShapes.Leg(true);
        using var right = CharacterShapes.Leg(false);
        using var gl = Grow(left, ease);
        using var gr = Grow(right, ease);
        using var legs = gl.Op(gr, SKPathOp.Union) ?? new SKPath(gl);
        using var box = Rect(0, 0, 600, hem);
        using var cut = legs.Op(box, SKPathOp.Intersect) ?? new SKPath(legs);
        float hw = HalfWidth(waist) + 4;
        using var top = CharacterShapes.Symmetric(P(300, waist - 4), P(300 - hw, waist - 4), P(300 - HalfWidth(600) - ease, 600),
            P(300 - HalfWidth(680) - ease, 690), P(300, 700));
        using var joined = cut.Op(top, SKPathOp.Union) ?? new SKPath(cut);
        // Keep the two legs apart below the crotch.
        using var gap = CharacterShapes.Closed(P(300, 706), P(294, hem * 0.5f + 360), P(292, hem + 6), P(308, hem + 6), P(306, hem * 0.5f + 360));
        var pants = joined.Op(gap, SKPathOp.Difference) ?? new SKPath(joined);
        if (flare && hem > 950)
        {
            foreach (var l in new[] { true, false })
            {
                float Mx(float x) => l ? x : CharacterShapes.Mirror(x);
                using var bell = CharacterShapes.Closed(P(Mx(236 - ease), 880), P(Mx(214 - ease), hem - 40), P(Mx(200 - ease), hem),
                    P(Mx(298), hem + 2), P(Mx(294), hem - 60), P(Mx(292 + ease * 0.3f), 880));
                var next = pants.Op(bell, SKPathOp.Union);
                if (next != null)
                {
                    pants.Dispose();
                    pants = next;
                }
            }
        }
        return pants;
    }

    private static void Folds(SKCanvas canvas, SKPath skirt, DressPlan plan, ItemColors col)
    {
        int n = plan.Skirt switch { Skirt.Lehenga => 11, Skirt.Ball => 9, Skirt.Anarkali => 13, Skirt.Saree => 5, Skirt.Column => 3, _ => 6 };
        float top = plan.Skirt is Skirt.Mermaid ? 900 : plan.WaistY + 20;
        float ww = HalfWidth(plan.WaistY);
        canvas.Save();
        canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
        using var dark = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.4f).WithAlpha(80), 3f);
        dark.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        using var light = CharacterFace.Stroke(CharacterFace.Lighter(col.Main, 0.5f).WithAlpha(70), 2.5f);
        light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        for (int i = 1; i < n; i++)
        {
            float t = i / (float)n;
            float xTop = 300 - ww + 2 * ww * t;
            float xBot = 300 - plan.HemHalf + 2 * plan.HemHalf * t;
            if (plan.Skirt == Skirt.Saree)
            {
                // Front pleats gathered at the centre.
                xTop = 300 - 24 + 48 * t;
                xBot = 300 - 44 + 88 * t;
            }
            using var fold = new SKPathBuilder();
            fold.MoveTo(xTop, top);
            fold.CubicTo(xTop, top + 200, xBot, plan.HemY - 200, xBot, plan.HemY + 20);
            canvas.DrawBuilt(fold, dark);
            canvas.Save();
            canvas.Translate(5, 0);
            canvas.DrawBuilt(fold, light);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void Tiers(SKCanvas canvas, SKPath skirt, DressPlan plan, ItemColors col, int tiers)
    {
        canvas.Save();
        canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
        using var edge = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 2f);
        using var frill = CharacterFace.Stroke(CharacterFace.Lighter(col.Main, 0.35f), 4f);
        frill.PathEffect = SKPathEffect.CreateDash([6f, 4f], 0);
        for (int i = 1; i <= tiers; i++)
        {
            float y = tiers == 1 ? plan.HemY - 40 : plan.WaistY + (plan.HemY - plan.WaistY) * i / (tiers + 1f) + 40;
            float h = plan.HemHalf * (0.55f + 0.45f * (y - plan.WaistY) / (plan.HemY - plan.WaistY));
            using var line = CharacterShapes.Open(P(300 - h - 30, y - 8), P(300, y + 14), P(300 + h + 30, y - 8));
            canvas.DrawPath(line, frill);
            canvas.DrawPath(line, edge);
        }
        canvas.Restore();
    }

    private static void Belt(SKCanvas canvas, float y, ItemColors col, bool sash)
    {
        float h = HalfWidth(y) + 5;
        using var belt = CharacterShapes.Closed(P(300 - h, y - 9), P(300, y - 5), P(300 + h, y - 9), P(300 + h, y + 7), P(300, y + 12), P(300 - h, y + 7));
        var beltCol = sash ? col.Second : col.Accent;
        WardrobePaint.Fabric(canvas, belt, new ItemColors(beltCol, beltCol, beltCol, beltCol), "solid", 1, shadow: false);
        if (!sash)
        {
            using var buckle = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(290, y - 8, 310, y + 10));
            buckle.Style = SKPaintStyle.Stroke;
            buckle.StrokeWidth = 3;
            canvas.DrawRoundRect(new SKRect(290, y - 7, 310, y + 9), 3, 3, buckle);
        }
    }

    public static void Bow(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        var col = new ItemColors(color, CharacterFace.Lighter(color, 0.4f), color, color);
        using var l = CharacterShapes.Closed(c, P(c.X - r, c.Y - r * 0.7f), P(c.X - r * 1.1f, c.Y + r * 0.5f));
        using var rr = CharacterShapes.Closed(c, P(c.X + r, c.Y - r * 0.7f), P(c.X + r * 1.1f, c.Y + r * 0.5f));
        using var tails = CharacterShapes.Closed(c, P(c.X - r * 0.6f, c.Y + r * 1.6f), P(c.X - r * 0.2f, c.Y + r * 1.5f), P(c.X, c.Y + 2),
            P(c.X + r * 0.3f, c.Y + r * 1.6f), P(c.X + r * 0.7f, c.Y + r * 1.5f));
        WardrobePaint.Fabric(canvas, tails, col, "solid", 1, shadow: false);
        WardrobePaint.Fabric(canvas, l, col, "solid", 1);
        WardrobePaint.Fabric(canvas, rr, col, "solid", 1);
        using var knot = CharacterFace.Fill(CharacterFace.Darker(color, 0.15f));
        canvas.DrawOval(c, new SKSize(r * 0.28f, r * 0.32f), knot);
    }

    private static void Cape(SKCanvas canvas, ItemColors col, int seed)
    {
        // A short cape over the shoulders and upper arms, open in front and fastened by a chain. Everything in this
        // picture lies over the body, so a long cape could only hang beside the arms as strips that read as hair.
        var cape = col with { Main = col.Second, Second = col.Main };
        using var rim = CharacterFace.Stroke(CharacterFace.Darker(col.Accent, 0.1f), 3f);
        foreach (var left in new[] { true, false })
        {
            var pts = new[] { P(236, 276), P(194, 280), P(160, 302), P(140, 370), P(124, 470), P(134, 500), P(170, 484), P(206, 498), P(216, 420), P(226, 330) };
            using var panel = CharacterShapes.Closed(left ? pts : CharacterShapes.MirrorAll(pts));
            Draw2(canvas, panel, cape, "solid", seed + 21);
            canvas.DrawPath(panel, rim);
        }
        using var chain = CharacterShapes.Open(P(228, 318), P(264, 338), P(300, 344), P(336, 338), P(372, 318));
        WardrobePaint.GoldBand(canvas, chain, 4);
    }

    private static void Pallu(SKCanvas canvas, ItemColors col, int seed, bool gold)
    {
        // Drape from the left hip across the bodice and over the far shoulder, falling behind it to the knee.
        using var drape = CharacterShapes.Closed(P(214, 520), P(250, 470), P(330, 360), P(384, 286), P(414, 300), P(424, 420),
            P(440, 640), P(448, 820), P(404, 830), P(396, 640), P(380, 430), P(330, 450), P(250, 560));
        WardrobePaint.Fabric(canvas, drape, col with { Main = CharacterFace.Lighter(col.Main, 0.08f) }, gold ? "goldBorder" : "embroidery", seed + 11, 0.92f);
        canvas.Save();
        canvas.ClipPath(drape, SKClipOperation.Intersect, true);
        using var edge = CharacterShapes.Open(P(250, 560), P(330, 450), P(380, 430), P(396, 640), P(404, 830));
        WardrobePaint.GoldBand(canvas, edge, 14, col.Accent);
        using var fall = CharacterShapes.Open(P(404, 826), P(426, 830), P(448, 820));
        WardrobePaint.GoldBand(canvas, fall, 16, col.Accent);
        canvas.Restore();
        using var fold = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f).WithAlpha(90), 2.5f);
        using var f1 = CharacterShapes.Open(P(240, 520), P(320, 410), P(392, 310));
        canvas.DrawPath(f1, fold);
        using var f2 = CharacterShapes.Open(P(414, 320), P(420, 600), P(426, 800));
        canvas.DrawPath(f2, fold);
    }

    private static void Fringe(SKCanvas canvas, DressPlan plan, ItemColors col)
    {
        using var line = CharacterFace.Stroke(CharacterFace.Lighter(col.Accent, 0.2f), 1.6f);
        for (float x = 300 - plan.HemHalf + 6; x < 300 + plan.HemHalf - 4; x += 5)
        {
            float t = (x - 300) / plan.HemHalf;
            float y = plan.HemY + 12 * (1 - t * t);
            canvas.DrawLine(x, y - 30, x + 1, y - 4, line);
        }
    }

    private static void Mirrorwork(SKCanvas canvas, SKPath skirt, DressPlan plan, int seed)
    {
        var rnd = new Random(seed);
        canvas.Save();
        canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
        for (int i = 0; i < 46; i++)
        {
            float y = plan.WaistY + 40 + (float)rnd.NextDouble() * (plan.HemY - plan.WaistY - 80);
            float t = (y - plan.WaistY) / (plan.HemY - plan.WaistY);
            float h = HalfWidth(plan.WaistY) + (plan.HemHalf - HalfWidth(plan.WaistY)) * t;
            float x = 300 - h + (float)rnd.NextDouble() * 2 * h;
            WardrobePaint.Gem(canvas, P(x, y), 3.2f, new SKColor(0xE8, 0xF4, 0xFF), WardrobePaint.Gold);
        }
        canvas.Restore();
    }

    private static void Tassels(SKCanvas canvas, DressPlan plan, ItemColors col)
    {
        float y = plan.Neck == Neck.Choli ? 440 : plan.WaistY + 10;
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? 268 : 332;
            using var cord = CharacterFace.Stroke(WardrobePaint.Gold, 1.6f);
            canvas.DrawLine(x, y, x, y + 60, cord);
            using var tassel = CharacterShapes.Closed(P(x, y + 58), P(x - 6, y + 82), P(x + 6, y + 82));
            using var tp = CharacterFace.Fill(col.Accent);
            canvas.DrawPath(tassel, tp);
            WardrobePaint.Gem(canvas, P(x, y + 58), 3.5f, col.Second, WardrobePaint.Gold);
        }
    }

    private static void Feathers(SKCanvas canvas, DressPlan plan, ItemColors col)
    {
        using var f = CharacterFace.Stroke(CharacterFace.Lighter(col.Second, 0.3f).WithAlpha(200), 2f);
        var rnd = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            float t = (float)rnd.NextDouble() * 2 - 1;
            float x = 300 + t * plan.HemHalf;
            float y = plan.HemY + 10 * (1 - t * t) - (float)rnd.NextDouble() * 40;
            canvas.DrawLine(x, y, x + (float)rnd.NextDouble() * 10 - 5, y + 22, f);
        }
    }

    // ---------------- tops and bottoms (sports gala) ----------------

    internal static void Top(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x3B, 0x30));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        float hem = t switch { "crop" or "cheer" or "racerback" => 452, "hoodie" or "varsity" or "zip" => 640, _ => 610 };
        float sleeve = t switch { "tank" or "racerback" or "cheer" => 0, "hoodie" or "varsity" or "zip" or "raglan" => 686, "offshoulder" => 400, _ => 372 };

        if (sleeve > 0)
        {
            foreach (var left in new[] { true, false })
            {
                using var s = Sleeve(left, sleeve, sleeve > 600 ? 7 : 6);
                var sc = t is "raglan" or "varsity" ? col with { Main = col.Second, Second = col.Main } : col;
                WardrobePaint.Fabric(canvas, s, sc, item.Pattern == "stripes" ? "solid" : item.Pattern, seed + 2);
                if (item.HasTrim("stripe-sleeves") || t is "jersey" or "varsity")
                {
                    float x = left ? SleeveEdgeX(sleeve - 16) : CharacterShapes.Mirror(SleeveEdgeX(sleeve - 16));
                    using var band = CharacterShapes.Open(P(x - 26, sleeve - 16), P(x, sleeve - 12), P(x + 26, sleeve - 16));
                    using var bp = CharacterFace.Stroke(col.Accent, 6);
                    canvas.Save();
                    canvas.ClipPath(s, SKClipOperation.Intersect, true);
                    canvas.DrawPath(band, bp);
                    canvas.Restore();
                }
            }
        }
        var neck = t switch
        {
            "tank" or "racerback" => new[] { P(214, 300), P(232, 272), P(252, 270), P(276, 310), P(300, 318), P(324, 310), P(348, 270), P(368, 272), P(386, 300) },
            "offshoulder" => new[] { P(176, 318), P(230, 304), P(300, 316), P(370, 304), P(424, 318) },
            "cheer" => new[] { P(212, 300), P(232, 280), P(262, 272), P(300, 340), P(338, 272), P(368, 280), P(388, 300) },
            "polo" or "zip" or "hoodie" or "varsity" => new[] { P(200, 288), P(236, 270), P(272, 256), P(300, 268), P(328, 256), P(364, 270), P(400, 288) },
            _ => new[] { P(200, 288), P(236, 270), P(270, 260), P(300, 280), P(330, 260), P(364, 270), P(400, 288) },
        };
        using var body = TopBody(neck, hem, t is "hoodie" or "varsity" or "zip" ? 10 : 5);
        WardrobePaint.Fabric(canvas, body, col, item.Pattern, seed);
        using var rib = CharacterFace.Stroke(col.Accent, 5);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var hemLine = CharacterShapes.Open(P(190, hem), P(300, hem + 6), P(410, hem)))
        {
            if (t is "hoodie" or "varsity" or "zip" or "jersey" || item.HasTrim("trim"))
            {
                canvas.DrawPath(hemLine, rib);
            }
        }
        using (var nl = CharacterShapes.Open(neck))
        {
            canvas.DrawPath(nl, rib);
        }
        if (t is "cheer")
        {
            using var chev = CharacterShapes.Open(P(200, 400), P(300, 440), P(400, 400));
            using var cp = CharacterFace.Stroke(col.Second, 10);
            canvas.DrawPath(chev, cp);
        }
        canvas.Restore();
        if (t is "zip" or "varsity" or "hoodie")
        {
            using var zip = CharacterFace.Stroke(t == "varsity" ? col.Second : new SKColor(0xC8, 0xC8, 0xD0), t == "varsity" ? 3 : 2.5f);
            if (t == "varsity")
            {
                foreach (float y in new[] { 320f, 380f, 440f, 500f, 560f })
                {
                    using var btn = CharacterFace.Fill(col.Second);
                    canvas.DrawCircle(300, y, 4, btn);
                }
            }
            else
            {
                canvas.DrawLine(300, 270, 300, hem, zip);
            }
        }
        if (t == "hoodie")
        {
            using var hood = CharacterShapes.Closed(P(246, 270), P(300, 300), P(354, 270), P(340, 256), P(300, 278), P(260, 256));
            WardrobePaint.Fabric(canvas, hood, col with { Main = CharacterFace.Darker(col.Main, 0.1f) }, "solid", 3);
            using var cords = CharacterFace.Stroke(col.Second, 2.5f);
            canvas.DrawLine(286, 290, 284, 350, cords);
            canvas.DrawLine(314, 290, 316, 350, cords);
            using var pocket = CharacterShapes.Closed(P(240, 560), P(360, 560), P(380, 630), P(220, 630));
            using var pp = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 2);
            canvas.DrawPath(pocket, pp);
        }
        if (t == "polo")
        {
            using var collar = CharacterShapes.Closed(P(268, 256), P(300, 270), P(332, 256), P(344, 276), P(300, 296), P(256, 276));
            WardrobePaint.Fabric(canvas, collar, col with { Main = col.Second }, "solid", 3);
            using var placket = CharacterFace.Fill(col.Accent);
            canvas.DrawCircle(300, 308, 3, placket);
            canvas.DrawCircle(300, 326, 3, placket);
        }
        if (item.HasTrim("number") || t == "jersey")
        {
            // Block digits drawn as strokes: no font is needed, so the number looks the same everywhere.
            int n = seed % 98 + 1;
            float y = hem < 500 ? 390 : 410;
            var ink = WardrobePaint.IsLight(col.Main) ? col.Accent : SKColors.White;
            var rim = WardrobePaint.IsLight(col.Main) ? SKColors.White : col.Accent;
            string digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float w = 30, gap = 12;
            float x0 = 300 - (digits.Length * w + (digits.Length - 1) * gap) / 2;
            for (int d = 0; d < digits.Length; d++)
            {
                Digit(canvas, digits[d] - '0', new SKRect(x0 + d * (w + gap), y, x0 + d * (w + gap) + w, y + 54), rim, 13);
                Digit(canvas, digits[d] - '0', new SKRect(x0 + d * (w + gap), y, x0 + d * (w + gap) + w, y + 54), ink, 8);
            }
        }
        else if (item.HasTrim("star") || item.HasTrim("logo"))
        {
            using var sp = CharacterFace.Fill(col.Second);
            WardrobePaint.Star(canvas, P(336, 360), item.HasTrim("star") ? 20 : 12, sp);
        }
    }

    // Segments a..g of a seven-segment digit, set per digit.
    private static readonly int[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static void Digit(SKCanvas canvas, int digit, SKRect r, SKColor color, float width)
    {
        int mask = DigitSegments[Math.Clamp(digit, 0, 9)];
        float m = r.MidY;
        var seg = new (SKPoint A, SKPoint B)[]
        {
            (P(r.Left, r.Top), P(r.Right, r.Top)), (P(r.Right, r.Top), P(r.Right, m)), (P(r.Right, m), P(r.Right, r.Bottom)),
            (P(r.Left, r.Bottom), P(r.Right, r.Bottom)), (P(r.Left, m), P(r.Left, r.Bottom)), (P(r.Left, r.Top), P(r.Left, m)),
            (P(r.Left, m), P(r.Right, m)),
        };
        using var pen = CharacterFace.Stroke(color, width);
        for (int i = 0; i < 7; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                canvas.DrawLine(seg[i].A, seg[i].B, pen);
            }
        }
    }

    private static SKPath TopBody(SKPoint[] neck, float hem, float ease)
    {
        using var pb = new SKPathBuilder();
        pb.MoveTo(neck[0]);
        float y0 = Math.Max(neck[0].Y + 12, 300);
        var side = new List<SKPoint>();
        for (float y = y0; y < hem; y += 20)
        {
            side.Add(P(300 - Math.Max(HalfWidth(y), 74) - ease, y));
        }
        side.Add(P(300 - Math.Max(HalfWidth(hem), 74) - ease, hem));
        foreach (var p in side)
        {
            pb.LineTo(p);
        }
        pb.QuadTo(300, hem + 10, CharacterShapes.Mirror(side[^1]).X, hem);
        for (int i = side.Count - 2; i >= 0; i--)
        {
            pb.LineTo(CharacterShapes.Mirror(side[i]));
        }
        pb.LineTo(neck[^1]);
        for (int i = neck.Length - 2; i >= 0; i--)
        {
            pb.LineTo(neck[i]);
        }
        pb.Close();
        using var raw = pb.Detach();
        return Smooth(raw);
    }

    internal static void Bottom(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0x1C, 0x1C, 0x2E));
        int seed = WardrobePaint.Seed(item);
        const float waist = 548;
        string t = item.Template;
        SKPath path = t switch
        {
            "pleated" or "tennis" => Flare(waist, 770, 130),
            "skater" => Flare(waist, 780, 148),
            "skort" => Flare(waist, 752, 118),
            "shorts" => PantsPath(waist, 752, 12, false),
            "bike" => PantsPath(waist, 840, 4, false),
            "cargo" => PantsPath(waist, 1000, 12, false),
            "leggings" => PantsPath(waist, 1188, 3, false),
            "joggers" => PantsPath(waist, 1170, 9, false),
            _ => PantsPath(waist, 1180, 8, true),
        };
        using (path)
        {
            WardrobePaint.Fabric(canvas, path, col, item.Pattern, seed);
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using var band = CharacterFace.Stroke(col.Second, 10);
            using var wl = CharacterShapes.Open(P(190, waist + 2), P(300, waist + 8), P(410, waist + 2));
            canvas.DrawPath(wl, band);
            if (t is not ("pleated" or "tennis" or "skater" or "skort"))
            {
                using var seam = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.4f).WithAlpha(150), 2);
                canvas.DrawLine(300, waist + 40, 300, 704, seam);
            }
            if (t is "pleated" or "tennis" or "skater")
            {
                using var pleat = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f).WithAlpha(140), 2);
                int n = t == "skater" ? 7 : 12;
                for (int i = 1; i < n; i++)
                {
                    float f = i / (float)n;
                    canvas.DrawLine(300 - 74 + 148 * f, waist + 14, 300 - 140 + 280 * f, 790, pleat);
                }
            }
            if (t is "track" or "joggers" or "leggings" || item.HasTrim("stripe"))
            {
                using var stripe = CharacterFace.Stroke(col.Second, 7);
                stripe.StrokeCap = SKStrokeCap.Butt;
                float bottom = t is "track" or "joggers" or "leggings" or "cargo" ? 1190 : 800;
                canvas.DrawLine(300 - HalfWidth(600) - 2, 600, 300 - 60, bottom, stripe);
                canvas.DrawLine(300 + HalfWidth(600) + 2, 600, 300 + 60, bottom, stripe);
            }
            if (t == "cargo" || item.HasTrim("pockets"))
            {
                using var pocket = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.4f), 2);
                canvas.DrawRoundRect(new SKRect(212, 740, 256, 800), 4, 4, pocket);
                canvas.DrawRoundRect(new SKRect(344, 740, 388, 800), 4, 4, pocket);
            }
            if (t == "joggers")
            {
                using var cuff = CharacterFace.Stroke(col.Accent, 10);
                canvas.DrawLine(230, 1160, 300, 1160, cuff);
                canvas.DrawLine(300, 1160, 370, 1160, cuff);
            }
            canvas.Restore();
            if (item.HasTrim("bow"))
            {
                Bow(canvas, P(300, waist + 4), 14, col.Accent);
            }
        }
    }

    private static SKPath Flare(float waist, float hem, float half) =>
        CharacterShapes.Symmetric(P(300, waist - 4), P(300 - HalfWidth(waist) - 6, waist - 4), P(300 - HalfWidth(610) - 10, 610),
            P(300 - half, hem - 4), P(300 - half * 0.5f, hem + 8), P(300, hem + 10));

    // ---------------- dupattas ----------------

    internal static void Dupatta(SKCanvas canvas, WardrobeItem item, bool onBody)
    {
        var col = ItemColors.From(item, new SKColor(0xE9, 0x1E, 0x63));
        int seed = WardrobePaint.Seed(item);
        // Near opaque: the mehndi, bangles and sleeves beneath must not show through as a pattern on the cloth.
        float alpha = item.HasTrim("sheer") ? 0.9f : 1f;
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
        canvas.ClipPath(arms, SKClipOperation.Difference, true);
        foreach (var (path, edge) in shapes)
        {
            WardrobePaint.Fabric(canvas, path, col, item.Pattern, seed, alpha);
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            if (gold || item.HasTrim("tassels"))
            {
                WardrobePaint.GoldBand(canvas, edge, gold ? 18 : 10, col.Accent);
            }
            else
            {
                using var e = CharacterFace.Stroke(col.Accent.WithAlpha(220), 6);
                canvas.DrawPath(edge, e);
            }
            if (item.HasTrim("mirrorwork"))
            {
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
