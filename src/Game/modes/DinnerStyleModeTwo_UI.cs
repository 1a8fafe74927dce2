using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the DinnerStyleModeTwo scene.</summary>
public sealed class DinnerStyleModeTwo_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public GameObject? BracletsScroller;
    public GameObject? BagsScroller;
    public GameObject? ShoesScroller;

    public Image? PlayerLongDress;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? PlayerBraclets;
    public Image? PlayerBags;
    public Image? PlayerShoes;

    public Image? OpponentLongDress;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;
    public Image? OpponentBraclets;
    public Image? OpponentShoes;
}
