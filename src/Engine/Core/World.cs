namespace CatwalkDuel.Engine;

/// <summary>The live objects: the current scene's roots plus the objects kept across scene loads.</summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    // Only components that override Update or LateUpdate; images and other passive parts cost nothing per frame.
    private readonly List<Component> _updaters = new();
    private Component[] _updateBuffer = Array.Empty<Component>();
    private bool _updatersDirty;
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private readonly List<GameObject> _pendingDestroy = new();

    internal World(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    public string SceneName { get; internal set; } = "";

    /// <summary>Creates a root object in the current scene.</summary>
    public GameObject Create(string name) => new(name, this, null);

    public GameObject Create(string name, Transform parent) => new(name, this, parent);

    internal bool IsLive(GameObject go) => go.IsRoot;

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (go.IsRoot && _roots.Remove(go))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        }
    }

    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        go.IsRoot = true;
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.IsRoot)
        {
            _roots.Remove(go);
            go.IsRoot = false;
        }
    }

    internal void Register(Component c)
    {
        var hooks = c.Hooks;
        if (hooks.Update || hooks.LateUpdate)
        {
            _updaters.Add(c);
        }
        if (hooks.Start || hooks.Update || hooks.LateUpdate)
        {
            _pendingStart.Add(c);
        }
        else
        {
            // Nothing would run on start, so a passive part (an image, a hit area) never waits in the start queue.
            c.Started = true;
        }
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
        // Components added by a Start hook land in the fresh list and start next frame.
        var batch = _pendingStart;
        _pendingStart = _startBatch;
        _startBatch = batch;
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
        batch.Clear();
    }

    internal void RunUpdates(bool late)
    {
        // A snapshot, so components added during the pass wait for the next frame; the buffer is reused.
        int count = _updaters.Count;
        if (_updateBuffer.Length < count)
        {
            _updateBuffer = new Component[Math.Max(count, _updateBuffer.Length * 2)];
        }
        _updaters.CopyTo(_updateBuffer);
        var tracer = Engine.Tracer;
        for (int i = 0; i < count; i++)
        {
            var c = _updateBuffer[i];
            if (!c.Started || !c.IsActiveAndEnabled || !(late ? c.Hooks.LateUpdate : c.Hooks.Update))
            {
                continue;
            }
            // Called directly rather than through Guard: no delegate per component per frame.
            try
            {
                if (late)
                {
                    c.LateUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception ex)
            {
                Engine.ReportException(c, late ? "LateUpdate" : "Update", ex);
            }
            tracer?.After(late ? "LateUpdate" : "Update", c);
        }
        Array.Clear(_updateBuffer, 0, count);
    }

    internal void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0)
        {
            return;
        }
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
        SweepDestroyed();
    }

    // Destroyed components and tweens leave their lists in one pass, not one search each.
    private void SweepDestroyed()
    {
        if (_updatersDirty)
        {
            _updatersDirty = false;
            _updaters.RemoveAll(static c => c.IsDestroyed);
        }
        Engine.Tweens.DropDestroyedOwners();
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
        }
        _updatersDirty = true;
        go.IsDestroyed = true;
    }

    /// <summary>Destroys every non-persistent root; used when a scene is replaced.</summary>
    internal void UnloadScene()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.Persistent)
            {
                DestroyTree(root);
                root.IsRoot = false;
            }
        }
        _roots.RemoveAll(static r => !r.IsRoot);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
        SweepDestroyed();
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
