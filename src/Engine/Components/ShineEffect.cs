using System.Numerics;
using System.Runtime.CompilerServices;

namespace CatwalkDuel.Engine.Components;

/// <summary>
/// While enabled, a soft diagonal band of light sweeps over the <see cref="Image"/> on the same object,
/// again and again. The band only lights the image's opaque pixels (it draws with a white silhouette of the
/// sprite). Add it after the image so it draws on top; it follows the image's sorting order.
/// </summary>
public sealed class ShineEffect : Graphic
{
    private static readonly ConditionalWeakTable<Texture2D, Silhouette> Silhouettes = new();
    private Image? _image;
    private float _clock;

    public ShineEffect()
    {
        RaycastTarget = false;
        Color = new Color(255, 255, 255, 150);
    }

    /// <summary>Seconds one sweep takes to cross the image.</summary>
    public float SweepDuration { get; set; } = 0.6f;

    /// <summary>Seconds of rest between sweeps.</summary>
    public float Pause { get; set; } = 0.5f;

    /// <summary>Band width as a fraction of the image's width.</summary>
    public float Width { get; set; } = 0.28f;

    /// <summary>How far the band leans: horizontal shift across the full height, in image widths.</summary>
    public float Slant { get; set; } = 0.45f;

    /// <summary>Where the band is, 0 (entering at the left) to 1 (gone at the right); negative while resting.</summary>
    public float Progress
    {
        get
        {
            float cycle = SweepDuration + Pause;
            if (SweepDuration <= 0 || cycle <= 0)
            {
                return -1;
            }
            float t = _clock % cycle;
            return t < SweepDuration ? t / SweepDuration : -1;
        }
    }

    protected internal override void Awake() => _image = GameObject.GetComponent<Image>();

    protected internal override void OnEnable()
    {
        _clock = 0;
        Follow();
    }

    protected internal override void Update()
    {
        _clock += Time.UnscaledDeltaTime;
        Follow();
    }

    private void Follow()
    {
        if (_image != null)
        {
            SortingOrder = _image.SortingOrder;
        }
    }

    internal override void Emit(RenderContext ctx, in ScreenQuad quad)
    {
        float progress = Progress;
        if (progress < 0 || _image == null || !_image.IsActiveAndEnabled)
        {
            return;
        }
        var (u0, u1, v0, v1) = DrawnArea(_image, quad);
        float w = Math.Max(Width, 0.01f);
        float travel = 1 + Slant + 2 * w;
        float centre = -w - Slant + progress * travel;
        var sprite = _image.Sprite;
        var tex = sprite == null ? null : SilhouetteOf(sprite.Texture);
        var alpha = Color.A / 255f * ctx.Alpha * (_image.Color.A / 255f);
        // A wide faint band with a brighter core reads as a soft glint.
        Band(ctx, quad, tex, sprite, Color.WithAlpha(alpha * 0.45f), centre, w, u0, u1, v0, v1);
        Band(ctx, quad, tex, sprite, Color.WithAlpha(alpha * 0.55f), centre, w * 0.4f, u0, u1, v0, v1);
    }

    /// <summary>The part of the rectangle the image actually covers (preserve-aspect images are letterboxed).</summary>
    private static (float U0, float U1, float V0, float V1) DrawnArea(Image image, in ScreenQuad quad)
    {
        var sprite = image.Sprite;
        if (!image.PreserveAspect || sprite == null || sprite.Height <= 0)
        {
            return (0, 1, 0, 1);
        }
        float w = Vector2.Distance(quad.TL, quad.TR), h = Vector2.Distance(quad.TL, quad.BL);
        if (w <= 0 || h <= 0)
        {
            return (0, 1, 0, 1);
        }
        float aspect = sprite.Width / sprite.Height;
        if (w / h > aspect)
        {
            float fw = h * aspect / w;
            return ((1 - fw) / 2, (1 + fw) / 2, 0, 1);
        }
        float fh = w / aspect / h;
        return (0, 1, (1 - fh) / 2, (1 + fh) / 2);
    }

    /// <summary>Draws the band u + Slant·v ∈ [centre - half, centre + half] (image space, v down) clipped to the image.</summary>
    private void Band(RenderContext ctx, in ScreenQuad quad, Texture2D? tex, Sprite? sprite, Color tint, float centre, float width,
        float u0, float u1, float v0, float v1)
    {
        if (tint.A == 0)
        {
            return;
        }
        // Work in the image's own 0..1 square, then place it in the drawn area.
        var poly = new List<Vector2> { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        float half = width / 2;
        // The band leans right toward the top: at v = 0 (top) it is Slant further right.
        poly = Clip(poly, p => p.X - Slant * (1 - p.Y) - (centre - half));
        poly = Clip(poly, p => (centre + half) - (p.X - Slant * (1 - p.Y)));
        if (poly.Count < 3)
        {
            return;
        }
        Vector2 uvMin = Vector2.Zero, uvMax = Vector2.One;
        if (sprite != null)
        {
            var r = sprite.Region;
            uvMin = new Vector2(r.X / sprite.Texture.Width, r.Y / sprite.Texture.Height);
            uvMax = new Vector2(r.XMax / sprite.Texture.Width, r.YMax / sprite.Texture.Height);
        }
        var cmd = ctx.List.Next();
        cmd.Texture = tex;
        cmd.Tint = tint;
        cmd.Clip = ctx.Clip;
        int tris = poly.Count - 2;
        DrawList.Ensure(cmd, tris * 3);
        var q = quad;
        DrawVertex V(Vector2 p) => new(
            q.Lerp(u0 + (u1 - u0) * p.X, v0 + (v1 - v0) * p.Y),
            tex == null ? Vector2.Zero : uvMin + (uvMax - uvMin) * p);
        for (int i = 0; i < tris; i++)
        {
            cmd.Vertices[i * 3] = V(poly[0]);
            cmd.Vertices[i * 3 + 1] = V(poly[i + 1]);
            cmd.Vertices[i * 3 + 2] = V(poly[i + 2]);
        }
        cmd.VertexCount = tris * 3;
    }

    /// <summary>Keeps the part of a convex polygon where <paramref name="side"/> is not negative.</summary>
    private static List<Vector2> Clip(List<Vector2> poly, Func<Vector2, float> side)
    {
        var result = new List<Vector2>(poly.Count + 2);
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            float da = side(a), db = side(b);
            if (da >= 0)
            {
                result.Add(a);
            }
            if ((da >= 0) != (db >= 0))
            {
                result.Add(Vector2.Lerp(a, b, da / (da - db)));
            }
        }
        return result;
    }

    /// <summary>A white copy of the texture that keeps its alpha, made once per texture version.</summary>
    private static Texture2D SilhouetteOf(Texture2D source)
    {
        if (Silhouettes.TryGetValue(source, out var s) && s.Version == source.Version)
        {
            return s.Texture;
        }
        // Made from the source's pixels when wanted, so a window lets go of them once uploaded like any other picture
        // instead of keeping a CPU copy of every shining picture for the whole run.
        var tex = Texture2D.FromSource(source.Width, source.Height, () => Whiten(source.PeekPixels()), source.Name + "#shine");
        Silhouettes.AddOrUpdate(source, new Silhouette(source.Version, tex));
        return tex;
    }

    private static byte[] Whiten(byte[] px)
    {
        var white = new byte[px.Length];
        for (int i = 0; i < px.Length; i += 4)
        {
            white[i] = white[i + 1] = white[i + 2] = 255;
            white[i + 3] = px[i + 3];
        }
        return white;
    }

    private sealed record Silhouette(int Version, Texture2D Texture);
}
