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

    private class UploadingRenderer : IRenderer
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
                using (var taken = t.TakeForUpload())
                {
                    using var pixels = this is IUploadPreparer p && !taken.IsPrepared ? p.Prepare(t, taken) : taken;
                    // Each picture is filled with its own first byte (its prepared copy with the next): a mix-up shows.
                    int scale = pixels.IsPrepared ? 2 : 1;
                    if (pixels.Span.Length != t.Width * t.Height * 4 * scale || pixels.Span.IndexOfAnyExcept((byte)(Value(t.Name) + scale - 1)) >= 0)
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

    /// <summary>Uploads a prepared copy twice the pixels' size, each byte one more.</summary>
    private sealed class PreparingRenderer : UploadingRenderer, IUploadPreparer
    {
        public int Prepared;

        public long PreparedBytes(int width, int height) => width * height * 8L;

        public UploadPixels Prepare(Texture2D texture, UploadPixels straight)
        {
            Interlocked.Increment(ref Prepared);
            var copy = UploadPixels.Allocate(straight.Length * 2, straight);
            if (straight.Span.IndexOfAnyExcept(Value(texture.Name)) >= 0)
            {
                lock (Wrong)
                {
                    Wrong.Add("straight " + texture.Name);
                }
            }
            copy.Writable.Fill((byte)(Value(texture.Name) + 1));
            straight.Dispose();
            return copy;
        }
    }

    private static byte Value(string name) => (byte)name[^1];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewPicturesAreReadAFewAheadOfTheirUploadsAndOnlyOnce(bool prepares)
    {
        var platform = new HeadlessWith<UploadingRenderer>("uploading", _ => prepares ? new PreparingRenderer() : new UploadingRenderer());
        // What waits for its upload is counted: with a prepared copy, twice the pixels.
        long each = (prepares ? 2 : 1) << 20;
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
        Assert.InRange(engine.TexturePreparer.PeakAheadBytes, each, TexturePreparer.AheadCount * each);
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
        if (platform.Recorder is PreparingRenderer preparing)
        {
            // Each upload prepared once, ahead or by the upload itself; the one dropped unused maybe once more.
            Assert.InRange(preparing.Prepared, 20, 21);
        }
    }

    [Fact]
    public void APictureReadSoonIsReadOnceBeforeItsFrameAndOneTheFrameDoesNotDrawIsLetGo()
    {
        var platform = new HeadlessWith<UploadingRenderer>("uploading", _ => new PreparingRenderer());
        using var engine = new GameEngine(platform, new EngineOptions { DataDirectory = _dir.FullName, LogToConsole = false, LogToFile = false });
        var fills = new Dictionary<string, int>();
        Texture2D Picture(string name) => Texture2D.FromSource(64, 64, () => null, name, dst =>
        {
            lock (fills)
            {
                fills[name] = fills.GetValueOrDefault(name) + 1;
            }
            dst.Fill(Value(name));
            return true;
        });
        var backdrop = Picture("pA");
        var spare = Picture("pB");
        engine.Scenes.Register("Hall", world =>
        {
            var go = world.Create("Backdrop");
            go.Transform.Size = new Vector2(100, 100);
            go.AddComponent<Image>(img => img.Sprite = new Sprite(backdrop));
            world.Engine.ReadSoon(backdrop);
            world.Engine.ReadSoon(spare);
            world.Engine.ReadSoon(backdrop);
        });
        engine.Scenes.LoadImmediately("Hall");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (engine.TexturePreparer.PeakAheadBytes < 2 * 64 * 64 * 8 || fills.Count < 2)
        {
            Assert.True(DateTime.UtcNow < deadline, "the early reads never ran");
            Thread.Sleep(1);
        }
        engine.Step();
        engine.Step();

        Assert.Equal(new[] { "pA" }, platform.Recorder.Uploaded);
        Assert.Empty(platform.Recorder.Wrong);
        Assert.Equal(1, fills["pA"]);
        // Undrawn, its early read is gone: another upload reads it again, straight.
        using (var again = spare.TakeForUpload())
        {
            Assert.False(again.IsPrepared);
        }
        Assert.Equal(2, fills["pB"]);
        Assert.Equal(2, ((PreparingRenderer)platform.Recorder).Prepared);
    }

    [Fact]
    public void APreparedReadAheadIsWhatTheUploadTakesAndItsSlotComesFreeOnce()
    {
        // All 255: opaque, which the read finds before the copy is prepared.
        var t = Texture2D.FromSource(8, 8, () => Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray(), "p\u00ff");
        var preparer = new PreparingRenderer();
        int freed = 0;
        t.WantAhead();
        Assert.True(t.ReadAhead(() => freed++, preparer));
        var pixels = t.TakeForUpload();
        Assert.True(pixels.IsPrepared);
        Assert.True(pixels.LeftGarbage);
        Assert.Equal(8 * 8 * 8, pixels.Length);
        Assert.Equal(-1, pixels.Span.IndexOfAnyExcept((byte)0));
        Assert.True(t.IsOpaque);
        pixels.Dispose();
        pixels.Dispose();
        Assert.Equal(1, freed);
        Assert.Empty(preparer.Wrong);
    }
}
