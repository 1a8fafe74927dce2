/*
 * Holds three optional audio sources for the mode selection as plain data, without playback logic.
 */
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The mode selection's sound sources.</summary>
public sealed class ModeSelection_Sounds
{
    public AudioSource? defaultBtnSFX;
    public AudioSource? selectionBtnSFX;
    public AudioSource? purchaseSFX;
}
