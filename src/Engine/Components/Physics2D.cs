using System.Numerics;

namespace CatwalkDuel.Engine.Components;

/// <summary>
/// Per-engine trigger bookkeeping: once a frame (an engine frame hook) it compares the world boxes of all
/// active, enabled colliders and reports overlaps that involve a trigger to both sides.
/// </summary>
public sealed class Physics2D
{
    private readonly GameEngine _engine;
    private readonly List<BoxCollider2D> _colliders = new();
    private HashSet<(BoxCollider2D A, BoxCollider2D B)> _touching = new();
    private HashSet<(BoxCollider2D A, BoxCollider2D B)> _next = new();
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> _order = new();
    private readonly List<(BoxCollider2D C, RectF Box)> _live = new();
    private int _nextId;

    private Physics2D(GameEngine engine) => _engine = engine;

    /// <summary>The engine's instance, created and hooked into the frame on first use.</summary>
    public static Physics2D EnsureInstalled(GameEngine engine)
    {
        var p = engine.TryGetService<Physics2D>();
        if (p == null)
        {
            p = new Physics2D(engine);
            engine.SetService(p);
            engine.FrameHooks.Add(p.Step);
        }
        return p;
    }

    /// <summary>A canvas pointer position mapped to world units on the plane at depth <paramref name="z"/>.</summary>
    public static Vector2 PointerWorldPosition(GameEngine engine, float z = 0) =>
        Projection.ToWorld(engine.Events.PointerPosition, z);

    public int ColliderCount => _colliders.Count;

    internal int Register(BoxCollider2D c)
    {
        _colliders.Add(c);
        return ++_nextId;
    }

    internal void Unregister(BoxCollider2D c) => _colliders.Remove(c);

    /// <summary>Finds this frame's overlaps and sends exit, then enter, then stay calls.</summary>
    internal void Step()
    {
        // Every frame: the lists are kept, so a steady frame allocates nothing.
        var live = _live;
        live.Clear();
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                live.Add((c, c.WorldBounds));
            }
        }
        _next.Clear();
        _order.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
            {
                var (a, ra) = live[i];
                var (b, rb) = live[j];
                if ((a.IsTrigger || b.IsTrigger) && ra.Overlaps(rb))
                {
                    var key = a.Id < b.Id ? (a, b) : (b, a);
                    _next.Add(key);
                    _order.Add(key);
                }
            }
        }
        foreach (var pair in _touching)
        {
            if (!_next.Contains(pair))
            {
                Notify(pair, static (h, other) => h.OnTriggerExit2D(other));
            }
        }
        foreach (var pair in _order)
        {
            if (!_touching.Contains(pair))
            {
                Notify(pair, static (h, other) => h.OnTriggerEnter2D(other));
            }
        }
        foreach (var pair in _order)
        {
            if (_touching.Contains(pair))
            {
                Notify(pair, static (h, other) => h.OnTriggerStay2D(other));
            }
        }
        (_touching, _next) = (_next, _touching);
        live.Clear();
    }

    private static void Notify((BoxCollider2D A, BoxCollider2D B) pair, Action<ITriggerHandler, BoxCollider2D> call)
    {
        if (!pair.A.IsDestroyed && pair.A.GameObject.ActiveInHierarchy)
        {
            pair.A.Send(call, pair.B);
        }
        if (!pair.B.IsDestroyed && pair.B.GameObject.ActiveInHierarchy)
        {
            pair.B.Send(call, pair.A);
        }
    }
}
