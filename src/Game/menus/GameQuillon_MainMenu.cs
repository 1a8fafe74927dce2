/*
 * Runs the main menu around preference keys that record how far the room has come. Buttons only
 * write those keys; Update calls RefreshRoom each frame, which reads them back and shows the
 * matching objects, so a change appears without further signalling. Start restores time and audio
 * and loads the save if nothing has yet. Play, from the button or the banner, passes one guard and
 * runs LoadScene, which fills the bar before changing scene. Stars are spent through check_Star,
 * and ResetSaveData wipes the save record.
 */
using System.Collections;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The main menu: the room to clean and decorate, play, settings and the side buttons.</summary>
public sealed class GameQuillon_MainMenu : Component
{
    /// <summary>
    /// Set in Start, so it is still null, or an earlier menu, while this one's Awake phase runs.
    /// </summary>
    public static GameQuillon_MainMenu? instance;

    public MainMenu_UI menu_UI = new();
    public Settings_Props settingsProps = new();
    public Scenes NextScene = Scenes.MyLevelSelection;
    public float loadTime = 4f;

    public string StoreAddress = "https://www.example.com/store/apps/";
    public string PackageId = "com.example.catwalkduel";
    public string DeveloperPage = "https://www.example.com/store/developer/catwalk-duel";
    public string PrivacyPolicyAddress = "https://www.example.com/catwalk-duel/privacy";

    /// <summary>
    /// Set by PlayBtn and not cleared again in this class, so one menu starts LoadScene from Play
    /// only once.
    /// </summary>
    private bool _loading;

    private IAdService? Ads => Engine.TryGetService<IAdService>();

    protected override void Start()
    {
        Ads?.ShowBanner();
        instance = this;
        // A scene left while paused or muted could otherwise hand over a stopped clock, and the
        // loading bar, which adds up delta time, would stand still.
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        // The flag lives on GameManager and is shared with the other screens that load the save,
        // so whichever opens first reads it and later ones keep the live values.
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        Engine.MultiTouchEnabled = false;
    }

    protected override void OnDestroy()
    {
        // A newer menu may already have put itself here; only the current holder clears the
        // reference.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update() => RefreshRoom();

    /// <summary>Applies the room's preference keys; a key counts only when it reads exactly 1.</summary>
    public void RefreshRoom()
    {
        var p = Engine.Prefs;
        var ui = menu_UI;
        if (p.GetInt("RoomClean") == 1)
        {
            ui.dirtyRoom?.SetActive(false);
        }
        // Must come before the Bed step: both place the model, and when both keys are 1 the later
        // position (300, -300) wins over (-50, -150).
        if (p.GetInt("ModelArrive") == 1)
        {
            var anim = ui.ModelandPrompt?.GetComponent<Animator>();
            if (anim != null)
            {
                anim.Enabled = false;
            }
            if (ui.model != null)
            {
                ui.model.Transform.LocalPosition = new Vector3(-50, -150, 0);
                ui.model.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
                if (ui.model.Transform.ChildCount > 0)
                {
                    ui.model.Transform.GetChild(0).GameObject.SetActive(false);
                }
            }
            ui.taskBtn?.GameObject.SetActive(true);
            // BannerPlay takes this button being active as the sign that play is open.
            ui.newGameBtn?.GameObject.SetActive(true);
        }
        if (p.GetInt("Bed") == 1)
        {
            if (ui.model != null)
            {
                ui.model.Transform.LocalPosition = new Vector3(300, -300, 0);
                ui.model.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            }
            ShowVariant(ui.Beds, p.GetInt("ManageBed"));
        }
        if (p.GetInt("Rugs") == 1)
        {
            ShowVariant(ui.Rugs, p.GetInt("ManageRugs"));
        }
        if (p.GetInt("Windows") == 1)
        {
            ShowVariant(ui.Windows, p.GetInt("ManageWindow"));
        }
        if (p.GetInt("Walls") == 1)
        {
            ShowVariant(ui.Walls, p.GetInt("ManageWalls"));
        }
        if (p.GetInt("WallDec") == 1)
        {
            ShowVariant(ui.Walldecoration, p.GetInt("ManageWallDec"));
        }
        if (p.GetInt("Sofa") == 1)
        {
            ShowVariant(ui.Sofas, p.GetInt("ManageSofa"));
        }
        // Key spellings are irregular (lower-case "curtains", singular "ManageWindow" beside
        // "Windows"). They must match the setters below exactly, and renaming one would lose
        // choices already stored.
        if (p.GetInt("curtains") == 1)
        {
            ShowVariant(ui.Curtain, p.GetInt("ManageCurtain"));
        }
    }

    // Showing a variant hides the others of its category, so a changed choice never shows two beds.
    private void ShowVariant(GameObject?[] variants, int index)
    {
        // An index outside the array changes nothing, so whatever variant was showing stays.
        if (index < 0 || index >= variants.Length)
        {
            return;
        }
        for (int i = 0; i < variants.Length; i++)
        {
            // This runs every frame, so only variants that are still active are switched off.
            if (i != index && variants[i] != null && variants[i]!.ActiveSelf)
            {
                variants[i]!.SetActive(false);
            }
        }
        variants[index]?.SetActive(true);
    }

    /// <summary>
    /// Opens the panel at the price of one star. With 1 star the panel opens and 0 remain; the next
    /// call shows the not-enough panel and spends nothing.
    /// </summary>
    public void check_Star(GameObject panel)
    {
        menu_UI.starSlot?.SetActive(true);
        if (SaveData.Instance.Star <= 0)
        {
            menu_UI.notEnoughStarsPanel?.SetActive(true);
            return;
        }
        menu_UI.starAnim?.SetActive(true);
        StartTask(HideTasks());
        SaveData.Instance.Star -= 1;
        panel.SetActive(true);
    }

    /// <summary>
    /// Keeps the task list up for two seconds after the star is spent, then hides it.
    /// </summary>
    private IEnumerator HideTasks()
    {
        yield return Wait.Seconds(2);
        menu_UI.TaskManager?.SetActive(false);
    }

    /// <summary>
    /// Only starts the animation; RefreshRoom hides the dirty room once "RoomClean" reads 1.
    /// </summary>
    public void Clean_Room()
    {
        var anim = menu_UI.dirtyRoom?.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = true;
        }
    }

