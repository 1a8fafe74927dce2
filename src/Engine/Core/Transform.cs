using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>
/// Position, scale and rotation (degrees about the view axis) relative to the parent.
/// Canvas units, origin at the centre, y up; positive z moves away from the viewer.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public float LocalRotation { get; set; }

    /// <summary>
    /// Rotation angles in degrees about x, y and z. Z is <see cref="LocalRotation"/>; a flat canvas shows turns about
    /// x and y as foreshortening (the height or width shrinks by the cosine of the angle).
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => new(TiltX, TiltY, LocalRotation);
        set
        {
            TiltX = value.X;
            TiltY = value.Y;
            LocalRotation = value.Z;
        }
    }

    internal float TiltX { get; private set; }
    internal float TiltY { get; private set; }

    /// <summary>Size of the element's rectangle in local units (UI widgets, colliders).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the position sits inside the rectangle: (0,0) bottom left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.World.RootIndex(GameObject);

    /// <summary>Moves this transform among its siblings (roots among the scene's roots); later ones draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.World.SetRootIndex(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal Transform[] ChildrenSnapshot() => _children.ToArray();

    /// <summary>World position: the local position carried through every parent's scale, rotation and offset.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation => (Parent?.Rotation ?? 0f) + LocalRotation;

    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>Maps a point in this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LocalScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotation);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, scaled.Z + LocalPosition.Z);
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = inParent - LocalPosition;
        var unrotated = Rotate(new Vector2(d.X, d.Y), -LocalRotation);
        return new Vector3(
            SafeDiv(unrotated.X, LocalScale.X),
            SafeDiv(unrotated.Y, LocalScale.Y),
            SafeDiv(d.Z, LocalScale.Z));
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Moves this transform under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A destroyed object must not slip back into the scene's roots.
        if (parent == Parent || GameObject.IsDestroyed)
        {
            return;
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("An object cannot be parented under itself.");
            }
        }
        var world = Position;
        var worldScale = LossyScale;
        var worldRot = Rotation;
        Detach();
        if (parent == null)
        {
            GameObject.World.AddRoot(GameObject);
        }
        else
        {
            AttachTo(parent, keepWorld: false);
        }
        if (worldPositionStays)
        {
            Position = world;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            LocalRotation = worldRot - (parent?.Rotation ?? 0f);
        }
        GameObject.RefreshActive();
    }

    internal void AttachTo(Transform parent, bool keepWorld)
    {
        _ = keepWorld;
        Parent = parent;
        parent._children.Add(this);
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            GameObject.World.RemoveRoot(GameObject);
        }
    }

    public Transform? Find(string path) => GameObject.Find(path)?.Transform;
}
