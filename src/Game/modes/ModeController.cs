/*
 * Runs a dress-up scene for whatever categories the mode's table lists. Start resets the engine
 * state, loads progress if needed and starts the build, which fills each category's button list,
 * merges the saved locks and sets the icons before BuildDone turns true. TovalinStartPlaying then
 * slides the model in and shows the controls. Tile clicks go through selectedIndex to
 * TovalinSelectItem, while Update counts down once IsTimeRunning is set and hands over to
 * TovalinJudgement. Back and next both leave through Leave, which fills the loading bar before the
 * return scene loads.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.Gallery;
using CatwalkDuel.Engine.Share;

namespace CatwalkDuel.Game;

/// <summary>
/// The generic dress-up controller. Each mode class configures it with its <see cref="CategoryTable"/> and declares
/// the per-category sprite arrays, button lists and scene references that the table's rows reach.
/// </summary>
public abstract partial class ModeController : Component
{
    /// <summary>
    /// Set by the first back or next press, after which Leave ignores further presses.
    /// </summary>
    private bool _leaving;
    private bool _submitted;

    protected ModeController(CategoryTable table) => Table = table;

    public CategoryTable Table { get; }

    public abstract ModeUI UI { get; }

    /// <summary>The open category (the mode's <c>SelectedItem</c> value).</summary>
    public abstract int SelectedValue { get; set; }

    /// <summary>What the pending rewarded video pays for (the mode's <c>RewardType</c> value).</summary>
    public abstract int RewardValue { get; set; }

    /// <summary>
    /// Indexed by the saved "OpponentAvatar" preference in Start.
    /// </summary>
    public Sprite[] opponentAvatars = Array.Empty<Sprite>();
    public Sprite[] BackGround = Array.Empty<Sprite>();
    public GameObject? finalParticles;
    public AudioSource? categorySelectSfx;
    public AudioSource? itemSelectSfx;
    public AudioSource? purchaseSfx;
    public AudioSource? RewardedSFX;
    public AudioSource? VideoSFX;

    /// <summary>
    /// A tile's click handler writes selectedIndex before it calls TovalinSelectItem, so the index
    /// already names the clicked tile while the selection runs.
    /// </summary>
    public ItemInfo? tempItem;
    public int selectedIndex;
    public int readyCount;

    /// <summary>
    /// Of these six flags, Start raises all but earringsRank, which RaiseRank sets when a kind
    /// ranked Earrings is worn.
    /// </summary>
    public int MathPattiRank;
    public int hairsRank;
    public int eyesRank;
    public int lipsRank;
    public int necklaceRank;
    public int earringsRank;

    public int OP_DressingPoints;
    public int OP_MakeupPoints;
    public int OP_JewellertPoints;
    public int playerScore;
    public int opponentScore;

    /// <summary>
    /// Index of the background the next TovalinBackgroundFun call shows; it wraps to 0 after the
    /// last picture.
    /// </summary>
    public int count;
    /// <summary>
    /// Update does nothing until this is true, and clears it itself when the time is up.
    /// </summary>
    public bool IsTimeRunning;
    /// <summary>
    /// Seconds left. A frame's time is subtracted before the text is made, so a start of 4 first
    /// shows 00:03.
    /// </summary>
    public float timeRemaning = 4f;
    /// <summary>
    /// The value -1 can't equal a shown second, which is 0 or more, so the first counting frame
    /// writes the text.
    /// </summary>
    private int _shownSeconds = -1;
    public Texture2D? _Taxture;
    public bool canShowInterstitial;

    /// <summary>Where back and next lead: the screen that opened this scene.</summary>
    public string ReturnScene = Scenes.MyLevelSelection.ToString();

    /// <summary>The judging show has started (or the look was submitted); the dressing controls stay out of reach.</summary>
    public bool Submitted => _submitted;

    /// <summary>
    /// Null when no ad service is registered, so callers use ?. and the scene still runs without
    /// ads.
    /// </summary>
    protected IAdService? Ads => Engine.TryGetService<IAdService>();

    // ---- scene start and build ----

    protected override void Start()
    {
        int avatar = Engine.Prefs.GetInt("OpponentAvatar");
        if (UI.opponentAvatar_1 != null)
        {
            // An index outside the array keeps the portrait already in the scene. With 5
            // portraits, 0 to 4 are valid and 5 only logs a warning; an empty array logs nothing.
            if (avatar >= 0 && avatar < opponentAvatars.Length)
            {
                UI.opponentAvatar_1.Sprite = opponentAvatars[avatar];
            }
            else if (opponentAvatars.Length > 0)
            {
                Log.Warn($"OpponentAvatar {avatar} is not one of the {opponentAvatars.Length} portraits; showing the scene's portrait.");
            }
        }
        // Puts time scale and sound back to normal, whatever they were before, ahead of the timed
        // build below.
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        // Progress is loaded once per GameManager instance, and before ShowCoins and the build,
        // since both read the live save.
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        ShowCoins();
        lipsRank = 1;
        necklaceRank = 1;
        // FirstRank returns a reference to a field, so this assignment writes the rank the mode's
        // table picked.
        Table.FirstRank(this) = 1;
        MathPattiRank = 1;
        hairsRank = 1;
        eyesRank = 1;
        // Opens the category numbered 1 in the mode's enumeration. It is set before the build
        // starts because the build ends by refreshing the badges of the open category.
        SelectedValue = 1;
        StartTask(TovalinInitializeValues());
        Engine.MultiTouchEnabled = false;
    }

    /// <summary>Builds one category every 0.2 s, then saves the extended lock lists once.</summary>
    public IEnumerator TovalinInitializeValues()
    {
        foreach (var row in Table.BuildOrder)
        {
            var list = ButtonList(row);
            var scroller = Scroller(row);
            // Tiles are appended in scroller order, without inactive ones, and that position
            // becomes their index into locks, sprites and icons. Reordering tiles would therefore
            // shift saved locks to other items. A second build would append the same tiles again.
            if (scroller != null)
            {
                list.AddRange(scroller.GetComponentsInChildren<ItemInfo>(includeInactive: false));
            }
            TovalinSetupItemData(LockList(row), list);
            TovalinSetItemIcon(list, Icons(row));
            yield return Wait.Seconds(0.2);
        }
        GameQuillon_SaveLoad.SaveProgress();
        TovalinGetItemsInfo();
        // Set last because WearLookWhenBuilt polls it and then calls WearLook, which needs the
        // lists and locks in place.
        BuildDone = true;
    }

    /// <summary>The build has given every category its buttons and saved the lock lists.</summary>
    public bool BuildDone { get; private set; }

    // ---- item lists and badges ----

    public void TovalinSetupItemData(List<bool> unlockItems, List<ItemInfo> _ItemsInfo)
    {
        if (_ItemsInfo.Count == 0)
        {
            return;
        }
        // Items the save has no flag for yet take the scene's own lock state. With 3 saved flags
        // and 5 tiles, flags 3 and 4 are appended; if the save holds more flags than tiles, the
        // surplus stays untouched.
        for (int i = unlockItems.Count; i < _ItemsInfo.Count; i++)
        {
            unlockItems.Add(_ItemsInfo[i].isLocked);
        }
        // From here the saved flag overrides the scene's, so an item unlocked earlier opens
        // unlocked.
        for (int i = 0; i < _ItemsInfo.Count; i++)
        {
            _ItemsInfo[i].isLocked = unlockItems[i];
        }
        for (int i = 0; i < _ItemsInfo.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so capturing it would
            // make every tile report the list's final count.
            int index = i;
            var btn = _ItemsInfo[i].itemBtn;
            btn?.OnClick.AddListener(() =>
            {
                selectedIndex = index;
                TovalinSelectItem(index);
                itemSelectSfx?.Play();
            });
        }
    }

    /// <summary>
    /// Pairs tiles and pictures by position. A tile beyond the end of the array, or one whose
    /// picture is null, keeps the icon it has.
    /// </summary>
    public void TovalinSetItemIcon(List<ItemInfo>? refList, Sprite[] btnIcons)
    {
        if (refList == null)
        {
            return;
        }
        for (int i = 0; i < refList.Count; i++)
        {
            if (i < btnIcons.Length && btnIcons[i] != null && refList[i].itemIcon != null)
            {
                var icon = btnIcons[i];
                // A reduction above 1 swaps in a reduced picture from the content's art; without
                // that service the full picture is used.
                if (refList[i].iconReduction > 1 && Engine.TryGetService<SceneSetup.GameContent>() is { } content)
                {
                    icon = content.Art.Reduced(icon, refList[i].iconReduction);
                }
                refList[i].itemIcon!.Sprite = icon;
            }
        }
    }

    /// <summary>
    /// Refreshes only the open category, so it has to run again after the selection or a lock
    /// changes. A value without a row does nothing.
    /// </summary>
    public void TovalinGetItemsInfo()
    {
        var row = Table.ByValue(SelectedValue);
        if (row != null)
        {
            TovalinSetItemsInfo(ButtonList(row));
        }
    }

    /// <summary>
    /// Shows at most one badge on a locked tile, tested in the order video, coins, rewarded: a tile
    /// flagged for both video and coins shows only video. A locked tile with none of the three
    /// flags keeps its badges as they are.
    /// </summary>
    public void TovalinSetItemsInfo(List<ItemInfo>? _ItemInfo)
    {
        if (_ItemInfo == null)
        {
            return;
        }
        foreach (var item in _ItemInfo)
        {
            if (!item.isLocked)
            {
                item.videoBtn?.SetActive(false);
                item.coinSlot?.SetActive(false);
                item.RewardedSlot?.SetActive(false);
            }
            else if (item.videoUnlock)
            {
                item.videoBtn?.SetActive(true);
                item.coinSlot?.SetActive(false);
                item.RewardedSlot?.SetActive(false);
            }
            else if (item.coinsUnlock)
            {
                item.videoBtn?.SetActive(false);
                item.coinSlot?.SetActive(true);
                if (item.unlockCoins != null)
                {
                    item.unlockCoins.Text = Num(item.requiredCoins);
                }
                item.RewardedSlot?.SetActive(false);
            }
            else if (item.RewardedUnlock)
            {
                item.videoBtn?.SetActive(false);
                item.coinSlot?.SetActive(false);
                item.RewardedSlot?.SetActive(true);
                if (item.RewardedCoins != null)
                {
                    item.RewardedCoins.Text = Num(item.rewardedCoins);
                }
            }
        }
    }

    // ---- play start, background, leaving ----

    public void TovalinStartPlaying()
    {
        var pc = UI.PlayerCharacter!;
        pc.Transform.Parent?.GameObject.SetActive(true);
        var p = pc.Transform.LocalPosition;
        // Parks the model 1000 units to the right for TovalinShowInitialValues to slide back; an x
        // of 50 becomes 1050.
        pc.Transform.LocalPosition = p with { X = p.X + 1000 };
        UI.StartPanel?.SetActive(false);
        StartTask(AdDelay());
        StartTask(TovalinShowInitialValues());
    }

    public IEnumerator TovalinShowInitialValues()
    {
        yield return Wait.Seconds(1.4);
        // The target is absolute, so the model ends at the same spot wherever it was parked. The
        // slide isn't waited for, and the controls below appear as it begins.
        UI.PlayerCharacter!.Transform.MoveLocal(new Vector3(50, -50, 300), 1f);
        UI.coinSlot?.SetActive(true);
        UI.videoSlot?.SetActive(true);
        UI.AllScrollers?.SetActive(true);
    }

    private IEnumerator AdDelay()
    {
        yield return Wait.Seconds(40);
        // Flips the flag once, 40 seconds after play starts, so it turns true if nothing else has
        // changed it.
        canShowInterstitial = !canShowInterstitial;
    }

    public void TovalinBackgroundFun()
    {
        // With three pictures, successive calls show 0, 1, 2 and then 0 again. An empty array does
        // nothing, and the index advances even when there is no background image.
        if (count < BackGround.Length)
        {
            if (UI.BGimage != null)
            {
                UI.BGimage.Sprite = BackGround[count];
            }
            count++;
            if (count >= BackGround.Length)
            {
                count = 0;
            }
        }
    }

    /// <summary>
    /// Back and next differ only in the coroutine they pass, and both coroutines load ReturnScene.
    /// </summary>
    public void TovalinBack() => Leave(wait1);

    public void TovalinNext() => Leave(wait2);

    // A second press while the bar fills would queue a second interstitial and scene load.
    private void Leave(Func<IEnumerator> then)
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        var bar = UI.fillbar;
        UI.loadingPanel?.SetActive(true);
        Ads?.ShowMediumRectangle();
        // Without a bar there is no animation to wait for, so the leaving coroutine starts at
        // once.
        if (bar == null)
        {
            StartTask(then());
            return;
        }
        // Emptied first so the fill runs its full 4 seconds; its completion is what starts the
        // scene change.
        bar.FillAmount = 0f;
        bar.FillTo(1f, 4f).SetEase(Ease.Linear).OnComplete(() => StartTask(then()));
    }

    public IEnumerator wait1()
    {
        yield return Wait.Seconds(0.2);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.2);
        Engine.Scenes.LoadScene(ReturnScene);
        // Hides the rectangle Leave showed, so a new way out through Leave must do this too.
        Ads?.HideMediumRectangle();
    }

    public IEnumerator wait2()
    {
        yield return Wait.Seconds(0.2);
        Ads?.ShowInterstitial();
        yield return Wait.Seconds(0.2);
        Engine.Scenes.LoadScene(ReturnScene);
        Ads?.HideMediumRectangle();
    }

    // ---- countdown ----

    protected override void Update()
    {
        if (!IsTimeRunning)
        {
            return;
        }
        // The frame that crosses zero still takes this branch and shows 00:00; the next one finds
        // a negative time and ends the countdown.
        if (timeRemaning >= 0)
        {
            timeRemaning -= Time.DeltaTime;
            // The last frame dips below zero; show 00:00 rather than a negative second.
            int seconds = Math.Max(0, (int)MathF.Floor(timeRemaning % 60f));
            // The text is made again only when the second changes, so a counting frame allocates nothing.
            if (UI.Timetxt != null && seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                UI.Timetxt.Text = "00:0" + Num(seconds);
            }
        }
        else
        {
            // Cleared before the judging starts, so later frames return early and can't start it
            // twice.
            IsTimeRunning = false;
            UI.WaitImage?.GameObject.SetActive(false);
            Log.Info("Time Run Out");
            StartTask(TovalinJudgement());
        }
    }

    // ---- helpers ----

    protected static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the live save and does not watch it, so call it again after the coins change.
    /// </summary>
    protected void ShowCoins()
    {
        if (UI.totalCoins != null)
        {
            UI.totalCoins.Text = Num(SaveData.Instance.Coins);
        }
    }

    /// <summary>The row's button list on this controller.</summary>
    public List<ItemInfo> ButtonList(CategoryRow row) => row.ButtonsOf(this);

    public Sprite[] Sprites(CategoryRow row) => row.SpritesOf(this);

    public Sprite[] Icons(CategoryRow row) => row.IconsOf(this);

    public Image? PlayerImage(CategoryRow row) => row.PlayerOf(UI);

    /// <summary>
    /// Null for a category the opponent has no slot for, so callers must check before drawing.
    /// </summary>
    public Image? OpponentImage(CategoryRow row) => row.HasOpponent ? row.OpponentOf(UI) : null;

    public GameObject? Scroller(CategoryRow row) => row.ScrollerOf(UI);

    /// <summary>The row's lock list in this mode's record of the live save.</summary>
    public List<bool> LockList(CategoryRow row) => row.LocksOf(Table.LockRecord(SaveData.Instance));

    /// <summary>Raises the rank flag that wearing an item of <paramref name="kind"/> counts for.</summary>
    public void RaiseRank(CategoryKind kind)
    {
        // Sets a flag to 1 rather than adding, so wearing several items of a kind counts once.
        // Kinds ranked None, such as Shoes, change nothing.
        switch (kind.Rank)
        {
            case WearRank.First:
                Table.FirstRank(this) = 1;
                break;
            case WearRank.Lips:
                lipsRank = 1;
                break;
            case WearRank.Earrings:
                earringsRank = 1;
                break;
            case WearRank.Necklace:
                necklaceRank = 1;
                break;
        }
    }
}
