using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game;
using CatwalkDuel.Game.Art;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace CatwalkDuel.Bench;

/// <summary>
/// Launch time: a new process from its start to the main menu built and drawn once in a window, with a cold and
/// a warm art cache, against a process that only opens a bare raylib window and presents one frame. Each run is
/// its own process (this program started again in a child mode), so runtime start-up and JIT count as they do for
/// a player.
/// </summary>
public static class LaunchBench
{
    private const string ChildMode = "--launch-child";
    private const string Ready = "READY";
    private const string MainMenu = "MyMainMenu";

    public static int Run(string[] args)
    {
        if (args[0] == ChildMode)
        {
            return Child(args);
        }
        int runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 5;
        var rows = new List<(string Name, List<Dictionary<string, double>> Runs)>();

        // One launch fills the warm folder; then bare, cold and warm launches take turns, run by run, so drift on a
        // shared machine hits all three alike.
        var warmDir = Directory.CreateTempSubdirectory("cd-launch-warm-");
        Launch("fill", warmDir.FullName);
        var bare = new List<Dictionary<string, double>>();
        var cold = new List<Dictionary<string, double>>();
        var warm = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            bare.Add(Launch("bare", null));
            var dir = Directory.CreateTempSubdirectory("cd-launch-cold-");
            cold.Add(Launch("menu", dir.FullName));
            dir.Delete(recursive: true);
            warm.Add(Launch("menu", warmDir.FullName));
        }
        warmDir.Delete(recursive: true);
        rows.Add(("bare raylib window", bare));
        rows.Add(("main menu, cold art cache", cold));
        rows.Add(("main menu, warm art cache", warm));

