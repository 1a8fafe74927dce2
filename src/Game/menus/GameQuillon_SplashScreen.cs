using System.Collections;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;

namespace CatwalkDuel.Game;

/// <summary>Starts the ad service, loads the save once per run, fills the bar and opens the main menu.</summary>
public sealed class GameQuillon_SplashScreen : Component
{
    public SplashProperties splashProps = new();

    /// <summary>Work the bar also waits for (art warming up in the background), if any.</summary>
    public IReadOnlyList<AsyncOperation> Preload { get; set; } = Array.Empty<AsyncOperation>();

    protected override void Start()
    {
        Engine.TryGetService<IAdService>()?.Initialize();
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        if (!GameManager.Instance.Initialized)
        {
            GameQuillon_SaveLoad.LoadProgress();
            GameManager.Instance.Initialized = true;
        }
        StartTask(LoadNextScene());
        Engine.SleepTimeout = -1;
        Engine.MultiTouchEnabled = false;
    }

    public void TaptoContinue()
    {
    }

    public IEnumerator LoadNextScene()
    {
        var bar = splashProps.fillBar;
        if (bar != null)
        {
            bar.FillAmount = 0;
        }
        float wait = Math.Max(0.01f, splashProps.waitTime);
        float fill = 0;
        while (fill < 1f)
        {
            fill += Time.DeltaTime / wait;
            if (bar != null)
            {
                bar.FillAmount = fill;
            }
            yield return null;
        }
        // Art still warming up: hold the full bar a moment rather than stall the menu.
        while (Preload.Any(p => !p.IsDone))
        {
            yield return null;
        }
        yield return null;
        Engine.Scenes.LoadScene("MyMainMenu");
        Engine.TryGetService<IAdService>()?.ShowAppOpenAd();
    }
}
