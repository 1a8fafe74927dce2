using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the FashionGlamModeThree scene.</summary>
public sealed class FashionGlamModeThree_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public GameObject? BlushScroller;
    public GameObject? BagsScroller;
    public GameObject? ShoesScroller;

    public Image? PlayerLongDress;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? PlayerBlush;
    public Image? PlayerBags;
    public Image? PlayerShoes;

    public Image? OpponentLongDress;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;
    public Image? OpponentBlush;
    public Image? OpponentShoes;
}
