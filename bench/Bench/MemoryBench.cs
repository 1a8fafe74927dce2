using System.Diagnostics;
using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Gallery;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game;
using CatwalkDuel.Game.Autoplay;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace CatwalkDuel.Bench;

/// <summary>
/// Resident memory in a real window, one process per row as a player's launch would be: peak (the kernel's
/// high-water mark) and steady (after the scene has run a while), against a bare raylib window. Rows: each scene
/// on a warm art cache, a first launch on an empty folder, a photo taken in a mode and what it leaves in the events
/// view, and a windowed autoplay run sampled over its length.
/// Engine and bare processes alternate run by run, so machine drift hits both alike. <c>--memory-bench autoplay</c>
/// runs the autoplay row alone, finely sampled; a child run with CD_MEM_SWAPS=1 prints every frame of each scene
/// change on stderr (with CD_MEM_MAPS=1, where the memory sits a moment after it).
/// </summary>
public static class MemoryBench
{
    private const string ChildMode = "--memory-child";
    private const string EveryMode = "--every-mode";

    public static int Run(string[] args)
    {
        if (args[0] == ChildMode)
        {
            return Child(args);
        }
        if (args.Length > 1 && args[1] == "autoplay")
        {
            return AutoplayOnly(args);
        }
        // --every-mode: a row for each of the seven modes, not only the largest two.
        bool everyMode = args.Contains(EveryMode);
        var numbers = args.Skip(1).Where(a => a != EveryMode).ToArray();
        int runs = numbers.Length > 0 && int.TryParse(numbers[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 3;
        int autoplaySeconds = numbers.Length > 1 && int.TryParse(numbers[1], NumberStyles.None, CultureInfo.InvariantCulture, out int s) ? s : 60;
        string[] modes = everyMode ? ModeCatalog.All.Select(t => t.Mode).ToArray() : [nameof(IndianWeddingModeOne), nameof(SportsGalaLookModeSeven)];
        string[] scenes = [nameof(Scenes.MyMainMenu), nameof(Scenes.MyLevelSelection), .. modes];

        var warm = Directory.CreateTempSubdirectory("cd-mem-warm-");
        // One launch fills the cache; the scene rows then start warm, as every launch after the first does.
        Launch("fill", warm.FullName, 600);

        var rows = new List<(string Name, List<Sample> Runs)>();
        var bare = new List<Sample>();
        var sceneRuns = scenes.ToDictionary(x => x, _ => new List<Sample>());
        var cold = new List<Sample>();
        for (int i = 0; i < runs; i++)
        {
            bare.Add(Launch("bare", "-", 300));
            foreach (var scene in scenes)
            {
                sceneRuns[scene].Add(Launch(scene, warm.FullName, 600));
                bare.Add(Launch("bare", "-", 300));
            }
            var dir = Directory.CreateTempSubdirectory("cd-mem-cold-");
            cold.Add(Launch("first", dir.FullName, 900));
            dir.Delete(recursive: true);
        }
        rows.Add(("bare raylib window", bare));
        rows.AddRange(scenes.Select(x => (x + " (warm cache)", sceneRuns[x])));
        rows.Add(("first launch, empty folder (consent on, 15 s)", cold));
        var photo = new List<Sample>();
        for (int i = 0; i < runs; i++)
        {
            photo.Add(Launch("photo", warm.FullName, 0));
        }
        rows.Add(($"{ListsScene}, a photo taken, then {nameof(Scenes.MyLevelSelection)}", photo));
        var lists = Launch("lists", warm.FullName, 0);
        rows.Add(($"{ListsScene}, every list opened, then again", [lists]));
        if (autoplaySeconds > 0)
        {
            rows.Add(($"autoplay, {autoplaySeconds} s in a window", [Launch("autoplay", warm.FullName, autoplaySeconds * 60)]));
        }
        warm.Delete(recursive: true);

        Console.WriteLine(SceneBench.Machine());
        Console.WriteLine($"Resident memory in a 1280×720 window (vsync on, 60 fps), one process per run, {runs} runs per row, median (min–max) MB");
        Console.WriteLine("| run | peak MB | steady MB | GC heap MB | peak / bare peak | bytes per steady frame | gen0 / gen1 collections in steady frames | samples |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---|");
        double barePeak = Median(bare.Select(b => b.Peak));
        foreach (var (name, list) in rows)
        {
            string Cell(Func<Sample, double> f)
            {
                var v = list.Select(f).OrderBy(x => x).ToArray();
                return string.Create(CultureInfo.InvariantCulture, $"{v[v.Length / 2]:F0} ({v[0]:F0}–{v[^1]:F0})");
            }
            string trace = list.Count == 1 && list[0].Trace.Count > 0 ? string.Join(" ", list[0].Trace.Select(t => t.ToString("F0", CultureInfo.InvariantCulture))) : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {Cell(r => r.Peak)} | {Cell(r => r.Steady)} | {Cell(r => r.Heap)} | {Median(list.Select(r => r.Peak)) / barePeak:F2} | {Cell(r => r.Bytes)} | {list.Max(r => r.Gen0):F0} / {list.Max(r => r.Gen1):F0} | {trace} |"));
        }
        Console.WriteLine("peak: VmHWM at the end of the run; steady: VmRSS after the last frame; steady frames: the run's second half, bytes allocated on the frame thread; collections: the most of any run; autoplay samples: VmRSS every 5 s; list samples: VmRSS after each list opened.");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Opening a list in {ListsScene} (slowest of the 5 frames after a tap, median / slowest of {lists.Opened.Count / 2} lists): first time {Median(lists.Opened.Take(lists.Opened.Count / 2))} / {lists.Opened.Take(lists.Opened.Count / 2).DefaultIfEmpty().Max():F0} ms, again {Median(lists.Opened.Skip(lists.Opened.Count / 2))} / {lists.Opened.Skip(lists.Opened.Count / 2).DefaultIfEmpty().Max():F0} ms, a steady frame {lists.Frame:F1} ms; GPU copies at the end {lists.Gpu:F0} MB; collections paused the run {lists.GcPause:F0} ms in all"));
        return 0;
    }

    /// <summary>
    /// <c>--memory-bench autoplay [seconds] [sample seconds]</c>: the autoplay row alone, beside one bare window, with
    /// resident memory sampled finely and each sample's peak placed in the scene it came from, so the moments the run
    /// goes over its bound can be told apart.
    /// </summary>
    private static int AutoplayOnly(string[] args)
    {
        int seconds = args.Length > 2 && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out int s) && s > 0 ? s : 300;
        double every = args.Length > 3 && double.TryParse(args[3], NumberStyles.Float, CultureInfo.InvariantCulture, out double e) && e > 0 ? e : 0.5;
        int sampleFrames = Math.Max(1, (int)Math.Round(every * 60));
        var warm = Directory.CreateTempSubdirectory("cd-mem-warm-");
        Launch("fill", warm.FullName, 600);
        var bare = Launch("bare", "-", 300);
        var run = Launch("autoplay", warm.FullName, seconds * 60, sampleFrames);
        warm.Delete(recursive: true);

        Console.WriteLine(SceneBench.Machine());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay {seconds} s in a 1280×720 window ({run.Points.LastOrDefault()?.Seconds ?? 0:F0} s played: a loaded machine drops frames), sampled every {sampleFrames / 60.0:0.##} s: peak {run.Peak:F0} MB (bare window {bare.Peak:F0}), at the end {run.Steady:F0}, GC heap {run.Heap:F0}, {run.Bytes:F0} bytes per frame, {run.Gen0:F0} / {run.Gen1:F0} gen0 / gen1 collections in the second half"));
        // Consecutive samples in one scene make one visit: its highest peak and where resident memory went.
        Console.WriteLine("| from s | scene | samples | peak MB | resident MB (first–last) | resident min–max | GPU copies MB max |");
        Console.WriteLine("|---:|---|---:|---:|---|---|---:|");
        int i = 0;
        while (i < run.Points.Count)
        {
            int j = i;
            while (j + 1 < run.Points.Count && run.Points[j + 1].Scene == run.Points[i].Scene)
            {
                j++;
            }
            var visit = run.Points.GetRange(i, j - i + 1);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {visit[0].Seconds:F1} | {visit[0].Scene} | {visit.Count} | {visit.Max(x => x.Peak):F0} | {visit[0].Now:F0}–{visit[^1].Now:F0} | {visit.Min(x => x.Now):F0}–{visit.Max(x => x.Now):F0} | {visit.Max(x => x.Gpu):F0} |"));
            i = j + 1;
        }
        // Flat over a long run: each five minutes' highest sample beside the events view's resident memory in them
        // (the screen every match returns to, so a creep shows there first).
        Console.WriteLine("| minutes | highest MB | in | events view resident MB min–max |");
        Console.WriteLine("|---|---:|---|---|");
        foreach (var span in run.Points.GroupBy(x => (int)(x.Seconds / 300)))
        {
            var high = span.MaxBy(x => x.Peak)!;
            var events = span.Where(x => x.Scene == nameof(Scenes.MyLevelSelection)).Select(x => x.Now).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {span.Key * 5}–{span.Key * 5 + 5} | {high.Peak:F0} | {high.Scene} | {(events.Count > 0 ? $"{events.Min():F0}–{events.Max():F0}" : "–")} |"));
        }
        var over = run.Points.Where(x => x.Peak > 300).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Samples over 300 MB: {over.Count} of {run.Points.Count}{(over.Count > 0 ? ": " + string.Join(", ", over.Select(x => $"{x.Seconds:F1} s {x.Scene} {x.Peak:F0}")) : "")}"));
        Console.WriteLine("peak: the highest resident memory within each sample's interval (the kernel's high-water mark, reset after every sample); scene: the one shown at the sample; the frame a scene changes is counted in the scene it changed to.");
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v[v.Length / 2];
    }

    private sealed record Sample(double Peak, double Steady, double Heap, List<double> Trace, double Bytes = 0, double Gen0 = 0, double Gen1 = 0)
    {
        public List<double> Opened { get; } = new();
        public double Frame { get; init; }
        public double Gpu { get; init; }
        public double GcPause { get; init; }
        public List<Point> Points { get; } = new();
    }

    /// <summary>
    /// One fine sample of a run: the frame, the scene shown, resident memory then and its peak since the last sample,
    /// the GPU copies' MB then, and the seconds played (a loaded machine drops frames, so frames alone undercount).
    /// </summary>
    private sealed record Point(int Frame, string Scene, double Now, double Peak, double Gpu, double Seconds);

    private const string ListsScene = nameof(IndianWeddingModeOne);

    private static Sample Launch(string what, string dataDir, int frames, int sampleFrames = 0)
    {
        string exe = Environment.ProcessPath ?? throw new InvalidOperationException("No process path.");
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet")
        {
            psi.ArgumentList.Add(typeof(MemoryBench).Assembly.Location);
        }
        psi.ArgumentList.Add(ChildMode);
        psi.ArgumentList.Add(what);
        psi.ArgumentList.Add(dataDir);
        psi.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        if (sampleFrames > 0)
        {
            psi.ArgumentList.Add(sampleFrames.ToString(CultureInfo.InvariantCulture));
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("The child did not start.");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var values = new Dictionary<string, double>();
        var trace = new List<double>();
        var opened = new List<double>();
        var points = new List<Point>();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("point=", StringComparison.Ordinal) && line[6..].Split(' ', 6) is [var f, var now, var pk, var gpu, var secs, var scene])
            {
                points.Add(new Point(int.Parse(f, CultureInfo.InvariantCulture), scene, double.Parse(now, CultureInfo.InvariantCulture),
                    double.Parse(pk, CultureInfo.InvariantCulture), double.Parse(gpu, CultureInfo.InvariantCulture), double.Parse(secs, CultureInfo.InvariantCulture)));
                continue;
            }
            var parts = line.Split('=');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
            {
                if (parts[0] == "sample")
                {
                    trace.Add(v);
                }
                else if (parts[0] == "opened")
                {
                    opened.Add(v);
                }
                else
                {
                    values[parts[0]] = v;
                }
            }
        }
        p.WaitForExit();
        if (p.ExitCode != 0 || !values.ContainsKey("peak"))
        {
            throw new InvalidOperationException($"The {what} run failed (exit code {p.ExitCode}).");
        }
        var sample = new Sample(values["peak"], values["steady"], values.GetValueOrDefault("heap"), trace,
            values.GetValueOrDefault("bytes"), values.GetValueOrDefault("gen0"), values.GetValueOrDefault("gen1"))
        { Frame = values.GetValueOrDefault("frame"), Gpu = values.GetValueOrDefault("gpu"), GcPause = values.GetValueOrDefault("gcpause") };
        sample.Opened.AddRange(opened);
        sample.Points.AddRange(points);
        return sample;
    }

    /// <summary>
    /// Opens every list of a mode once, then each again: GPU copies build up as a player opens list after list, and a
    /// list opened again after its copies went uploads them afresh. Prints the slowest frame after each tap.
    /// </summary>
    private static void OpenEveryList(GameEngine engine, IPlatform window)
    {
        engine.Scenes.LoadImmediately(ListsScene);
        var clock = new Stopwatch();
        void Run(int frames, List<double>? times = null)
        {
            for (int i = 0; i < frames; i++)
            {
                clock.Restart();
                engine.Step();
                times?.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
        Run(90);
        var mode = engine.World.FindFirst<ModeController>() ?? throw new InvalidOperationException($"No mode in {ListsScene}.");
        mode.TovalinStartPlaying();
        var steady = new List<double>();
        Run(150, steady);
        var buttons = mode.Table.Rows.Select(r => r.ButtonIndex).Order().ToList();
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (int b in buttons)
            {
                mode.TovalinSelectCategory(b);
                var after = new List<double>();
                Run(5, after);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opened={after.Max():F1}"));
                Run(55);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample={Resident().Now:F0}"));
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame={Median(steady.Skip(steady.Count / 2)):F1}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gcpause={GC.GetTotalPauseDuration().TotalMilliseconds:F0}"));
        if (GpuBytes(window) is long bytes and >= 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gpu={bytes / 1048576.0:F1}"));
        }
    }

    /// <summary>
    /// A photo of a look as a player takes one, then the events view: what the photo leaves behind once its scene is
    /// gone (resident memory of the events view after it, against the events view row).
    /// </summary>
    private static void TakePhoto(GameEngine engine)
    {
        PhotoInMode(engine);
        engine.Scenes.LoadImmediately(nameof(Scenes.MyLevelSelection));
        for (int i = 0; i < 300; i++)
        {
            engine.Step();
        }
    }

    // Its own frame, so no reference to the mode outlives it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void PhotoInMode(GameEngine engine)
    {
        engine.Scenes.LoadImmediately(ListsScene);
        for (int i = 0; i < 200; i++)
        {
            engine.Step();
        }
        var mode = engine.World.FindFirst<ModeController>() ?? throw new InvalidOperationException($"No mode in {ListsScene}.");
        // CD_MEM_SPIKE=1: the photo's own spike, the high-water mark over the photo's frames (reset just before them)
        // against resident memory before, on stdout, and frame by frame on stderr (the read-back, then the photo's
        // upload). The row's peak then no longer covers the run.
        bool spike = Environment.GetEnvironmentVariable("CD_MEM_SPIKE") == "1";
        double before = 0;
        if (spike)
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            before = Resident().Now;
        }
        mode.TovalinTakeScreenShot();
        for (int i = 0; i < 60; i++)
        {
            engine.Step();
            if (spike && i < 6)
            {
                var (pk, nw) = Resident();
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"photo step {i}: high {pk - before:F1} now {nw - before:F1}"));
            }
        }
        if (spike)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"spike={Resident().Peak - before:F1}"));
        }
        if (mode._Taxture == null)
        {
            throw new InvalidOperationException("The photo was not taken.");
        }
    }

    /// <summary>
    /// Bytes of the backend's GPU copies, -1 when unknown. The renderer is the backend's own; the bench reads the
    /// size without a public door for it.
    /// </summary>
    private static long GpuBytes(IPlatform window)
    {
        var gpu = window.Renderer.GetType().GetProperty("Gpu", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)?.GetValue(window.Renderer);
        return gpu?.GetType().GetProperty("Bytes")?.GetValue(gpu) is long bytes ? bytes : -1;
    }

    /// <summary>VmHWM and VmRSS of this process in MB.</summary>
    private static (double Peak, double Now) Resident()
    {
        double peak = 0, now = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                peak = Kb(line) / 1024;
            }
            else if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                now = Kb(line) / 1024;
            }
        }
        return (peak, now);
    }

    /// <summary>Resident memory by mapping kind and the largest mappings (CD_MEM_MAPS=1, on stderr): where the MB are.</summary>
    private static void Maps()
    {
        var sizes = new List<(double Kb, string Name)>();
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length >= 5 && f[0].Contains('-', StringComparison.Ordinal) && !line.EndsWith(" kB", StringComparison.Ordinal))
            {
                name = f.Length >= 6 ? f[5] : "[anon " + f[0] + "]";
            }
            else if (f.Length == 3 && f[0] == "Rss:")
            {
                sizes.Add((double.Parse(f[1], CultureInfo.InvariantCulture), name));
            }
        }
        var kinds = sizes.GroupBy(x => x.Name.StartsWith("[anon", StringComparison.Ordinal) ? "anonymous" : x.Name.StartsWith('/') ? "files" : x.Name)
            .Where(g => g.Sum(x => x.Kb) >= 1024)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Sum(x => x.Kb) / 1024:F1}"));
        var gc = GC.GetGCMemoryInfo();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {string.Join(", ", kinds)}; managed heap {gc.HeapSizeBytes / 1048576.0:F1}, committed {gc.TotalCommittedBytes / 1048576.0:F1}"));
        foreach (var (kb, n) in sizes.OrderByDescending(x => x.Kb).Take(12))
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {kb / 1024,7:F1} {n}"));
        }
    }

    /// <summary>
    /// CD_MEM_MALLOC=1: glibc's per-arena statistics on stderr a few frames after each scene change (once the change's
    /// trim ran), with CD_MEM_SMAPS_DIR the whole map beside them: which arena or mapping holds memory late in a run.
    /// </summary>
    private static void HeapStats(GameEngine engine, ref string scene, ref int changed, ref int count, int frame)
    {
        if (engine.Scenes.ActiveScene != scene)
        {
            scene = engine.Scenes.ActiveScene;
            changed = frame;
            return;
        }
        if (frame - changed != 10)
        {
            return;
        }
        count++;
        var (pk, now) = Resident();
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"heapstats {count} {scene} frame {frame}: now {now:F0} peak {pk:F0} managed {GC.GetTotalMemory(false) / 1048576.0:F0} live {GC.GetTotalMemory(true) / 1048576.0:F1} committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:F1} gpu {GpuBytes(engine.Platform) / 1048576.0:F1}"));
        Console.Error.Flush();
        MallocStats();
        if (Environment.GetEnvironmentVariable("CD_MEM_SMAPS_DIR") is { Length: > 0 } dir)
        {
            File.WriteAllText(Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"{count:D3}-{scene}.smaps")), File.ReadAllText("/proc/self/smaps"));
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_stats")]
    private static extern void MallocStats();

    private static double Kb(string line) =>
        double.Parse(line.Split(':')[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture);

    private static int Child(string[] args)
    {
        string what = args[1], dataDir = args[2];
        int frames = int.Parse(args[3], CultureInfo.InvariantCulture);
        // CD_PHOTO_RAYLIB=1: photos read back through raylib's own copy, for a side-by-side run.
        TextureStorage.ReadOff = Environment.GetEnvironmentVariable("CD_PHOTO_RAYLIB") == "1";
        // Fine samples reset the kernel's high-water mark after each read, so each gives its own interval's peak.
        int sampleFrames = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 0;
        double finePeak = 0;
        void Report()
        {
            var (peak, now) = Resident();
            peak = Math.Max(peak, finePeak);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak={peak:F1}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"steady={now:F1}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heap={GC.GetTotalMemory(false) / 1048576.0:F1}"));
        }
        if (what == "bare")
        {
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.VSyncHint);
            RL.InitWindow(1280, 720, "bare");
            RL.SetTargetFPS(60);
            for (int i = 0; i < frames; i++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(new RlColor(20, 16, 30, 255));
                RL.DrawText("bare", 20, 20, 40, RlColor.White);
                RL.EndDrawing();
            }
            Report();
            RL.CloseWindow();
            return 0;
        }
        bool autoplay = what == "autoplay";
        bool stages = Environment.GetEnvironmentVariable("CD_MEM_STAGES") == "1";
        void Stage(string name)
        {
            if (stages)
            {
                var (pk, nw) = Resident();
                var gc = GC.GetGCMemoryInfo();
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"stage {name}: peak {pk:F0} now {nw:F0} (managed heap {GC.GetTotalMemory(false) / 1048576.0:F0}, committed {gc.TotalCommittedBytes / 1048576.0:F0})"));
                if (Environment.GetEnvironmentVariable("CD_MEM_SMAPS_DIR") is { Length: > 0 } smapsDir)
                {
                    // The whole map at each stage, to compare mapping by mapping afterwards.
                    File.WriteAllText(Path.Combine(smapsDir, name.Replace(' ', '-') + ".smaps"), File.ReadAllText("/proc/self/smaps"));
                }
                if (Environment.GetEnvironmentVariable("CD_MEM_MAPS") == "1")
                {
                    Maps();
                }
            }
        }
        if (Environment.GetEnvironmentVariable("CD_ASM_LOADS") == "1")
        {
            // Which code first needs each assembly: one loaded but unused at the menu costs its mapped pages.
            AppDomain.CurrentDomain.AssemblyLoad += (_, e) =>
                Console.Error.WriteLine($"assembly {e.LoadedAssembly.GetName().Name}\n{Environment.StackTrace}");
        }
        Stage("start");
        // The font atlases are kept in the data folder's cache as the game keeps them.
        IPlatform window = new RaylibPlatform(new RaylibPlatformOptions { NoAudio = true, CacheFolder = Path.Combine(dataDir, "cache") });
        var platform = autoplay ? new AutoplayPlatform(window) : window;
        using (var engine = new GameEngine(platform, new EngineOptions { DataDirectory = dataDir, Seed = 11, LogToConsole = false, LogToFile = false }))
        {
            Stage("engine");
            var content = GameSetup.Install(engine, new GameOptions { Autoplay = autoplay });
            // The bot's photos go into the run's own data folder, deleted with it, not the pictures folder of whoever
            // runs the bench (an hour's run saved dozens there). Saving costs the same memory either way.
            engine.SetService<IGallerySaver>(new PicturesFolderGallery(engine.Log, Path.Combine(dataDir, "Pictures")));
            Stage("install");
            if (what == "photo")
            {
                TakePhoto(engine);
                Report();
                return 0;
            }
            if (what == "lists")
            {
                OpenEveryList(engine, window);
                Report();
                return 0;
            }
            string scene = what is "fill" or "first" or "autoplay" ? GameSetup.StartScene : what;
            engine.Scenes.LoadImmediately(scene);
            Stage("load");
            long bytes = 0;
            int gen0 = 0, gen1 = 0;
            // CD_ALLOC_MAKERS=1 also names, under each such frame, the parts of it that allocated.
            var makers = Environment.GetEnvironmentVariable("CD_ALLOC_MAKERS") == "1" ? new AllocMakers() : null;
            engine.Tracer = makers;
            bool allocFrames = makers != null || Environment.GetEnvironmentVariable("CD_ALLOC_FRAMES") == "1";
            bool swaps = Environment.GetEnvironmentVariable("CD_MEM_SWAPS") == "1";
            string shown = engine.Scenes.ActiveScene;
            int swapFrame = -100;
            double lastNow = 0;
            bool heapStats = Environment.GetEnvironmentVariable("CD_MEM_MALLOC") == "1";
            string heapScene = shown;
            int heapFrame = 0, heapChange = 0;
            using var types = Environment.GetEnvironmentVariable("CD_ALLOC_TYPES") == "1" ? new AllocTypes() : null;
            for (int i = 0; i < frames; i++)
            {
                if (i == frames / 2)
                {
                    // The second half of the run is the steady part: what a frame allocates once the scene is up.
                    bytes = GC.GetAllocatedBytesForCurrentThread();
                    gen0 = GC.CollectionCount(0);
                    gen1 = GC.CollectionCount(1);
                    if (types != null)
                    {
                        types.On = true;
                    }
                }
                makers?.Begin();
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Step();
                if (allocFrames && i > 2 && GC.GetAllocatedBytesForCurrentThread() - before is long d and > 0)
                {
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {i} allocated {d} bytes"));
                    makers?.Report(i);
                }
                if (i is 0 or 1 or 2 or 5 or 30 or 120 or 299)
                {
                    Stage("frame " + i.ToString(CultureInfo.InvariantCulture));
                }
                if (swaps)
                {
                    // Every frame from a scene change on, on stderr: where in the change the memory comes and goes.
                    if (engine.Scenes.ActiveScene != shown)
                    {
                        shown = engine.Scenes.ActiveScene;
                        swapFrame = i;
                    }
                    if (i - swapFrame > 12)
                    {
                        // Between scene changes only a frame that jumps: what it allocated and uploaded.
                        var (pk, nw) = Resident();
                        if (pk - lastNow > 15)
                        {
                            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                                $"jump {shown} frame {i}: peak {pk:F0} from {lastNow:F0}, now {nw:F0}, managed {(GC.GetAllocatedBytesForCurrentThread() - before) / 1048576.0:F1} MB this frame, gpu {GpuBytes(window) / 1048576.0:F0}"));
                            if (Environment.GetEnvironmentVariable("CD_MEM_MAPS") == "1")
                            {
                                Maps();
                            }
                        }
                        finePeak = Math.Max(finePeak, pk);
                        File.WriteAllText("/proc/self/clear_refs", "5");
                        lastNow = nw;
                    }
                    else
                    {
                        var (pk, nw) = Resident();
                        finePeak = Math.Max(finePeak, pk);
                        File.WriteAllText("/proc/self/clear_refs", "5");
                        lastNow = nw;
                        var gc = GC.GetGCMemoryInfo();
                        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"swap {shown} +{i - swapFrame}: peak {pk:F0} now {nw:F0} heap {GC.GetTotalMemory(false) / 1048576.0:F0} committed {gc.TotalCommittedBytes / 1048576.0:F0} gpu {GpuBytes(window) / 1048576.0:F0}"));
                        if (i - swapFrame == 12 && Environment.GetEnvironmentVariable("CD_MEM_MAPS") == "1")
                        {
                            Maps();
                        }
                    }
                }
                if (heapStats)
                {
                    HeapStats(engine, ref heapScene, ref heapFrame, ref heapChange, i);
                }
                if (autoplay && sampleFrames > 0 && i % sampleFrames == sampleFrames - 1)
                {
                    var (pk, nw) = Resident();
                    finePeak = Math.Max(finePeak, pk);
                    File.WriteAllText("/proc/self/clear_refs", "5");
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"point={i + 1} {nw:F1} {pk:F1} {GpuBytes(window) / 1048576.0:F1} {engine.Time.RealTime:F1} {engine.Scenes.ActiveScene}"));
                }
                else if (autoplay && sampleFrames == 0 && i % 300 == 299)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample={Resident().Now:F0}"));
                }
            }
            if (what == "fill")
            {
                // The next rows need the whole cache: wait for the background fill.
                while (content.Warming.Any(p => !p.IsDone))
                {
                    Thread.Sleep(20);
                }
            }
            int steadyFrames = frames - frames / 2;
            if (types != null)
            {
                types.On = false;
                foreach (var (t, c) in types.Counts.OrderByDescending(x => x.Value))
                {
                    Console.Error.WriteLine($"alloc {c} {t}");
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes={(GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)steadyFrames:F0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gen0={GC.CollectionCount(0) - gen0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gen1={GC.CollectionCount(1) - gen1}"));
            Report();
        }
        window.Dispose();
        return 0;
    }
}
