using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Bags (held in the right hand), shoes, socks, pom-poms (left hand) and sports balls (at her feet).</summary>
public static class WardrobeAccessories
{
    private static SKPoint P(float x, float y) => new(x, y);

    // ---------------- bags ----------------

    internal static void Bag(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xC2, 0x18, 0x5B));
        int seed = WardrobePaint.Seed(item);
        var hand = CharacterShapes.Mirror(CharacterShapes.HandCenterLeft); // (460, 745)
        using var strap = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.2f), 4);
        using var chain = CharacterFace.Stroke(WardrobePaint.Gold, 2.6f);
        chain.PathEffect = SKPathEffect.CreateDash([4f, 2f], 0);
        bool chainStrap = item.HasTrim("chain");
        SKPath body;
        float clasp;
        switch (item.Template)
        {
            case "clutch":
            case "envelope":
            case "minaudiere":
                // Held in the hand, the fingers over its top edge.
                body = item.Template == "minaudiere"
                    ? Round(new SKRect(hand.X - 40, hand.Y - 8, hand.X + 48, hand.Y + 54), 20)
                    : Round(new SKRect(hand.X - 52, hand.Y - 6, hand.X + 60, hand.Y + 60), 7);
                clasp = hand.Y + 12;
                break;
            case "potli":
            {
                using var cord = CharacterFace.Stroke(WardrobePaint.Gold, 2);
                canvas.DrawLine(hand.X - 4, hand.Y - 20, hand.X + 2, hand.Y + 60, cord);
                canvas.DrawLine(hand.X + 6, hand.Y - 20, hand.X + 2, hand.Y + 60, cord);
                body = CharacterShapes.Closed(P(hand.X - 10, hand.Y + 60), P(hand.X - 40, hand.Y + 110), P(hand.X - 30, hand.Y + 150),
                    P(hand.X + 30, hand.Y + 152), P(hand.X + 44, hand.Y + 110), P(hand.X + 14, hand.Y + 60));
                clasp = hand.Y + 68;
                break;
            }
            case "backpack":
            case "duffel":
            {
                using var handle = CharacterShapes.Open(P(hand.X - 18, hand.Y + 70), P(hand.X - 10, hand.Y), P(hand.X + 14, hand.Y), P(hand.X + 22, hand.Y + 70));
                canvas.DrawPath(handle, strap);
                body = item.Template == "duffel"
                    ? Round(new SKRect(hand.X - 60, hand.Y + 60, hand.X + 80, hand.Y + 150), 40)
                    : Round(new SKRect(hand.X - 44, hand.Y + 50, hand.X + 60, hand.Y + 200), 30);
                clasp = hand.Y + 90;
                break;
            }
            case "box":
            {
                using var handle = new SKPathBuilder();
                handle.AddArc(new SKRect(hand.X - 24, hand.Y - 20, hand.X + 24, hand.Y + 44), 180, 180);
                using var hp = CharacterFace.Stroke(WardrobePaint.Gold, 4);
                canvas.DrawBuilt(handle, hp);
                body = Round(new SKRect(hand.X - 40, hand.Y + 12, hand.X + 40, hand.Y + 86), 8);
                clasp = hand.Y + 30;
                break;
            }
            default:
            {
                // Handbags hanging from the hand by a strap or handles.
                float top = hand.Y + 50;
                using var handle = CharacterShapes.Open(P(hand.X - 30, top + 4), P(hand.X - 14, hand.Y - 4), P(hand.X + 14, hand.Y - 4), P(hand.X + 34, top + 4));
                canvas.DrawPath(handle, chainStrap ? chain : strap);
                body = item.Template switch
                {
                    "tote" => CharacterShapes.Closed(P(hand.X - 52, top), P(hand.X + 56, top), P(hand.X + 66, top + 110), P(hand.X - 60, top + 110)),
                    "bucket" => CharacterShapes.Closed(P(hand.X - 40, top), P(hand.X + 44, top), P(hand.X + 50, top + 80), P(hand.X + 2, top + 100), P(hand.X - 46, top + 80)),
                    "hobo" => CharacterShapes.Closed(P(hand.X - 20, top - 10), P(hand.X + 24, top - 10), P(hand.X + 64, top + 60), P(hand.X + 2, top + 100), P(hand.X - 60, top + 60)),
                    "wristlet" => Round(new SKRect(hand.X - 30, hand.Y + 30, hand.X + 40, hand.Y + 80), 10),
                    _ => Round(new SKRect(hand.X - 46, top, hand.X + 52, top + 76), 12),
                };
                clasp = top + 16;
                break;
            }
        }
        using (body)
        {
            if (chainStrap && item.Template is not ("tote" or "bucket" or "hobo" or "wristlet" or "sling"))
            {
                // Bags without a hanging strap get a chain looped behind them, draping below.
                var cb = body.Bounds;
                using var loop = CharacterShapes.Open(P(cb.Left + 8, cb.Top + 6), P(cb.MidX, cb.Bottom + 24), P(cb.Right - 8, cb.Top + 6));
                canvas.DrawPath(loop, chain);
            }
            WardrobePaint.Fabric(canvas, body, col, item.Pattern, seed);
            var b = body.Bounds;
            if (item.Template is "clutch" or "envelope" or "tote" or "sling" or "box")
            {
                // A flap.
                using var flap = CharacterShapes.Closed(P(b.Left + 2, b.Top + 2), P(b.Right - 2, b.Top + 2), P(b.MidX, b.Top + b.Height * (item.Template == "envelope" ? 0.6f : 0.42f)));
                WardrobePaint.Fabric(canvas, flap, col with { Main = CharacterFace.Darker(col.Main, 0.12f) }, "solid", seed + 1, shadow: false);
            }
            if (item.Template == "minaudiere" || item.Pattern == "sequins")
            {
                canvas.Save();
                canvas.ClipPath(body, SKClipOperation.Intersect, true);
                WardrobePaint.Sequins(canvas, b, col, new Random(seed), 1f, 1.4f);
                canvas.Restore();
            }
            if (item.Template is "duffel" or "backpack")
            {
                using var zip = CharacterFace.Stroke(col.Second, 3);
                canvas.DrawLine(b.Left + 14, b.Top + 16, b.Right - 14, b.Top + 16, zip);
                using var pocket = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 2);
                canvas.DrawRoundRect(new SKRect(b.Left + 20, b.MidY, b.Right - 20, b.Bottom - 14), 8, 8, pocket);
            }
            // Clasp or bow.
            if (item.HasTrim("bow"))
            {
                WardrobeGarments.Bow(canvas, P(b.MidX, clasp), 12, col.Accent);
            }
            else if (item.HasTrim("tassel") || item.Template == "potli")
            {
                using var t = CharacterFace.Stroke(col.Accent, 1.4f);
                for (int i = -3; i <= 3; i++)
                {
                    canvas.DrawLine(b.Right - 8, clasp, b.Right - 8 + i * 2, clasp + 30, t);
                }
                WardrobePaint.Gem(canvas, P(b.Right - 8, clasp), 3.5f, col.Second, WardrobePaint.Gold);
            }
            else if (item.HasTrim("clasp"))
            {
                // A statement turn-lock: a gold plate with a ring and a stone at its heart.
                using var plate = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(b.MidX - 11, clasp - 6, b.MidX + 11, clasp + 8));
                canvas.DrawRoundRect(new SKRect(b.MidX - 11, clasp - 5, b.MidX + 11, clasp + 7), 4, 4, plate);
                using var ring = CharacterFace.Stroke(WardrobePaint.GoldDark, 1.6f);
                canvas.DrawCircle(b.MidX, clasp + 1, 6.5f, ring);
                WardrobePaint.Gem(canvas, P(b.MidX, clasp + 1), 3.6f, col.Second, WardrobePaint.GoldLight);
            }
            else
            {
                using var cp = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(b.MidX - 7, clasp - 5, b.MidX + 7, clasp + 7));
                canvas.DrawRoundRect(new SKRect(b.MidX - 7, clasp - 5, b.MidX + 7, clasp + 6), 3, 3, cp);
            }
            if (item.HasTrim("studs"))
            {
                for (float x = b.Left + 10; x < b.Right - 6; x += 10)
                {
                    using var sp = WardrobePaint.Metal(new SKColor(0xC0, 0xC0, 0xC8), new SKRect(x - 2, b.Bottom - 12, x + 2, b.Bottom - 8));
                    canvas.DrawCircle(x, b.Bottom - 10, 2.2f, sp);
                }
            }
        }
    }

    private static SKPath Round(SKRect r, float radius)
    {
        using var pb = new SKPathBuilder();
        pb.AddRoundRect(r, radius, radius);
        return pb.Detach();
    }

    // ---------------- shoes and socks ----------------

    /// <summary>The left shoe (the caller mirrors it for the right), seen from the front with the heel peeking out.</summary>
    internal static void ShoePair(SKCanvas canvas, WardrobeItem item) => WardrobePaint.BothSides(canvas, () => Shoe(canvas, item));

    private static void Shoe(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xC2, 0x18, 0x5B));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        bool sporty = t is "sneakers" or "high-tops" or "runners" or "slip-ons" or "cleats";
        var dark = CharacterFace.Darker(col.Main, 0.35f);
        using var heelPaint = new SKPaint { IsAntialias = true };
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
                    WardrobePaint.Fabric(canvas, w, col with { Main = col.Second }, "solid", seed, shadow: false);
                    break;
                }
            }
        }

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
            shoe = CharacterShapes.Closed(P(255, 1251), P(295, 1249), P(294, 1258), P(257, 1260));
        }
        else
        {
            // The vamp: hugging the foot, low-cut over the instep and narrowing to the toe;
            // pointed for the dressy heels, an almond curve for the rest.
            bool pointed = t is "stilettos" or "pumps" or "slingback";
            float dip = t is "stilettos" or "slingback" ? 1246 : t == "flats" ? 1240 : 1242;
            float top = t == "flats" ? 1232 : 1226;
            float tipY = pointed ? 1263 : 1261.5f;
            using var pb = new SKPathBuilder();
            pb.MoveTo(255.5f, top);
            pb.QuadTo(276, dip, 295.5f, top - 2);
            pb.CubicTo(297, top + 10, 296.5f, 1244, 289, 1254);
            pb.QuadTo(pointed ? 282 : 283, 1261, 275, tipY);
            pb.QuadTo(265, 1261, 259, 1255);
            pb.CubicTo(253.5f, 1248, 253.5f, top + 12, 255.5f, top);
            pb.Close();
            shoe = pb.Detach();
        }
        using (shoe)
        {
            // No drop shadow: the body's own floor shadow sits under the feet.
            WardrobePaint.Fabric(canvas, shoe, col, item.Pattern == "sequins" ? "sequins" : "solid", seed, shadow: false);
            canvas.Save();
            canvas.ClipPath(shoe, SKClipOperation.Intersect, true);
            if (sporty)
            {
                using var sole = CharacterFace.Fill(col.Second);
                canvas.DrawRect(new SKRect(240, 1248, 310, 1262), sole);
                if (item.HasTrim("toe-cap"))
                {
                    // A rubber toe cap wrapping up from the sole, with its stitching.
                    using var cap = CharacterFace.Fill(col.Second);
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
                float top = t == "high-tops" ? 1140 : 1192;
                if (item.HasTrim("laces"))
                {
                    // Criss-crossed laces in the accent colour with eyelets either side.
                    using var lace = CharacterFace.Stroke(col.Accent, 2f);
                    using var eyelet = CharacterFace.Fill(CharacterFace.Darker(col.Main, 0.4f));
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
                    canvas.DrawRect(new SKRect(262, 1256, 270, 1262), stud);
                    canvas.DrawRect(new SKRect(282, 1256, 290, 1262), stud);
                }
            }
            else
            {
                using var shine = CharacterFace.Stroke(SKColors.White.WithAlpha(170), 2.4f);
                shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1);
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
            float y = t == "mary-janes" ? 1214 : 1198;
            canvas.DrawLine(258, y, 292, y, strap);
            WardrobePaint.Gem(canvas, P(290, y), 2f, WardrobePaint.GoldLight, WardrobePaint.Gold);
        }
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
                float y = t == "mary-janes" ? 1196 : t == "slingback" ? 1206 : 1198;
                canvas.DrawLine(258, y, 292, y, strap);
                WardrobePaint.Gem(canvas, P(290, y), 2f, WardrobePaint.GoldLight, WardrobePaint.Gold);
            }
        }
        if (item.HasTrim("laces") && !sporty)
        {
            // Ribbon ties criss-crossing up the ankle, knotted in a little bow at the top.
            using var ribbon = CharacterFace.Stroke(col.Accent, 2.4f);
            for (float y = 1150; y < 1196; y += 12)
            {
                canvas.DrawLine(259 + (y - 1150) * 0.06f, y + 12, 290, y, ribbon);
                canvas.DrawLine(259 + (y - 1150) * 0.06f, y, 290, y + 12, ribbon);
            }
            WardrobeGarments.Bow(canvas, P(276, 1146), 6, col.Accent);
        }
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
        float top = t switch { "ankle" or "lace" => 1160, "crew" or "sport" or "ruffle" => 1090, "over-knee" => 880, _ => 950 };
        foreach (var left in new[] { true, false })
        {
            using var leg = CharacterShapes.Leg(left);
            using var foot = CharacterShapes.Foot(left);
            using var both = leg.Op(foot, SKPathOp.Union) ?? new SKPath(leg);
            using var grown = WardrobeGarments.Grow(both, 2);
            using var box = WardrobeGarments.Rect(0, top, 600, 1262);
            using var sock = grown.Op(box, SKPathOp.Intersect) ?? new SKPath();
            WardrobePaint.Fabric(canvas, sock, col, t == "striped-knee" ? "stripes" : item.Pattern, seed, shadow: false);
            float cx = left ? 272 : 328;
            canvas.Save();
            canvas.ClipPath(sock, SKClipOperation.Intersect, true);
            using var cuff = CharacterFace.Stroke(col.Second, 8);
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
                canvas.DrawLine(cx - 20, top + 1, cx + 20, top + 1, frill);
            }
        }
    }

    // ---------------- pom-poms and balls ----------------

    internal static void PomPom(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x2D, 0x55));
        string t = item.Template;
        var rnd = new Random(WardrobePaint.Seed(item));
        float r = t == "mini" ? 52 : 74;
        var c = P(128, 742);
        var colours = t switch
        {
            "rainbow" => new[] { new SKColor(0xFF, 0x3B, 0x30), new SKColor(0xFF, 0x95, 0x00), new SKColor(0xFF, 0xCC, 0x00), new SKColor(0x34, 0xC7, 0x59), new SKColor(0x00, 0x7A, 0xFF), new SKColor(0xAF, 0x52, 0xDE) },
            "two-tone" or "ribbon" => new[] { col.Main, col.Second },
            "metallic" or "sparkle" => new[] { col.Main, CharacterFace.Lighter(col.Main, 0.5f), SKColors.White },
            _ => new[] { col.Main, CharacterFace.Lighter(col.Main, 0.25f), CharacterFace.Darker(col.Main, 0.15f) },
        };
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 10, 30, 60) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            canvas.DrawCircle(c.X + 3, c.Y + 6, r * 0.9f, shadow);
        }
        int strands = t == "mini" ? 260 : 420;
        for (int i = 0; i < strands; i++)
        {
            double a = rnd.NextDouble() * Math.PI * 2;
            float len = r * (0.55f + (float)rnd.NextDouble() * 0.45f);
            float bend = (float)rnd.NextDouble() * 0.5f - 0.25f;
            var end = P(c.X + (float)Math.Cos(a) * len, c.Y + (float)Math.Sin(a) * len);
            var mid = P(c.X + (float)Math.Cos(a + bend) * len * 0.5f, c.Y + (float)Math.Sin(a + bend) * len * 0.5f);
            using var s = CharacterFace.Stroke(colours[i % colours.Length].WithAlpha(230), t is "metallic" or "sparkle" ? 2.2f : 3f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(c);
            pb.QuadTo(mid, end);
            canvas.DrawBuilt(pb, s);
        }
        if (t is "sparkle" or "metallic" or "star")
        {
            using var tw = CharacterFace.Fill(SKColors.White);
            for (int i = 0; i < 14; i++)
            {
                double a = rnd.NextDouble() * Math.PI * 2;
                float d = (float)rnd.NextDouble() * r * 0.8f;
                WardrobePaint.Twinkle(canvas, P(c.X + (float)Math.Cos(a) * d, c.Y + (float)Math.Sin(a) * d), 4 + (float)rnd.NextDouble() * 3, tw);
            }
        }
        if (t == "star")
        {
            using var sp = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(c.X - 20, c.Y - 20, c.X + 20, c.Y + 20));
            WardrobePaint.Star(canvas, c, 20, sp);
        }
        if (t == "ribbon")
        {
            WardrobeGarments.Bow(canvas, P(c.X + 4, c.Y - 8), 16, col.Accent);
        }
    }

    internal static void Ball(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xF2, 0x8C, 0x28));
        string t = item.Template;
        float r = t switch { "tennis" => 26, "baseball" => 30, "beach" or "basketball" or "volleyball" or "soccer" => 64, "bowling" => 58, _ => 48 };
        var c = P(112, 1250 - r);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 10, 30, 80) })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawOval(P(c.X, 1252), new SKSize(r * 0.9f, 5), shadow);
        }
        if (t is "football" or "rugby")
        {
            using var oval = new SKPathBuilder();
            oval.AddOval(new SKRect(c.X - r * 1.3f, c.Y - r * 0.75f, c.X + r * 1.3f, c.Y + r * 0.75f));
            using var op = oval.Detach();
            canvas.Save();
            canvas.RotateDegrees(-18, c.X, c.Y);
            Shade(canvas, op, col.Main);
            using var lace = CharacterFace.Stroke(col.Second, 2.5f);
            if (t == "football")
            {
                canvas.DrawLine(c.X - 18, c.Y - r * 0.3f, c.X + 18, c.Y - r * 0.3f, lace);
                for (int i = -3; i <= 3; i++)
                {
                    canvas.DrawLine(c.X + i * 5, c.Y - r * 0.3f - 5, c.X + i * 5, c.Y - r * 0.3f + 5, lace);
                }
            }
            else
            {
                using var band = CharacterFace.Stroke(col.Second, 10);
                canvas.DrawLine(c.X - 16, c.Y - r * 0.7f, c.X - 16, c.Y + r * 0.7f, band);
                canvas.DrawLine(c.X + 16, c.Y - r * 0.7f, c.X + 16, c.Y + r * 0.7f, band);
            }
            canvas.Restore();
            return;
        }
        using var circle = new SKPathBuilder();
        circle.AddCircle(c.X, c.Y, r);
        using var ballPath = circle.Detach();
        Shade(canvas, ballPath, col.Main);
        canvas.Save();
        canvas.ClipPath(ballPath, SKClipOperation.Intersect, true);
        switch (t)
        {
            case "basketball":
            {
                using var line = CharacterFace.Stroke(col.Second, 3);
                canvas.DrawLine(c.X - r, c.Y, c.X + r, c.Y, line);
                canvas.DrawLine(c.X, c.Y - r, c.X, c.Y + r, line);
                canvas.DrawArc(new SKRect(c.X - r * 1.6f, c.Y - r, c.X - r * 0.3f, c.Y + r), -60, 120, false, line);
                canvas.DrawArc(new SKRect(c.X + r * 0.3f, c.Y - r, c.X + r * 1.6f, c.Y + r), 120, 120, false, line);
                break;
            }
            case "soccer":
            {
                using var patch = CharacterFace.Fill(col.Second);
                DrawPolygon(canvas, c, r * 0.3f, 5, patch, -90);
                for (int i = 0; i < 5; i++)
                {
                    float a = (-90 + i * 72) * MathF.PI / 180;
                    DrawPolygon(canvas, P(c.X + MathF.Cos(a) * r * 0.82f, c.Y + MathF.Sin(a) * r * 0.82f), r * 0.26f, 5, patch, -90 + i * 72 + 180);
                }
                using var seam = CharacterFace.Stroke(new SKColor(120, 120, 130), 1.2f);
                for (int i = 0; i < 5; i++)
                {
                    float a = (-90 + i * 72) * MathF.PI / 180;
                    canvas.DrawLine(c.X + MathF.Cos(a) * r * 0.3f, c.Y + MathF.Sin(a) * r * 0.3f, c.X + MathF.Cos(a) * r * 0.6f, c.Y + MathF.Sin(a) * r * 0.6f, seam);
                }
                break;
            }
            case "volleyball":
            {
                using var panel = CharacterFace.Fill(col.Second);
                using var panel2 = CharacterFace.Fill(col.Accent);
                canvas.DrawArc(new SKRect(c.X - r * 1.8f, c.Y - r * 2.2f, c.X + r * 0.6f, c.Y + r * 0.2f), 20, 70, true, panel);
                canvas.DrawArc(new SKRect(c.X - r * 0.2f, c.Y - r * 0.6f, c.X + r * 2.2f, c.Y + r * 1.8f), 160, 70, true, panel2);
                using var seam = CharacterFace.Stroke(new SKColor(120, 120, 130), 1.6f);
                canvas.DrawArc(new SKRect(c.X - r * 1.5f, c.Y - r * 0.3f, c.X + r * 0.5f, c.Y + r * 1.7f), 270, 90, false, seam);
                canvas.DrawArc(new SKRect(c.X - r * 0.2f, c.Y - r * 1.4f, c.X + r * 1.6f, c.Y + r * 0.4f), 90, 90, false, seam);
                break;
            }
            case "tennis":
            case "baseball":
            {
                using var seam = CharacterFace.Stroke(t == "tennis" ? col.Second : col.Second, t == "tennis" ? 2.4f : 1.6f);
                canvas.DrawArc(new SKRect(c.X - r * 1.7f, c.Y - r, c.X - r * 0.3f, c.Y + r), -60, 120, false, seam);
                canvas.DrawArc(new SKRect(c.X + r * 0.3f, c.Y - r, c.X + r * 1.7f, c.Y + r), 120, 120, false, seam);
                if (t == "baseball")
                {
                    using var stitch = CharacterFace.Stroke(col.Second, 1.2f);
                    stitch.PathEffect = SKPathEffect.CreateDash([1.5f, 2.5f], 0);
                    canvas.DrawArc(new SKRect(c.X - r * 1.6f, c.Y - r * 0.9f, c.X - r * 0.4f, c.Y + r * 0.9f), -60, 120, false, stitch);
                    canvas.DrawArc(new SKRect(c.X + r * 0.4f, c.Y - r * 0.9f, c.X + r * 1.6f, c.Y + r * 0.9f), 120, 120, false, stitch);
                }
                break;
            }
            case "beach":
            {
                var cs = new[] { col.Main, col.Second, col.Accent, col.Extra, col.Main, col.Second };
                for (int i = 0; i < 6; i++)
                {
                    using var seg = CharacterFace.Fill(cs[i]);
                    canvas.DrawArc(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), -90 + i * 60, 60, true, seg);
                }
                using var cap = CharacterFace.Fill(SKColors.White);
                canvas.DrawCircle(c.X, c.Y - r * 0.05f, r * 0.16f, cap);
                break;
            }
            case "bowling":
            {
                using var swirl = CharacterFace.Stroke(col.Second.WithAlpha(150), 8);
                swirl.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
                canvas.DrawArc(new SKRect(c.X - r * 0.8f, c.Y - r * 0.6f, c.X + r * 0.7f, c.Y + r * 0.9f), 200, 200, false, swirl);
                using var hole = CharacterFace.Fill(new SKColor(20, 10, 30));
                canvas.DrawCircle(c.X - 12, c.Y - 20, 6, hole);
                canvas.DrawCircle(c.X + 6, c.Y - 26, 6, hole);
                canvas.DrawCircle(c.X - 2, c.Y - 4, 7, hole);
                break;
            }
        }
        canvas.Restore();
        using var rim = CharacterFace.Stroke(SKColors.White.WithAlpha(120), 3);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.DrawArc(new SKRect(c.X - r + 5, c.Y - r + 5, c.X + r - 5, c.Y + r - 5), 200, 60, false, rim);
    }

    private static void Shade(SKCanvas canvas, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(P(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), b.Width * 0.8f,
            [CharacterFace.Lighter(color, 0.35f), color, CharacterFace.Darker(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, p);
        using var e = CharacterFace.Stroke(WardrobePaint.Edge(color), 1.6f);
        canvas.DrawPath(path, e);
    }

    private static void DrawPolygon(SKCanvas canvas, SKPoint c, float r, int n, SKPaint paint, float rotation)
    {
        using var pb = new SKPathBuilder();
        for (int i = 0; i < n; i++)
        {
            float a = (rotation + i * 360f / n) * MathF.PI / 180;
            var pt = P(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
            if (i == 0)
            {
                pb.MoveTo(pt);
            }
            else
            {
                pb.LineTo(pt);
            }
        }
        pb.Close();
        canvas.DrawBuilt(pb, paint);
    }
}
