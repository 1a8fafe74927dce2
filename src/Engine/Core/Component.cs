using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace CatwalkDuel.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks: Awake (once, when the object is first active),
/// OnEnable, Start (once, before its first Update), Update, LateUpdate, OnDisable, OnDestroy.
/// Trimming keeps a component type's methods: its hooks are found through them.
/// </summary>
[DynamicallyAccessedMembers(HookSet.Methods)]
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _hookEnabled;
    internal bool Started;
    internal List<FrameTask> Tasks { get; private set; } = new();

    private void ResetTasks() => Tasks = new List<FrameTask>();

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameEngine Engine => GameObject.Engine;
    public GameTime Time => GameObject.Engine.Time;
    public ILog Log => GameObject.Engine.Log;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the hooks run. Disabling does not stop the component's tasks; deactivating the object does.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (value)
            {
                if (GameObject != null && GameObject.ActiveInHierarchy)
                {
                    OnBecameActive();
                }
            }
            else if (_hookEnabled)
            {
                _hookEnabled = false;
                Engine.Guard(this, "OnDisable", OnDisable);
            }
        }
    }

    public bool IsActiveAndEnabled => _hookEnabled && !IsDestroyed;

    /// <summary>Which per-frame hooks this component's type overrides.</summary>
    internal HookSet Hooks { get; private set; }

    internal void Attach(GameObject go)
    {
        GameObject = go;
        Hooks = HookSet.For(GetType());
    }

    /// <summary>A fresh copy of this component's settings, not yet attached, for <see cref="GameObject.Instantiate"/>.</summary>
    internal Component CloneForCopy()
    {
        var c = (Component)MemberwiseClone();
        c.GameObject = null!;
        c._awoken = false;
        c._hookEnabled = false;
        c.Started = false;
        c.IsDestroyed = false;
        c.ResetTasks();
        return c;
    }

    internal void OnBecameActive()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!_awoken)
        {
            _awoken = true;
            Engine.Guard(this, "Awake", Awake);
        }
        if (_enabled && !_hookEnabled && GameObject.ActiveInHierarchy)
        {
            _hookEnabled = true;
            Engine.Guard(this, "OnEnable", OnEnable);
        }
    }

    internal void OnBecameInactive()
    {
        StopAllTasks();
        if (_hookEnabled)
        {
            _hookEnabled = false;
            Engine.Guard(this, "OnDisable", OnDisable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        OnBecameInactive();
        IsDestroyed = true;
        if (_awoken)
        {
            Engine.Guard(this, "OnDestroy", OnDestroy);
        }
    }

    /// <summary>Runs once, the first time the object is active (the creation hook).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a task: it runs at once up to its first wait, then once per frame.</summary>
    public FrameTask StartTask(IEnumerator routine)
    {
        var task = new FrameTask(this, routine);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warn($"Task not started: {GameObject.Path} is inactive.");
            task.Cancel();
            return task;
        }
        Tasks.Add(task);
        Engine.Scheduler.Add(task);
        task.FirstStep();
        return task;
    }

    public void StopTask(FrameTask? task) => task?.Cancel();

    public void StopAllTasks()
    {
        if (Tasks.Count == 0)
        {
            return;
        }
        foreach (var t in Tasks.ToArray())
        {
            t.Cancel();
        }
        Tasks.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public FrameTask Invoke(Action action, float delay) => StartTask(InvokeRoutine(action, delay));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public FrameTask InvokeRepeating(Action action, float delay, float rate) => StartTask(RepeatRoutine(action, delay, rate));

    private static IEnumerator InvokeRoutine(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private static IEnumerator RepeatRoutine(Action action, float delay, float rate)
    {
        // One wait for every turn (it holds only its length), made with the task: a banner turning for an hour,
        // its first turn included, makes no garbage.
        var turn = Wait.Seconds(Math.Max(rate, 0.0001f));
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return turn;
        }
    }
}

/// <summary>Per-frame hooks a component type overrides, found once per type.</summary>
internal readonly record struct HookSet(bool Start, bool Update, bool LateUpdate)
{
    internal const DynamicallyAccessedMemberTypes Methods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet For([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (!Cache.TryGetValue(type, out var hooks))
        {
            hooks = new HookSet(Overrides(type, nameof(Component.Start)), Overrides(type, nameof(Component.Update)),
                Overrides(type, nameof(Component.LateUpdate)));
            Cache[type] = hooks;
        }
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
