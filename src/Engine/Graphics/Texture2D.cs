namespace CatwalkDuel.Engine;

/// <summary>
/// Writes a picture's straight-alpha RGBA into <paramref name="destination"/> (exactly width × height × 4 bytes);
/// false when it cannot, and then nothing written counts.
/// </summary>
public delegate bool PixelFill(Span<byte> destination);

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
    private PixelFill? _fill;

    // Pixels read ahead on a worker for the next upload, which takes them; wanted from the moment the frame asks for
    // them until they are read or no longer needed.
    private UploadPixels? _ahead;
    private bool _aheadWanted;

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
    /// <paramref name="fill"/>, when given, writes the same pixels into a buffer an upload provides (memory the
    /// collector never sees); when it cannot, the upload reads <paramref name="source"/>.
    /// </summary>
    public static Texture2D FromSource(int width, int height, Func<byte[]?> source, string name = "", PixelFill? fill = null) =>
        new(width, height, source, name, fill);

    private Texture2D(int width, int height, Func<byte[]?> source, string name, PixelFill? fill)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        _source = source;
        _fill = fill;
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

    /// <summary>
    /// The pixels for one upload, which the caller disposes once the backend has its copy: those read ahead, the
    /// kept ones, or a read that keeps nothing (into native memory when the texture has a fill).
    /// </summary>
    internal UploadPixels TakeForUpload()
    {
        lock (_gate)
        {
            _aheadWanted = false;
            if (_ahead is { } ahead)
            {
                _ahead = null;
                return ahead;
            }
            return _pixels is { } kept ? new UploadPixels(kept) : ReadForUpload();
        }
    }

    /// <summary>Marks the texture as one a worker is to read ahead for its upload (see <see cref="ReadAhead"/>).</summary>
    internal void WantAhead()
    {
        lock (_gate)
        {
            _aheadWanted = _pixels == null && _ahead == null;
        }
    }

    /// <summary>
    /// On a worker: reads the pixels for the coming upload if they are still wanted; <paramref name="taken"/> runs when
    /// the upload takes them (or they are dropped). False when there was nothing to read.
    /// </summary>
    internal bool ReadAhead(Action taken, IUploadPreparer? prepare = null)
    {
        lock (_gate)
        {
            if (!_aheadWanted)
            {
                return false;
            }
            _aheadWanted = false;
            // A preparer that builds its copy in place gets the room for it behind the pixels.
            var read = ReadForUpload(prepare?.PreparedBytes(Width, Height) ?? 0);
            // Under the gate: an upload that comes for it meanwhile waits for the prepared copy rather than redo it.
            _ahead = prepare != null ? prepare.Prepare(this, read) : read;
            _ahead.Taken = taken;
            return true;
        }
    }

    /// <summary>Drops pixels read ahead that no upload took (the frame did not draw the texture after all).</summary>
    internal void DropAhead()
    {
        UploadPixels? ahead;
        lock (_gate)
        {
            _aheadWanted = false;
            ahead = _ahead;
            _ahead = null;
        }
        ahead?.Dispose();
    }

    private unsafe UploadPixels ReadForUpload(long room = 0)
    {
        if (_fill != null)
        {
            int length = Width * Height * 4;
            var native = UploadPixels.Allocate(length, (int)Math.Max(room, length));
            bool filled = false;
            try
            {
                filled = _fill(native.Writable);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // As the source: the filler logs its own failures, and the source below has its say.
            }
            if (filled)
            {
                NoteOpacity(native.Span);
                return native;
            }
            native.Dispose();
        }
        return new UploadPixels(Load());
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

    private void NoteOpacity(ReadOnlySpan<byte> px) => Volatile.Write(ref _opacity, Version << 1 | (AllOpaque(px) ? 1 : 0));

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
            _fill = null;
        }
        DropAhead();
        Version++;
    }

    /// <summary>Marks the pixels changed after an in-place edit.</summary>
    public void Apply()
    {
        lock (_gate)
        {
            _pixels ??= Load();
            _source = null;
            _fill = null;
        }
        DropAhead();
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

/// <summary>
/// Pixels read for one upload. Native ones are freed on <see cref="Dispose"/>, the moment the backend has its copy,
/// so a picture's megabytes never wait as garbage for the next collection; managed ones are the texture's own or
/// left to the collector.
/// </summary>
internal sealed unsafe class UploadPixels : IDisposable
{
    private readonly byte[]? _managed;
    private byte* _native;
    private readonly int _length;
    private readonly int _capacity;

    public UploadPixels(byte[] managed)
    {
        _managed = managed;
        _length = managed.Length;
        _capacity = _length;
    }

    private UploadPixels(byte* native, int length, int capacity)
    {
        _native = native;
        _length = length;
        _capacity = capacity;
    }

    /// <summary>Uninitialised native memory, every byte of which the filler writes.</summary>
    /// <param name="preparedFrom">The straight pixels a prepared copy is made from (see <see cref="IsPrepared"/>).</param>
    public static UploadPixels Allocate(int length, UploadPixels? preparedFrom = null) =>
        new((byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)length), length, length)
        {
            IsPrepared = preparedFrom != null,
            LeftGarbage = preparedFrom?.IsManaged ?? false,
        };

    /// <summary>
    /// Uninitialised native memory for <paramref name="length"/> bytes of pixels with room behind them up to
    /// <paramref name="capacity"/> bytes, where a preparer can build its copy in place (see <see cref="TakeAsPrepared"/>).
    /// </summary>
    public static UploadPixels Allocate(int length, int capacity) =>
        new((byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)capacity), length, capacity);

    /// <summary>Bytes of native memory behind the pixels, room included; none for managed pixels.</summary>
    public int Capacity => _native != null ? _capacity : 0;

    /// <summary>The whole native block, room included.</summary>
    internal Span<byte> Room => new(_native, Capacity);

    /// <summary>
    /// This block as the prepared copy built in it, its first <paramref name="length"/> bytes; this one is left empty.
    /// </summary>
    internal UploadPixels TakeAsPrepared(int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, Capacity);
        var prepared = new UploadPixels(_native, length, _capacity) { IsPrepared = true };
        _native = null;
        return prepared;
    }

    public ReadOnlySpan<byte> Span => _managed ?? (_native != null ? new ReadOnlySpan<byte>(_native, _length) : throw new ObjectDisposedException(nameof(UploadPixels)));

    internal Span<byte> Writable => new(_native, _length);

    /// <summary>Whether the pixels are a managed array (garbage after the upload unless the texture keeps them).</summary>
    public bool IsManaged => _managed != null;

    /// <summary>Already in the form the backend uploads (see <see cref="IUploadPreparer"/>), not straight pixels.</summary>
    public bool IsPrepared { get; private init; }

    /// <summary>Prepared from a managed read, which is garbage now.</summary>
    public bool LeftGarbage { get; private init; }

    public int Length => _length;

    // Blocks from here up are freed on a worker.
    private const int FreeAsideBytes = 1 << 20;

    /// <summary>Runs once when the pixels are done with: a read-ahead's slot comes free.</summary>
    internal Action? Taken { get; set; }

    public void Dispose()
    {
        if (_native != null)
        {
            if (_capacity >= FreeAsideBytes)
            {
                // A block this big is its own mapping: giving it back costs the frame thread a millisecond or more.
                ThreadPool.UnsafeQueueUserWorkItem(static p => System.Runtime.InteropServices.NativeMemory.Free((void*)p), (nint)_native, preferLocal: false);
            }
            else
            {
                System.Runtime.InteropServices.NativeMemory.Free(_native);
            }
            _native = null;
        }
        var taken = Taken;
        Taken = null;
        taken?.Invoke();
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
