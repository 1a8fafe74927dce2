using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the GlamDivaFashionModeSix scene.</summary>
public sealed class GlamDivaFashionModeSix_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public GameObject? ShoesScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;
    public GameObject? EyeBrowsScroller;

    public Image? PlayerLongDress;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? PlayerShoes;
    public Image? PlayerBags;
    public Image? PlayerBlush;
    public Image? PlayerEyeBrows;

    public Image? OpponentLongDress;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;
    public Image? OpponentShoes;
    public Image? OpponentBlush;
    public Image? OpponentEyeBrows;
}
