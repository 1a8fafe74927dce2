/*
 * Tests file storage against a real temporary directory, which the constructor step creates and
 * Dispose removes. DataFolder is driven through whole-file writes, bounded reads and the clean-up
 * of leftovers, and its hooks BeforeCommit and OpenTemporary throw in place of a failing disk. The
 * preferences and URL tests use the same directory, some of them through a HeadlessHost. Failures
 * are expected to come back as return values and log lines, so many tests check both.
 */
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rows of a theory do not
    /// see one another's files.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-data-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>
    /// The second text is shorter on purpose: written over the old bytes without cutting the file,
    /// it would read "second longer text". A single file at the end shows that no temporary file
    /// was left behind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WriteReplacesTheWholeFile(bool flush)
    {
        var folder = new DataFolder(_dir.FullName, new Logger()) { FlushToDisk = flush };
        Assert.True(folder.WriteAllText("a.txt", "first, longer text"));
        Assert.True(folder.WriteAllText("a.txt", "second"));
        Assert.Equal("second", folder.ReadAllText("a.txt"));
        Assert.Single(_dir.GetFiles());
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileWhole()
    {
        var log = new Logger().AddMemory();
        var folder = new DataFolder(_dir.FullName, log);
        folder.WriteAllText("a.txt", "old");
        // The hook gets the temporary file's path once the new text is fully in it and before it
        // takes the old file's name. Throwing there must make the write return false, leave "old"
        // readable and remove the temporary file.
        folder.BeforeCommit = temp =>
        {
            Assert.Equal("new", File.ReadAllText(temp));
            throw new IOException("power cut");
        };
        Assert.False(folder.WriteAllText("a.txt", "new"));
        Assert.Equal("old", File.ReadAllText(Path.Combine(_dir.FullName, "a.txt")));
        Assert.Single(_dir.GetFiles());
        Assert.Contains(log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("power cut", StringComparison.Ordinal));
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        // The first host is disposed before the second opens the folder, so the values can only
        // come from disk. The deleted key must not come back, and a key that was not set reads as
        // 0.
        using (var first = new HeadlessHost(_dir.FullName))
        {
            first.Engine.Prefs.SetInt("RoomClean", 1);
            first.Engine.Prefs.SetInt("Level", -4);
            first.Engine.Prefs.SetInt("Gone", 3);
            first.Engine.Prefs.DeleteKey("Gone");
        }
        using var second = new HeadlessHost(_dir.FullName);
        Assert.Equal(1, second.Engine.Prefs.GetInt("RoomClean"));
        Assert.Equal(-4, second.Engine.Prefs.GetInt("Level"));
        Assert.False(second.Engine.Prefs.HasKey("Gone"));
        Assert.Equal(0, second.Engine.Prefs.GetInt("Never"));
    }

    [Fact]
    public void StrayTemporaryFilesOlderThanTheLaunchAreSwept()
    {
        var launch = DateTime.UtcNow;
        string At(string rel, bool old)
        {
            var path = Path.Combine(_dir.FullName, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
            // The time is set after the write, because writing stamps the file with the present.
            // Five minutes before the launch counts as old, one second after it as written by this
            // launch.
            File.SetLastWriteTimeUtc(path, old ? launch.AddMinutes(-5) : launch.AddSeconds(1));
            return path;
        }
        // Name, place and age decide together. These names start with a dot and end in eight hex
        // digits and ".tmp", while ".notes.tmp" in the other list lacks the digits.
        var swept = new[]
        {
            At(".SavedGame.json.0123abcd.tmp", old: true),
            At(".prefs.txt.89abcdef.tmp", old: true),
            At("cache/art-v3-1/.5e1f.art.deadbeef.tmp", old: true),
            At("cache/sound-v2/.music.f32.00ff00ff.tmp", old: true),
        };
        var kept = new[]
        {
            At(".SavedGame.json.fedcba98.tmp", old: false), // a write of this launch
            At("SavedGame.json", old: true),
            At(".notes.tmp", old: true), // not one of ours
            At("Pictures/.shot.png.0123abcd.tmp", old: true), // outside the caches
        };
        var log = new Logger().AddMemory();

        Assert.Equal(4, new DataFolder(_dir.FullName, log).SweepTemporaryFiles(launch));
        Assert.All(swept, p => Assert.False(File.Exists(p), p));
        Assert.All(kept, p => Assert.True(File.Exists(p), p));
        // Four files are removed, but they are reported in one log line.
        Assert.Single(log.Memory!);
    }

    [Fact]
    public void ReadsAreBoundedByWhatIsReadNotByTheReportedLength()
    {
        // Elsewhere the test passes without checking anything, since it needs Linux's /proc.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // /proc files report a length of 0 whatever they hold.
        var log = new Logger().AddMemory();
        var proc = new DataFolder("/proc/self", log);
        Assert.Equal(0, new FileInfo("/proc/self/status").Length);
        Assert.NotEmpty(proc.ReadAllBytes("status")!);
        // A reported length of 0 would pass the limit of 64, so the bound has to be checked
        // against the bytes as they arrive.
        Assert.Null(proc.ReadAllBytes("status", maxBytes: 64));
        Assert.Contains(log.Memory!, l => l.Message.Contains("more than the 64 bytes", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 1)]
    [InlineData(4096, 4096)]
    [InlineData(4097, 4096)]
    [InlineData(10_000, 9_999)]
    [InlineData(10_000, 1 << 20)]
    public void AFileReadsWholeUpToItsBoundAndNotAByteBeyond(int size, int maxBytes)
    {
        var bytes = new byte[size];
        // Seeding with the size gives the same bytes on each run.
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(_dir.FullName, "f.bin"), bytes);
        var read = new DataFolder(_dir.FullName, new Logger()).ReadAllBytes("f.bin", maxBytes);
        // With a bound of 4096, a file of 4096 bytes comes back whole, and one of 4097 gives null
        // rather than a shortened array. An empty file gives an empty array, not null.
        if (size <= maxBytes)
        {
            Assert.Equal(bytes, read);
        }
        else
        {
            Assert.Null(read);
        }
    }

    [Fact]
    public async Task OnlyRegularFilesAreOpened()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var fifo = Path.Combine(_dir.FullName, "fifo");
        // 0x1B6 is octal 666, read and write for all before the umask applies; C# has no octal
        // literals. A result of 0 means the pipe was made.
        Assert.Equal(0, Mkfifo(fifo, 0x1B6));
        File.CreateSymbolicLink(Path.Combine(_dir.FullName, "zero"), "/dev/zero");
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "folder"));
        var log = new Logger().AddMemory();
        var folder = new DataFolder(_dir.FullName, log);

        // Opening the pipe would wait for a writer forever; reading the device would never end.
        var reads = Task.Run(() => new[] { folder.ReadAllBytes("fifo"), folder.ReadAllBytes("zero"), folder.ReadAllBytes("folder") });
        // A read that blocks ends in a TimeoutException after ten seconds instead of hanging the
        // test run.
        Assert.All(await reads.WaitAsync(TimeSpan.FromSeconds(10)), Assert.Null);
        Assert.Equal(new[] { FileKind.Other, FileKind.Other, FileKind.Directory, FileKind.Missing },
            new[] { "fifo", "zero", "folder", "none" }.Select(folder.KindOf));
        // Each of the three refused reads logs one error; asking for the kind logs none, not even
        // for the missing name.
        Assert.Equal(3, log.Memory!.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// The library is looked up on the first call, so systems on which the test returns early do
    /// not need it.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    [Fact]
    public void AFolderThatFailsLogsOnceUntilItWorksAgain()
    {
        var log = new Logger().AddMemory();
        var folder = new DataFolder(_dir.FullName, log)
        {
            OpenTemporary = _ => throw new IOException("No space left on device", 28),
        };
        for (int i = 0; i < 50; i++)
        {
            // Code 28 is Linux's "no space left" error and is reported as DiskFull; on Windows the
            // same exception gives NotWritable.
            Assert.Equal(OperatingSystem.IsWindows() ? WriteOutcome.NotWritable : WriteOutcome.DiskFull, folder.Write("a.txt", "x"u8));
        }
        folder.OpenTemporary = null;
        Assert.Equal(WriteOutcome.Written, folder.Write("a.txt", "x"u8));
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Info }, log.Memory!.Select(l => l.Level));
        // Of the 50 failures the first is logged as an error, and the other 49 are counted in the
        // Info line that tells of the recovery.
        Assert.Contains("49 more", log.Memory![1].Message, StringComparison.Ordinal);
        Assert.Single(_dir.GetFiles());
    }

    [Theory]
    [InlineData("a stray byte", new byte[] { (byte)'R', (byte)'u', (byte)'g', (byte)'s', (byte)'=', 0xC3, 0x28 })]
    [InlineData("a bad number", new byte[] { (byte)'R', (byte)'u', (byte)'g', (byte)'s', (byte)'=', (byte)'x' })]
    [InlineData("no key", new byte[] { (byte)'=', (byte)'5' })]
    public void DamagedPreferencesKeepEveryGoodKeyAndTheFileIsKeptAside(string _, byte[] damaged)
    {
        var path = Path.Combine(_dir.FullName, Preferences.FileName);
        var content = "\uFEFFBed=2\r\n"u8.ToArray().Concat(damaged).Concat("\r\nSofa=3\nManageBed=-1"u8.ToArray()).ToArray();
        File.WriteAllBytes(path, content);
        var log = new Logger().AddMemory();
        var prefs = new Preferences(new DataFolder(_dir.FullName, log), log, () => new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc));

        Assert.Equal((2, 3, -1), (prefs.GetInt("Bed"), prefs.GetInt("Sofa"), prefs.GetInt("ManageBed")));
        Assert.False(prefs.HasKey("Rugs"));
        // The fixed clock makes this name predictable. The copy has the exact bytes, damage
        // included, while the rewritten file has sorted keys, "\n" line ends and no byte order
        // mark.
        Assert.Equal(content, File.ReadAllBytes(path + ".unreadable-20310405T060708Z"));
        // The good keys are written back at once, and the damage is told in one line.
        Assert.Equal("Bed=2\nManageBed=-1\nSofa=3\n", File.ReadAllText(path));
        var line = Assert.Single(log.Memory!);
        Assert.Contains("line 2", line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://example.org/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("http:///nohost", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void UrlOpenerOpensOnlyWebAndMailAddresses(string url, bool opened)
    {
        using var host = new HeadlessHost(_dir.FullName);
        Assert.Equal(opened, host.Engine.Urls.Open(url));
        // An address is either handed to the platform or refused with a log line, so one of these
        // two counts is 1 and the other 0.
        Assert.Equal(opened ? 1 : 0, host.Platform.ExternalOpened.Count);
        Assert.Equal(opened ? 0 : 1, host.LogLines.Count(l => l.Message.StartsWith("Refused", StringComparison.Ordinal)));
    }
}
