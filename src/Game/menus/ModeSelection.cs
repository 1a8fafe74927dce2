using System.Globalization;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Three events, each open or locked by coins or by a video; the locks live in <see cref="SaveData.Players"/> by
/// position. An open event fills the bar and loads its scene; the event tapped last while the bar fills is the one
/// that loads.
/// </summary>
public sealed class ModeSelection : Component
{
    /// <summary>The scenes of modes 0, 1 and 2.</summary>
    public static readonly IReadOnlyList<string> ModeScenes =
        [Scenes.FashionStyle.ToString(), Scenes.IndianStyle.ToString(), Scenes.RedCarpetStyle.ToString()];

    /// <summary>What a completed video after <see cref="GetRewardedCoins"/> pays.</summary>
    public const int RewardedCoins = 3000;

    public ModeSelection_Sounds soundProps = new();
    public ModeSelectionUI uIElements = new();
    public float loadTime = 4f;

    private bool loadNow;
    private int selectedMode;
    private ItemList? modeList;
    private RewardType rewardType;

    /// <summary>The mode tapped last.</summary>
    public int SelectedMode => selectedMode;

    /// <summary>What the next completed video pays for.</summary>
    public RewardType PendingReward => rewardType;

    /// <summary>An event is loading; taps are ignored.</summary>
    public bool Loading => loadNow;

    public int ModeCount => modeList?.itemValues.Length ?? 0;

    protected override void Start()
    {
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        ShowCoins();
        SetUpModeList();
        GetPlayerInfo();
        LogEvents.Instance.Event("ModeSelection", "ModeSelection:Started", "Started");
    }

    private void SetUpModeList()
    {
        modeList = uIElements.modePanel?.GetComponent<ItemList>();
        if (modeList != null)
        {
            var players = SaveData.Instance.Players;
            var modes = modeList.itemValues;
            for (int i = players.Count; i < modes.Length; i++)
            {
                players.Add(new PlayerProps { isLocked = modes[i].isLocked });
            }
            for (int i = 0; i < modes.Length; i++)
            {
                modes[i].isLocked = players[i].isLocked;
            }
            for (int i = 0; i < modes.Length; i++)
            {
                int index = i;
                modes[i].itemInfo?.itemBtn?.OnClick.AddListener(() => TapMode(index));
            }
        }
        GameQuillon_SaveLoad.SaveProgress();
    }

    /// <summary>A mode button's tap: the mode is remembered even while loading, then acted on.</summary>
    public void TapMode(int index)
    {
        selectedMode = index;
        SelectItem(index);
    }

    /// <summary>Refreshes the price and video badges of every mode.</summary>
    public void GetPlayerInfo()
    {
        if (modeList == null)
        {
            return;
        }
        foreach (var mode in modeList.itemValues)
        {
            var info = mode.itemInfo;
            if (!mode.isLocked)
            {
                info?.videoBtn?.SetActive(false);
                info?.coinSlot?.SetActive(false);
            }
            else if (mode.videoUnlock)
            {
                info?.videoBtn?.SetActive(true);
                info?.coinSlot?.SetActive(false);
            }
            else if (mode.coinsUnlock)
            {
                info?.videoBtn?.SetActive(false);
                info?.coinSlot?.SetActive(true);
                if (info?.unlockCoins != null)
                {
                    info.unlockCoins.Text = mode.requiredCoins.ToString(CultureInfo.InvariantCulture);
                }
            }
        }
    }

