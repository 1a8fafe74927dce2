using System.Numerics;

namespace CatwalkDuel.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its ends and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
    Unrestricted,
}

/// <summary>
/// A scrolling view: <see cref="Content"/> (usually sized by a layout) moves inside <see cref="Viewport"/>
/// (which clips it with a <see cref="RectMask"/>). Dragging scrolls with inertia; the wheel scrolls in steps.
/// A drag past the pointer threshold takes the gesture, so the button under the finger does not click.
/// Content smaller than the viewport rests at its start (left, top). Runs on real time, so it scrolls while paused.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _prevPosition;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>The clipping window; defaults to this object.</summary>
    public Transform? Viewport { get; set; }

    /// <summary>The moving child of the viewport.</summary>
    public Transform? Content { get; set; }

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Time, in seconds, the content takes to spring back from past its ends.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Speed of the coasting content, local units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// (0, 0) shows the bottom-left end of the content, (1, 1) the top-right end. An axis that cannot
    /// scroll (content no larger than the viewport) reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private Transform View => Viewport ?? Transform;

    /// <summary>
    /// Builds a scroll view under <paramref name="parent"/>: the root (this component), a clipping "Viewport"
    /// that catches drags on empty space, and an empty "Content" to which the caller adds a layout and items.
    /// </summary>
    public static ScrollRect Create(Transform parent, string name, Vector2 size, bool horizontal, bool vertical)
    {
        var root = parent.GameObject.CreateChild(name);
        root.Transform.Size = size;
        var viewport = root.CreateChild("Viewport");
        viewport.Transform.Size = size;
        viewport.AddComponent<Image>(i => i.Color = Color.Clear);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        content.Transform.Size = size;
        // Pinned at the top left, so the content grows right and down from the start of the list.
        content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.LocalPosition = new Vector3(-size.X / 2, size.Y / 2, 0);
        return root.AddComponent<ScrollRect>(s =>
        {
            s.Horizontal = horizontal;
            s.Vertical = vertical;
            s.Viewport = viewport.Transform;
            s.Content = content.Transform;
        });
    }

    protected internal override void Awake()
    {
        if (Content == null && View.ChildCount > 0)
        {
            Content = View.GetChild(0);
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Stops coasting and puts the content back inside its bounds at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData e) => _velocity = Vector2.Zero;

    /// <summary>Moves the content at once, as little as it takes, so that <paramref name="item"/> (a child of the
    /// content) is wholly in view, <paramref name="margin"/> inside the viewport's edges where the content allows.</summary>
    public void ScrollIntoView(Transform item, float margin = 0)
    {
        if (Content == null)
        {
            return;
        }
        RebuildLayout();
        var parent = Content.Parent ?? View;
        var view = View;
        var vMin = -view.Pivot * view.Size;
        var vMax = vMin + view.Size;
        var centre3 = parent.InverseTransformPoint(item.Position);
        var scale = item.LossyScale / parent.LossyScale;
        var half = item.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2;
        var offset = (new Vector2(0.5f, 0.5f) - item.Pivot) * half * 2;
        var lo = new Vector2(centre3.X, centre3.Y) + offset - half - new Vector2(margin);
        var hi = new Vector2(centre3.X, centre3.Y) + offset + half + new Vector2(margin);
        var move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float l = Get(lo, axis), h = Get(hi, axis), vl = Get(vMin, axis), vh = Get(vMax, axis);
            float m = h - l > vh - vl
                // Larger than the view: its start shows (the left edge, or the top, as y grows upwards).
                ? (axis == 0 ? vl - l : vh - h)
                : h > vh ? vh - h : l < vl ? vl - l : 0;
            move = Set(move, axis, m);
        }
        var target = ContentPos + Mask(move);
        if (MovementType != ScrollMovement.Unrestricted)
        {
            var (min, max) = Bounds();
            target = Vector2.Clamp(target, min, max);
        }
        _velocity = Vector2.Zero;
        SetContentPos(target);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null)
        {
            return;
        }
        RebuildLayout();
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = ContentPos;
        // Anchor at the press point, so the content follows the finger from where it went down.
        _dragStartPointer = PointerLocal(e.PressPosition);
        _prevPosition = ContentPos;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null)
        {
            return;
        }
        var delta = PointerLocal(e.Position) - _dragStartPointer;
        var target = _dragStartContent + Mask(delta);
        if (MovementType != ScrollMovement.Unrestricted)
        {
            var (min, max) = Bounds();
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(target, axis), lo = Get(min, axis), hi = Get(max, axis);
                float over = v < lo ? v - lo : v > hi ? v - hi : 0;
                if (over != 0)
                {
                    v = MovementType == ScrollMovement.Clamped
                        ? Math.Clamp(v, lo, hi)
                        : (over < 0 ? lo : hi) + RubberBand(over, Get(View.Size, axis));
                }
                target = Set(target, axis, v);
            }
        }
        SetContentPos(target);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content == null)
        {
            return;
        }
        RebuildLayout();
        _velocity = Vector2.Zero;
        float step = e.Wheel * ScrollSensitivity / Math.Max(ViewScale(), 1e-4f);
        // Wheel away from the user shows earlier items: the top of a column, the left of a row.
        var move = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        var target = ContentPos + Mask(move);
        if (MovementType != ScrollMovement.Unrestricted)
        {
            var (min, max) = Bounds();
            target = Vector2.Clamp(target, min, max);
        }
        SetContentPos(target);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }
        RebuildLayout();
        // A finger put down on an item of a coasting list stops it, as a press on the background does.
        if (Engine.Events.PointerPressedThisFrame && IsUnderMe(Engine.Events.CurrentPressTarget))
        {
            _velocity = Vector2.Zero;
        }
        float dt = Time.UnscaledDeltaTime;
        var pos = ContentPos;
        if (_dragging)
        {
            if (dt > 0)
            {
                var frameVelocity = (pos - _prevPosition) / dt;
                _velocity = Vector2.Lerp(_velocity, frameVelocity, Math.Min(1f, dt * 10f));
            }
            _prevPosition = pos;
        }
        else if (dt > 0)
        {
            var next = pos;
            var (min, max) = Bounds();
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(pos, axis), vel = Get(_velocity, axis);
                float lo = Get(min, axis), hi = Get(max, axis);
                bool outside = MovementType != ScrollMovement.Unrestricted && (v < lo - 0.01f || v > hi + 0.01f);
                if (outside && MovementType == ScrollMovement.Elastic)
                {
                    float goal = v < lo ? lo : hi;
                    v = SmoothDamp(v, goal, ref vel, Math.Max(Elasticity, 0.01f), dt);
                    if (MathF.Abs(v - goal) < 0.5f)
                    {
                        v = goal;
                        vel = 0;
                    }
                }
                else if (Inertia && vel != 0)
                {
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1f)
                    {
                        vel = 0;
                    }
                    v += vel * dt;
                }
                else
                {
                    vel = 0;
                }
                if (MovementType == ScrollMovement.Clamped || (outside && MovementType != ScrollMovement.Elastic))
                {
                    float c = Math.Clamp(v, lo, hi);
                    if (c != v)
                    {
                        vel = 0;
                    }
                    v = c;
                }
                next = Set(next, axis, v);
                _velocity = Set(_velocity, axis, vel);
            }
            if (next != pos)
            {
                SetContentPos(next);
            }
        }
        var n = NormalizedPosition;
        if (n != _lastNormalized)
        {
            _lastNormalized = n;
            OnValueChanged.Invoke(n);
        }
    }

    private bool IsUnderMe(GameObject? go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }
        return false;
    }

    private Vector2 ContentPos
    {
        get
        {
            var p = Content!.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void SetContentPos(Vector2 p)
    {
        var old = Content!.LocalPosition;
        Content.LocalPosition = new Vector3(Horizontal ? p.X : old.X, Vertical ? p.Y : old.Y, old.Z);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void RebuildLayout() => Content?.GameObject.GetComponent<LayoutGroup>()?.Rebuild();

    /// <summary>The content positions (per axis) between which it covers the viewport.</summary>
    private (Vector2 Min, Vector2 Max) Bounds()
    {
        var c = Content!;
        var view = View;
        var vs = view.Size;
        var vMin = -view.Pivot * vs;
        var vMax = vMin + vs;
        var cs = c.Size * new Vector2(MathF.Abs(c.LocalScale.X), MathF.Abs(c.LocalScale.Y));
        // Content edges relative to its position.
        var cLo = -c.Pivot * cs;
        var cHi = cLo + cs;
        // Position where the content's low edge meets the view's low edge, and the high edges meet.
        var lowAligned = vMin - cLo;
        var highAligned = vMax - cHi;
        float xMin = MathF.Min(highAligned.X, lowAligned.X), xMax = lowAligned.X;
        float yMin = highAligned.Y, yMax = MathF.Max(highAligned.Y, lowAligned.Y);
        if (cs.X <= vs.X)
        {
            xMin = xMax = lowAligned.X; // rests at the left
        }
        if (cs.Y <= vs.Y)
        {
            yMin = yMax = highAligned.Y; // rests at the top
        }
        return (new Vector2(xMin, yMin), new Vector2(xMax, yMax));
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0;
        }
        RebuildLayout();
        var (min, max) = Bounds();
        float lo = Get(min, axis), hi = Get(max, axis);
        if (hi - lo < 1e-3f)
        {
            return 0;
        }
        // 0 when the content's low edge is at the view's low edge, that is the highest position.
        return (hi - Get(ContentPos, axis)) / (hi - lo);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
        {
            return;
        }
        RebuildLayout();
        var (min, max) = Bounds();
        float lo = Get(min, axis), hi = Get(max, axis);
        float v = hi - Math.Clamp(value, 0f, 1f) * (hi - lo);
        var p = ContentPos;
        var old = Content.LocalPosition;
        Content.LocalPosition = axis == 0 ? new Vector3(v, p.Y, old.Z) : new Vector3(p.X, v, old.Z);
        _velocity = Set(_velocity, axis, 0);
    }

    /// <summary>A canvas point (y down) in the viewport's local space (y up).</summary>
    private Vector2 PointerLocal(Vector2 canvas)
    {
        var view = View;
        var world = Projection.ToWorld(canvas, view.Position.Z);
        // Content positions live in the content parent's space.
        var parent = Content!.Parent ?? view;
        var local = parent.InverseTransformPoint(new Vector3(world, parent.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Canvas units per local unit of the content's parent.</summary>
    private float ViewScale()
    {
        var parent = Content?.Parent ?? View;
        var s = parent.LossyScale;
        return Projection.ScaleAt(parent.Position.Z) * MathF.Sqrt(MathF.Abs(s.X * s.Y));
    }

    private static float RubberBand(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / Math.Max(viewSize, 1f) + 1)) * viewSize * MathF.Sign(over);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
