using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Bench;

/// <summary>
/// Art generation and the disk cache: drawing every registered picture one by one, a first launch (parallel
/// prewarm into an empty cache) and a later launch (parallel prewarm from a full cache) for each cache format.
/// The setup prints the slowest single pictures and the cache size per format.
/// Run: dotnet run -c Release --project bench/Bench -- --filter '*ArtBench*'
/// </summary>
[Config(typeof(ArtBenchConfig))]
[MemoryDiagnoser]
public class ArtBench
{
    /// <summary>Seconds-long operations: a few monitored runs in this process are enough (and the project's exe name differs from its file).</summary>
    private sealed class ArtBenchConfig : ManualConfig
    {
        public ArtBenchConfig() =>
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
                .WithToolchain(InProcessEmitToolchain.Instance));
    }

    private readonly ILog _log = new Logger();
    private string _root = "";
    private string _warmRoot = "";
    private List<string> _keys = [];

    [Params(ArtCacheFormat.Raw, ArtCacheFormat.Deflate, ArtCacheFormat.Png)]
    public ArtCacheFormat Format { get; set; }

    /// <summary>
    /// Registers every producer the game has: any public static Register(ArtLibrary) in the art namespace, and
    /// Register(ArtLibrary, WardrobeCatalog) with the shipped catalogue. Falls back to a sample of our own.
    /// </summary>
    internal static void RegisterAll(ArtLibrary lib)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        WardrobeCatalog? catalog = null;
        foreach (var type in typeof(ArtLibrary).Assembly.GetExportedTypes().Where(t => t.Namespace == typeof(ArtLibrary).Namespace))
        {
            foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.Name == "Register"))
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType == typeof(ArtLibrary))
                {
                    m.Invoke(null, [lib]);
                }
                else if (ps.Length == 2 && ps[0].ParameterType == typeof(ArtLibrary) && ps[1].ParameterType == typeof(WardrobeCatalog))
                {
                    catalog ??= WardrobeCatalog.Load(content, lib.Log);
                    m.Invoke(null, [lib, catalog]);
                }
            }
        }
        if (lib.Keys.Count == 0)
        {
            for (int i = 0; i < 64; i++)
            {
                int n = i;
                lib.Register($"sample/{n}", 440, 1000, c => Sample(c, n));
            }
        }
    }

    private static void Sample(SkiaSharp.SKCanvas c, int n)
    {
        using var p = new SkiaSharp.SKPaint { IsAntialias = true };
        p.Shader = SkiaSharp.SKShader.CreateLinearGradient(new(0, 0), new(440, 1000),
            [new SkiaSharp.SKColor(255, 100, 160), new SkiaSharp.SKColor((byte)(n * 4), 200, 230)], SkiaSharp.SKShaderTileMode.Clamp);
        p.MaskFilter = SkiaSharp.SKMaskFilter.CreateBlur(SkiaSharp.SKBlurStyle.Normal, 6);
        c.DrawRoundRect(new SkiaSharp.SKRect(60, 40, 380, 960), 80, 80, p);
    }

    private ArtLibrary Library(string root) => new(_log, root, "bench", Format);

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "cwd-artbench-" + Guid.NewGuid().ToString("N")[..8]);
        _warmRoot = _root + "-warm";
        var lib = Library(_warmRoot);
        RegisterAll(lib);
        _keys = lib.Keys.ToList();

        // One pass by hand: per-picture times and the cache size this format takes.
        var times = new List<(string Key, double Ms, long Pixels)>();
        foreach (var k in _keys)
        {
            var sw = Stopwatch.StartNew();
            var t = lib.Texture(k);
            times.Add((k, sw.Elapsed.TotalMilliseconds, (long)t.Width * t.Height));
        }
        long bytes = Directory.GetFiles(lib.CacheFolder!).Sum(f => new FileInfo(f).Length);
        long pixels = times.Sum(t => t.Pixels);
        Console.WriteLine($"// art: {_keys.Count} pictures, {pixels / 1e6:F1} Mpx ({pixels * 4 / 1e6:F0} MB in memory), " +
            $"drawn serially in {times.Sum(t => t.Ms):F0} ms; {Format} cache {bytes / 1e6:F1} MB");
        foreach (var (key, ms, _) in times.OrderByDescending(t => t.Ms).Take(5))
        {
            Console.WriteLine($"//   slowest: {key} {ms:F1} ms");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var d in new[] { _root, _warmRoot })
        {
            if (Directory.Exists(d))
            {
                Directory.Delete(d, recursive: true);
            }
        }
    }

    [IterationSetup(Target = nameof(FirstLaunch))]
    public void EmptyCache()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    /// <summary>First launch: everything drawn in parallel and written to the cache.</summary>
    [Benchmark]
    public int FirstLaunch() => Prewarm(_root);

    /// <summary>A later launch: everything loaded from the cache in parallel.</summary>
    [Benchmark]
    public int LaterLaunch() => Prewarm(_warmRoot);

    /// <summary>A later launch without prewarm: every picture loaded on first use, one after another.</summary>
    [Benchmark]
    public int LaterLaunchSerial()
    {
        var lib = Library(_warmRoot);
        RegisterAll(lib);
        int sum = 0;
        foreach (var k in _keys)
        {
            sum += lib.Texture(k).Width;
        }
        return sum;
    }

    private int Prewarm(string root)
    {
        var lib = Library(root);
        RegisterAll(lib);
        var op = lib.Prewarm(_keys);
        SpinWait.SpinUntil(() => op.IsDone);
        return op.Finished;
    }
}
