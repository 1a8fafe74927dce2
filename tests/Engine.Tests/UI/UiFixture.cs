using System.Numerics;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

/// <summary>A headless engine with one root object at the canvas centre to build widgets under.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-ui-");

    public UiFixture()
    {
        Host = new HeadlessHost(_dir.FullName);
        Root = Host.World.Create("Canvas");
        Root.Transform.Size = new Vector2(1920, 1080);
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public GameObject Root { get; }

    /// <summary>Canvas draw-space point (y down) of a world point at depth 0.</summary>
    public static Vector2 Canvas(float x, float y) => Projection.ToCanvas(new Vector3(x, y, 0));

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            _dir.Delete(true);
        }
        catch (IOException)
        {
        }
    }
}
