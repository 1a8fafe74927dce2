using System.Runtime.InteropServices;

namespace CatwalkDuel.Engine;

/// <summary>
/// Work started beside the opening window (the fonts, the content, the JIT's replay) runs below the window thread's
/// priority, so on a busy machine the window does not wait for its own helpers. Nothing changes on an idle machine,
/// where each has a core of its own.
/// </summary>
public static partial class BackgroundPriority
{
    // A nice step of 5 weighs a thread at about a third of the window thread when they share a core.
    private const int NiceStep = 5;
    private const int NiceMax = 19;
    private const int PrioProcess = 0;

    /// <summary>
    /// Lowers the calling thread's priority. On Linux a thread's nice value is its own and the threads it starts
    /// inherit it, so a pool or a runtime thread this thread starts runs lower too.
    /// </summary>
    public static void LowerCurrentThread()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // who = 0 is the calling thread alone (Linux keeps a nice value per thread); a failure leaves it as it was.
                int now = getpriority(PrioProcess, 0);
                _ = setpriority(PrioProcess, 0, Math.Min(NiceMax, now + NiceStep));
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
        else if (OperatingSystem.IsWindows())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
        // Elsewhere the call would lower the whole process, the window thread included.
    }

    [LibraryImport("libc.so.6")]
    private static partial int getpriority(int which, uint who);

    [LibraryImport("libc.so.6")]
    private static partial int setpriority(int which, uint who, int prio);
}
