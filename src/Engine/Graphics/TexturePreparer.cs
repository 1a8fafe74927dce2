namespace CatwalkDuel.Engine;

/// <summary>
/// Before a frame is drawn, starts loading on worker threads the pixels of every texture it shows for the first time,
/// so a new scene's first frame (or a panel's first showing) does not read its pictures from disk one after another.
/// Hidden pictures are not touched: they load and upload when they first show.
/// </summary>
/// <remarks>
/// A backend that keeps no copies of its own reads the pixels while it draws: all of them load at once, on all cores,
/// and stay. One that uploads (<see cref="IRenderer.UploadsTextures"/>) takes each picture's pixels once, in draw
/// order, and lets them go: the workers then read only a few pictures ahead of the upload, so the frame holds a few
/// pictures' pixels at any moment instead of the whole scene's.
/// </remarks>
internal sealed class TexturePreparer
{
    private static readonly RectF Canvas = new(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);

    /// <summary>Pictures read ahead of the upload at most at once.</summary>
    public const int AheadCount = 4;

    /// <summary>Bytes of pixels read ahead at most at once, unless a single picture is larger.</summary>
    public const long AheadBytes = 16L << 20;

    private readonly List<Texture2D> _missing = new();
    private readonly List<Texture2D> _streamed = new();
    // Read before the frame that draws them was laid out (see ReadEarly); the frame after next lets go of them.
    private readonly List<Texture2D> _early = new();
    private readonly List<Texture2D> _earlyDrawn = new();
    private readonly object _gate = new();
    private int _next;
    private int _inFlight;
    private long _inFlightBytes;
    private long _peakAheadBytes;
    private IUploadPreparer? _prepare;

    /// <summary>How many textures the last frame had to load.</summary>
    public int LastLoaded { get; private set; }

    /// <summary>Most bytes of pixels held read ahead (or being read) at once, this run.</summary>
    public long PeakAheadBytes => Interlocked.Read(ref _peakAheadBytes);

