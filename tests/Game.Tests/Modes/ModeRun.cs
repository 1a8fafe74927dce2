using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>
/// One mode scene on a headless host with fast art, a fresh data folder and fresh process-wide records.
/// Tests drive it through its real buttons; the helpers only find those buttons.
/// </summary>
public sealed class ModeRun : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public static readonly TheoryData<string> Modes = new(ModeCatalog.All.Select(t => t.Mode));

    private bool _ownsDir;

    /// <param name="before">Runs on the fresh save before the scene loads (a save made by an earlier version, say).</param>
    /// <param name="frameTime">Longer frames for tests that only wait through the show and check waits of half a second or more.</param>
    public ModeRun(string mode, int seed = 1, string? dir = null, Action<SaveData>? before = null, double frameTime = Frame)
    {
        _ownsDir = dir == null;
        Dir = dir ?? Directory.CreateTempSubdirectory("cd-mode-").FullName;
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        Host = new HeadlessHost(Dir, seed, frameTime);
        GameSetup.Install(Host.Engine, new GameOptions { Headless = true, FastArt = true });
        Engine.Data.FlushToDisk = false;
        Engine.Data.BeforeCommit = temp =>
        {
            if (Path.GetFileName(temp).StartsWith("." + GameQuillon_SaveLoad.FileName + ".", StringComparison.Ordinal))
            {
                Saves++;
            }
        };
        before?.Invoke(SaveData.Instance);
        Mode = mode;
        Host.Engine.Scenes.LoadImmediately(mode);
        C = Host.World.FindFirst<ModeController>() ?? throw new InvalidOperationException($"No controller in '{mode}'.");
        Handles = Host.World.FindFirst<ModeHandles>() ?? throw new InvalidOperationException($"No handles in '{mode}'.");
    }

    public string Mode { get; }
    public double FrameTime => Host.Platform.FrameTime;
    public string Dir { get; }
    public HeadlessHost Host { get; }
    public ModeController C { get; }
    public ModeUI UI => C.UI;

    /// <summary>What the builder hands out beside the holder.</summary>
    public ModeHandles Handles { get; }
    public CategoryTable Table => C.Table;
    public GameEngine Engine => Host.Engine;
    public ScriptedAdService Ads => (ScriptedAdService)Engine.GetService<IAdService>();
    public static SaveData Save => SaveData.Instance;
    public string SavePath => Path.Combine(Dir, GameQuillon_SaveLoad.FileName);

    /// <summary>Sound clip names played so far.</summary>
    public List<string> Played => Host.Platform.SilentAudio.Played;

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(double s) => Host.RunSeconds(s);

    public void RunUntil(Func<bool> cond, double max = 60) => Host.RunUntil(cond, max);

    /// <summary>Taps Play on the start panel and waits until the character has slid in and the lists are built.</summary>
    public void StartPlaying()
    {
        Host.Tap(Handles.Play.GameObject);
        RunUntil(() => C.BuildDone && UI.AllScrollers!.ActiveInHierarchy && UI.PlayerCharacter!.Transform.LocalPosition == SlideInEnd);
        Step();
    }

    public void Submit() => Host.Tap(UI.submitButton!);

    /// <summary>Runs the countdown and the judging show until the level-complete panel is up.</summary>
    public void RunToLevelComplete() => RunUntil(() => UI.levelComplete!.ActiveSelf, 40);

    /// <summary>Puts on the first earrings (an open item), which is worth five points in the judgement.</summary>
    public void WearEarrings()
    {
        OpenCategory("Earrings");
        TapItem("Earrings", 0);
    }

    public CategoryRow Row(string category) => Table.ByCategory(category) ?? throw new ArgumentException(category);

    public GameObject CategoryButton(string category) => UI.categoryButtons[Row(category).ButtonIndex];

    public void OpenCategory(string category) =>
        TapInList(CategoryButton(category).GetComponentInParent<ScrollRect>()!, CategoryButton(category));

    public ItemInfo Item(string category, int i) => C.ButtonList(Row(category))[i];

    public List<bool> Locks(string category) => C.LockList(Row(category));

    /// <summary>Taps item i of the open list, scrolling it into view first.</summary>
    public void TapItem(string category, int i) =>
        TapInList(C.Scroller(Row(category))!.GetComponent<ScrollRect>()!, Item(category, i).itemBtn!.GameObject);

    /// <summary>Scrolls a list from its top until the target can be hit at its centre, then taps it.</summary>
    public void TapInList(ScrollRect scroll, GameObject target)
    {
        for (int k = 0; k <= 10; k++)
        {
            scroll.StopMovement();
            scroll.VerticalNormalizedPosition = 1f - k / 10f;
            Step();
            var quad = Engine.ScreenQuadOf(target);
            var hit = quad == null ? null : Engine.RaycastCanvas(quad.Value.Lerp(0.5f, 0.5f));
            if (hit != null && IsAtOrUnder(hit, target))
            {
                break;
            }
        }
        Host.Tap(target);
    }

    private static bool IsAtOrUnder(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == target)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Index of the first item of a category that is locked with the given way of unlocking.</summary>
    public int FirstLocked(string category, Func<ItemInfo, bool> way) =>
        C.ButtonList(Row(category)).FindIndex(it => it.isLocked && way(it));

    public GameSounds Sounds => Engine.GetService<GameContent>().Sounds;

    /// <summary>How often a clip has been played so far.</summary>
    public int PlayedCount(AudioClip clip) => Played.Count(n => n == clip.Name);

    /// <summary>The next launch on the same folder: this host ends, the new run owns the folder.</summary>
    public ModeRun Relaunch(string? mode = null)
    {
        bool owns = _ownsDir;
        _ownsDir = false;
        Dispose();
        var next = new ModeRun(mode ?? Mode, dir: Dir);
        next._ownsDir = owns;
        return next;
    }

    /// <summary>Writes of the save file since the host was made.</summary>
    public int Saves { get; private set; }

    public static readonly System.Numerics.Vector3 SlideInEnd = new(50, -50, 300);

    public void Dispose()
    {
        Host.Dispose();
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        if (_ownsDir)
        {
            try
            {
                Directory.Delete(Dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
