using System.Diagnostics;
using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

public class TexturePreparerTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-prepare-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>Records what the engine prepares and draws, in order, as "prepare:name" and "draw:name".</summary>
    private sealed class RecordingRenderer : IRenderer
    {
        public readonly List<string> Events = new();
        public Action<Texture2D>? OnPrepare;
        public (int Width, int Height) WindowSize => (1920, 1080);
        public Vector2 MeasureText(string text, float fontSize, FontStyle style) => new(text.Length * fontSize / 2, fontSize);
        public Texture2D ReadFrame() => new(1, 1);
        public void Present() { }

        public void Prepare(Texture2D texture)
        {
            Events.Add("prepare:" + texture.Name);
            OnPrepare?.Invoke(texture);
        }

        public void Render(DrawList list, Viewport viewport)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Texture is { } t)
                {
                    Events.Add("draw:" + t.Name);
                }
            }
        }

        public int Count(string e) => Events.Count(x => x == e);
    }

    private sealed class RecordingPlatform : IPlatform
    {
        private readonly HeadlessPlatform _headless = new();
        public RecordingRenderer Recorder { get; } = new();
        public string Name => "recording";
        public IRenderer Renderer => Recorder;
        public IInputSource Input => _headless.Input;
        public IAudioBackend Audio => _headless.Audio;
        public IClockSource Clock => _headless.Clock;
        public bool CloseRequested => false;
        public bool IsFullscreen => false;
        public void SetFullscreen(bool fullscreen) { }
        public void OpenExternal(string url) { }
        public void SetClipboard(string text) { }
        public void EndFrame() => _headless.EndFrame();
        public void Dispose() { }
    }

    private GameEngine Engine(RecordingPlatform platform)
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

    [Fact]
    public void HiddenPicturesOfANewSceneAreUploadedOnceBeforeTheyAreFirstShown()
    {
        var platform = new RecordingPlatform();
        using var engine = Engine(platform);
        var shown = new Texture2D(2, 2, name: "shown");
        var badge = new Texture2D(2, 2, name: "badge");
        var deep = new Texture2D(2, 2, name: "deep");
        GameObject? panel = null;
        engine.Scenes.Register("Shop", world =>
        {
            Picture(world, null, "Back", shown);
            panel = Picture(world, null, "Panel", badge);
            // The same badge twice and a picture under an inactive parent.
            Picture(world, panel, "Badge2", badge);
            Picture(world, panel, "Deep", deep);
            panel.SetActive(false);
        });
        engine.Scenes.LoadImmediately("Shop");
        engine.Step();

        var events = platform.Recorder.Events;
        Assert.Equal(1, platform.Recorder.Count("prepare:badge"));
        Assert.Equal(1, platform.Recorder.Count("prepare:deep"));
        Assert.Equal(0, platform.Recorder.Count("draw:badge"));

        panel!.SetActive(true);
        engine.Step();
        Assert.True(events.IndexOf("prepare:badge") < events.IndexOf("draw:badge"));
        Assert.True(events.IndexOf("prepare:deep") < events.IndexOf("draw:deep"));
        engine.Step();
        Assert.Equal(1, platform.Recorder.Count("prepare:badge"));
        Assert.Equal(0, engine.TexturePreparer.Pending);
    }

    [Fact]
    public void ASceneChangeDropsThePreviousScenesUnpreparedTextures()
    {
        var platform = new RecordingPlatform();
        using var engine = Engine(platform);
        engine.TexturePreparer.BudgetPerFrame = TimeSpan.Zero;
        engine.Scenes.Register("Big", world =>
        {
            for (int i = 0; i < 5; i++)
            {
                Picture(world, null, $"P{i}", new Texture2D(2, 2, name: $"big{i}")).SetActive(false);
            }
        });
        engine.Scenes.Register("Small", world => Picture(world, null, "P", new Texture2D(2, 2, name: "small")).SetActive(false));
        engine.Scenes.LoadImmediately("Big");
        engine.Step();
        engine.Scenes.LoadScene("Small");
        engine.Step();
        for (int i = 0; i < 5; i++)
        {
            engine.Step();
        }

        var prepared = platform.Recorder.Events.Where(e => e.StartsWith("prepare:", StringComparison.Ordinal)).ToList();
        // One per frame with no budget: big0 and big1 in the two frames before the swap, then only the new scene.
        Assert.Equal(new[] { "prepare:big0", "prepare:big1", "prepare:small" }, prepared);
    }

    [Theory]
    [InlineData(3, 4, new[] { 2, 2, 2, 1 })]   // stops once the budget is spent
    [InlineData(10, 4, new[] { 1, 1, 1, 1, 1, 1, 1 })] // one slow texture still goes each frame
    [InlineData(0, 4, new[] { 7 })]
    public void EachFramePreparesUntilItsBudgetIsSpent(int costMs, int budgetMs, int[] perFrame)
    {
        long now = 0;
        var preparer = new TexturePreparer(() => now) { BudgetPerFrame = TimeSpan.FromMilliseconds(budgetMs) };
        var renderer = new RecordingRenderer { OnPrepare = _ => now += costMs * Stopwatch.Frequency / 1000 };
        using var host = new HeadlessHost(_dir.FullName);
        var world = host.Engine.World;
        for (int i = 0; i < 7; i++)
        {
            Picture(world, null, $"P{i}", new Texture2D(1, 1, name: $"t{i}"));
        }
        preparer.QueueWorld(world);

        var counts = new List<int>();
        while (preparer.Pending > 0)
        {
            int before = renderer.Events.Count;
            preparer.Run(renderer, new Logger());
            counts.Add(renderer.Events.Count - before);
        }
        Assert.Equal(perFrame, counts);
    }

    [Fact]
    public void ABackendThatFailsToPrepareIsLoggedAndTheSceneStillDraws()
    {
        var platform = new RecordingPlatform();
        platform.Recorder.OnPrepare = _ => throw new InvalidOperationException("no GPU memory");
        using var engine = Engine(platform);
        engine.Scenes.Register("Shop", world =>
        {
            Picture(world, null, "A", new Texture2D(2, 2, name: "a")).SetActive(false);
            Picture(world, null, "B", new Texture2D(2, 2, name: "b"));
        });
        engine.Scenes.LoadImmediately("Shop");
        engine.Step();
        engine.Step();

        Assert.Equal(0, engine.TexturePreparer.Pending);
        Assert.Equal(2, platform.Recorder.Count("draw:b"));
        Assert.Single(engine.Logger.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("no GPU memory", StringComparison.Ordinal));
    }
}
