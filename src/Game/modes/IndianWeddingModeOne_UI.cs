/*
 * Extends ModeUI with nullable references for the nine categories that IndianWeddingModeOne holds
 * sprites for. Each of them has a scroller and a player image.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the IndianWeddingModeOne scene.</summary>
public sealed class IndianWeddingModeOne_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? MathPattiScroller;
    public GameObject? BanglesScroller;
    public GameObject? MehndiScroller;
    public GameObject? DupattaScroller;
    public GameObject? BlushScroller;
    public GameObject? NoseRingScroller;
    public GameObject? BindiScroller;
    public GameObject? JhumkaScroller;

    public Image? PlayerLongDress;
    public Image? PlayerMathPatti;
    public Image? PlayerBangles;
    public Image? PlayerMehndi;
    public Image? PlayerDupatta;
    public Image? PlayerBlush;
    public Image? PlayerNoseRing;
    public Image? PlayerBindi;
    public Image? PlayerJhumka;

    /// <summary>
    /// The opponent has eight images against the player's nine: there is none for mehndi, so code
    /// that dresses both must accept a category without an opponent image.
    /// </summary>
    public Image? OpponentLongDress;
    public Image? OpponentMathPatti;
    public Image? OpponentBangles;
    public Image? OpponentDupatta;
    public Image? OpponentBlush;
    public Image? OpponentNoseRing;
    public Image? OpponentBindi;
    public Image? OpponentJhumka;
}
