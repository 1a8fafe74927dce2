/*
 * Groups the sources Kivo_PlayerSelection uses; null ones are skipped, and turning sound off
 * disables all but bgMusic.
 */
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The player-selection screen's sound sources.</summary>
public sealed class PlayerSelection_Sounds
{
    public AudioSource? bgMusic;
    public AudioSource? defaultBtnSFX;
    public AudioSource? nextBtnSFX;
    public AudioSource? backBtnSFX;
    public AudioSource? selectionBtnSFX;
    public AudioSource? purchaseSFX;
}
