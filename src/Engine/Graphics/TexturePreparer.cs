using System.Diagnostics;

namespace CatwalkDuel.Engine;

/// <summary>
/// Hands a newly built scene's textures to the renderer a few at a time after each frame, hidden ones included, so
/// a panel or badge shown later is already on the GPU instead of stalling the frame that first draws it.
/// </summary>
internal sealed class TexturePreparer
{
    private readonly Queue<Texture2D> _queue = new();
    private readonly HashSet<Texture2D> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly Func<long> _now;

    /// <param name="now">Timestamps in <see cref="Stopwatch.Frequency"/> units; the stopwatch unless a test steps it.</param>
    public TexturePreparer(Func<long>? now = null) => _now = now ?? Stopwatch.GetTimestamp;

    /// <summary>Time spent preparing after a frame; at least one texture goes each frame however long it takes.</summary>
    public TimeSpan BudgetPerFrame { get; set; } = TimeSpan.FromMilliseconds(4);

    public int Pending => _queue.Count;

    /// <summary>Replaces the queue by every image's texture in the world, active or not, in hierarchy order.</summary>
    public void QueueWorld(World world)
    {
        Clear();
        foreach (var image in world.FindAll<Image>(includeInactive: true))
        {
            if (image.Sprite?.Texture is { } tex && _queued.Add(tex))
            {
                _queue.Enqueue(tex);
            }
        }
    }

    public void Clear()
    {
        _queue.Clear();
        _queued.Clear();
    }

    /// <summary>Prepares queued textures until the budget is spent; a failing backend is logged and the rest dropped.</summary>
    public void Run(IRenderer renderer, ILog log)
    {
        if (_queue.Count == 0)
        {
            return;
        }
        long start = _now();
        long budget = (long)(BudgetPerFrame.TotalSeconds * Stopwatch.Frequency);
        try
        {
            do
            {
                renderer.Prepare(_queue.Dequeue());
            }
            while (_queue.Count > 0 && _now() - start < budget);
        }
        catch (Exception ex)
        {
            // Drawing uploads on first use anyway; only the head start is lost.
            log.Error($"Preparing textures ahead of drawing failed: {ex.Message}");
            _queue.Clear();
        }
        if (_queue.Count == 0)
        {
            _queued.Clear();
        }
    }
}
