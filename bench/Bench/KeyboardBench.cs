using System.Numerics;
using BenchmarkDotNet.Attributes;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Bench;

/// <summary>
/// What the keyboard ring costs a headless frame over a grid of N buttons: the bare frame (no key, no ring) as the
/// reference, a frame with the ring shown (it checks every frame that its button can still be pressed), and a frame
/// with a Tab press (which looks for every pressable button afresh).
/// </summary>
[Config(typeof(ShortInProcess))]
[MemoryDiagnoser]
public class KeyboardBench
{

    private DirectoryInfo? _dir;
    private HeadlessHost? _host;
    private Button? _first;

    [Params(20, 200)]
    public int Buttons { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("cd-bench-keys-");
        _host = new HeadlessHost(_dir.FullName, seed: 3);
        _host.Engine.Scenes.Register("Grid", Build);
        _host.Engine.Scenes.LoadImmediately("Grid");
        _host.Step(2);
    }

    private void Build(World world)
    {
        var canvas = world.Create("Canvas");
        canvas.Transform.Size = new Vector2(1920, 1080);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(Buttons * 16f / 9f));
        int rows = (Buttons + columns - 1) / columns;
        float w = 1800f / columns, h = 1000f / rows;
        for (int i = 0; i < Buttons; i++)
        {
            var b = Button.Create(canvas.Transform, $"B{i}", new Vector2(w * 0.8f, h * 0.8f));
            b.Transform.LocalPosition = new Vector3(-900 + (w * ((i % columns) + 0.5f)), 500 - (h * ((i / columns) + 0.5f)), 0);
            _first ??= b;
        }
    }

    // Each case has its own setup, so here no key is ever pressed and the ring never shows.
    [Benchmark(Baseline = true, Description = "frame, no ring")]
    public void Bare() => _host!.Step();

    [Benchmark(Description = "frame, ring shown")]
    public void RingShown()
    {
        if (!_host!.Engine.Focus.RingVisible)
        {
            _host.Engine.Focus.Focus(_first!);
        }
        _host.Step();
    }

    [Benchmark(Description = "frame with a Tab")]
    public void Tab() => _host!.PressKey(Key.Tab);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _dir?.Delete(recursive: true);
    }
}
