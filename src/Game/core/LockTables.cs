/*
 * Keeps which items are still locked in seven dress-up modes, as plain data with no logic of its
 * own. SaveData creates one instance of each sealed class and holds it in a field, so the flags
 * travel with the player's progress. LockTable declares no members and only gives the classes a
 * common type, so code must know the concrete class to reach a list. SaveData's longer constructor
 * takes over the tables it is given, so a flag changed through one record also shows in the copy
 * used for the digest.
 */
namespace CatwalkDuel.Game;

// One record per dress-up mode: a locked flag (true = locked) per item of each category, in list order.
// Lists start empty and are filled the first time the mode builds the category.
// Members are written to the save file in this order; do not reorder them.

public sealed class IndianWeddingModeOneItems : LockTable
{
    /// <summary>
    /// Entry i belongs to item i of the category: in a filled list of false, true, true, item 0 is
    /// open and items 1 and 2 are locked. Before filling, Count is 0 and reading even index 0
    /// throws.
    /// </summary>
    public List<bool> MathPattiLock = new();
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> BanglesLock = new();
    public List<bool> DupattaLock = new();
    public List<bool> MehndiLock = new();
    public List<bool> NoseRingLock = new();
    public List<bool> JhumkaLock = new();
    public List<bool> BindiLock = new();
    public List<bool> BlushLock = new();
}

/// <summary>
/// Lists with the same name in two modes are separate objects: setting DressLock[0] to false here
/// leaves the other modes' DressLock[0] as it was.
/// </summary>
public sealed class DinnerStyleModeTwoItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> BracletsLock = new();
    public List<bool> BagsLock = new();
    public List<bool> ShoesLock = new();
}

public sealed class FashionGlamModeThreeItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    /// <summary>
    /// Stands before BagsLock here but after it in modes four to seven, so one mode's member order
    /// can't be assumed for another.
    /// </summary>
    public List<bool> BlushLock = new();
    public List<bool> BagsLock = new();
    public List<bool> ShoesLock = new();
}

public sealed class IndianPartyModeFourItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> BanglesLock = new();
    public List<bool> BagsLock = new();
    public List<bool> BindiLock = new();
    public List<bool> BlushLock = new();
}

public sealed class WhitePartyModeFiveItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> BracletsLock = new();
    public List<bool> BagsLock = new();
    public List<bool> BlushLock = new();
}

public sealed class GlamDivaFashionModeSixItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> EyeBrowsLock = new();
    public List<bool> BagsLock = new();
    public List<bool> BlushLock = new();
}

public sealed class SportsGalaLookModeSevenItems : LockTable
{
    public List<bool> DressLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> EyesLock = new();
    public List<bool> HairLock = new();
    public List<bool> LipsLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> EyeBrowsLock = new();
    public List<bool> BagsLock = new();
    public List<bool> BlushLock = new();
    /// <summary>
    /// The ten lists above match GlamDivaFashionModeSixItems in name and order; the five from here
    /// on exist only in this mode.
    /// </summary>
    public List<bool> PomPomLock = new();
    public List<bool> HairBandsLock = new();
    public List<bool> BallsLock = new();
    public List<bool> SocksLock = new();
    public List<bool> BottomLock = new();
}

/// <summary>A mode's lock lists; each of the mode's category rows reaches its own.</summary>
public abstract class LockTable;
