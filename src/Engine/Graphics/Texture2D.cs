namespace CatwalkDuel.Engine;

/// <summary>
/// A picture: RGBA pixels, straight alpha, rows top to bottom. The backend uploads it on first draw and again whenever
/// <see cref="Version"/> changes. A texture made with a pixel source (the art's disk cache) loads its pixels on first
/// need and may let go of them once the backend holds its own copy; reading <see cref="Pixels"/> brings them back.
/// </summary>
public sealed class Texture2D
{
    private readonly object _gate = new();
    private byte[]? _pixels;
    private Func<byte[]?>? _source;

    // Version * 2 + 1 when that version's pixels are all opaque, Version * 2 when not, -1 before any look.
    private int _opacity = -1;

    public Texture2D(int width, int height, byte[]? rgba = null, string name = "")
    {
        CheckSize(width, height);
        if (rgba != null && rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        _pixels = rgba ?? new byte[width * height * 4];
        Name = name;
    }

    /// <summary>
    /// A texture whose pixels come from <paramref name="source"/> when first needed, and again after
    /// <see cref="ReleasePixels"/>. A source that fails (null or the wrong length) gives transparent pixels.
    /// </summary>
    public static Texture2D FromSource(int width, int height, Func<byte[]?> source, string name = "") =>
        new(width, height, source, name);

    private Texture2D(int width, int height, Func<byte[]?> source, string name)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        _source = source;
        Name = name;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }
    public int Version { get; private set; }

    /// <summary>The pixels, loaded from the source and kept if they were let go.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                return _pixels ??= Load();
            }
        }
    }

    /// <summary>Whether the pixels are in memory now (a sourced texture's are not until first needed).</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;

    /// <summary>Whether the pixels can be let go and had again from a source.</summary>
    public bool CanReleasePixels => _source != null;

    /// <summary>Lets go of the pixels when a source can give them back; returns whether any were let go.</summary>
    public bool ReleasePixels()
    {
        lock (_gate)
        {
            if (_source == null || _pixels == null)
            {
                return false;
            }
            _pixels = null;
            return true;
        }
    }

    /// <summary>The pixels without keeping them: a one-off reader (an upload, a silhouette) of a let-go texture.</summary>
    public byte[] PeekPixels()
    {
        lock (_gate)
        {
            return _pixels ?? Load();
        }
    }

    private byte[] Load()
    {
        byte[]? px = null;
        try
        {
            px = _source?.Invoke();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The source logs its own failures; a picture that cannot come back shows as nothing rather than crash.
        }
        px = px != null && px.Length == Width * Height * 4 ? px : new byte[Width * Height * 4];
        NoteOpacity(px);
        return px;
    }

    /// <summary>
    /// Whether every pixel has alpha 255, so a backend may draw it without blending. Found from the pixels when they
    /// are read (a let-go texture remembers what its last read found); a texture not yet read counts as see-through.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            int o = Volatile.Read(ref _opacity);
            if (o >= 0 && o >> 1 == Version)
            {
                return (o & 1) != 0;
            }
            lock (_gate)
            {
                if (_pixels == null)
                {
                    return false;
                }
                NoteOpacity(_pixels);
                return (_opacity & 1) != 0;
            }
        }
    }

    private void NoteOpacity(byte[] px) => Volatile.Write(ref _opacity, Version << 1 | (AllOpaque(px) ? 1 : 0));

    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        // Little-endian RGBA: alpha is each pixel's top byte.
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        var mask = new System.Numerics.Vector<uint>(0xFF000000u);
        int i = 0;
        for (; i + System.Numerics.Vector<uint>.Count <= pixels.Length; i += System.Numerics.Vector<uint>.Count)
        {
            if (!System.Numerics.Vector.EqualsAll(new System.Numerics.Vector<uint>(pixels[i..]) & mask, mask))
            {
                return false;
            }
        }
        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & 0xFF000000u) != 0xFF000000u)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Backend-owned upload of this texture (a GPU handle on the desktop).</summary>
    internal object? BackendHandle { get; set; }
    internal int BackendVersion { get; set; } = -1;

    /// <summary>The backend holds the current pixels.</summary>
    internal bool IsUploaded => BackendHandle != null && BackendVersion == Version;

    public Color GetPixel(int x, int y)
    {
        var px = Pixels;
        int i = (y * Width + x) * 4;
        return new Color(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }
        lock (_gate)
        {
            // New pixels are the texture's own now; the source would bring back the old ones.
            _pixels = rgba;
            _source = null;
        }
        Version++;
    }

    /// <summary>Marks the pixels changed after an in-place edit.</summary>
    public void Apply()
    {
        lock (_gate)
        {
            _pixels ??= Load();
            _source = null;
        }
        Version++;
    }

    public static Texture2D Solid(Color c, int size = 4)
    {
        var px = new byte[size * size * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = c.R;
            px[i + 1] = c.G;
            px[i + 2] = c.B;
            px[i + 3] = c.A;
        }
        return new Texture2D(size, size, px, "solid");
    }
}

/// <summary>A region of a texture drawn as one picture.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF? region = null, string name = "")
    {
        Texture = texture;
        Region = region ?? new RectF(0, 0, texture.Width, texture.Height);
        Name = string.IsNullOrEmpty(name) ? texture.Name : name;
    }

    public Texture2D Texture { get; }

    /// <summary>A finer picture of the whole texture, drawn instead where the sprite is shown larger than its pixels.</summary>
    public SpriteDetail? Detail { get; init; }

    /// <summary>Pixel rectangle in the texture (top-left origin).</summary>
    public RectF Region { get; }
    public string Name { get; }
    public float Width => Region.Width;
    public float Height => Region.Height;

    public static Sprite Create(Texture2D texture) => new(texture);
}

/// <summary>An axis-aligned rectangle: X, Y of its minimum corner, width and height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF o)
    {
        float x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        float x1 = Math.Min(XMax, o.XMax), y1 = Math.Min(YMax, o.YMax);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;
}

/// <summary>
/// A finer picture of a sprite for close-ups (the face at four times): pictures are kept at the scale the canvas shows
/// them, and the finer one is made ready in the background the first time a close-up asks for it.
/// </summary>
public sealed class SpriteDetail
{
    private readonly Func<Texture2D> _load;
    private Task<Texture2D>? _task;

    /// <param name="factor">How many times finer than the sprite's own texture the detail is.</param>
    /// <param name="load">Makes the finer texture; runs once, on a worker thread.</param>
    /// <param name="synchronous">Loads on the asking thread (fixed-clock runs, where a frame takes no real time).</param>
    public SpriteDetail(float factor, Func<Texture2D> load, bool synchronous = false)
    {
        Factor = factor;
        _load = load;
        Synchronous = synchronous;
    }

    public float Factor { get; }
    public bool Synchronous { get; }

    /// <summary>The finer texture once it is ready; the first call starts making it.</summary>
    public Texture2D? TryGet()
    {
        if (_task == null)
        {
            _task = Synchronous ? Task.FromResult(Load()) : Task.Run(Load);
        }
        return _task.IsCompletedSuccessfully ? _task.Result : null;
    }

    private Texture2D Load()
    {
        var t = _load();
        // Ready means drawable: the pixels are loaded here, off the frame.
        _ = t.Pixels;
        return t;
    }
}
