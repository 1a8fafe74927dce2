namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Per-scene settings of a dressing scene: the mode it runs (controller, categories, wardrobe and locks), the event's
/// title, its tag line and accent colour, the countdown length, and for an event its own scene name and way back.
/// </summary>
public sealed record ModeSceneSettings(string Mode, string Title, string TagLine, string Accent, float CountdownSeconds = 4f)
{
    /// <summary>The scene's name; an event reuses a mode under its own name.</summary>
    public string Scene { get; init; } = Mode;

    /// <summary>The screen that opened the scene, where back and next lead.</summary>
    public string ReturnScene { get; init; } = nameof(Scenes.MyLevelSelection);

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

    /// <summary>
    /// The events of the side screens. Each runs the mode whose theme it shares, so it shares that mode's wardrobe
    /// and unlocks; its backdrops are its own ("places/{Scene}/bg/{i}").
    /// </summary>
    public static readonly IReadOnlyList<ModeSceneSettings> Events =
    [
        new("FashionGlamModeThree", "Fashion Week", "Front row, flashbulbs and a runway made for a bold look.", "#FF3D8B")
            { Scene = nameof(Scenes.FashionStyle), ReturnScene = nameof(Scenes.ModeSelection) },
        new("IndianPartyModeFour", "Festival of Lights", "Diyas glow and fireworks bloom: dress for the festive night.", "#E07800")
            { Scene = nameof(Scenes.IndianStyle), ReturnScene = nameof(Scenes.ModeSelection) },
        new("GlamDivaFashionModeSix", "Red Carpet Premiere", "The cameras are waiting at the end of the carpet. Make an entrance.", "#D0103A")
            { Scene = nameof(Scenes.RedCarpetStyle), ReturnScene = nameof(Scenes.ModeSelection) },
        new("DinnerStyleModeTwo", "Queen of the Ball", "A throne room, a royal ball and a gown fit for a queen.", "#7B3FC4")
            { Scene = nameof(GameQuillon_LevelSelection.LoadLevel.QueenDressUpModeOne), ReturnScene = SideScreens.CarouselScene },
        new("WhitePartyModeFive", "Party Night", "Rooftop lights and a glittering dance floor: dress to dance.", "#3FA9F5")
            { Scene = nameof(GameQuillon_LevelSelection.LoadLevel.PartyNightModeTwo), ReturnScene = SideScreens.CarouselScene },
        new("SportsGalaLookModeSeven", "Beach Day", "Sun, sand and a volleyball net: a sporty look by the sea.", "#10A5A0")
            { Scene = nameof(GameQuillon_LevelSelection.LoadLevel.BeachDressupModeThree), ReturnScene = SideScreens.CarouselScene },
        new("IndianWeddingModeOne", "Palace Wedding", "Lanterns on the lake, flowers on the mandap: the bride is you.", "#C8102E")
            { Scene = nameof(GameQuillon_LevelSelection.LoadLevel.WeddingDressUpModeFour), ReturnScene = SideScreens.CarouselScene },
    ];

    public static ModeSceneSettings For(string mode) => All.First(s => s.Mode == mode);

    /// <summary>The event played in <paramref name="scene"/>, or null.</summary>
    public static ModeSceneSettings? Event(string scene) => Events.FirstOrDefault(s => s.Scene == scene);
}
