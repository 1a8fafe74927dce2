using System.Runtime.InteropServices;

namespace CatwalkDuel.App;

/// <summary>
/// On Windows the game is a windowed program, so a double-click opens no console beside it. Started from a
/// terminal, it borrows that terminal's console, so --help, --version, errors and the log still print there.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }
        // Output sent to a file or a pipe already has somewhere to go.
        if (HasHandle(StandardOutput) || HasHandle(StandardError))
        {
            return;
        }
        // Fails harmlessly when there is no parent console (started from Explorer or a shortcut).
        AttachConsole(ParentProcess);
    }

    private static bool HasHandle(int which)
    {
        nint h = GetStdHandle(which);
        return h != 0 && h != -1;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
