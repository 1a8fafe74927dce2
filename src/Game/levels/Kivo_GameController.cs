using System.Collections;
using System.Globalization;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The play scene's controller: switches on the chosen level and character, types the level's instruction,
/// runs its countdown, pays its rewards, and shows the complete, game-complete, failed and pause panels.
/// The level's own components decide when it is won or lost.
/// </summary>
public sealed class Kivo_GameController : Component
{
    private const string SceneLabel = "Game Play";

    public GamePlay_Sounds soundProps = new();
    public Gameplay_UI gameplay_UI = new();
    public Gameplay_PlayerProps[] playerProps = Array.Empty<Gameplay_PlayerProps>();
    public Gameplay_Level_Props[] gameplay_Level_Props = Array.Empty<Gameplay_Level_Props>();
    public bool isDebug;
    public int playLevel = 1;
    public int currentPlayer;
    public int currentTexture = 1;
    public Scenes PreviousScene = Scenes.MyPlayerSelection;
    public Scenes NextScene = Scenes.MyGamePlay;
    public float GameWinDelay = 1f;
    public float GameLooseDelay = 1f;
    public int SequenceID = 3;

    private int totalMinutes;
    private int totalSeconds;
    private string levelTime = "";
    private string _Minutes = "";
    private string _Seconds = "";
    private string _Zero = "0";
    private string _Colon = " : ";
    private bool timerPaused;
    private int currentLevel;
    private int totalReward;

    private FrameTask? _timer;
    private bool _attemptEnded;
    private bool _lost;
    private bool _consoled;
    private bool _leaving;

    /// <summary>0-based index of the level being played.</summary>
    public int CurrentLevel => currentLevel;

    /// <summary>Coins paid in this play so far.</summary>
    public int TotalReward => totalReward;

    /// <summary>Seconds left on the countdown.</summary>
    public int SecondsLeft => totalMinutes * 60 + totalSeconds;

    /// <summary>The text the timer shows.</summary>
    public string LevelTime => levelTime;

    public bool IsLastLevel => currentLevel + 1 >= gameplay_Level_Props.Length;

    /// <summary>This attempt has been won or lost (a revive reopens it).</summary>
    public bool AttemptEnded => _attemptEnded;

    /// <summary>The player has used this attempt's revive.</summary>
    public bool Revived { get; private set; }

    private Gameplay_Level_Props? Level => currentLevel >= 0 && currentLevel < gameplay_Level_Props.Length ? gameplay_Level_Props[currentLevel] : null;

