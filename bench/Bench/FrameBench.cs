/*
 * Runs one of two windowed jobs, chosen by the first argument, and returns a process exit code.
 * The benchmark opens one window, builds a scene per sprite count, then alternates rounds of
 * engine.Step and BareLoop, both timed by Measure over the same texture and positions. Medians of
 * those rounds go into a Markdown table. The screenshot job instead installs the game, lets its
 * start scene run for a while and saves one captured frame as a PNG.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace CatwalkDuel.Bench;

/// <summary>
/// Frame time in a real window without vsync: the engine drawing N sprites against a bare raylib loop drawing the
/// same sprites at the same places. Also takes a window-sized screenshot of the start scene (--window-shot).
/// </summary>
public static class FrameBench
{
    private const int SpriteSize = 64;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    /// <summary>
    /// Needs at least one argument. Returns 2 for a missing screenshot path and 1 when the engine
    /// counted exceptions during a screenshot, otherwise 0. A first argument other than
    /// --window-shot starts the benchmark.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args[0] == "--window-shot")
        {
            if (args.Length < 2)
            {
                Console.Error.WriteLine("Usage: --window-shot FILE [WIDTHxHEIGHT]");
                return 2;
            }
            var (w, h) = args.Length > 2 ? ParseSize(args[2]) : (1280, 720);
            return WindowShot(Path.GetFullPath(args[1]), w, h);
        }
        // Arguments after the first are sprite counts, so "500 2000" there gives two table rows;
        // text that is not an integer throws.
        var counts = args.Length > 1 ? args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : new[] { 100, 1000, 10000 };
        return RunFrameBench(counts);
    }

    /// <summary>
    /// "800x600" gives (800, 600). The separator is a lower-case x, and text without one throws on
    /// the missing second part.
    /// </summary>
    private static (int, int) ParseSize(string s)
    {
        var parts = s.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private const int Rounds = 5;

    private static int RunFrameBench(int[] counts)
    {
        // Vsync would hold both sides to the display's refresh and hide the difference between
        // them. The bare loop draws into this window too, so the platform has to stay open through
        // all rounds.
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { VSync = false, TargetFps = 0, NoAudio = true, Title = "Catwalk Duel bench" });
        var data = Directory.CreateTempSubdirectory("cd-bench-");
        var texture = MakeSpriteTexture();
        var results = new List<(int N, double Engine, double Bare, double EngineCpu, double BareCpu, long Bytes)>();
        // This block disposes the engine before its data folder is deleted at the end of the
        // method.
        using (var engine = new GameEngine(platform, new EngineOptions { DataDirectory = data.FullName, Seed = 7, LogToConsole = false, LogToFile = false }))
        {
            foreach (int n in counts)
            {
                var positions = Positions(n);
                var sprite = new Sprite(texture);
                engine.Scenes.Register($"Sprites{n}", world =>
                {
                    var root = world.Create("Root");
                    for (int i = 0; i < n; i++)
                    {
                        var go = root.CreateChild($"S{i}");
                        go.Transform.Size = new Vector2(SpriteSize, SpriteSize);
                        // Canvas draw space (y down, top left) to scene units (y up, centre).
                        go.Transform.LocalPosition = new Vector3(positions[i].X - 960, 540 - positions[i].Y, 0);
                        go.AddComponent<CatwalkDuel.Engine.Image>(img => img.Sprite = sprite);
                    }
                });
                engine.Scenes.LoadImmediately($"Sprites{n}");
                // Engine and bare loop take turns, round by round, so drift on a shared machine hits both alike.
                var engineMs = new List<double>();
                var bareMs = new List<double>();
                var engineCpu = new List<double>();
                var bareCpu = new List<double>();
                long bytes = 0;
                for (int r = 0; r < Rounds; r++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    engineMs.Add(Measure(engine.Step, out int frames, out double cpu));
                    engineCpu.Add(cpu);
                    // The starting count was read before the warm-up, so the divisor is warm-up
                    // plus measured frames. Each round overwrites the figure, leaving the last
                    // round's in the table. It covers this thread alone, and integer division
                    // shows less than one byte per frame as 0.
                    bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
                    bareMs.Add(BareLoop(texture, positions, out cpu));
                    bareCpu.Add(cpu);
                }
                results.Add((n, Median(engineMs), Median(bareMs), Median(engineCpu), Median(bareCpu), bytes));
            }
        }
        Console.WriteLine(SceneBench.Machine());
        Console.WriteLine($"Window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, vsync off, {Rounds} alternating rounds of up to {MeasuredFrames} frames (or {MeasureLimit.TotalSeconds:F0} s) after up to {WarmupFrames} warm-up, {SpriteSize}px sprites, medians");
        // Processor time counts every thread, the software rasteriser's too; it moves less with the machine's load.
        Console.WriteLine("| sprites | engine ms/frame | bare raylib ms/frame | engine / bare | engine / bare processor time (ms/frame, all threads) | engine bytes allocated per frame |");
        Console.WriteLine("|--------:|----------------:|---------------------:|--------------:|------:|------:|");
        foreach (var r in results)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.N,7} | {r.Engine,15:F3} | {r.Bare,20:F3} | {r.Engine / r.Bare,13:F2} | {r.EngineCpu / r.BareCpu:F2} ({r.EngineCpu:F2} / {r.BareCpu:F2}) | {r.Bytes} |"));
        }
        data.Delete(recursive: true);
        return 0;
    }

    /// <summary>
    /// Takes the middle of the sorted values, index 2 of 5; an even count would give the upper of
    /// the two middle ones, and an empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        var v = values.Order().ToArray();
        return v[v.Length / 2];
    }

    /// <summary>
    /// Mean milliseconds per frame after a warm-up; each part stops early once its time is up, so 10,000 sprites on a
    /// software rasteriser still finish in seconds.
    /// </summary>
    private static double Measure(Action frame, out double cpuMs) => Measure(frame, out _, out cpuMs);

    /// <summary>
    /// The minimums of 5 warm-up and 20 measured frames win over the time limits. At 300 ms a
    /// frame, the 4 s limit passes after 14 frames, yet the loop goes on to 20. They also keep the
    /// divisor n above zero.
    /// </summary>
    private static double Measure(Action frame, out int framesRun, out double cpuMs)
    {
        var process = Process.GetCurrentProcess();
        var sw = Stopwatch.StartNew();
        int warm = 0;
        for (; warm < WarmupFrames && (warm < 5 || sw.Elapsed < WarmupLimit); warm++)
        {
            frame();
        }
        // Refresh drops figures the Process object may have cached. The processor time is read
        // before the stopwatch restarts, and again after it stops, so the reading itself stays out
        // of the wall time.
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        sw.Restart();
        int n = 0;
        for (; n < MeasuredFrames && (n < 20 || sw.Elapsed < MeasureLimit); n++)
        {
            frame();
        }
        sw.Stop();
        process.Refresh();
        // Can exceed the wall time per frame when several threads are busy.
        cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / n;
        framesRun = warm + n;
        return sw.Elapsed.TotalMilliseconds / n;
    }

    private static readonly TimeSpan WarmupLimit = TimeSpan.FromSeconds(1);
    /// <summary>
    /// With both limits reached, each side takes about 5 s a round, so five rounds of both take
    /// about 50 s per sprite count.
    /// </summary>
    private static readonly TimeSpan MeasureLimit = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Uploads its own copy of the texture on each call and unloads it afterwards; both happen
    /// outside Measure, so only drawing is timed.
    /// </summary>
    private static double BareLoop(CatwalkDuel.Engine.Texture2D texture, Vector2[] positions, out double cpuMs)
    {
        var img = new Raylib_cs.Image();
        Raylib_cs.Texture2D tex = default;
        unsafe
        {
            // The image borrows this managed array, so it must stay pinned until the upload
            // returns, and raylib must not be asked to free the image.
            fixed (byte* p = texture.PeekPixels())
            {
                img.Data = p;
                img.Width = texture.Width;
                img.Height = texture.Height;
                img.Mipmaps = 1;
                img.Format = PixelFormat.UncompressedR8G8B8A8;
                tex = RL.LoadTextureFromImage(img);
            }
        }
        tex = WithMipmaps(tex);
        // Fitted once per call, so positions and size assume the window keeps its size during the
        // round.
        var vp = Viewport.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        float size = SpriteSize * vp.Scale;
        double mean = Measure(() =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(new RlColor(20, 16, 30, 255));
            foreach (var p in positions)
            {
                var at = vp.CanvasToWindow(p);
                // Positions are centres while the rectangle starts at its top left corner, hence
                // the half size taken off: at scale 0.5 a sprite is 32 px wide and starts 16 px
                // left of and above its centre.
                RL.DrawTexturePro(tex, src, new Rectangle(at.X - size / 2, at.Y - size / 2, size, size), Vector2.Zero, 0, RlColor.White);
            }
            RL.EndDrawing();
        }, out cpuMs);
        RL.UnloadTexture(tex);
        return mean;
    }

    /// <summary>
    /// Generating mipmaps updates the level count in the struct, so the changed copy is returned
    /// and the caller must use it. Trilinear filtering blends between those levels and so comes
    /// after them.
    /// </summary>
    private static unsafe Raylib_cs.Texture2D WithMipmaps(Raylib_cs.Texture2D tex)
    {
        RL.GenTextureMipmaps(&tex);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    /// <summary>Sprite centres in canvas draw space, the same every run.</summary>
    private static Vector2[] Positions(int n)
    {
        // Seeding with n gives each count its own fixed layout. Centres run from 32 up to 1888
        // across and 1048 down, which keeps a 64 px sprite wholly inside the 1920x1080 canvas.
        var rng = new Random(n);
        return Enumerable.Range(0, n).Select(_ => new Vector2(32 + rng.NextSingle() * 1856, 32 + rng.NextSingle() * 1016)).ToArray();
    }

    /// <summary>A soft disc with straight alpha edges, so blending and filtering both do real work.</summary>
    private static CatwalkDuel.Engine.Texture2D MakeSpriteTexture()
    {
        const int s = 128;
        var px = new byte[s * s * 4];
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                // Distance from the centre in radii: 0 in the middle, 1 at the rim, about 1.4 in
                // the corners, where red still stays near 118 and fits a byte.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(s / 2f)) / (s / 2f);
                int i = (y * s + x) * 4;
                px[i] = (byte)(230 - 80 * d);
                px[i + 1] = (byte)(90 + 100 * (x / (float)s));
                px[i + 2] = (byte)(160 + 60 * (y / (float)s));
                // Opaque up to d = 5/6, then fading to 0 at the rim; d = 0.9 gives about 153. The
                // clamp keeps values inside and outside that band within a byte.
                px[i + 3] = (byte)(255 * Math.Clamp((1 - d) * 6, 0, 1));
            }
        }
        return new CatwalkDuel.Engine.Texture2D(s, s, px, "bench-disc");
    }

    private static int WindowShot(string path, int width, int height)
    {
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { Width = width, Height = height, NoAudio = true });
        platform.CaptureWindowPixels = true;
        var data = Directory.CreateTempSubdirectory("cd-shot-");
        using var engine = new GameEngine(platform, new EngineOptions { DataDirectory = data.FullName, Seed = 1, LogToFile = false });
        platform.AttachLog(engine.Log);
        GameSetup.Install(engine, new GameOptions());
        engine.Scenes.LoadImmediately(GameSetup.StartScene);
        engine.Run(30);
        // The request is made before the step that should fulfil it, and LastCapture is read only
        // after that step.
        engine.RequestCapture();
        engine.Step();
        var shot = engine.LastCapture!;
        File.WriteAllBytes(path, PngEncoder.Encode(shot));
        Console.WriteLine($"Window screenshot: {path} ({shot.Width}x{shot.Height})");
        // The picture is written even when the engine counted exceptions; the exit code reports
        // them.
        return engine.ExceptionCount == 0 ? 0 : 1;
    }
}
