namespace CatwalkDuel.Engine;

/// <summary>
/// Before a frame is drawn, loads on all cores the pixels of every texture it shows for the first time, so a new
/// scene's first frame (or a panel's first showing) does not read its pictures from disk one after another. Hidden
/// pictures are not touched: they load and upload when they first show.
/// </summary>
internal sealed class TexturePreparer
{
    private readonly List<Texture2D> _missing = new();

    /// <summary>How many textures the last frame had to load.</summary>
    public int LastLoaded { get; private set; }

    public void Run(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Texture is { } t && !t.HasPixels && !t.IsUploaded && !_missing.Contains(t))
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
}
