/*
 * Defines the IndianPartyModeFour mode by closing the generic ModeController over its own category
 * enum, reward enum and scene references. The constructor hands the matching ModeCatalog entry to
 * the base class, and the remaining members are data without logic.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The IndianPartyModeFour dress-up mode: the generic controller with this mode's categories.</summary>
public sealed class IndianPartyModeFour : ModeController<IndianPartyModeFour.SelectedItem, IndianPartyModeFour.RewardType, IndianPartyModeFour_UI>
{
    /// <summary>
    /// Hair, eyes, lips, earrings and necklace have values here but no sprite array or item list in
    /// this class.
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
        Bangles = 7,
        Bags = 8,
        Blush = 9,
        Bindi = 10,
    }

    public enum RewardType
    {
        None = 0,
        SelectionItem = 1,
        Coins = 2,
        DoubleReward = 3,
    }

    /// <summary>
    /// Empty arrays, like the empty lists below, can be looped over without a null check before
    /// they are filled.
    /// </summary>
    public Sprite[] LongDressSprites = Array.Empty<Sprite>();
    public Sprite[] BanglesSprites = Array.Empty<Sprite>();
    public Sprite[] BagsSprites = Array.Empty<Sprite>();
    public Sprite[] BlushSprites = Array.Empty<Sprite>();
    public Sprite[] BindiSprites = Array.Empty<Sprite>();

    public List<ItemInfo> longDressList = new();
    public List<ItemInfo> BanglesList = new();
    public List<ItemInfo> BagsList = new();
    public List<ItemInfo> BlushList = new();
    public List<ItemInfo> BindiList = new();

    public int longDressRank;
    public int BlushRank;

    public IndianPartyModeFour()
        : base(ModeCatalog.IndianPartyModeFour)
    {
    }
}
