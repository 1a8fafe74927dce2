using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Bench;

/// <summary>
/// The largest mode scene: load to its first drawn frame (cold and warm art cache, headless and in a window), then
/// frame times while its item list is dragged and wheeled. A table mode rather than BenchmarkDotNet: a cold cache
/// is gone after one run and the window is one per process.
/// </summary>
public static class SceneBench
{
    public const string Mode = nameof(SportsGalaLookModeSeven);
    private const int Runs = 5;
    private const int ScrollFrames = 600;
    private const double FrameBudgetMs = 16;
    private const double Canvas = 1920.0 * 1080;

    // The item list's centre in canvas draw space (the scene places it at 700, -10 with y up).
    private static readonly Vector2 ListCentre = new(960 + 700, 540 + 10);

    public static int Run(string[] args)
    {
        string which = args.Length > 1 ? args[1] : "all";
        if (which is not ("all" or "headless" or "window" or "scroll"))
        {
            Console.Error.WriteLine("Usage: --scene-bench [all|headless|window|scroll [WIDTHxHEIGHT]]");
            return 2;
        }
        var loads = new List<LoadRow>();
        var scrolls = new List<ScrollRow>();
        if (which == "scroll")
        {
            // Only the windowed scroll passes on a warm cache: the quick look at what a scrolling frame costs.
            var size = args.Length > 2 ? args[2].Split('x').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray() : [1280, 720];
            using var window = new RaylibPlatform(new RaylibPlatformOptions { Width = size[0], Height = size[1], VSync = false, TargetFps = 0, NoAudio = true, Title = "Catwalk Duel bench" });
            var warm = Directory.CreateTempSubdirectory("cd-bench-warm-");
            LoadMode(new SharedWindow(window), warm.FullName).Dispose();
            using (var s = LoadMode(new SharedWindow(window), warm.FullName))
            {
                scrolls.AddRange(Scroll(s, $"window {size[0]}x{size[1]}"));
            }
            warm.Delete(recursive: true);
            Console.WriteLine(SceneBench.Machine());
            PrintScrolls(scrolls);
            return 0;
        }
        if (which is "all" or "headless")
        {
            RunPlatform("headless", () => new HeadlessPlatform(), loads, scrolls);
        }
        if (which is "all" or "window")
        {
            using var window = new RaylibPlatform(new RaylibPlatformOptions { VSync = false, TargetFps = 0, NoAudio = true, Title = "Catwalk Duel bench" });
            RunPlatform("window", () => new SharedWindow(window), loads, scrolls);
        }
        Console.WriteLine(SceneBench.Machine());
        PrintLoads(loads);
        PrintScrolls(scrolls);
        return 0;
    }

    private static void RunPlatform(string name, Func<IPlatform> platform, List<LoadRow> loads, List<ScrollRow> scrolls)
    {
        // Cold: every run starts on an empty data folder, so every picture is drawn.
        for (int i = 0; i < Runs; i++)
        {
            var dir = Directory.CreateTempSubdirectory("cd-bench-cold-");
            using (var s = LoadMode(platform(), dir.FullName))
            {
                loads.Add(s.Row with { Platform = name, Cache = "cold", Run = i + 1 });
            }
            dir.Delete(recursive: true);
        }
        // Warm: one run fills the cache, then each run is a fresh engine on the same folder.
        var warm = Directory.CreateTempSubdirectory("cd-bench-warm-");
        LoadMode(platform(), warm.FullName).Dispose();
        for (int i = 0; i < Runs; i++)
        {
            using var s = LoadMode(platform(), warm.FullName);
            loads.Add(s.Row with { Platform = name, Cache = "warm", Run = i + 1 });
            if (i == Runs - 1)
            {
                scrolls.AddRange(Scroll(s, name));
            }
        }
        // The same warm load with the mode's pictures first made ready on background threads, as a loading bar could.
        for (int i = 0; i < Runs; i++)
        {
            using var s = LoadMode(platform(), warm.FullName, prewarm: true);
            loads.Add(s.Row with { Platform = name, Cache = "warm, prewarmed", Run = i + 1 });
        }
        if (name == "headless")
        {
            PrintKeyTimes(warm.FullName);
        }
        else
        {
            using var s = LoadMode(platform(), warm.FullName);
            scrolls.AddRange(Scroll(s, name, uploadFirst: true));
        }
        warm.Delete(recursive: true);
    }

