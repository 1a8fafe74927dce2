using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>One item button: its badges, lock state and unlock settings. Only <see cref="isLocked"/> is ever saved (through the lock list).</summary>
public sealed class ItemInfo : Component
{
    public Button? itemBtn;
    public Image? itemIcon;

    /// <summary>How many times smaller than the worn picture the tile's icon is kept (see <c>ArtLibrary.Reduced</c>).</summary>
    public int iconReduction = 1;
    public GameObject? videoBtn;
    public GameObject? coinSlot;
    public GameObject? RewardedSlot;
    public Label? unlockCoins;
    public Label? RewardedCoins;
    public bool isLocked;
    public bool videoUnlock;
    public bool coinsUnlock;
    public bool RewardedUnlock;
    public int requiredCoins;
    public int rewardedCoins;

    /// <summary>Marks the tile of the item worn last in its category; purely visual.</summary>
    public GameObject? selectedMark;
}
