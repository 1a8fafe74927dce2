using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Hides its object on request (from the versus panel's animation).</summary>
public sealed class VSPanelOff : Component
{
    public void ObjectOFF() => GameObject.SetActive(false);
}