    /// <param name="prepare">The backend's step from pixels to what it uploads, run on the workers after each read.</param>
    public void Run(DrawList list, bool uploads = false, IUploadPreparer? prepare = null)
    {
        _prepare = prepare;
        EndStream();
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (cmd.Texture is { } t && !t.HasPixels && !t.IsUploaded && WillDraw(cmd) && !_missing.Contains(t))
            {
                _missing.Add(t);
            }
        }
        LastLoaded = _missing.Count;
        TakeEarly();
        if (uploads && _missing.Count > 0)
        {
            Stream();
        }
        else if (_missing.Count > 1)
        {
            Parallel.For(0, _missing.Count, i => _ = _missing[i].Pixels);
        }
        _missing.Clear();
    }

    /// <summary>
    /// Starts reading a picture the coming frame is sure to draw (a new scene's backdrop, say) while the scene is still
    /// being built and laid out, so its upload need not wait for it. Counts against the read-ahead bounds as any
    /// other; a frame that does not draw it lets it go. Only for a backend that uploads.
    /// </summary>
    public void ReadEarly(Texture2D t, IUploadPreparer? prepare)
    {
        if (t.HasPixels || t.IsUploaded)
        {
            return;
        }
        long bytes = prepare?.PreparedBytes(t.Width, t.Height) ?? (long)t.Width * t.Height * 4;
        lock (_gate)
        {
            if (_early.Contains(t) || _streamed.Contains(t))
            {
                return;
            }
            _early.Add(t);
            t.WantAhead();
            _inFlight++;
            _inFlightBytes += bytes;
            _peakAheadBytes = Math.Max(_peakAheadBytes, _inFlightBytes);
        }
        ThreadPool.UnsafeQueueUserWorkItem(static s => s.Preparer.Read(s.Texture, s.Bytes, s.Prepare), (Preparer: this, Texture: t, Bytes: bytes, Prepare: prepare), preferLocal: false);
    }

    /// <summary>
    /// Early reads this frame draws are under way already: they leave the missing list (asking for them again would wait
    /// for a read in progress), and the next frame lets go of whatever of them was not taken. The rest go now.
    /// </summary>
    private void TakeEarly()
    {
        Texture2D[] early;
        lock (_gate)
        {
            if (_early.Count == 0)
            {
                return;
            }
            early = _early.ToArray();
            _early.Clear();
        }
        foreach (var t in early)
        {
            if (_missing.Remove(t))
            {
                _earlyDrawn.Add(t);
            }
            else
            {
                t.DropAhead();
            }
        }
    }

    private void Stream()
    {
        lock (_gate)
        {
            _streamed.AddRange(_missing);
            _next = 0;
            foreach (var t in _streamed)
            {
                t.WantAhead();
            }
            Dispatch();
        }
    }

    /// <summary>Starts reads in draw order while the bounds allow (under the gate).</summary>
    private void Dispatch()
    {
        while (_next < _streamed.Count && _inFlight < AheadCount)
        {
            var t = _streamed[_next];
            // What waits for the upload is counted: the prepared copy when the backend prepares one.
            long bytes = _prepare?.PreparedBytes(t.Width, t.Height) ?? (long)t.Width * t.Height * 4;
            if (_inFlight > 0 && _inFlightBytes + bytes > AheadBytes)
            {
                return;
            }
            _next++;
            _inFlight++;
            _inFlightBytes += bytes;
            _peakAheadBytes = Math.Max(_peakAheadBytes, _inFlightBytes);
            ThreadPool.UnsafeQueueUserWorkItem(static s => s.Preparer.Read(s.Texture, s.Bytes, s.Prepare), (Preparer: this, Texture: t, Bytes: bytes, Prepare: _prepare), preferLocal: false);
        }
    }

    private void Read(Texture2D t, long bytes, IUploadPreparer? prepare)
    {
        bool read = false;
        try
        {
            // The slot comes free when the upload takes the pixels; until then they count against the bounds.
            read = t.ReadAhead(() => Done(bytes), prepare);
        }
        finally
        {
            if (!read)
            {
                // Taken or dropped before its turn came: the upload read it itself.
                Done(bytes);
            }
        }
    }

    private void Done(long bytes)
    {
        lock (_gate)
        {
            _inFlight--;
            _inFlightBytes -= bytes;
            Dispatch();
        }
    }

    /// <summary>Drops what the last frame read ahead but did not draw, and stops reading for it.</summary>
    private void EndStream()
    {
        foreach (var t in _earlyDrawn)
        {
            t.DropAhead();
        }
        _earlyDrawn.Clear();
        Texture2D[] last;
        lock (_gate)
        {
            if (_streamed.Count == 0)
            {
                return;
            }
            last = _streamed.ToArray();
            _streamed.Clear();
            _next = 0;
        }
        foreach (var t in last)
        {
            t.DropAhead();
        }
    }

    /// <summary>
    /// Whether the backend draws the command: one it skips (clipped away, as a list's tiles scrolled out of view, or
    /// fully transparent) would keep the pixels loaded for it, as no upload lets go of them.
    /// </summary>
    private static bool WillDraw(DrawCommand cmd)
    {
        if (cmd.VertexCount < 3 || cmd.Tint.A == 0)
        {
            return false;
        }
        if (cmd.Clip is not RectF clip)
        {
            return true;
        }
        var visible = clip.Intersect(Canvas);
        return visible.Width > 0 && visible.Height > 0;
    }
}

/// <summary>
/// A backend's work between a picture's straight pixels and its upload (a premultiplied mipmap chain, say), run by the
/// read-ahead workers so the frame thread only hands the result to the driver.
/// </summary>
internal interface IUploadPreparer
{
    /// <summary>Bytes the prepared copy of a picture this size takes.</summary>
    long PreparedBytes(int width, int height);

    /// <summary>The prepared copy of <paramref name="straight"/>, which it disposes; marked <see cref="UploadPixels.IsPrepared"/>.</summary>
    UploadPixels Prepare(Texture2D texture, UploadPixels straight);
}
