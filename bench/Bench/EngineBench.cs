using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Bench;

/// <summary>
/// Engine cost of one headless frame: N objects, each with an image, a mix of roots and nested groups,
/// one in a hundred running a task and one in a hundred a looping tween, and a popup made and dropped every frame.
/// </summary>
[Config(typeof(ShortInProcess))]
[MemoryDiagnoser]
public class EngineBench
{
    private DirectoryInfo? _dir;
    private HeadlessHost? _host;
    private GameObject? _popup;

    [Params(100, 1_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("cd-bench-engine-");
        _host = new HeadlessHost(_dir.FullName, seed: 3);
        _host.Engine.Scenes.Register("Crowd", Build);
        _host.Engine.Scenes.LoadImmediately("Crowd");
        _host.Step(2);
    }

    private void Build(World world)
    {
        var sprite = new Sprite(new Texture2D(8, 8, null, "bench"));
        var rng = new System.Random(Objects);
        GameObject? root = null, chain = null;
        for (int i = 0; i < Objects; i++)
        {
            // A quarter are roots; the rest hang under them one or two levels deep.
            var go = (i % 4) switch
            {
                0 => world.Create($"R{i}"),
                2 => chain!.CreateChild($"C{i}"),
                _ => root!.CreateChild($"K{i}"),
            };
            if (i % 4 == 0)
            {
                root = go;
            }
            else if (i % 4 == 1)
            {
                chain = go;
            }
            go.Transform.LocalPosition = new Vector3(rng.Next(-900, 900), rng.Next(-500, 500), rng.Next(0, 400));
            go.Transform.Size = new Vector2(48, 48);
            go.AddComponent<Image>(img => img.Sprite = sprite);
            if (i % 100 == 7)
            {
                go.AddComponent<Pulse>();
            }
            if (i % 100 == 42)
            {
                Swing(go, 1);
            }
        }
    }

    private static void Swing(GameObject go, float direction) =>
        go.Transform.MoveLocalX(go.Transform.LocalPosition.X + 40 * direction, 0.5f).SetEase(Ease.InOutQuad)
            .OnComplete(() => Swing(go, -direction));

    /// <summary>A few tasks: a timed wait, then a frame wait, forever.</summary>
    private sealed class Pulse : Component
    {
        protected internal override void Start() => StartTask(Beat());

        private IEnumerator Beat()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1);
                Transform.LocalRotation += 3;
                yield return null;
            }
        }
    }

    [Benchmark(Description = "one frame")]
    public void Frame()
    {
        var host = _host!;
        _popup?.Destroy();
        _popup = host.World.Create("Popup");
        _popup.Transform.Size = new Vector2(200, 100);
        _popup.AddComponent<Image>();
        _popup.CreateChild("Label").AddComponent<Image>();
        host.Step();
    }

    /// <summary>Replacing the scene with a fresh copy of itself: N objects torn down, N built.</summary>
    [Benchmark(Description = "scene reload")]
    public void Reload()
    {
        _popup = null;
        _host!.Engine.Scenes.LoadImmediately("Crowd");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _dir?.Delete(recursive: true);
    }
}
