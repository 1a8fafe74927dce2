namespace CatwalkDuel.Engine;

/// <summary>Builds a scene's objects into the world.</summary>
public delegate void SceneBuilder(World world);

/// <summary>A background scene load: progress 0..1, done once the new scene is in place.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }
    internal int FramesWaited;

    /// <summary>The load could not happen (an unknown scene); the operation is done, the scene unchanged.</summary>
    public bool Failed { get; private set; }

    internal void Advance(float p) => Progress = p;
    internal void Complete() => MarkDone();

    internal void Fail()
    {
        Failed = true;
        MarkDone();
    }
}

/// <summary>Scenes registered by name in a build order; a load replaces the scene at the end of the frame.</summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly List<(string Name, SceneBuilder Build)> _scenes = new();
    private string? _pending;
    private SceneLoadOperation? _pendingAsync;
    // Background loads another load replaced; they complete with the next swap so no task waits on them forever.
    private readonly List<SceneLoadOperation> _superseded = new();

    internal SceneManager(GameEngine engine) => _engine = engine;

    public string ActiveScene => _engine.World.SceneName;
    public IReadOnlyList<string> BuildOrder => _scenes.Select(s => s.Name).ToList();
    public int SceneCount => _scenes.Count;

    /// <summary>Frames a background load takes before it swaps the scene (so progress can be seen).</summary>
    public int BackgroundLoadFrames { get; set; } = 3;

    public event Action<string>? SceneLoaded;

    /// <summary>Raised with the scene's name just before it is built (after the old scene is gone).</summary>
    public event Action<string>? SceneLoading;

    public void Register(string name, SceneBuilder build)
    {
        if (_scenes.Any(s => s.Name == name))
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        }
        _scenes.Add((name, build));
    }

    public bool Exists(string name) => _scenes.Any(s => s.Name == name);

    public int BuildIndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>Replaces the scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!Exists(name))
        {
            _engine.Log.Error($"Scene '{name}' is not registered; staying in '{ActiveScene}'.");
            return;
        }
        _pending = name;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            _engine.Log.Error($"No scene at build position {buildIndex}; staying in '{ActiveScene}'.");
            return;
        }
        _pending = _scenes[buildIndex].Name;
    }

    /// <summary>Loads in the background; the current scene runs on until the operation is done.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Exists(name))
        {
            _engine.Log.Error($"Scene '{name}' is not registered; staying in '{ActiveScene}'.");
            // Done, so a task waiting on it goes on (and can read Failed) instead of waiting forever.
            op.Fail();
            return op;
        }
        if (_pendingAsync != null)
        {
            _superseded.Add(_pendingAsync);
        }
        _pendingAsync = op;
        return op;
    }

    /// <summary>Loads a scene immediately, outside the frame loop (start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        if (!Exists(name))
        {
            _engine.Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        Swap(name);
    }

    internal void EndOfFrame()
    {
        if (_pendingAsync != null)
        {
            var op = _pendingAsync;
            op.FramesWaited++;
            op.Advance(Math.Min(0.9f, op.FramesWaited / (float)Math.Max(1, BackgroundLoadFrames) * 0.9f));
            if (op.FramesWaited >= BackgroundLoadFrames && _pending == null)
            {
                _pendingAsync = null;
                Swap(op.SceneName);
                op.Complete();
                return;
            }
        }
        if (_pending != null)
        {
            var name = _pending;
            _pending = null;
            if (_pendingAsync != null)
            {
                _superseded.Add(_pendingAsync);
                _pendingAsync = null;
            }
            Swap(name);
        }
    }

    private void Swap(string name)
    {
        var build = _scenes.First(s => s.Name == name).Build;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        string previous = _engine.World.SceneName;
        _engine.World.UnloadScene();
        _engine.World.SceneName = name;
        _engine.OnSceneChanging();
        try
        {
            SceneLoading?.Invoke(name);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"A scene-loading handler failed for '{name}': {ex}");
            _engine.CountException();
        }
        try
        {
            build(_engine.World);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"Scene '{name}' failed to build: {ex}");
            _engine.CountException();
        }
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"A scene-loaded handler failed for '{name}': {ex}");
            _engine.CountException();
        }
        foreach (var op in _superseded)
        {
            op.Complete();
        }
        _superseded.Clear();
        var took = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _engine.Log.Info(string.IsNullOrEmpty(previous)
            ? $"Scene '{name}' loaded in {took:0} ms."
            : $"Scene '{name}' loaded in {took:0} ms (from '{previous}').");
    }
}
