using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The player-selection screen's sound sources.</summary>
public sealed class PlayerSelection_Sounds
{
    public AudioSource? bgMusic;
    public AudioSource? defaultBtnSFX;
    public AudioSource? nextBtnSFX;
    public AudioSource? backBtnSFX;
    public AudioSource? selectionBtnSFX;
    public AudioSource? purchaseSFX;
}

/// <summary>The player-selection screen's buttons, labels and panels.</summary>
public sealed class PlayerSelectionUI
{
    public Button? buyBtn;
    public Button? nextBtn;
    public Image? profileImg;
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

/// <summary>The three stat bars of the character on display.</summary>
public sealed class PlayerStats
{
    public Label? playerName;
    public Image? healthFill;
    public Image? damageFill;
    public Image? rangeFill;
}

/// <summary>One character of the selection, as the scene sets it up.</summary>
public sealed class PlayerProperties
{
    public string playerName = "";
    public int playerHealth;
    public int playerDamage;
    public int playerRange;
    public GameObject? playerObject;
    public bool isLocked;
    public int unlockCoins;
    public bool updateNow;
}
