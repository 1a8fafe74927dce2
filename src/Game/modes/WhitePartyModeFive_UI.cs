/*
 * Adds this mode's scrollers and character images to the shared ones in ModeUI, for its category
 * rows to reach.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Scene references of the WhitePartyModeFive scene.</summary>
public sealed class WhitePartyModeFive_UI : ModeUI
{
    public GameObject? LongDressScroller;
    public GameObject? BracletsScroller;
    public GameObject? BagsScroller;
    public GameObject? BlushScroller;

    public Image? PlayerLongDress;
    public Image? PlayerBraclets;
    public Image? PlayerBags;
    public Image? PlayerBlush;

    /// <summary>
    /// Bags have a player image but no opponent one.
    /// </summary>
    public Image? OpponentLongDress;
    public Image? OpponentBraclets;
    public Image? OpponentBlush;
}
