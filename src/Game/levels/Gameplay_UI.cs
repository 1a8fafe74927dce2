/*
 * Collects the optional panels, labels and loading bar that Kivo_GameController shows, hides and
 * fills in.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The play scene's panels and labels.</summary>
public sealed class Gameplay_UI
{
    public GameObject? pausePanel;
    public GameObject? levelCompletePanel;
    public GameObject? gameCompletePanel;
    public GameObject? levelFailPanel;
    public GameObject? loadingPanel;
    public GameObject? instructionPanel;
    public GameObject? pauseBtn;
    public Label? gameLevel;
    /// <summary>
    /// Its parent object is hidden in untimed levels, taking the label with it.
    /// </summary>
    public Label? levelTime;
    public Label? totalCoins;
    public Label? totalKills;
    public Label? startInstruction;
    public Label? loadProgressText;
    public Label? levelCompleteCoins;
    public Label? levelFailedCoins;
    public Label? gameCompleteCoins;
    /// <summary>
    /// Jumps to full once loading progress reaches 0.9.
    /// </summary>
    public Image? loadingBarFill;
}
