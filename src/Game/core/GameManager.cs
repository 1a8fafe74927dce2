namespace CatwalkDuel.Game;

/// <summary>Choices handed from scene to scene during one run; never saved.</summary>
public sealed class GameManager
{
    private static GameManager? instance;

    /// <summary>The save file has been loaded in this run.</summary>
    public bool Initialized;
    public bool bannerCalled;
    public string? GameStatus;
    public int objectivesAchieved;
    public int SessionStatus;
    public bool SessionAd;
    public int selectedPlayer;
    public int selectedLevel;
    public int totalKills;
    public int selectedTexture;
    public bool stopPlaying;
    public bool showStats;

    /// <summary>The event the main menu's banner offered when it was tapped: the search marks it once it is done.</summary>
    public int? BannerMode;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Drops the run record so the next use starts fresh (tests only).</summary>
    internal static void ResetForTests() => instance = null;
}