        var parts = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            parts.Add(Launch("parts", null));
        }
        Console.WriteLine(SceneBench.Machine());
        PrintParts(parts);
        Console.WriteLine($"Launch to the first drawn frame, {runs} processes each, median (min–max) ms from process start");
        string[] marks = ["main", "window", "setup", "built", "frame", "total"];
        Console.WriteLine("| launch | " + string.Join(" | ", marks.Select(m => m == "total" ? "total (seen by parent)" : "→ " + m)) + " | first frame's draw ms | uploads (Mpx) | pictures drawn | from disk |");
        Console.WriteLine("|---|" + string.Concat(marks.Select(_ => "---:|")) + "---:|---:|---:|---:|");
        foreach (var (name, list) in rows)
        {
            string Cell(string key)
            {
                var v = list.Where(d => d.ContainsKey(key)).Select(d => d[key]).OrderBy(x => x).ToArray();
                return v.Length == 0 ? "–" : string.Create(CultureInfo.InvariantCulture, $"{v[v.Length / 2]:F0} ({v[0]:F0}–{v[^1]:F0})");
            }
            string Count(string key) => list[^1].TryGetValue(key, out double c) ? c.ToString("F0", CultureInfo.InvariantCulture) : "–";
            Console.WriteLine($"| {name} | {string.Join(" | ", marks.Select(Cell))} | {Cell("draw")} | {Count("uploads")} ({(list[^1].TryGetValue("upload Mpx", out double mpx) ? mpx.ToString("F1", CultureInfo.InvariantCulture) : "–")}) | {Count("drawn")} | {Count("disk")} |");
        }
        Console.WriteLine();
        Console.WriteLine("Time the JIT spent compiling by each milestone, median ms (methods compiled)");
        Console.WriteLine("| launch | " + string.Join(" | ", marks.Where(m => m != "total").Select(m => "→ " + m)) + " |");
        Console.WriteLine("|---|" + string.Concat(marks.Where(m => m != "total").Select(_ => "---:|")));
        foreach (var (name, list) in rows)
        {
            string Jit(string mark)
            {
                double Median(string key)
                {
                    var v = list.Where(d => d.ContainsKey(key)).Select(d => d[key]).Order().ToArray();
                    return v.Length == 0 ? double.NaN : v[v.Length / 2];
                }
                double ms = Median("jit ms:" + mark), count = Median("jit methods:" + mark);
                return double.IsNaN(ms) ? "–" : string.Create(CultureInfo.InvariantCulture, $"{ms:F0} ({count:F0})");
            }
            Console.WriteLine($"| {name} | {string.Join(" | ", marks.Where(m => m != "total").Select(Jit))} |");
        }
        Console.WriteLine();
        PrintThreadTimes(rows);
        double Median(List<Dictionary<string, double>> l, string key) => l.Select(d => d[key]).Order().ElementAt(l.Count / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Median first frame presented against the bare window: warm {Median(warm, "frame") / Median(bare, "frame"):F2}×, cold {Median(cold, "frame") / Median(bare, "frame"):F2}× (totals: warm {Median(warm, "total") / Median(bare, "total"):F2}×, cold {Median(cold, "total") / Median(bare, "total"):F2}×)"));
        Console.WriteLine("main: runtime up and Main entered; window: window open; setup: engine and game services; built: menu scene built; frame: first frame presented; total: the child's first frame step returned, seen by the parent.");
        return 0;
    }

    /// <summary>Starts this program in its child mode and reads its milestones; total is measured here.</summary>
    private static Dictionary<string, double> Launch(string what, string? dataDir)
    {
        string exe = Environment.ProcessPath ?? throw new InvalidOperationException("No process path.");
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the dotnet host, the child needs the bench assembly named.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            psi.ArgumentList.Add(typeof(LaunchBench).Assembly.Location);
        }
        psi.ArgumentList.Add(ChildMode);
        psi.ArgumentList.Add(what);
        psi.ArgumentList.Add(dataDir ?? "-");
        long start = Stopwatch.GetTimestamp();
        // The child measures its milestones from this instant (the monotonic clock is shared by processes).
        psi.ArgumentList.Add(start.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("The child did not start.");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var result = new Dictionary<string, double>();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (line == Ready)
            {
                result["total"] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                continue;
            }
            var parts = line.Split('=');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
            {
                result[parts[0]] = v;
            }
        }
        p.WaitForExit();
        if (p.ExitCode != 0 || !result.ContainsKey("total"))
        {
            throw new InvalidOperationException($"The {what} launch failed (exit code {p.ExitCode}).");
        }
        return result;
    }

    private static int Child(string[] args)
    {
        long start = long.Parse(args[3], CultureInfo.InvariantCulture);
        void Mark(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:F2}"));
        // The thread's times are read just before the clock, so what is left of a step's span is never below zero.
        void Times(string name, (double Run, double Wait)? t)
        {
            if (t is { } times)
            {
                Mark("run:" + name, times.Run);
                Mark("cpu wait:" + name, times.Wait);
            }
        }
        void At(string name)
        {
            var t = ThreadTimes();
            Mark(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Mark("jit ms:" + name, System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
            Mark("jit methods:" + name, System.Runtime.JitInfo.GetCompiledMethodCount());
            Times(name, t);
        }
        At("main");
        ContentAhead? ahead = null;
        InstanceLock? held = null;
        Logger? crashLog = null;
        if (args[1] is "menu" or "fill")
        {
            // As the game's own launch does it, before the window opens: its version read for the log and crash
            // reports, the data folder made, the lock, the crash handler.
            string version = typeof(LaunchBench).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            Directory.CreateDirectory(args[2]);
            InstanceLock.TryAcquire(args[2], out held);
            CrashReport.InstallHandler(args[2], () => crashLog, "Catwalk Duel", version);
            ahead = GameSetup.ReadAhead(64, dataFolder: args[2]);
        }
        using var instance = held;
        if (args[1] == "bare")
        {
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.InitWindow(1280, 720, "bare");
            At("window");
            RL.BeginDrawing();
            RL.ClearBackground(new RlColor(20, 16, 30, 255));
            RL.EndDrawing();
            At("frame");
            Console.WriteLine(Ready);
            RL.CloseWindow();
            return 0;
        }
        if (args[1] == "parts")
        {
            return WindowParts(At);
        }
        // The game's own window settings, as a player's launch opens it.
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { CacheFolder = Path.Combine(args[2], "cache") });
        At("window");
        var timed = new SharedWindow(platform);
        // What the game's launch does next, the log file included (the console carries the milestones).
        using var engine = new GameEngine(timed, new EngineOptions { DataDirectory = args[2], LogToConsole = false });
        crashLog = engine.Logger;
        platform.AttachLog(engine.Log);
        platform.SetIcon(ahead!.WindowIcon(), 64, 64);
        engine.Log.Info($"Catwalk Duel bench; data folder '{args[2]}'.");
        engine.Data.SweepTemporaryFiles(DateTime.UtcNow);
        var content = GameSetup.Install(engine, new GameOptions { Ahead = ahead });
        _ = CrashReport.TakePending(engine.Data);
        At("setup");
        engine.Scenes.LoadImmediately(MainMenu);
        At("built");
        var draw = new DrawTimes();
        var renderer = (RaylibRenderer)platform.Renderer;
        // CD_LAUNCH_SHOT=FILE keeps the first frame's window pixels, to check a change leaves every one as it was.
        string? shot = Environment.GetEnvironmentVariable("CD_LAUNCH_SHOT");
        if (shot != null)
        {
            renderer.CaptureWindowPixels = true;
            engine.RequestCapture();
        }
        renderer.Times = draw;
        timed.Timed.MeasureTicks = 0;
        timed.Timed.Measures = 0;
        int gcs = GC.CollectionCount(0);
        long stepAt = Stopwatch.GetTimestamp();
        engine.Step();
        var stepped = ThreadTimes();
        Mark("step end", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Times("step end", stepped);
        renderer.Times = null;
        FirstStep(Mark, timed.Timed, draw, stepAt, GC.CollectionCount(0) - gcs);
        if (shot != null && engine.LastCapture is { } frame)
        {
            File.WriteAllBytes(shot, PngEncoder.Encode(frame));
        }
        // The frame is on screen once presented; what the step does after that (the audio device opening, say) is
        // the parent's total, the player does not wait for it to see the menu.
        Mark("frame", Stopwatch.GetElapsedTime(start, timed.Timed.PresentedAt).TotalMilliseconds);
        Mark("jit ms:frame", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
        Mark("jit methods:frame", System.Runtime.JitInfo.GetCompiledMethodCount());
        Console.WriteLine(Ready);
        if (args[1] == "fill")
        {
            // The warm launches need the whole cache, as a player's second launch has it: wait for the background fill.
            while (content.Warming.Any(p => !p.IsDone))
            {
                Thread.Sleep(20);
            }
        }
        Mark("draw", timed.Timed.RenderMs);
        Mark("uploads", timed.Timed.NewTextures);
        Mark("upload Mpx", timed.Timed.NewPixels / 1e6);
        Mark("drawn", content.Art.RenderCount);
        Mark("disk", content.Art.CacheLoadCount);
        return engine.ExceptionCount == 0 ? 0 : 1;
    }

    private static readonly bool ReadThreadTimes = Environment.GetEnvironmentVariable("CD_LAUNCH_THREADS") == "1";

    /// <summary>
    /// The calling thread's time so far on a CPU and waiting for one (Linux's scheduler counts), or null where they
    /// cannot be read. On a shared machine most of a launch's spread is the window thread waiting for a CPU.
    /// </summary>
    private static (double Run, double Wait)? ThreadTimes()
    {
        // Off unless asked (CD_LAUNCH_THREADS=1): the first read loads file and parsing code before the "main" mark,
        // 4-5 ms that every launch, the bare window's too, would otherwise carry.
        if (!ReadThreadTimes)
        {
            return null;
        }
        try
        {
            var f = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return (long.Parse(f[0], CultureInfo.InvariantCulture) / 1e6, long.Parse(f[1], CultureInfo.InvariantCulture) / 1e6);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>
    /// The window thread's time between milestones, split into running, waiting for a CPU, and the rest (waiting for
    /// other threads, the driver or the display), so a figure from a loaded machine can be read.
    /// </summary>
    private static void PrintThreadTimes(List<(string Name, List<Dictionary<string, double>> Runs)> rows)
    {
        if (!rows.Any(r => r.Runs.Any(d => d.ContainsKey("run:main"))))
        {
            Console.WriteLine("(CD_LAUNCH_THREADS=1 adds the window thread's time between milestones: running, waiting for a CPU, waiting for the rest.)");
            return;
        }
        string[] marks = ["main", "window", "setup", "built", "step end"];
        Console.WriteLine("The window thread between milestones, median ms: running / waiting for a CPU / waiting for the rest (frame: to the first step's end)");
        Console.WriteLine("| launch | main → window | window → setup | setup → built | built → first step's end (bare: window → frame) |");
        Console.WriteLine("|---|---:|---:|---:|---:|");
        foreach (var (name, list) in rows)
        {
            var cells = new List<string>();
            for (int i = 1; i < marks.Length; i++)
            {
                string a = marks[i - 1], b = marks[i];
                // The bare window has no setup or build: its frame follows the window.
                if (i == marks.Length - 1 && !list[0].ContainsKey("run:" + b) && list[0].ContainsKey("run:frame"))
                {
                    (a, b) = ("window", "frame");
                }
                var spans = list.Where(d => d.ContainsKey("run:" + a) && d.ContainsKey("run:" + b) && d.ContainsKey(a) && d.ContainsKey(b))
                    .Select(d => (Run: d["run:" + b] - d["run:" + a], Wait: d["cpu wait:" + b] - d["cpu wait:" + a], Wall: d[b] - d[a]))
                    .ToList();
                if (spans.Count == 0)
                {
                    cells.Add("–");
                    continue;
                }
                double Median(Func<(double Run, double Wait, double Wall), double> f) => spans.Select(f).Order().ElementAt(spans.Count / 2);
                cells.Add(string.Create(CultureInfo.InvariantCulture, $"{Median(x => x.Run):F0} / {Median(x => x.Wait):F0} / {Median(x => x.Wall - x.Run - x.Wait):F0}"));
            }
            Console.WriteLine($"| {name} | {string.Join(" | ", cells)} |");
        }
        Console.WriteLine();
    }

    /// <summary>Where the first step's time goes, up to the frame presented (the rest is after the player sees it).</summary>
    private static void FirstStep(Action<string, double> mark, TimedRenderer timed, DrawTimes draw, long stepAt, int collections)
    {
        double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
        mark("step:update and layout", Ms(stepAt, timed.KeptAt));
        mark("step:text measuring", DrawTimes.Ms(timed.MeasureTicks));
        mark("step:text measured", timed.Measures);
        mark("step:keep only", Ms(timed.KeptAt, timed.KeptUntil));
        mark("step:read-ahead start", Ms(timed.KeptUntil, timed.RenderAt));
        mark("step:draw", Ms(timed.RenderAt, timed.RenderUntil));
        mark("step:draw, taking pixels", DrawTimes.Ms(draw.Take));
        mark("step:draw, preparing here", DrawTimes.Ms(draw.Prepare));
        mark("step:draw, prepared here", draw.PreparedHere);
        mark("step:draw, uploading", DrawTimes.Ms(draw.Upload));
        mark("step:draw, flush after upload", DrawTimes.Ms(draw.FreshFlush));
        mark("step:draw, text", DrawTimes.Ms(draw.Text));
        mark("step:after draw", Ms(timed.RenderUntil, timed.PresentAt));
        mark("step:present", Ms(timed.PresentAt, timed.PresentedAt));
        mark("step:collections", collections);
        if (Environment.GetEnvironmentVariable("CD_LAUNCH_UPLOADS") == "1")
        {
            // The new pictures in draw order, the order they upload in.
            Console.WriteLine("uploads: " + string.Join(", ", timed.NewNames));
            foreach (var (name, take, prepare, upload) in draw.Each)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"upload {name}: take {take:F1}, prepare {prepare:F1}, upload {upload:F1} ms"));
            }
        }
    }

    /// <summary>
    /// The steps a first launch's window takes before its first frame, one by one and in the same order (window with
    /// the game's flags, two 96 px font atlases from the shipped files premultiplied with mipmaps, the audio device;
    /// later launches read the atlases from the cache), so
    /// the gap to a bare window can be put down to its parts.
    /// </summary>
    private static unsafe int WindowParts(Action<string> at)
    {
        var sw = Stopwatch.StartNew();
        void Part(string name)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"part:{name}={sw.Elapsed.TotalMilliseconds:F2}"));
            sw.Restart();
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.VSyncHint);
        RL.InitWindow(1280, 720, "parts");
        Part("InitWindow (game flags)");
        // The game's own font files; no look-up process runs.
        var files = new List<string> { FontFiles.Shipped.Regular!, FontFiles.Shipped.Bold! };
        int[] codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2665, 0x2713, 0x00D7 }).ToArray();
        var fonts = new[] { files[0], files[1] }.Select(f => RL.LoadFontEx(f, 96, codepoints, codepoints.Length)).ToArray();
        Part("2 × LoadFontEx 96 px");
        var images = new List<Raylib_cs.Image>();
        foreach (var font in fonts)
        {
            images.Add(RL.LoadImageFromTexture(font.Texture));
        }
        Part($"2 × atlas read back ({fonts[0].Texture.Width}×{fonts[0].Texture.Height})");
        for (int k = 0; k < images.Count; k++)
        {
            var img = images[k];
            RL.ImageFormat(&img, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            byte* px = (byte*)img.Data;
            for (int i = 0, n = img.Width * img.Height; i < n; i++, px += 4)
            {
                int a = px[3];
                px[0] = (byte)(px[0] * a / 255);
                px[1] = (byte)(px[1] * a / 255);
                px[2] = (byte)(px[2] * a / 255);
            }
            images[k] = img;
        }
        Part("2 × atlas to RGBA and premultiplied");
        var textures = images.Select(img => RL.LoadTextureFromImage(img)).ToArray();
        Part("2 × atlas upload");
        foreach (var t in textures)
        {
            var tex = t;
            RL.GenTextureMipmaps(&tex);
        }
        Part("2 × atlas mipmaps");
        RL.InitAudioDevice();
        Part(RL.IsAudioDeviceReady() ? "InitAudioDevice" : "InitAudioDevice (no device)");
        RL.BeginDrawing();
        RL.ClearBackground(new RlColor(20, 16, 30, 255));
        RL.EndDrawing();
        Part("first frame (vsync hint)");
        at("frame");
        Console.WriteLine(Ready);
        RL.CloseWindow();
        return 0;
    }

    private static void PrintParts(List<Dictionary<string, double>> runs)
    {
        Console.WriteLine("The game window's start-up steps, measured one by one (median ms of the processes)");
        Console.WriteLine("| step | ms |");
        Console.WriteLine("|---|---:|");
        foreach (var key in runs[0].Keys.Where(k => k.StartsWith("part:", StringComparison.Ordinal)))
        {
            var v = runs.Select(d => d[key]).OrderBy(x => x).ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {key[5..]} | {v[v.Length / 2]:F1} |"));
        }
        Console.WriteLine();
    }
}
