using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>
/// The whole game on a headless host with flat art, started in the consent scene. A second host on the same
/// folder is the next launch: the process-wide records start over, the files stay.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly bool _ownsFolder;

    /// <summary>A promotion server that refuses at once, so tests never reach the internet.</summary>
    public static readonly PromoAddresses NoPromoServer = new("http://127.0.0.1:9/LinksForCustomAdSequence.json", "http://127.0.0.1:9/Icons/");

    public GameHost(string? folder = null, int seed = 7, double frameTime = 1.0 / 60.0, string start = "ConsentScene", bool autoplay = false,
        PromoAddresses? promo = null)
    {
        ResetProcessState();
        _ownsFolder = folder == null;
        Folder = folder ?? Directory.CreateTempSubdirectory("cd-menus-").FullName;
        SeedSoundCache(Folder);
        Host = new HeadlessHost(Folder, seed, frameTime);
        GameSetup.Install(Engine, new GameOptions { Headless = true, FastArt = true, Autoplay = autoplay, PromoFeed = promo ?? NoPromoServer });
        Engine.Scenes.LoadImmediately(start);
    }

    // Making the music takes seconds; every host starts from one made once per test run.
    private static readonly Lazy<string> WarmSounds = new(() =>
    {
        string dir = Directory.CreateTempSubdirectory("cd-sounds-").FullName;
        var log = new Logger();
        _ = new GameSounds(log, new DataFolder(dir, log)).Music;
        return Path.Combine(dir, "cache");
    });

    private static void SeedSoundCache(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(WarmSounds.Value, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(folder, "cache", Path.GetRelativePath(WarmSounds.Value, file));
            if (!File.Exists(to))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        }
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public World World => Host.World;
    public string Scene => Engine.Scenes.ActiveScene;
    public ScriptedAdService Ads => (ScriptedAdService)Engine.GetService<IAdService>();
    public string SavePath => Path.Combine(Folder, "SavedGame.json");

    public T Get<T>() where T : class => World.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public bool Shown(GameObject? go) => go?.ActiveInHierarchy == true;

    public bool Shown(Component? c) => c?.GameObject.ActiveInHierarchy == true;

    /// <summary>The handles the current scene's builder left on its canvas.</summary>
    public T Handles<T>() where T : Component => World.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in '{Scene}'.");

    public void Tap(GameObject go) => Host.Tap(go);

    public void Tap(Component c) => Host.Tap(c.GameObject);

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(double s) => Host.RunSeconds(s);

    public void Until(Func<bool> condition, double maxSeconds = 30) => Host.RunUntil(condition, maxSeconds);

    public void UntilScene(string scene, double maxSeconds = 30) => Host.RunUntil(() => Scene == scene, maxSeconds);

    /// <summary>Waits until the scene has the object on screen and it can take a tap, then taps it.</summary>
    public void TapWhenShown(Func<Component?> find, double maxSeconds = 30)
    {
        Until(() => Shown(find()), maxSeconds);
        Step();
        Tap(find()!);
    }

    public bool Logged(string text) => Host.LogLines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Consent accepted, splash waited out: the main menu is running.</summary>
    public void ToMainMenu()
    {
        if (Scene == "ConsentScene")
        {
            Step();
            if (Shown(Get<Kivo_ConsentScript>().dialog))
            {
                Tap(Handles<ConsentHandles>().Yes);
            }
        }
        UntilScene("MyMainMenu");
        Step();
    }

    /// <summary>The saved record as the file holds it.</summary>
    public SaveData ReadSave() => JsonRecord.Deserialize<SaveData>(File.ReadAllText(SavePath))!;

    /// <summary>The live records and the menu's and the music carrier's statics start over.</summary>
    public static void ResetProcessState()
    {
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        GameQuillon_MainMenu.instance = null;
        BgSoundController.ResetForTests();
        Kivo_CrossPromotion.ResetForTests();
        GamesInfo.ResetForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetProcessState();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
