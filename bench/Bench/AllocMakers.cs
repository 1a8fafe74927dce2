using System.Globalization;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Bench;

/// <summary>
/// Which parts of a frame allocated on the frame thread, and how much: each part of the frame the engine names (a
/// component's update, a task's step, a tween, a hook, a graphic's drawing, input, render...) is charged the bytes
/// allocated since the part before it ended. Nothing is allocated while nothing is; a frame that allocated lists its
/// makers after it ends.
/// </summary>
internal sealed class AllocMakers : IFrameTracer
{
    private readonly (string Step, object? Who, long Bytes)[] _parts = new (string, object?, long)[256];
    private int _count;
    private long _mark;

    public void Begin()
    {
        _count = 0;
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void After(string step, object? who = null)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now != _mark && _count < _parts.Length)
        {
            _parts[_count++] = (step, who, now - _mark);
        }
        _mark = now;
    }

    /// <summary>Prints the makers of the frame just run, if it allocated.</summary>
    public void Report(int frame)
    {
        for (int i = 0; i < _count; i++)
        {
            var (step, who, bytes) = _parts[i];
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame {frame}: {bytes} bytes in {step} {Name(who)}"));
        }
        Array.Clear(_parts, 0, _count);
        _count = 0;
    }

    private static string Name(object? who) => who switch
    {
        null => "",
        Component c => $"of {c.GetType().Name} on '{c.GameObject.Path}'",
        Tween t => $"on '{t.Owner.Path}'",
        Delegate d => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}",
        _ => who.GetType().Name,
    };
}
