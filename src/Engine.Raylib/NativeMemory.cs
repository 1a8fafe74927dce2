using System.Runtime.InteropServices;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Gives memory freed by native code (the GL driver's texture copies, raylib's buffers) back to the system. glibc
/// keeps freed blocks for reuse, so after a scene's textures go the process would stay as large as its peak.
/// </summary>
internal static partial class NativeMemory
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            malloc_trim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no such call and returns memory by itself.
            _unavailable = true;
        }
    }

    /// <summary>
    /// Big blocks (a software GL driver's texture copies, picture buffers) get mappings of their own, so freeing one
    /// gives it back at once instead of leaving a hole in the heap. glibc would otherwise raise that bar to the largest
    /// block freed so far, and a game that frees a scene's backdrops would keep growing.
    /// </summary>
    public static void KeepBigBlocksApart()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            const int MmapThreshold = -3;
            mallopt(MmapThreshold, 256 * 1024);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
