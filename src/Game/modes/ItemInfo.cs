using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>One item button: its badges, lock state and unlock settings. Only <see cref="isLocked"/> is ever saved (through the lock list).</summary>
public sealed class ItemInfo : Component
{
    public Button? itemBtn;
    public Image? itemIcon;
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

/// <summary>One entry of a list of buttons described outside a mode (the mode selection screen).</summary>
public sealed class ItemValues
{
    public ItemInfo? itemInfo;
    public bool isLocked;
    public bool videoUnlock;
    public bool coinsUnlock;
    public int requiredCoins;
}

/// <summary>Holds the entries of such a list in screen order.</summary>
public sealed class ItemList : Component
{
    public ItemValues[] itemValues = Array.Empty<ItemValues>();
}

/// <summary>What a requested rewarded video pays for.</summary>
public enum RewardType
{
    none = 0,
    SelectionItem = 1,
    Coins = 2,
    DoubleReward = 3,
}

/// <summary>The game's own ad hook. Its operations do nothing: real ads go to the ad service directly.</summary>
public static class Kivo_AdsManager
{
    public static void ShowInterstitial(int sequenceID, string? SceneName) { }
    public static void ShowRewardedVideo(int sequenceID, string? SceneName) { }
    public static void ShowBanner(int sequenceID, string? SceneName) { }
    public static void HideBanner() { }
}

/// <summary>The event logger. Its operations do nothing; callers still build their identifiers.</summary>
public sealed class LogEvents
{
    private static LogEvents? instance;

    public static LogEvents Instance => instance ??= new LogEvents();

    public void EventStarted(string SceneName, string Identifier, string value) { }
    public void EventCompleted(string SceneName, string Identifier, string value) { }
    public void EventFailed(string SceneName, string Identifier, string value) { }
    public void Event(string SceneName, string Identifier, string value) { }
}
