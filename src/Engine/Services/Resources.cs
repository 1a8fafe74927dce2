using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>
/// Read-only files shipped with the game, looked up by relative path ("CrossPromotion/Developers/x.xml")
/// under the content folder next to the binaries. Paths that leave the folder are refused.
/// A missing or refused resource reads as null and is logged.
/// </summary>
public sealed class Resources
{
    /// <summary>Resources are small; anything larger is treated as broken.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private readonly ILog _log;
    private readonly string _rootWithSeparator;

    public Resources(string root, ILog log)
    {
        Root = Path.GetFullPath(root);
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        _log = log;
    }

    /// <summary>The content folder copied next to the game's binaries.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root { get; }

    /// <summary>
    /// Turns a resource path into a picture. The game sets it (the engine does not decode image files);
    /// until then <see cref="LoadSprite"/> returns null.
    /// </summary>
    public Func<string, Sprite?>? SpriteLoader { get; set; }

    /// <summary>The full file path of a resource, or null when the path is empty, absolute or leaves the content folder.</summary>
    public string? Resolve(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(path)
            || path.StartsWith('/') || path.StartsWith('\\'))
        {
            return null;
        }
        var parts = path.Split('/', '\\');
        if (parts.Any(p => p is ".." or "."))
        {
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, Path.Combine(parts)));
        return full.StartsWith(_rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    /// <summary>The resource's bytes, or null (logged) when missing, refused or unreadable.</summary>
    public byte[]? LoadBytes(string path)
    {
        var full = Resolve(path);
        if (full == null)
        {
            _log.Warn($"Resource path '{path}' refused: it must be relative and stay inside the content folder.");
            return null;
        }
        try
        {
            var info = new FileInfo(full);
            if (!info.Exists)
            {
                _log.Warn($"Resource '{path}' not found.");
                return null;
            }
            if (info.Length > MaxBytes)
            {
                _log.Error($"Resource '{path}' is {info.Length} bytes, more than the {MaxBytes} allowed.");
                return null;
            }
            return File.ReadAllBytes(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not read resource '{path}': {ex.Message}");
            return null;
        }
    }

    /// <summary>The resource as UTF-8 text (a leading byte-order mark dropped), or null (logged).</summary>
    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        if (bytes == null)
        {
            return null;
        }
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            _log.Error($"Resource '{path}' is not UTF-8 text.");
            return null;
        }
    }

    /// <summary>A sprite through <see cref="SpriteLoader"/>, or null (logged) when refused, missing or no loader is set.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (Resolve(path) == null)
        {
            _log.Warn($"Resource path '{path}' refused: it must be relative and stay inside the content folder.");
            return null;
        }
        if (SpriteLoader == null)
        {
            _log.Warn($"No sprite loader set; sprite '{path}' not loaded.");
            return null;
        }
        var sprite = SpriteLoader(path);
        if (sprite == null)
        {
            _log.Warn($"Sprite '{path}' not found.");
        }
        return sprite;
    }
}
