namespace CatwalkDuel.Game.SceneSetup;

/// <summary>Per-mode scene settings: the event's title, its tag line and accent colour, the countdown length.</summary>
public sealed record ModeSceneSettings(string Mode, string Title, string TagLine, string Accent, float CountdownSeconds = 4f)
{
    public static readonly IReadOnlyList<ModeSceneSettings> All =
    [
        new("IndianWeddingModeOne", "Indian Wedding", "Shine as the bride of the season: lehengas, gold and mehndi.", "#E0245E"),
        new("DinnerStyleModeTwo", "Dinner Date", "A candle-lit evening calls for a gown to remember.", "#8E3FD6"),
        new("FashionGlamModeThree", "Fashion Glam", "The runway is waiting. Make every head turn.", "#FF4F9A"),
        new("IndianPartyModeFour", "Indian Party", "Colours, lanterns and festive sparkle all night long.", "#F2762E"),
        new("WhitePartyModeFive", "White Party", "White, silver and pastel: pure elegance only.", "#5BA6D9"),
        new("GlamDivaFashionModeSix", "Glam Diva", "Sequins, spotlights and a red carpet walk.", "#C2185B"),
        new("SportsGalaLookModeSeven", "Sports Gala", "Sporty chic for the gala of champions.", "#19A974"),
    ];

    public static ModeSceneSettings For(string mode) => All.First(s => s.Mode == mode);
}
