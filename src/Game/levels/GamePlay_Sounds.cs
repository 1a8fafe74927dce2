/*
 * Groups optional audio sources that Kivo_GameController plays, stops or disables; an empty slot
 * simply stays silent.
 */
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The play scene's sound sources.</summary>
public sealed class GamePlay_Sounds
{
    public AudioSource? bgMusic;
    public AudioSource? defaultBtnSFX;
    public AudioSource? winSFX;
    public AudioSource? loseSFX;
    public AudioSource? gameCompleteSFX;
    public AudioSource? countDownSFX;
}
