using System.Runtime.InteropServices;

namespace CatwalkDuel.Engine;

/// <summary>What a path names, following links.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a device or a socket: opening one can block and reading one may never end.</summary>
    Other,
}

/// <summary>The few file-system calls the BCL does not offer: a file's type, and flushing a folder after a rename.</summary>
internal static unsafe partial class NativeFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000, Regular = 0x8000, Folder = 0x4000;
    private const int ENOENT = 2, ENOTDIR = 20;

    /// <summary>Follows links; on other systems than Linux and macOS the file attributes decide.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            int mode;
            try
            {
                mode = UnixMode(path);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return ManagedKindOf(path);
            }
            if (mode < 0)
            {
                return -mode is ENOENT or ENOTDIR
                    ? FileKind.Missing
                    : throw new IOException($"'{path}' cannot be examined (error {-mode}).", -mode);
            }
            return (mode & TypeMask) switch
            {
                Regular => FileKind.Regular,
                Folder => FileKind.Directory,
                _ => FileKind.Other,
            };
        }
        return ManagedKindOf(path);
    }

    private static FileKind ManagedKindOf(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }
        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }
        return File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Other : FileKind.Regular;
    }

    /// <summary>The st_mode of the path, or minus the error number.</summary>
    private static int UnixMode(string path)
    {
        // Large enough for either system's record; only the mode is read.
        byte* buffer = stackalloc byte[512];
        if (OperatingSystem.IsLinux())
        {
            // statx's record has one layout on every architecture; the type sits in stx_mode at byte 28.
            return statx(AtFdCwd, path, 0, StatxType, buffer) == 0 ? *(ushort*)(buffer + 28) : -Marshal.GetLastPInvokeError();
        }
        // macOS's 64-bit-inode record: st_dev (4 bytes), then st_mode (2 bytes). Intel Macs name that call stat$INODE64.
        int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat64(path, buffer) : stat(path, buffer);
        return result == 0 ? *(ushort*)(buffer + 4) : -Marshal.GetLastPInvokeError();
    }

    /// <summary>
    /// Makes a rename in <paramref name="dir"/> durable: until the folder itself is flushed, a power cut can bring the
    /// old name back. Windows journals the rename itself; there and on failure this does nothing.
    /// </summary>
    public static void FlushDirectory(string dir)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }
        try
        {
            int fd = open(dir, 0);
            if (fd >= 0)
            {
                fsync(fd);
                close(fd);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // The file itself is already on the disk.
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int stat(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int stat64(string path, byte* buffer);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