    private string N => (currentLevel + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        var gm = GameManager.Instance;
        gm.totalKills = 0;
        gm.objectivesAchieved = 0;
        gm.stopPlaying = false;
        gm.showStats = false;
        gameplay_UI.pauseBtn?.SetActive(false);
        if (!gm.Initialized)
        {
            gm.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        if (isDebug)
        {
            gm.selectedLevel = playLevel - 1;
            gm.selectedPlayer = currentPlayer - 1;
            gm.selectedTexture = currentTexture - 1;
        }
        ClampChoices(gm);
        currentLevel = gm.selectedLevel;
        currentPlayer = gm.selectedPlayer;
        Set(gameplay_UI.gameLevel, N);
        Set(gameplay_UI.totalCoins, SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
        if (Level is { } l)
        {
            totalMinutes = l.timeInSeconds / 60;
            totalSeconds = l.timeInSeconds % 60;
            SetTime();
            // Every level switches its content and character on here: a timed or instructed level would
            // otherwise show all the scene's levels at once and never offer its pause button.
            SetInitialProps();
            if (l.showInstruction)
            {
                StartTask(ShowStartInstruction());
            }
            else if (l.isTimeBased)
            {
                StartTimer();
            }
            if (!l.isTimeBased)
            {
                gameplay_UI.levelTime?.Transform.Parent?.GameObject.SetActive(false);
            }
        }
        GamePlaySettings();
        LogEvents.Instance.EventStarted(SceneLabel, "gameplay_" + N + "_started", "started");
    }

    // Choices from an edited save or an older build may point past this scene's arrays.
    private void ClampChoices(GameManager gm)
    {
        gm.selectedLevel = Clamp(gm.selectedLevel, gameplay_Level_Props.Length, "level");
        gm.selectedPlayer = Clamp(gm.selectedPlayer, playerProps.Length, "player");
        int textures = gm.selectedPlayer < playerProps.Length ? playerProps[gm.selectedPlayer].playerTextures.Length : 0;
        gm.selectedTexture = Clamp(gm.selectedTexture, textures, "texture");
    }

    private int Clamp(int value, int count, string what)
    {
        int clamped = count == 0 ? 0 : Math.Clamp(value, 0, count - 1);
        if (clamped != value)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Game play: {what} {value} is not in this scene (0 to {count - 1}); using {clamped}."));
        }
        return clamped;
    }

    private void GamePlaySettings()
    {
        var save = SaveData.Instance;
        if (!save.isMusic)
        {
            // The music source is the run's shared carrier: stopping it is what switching it off does here,
            // without leaving it off for the scenes that follow.
            soundProps.bgMusic?.Stop();
        }
        if (!save.isSound)
        {
            foreach (var s in new[] { soundProps.countDownSFX, soundProps.defaultBtnSFX, soundProps.gameCompleteSFX, soundProps.loseSFX, soundProps.winSFX })
            {
                if (s != null)
                {
                    s.Enabled = false;
                }
            }
        }
    }

    /// <summary>Closes the instruction panel and starts the clock.</summary>
    public void StartPlaying()
    {
        Time.TimeScale = 1f;
        gameplay_UI.instructionPanel?.SetActive(false);
        if (Level is { isTimeBased: true })
        {
            StartTimer();
        }
    }

    // One countdown at a time: a second press of the start button must not make the clock run twice as fast.
    private void StartTimer()
    {
        StopTask(_timer);
        _timer = StartTask(TimeManager());
    }

    private void SetTime()
    {
        if (totalSeconds == 0 && totalMinutes >= 1)
        {
            totalMinutes -= 1;
            totalSeconds = 60;
        }
        _Minutes = totalMinutes <= 9 ? _Zero + totalMinutes.ToString(CultureInfo.InvariantCulture) : totalMinutes.ToString(CultureInfo.InvariantCulture);
        _Seconds = totalSeconds == 60 ? "00"
            : totalSeconds <= 9 ? _Zero + totalSeconds.ToString(CultureInfo.InvariantCulture)
            : totalSeconds.ToString(CultureInfo.InvariantCulture);
        levelTime = _Minutes + _Colon + _Seconds;
        Set(gameplay_UI.levelTime, levelTime);
    }

    private IEnumerator TimeManager()
    {
        while (totalMinutes > 0 || totalSeconds > 0)
        {
            if (GameManager.Instance.showStats)
            {
                yield break;
            }
            yield return Wait.RealSeconds(1);
            // A penalty may have emptied the clock during the wait.
            if (!timerPaused && (totalMinutes > 0 || totalSeconds > 0))
            {
                soundProps.countDownSFX?.Play();
                totalSeconds -= 1;
                SetTime();
            }
        }
        if (totalSeconds <= 0 && Level is { failOnTimeUp: true })
        {
            GameManager.Instance.showStats = true;
            Log.Info("Time Run Out");
            LevelFailed();
        }
    }

    private IEnumerator ShowStartInstruction()
    {
        Time.TimeScale = 0f;
        gameplay_UI.instructionPanel?.SetActive(true);
        Set(gameplay_UI.startInstruction, "");
        string text = Level?.levelInstruction ?? "";
        var typed = new System.Text.StringBuilder(text.Length);
        foreach (char ch in text)
        {
            typed.Append(ch);
            Set(gameplay_UI.startInstruction, typed.ToString());
            yield return Wait.RealSeconds(0.01);
        }
    }

    private void SetInitialProps()
    {
        gameplay_UI.pauseBtn?.SetActive(true);
        for (int i = 0; i < gameplay_Level_Props.Length; i++)
        {
            var level = gameplay_Level_Props[i].gameLevel;
            if (i == currentLevel)
            {
                level?.SetActive(true);
            }
            else
            {
                level?.Destroy();
            }
        }
        for (int i = 0; i < playerProps.Length; i++)
        {
            var p = playerProps[i];
            if (i != currentPlayer)
            {
                p.player?.Destroy();
                continue;
            }
            if (p.playerCamera != null)
            {
                p.playerCamera.SetActive(true);
            }
            p.playerControls?.SetActive(true);
            if (p.player != null)
            {
                if (Level?.spawnPoint is { } spawn)
                {
                    p.player.Transform.Position = spawn.Position;
                    p.player.Transform.LocalRotation = spawn.Rotation - (p.player.Transform.Parent?.Rotation ?? 0f);
                }
                p.player.SetActive(true);
            }
            if (p.playerTextures.Length > 0)
            {
                SetMaterials();
            }
        }
    }

    private void SetMaterials()
    {
        var p = playerProps[currentPlayer];
        int t = GameManager.Instance.selectedTexture;
        if (p.player != null && t >= 0 && t < p.playerTextures.Length && p.playerTextures[t] is { } texture)
        {
            Helper.SetTextures(p.player, texture);
        }
    }

    /// <summary>Wins the level: pays its reward and shows the complete panel after a short delay.</summary>
    public void LevelComplete()
    {
        // One ending per attempt: a second call must not pay the reward again.
        if (_attemptEnded || Level is not { } l)
        {
            return;
        }
        _attemptEnded = true;
        // The clock has nothing left to count once the level is won.
        StopTask(_timer);
        CurrentControls()?.SetActive(false);
        SaveData.Instance.Coins += l.winReward;
        totalReward += l.winReward;
        CalculateRewardAmount();
        StartTask(LevelCompleteAction());
    }

    /// <summary>Loses the level: pays the bonus and the consolation reward and shows the failed panel.</summary>
    public void LevelFailed()
    {
        if (_attemptEnded || Level is not { } l)
        {
            return;
        }
        _attemptEnded = true;
        _lost = true;
        StopTask(_timer);
        CalculateRewardAmount();
        // A revived attempt that runs out again is still one attempt: one consolation.
        if (!_consoled)
        {
            _consoled = true;
            SaveData.Instance.Coins += l.loseReward;
        }
        l.timeReward = 0;
        l.perKillReward = 0;
        l.perObjectiveReward = 0;
        CurrentControls()?.SetActive(false);
        StartTask(LevelFailedAction());
    }

    /// <summary>Pays the time, kill and objective bonus and shows the level's total on the complete panels.</summary>
    public void CalculateRewardAmount()
    {
        if (Level is not { } l)
        {
            return;
        }
        float t = 0f;
        if (l.isTimeBased && l.timeInSeconds >= 1)
        {
            // 32-bit floats, left to right, as the reward has always been worked out.
            float left = totalMinutes * 60 + totalSeconds - 1;
            float v = left / l.timeInSeconds;
            v *= 100f;
            v *= l.timeReward;
            v /= 100f;
            t = MathF.Floor(v);
        }
        float k = l.isKillingIncluded ? GameManager.Instance.totalKills * l.perKillReward : 0;
        float o = l.isObjecttiveIncluded ? GameManager.Instance.objectivesAchieved * l.perObjectiveReward : 0;
        int bonus = (int)(k + (t + o));
        SaveData.Instance.Coins += bonus;
        totalReward += bonus;
        string shown = (k + (o + (t + l.winReward))).ToString(CultureInfo.InvariantCulture);
        Set(gameplay_UI.levelCompleteCoins, shown);
        Set(gameplay_UI.gameCompleteCoins, shown);
        GameQuillon_SaveLoad.SaveProgress();
    }

    private IEnumerator LevelCompleteAction()
    {
        yield return Wait.Seconds(GameWinDelay);
        soundProps.bgMusic?.Stop();
        soundProps.winSFX?.Play();
        if (IsLastLevel)
        {
            gameplay_UI.gameCompletePanel?.SetActive(true);
            soundProps.gameCompleteSFX?.Play();
            LogEvents.Instance.EventCompleted(SceneLabel, "gameplay_completed", "started");
        }
        else
        {
            if (GameManager.Instance.selectedLevel + 1 == SaveData.Instance.LevelsUnlocked)
            {
                SaveData.Instance.LevelsUnlocked += 1;
            }
            gameplay_UI.levelCompletePanel?.SetActive(true);
            LogEvents.Instance.EventCompleted(SceneLabel, "gameplay_" + N + "_completed", "started");
        }
        Set(gameplay_UI.totalCoins, SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
        GameQuillon_SaveLoad.SaveProgress();
        Time.TimeScale = 0f;
        ShowAds(0);
    }

    private IEnumerator LevelFailedAction()
    {
        yield return Wait.Seconds(GameLooseDelay);
        soundProps.bgMusic?.Stop();
        soundProps.loseSFX?.Play();
        gameplay_UI.levelFailPanel?.SetActive(true);
        Set(gameplay_UI.totalCoins, SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
        GameQuillon_SaveLoad.SaveProgress();
        Time.TimeScale = 0f;
        ShowAds(0);
        LogEvents.Instance.EventFailed(SceneLabel, "gameplay_" + N + "_failed", "completed");
    }

    /// <summary>Pays this play's reward a second time (after a watched coins video).</summary>
    public void DoubleYourReward()
    {
        SaveData.Instance.Coins += totalReward;
        GameQuillon_SaveLoad.SaveProgress();
        Set(gameplay_UI.totalCoins, SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture));
        string doubled = (totalReward * 2).ToString(CultureInfo.InvariantCulture);
        Set(gameplay_UI.levelCompleteCoins, doubled);
        // The last level's boost is offered on the game-complete panel, so its figure follows too.
        Set(gameplay_UI.gameCompleteCoins, doubled);
    }

    /// <summary>Takes seconds off the clock (a wrong item dropped on the model); never below zero.</summary>
    public void TakeTime(int seconds)
    {
        if (_attemptEnded || seconds <= 0)
        {
            return;
        }
        int left = Math.Max(0, SecondsLeft - seconds);
        totalMinutes = left / 60;
        totalSeconds = left % 60;
        SetTime();
    }

    /// <summary>Brings a lost attempt back with more time on the clock; once per attempt.</summary>
    public bool Revive(int seconds)
    {
        if (!_lost || Revived || Level is not { } l)
        {
            return false;
        }
        Revived = true;
        _attemptEnded = false;
        _lost = false;
        GameManager.Instance.showStats = false;
        int left = SecondsLeft + Math.Max(0, seconds);
        totalMinutes = left / 60;
        totalSeconds = left % 60;
        SetTime();
        gameplay_UI.levelFailPanel?.SetActive(false);
        CurrentControls()?.SetActive(true);
        Time.TimeScale = 1f;
        if (SaveData.Instance.isMusic)
        {
            soundProps.bgMusic?.Play();
        }
        if (l.isTimeBased)
        {
            StartTimer();
        }
        return true;
    }

    /// <summary>Opens the next level without a reward, as if this one had been passed.</summary>
    public void SkipLevel()
    {
        if (IsLastLevel || _leaving)
        {
            return;
        }
        if (GameManager.Instance.selectedLevel + 1 == SaveData.Instance.LevelsUnlocked)
        {
            SaveData.Instance.LevelsUnlocked += 1;
            GameQuillon_SaveLoad.SaveProgress();
        }
        NextLevel();
    }

    /// <summary>Asks the ads facade for an interstitial; the id is not used.</summary>
    public void ShowAds(int id)
    {
        _ = id;
        Kivo_AdsManager.ShowInterstitial(SequenceID, "Game Play - Level : " + N);
    }

    public void PauseGame()
    {
        timerPaused = !timerPaused;
        ShowAds(0);
        Time.TimeScale = 0f;
        Engine.Audio.Paused = true;
        gameplay_UI.pausePanel?.SetActive(true);
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        gameplay_UI.pausePanel?.SetActive(false);
        timerPaused = !timerPaused;
    }

    public void RetryLevel()
    {
        Leave(Engine.Scenes.ActiveScene, "gameplay_to_replay_level");
    }

    public void NextLevel()
    {
        if (_leaving)
        {
            return;
        }
        if (GameManager.Instance.selectedLevel < gameplay_Level_Props.Length - 1)
        {
            GameManager.Instance.selectedLevel += 1;
        }
        Leave(NextScene.ToString(), "gameplay_to_next_level");
    }

    public void MainMenu()
    {
        Leave(PreviousScene.ToString(), "gameplay_to_main_menu");
    }

    public void CheckLevelStatus() { }

    // One way out at a time: a second press while the loading panel fills would load twice.
    private void Leave(string scene, string identifier)
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        gameplay_UI.loadingPanel?.SetActive(true);
        StartTask(LoadScene(scene));
        LogEvents.Instance.EventCompleted(SceneLabel, identifier, "completed");
    }

    private IEnumerator LoadScene(string levelName)
    {
        gameplay_UI.pausePanel?.SetActive(false);
        gameplay_UI.levelCompletePanel?.SetActive(false);
        gameplay_UI.levelFailPanel?.SetActive(false);
        gameplay_UI.gameCompletePanel?.SetActive(false);
        yield return Wait.RealSeconds(1);
        var op = Engine.Scenes.LoadSceneAsync(levelName);
        while (!op.IsDone)
        {
            ShowProgress(op.Progress);
            yield return null;
        }
        ShowProgress(1f);
    }

    private void ShowProgress(float progress)
    {
        bool nearly = progress >= 0.9f;
        Set(gameplay_UI.loadProgressText, nearly ? "100%" : MathF.Floor(progress * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        if (gameplay_UI.loadingBarFill != null)
        {
            gameplay_UI.loadingBarFill.FillAmount = nearly ? 1f : progress;
        }
    }

    private GameObject? CurrentControls() =>
        currentPlayer >= 0 && currentPlayer < playerProps.Length ? playerProps[currentPlayer].playerControls : null;

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
