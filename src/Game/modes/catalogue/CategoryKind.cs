using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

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
/// reads, the pose it opens, the rank it raises, its slot on the character and how it is drawn. A mode's row adds
/// where its lists live.
/// </summary>
public sealed record CategoryKind(string Name, string DisplayName, Pose Pose)
{
    public required CategoryArt Art { get; init; }

    /// <summary>Where its pictures lie on the body picture: left, top, width and height, y down.</summary>
    public required RectF SlotArea { get; init; }

    /// <summary>Pixels per unit of its pictures; face pieces are drawn finer for the close-up.</summary>
    public int SlotScale { get; init; } = 1;

    /// <summary>Where its pictures sit on the character, and in which layer.</summary>
    public CharacterSlot Slot => CharacterRig.Slots[Name];

    public WearRank Rank { get; init; }

    /// <summary>The first item is on the model when the scene opens.</summary>
    public bool WornAtStart { get; init; }

    /// <summary>The worn picture holds a pair, of which an item tile shows the left one larger.</summary>
    public bool PairedTile { get; init; }

    public DetailInset Inset { get; init; }

    public static readonly CategoryKind LongDress = new("LongDress", "Dresses", Pose.Full)
    {
        SlotArea = new(50, 216, 500, 1040),
        Rank = WearRank.First,
        WornAtStart = true,
        Art = new(WardrobeGarments.Dress, UiSkin.LongDressGlyph) { IconFocus = new(90, 250, 510, 1250), ShowcaseOnHanger = true },
    };

