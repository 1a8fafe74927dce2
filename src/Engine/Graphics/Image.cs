/*
 * Draws a sprite or flat colour as draw commands for one element rectangle. Emit settles the tint,
 * the texture and its UV range, then narrows the drawn area to keep proportions, then cuts it by
 * the fill. Straight and full fills end as one quad; a partial radial fill goes to EmitRadial,
 * which builds a fan of triangles around the centre.
 */
using System.Numerics;

namespace CatwalkDuel.Engine;

public enum FillMethod
{
    /// <summary>
    /// Draws the whole picture whatever the fill amount is.
    /// </summary>
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Draws a sprite (or a flat colour) in its rectangle, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>For horizontal fills: 0 fills from the left, 1 from the right. For radial: start angle, 0 = top, clockwise.</summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Clamped when set, so the fill arithmetic can rely on 0 to 1. At 0 every method but None
    /// draws nothing.
    /// </summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Emit(RenderContext ctx, in ScreenQuad quad)
    {
        // The element's own alpha is brought to 0 to 1 and multiplied by the inherited one: 128
        // under a context alpha of 0.5 gives about 0.25.
        var color = Color.WithAlpha(Color.A / 255f * ctx.Alpha);
        if (color.A == 0)
        {
            return;
        }
        var tex = Sprite?.Texture;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (Sprite != null)
        {
            var r = Sprite.Region;
            // The region is in texture pixels and UVs run from 0 to 1: X 64 to 192 in a texture
            // 256 wide becomes 0.25 to 0.75.
            uv0 = new Vector2(r.X / tex!.Width, r.Y / tex.Height);
            uv1 = new Vector2(r.XMax / tex.Width, r.YMax / tex.Height);
            // The detail is asked for only when it would show; while it gives null, the sprite's
            // own texture is drawn.
            if (Sprite.Detail is { } detail && ShownLargerThanItsPixels(quad, ctx.WindowScale) && detail.TryGet() is { } fine)
            {
                // The detail is the whole texture, finer: the same UVs pick the same part of it.
                tex = fine;
            }
        }
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (PreserveAspect && Sprite != null && Sprite.Height > 0)
        {
            float w = Vector2.Distance(quad.TL, quad.TR), h = Vector2.Distance(quad.TL, quad.BL);
            // Both sides are divisors below, so a collapsed quad skips the fitting.
            if (w > 0 && h > 0)
            {
                float aspect = Sprite.Width / Sprite.Height;
                if (w / h > aspect)
                {
                    // The rectangle is wider than the sprite, so the sides are left empty: a
                    // square sprite in 200 by 100 gives fw 0.5 and u from 0.25 to 0.75.
                    float fw = h * aspect / w;
                    u0 = (1 - fw) / 2;
                    u1 = 1 - u0;
                }
                else
                {
                    float fh = w / aspect / h;
                    v0 = (1 - fh) / 2;
                    v1 = 1 - v0;
                }
            }
        }
        // A full circle covers the whole rectangle, so it falls through to the single quad below.
        if (FillMethod == FillMethod.Radial360 && _fill < 1f)
        {
            EmitRadial(ctx, quad, tex, color, uv0, uv1, u0, u1, v0, v1);
            return;
        }
        float f0u = 0, f1u = 1, f0v = 0, f1v = 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (FillOrigin == 1)
            {
                f0u = 1 - _fill;
            }
            else
            {
                f1u = _fill;
            }
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            // Origin 0 fills from the bottom.
            if (FillOrigin == 0)
            {
                // v grows downwards, so a fill of 0.25 keeps v from 0.75 to 1, the lowest quarter.
                f0v = 1 - _fill;
            }
            else
            {
                f1v = _fill;
            }
        }
        if (f1u <= f0u || f1v <= f0v)
        {
            return;
        }
        // The fill is a share of the fitted area, not of the rectangle: with u from 0.25 to 0.75,
        // half a fill from the left ends at 0.5.
        float a0 = u0 + (u1 - u0) * f0u, a1 = u0 + (u1 - u0) * f1u;
        float b0 = v0 + (v1 - v0) * f0v, b1 = v0 + (v1 - v0) * f1v;
        var tl = quad.Lerp(a0, b0);
        var tr = quad.Lerp(a1, b0);
        var br = quad.Lerp(a1, b1);
        var bl = quad.Lerp(a0, b1);
        // The texture is cut by the same fractions as the area, so a fill uncovers the picture
        // instead of squeezing it.
        var t0 = new Vector2(uv0.X + (uv1.X - uv0.X) * f0u, uv0.Y + (uv1.Y - uv0.Y) * f0v);
        var t1 = new Vector2(uv0.X + (uv1.X - uv0.X) * f1u, uv0.Y + (uv1.Y - uv0.Y) * f1v);
        ctx.List.Quad(tex, tl, tr, br, bl, t0, t1, color, ctx.Clip);
    }

    /// <summary>More than a quarter more window pixels across than the sprite has: its finer picture would show.</summary>
    private bool ShownLargerThanItsPixels(in ScreenQuad quad, float windowScale) =>
        Vector2.Distance(quad.TL, quad.TR) * windowScale > Sprite!.Width * 1.25f;

    /// <summary>
    /// The quad is taken by value because the local function captures it, which C# does not allow
    /// for an in parameter.
    /// </summary>
    private void EmitRadial(RenderContext ctx, ScreenQuad quad, Texture2D? tex, Color color, Vector2 uv0, Vector2 uv1,
        float u0, float u1, float v0, float v1)
    {
        if (_fill <= 0)
        {
            return;
        }
        const int segments = 48;
        // Rounding up keeps each triangle within 7.5 degrees and gives a tiny fill at least one:
        // 0.25 makes 12, 0.01 makes 1.
        int n = Math.Max(1, (int)MathF.Ceiling(segments * _fill));
        var cmd = ctx.List.Next();
        cmd.Texture = tex;
        cmd.Tint = color;
        cmd.Clip = ctx.Clip;
        DrawList.Ensure(cmd, n * 3);
        // Each origin step is a quarter turn, so 1 starts at the right.
        float start = FillOrigin * MathF.PI / 2f;
        Vector2 Point(float angle, out Vector2 uv)
        {
            // Square-ish ray from the centre to the rectangle's edge.
            float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
            // Dividing by the larger part pushes the point out to the edge of the square: at 45
            // degrees both parts are equal in size, giving u 1, v 0, the top right corner. The
            // larger part is never near zero.
            float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            float u = 0.5f + dx / m * 0.5f, v = 0.5f + dy / m * 0.5f;
            float uu = u0 + (u1 - u0) * u, vv = v0 + (v1 - v0) * v;
            uv = new Vector2(uv0.X + (uv1.X - uv0.X) * uu, uv0.Y + (uv1.Y - uv0.Y) * vv);
            return quad.Lerp(uu, vv);
        }
        var centre = quad.Lerp((u0 + u1) / 2, (v0 + v1) / 2);
        var cuv = new Vector2(uv0.X + (uv1.X - uv0.X) * (u0 + u1) / 2, uv0.Y + (uv1.Y - uv0.Y) * (v0 + v1) / 2);
        float total = _fill * MathF.Tau;
        for (int i = 0; i < n; i++)
        {
            float a = start + total * i / n, b = start + total * (i + 1) / n;
            var pa = Point(a, out var uva);
            var pb = Point(b, out var uvb);
            cmd.Vertices[i * 3] = new DrawVertex(centre, cuv);
            cmd.Vertices[i * 3 + 1] = new DrawVertex(pa, uva);
            cmd.Vertices[i * 3 + 2] = new DrawVertex(pb, uvb);
        }
        cmd.VertexCount = n * 3;
    }
}
