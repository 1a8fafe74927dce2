using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>Hides its own object; plays a collision sound.</summary>
public sealed class Game_Quillon_VS_Object_off : Component
{
    public AudioSource? CollideSound;

    public void ObjectOff() => GameObject.SetActive(false);

    public void PlayCollide() => CollideSound?.Play();
}
