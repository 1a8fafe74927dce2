/*
 * Starts the built launcher through dotnet as a separate process and judges it by its exit code,
 * its output and the files it leaves. Run does the starting, and AppDll and RepoRoot find the
 * program by walking up from the test's own folder. xUnit makes a new instance for each test, so
 * each one gets its own temporary data folder, which Dispose deletes. The launcher has to be built
 * beforehand in the same configuration as the tests.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>The game started as a player starts it, as its own process on a real data folder.</summary>
public sealed class LauncherTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-launcher-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>
    /// Climbs one folder at a time until the solution file is found. At the top of the drive
    /// GetDirectoryName returns null, and that becomes the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var root = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        while (!File.Exists(Path.Combine(root, "CatwalkDuel.slnx")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("The solution folder was not found.");
        }
        return root;
    }

    /// <summary>The launcher built beside these tests (same configuration).</summary>
    private static string AppDll()
    {
        // The trailing separator has to go first: GetDirectoryName would otherwise strip only that
        // and stay in the same folder. From bin/Debug/x the parent's name gives "Debug".
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var config = Path.GetFileName(Path.GetDirectoryName(here)!);
        // Several builds may lie under the configuration folder, so the most recently written one
        // is taken. First throws when there is none.
        return Directory.GetFiles(Path.Combine(RepoRoot(), "src", "App", "bin", config), "CatwalkDuel.dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .First();
    }

    private static (int Code, string Out) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(AppDll());
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var p = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read. Reading them
        // one after the other could hang, with the child blocked on a full pipe.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end.");
        }
        // Standard output comes first in the combined text, so checks on how the output starts see
        // it before any error text.
        return (p.ExitCode, stdout + stderr.Result);
    }

    /// <summary>
    /// Maps each path to its length and write time, so an added, removed, resized or rewritten
    /// entry makes two snapshots differ. Folders have no length and get -1.
    /// </summary>
    private Dictionary<string, (long, DateTime)> Snapshot() =>
        _dir.EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .ToDictionary(f => f.FullName, f => (f is FileInfo file ? file.Length : -1, f.LastWriteTimeUtc));

    [Fact]
    public void VersionPrintsTheBuildsVersion()
    {
        var (code, output) = Run("--version");
        Assert.Equal(0, code);
        Assert.Matches(@"^Catwalk Duel \d+\.\d+\.\d+\S*\s*$", output);
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndTouchesNothing()
    {
        // A short first run fills the folder with real game files, so the snapshot has something
        // to protect.
        var first = Run("--headless", "--fast-art", "--frames", "30", "--data-dir", _dir.FullName);
        Assert.Equal(0, first.Code);
        // The test takes the lock itself and so plays the part of the copy that is already open.
        // It is held until the using block ends.
        Assert.Equal(InstanceLock.Result.Acquired, InstanceLock.TryAcquire(_dir.FullName, out var running));
        using (running)
        {
            var before = Snapshot();
            // No frame limit is passed, so this copy has to end by itself on finding the lock
            // taken.
            var (code, output) = Run("--headless", "--data-dir", _dir.FullName);
            Assert.Equal(0, code);
            Assert.StartsWith("Catwalk Duel is already open", output, StringComparison.Ordinal);
            Assert.Equal(before, Snapshot());
        }
    }

    [Fact]
    public void ALaunchSweepsOldTemporaryFilesAndKeepsTheLastLog()
    {
        var stray = new[] { ".SavedGame.json.0123abcd.tmp", ".prefs.txt.89abcdef.tmp" }.Select(n => Path.Combine(_dir.FullName, n)).ToList();
        foreach (var s in stray)
        {
            File.WriteAllText(s, "{ half a save");
            // The write time is set back an hour so that the files count as old leftovers and not
            // as a save in progress.
            File.SetLastWriteTimeUtc(s, DateTime.UtcNow.AddHours(-1));
        }
        File.WriteAllText(Path.Combine(_dir.FullName, "log.txt"), "the last run\n");

        Assert.Equal(0, Run("--headless", "--fast-art", "--frames", "30", "--data-dir", _dir.FullName).Code);
        Assert.All(stray, s => Assert.False(File.Exists(s), s));
        // The earlier log must have moved to log.1.txt before the new run wrote its own log.txt,
        // which reports the sweep of the two stray files.
        Assert.Equal("the last run\n", File.ReadAllText(Path.Combine(_dir.FullName, "log.1.txt")));
        Assert.Contains("Cleared 2 temporary file(s)", File.ReadAllText(Path.Combine(_dir.FullName, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void IconsAreWrittenInEveryPackagingSizeAndThePackagingFolderHasThemAll()
    {
        var (code, output) = Run("--icons", _dir.FullName);
        // The launcher's output is the assertion message, so a failure shows what it printed.
        Assert.True(code == 0, output);
        foreach (int size in GameIcon.PackagingSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(_dir.FullName, "hicolor", $"{size}x{size}", "apps", GameIcon.Name + ".png"));
            Assert.Equal((size, size), PngSize(png));
        }
        // The Windows icon: one PNG image per size up to 256, each where its directory entry says.
        var ico = File.ReadAllBytes(Path.Combine(_dir.FullName, GameIcon.Name + ".ico"));
        var expected = GameIcon.PackagingSizes.Where(s => s <= 256).ToArray();
        // An .ico file has a 6 byte header with the image count at offset 4, then 16 byte entries,
        // so entry 2 starts at 6 + 32 = 38. Within an entry the image's length is at 8 and its
        // offset in the file at 12.
        Assert.Equal(expected.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < expected.Length; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]), offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal((expected[i], expected[i]), PngSize(ico.AsSpan(offset, length).ToArray()));
            // The width has a single byte, so 256 is stored as 0, which is what the mask gives; 48
            // stays 48.
            Assert.Equal(expected[i] & 0xFF, entry[0]);
        }

        // What is checked in matches what the game draws, file for file, and the launcher names it.
        var packaging = Path.Combine(RepoRoot(), "packaging");
        // Relative paths with forward slashes in ordinal order make the two folders comparable on
        // any system.
        static string[] Names(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(dir, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(Names(_dir.FullName), Names(Path.Combine(packaging, "icons")));
        var desktop = File.ReadAllLines(Path.Combine(packaging, "linux", GameIcon.Name + ".desktop"));
        Assert.Contains($"Icon={GameIcon.Name}", desktop);
        Assert.Contains($"Exec={Path.GetFileNameWithoutExtension(AppDll())}", desktop);
    }

    /// <summary>
    /// After the 8 byte signature come the first chunk's length and type, 4 bytes each, so the
    /// width is at 16 and the height at 20. PNG numbers are big-endian, unlike those in the .ico
    /// file.
    /// </summary>
    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]), "not a PNG");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
    }
}
