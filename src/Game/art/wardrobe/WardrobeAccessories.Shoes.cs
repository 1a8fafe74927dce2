/*
 * Paints a wardrobe item's shoes and socks in the figure's fixed coordinates, where a smaller y is
 * higher up the leg. ShoePair hands Shoe, which draws the left foot, to WardrobePaint.BothSides;
 * Socks loops over both sides itself and cuts each sock from the leg and foot outlines. The item's
 * Template picks the silhouette, and its trims add ornaments. Shoe works from back to front: heel,
 * body, details clipped to the body, then straps and ornaments that may lie outside it. Details
 * are placed by literal numbers, so moving an outline means moving them too.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

// Shoes and socks.
public static partial class WardrobeAccessories
{
    /// <summary>The left shoe (the caller mirrors it for the right), seen from the front with the heel peeking out.</summary>
    internal static void ShoePair(SKCanvas canvas, WardrobeItem item) => WardrobePaint.BothSides(canvas, () => Shoe(canvas, item));

    private static void Shoe(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xC2, 0x18, 0x5B));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        // This flag selects the trainer outline, sole, laces and strap style and skips the heel. A
        // template missing from this list and from the branches below gets the low-cut vamp with
        // no heel.
        bool sporty = t is "sneakers" or "high-tops" or "runners" or "slip-ons" or "cleats";
        var dark = CharacterFace.Darker(col.Main, 0.35f);
        using var heelPaint = new SKPaint { IsAntialias = true };
        // The gradient runs across the heel, lighter on the outer side; Clamp carries the end
        // colours on past x = 246 and 262.
        heelPaint.Shader = SKShader.CreateLinearGradient(P(246, 0), P(262, 0), [CharacterFace.Lighter(dark, 0.2f), dark], SKShaderTileMode.Clamp);

        if (!sporty)
        {
            // The heel behind the foot, on its outer side.
            switch (t)
            {
                case "stilettos":
                case "pumps":
                case "slingback":
                case "sandals":
                case "mary-janes":
                {
                    // A slender heel tucked mostly behind the foot: only its outer edge shows.
                    bool needle = t is "stilettos" or "slingback" or "sandals";
                    // The width sets the tip, centred on x = 254: a needle heel ends between 252.9
                    // and 255.1, the thicker one between 252.2 and 255.8.
                    float w = needle ? 2.2f : 3.6f;
                    using var h = CharacterShapes.Closed(P(252, 1208), P(259, 1212), P(255.5f + w * 0.3f, 1236), P(254 + w * 0.5f, 1261), P(254 - w * 0.5f, 1261), P(252.5f, 1236));
                    canvas.DrawPath(h, heelPaint);
                    break;
                }
                case "platform":
                case "ankle-boots":
                {
                    // Straight sides: a spline through the corners would bulge past the sole.
                    using var h = new SKPathBuilder();
                    h.MoveTo(251, 1212);
                    h.LineTo(260, 1214);
                    h.LineTo(259, 1260);
                    h.LineTo(252, 1260);
                    h.Close();
                    canvas.DrawBuilt(h, heelPaint);
                    break;
                }
                case "wedges":
                {
                    using var wb = new SKPathBuilder();
                    // Only a sliver shows beside the heel; the rest is under the arch, behind the vamp.
                    wb.MoveTo(252.5f, 1216);
                    wb.LineTo(257.5f, 1218);
                    wb.QuadTo(259, 1240, 266, 1252);
                    wb.LineTo(256, 1256);
                    wb.Close();
                    using var w = wb.Detach();
                    // The with expression makes a copy whose main colour is the second one, so col
                    // itself is unchanged for the shoe body. The wedge is painted solid whatever
                    // the item's pattern.
                    WardrobePaint.Fabric(canvas, w, col with { Main = col.Second }, "solid", seed, shadow: false);
                    break;
                }
            }
        }

        // Each branch below assigns one new path, and the using block that follows disposes it
        // after the body and its details are drawn.
        SKPath shoe;
        if (sporty)
        {
            // Close to the foot with a tapered toe box, so trainers read sporty without looking like clogs.
            float top = t == "high-tops" ? 1130 : 1186;
            shoe = CharacterShapes.Closed(P(258, top), P(291, top - 2), P(295.5f, 1214), P(298.5f, 1240), P(293, 1259), P(268, 1261), P(253, 1249), P(255, 1214));
        }
        else if (t == "ankle-boots")
        {
            shoe = CharacterShapes.Closed(P(257, 1100), P(293, 1100), P(294, 1196), P(296.5f, 1236), P(288, 1258), P(268, 1260), P(255, 1240), P(256, 1190));
        }
        else if (t == "sandals")
        {
            // Just the thin footbed, about 10 units high; the sandal's straps are drawn later,
            // once the clip is lifted.
            shoe = CharacterShapes.Closed(P(255, 1251), P(295, 1249), P(294, 1258), P(257, 1260));
        }
        else
        {
            // The vamp: hugging the foot, low-cut over the instep and narrowing to the toe;
            // pointed for the dressy heels, an almond curve for the rest.
            bool pointed = t is "stilettos" or "pumps" or "slingback";
            // This is a curve's control point, so the cut goes only about halfway to it.
            // Stilettos, from 1226 and 1224 with 1246, dip to 1235.5; pumps, with 1242, to 1233.5;
            // flats start lower, at 1232 and 1230, and with 1240 also reach 1235.5.
            float dip = t is "stilettos" or "slingback" ? 1246 : t == "flats" ? 1240 : 1242;
            float top = t == "flats" ? 1232 : 1226;
            float tipY = pointed ? 1263 : 1261.5f;
            using var pb = new SKPathBuilder();
            // The outline runs from the outer collar over the instep, down the inner side to the
            // toe and back up the outer side to its start.
            pb.MoveTo(255.5f, top);
            pb.QuadTo(276, dip, 295.5f, top - 2);
            pb.CubicTo(297, top + 10, 296.5f, 1244, 289, 1254);
            pb.QuadTo(pointed ? 282 : 283, 1261, 275, tipY);
            pb.QuadTo(265, 1261, 259, 1255);
            pb.CubicTo(253.5f, 1248, 253.5f, top + 12, 255.5f, top);
            pb.Close();
            // Detach hands over a path that outlives the builder, which is disposed at the end of
            // this branch.
            shoe = pb.Detach();
        }
        using (shoe)
        {
            // No drop shadow: the body's own floor shadow sits under the feet.
            WardrobePaint.Fabric(canvas, shoe, col, item.Pattern == "sequins" ? "sequins" : "solid", seed, shadow: false);
            canvas.Save();
            // The soles below are plain rectangles from x = 240 to 310, wider than any shoe here,
            // and get their shape from this clip.
            canvas.ClipPath(shoe, SKClipOperation.Intersect, true);
            if (sporty)
            {
                using var sole = CharacterFace.Fill(col.Second);
                canvas.DrawRect(new SKRect(240, 1248, 310, 1262), sole);
                if (item.HasTrim("toe-cap"))
                {
                    // A rubber toe cap wrapping up from the sole, with its stitching.
                    using var cap = CharacterFace.Fill(col.Second);
                    // The size holds radii, so the cap spans x 254 to 298 and starts at y = 1240.
                    // The stitching is the upper half of an ellipse that starts 3 lower, so it
                    // runs just inside the cap's edge.
                    canvas.DrawOval(P(276, 1252), new SKSize(22, 12), cap);
                    using var stitch = CharacterFace.Stroke(CharacterFace.Darker(col.Second, 0.3f), 1.2f);
                    stitch.PathEffect = SKPathEffect.CreateDash([2.5f, 2f], 0);
                    canvas.DrawArc(new SKRect(257, 1243, 295, 1263), 180, 180, false, stitch);
                }
                else
                {
                    using var toe = CharacterFace.Fill(CharacterFace.Lighter(col.Main, 0.25f));
                    canvas.DrawOval(P(277, 1244), new SKSize(16, 8), toe);
                }
                // The laces begin a little below the collar, 10 under it on high-tops and 6 on the
                // others.
                float top = t == "high-tops" ? 1140 : 1192;
                if (item.HasTrim("laces"))
                {
                    // Criss-crossed laces in the accent colour with eyelets either side.
                    using var lace = CharacterFace.Stroke(col.Accent, 2f);
                    using var eyelet = CharacterFace.Fill(CharacterFace.Darker(col.Main, 0.4f));
                    // Each cross is as tall as the step of 9, so it ends where the next begins.
                    // Low shoes get four, at 1198, 1207, 1216 and 1225; high-tops start at 1146
                    // and get nine.
                    for (float y = top + 6; y < 1226; y += 9)
                    {
                        canvas.DrawLine(267, y, 286, y + 9, lace);
                        canvas.DrawLine(286, y, 267, y + 9, lace);
                        canvas.DrawCircle(266, y, 1.3f, eyelet);
                        canvas.DrawCircle(287, y, 1.3f, eyelet);
                    }
                }
                else
                {
                    using var lace = CharacterFace.Stroke(col.Second, 2.2f);
                    for (float y = top + 6; y < 1230; y += 8)
                    {
                        canvas.DrawLine(266, y, 288, y + 2, lace);
                    }
                }
                using var swoosh = CharacterFace.Stroke(col.Accent, 4);
                using var s = CharacterShapes.Open(P(253, 1232), P(272, 1240), P(300, 1222));
                canvas.DrawPath(s, swoosh);
                if (t == "cleats")
                {
                    using var stud = CharacterFace.Fill(CharacterFace.Darker(col.Second, 0.3f));
                    // The studs are still under the clip, so they show as dark blocks in the sole
                    // and don't stick out below it.
                    canvas.DrawRect(new SKRect(262, 1256, 270, 1262), stud);
                    canvas.DrawRect(new SKRect(282, 1256, 290, 1262), stud);
                }
            }
            else
            {
                using var shine = CharacterFace.Stroke(SKColors.White.WithAlpha(170), 2.4f);
                shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1);
                // On sandals the clip cuts nearly all of this line away, as the footbed starts
                // around y = 1250, where the line ends.
                canvas.DrawLine(263, 1234, 266, 1250, shine);
                if (t == "platform")
                {
                    using var sole = CharacterFace.Fill(dark);
                    canvas.DrawRect(new SKRect(240, 1250, 310, 1264), sole);
                }
                else if (t == "wedges")
                {
                    // The wedge's sole shows as a band under the toe.
                    using var sole = CharacterFace.Fill(col.Second);
                    canvas.DrawRect(new SKRect(240, 1252, 310, 1264), sole);
                    using var cork = CharacterFace.Stroke(CharacterFace.Darker(col.Second, 0.3f).WithAlpha(120), 1);
                    canvas.DrawLine(240, 1252, 310, 1252, cork);
                    canvas.DrawLine(240, 1257, 310, 1257, cork);
                }
            }
            // The clip must go before the straps are drawn, because they cross the foot above the
            // shoe's outline.
            canvas.Restore();
        }
        if (t is "sandals")
        {
            using var strap = CharacterFace.Stroke(col.Main, 4.5f);
            canvas.DrawLine(257, 1232, 294, 1236, strap);
            canvas.DrawLine(260, 1196, 291, 1196, strap);
            using var v = CharacterFace.Stroke(col.Main, 3);
            canvas.DrawLine(276, 1234, 276, 1198, v);
        }
        else if (t is "slingback" or "mary-janes")
        {
            using var strap = CharacterFace.Stroke(t == "slingback" ? dark : col.Main, 3.5f);
            // The mary-janes' bar lies 16 lower than the slingback's; the gem sits 2 in from the
            // strap's inner end.
            float y = t == "mary-janes" ? 1214 : 1198;
            canvas.DrawLine(258, y, 292, y, strap);
            WardrobePaint.Gem(canvas, P(290, y), 2f, WardrobePaint.GoldLight, WardrobePaint.Gold);
        }
        // Ankle boots and sandals ignore this trim; sandals already have a strap at the ankle.
        if (item.HasTrim("strap") && t is not ("ankle-boots" or "sandals"))
        {
            if (sporty)
            {
                // A touch-fastening strap across the instep.
                using var band = CharacterFace.Stroke(col.Accent, 6);
                band.StrokeCap = SKStrokeCap.Round;
                canvas.DrawLine(257, 1214, 294, 1210, band);
                using var tab = CharacterFace.Fill(CharacterFace.Lighter(col.Accent, 0.3f));
                canvas.DrawRoundRect(new SKRect(284, 1208, 292, 1215), 2, 2, tab);
            }
            else
            {
                // An ankle strap; above the mary-janes' own bar it makes a double strap.
                using var strap = CharacterFace.Stroke(col.Main, 3f);
                // The height avoids the bar drawn above: mary-janes have theirs at 1214 and get
                // this one at 1196, slingbacks have 1198 and get 1206. The others have no bar and
                // use 1198.
                float y = t == "mary-janes" ? 1196 : t == "slingback" ? 1206 : 1198;
                canvas.DrawLine(258, y, 292, y, strap);
                WardrobePaint.Gem(canvas, P(290, y), 2f, WardrobePaint.GoldLight, WardrobePaint.Gold);
            }
        }
        if (item.HasTrim("laces") && !sporty)
        {
            // Ribbon ties criss-crossing up the ankle, knotted in a little bow at the top.
            using var ribbon = CharacterFace.Stroke(col.Accent, 2.4f);
            // Four crosses, at 1150, 1162, 1174 and 1186, with the last ending at 1198. The left
            // ends drift inwards by 0.06 per unit, about 2 at the last cross, so the ties narrow
            // towards the ankle.
            for (float y = 1150; y < 1196; y += 12)
            {
                canvas.DrawLine(259 + (y - 1150) * 0.06f, y + 12, 290, y, ribbon);
                canvas.DrawLine(259 + (y - 1150) * 0.06f, y, 290, y + 12, ribbon);
            }
            WardrobeGarments.Bow(canvas, P(276, 1146), 6, col.Accent);
        }
        // The front holds one ornament, in the order bow, stones, toe cap: an item with both bow
        // and stones shows just the bow. A trainer's toe cap was already painted inside the clip.
        if (item.HasTrim("bow"))
        {
            WardrobeGarments.Bow(canvas, P(276, 1228), 8, col.Accent);
        }
        else if (item.HasTrim("stones"))
        {
            WardrobePaint.Gem(canvas, P(276, 1232), 3.4f, col.Second, WardrobePaint.Gold);
        }
        else if (item.HasTrim("toe-cap") && !sporty)
        {
            using var cap = CharacterFace.Stroke(col.Accent, 3);
            using var c = CharacterShapes.Open(P(258, 1246), P(276, 1254), P(294, 1246));
            canvas.DrawPath(c, cap);
        }
    }

    internal static void Socks(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, SKColors.White);
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        // The template sets where the sock ends, from 1160 just above the foot to 880 for
        // over-knee. Other names, striped-knee among them, fall to 950.
        float top = t switch { "ankle" or "lace" => 1160, "crew" or "sport" or "ruffle" => 1090, "over-knee" => 880, _ => 950 };
        foreach (var left in new[] { true, false })
        {
            using var leg = CharacterShapes.Leg(left);
            using var foot = CharacterShapes.Foot(left);
            // Op returns null when Skia can't combine the paths. The fallback is a copy of the
            // leg, not leg itself, because both variables are disposed separately.
            using var both = leg.Op(foot, SKPathOp.Union) ?? new SKPath(leg);
            using var grown = WardrobeGarments.Grow(both, 2);
            using var box = WardrobeGarments.Rect(0, top, 600, 1262);
            // The outline is grown by 2 so the sock covers the skin's edge, then cut off at top.
            // If this step fails, the empty path also hides the cuff and stripes through the clip.
            using var sock = grown.Op(box, SKPathOp.Intersect) ?? new SKPath();
            WardrobePaint.Fabric(canvas, sock, col, t == "striped-knee" ? "stripes" : item.Pattern, seed, shadow: false);
            float cx = left ? 272 : 328;
            canvas.Save();
            canvas.ClipPath(sock, SKClipOperation.Intersect, true);
            using var cuff = CharacterFace.Stroke(col.Second, 8);
            // The stroke of 8 covers top + 2 to top + 10. Lines reach 40 either side of the leg's
            // middle and rely on the clip to end at the sock's edge.
            canvas.DrawLine(cx - 40, top + 6, cx + 40, top + 6, cuff);
            if (t is "sport" or "crew")
            {
                using var stripe = CharacterFace.Stroke(col.Accent, 4);
                canvas.DrawLine(cx - 40, top + 18, cx + 40, top + 18, stripe);
                canvas.DrawLine(cx - 40, top + 27, cx + 40, top + 27, stripe);
            }
            if (t == "striped-knee")
            {
                using var band = CharacterFace.Stroke(col.Accent, 7);
                // From 950 the bands fall at 980, 1010 and so on to 1160, seven in all; the limit
                // of 1180 keeps them off the foot.
                for (float y = top + 30; y < 1180; y += 30)
                {
                    canvas.DrawLine(cx - 40, y, cx + 40, y, band);
                }
            }
            canvas.Restore();
            if (t is "ruffle" or "lace")
            {
                using var frill = CharacterFace.Stroke(CharacterFace.Lighter(col.Second, 0.4f), 5);
                frill.PathEffect = SKPathEffect.CreateDash([4f, 2f], 0);
                // Drawn after Restore so the frill can stand 1.5 above the sock's edge. Without
                // the clip to trim it, it spans only 20 either side, half the cuff's reach.
                canvas.DrawLine(cx - 20, top + 1, cx + 20, top + 1, frill);
            }
        }
    }
}