    /// <summary>
    /// These seven mark a category as owned. RefreshRoom ignores the category's chosen variant
    /// until its key here is 1.
    /// </summary>
    public void BedPlayerPref() => Engine.Prefs.SetInt("Bed", 1);
    public void RugsPlayerPref() => Engine.Prefs.SetInt("Rugs", 1);
    public void windowsPlayerPref() => Engine.Prefs.SetInt("Windows", 1);
    public void wallsPlayerPref() => Engine.Prefs.SetInt("Walls", 1);
    public void wallDecPlayerPref() => Engine.Prefs.SetInt("WallDec", 1);
    public void sofaPlayerPref() => Engine.Prefs.SetInt("Sofa", 1);
    public void curtainPlayerPref() => Engine.Prefs.SetInt("curtains", 1);

    /// <summary>
    /// These store which variant to show, as a zero-based index into the matching menu_UI array;
    /// the index is range-checked on reading, not here.
    /// </summary>
    public void ManageBed(int i) => Engine.Prefs.SetInt("ManageBed", i);
    public void ManageRugs(int i) => Engine.Prefs.SetInt("ManageRugs", i);
    public void ManageWindows(int i) => Engine.Prefs.SetInt("ManageWindow", i);
    public void ManageWall(int i) => Engine.Prefs.SetInt("ManageWalls", i);
    public void ManageWallDec(int i) => Engine.Prefs.SetInt("ManageWallDec", i);
    public void ManageSofa(int i) => Engine.Prefs.SetInt("ManageSofa", i);
    public void ManageCurtain(int i) => Engine.Prefs.SetInt("ManageCurtain", i);

    public void PlayBtn()
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        StartTask(LoadScene());
    }

    /// <summary>
    /// The house banner's "Play": the menu's own play once the player can see its Play button; before the room
    /// is tidied it says what comes first rather than skip the tidy-up. The event the banner showed
    /// (<paramref name="mode"/>, a search number) is the one marked once the opponent is found.
    /// </summary>
    public void BannerPlay(int? mode = null)
    {
        // Leaving before BannerMode is touched keeps a second tap during loading from changing the
        // event already chosen.
        if (_loading)
        {
            return;
        }
        if (menu_UI.newGameBtn is { IsActiveAndEnabled: true })
        {
            // Stored before the load starts so it outlives this scene's menu; a null mode also
            // clears one left from an earlier banner.
            GameManager.Instance.BannerMode = mode;
            PlayBtn();
        }
        else
        {
            Toast.Show(Engine, "Help tidy up the room first, then the runway is yours!");
        }
    }

    public IEnumerator LoadScene()
    {
        menu_UI.uiPanel?.SetActive(false);
        var bar = menu_UI.fillBar;
        if (bar != null)
        {
            bar.FillAmount = 0;
        }
        menu_UI.LoadingPanel?.SetActive(true);
        Ads?.ShowMediumRectangle();
        float fill = 0;
        // The floor avoids dividing by zero. With loadTime 4 and 0.02 s frames the bar gains 0.005
        // a frame, about 200 frames in all.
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
        Engine.Scenes.LoadScene("MyLevelSelection");
        Ads?.HideMediumRectangle();
    }

    /// <summary>
    /// Plain concatenation, so StoreAddress has to end with its slash.
    /// </summary>
    public void RateUs() => Links.Open(Engine, StoreAddress + PackageId);

    public void MoreFunBtn() => Links.Open(Engine, DeveloperPage);

    public void privacypolicy() => Links.Open(Engine, PrivacyPolicyAddress);

    public void Exit() => Engine.Quit();

    /// <summary>Asks before wiping progress.</summary>
    public void AskReset() => menu_UI.ResetDialogue?.SetActive(true);

    /// <summary>Puts the live record back to a new player's values and rewrites the file; the room keys stay.</summary>
    public void ResetSaveData()
    {
        menu_UI.ResetDialogue?.SetActive(false);
        // The file goes first and the live record is reset next, so the final LoadProgress cannot
        // bring the old values back. The room keys survive because they are kept in Engine.Prefs.
        GameQuillon_SaveLoad.DeleteProgress();
        SaveData.Instance.ResetToNew();
        GameQuillon_SaveLoad.LoadProgress();
        Log.Info("Progress reset to a new player's.");
    }

    public void UpdateStatus()
    {
    }

    public void Loading(string sceneName)
    {
        StartTask(Load());
        Engine.Scenes.LoadScene(sceneName);
    }

    /// <summary>
    /// Fills the bar over about two seconds of delta time and loads nothing itself; the scene
    /// change is requested by Loading.
    /// </summary>
    public IEnumerator Load()
    {
        menu_UI.LoadingPanel?.SetActive(true);
        var bar = menu_UI.fillBar;
        float fill = 0;
        if (bar != null)
        {
            bar.FillAmount = 0;
        }
        while (fill < 1f)
        {
            fill += Time.DeltaTime / 2f;
            if (bar != null)
            {
                bar.FillAmount = fill;
            }
            yield return null;
        }
    }
}
