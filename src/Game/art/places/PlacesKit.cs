/*
 * Draws reusable scenery straight onto the caller's canvas, from whole-picture layers such as sky,
 * floor and vignette down to lamps and flowers. Later calls paint over earlier ones, so Sky
 * belongs first and Vignette after the things it should darken. Larger pieces are built from
 * smaller ones: garlands, strands and bushes use Marigold, lamps and candles use Flame, and the
 * chandelier uses Candle. Pieces that transform or clip the canvas restore it before returning.
 * Scattered details come from a generator seeded by the caller, so the same arguments give the
 * same layout.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>Set pieces the backgrounds are built from (1920 × 1080 canvas, y down).</summary>
internal static class PlacesKit
{
    /// <summary>
    /// The same size as PlacesArt.Width and Height, with which the mode backgrounds are registered.
    /// They have to change together, or full-width pieces will no longer fit the picture. Being
    /// floats, they also keep divisions such as W / scallops fractional.
    /// </summary>
    public const float W = 1920f, H = 1080f;

    /// <summary>Fills the whole picture; the gradient runs down to <paramref name="bottom"/> and holds its last colour below.</summary>
    public static void Sky(SKCanvas c, float bottom, params SKColor[] colors)
    {
        using var p = Vertical(0, bottom, colors);
        c.DrawRect(new SKRect(0, 0, W, H), p);
    }

    /// <summary>A floor from <paramref name="horizon"/> down with perspective seams converging on the centre.</summary>
    public static void Floor(SKCanvas c, float horizon, SKColor far, SKColor near, SKColor seam, int seams = 14, bool crossLines = true)
    {
        using (var p = Vertical(horizon, H, far, near))
        {
            c.DrawRect(new SKRect(0, horizon, W, H), p);
        }
        using var s = Stroke(seam, 2f, false);
        // The seams aim at a point 500 above the horizon, not on it, so they are still spread out
        // where the floor begins.
        float vx = W / 2f, vy = horizon - 500f;
        for (int i = -seams; i <= seams; i++)
        {
            // Bottom ends reach 1.2 picture widths to either side of the centre whatever the
            // count, so the slanting seams still cover the corners at the horizon. With a horizon
            // of 700, t is 500 / 880 = 0.57 and the outermost seam starts at x = 2269, past the
            // right edge. The count must be above zero, as it divides the width.
            float xb = W / 2f + i * (W / seams) * 1.2f;
            // Point on the line vanishing->bottom at the horizon.
            float t = (horizon - vy) / (H - vy);
            float xh = vx + (xb - vx) * t;
            c.DrawLine(xh, horizon, xb, H, s);
        }
        if (crossLines)
        {
            for (int k = 1; k < 9; k++)
            {
                // Squaring k widens the gaps towards the viewer, as perspective does. With a
                // horizon of 756 the floor is 324 deep, which puts the lines at 760, 772, 792 and
                // so on to 1012; k = 9 would fall on the bottom edge.
                float y = horizon + (H - horizon) * (k * k) / 81f;
                c.DrawLine(0, y, W, y, s);
            }
        }
        // Sheen: the floor catches the light in the middle.
        using var sheen = Radial(W / 2f, horizon + 60, 700, [SKColors.White.WithAlpha(0.22f), SKColors.White.WithAlpha(0f)], null);
        c.Save();
        // Stretches the circle and its gradient into an ellipse 1120 by 315 in radius. It reaches
        // 255 above the horizon, so it faintly lights what is already painted there too.
        c.Scale(1.6f, 0.45f, W / 2f, horizon + 60);
        c.DrawCircle(W / 2f, horizon + 60, 700, sheen);
        c.Restore();
    }

    /// <summary>Darkens the edges so the centre (where the character stands) reads first.</summary>
    public static void Vignette(SKCanvas c, float strength = 0.45f, SKColor? tint = null)
    {
        var t = tint ?? new SKColor(30, 0, 30);
        // Clear out to 0.55 of the 1440 radius, that is 792 pixels from the centre, then rising.
        // The farthest corners are about 1129 away, so they get roughly half of the given
        // strength. The clear stops keep the tint's own colour so that the fade does not shift in
        // hue.
        using var p = Radial(W / 2f, H * 0.55f, W * 0.75f, [t.WithAlpha(0f), t.WithAlpha(0f), t.WithAlpha(strength)], [0f, 0.55f, 1f]);
        c.DrawRect(new SKRect(0, 0, W, H), p);
    }

    /// <summary>A soft pool of light on the floor for the character to stand in.</summary>
    public static void FloorSpot(SKCanvas c, float cx, float cy, float rx, SKColor color, float alpha = 0.5f)
    {
        c.Save();
        // Squashes around the pool's own centre, so it stays at (cx, cy): a radius of 300 across
        // becomes 84 up and down.
        c.Scale(1f, 0.28f, cx, cy);
        Glow(c, cx, cy, rx, color, alpha);
        c.Restore();
    }

    /// <summary>Swagged drapes tied back at the side; <paramref name="left"/> picks the side.</summary>
    public static void Drape(SKCanvas c, bool left, float width, float bottom, SKColor color, float tieY = 0.55f)
    {
        c.Save();
        if (!left)
        {
            // Flips the canvas about its middle, so the code below can treat either drape as
            // hanging from the left edge.
            c.Scale(-1, 1, W / 2f, 0);
        }
        using var p = new SKPathBuilder();
        p.MoveTo(0, 0);
        p.LineTo(width, 0);
        // The inner edge narrows from the full width at the top to 0.32 of it at the tie, then
        // flares to 0.6 at the hem. A drape 400 wide and 1000 long, tied at 0.55, passes through
        // (400, 0), (128, 550) and (240, 1000).
        p.CubicTo(width * 0.9f, bottom * 0.25f, width * 0.45f, bottom * tieY * 0.8f, width * 0.32f, bottom * tieY);
        p.CubicTo(width * 0.42f, bottom * (tieY + 0.15f), width * 0.55f, bottom * 0.9f, width * 0.6f, bottom);
        p.LineTo(0, bottom);
        p.Close();
        using var shape = p.Snapshot();
        Shadow(c, shape, 10, 8, 14, new SKColor(20, 0, 20, 110));
        using (var body = Linear(new SKPoint(0, 0), new SKPoint(width, 0), [Darker(color, 0.35f), color, Lighter(color, 0.15f), Darker(color, 0.25f)], [0f, 0.35f, 0.6f, 1f]))
        {
            c.DrawPath(shape, body);
        }
        // Folds.
        c.Save();
        // The fold strips are straight, full-length rectangles, so without the clip they would
        // show beside the gathered cloth.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (int i = 0; i < 7; i++)
        {
            float x = width * (0.08f + i * 0.13f);
            using var fold = Linear(new SKPoint(x - 14, 0), new SKPoint(x + 14, 0),
                [SKColors.Black.WithAlpha(0f), SKColors.Black.WithAlpha(0.22f), SKColors.White.WithAlpha(0.16f), SKColors.Black.WithAlpha(0f)], [0f, 0.4f, 0.6f, 1f]);
            c.DrawRect(new SKRect(x - 14, 0, x + 14, bottom), fold);
        }
        c.Restore();
        // Tie-back.
        using var tie = Vertical(bottom * tieY - 12, bottom * tieY + 12, GoldLight, GoldDeep);
        // Drawn once the clip is gone, since the band reaches to 0.5 of the width while the cloth
        // there ends at 0.32.
        c.DrawRoundRect(new SKRect(width * 0.18f, bottom * tieY - 12, width * 0.5f, bottom * tieY + 12), 10, 10, tie);
        c.Restore();
    }

    /// <summary>A valance: a row of scallops across the top.</summary>
    public static void Valance(SKCanvas c, float y, float depth, int scallops, SKColor color, SKColor trim)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(0, 0);
        p.LineTo(W, 0);
        p.LineTo(W, y);
        // One scallop's width. The count has to be at least 1 for this to be finite.
        float step = W / scallops;
        for (int i = scallops - 1; i >= 0; i--)
        {
            // Goes from right to left, continuing from the corner at (W, y). A quadratic curve
            // gets halfway to its control point, so a control point 2 * depth down makes the
            // scallop hang exactly depth.
            p.QuadTo(i * step + step / 2f, y + depth * 2f, i * step, y);
        }
        p.Close();
        using var shape = p.Snapshot();
        Shadow(c, shape, 0, 8, 10, new SKColor(20, 0, 20, 110));
        using (var body = Vertical(0, y + depth, Lighter(color, 0.1f), Darker(color, 0.2f)))
        {
            c.DrawPath(shape, body);
        }
        using var t = Stroke(trim, 6f);
        // Repeats the scallops as an open path, so the trim follows the lower edge and leaves the
        // top and sides bare. Any change to the curve above has to be made here too.
        using var edge = new SKPathBuilder();
        edge.MoveTo(W, y);
        for (int i = scallops - 1; i >= 0; i--)
        {
            edge.QuadTo(i * step + step / 2f, y + depth * 2f, i * step, y);
        }
        c.DrawPath(edge, t);
        using var tassel = Fill(trim);
        // Runs one past the scallop count, to put a tassel at both ends as well as at the joints.
        for (int i = 0; i <= scallops; i++)
        {
            c.DrawCircle(i * step, y + 6, 8, tassel);
        }
    }

    /// <summary>A chain of flower heads sagging from (x0, y0) to (x1, y1).</summary>
    public static void Garland(SKCanvas c, float x0, float y0, float x1, float y1, float sag, float size, SKColor[] colors, int seed)
    {
        var rnd = new Random(seed);
        float len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // Heads sit 0.8 of their radius apart so that they overlap: a 400 span at size 20 gives n
        // = 25, hence 26 heads. The count goes by the straight distance, so a deep sag spreads
        // them out. The minimum of 2 keeps a middle head on very short spans and avoids dividing
        // by zero.
        int n = Math.Max(2, (int)(len / (size * 0.8f)));
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float x = x0 + (x1 - x0) * t;
            // The term 4t(1 - t) is 0 at the ends and 1 in the middle, so the chain drops by
            // exactly sag at its centre.
            float y = y0 + (y1 - y0) * t + sag * 4f * t * (1 - t);
            // Halving i gives neighbouring heads the same colour in pairs. The colour array must
            // not be empty, because its length is the divisor.
            Marigold(c, x, y, size * (0.9f + 0.2f * (float)rnd.NextDouble()), colors[(i / 2) % colors.Length]);
            // A leaf at heads 3, 9, 15 and so on, which leaves the first three bare.
            if (i % 6 == 3)
            {
                using var leaf = Drop(x, y + size * 0.9f, size * 0.5f, size * 1.1f);
                using var lp = Vertical(y, y + size * 1.5f, new SKColor(0x6A, 0xC0, 0x4A), new SKColor(0x2A, 0x7A, 0x2A));
                c.Save();
                // Turns the drop shape upside down about its own anchor height, so it stays in
                // place under the flower.
                c.Scale(1, -1, x, y + size * 0.9f);
                c.DrawPath(leaf, lp);
                c.Restore();
            }
        }
    }

    /// <summary>A hanging string of flowers ending in a tassel.</summary>
    public static void HangingStrand(SKCanvas c, float x, float top, float length, float size, SKColor color, int seed)
    {
        var rnd = new Random(seed);
        // Rounds down, so the last head never passes the given length: 300 at size 20 gives n = 18
        // and a last head at 288. The tassel is placed from the full length instead.
        int n = (int)(length / (size * 0.8f));
        for (int i = 0; i <= n; i++)
        {
            Marigold(c, x + MathF.Sin(i * 0.7f + seed) * 2f, top + i * size * 0.8f, size * (0.85f + 0.2f * (float)rnd.NextDouble()), color);
        }
        using var bell = Vertical(top + length, top + length + size * 1.6f, GoldLight, GoldDeep);
        using var b = Drop(x, top + length + size * 1.1f, size * 1.1f, size * 1.6f);
        c.DrawPath(b, bell);
    }

    /// <summary>
    /// The light centre sits up and to the left of the middle to make the head look round. Six
    /// short strokes, 60 degrees apart, suggest petals; their width stays at 1 or more, so they
    /// remain visible on small flowers such as those in Bush.
    /// </summary>
    public static void Marigold(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Radial(x - r * 0.2f, y - r * 0.25f, r * 1.2f, [Lighter(color, 0.45f), color, Darker(color, 0.3f)], [0f, 0.55f, 1f]);
        c.DrawCircle(x, y, r, p);
        using var petals = Stroke(Darker(color, 0.25f).WithAlpha(0.6f), Math.Max(1f, r * 0.12f));
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            c.DrawLine(x + r * 0.3f * MathF.Cos(a), y + r * 0.3f * MathF.Sin(a), x + r * 0.85f * MathF.Cos(a), y + r * 0.85f * MathF.Sin(a), petals);
        }
    }

    /// <summary>A clay lamp with a flame and its glow.</summary>
    public static void Diya(SKCanvas c, float x, float y, float size)
    {
        // Painted first so that the light lies behind the bowl.
        Glow(c, x, y - size * 0.6f, size * 2.4f, new SKColor(255, 190, 90), 0.5f);
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(x - size, y - size * 0.15f);
        bowl.QuadTo(x, y + size * 0.75f, x + size, y - size * 0.15f);
        // Draws the rim out into a spout on the right, 1.3 sizes from the centre, while the left
        // side ends at 1. The flame below is set at 0.8 on that same side.
        bowl.QuadTo(x + size * 1.25f, y - size * 0.35f, x + size * 1.3f, y - size * 0.4f);
        bowl.LineTo(x - size, y - size * 0.3f);
        bowl.Close();
        using (var bp = Vertical(y - size * 0.4f, y + size * 0.5f, new SKColor(0xE0, 0x7A, 0x3A), new SKColor(0x8A, 0x34, 0x14)))
        {
            c.DrawPath(bowl, bp);
        }
        using (var rim = Stroke(GoldLight, Math.Max(1.5f, size * 0.08f)))
        {
            c.DrawLine(x - size, y - size * 0.25f, x + size * 1.1f, y - size * 0.32f, rim);
        }
        Flame(c, x + size * 0.8f, y - size * 0.75f, size * 0.45f, size * 1.0f);
    }

    /// <summary>
    /// Two nested drops: the pale core is narrower, shorter and set 0.15 of the height lower, so
    /// more orange shows above it. The outer gradient is centred low as well, and its last colour
    /// is partly transparent to soften the tip.
    /// </summary>
    public static void Flame(SKCanvas c, float x, float y, float w, float h)
    {
        using var outer = Drop(x, y, w, h);
        using var op = Radial(x, y + h * 0.25f, h * 0.7f, [new SKColor(255, 250, 210), new SKColor(255, 190, 60), new SKColor(255, 110, 30, 200)], [0f, 0.5f, 1f]);
        c.DrawPath(outer, op);
        using var inner = Drop(x, y + h * 0.15f, w * 0.45f, h * 0.5f);
        using var ip = Fill(new SKColor(255, 255, 240));
        c.DrawPath(inner, ip);
    }

    /// <summary>
    /// Stands on bottom and grows upwards, with the flame on top of h. For w = 20, h = 60 and
    /// bottom = 500, the wax ends at 440, the wick at 435 and the flame is anchored at 424. Leave
    /// that headroom when placing one.
    /// </summary>
    public static void Candle(SKCanvas c, float x, float bottom, float w, float h, SKColor wax)
    {
        Glow(c, x, bottom - h - w * 0.9f, w * 5f, new SKColor(255, 200, 110), 0.45f);
        var r = new SKRect(x - w / 2, bottom - h, x + w / 2, bottom);
        using (var p = Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [Darker(wax, 0.2f), Lighter(wax, 0.3f), Darker(wax, 0.15f)], null))
        {
            c.DrawRoundRect(r, w * 0.2f, w * 0.2f, p);
        }
        using var wick = Stroke(new SKColor(60, 30, 20), Math.Max(1f, w * 0.08f));
        c.DrawLine(x, r.Top, x, r.Top - w * 0.25f, wick);
        Flame(c, x, r.Top - w * 0.8f, w * 0.55f, w * 1.3f);
    }

    /// <summary>A paper lantern hanging on a string from <paramref name="top"/>.</summary>
    public static void Lantern(SKCanvas c, float x, float top, float y, float size, SKColor color)
    {
        using (var str = Stroke(new SKColor(60, 30, 30, 160), 2f))
        {
            // The string stops at 0.7 sizes above the centre, behind the cap, which spans 0.74 to
            // 0.56 and is painted later to hide the join.
            c.DrawLine(x, top, x, y - size * 0.7f, str);
        }
        Glow(c, x, y, size * 2.4f, Lighter(color, 0.3f), 0.4f);
        var body = new SKRect(x - size * 0.75f, y - size * 0.62f, x + size * 0.75f, y + size * 0.62f);
        using (var p = Radial(x, y, size * 0.9f, [new SKColor(255, 246, 200), Lighter(color, 0.2f), Darker(color, 0.25f)], [0f, 0.45f, 1f]))
        {
            c.DrawOval(body, p);
        }
        using (var rib = Stroke(Darker(color, 0.35f).WithAlpha(0.5f), Math.Max(1f, size * 0.05f)))
        {
            for (int k = -2; k <= 2; k++)
            {
                // Ovals of growing width look like ribs on a round body: k = 0 is a one-pixel
                // sliver down the middle, 1 reaches 0.34 sizes out and 2 reaches 0.68, just inside
                // the body's 0.75.
                c.DrawOval(new SKRect(x - size * 0.75f * MathF.Abs(k) / 2.2f - 0.5f, body.Top, x + size * 0.75f * MathF.Abs(k) / 2.2f + 0.5f, body.Bottom), rib);
            }
        }
        using var cap = Vertical(body.Top - 6, body.Top + 6, GoldLight, GoldDeep);
        c.DrawRoundRect(new SKRect(x - size * 0.35f, body.Top - size * 0.12f, x + size * 0.35f, body.Top + size * 0.06f), 3, 3, cap);
        c.DrawRoundRect(new SKRect(x - size * 0.3f, body.Bottom - size * 0.06f, x + size * 0.3f, body.Bottom + size * 0.1f), 3, 3, cap);
        using var tassel = Stroke(Darker(color, 0.1f), Math.Max(1.5f, size * 0.08f));
        c.DrawLine(x, body.Bottom + size * 0.1f, x, body.Bottom + size * 0.55f, tassel);
    }

    /// <summary>Fairy lights along a sagging wire.</summary>
    public static void StringLights(SKCanvas c, float x0, float y0, float x1, float y1, float sag, int bulbs, SKColor[] colors, float bulb = 7f)
    {
        using var wire = Stroke(new SKColor(40, 30, 40, 170), 2f);
        using var path = new SKPathBuilder();
        path.MoveTo(x0, y0);
        // The control point is lowered by twice the sag because the curve goes only halfway to it.
        path.QuadTo((x0 + x1) / 2f, (y0 + y1) / 2f + sag * 2f, x1, y1);
        c.DrawPath(path, wire);
        for (int i = 0; i <= bulbs; i++)
        {
            // Counts from 0 to bulbs inclusive, so there is a light at both ends and one more than
            // the number given. That number must be above zero, since it is the divisor.
            float t = i / (float)bulbs;
            // The same quadratic curve as the wire, worked out at t, so the bulbs hang on it.
            // Change the wire's control point and these two lines must follow.
            float x = (1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * ((x0 + x1) / 2f) + t * t * x1;
            float y = (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2f + sag * 2f) + t * t * y1;
            var col = colors[i % colors.Length];
            Glow(c, x, y + bulb, bulb * 4.5f, col, 0.5f);
            using var b = Fill(Lighter(col, 0.6f));
            c.DrawOval(new SKRect(x - bulb * 0.7f, y + 2, x + bulb * 0.7f, y + bulb * 2.4f), b);
        }
    }

    /// <summary>A cone of light from (x, y) towards (tx, ty).</summary>
    public static void Spotlight(SKCanvas c, float x, float y, float tx, float ty, float spread, SKColor color, float alpha = 0.35f)
    {
        float dx = tx - x, dy = ty - y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // The unit vector at right angles to the beam, used to give the cone its width. The target
        // must differ from the source, or len is zero. For a beam straight down it is (-1, 0), and
        // a spread of 150 makes the far end 300 wide.
        float nx = -dy / len, ny = dx / len;
        using var cone = new SKPathBuilder();
        cone.MoveTo(x + nx * 12, y + ny * 12);
        cone.LineTo(tx + nx * spread, ty + ny * spread);
        cone.LineTo(tx - nx * spread, ty - ny * spread);
        cone.LineTo(x - nx * 12, y - ny * 12);
        cone.Close();
        using var p = Linear(new SKPoint(x, y), new SKPoint(tx, ty), [color.WithAlpha(alpha), color.WithAlpha(alpha * 0.4f), color.WithAlpha(0f)], [0f, 0.6f, 1f]);
        // Screen blending can only lighten what is below, so the beam has to be drawn after the
        // things it should light. The gradient fades to nothing at the target, which hides the
        // cone's straight far end.
        p.BlendMode = SKBlendMode.Screen;
        c.DrawPath(cone, p);
        Glow(c, x, y, 60, color, 0.9f);
        using var lamp = Fill(SKColors.White);
        c.DrawCircle(x, y, 12, lamp);
    }

    /// <summary>A crystal chandelier centred at (x, y).</summary>
    public static void Chandelier(SKCanvas c, float x, float y, float size, SKColor metal)
    {
        using (var chain = Stroke(Darker(metal, 0.2f), 4f))
        {
            // The chain starts at the top of the canvas, so the chandelier hangs from the
            // picture's upper edge whatever y is.
            c.DrawLine(x, 0, x, y - size * 0.4f, chain);
        }
        Glow(c, x, y, size * 2.2f, new SKColor(255, 235, 190), 0.45f);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers widen as they go down: the radii are 0.45, 0.75 and 1.05 sizes, at heights of
            // -0.25, 0.05 and 0.35 sizes from y.
            float ty = y - size * 0.25f + tier * size * 0.3f;
            float rx = size * (0.45f + tier * 0.3f);
            using var arm = Stroke(metal, 4f);
            c.DrawArc(new SKRect(x - rx, ty - size * 0.12f, x + rx, ty + size * 0.12f), 0, 180, false, arm);
            int drops = 5 + tier * 3;
            for (int i = 0; i <= drops; i++)
            {
                // Angles from 0 to π follow the lower half of the ellipse, the same half that
                // DrawArc strokes, so the strings start on the arm. The tiers carry 6, 9 and 12
                // strings, alternating between 0.12 and 0.18 sizes long.
                float a = MathF.PI * i / drops;
                float px = x + rx * MathF.Cos(a);
                float py = ty + size * 0.12f * MathF.Sin(a);
                using var str = Stroke(SKColors.White.WithAlpha(0.6f), 1.5f);
                float dl = size * (0.12f + 0.06f * (i % 2));
                c.DrawLine(px, py, px, py + dl, str);
                using var d = Drop(px, py + dl + size * 0.04f, size * 0.05f, size * 0.1f);
                using var dp = Fill(new SKColor(240, 250, 255, 230));
                c.Save();
                c.Scale(1, -1, px, py + dl + size * 0.04f);
                c.DrawPath(d, dp);
                c.Restore();
                // Candles stand on the lowest tier at every other string, which makes six.
                if (tier == 2 && i % 2 == 0)
                {
                    Candle(c, px, py - 2, size * 0.05f, size * 0.12f, SKColors.White);
                }
            }
        }
        // Painted last, so the stem covers the end of the chain and the strings near the middle.
        using var center = Vertical(y - size * 0.45f, y + size * 0.7f, Lighter(metal, 0.4f), metal);
        c.DrawOval(new SKRect(x - size * 0.08f, y - size * 0.45f, x + size * 0.08f, y + size * 0.6f), center);
    }

    /// <summary>A simple arched window with a night or day view set by the colours.</summary>
    public static void ArchWindow(SKCanvas c, SKRect r, SKColor skyTop, SKColor skyBottom, SKColor frame, bool stars)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(r.Left, r.Bottom);
        shape.LineTo(r.Left, r.Top + r.Width / 2f);
        // A half circle over the top from left to right, its radius half the window's width. A
        // window 200 by 400 has straight sides up to 100 below its top; the height must be at
        // least half the width for the sides to meet the arch.
        shape.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
        shape.LineTo(r.Right, r.Bottom);
        shape.Close();
        using var path = shape.Snapshot();
        using (var fr = Stroke(frame, 22f))
        {
            Shadow(c, path, 6, 8, 10, new SKColor(20, 0, 20, 90));
            // Stroked before the sky is filled in. The sky then covers the inner half of the
            // 22-pixel line and leaves 11 pixels of frame outside the glass.
            c.DrawPath(path, fr);
        }
        using (var sky = Vertical(r.Top, r.Bottom, skyTop, skyBottom))
        {
            c.DrawPath(path, sky);
        }
        if (stars)
        {
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            // One star per 4000 square pixels of the bounding box, so 20 for a window 200 by 400.
            // The box includes the corners outside the arch, hence the clip. Passing the left edge
            // gives windows at different x positions different values.
            Twinkles(c, r, (int)(r.Width * r.Height / 4000), (int)r.Left, SKColors.White.WithAlpha(0.85f), 1.5f, 3.5f);
            c.Restore();
        }
        using var bars = Stroke(frame, 8f);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bars);
        c.DrawLine(r.Left, r.Top + r.Width * 0.6f, r.Right, r.Top + r.Width * 0.6f, bars);
        using var fr2 = Stroke(Lighter(frame, 0.3f), 4f);
        c.DrawPath(path, fr2);
    }

    /// <summary>A column with base and capital.</summary>
    public static void Column(SKCanvas c, float x, float top, float bottom, float w, SKColor color)
    {
        using (var shaft = Linear(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0), [Darker(color, 0.25f), Lighter(color, 0.35f), color, Darker(color, 0.3f)], [0f, 0.35f, 0.6f, 1f]))
        {
            c.DrawRect(new SKRect(x - w / 2, top, x + w / 2, bottom), shaft);
            // Capital and base stick out past the given ends: for w = 80, by 28 above top and 24
            // below bottom, and they are 120 wide. Allow for that when standing a column on a
            // floor line.
            c.DrawRoundRect(new SKRect(x - w * 0.75f, top - w * 0.35f, x + w * 0.75f, top + w * 0.05f), 6, 6, shaft);
            c.DrawRoundRect(new SKRect(x - w * 0.75f, bottom - w * 0.1f, x + w * 0.75f, bottom + w * 0.3f), 6, 6, shaft);
        }
        using var flute = Stroke(Darker(color, 0.2f).WithAlpha(0.5f), 2f);
        for (int k = 1; k < 4; k++)
        {
            float fx = x - w / 2 + w * k / 4f;
            c.DrawLine(fx, top + 6, fx, bottom - 6, flute);
        }
    }

    /// <summary>A round shrub or potted plant silhouette in leaf colours.</summary>
    public static void Bush(SKCanvas c, float x, float bottom, float size, SKColor leaf, int seed, SKColor? flower = null)
    {
        // The sequence of draws fixes the shape, so adding or reordering calls changes the bush
        // for a given seed. The flowers draw from it after the leaves, so turning them on leaves
        // the foliage as it was.
        var rnd = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            float bx = x + ((float)rnd.NextDouble() - 0.5f) * size * 1.3f;
            // Centres lie between 0.3 and 1 size above bottom. With radii up to 0.37, leaves may
            // dip 0.07 sizes below it and rise to 1.37 above.
            float by = bottom - size * 0.3f - (float)rnd.NextDouble() * size * 0.7f;
            float br = size * (0.22f + 0.15f * (float)rnd.NextDouble());
            using var p = Radial(bx - br * 0.3f, by - br * 0.4f, br * 1.4f, [Lighter(leaf, 0.3f), leaf, Darker(leaf, 0.35f)], [0f, 0.5f, 1f]);
            c.DrawCircle(bx, by, br, p);
        }
        if (flower is { } f)
        {
            for (int i = 0; i < 12; i++)
            {
                float fx = x + ((float)rnd.NextDouble() - 0.5f) * size * 1.2f;
                float fy = bottom - size * 0.3f - (float)rnd.NextDouble() * size * 0.8f;
                Marigold(c, fx, fy, size * 0.06f, f);
            }
        }
    }

    /// <summary>A city skyline with lit windows along the horizon.</summary>
    public static void Skyline(SKCanvas c, float baseY, int seed, SKColor building, SKColor window)
    {
        var rnd = new Random(seed);
        float x = -20;
        using var bp = Fill(building);
        using var wp = Fill(window);
        // Starts left of the picture and continues past its right edge, so buildings are cut off
        // by the borders instead of ending inside them. They are 50 to 159 wide, 80 to 339 high
        // and 0 to 9 apart.
        while (x < W + 20)
        {
            float w = 50 + rnd.Next(110);
            float h = 80 + rnd.Next(260);
            var r = new SKRect(x, baseY - h, x + w, baseY);
            c.DrawRect(r, bp);
            for (float wy = r.Top + 14; wy < baseY - 10; wy += 22)
            {
                for (float wx = r.Left + 10; wx < r.Right - 10; wx += 18)
                {
                    // About one window in three is lit, at a varying brightness that replaces the
                    // alpha of the colour passed in. The draws share one sequence with the
                    // building sizes, so a change to the window grid also reshapes the buildings
                    // that follow.
                    if (rnd.Next(3) == 0)
                    {
                        wp.Color = window.WithAlpha((byte)(120 + rnd.Next(135)));
                        c.DrawRect(new SKRect(wx, wy, wx + 7, wy + 10), wp);
                    }
                }
            }
            x += w + rnd.Next(10);
        }
    }

    /// <summary>A star-and-dot rangoli on the floor, squashed for perspective.</summary>
    public static void Rangoli(SKCanvas c, float cx, float cy, float r, SKColor[] colors, float alpha = 1f)
    {
        // Drawn through a layer so a centre rangoli can be toned down behind the character.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        // The layer applies alpha once to the finished pattern, so overlapping petals do not show
        // through each other. The Restore at the end both merges it and undoes the squash.
        c.SaveLayer(layer);
        c.Scale(1f, 0.32f, cx, cy);
        for (int ring = 0; ring < colors.Length; ring++)
        {
            // Rings shrink from the full radius and are painted from the outside in, so the
            // smaller ones stay visible. Four colours give 1, 0.78, 0.56 and 0.33 of r; the extra
            // 0.5 keeps the last ring from getting too small.
            float rr = r * (1f - ring / (float)(colors.Length + 0.5f));
            using var petal = Fill(colors[ring]);
            int n = 8 + ring * 0;
            for (int k = 0; k < n; k++)
            {
                c.Save();
                // Petals are 45 degrees apart, and each further ring turns by half of that to fill
                // the gaps of the one before.
                c.RotateDegrees(k * 360f / n + ring * 22.5f, cx, cy);
                using var d = Drop(cx, cy - rr * 0.55f, rr * 0.45f, rr * 0.9f);
                c.DrawPath(d, petal);
                c.Restore();
            }
        }
        using var centre = Fill(GoldLight);
        c.DrawCircle(cx, cy, r * 0.12f, centre);
        using var dots = Fill(SKColors.White.WithAlpha(0.9f));
        for (int k = 0; k < 24; k++)
        {
            float a = k * MathF.PI / 12f;
            // The dots circle just outside the petals at 1.08 r, so the pattern is slightly wider
            // than r says: with r = 300 their centres reach 324 across and, after the squash,
            // about 104 up and down.
            c.DrawCircle(cx + r * 1.08f * MathF.Cos(a), cy + r * 1.08f * MathF.Sin(a), r * 0.03f, dots);
        }
        c.Restore();
    }
}
