using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>
/// Drives the world once per frame: time, input, starts, updates, tasks, tweens, late updates, drawing,
/// end-of-frame tasks, then destruction and scene loads.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly DrawList _drawList = new();
    private Texture2D? _lastCapture;
    private bool _captureRequested;
    private Action[] _hookBuffer = Array.Empty<Action>();

    public GameEngine(IPlatform platform, EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Platform = platform;
        Options = options;
        Directory.CreateDirectory(Options.DataDirectory);
        var logger = new Logger();
        if (Options.LogToConsole)
        {
            logger.AddConsole();
        }
        if (Options.LogToFile)
        {
            logger.AddFile(Path.Combine(Options.DataDirectory, "log.txt"));
        }
        Logger = logger;
        Time = new GameTime(platform.Clock);
        World = new World(this);
        Scheduler = new FrameScheduler();
        Tweens = new TweenRunner(this);
        Scenes = new SceneManager(this);
        Events = new EventSystem(this);
        Canvas = new CanvasRenderer();
        Focus = new UI.KeyboardFocus(this);
        Audio = new AudioSystem(platform.Audio);
        Random = new RandomSource(Options.Seed);
        Data = new DataFolder(Options.DataDirectory, Log);
        Prefs = new Preferences(Data, Log);
        Urls = new UrlOpener(platform, Log);
        Resources = new Resources(Resources.DefaultRoot, Log);
        Http = new HttpFetcher(Log);
        if (!platform.Audio.Available)
        {
            Log.Warn("No audio device: the game runs silent.");
        }
    }

    public IPlatform Platform { get; }
    public EngineOptions Options { get; }
    public Logger Logger { get; }
    public ILog Log => Logger;
    public GameTime Time { get; }
    public World World { get; }
    public SceneManager Scenes { get; }
    public TweenRunner Tweens { get; }
    public EventSystem Events { get; }

    /// <summary>Tab, arrows, Enter and Space over the shown buttons.</summary>
    public UI.KeyboardFocus Focus { get; }
    public AudioSystem Audio { get; }
    public RandomSource Random { get; }
    public DataFolder Data { get; }
    public Preferences Prefs { get; }
    public UrlOpener Urls { get; }

    /// <summary>Read-only files shipped in the content folder next to the binaries.</summary>
    public Resources Resources { get; }

    /// <summary>Background downloads over http and https, picked up by frame tasks.</summary>
    public HttpFetcher Http { get; }
    internal FrameScheduler Scheduler { get; }
    internal CanvasRenderer Canvas { get; }

    /// <summary>Loads the pixels a frame shows for the first time, on all cores, before it is drawn.</summary>
    internal TexturePreparer TexturePreparer { get; } = new();

    /// <summary>The last frame's viewport (canvas placement in the window).</summary>
    public Viewport Viewport { get; private set; } = Viewport.Fit((int)Viewport.CanvasWidth, (int)Viewport.CanvasHeight);

    /// <summary>Exceptions thrown by components, tasks and tweens this run.</summary>
    public int ExceptionCount { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Screen sleep timeout; a desktop keeps the display awake while the window has focus anyway.</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Only the first touch is honoured when false; a mouse has one pointer either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Game-level services (the ad service, the art library) by type.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T GetService<T>() where T : class =>
        TryGetService<T>() ?? throw new InvalidOperationException($"Service {typeof(T).Name} is not set.");

    public T? TryGetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Overlays drawn above the scene, such as full-screen ads.</summary>
    public List<Action<RenderContext>> Overlays => Canvas.Overlays;

    /// <summary>Hooks run every frame after the tweens (colliders, particles, sound upkeep).</summary>
    public List<Action> FrameHooks { get; } = new();

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Hands memory the game has let go of back to the system: a full collection (big picture buffers included),
    /// then the backend frees its copies of dropped textures and returns freed native memory. For scene changes.
    /// </summary>
    public void TrimMemory()
    {
        // Aggressive: the collector also gives back the memory it kept committed for the next allocations, which
        // after a scene's first frames is far more than the live heap.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        _allocatedAtCollect = GC.GetTotalAllocatedBytes();
        Platform.Renderer.Trim();
    }

    private int _trimInFrames;

    /// <summary>
    /// <see cref="TrimMemory"/> at the end of the frame after next: by then a new scene's first frames have loaded
    /// and uploaded its pictures, and the buffers they went through are garbage.
    /// </summary>
    public void TrimMemorySoon()
    {
        _trimInFrames = 2;
        // A build may have read megabytes once (every tile of a list scans its picture). Collected before the first
        // frame loads the pictures it shows, that space is reused for them instead of adding to the peak.
        long allocated = GC.GetTotalAllocatedBytes();
        if (allocated - _allocatedAtCollect > BuildGarbageToCollect)
        {
            _allocatedAtCollect = allocated;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
    }

    private const long BuildGarbageToCollect = 32L << 20;
    private long _allocatedAtCollect;

    /// <summary>Told as each part of a frame ends (benches); null in the game.</summary>
    internal IFrameTracer? Tracer { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        InFrame = true;
        var tracer = Tracer;
        Time.BeginFrame();
        var input = Platform.Input;
        input.Poll();
        if (input.KeyPressed(Key.F11))
        {
            Platform.SetFullscreen(!Platform.IsFullscreen);
        }
        var (w, h) = Platform.Renderer.WindowSize;
        Viewport = Viewport.Fit(w, h);
        Events.Process(Viewport.WindowToCanvas(input.PointerPosition), input.PointerDown, input.WheelDelta);
        Focus.Process(input);
        tracer?.After("input");

        World.RunStarts();
        tracer?.After("starts");
        World.RunUpdates(late: false);
        Scheduler.Run(Time, endOfFrame: false);
        Tweens.Step();
        RunFrameHooks();
        World.RunUpdates(late: true);

        Canvas.Build(World, _drawList, Platform.Renderer, Viewport.Scale);
        tracer?.After("draw list");
        if (_sceneShownFirst)
        {
            // The old scene's GPU copies go before the new scene's pictures load and upload, not after: at no moment
            // does the process hold both scenes' pictures.
            _sceneShownFirst = false;
            Platform.Renderer.KeepOnly(_drawList);
        }
        TexturePreparer.Run(_drawList, Platform.Renderer.UploadsTextures, Platform.Renderer as IUploadPreparer);
        tracer?.After("picture reads");
        Platform.Renderer.Render(_drawList, Viewport);
        tracer?.After("render");
        if (_captureRequested)
        {
            _captureRequested = false;
            _lastCapture = Platform.Renderer.ReadFrame();
        }
        Scheduler.Run(Time, endOfFrame: true);
        Platform.Renderer.Present();
        tracer?.After("present");
        if (_trimInFrames > 0 && --_trimInFrames == 0)
        {
            TrimMemory();
        }
        Platform.Audio.Update();
        tracer?.After("audio");

        World.FlushDestroyed();
        Scenes.EndOfFrame();
        Time.EndFrame();
        Platform.EndFrame();
        tracer?.After("end of frame");
        InFrame = false;
    }

    // A snapshot (a hook may remove itself) in a reused buffer, so the frame makes no garbage.
    private void RunFrameHooks()
    {
        int count = FrameHooks.Count;
        if (count == 0)
        {
            return;
        }
        if (_hookBuffer.Length < count)
        {
            _hookBuffer = new Action[count];
        }
        FrameHooks.CopyTo(_hookBuffer);
        for (int i = 0; i < count; i++)
        {
            try
            {
                _hookBuffer[i]();
            }
            catch (Exception ex)
            {
                Log.Error($"Frame hook failed: {ex}");
                ExceptionCount++;
            }
            Tracer?.After("frame hook", _hookBuffer[i]);
        }
        Array.Clear(_hookBuffer, 0, count);
    }

    /// <summary>Runs until quit, the window closes, or <paramref name="maxFrames"/> frames have run.</summary>
    public void Run(long? maxFrames = null)
    {
        while (!QuitRequested && !Platform.CloseRequested && (maxFrames == null || Time.FrameCount < maxFrames))
        {
            Step();
        }
        Prefs.Save();
    }

    /// <summary>Reads back the frame drawn so far. Call it at the end of the frame (after drawing).</summary>
    public Texture2D CaptureFrame() => Platform.Renderer.ReadFrame();

    /// <summary>
    /// Starts reading a picture the next frame surely draws (a new scene's backdrop) while the scene is still being built
    /// and laid out, so the frame need not wait for it. Nothing a player sees changes; a backend without GPU copies
    /// reads its pictures as it draws, as before.
    /// </summary>
    public void ReadSoon(Texture2D texture)
    {
        if (Platform.Renderer.UploadsTextures)
        {
            TexturePreparer.ReadEarly(texture, Platform.Renderer as IUploadPreparer);
        }
    }

    /// <summary>Asks for the next drawn frame to be kept; see <see cref="LastCapture"/>.</summary>
    public void RequestCapture() => _captureRequested = true;

    public Texture2D? LastCapture => _lastCapture;

    /// <summary>Where an object was drawn in the last frame, in canvas draw space.</summary>
    public ScreenQuad? ScreenQuadOf(GameObject go) => Canvas.QuadOf(go);

    /// <summary>The topmost pointer target at a canvas point in the last drawn frame.</summary>
    public GameObject? RaycastCanvas(Vector2 canvasPoint) => Canvas.Raycast(canvasPoint);

    /// <summary>True while <see cref="Step"/> runs; work started between frames belongs to the next one.</summary>
    internal bool InFrame { get; private set; }

    /// <summary>The old scene is gone and the new one not built yet.</summary>
    internal void OnSceneChanging()
    {
        // Only what the old scene's last frame drew keeps its GPU copy through the new scene's build (the pictures
        // both scenes show are among them); lists and panels shown earlier go now.
        Platform.Renderer.KeepOnly(_drawList);
        _sceneShownFirst = true;
        Prefs.Save();
    }

    private bool _sceneShownFirst;

    internal void CountException() => ExceptionCount++;

    /// <summary>Runs a hook; an exception is logged with its scene and object path and the frame goes on.</summary>
    internal void Guard(Component c, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportException(c, hook, ex);
        }
    }

    internal void ReportException(Component c, string where, Exception ex) =>
        ReportException(c.GameObject, $"{c.GetType().Name}.{where}", ex);

    internal void ReportException(GameObject go, string where, Exception ex)
    {
        ExceptionCount++;
        Log.Error($"Exception in scene '{World.SceneName}', object '{go.Path}', {where}: {ex}");
    }

    /// <summary>Raised once when the engine is disposed, so background work started for it can stop.</summary>
    public event Action? Disposing;

    public void Dispose()
    {
        try
        {
            Disposing?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"A disposing handler failed: {ex}");
        }
        Disposing = null;
        Http.Dispose();
        Prefs.Save();
        Logger.Dispose();
        Platform.Dispose();
    }
}
