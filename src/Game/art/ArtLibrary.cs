using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Every picture of the game by key ("wardrobe/IndianWeddingModeOne/Dress/3", "ui/coin", ...).
/// Producers register a size and a drawing routine; a picture is drawn on first request and kept.
/// </summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, ArtEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public ArtLibrary(ILog log) => Log = log;

    public ILog Log { get; }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    /// <summary>Registers a picture of <paramref name="width"/> × <paramref name="height"/> pixels drawn by <paramref name="draw"/>.</summary>
    public void Register(string key, int width, int height, Action<SKCanvas> draw)
    {
        lock (_gate)
        {
            _entries[key] = new ArtEntry(key, width, height, draw);
        }
    }

    public bool Has(string key) => _entries.ContainsKey(key);

    /// <summary>The picture for a key; an unknown key gives a visible placeholder and a log line.</summary>
    public Sprite Sprite(string key)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(key, out var s))
            {
                return s;
            }
        }
        var tex = Render(key);
        var sprite = new Sprite(tex, null, key);
        lock (_gate)
        {
            _sprites[key] = sprite;
        }
        return sprite;
    }

    public Texture2D Texture(string key) => Sprite(key).Texture;

    /// <summary>Draws a registered picture into a texture (no caching).</summary>
    public Texture2D Render(string key)
    {
        if (!_entries.TryGetValue(key, out var e))
        {
            Log.Warn($"No art registered for '{key}'.");
            return Texture2D.Solid(new Color(255, 0, 255), 8);
        }
        // Skia blends correctly only on a premultiplied surface; Texture2D wants straight alpha.
        using var bmp = new SKBitmap(new SKImageInfo(e.Width, e.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            e.Draw(canvas);
            canvas.Flush();
        }
        var pixels = bmp.Bytes;
        Unpremultiply(pixels);
        return new Texture2D(e.Width, e.Height, pixels, key);
    }

    /// <summary>Premultiplied RGBA8888 to straight alpha, in place (rounded, fully transparent pixels become 0).</summary>
    internal static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            int half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }

    private sealed record ArtEntry(string Key, int Width, int Height, Action<SKCanvas> Draw);
}
