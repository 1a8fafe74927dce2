namespace CatwalkDuel.Game;

// Locked flags (true = locked) per item, in list order. Members are written to the save file in this order;
// do not reorder them.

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
