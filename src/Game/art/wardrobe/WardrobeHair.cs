using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Hairstyles (they cover the sleek default hair and leave the face open) and hair bands.</summary>
public static class WardrobeHair
{
    private static SKPoint P(float x, float y) => new(x, y);

    public static void Draw(SKCanvas canvas, string category, WardrobeItem item)
    {
        if (category == "HairBands")
        {
            Band(canvas, item);
        }
        else
        {
            Hair(canvas, item);
        }
    }

    /// <summary>The part of the head the hair must never paint: the face below the hairline, and the neck.</summary>
    private static SKPath FaceWindow(float hairline, bool fringe, float sweep)
    {
        using var head = CharacterShapes.Head();
        using var below = new SKPathBuilder();
        if (fringe)
        {
            below.MoveTo(190, 100);
            below.CubicTo(214, 70, 250, hairline, 300, hairline + 2);
            below.CubicTo(350, hairline, 386, 70, 410, 100);
        }
        else
        {
            // A side parting: the hairline rises towards the part and sweeps across the forehead.
            below.MoveTo(196, 120);
            below.CubicTo(206, 60 + sweep, 240, 34 + sweep, 286 - sweep, 30 + sweep * 0.6f);
            below.CubicTo(340, 36 + sweep * 0.2f, 392, 60, 404, 120);
        }
        below.LineTo(420, 130);
        below.LineTo(420, 280);
        below.LineTo(180, 280);
        below.LineTo(180, 130);
        below.Close();
        using var win = below.Detach();
        using var face = head.Op(win, SKPathOp.Intersect) ?? new SKPath();
        using var neck = WardrobeGarments.Rect(270, 180, 330, 560);
        using var shrink = new SKPath();
        var m = SKMatrix.CreateScale(0.985f, 1f, 300, 110);
        face.Transform(in m, shrink);
        return shrink.Op(neck, SKPathOp.Union) ?? new SKPath(shrink);
    }

    /// <summary>The crown every style shares: the skull with some volume, which covers the default hair.</summary>
    private static SKPath Crown(float volume)
    {
        using var head = CharacterShapes.Head();
        var m = SKMatrix.CreateScale(1.1f + volume, 1.09f + volume * 0.8f, 300, 116);
        var grown = new SKPath();
        head.Transform(in m, grown);
        using var cut = WardrobeGarments.Rect(0, -200, 600, 150);
        var top = grown.Op(cut, SKPathOp.Intersect) ?? grown;
        if (!ReferenceEquals(top, grown))
        {
            grown.Dispose();
        }
        return top;
    }

