/*
 * Extends ModeUI with nullable references for long dress, bangles, bags, blush and bindi. Each has
 * a scroller and a player image; the opponent has images for the same categories except bags.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the IndianPartyModeFour scene.</summary>
public sealed class IndianPartyModeFour_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? BanglesScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;
    public GameObject? BindiScroller;

    public Image? PlayerLongDress;
    public Image? PlayerBangles;
    public Image? PlayerBags;
    public Image? PlayerBlush;
    public Image? PlayerBindi;

    public Image? OpponentLongDress;
    public Image? OpponentBangles;
    public Image? OpponentBlush;
    public Image? OpponentBindi;
}
