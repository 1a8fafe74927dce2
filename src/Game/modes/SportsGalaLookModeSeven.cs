/*
 * Supplies the category numbers, sprite arrays and button lists of one mode, while the behaviour
 * comes from ModeController. The constructor hands over the mode's table from ModeCatalog, whose
 * rows reach these fields and those inherited for hair, eyes, lips, earrings and necklace. The
 * build then fills the lists from the scrollers in the UI holder.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The SportsGalaLookModeSeven dress-up mode: the generic controller with this mode's categories.</summary>
public sealed class SportsGalaLookModeSeven : ModeController<SportsGalaLookModeSeven.SelectedItem, SportsGalaLookModeSeven.RewardType, SportsGalaLookModeSeven_UI>
{
    /// <summary>
    /// The base class reinterprets these values as int without conversion, so the enumeration must
    /// stay int-backed. Start opens value 1, which is Tops here.
    /// </summary>
    public enum SelectedItem
    {
        None = 0,
        Tops = 1,
        Bottom = 2,
        Hair = 3,
        Eyes = 4,
        Lips = 5,
        Earrings = 6,
        Necklace = 7,
        Shoes = 8,
        Bags = 9,
        Blush = 10,
        EyeBrows = 11,
        Balls = 12,
        PomPom = 13,
        HairBands = 14,
        Socks = 15,
    }

    /// <summary>
    /// RewardValue reads and writes this the same way, so it must stay int-backed too.
    /// </summary>
    public enum RewardType
    {
        None = 0,
        SelectionItem = 1,
        Coins = 2,
        DoubleReward = 3,
    }

    public Sprite[] TopsSprites = Array.Empty<Sprite>();
    public Sprite[] BottomSprites = Array.Empty<Sprite>();
    public Sprite[] ShoesSprites = Array.Empty<Sprite>();
    public Sprite[] BagsSprites = Array.Empty<Sprite>();
    public Sprite[] BlushSprites = Array.Empty<Sprite>();
    public Sprite[] EyeBrowsSprites = Array.Empty<Sprite>();
    public Sprite[] BallsSprites = Array.Empty<Sprite>();
    public Sprite[] PomPomSprites = Array.Empty<Sprite>();
    public Sprite[] HairBandsSprites = Array.Empty<Sprite>();
    public Sprite[] SocksSprites = Array.Empty<Sprite>();

    /// <summary>
    /// Empty until the build runs; afterwards a tile's position is also its index in the category's
    /// lock list.
    /// </summary>
    public List<ItemInfo> TopsList = new();
    public List<ItemInfo> BottomList = new();
    public List<ItemInfo> ShoesList = new();
    public List<ItemInfo> BagsList = new();
    public List<ItemInfo> BlushList = new();
    public List<ItemInfo> EyeBrowsList = new();
    public List<ItemInfo> BallsList = new();
    public List<ItemInfo> PomPomList = new();
    public List<ItemInfo> HairBandsList = new();
    public List<ItemInfo> SocksList = new();

    public int TopsRank;
    public int BlushRank;

    public SportsGalaLookModeSeven()
        : base(ModeCatalog.SportsGalaLookModeSeven)
    {
    }
}