    private static SKPath Union(params SKPath[] parts)
    {
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union);
            if (next != null)
            {
                acc.Dispose();
                acc = next;
            }
        }
        return acc;
    }

    /// <summary>Two locks falling from the temples to <paramref name="length"/>, <paramref name="width"/> wide at the ends.</summary>
    private static SKPath Locks(float length, float width, float wave, float flare = 0)
    {
        var left = new List<SKPoint>
        {
            P(210, 60), P(188, 120), P(184 - flare * 0.3f, 200), P(178 - flare, length * 0.6f + 80), P(198 - width * 0.5f - flare, length - 20),
            P(210 - width * 0.2f, length), P(226 + width * 0.3f, length - 14), P(236, length * 0.6f + 60 + wave), P(230, 220), P(224, 150), P(228, 90),
        };
        using var l = CharacterShapes.Closed(left.ToArray());
        using var r = CharacterShapes.Closed(CharacterShapes.MirrorAll(left.ToArray()));
        return Union(l, r);
    }

    private static void Hair(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0x4A, 0x2C, 0x20));
        int seed = WardrobePaint.Seed(item);
        string t = item.Template;
        bool bangs = item.HasTrim("bangs") || t is "bob" or "pigtails";
        float hairline = bangs ? 58 : 34;
        float sweep = t is "side-swept" ? 24 : 0;
        var parts = new List<SKPath>();
        var strandsFrom = new List<(SKPoint From, SKPoint To)>();
        switch (t)
        {
            case "long-straight":
                parts.Add(Crown(0.02f));
                parts.Add(Locks(500, 60, 0));
                break;
            case "long-wavy":
            case "half-up":
                parts.Add(Crown(t == "half-up" ? 0.06f : 0.04f));
                parts.Add(Locks(490, 90, 20, 14));
                break;
            case "curly":
                parts.Add(Crown(0.12f));
                parts.Add(Locks(420, 90, 30, 20));
                break;
            case "side-swept":
                parts.Add(Crown(0.04f));
                parts.Add(Locks(470, 80, 10, 8));
                parts.Add(CharacterShapes.Closed(P(214, 40), P(262, 30), P(330, 40), P(380, 70), P(396, 110), P(360, 80), P(290, 66), P(230, 80)));
                break;
            case "bob":
                parts.Add(Crown(0.06f));
                parts.Add(CharacterShapes.Symmetric(P(300, 20), P(220, 40), P(188, 100), P(184, 180), P(196, 228), P(240, 222), P(228, 150), P(236, 120), P(300, 110)));
                break;
            case "lob":
                parts.Add(Crown(0.05f));
                parts.Add(Locks(300, 70, 6, 10));
                break;
            case "pixie":
                parts.Add(Crown(0.03f));
                parts.Add(CharacterShapes.Symmetric(P(300, 10), P(230, 26), P(200, 70), P(198, 120), P(212, 140), P(218, 100), P(240, 60), P(300, 48)));
                break;
            case "ponytail":
                parts.Add(Crown(0.02f));
                parts.Add(CharacterShapes.Closed(P(370, 20), P(420, 40), P(440, 120), P(436, 260), P(420, 380), P(400, 300), P(404, 160), P(384, 70)));
                break;
            case "pigtails":
                parts.Add(Crown(0.03f));
                parts.Add(CharacterShapes.Closed(P(212, 80), P(176, 110), P(160, 220), P(170, 330), P(196, 260), P(206, 150)));
                parts.Add(CharacterShapes.Closed(P(388, 80), P(424, 110), P(440, 220), P(430, 330), P(404, 260), P(394, 150)));
                break;
            case "high-bun":
                parts.Add(Crown(0.02f));
                using (var bun = new SKPathBuilder())
                {
                    bun.AddOval(new SKRect(246, -58, 354, 24));
                    parts.Add(bun.Detach());
                }
                break;
            case "low-bun":
            case "updo":
                parts.Add(Crown(t == "updo" ? 0.1f : 0.03f));
                using (var bun = new SKPathBuilder())
                {
                    bun.AddOval(t == "updo" ? new SKRect(236, -50, 364, 30) : new SKRect(380, 150, 440, 212));
                    parts.Add(bun.Detach());
                }
                parts.Add(CharacterShapes.Closed(P(206, 70), P(196, 120), P(200, 170), P(212, 130), P(216, 90)));
                parts.Add(CharacterShapes.Closed(P(394, 70), P(404, 120), P(400, 170), P(388, 130), P(384, 90)));
                break;
            case "braid":
            case "side-braid":
                parts.Add(Crown(0.03f));
                parts.Add(CharacterShapes.Closed(P(206, 60), P(190, 130), P(198, 220), P(214, 180), P(220, 110)));
                parts.Add(CharacterShapes.Closed(P(394, 60), P(410, 130), P(402, 220), P(386, 180), P(380, 110)));
                break;
            default:
                parts.Add(Crown(0.04f));
                parts.Add(Locks(420, 70, 10));
                break;
        }
        using var mass = Union(parts.ToArray());
        foreach (var p in parts)
        {
            p.Dispose();
        }
        using var window = FaceWindow(hairline, bangs, sweep);
        using var hair = mass.Op(window, SKPathOp.Difference) ?? new SKPath(mass);

        var b = hair.Bounds;
        WardrobePaint.DropShadow(canvas, hair, 4, 70, 3);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [CharacterFace.Lighter(col.Main, 0.12f), col.Main, CharacterFace.Darker(col.Main, 0.25f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(hair, fill);
        }
        canvas.Save();
        canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        Strands(canvas, b, col, seed, t);
        // The shine band across the crown.
        using (var shine = CharacterFace.Stroke(col.Second.WithAlpha(150), 10))
        {
            shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            using var arc = new SKPathBuilder();
            arc.AddArc(new SKRect(214, -4, 386, 150), 195, 70);
            canvas.DrawBuilt(arc, shine);
        }
        if (item.HasTrim("highlights"))
        {
            using var hl = CharacterFace.Stroke(CharacterFace.Lighter(col.Second, 0.3f).WithAlpha(170), 4);
            var rnd = new Random(seed);
            for (int i = 0; i < 10; i++)
            {
                float x = b.Left + (float)rnd.NextDouble() * b.Width;
                using var s = CharacterShapes.Open(P(x, b.Top + 10), P(x + 6, b.MidY), P(x - 4, b.Bottom));
                canvas.DrawPath(s, hl);
            }
        }
        canvas.Restore();
        using (var edge = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.5f), 1.8f))
        {
            canvas.DrawPath(hair, edge);
        }

        if (t is "braid" or "side-braid")
        {
            Braid(canvas, t == "braid" ? 222 : 378, col);
        }
        if (t == "high-bun" || t == "updo")
        {
            using var ring = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.4f).WithAlpha(160), 2f);
            canvas.DrawOval(new SKPoint(300, t == "updo" ? -12 : -18), new SKSize(30, 18), ring);
        }
        if (t == "ponytail" || t == "pigtails" || item.HasTrim("scrunchie"))
        {
            var tie = t == "pigtails" ? new[] { P(190, 104), P(410, 104) } : new[] { P(396, 50) };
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

    private static void Strands(SKCanvas canvas, SKRect b, ItemColors col, int seed, string template)
    {
        var rnd = new Random(seed);
        using var dark = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.45f).WithAlpha(120), 1.6f);
        using var light = CharacterFace.Stroke(CharacterFace.Lighter(col.Main, 0.3f).WithAlpha(90), 1.4f);
        bool curly = template == "curly" || template == "long-wavy" || template == "half-up";
        for (int i = 0; i < 34; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width;
            // Strands radiate from the parting, then fall.
            var from = P(290, 22);
            var mid = P(x, 70 + (float)rnd.NextDouble() * 40);
            var to = P(x + (x < 300 ? -10 : 10), b.Bottom - (float)rnd.NextDouble() * 30);
            using var s = new SKPathBuilder();
            s.MoveTo(from);
            if (curly)
            {
                s.QuadTo(mid.X, mid.Y - 30, mid.X, mid.Y);
                float y = mid.Y;
                float dir = 1;
                while (y < to.Y - 20)
                {
                    s.QuadTo(mid.X + dir * 14, y + 20, mid.X, y + 40);
                    y += 40;
                    dir = -dir;
                }
            }
            else
            {
                s.CubicTo(mid.X, mid.Y - 40, mid.X, mid.Y + 40, to.X, to.Y);
            }
            canvas.DrawBuilt(s, i % 3 == 0 ? light : dark);
        }
    }

    private static void Braid(SKCanvas canvas, float x, ItemColors col)
    {
        for (int i = 0; i < 9; i++)
        {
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
        using var tail = CharacterShapes.Closed(P(x + (x < 300 ? -26 : 26), 516), P(x + (x < 300 ? -40 : 40), 536), P(x + (x < 300 ? -12 : 12), 536));
        using var tf = CharacterFace.Fill(col.Main);
        canvas.DrawPath(tail, tf);
    }

    private static void Trims(SKCanvas canvas, WardrobeItem item, ItemColors col, string t)
    {
        if (item.HasTrim("gajra"))
        {
            // A string of jasmine buds along the bun or the braid.
            var rnd = new Random(3);
            for (int i = 0; i < 14; i++)
            {
                float a = (200 + i * 10) * MathF.PI / 180;
                var c = t is "low-bun" ? P(410 + MathF.Cos(a) * 36, 182 + MathF.Sin(a) * 36 + 20) : P(380 + MathF.Cos(a) * 50, 70 + MathF.Sin(a) * 50 + 30);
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

    private static void Band(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xFF, 0x2D, 0x55));
        string t = item.Template;
        if (t is "sport" or "sweat")
        {
            // Across the forehead, over the hairline.
            using var band = CharacterShapes.Closed(P(202, 60), P(300, 36), P(398, 60), P(400, 84), P(300, 64), P(200, 84));
            WardrobePaint.Fabric(canvas, band, col, t == "sweat" ? "stripes" : "solid", 4);
            if (t == "sport")
            {
                using var stripe = CharacterFace.Stroke(col.Second, 3);
                using var s = CharacterShapes.Open(P(204, 72), P(300, 50), P(396, 72));
                canvas.DrawPath(s, stripe);
            }
            return;
        }
        float w = t is "wide" or "knotted" ? 18 : t is "ribbon" ? 8 : 12;
        using var arc = new SKPathBuilder();
        arc.AddArc(new SKRect(194, -14, 406, 190), 192, 156);
        using var arcPath = arc.Detach();
        using var paint = CharacterFace.Stroke(col.Main, w);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Shader = SKShader.CreateLinearGradient(P(0, -14), P(0, 100), [CharacterFace.Lighter(col.Main, 0.3f), col.Main, CharacterFace.Darker(col.Main, 0.3f)], SKShaderTileMode.Clamp);
        using var shadow = CharacterFace.Stroke(new SKColor(40, 10, 30, 70), w + 2);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.DrawPath(arcPath, shadow);
        canvas.DrawPath(arcPath, paint);
        using var m = new SKPathMeasure(arcPath);
        switch (t)
        {
            case "braided":
            {
                using var braid = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 1.5f);
                for (float d = 4; d < m.Length; d += 7)
                {
                    if (m.GetPositionAndTangent(d, out var p, out var tan))
                    {
                        canvas.DrawLine(p.X - tan.Y * w * 0.45f - tan.X * 3, p.Y + tan.X * w * 0.45f - tan.Y * 3, p.X + tan.Y * w * 0.45f + tan.X * 3, p.Y - tan.X * w * 0.45f + tan.Y * 3, braid);
                    }
                }
                break;
            }
            case "pearl":
                for (float d = 4; d < m.Length; d += 10)
                {
                    if (m.GetPosition(d, out var p))
                    {
                        WardrobePaint.Pearl(canvas, p, 4.6f);
                    }
                }
                break;
            case "floral":
                for (float d = 20; d < m.Length; d += 34)
                {
                    if (m.GetPosition(d, out var p))
                    {
                        WardrobePaint.Flower(canvas, p, 13, col.Second, col.Accent, d);
                    }
                }
                break;
            case "bow":
                WardrobeGarments.Bow(canvas, P(372, 14), 24, col.Main);
                break;
            case "knotted":
            {
                using var knot = CharacterShapes.Closed(P(300, -6), P(318, -20), P(326, 0), P(316, 14), P(300, 10), P(284, 14), P(274, 0), P(282, -20));
                WardrobePaint.Fabric(canvas, knot, col, "solid", 5);
                break;
            }
            case "ribbon":
                using (var tails = CharacterFace.Stroke(col.Main, 7))
                {
                    canvas.DrawLine(212, 96, 200, 130, tails);
                    canvas.DrawLine(214, 96, 224, 132, tails);
                }
                break;
            default:
                using (var dots = CharacterFace.Stroke(col.Second, w * 0.35f))
                {
                    dots.PathEffect = SKPathEffect.CreateDash([0.1f, w], 0);
                    canvas.DrawPath(arcPath, dots);
                }
                break;
        }
    }
}
