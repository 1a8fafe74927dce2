/*
 * Defines the DinnerStyleModeTwo mode by closing the generic ModeController over its own category
 * enum, reward enum and scene references. The constructor hands the matching ModeCatalog entry to
 * the base class. What is declared here is data only: sprites, item lists and ranks.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The DinnerStyleModeTwo dress-up mode: the generic controller with this mode's categories.</summary>
public sealed class DinnerStyleModeTwo : ModeController<DinnerStyleModeTwo.SelectedItem, DinnerStyleModeTwo.RewardType, DinnerStyleModeTwo_UI>
{
    /// <summary>
    /// Explicit numbers keep each category's value fixed when members are reordered.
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
        Braclets = 7,
        Bags = 8,
        Shoes = 9,
    }

    public enum RewardType
    {
        None = 0,
        SelectionItem = 1,
        Coins = 2,
        DoubleReward = 3,
    }

    /// <summary>
    /// The arrays and lists start empty instead of null, so Length and Count can be read before
    /// they are filled.
    /// </summary>
    public Sprite[] LongDressSprites = Array.Empty<Sprite>();
    public Sprite[] BracletsSprites = Array.Empty<Sprite>();
    public Sprite[] BagsSprites = Array.Empty<Sprite>();
    public Sprite[] ShoesSprites = Array.Empty<Sprite>();
    public Sprite[] LongDressIconSprites = Array.Empty<Sprite>();
    public Sprite[] HairIconSprites = Array.Empty<Sprite>();
    public Sprite[] ShoesIconSprites = Array.Empty<Sprite>();

    public List<ItemInfo> longDressList = new();
    public List<ItemInfo> BracletsList = new();
    public List<ItemInfo> BagsList = new();
    public List<ItemInfo> ShoesList = new();

    public int longDressRank;
    public int shoesRank;

    public DinnerStyleModeTwo()
        : base(ModeCatalog.DinnerStyleModeTwo)
    {
    }
}
