/*
 * Checks that one run at a time holds a data folder, and that a crash leaves a report the next
 * launch can pick up. Each test works on real files in a temporary folder of its own, deleted
 * again by Dispose. The failure cases build a path below a plain file, where no folder can exist,
 * to force the fallback. The report tests get their exception from Thrown.
 */
namespace CatwalkDuel.Engine.Tests.Services;

/// <summary>The instance lock and the crash report, on real files.</summary>
public sealed class LaunchGuardTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-launch-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void OneRunHoldsTheFolderUntilItEnds()
    {
        Assert.Equal(InstanceLock.Result.Acquired, InstanceLock.TryAcquire(_dir.FullName, out var first));
        var lockFile = new FileInfo(Path.Combine(_dir.FullName, InstanceLock.FileName));
        var stamp = lockFile.LastWriteTimeUtc;

        Assert.Equal(InstanceLock.Result.AlreadyOpen, InstanceLock.TryAcquire(_dir.FullName, out var second));
        Assert.Null(second);
        lockFile.Refresh();
        // The refused attempt must leave the holder's file as it was: still empty, with the same
        // write time.
        Assert.Equal((0L, stamp), (lockFile.Length, lockFile.LastWriteTimeUtc));

        first!.Dispose();
        Assert.Equal(InstanceLock.Result.Acquired, InstanceLock.TryAcquire(_dir.FullName, out var next));
        next!.Dispose();
        // Releasing the lock leaves its file behind, and taking it again reuses that file, so
        // exactly one remains.
        Assert.Single(_dir.GetFiles());
    }

    [Fact]
    public void AFolderThatCannotHoldTheLockLetsTheRunGoOn()
    {
        // A folder below a plain file can never be made, whoever runs the test.
        var blocker = Path.Combine(_dir.FullName, "blocker");
        File.WriteAllText(blocker, "");
        Assert.Equal(InstanceLock.Result.Unavailable, InstanceLock.TryAcquire(Path.Combine(blocker, "data"), out var held));
        Assert.Null(held);
    }

    /// <summary>
    /// The exception is thrown and caught, not just constructed, because only a throw fills in the
    /// stack trace in which the report test looks for this method's name.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the wardrobe fell over");
        }
        catch (InvalidOperationException ex)
        {
            return ex;
        }
    }

    [Fact]
    public void ACrashLeavesAReportWithTheExceptionAndTheLastLogLinesAndTheNextLaunchHearsOfItOnce()
    {
        var log = new Logger();
        // Steps 0 to RecentCapacity + 19 are logged, so the oldest 20 (0 to 19) drop out and step
        // 19 is the newest one missing.
        for (int i = 0; i < Logger.RecentCapacity + 20; i++)
        {
            log.Write(LogLevel.Info, $"step {i}");
        }
        var at = new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc);

        var path = CrashReport.Write(_dir.FullName, Thrown(), log, "Catwalk Duel", "1.2.3", at);

        Assert.Equal(Path.Combine(_dir.FullName, "crash-20310405T060708Z.txt"), path);
        var text = File.ReadAllText(path!);
        Assert.StartsWith("Catwalk Duel 1.2.3 stopped after an unexpected error at 2031-04-05 06:07:08Z", text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the wardrobe fell over", text, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrown), text, StringComparison.Ordinal);
        Assert.Contains($"[Info] step {Logger.RecentCapacity + 19}\n", text, StringComparison.Ordinal);
        Assert.DoesNotContain("[Info] step 19\n", text, StringComparison.Ordinal);

        var folder = new DataFolder(_dir.FullName, new Logger());
        // The report is announced once, yet taking it does not delete the file.
        Assert.Equal(path, CrashReport.TakePending(folder));
        Assert.Null(CrashReport.TakePending(folder));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void ACrashReportGoesToTheTemporaryFolderWhenTheDataFolderCannotTakeIt()
    {
        var blocker = Path.Combine(_dir.FullName, "blocker");
        File.WriteAllText(blocker, "");
        var path = CrashReport.Write(Path.Combine(blocker, "data"), Thrown(), null, "Catwalk Duel", "1.2.3", DateTime.UtcNow);
        try
        {
            // GetDirectoryName drops the trailing separator that GetTempPath ends with, so it is
            // put back before comparing.
            Assert.Equal(Path.GetFullPath(Path.GetTempPath()), Path.GetDirectoryName(path) + Path.DirectorySeparatorChar);
            Assert.Contains("the wardrobe fell over", File.ReadAllText(path!), StringComparison.Ordinal);
        }
        finally
        {
            // This report lies outside _dir, so Dispose would not remove it.
            File.Delete(path!);
        }
    }
}
