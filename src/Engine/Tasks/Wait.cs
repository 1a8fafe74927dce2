namespace CatwalkDuel.Engine;

/// <summary>Something a <see cref="FrameTask"/> can yield. <c>yield return null</c> waits one frame.</summary>
public abstract class WaitInstruction
{
}

/// <summary>Waits until a deadline on the game or real clock.</summary>
public sealed class WaitTime : WaitInstruction
{
    internal WaitTime(double seconds, TimeKind kind)
    {
        Seconds = seconds;
        Kind = kind;
    }

    public double Seconds { get; }
    public TimeKind Kind { get; }
}

/// <summary>Waits until drawing of the current frame is done (frame capture happens here).</summary>
public sealed class WaitEndOfFrame : WaitInstruction
{
    internal static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil : WaitInstruction
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>The waits a task can yield.</summary>
public static class Wait
{
    public static WaitInstruction? Frame => null;
    public static WaitTime Seconds(double seconds) => new(Math.Max(0, seconds), TimeKind.Scaled);
    public static WaitTime RealSeconds(double seconds) => new(Math.Max(0, seconds), TimeKind.Real);
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>
/// An operation that completes on its own (a download, a background scene load).
/// Completion is observed on the main thread; a task yielding it resumes on the first frame after it is done.
/// </summary>
public class AsyncOperation : WaitInstruction
{
    private volatile bool _done;
    private float _progress;

    public bool IsDone => _done;
    public float Progress { get => _done ? 1f : _progress; protected set => _progress = Math.Clamp(value, 0f, 1f); }

    protected internal void MarkDone() => _done = true;
}

/// <summary>Wraps a background .NET task; its result is read on the main thread once done.</summary>
public sealed class TaskOperation<T> : AsyncOperation
{
    private readonly Task<T> _task;

    public TaskOperation(Task<T> task)
    {
        _task = task;
        _task.ContinueWith(_ => MarkDone(), TaskScheduler.Default);
    }

    public bool Succeeded => IsDone && _task.IsCompletedSuccessfully;
    public T? Result => Succeeded ? _task.Result : default;
    public Exception? Error => IsDone ? _task.Exception?.GetBaseException() : null;
}
