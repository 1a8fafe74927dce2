/*
 * Declares the categories and storage of a mode built around a long dress, leaving all behaviour
 * to ModeController. Its table from ModeCatalog links each category to these fields and to the
 * five inherited ones.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The WhitePartyModeFive dress-up mode: the generic controller with this mode's categories.</summary>
public sealed class WhitePartyModeFive : ModeController<WhitePartyModeFive.SelectedItem, WhitePartyModeFive.RewardType, WhitePartyModeFive_UI>
{
    /// <summary>
    /// Numbers belong to this mode alone: Hair is 2 here but 3 in SportsGalaLookModeSeven. Start
    /// opens 1, LongDress.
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
        Blush = 9,
    }

    public enum RewardType
    {
        None = 0,
        SelectionItem = 1,
        Coins = 2,
        DoubleReward = 3,
    }

    public Sprite[] LongDressSprites = Array.Empty<Sprite>();
    public Sprite[] BracletsSprites = Array.Empty<Sprite>();
    public Sprite[] BagsSprites = Array.Empty<Sprite>();
    public Sprite[] BlushSprites = Array.Empty<Sprite>();

    /// <summary>
    /// Filled by the build from the scrollers, in tile order.
    /// </summary>
    public List<ItemInfo> longDressList = new();
    public List<ItemInfo> BracletsList = new();
    public List<ItemInfo> BagsList = new();
    public List<ItemInfo> BlushList = new();

    public int longDressRank;
    public int BlushRank;

    public WhitePartyModeFive()
        : base(ModeCatalog.WhitePartyModeFive)
    {
    }
}