    /// <summary>Acts on a tap of mode <paramref name="selectedIndex"/>: load it, buy it, or leave it to its video.</summary>
    public void SelectItem(int selectedIndex)
    {
        if (loadNow)
        {
            return;
        }
        soundProps.selectionBtnSFX?.Play();
        rewardType = RewardType.SelectionItem;
        if (modeList != null && selectedIndex >= 0 && selectedIndex < modeList.itemValues.Length)
        {
            var mode = modeList.itemValues[selectedIndex];
            if (!mode.isLocked)
            {
                GameManager.Instance.selectedPlayer = selectedIndex;
                if (uIElements.fillBar != null)
                {
                    uIElements.fillBar.FillAmount = 0;
                }
                uIElements.loadingPanel?.SetActive(true);
                uIElements.modePanel?.SetActive(false);
                loadNow = true;
                Kivo_AdsManager.ShowInterstitial(1, "Mode Selection");
            }
            else if (!mode.videoUnlock && mode.coinsUnlock)
            {
                if (SaveData.Instance.Coins >= mode.requiredCoins)
                {
                    mode.isLocked = false;
                    SaveData.Instance.Players[selectedIndex].isLocked = false;
                    SaveData.Instance.Coins -= mode.requiredCoins;
                    GameQuillon_SaveLoad.SaveProgress();
                    GetPlayerInfo();
                    soundProps.purchaseSFX?.Play();
                }
                else
                {
                    uIElements.notEnoughPanel?.SetActive(true);
                }
            }
        }
        else
        {
            Log.Warn($"Mode {selectedIndex} is not one of the {ModeCount} modes; nothing to open.");
        }
        ShowCoins();
    }

    protected override void Update()
    {
        var bar = uIElements.fillBar;
        if (!loadNow || bar == null)
        {
            return;
        }
        bar.FillAmount += Time.DeltaTime / Math.Max(0.01f, loadTime);
        if (bar.FillAmount < 1f)
        {
            return;
        }
        loadNow = false;
        switch (selectedMode)
        {
            case 0:
            case 1:
                Engine.Scenes.LoadSceneAsync(ModeScenes[selectedMode]);
                break;
            case 2:
                Engine.Scenes.LoadScene(ModeScenes[2]);
                break;
            default:
                // No scene belongs to this position: back to the choice rather than a bar that never ends.
                Log.Warn($"Mode {selectedMode} has no scene; back to the choice.");
                uIElements.loadingPanel?.SetActive(false);
                uIElements.modePanel?.SetActive(true);
                break;
        }
    }

    /// <summary>The free-coins button: the next completed video pays <see cref="RewardedCoins"/>.</summary>
    public void GetRewardedCoins() => rewardType = RewardType.Coins;

    /// <summary>A video watched in this scene has completed: pay for what it was asked for.</summary>
    public void OnRewardedVideoComplete()
    {
        var save = SaveData.Instance;
        if (rewardType == RewardType.Coins)
        {
            save.Coins += RewardedCoins;
            ShowCoins();
        }
        if (rewardType == RewardType.SelectionItem)
        {
            if (modeList != null && selectedMode >= 0 && selectedMode < modeList.itemValues.Length && modeList.itemValues[selectedMode].isLocked)
            {
                modeList.itemValues[selectedMode].isLocked = false;
            }
            if (selectedMode >= 0 && selectedMode < save.Players.Count)
            {
                save.Players[selectedMode].isLocked = false;
            }
        }
        GameQuillon_SaveLoad.SaveProgress();
        rewardType = RewardType.none;
        soundProps.purchaseSFX?.Play();
        GameQuillon_SaveLoad.SaveProgress();
        GetPlayerInfo();
    }

    public void CheckVideoStatus()
    {
    }

    /// <summary>Whether mode <paramref name="index"/> is locked and opens by a video (the scene's badges ask).</summary>
    public bool UnlocksByVideo(int index) =>
        modeList != null && index >= 0 && index < modeList.itemValues.Length
        && modeList.itemValues[index].isLocked && modeList.itemValues[index].videoUnlock;

    public bool IsLocked(int index) =>
        modeList != null && index >= 0 && index < modeList.itemValues.Length && modeList.itemValues[index].isLocked;

    private void ShowCoins()
    {
        if (uIElements.totalCoins != null)
        {
            uIElements.totalCoins.Text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
