namespace CatwalkDuel.Engine;

/// <summary>The live objects: the current scene's roots plus the objects kept across scene loads.</summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _pendingDestroy = new();

    internal World(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    public string SceneName { get; internal set; } = "";

    /// <summary>Creates a root object in the current scene.</summary>
    public GameObject Create(string name) => new(name, this, null);

    public GameObject Create(string name, Transform parent) => new(name, this, parent);

    internal bool IsLive(GameObject go) => _roots.Contains(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void Register(Component c)
    {
        _components.Add(c);
        _pendingStart.Add(c);
    }

    /// <summary>Finds a root or a descendant by path ("Canvas/Panel/Play").</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }
        foreach (var root in _roots)
        {
            if (root.Name == parts[0] && !root.IsDestroyed)
            {
                var found = parts.Length == 1 ? root : root.Find(parts[1]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every component of a type in the world, depth first from each root.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray())
        {
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return list;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null)
        {
            root = root.Transform.Parent.GameObject;
        }
        root.Persistent = true;
    }

    internal void Destroy(GameObject go)
    {
        if (go.DestroyPending || go.IsDestroyed)
        {
            return;
        }
        go.DestroyPending = true;
        _pendingDestroy.Add(go);
    }

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            if (!c.IsActiveAndEnabled)
            {
                _pendingStart.Add(c);
                continue;
            }
            if (!c.Started)
            {
                c.Started = true;
                Engine.Guard(c, "Start", c.Start);
            }
        }
    }

    internal void RunUpdates(bool late)
    {
        var snapshot = _components.ToArray();
        foreach (var c in snapshot)
        {
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }
            if (late)
            {
                Engine.Guard(c, "LateUpdate", c.LateUpdate);
            }
            else
            {
                Engine.Guard(c, "Update", c.Update);
            }
        }
    }

    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var go in batch)
            {
                DestroyTree(go);
                go.Transform.Detach();
            }
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        foreach (var child in go.Transform.ChildrenSnapshot())
        {
            DestroyTree(child.GameObject);
        }
        foreach (var c in go.Components.ToArray())
        {
            c.DestroyNow();
            _components.Remove(c);
        }
        go.IsDestroyed = true;
        Engine.Tweens.RemoveFor(go);
    }

    /// <summary>Destroys every non-persistent root; used when a scene is replaced.</summary>
    internal void UnloadScene()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.Persistent)
            {
                DestroyTree(root);
                _roots.Remove(root);
            }
        }
        _pendingStart.RemoveAll(c => c.IsDestroyed);
    }

    public int ObjectCount
    {
        get
        {
            int n = 0;
            foreach (var r in _roots)
            {
                n += Count(r);
            }
            return n;
        }
    }

    private static int Count(GameObject go)
    {
        int n = 1;
        foreach (var c in go.Transform.Children)
        {
            n += Count(c.GameObject);
        }
        return n;
    }
}
