using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

/// <summary>
/// A backend that uploads takes each new picture's pixels once, in draw order: the frame reads them a few ahead on
/// workers, never the whole scene at once, and what it read but did not draw is let go.
/// </summary>
public class StreamedUploadTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-stream-");

    public void Dispose() => _dir.Delete(recursive: true);

    private sealed class UploadingRenderer : IRenderer
    {
        public readonly List<string> Uploaded = new();
        public readonly List<string> Wrong = new();
        public string? Skip;
        public bool UploadsTextures => true;
        public (int Width, int Height) WindowSize => (1920, 1080);
        public Vector2 MeasureText(string text, float fontSize, FontStyle style) => new(text.Length * fontSize / 2, fontSize);
        public Texture2D ReadFrame() => new(1, 1);
        public void Present() { }

        public void Render(DrawList list, Viewport viewport)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Texture is not { IsUploaded: false } t || t.Name == Skip)
                {
                    continue;
                }
                using (var pixels = t.TakeForUpload())
                {
                    // Each picture is filled with its own first byte: a mix-up shows.
                    if (pixels.Span.Length != t.Width * t.Height * 4 || pixels.Span.IndexOfAnyExcept(Value(t.Name)) >= 0)
                    {
                        Wrong.Add(t.Name);
                    }
                }
                t.BackendHandle = new object();
                t.BackendVersion = t.Version;
                t.ReleasePixels();
                Uploaded.Add(t.Name);
            }
        }
    }

    private sealed class UploadingPlatform : IPlatform
    {
        private readonly HeadlessPlatform _headless = new();
        public UploadingRenderer Recorder { get; } = new();
        public string Name => "uploading";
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

    private static byte Value(string name) => (byte)name[^1];

    [Fact]
    public void NewPicturesAreReadAFewAheadOfTheirUploadsAndOnlyOnce()
    {
        var platform = new UploadingPlatform();
        using var engine = new GameEngine(platform, new EngineOptions { DataDirectory = _dir.FullName, LogToConsole = false, LogToFile = false });
        var fills = new Dictionary<string, int>();
        var sourced = new Dictionary<string, int>();
        void Count(Dictionary<string, int> d, string name)
        {
            lock (d)
            {
                d[name] = d.GetValueOrDefault(name) + 1;
            }
        }
        // 512×512: a megabyte each, twenty of them; "p7" has no fill and "p9"'s fails, so both come from their source.
        var textures = Enumerable.Range(0, 20).Select(i =>
        {
            string name = "p" + (char)('A' + i) + i % 10;
            return Texture2D.FromSource(512, 512, () =>
            {
                Count(sourced, name);
                return Enumerable.Repeat(Value(name), 512 * 512 * 4).ToArray();
            }, name, i % 10 == 7 ? null : dst =>
            {
                Count(fills, name);
                dst.Fill(Value(name));
                return i % 10 != 9;
            });
        }).ToArray();
        platform.Recorder.Skip = textures[3].Name;
        engine.Scenes.Register("Hall", world =>
        {
            foreach (var t in textures)
            {
                var go = world.Create(t.Name);
                go.Transform.Size = new Vector2(100, 100);
                go.AddComponent<Image>(img => img.Sprite = new Sprite(t));
            }
        });
        engine.Scenes.LoadImmediately("Hall");
        engine.Step();

        Assert.Empty(platform.Recorder.Wrong);
        Assert.Equal(textures.Where(t => t != textures[3]).Select(t => t.Name), platform.Recorder.Uploaded);
        Assert.InRange(engine.TexturePreparer.PeakAheadBytes, 1L << 20, TexturePreparer.AheadCount * (1L << 20));
        Assert.All(textures, t => Assert.False(t.HasPixels));
        Assert.All(fills.Values, n => Assert.Equal(1, n));
        Assert.Equal(textures.Where((_, i) => i % 10 is 7 or 9).Select(t => t.Name).Order(), sourced.Keys.Order());

        // The picture read ahead but not drawn was let go, and is read again when it is drawn after all.
        platform.Recorder.Skip = null;
        engine.Step();
        Assert.Equal(textures[3].Name, platform.Recorder.Uploaded[^1]);
        // (Its first read may not have begun before the frame ended.)
        Assert.InRange(fills[textures[3].Name], 1, 2);
        Assert.Empty(platform.Recorder.Wrong);
    }
}
