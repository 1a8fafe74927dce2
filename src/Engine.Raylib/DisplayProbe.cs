using System.Runtime.InteropServices;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before raylib tries: its window layer crashes the process, rather than
/// failing, when there is no X display to talk to.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        using var connection = Open(out string? problem);
        return problem;
    }

    /// <summary>
    /// Like <see cref="Problem"/>, but the probe's connection is handed back to be closed once the window is open. An
    /// X server with no other client (a bare session, a virtual display) resets when its last client leaves, and a
    /// window opened during that reset waits tens of milliseconds for it or is refused.
    /// </summary>
    public static IDisposable? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "there is no X display (DISPLAY is not set)";
            return null;
        }
        try
        {
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                problem = $"the X display '{display}' cannot be opened";
                return null;
            }
            return new Connection(d);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
