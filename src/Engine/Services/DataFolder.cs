using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace CatwalkDuel.Engine;

/// <summary>How a write ended.</summary>
public enum WriteOutcome
{
    Written,

    /// <summary>No space left (or the user's quota is used up).</summary>
    DiskFull,

    /// <summary>Anything else: a read-only or missing folder, no permission, a directory where the file should be.</summary>
    NotWritable,
}

/// <summary>
/// The app's persistent data directory: whole-file read, crash-safe write and delete.
/// A write goes to a temporary file in the same folder, is flushed to disk, then renamed over the target and the
/// folder itself is flushed, so a crash, a power cut or a full disk leaves either the previous file or the new one.
/// No write failure ever throws; only regular files are read, and never more than a bound.
/// </summary>
public sealed partial class DataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // Folders whose writes are failing, with how many failed since the one that was logged: a folder that cannot be
    // written costs one log line, not one per cached picture.
    private static readonly Dictionary<string, int> FailingFolders = new(StringComparer.Ordinal);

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

    /// <summary>Test hook: opens the temporary file (a full disk is a stream that throws).</summary>
    internal Func<string, Stream>? OpenTemporary { get; set; }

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

    public bool WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes) => Write(fileName, bytes) == WriteOutcome.Written;

    /// <summary>Writes atomically and says how it went; a failure is logged and leaves the old file untouched.</summary>
    public WriteOutcome Write(string fileName, ReadOnlySpan<byte> bytes) =>
        WriteAtomic(PathOf(fileName), bytes, null, _log, BeforeCommit, FlushToDisk, OpenTemporary);

    /// <summary>Crash-safe write of any path: temporary file, flush to disk, one rename, folder flushed.</summary>
    public static bool WriteAtomic(string path, ReadOnlySpan<byte> bytes, ILog log, Action<string>? beforeCommit = null, bool flushToDisk = true) =>
        WriteAtomic(path, bytes, null, log, beforeCommit, flushToDisk, null) == WriteOutcome.Written;

    /// <summary>As above for a file written piece by piece into the temporary file, never whole in memory.</summary>
    public static bool WriteAtomic(string path, Action<Stream> write, ILog log, bool flushToDisk = true) =>
        WriteAtomic(path, ReadOnlySpan<byte>.Empty, write, log, null, flushToDisk, null) == WriteOutcome.Written;

    private static WriteOutcome WriteAtomic(string path, ReadOnlySpan<byte> bytes, Action<Stream>? write, ILog log,
        Action<string>? beforeCommit, bool flushToDisk, Func<string, Stream>? openTemporary)
    {
        string dir, temp;
        try
        {
            dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            temp = Path.Combine(dir, TemporaryName(Path.GetFileName(path)));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"Could not write '{path}': {ex.Message}");
            return WriteOutcome.NotWritable;
        }
        try
        {
            Directory.CreateDirectory(dir);
            // A file written in pieces is flushed once at its end: writing through would wait on the disk at every piece.
            var options = flushToDisk && write == null ? FileOptions.WriteThrough : FileOptions.None;
            using (var fs = openTemporary?.Invoke(temp) ?? new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, options))
            {
                if (write != null)
                {
                    write(fs);
                }
                else
                {
                    fs.Write(bytes);
                }
                if (fs is FileStream file)
                {
                    file.Flush(flushToDisk);
                }
                else
                {
                    fs.Flush();
                }
            }
            beforeCommit?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            if (flushToDisk)
            {
                NativeFiles.FlushDirectory(dir);
            }
            Recovered(dir, log);
            return WriteOutcome.Written;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(dir, path, ex, log);
            TryDelete(temp);
            return IsDiskFull(ex) ? WriteOutcome.DiskFull : WriteOutcome.NotWritable;
        }
    }

    /// <summary>The name a write's temporary file gets: ".{name}.{8 hex}.tmp" beside the target.</summary>
    internal static string TemporaryName(string fileName) => "." + fileName + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";

    [GeneratedRegex(@"^\..+\.[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryPattern();

    /// <summary>ENOSPC and EDQUOT on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.</summary>
    public static bool IsDiskFull(Exception ex)
    {
        if (ex is not IOException)
        {
            return false;
        }
        int code = ex.HResult;
        if (OperatingSystem.IsWindows())
        {
            return (code & 0xFFFF) is 112 or 39;
        }
        return code == 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122);
    }

    private static void Failed(string dir, string path, Exception ex, ILog log)
    {
        lock (FailingFolders)
        {
            if (FailingFolders.TryGetValue(dir, out int count))
            {
                FailingFolders[dir] = count + 1;
                return;
            }
            FailingFolders[dir] = 0;
        }
        log.Error($"Could not write '{path}': {ex.Message}");
    }

    private static void Recovered(string dir, ILog log)
    {
        int more;
        lock (FailingFolders)
        {
            if (FailingFolders.Count == 0 || !FailingFolders.Remove(dir, out more))
            {
                return;
            }
        }
        log.Info(more > 0
            ? $"Writes to '{dir}' work again ({more} more had failed since the one reported)."
            : $"Writes to '{dir}' work again.");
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
            // The stray temporary file is harmless and swept at the next launch.
        }
    }

    /// <summary>
    /// Whether a file can be created in the folder, tried with a small temporary file. Returns null when it can,
    /// otherwise why not; logs nothing (the caller says it once, in its own words).
    /// </summary>
    public string? WriteProblem() => WriteProblem(out _);

    /// <summary>As <see cref="WriteProblem()"/>, also telling a full disk from a folder that refuses writes.</summary>
    public string? WriteProblem(out WriteOutcome outcome)
    {
        outcome = WriteOutcome.NotWritable;
        string temp;
        try
        {
            temp = Path.Combine(Path.GetFullPath(Root), TemporaryName("write-check"));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return ex.Message;
        }
        try
        {
            Directory.CreateDirectory(Root);
            using (var fs = OpenTemporary?.Invoke(temp) ?? new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.WriteByte(0);
                fs.Flush();
            }
            File.Delete(temp);
            outcome = WriteOutcome.Written;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            if (IsDiskFull(ex))
            {
                outcome = WriteOutcome.DiskFull;
            }
            return ex.Message;
        }
    }

    /// <summary>
    /// Deletes the temporary files of writes that never finished (a crash, a power cut) in the folder and its caches,
    /// when they are older than <paramref name="before"/> (the start of this launch, so no write of this run is
    /// touched). Returns how many went; one log line says so.
    /// </summary>
    public int SweepTemporaryFiles(DateTime before)
    {
        int swept = 0;
        // Our temporary names start with a dot, which counts as hidden: only links are skipped.
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        try
        {
            if (!Directory.Exists(Root))
            {
                return 0;
            }
            // The folder's own files and the caches below "cache"; nothing else of a folder the player may have named.
            var files = new DirectoryInfo(Root).EnumerateFiles(".*.tmp", new EnumerationOptions
            {
                IgnoreInaccessible = true,
                AttributesToSkip = FileAttributes.ReparsePoint,
            });
            var cache = new DirectoryInfo(Path.Combine(Root, "cache"));
            if (cache.Exists && !cache.Attributes.HasFlag(FileAttributes.ReparsePoint))
            {
                files = files.Concat(cache.EnumerateFiles(".*.tmp", options));
            }
            foreach (var file in files)
            {
                if (!TemporaryPattern().IsMatch(file.Name) || file.LastWriteTimeUtc >= before.ToUniversalTime())
                {
                    continue;
                }
                try
                {
                    file.Delete();
                    swept++;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Left for the next launch.
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Leftover temporary files in '{Root}' not cleared: {ex.Message}");
        }
        if (swept > 0)
        {
            _log.Info($"Cleared {swept} temporary file(s) left by unfinished writes.");
        }
        return swept;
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

    /// <summary>
    /// Reads a whole regular file, or null (logged) when it is missing, not a regular file (a pipe or a device would
    /// hang or never end), unreadable or over <paramref name="maxBytes"/>. The bound holds whatever size the file reports.
    /// </summary>
    public byte[]? ReadAllBytes(string fileName, long maxBytes = 16 * 1024 * 1024)
    {
        var bytes = ReadFile(PathOf(fileName), maxBytes, out var problem);
        if (problem != null)
        {
            _log.Error(problem);
        }
        return bytes;
    }

    /// <summary>
    /// <see cref="ReadAllBytes"/> for any path, such as the caches below the folder: null unless the path is a
    /// regular file of at most <paramref name="maxBytes"/> that could be read. <paramref name="problem"/> says why
    /// not, and is null for a missing file.
    /// </summary>
    public static byte[]? ReadFile(string path, long maxBytes, out string? problem)
    {
        string? bounded = null;
        var bytes = ReadFile(path, maxBytes, (fs, _) => ReadBounded(fs, maxBytes, path, out bounded), out problem);
        problem ??= bounded;
        return bytes;
    }

    /// <summary>
    /// As <see cref="ReadFile(string, long, out string?)"/>, but hands the open file and its length to
    /// <paramref name="read"/>, which reads it straight where its content is to live (a big cache file then passes
    /// through no buffer of its own) and checks it: null from it means the content did not check out.
    /// </summary>
    public static T? ReadFile<T>(string path, long maxBytes, Func<Stream, long, T?> read, out string? problem) where T : class
    {
        problem = null;
        try
        {
            switch (NativeFiles.KindOf(path))
            {
                case FileKind.Missing:
                    return null;
                case FileKind.Directory:
                    problem = $"'{path}' is a folder, not a file.";
                    return null;
                case FileKind.Other:
                    problem = $"'{path}' is not a regular file; it is not read.";
                    return null;
            }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = fs.Length;
            if (length > maxBytes)
            {
                problem = $"'{path}' is {length} bytes, more than the {maxBytes} allowed.";
                return null;
            }
            return read(fs, length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"Could not read '{path}': {ex.Message}";
            return null;
        }
    }

    private static byte[]? ReadBounded(Stream fs, long maxBytes, string path, out string? problem)
    {
        problem = null;
        // The reported length only sizes the first buffer; what counts is what the reads return.
        long reported = fs.CanSeek ? fs.Length : 0;
        if (reported > maxBytes)
        {
            problem = $"'{path}' is {reported} bytes, more than the {maxBytes} allowed.";
            return null;
        }
        // A file of known length is read into a buffer of just that size, then one byte more is tried: a file that
        // grew, or a length reported short (as /proc does), still reads whole, and a big file is not copied about
        // on its way in (doubling from a small buffer left twice a music cache's size as garbage).
        var buffer = new byte[(int)Math.Max(reported, Math.Min(4096, maxBytes + 1))];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                int extra = fs.ReadByte();
                if (extra < 0)
                {
                    break;
                }
                if (total >= maxBytes)
                {
                    problem = $"'{path}' is more than the {maxBytes} bytes allowed.";
                    return null;
                }
                Array.Resize(ref buffer, (int)Math.Min(Math.Max((long)buffer.Length * 2, 4096), maxBytes + 1));
                buffer[total++] = (byte)extra;
                continue;
            }
            int n = fs.Read(buffer, total, buffer.Length - total);
            if (n == 0)
            {
                break;
            }
            total += n;
        }
        if (total > maxBytes)
        {
            problem = $"'{path}' is more than the {maxBytes} bytes allowed.";
            return null;
        }
        return total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>
    /// What is at the file's path: nothing, a regular file, a folder or something else. A path that cannot be
    /// examined (no permission on the folder) counts as something else, so nobody opens it.
    /// </summary>
    public FileKind KindOf(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            return NativeFiles.KindOf(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"'{path}' cannot be examined: {ex.Message}");
            return FileKind.Other;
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

    /// <summary>A suffix for a file kept aside: ".unreadable-{UTC time}", numbered when that name is taken.</summary>
    public string AsideSuffix(string fileName, DateTime utcNow)
    {
        var suffix = ".unreadable-" + utcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        // Two bad loads within one second must not clobber the first kept copy.
        var name = suffix;
        for (int n = 2; File.Exists(PathOf(fileName + name)) && n < 100; n++)
        {
            name = suffix + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }
}
