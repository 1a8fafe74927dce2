using System.Runtime;

namespace CatwalkDuel.Engine;

/// <summary>
/// The runtime's multi-core JIT for the desktop launch: a launch notes the methods it compiles in a small file, and
/// the next one compiles them on spare cores ahead of use (while the window opens), so the first frame waits far
/// less for the JIT. The runtime checks the file itself and ignores one it cannot use; it is written as the process
/// ends, so a launch that is killed simply keeps the previous one.
/// </summary>
public static class JitProfile
{
    public const string FileName = "launch.jitprofile";

    /// <summary>Starts replaying and recording in <paramref name="folder"/>; call once, early, from one process per folder.</summary>
    public static void Start(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No folder, no profile: the launch only compiles as it goes.
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
