using System.Collections.Concurrent;
using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Every picture of the game by key ("wardrobe/IndianWeddingModeOne/Dress/3", "ui/coin", ...).
/// Producers register a size and a drawing routine; a picture is drawn on first request and kept for the run.
/// With a data folder, drawn pictures are also kept on disk, so later launches load instead of drawing, and
/// <see cref="Prewarm"/> makes a scene's pictures ready on background threads while its loading bar runs.
/// Drawing routines may run on any thread, several at once: they must not share mutable Skia objects.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Bump when the art changes in a way the cache version would not notice.</summary>
    public const int ArtVersion = 1;

    /// <summary>Chosen by measurement (see the art bench): loads nearly as fast as raw bytes at a fraction of the disk.</summary>
    public const ArtCacheFormat DefaultCacheFormat = ArtCacheFormat.Deflate;

    private readonly Dictionary<string, ArtEntry> _entries = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Texture2D>> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    // Keys asked for since the last trim: the current scene's pictures.
    private readonly ConcurrentDictionary<string, byte> _touched = new(StringComparer.Ordinal);
    // What each scene asked for the last time it was built, kept beside the cache so a later launch can load it on all cores.
    private readonly Dictionary<string, string[]> _sceneKeys = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _background = new();
    private bool _sceneKeysLoaded;
    private readonly object _gate = new();
    private readonly ArtCache? _cache;
    private int _renderCount;
    private int _cacheLoadCount;

    /// <summary>A library that keeps pictures in memory only.</summary>
    public ArtLibrary(ILog log) => Log = log;

    /// <summary>
    /// A library with a disk cache in <paramref name="data"/>. The cache version follows <see cref="ArtVersion"/>,
    /// the wardrobe catalogue JSON files under <paramref name="wardrobeDir"/> (default: content/wardrobe next to
    /// the game) and the build of the drawing code.
    /// </summary>
    public ArtLibrary(ILog log, DataFolder data, string? wardrobeDir = null)
        : this(log, data.Root,
            ArtCache.ContentVersion(ArtVersion, wardrobeDir ?? Path.Combine(AppContext.BaseDirectory, "content", "wardrobe"), typeof(ArtLibrary).Assembly),
            DefaultCacheFormat)
    {
    }

    internal ArtLibrary(ILog log, string dataRoot, string cacheVersion, ArtCacheFormat format)
    {
        Log = log;
        _cache = new ArtCache(dataRoot, cacheVersion, format, log);
        _cache.RemoveOtherVersions();
    }

    public ILog Log { get; }

    /// <summary>Every registered key, in the order first registered.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _entries.Keys.ToArray();
            }
        }
    }

    /// <summary>The disk cache folder, or null for a memory-only library.</summary>
    public string? CacheFolder => _cache?.Folder;

    /// <summary>How many pictures were drawn (not loaded from disk) in this run.</summary>
    internal int RenderCount => Volatile.Read(ref _renderCount);

    /// <summary>How many pictures were loaded from the disk cache in this run.</summary>
    internal int CacheLoadCount => Volatile.Read(ref _cacheLoadCount);

    /// <summary>Registers a picture of <paramref name="width"/> × <paramref name="height"/> pixels drawn by <paramref name="draw"/>.</summary>
    public void Register(string key, int width, int height, Action<SKCanvas> draw)
    {
        lock (_gate)
        {
            _entries[key] = new ArtEntry(key, width, height, draw);
            // A re-registered key must not keep showing the old picture.
            _textures.TryRemove(key, out _);
            _sprites.TryRemove(key, out _);
        }
    }

    public bool Has(string key)
    {
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    /// <summary>The picture for a key; an unknown key gives a visible placeholder and a log line.</summary>
    public Sprite Sprite(string key)
    {
        _touched[key] = 0;
        return _sprites.GetOrAdd(key, k => new Sprite(Texture(k), null, k));
    }

    /// <summary>The texture for a key, from memory, the disk cache or freshly drawn (and then cached).</summary>
    public Texture2D Texture(string key)
    {
        _touched[key] = 0;
        return _textures.GetOrAdd(key, k => new Lazy<Texture2D>(() => Produce(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// Lets go of every kept picture nobody asked for since the last trim, then starts counting afresh. Called once a
    /// new scene is built, it keeps that scene's pictures and frees the previous scene's. Returns how many went.
    /// </summary>
    public int ReleaseUntouched()
    {
        var stale = _textures.Where(p => !_touched.ContainsKey(p.Key)).ToList();
        _touched.Clear();
        LastReleasedBytes = stale.Where(p => p.Value.IsValueCreated).Sum(p => (long)p.Value.Value.Pixels.Length);
        return Release(stale.Select(p => p.Key));
    }

    /// <summary>Pixel bytes the last trim let go of.</summary>
    public long LastReleasedBytes { get; private set; }

    /// <summary>Remembers the pictures a scene has just asked for (call once it is built), then trims the rest.</summary>
    public int SceneBuilt(string scene)
    {
        var keys = _touched.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        LoadSceneKeys();
        bool changed = !_sceneKeys.TryGetValue(scene, out var old) || !old.SequenceEqual(keys);
        _sceneKeys[scene] = keys;
        if (changed)
        {
            SaveSceneKeys();
        }
        return ReleaseUntouched();
    }

    /// <summary>Loads on all cores the pictures the scene asked for last time (call just before building it).</summary>
    public void PreloadScene(string scene)
    {
        LoadSceneKeys();
        if (_sceneKeys.TryGetValue(scene, out var keys))
        {
            Preload(keys);
        }
    }

    /// <summary>Stops background drawing (the engine is going away).</summary>
    public void CancelBackground() => _background.Cancel();

    private string? SceneKeysFile => _cache == null ? null : Path.Combine(_cache.Folder, "scenes.txt");

    private void LoadSceneKeys()
    {
        if (_sceneKeysLoaded)
        {
            return;
        }
        _sceneKeysLoaded = true;
        var path = SceneKeysFile;
        if (path == null)
        {
            return;
        }
        // Only a speed-up: without it scenes load their pictures one by one. Only a regular file is read.
        var bytes = DataFolder.ReadFile(path, 4 * 1024 * 1024, out var problem);
        if (bytes == null)
        {
            if (problem != null)
            {
                Log.Warn(problem);
            }
            return;
        }
        foreach (var line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var parts = line.TrimEnd('\r').Split('\t');
            if (parts.Length >= 1 && parts[0].Length > 0)
            {
                _sceneKeys[parts[0]] = parts.Skip(1).Where(k => k.Length > 0).ToArray();
            }
        }
    }

    private void SaveSceneKeys()
    {
        var path = SceneKeysFile;
        if (path == null)
        {
            return;
        }
        var text = string.Join("\n", _sceneKeys.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => p.Key + "\t" + string.Join("\t", p.Value))) + "\n";
        DataFolder.WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(text), Log);
    }

    /// <summary>Loads (or draws) these pictures into memory on all cores, and returns when they are ready.</summary>
    public void Preload(IEnumerable<string> keys)
    {
        var list = keys.Where(Has).Distinct(StringComparer.Ordinal).ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(list, options, key => Texture(key));
        // Loading is not asking: only what the scene then uses counts as its own.
        foreach (var key in list)
        {
            _touched.TryRemove(key, out _);
        }
    }

    /// <summary>
    /// Makes sure every given picture is in the disk cache, drawing the missing ones on background threads without
    /// keeping them in memory; pictures already cached are not even read. Without a disk cache it finishes at once.
    /// </summary>
    public ArtCachePrewarm EnsureCached(IEnumerable<string> keys)
    {
        var all = keys.Distinct(StringComparer.Ordinal).ToList();
        var op = new ArtCachePrewarm(all.Count);
        var token = _background.Token;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1), CancellationToken = token };
        Task.Run(() =>
        {
            try
            {
                // Even the existence checks run here: a warm launch should not wait for them.
                var missing = _cache == null
                    ? new List<string>()
                    : all.Select(k => (Key: k, Entry: Entry(k)))
                        .Where(p => p.Entry != null && !File.Exists(_cache.FileFor(p.Key, p.Entry.Width, p.Entry.Height)))
                        .OrderByDescending(p => (long)p.Entry!.Width * p.Entry.Height)
                        .Select(p => p.Key)
                        .ToList();
                for (int i = missing.Count; i < all.Count; i++)
                {
                    op.Advance();
                }
                Parallel.ForEach(missing, options, key =>
                {
                    try
                    {
                        Fetch(key);
                    }
                    finally
                    {
                        op.Advance();
                    }
                });
            }
            catch (OperationCanceledException)
            {
                // The engine went away; what is drawn so far stays cached.
            }
            catch (AggregateException ex)
            {
                Log.Error($"Preparing art failed: {ex.GetBaseException().Message}");
            }
            finally
            {
                op.Complete();
            }
        });
        return op;
    }

    /// <summary>
    /// A picture from memory or the disk cache, drawn (and written to disk) if needed, without keeping it in
    /// memory: for tools that walk every picture once, like the review sheets.
    /// </summary>
    internal Texture2D Fetch(string key) =>
        _textures.TryGetValue(key, out var kept) && kept.IsValueCreated ? kept.Value : Produce(key);

    /// <summary>Draws a registered picture into a texture (no caching).</summary>
    public Texture2D Render(string key)
    {
        var e = Entry(key);
        if (e == null)
        {
            Log.Warn($"No art registered for '{key}'.");
            return Placeholder(key);
        }
        return Draw(e) is { } pixels ? new Texture2D(e.Width, e.Height, pixels, key) : Placeholder(key);
    }

    /// <summary>
    /// Makes the given pictures ready on background threads (loaded from disk or drawn, several at a time).
    /// Unknown keys are skipped with a log line. Yield the result from a frame task to wait for it.
    /// </summary>
    public ArtCachePrewarm Prewarm(IEnumerable<string> keys)
    {
        // Biggest first: the long draws start at once instead of trailing at the end of the bar.
        var list = keys.Distinct(StringComparer.Ordinal)
            .OrderByDescending(k => Entry(k) is { } e ? (long)e.Width * e.Height : 0)
            .ToList();
        var op = new ArtCachePrewarm(list.Count);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(list, options, key =>
                {
                    try
                    {
                        Texture(key);
                    }
                    finally
                    {
                        op.Advance();
                    }
                });
            }
            catch (AggregateException ex)
            {
                Log.Error($"Preparing art failed: {ex.GetBaseException().Message}");
            }
            finally
            {
                op.Complete();
            }
        });
        return op;
    }

    /// <summary>
    /// Lets go of the kept pictures of these keys (a scene's art when it is left): the memory goes once nothing
    /// shows them, and the next request loads them from the disk cache. Returns how many were kept.
    /// </summary>
    public int Release(IEnumerable<string> keys)
    {
        int released = 0;
        foreach (var key in keys)
        {
            _sprites.TryRemove(key, out _);
            if (_textures.TryRemove(key, out _))
            {
                released++;
            }
        }
        return released;
    }

    private ArtEntry? Entry(string key)
    {
        lock (_gate)
        {
            return _entries.GetValueOrDefault(key);
        }
    }

    private Texture2D Produce(string key)
    {
        var e = Entry(key);
        if (e == null)
        {
            return Render(key);
        }
        if (_cache?.TryLoad(key, e.Width, e.Height) is { } cached)
        {
            Interlocked.Increment(ref _cacheLoadCount);
            return new Texture2D(e.Width, e.Height, cached, key);
        }
        var pixels = Draw(e);
        if (pixels == null)
        {
            return Placeholder(key);
        }
        try
        {
            _cache?.Store(key, e.Width, e.Height, pixels);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warn($"Could not cache art '{key}': {ex.Message}");
        }
        return new Texture2D(e.Width, e.Height, pixels, key);
    }

    /// <summary>Straight-alpha pixels of one picture, or null (logged) when its routine failed.</summary>
    private byte[]? Draw(ArtEntry e)
    {
        Interlocked.Increment(ref _renderCount);
        if (e.Width <= 0 || e.Height <= 0)
        {
            Log.Error($"Art '{e.Key}' has no size ({e.Width}×{e.Height}).");
            return null;
        }
        try
        {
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
            return pixels;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // One broken picture must not take the scene down: show the placeholder and say why.
            Log.Error($"Drawing art '{e.Key}' failed: {ex.GetType().Name}: {ex.Message}");
            return null;
        }
    }

    private static Texture2D Placeholder(string key)
    {
        var t = Texture2D.Solid(new Color(255, 0, 255), 8);
        t.Name = key;
        return t;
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
