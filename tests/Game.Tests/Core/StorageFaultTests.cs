/*
 * Puts the save code on storage that refuses it: a stream whose writes fail, a folder, a pipe or a
 * device link at the save path, and /proc as the data folder. The faults come in through the
 * OpenTemporary hook or the file system itself, then LoadProgress and SaveProgress run against
 * them. The tests collect what NoticeChanged raises and compare it with the files left on disk,
 * the log and, where a host runs, the toast. The save code and its event are static, so the class
 * belongs to the save collection, whose tests don't run in parallel.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.Tests.Core;

/// <summary>What the player sees, and what is kept, when the disk or the data folder lets the game down.</summary>
[Collection(SaveCollection.Name)]
public sealed class StorageFaultTests : SaveTestBase
{
    /// <summary>A temporary file on a disk with no room left.</summary>
    private sealed class FullDisk : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get; set; }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// 28 is ENOSPC on Unix and travels in the exception's HResult. Span writes fail too,
        /// because the base Stream passes them on to this overload.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void AFullDiskShowsOneNoticeTheGameGoesOnAndTheNextGoodSaveClearsIt()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // the stream's error number is a Unix one
        }
        using var host = new HeadlessHost(Dir.FullName);
        GameQuillon_SaveLoad.Configure(host.Engine);
        SaveNotices.Attach(host.Engine);
        var toast = Toast.For(host.Engine);
        var notices = new List<string?>();
        GameQuillon_SaveLoad.NoticeChanged += notices.Add;
        GameQuillon_SaveLoad.LoadProgress();
        // The file's text before the fault, to prove that failed saves leave it alone.
        var saved = FileText();

        // From here each temporary file the save opens fails on its first write, before it could
        // take the place of the good save.
        host.Engine.Data.OpenTemporary = _ => new FullDisk();
        Live.Coins = 5;
        Assert.False(GameQuillon_SaveLoad.SaveProgress());
        host.Step();
        Assert.Equal(GameQuillon_SaveLoad.DiskFullNotice, toast.Current);
        // A second failure with a new value: the notice must not be raised again, and 6 is the
        // number that has to reach the disk once there is room.
        Live.Coins = 6;
        Assert.False(GameQuillon_SaveLoad.SaveProgress());
        Assert.Equal(saved, FileText());
        Assert.Equal(new[] { GameQuillon_SaveLoad.DiskFullNotice }, notices);
        // The save is the only file left, so a failed write leaves no temporary file behind.
        Assert.Single(Dir.GetFiles());

        // Taking the hook out ends the fault. The next good save raises null, and that takes the
        // toast down.
        host.Engine.Data.OpenTemporary = null;
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        host.Step();
        Assert.Null(toast.Current);
        Assert.Contains("\"Coins\": 6,", FileText(), StringComparison.Ordinal);
        Assert.Equal(new[] { GameQuillon_SaveLoad.DiskFullNotice, null }, notices);
        // One error line for the write, one for the lost save: not one per attempt.
        Assert.Equal(2, host.LogLines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void ADiskAlreadyFullAtLaunchIsToldAsAFullDiskOnce()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // the stream's error number is a Unix one
        }
        using var host = new HeadlessHost(Dir.FullName);
        GameQuillon_SaveLoad.Configure(host.Engine);
        var notices = new List<string?>();
        GameQuillon_SaveLoad.NoticeChanged += notices.Add;
        // The fault is in place before the first load, so no save ever gets written and the folder
        // must end up empty.
        host.Engine.Data.OpenTemporary = _ => new FullDisk();

        SaveNotices.Attach(host.Engine);
        GameQuillon_SaveLoad.LoadProgress();
        Assert.False(GameQuillon_SaveLoad.SaveProgress());

        Assert.Equal(new[] { GameQuillon_SaveLoad.DiskFullNotice }, notices);
        Assert.Contains(host.LogLines, l => l.Message.Contains("is on a full disk", StringComparison.Ordinal));
        Assert.Empty(Dir.GetFiles());
    }

    [Fact]
    public void ASaveFileThatIsAFolderIsSaidOnceAndNothingThrows()
    {
        // File.Exists is false for a folder, so a plain check for the file would take this path
        // for a missing save.
        Directory.CreateDirectory(SavePath);
        var notices = new List<string?>();
        GameQuillon_SaveLoad.NoticeChanged += notices.Add;

        GameQuillon_SaveLoad.LoadProgress();
        Live.Coins = 9;
        Assert.False(GameQuillon_SaveLoad.SaveProgress());
        Assert.Equal(new[] { GameQuillon_SaveLoad.FolderInTheWayNotice }, notices);
        Assert.Contains(Log.Memory!, l => l.Message.Contains("is a folder", StringComparison.Ordinal));

        // This call only deletes an empty folder, so it also proves that nothing was written
        // inside.
        Directory.Delete(SavePath);
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        Assert.Equal(new[] { GameQuillon_SaveLoad.FolderInTheWayNotice, null }, notices);
    }

    [Fact]
    public async Task APipeOrADeviceAtTheSavePathIsMovedAsideUnread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // 0x1B6 is octal 666, read and write for everyone before the umask; mkfifo returns 0 when
        // it succeeds.
        Assert.Equal(0, Mkfifo(SavePath, 0x1B6));
        Live.Coins = 321;

        // Opening the pipe for reading would wait for a writer that never comes.
        await Task.Run(GameQuillon_SaveLoad.LoadProgress).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(321, Live.Coins);
        Assert.False(File.Exists(SavePath));
        Assert.Single(Dir.GetFiles("SavedGame.json.unreadable-*"));

        // /dev/zero has no end, so a load that read it through would run into the ten-second
        // limit.
        File.CreateSymbolicLink(SavePath, "/dev/zero");
        await Task.Run(GameQuillon_SaveLoad.LoadProgress).WaitAsync(TimeSpan.FromSeconds(10));
        // Two now: the second file kept aside must not overwrite the first.
        Assert.Equal(2, Dir.GetFiles("SavedGame.json.unreadable-*").Length);

        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        Assert.Contains("\"Coins\": 321,", FileText(), StringComparison.Ordinal);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    [Fact]
    public void AnUnwritableDataFolderIsSaidAtLaunchAndInTheGameInAFewLines()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // Nothing can be created in /proc, whoever runs the test.
        using var host = new HeadlessHost("/proc");
        GameSetup.Install(host.Engine, new GameOptions { Headless = true, FastArt = true });
        host.Engine.Scenes.LoadImmediately(nameof(Scenes.MySplashScreen));
        host.Step();
        Assert.Equal(GameQuillon_SaveLoad.NotWritableNotice, Toast.For(host.Engine).Current);
        // The splash screen has to lead on to the menu although nothing can be saved.
        host.RunUntil(() => host.Engine.Scenes.ActiveScene == nameof(Scenes.MyMainMenu), 30);
        host.RunSeconds(2);

        Assert.Equal(0, host.Engine.ExceptionCount);
        var errors = host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.StartsWith("The data folder '/proc' can't be written", errors[0], StringComparison.Ordinal);
        // The ceiling catches an error logged again at each attempt; the lines themselves become
        // the failure message.
        Assert.True(errors.Count <= 8, string.Join("\n", errors));
    }
}
