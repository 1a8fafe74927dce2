/*
 * Draws the upper and lower garments of the sports outfits in body coordinates, with x = 300 as
 * the centre line and y growing downwards. Top and Bottom each turn item.Template into lengths and
 * an outline, fill it through WardrobePaint.Fabric, then add the details that the template or a
 * trim asks for. TopBody and Flare take widths from HalfWidth, so the cloth follows the torso
 * table, and Digit draws shirt numbers. Call order is the layering: cloth first, then details
 * clipped to it, then those that may cross its edge.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

// Tops and bottoms of the sports gala.
public static partial class WardrobeGarments
{
    /// <summary>
    /// Paints sleeves first and the body second, so the body cloth covers the sleeves where the two
    /// overlap at the shoulder. A template name that no switch lists still draws, as a plain top
    /// with hem 610 and sleeves to 372.
    /// </summary>
    internal static void Top(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x3B, 0x30));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        float hem = t switch { "crop" or "cheer" or "racerback" => 452, "hoodie" or "varsity" or "zip" => 640, _ => 610 };
        // A y position, not a length: the sleeve is cut off there, and 0 means there are no
        // sleeves, so the loop below is skipped.
        float sleeve = t switch { "tank" or "racerback" or "cheer" => 0, "hoodie" or "varsity" or "zip" or "raglan" => 686, "offshoulder" => 400, _ => 372 };

        if (sleeve > 0)
        {
            foreach (var left in new[] { true, false })
            {
                using var s = Sleeve(left, sleeve, sleeve > 600 ? 7 : 6);
                // Raglan and varsity sleeves swap the two main colours to contrast with the body.
                // Only this copy changes, so the body and trims below still use the unswapped col.
                var sc = t is "raglan" or "varsity" ? col with { Main = col.Second, Second = col.Main } : col;
                // Stripes stay on the body alone; other patterns carry on over the sleeves, with a
                // shifted seed so they don't repeat the body's layout.
                WardrobePaint.Fabric(canvas, s, sc, item.Pattern == "stripes" ? "solid" : item.Pattern, seed + 2);
                if (item.HasTrim("stripe-sleeves") || t is "jersey" or "varsity")
                {
                    // SleeveEdgeX serves the left arm and its result is mirrored for the right.
                    // The band reaches 26 to either side of that x, and the clip to the sleeve
                    // trims what sticks out. A jersey sleeve ending at 372 gets its band from y =
                    // 356.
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
        // Neckline points run from left to right and mirror about x = 300. The same array closes
        // the top of the body outline and is stroked as the neck rib, so the two match. TopBody
        // relies on this order and on the first and last points being the shoulder ends.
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
        // Ribs and chevron are drawn wider than the garment and cut to the cloth here, so the hem
        // line can run from 190 to 410 whatever the body width is.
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
                // Varsity closes with buttons 60 apart instead of the zip line; the last, at 560,
                // sits above its hem of 640.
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
            // Comes after the zip so that the hood cloth covers it where they cross at the neck;
            // the cords follow, to lie on top of the hood.
            WardrobePaint.Fabric(canvas, hood, col with { Main = CharacterFace.Darker(col.Main, 0.1f) }, "solid", 3);
            using var cords = CharacterFace.Stroke(col.Second, 2.5f);
            canvas.DrawLine(286, 290, 284, 350, cords);
            canvas.DrawLine(314, 290, 316, 350, cords);
            // The pocket has fixed coordinates and ends at 630, just above the hoodie's hem of
            // 640. Shortening that hem means moving the pocket too, since no clip is active here.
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
            // Digits are 54 tall, so on a cropped top they span 390 to 444 and stay above the hem
            // at 452.
            float y = hem < 500 ? 390 : 410;
            var ink = WardrobePaint.IsLight(col.Main) ? col.Accent : SKColors.White;
            var rim = WardrobePaint.IsLight(col.Main) ? SKColors.White : col.Accent;
            string digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float w = 30, gap = 12;
            // Centres the number on x = 300. Two digits take 30 + 12 + 30 = 72, so they start at
            // 264 and 306; a single digit starts at 285.
            float x0 = 300 - (digits.Length * w + (digits.Length - 1) * gap) / 2;
            for (int d = 0; d < digits.Length; d++)
            {
                // The wide rim goes down before the narrower ink, leaving (13 - 8) / 2 = 2.5 of
                // rim showing on each side of a stroke.
                Digit(canvas, digits[d] - '0', new SKRect(x0 + d * (w + gap), y, x0 + d * (w + gap) + w, y + 54), rim, 13);
                Digit(canvas, digits[d] - '0', new SKRect(x0 + d * (w + gap), y, x0 + d * (w + gap) + w, y + 54), ink, 8);
            }
        }
        else if (item.HasTrim("star") || item.HasTrim("logo"))
        {
            // Reached only when no number is drawn, as both would share the chest. With both trims
            // set, the star's size of 20 wins over the logo's 12.
            using var sp = CharacterFace.Fill(col.Second);
            WardrobePaint.Star(canvas, P(336, 360), item.HasTrim("star") ? 20 : 12, sp);
        }
    }

    // Segments a..g of a seven-segment digit, set per digit.
    private static readonly int[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static void Digit(SKCanvas canvas, int digit, SKRect r, SKColor color, float width)
    {
        // The clamp keeps the index inside the table: a value below 0 draws as 0 and one above 9
        // draws as 9.
        int mask = DigitSegments[Math.Clamp(digit, 0, 9)];
        float m = r.MidY;
        // Bit i of the mask switches on seg[i], so this order must match the bits in
        // DigitSegments: top, upper right, lower right, bottom, lower left, upper left, middle.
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

    /// <summary>
    /// Traces the outline down the left side, across the hem, up the mirrored right side and back
    /// along the neckline from right to left. The caller owns the returned path and must dispose
    /// it.
    /// </summary>
    private static SKPath TopBody(SKPoint[] neck, float hem, float ease)
    {
        using var pb = new SKPathBuilder();
        pb.MoveTo(neck[0]);
        // Starts the side at least 12 below the shoulder point and never above 300: a neck
        // starting at 288 gives 300, one at 318 gives 330.
        float y0 = Math.Max(neck[0].Y + 12, 300);
        var side = new List<SKPoint>();
        for (float y = y0; y < hem; y += 20)
        {
            // The floor of 74 stops the cloth from following the narrow waist, where HalfWidth
            // drops to 57, so the top hangs straight there. Ease is added outside that.
            side.Add(P(300 - Math.Max(HalfWidth(y), 74) - ease, y));
        }
        // The loop stops short of the hem, so this adds the exact end. From 300 to a hem of 610
        // the steps finish at 600, then comes 610.
        side.Add(P(300 - Math.Max(HalfWidth(hem), 74) - ease, hem));
        foreach (var p in side)
        {
            pb.LineTo(p);
        }
        pb.QuadTo(300, hem + 10, CharacterShapes.Mirror(side[^1]).X, hem);
        // Starts at Count - 2 because the hem curve has already arrived at the mirrored last
        // point.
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

    /// <summary>
    /// Picks one outline, fills it, then draws the details inside a clip to that outline. The path
    /// is owned here and is released when the using block ends, after the bow.
    /// </summary>
    internal static void Bottom(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0x1C, 0x1C, 0x2E));
        int seed = WardrobePaint.Seed(item);
        const float waist = 548;
        string t = item.Template;
        // "track" has no arm of its own and takes the default outline, as does an unknown name,
        // though later checks still give it side stripes.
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
                    // Spreads n - 1 folds evenly, fanning from 148 wide at the waist to 280 wide
                    // at y = 790. For the skater's first fold f = 1/7, so it runs from x = 247 to
                    // x = 200. The clip trims folds that pass the hem.
                    float f = i / (float)n;
                    canvas.DrawLine(300 - 74 + 148 * f, waist + 14, 300 - 140 + 280 * f, 790, pleat);
                }
            }
            if (t is "track" or "joggers" or "leggings" || item.HasTrim("stripe"))
            {
                using var stripe = CharacterFace.Stroke(col.Second, 7);
                stripe.StrokeCap = SKStrokeCap.Butt;
                // The 1190 lies beyond the lengths of 1000 to 1188 passed for the named templates,
                // so the clip ends their stripe at the cloth. Cargo gets here only through the
                // "stripe" trim.
                float bottom = t is "track" or "joggers" or "leggings" or "cargo" ? 1190 : 800;
                // Starts just outside the hip, at 300 - 92 - 2 = 206, and slants in to 240; the
                // clip hides the part that lies off the cloth.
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
            // Drawn after Restore so that the bow's loops may rise above the waist edge without
            // being cut.
            if (item.HasTrim("bow"))
            {
                Bow(canvas, P(300, waist + 4), 14, col.Accent);
            }
        }
    }

    /// <summary>
    /// Lists the left half only, from centre top to centre bottom, and leaves the other side to
    /// Symmetric. Waist and hip follow HalfWidth plus 6 and 10 of ease, while half sets the hem's
    /// spread: 130 puts its corner at x = 170. The centre of the hem hangs 14 lower than that
    /// corner.
    /// </summary>
    private static SKPath Flare(float waist, float hem, float half) =>
        CharacterShapes.Symmetric(P(300, waist - 4), P(300 - HalfWidth(waist) - 6, waist - 4), P(300 - HalfWidth(610) - 10, 610),
            P(300 - half, hem - 4), P(300 - half * 0.5f, hem + 8), P(300, hem + 10));
}
