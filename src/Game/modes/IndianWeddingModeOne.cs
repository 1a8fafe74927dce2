/*
 * Defines the IndianWeddingModeOne mode by closing the generic ModeController over its own
 * category enum, reward enum and scene references. The constructor hands the matching ModeCatalog
 * entry to the base class. The sprites, item lists and ranks held here are data without logic.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The IndianWeddingModeOne dress-up mode: the generic controller with this mode's categories.</summary>
public sealed class IndianWeddingModeOne : ModeController<IndianWeddingModeOne.SelectedItem, IndianWeddingModeOne.RewardType, IndianWeddingModeOne_UI>
{
    /// <summary>
    /// Hair, eyes, lips, earrings and necklace have values here but no sprite array or item list in
    /// this class. The explicit numbers keep a value the same if the order of the members changes.
    /// </summary>
    public enum SelectedItem
    {
        None = 0,
        LongDress = 1,
        Hair = 2,
        Eyes = 3,
        Lips = 4,
        Earrings = 5,
        Necklace = 6,
        MathPatti = 7,
        Bangles = 8,
        Mehndi = 9,
        Dupatta = 10,
        Blush = 11,
        NoseRing = 12,
        Bindi = 13,
        Jhumka = 14,
    }

    public enum RewardType
    {
        None = 0,
        SelectionItem = 1,
        Coins = 2,
        DoubleReward = 3,
    }

    /// <summary>
    /// Each of these nine sprite arrays has an item list of the same category below. Both start
    /// empty, so an index must be checked against their sizes before use.
    /// </summary>
    public Sprite[] LongDressSprites = Array.Empty<Sprite>();
    public Sprite[] MathPattiSprites = Array.Empty<Sprite>();
    public Sprite[] BanglesSprites = Array.Empty<Sprite>();
    public Sprite[] MehndiSprites = Array.Empty<Sprite>();
    public Sprite[] DupattaSprites = Array.Empty<Sprite>();
    public Sprite[] BlushSprites = Array.Empty<Sprite>();
    public Sprite[] NoseRingSprites = Array.Empty<Sprite>();
    public Sprite[] BindiSprites = Array.Empty<Sprite>();
    public Sprite[] JhumkaSprites = Array.Empty<Sprite>();

    public List<ItemInfo> longDressList = new();
    public List<ItemInfo> MathPattiList = new();
    public List<ItemInfo> BanglesList = new();
    public List<ItemInfo> MehndiList = new();
    public List<ItemInfo> DupattaList = new();
    public List<ItemInfo> BlushList = new();
    public List<ItemInfo> NoseRingList = new();
    public List<ItemInfo> BindiList = new();
    public List<ItemInfo> JhumkaList = new();

    public int longDressRank;
    public int shoesRank;

    public IndianWeddingModeOne()
        : base(ModeCatalog.IndianWeddingModeOne)
    {
    }
}