    /// <summary>Each picture of the scene fetched alone in a fresh game: drawn (cold folder) and loaded from the warm cache.</summary>
    private static void PrintKeyTimes(string warmDir)
    {
        List<string> keys;
        string firstWarning;
        using (var s = LoadMode(new HeadlessPlatform(), warmDir))
        {
            var art = s.Engine.GetService<GameContent>().Art;
            keys = s.Engine.World.FindAll<Image>(includeInactive: true)
                .Select(i => i.Sprite?.Texture.Name ?? "")
                .Where(art.Has)
                .Distinct(StringComparer.Ordinal)
                .ToList();
            firstWarning = s.Engine.Logger.Memory!.FirstOrDefault(l => l.Level >= LogLevel.Warning)?.Message ?? "none";
        }
        var (drawn, loaded) = KeyTimes(warmDir, keys);
        Console.WriteLine($"The scene's {keys.Count} registered pictures fetched one at a time: drawn {drawn.Values.Sum():F0} ms in all, loaded from the cache {loaded.Values.Sum():F0} ms in all");
        Console.WriteLine("| picture | size | drawn ms | loaded ms |");
        Console.WriteLine("|---|---|---:|---:|");
        foreach (var (key, ms) in drawn.OrderByDescending(kv => kv.Value).Take(10))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {key} | {Sizes[key]} | {ms:F1} | {loaded[key]:F1} |"));
        }
        Console.WriteLine($"First warning of the load: {firstWarning}");
        Console.WriteLine();
    }

    private static readonly Dictionary<string, string> Sizes = new(StringComparer.Ordinal);

    /// <summary>Each key drawn (not kept) and loaded from the full cache, one at a time, with nothing else running.</summary>
    private static (Dictionary<string, double> Drawn, Dictionary<string, double> Loaded) KeyTimes(string warmDir, List<string> keys)
    {
        using var engine = new GameEngine(new HeadlessPlatform(), new EngineOptions { DataDirectory = warmDir, Seed = 3, LogToConsole = false, LogToFile = false });
        var content = GameSetup.Install(engine, new GameOptions { Headless = true });
        WaitForPreload(content);
        var drawn = new Dictionary<string, double>(StringComparer.Ordinal);
        var loaded = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            long start = Stopwatch.GetTimestamp();
            var t = content.Art.Render(key);
            drawn[key] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Sizes[key] = $"{t.Width}×{t.Height}";
            start = Stopwatch.GetTimestamp();
            content.Art.Texture(key);
            loaded[key] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (drawn, loaded);
    }

    /// <summary>
    /// Waits for the game's background cache fill. Left running it would outlive its engine and load the machine
    /// during the next measurement (or write into a folder already deleted).
    /// </summary>
    private static double WaitForPreload(GameContent content)
    {
        long start = Stopwatch.GetTimestamp();
        while (content.Warming.Any(p => !p.IsDone))
        {
            Thread.Sleep(2);
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A fresh engine and game on <paramref name="dataDir"/>, the mode loaded and drawn once.</summary>
    internal static LoadedScene LoadMode(IPlatform platform, string dataDir, bool prewarm = false)
    {
        var sw = Stopwatch.StartNew();
        var engine = new GameEngine(platform, new EngineOptions { DataDirectory = dataDir, Seed = 3, LogToConsole = false, LogToFile = false });
        engine.Logger.AddMemory();
        var content = GameSetup.Install(engine, new GameOptions { Headless = platform is HeadlessPlatform });
        double install = sw.Elapsed.TotalMilliseconds;

        double prewarmMs = 0;
        int prewarmKeys = 0;
        if (prewarm)
        {
            // Every picture the mode can show: its own wardrobe and places, and the shared skin and people.
            var keys = content.Art.Keys.Where(k => k.Contains(Mode, StringComparison.Ordinal) ||
                k.StartsWith("ui/", StringComparison.Ordinal) || k.StartsWith("character/", StringComparison.Ordinal) ||
                k.StartsWith("people/", StringComparison.Ordinal)).ToList();
            prewarmKeys = keys.Count;
            sw.Restart();
            var op = content.Art.Prewarm(keys);
            while (!op.IsDone)
            {
                Thread.Sleep(1);
            }
            prewarmMs = sw.Elapsed.TotalMilliseconds;
        }

        sw.Restart();
        engine.Scenes.LoadImmediately(Mode);
        double build = sw.Elapsed.TotalMilliseconds;
        int gen2 = GC.CollectionCount(2);
        sw.Restart();
        engine.Step();
        double first = sw.Elapsed.TotalMilliseconds;
        gen2 = GC.CollectionCount(2) - gen2;
        // The game fills the disk cache in the background from setup on; on a cold folder it is still going here.
        int drawnByFirstFrame = content.Art.RenderCount;
        double fillLeft = WaitForPreload(content);

        var art = content.Art;
        int warnings = engine.Logger.Memory!.Count(l => l.Level >= LogLevel.Warning);
        var timed = (platform as SharedWindow)?.Timed;
        return new LoadedScene(engine, new LoadRow("", "", 0, install, build, first, drawnByFirstFrame, art.CacheLoadCount, warnings,
            timed?.RenderMs ?? 0, timed?.PresentMs ?? 0, timed?.NewTextures ?? 0, timed?.NewPixels ?? 0, prewarmMs, prewarmKeys, gen2, fillLeft));
    }

    /// <summary>Drags the open item list up and down, lets it coast, then wheels it, one frame at a time.</summary>
    private static ScrollRow[] Scroll(LoadedScene s, string platform, bool uploadFirst = false)
    {
        var engine = s.Engine;
        double uploadMs = 0;
        if (uploadFirst && engine.Platform is SharedWindow window)
        {
            long start = Stopwatch.GetTimestamp();
            UploadAll(engine, window);
            uploadMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var input = engine.Platform switch
        {
            HeadlessPlatform h => h.ScriptedInput,
            SharedWindow w => w.ScriptedInput,
            _ => throw new InvalidOperationException("The scroll run needs scripted input."),
        };
        // The start panel is modal; the list is what the player scrolls once it is gone.
        engine.World.Find("Canvas/StartPanel")?.SetActive(false);
        for (int i = 0; i < 30; i++)
        {
            engine.Step();
        }
        var list = engine.World.FindAll<ScrollRect>().FirstOrDefault(r => r.GameObject.Name.EndsWith("Scroller", StringComparison.Ordinal));
        if (list == null)
        {
            throw new InvalidOperationException($"{Mode} shows no item list to scroll.");
        }
        // The controller fills in one category's tiles every 0.2 s after the load; those frames are measured alone,
        // so the scroll passes see the finished list.
        var controller = engine.World.FindFirst<ModeController>()!;
        var settle = Pass(engine, input, list, platform + ", tiles filling in (no input)" + (uploadFirst ? string.Create(CultureInfo.InvariantCulture, $", every texture uploaded at load ({uploadMs:F0} ms)") : ""),
            () => controller.BuildDone, drive: false);
        if (uploadFirst)
        {
            return [settle];
        }
        return [settle, Pass(engine, input, list, platform + ", scrolling"), Pass(engine, input, list, platform + ", scrolling again")];
    }

    /// <summary>
    /// Draws one tiny quad of every texture the scene holds, shown or not, so the backend has uploaded them all
    /// before the measured frames: what the renderer could do while a scene loads.
    /// </summary>
    private static void UploadAll(GameEngine engine, SharedWindow window)
    {
        var list = new DrawList();
        foreach (var tex in engine.World.FindAll<Image>(includeInactive: true).Select(i => i.Sprite?.Texture).OfType<Texture2D>().Distinct())
        {
            list.Quad(tex, new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), Vector2.Zero, Vector2.One, Color.White, null);
        }
        window.Renderer.Render(list, engine.Viewport);
        window.Renderer.Present();
    }

    /// <summary>One run of the drive pattern; the first pass meets every tile's pictures for the first time.</summary>
    private static ScrollRow Pass(GameEngine engine, ScriptedInput input, ScrollRect list, string platform, Func<bool>? until = null, bool drive = true)
    {
        const int SettleLimit = 1200;
        Vector2 ToWindow(Vector2 canvas) => engine.Viewport.CanvasToWindow(canvas);
        var times = new List<double>();
        var presents = new List<double>();
        var timed = (engine.Platform as SharedWindow)?.Timed;
        double renderSum = 0, presentSum = 0, worst = -1;
        string worstWhy = "";
        int uploadFrames = 0;
        double coverSum = 0, hiddenSum = 0, blendedSum = 0;
        int switches = 0;
        int commands = 0, texts = 0;
        int gc0 = GC.CollectionCount(0), gc2 = GC.CollectionCount(2);
        // Processor time of every thread, the rasteriser's included: unlike frame time it hardly moves with the
        // machine's load, so it shows the pixel work itself.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        float minY = float.MaxValue, maxY = float.MinValue;
        var sw = new Stopwatch();
        for (int f = 0; until == null ? f < ScrollFrames : !until() && f < SettleLimit; f++)
        {
            // 120-frame cycle: drag up 40 frames, coast 20, drag down 40, coast 20; the last 120 frames wheel.
            int phase = f % 120;
            bool wheelPart = f >= ScrollFrames - 120;
            if (!drive)
            {
                input.PointerDown = false;
            }
            else if (wheelPart)
            {
                input.PointerPosition = ToWindow(ListCentre);
                input.PointerDown = false;
                if (f % 4 == 0)
                {
                    input.Scroll(phase < 60 ? -1 : 1);
                }
            }
            else if (phase < 40 || phase is >= 60 and < 100)
            {
                int step = phase < 40 ? phase : phase - 60;
                float dir = phase < 40 ? -1 : 1;
                input.PointerPosition = ToWindow(ListCentre + new Vector2(0, dir * (step * 14 - 280)));
                input.PointerDown = true;
            }
            else
            {
                input.PointerDown = false;
            }
            int gcBefore = GC.CollectionCount(1);
            sw.Restart();
            engine.Step();
            times.Add(sw.Elapsed.TotalMilliseconds);
            bool collected = GC.CollectionCount(1) != gcBefore;
            double render = timed?.RenderMs ?? 0, present = timed?.PresentMs ?? 0;
            renderSum += render;
            presentSum += present;
            presents.Add(present);
            if (timed != null)
            {
                coverSum += timed.CoveredArea;
                hiddenSum += timed.HiddenArea;
                blendedSum += timed.BlendedArea;
                switches = Math.Max(switches, timed.BlendSwitches);
                commands = Math.Max(commands, timed.Commands);
                texts = Math.Max(texts, timed.Texts);
            }
            if (timed?.NewTextures > 0)
            {
                uploadFrames++;
            }
            if (times[f] > worst)
            {
                worst = times[f];
                worstWhy = string.Create(CultureInfo.InvariantCulture,
                    $"frame {f}: draw {render:F1}, present {present:F1}, engine {times[f] - render - present:F1}, {timed?.NewTextures ?? 0} uploads{(collected ? ", gen1+ GC" : "")}") +
                    (timed?.NewTextures > 0 ? $" ({string.Join(", ", timed.NewNames)})" : "");
            }
            float y = list.Content!.LocalPosition.Y;
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        int n = times.Count;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / n;
        double mean = times.Average();
        var breakdown = string.Create(CultureInfo.InvariantCulture,
            $"engine {mean - (renderSum + presentSum) / n:F2} / draw {renderSum / n:F2} / present {presentSum / n:F2}; processor time {cpuMs:F2} ms a frame, all threads");
        if (timed != null)
        {
            // Presenting is where the software rasteriser does most of a frame's pixel work.
            presents.Sort();
            breakdown += string.Create(CultureInfo.InvariantCulture,
                $"; present median {presents[n / 2]:F2}, p99 {presents[(int)Math.Ceiling(n * 0.99) - 1]:F2}");
        }
        string gcs = $"{GC.CollectionCount(0) - gc0} / {GC.CollectionCount(2) - gc2}";
        if (timed != null)
        {
            breakdown += string.Create(CultureInfo.InvariantCulture,
                $"; up to {commands} commands ({texts} texts), covering {coverSum / n / Canvas:F2}× the canvas: " +
                $"{hiddenSum / n / Canvas:F2}× hidden under a later opaque full-canvas layer, {(coverSum - hiddenSum - blendedSum) / n / Canvas:F2}× opaque, " +
                $"{blendedSum / n / Canvas:F2}× blended; up to {switches} blending switches");
        }
        times.Sort();
        return new ScrollRow(platform, list.GameObject.Name, n, mean, times[(int)Math.Ceiling(n * 0.99) - 1], times[^1],
            times.Count(t => t > FrameBudgetMs), maxY - minY, breakdown, uploadFrames, gcs, worstWhy);
    }

    private static void PrintLoads(List<LoadRow> rows)
    {
        Console.WriteLine($"Scene load of {Mode} to its first drawn frame, fresh engine per run ({Runs} runs each; run 1 of the process includes JIT)");
        Console.WriteLine("| platform | cache | engine+setup ms | background prewarm ms (pictures) | build ms | first frame ms | of which draw+uploads | of which present | load ms (build+frame) | pictures drawn by then (all threads) | from disk | background cache fill ends ms later |  uploads (Mpx) | full GCs in first frame (all runs) | warnings |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var g in rows.GroupBy(r => (r.Platform, r.Cache)))
        {
            var list = g.ToList();
            string Stat(Func<LoadRow, double> f)
            {
                var v = list.Select(f).OrderBy(x => x).ToArray();
                return string.Create(CultureInfo.InvariantCulture, $"{v[v.Length / 2]:F1} ({v[0]:F1}–{v[^1]:F1})");
            }
            var last = list[^1];
            string pre = last.PrewarmKeys > 0 ? $"{Stat(r => r.Prewarm)} ({last.PrewarmKeys})" : "–";
            Console.WriteLine($"| {g.Key.Platform} | {g.Key.Cache} | {Stat(r => r.Install)} | {pre} | {Stat(r => r.Build)} | {Stat(r => r.FirstFrame)} | " +
                $"{Stat(r => r.Render)} | {Stat(r => r.Present)} | {Stat(r => r.Build + r.FirstFrame)} | {last.Drawn} | {last.FromDisk} | {Stat(r => r.FillLeft)} | " +
                string.Create(CultureInfo.InvariantCulture, $"{last.Uploads} ({last.UploadPixels / 1e6:F1}) | {list.Sum(r => r.FirstFrameFullGcs)} | {last.Warnings} |"));
        }
        Console.WriteLine("(median (min–max) of the runs)");
        Console.WriteLine();
    }

    private static void PrintScrolls(List<ScrollRow> rows)
    {
        Console.WriteLine($"Frame time in {Mode}'s dressing screen: while its tiles fill in, then while its item list scrolls ({ScrollFrames} frames of drag, coast and wheel); vsync off");
        Console.WriteLine("| run | list | frames | mean ms | p99 ms | max ms | frames > 16 ms | content travel | mean engine / draw / present ms | frames with uploads | GCs gen0 / gen2 | worst frame |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---:|---:|---|---:|---|---|");
        foreach (var r in rows)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Platform} | {r.List} | {r.Frames} | {r.Mean:F3} | {r.P99:F3} | {r.Max:F3} | {r.OverBudget} | {r.Travel:F0} | {r.Breakdown} | {r.UploadFrames} | {r.Gcs} | {r.Worst} |"));
        }
    }

    /// <summary>Cores and load: a software GL driver shares the CPU with whatever else runs, so both belong with the figures.</summary>
    internal static string Machine()
    {
        string load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        return $"{Environment.ProcessorCount} cores, load average {load} at the end of the runs";
    }

    internal sealed record LoadRow(string Platform, string Cache, int Run, double Install, double Build, double FirstFrame, int Drawn, int FromDisk, int Warnings,
        double Render, double Present, int Uploads, long UploadPixels, double Prewarm, int PrewarmKeys, int FirstFrameFullGcs, double FillLeft);

    private sealed record ScrollRow(string Platform, string List, int Frames, double Mean, double P99, double Max, int OverBudget, float Travel,
        string Breakdown, int UploadFrames, string Gcs, string Worst);

    internal sealed class LoadedScene(GameEngine engine, LoadRow row) : IDisposable
    {
        public GameEngine Engine { get; } = engine;
        public LoadRow Row { get; } = row;
        public void Dispose() => Engine.Dispose();
    }
}

/// <summary>
/// One real window shared by several engines in turn, with scripted input: a run's pointer is the bench's, not the
/// mouse's, and disposing an engine leaves the window open for the next.
/// </summary>
internal sealed class SharedWindow(RaylibPlatform window) : IPlatform
{
    private readonly TimedRenderer _renderer = new(window.Renderer);
    public ScriptedInput ScriptedInput { get; set; } = new();
    public TimedRenderer Timed => _renderer;
    public string Name => window.Name;
    public IRenderer Renderer => _renderer;
    public IInputSource Input => ScriptedInput;
    public IAudioBackend Audio => window.Audio;
    public IClockSource Clock => window.Clock;
    public bool CloseRequested => false;
    public bool IsFullscreen => window.IsFullscreen;
    public void SetFullscreen(bool fullscreen) { }
    public void OpenExternal(string url) { }
    public void SetClipboard(string text) { }
    public void EndFrame() => window.EndFrame();
    public void Dispose() { }
}

/// <summary>
/// Times the backend's share of a frame: drawing (with any first upload of a texture, which happens inside it)
/// and presenting. Textures first seen in a frame are counted, as they are the uploads. Everything else goes to the
/// backend as is, so the engine streams and prepares pictures as it does in the game; CD_NO_PREPARE=1 leaves the
/// preparing of each upload to the frame thread, for a side-by-side run.
/// </summary>
internal sealed class TimedRenderer(IRenderer inner) : IRenderer, IUploadPreparer
{
    private readonly IUploadPreparer? _prepare = Environment.GetEnvironmentVariable("CD_NO_PREPARE") == "1" ? null : inner as IUploadPreparer;

    public bool UploadsTextures => inner.UploadsTextures;

    public void KeepOnly(DrawList list)
    {
        KeptAt = Stopwatch.GetTimestamp();
        inner.KeepOnly(list);
        KeptUntil = Stopwatch.GetTimestamp();
    }

    /// <summary>Timestamps around the last scene change's residency call: the end of the step's update and layout.</summary>
    public long KeptAt { get; private set; }
    public long KeptUntil { get; private set; }

    /// <summary>Timestamps at which the last frame's draw began and ended.</summary>
    public long RenderAt { get; private set; }
    public long RenderUntil { get; private set; }

    /// <summary>Time in text measuring (layout's shaping) since the bench last reset it, and how many calls.</summary>
    public long MeasureTicks { get; set; }
    public int Measures { get; set; }

    // Without a preparer the straight pixels wait as they are, and the upload prepares them.
    public long PreparedBytes(int width, int height) => _prepare?.PreparedBytes(width, height) ?? (long)width * height * 4;
    public UploadPixels Prepare(Texture2D texture, UploadPixels straight) => _prepare?.Prepare(texture, straight) ?? straight;

    private readonly HashSet<Texture2D> _seen = new(ReferenceEqualityComparer.Instance);
    public double RenderMs { get; private set; }
    public double PresentMs { get; private set; }
    public int NewTextures { get; private set; }
    public long NewPixels { get; private set; }
    public List<string> NewNames { get; } = new();
    public int Commands { get; private set; }
    public int Texts { get; private set; }

    /// <summary>Canvas area the frame's triangles cover, overlaps counted each time: the fill work.</summary>
    public double CoveredArea { get; private set; }

    /// <summary>Of that, what lies under a later opaque full-canvas command (the backend need not draw it).</summary>
    public double HiddenArea { get; private set; }

    /// <summary>Of what is drawn, what needs blending (see-through texture or tint).</summary>
    public double BlendedArea { get; private set; }

    /// <summary>Changes between blended and opaque runs among the drawn commands: each flushes the batch.</summary>
    public int BlendSwitches { get; private set; }

    public (int Width, int Height) WindowSize => inner.WindowSize;
    public Vector2 MeasureText(string text, float fontSize, FontStyle style)
    {
        long start = Stopwatch.GetTimestamp();
        var size = inner.MeasureText(text, fontSize, style);
        MeasureTicks += Stopwatch.GetTimestamp() - start;
        Measures++;
        return size;
    }

    public Texture2D ReadFrame() => inner.ReadFrame();

    public void Trim() => inner.Trim();

    public void Render(DrawList list, Viewport viewport)
    {
        long start = Stopwatch.GetTimestamp();
        RenderAt = start;
        inner.Render(list, viewport);
        RenderUntil = Stopwatch.GetTimestamp();
        RenderMs = Stopwatch.GetElapsedTime(start, RenderUntil).TotalMilliseconds;
        _drawn = list;
    }

    // The frame's list, looked at once the frame is presented so the look costs the frame nothing.
    private DrawList? _drawn;

    private void Analyse(DrawList list)
    {
        NewTextures = 0;
        NewPixels = 0;
        NewNames.Clear();
        Texts = 0;
        Commands = list.Count;
        double area = 0, hidden = 0, blended = 0;
        int first = list.LastOpaqueCover(new RectF(0.25f, 0.25f, 1919.5f, 1079.5f));
        int switches = 0;
        bool blending = true;
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (i >= first && !cmd.IsOpaque != blending)
            {
                blending = !blending;
                switches++;
            }
            if (cmd.Kind == DrawKind.Text)
            {
                Texts++;
                continue;
            }
            double before = area;
            if (cmd.Texture is { } t && _seen.Add(t))
            {
                NewTextures++;
                NewPixels += (long)t.Width * t.Height;
                NewNames.Add($"{t.Name} {t.Width}×{t.Height}");
            }
            for (int v = 0; v + 2 < cmd.VertexCount; v += 3)
            {
                var a = cmd.Vertices[v].Position;
                var b = cmd.Vertices[v + 1].Position;
                var c = cmd.Vertices[v + 2].Position;
                area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
            }
            if (i < first)
            {
                hidden += area - before;
            }
            else if (!cmd.IsOpaque)
            {
                blended += area - before;
            }
        }
        CoveredArea = area;
        HiddenArea = hidden;
        BlendedArea = blended;
        BlendSwitches = switches;
    }

    public void Present()
    {
        long start = Stopwatch.GetTimestamp();
        PresentAt = start;
        inner.Present();
        PresentedAt = Stopwatch.GetTimestamp();
        PresentMs = Stopwatch.GetElapsedTime(start, PresentedAt).TotalMilliseconds;
        if (_drawn != null)
        {
            Analyse(_drawn);
            _drawn = null;
        }
    }

    /// <summary>The monotonic timestamp at which the last frame had been handed to the display.</summary>
    public long PresentedAt { get; private set; }

    /// <summary>The monotonic timestamp at which the last frame's present began.</summary>
    public long PresentAt { get; private set; }
}
