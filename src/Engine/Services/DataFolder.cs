using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>
/// The app's persistent data directory: whole-file text read, crash-safe write and delete.
/// A write goes to a temporary file in the same folder, is flushed to disk, then renamed over the target,
/// so a crash or a full disk leaves the previous file whole.
/// </summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private readonly ILog _log;

    public DataFolder(string path, ILog log)
    {
        Root = path;
        _log = log;
    }

    public string Root { get; }

    /// <summary>
    /// Flush each write to the disk before the rename (the default). Only benchmarks turn it off to measure the cost;
    /// without it a power cut can leave an empty file.
    /// </summary>
    public bool FlushToDisk { get; set; } = true;

    /// <summary>Test hook: runs after the temporary file is written and before the rename.</summary>
    internal Action<string>? BeforeCommit { get; set; }

    /// <summary>Joins a file name onto the folder. Only plain names are accepted.</summary>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || fileName is "." or ".." || fileName.Contains('/', StringComparison.Ordinal) || fileName.Contains('\\', StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }
        return Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Writes text atomically. Returns false (and logs) when the write failed; the old file is then untouched.</summary>
    public bool WriteAllText(string fileName, string text) => WriteAllBytes(fileName, Utf8NoBom.GetBytes(text));

    public bool WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes) => WriteAtomic(PathOf(fileName), bytes, _log, BeforeCommit, FlushToDisk);

    /// <summary>Crash-safe write of any path: temporary file, flush to disk, one rename.</summary>
    public static bool WriteAtomic(string path, ReadOnlySpan<byte> bytes, ILog log, Action<string>? beforeCommit = null, bool flushToDisk = true)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        try
        {
            Directory.CreateDirectory(dir);
            var options = flushToDisk ? FileOptions.WriteThrough : FileOptions.None;
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, options))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk);
            }
            beforeCommit?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write '{path}': {ex.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The stray temporary file is harmless; the next write uses a new name.
        }
    }

    /// <summary>Reads a whole file as UTF-8 text, or null (logged) when it is missing, unreadable or over <paramref name="maxBytes"/>.</summary>
    public string? ReadAllText(string fileName, long maxBytes = 16 * 1024 * 1024)
    {
        var bytes = ReadAllBytes(fileName, maxBytes);
        if (bytes == null)
        {
            return null;
        }
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            _log.Error($"'{PathOf(fileName)}' is not UTF-8 text.");
            return null;
        }
    }

    public byte[]? ReadAllBytes(string fileName, long maxBytes = 16 * 1024 * 1024)
    {
        var path = PathOf(fileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }
            if (info.Length > maxBytes)
            {
                _log.Error($"'{path}' is {info.Length} bytes, more than the {maxBytes} allowed.");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not read '{path}': {ex.Message}");
            return null;
        }
    }

    public bool Delete(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not delete '{path}': {ex.Message}");
            return false;
        }
    }

    /// <summary>Renames a file aside (keeping it), for files that could not be used.</summary>
    public string? MoveAside(string fileName, string suffix)
    {
        var from = PathOf(fileName);
        var to = PathOf(fileName + suffix);
        try
        {
            File.Move(from, to, overwrite: false);
            return to;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not keep '{from}' aside as '{to}': {ex.Message}");
            return null;
        }
    }
}
