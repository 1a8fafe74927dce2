/*
 * Runs the screen where a character is viewed, bought and taken into play. Start loads the save if
 * that has not happened yet, lines up the saved locks with the scene's characters and draws the
 * first one. After that the arrows or ScrollSelect move playerCounter and GetPlayerInfo redraws
 * from it; buying clears the lock in both the save record and playerProps, saves, and redraws.
 * PlayLevel and BackBtn are the two ways out and share the _leaving flag, so the first one pressed
 * wins. The chosen index is handed on through GameManager.Instance.
 */
using System.Collections;
using System.Globalization;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The player-selection screen: steps through the characters, shows their stats, buys a locked one with coins,
/// and hands the chosen one to the play scene. Lock states live in the save record's player list, by position.
/// </summary>
public sealed class Kivo_PlayerSelection : Component
{
    private const string SceneLabel = "Player Selection";

    public PlayerSelection_Sounds soundProps = new();
    public PlayerSelectionUI uIElements = new();
    public PlayerStats playerStats = new();
    public Sprite?[] playerAvatars = Array.Empty<Sprite?>();
    /// <summary>
    /// Each position must match the save's player list, because locks are copied between the two by
    /// index; reordering this array would give a saved unlock to a different character.
    /// </summary>
    public PlayerProperties[] playerProps = Array.Empty<PlayerProperties>();
    public Scenes PreviousScene = Scenes.MyMainMenu;
    /// <summary>A scene outside the scene list to go back to (the events menu); when set it is used instead of <see cref="PreviousScene"/>.</summary>
    public string? PreviousSceneName;
    public Scenes NextScene = Scenes.MyGamePlay;
    public int SequenceID = 1;
    public int LoadingSequenceID = 4;

    /// <summary>
    /// Starts at 0, which is why Start hides the left arrow without checking. The arrow methods
    /// keep it between 0 and the last index; ScrollSelect takes the index it is given.
    /// </summary>
    private int playerCounter;
    private readonly List<PlayerProps> tempProps = new();
    /// <summary>
    /// Set by the first way out and not cleared in this class, so a second press, or Back while the
    /// next scene loads, does nothing.
    /// </summary>
    private bool _leaving;

    /// <summary>Index of the character on display.</summary>
    public int PlayerCounter => playerCounter;

    protected override void Start()
    {
        // Time scale and audio pause are global, so a pause carried over from the previous scene
        // would otherwise still hold here.
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        // LevelPicker makes the same check, so whichever Start runs first loads the save and the
        // other skips it. Loading must come before SetInitialValues, which writes the record back
        // out.
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        uIElements.leftBtn?.SetActive(false);
        // Must run before GetPlayerInfo, which chooses between the buy and next buttons by the
        // locks copied here.
        SetInitialValues();
        var save = SaveData.Instance;
        if (!save.isMusic)
        {
            // The run's shared music carrier: stopped rather than switched off for good.
            soundProps.bgMusic?.Stop();
        }
        // The button handlers call Play without looking at the setting, so it is applied once
        // here, on the sources themselves.
        if (!save.isSound)
        {
            foreach (var s in new[] { soundProps.defaultBtnSFX, soundProps.nextBtnSFX, soundProps.backBtnSFX, soundProps.selectionBtnSFX, soundProps.purchaseSFX })
            {
                if (s != null)
                {
                    s.Enabled = false;
                }
            }
        }
        GetPlayerInfo();
        if (uIElements.profileName != null)
        {
            uIElements.profileName.Text = save.ProfileName ?? "";
        }
        // The avatar index comes from the save, so it is checked against the array this scene
        // supplies; out of range leaves the picture as it was.
        if (uIElements.profileImg != null && save.SelectedAvatar >= 0 && save.SelectedAvatar < playerAvatars.Length)
        {
            uIElements.profileImg.Sprite = playerAvatars[save.SelectedAvatar];
        }
        LogEvents.Instance.EventStarted(SceneLabel, "player_selection_started", "started");
    }

