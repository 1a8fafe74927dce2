namespace CatwalkDuel.Game;

/// <summary>Where a category puts the character: the whole body or the face close up.</summary>
public enum Pose
{
    Full,
    Close,
}

/// <summary>The rank flag that wearing an item of a category raises for the judges.</summary>
public enum WearRank
{
    None,

    /// <summary>The mode's first-phase rank (its dress or top).</summary>
    First,
    Lips,
    Earrings,
    Necklace,
}

/// <summary>The round close view beside the model that a category opens, for pieces too small in the full pose.</summary>
public enum DetailInset
{
    None,
    Feet,
    Hand,
}

/// <summary>
/// One dress-up category, the same in every mode that has it: its name in content and art keys, what the player
/// reads, the pose it opens, the rank it raises and how its tiles show it. A mode's row adds where its lists live.
/// </summary>
public sealed record CategoryKind(string Name, string DisplayName, Pose Pose)
{
    public WearRank Rank { get; init; }

    /// <summary>The first item is on the model when the scene opens.</summary>
    public bool WornAtStart { get; init; }

    /// <summary>The worn picture holds a pair, of which an item tile shows the left one larger.</summary>
    public bool PairedTile { get; init; }

    public DetailInset Inset { get; init; }

    public static readonly CategoryKind LongDress = new("LongDress", "Dresses", Pose.Full) { Rank = WearRank.First, WornAtStart = true };
    public static readonly CategoryKind Tops = new("Tops", "Tops", Pose.Full) { Rank = WearRank.First, WornAtStart = true };
    public static readonly CategoryKind Bottom = new("Bottom", "Bottoms", Pose.Full) { WornAtStart = true };
    public static readonly CategoryKind Dupatta = new("Dupatta", "Dupattas", Pose.Full);
    public static readonly CategoryKind Hair = new("Hair", "Hairstyles", Pose.Close) { WornAtStart = true };
    public static readonly CategoryKind HairBands = new("HairBands", "Hair bands", Pose.Close);
    public static readonly CategoryKind Eyes = new("Eyes", "Eyes", Pose.Close) { WornAtStart = true };
    public static readonly CategoryKind EyeBrows = new("EyeBrows", "Eyebrows", Pose.Close) { WornAtStart = true };
    public static readonly CategoryKind Lips = new("Lips", "Lips", Pose.Close) { Rank = WearRank.Lips, WornAtStart = true };
    public static readonly CategoryKind Blush = new("Blush", "Blush", Pose.Close);
    public static readonly CategoryKind Bindi = new("Bindi", "Bindis", Pose.Close);
    public static readonly CategoryKind NoseRing = new("NoseRing", "Nose rings", Pose.Close);
    public static readonly CategoryKind MathPatti = new("MathPatti", "Matha pattis", Pose.Close);
    public static readonly CategoryKind Earrings = new("Earrings", "Earrings", Pose.Close) { Rank = WearRank.Earrings, PairedTile = true };
    public static readonly CategoryKind Jhumka = new("Jhumka", "Jhumkas", Pose.Full) { PairedTile = true };
    public static readonly CategoryKind Necklace = new("Necklace", "Necklaces", Pose.Close) { Rank = WearRank.Necklace };
    public static readonly CategoryKind Bangles = new("Bangles", "Bangles", Pose.Full) { PairedTile = true, Inset = DetailInset.Hand };
    public static readonly CategoryKind Braclets = new("Braclets", "Bracelets", Pose.Full) { PairedTile = true, Inset = DetailInset.Hand };
    public static readonly CategoryKind Mehndi = new("Mehndi", "Mehndi", Pose.Full) { PairedTile = true, Inset = DetailInset.Hand };
    public static readonly CategoryKind Bags = new("Bags", "Bags", Pose.Full);
    public static readonly CategoryKind Shoes = new("Shoes", "Shoes", Pose.Full) { Inset = DetailInset.Feet };
    public static readonly CategoryKind Socks = new("Socks", "Socks", Pose.Full) { Inset = DetailInset.Feet };
    public static readonly CategoryKind PomPom = new("PomPom", "Pom-poms", Pose.Full);
    public static readonly CategoryKind Balls = new("Balls", "Balls", Pose.Full);

    /// <summary>Every category, in the order of the category buttons' pictures.</summary>
    public static readonly IReadOnlyList<CategoryKind> All =
    [
        LongDress, Tops, Bottom, Hair, Eyes, EyeBrows, Lips, Blush, Earrings, Jhumka, NoseRing, Necklace, MathPatti, Bindi,
        Bangles, Braclets, Mehndi, Dupatta, Bags, Shoes, Socks, PomPom, Balls, HairBands,
    ];

    private static readonly Dictionary<string, CategoryKind> ByNames = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The category a content file or art key names, or null for a name no mode uses.</summary>
    public static CategoryKind? Named(string name) => ByNames.GetValueOrDefault(name);

    public override string ToString() => Name;
}
