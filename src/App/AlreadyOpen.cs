using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;

namespace CatwalkDuel.App;

/// <summary>
/// What a second copy of the game shows when the first holds the data folder: one line on the console and, on a
/// desktop, a small window that closes by itself. It writes nothing to the data folder.
/// </summary>
internal static class AlreadyOpen
{
    public const string Title = "Catwalk Duel is already open";
    public const string Hint = "Switch to its window to go on playing.";
    private const double WindowSeconds = 6;

    public static void Show(string dataDirectory, bool headless)
    {
        Console.WriteLine($"{Title} (data folder '{dataDirectory}'). {Hint}");
        if (!headless)
        {
            ShowWindow();
        }
    }

    private static void ShowWindow()
    {
        IPlatform platform;
        try
        {
            platform = new RaylibPlatform(new RaylibPlatformOptions { Width = 720, Height = 405, NoAudio = true });
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            return; // no desktop: the console line has said it
        }
        // The engine keeps its preferences in a folder of its own, so the running game's files stay untouched.
        var scratch = Directory.CreateTempSubdirectory("catwalk-duel-notice-");
        try
        {
            using var engine = new GameEngine(platform, new EngineOptions
            {
                DataDirectory = scratch.FullName,
                LogToFile = false,
                LogToConsole = false,
            });
            engine.Scenes.Register("AlreadyOpen", Build);
            engine.Scenes.LoadImmediately("AlreadyOpen");
            var input = platform.Input;
            while (!platform.CloseRequested && engine.Time.RealTime < WindowSeconds)
            {
                engine.Step();
                if (input.PointerDown || input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space))
                {
                    break;
                }
            }
        }
        finally
        {
            try
            {
                scratch.Delete(recursive: true);
            }
            catch (IOException)
            {
                // Only an empty scratch folder in the temporary files is left.
            }
        }
    }

    private static void Build(World world)
    {
        var root = world.Create("Canvas");
        root.Transform.Size = new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight);
        root.AddComponent<Image>(i => i.Color = new Color(44, 26, 60));
        Text(root, "Title", Title, 150, 120, FontStyle.Bold, new Color(255, 236, 246));
        Text(root, "Hint", Hint, -90, 80, FontStyle.Regular, new Color(236, 190, 220));
    }

    private static void Text(GameObject parent, string name, string text, float y, float size, FontStyle style, Color color)
    {
        var go = parent.CreateChild(name);
        go.Transform.Size = new Vector2(1700, size * 1.6f);
        go.Transform.LocalPosition = new Vector3(0, y, 0);
        go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.FontStyle = style;
            l.Color = color;
        });
    }
}
