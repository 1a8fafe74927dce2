using System.Collections.Concurrent;
using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Every picture of the game by key ("wardrobe/IndianWeddingModeOne/Dress/3", "ui/coin", ...).
/// Producers register a size and a drawing routine. A requested texture knows its size at once and gets its pixels
/// when first needed (drawn, or loaded from the disk cache of earlier launches); a backend with its own copy may let
/// them go, and they come back from the cache. Drawing routines may run on any thread, several at once: they must
/// not share mutable Skia objects.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Bump when the art changes in a way the cache version would not notice.</summary>
    public const int ArtVersion = 1;

    /// <summary>Chosen by measurement (see the art bench): loads nearly as fast as raw bytes at a fraction of the disk.</summary>
    public const ArtCacheFormat DefaultCacheFormat = ArtCacheFormat.Deflate;

    private readonly Dictionary<string, ArtEntry> _entries = new(StringComparer.Ordinal);
    // The registered (finer) pictures of keys drawn at canvas scale, kept for close-ups.
    private readonly Dictionary<string, ArtEntry> _details = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Texture2D>> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    // Keys asked for since the last trim: the current scene's pictures.
    private readonly ConcurrentDictionary<string, byte> _touched = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _cachedReductions = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _background = new();
    private readonly object _gate = new();
    private readonly ArtCache? _cache;
    private readonly PictureFocusIndex _focus;
    private int _renderCount;
    private int _cacheLoadCount;

    /// <summary>A library that keeps pictures in memory only.</summary>
    public ArtLibrary(ILog log)
    {
        Log = log;
        _focus = new PictureFocusIndex(null, log);
    }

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

    /// <summary>
    /// As the constructor taking a <see cref="DataFolder"/>, from the folder's path alone: a launch makes the library on
    /// a worker before the engine and its data folder are there.
    /// </summary>
    internal static ArtLibrary InDataFolder(ILog log, string dataRoot, string wardrobeDir) =>
        new(log, dataRoot, ArtCache.ContentVersion(ArtVersion, wardrobeDir, typeof(ArtLibrary).Assembly), DefaultCacheFormat);

    internal ArtLibrary(ILog log, string dataRoot, string cacheVersion, ArtCacheFormat format)
    {
        Log = log;
        _cache = new ArtCache(dataRoot, cacheVersion, format, log);
        _cache.RemoveOtherVersions();
        _focus = new PictureFocusIndex(Path.Combine(_cache.Folder, "focus.txt"), log);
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
            _details.Remove(key);
            // A re-registered key must not keep showing the old picture.
            _textures.TryRemove(key, out _);
            _sprites.TryRemove(key, out _);
        }
    }

    /// <summary>
    /// Says that a picture is registered <paramref name="factor"/> times finer than the canvas shows it except in a
    /// close-up: it is drawn at canvas scale, and its registered size becomes the sprite's <see cref="SpriteDetail"/>,
    /// made ready the first time a close-up shows it.
    /// </summary>
    public void DrawAtCanvasScale(string key, int factor)
    {
        lock (_gate)
        {
            if (factor <= 1 || !_entries.TryGetValue(key, out var fine) || _details.ContainsKey(key))
            {
                return;
            }
            int w = Math.Max(1, (int)MathF.Round(fine.Width / (float)factor));
            int h = Math.Max(1, (int)MathF.Round(fine.Height / (float)factor));
            float sx = w / (float)fine.Width, sy = h / (float)fine.Height;
            _entries[key] = new ArtEntry(key, w, h, c =>
            {
                c.Scale(sx, sy);
                fine.Draw(c);
            });
            _details[key] = fine;
            _textures.TryRemove(key, out _);
            _sprites.TryRemove(key, out _);
        }
    }

    /// <summary>
    /// Registers <paramref name="key"/> as <paramref name="source"/> drawn <paramref name="factor"/> times smaller, for
    /// a small copy of a big picture (a card showing a full-screen background); the source itself is the detail a
    /// larger window draws instead.
    /// </summary>
    public void RegisterReduced(string key, string source, int factor)
    {
        lock (_gate)
        {
            if (factor <= 1 || !_entries.TryGetValue(source, out var full))
            {
                return;
            }
            int w = Math.Max(1, full.Width / factor), h = Math.Max(1, full.Height / factor);
            float sx = w / (float)full.Width, sy = h / (float)full.Height;
            _entries[key] = new ArtEntry(key, w, h, c =>
            {
                c.Scale(sx, sy);
                full.Draw(c);
            });
            _details[key] = full;
            _textures.TryRemove(key, out _);
            _sprites.TryRemove(key, out _);
        }
    }

    /// <summary>
    /// Says that a list tile shows <paramref name="key"/> framed by <see cref="TileFraming"/> on its painted part (left
    /// of <paramref name="leftOf"/>): when its pixels are drawn or read and its <see cref="Focus"/> is not known yet,
    /// the focus is found and kept, and the tile's halved copy is cached, so a list is built and shown without
    /// reading the full picture.
    /// </summary>
    public void TrackTile(string key, float leftOf = 1f) => _focus.Track(key, leftOf);

    /// <summary>
    /// Where a picture paints and how light it is there (<see cref="PictureFocus.Of(Texture2D, float, int)"/>), from
    /// what was kept when it was drawn or read; only a picture never scanned at this size is read to find it.
    /// </summary>
    public PictureFocus Focus(string key, float leftOf = 1f)
    {
        if (Entry(key) is not { } e)
        {
            return PictureFocus.Of(Texture(key), leftOf);
        }
        if (_focus.TryGet(key, e.Width, e.Height, leftOf, out var known))
        {
            return known;
        }
        var focus = PictureFocus.Of(Texture(key), leftOf);
        _focus.Add(key, e.Width, e.Height, leftOf, focus);
        return focus;
    }

    /// <summary>Keeps the focus found since the last save on disk (after a list was built, or the cache filled).</summary>
    public void SaveFocus() => _focus.Save();

    /// <summary>At most this many threads fill the disk cache in the background.</summary>
    public int FillThreads { get; set; } = 4;

    /// <summary>Details load on the asking thread (fixed-clock runs, where a frame takes no real time).</summary>
    public bool SynchronousDetails { get; set; }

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
        return _sprites.GetOrAdd(key, k => new Sprite(Texture(k), null, k) { Detail = Detail(k) });
    }

    /// <summary>The texture for a key, from memory, the disk cache or freshly drawn (and then cached).</summary>
    public Texture2D Texture(string key)
    {
        _touched[key] = 0;
        return _textures.GetOrAdd(key, k => new Lazy<Texture2D>(() => Produce(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// Says that <paramref name="key"/> is also drawn <paramref name="factor"/> times reduced (<see cref="Reduced"/>):
    /// when it is drawn afresh and cached, its reduced copy is cached beside it, so showing the copy never reads the
    /// full picture.
    /// </summary>
    public void CacheReducedWith(string key, int factor)
    {
        if (factor > 1 && System.Numerics.BitOperations.IsPow2(factor))
        {
            _cachedReductions[key] = factor;
        }
    }

    /// <summary>
    /// <paramref name="full"/> at 1/<paramref name="factor"/> of its size (a power of two), halved from its pixels as
    /// the GPU's mipmaps are: a place that always shows the picture that small (a list's tile) draws the same at a
    /// fraction of the memory. Where it shows larger than its pixels (a larger window) the full picture is drawn.
    /// </summary>
    public Sprite Reduced(Sprite full, int factor)
    {
        var source = full.Texture;
        if (factor <= 1 || !System.Numerics.BitOperations.IsPow2(factor) || full.Region != new RectF(0, 0, source.Width, source.Height))
        {
            return full;
        }
        string key = ReducedKey(full.Name, factor);
        _touched[key] = 0;
        return _sprites.GetOrAdd(key, k =>
        {
            int steps = System.Numerics.BitOperations.Log2((uint)factor);
            int w = Math.Max(1, source.Width >> steps), h = Math.Max(1, source.Height >> steps);
            var tex = _textures.GetOrAdd(k, _ => new Lazy<Texture2D>(
                () => Texture2D.FromSource(w, h, () => ReducedPixels(k, source, steps, w, h), k,
                    _cache != null ? pixels => FillReduced(k, source, steps, w, h, pixels) : null),
                LazyThreadSafetyMode.ExecutionAndPublication)).Value;
            return new Sprite(tex, null, k) { Detail = new SpriteDetail(source.Width / (float)w, () => source, SynchronousDetails) };
        });
    }

    /// <summary>
    /// A reduced copy's pixels from the disk cache, or halved from the full picture and then cached: a list's tiles
    /// then read a sixteenth of a dress each time they show instead of the whole picture.
    /// </summary>
    private byte[] ReducedPixels(string key, Texture2D source, int steps, int width, int height)
    {
        if (_cache?.TryLoad(ReducedCacheKey(key, source.Width, source.Height), width, height) is { } cached)
        {
            Interlocked.Increment(ref _cacheLoadCount);
            return cached;
        }
        return HalveAndStore(key, source.PeekPixels(), source.Width, source.Height, steps);
    }

    /// <summary>As <see cref="ReducedPixels"/> into an upload's buffer: a cached copy decodes straight into it.</summary>
    private bool FillReduced(string key, Texture2D source, int steps, int width, int height, Span<byte> pixels)
    {
        if (_cache?.TryLoadInto(ReducedCacheKey(key, source.Width, source.Height), width, height, pixels) == true)
        {
            Interlocked.Increment(ref _cacheLoadCount);
            return true;
        }
        HalveAndStore(key, source.PeekPixels(), source.Width, source.Height, steps).CopyTo(pixels);
        return true;
    }

    // Named with its source's size too, as a source's own file is: another size is another picture.
    private static string ReducedCacheKey(string key, int sourceWidth, int sourceHeight) => $"{key}@{sourceWidth}x{sourceHeight}";

    private static string ReducedKey(string source, int factor) => $"{source}#1/{factor}";

    private byte[] HalveAndStore(string key, byte[] source, int sourceWidth, int sourceHeight, int steps)
    {
        var pixels = Halve(source, sourceWidth, sourceHeight, steps);
        try
        {
            _cache?.Store(ReducedCacheKey(key, sourceWidth, sourceHeight), Math.Max(1, sourceWidth >> steps), Math.Max(1, sourceHeight >> steps), pixels);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warn($"Could not cache art '{key}': {ex.Message}");
        }
        return pixels;
    }

    /// <summary>
    /// Straight-alpha pixels halved <paramref name="steps"/> times: premultiplied, 2×2 averaged and rounded exactly as
    /// the desktop backend builds its mipmaps (an odd last row or column left out), then straight again, which
    /// premultiplies back to the same values.
    /// </summary>
    internal static byte[] Halve(byte[] straight, int width, int height, int steps)
    {
        // The first halving premultiplies as it reads: no full-size copy of a picture that is only being shrunk.
        var src = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(straight.AsSpan(0, width * height * 4));
        uint[]? cur = null;
        int w = width, h = height;
        if (steps == 0)
        {
            cur = new uint[w * h];
            for (int i = 0; i < cur.Length; i++)
            {
                cur[i] = Premultiply(src[i]);
            }
        }
        for (int s = 0; s < steps; s++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new uint[nw * nh];
            for (int y = 0; y < nh; y++)
            {
                int r0 = Math.Min(2 * y, h - 1) * w, r1 = Math.Min(2 * y + 1, h - 1) * w;
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    uint a = cur?[r0 + x0] ?? Premultiply(src[r0 + x0]), b = cur?[r0 + x1] ?? Premultiply(src[r0 + x1]);
                    uint c = cur?[r1 + x0] ?? Premultiply(src[r1 + x0]), d = cur?[r1 + x1] ?? Premultiply(src[r1 + x1]);
                    uint sum = 0;
                    for (int shift = 0; shift < 32; shift += 8)
                    {
                        uint total = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
                        sum |= ((total + 2) >> 2) << shift;
                    }
                    next[y * nw + x] = sum;
                }
            }
            cur = next;
            w = nw;
            h = nh;
        }
        var result = new byte[w * h * 4];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(cur.AsSpan()).CopyTo(result);
        Unpremultiply(result);
        return result;
    }

    private static uint Premultiply(uint p)
    {
        uint a = p >> 24;
        return a == 255 ? p : a == 0 ? 0 :
            ((p & 0xFF) * a + 127) / 255 | (((p >> 8) & 0xFF) * a + 127) / 255 << 8 | (((p >> 16) & 0xFF) * a + 127) / 255 << 16 | a << 24;
    }

    /// <summary>
    /// Lets go of every kept picture nobody asked for since the last trim, then starts counting afresh. Called once a
    /// new scene is built, it keeps that scene's pictures and frees the previous scene's. Returns how many went.
    /// </summary>
    public int ReleaseUntouched()
    {
        var stale = _textures.Where(p => !_touched.ContainsKey(p.Key)).ToList();
        _touched.Clear();
        LastReleasedBytes = stale.Where(p => p.Value.IsValueCreated).Sum(p => 4L * p.Value.Value.Width * p.Value.Value.Height);
        return Release(stale.Select(p => p.Key));
    }

    /// <summary>Picture bytes (in memory or in the backend's copy) the last trim let go of.</summary>
    public long LastReleasedBytes { get; private set; }

    /// <summary>Stops background drawing (the engine is going away).</summary>
    public void CancelBackground() => _background.Cancel();

    /// <summary>
    /// Makes sure every given picture is in the disk cache, drawing the missing ones on background threads without
    /// keeping them in memory; pictures already cached are not even read. Without a disk cache it finishes at once.
    /// </summary>
    public ArtCachePrewarm EnsureCached(IEnumerable<string> keys)
    {
        var all = keys.Distinct(StringComparer.Ordinal).ToList();
        var op = new ArtCachePrewarm(all.Count);
        var token = _background.Token;
        // Each drawing thread holds a picture's canvas and its pixels at once: a few threads bound a first launch's
        // memory, and leave cores to the scenes drawing what they show first.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, FillThreads), CancellationToken = token };
        Task.Run(() =>
        {
            try
            {
                // A folder filled once for exactly these pictures is trusted: a missing or damaged file is drawn again
                // when first asked for, so stat-ing every file on every launch would buy nothing.
                // A reduced picture's detail is its source's own entry: one file, drawn once.
                var entries = all.SelectMany(k => new[] { Entry(k), DetailEntry(k) }).OfType<ArtEntry>()
                    .DistinctBy(e => (e.Key, e.Width, e.Height)).ToList();
                string index = CacheIndex(entries);
                if (_cache == null || IsFilled(index))
                {
                    for (int i = 0; i < all.Count; i++)
                    {
                        op.Advance();
                    }
                    return;
                }
                var missing = entries
                    .Where(e => !File.Exists(_cache.FileFor(e.Key, e.Width, e.Height)))
                    .OrderByDescending(e => (long)e.Width * e.Height)
                    .ToList();
                // Progress counts the keys asked for; a picture's finer detail rides along with it.
                int missingMain = missing.Count(e => !IsDetail(e));
                for (int i = missingMain; i < all.Count; i++)
                {
                    op.Advance();
                }
                Parallel.ForEach(missing, options, e =>
                {
                    try
                    {
                        LoadPixels(e);
                    }
                    finally
                    {
                        if (!IsDetail(e))
                        {
                            op.Advance();
                        }
                    }
                });
                _focus.Save();
                MarkFilled(index);
            }
            catch (OperationCanceledException)
            {
                // The engine went away; what is drawn so far stays cached, and so does its focus.
                _focus.Save();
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
    internal Texture2D Fetch(string key)
    {
        if (_textures.TryGetValue(key, out var kept) && kept.IsValueCreated)
        {
            return kept.Value;
        }
        var e = Entry(key);
        return e == null ? Render(key) : LoadPixels(e) is { } px ? new Texture2D(e.Width, e.Height, px, key) : Placeholder(key);
    }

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
                        _ = Texture(key).Pixels;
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

    private ArtEntry? DetailEntry(string key)
    {
        lock (_gate)
        {
            return _details.GetValueOrDefault(key);
        }
    }

    private bool IsDetail(ArtEntry e) => DetailEntry(e.Key) == e;

    private string? IndexFile => _cache == null ? null : Path.Combine(_cache.Folder, "filled.txt");

    /// <summary>One line that names every picture and size of a fill: another set of pictures is another fill.</summary>
    private static string CacheIndex(List<ArtEntry> entries)
    {
        var text = string.Join("\n", entries.Select(e => $"{e.Key} {e.Width}x{e.Height}").Order(StringComparer.Ordinal));
        return Convert.ToHexStringLower(System.IO.Hashing.XxHash128.Hash(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    private bool IsFilled(string index)
    {
        // Only a regular file of a line's length is read; anything else means another fill.
        var bytes = IndexFile is { } f ? DataFolder.ReadFile(f, 256, out _) : null;
        return bytes != null && System.Text.Encoding.UTF8.GetString(bytes).Trim() == index;
    }

    private void MarkFilled(string index)
    {
        if (IndexFile is { } f && !_background.IsCancellationRequested)
        {
            DataFolder.WriteAtomic(f, System.Text.Encoding.UTF8.GetBytes(index + "\n"), Log);
        }
    }

    private SpriteDetail? Detail(string key)
    {
        if (DetailEntry(key) is not { } d || Entry(key) is not { } e)
        {
            return null;
        }
        return new SpriteDetail(d.Width / (float)e.Width,
            () => Texture2D.FromSource(d.Width, d.Height, () => LoadPixels(d) ?? PlaceholderPixels(d.Width, d.Height), key + "#detail"),
            SynchronousDetails);
    }

    /// <summary>A texture of the registered size whose pixels are loaded or drawn when first needed.</summary>
    private Texture2D Produce(string key)
    {
        var e = Entry(key);
        if (e == null || e.Width <= 0 || e.Height <= 0)
        {
            return Render(key);
        }
        return Texture2D.FromSource(e.Width, e.Height, () => LoadPixels(e) ?? PlaceholderPixels(e.Width, e.Height), key,
            _cache != null ? pixels => FillFromCache(e, pixels) : null);
    }

    /// <summary>
    /// As <see cref="LoadPixels"/> into an upload's buffer: a cached picture decodes straight into it, with no array
    /// of its own; one drawn afresh (then cached) or its placeholder is copied in.
    /// </summary>
    private bool FillFromCache(ArtEntry e, Span<byte> pixels)
    {
        if (_cache?.TryLoadInto(e.Key, e.Width, e.Height, pixels) == true)
        {
            Interlocked.Increment(ref _cacheLoadCount);
            return true;
        }
        (DrawAndStore(e) ?? PlaceholderPixels(e.Width, e.Height)).CopyTo(pixels);
        return true;
    }

    /// <summary>A picture's pixels from the disk cache, or drawn (and then cached); null when its routine failed.</summary>
    private byte[]? LoadPixels(ArtEntry e)
    {
        if (_cache?.TryLoad(e.Key, e.Width, e.Height) is { } cached)
        {
            Interlocked.Increment(ref _cacheLoadCount);
            NoteFocus(e, cached);
            return cached;
        }
        return DrawAndStore(e);
    }

    /// <summary>A picture drawn afresh and cached for the next launch; null when its routine failed.</summary>
    private byte[]? DrawAndStore(ArtEntry e)
    {
        var pixels = Draw(e);
        if (pixels == null)
        {
            return null;
        }
        NoteFocus(e, pixels);
        try
        {
            _cache?.Store(e.Key, e.Width, e.Height, pixels);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warn($"Could not cache art '{e.Key}': {ex.Message}");
        }
        if (_cache != null && Entry(e.Key) == e && _cachedReductions.TryGetValue(e.Key, out int factor))
        {
            HalveAndStore(ReducedKey(e.Key, factor), pixels, e.Width, e.Height, System.Numerics.BitOperations.Log2((uint)factor));
        }
        return pixels;
    }

    // A finer detail shares its picture's key but not its focus.
    private void NoteFocus(ArtEntry e, byte[] pixels)
    {
        if (Entry(e.Key) == e && _focus.Note(e.Key, e.Width, e.Height, pixels) is { } focus && _cache != null)
        {
            int factor = TileFraming.Of(focus, e.Width, e.Height).Reduction;
            if (factor > 1)
            {
                HalveAndStore(ReducedKey(e.Key, factor), pixels, e.Width, e.Height, System.Numerics.BitOperations.Log2((uint)factor));
            }
        }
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

    /// <summary>The placeholder's magenta at any size, for a picture that failed after its texture was handed out.</summary>
    private static byte[] PlaceholderPixels(int width, int height)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = 255;
            px[i + 2] = 255;
            px[i + 3] = 255;
        }
        return px;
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
