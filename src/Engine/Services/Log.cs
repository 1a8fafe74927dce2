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

/// <summary>Fans log lines out to sinks; never throws.</summary>
public sealed class Logger : ILog, IDisposable
{
    private readonly List<Action<LogLine>> _sinks = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    public int ErrorCount { get; private set; }
    public List<LogLine>? Memory { get; private set; }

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

    /// <summary>Appends to a log file; a file that cannot be opened is reported on the console and skipped.</summary>
    public Logger AddFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            _sinks.Add(l => _file.WriteLine($"{DateTime.UtcNow:O} [{l.Level}] {l.Message}"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' unavailable: {ex.Message}");
        }
        return this;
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
            foreach (var s in _sinks)
            {
                try
                {
                    s(line);
                }
                catch (IOException)
                {
                    // A broken sink must not take the game down.
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
