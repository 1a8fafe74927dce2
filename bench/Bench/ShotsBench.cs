using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Bench;

/// <summary>
/// Canvas-sized screenshots of every scene drawn in a real window, and of each mode dressed (full figure), in the
/// face close-up and on the judging stage: run before and after a change to the art or the renderer and compare.
/// Frames step a fixed sixtieth of a second, so two runs show the same moments.
/// </summary>
public static class ShotsBench
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("Usage: --shots DIR [SCENE...]");
            return 2;
        }
        var dir = Directory.CreateDirectory(Path.GetFullPath(args[1])).FullName;
        using var window = new RaylibPlatform(new RaylibPlatformOptions { Width = 1920, Height = 1080, NoAudio = true, VSync = false, TargetFps = 0 });
        // CD_SHOTS_DATA=DIR keeps the data folder: a second run then draws from a warm cache, as a later launch does.
        string? keep = Environment.GetEnvironmentVariable("CD_SHOTS_DATA");
        var data = keep != null ? Directory.CreateDirectory(keep) : Directory.CreateTempSubdirectory("cd-shots-");
        string[] scenes = args.Length > 2
            ? args[2..]
            : [MenuScenes.ConsentScene, nameof(Scenes.MySplashScreen), nameof(Scenes.MyMainMenu), nameof(Scenes.MyLevelSelection), .. ModeCatalog.All.Select(t => t.Mode)];
        int failures = 0;
        foreach (var scene in scenes)
        {
            using var engine = new GameEngine(new FixedStepWindow(window), new EngineOptions { DataDirectory = data.FullName, Seed = 5, LogToConsole = false, LogToFile = false });
            GameSetup.Install(engine, new GameOptions());
            engine.Scenes.LoadImmediately(scene);
            Steps(engine, 120);
            Shot(engine, dir, scene);
            if (scene == nameof(Scenes.MyLevelSelection))
            {
                // The event cards come up once the opponent is found.
                Steps(engine, 360);
                Shot(engine, dir, scene + "-events");
            }
            if (engine.World.FindFirst<ModeController>() is { } mode)
            {
                mode.TovalinStartPlaying();
                Steps(engine, 200);
                foreach (var row in mode.Table.Rows)
                {
                    mode.TovalinSelectCategory(row.ButtonIndex);
                    mode.selectedIndex = 0;
                    mode.TovalinSelectItem(0);
                }
                var full = mode.Table.Rows.First(r => r.Pose == Pose.Full);
                mode.TovalinSelectCategory(full.ButtonIndex);
                Steps(engine, 90);
                Shot(engine, dir, scene + "-dressed");
                var close = mode.Table.Rows.FirstOrDefault(r => r.Pose == Pose.Close);
                if (close != null)
                {
                    mode.TovalinSelectCategory(close.ButtonIndex);
                    Steps(engine, 90);
                    Shot(engine, dir, scene + "-closeup");
                }
                mode.TovalinSubmit();
                Steps(engine, 60 * 20);
                Shot(engine, dir, scene + "-stage");
            }
            failures += engine.ExceptionCount;
        }
        if (keep == null)
        {
            data.Delete(recursive: true);
        }
        Console.WriteLine($"Screenshots in {dir}");
        return failures == 0 ? 0 : 1;
    }

    private static void Steps(GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Step();
        }
    }

    private static void Shot(GameEngine engine, string dir, string name)
    {
        engine.RequestCapture();
        engine.Step();
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), PngEncoder.Encode(engine.LastCapture!));
    }
}

/// <summary>The real window on a clock that moves one sixtieth of a second per frame.</summary>
internal sealed class FixedStepWindow(RaylibPlatform window) : IPlatform
{
    private readonly ManualClockSource _clock = new();
    public string Name => window.Name;
    public IRenderer Renderer => window.Renderer;
    public IInputSource Input => window.Input;
    public IAudioBackend Audio => window.Audio;
    public IClockSource Clock => _clock;
    public bool CloseRequested => false;
    public bool IsFullscreen => window.IsFullscreen;
    public void SetFullscreen(bool fullscreen) { }
    public void OpenExternal(string url) { }
    public void SetClipboard(string text) { }
    public void EndFrame() => _clock.Advance(1 / 60.0);
    public void Dispose() { }
}
