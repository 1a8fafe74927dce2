namespace CatwalkDuel.Game;

/// <summary>The downloaded promotion data, shared by every scene for the whole run.</summary>
public sealed class GamesInfo
{
    private static GamesInfo? _instance;

    public GamesInfo()
    {
    }

    public GamesInfo(List<GamesData> gamesData, AdsData adsData)
    {
        this.gamesData = gamesData;
        this.adsData = adsData;
    }

    public static GamesInfo Instance => _instance ??= new GamesInfo();

    /// <summary>The promoted games in display order; a new feed replaces the whole list.</summary>
    public List<GamesData> gamesData = new();

    public AdsData adsData = new();

    /// <summary>The feed address whose kept copy the lists came from, so a scene that starts again reads it no more.</summary>
    public string? keptFrom;

    /// <summary>The run's data starts over (tests).</summary>
    public static void ResetForTests() => _instance = null;
}
