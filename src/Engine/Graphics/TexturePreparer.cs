namespace CatwalkDuel.Engine;

/// <summary>
/// Before a frame is drawn, loads on all cores the pixels of every texture it shows for the first time, so a new
/// scene's first frame (or a panel's first showing) does not read its pictures from disk one after another. Hidden
/// pictures are not touched: they load and upload when they first show.
/// </summary>
internal sealed class TexturePreparer
{
    private static readonly RectF Canvas = new(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);

    private readonly List<Texture2D> _missing = new();

    /// <summary>How many textures the last frame had to load.</summary>
    public int LastLoaded { get; private set; }

    public void Run(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (cmd.Texture is { } t && !t.HasPixels && !t.IsUploaded && WillDraw(cmd) && !_missing.Contains(t))
            {
                _missing.Add(t);
            }
        }
        LastLoaded = _missing.Count;
        if (_missing.Count > 1)
        {
            Parallel.For(0, _missing.Count, i => _ = _missing[i].Pixels);
        }
        _missing.Clear();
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
