namespace CatwalkDuel.Engine;

/// <summary>
/// Holds "instance.lock" in the data folder for the whole run, so a second copy of the game on the same folder
/// can tell it would truncate the first one's log and overwrite its saves. The system drops the lock when the
/// process ends, however it ends; the empty file itself stays.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    public enum Result
    {
        /// <summary>This run holds the folder.</summary>
        Acquired,

        /// <summary>Another run holds it.</summary>
        AlreadyOpen,

        /// <summary>The lock file cannot be made (an unwritable folder): the run goes on unguarded and says why elsewhere.</summary>
        Unavailable,
    }

    /// <summary>Takes the folder's lock without waiting. Only a missing lock file is created; nothing else is touched.</summary>
    public static Result TryAcquire(string dataDirectory, out InstanceLock? held)
    {
        held = null;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            // FileShare.None is an exclusive, non-blocking lock on every system .NET runs on.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new InstanceLock(stream);
            return Result.Acquired;
        }
        catch (IOException) when (File.Exists(path))
        {
            return Result.AlreadyOpen;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Result.Unavailable;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
