/*
 * Runs a timed opponent search, then lets the player mark a mode and leave for its scene. Start
 * restores time and audio and starts the search task, which cycles portraits for about four
 * seconds, storing each pick in Prefs, and then opens the mode panel. selectModeIndx only marks a
 * mode; StartGame turns that mark into a scene name and loads it behind the fill bar. StartGame,
 * Menu and BackFun share the _loading flag, so the first of them to run shuts out the others.
 */
using System.Collections;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The opponent search: flickers opponent portraits, keeps the last one, then offers the seven modes.</summary>
public sealed class IndianGame_LevelSekection : Component
{
    /// <summary>
    /// Member names double as scene names: StartGame casts the marked index to this type and loads
    /// its ToString(), so index 2 asks for "FashionGlamModeThree". Renaming a member changes the
    /// scene requested, and renumbering one changes which button leads to it.
    /// </summary>
    public enum LoadLevel
    {
        IndianWeddingModeOne = 0,
        DinnerStyleModeTwo = 1,
        FashionGlamModeThree = 2,
        IndianPartyModeFour = 3,
        WhitePartyModeFive = 4,
        GlamDivaFashionModeSix = 5,
        SportsGalaLookModeSeven = 6,
    }

    public GameObject? uiPanel;
    public GameObject? loadingPanel;
    public GameObject? vsPanelAnim;
    public Image? fillBar;
    public GameObject? modePanel;
    public GameObject?[] ModeChild = Array.Empty<GameObject?>();
    public LinearMotion?[] modesInfo = Array.Empty<LinearMotion?>();
    public Sprite?[] opponentAvatars = Array.Empty<Sprite?>();
    public Image? OpponentAvtar;
    public AudioSource? opponentSfx;
    public ParticleEffect? TouchParticle;
    public Image? PlayerAvatar;
    public AudioSource? selectionSFX;

    private readonly List<Sprite> avatarList = new();
    private readonly List<LinearMotion> _motions = new();
    /// <summary>
    /// Seconds of flicker counted so far; compared with ModenextDealy, the time after which the
    /// next portrait is due.
    /// </summary>
    private float ModefindDelay;
    private float ModenextDealy;
    /// <summary>
    /// Starts at 0, so StartGame without an earlier pick loads the first mode.
    /// </summary>
    private int LoadModeindx;
    private LoadLevel loadLevel;
    /// <summary>
    /// Nothing here sets this back to false: once an exit has begun, it holds for the rest of this
    /// component's life.
    /// </summary>
    private bool _loading;

    /// <summary>The mode marked last (for the highlight and tests).</summary>
    public int MarkedMode => LoadModeindx;

