/*
 * Gives engine tests a running engine without a window, plus components that record what the
 * engine calls on them. EngineHost builds the host, registers one scene and loads it in its
 * constructor, so a test can create objects in World at once and then advance frames through
 * Host.Step. Probes that are given the same Journal list show the order of calls across several
 * objects.
 */
using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Core;

/// <summary>A headless engine in a throwaway data folder, with a scene "Main" already loaded.</summary>
internal sealed class EngineHost : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-core-");

    public EngineHost(double frameTime = 1.0 / 60.0, SceneBuilder? main = null)
    {
        Host = new HeadlessHost(_dir.FullName, 1, frameTime);
        Engine.Scenes.Register("Main", main ?? (_ => { }));
        // The scene must be registered under this name first, and loading it here means no frame
        // has to pass before World can be used.
        Engine.Scenes.LoadImmediately("Main");
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public World World => Host.World;
    public GameTime Time => Engine.Time;

    public IEnumerable<string> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>A pointer target of the given canvas size at a world position.</summary>
    public GameObject Box(string name, Vector3 position, float size = 100, Transform? parent = null)
    {
        var go = parent == null ? World.Create(name) : World.Create(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.Size = new Vector2(size, size);
        go.AddComponent<Image>();
        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            // A folder that cannot be deleted, for instance because a file in it is still open, is
            // left behind instead of failing the test.
            _dir.Delete(true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Writes every hook it receives into a shared journal as "name.Hook".</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Set it in the AddComponent callback, which runs before Awake; set later, the first two hooks
    /// go to the default list.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "p";
    /// <summary>
    /// Runs after "Update" has been noted, so the entry is there even when the action throws.
    /// </summary>
    public Action? OnUpdate { get; set; }

    private void Note(string hook) => Journal.Add($"{Id}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke();
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>A component that only hosts tasks.</summary>
internal sealed class Runner : Component
{
}
