using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Where the lookbook's Back leads: the scene that opened it, or, from a mode's preview, that look worn again, so
/// the player comes back to the look she left. Run-only, one per engine.
/// </summary>
public sealed class LookbookTrip
{
    /// <summary>The scene Back loads when there is no look to go back to.</summary>
    public string ReturnScene { get; private set; } = nameof(Scenes.MyMainMenu);

    /// <summary>The look the preview left, put on again by Back.</summary>
    public Look? ReturnLook { get; private set; }

    public static LookbookTrip For(GameEngine engine)
    {
        var trip = engine.TryGetService<LookbookTrip>();
        if (trip == null)
        {
            trip = new LookbookTrip();
            engine.SetService(trip);
        }
        return trip;
    }

    /// <summary>The lookbook opens from <paramref name="scene"/>; Back leads there.</summary>
    public void From(string scene)
    {
        ReturnScene = scene;
        ReturnLook = null;
    }

    /// <summary>The lookbook opens from a preview showing <paramref name="look"/>; Back wears it again.</summary>
    public void FromLook(Look look)
    {
        ReturnScene = look.Mode;
        ReturnLook = look;
    }
}
