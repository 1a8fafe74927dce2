using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>Space kept free inside a layout's rectangle, in local units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Where children sit across a layout's main axis.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Places the active children of its object by their <see cref="Transform.Size"/> and, when
/// <see cref="FitContent"/> is on, sizes the object to hold them (the content of a scroll view).
/// Runs every late update; call <see cref="Rebuild"/> to have positions at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }

    /// <summary>Grows or shrinks the object's rectangle along the layout's axis to fit the children.</summary>
    public bool FitContent { get; set; } = true;

    // Reused every frame: a layout runs each late update and must not make garbage.
    private readonly List<Transform> _items = new();

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        var items = _items;
        items.Clear();
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed && !child.GameObject.DestroyPending
                && child.GameObject.GetComponent<LayoutIgnore>() == null)
            {
                items.Add(child);
            }
        }
        Arrange(items);
        items.Clear();
    }

    protected internal override void OnEnable() => Rebuild();

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Sizes the object if asked, then positions <paramref name="items"/>.</summary>
    private protected abstract void Arrange(List<Transform> items);

    /// <summary>Top-left corner of the object's rectangle in its local space (y up).</summary>
    private protected Vector2 TopLeft
    {
        get
        {
            var s = Transform.Size;
            var p = Transform.Pivot;
            return new Vector2(-p.X * s.X, (1 - p.Y) * s.Y);
        }
    }

    /// <summary>Puts a child so the top-left of its rectangle lands at <paramref name="topLeft"/>.</summary>
    private protected static void Place(Transform child, Vector2 topLeft)
    {
        var s = child.Size;
        var p = child.Pivot;
        var z = child.LocalPosition.Z;
        child.LocalPosition = new Vector3(topLeft.X + p.X * s.X, topLeft.Y - (1 - p.Y) * s.Y, z);
    }

    private protected static float Offset(LayoutAlign align, float free) => align switch
    {
        LayoutAlign.Start => 0,
        LayoutAlign.Center => free / 2,
        _ => free,
    };
}

/// <summary>Marks a child that a layout leaves where it is (a badge floating over a row).</summary>
public sealed class LayoutIgnore : Component
{
}
