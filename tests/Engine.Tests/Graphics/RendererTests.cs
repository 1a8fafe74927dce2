/*
 * Calls SkinnedMeshRenderer.Emit directly on a DrawList, without an engine, and inspects the
 * commands it adds. One test checks which materials produce a command and in what order. The other
 * checks when a reduced copy of a texture gives way to the full one.
 */
using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

public class RendererTests
{
    [Fact]
    public void EveryMaterialWithAMainTextureIsDrawnOverTheRectangleInOrder()
    {
        var body = new Texture2D(2, 2, name: "body");
        var dress = new Texture2D(2, 2, name: "dress");
        var renderer = new SkinnedMeshRenderer();
        var plain = new Material("Girl_Body");
        plain.SetTexture(Material.MainTex, body);
        var bump = new Material("Bump");
        // Has a texture, but not as its main one, so three materials must give only two commands.
        bump.SetTexture("_BumpMap", dress);
        var cloth = new Material("Cloth");
        cloth.SetTexture(Material.MainTex, dress);
        renderer.Materials.AddRange(new[] { plain, bump, cloth });

        var list = new DrawList();
        var quad = new ScreenQuad(new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 20), new Vector2(0, 20), 1);
        renderer.Emit(new RenderContext(list, new HeadlessRenderer()), quad);

        Assert.Equal(2, list.Count);
        Assert.Same(body, list[0].Texture);
        Assert.Same(dress, list[1].Texture);
        var xs = list[0].Vertices.Take(list[0].VertexCount).Select(v => v.Position.X);
        Assert.Equal((0f, 10f), (xs.Min(), xs.Max()));
    }

    [Theory]
    [InlineData(100, 200, 1f, 0f, false)] // exactly the copy's pixels
    [InlineData(150, 300, 2 / 3f, 0f, false)] // a smaller window shows it at the copy's size
    [InlineData(101, 200, 1f, 0f, true)] // wider than the copy
    [InlineData(100, 201, 1f, 0f, true)] // taller
    [InlineData(150, 300, 1f, 0f, true)]
    [InlineData(60, 120, 1f, 0.1f, true)] // turned: the copy is never trusted
    public void A_reduced_copy_is_drawn_only_where_it_is_shown_no_larger_than_its_pixels(float w, float h, float windowScale, float turn, bool full)
    {
        var fine = new Texture2D(200, 400, name: "body");
        var copy = new Texture2D(100, 200, name: "body#1/2");
        var renderer = new SkinnedMeshRenderer();
        var body = new Material("Girl_Body");
        body.SetTexture(Material.MainTex, copy);
        renderer.Materials.Add(body);
        // Keyed by the copy, which is half as wide and high as the full texture. Synchronous
        // loading lets the very first Emit already draw the full one.
        renderer.Details[copy] = new SpriteDetail(2, () => fine, synchronous: true);

        // The quad's two edges, at right angles and turned by the given radians; with no turn they
        // are (w, 0) and (0, h).
        var x = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * w;
        var y = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * h;
        var quad = new ScreenQuad(Vector2.Zero, x, x + y, y, 1);
        var list = new DrawList();
        // The size that counts is the quad's times WindowScale: 150 × 300 at 2/3 is 100 × 200,
        // just the copy's pixels, while at 1 it is larger and needs the full texture.
        renderer.Emit(new RenderContext(list, new HeadlessRenderer()) { WindowScale = windowScale }, quad);

        Assert.Same(full ? fine : copy, list[0].Texture);
    }
}
