using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>A named set of texture slots ("_MainTex" is the one drawn).</summary>
public sealed class Material
{
    public const string MainTex = "_MainTex";

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string name = "") => Name = name;

    public string Name { get; set; }

    public void SetTexture(string slot, Texture2D? texture) => _textures[slot] = texture;

    public Texture2D? GetTexture(string slot) => _textures.TryGetValue(slot, out var t) ? t : null;

    public bool HasTexture(string slot) => _textures.ContainsKey(slot);
}

/// <summary>
/// A character or prop part that carries materials. Each material's "_MainTex" is drawn over the element's
/// rectangle, in material order, tinted by <see cref="Graphic.Color"/>.
/// </summary>
public abstract class MeshRendererBase : Graphic
{
    /// <summary>The renderer's own material instances; changing one affects this renderer only.</summary>
    public List<Material> Materials { get; } = new();

    /// <summary>The first material, or null.</summary>
    public Material? Material => Materials.Count > 0 ? Materials[0] : null;

    /// <summary>
    /// Finer pictures of textures the materials may carry, each a power of two larger: a texture drawn from here is
    /// a reduced copy, and where the window shows it larger than its pixels (or turned) its detail is drawn instead.
    /// </summary>
    public Dictionary<Texture2D, SpriteDetail> Details { get; } = new();

    internal override void Emit(RenderContext ctx, in ScreenQuad quad)
    {
        var color = Color.WithAlpha(Color.A / 255f * ctx.Alpha);
        if (color.A == 0)
        {
            return;
        }
        foreach (var m in Materials)
        {
            if (m.GetTexture(Material.MainTex) is { } tex)
            {
                if (Details.Count > 0 && Details.TryGetValue(tex, out var detail) && !FitsItsPixels(quad, ctx.WindowScale, tex) &&
                    detail.TryGet() is { } fine)
                {
                    tex = fine;
                }
                ctx.List.Quad(tex, quad.TL, quad.TR, quad.BR, quad.BL, Vector2.Zero, Vector2.One, color, ctx.Clip);
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="copy"/> is shown no larger than its pixels along both edges of an upright quad: the full
    /// picture is then sampled at mip level one or coarser everywhere, whose texels are exactly the copy's, so the copy
    /// draws the same pixels. A turned quad may be sampled finer along a diagonal, so it never counts as fitting.
    /// </summary>
    internal static bool FitsItsPixels(in ScreenQuad quad, float windowScale, Texture2D copy) =>
        quad.TL.Y == quad.TR.Y && quad.TL.X == quad.BL.X &&
        MathF.Abs(quad.TR.X - quad.TL.X) * windowScale <= copy.Width && MathF.Abs(quad.BL.Y - quad.TL.Y) * windowScale <= copy.Height;
}

/// <summary>A skinned (animated) character mesh.</summary>
public sealed class SkinnedMeshRenderer : MeshRendererBase
{
}

/// <summary>A rigid mesh.</summary>
public sealed class MeshRenderer : MeshRendererBase
{
}
