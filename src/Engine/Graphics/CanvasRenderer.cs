using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>State handed to graphics while the frame's draw list is built.</summary>
public sealed class RenderContext
{
    internal RenderContext(DrawList list, ITextMeasurer renderer)
    {
        List = list;
        Renderer = renderer;
    }

    public DrawList List { get; }
    public ITextMeasurer Renderer { get; }
    public float Alpha { get; internal set; } = 1f;
    public RectF? Clip { get; internal set; }

    /// <summary>Window pixels per canvas unit, for pictures that pick their resolution by the size they show at.</summary>
    public float WindowScale { get; internal set; } = 1f;
}

/// <summary>Something under the pointer, in drawing order.</summary>
internal readonly record struct HitEntry(GameObject Target, ScreenQuad Quad, RectF? Clip, long Order);

/// <summary>
/// Walks the live objects in tree order (parent before children, siblings in order), projects each element's
/// rectangle through the perspective depth and fills the draw list and the pointer's hit list.
/// </summary>
internal sealed class CanvasRenderer
{
    private readonly List<(int Sort, int Seq, Graphic G, ScreenQuad Q, float Alpha, RectF? Clip)> _items = new();
    private readonly List<HitEntry> _hits = new();
    private int _seq;
    private bool _outOfOrder;
    private Action<RenderContext>[] _overlayBuffer = Array.Empty<Action<RenderContext>>();

    public IReadOnlyList<HitEntry> Hits => _hits;

    /// <summary>Visual overlays drawn after the scene (ads, dialogs of the platform layer).</summary>
    public List<Action<RenderContext>> Overlays { get; } = new();

    private RenderContext? _ctx;

    public void Build(World world, DrawList list, ITextMeasurer measurer, float windowScale = 1f)
    {
        list.Reset();
        _items.Clear();
        _hits.Clear();
        _seq = 0;
        _outOfOrder = false;
        // By index: the roots are handed out as an interface, whose enumerator would be boxed every frame.
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], Affine.Identity, 1f, null, true);
        }
        // Stable by sorting order, then tree order; most frames have nothing out of tree order.
        if (_outOfOrder)
        {
            _items.Sort(static (a, b) => a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : a.Seq.CompareTo(b.Seq));
        }
        // One context per list and measurer, so a frame makes no garbage.
        if (_ctx == null || _ctx.List != list || _ctx.Renderer != measurer)
        {
            _ctx = new RenderContext(list, measurer);
        }
        var ctx = _ctx;
        ctx.WindowScale = windowScale;
        var tracer = world.Engine.Tracer;
        tracer?.After("layout");
        foreach (var item in _items)
        {
            ctx.Alpha = item.Alpha;
            ctx.Clip = item.Clip;
            try
            {
                item.G.Emit(ctx, item.Q);
            }
            catch (Exception ex)
            {
                world.Engine.ReportException(item.G, "Emit", ex);
            }
            tracer?.After("Emit", item.G);
        }
        ctx.Alpha = 1f;
        ctx.Clip = null;
        // A snapshot: an overlay may take itself off the list while drawing.
        int count = Overlays.Count;
        if (_overlayBuffer.Length < count)
        {
            _overlayBuffer = new Action<RenderContext>[count];
        }
        Overlays.CopyTo(_overlayBuffer);
        for (int i = 0; i < count; i++)
        {
            // A broken overlay loses its own drawing, not the frame.
            try
            {
                _overlayBuffer[i](ctx);
            }
            catch (Exception ex)
            {
                world.Engine.Log.Error($"Overlay failed in scene '{world.SceneName}': {ex}");
                world.Engine.CountException();
            }
            tracer?.After("overlay", _overlayBuffer[i]);
        }
        Array.Clear(_overlayBuffer, 0, count);
    }

    private void Visit(GameObject go, Affine parent, float alpha, RectF? clip, bool raycastable)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        var t = go.Transform;
        var m = parent.Then(t);
        var comps = go.Components;
        ScreenQuad quad = default;
        bool haveQuad = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.Enabled)
            {
                alpha *= g.Alpha;
                raycastable &= g.BlocksRaycasts;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic gr && gr.IsActiveAndEnabled)
            {
                if (!haveQuad)
                {
                    quad = m.Project(t.Size, t.Pivot);
                    haveQuad = true;
                }
                int seq = _seq++;
                _outOfOrder |= _items.Count > 0 && gr.SortingOrder < _items[^1].Sort;
                _items.Add((gr.SortingOrder, seq, gr, quad, alpha, clip));
                if (gr.RaycastTarget && raycastable && HasArea(quad))
                {
                    _hits.Add(new HitEntry(go, quad, clip, HitOrder(gr.SortingOrder, seq)));
                }
            }
            else if (c is IHitArea area && c.IsActiveAndEnabled && area.HitEnabled && raycastable)
            {
                var r = area.LocalHitRect;
                var q = m.ProjectRect(r);
                if (HasArea(q))
                {
                    _hits.Add(new HitEntry(go, q, clip, HitOrder(0, _seq++)));
                }
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask mask && mask.Enabled)
            {
                if (!haveQuad)
                {
                    quad = m.Project(t.Size, t.Pivot);
                    haveQuad = true;
                }
                var b = quad.Bounds;
                clip = clip.HasValue ? clip.Value.Intersect(b) : b;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i].GameObject, m, alpha, clip, raycastable);
        }
    }

    // A flat quad's edge tests all come out zero, which would read as a hit anywhere on the screen.
    private static bool HasArea(in ScreenQuad q)
    {
        var a = q.TR - q.TL;
        var b = q.BL - q.TL;
        return MathF.Abs(a.X * b.Y - a.Y * b.X) > 1e-4f;
    }

    // Sorting order above tree order, the same as drawing, with room for any order and any element count.
    private static long HitOrder(int sortingOrder, int seq) => ((long)sortingOrder << 32) + seq;

    /// <summary>The topmost hit at a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        GameObject? best = null;
        long bestOrder = long.MinValue;
        foreach (var h in _hits)
        {
            if (h.Order < bestOrder || h.Target.IsDestroyed || !h.Target.ActiveInHierarchy)
            {
                continue;
            }
            if (h.Clip.HasValue && !h.Clip.Value.Contains(canvasPoint))
            {
                continue;
            }
            if (h.Quad.Contains(canvasPoint))
            {
                best = h.Target;
                bestOrder = h.Order;
            }
        }
        return best;
    }

    /// <summary>Where an object was drawn last frame, if it was.</summary>
    public ScreenQuad? QuadOf(GameObject go)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            if (_hits[i].Target == go)
            {
                return _hits[i].Quad;
            }
        }
        return null;
    }
}

