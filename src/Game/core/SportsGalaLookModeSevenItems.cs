namespace CatwalkDuel.Game;

// Locked flags (true = locked) per item, in list order. Members are written to the save file in this order;
// do not reorder them.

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
    public List<bool> PomPomLock = new();
    public List<bool> HairBandsLock = new();
    public List<bool> BallsLock = new();
    public List<bool> SocksLock = new();
    public List<bool> BottomLock = new();
}
