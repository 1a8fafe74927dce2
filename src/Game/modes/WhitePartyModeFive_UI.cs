using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the WhitePartyModeFive scene.</summary>
public sealed class WhitePartyModeFive_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public GameObject? BracletsScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;

    public Image? PlayerLongDress;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? PlayerBraclets;
    public Image? PlayerBags;
    public Image? PlayerBlush;

    public Image? OpponentLongDress;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;
    public Image? OpponentBraclets;
    public Image? OpponentBlush;
}
