/*
 * Groups the widgets that Kivo_PlayerSelection reads and drives; each may be null, and that class
 * then skips it.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The player-selection screen's buttons, labels and panels.</summary>
public sealed class PlayerSelectionUI
{
    public Button? buyBtn;
    public Button? nextBtn;
    public Image? profileImg;
    /// <summary>
    /// Its first child carries the price label that GetPlayerInfo fills in.
    /// </summary>
    public Image? buyingCoinSlot;
    public Image? loadingFillBar;
    public Label? profileName;
    public Label? requiredCoins;
    public Label? loadProgressText;
    public Label? totalCoins;
    public Label? notEnoughCoins;
    public GameObject? buyingPopup;
    public GameObject? rightBtn;
    public GameObject? leftBtn;
    public GameObject? loadingPanel;
}
