/*
 * Extends ModeUI with nullable references for long dress, braclets, bags and shoes. Each has a
 * scroller and a player image, but the opponent has no bags image.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the DinnerStyleModeTwo scene.</summary>
public sealed class DinnerStyleModeTwo_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? BracletsScroller;
    public GameObject? BagsScroller;
    public GameObject? ShoesScroller;

    public Image? PlayerLongDress;
    public Image? PlayerBraclets;
    public Image? PlayerBags;
    public Image? PlayerShoes;

    public Image? OpponentLongDress;
    public Image? OpponentBraclets;
    public Image? OpponentShoes;
}
