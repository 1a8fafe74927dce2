using RlTexture = Raylib_cs.Texture2D;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// The GPU copies of the game's textures and what they cost. A copy is made on a texture's first draw, or again when
/// its pixels changed, and goes when the game drops the texture, when a scene change leaves it undrawn, or when the
/// copies outgrow <see cref="BudgetBytes"/>: then the least recently drawn go first, never one drawn in the last
/// <see cref="KeepDrawnFrames"/> frames. A texture that lost its copy uploads again on its next draw, from its pixels
/// or its source, as after a scene change. A texture that can have its pixels back from its source lets go of them
/// once uploaded: the GPU copy is the one drawn.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    /// <summary>Makes the GPU copy of straight-alpha pixels; a copy with id 0 means the driver refused it.</summary>
    public delegate RlTexture Loader(Texture2D texture, UploadPixels pixels);

    private const int SweepEveryFrames = 600;

    // Pixels read or let go for an upload are garbage once the driver has its copy. Opening a list makes megabytes of
    // them; without a collection they pile up in the large object heap for minutes.
    private const long GarbagePerCollect = 16L << 20;

    private readonly Loader _load;
    private readonly Action<RlTexture> _unload;
    private readonly List<Copy> _copies = new();
    private long _garbage;
    // Until this frame nothing over the budget can be let go: every copy was drawn too recently.
    private int _nextBudgetCheck;
    private int _keepMark;

    public GpuTextures(Loader load, Action<RlTexture> unload)
    {
        _load = load;
        _unload = unload;
    }

    /// <summary>
    /// Bytes of GPU copies (mipmaps included) beyond which the least recently drawn are let go. A frame that draws
    /// more than this keeps all it draws.
    /// </summary>
    public long BudgetBytes { get; set; } = 64L << 20;

    /// <summary>A copy drawn in this many recent frames is never let go for the budget (a list shown a moment ago).</summary>
    public int KeepDrawnFrames { get; set; } = 120;

    /// <summary>Frames ended so far.</summary>
    public int Frame { get; private set; }

    public int Count => _copies.Count;

    /// <summary>Bytes the copies take on the GPU side, mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>Copies let go of to keep within the budget, this run.</summary>
    public int Evicted { get; private set; }

    /// <summary>Uploads this run, first ones and those of textures that came back.</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// The GPU texture id to draw <paramref name="tex"/> with, uploading it when it has no current copy; 0 when the
    /// driver refused a first upload. Marks the copy drawn this frame.
    /// </summary>
    public uint Draw(Texture2D tex)
    {
        var copy = tex.BackendHandle as Copy;
        if (copy != null && tex.BackendVersion == tex.Version)
        {
            copy.LastDrawn = Frame;
            return copy.Texture.Id;
        }
        long bytes = MipChain.TotalBytes(tex.Width, tex.Height, 4);
        if (Bytes + bytes > BudgetBytes)
        {
            // Room first: a list opened makes its copies while those of the list before are still held.
            KeepWithinBudget(BudgetBytes - bytes);
        }
        if (_garbage > GarbagePerCollect)
        {
            // A new scene's first frame uploads tens of megabytes: the pixels of the pictures already up go before
            // the next copy is made, rather than all at once after the frame.
            CollectGarbage();
        }
        bool hadPixels = tex.HasPixels;
        RlTexture t;
        bool managed;
        using (var pixels = tex.TakeForUpload())
        {
            managed = pixels.IsManaged || pixels.LeftGarbage;
            t = _load(tex, pixels);
        }
        if (t.Id == 0)
        {
            return copy?.Texture.Id ?? 0;
        }
        Uploads++;
        if (copy == null)
        {
            copy = new Copy(new WeakReference<Texture2D>(tex)) { Texture = t, Bytes = bytes };
            tex.BackendHandle = copy;
            _copies.Add(copy);
        }
        else
        {
            // A changed texture: every level changes, so it gets a new copy.
            _unload(copy.Texture);
            Bytes -= copy.Bytes;
            copy.Texture = t;
            copy.Bytes = bytes;
        }
        Bytes += bytes;
        copy.LastDrawn = Frame;
        tex.BackendVersion = tex.Version;
        // Pixels read into native memory for the upload are already freed.
        if ((managed && !hadPixels) | tex.ReleasePixels())
        {
            _garbage += (long)tex.Width * tex.Height * 4;
        }
        return t.Id;
    }

    /// <summary>
    /// Lets go of every copy but those of <paramref name="kept"/>, whenever they were last drawn (a scene change).
    /// The kept ones' draw times stay as they are, so the budget still sees when each was really drawn.
    /// </summary>
    public void KeepOnly(IReadOnlyList<Texture2D?> kept)
    {
        _keepMark++;
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i] is { BackendHandle: Copy copy } tex && tex.BackendVersion == tex.Version)
            {
                copy.KeepMark = _keepMark;
            }
        }
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            if (_copies[i].KeepMark != _keepMark)
            {
                LetGo(i);
            }
        }
    }

    /// <summary>After each frame: keeps the copies within the budget and frees those of dropped textures now and then.</summary>
    public void EndFrame()
    {
        if (Bytes > BudgetBytes && Frame >= _nextBudgetCheck)
        {
            KeepWithinBudget(BudgetBytes);
        }
        if (_garbage > GarbagePerCollect)
        {
            CollectGarbage();
        }
        if (++Frame % SweepEveryFrames == 0)
        {
            Sweep();
        }
    }

    // A frame that uploaded this much already took long; the few milliseconds of a collection that also gives the
    // freed regions back keep a long run flat, where a background one left them committed.
    private void CollectGarbage()
    {
        _garbage = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Lets go of the least recently drawn copies, oldest first, until the rest fit in <paramref name="budget"/> or all are recent.</summary>
    private void KeepWithinBudget(long budget)
    {
        while (Bytes > budget)
        {
            int oldest = -1;
            for (int i = 0; i < _copies.Count; i++)
            {
                if (oldest < 0 || _copies[i].LastDrawn < _copies[oldest].LastDrawn)
                {
                    oldest = i;
                }
            }
            if (oldest < 0 || Frame - _copies[oldest].LastDrawn < KeepDrawnFrames)
            {
                // What is left was drawn lately; the oldest of it may go once it is old enough.
                _nextBudgetCheck = oldest < 0 ? Frame + 1 : _copies[oldest].LastDrawn + KeepDrawnFrames;
                return;
            }
            LetGo(oldest);
            Evicted++;
        }
    }

    /// <summary>Frees the copies of textures the game has dropped.</summary>
    public void Sweep()
    {
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            if (!_copies[i].Owner.TryGetTarget(out _))
            {
                LetGo(i);
            }
        }
    }

    /// <summary>
    /// Frees the copies of textures the last <paramref name="frames"/> frames did not draw although the game still
    /// holds them (a scene change): the art library keeps every picture it made, so without this each scene visited
    /// would keep its pictures on the GPU for the rest of the run.
    /// </summary>
    public void LetGoOfUndrawn(int frames)
    {
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            if (Frame - _copies[i].LastDrawn > frames)
            {
                LetGo(i);
            }
        }
    }

    private void LetGo(int index)
    {
        var copy = _copies[index];
        _unload(copy.Texture);
        Bytes -= copy.Bytes;
        if (copy.Owner.TryGetTarget(out var tex) && tex.BackendHandle == copy)
        {
            tex.BackendHandle = null;
            tex.BackendVersion = -1;
        }
        // Order does not matter: the budget picks by last draw.
        _copies[index] = _copies[^1];
        _copies.RemoveAt(_copies.Count - 1);
    }

    public void Dispose()
    {
        for (int i = _copies.Count - 1; i >= 0; i--)
        {
            LetGo(i);
        }
    }

    private sealed class Copy(WeakReference<Texture2D> owner)
    {
        public WeakReference<Texture2D> Owner { get; } = owner;
        public RlTexture Texture;
        public long Bytes;
        public int LastDrawn;
        public int KeepMark;
    }
}
