namespace CatwalkDuel.Game;

// Locked flags (true = locked) per item, in list order. Members are written to the save file in this order;
// do not reorder them.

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
