/*
 * Tests the index that stores where the painted part of a picture lies, so that lists can be laid
 * out without loading pixels. Library opens on a shared folder and stands for one launch; Scanned
 * works out the right answer from the picture alone. A test asks for a focus, calls SaveFocus,
 * opens another library and uses the draw and load counters to see whether a picture was touched.
 * Without SaveFocus the next library has no index to read.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Art;

/// <summary>A tile's focus is found once, as its picture is made, and later launches build lists without reading pictures.</summary>
public sealed class PictureFocusIndexTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cwd-focus-");
    private readonly Logger _log = new Logger().AddMemory();

    public void Dispose() => _dir.Delete(recursive: true);

    // A pair of studs, the right one lower: the left half frames only the left stud.
    private static void Studs(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(250, 240, 200) };
        c.DrawCircle(20, 20, 8, paint);
        c.DrawCircle(70, 50, 8, paint);
    }

    /// <summary>
    /// The width can be changed to make a saved focus stale. The studs are tracked at 0.5, so their
    /// focus is found as they are drawn; the second picture is left untracked on purpose.
    /// </summary>
    private ArtLibrary Library(int studsWidth = 90)
    {
        var lib = new ArtLibrary(_log, _dir.FullName, "1", ArtLibrary.DefaultCacheFormat);
        lib.Register("t/studs", studsWidth, 64, Studs);
        lib.TrackTile("t/studs", 0.5f);
        lib.Register("t/untracked", 40, 40, c => c.DrawRect(5, 10, 20, 10, new SKPaint { Color = SKColors.Navy }));
        return lib;
    }

    // What a scan of the picture itself finds, from a library of its own.
    private PictureFocus Scanned(string key, float leftOf, int studsWidth = 90)
    {
        var lib = new ArtLibrary(_log);
        lib.Register("t/studs", studsWidth, 64, Studs);
        lib.Register("t/untracked", 40, 40, c => c.DrawRect(5, 10, 20, 10, new SKPaint { Color = SKColors.Navy }));
        return PictureFocus.Of(lib.Render(key), leftOf);
    }

    /// <summary>
    /// Must match the folder the library makes for version "1"; if that layout changes, the damage
    /// cases below look in the wrong place.
    /// </summary>
    private string IndexFile => Path.Combine(_dir.FullName, "cache", "art-v1", "focus.txt");

    [Fact]
    public async Task SavingWhileDrawingThreadsAddFocusesNeverFails()
    {
        var index = new PictureFocusIndex(Path.Combine(_dir.FullName, "focus.txt"), _log);
        var adding = Task.Run(() =>
        {
            for (int i = 0; i < 20000; i++)
            {
                index.Add("t/" + i, 10, 10, 0.5f, default);
            }
        });
        // This thread adds and saves for as long as the other is still adding, so writes to the
        // file overlap with changes to the entries.
        for (int i = 0; !adding.IsCompleted; i++)
        {
            index.Add("main/" + i, 10, 10, 0.5f, default);
            index.Save();
        }
        // Awaiting the task throws again whatever failed on the other thread; without it such a
        // failure would go unseen.
        await adding;
    }

    [Fact]
    public void AFocusFoundWhenDrawnIsKeptAndTheNextLaunchReadsNoPicture()
    {
        var paired = Scanned("t/studs", 0.5f);
        var untracked = Scanned("t/untracked", 1f);
        // The left half and the whole picture must give different answers, or mixing them up would
        // pass the checks below.
        Assert.NotEqual(Scanned("t/studs", 1f), paired);

        var first = Library();
        _ = first.Texture("t/studs").Pixels; // drawn, as a first launch's cache fill draws it
        Assert.Equal(paired, first.Focus("t/studs", 0.5f));
        // Still one draw and no load: the focus was found while drawing, not by reading the
        // picture again.
        Assert.Equal((1, 0), (first.RenderCount, first.CacheLoadCount));
        // A picture nobody tracked is read once to find its focus; that is kept too.
        Assert.Equal(untracked, first.Focus("t/untracked"));
        first.SaveFocus();

        var second = Library();
        Assert.Equal(paired, second.Focus("t/studs", 0.5f));
        Assert.Equal(untracked, second.Focus("t/untracked"));
        // Both answers came from the index, with no picture drawn or loaded.
        Assert.Equal((0, 0), (second.RenderCount, second.CacheLoadCount));
        Assert.DoesNotContain(_log.Memory!, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("garbage", true)]
    [InlineData("truncated", true)]
    [InlineData("a value edited", true)] // only the digest can tell
    [InlineData("missing", false)]
    [InlineData("the picture's size changed", false)]
    public void AMissingDamagedOrStaleIndexIsFoundFromThePictureAgain(string damage, bool warned)
    {
        var first = Library();
        _ = first.Focus("t/studs", 0.5f);
        first.SaveFocus();
        var bytes = File.ReadAllBytes(IndexFile);
        // The last space comes just before the last value, so this is the place of that value's
        // first character.
        int lastValue = Array.LastIndexOf(bytes, (byte)' ') + 1;
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(IndexFile, [0xFF, 0x00, 0x0A, 0x41]);
                break;
            case "truncated":
                File.WriteAllBytes(IndexFile, bytes[..^12]);
                break;
            case "a value edited":
                // Writes a 3, or a 4 if a 3 is already there, so the byte always changes and the
                // line still reads as a number.
                bytes[lastValue] = (byte)(bytes[lastValue] == (byte)'3' ? '4' : '3');
                File.WriteAllBytes(IndexFile, bytes);
                break;
            case "missing":
                File.Delete(IndexFile);
                break;
        }
        // A width of 100 no longer matches the saved 90, which makes the entry stale but not
        // damaged, so no warning is expected.
        int width = damage == "the picture's size changed" ? 100 : 90;

        var second = Library(width);
        var expected = Scanned("t/studs", 0.5f, width);
        Assert.Equal(expected, second.Focus("t/studs", 0.5f));
        Assert.Equal(1, second.CacheLoadCount + second.RenderCount); // read, or drawn at its new size, once
        // Damage is reported; a missing or outdated index is normal and stays quiet.
        Assert.Equal(warned, _log.Memory!.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("focus", StringComparison.Ordinal)));

        // Found again, it is written back whole.
        second.SaveFocus();
        var third = Library(width);
        Assert.Equal(expected, third.Focus("t/studs", 0.5f));
        Assert.Equal((0, 0), (third.RenderCount, third.CacheLoadCount));
    }
}
