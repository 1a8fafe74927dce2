using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Puts pictures on a part of a scene the first time it is shown, so content that may never be switched on
/// (the levels a play does not pick) costs no picture memory.
/// </summary>
public sealed class ShowArt : Component
{
    public Action<ArtLibrary>? OnShow;

    protected override void Awake() => OnShow?.Invoke(Engine.GetService<GameContent>().Art);
}
