using System.Globalization;
using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>
/// A file written when an exception nobody caught is about to end the game: what was thrown, on which thread,
/// and the last lines of the log, so a player can send it in. The next launch tells the player it is there.
/// </summary>
public static class CrashReport
{
    /// <summary>Names the last report until a launch has told the player about it.</summary>
    public const string PendingFile = ".crash-pending";

    /// <summary>
    /// Writes the report into <paramref name="dataDirectory"/> (or the system's temporary folder when that fails) and
    /// returns its path, or null when it could be written nowhere. <paramref name="product"/> is the name the player
    /// knows the program by. Never throws.
    /// </summary>
    public static string? Write(string dataDirectory, Exception exception, Logger? log, string product, string version, DateTime utcNow)
    {
        var text = new StringBuilder()
            .Append(product).Append(' ').Append(version).Append(" stopped after an unexpected error at ")
            .Append(utcNow.ToString("u", CultureInfo.InvariantCulture)).Append('\n')
            .Append("Thread: ").Append(Thread.CurrentThread.Name ?? "unnamed").Append(" (")
            .Append(Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture)).Append(")\n")
            .Append("System: ").Append(System.Runtime.InteropServices.RuntimeInformation.OSDescription)
            .Append(", ").Append(System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription).Append("\n\n")
            .Append(exception).Append("\n\nLast log lines:\n");
        foreach (var line in log?.RecentLines() ?? Array.Empty<string>())
        {
            text.Append(line).Append('\n');
        }
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        var name = "crash-" + utcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture) + ".txt";
        var quiet = new Logger();
        foreach (var dir in new[] { dataDirectory, Path.GetTempPath() })
        {
            try
            {
                var path = Path.Combine(dir, name);
                if (DataFolder.WriteAtomic(path, bytes, quiet))
                {
                    if (dir == dataDirectory)
                    {
                        DataFolder.WriteAtomic(Path.Combine(dir, PendingFile), Encoding.UTF8.GetBytes(path), quiet);
                    }
                    return path;
                }
            }
            catch (Exception ex) when (ex is ArgumentException or IOException)
            {
                // Try the next place.
            }
        }
        return null;
    }

    /// <summary>
    /// The report a previous run left and no launch has mentioned yet, or null. Reading it clears it, so the player
    /// hears about each crash once.
    /// </summary>
    public static string? TakePending(DataFolder folder)
    {
        if (!folder.Exists(PendingFile))
        {
            return null;
        }
        var path = folder.ReadAllText(PendingFile, 4096)?.Trim();
        folder.Delete(PendingFile);
        return !string.IsNullOrEmpty(path) && File.Exists(path) ? path : null;
    }

    /// <summary>
    /// Reports exceptions that end the process from any thread: writes the file, logs it and tells the player on
    /// the console. <paramref name="log"/> is read at the time of the crash, so it may start out null.
    /// </summary>
    public static void InstallHandler(string dataDirectory, Func<Logger?> log, string product, string version)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                Report(dataDirectory, ex, log(), product, version);
            }
        };
    }

    /// <summary>Writes the report, logs where it is and says so on the console. Returns the path.</summary>
    public static string? Report(string dataDirectory, Exception ex, Logger? log, string product, string version)
    {
        var path = Write(dataDirectory, ex, log, product, version, DateTime.UtcNow);
        var message = path != null
            ? $"{product} stopped after an unexpected error. A report was saved in '{path}'."
            : $"{product} stopped after an unexpected error; no report could be saved.";
        try
        {
            log?.Write(LogLevel.Error, message + " " + ex.GetType().Name + ": " + ex.Message);
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // Nothing left to tell it with.
        }
        return path;
    }
}
