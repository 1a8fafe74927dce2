/*
 * Exercises the logger's outputs: the file, the memory list and the short history kept for crash
 * reports. FillingStream stands in for a disk that runs out of room, while the rotation test
 * writes real files in a temporary folder that Dispose deletes. A failing file must not cost the
 * other outputs a line.
 */
namespace CatwalkDuel.Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-log-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>A disk that fills up after a few bytes.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// Sends span writes through the array overload, so both kinds meet the same limit.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that would pass the limit is refused whole: with room 100 and 90 bytes held,
            // 30 more throw and the length stays 90.
            if (Length + count > room)
            {
                throw new IOException("No space left on device", 28);
            }
            base.Write(buffer, offset, count);
        }
    }

    [Fact]
    public void AFullDiskStopsTheLogFileButNeverTheGame()
    {
        var disk = new FillingStream(room: 100);
        ILog log = new Logger().AddMemory().AddFile(disk);
        var logger = (Logger)log;
        for (int i = 0; i < 20; i++)
        {
            // Each message has at least 30 characters, so the stream cannot hold four of them.
            log.Error($"line {i} of a run on a full disk");
        }
        logger.Dispose();
        // A second Dispose must do no harm, even after the stream has failed.
        logger.Dispose();
        Assert.Equal(20, logger.Memory!.Count);
        Assert.Equal(20, logger.ErrorCount);
    }

    [Fact]
    public void EachStartKeepsThePreviousRunsLogs()
    {
        var path = Path.Combine(_dir.FullName, "log.txt");
        for (int run = 1; run <= 5; run++)
        {
            // Disposed at the end of each pass, so the file is closed before the next run moves it
            // aside.
            using var log = new Logger().AddFile(path);
            ((ILog)log).Info($"run {run}");
        }
        string Run(string name) => File.ReadAllText(Path.Combine(_dir.FullName, name)).Trim()[^5..];
        Assert.Equal(new[] { "run 5", "run 4", "run 3", "run 2" }, new[] { "log.txt", "log.1.txt", "log.2.txt", "log.3.txt" }.Select(Run));
        // Five runs leave four files: the current log and three older ones. Run 1 is gone.
        Assert.Equal(4, _dir.GetFiles().Length);
    }

    [Fact]
    public void TheLastLinesAreKeptForACrashReport()
    {
        var log = new Logger();
        for (int i = 0; i < Logger.RecentCapacity + 5; i++)
        {
            log.Write(LogLevel.Info, $"line {i}");
        }
        var recent = log.RecentLines();
        Assert.Equal(Logger.RecentCapacity, recent.Count);
        Assert.EndsWith("[Info] line 5", recent[0], StringComparison.Ordinal);
        Assert.EndsWith($"line {Logger.RecentCapacity + 4}", recent[^1], StringComparison.Ordinal);
    }
}
