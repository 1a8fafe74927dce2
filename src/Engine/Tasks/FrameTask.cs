using System.Collections;

namespace CatwalkDuel.Engine;

/// <summary>
/// A cooperative routine owned by a component. It runs at once up to its first wait, then the engine
/// resumes it once per frame on the main thread until it ends, is stopped, or its object goes inactive.
/// </summary>
public sealed class FrameTask
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private double _deadline;
    // Deadline of the timed wait that resumed this step; chained waits start from it so they don't drift.
    private double? _anchor;
    private TimeKind _anchorKind;
    private long _startedFrame = -1;

    /// <summary>
    /// Frame times add up in floating point, so a deadline that falls exactly on a frame can read a hair late;
    /// a wait that is this close to done counts as done.
    /// </summary>
    internal const double DeadlineTolerance = 1e-5;

    internal FrameTask(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Cancel()
    {
        IsRunning = false;
        _stack.Clear();
        Owner.Tasks.Remove(this);
    }

    internal bool WaitsForEndOfFrame => _wait is WaitEndOfFrame;

    internal void FirstStep()
    {
        // Started between frames (start-up, a test): the next frame is the one it waits for.
        var engine = Owner.Engine;
        _startedFrame = engine.InFrame ? engine.Time.FrameCount : -1;
        Step();
    }

    /// <summary>Called by the scheduler in the update phase.</summary>
    internal void Tick(GameTime time, bool endOfFrame)
    {
        if (!IsRunning)
        {
            return;
        }
        if (Owner.IsDestroyed || !Owner.GameObject.ActiveInHierarchy)
        {
            Cancel();
            return;
        }
        // Started during this frame: resume from the next one.
        if (_startedFrame == time.FrameCount && !endOfFrame)
        {
            return;
        }
        switch (_wait)
        {
            case WaitEndOfFrame:
                if (!endOfFrame)
                {
                    return;
                }
                break;
            case WaitTime t:
                if (endOfFrame || time.Now(t.Kind) + DeadlineTolerance < _deadline)
                {
                    return;
                }
                _anchor = _deadline;
                _anchorKind = t.Kind;
                break;
            case WaitUntil u:
                if (endOfFrame || !ConditionHolds(u))
                {
                    return;
                }
                break;
            case AsyncOperation op:
                if (endOfFrame || !op.IsDone)
                {
                    return;
                }
                break;
            case IEnumerator:
                return; // nested routine drives itself through the stack
            default:
                if (endOfFrame)
                {
                    return;
                }
                break;
        }
        Step();
    }

    // A throwing condition ends its task like a throwing routine does, instead of the frame.
    private bool ConditionHolds(WaitUntil u)
    {
        try
        {
            return u.Condition();
        }
        catch (Exception ex)
        {
            Owner.Engine.ReportException(Owner, "task condition", ex);
            Cancel();
            return false;
        }
    }

    private void Step()
    {
        var engine = Owner.Engine;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                engine.ReportException(Owner, "task", ex);
                Cancel();
                return;
            }
            if (!IsRunning)
            {
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            if (y is FrameTask other)
            {
                y = Ends(other);
            }
            _wait = y;
            if (y is WaitTime t)
            {
                double start = _anchor.HasValue && _anchorKind == t.Kind ? _anchor.Value : engine.Time.Now(t.Kind);
                _deadline = start + t.Seconds;
            }
            _anchor = null;
            return;
        }
    }

    // Its own method: a lambda in the loop would have its captured task allocated at every step, whatever was yielded.
    private static WaitUntil Ends(FrameTask other) => Wait.Until(() => !other.IsRunning);

    private void Finish()
    {
        IsRunning = false;
        Owner.Tasks.Remove(this);
    }
}

/// <summary>Resumes the tasks that were waiting when the frame began.</summary>
internal sealed class FrameScheduler
{
    private readonly List<FrameTask> _tasks = new();
    private FrameTask[] _buffer = Array.Empty<FrameTask>();

    internal void Add(FrameTask task) => _tasks.Add(task);

    internal int Count => _tasks.Count;

    internal void Run(GameTime time, bool endOfFrame)
    {
        if (_tasks.Count == 0)
        {
            return;
        }
        // Only the tasks waiting when the pass began; tasks they start join next frame. The buffer is reused.
        int count = _tasks.Count;
        if (_buffer.Length < count)
        {
            _buffer = new FrameTask[Math.Max(count, _buffer.Length * 2)];
        }
        _tasks.CopyTo(_buffer);
        for (int i = 0; i < count; i++)
        {
            var t = _buffer[i];
            if (!endOfFrame || t.WaitsForEndOfFrame)
            {
                t.Tick(time, endOfFrame);
                t.Owner.Engine.Tracer?.After("task", t.Owner);
            }
        }
        Array.Clear(_buffer, 0, count);
        _tasks.RemoveAll(static t => !t.IsRunning);
    }
}
