/*
 * Paints a dress onto a Skia canvas from a wardrobe item's template, trims, pattern and colours.
 * Dress is the entry point: Plan turns the template and trims into a DressPlan, and the path
 * builders and trim painters read their measurements from that plan. Painting runs from back to
 * front (train, sleeves, skirt, bodice, trims, cape), so the order of the steps decides what
 * covers what. Coordinates belong to a picture centred on x = 300 with y growing downward. No
 * state is kept between calls; canvas clips are saved and restored around the steps that need
 * them.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

// Dresses: necklines, sleeves and the skirt shapes of each template.
public static partial class WardrobeGarments
{
    /// <summary>
    /// The value picks the points in NecklinePoints. Choli also means a short blouse: its bodice
    /// stops at y 432 whatever the waist is, which leaves the midriff bare above the skirt.
    /// </summary>
    private enum Neck { Strapless, Sweetheart, VNeck, Halter, OffShoulder, OneShoulder, Round, Choli }

    /// <summary>
    /// SkirtPath chooses the outline by this value, and ALine, Tiered and Wrap share its default
    /// branch. Folds, HemCurve and Dress test it too, so a new value needs checking in those places
    /// as well.
    /// </summary>
    private enum Skirt { ALine, Ball, Mermaid, Column, Mini, Cocktail, Lehenga, Tiered, Asymmetric, Wrap, Pants, Sharara, Saree, Anarkali, Kurti }

    /// <summary>
    /// WaistY, HemY and SleeveTo are heights in the picture, so a larger number lies lower; HemHalf
    /// is the hem's half-width measured from x = 300. A SleeveTo of 0 means no sleeves. The
    /// lehenga, with HemHalf 212, spans x 88 to 512 at the hem.
    /// </summary>
    private sealed record DressPlan(Neck Neck, Skirt Skirt, float WaistY, float HemY, float HemHalf, float SleeveTo, bool Slit = false, bool Cape = false, bool Puff = false);

    /// <summary>
    /// Starts from the template's measurements, then lets trims override them, and finally applies
    /// the bare-shoulder rule. A template that isn't listed becomes a sweetheart A-line, so an
    /// unknown name still draws a dress.
    /// </summary>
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
        // The sleeve trims replace the template's length, and they may shorten it: a cap trim
        // takes the anarkali from 600 to 350. When several are present the later test wins, so
        // full beats elbow and elbow beats cap.
        if (item.HasTrim("sleeves-cap")) plan = plan with { SleeveTo = 350 };
        if (item.HasTrim("sleeves-elbow")) plan = plan with { SleeveTo = 490 };
        if (item.HasTrim("sleeves-full") || item.HasTrim("sleeves-long")) plan = plan with { SleeveTo = 680 };
        // Runs after the length trims because it only raises the length: a sleeveless plan gets
        // 345, while a full sleeve keeps its 680 under the puff.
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
        // One number per item drives the painting; parts add their own offsets (+1 for the bodice,
        // +3 for sleeves, +5 for puffs) so that they don't share a seed.
        int seed = WardrobePaint.Seed(item);
        // True for the pattern or for the trim. With the trim alone the item's own pattern still
        // fills the fabric, and the gold is added as bands on top.
        bool gold = item.Pattern == "goldBorder" || item.HasTrim("gold-border");
        // With mirrorwork the choli swaps main and accent colours, so the blouse contrasts with
        // the skirt. Saree and lehenga sleeves take the same colours further down, to match the
        // blouse.
        var bodiceCol = item.HasTrim("mirrorwork") && plan.Neck == Neck.Choli ? col with { Main = col.Accent, Accent = col.Main } : col;

        // Painted before everything else, so the skirt and bodice cover its upper part and only
        // what reaches beyond them shows.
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
                // The goldBorder pattern is replaced by plain fabric here, because the gold on a
                // sleeve comes from the cuff band below. Lace or sheer trims make the sleeve
                // partly see-through.
                Draw2(canvas, sleeve, sleeveCol, item.Pattern == "goldBorder" ? "solid" : item.Pattern, seed + 3, alpha);
                if (gold || plan.Skirt is Skirt.Lehenga or Skirt.Saree or Skirt.Anarkali)
                {
                    // Centres the cuff on the arm at the sleeve's end: for SleeveTo 400, x is
                    // about 184 on the left. The band reaches 22 to either side, and the clip to
                    // the sleeve cuts off what sticks out.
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
        // This save lasts through the folds, tiers, hem bands and fringe; the clips set inside it
        // only narrow it further. Its restore comes before the bodice, which isn't cut round the
        // arms.
        canvas.Save();
        canvas.ClipPath(arms, SKClipOperation.Difference, true);
        using var skirt = SkirtPath(plan);
        Draw2(canvas, skirt, col, item.Pattern, seed);
        Folds(canvas, skirt, plan, col);
        // A tiered skirt gets three frills down its length; ruffles or tulle on another skirt get
        // a single one near the hem.
        if (plan.Skirt == Skirt.Tiered || item.HasTrim("ruffles") || item.HasTrim("tulle"))
        {
            Tiers(canvas, skirt, plan, col, plan.Skirt == Skirt.Tiered ? 3 : 1);
        }
        if (gold || plan.Skirt is Skirt.Lehenga or Skirt.Saree)
        {
            canvas.Save();
            canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
            // A negative offset lifts the band above the hem. For gold, 13 is half of the band's
            // 26, and a thinner second line follows at 40 above. The curve is longer than the hem
            // is wide, so the clip to the skirt is what gives the bands their ends.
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
        // Only floral, sequins and embroidery carry over to the bodice; any other pattern,
        // goldBorder included, is drawn there as plain fabric.
        Draw2(canvas, bodice, bodiceCol, item.Pattern == "floral" ? "floral" : item.Pattern == "sequins" ? "sequins" : item.Pattern == "embroidery" ? "embroidery" : "solid", seed + 1);
        // Comes after the bodice because the drape crosses it. The arm clip is set anew, since the
        // one round the skirt has already been restored.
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
                // Follows the choli's lower edge, which runs from y 432 at the sides to 440 in the
                // middle. These heights are tied to the fixed 432 in BodicePath and must move with
                // it.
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
        // A wrap dress gets its belt and bow without needing a trim, and its bow sits at x 340, to
        // the side, where other bows sit at the centre.
        if (item.HasTrim("bow") || plan.Skirt == Skirt.Wrap)
        {
            Bow(canvas, new SKPoint(plan.Skirt == Skirt.Wrap ? 340 : 300, plan.WaistY + 2), 22, col.Accent);
        }
        // Mirrors, tassels and feathers are painted over the finished dress, so the arms must be
        // cut out once more or these trims would cover the hands on the body.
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
        // Dashes run just above the hem and are clipped to the skirt. This is the last step, so
        // the lace edge lies over a cape and the other trims.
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

    /// <summary>
    /// Two straight pieces that meet at y 490, where both give 169. At 300 the result is 200, and
    /// at a full sleeve's 680 it is about 143. Only the left arm is covered; callers mirror the
    /// result for the right.
    /// </summary>
    private static float SleeveEdgeX(float y)
    {
        // Arm centre line on the left side, shoulder to wrist.
        if (y < 490)
        {
            return 200 - (y - 300) / 190f * 31;
        }
        return 169 - (y - 490) / 200f * 27;
    }

    /// <summary>
    /// Builds one closed outline: down the left side, across the bottom, up the mirrored right
    /// side, then back along the neckline. The bottom lies 6 below the waist and the skirt starts 4
    /// above it, so the two overlap by 10 and no gap opens between them. The caller owns the
    /// returned path.
    /// </summary>
    private static SKPath BodicePath(DressPlan plan)
    {
        float bottom = plan.Neck == Neck.Choli ? 432 : plan.WaistY + 6;
        var left = new List<SKPoint>();
        // The points must run from left to right: the first one starts the left side, the last one
        // ends the right side, and the loop at the end walks them backwards.
        var top = NecklinePoints(plan.Neck);
        // Down the left side from the neckline's left end, hugging the body.
        float y0 = top[0].Y;
        // Samples the body's width every 18 units and adds 3 of room. The loop stops short of the
        // bottom, so the exact bottom point is added after it.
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
        // A quadratic curve rises or falls half as far as its control point, so doubling the dip
        // here makes the middle hang by exactly the dip: 8 for a choli, 4 otherwise.
        pb.QuadTo(300, bottom + dip * 2, 300 + HalfWidth(bottom) + 3, bottom);
        // Starts at the second-last point because the curve above already ends at the mirrored
        // last one.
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
            // The control point sits at the middle of the segment, moved by only 0.01, so the
            // pieces are all but straight. The visible rounding comes from Smooth.
            pb.QuadTo(new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 + 0.01f), b);
        }
        pb.Close();
        using var raw = pb.Detach();
        using var smooth = Smooth(raw);
        // Returns a copy because the smoothed path is disposed when the method ends.
        return new SKPath(smooth);
    }

    /// <summary>
    /// Rounds corners with a radius of 10 by running the path through a paint's corner effect. The
    /// fill style matters: a stroke style would return the outline of a line instead of the shape.
    /// The input is left as it was and the result belongs to the caller.
    /// </summary>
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

    /// <summary>
    /// Gives the line along the hem that bands and lace follow, shifted by the given offset. It
    /// reaches 20 past the hem on both sides, so callers clip it to the skirt. The asymmetric hem
    /// doesn't use HemY: it climbs from y 1140 on the right to 800 on the left, and those heights
    /// must stay in step with that case in SkirtPath.
    /// </summary>
    private static SKPath HemCurve(DressPlan plan, float up)
    {
        float h = plan.HemHalf, y = plan.HemY + up;
        if (plan.Skirt == Skirt.Asymmetric)
        {
            return CharacterShapes.Open(P(300 - h * 0.58f - 6, 800 + up), P(300, 960 + up), P(300 + h + 10, 1140 + up));
        }
        return CharacterShapes.Open(P(300 - h - 20, y - 6), P(300 - h * 0.5f, y + 10), P(300, y + 14), P(300 + h * 0.5f, y + 10), P(300 + h + 20, y - 6));
    }

    /// <summary>
    /// Traces the skirt from just above the waist to a hem that sags a little in the middle. The
    /// symmetric shapes list only the left half, from the centre line round to the centre line
    /// again. The returned path belongs to the caller.
    /// </summary>
    private static SKPath SkirtPath(DressPlan plan)
    {
        float w = plan.WaistY, y = plan.HemY, h = plan.HemHalf;
        // Adds 4 to the body's half-width, one more than the bodice's 3, so the skirt's top is
        // slightly wider than the bodice over it.
        float ww = HalfWidth(w) + 4;
        SKPath path;
        switch (plan.Skirt)
        {
            case Skirt.Ball:
                path = CharacterShapes.Symmetric(P(300, w - 4), P(300 - ww, w - 4), P(300 - ww - 40, w + 70), P(300 - h * 0.78f, w + 260),
                    P(300 - h, y - 30), P(300 - h + 10, y), P(300 - h * 0.5f, y + 12), P(300, y + 14));
                break;
            // Keeps close to the body down to y 800, narrows to a half-width of 70 at 960, and
            // only then flares: with HemHalf 190 it is 133 at 1100 and 190 at the hem.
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
                // Returns at once, so the slit further down has no effect on trousers. The HemHalf
                // of these plans plays no part in the outline either; the width comes from the
                // legs and the ease.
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
            // Joining the trousers to the flare makes them one shape, so the fabric, folds and
            // clips treat them together. Their hem is fixed at 1186, far below the kurti's 940. Op
            // returns null when it fails, and the flare is then used alone.
            var joined = path.Op(legs, SKPathOp.Union) ?? path;
            path = joined;
        }
        if (plan.Slit)
        {
            // A wedge with its tip at y 800 that runs down to 1210, past the longest hem, so it
            // opens the cloth fully. A mini skirt ends near 770, above the tip, and stays uncut.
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
        // If Op fails, the fallback is a copy rather than the operand itself, because the operand
        // is disposed separately through its own using. The steps below follow the same rule.
        using var legs = gl.Op(gr, SKPathOp.Union) ?? new SKPath(gl);
        using var box = Rect(0, 0, 600, hem);
        using var cut = legs.Op(box, SKPathOp.Intersect) ?? new SKPath(legs);
        float hw = HalfWidth(waist) + 4;
        // Fills in the hips from the waist down to y 700, since the two leg shapes alone don't
        // make a seat. The gap cut afterwards starts at 706, just under this piece.
        using var top = CharacterShapes.Symmetric(P(300, waist - 4), P(300 - hw, waist - 4), P(300 - HalfWidth(600) - ease, 600),
            P(300 - HalfWidth(680) - ease, 690), P(300, 700));
        using var joined = cut.Op(top, SKPathOp.Union) ?? new SKPath(cut);
        // Keep the two legs apart below the crotch.
        using var gap = CharacterShapes.Closed(P(300, 706), P(294, hem * 0.5f + 360), P(292, hem + 6), P(308, hem + 6), P(306, hem * 0.5f + 360));
        var pants = joined.Op(gap, SKPathOp.Difference) ?? new SKPath(joined);
        // Adds a bell to both legs from y 880 down; the hem test keeps short trousers from getting
        // one that would start near or under their hem. With ease 14 the left bell's outer edge
        // reaches x 186 at the hem. The inner edges stop at 298 and 302, which leaves a narrow
        // slot between the legs.
        if (flare && hem > 950)
        {
            foreach (var l in new[] { true, false })
            {
                float Mx(float x) => l ? x : CharacterShapes.Mirror(x);
                using var bell = CharacterShapes.Closed(P(Mx(236 - ease), 880), P(Mx(214 - ease), hem - 40), P(Mx(200 - ease), hem),
                    P(Mx(298), hem + 2), P(Mx(294), hem - 60), P(Mx(292 + ease * 0.3f), 880));
                var next = pants.Op(bell, SKPathOp.Union);
                // When the union fails, the trousers stay as they were without that bell. On
                // success the old path is disposed before it is replaced, so only the last one
                // goes to the caller.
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
        // The number of panels, not of lines: the loop starts at 1 and stops before n, so a
        // lehenga's 11 panels give 10 folds and none falls on the side edges.
        int n = plan.Skirt switch { Skirt.Lehenga => 11, Skirt.Ball => 9, Skirt.Anarkali => 13, Skirt.Saree => 5, Skirt.Column => 3, _ => 6 };
        // A mermaid skirt is tight down to the knee, so its folds begin only at the flare.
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
            // Spreads the folds evenly across the waist and across the hem, so they fan out as the
            // skirt widens. Saree pleats ignore both widths: the first of them, with t = 0.2, runs
            // from x 285.6 to 273.6.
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
            // The control points lie straight below the start and straight above the end, so a
            // fold leaves the waist and meets the hem vertically. It ends 20 under HemY to reach
            // the sagging hem, and the clip trims the rest.
            fold.CubicTo(xTop, top + 200, xBot, plan.HemY - 200, xBot, plan.HemY + 20);
            canvas.DrawBuilt(fold, dark);
            canvas.Save();
            // The same curve is drawn again in the light colour, 5 units to the right, so the fold
            // reads as a shadow with a lit ridge beside it.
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
            // Several tiers divide the height evenly and are then lowered by 40: for waist 472,
            // hem 1176 and three tiers, y is 688, 864 and 1040. A single frill sits 40 above the
            // hem instead of halfway down.
            float y = tiers == 1 ? plan.HemY - 40 : plan.WaistY + (plan.HemY - plan.WaistY) * i / (tiers + 1f) + 40;
            // Estimates the skirt's half-width at that height, from 55% of HemHalf at the waist to
            // 100% at the hem. The line runs 30 further on both sides, so it reaches the edge even
            // where the skirt is wider, and the clip cuts it.
            float h = plan.HemHalf * (0.55f + 0.45f * (y - plan.WaistY) / (plan.HemY - plan.WaistY));
            using var line = CharacterShapes.Open(P(300 - h - 30, y - 8), P(300, y + 14), P(300 + h + 30, y - 8));
            canvas.DrawPath(line, frill);
            canvas.DrawPath(line, edge);
        }
        canvas.Restore();
    }

    private static void Belt(SKCanvas canvas, float y, ItemColors col, bool sash)
    {
        // With 5 of room the belt is wider than the bodice (3) and the skirt's top (4), so it
        // covers the seam where they overlap.
        float h = HalfWidth(y) + 5;
        using var belt = CharacterShapes.Closed(P(300 - h, y - 9), P(300, y - 5), P(300 + h, y - 9), P(300 + h, y + 7), P(300, y + 12), P(300 - h, y + 7));
        var beltCol = sash ? col.Second : col.Accent;
        // All four colours are the same, which keeps the belt in one flat tone. A sash takes the
        // second colour and gets no buckle.
        WardrobePaint.Fabric(canvas, belt, new ItemColors(beltCol, beltCol, beltCol, beltCol), "solid", 1, shadow: false);
        if (!sash)
        {
            using var buckle = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(290, y - 8, 310, y + 10));
            buckle.Style = SKPaintStyle.Stroke;
            buckle.StrokeWidth = 3;
            canvas.DrawRoundRect(new SKRect(290, y - 7, 310, y + 9), 3, 3, buckle);
        }
    }

    /// <summary>
    /// Everything scales with r around the centre c: for r = 22 the loops reach about 24 to the
    /// sides and the tails about 35 down. The tails go first and the knot last, so the knot hides
    /// the point where the pieces meet.
    /// </summary>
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

    /// <summary>
    /// The points are fixed and take nothing from the plan, so they suit only the saree's own waist
    /// and length. The fabric is slightly see-through, letting the blouse show faintly.
    /// </summary>
    private static void Pallu(SKCanvas canvas, ItemColors col, int seed, bool gold)
    {
        // Drape from the left hip across the bodice and over the far shoulder, falling behind it to the knee.
        using var drape = CharacterShapes.Closed(P(214, 520), P(250, 470), P(330, 360), P(384, 286), P(414, 300), P(424, 420),
            P(440, 640), P(448, 820), P(404, 830), P(396, 640), P(380, 430), P(330, 450), P(250, 560));
        WardrobePaint.Fabric(canvas, drape, col with { Main = CharacterFace.Lighter(col.Main, 0.08f) }, gold ? "goldBorder" : "embroidery", seed + 11, 0.92f);
        canvas.Save();
        canvas.ClipPath(drape, SKClipOperation.Intersect, true);
        // Repeats the drape's inner edge point for point; if the drape changes, this line must
        // change too. Clipping to the drape keeps the half of the band that lies on the cloth.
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
        // Places a strand every 5 units across the hem. The parabola follows the sag: strands end
        // lowest at the centre, where t is 0 and 12 is added, and the addition shrinks to almost
        // nothing at the sides.
        for (float x = 300 - plan.HemHalf + 6; x < 300 + plan.HemHalf - 4; x += 5)
        {
            float t = (x - 300) / plan.HemHalf;
            float y = plan.HemY + 12 * (1 - t * t);
            canvas.DrawLine(x, y - 30, x + 1, y - 4, line);
        }
    }

    private static void Mirrorwork(SKCanvas canvas, SKPath skirt, DressPlan plan, int seed)
    {
        // Seeding from the item puts the mirrors in the same places on each drawing. Two numbers
        // are drawn per mirror, y first and then x, so another draw in the loop would move the
        // ones after it.
        var rnd = new Random(seed);
        canvas.Save();
        canvas.ClipPath(skirt, SKClipOperation.Intersect, true);
        for (int i = 0; i < 46; i++)
        {
            float y = plan.WaistY + 40 + (float)rnd.NextDouble() * (plan.HemY - plan.WaistY - 80);
            float t = (y - plan.WaistY) / (plan.HemY - plan.WaistY);
            // Widens the range for x in a straight line from waist to hem, so mirrors spread with
            // the skirt. Where the true outline is narrower than this estimate, the clip cuts them
            // off.
            float h = HalfWidth(plan.WaistY) + (plan.HemHalf - HalfWidth(plan.WaistY)) * t;
            float x = 300 - h + (float)rnd.NextDouble() * 2 * h;
            WardrobePaint.Gem(canvas, P(x, y), 3.2f, new SKColor(0xE8, 0xF4, 0xFF), WardrobePaint.Gold);
        }
        canvas.Restore();
    }

    private static void Tassels(SKCanvas canvas, DressPlan plan, ItemColors col)
    {
        // On a choli the cords start at 440, the lowest point of the blouse, and hang over the
        // bare midriff; on other dresses they start just under the waist.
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
        // The fixed seed gives all dresses the same arrangement, only stretched to their hem
        // width.
        var rnd = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            float t = (float)rnd.NextDouble() * 2 - 1;
            float x = 300 + t * plan.HemHalf;
            // Strands start between the hem's sag line and 40 above it and hang 22 down. They
            // aren't clipped to the skirt, so tips may fall up to 32 below HemY at the centre.
            float y = plan.HemY + 10 * (1 - t * t) - (float)rnd.NextDouble() * 40;
            canvas.DrawLine(x, y, x + (float)rnd.NextDouble() * 10 - 5, y + 22, f);
        }
    }
}
