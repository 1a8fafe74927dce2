/*
 * Keeps a fixed table of seven promotable events, built once on first use of the class, and
 * derives each event's headline from its name.
 */
namespace CatwalkDuel.Engine.Ads;

/// <summary>The game's own events that house ads promote, each with its two gradient colours and gown colour.</summary>
internal static class HouseAdEvents
{
    /// <summary>
    /// Carries no headline of its own, unlike HouseAdEvent, because Headline builds it from Name.
    /// </summary>
    public sealed record Event(string Name, string Tagline, Color From, Color To, Color Gown);

    /// <summary>
    /// readonly fixes only the reference: callers share this one array, so treat its elements as
    /// read-only.
    /// </summary>
    public static readonly Event[] All =
    {
        new("Indian Wedding", "Bridal reds, gold and a grand entrance", Color.Hex("#9E1239"), Color.Hex("#E8A93A"), Color.Hex("#C8143F")),
        new("Dinner Date", "One evening, one unforgettable look", Color.Hex("#1F2A5A"), Color.Hex("#B9577A"), Color.Hex("#7A1F3D")),
        new("Fashion Glam", "Lights, cameras, runway", Color.Hex("#B81F66"), Color.Hex("#5A2BB0"), Color.Hex("#F04A8C")),
        new("Indian Party", "Colour, shimmer and dance", Color.Hex("#E0611C"), Color.Hex("#C92E7F"), Color.Hex("#F2B33D")),
        new("White Party", "All white, all eyes on you", Color.Hex("#6E86B5"), Color.Hex("#C9D6EE"), Color.Hex("#F7F8FC")),
        new("Glam Diva", "Sparkle louder than the spotlight", Color.Hex("#1A0F2E"), Color.Hex("#7E36C4"), Color.Hex("#B46BFF")),
        new("Sports Gala", "Sporty chic takes the stage", Color.Hex("#0E7C7B"), Color.Hex("#7DBF45"), Color.Hex("#F5F5F5")),
    };

    /// <summary>
    /// Renaming an event also changes this line: "White Party" gives "New event: White Party!".
    /// </summary>
    public static string Headline(Event e) => $"New event: {e.Name}!";
}
