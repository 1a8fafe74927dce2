using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>What the launcher tells the game about this run.</summary>
public sealed class GameOptions
{
    /// <summary>No window: scripted runs and tests.</summary>
    public bool Headless { get; init; }
}

/// <summary>The game's one entry point: registers its scenes and services on an engine.</summary>
public static class GameSetup
{
    /// <summary>The scene a run starts in unless the launcher names another.</summary>
    public static string StartScene => "Placeholder";

    public static void Install(GameEngine engine, GameOptions options)
    {
        engine.Scenes.Register("Placeholder", BuildPlaceholder);
    }

    private static void BuildPlaceholder(World world)
    {
        var root = world.Create("Canvas");
        root.Transform.Size = new Vector2(1920, 1080);
        root.AddComponent<Image>(i => i.Color = new Color(58, 34, 74));

        var title = root.CreateChild("Title");
        title.Transform.Size = new Vector2(1400, 200);
        title.Transform.LocalPosition = new Vector3(0, 180, 0);
        title.AddComponent<Label>(l =>
        {
            l.Text = "Catwalk Duel";
            l.FontSize = 140;
            l.FontStyle = FontStyle.Bold;
            l.Color = new Color(255, 214, 236);
            l.OutlineColor = new Color(120, 20, 80);
            l.OutlineWidth = 5;
        });

        var play = Button.Create(root.Transform, "Play", new Vector2(420, 130), text: "Play", color: new Color(230, 70, 140));
        play.Transform.LocalPosition = new Vector3(0, -120, 0);
        play.OnClick.AddListener(() => world.Engine.Log.Info("Play pressed."));
    }
}
