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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
