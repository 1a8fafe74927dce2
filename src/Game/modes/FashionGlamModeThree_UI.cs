/*
 * Extends ModeUI with nullable references for long dress, blush, bags and shoes. Each has a
 * scroller and a player image, but the opponent has no bags image.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the FashionGlamModeThree scene.</summary>
public sealed class FashionGlamModeThree_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? BlushScroller;
    public GameObject? BagsScroller;
    public GameObject? ShoesScroller;

    public Image? PlayerLongDress;
    public Image? PlayerBlush;
    public Image? PlayerBags;
    public Image? PlayerShoes;

    public Image? OpponentLongDress;
    public Image? OpponentBlush;
    public Image? OpponentShoes;
}