    public static readonly CategoryKind Tops = new("Tops", "Tops", Pose.Full)
    {
        SlotArea = new(116, 232, 368, 480),
        Rank = WearRank.First,
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeGarments.Top(c, i), UiSkin.TopsGlyph) { IconFocus = new(120, 250, 480, 710) },
    };

    public static readonly CategoryKind Bottom = new("Bottom", "Bottoms", Pose.Full)
    {
        SlotArea = new(140, 440, 320, 790),
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeGarments.Bottom(c, i), UiSkin.BottomGlyph) { IconFocus = new(150, 520, 450, 1220) },
    };

    public static readonly CategoryKind Dupatta = new("Dupatta", "Dupattas", Pose.Full)
    {
        SlotArea = new(40, 236, 520, 850),
        Art = new(WardrobeGarments.Dupatta, UiSkin.DupattaGlyph) { IconFocus = new(60, 240, 540, 1060), Icon = WardrobeIcons.DupattaSwatch },
    };

    public static readonly CategoryKind Hair = new("Hair", "Hairstyles", Pose.Close)
    {
        SlotArea = new(120, -64, 360, 604),
        SlotScale = 2,
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeHair.Hair(c, i), UiSkin.HairGlyph) { IconFocus = new(130, -60, 470, 540), IconStand = WardrobeIcons.MannequinHead },
    };

    public static readonly CategoryKind HairBands = new("HairBands", "Hair bands", Pose.Close)
    {
        SlotArea = new(180, -40, 240, 150),
        SlotScale = 2,
        Art = new((c, i, _) => WardrobeHair.Band(c, i), UiSkin.HairBandsGlyph) { IconFocus = new(180, -40, 420, 110), IconStand = WardrobeIcons.MannequinHead },
    };

    public static readonly CategoryKind Eyes = new("Eyes", "Eyes", Pose.Close)
    {
        SlotArea = new(214, 56, 172, 86),
        SlotScale = 2,
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeFaceItems.Eyes(c, i), UiSkin.EyesGlyph) { IconFocus = new(226, 60, 300, 134), Icon = WardrobeIcons.EyeIcon },
    };

    public static readonly CategoryKind EyeBrows = new("EyeBrows", "Eyebrows", Pose.Close)
    {
        SlotArea = new(222, 50, 156, 44),
        SlotScale = 2,
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeFaceItems.Brows(c, i), UiSkin.EyeBrowsGlyph) { IconFocus = new(226, 40, 374, 110), IconOneSide = true },
    };

    public static readonly CategoryKind Lips = new("Lips", "Lips", Pose.Close)
    {
        SlotArea = new(262, 150, 76, 46),
        SlotScale = 2,
        Rank = WearRank.Lips,
        WornAtStart = true,
        Art = new((c, i, _) => WardrobeFaceItems.Lips(c, i), UiSkin.LipsGlyph) { IconFocus = new(270, 146, 330, 196) },
    };

    public static readonly CategoryKind Blush = new("Blush", "Blush", Pose.Close)
    {
        SlotArea = new(200, 110, 200, 80),
        SlotScale = 2,
        Art = new((c, i, _) => WardrobeFaceItems.Blush(c, i), UiSkin.BlushGlyph) { Icon = WardrobeIcons.BlushCompact },
    };

    public static readonly CategoryKind Bindi = new("Bindi", "Bindis", Pose.Close)
    {
        SlotArea = new(284, 54, 32, 40),
        SlotScale = 2,
        Art = new((c, i, _) => WardrobeFaceItems.Bindi(c, i), UiSkin.BindiGlyph) { IconFocus = new(284, 56, 316, 92) },
    };

    public static readonly CategoryKind NoseRing = new("NoseRing", "Nose rings", Pose.Close)
    {
        SlotArea = new(270, 100, 130, 110),
        SlotScale = 2,
        Art = new((c, i, _) => WardrobeFaceItems.NoseRing(c, i), UiSkin.NoseRingGlyph) { IconFocus = new(280, 90, 400, 210) },
    };

    public static readonly CategoryKind MathPatti = new("MathPatti", "Matha pattis", Pose.Close)
    {
        SlotArea = new(210, -10, 180, 96),
        SlotScale = 2,
        Art = new((c, i, _) => WardrobeFaceItems.MathPatti(c, i), UiSkin.MathPattiGlyph) { IconFocus = new(210, -10, 390, 90) },
    };

    public static readonly CategoryKind Earrings = new("Earrings", "Earrings", Pose.Close)
    {
        SlotArea = new(180, 100, 240, 180),
        SlotScale = 2,
        Rank = WearRank.Earrings,
        PairedTile = true,
        Art = new((c, i, _) => WardrobeJewellery.EarringPair(c, i), UiSkin.EarringsGlyph) { IconFocus = new(160, 120, 260, 270), IconOneSide = true },
    };

    public static readonly CategoryKind Jhumka = new("Jhumka", "Jhumkas", Pose.Full)
    {
        SlotArea = new(180, 100, 240, 180),
        SlotScale = 2,
        PairedTile = true,
        Art = new((c, i, _) => WardrobeJewellery.JhumkaPair(c, i), UiSkin.JhumkaGlyph) { IconFocus = new(160, 120, 260, 270), IconOneSide = true },
    };

    public static readonly CategoryKind Necklace = new("Necklace", "Necklaces", Pose.Close)
    {
        SlotArea = new(196, 196, 208, 250),
        SlotScale = 2,
        Rank = WearRank.Necklace,
        Art = new((c, i, _) => WardrobeJewellery.Necklace(c, i), UiSkin.NecklaceGlyph) { IconFocus = new(196, 196, 404, 446) },
    };

    public static readonly CategoryKind Bangles = new("Bangles", "Bangles", Pose.Full)
    {
        SlotArea = new(80, 600, 440, 140),
        PairedTile = true,
        Inset = DetailInset.Hand,
        Art = new((c, i, _) => WardrobeJewellery.WristPair(c, i, bangles: true), UiSkin.BanglesGlyph)
        {
            Icon = (c, i, size) => WardrobeIcons.WristStack(c, i, size, bangles: true),
        },
    };

    public static readonly CategoryKind Braclets = new("Braclets", "Bracelets", Pose.Full)
    {
        SlotArea = new(80, 600, 440, 140),
        PairedTile = true,
        Inset = DetailInset.Hand,
        Art = new((c, i, _) => WardrobeJewellery.WristPair(c, i, bangles: false), UiSkin.BracletsGlyph)
        {
            Icon = (c, i, size) => WardrobeIcons.WristStack(c, i, size, bangles: false),
        },
    };

    public static readonly CategoryKind Mehndi = new("Mehndi", "Mehndi", Pose.Full)
    {
        SlotArea = new(80, 560, 440, 260),
        PairedTile = true,
        Inset = DetailInset.Hand,
        Art = new((c, i, _) => WardrobeFaceItems.Mehndi(c, i), UiSkin.MehndiGlyph)
        {
            IconFocus = new(60, 560, 220, 820),
            IconOneSide = true,
            IconStand = WardrobeIcons.BareHand,
        },
    };

    public static readonly CategoryKind Bags = new("Bags", "Bags", Pose.Full)
    {
        SlotArea = new(370, 630, 250, 390),
        Art = new((c, i, _) => WardrobeAccessories.Bag(c, i), UiSkin.BagsGlyph) { IconFocus = new(400, 640, 600, 1000) },
    };

    public static readonly CategoryKind Shoes = new("Shoes", "Shoes", Pose.Full)
    {
        SlotArea = new(200, 1040, 200, 226),
        Inset = DetailInset.Feet,
        Art = new((c, i, _) => WardrobeAccessories.ShoePair(c, i), UiSkin.ShoesGlyph) { IconFocus = new(196, 1090, 404, 1262) },
    };

    public static readonly CategoryKind Socks = new("Socks", "Socks", Pose.Full)
    {
        SlotArea = new(206, 860, 188, 406),
        Inset = DetailInset.Feet,
        Art = new((c, i, _) => WardrobeAccessories.Socks(c, i), UiSkin.SocksGlyph) { IconFocus = new(200, 880, 400, 1262) },
    };

    public static readonly CategoryKind PomPom = new("PomPom", "Pom-poms", Pose.Full)
    {
        SlotArea = new(0, 580, 250, 320),
        Art = new((c, i, _) => WardrobeAccessories.PomPom(c, i), UiSkin.PomPomGlyph) { IconFocus = new(0, 600, 250, 880) },
    };

    public static readonly CategoryKind Balls = new("Balls", "Balls", Pose.Full)
    {
        SlotArea = new(10, 1060, 200, 200),
        Art = new((c, i, _) => WardrobeAccessories.Ball(c, i), UiSkin.BallsGlyph) { IconFocus = new(10, 1060, 210, 1260) },
    };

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
