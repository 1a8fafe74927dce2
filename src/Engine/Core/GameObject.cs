/*
 * Keeps one scene node's identity, components and active state, and leaves child links and
 * geometry to its Transform. Whether a node counts as active is cached: its own flag combined with
 * its parent's cached result, or with the world's answer for a root. SetActive and
 * Transform.SetParent both go through RefreshActive, which updates that cache from the parent down
 * and calls component hooks where the result changed. Component lookups walk the same tree, and
 * Instantiate rebuilds a subtree while it is switched off, so activation hooks wait until the copy
 * is complete.
 */
namespace CatwalkDuel.Engine;

/// <summary>A node of the scene graph: a name, an active flag, a transform, ordered children and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result for the whole parent chain. Children read their parent's copy of it, so a
    /// parent must be refreshed before its children.
    /// </summary>
    private bool _activeInHierarchy;

    internal GameObject(string name, World world, Transform? parent)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.AttachTo(parent, keepWorld: false);
        }
        else
        {
            world.AddRoot(this);
        }
        // Has to follow the attachment above, because the result depends on the parent or on the
        // root's standing in the world. No hooks are called, as the object has no components yet.
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public GameEngine Engine => World.Engine;
    public string? Tag { get; set; }

    /// <summary>True once <see cref="Destroy"/> has run its end-of-frame removal (or is pending).</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal bool Persistent { get; set; }
    internal bool IsRoot { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Full path from the root, "Canvas/Panel/Button".</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public GameObject CreateChild(string name) => new(name, World, Transform);

    /// <summary>
    /// Under an inactive parent this changes only the object's own flag: RefreshActive then finds
    /// the combined state still false and calls no hooks. The new flag takes effect once the parent
    /// becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        RefreshActive();
    }

    internal bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent == null ? World.IsLive(this) : Transform.Parent.GameObject._activeInHierarchy);

    /// <summary>Recomputes the hierarchy flag for this subtree and fires enable/disable hooks.</summary>
    internal void RefreshActive()
    {
        bool now = ComputeActiveInHierarchy();
        // An unchanged result ends the walk here, since the children depend on this object only
        // through this value.
        if (now == _activeInHierarchy)
        {
            return;
        }
        // Stored before the hooks and the children run, because both may read it.
        _activeInHierarchy = now;
        if (now)
        {
            // Iterates over a copy, so a hook can add or remove components without breaking the
            // loop.
            foreach (var c in _components.ToArray())
            {
                c.OnBecameActive();
            }
        }
        else
        {
            foreach (var c in _components.ToArray())
            {
                c.OnBecameInactive();
            }
        }
        foreach (var child in Transform.ChildrenSnapshot())
        {
            child.GameObject.RefreshActive();
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObject != null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }
        component.Attach(this);
        _components.Add(component);
        // The component is already in the list when it is registered and activated, so its hooks
        // can find it through GetComponent.
        World.Register(component);
        if (ActiveInHierarchy)
        {
            component.OnBecameActive();
        }
        return component;
    }

    /// <summary>Adds a component and lets the caller set it up before its creation hook runs.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        // Runs before the component is attached, so the setup action can set fields but cannot
        // rely on the owning object.
        setup(c);
        return AddComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in the order of adding wins; T may also be an interface or a base class.
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Components of this object and its descendants, depth first, parent before children.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var all = GetComponentsInChildren<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores active state.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        // Skips the whole branch, so calling this on an inactive object without includeInactive
        // gives an empty list.
        if (!includeInactive && !go.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in go._components)
        {
            if (c is T t)
            {
                list.Add(t);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            Collect(child.GameObject, list, includeInactive);
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/Play").</summary>
    public GameObject? Find(string path)
    {
        var current = Transform;
        // Empty parts are dropped, so "" or "/" returns this object. Each part takes the first
        // child with that name and never backtracks: with two children named "Panel", only the
        // second holding "Play", "Panel/Play" gives null.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.Children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current.GameObject;
    }

    /// <summary>
    /// Copies this object, its subtree and its components under <paramref name="parent"/> (a root when null).
    /// Component fields are copied as they are, so references to other objects still point at the originals.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var copy = parent == null ? World.Create(Name) : new GameObject(Name, World, parent);
        CopyInto(copy);
        return copy;
    }

    private void CopyInto(GameObject copy)
    {
        var t = Transform;
        var ct = copy.Transform;
        ct.LocalPosition = t.LocalPosition;
        ct.LocalScale = t.LocalScale;
        ct.LocalEulerAngles = t.LocalEulerAngles;
        ct.Size = t.Size;
        ct.Pivot = t.Pivot;
        copy.Tag = Tag;
        // Switched off first so that adding components below does not activate them one by one in
        // a half-built subtree.
        copy.SetActive(false);
        foreach (var c in _components)
        {
            copy.AddComponent(c.CloneForCopy());
        }
        foreach (var child in t.Children)
        {
            child.GameObject.CopyInto(new GameObject(child.GameObject.Name, World, ct));
        }
        // For a nested copy the parent copy is still off, so this sets only the flag. The
        // outermost call then activates the finished subtree, parents first, if the source's own
        // flag is on and the new parent is active.
        copy.SetActive(_activeSelf);
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>
    /// Only takes the component off this list; no hook is called here.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => Path;
}
