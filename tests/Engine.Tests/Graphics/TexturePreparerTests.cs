using System.Diagnostics;
using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

public class TexturePreparerTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-prepare-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>Records what each frame draws as "draw:name", noting any texture drawn without its pixels in memory.</summary>
    private sealed class RecordingRenderer : IRenderer
    {
        public readonly List<string> Events = new();
        public readonly List<string> DrawnWithoutPixels = new();

        /// <summary>Acts as a backend that keeps its own copy: marks drawn textures uploaded and lets their pixels go.</summary>
        public bool KeepsCopies;
        public (int Width, int Height) WindowSize => (1920, 1080);
        public Vector2 MeasureText(string text, float fontSize, FontStyle style) => new(text.Length * fontSize / 2, fontSize);
        public Texture2D ReadFrame() => new(1, 1);
        public void Present() { }

        public void Render(DrawList list, Viewport viewport)
        {
            for (int i = 0; i < list.Count; i++)
            {
                // As the desktop backend: a command clipped away is not drawn.
                if (list[i].Clip is { Width: <= 0 } or { Height: <= 0 })
                {
                    continue;
                }
                if (list[i].Texture is { } t)
                {
                    Events.Add("draw:" + t.Name);
                    if (!t.HasPixels && !t.IsUploaded)
                    {
                        DrawnWithoutPixels.Add(t.Name);
                    }
                    if (KeepsCopies && !t.IsUploaded)
                    {
                        t.BackendHandle = new object();
                        t.BackendVersion = t.Version;
                        t.ReleasePixels();
                    }
                }
            }
        }

        // The textures kept, those still to load marked with a star.
        public void KeepOnly(DrawList list)
        {
            var kept = Enumerable.Range(0, list.Count).Select(i => list[i].Texture!)
                .Select(t => t is { HasPixels: false, IsUploaded: false } ? "*" + t.Name : t.Name);
            Events.Add("keep:" + string.Join(",", kept));
        }

        public int Count(string e) => Events.Count(x => x == e);
    }

    private GameEngine Engine(IPlatform platform)
    {
        var engine = new GameEngine(platform, new EngineOptions { DataDirectory = _dir.FullName, LogToConsole = false, LogToFile = false });
        engine.Logger.AddMemory();
        return engine;
    }

    private static GameObject Picture(World world, GameObject? parent, string name, Texture2D tex)
    {
        var go = parent == null ? world.Create(name) : parent.CreateChild(name);
        go.Transform.Size = new Vector2(100, 100);
        go.AddComponent<Image>(i => i.Sprite = new Sprite(tex));
        return go;
    }

    private static Texture2D Sourced(string name, Dictionary<string, int> loads) =>
        Texture2D.FromSource(2, 2, () =>
        {
            lock (loads)
            {
                loads[name] = loads.GetValueOrDefault(name) + 1;
            }
            return new byte[16];
        }, name);

    [Theory]
    [InlineData(false)] // headless: pixels stay once loaded
    [InlineData(true)]  // a backend with its own copy: pixels go after the upload and are not loaded again
    public void PicturesLoadWhenFirstShownAndHiddenOnesNotAtAll(bool keepsCopies)
    {
        var platform = new HeadlessWith<RecordingRenderer>("recording", _ => new RecordingRenderer());
        platform.Recorder.KeepsCopies = keepsCopies;
        using var engine = Engine(platform);
        var loads = new Dictionary<string, int>();
        GameObject? panel = null;
        engine.Scenes.Register("Shop", world =>
        {
            Picture(world, null, "Back", Sourced("back", loads));
            Picture(world, null, "Front", Sourced("front", loads));
            panel = Picture(world, null, "Panel", Sourced("badge", loads));
            Picture(world, panel, "Deep", Sourced("deep", loads));
            panel.SetActive(false);
            // A list's tile scrolled out of its view: the tile's window and the view clip it away entirely.
            var view = Picture(world, null, "View", Sourced("view", loads));
            view.AddComponent<RectMask>();
            var tile = view.CreateChild("Tile");
            tile.Transform.Size = new Vector2(100, 100);
            tile.Transform.LocalPosition = new Vector3(0, -500, 0);
            tile.AddComponent<RectMask>();
            Picture(world, tile, "Far", Sourced("far", loads));
        });
        engine.Scenes.LoadImmediately("Shop");
        engine.Step();
        Assert.Equal(3, engine.TexturePreparer.LastLoaded);
        Assert.Equal(["back", "front", "view"], loads.Keys.Order());

        panel!.SetActive(true);
        engine.Step();
        engine.Step();
        Assert.Empty(platform.Recorder.DrawnWithoutPixels);
        Assert.Equal(0, engine.TexturePreparer.LastLoaded);
        Assert.All(loads.Values, n => Assert.Equal(1, n));
        Assert.Equal(5, loads.Count);
        Assert.Equal(3, platform.Recorder.Count("draw:back"));
    }

    [Fact]
    public void ASceneChangeTellsTheBackendWhatTheNewSceneDrawsBeforeItsPicturesLoad()
    {
        var platform = new HeadlessWith<RecordingRenderer>("recording", _ => new RecordingRenderer());
        platform.Recorder.KeepsCopies = true;
        using var engine = Engine(platform);
        var loads = new Dictionary<string, int>();
        var back = Sourced("back", loads);
        engine.Scenes.Register("Shop", world =>
        {
            Picture(world, null, "Back", back);
            Picture(world, null, "Front", Sourced("front", loads));
        });
        engine.Scenes.Register("Hall", world =>
        {
            Picture(world, null, "Back", back);
            Picture(world, null, "Hall", Sourced("hall", loads));
            Picture(world, null, "Door", Sourced("door", loads));
        });
        engine.Scenes.LoadImmediately("Shop");
        engine.Step();
        engine.Step();
        engine.Scenes.LoadScene("Hall");
        engine.Step();
        engine.Step();
        engine.Step();

        // At each change with the old scene's last frame (none at the first), then before the new scene's pictures
        // load with its first frame: the shared picture keeps its copy throughout.
        Assert.Equal(["keep:", "keep:*back,*front", "draw:back", "draw:front", "draw:back", "draw:front", "draw:back", "draw:front",
            "keep:back,front", "keep:back,*hall,*door", "draw:back", "draw:hall", "draw:door", "draw:back", "draw:hall", "draw:door"],
            platform.Recorder.Events);
        Assert.Empty(platform.Recorder.DrawnWithoutPixels);
    }

    [Fact]
    public void ASourcedTextureLetsGoOfItsPixelsOnlyWhileItsSourceCanBringThemBack()
    {
        int loads = 0;
        var tex = Texture2D.FromSource(1, 1, () => { loads++; return [1, 2, 3, 4]; });
        Assert.False(tex.HasPixels);
        Assert.Equal(new Color(1, 2, 3, 4), tex.GetPixel(0, 0));
        Assert.True(tex.ReleasePixels());
        Assert.Equal(4, tex.PeekPixels()[3]);
        Assert.False(tex.HasPixels); // a peek does not keep them
        Assert.Equal(2, loads);

        // pixels of its own (an in-place edit) are never let go: the source would bring back the old picture
        tex.Pixels[0] = 9;
        tex.Apply();
        Assert.False(tex.ReleasePixels());
        Assert.Equal(9, tex.GetPixel(0, 0).R);

        var broken = Texture2D.FromSource(2, 1, () => throw new IOException("gone"));
        var wrongSize = Texture2D.FromSource(2, 1, () => new byte[3]);
        Assert.Equal(new byte[8], broken.Pixels);
        Assert.Equal(new byte[8], wrongSize.Pixels);
    }
}