/// <summary>2D affine map with depth: world = Origin + X·x + Y·y, z = OriginZ + ZScale·z.</summary>
internal readonly struct Affine
{
    public readonly Vector2 X, Y, Origin;
    public readonly float OriginZ, ZScale;

    public Affine(Vector2 x, Vector2 y, Vector2 origin, float originZ, float zScale)
    {
        X = x;
        Y = y;
        Origin = origin;
        OriginZ = originZ;
        ZScale = zScale;
    }

    public static Affine Identity => new(Vector2.UnitX, Vector2.UnitY, Vector2.Zero, 0, 1);

    public Affine Then(Transform t)
    {
        var p = t.LocalPosition;
        var s = t.LocalScale;
        if (t.TiltX != 0 || t.TiltY != 0)
        {
            s = new Vector3(s.X * MathF.Cos(t.TiltY * MathF.PI / 180f), s.Y * MathF.Cos(t.TiltX * MathF.PI / 180f), s.Z);
        }
        var rx = Transform.Rotate(new Vector2(s.X, 0), t.LocalRotation);
        var ry = Transform.Rotate(new Vector2(0, s.Y), t.LocalRotation);
        var origin = Origin + X * p.X + Y * p.Y;
        return new Affine(X * rx.X + Y * rx.Y, X * ry.X + Y * ry.Y, origin, OriginZ + ZScale * p.Z, ZScale * s.Z);
    }

    public Vector3 Apply(Vector2 local)
    {
        var w = Origin + X * local.X + Y * local.Y;
        return new Vector3(w.X, w.Y, OriginZ);
    }

    public ScreenQuad Project(Vector2 size, Vector2 pivot) =>
        ProjectRect(new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));

    public ScreenQuad ProjectRect(RectF r)
    {
        float s = Projection.ScaleAt(OriginZ);
        var tl = Projection.ToCanvas(Apply(new Vector2(r.X, r.YMax)));
        var tr = Projection.ToCanvas(Apply(new Vector2(r.XMax, r.YMax)));
        var br = Projection.ToCanvas(Apply(new Vector2(r.XMax, r.Y)));
        var bl = Projection.ToCanvas(Apply(new Vector2(r.X, r.Y)));
        float scale = s * MathF.Sqrt(MathF.Abs(X.X * Y.Y - X.Y * Y.X));
        return new ScreenQuad(tl, tr, br, bl, scale);
    }
}
