/*
 * Adds this mode's own scrollers and character images to the shared ones in ModeUI. The controller
 * creates the holder empty, and the category rows reach its fields when the build gathers tiles or
 * a picture is looked up.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the SportsGalaLookModeSeven scene.</summary>
public sealed class SportsGalaLookModeSeven_UI : ModeUI
{
    /// <summary>
    /// A scroller left null adds no tiles to its category's list.
    /// </summary>
    public GameObject? TopsScroller;
    public GameObject? BottomScroller;
    public GameObject? ShoesScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;
    public GameObject? EyeBrowsScroller;
    public GameObject? BallsScroller;
    public GameObject? PomPomScroller;
    public GameObject? HairBandsScroller;
    public GameObject? SocksScroller;

    public Image? PlayerTops;
    public Image? PlayerBottom;
    public Image? PlayerShoes;
    public Image? PlayerBags;
    public Image? PlayerBlush;
    public Image? PlayerEyeBrows;
    public Image? PlayerBalls;
    public Image? PlayerPomPom;
    public Image? PlayerHairBands;
    public Image? PlayerSocks;

    /// <summary>
    /// There is no opponent image for bags or balls, unlike on the player.
    /// </summary>
    public Image? OpponentTops;
    public Image? OpponentBottom;
    public Image? OpponentShoes;
    public Image? OpponentBlush;
    public Image? OpponentEyeBrows;
    public Image? OpponentPomPom;
    public Image? OpponentHairBand;
    public Image? OpponentSocks;
}
