using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the IndianPartyModeFour scene.</summary>
public sealed class IndianPartyModeFour_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public GameObject? BanglesScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;
    public GameObject? BindiScroller;

    public Image? PlayerLongDress;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? PlayerBangles;
    public Image? PlayerBags;
    public Image? PlayerBlush;
    public Image? PlayerBindi;

    public Image? OpponentLongDress;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;
    public Image? OpponentBangles;
    public Image? OpponentBlush;
    public Image? OpponentBindi;
}
