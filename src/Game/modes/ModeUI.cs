using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Scene references every mode scene has; each mode's holder adds its categories' scrollers and images, which the
/// mode's category rows reach.
/// </summary>
public abstract class ModeUI
{
    public GameObject? PlayerCharacter;
    public GameObject? OpponentCharacter;
    public Label? totalCoins;
    public Label? rewardCoins;
    public GameObject? AllScrollers;
    public Image? playerAvatar_1;
    public Image? opponentAvatar_1;
    public Image? fillbar;
    public GameObject? loadingPanel;
    public GameObject? StartPanel;
    public GameObject? coinSlot;
    public GameObject? videoSlot;
    public GameObject? Coins;
    public GameObject? notEnoughPanel;
    public GameObject? notAvailablePanel;
    public GameObject? notReadyPanel;
    public GameObject? previewPanel;
    public GameObject? SS_Panel;
    public Image? screenShotImg;
    public GameObject? AD_Panel;
    public GameObject? judgesPanel;
    public GameObject? levelComplete;
    public GameObject? trophyPanel;
    public GameObject? characterParent;
    public GameObject? SpiralParticle;
    public GameObject? SpiralParticleOpp;
    public Label? playerScore;
    public Label? opponentScore;
    public Image? BGimage;
    public Label? Timetxt;
    public Image? WaitImage;

    // The five categories every mode has: their scrollers and the images on both characters.
    public GameObject? HairScroller;
    public GameObject? EyesScroller;
    public GameObject? LipScroller;
    public GameObject? EarringScroller;
    public GameObject? NecklaceScroller;
    public Image? PlayerHair;
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerEarrings;
    public Image? PlayerNecklace;
    public Image? OpponentHair;
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentEarrings;
    public Image? OpponentNecklace;

    /// <summary>Controls that must be out of reach once the look is submitted.</summary>
    public GameObject? submitButton;
    public GameObject? previewButton;
    public GameObject? doubleRewardButton;

    /// <summary>Category buttons in button-index order (for the selected-category mark).</summary>
    public List<GameObject> categoryButtons = new();
}
