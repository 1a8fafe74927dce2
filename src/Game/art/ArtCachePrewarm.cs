using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>Art being drawn or loaded on background threads; a loading bar can show its progress and wait for it.</summary>
public sealed class ArtCachePrewarm : AsyncOperation
{
    private int _finished;

    internal ArtCachePrewarm(int total)
    {
        Total = total;
    }

    /// <summary>How many pictures this operation makes ready.</summary>
    public int Total { get; }

    /// <summary>How many are ready so far.</summary>
    public int Finished => Volatile.Read(ref _finished);

    internal void Advance()
    {
        int done = Interlocked.Increment(ref _finished);
        Progress = Total == 0 ? 1f : done / (float)Total;
    }

    internal void Complete() => MarkDone();
}
