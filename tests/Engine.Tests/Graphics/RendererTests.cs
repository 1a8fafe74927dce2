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
}
