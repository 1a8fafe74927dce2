using System.Numerics;

namespace CatwalkDuel.Engine.Headless;

/// <summary>
/// An engine on the headless platform for tests and scripted runs: step frames on a fixed clock,
/// tap objects, press, drag and release at canvas points.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(string dataDirectory, int? seed = 1, double frameTime = 1.0 / 60.0)
    {
        Platform = new HeadlessPlatform(frameTime);
        Engine = new GameEngine(Platform, new EngineOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            LogToConsole = false,
            LogToFile = false,
        });
        Engine.Logger.AddMemory();
    }

    public HeadlessPlatform Platform { get; }
    public GameEngine Engine { get; }
    public World World => Engine.World;
    public IReadOnlyList<LogLine> LogLines => Engine.Logger.Memory!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real (fixed-step) time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Platform.FrameTime - 1e-9);
        Step(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        double limit = Engine.Time.RealTime + maxSeconds;
        while (!condition())
        {
            if (Engine.Time.RealTime > limit)
            {
                throw new TimeoutException($"Condition not met within {maxSeconds} s.");
            }
            Engine.Step();
        }
    }

    public void Press(Vector2 canvas)
    {
        Platform.ScriptedInput.PointerPosition = canvas;
        Platform.ScriptedInput.PointerDown = true;
        Step();
    }

    public void MoveTo(Vector2 canvas)
    {
        Platform.ScriptedInput.PointerPosition = canvas;
        Step();
    }

    public void Release()
    {
        Platform.ScriptedInput.PointerDown = false;
        Step();
    }

    public void Release(Vector2 canvas)
    {
        Platform.ScriptedInput.PointerPosition = canvas;
        Release();
    }

    /// <summary>Press and release at a canvas point (two frames).</summary>
    public void TapAt(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    /// <summary>Drags from one canvas point to another in <paramref name="steps"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
        Release(to);
    }

    /// <summary>Presses a key for one frame and runs that frame.</summary>
    public void PressKey(Key key)
    {
        Platform.ScriptedInput.PressKey(key);
        Step();
    }

    /// <summary>Taps the centre of an object as it was last drawn; throws when it was not drawn as a pointer target.</summary>
    public void Tap(GameObject target)
    {
        if (Engine.Time.FrameCount == 0)
        {
            Step();
        }
        var quad = Engine.ScreenQuadOf(target)
            ?? throw new InvalidOperationException($"'{target.Path}' was not drawn as a pointer target last frame.");
        var centre = quad.Lerp(0.5f, 0.5f);
        var hit = Engine.RaycastCanvas(centre);
        if (hit == null || (hit != target && !IsUnder(hit, target)))
        {
            throw new InvalidOperationException($"'{target.Path}' is covered by '{hit?.Path ?? "nothing"}' at its centre.");
        }
        TapAt(centre);
    }

    /// <summary>Taps the object found at a path in the world.</summary>
    public void Tap(string path) => Tap(World.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'."));

    private static bool IsUnder(GameObject child, GameObject ancestor)
    {
        for (var t = child.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose() => Engine.Dispose();
}
