using System.Numerics;

namespace CatwalkDuel.Engine.Components;

/// <summary>
/// A rectangle the pointer can hit and that takes part in trigger overlaps. Press, held frames and release
/// go to the components on the same object (<see cref="IMouseDownHandler"/> and its kin).
/// </summary>
public sealed class BoxCollider2D : Component, IHitArea, IPointerDownHandler, IPointerUpHandler
{
    private bool _held;
    private bool _pressFrame;

    /// <summary>Size in local units; zero means the object's <see cref="Transform.Size"/>.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Centre of the box relative to the object's position, local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    internal int Id { get; private set; }

    public bool IsHeld => _held;

    public Vector2 EffectiveSize => Size == Vector2.Zero ? Transform.Size : Size;

    public RectF LocalHitRect
    {
        get
        {
            var s = EffectiveSize;
            return new RectF(Offset.X - s.X / 2, Offset.Y - s.Y / 2, s.X, s.Y);
        }
    }

    bool IHitArea.HitEnabled => true;

    /// <summary>The pointer in world units (y up, origin at the centre) on this collider's depth plane.</summary>
    public Vector2 PointerWorldPosition => Physics2D.PointerWorldPosition(Engine, Transform.Position.Z);

    /// <summary>The box in world units, axis-aligned around its (scaled, rotated) corners.</summary>
    public RectF WorldBounds
    {
        get
        {
            var r = LocalHitRect;
            var a = Transform.TransformPoint(new Vector3(r.X, r.Y, 0));
            var b = Transform.TransformPoint(new Vector3(r.XMax, r.Y, 0));
            var c = Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
            var d = Transform.TransformPoint(new Vector3(r.X, r.YMax, 0));
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    protected internal override void Awake() => Id = Physics2D.EnsureInstalled(Engine).Register(this);

    // A press on a hidden collider is forgotten; no release call follows.
    protected internal override void OnDisable() => _held = false;

    protected internal override void OnDestroy() => Engine.TryGetService<Physics2D>()?.Unregister(this);

    public void OnPointerDown(PointerEventData e)
    {
        _held = true;
        _pressFrame = true;
        Send<IMouseDownHandler>(h => h.OnMouseDown());
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_held)
        {
            return;
        }
        _held = false;
        Send<IMouseUpHandler>(h => h.OnMouseUp());
    }

    protected internal override void Update()
    {
        if (!_held)
        {
            return;
        }
        if (_pressFrame)
        {
            _pressFrame = false;
            return;
        }
        Send<IMouseDragHandler>(h => h.OnMouseDrag());
    }

    internal void Send<T>(Action<T> call) where T : class => Send<T, Action<T>>(static (h, c) => c(h), call);

    /// <summary>
    /// Calls every live <typeparamref name="T"/> on the object. Triggers stay and drags go on frame after frame, so
    /// the call takes its argument instead of a closure and the components are walked in a pooled snapshot (a
    /// handler may add or remove components).
    /// </summary>
    internal void Send<T, TArg>(Action<T, TArg> call, TArg arg) where T : class
    {
        var components = GameObject.Components;
        int n = components.Count;
        var snapshot = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                snapshot[i] = components[i];
            }
            for (int i = 0; i < n; i++)
            {
                var c = snapshot[i];
                if (c is T h && c.IsActiveAndEnabled)
                {
                    try
                    {
                        call(h, arg);
                    }
                    catch (Exception ex)
                    {
                        Engine.ReportException(c, typeof(T).Name, ex);
                    }
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
