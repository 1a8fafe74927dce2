using System.Globalization;

namespace CatwalkDuel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The debug log. Lines go to every sink: the console, the log file, and in tests a memory list.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
    void Info(string message) => Write(LogLevel.Info, message);
    void Warn(string message) => Write(LogLevel.Warning, message);
    void Error(string message) => Write(LogLevel.Error, message);
}

public sealed record LogLine(LogLevel Level, string Message);

/// <summary>Fans log lines out to sinks and keeps the last few for a crash report; never throws.</summary>
public sealed class Logger : ILog, IDisposable
{
    /// <summary>Previous runs' logs kept beside the current one: "log.1.txt" is the last run's.</summary>
    public const int KeptLogs = 3;

    /// <summary>Lines kept in memory for a crash report.</summary>
    public const int RecentCapacity = 200;

    private readonly List<Action<LogLine>> _sinks = new();
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private TextWriter? _file;

    public int ErrorCount { get; private set; }
    public List<LogLine>? Memory { get; private set; }

    /// <summary>The log file's path, or null when there is none.</summary>
    public string? FilePath { get; private set; }

    public Logger AddConsole(bool infoToo = true)
    {
        _sinks.Add(l =>
        {
            if (infoToo || l.Level != LogLevel.Info)
            {
                var w = l.Level == LogLevel.Error ? Console.Error : Console.Out;
                w.WriteLine($"[{l.Level}] {l.Message}");
            }
        });
        return this;
    }

    public Logger AddMemory()
    {
        Memory = new List<LogLine>();
        _sinks.Add(l => Memory.Add(l));
        return this;
    }

    /// <summary>
    /// Starts a new log file at <paramref name="path"/>, first moving the previous runs' logs one step back
    /// ("log.txt" becomes "log.1.txt", and so on, <see cref="KeptLogs"/> of them). A file that cannot be opened
    /// is reported on the console and skipped.
    /// </summary>
    public Logger AddFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Rotate(path, KeptLogs);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            FilePath = path;
            return AddFile(stream);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' unavailable: {ex.Message}");
        }
        return this;
    }

    /// <summary>Writes lines to a stream the logger then owns.</summary>
    internal Logger AddFile(Stream stream)
    {
        var writer = new StreamWriter(stream) { AutoFlush = true };
        _file = writer;
        _sinks.Add(l =>
        {
            // After a failed write (a full disk) the writer is dropped: retrying every line would only fail again.
            if (_file == null)
            {
                return;
            }
            try
            {
                _file.WriteLine($"{DateTime.UtcNow:O} [{l.Level}] {l.Message}");
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or NotSupportedException)
            {
                CloseFile();
                Console.Error.WriteLine($"[Warning] The log file stopped: {ex.Message}");
            }
        });
        return this;
    }

    /// <summary>"log.txt" → "log.1.txt" → … → "log.{keep}.txt"; the oldest goes. Failures only cost old logs.</summary>
    internal static void Rotate(string path, int keep)
    {
        string Numbered(int n) => Path.Combine(Path.GetDirectoryName(path)!,
            Path.GetFileNameWithoutExtension(path) + "." + n.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path));
        try
        {
            if (!File.Exists(path))
            {
                return;
            }
            for (int n = keep - 1; n >= 1; n--)
            {
                if (File.Exists(Numbered(n)))
                {
                    File.Move(Numbered(n), Numbered(n + 1), overwrite: true);
                }
            }
            File.Move(path, Numbered(1), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Previous logs not kept: {ex.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        lock (_gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }
            if (_recent.Count == RecentCapacity)
            {
                _recent.Dequeue();
            }
            _recent.Enqueue($"{DateTime.UtcNow:O} [{level}] {message}");
            foreach (var s in _sinks)
            {
                try
                {
                    s(line);
                }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException or InvalidOperationException)
                {
                    // A broken sink (a closed console, a test's list) must not take the game down.
                }
            }
        }
    }

    /// <summary>The last lines written, oldest first, with their times and levels.</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (_gate)
        {
            return _recent.ToArray();
        }
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or NotSupportedException)
        {
            // The final flush of a full disk fails; the lines already written stay.
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }
}
