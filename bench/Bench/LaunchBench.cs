using System.Diagnostics;
using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game;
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

        var bare = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            bare.Add(Launch("bare", null));
        }
        rows.Add(("bare raylib window", bare));

        var cold = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            var dir = Directory.CreateTempSubdirectory("cd-launch-cold-");
            cold.Add(Launch("menu", dir.FullName));
            dir.Delete(recursive: true);
        }
        rows.Add(("main menu, cold art cache", cold));

        var warmDir = Directory.CreateTempSubdirectory("cd-launch-warm-");
        Launch("menu", warmDir.FullName);
        var warm = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            warm.Add(Launch("menu", warmDir.FullName));
        }
        warmDir.Delete(recursive: true);
        rows.Add(("main menu, warm art cache", warm));

        Console.WriteLine($"Launch to the first drawn frame, {runs} processes each, median (min–max) ms from process start");
        string[] marks = ["main", "window", "setup", "built", "frame", "total"];
        Console.WriteLine("| launch | " + string.Join(" | ", marks.Select(m => m == "total" ? "total (seen by parent)" : "→ " + m)) + " | pictures drawn | from disk |");
        Console.WriteLine("|---|" + string.Concat(marks.Select(_ => "---:|")) + "---:|---:|");
        foreach (var (name, list) in rows)
        {
            string Cell(string key)
            {
                var v = list.Where(d => d.ContainsKey(key)).Select(d => d[key]).OrderBy(x => x).ToArray();
                return v.Length == 0 ? "–" : string.Create(CultureInfo.InvariantCulture, $"{v[v.Length / 2]:F0} ({v[0]:F0}–{v[^1]:F0})");
            }
            string Count(string key) => list[^1].TryGetValue(key, out double c) ? c.ToString("F0", CultureInfo.InvariantCulture) : "–";
            Console.WriteLine($"| {name} | {string.Join(" | ", marks.Select(Cell))} | {Count("drawn")} | {Count("disk")} |");
        }
        Console.WriteLine("main: runtime up and Main entered; window: window open; setup: engine and game services; built: menu scene built; frame: first frame presented.");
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
        void At(string name) => Mark(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        At("main");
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
        // The game's own window settings, as a player's launch opens it.
        using var platform = new RaylibPlatform();
        At("window");
        using var engine = new GameEngine(platform, new EngineOptions { DataDirectory = args[2], LogToConsole = false, LogToFile = false });
        var content = GameSetup.Install(engine, new GameOptions());
        At("setup");
        engine.Scenes.LoadImmediately(MainMenu);
        At("built");
        engine.Step();
        At("frame");
        Console.WriteLine(Ready);
        Mark("drawn", content.Art.RenderCount);
        Mark("disk", content.Art.CacheLoadCount);
        return engine.ExceptionCount == 0 ? 0 : 1;
    }
}
