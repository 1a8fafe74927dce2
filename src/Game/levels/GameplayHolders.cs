/*
 * Keeps the play scene's references and per-level settings as plain data with no logic.
 * Kivo_GameController reads them, picking level and character by index and skipping unset
 * references. It also writes back: a loss zeroes the level's bonus rates.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The play scene's sound sources.</summary>
public sealed class GamePlay_Sounds
{
    public AudioSource? bgMusic;
    public AudioSource? defaultBtnSFX;
    public AudioSource? winSFX;
    public AudioSource? loseSFX;
    public AudioSource? gameCompleteSFX;
    public AudioSource? countDownSFX;
}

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
    public Label? levelTime;
    public Label? totalCoins;
    public Label? totalKills;
    public Label? startInstruction;
    public Label? loadProgressText;
    public Label? levelCompleteCoins;
    public Label? levelFailedCoins;
    public Label? gameCompleteCoins;
    public Image? loadingBarFill;
}

/// <summary>One level of the play scene: its content, where the player stands, its clock and its rewards.</summary>
public sealed class Gameplay_Level_Props
{
    public GameObject? gameLevel;
    public Transform? spawnPoint;
    public int winReward;
    /// <summary>
    /// Paid once per play, even when a revived attempt is lost again.
    /// </summary>
    public int loseReward;
    public bool isKillingIncluded;
    public int targetsToKill;
    public int perKillReward;
    public bool isObjecttiveIncluded;
    public int totalObjectives;
    public int perObjectiveReward;
    public bool isTimeBased;
    public int timeInSeconds;
    /// <summary>
    /// Scaled by the share of time left, less one second, and rounded down: 31 of 60 seconds left
    /// at 100 pays 50. LevelFailed zeroes it after paying.
    /// </summary>
    public int timeReward;
    public bool failOnTimeUp;
    /// <summary>
    /// When set, the clock waits for StartPlaying instead of starting with the scene.
    /// </summary>
    public bool showInstruction;
    public string levelInstruction = "";
}

/// <summary>One selectable player character of the play scene.</summary>
public sealed class Gameplay_PlayerProps
{
    public GameObject? player;
    public GameObject? playerControls;
    public GameObject? playerCamera;
    /// <summary>
    /// Indexed by GameManager's selectedTexture; an empty array leaves the character's look alone.
    /// </summary>
    public Texture2D?[] playerTextures = Array.Empty<Texture2D?>();
}
