using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>A mode button's own settings, as the scene gives them (the controller reads the mode list instead).</summary>
public sealed class ModeItem : Component
{
    public Button? itemBtn;
    public GameObject? lockIcon;
    public GameObject? coinSlot;
    public Label? unlockCoins;
    public bool isLocked;
    public bool coinsUnlock;
    public int requiredCoins;
    public int itemRank;
}
