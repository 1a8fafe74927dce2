using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Where the lookbook's Back leads: the scene that opened it. Run-only, one per engine.
/// </summary>
public sealed class LookbookTrip
{
    /// <summary>The scene Back loads when there is no look to go back to.</summary>
    public string ReturnScene { get; private set; } = nameof(Scenes.MyMainMenu);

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
    }
}
