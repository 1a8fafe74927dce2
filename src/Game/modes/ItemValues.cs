namespace CatwalkDuel.Game;

/// <summary>One entry of a list of buttons described outside a mode (the mode selection screen).</summary>
public sealed class ItemValues
{
    public ItemInfo? itemInfo;
    public bool isLocked;
    public bool videoUnlock;
    public bool coinsUnlock;
    public int requiredCoins;
}
