using System.Collections;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The plainer menu that leads to the side screens: no room, no stars, no ads. Play fills the bar and loads
/// <see cref="NextScene"/>; the scene's doors load their own screens the same way.
/// </summary>
public sealed class IndianDressup_MainMenu : Component
{
    public IndianDressup_MainMenu_UI menu_UI = new();
    public Scenes NextScene = Scenes.ModeSelection;
    public float loadTime = 4f;
    public Sprite?[] playerAvatars = Array.Empty<Sprite?>();
    public IndianDressup_Settings_Props settingsProps = new();

    private bool _loading;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        Engine.MultiTouchEnabled = false;
    }

    /// <summary>Fills the bar, then loads the scene play leads to.</summary>
    public void PlayBtn() => Open(NextScene.ToString());

    /// <summary>Fills the bar, then loads the named scene (the menu's doors). One loading at a time.</summary>
    public void Open(string sceneName)
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        StartTask(LoadScene(sceneName));
    }

    public IEnumerator LoadScene(string sceneName)
    {
        menu_UI.uiPanel?.SetActive(false);
        var bar = menu_UI.fillBar;
        if (bar != null)
        {
            bar.FillAmount = 0;
        }
        menu_UI.loadingPanel?.SetActive(true);
        float fill = 0;
        float duration = Math.Max(0.01f, loadTime);
        while (fill < 1f)
        {
            fill += Time.DeltaTime / duration;
            if (bar != null)
            {
                bar.FillAmount = fill;
            }
            yield return null;
        }
        Engine.Scenes.LoadScene(sceneName);
        yield return null;
    }

    /// <summary>Back to the main menu at once.</summary>
    public void BackToMainMenu()
    {
        if (!_loading)
        {
            Engine.Scenes.LoadScene(Scenes.MyMainMenu.ToString());
        }
    }

    public void Exit() => Engine.Quit();

    /// <summary>The main menu's reset: a new player's values, written at once (the room keys stay).</summary>
    public void ResetSaveData()
    {
        GameQuillon_SaveLoad.DeleteProgress();
        SaveData.Instance.ResetToNew();
        GameQuillon_SaveLoad.LoadProgress();
        Log.Info("Progress reset to a new player's.");
    }

    // Kept for the scene's wiring; this menu shows no button for them.
    public void RateUs()
    {
    }

    public void MoreFunBtn()
    {
    }

    public void PrivacyPolicy()
    {
    }

    public void UpdateStatus()
    {
    }
}
