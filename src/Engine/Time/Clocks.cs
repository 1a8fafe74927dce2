using System.Diagnostics;

namespace CatwalkDuel.Engine;

/// <summary>Where real time comes from. The desktop uses a stopwatch; tests use <see cref="ManualClockSource"/>.</summary>
public interface IClockSource
{
    /// <summary>Seconds since an arbitrary origin, never decreasing.</summary>
    double Now { get; }
}

public sealed class StopwatchClockSource : IClockSource
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that only moves when told to; the headless host advances it one fixed step per frame.</summary>
public sealed class ManualClockSource : IClockSource
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds));
        }
        Now += seconds;
    }
}

/// <summary>Which of the two frame clocks a wait or tween runs on.</summary>
public enum TimeKind
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Scaled,
    /// <summary>Real time: runs whatever the time scale.</summary>
    Real,
}

/// <summary>
/// Frame time, frozen once per frame so every reader in a frame sees the same values.
/// Game time advances by real frame time × <see cref="TimeScale"/>.
/// </summary>
public sealed class GameTime
{
    private readonly IClockSource _source;
    private double _lastSource;
    private bool _begun;

    /// <summary>A long stall (a debugger, a dragged window) counts as at most this much game time.</summary>
    public const double MaxFrameTime = 0.25;

    public GameTime(IClockSource source)
    {
        _source = source;
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time at the start of this frame (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Real time at the start of this frame.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public double Now(TimeKind kind) => kind == TimeKind.Scaled ? Time : RealTime;

    internal void BeginFrame()
    {
        double now = _source.Now;
        if (!_begun)
        {
            _begun = true;
            _lastSource = now;
        }
        double dt = Math.Clamp(now - _lastSource, 0, MaxFrameTime);
        _lastSource = now;
        UnscaledDeltaTime = (float)dt;
        RealTime += dt;
        double scaled = dt * Math.Max(0f, TimeScale);
        DeltaTime = (float)scaled;
        Time += scaled;
    }

    internal void EndFrame() => FrameCount++;
}
