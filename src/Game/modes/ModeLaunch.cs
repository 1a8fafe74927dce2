using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game;

/// <summary>Opens a dressing scene from outside the usual road: a look from the lookbook worn again.</summary>
public static class ModeLaunch
{
    /// <summary>
    /// Loads the scene <paramref name="look"/> was put together in, and once its lists are built puts the look on the
    /// model (<see cref="ModeController.WearLook"/>): open items worn, locked ones shown as standing previews, the
    /// visit counted as a fresh one. False, with a log line, when this build has no such scene.
    /// </summary>
    public static bool WearAgain(GameEngine engine, Look look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (SettingsOf(look) == null || !engine.Scenes.Exists(look.Mode))
        {
            engine.Log.Warn($"Look '{look.Id}' was made in '{look.Mode}', which this version has no scene for; it can't be worn again.");
            return false;
        }
        LookToWear.For(engine).Look = look;
        engine.Scenes.LoadScene(look.Mode);
        return true;
    }

    /// <summary>The settings of the scene a look was made in (its title and accent for a card), or null.</summary>
    public static ModeSceneSettings? SettingsOf(Look look) =>
        ModeSceneSettings.Event(look.Mode) ?? ModeSceneSettings.All.FirstOrDefault(s => s.Scene == look.Mode);

    /// <summary>What a card calls the look's event: "Dinner Date", or the scene's own name if this build has none.</summary>
    public static string TitleOf(Look look) => SettingsOf(look)?.Title ?? look.Mode;
}

/// <summary>The look the next dressing scene puts on once built; taken by that scene, so it is worn once.</summary>
public sealed class LookToWear
{
    public Look? Look { get; set; }

    public static LookToWear For(GameEngine engine)
    {
        var pending = engine.TryGetService<LookToWear>();
        if (pending == null)
        {
            pending = new LookToWear();
            engine.SetService(pending);
        }
        return pending;
    }

    /// <summary>The waiting look if it was made in <paramref name="scene"/>, which is then no longer waiting.</summary>
    public Look? Take(string scene)
    {
        var look = Look;
        Look = null;
        return look?.Mode == scene ? look : null;
    }
}

/// <summary>Puts on the look the lookbook asked for, as soon as the lists know which items are locked.</summary>
internal sealed class WearLookWhenBuilt : Component
{
    public ModeController Controller = null!;
    private Look? _look;

    protected override void Start()
    {
        _look = LookToWear.For(Engine).Take(Engine.Scenes.ActiveScene);
        Enabled = _look != null;
    }

    protected override void Update()
    {
        if (_look == null || !Controller.BuildDone)
        {
            return;
        }
        Controller.WearLook(_look);
        _look = null;
        Enabled = false;
    }
}