    private IAdService? Ads => Engine.TryGetService<IAdService>();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        if (!GameManager.Instance.Initialized)
        {
            GameQuillon_SaveLoad.LoadProgress();
            GameManager.Instance.Initialized = true;
        }
        foreach (var m in modesInfo)
        {
            if (m != null)
            {
                _motions.Add(m);
            }
        }
        var anim = vsPanelAnim?.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = true;
        }
        StartTask(IndianGame_FindingOpponent());
    }

    public IEnumerator IndianGame_FindingOpponent()
    {
        yield return Wait.Seconds(1);
        foreach (var s in opponentAvatars)
        {
            if (s != null)
            {
                avatarList.Add(s);
            }
        }
        // Entry 0 is never shown; with fewer than two pictures there is nothing to flicker.
        int index = avatarList.Count > 1 ? Engine.Random.Range(1, avatarList.Count) : 0;
        opponentSfx?.Play();
        bool first = true;
        while (true)
        {
            // The first pass adds no time, so the frame that ended the one-second wait doesn't
            // count towards the four seconds.
            if (!first)
            {
                ModefindDelay += Time.DeltaTime;
            }
            first = false;
            if (ModefindDelay < 4f)
            {
                // Both timers start at 0 and the test is strict, so the first portrait appears on
                // the second pass, then one about every 0.2 s. A slow frame still swaps only one.
                if (OpponentAvtar != null && ModefindDelay > ModenextDealy && avatarList.Count > 1)
                {
                    OpponentAvtar.Sprite = avatarList[index];
                    Engine.Prefs.SetInt("Opponent", 1);
                    // Written at each swap, so the last portrait shown is the one that stays
                    // stored. The index counts within avatarList, which leaves out null entries,
                    // and so can differ from the position in opponentAvatars.
                    Engine.Prefs.SetInt("OpponentAvatar", index);
                    index++;
                    if (index >= avatarList.Count)
                    {
                        // Wraps to 1 rather than 0, keeping entry 0 out of the cycle: four
                        // pictures run 1, 2, 3, 1.
                        index = 1;
                    }
                    ModenextDealy += 0.2f;
                }
                yield return null;
            }
            else
            {
                opponentSfx?.Stop();
                modePanel?.SetActive(true);
                var tween = modePanel?.GetComponent<Animator>();
                if (tween != null)
                {
                    tween.Enabled = true;
                }
                // Come from the banner: the event it offered is ready to start.
                if (GameManager.Instance.BannerMode is int offered && offered >= 0 && offered < modesInfo.Length)
                {
                    selectModeIndx(offered);
                }
                // Cleared even when the offered index was out of range, so a banner's offer is
                // used for one visit only.
                GameManager.Instance.BannerMode = null;
                yield return null;
                yield break;
            }
        }
    }

    public void selectModeIndx(int modeIndx)
    {
        LoadModeindx = modeIndx;
        // Stops at the shorter of the two arrays, so a child beyond the end of modesInfo is not
        // hidden here.
        for (int i = 0; i < modesInfo.Length && i < ModeChild.Length; i++)
        {
            ModeChild[i]?.SetActive(false);
        }
        if (modeIndx >= 0 && modeIndx < ModeChild.Length)
        {
            ModeChild[modeIndx]?.SetActive(true);
        }
        selectionSFX?.Play();
        string name = Enum.IsDefined((LoadLevel)modeIndx) ? ((LoadLevel)modeIndx).ToString() : "no such event";
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Event marked: {modeIndx} ({name})"));
    }

    public void StartGame()
    {
        // Checked here as well as in StartLoading, so a late press can't change loadLevel while
        // another exit is under way.
        if (_loading)
        {
            return;
        }
        loadingPanel?.SetActive(true);
        loadLevel = (LoadLevel)LoadModeindx;
        StartLoading(loadLevel.ToString(), 5f);
    }

    public void Menu() => StartLoading("MyMainMenu", 3f);

    public void BackFun()
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        loadingPanel?.SetActive(true);
        if (fillBar == null)
        {
            // With no bar there is no tween whose completion could load the scene, so it loads at
            // once.
            Engine.Scenes.LoadScene(1);
            return;
        }
        fillBar.FillAmount = 0;
        fillBar.FillTo(1f, 3f).SetEase(Ease.Linear).OnComplete(() => Engine.Scenes.LoadScene(1));
    }

    // One loading at a time: a second press would queue a second interstitial and scene load.
    private void StartLoading(string sceneName, float delay)
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        StartTask(Loading(sceneName, delay));
    }

    /// <summary>
    /// Doesn't check _loading itself; go through StartLoading to keep loads from overlapping.
    /// </summary>
    public IEnumerator Loading(string sceneName, float delay)
    {
        uiPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        Ads?.ShowMediumRectangle();
        float fill = 0;
        if (fillBar != null)
        {
            fillBar.FillAmount = 0;
        }
        while (fill < 1f)
        {
            // The bar takes delay seconds to fill: with 5 and a 0.02 s frame it grows by 0.004.
            // The 0.01 floor prevents division by zero.
            fill += Time.DeltaTime / Math.Max(0.01f, delay);
            if (fillBar != null)
            {
                fillBar.FillAmount = fill;
            }
            yield return null;
        }
        yield return Wait.Seconds(0.2);
        Ads?.ShowInterstitial();
        Engine.Scenes.LoadScene(sceneName);
        Ads?.HideMediumRectangle();
        yield return null;
    }
}
