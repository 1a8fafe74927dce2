using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game;

/// <summary>What the game's house ads show: its seven events in the modes' order, and the lines of each ad.</summary>
public static class HouseAds
{
    /// <summary>Each mode's tag line for the ads and its colours: the card's two gradient ends and the gown.</summary>
    private static readonly Dictionary<string, (string Tagline, string From, string To, string Gown)> Looks = new(StringComparer.Ordinal)
    {
        [nameof(IndianWeddingModeOne)] = ("Bridal reds, gold and a grand entrance", "#9E1239", "#E8A93A", "#C8143F"),
        [nameof(DinnerStyleModeTwo)] = ("One evening, one unforgettable look", "#1F2A5A", "#B9577A", "#7A1F3D"),
        [nameof(FashionGlamModeThree)] = ("Lights, cameras, runway", "#B81F66", "#5A2BB0", "#F04A8C"),
        [nameof(IndianPartyModeFour)] = ("Colour, shimmer and dance", "#E0611C", "#C92E7F", "#F2B33D"),
        [nameof(WhitePartyModeFive)] = ("All white, all eyes on you", "#6E86B5", "#C9D6EE", "#F7F8FC"),
        [nameof(GlamDivaFashionModeSix)] = ("Sparkle louder than the spotlight", "#1A0F2E", "#7E36C4", "#B46BFF"),
        [nameof(SportsGalaLookModeSeven)] = ("Sporty chic takes the stage", "#0E7C7B", "#7DBF45", "#F5F5F5"),
    };

    /// <summary>
    /// The events by the modes' titles (a banner tap hands the title back, and the opponent search opens that
    /// mode). A mode without its own look here fails at start: every mode is advertised.
    /// </summary>
    public static IReadOnlyList<HouseAdEvent> Events { get; } = ModeCatalog.All.Select(table =>
    {
        string title = ModeSceneSettings.For(table.Mode).Title;
        var (tagline, from, to, gown) = Looks.TryGetValue(table.Mode, out var look) ? look
            : throw new InvalidOperationException($"Mode {table.Mode} has no house ad look.");
        return new HouseAdEvent(title, $"New event: {title}!", tagline, Color.Hex(from), Color.Hex(to), Color.Hex(gown));
    }).ToArray();

    public static HouseAdCreatives Creatives { get; } = new(
        Events,
        BannerAction: "Play",
        InterstitialAction: "Dress to win",
        new HouseAdWelcome(
            Title: "Welcome back to the runway!",
            Subtitle: "Style it, strut it, take the crown.",
            Action: "Let's go",
            Badge: "VS",
            From: Color.Hex("#140C28"),
            To: Color.Hex("#4A1F6E"),
            Left: (Color.Hex("#E0338B"), new Color(222, 172, 140)),
            Right: (Color.Hex("#3FA9F5"), new Color(176, 124, 92))),
        new HouseAdRewardLines(
            Prompt: "Watch to the end to earn your reward",
            Countdown: "Reward in {0} s",
            Earned: "Reward earned!",
            EarnedNote: "Nice! Your reward is on its way."),
        Skin: new Color(222, 172, 140));
}
