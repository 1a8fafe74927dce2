/*
 * Checks how PicturesFolderGallery saves pictures as PNG files in an album folder and how it reads
 * the pictures folder from XDG settings text. Each test works in its own temporary folder and
 * passes the gallery a logger that keeps its lines in memory. A failed save is expected to return
 * null and log an error, not throw, so the tests look at the result, the log and the disk
 * together.
 */
using System.Buffers.Binary;
using CatwalkDuel.Engine.Gallery;

namespace CatwalkDuel.Engine.Tests.Gallery;

public sealed class PicturesFolderGalleryTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-gallery-");
    private readonly Logger _log = new();

    /// <summary>
    /// Without this sink the logger's Memory would not be there for Errors to read.
    /// </summary>
    public PicturesFolderGalleryTests() => _log.AddMemory();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Delete(true);
    }

    private static Texture2D Picture(int w, int h, byte shade)
    {
        var t = new Texture2D(w, h);
        Array.Fill(t.Pixels, shade);
        return t;
    }

    private IEnumerable<string> Errors => _log.Memory!.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void ATakenNameGetsANumberedSuffixAndTheFirstPictureIsKept()
    {
        var gallery = new PicturesFolderGallery(_log, _dir.FullName);
        const string name = "ScreenShot_2024-03-05_14-07-09.png";

        var first = gallery.SaveImage(Picture(3, 2, 10), "My Pictures", name);
        // Read before the second save, so the later comparison proves that the first file was not
        // overwritten.
        var firstBytes = File.ReadAllBytes(first!);
        var second = gallery.SaveImage(Picture(5, 4, 200), "My Pictures", name);
        var third = gallery.SaveImage(Picture(1, 1, 0), "My Pictures", name);

        string album = Path.Combine(_dir.FullName, "My Pictures");
        Assert.Equal(Path.Combine(album, name), first);
        // The number goes before the extension and starts at 2, since the unnumbered file counts
        // as the first.
        Assert.Equal(Path.Combine(album, "ScreenShot_2024-03-05_14-07-09 (2).png"), second);
        Assert.Equal(Path.Combine(album, "ScreenShot_2024-03-05_14-07-09 (3).png"), third);
        Assert.Equal(firstBytes, File.ReadAllBytes(first!));
        // A real PNG of the second picture's size, and no temporary files left beside it.
        var png = File.ReadAllBytes(second!);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, png[..8]);
        // In a PNG the width follows the 8-byte signature, a 4-byte length and the 4-byte chunk
        // type, so it sits at offset 16 and the height at 20.
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(4, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(3, Directory.GetFiles(album, "*", SearchOption.AllDirectories).Length);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Album and file name are both held to being one plain name: no separator of either kind, no
    /// "..", no blank or leading space, no NUL and no drive prefix.
    /// </summary>
    [Theory]
    [InlineData("My Pictures", "../escape.png")]
    [InlineData("My Pictures", "sub/shot.png")]
    [InlineData("My Pictures", "sub\\shot.png")]
    [InlineData("My Pictures", "..")]
    [InlineData("My Pictures", "")]
    [InlineData("My Pictures", "  ")]
    [InlineData("My Pictures", "shot\0.png")]
    [InlineData("..", "shot.png")]
    [InlineData("a/b", "shot.png")]
    [InlineData("/tmp", "shot.png")]
    [InlineData("C:", "shot.png")]
    [InlineData(" My Pictures", "shot.png")]
    public void NamesThatAreNotPlainAreRefusedAndNothingIsWritten(string album, string fileName)
    {
        // The gallery's root lies one level below the temporary folder, so a file that climbed out
        // through ".." would land in _dir and appear in the listing below.
        var root = Directory.CreateDirectory(Path.Combine(_dir.FullName, "root"));
        var gallery = new PicturesFolderGallery(_log, root.FullName);

        Assert.Null(gallery.SaveImage(Picture(2, 2, 1), album, fileName));

        Assert.Single(Errors);
        Assert.Equal(new[] { root.FullName }, Directory.GetFileSystemEntries(_dir.FullName, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsLoggedAndGivesNull()
    {
        // The pictures "folder" is a file, so the album folder cannot be made under it.
        string blocker = Path.Combine(_dir.FullName, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var gallery = new PicturesFolderGallery(_log, blocker);

        Assert.Null(gallery.SaveImage(Picture(2, 2, 1), "My Pictures", "shot.png"));
        Assert.Contains(Errors, e => e.StartsWith("Could not save picture", StringComparison.Ordinal));
        // The file in the way must be left as it was, not replaced by a folder.
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    /// <summary>
    /// Comment lines and other keys are skipped, a trailing slash is cut and escaped quotes are
    /// unescaped. The result is null for the home folder itself, for other variables or commands,
    /// for "..", and for relative or unquoted values.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ana/Bilder")]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/Old\"\nXDG_PICTURES_DIR=\"$HOME/Photos/Mine/\"", "/home/ana/Photos/Mine")]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/pics\"", "/srv/pics")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/My \\\"Best\\\" Shots\"", "/home/ana/My \"Best\" Shots")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$OTHER/pics\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/$(rm -rf)\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/../../etc\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"pics\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/unquoted", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    public void XdgPicturesDirResolvesHomeAndAbsolutePathsOnly(string text, string? expected)
    {
        // The home folder is passed in, so the result does not depend on the machine running the
        // test.
        Assert.Equal(expected, PicturesFolderGallery.ParseXdgPicturesDir(text, "/home/ana"));
    }
}
