/*
 * Tests the art library and its disk cache: what is drawn, what is loaded back, and what happens
 * when files are damaged, lost or out of date. Several libraries are opened in turn on one
 * temporary folder, each standing for a launch of the game, so a later one finds what an earlier
 * one saved. RenderCount and CacheLoadCount tell whether a picture was drawn or came from disk.
 * The log is shared by the libraries of a test, so warning counts cover them together.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's cache
    /// or log.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cwd-art-");
    private readonly Logger _log = new Logger().AddMemory();

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>Soft edges, a gradient and a blurred shadow: the kinds of pixels that go wrong first.</summary>
    private static void Blob(SKCanvas c)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(80, 0, 40, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawCircle(34, 36, 20, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(10, 10), new SKPoint(50, 50),
                [new SKColor(255, 90, 160, 230), new SKColor(250, 200, 60, 140)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(30, 30, 20, fill);
    }

    /// <summary>
    /// Opens a new library on the shared folder. The same version and format find the files of an
    /// earlier call; the counters start again from zero.
    /// </summary>
    private ArtLibrary Library(string version = "1", ArtCacheFormat format = ArtLibrary.DefaultCacheFormat)
    {
        var lib = new ArtLibrary(_log, _dir.FullName, version, format);
        lib.Register("t/blob", 64, 64, Blob);
        lib.Register("t/other", 32, 16, c => c.Clear(new SKColor(10, 200, 180, 200)));
        return lib;
    }

    private int Warnings => _log.Memory!.Count(l => l.Level == LogLevel.Warning);

    [Fact]
    public void HalfTransparentPaintComesOutAsStraightAlpha()
    {
        var lib = new ArtLibrary(_log);
        lib.Register("t/half", 4, 4, c => c.Clear(new SKColor(200, 100, 50, 128)));
        // Colour and alpha are read back apart: the paint's 200, 100, 50 must survive the half
        // alpha, give or take rounding.
        var px = lib.Render("t/half").GetPixel(1, 1);
        // premultiplied bytes would read about (100, 50, 25)
        Assert.InRange(px.R, 198, 202);
        Assert.InRange(px.G, 98, 102);
        Assert.InRange(px.B, 48, 52);
        Assert.InRange(px.A, 127, 129);
    }

    [Theory]
    [InlineData(ArtCacheFormat.Raw)]
    [InlineData(ArtCacheFormat.Deflate)]
    [InlineData(ArtCacheFormat.Png)]
    public void SecondLaunchLoadsTheSameBytesFromDisk(ArtCacheFormat format)
    {
        var first = Library(format: format);
        var drawn = first.Texture("t/blob").Pixels;
        Assert.Equal(drawn, first.Render("t/blob").Pixels); // drawing is deterministic
        // Render draws again even though the texture already has its pixels, hence two draws and
        // no load.
        Assert.Equal((2, 0), (first.RenderCount, first.CacheLoadCount));

        var second = Library(format: format);
        Assert.Equal(drawn, second.Texture("t/blob").Pixels);
        Assert.Same(second.Texture("t/blob"), second.Sprite("t/blob").Texture);
        // The texture was asked for three times, yet its file was read once: the library keeps
        // what it has loaded.
        Assert.Equal((0, 1), (second.RenderCount, second.CacheLoadCount));

        // an upload decodes straight into native memory, keeping nothing
        var other = first.Texture("t/other").Pixels;
        // The span points into native memory that the using block frees, so the bytes are compared
        // inside it.
        using (var upload = second.Texture("t/other").TakeForUpload())
        {
            Assert.False(upload.IsManaged);
            Assert.Equal(other, upload.Span.ToArray());
        }
        Assert.False(second.Texture("t/other").HasPixels);
        Assert.Equal((0, 2), (second.RenderCount, second.CacheLoadCount));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void ANewVersionRedrawsAndDropsTheOldCache()
    {
        var v1 = Library("1");
        _ = v1.Texture("t/blob").Pixels;
        // The folder is noted before the second library starts, because that one is expected to
        // delete it.
        var oldFolder = v1.CacheFolder!;

        var v2 = Library("2");
        _ = v2.Texture("t/blob").Pixels;
        // The picture is the same, but the new version must not load a file saved under the old
        // one.
        Assert.Equal((1, 0), (v2.RenderCount, v2.CacheLoadCount));
        Assert.False(Directory.Exists(oldFolder));
    }

    [Theory]
    [InlineData("flip a pixel byte", ArtCacheFormat.Raw, false)] // only the digest can tell
    [InlineData("flip a pixel byte", ArtCacheFormat.Deflate, false)]
    [InlineData("truncate", ArtCacheFormat.Deflate, false)]
    [InlineData("empty", ArtCacheFormat.Deflate, false)]
    [InlineData("another picture's file", ArtCacheFormat.Png, false)]
    // an upload's read into native memory: the same checks, one warning, the same redraw
    [InlineData("flip a pixel byte", ArtCacheFormat.Raw, true)]
    [InlineData("truncate", ArtCacheFormat.Deflate, true)]
    [InlineData("another picture's file", ArtCacheFormat.Png, true)]
    public void ADamagedCacheFileIsDrawnAgainNotTrusted(string damage, ArtCacheFormat format, bool upload)
    {
        var first = Library(format: format);
        var good = first.Texture("t/blob").Pixels;
        // The other picture is read only so that its file exists; one case copies it over the
        // blob's.
        _ = first.Texture("t/other").Pixels;
        // A second cache object with the same folder, version and format works out the same file
        // names, which lets the test reach the files directly.
        var cache = new ArtCache(_dir.FullName, "1", format, _log);
        var path = cache.FileFor("t/blob", 64, 64);
        var bytes = File.ReadAllBytes(path);
        // The flipped byte keeps the file's length, the cut drops ten bytes from the end, and the
        // default arm puts a whole, valid file under the wrong key.
        File.WriteAllBytes(path, damage switch
        {
            "flip a pixel byte" => bytes.Select((b, i) => i == bytes.Length - 40 ? (byte)(b ^ 0x10) : b).ToArray(),
            "truncate" => bytes[..(bytes.Length - 10)],
            "empty" => [],
            _ => File.ReadAllBytes(cache.FileFor("t/other", 32, 16)),
        });

        var second = Library(format: format);
        byte[] read;
        if (upload)
        {
            using var pixels = second.Texture("t/blob").TakeForUpload();
            // Copied out here because the pixels are gone once the using block ends.
            read = pixels.Span.ToArray();
        }
        else
        {
            read = second.Texture("t/blob").Pixels;
        }
        Assert.Equal(good, read);
        Assert.Equal(1, second.RenderCount);
        // Exactly one warning must name the blob, even when the file holds the other picture; the
        // reader may not log the same damage twice.
        Assert.Single(_log.Memory!, l => l.Level == LogLevel.Warning && l.Message.Contains("t/blob", StringComparison.Ordinal));

        // the redrawn picture was written back whole
        var third = Library(format: format);
        Assert.Equal(good, third.Texture("t/blob").Pixels);
        Assert.Equal(0, third.RenderCount);
    }

    [Fact]
    public async Task APipeOrADeviceInTheCacheIsDrawnAgainNeverWaitedOn()
    {
        // The test needs libc's mkfifo and /dev/zero, so on other systems it returns at once.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var first = Library();
        var good = first.Texture("t/blob").Pixels;
        _ = first.Texture("t/other").Pixels;
        var cache = new ArtCache(_dir.FullName, "1", ArtLibrary.DefaultCacheFormat, _log);
        var blob = cache.FileFor("t/blob", 64, 64);
        // The regular file has to go first: mkfifo fails if the path already exists.
        File.Delete(blob);
        Assert.Equal(0, Mkfifo(blob, 0x1B6));
        var other = cache.FileFor("t/other", 32, 16);
        File.Delete(other);
        File.CreateSymbolicLink(other, "/dev/zero");

        // Opening the pipe would wait for a writer forever; the device never ends.
        var second = await Task.Run(() =>
        {
            var lib = Library();
            _ = lib.Texture("t/blob").Pixels;
            _ = lib.Texture("t/other").Pixels;
            return lib;
        }).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(good, second.Texture("t/blob").Pixels);
        // Two draws in all: reading the blob's pixels again in the line before used the kept
        // picture.
        Assert.Equal(2, second.RenderCount);
        Assert.Equal(2, _log.Memory!.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("not a regular file", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts; the path is passed as UTF-8 bytes.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    [Fact]
    public void PrewarmPreparesEverythingInTheBackgroundAndSurvivesBadEntries()
    {
        var lib = Library();
        for (int i = 0; i < 40; i++)
        {
            // The lambda runs later, on another thread. A for loop has one shared variable, so
            // without this copy the brushes could all see its final value, 40.
            int n = i;
            lib.Register($"many/{n}", 48, 48, c =>
            {
                Blob(c);
                using var p = new SKPaint { Color = new SKColor((byte)(n * 6), 80, 200) };
                c.DrawRect(n, 0, 4, 4, p);
            });
        }
        lib.Register("bad/throws", 16, 16, _ => throw new InvalidOperationException("brush broke"));
        // Adds one key that does not exist and one that is already in the list.
        var keys = lib.Keys.Append("missing/key").Append("many/3").ToList();

        var op = lib.Prewarm(keys);
        Assert.True(SpinWait.SpinUntil(() => op.IsDone, TimeSpan.FromSeconds(60)));
        Assert.Equal(1f, op.Progress);
        Assert.Equal(op.Total, op.Finished);
        // The repeated key is counted once and the missing one still counts: 2 + 40 + 1 registered
        // keys make 43, plus one is 44.
        Assert.Equal(lib.Keys.Count + 1, op.Total);

        int rendered = lib.RenderCount;
        // The missing key adds no draw, but the brush that throws does count as one.
        Assert.Equal(lib.Keys.Count, rendered);
        // Compared with a fresh library's own drawing, to show that drawing on background threads
        // gives the same bytes.
        Assert.Equal(Library().Render("t/blob").Pixels, lib.Sprite("t/blob").Texture.Pixels);
        Assert.Equal(255, lib.Texture("bad/throws").GetPixel(0, 0).R); // placeholder
        Assert.Equal(rendered, lib.RenderCount); // nothing drawn twice
        Assert.Contains(_log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("brush broke", StringComparison.Ordinal));
        Assert.Contains(_log.Memory!, l => l.Message.Contains("missing/key", StringComparison.Ordinal));

        // a failed picture is not cached: the next launch tries it again
        var next = Library();
        // The same key and size as the failed picture, now with a brush that works. Had the
        // placeholder been saved, it would be loaded here instead of teal.
        next.Register("bad/throws", 16, 16, c => c.Clear(SKColors.Teal));
        Assert.Equal(SKColors.Teal.Green, next.Texture("bad/throws").GetPixel(0, 0).G);
    }

    [Fact]
    public void TheSameKeyAtAnotherSizeKeepsItsOwnCacheFile()
    {
        // Leaves a 64 by 64 file on disk under the key that is registered again at 4 by 4 below.
        _ = Library().Texture("t/blob").Pixels;
        var flat = Library();
        flat.Register("t/blob", 4, 4, _ => { });
        Assert.Equal(4, flat.Texture("t/blob").Width);

        var real = Library();
        Assert.Equal(64, real.Texture("t/blob").Width);
        Assert.Equal((0, 0), (real.RenderCount, real.CacheLoadCount)); // the size is known before the pixels are needed
        _ = real.Texture("t/blob").Pixels;
        // The 64 by 64 file is still there and loads without a warning, so the small registration
        // neither replaced it nor was mistaken for it.
        Assert.Equal((0, 1), (real.RenderCount, real.CacheLoadCount));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void ReleasedPicturesComeBackFromTheDiskCache()
    {
        var lib = Library();
        var before = lib.Sprite("t/blob");
        // Only the blob had been asked for, so one picture is released; the unused key and the
        // unknown one are passed over without an error.
        Assert.Equal(1, lib.Release(["t/blob", "t/other", "t/unknown"]));
        var after = lib.Sprite("t/blob");
        Assert.NotSame(before, after);
        Assert.Equal(before.Texture.Pixels, after.Texture.Pixels);
        // Between the two sprites the picture is drawn once and read from disk once.
        Assert.Equal((1, 1), (lib.RenderCount, lib.CacheLoadCount));
    }

    [Fact]
    public void ReRegisteringAKeyReplacesTheKeptPicture()
    {
        var lib = new ArtLibrary(_log);
        lib.Register("t/x", 2, 2, c => c.Clear(SKColors.Red));
        // Asking for the sprite first makes the library keep the red picture, which the second
        // registration then has to throw away.
        Assert.Equal(255, lib.Sprite("t/x").Texture.GetPixel(0, 0).R);
        lib.Register("t/x", 2, 2, c => c.Clear(SKColors.Blue));
        Assert.Equal(255, lib.Sprite("t/x").Texture.GetPixel(0, 0).B);
    }

    [Fact]
    public void TheVersionFollowsTheWardrobeCatalogue()
    {
        var wardrobe = _dir.CreateSubdirectory("wardrobe");
        File.WriteAllText(Path.Combine(wardrobe.FullName, "dinner.json"), "{\"items\":[1]}");
        // The version must be the same for the same number and files, and differ when either the
        // number or a file's contents change. The edit below keeps the file's name and length, so
        // only its contents can tell.
        var a = ArtCache.ContentVersion(1, wardrobe.FullName, null);
        Assert.Equal(a, ArtCache.ContentVersion(1, wardrobe.FullName, null));
        Assert.NotEqual(a, ArtCache.ContentVersion(2, wardrobe.FullName, null));
        File.WriteAllText(Path.Combine(wardrobe.FullName, "dinner.json"), "{\"items\":[2]}");
        Assert.NotEqual(a, ArtCache.ContentVersion(1, wardrobe.FullName, null));
    }

    /// <summary>
    /// Polls a background fill up to 2000 times, 5 ms apart, so it gives up after roughly ten
    /// seconds or a little more.
    /// </summary>
    private static void Wait(ArtCachePrewarm op)
    {
        for (int i = 0; i < 2000 && !op.IsDone; i++)
        {
            Thread.Sleep(5);
        }
        Assert.True(op.IsDone, "the cache fill did not finish");
    }

    [Fact]
    public void SmallerCopiesAreDrawnAtTheirOwnSizeAndKeepTheFinePictureAsTheirDetail()
    {
        var lib = Library();
        // Has the fine picture ready when TryGet is called below, with no background work to wait
        // for.
        lib.SynchronousDetails = true;
        // 64 / 4 gives a 16 by 16 copy under the blob's own key. The card is a new key for another
        // picture's reduced copy: 32 by 16 halved is 16 by 8.
        lib.DrawAtCanvasScale("t/blob", 4);
        lib.RegisterReduced("t/card", "t/other", 2);
        var blob = lib.Sprite("t/blob");
        Assert.Equal((16, 16), (blob.Texture.Width, blob.Texture.Height));
        var fine = blob.Detail!.TryGet()!;
        Assert.Equal((64, 64), (fine.Width, fine.Height));
        Assert.Equal(Library().Render("t/blob").Pixels, fine.Pixels);
        // The small copy is the fine picture scaled: the blob's centre keeps its colour.
        var c = blob.Texture.GetPixel(7, 7);
        // Pixel 7 of the small copy covers pixels 28 to 31 of the fine one, so 30 lies inside it.
        // The three channel differences together may reach 30, which leaves room for smoothing.
        var f = fine.GetPixel(30, 30);
        Assert.InRange(Math.Abs(c.R - f.R) + Math.Abs(c.G - f.G) + Math.Abs(c.B - f.B), 0, 30);

        var card = lib.Sprite("t/card");
        Assert.Equal((16, 8), (card.Texture.Width, card.Texture.Height));
        Assert.Equal(lib.Render("t/other").Pixels, card.Detail!.TryGet()!.Pixels);
        Assert.False(lib.Sprite("t/other").Detail is not null, "the source itself has no detail");
    }

    [Fact]
    public void AFilledCacheIsTrustedAndAFileLostSinceIsDrawnAgainWhenAskedFor()
    {
        var first = Library();
        first.DrawAtCanvasScale("t/blob", 2);
        Wait(first.EnsureCached(first.Keys));
        // Both sizes of the blob and the other picture.
        Assert.Equal(3, first.RenderCount);

        var second = Library();
        second.DrawAtCanvasScale("t/blob", 2);
        // The file goes missing after the first fill has finished, so the index still lists it.
        File.Delete(new ArtCache(_dir.FullName, "1", ArtLibrary.DefaultCacheFormat, _log).FileFor("t/other", 32, 16));
        Wait(second.EnsureCached(second.Keys));
        Assert.Equal(0, second.RenderCount); // the fill trusts its index and looks at no file
        Assert.Equal(32, second.Texture("t/other").Width);
        Assert.Equal(0, second.RenderCount); // the size is known before the pixels are needed
        _ = second.Texture("t/other").Pixels;
        // Reading the pixels finds the file gone and draws it, which also puts it back on disk;
        // that is why it is deleted once more below.
        Assert.Equal(1, second.RenderCount);

        // Another set of pictures is another fill: the missing file is found and drawn in the background.
        var third = Library();
        // The new key changes the set of pictures, so the index of the earlier fills no longer
        // matches and the files are looked at.
        third.Register("t/new", 4, 4, c => c.Clear(SKColors.Green));
        File.Delete(new ArtCache(_dir.FullName, "1", ArtLibrary.DefaultCacheFormat, _log).FileFor("t/other", 32, 16));
        Wait(third.EnsureCached(third.Keys));
        Assert.Equal(2, third.RenderCount); // t/other and t/new; the blob at 64 was cached as the detail
    }
}
