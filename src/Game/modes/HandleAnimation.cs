using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Hides its object when the coin animation calls back at its end.</summary>
public sealed class HandleAnimation : Component
{
    public void coinsAnimationHandler() => GameObject.SetActive(false);
}
