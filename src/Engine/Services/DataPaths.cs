namespace CatwalkDuel.Engine;

/// <summary>The usual per-user folders, by platform.</summary>
public static class DataPaths
{
    /// <summary>
    /// The folder named <paramref name="appFolder"/> in the XDG data dir on Linux, Application Support on macOS,
    /// LocalAppData on Windows.
    /// </summary>
    public static string DefaultDataDirectory(string appFolder)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appFolder);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", appFolder);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, appFolder);
    }
}
