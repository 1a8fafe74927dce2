/*
 * Extends ModeUI with nullable references for long dress, shoes, bags, blush and eyebrows. Each
 * has a scroller and a player image; the opponent has images for the same categories except bags.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the GlamDivaFashionModeSix scene.</summary>
public sealed class GlamDivaFashionModeSix_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? ShoesScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;
    public GameObject? EyeBrowsScroller;

    public Image? PlayerLongDress;
    public Image? PlayerShoes;
    public Image? PlayerBags;
    public Image? PlayerBlush;
    public Image? PlayerEyeBrows;

    public Image? OpponentLongDress;
    public Image? OpponentShoes;
    public Image? OpponentBlush;
    public Image? OpponentEyeBrows;
}
