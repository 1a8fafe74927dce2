namespace CatwalkDuel.Engine;

/// <summary>
/// A value animated over a duration, owned by an object: it ends quietly (no callback) when the object is destroyed.
/// Progress is measured from an absolute start time on its clock, so frame jitter never accumulates.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private double _start;
    private bool _completed;

    internal Tween(GameObject owner, float duration, Action<float> apply, TweenRunner runner)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
        _apply = apply;
        Runner = runner;
    }

    internal TweenRunner Runner { get; }
    public GameObject Owner { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public TimeKind TimeKind { get; private set; } = TimeKind.Scaled;
    public bool IsActive { get; private set; } = true;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, for UI that must animate while the game is paused.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        TimeKind = ignore ? TimeKind.Real : TimeKind.Scaled;
        _start = Runner.Time.Now(TimeKind);
        return this;
    }

    /// <summary>Called exactly once when the tween reaches its end value.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    public void Cancel() => IsActive = false;

    internal void Begin()
    {
        _start = Runner.Time.Now(TimeKind);
        _apply(Easing.Apply(Ease, 0f));
    }

    internal void Step()
    {
        if (!IsActive || _completed)
        {
            return;
        }
        if (Owner.IsDestroyed)
        {
            IsActive = false;
            return;
        }
        double elapsed = Runner.Time.Now(TimeKind) - _start;
        float t = Duration <= 0 ? 1f : (float)(elapsed / Duration);
        if (t >= 1f || elapsed + FrameTask.DeadlineTolerance >= Duration)
        {
            _completed = true;
            IsActive = false;
            _apply(1f);
            _onComplete?.Invoke();
            return;
        }
        _apply(Easing.Apply(Ease, t));
    }
}

/// <summary>Steps every live tween once per frame, after the tasks.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private Tween[] _buffer = Array.Empty<Tween>();
    private readonly GameEngine _engine;

    internal TweenRunner(GameEngine engine) => _engine = engine;

    internal GameTime Time => _engine.Time;
    public int Count => _tweens.Count;

    /// <summary>Creates a tween whose <paramref name="applyEased"/> receives the eased progress 0..1.</summary>
    public Tween Start(GameObject owner, float duration, Action<float> applyEased)
    {
        var tween = new Tween(owner, duration, applyEased, this);
        _tweens.Add(tween);
        tween.Begin();
        return tween;
    }

    internal void Step()
    {
        if (_tweens.Count == 0)
        {
            return;
        }
        // Tweens started by a callback during the pass wait for the next frame; the buffer is reused.
        int count = _tweens.Count;
        if (_buffer.Length < count)
        {
            _buffer = new Tween[Math.Max(count, _buffer.Length * 2)];
        }
        _tweens.CopyTo(_buffer);
        for (int i = 0; i < count; i++)
        {
            var t = _buffer[i];
            try
            {
                t.Step();
            }
            catch (Exception ex)
            {
                t.Cancel();
                _engine.ReportException(t.Owner, "tween", ex);
            }
            _engine.Tracer?.After("tween", t);
        }
        Array.Clear(_buffer, 0, count);
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Ends, without callbacks, the tweens of objects destroyed this frame.</summary>
    internal void DropDestroyedOwners()
    {
        if (_tweens.Count > 0)
        {
            _tweens.RemoveAll(static t =>
            {
                if (!t.Owner.IsDestroyed)
                {
                    return false;
                }
                t.Cancel();
                return true;
            });
        }
    }

    internal void RemoveFor(GameObject go)
    {
        foreach (var t in _tweens)
        {
            if (t.Owner == go)
            {
                t.Cancel();
            }
        }
    }

    /// <summary>Cancels the object's tweens without their callbacks.</summary>
    public void CancelAll(GameObject go) => RemoveFor(go);
}
