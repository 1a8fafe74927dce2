using System.Text;

namespace CatwalkDuel.Engine.Gallery;

/// <summary>
/// Saves pictures as PNG files into the user's pictures folder, one subfolder per album. Names already taken
/// get a numbered suffix ("Name (2).png"); nothing is ever overwritten. Writes are crash-safe.
/// </summary>
public sealed class PicturesFolderGallery : IGallerySaver
{
    /// <summary>How many numbered names are tried before giving up.</summary>
    public const int MaxSuffix = 9999;

    private readonly ILog _log;

    /// <param name="picturesFolder">Where albums go; null finds the user's pictures folder (tests pass a temp folder).</param>
    public PicturesFolderGallery(ILog log, string? picturesFolder = null)
    {
        _log = log;
        PicturesFolder = picturesFolder ?? FindPicturesFolder();
    }

    /// <summary>The folder albums are made in, or null when the system has none.</summary>
    public string? PicturesFolder { get; }

    public string? SaveImage(Texture2D texture, string album, string fileName)
    {
        if (texture == null)
        {
            _log.Error("Could not save picture: there is no picture.");
            return null;
        }
        if (!IsPlainName(album))
        {
            _log.Error($"Could not save picture: album '{album}' is not a plain folder name.");
            return null;
        }
        if (!IsPlainName(fileName))
        {
            _log.Error($"Could not save picture: '{fileName}' is not a plain file name.");
            return null;
        }
        if (PicturesFolder == null)
        {
            _log.Error("Could not save picture: no pictures folder was found.");
            return null;
        }
        if (!fileName.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            fileName += ".png";
        }
        string folder = Path.Combine(PicturesFolder, album);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"Could not save picture: cannot make folder '{folder}': {ex.Message}");
            return null;
        }
        string? path = FreePath(folder, fileName);
        if (path == null)
        {
            _log.Error($"Could not save picture: every name like '{fileName}' in '{folder}' is taken.");
            return null;
        }
        if (!DataFolder.WriteAtomic(path, s => PngEncoder.Write(s, texture), _log))
        {
            _log.Error($"Could not save picture '{path}'.");
            return null;
        }
        _log.Info($"Picture saved: {path}");
        return path;
    }

    /// <summary>The name itself if free, else "stem (2).ext", "stem (3).ext" ...</summary>
    private static string? FreePath(string folder, string fileName)
    {
        string first = Path.Combine(folder, fileName);
        if (!File.Exists(first) && !Directory.Exists(first))
        {
            return first;
        }
        string stem = Path.GetFileNameWithoutExtension(fileName);
        string ext = Path.GetExtension(fileName);
        for (int i = 2; i <= MaxSuffix; i++)
        {
            string candidate = Path.Combine(folder, $"{stem} ({i}){ext}");
            if (!File.Exists(candidate) && !Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>
    /// One folder or file name and nothing more: no separators, no "." or "..", no characters that some
    /// systems refuse, no leading or trailing blanks or trailing dot.
    /// </summary>
    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > 200 || name is "." or "..")
        {
            return false;
        }
        if (name.Trim() != name || name.EndsWith('.'))
        {
            return false;
        }
        foreach (char c in name)
        {
            if (char.IsControl(c) || c is '/' or '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|')
            {
                return false;
            }
        }
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>The user's pictures folder: the XDG setting on Linux, the system's folder elsewhere, else ~/Pictures.</summary>
    public static string? FindPicturesFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetEnvironmentVariable("HOME") ?? "";
        }
        if (OperatingSystem.IsLinux() && home.Length > 0)
        {
            string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } x && Path.IsPathRooted(x)
                ? x
                : Path.Combine(home, ".config");
            string dirs = Path.Combine(config, "user-dirs.dirs");
            try
            {
                if (File.Exists(dirs) && new FileInfo(dirs).Length < 64 * 1024
                    && ParseXdgPicturesDir(File.ReadAllText(dirs, Encoding.UTF8), home) is { } xdg)
                {
                    return xdg;
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // An unreadable settings file means the default folder.
            }
        }
        else if (!OperatingSystem.IsLinux())
        {
            string system = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (!string.IsNullOrEmpty(system))
            {
                return system;
            }
        }
        return home.Length > 0 ? Path.Combine(home, "Pictures") : null;
    }

    /// <summary>
    /// Reads XDG_PICTURES_DIR from the text of user-dirs.dirs. Only "$HOME/..." and absolute paths are taken;
    /// any other variable, a relative path or a folder set to home itself gives null.
    /// </summary>
    public static string? ParseXdgPicturesDir(string text, string home)
    {
        string? value = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }
            value = Unquote(line["XDG_PICTURES_DIR=".Length..]);
        }
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }
        string path;
        if (value.StartsWith("$HOME/", StringComparison.Ordinal))
        {
            string rest = value["$HOME/".Length..].TrimEnd('/');
            if (rest.Length == 0)
            {
                return null;
            }
            path = Path.Combine(home, rest);
        }
        else if (value.StartsWith('/'))
        {
            path = value.TrimEnd('/');
        }
        else
        {
            return null;
        }
        if (path.Contains('$', StringComparison.Ordinal) || path.Length == 0
            || path.Split('/').Any(part => part == ".."))
        {
            return null;
        }
        return path;
    }

    private static string? Unquote(string v)
    {
        v = v.Trim();
        if (v.Length < 2 || v[0] != '"' || v[^1] != '"')
        {
            return null;
        }
        var sb = new StringBuilder();
        for (int i = 1; i < v.Length - 1; i++)
        {
            if (v[i] == '\\' && i + 1 < v.Length - 1)
            {
                i++;
            }
            sb.Append(v[i]);
        }
        return sb.ToString();
    }
}