    /// <summary>
    /// Merges the scene's locks with the saved ones: the save wins where it has an entry, and the
    /// scene's flag is used for characters the save has not met.
    /// </summary>
    private void SetInitialValues()
    {
        var saved = SaveData.Instance.Players;
        tempProps.Clear();
        tempProps.AddRange(saved);
        // With 2 saved entries and 4 characters, this adds entries 2 and 3 with the scene's own
        // lock flags. The loop over playerProps further down relies on it, as it reads saved[i]
        // for each character.
        for (int i = saved.Count; i < playerProps.Length; i++)
        {
            AddNewData(playerProps[i].isLocked);
        }
        for (int i = 0; i < tempProps.Count && i < saved.Count; i++)
        {
            saved[i].isLocked = tempProps[i].isLocked;
        }
        for (int i = 0; i < playerProps.Length; i++)
        {
            playerProps[i].isLocked = saved[i].isLocked;
        }
        // Saves at once so that newly added entries are kept even if nothing is bought.
        GameQuillon_SaveLoad.SaveProgress();
    }

    private static void AddNewData(bool isLocked) => SaveData.Instance.Players.Add(new PlayerProps { isLocked = isLocked });

    private void GetPlayerInfo()
    {
        int coins = SaveData.Instance.Coins;
        SetText(uIElements.totalCoins, coins <= 0 ? "000" : coins.ToString(CultureInfo.InvariantCulture));
        // With no character at this index, just the coin total is refreshed; the model, bars and
        // buttons keep their last state.
        if (playerCounter < 0 || playerCounter >= playerProps.Length)
        {
            return;
        }
        // The others are hidden before the current one is shown, so an object shared by two
        // entries still ends up active.
        for (int i = 0; i < playerProps.Length; i++)
        {
            if (i != playerCounter)
            {
                playerProps[i].playerObject?.SetActive(false);
            }
        }
        var p = playerProps[playerCounter];
        // Stats are on a scale of 100 and fills run from 0 to 1, so 75 gives 0.75. The float
        // divisor matters: integer division would turn 75 into 0.
        SetFill(playerStats.healthFill, p.playerHealth / 100f);
        SetFill(playerStats.damageFill, p.playerDamage / 100f);
        SetFill(playerStats.rangeFill, p.playerRange / 100f);
        p.playerObject?.SetActive(true);
        if (!p.isLocked)
        {
            uIElements.buyingCoinSlot?.GameObject.SetActive(false);
            uIElements.buyBtn?.GameObject.SetActive(false);
            uIElements.nextBtn?.GameObject.SetActive(true);
        }
        else
        {
            if (uIElements.buyingCoinSlot != null)
            {
                uIElements.buyingCoinSlot.GameObject.SetActive(true);
                // The price label is looked for under the slot's first child, inactive objects
                // included, so the slot's child order matters.
                if (uIElements.buyingCoinSlot.Transform.ChildCount > 0
                    && uIElements.buyingCoinSlot.Transform.GetChild(0).GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } price)
                {
                    price.Text = p.unlockCoins.ToString(CultureInfo.InvariantCulture);
                }
            }
            uIElements.buyBtn?.GameObject.SetActive(true);
            uIElements.nextBtn?.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the next character.</summary>
    public void RightSeletionBtn()
    {
        soundProps.selectionBtnSFX?.Play();
        if (playerCounter < playerProps.Length - 1)
        {
            uIElements.leftBtn?.SetActive(true);
            playerCounter++;
            GetPlayerInfo();
        }
        // Tested after the step, so arriving at the end hides the arrow at once: with 4
        // characters, moving from 2 to 3 hides it.
        if (playerCounter == playerProps.Length - 1)
        {
            uIElements.rightBtn?.SetActive(false);
        }
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    /// <summary>Shows the previous character.</summary>
    public void LeftSelectionBtn()
    {
        soundProps.selectionBtnSFX?.Play();
        if (playerCounter > 0)
        {
            // After a step left there is a character to the right again, so the arrow that the
            // last position hid comes back.
            uIElements.rightBtn?.SetActive(true);
            playerCounter--;
            GetPlayerInfo();
        }
        if (playerCounter == 0)
        {
            uIElements.leftBtn?.SetActive(false);
        }
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    /// <summary>Shows the character at <paramref name="selectIndex"/> directly; the arrows stay as they are.</summary>
    public void ScrollSelect(int selectIndex)
    {
        GameManager.Instance.selectedPlayer = selectIndex;
        soundProps.selectionBtnSFX?.Play();
        playerCounter = selectIndex;
        GetPlayerInfo();
    }

    /// <summary>Opens the buying popup for the character on display.</summary>
    public void BuyBtn()
    {
        soundProps.defaultBtnSFX?.Play();
        if (playerCounter >= 0 && playerCounter < playerProps.Length)
        {
            SetText(uIElements.requiredCoins, playerProps[playerCounter].unlockCoins.ToString(CultureInfo.InvariantCulture));
        }
        uIElements.buyingPopup?.SetActive(true);
    }

    /// <summary>Buys the character on display when the coins suffice.</summary>
    public void BuyWithCoins()
    {
        soundProps.defaultBtnSFX?.Play();
        if (playerCounter < 0 || playerCounter >= playerProps.Length)
        {
            return;
        }
        var p = playerProps[playerCounter];
        var save = SaveData.Instance;
        // An exact match is enough to buy. When short, the popup stays open and the message stays
        // on until CancelPopup turns it off.
        if (save.Coins < p.unlockCoins)
        {
            if (uIElements.notEnoughCoins != null)
            {
                uIElements.notEnoughCoins.Enabled = true;
            }
            return;
        }
        soundProps.purchaseSFX?.Play();
        uIElements.buyingPopup?.SetActive(false);
        save.Coins -= p.unlockCoins;
        // Both copies of the lock must change: the save's entry is what persists, while the
        // scene's entry is what GetPlayerInfo and ModelLocks read.
        save.Players[playerCounter].isLocked = false;
        p.isLocked = false;
        // Saved after both the coins and the lock have changed, so the payment and the unlock are
        // written together.
        GameQuillon_SaveLoad.SaveProgress();
        GetPlayerInfo();
        // GetPlayerInfo has just written the total too, but shows zero as "000"; this leaves "0"
        // after the last coin is spent.
        SetText(uIElements.totalCoins, save.Coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Closes the buying popup.</summary>
    public void CancelPopup()
    {
        soundProps.defaultBtnSFX?.Play();
        if (uIElements.notEnoughCoins != null)
        {
            uIElements.notEnoughCoins.Enabled = false;
        }
        uIElements.buyingPopup?.SetActive(false);
    }

    /// <summary>Goes on to the play scene with the character on display.</summary>
    public void PlayLevel()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        var gm = GameManager.Instance;
        // LevelPicker treats 0 as the first visit of a run and jumps to the newest open level;
        // with 1 it keeps the level already selected if that is open.
        gm.SessionStatus = 1;
        gm.selectedPlayer = playerCounter;
        gm.selectedTexture = playerCounter;
        uIElements.loadingPanel?.SetActive(true);
        StartTask(LoadScene());
        LogEvents.Instance.EventCompleted(SceneLabel, "player_selection_to_level_selection", "completed");
    }

    /// <summary>
    /// Runs as a task, checking the load once per frame and yielding in between so that the loading
    /// panel can be redrawn.
    /// </summary>
    private IEnumerator LoadScene()
    {
        soundProps.nextBtnSFX?.Play();
        var op = Engine.Scenes.LoadSceneAsync(NextScene.ToString());
        while (!op.IsDone)
        {
            ShowProgress(op.Progress);
            yield return null;
        }
        ShowProgress(1f);
    }

    /// <summary>
    /// Anything from 0.9 up is shown as complete. Below that the label rounds down while the bar
    /// keeps the exact value: 0.456 gives "45%" and a fill of 0.456.
    /// </summary>
    private void ShowProgress(float progress)
    {
        bool nearly = progress >= 0.9f;
        SetText(uIElements.loadProgressText, nearly ? "100%" : MathF.Floor(progress * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        SetFill(uIElements.loadingFillBar, nearly ? 1f : progress);
    }

    /// <summary>Goes back at once.</summary>
    public void BackBtn()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        soundProps.backBtnSFX?.Play();
        // PreviousScene is turned into a scene name by its enum member's name, so renaming a
        // Scenes member changes which scene is asked for.
        Engine.Scenes.LoadScene(PreviousSceneName ?? PreviousScene.ToString());
        LogEvents.Instance.EventCompleted(SceneLabel, "player_selection_to_main_menu", "completed");
    }

    public void UpdateData(int arrayIndex) { }

    public void ShowAds(int id, string SceneName) { }

    public void UpdateStatus() { }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image != null)
        {
            image.FillAmount = amount;
        }
    }
}
