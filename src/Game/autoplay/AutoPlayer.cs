using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

/// <summary>
/// Plays the game as a player would, through the buttons on screen: accepts the consent, waits out the splash,
/// cleans and sometimes decorates the room, picks the seven events in turn, dresses, sometimes buys, takes a video
/// item, previews and photographs, submits, sometimes doubles the pay-out, and goes round again. It taps through
/// the engine's pointer when it owns one and only ever taps what is drawn and uncovered. A watchdog presses the
/// scene's way out when a scene has run too long.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    /// <summary>Real seconds in one scene before the watchdog steps in (a whole match takes about a minute).</summary>
    public const double StuckSeconds = 150;

    private static readonly string[] ModeNames = ModeCatalog.All.Select(t => t.Mode).ToArray();

    private readonly Queue<(Vector2 Point, bool Down)> _gesture = new();
    private Random _rng = new(1);
    private double _nextAt;
    private string _scene = "";
    private double _sceneSince;
    private int _watchdogStage;
    private int _modeTurn;

    // One scene visit's plan.
    private bool _decorateTried, _dailyTried, _menuTried, _photoTaken, _previewed, _doubleTried, _coinVideoTried, _counted;
    private int _dressTaps, _dressGoal, _categoryCursor, _itemsInCategory;

    /// <summary>Where taps go; null clicks the buttons directly (their click rules still apply).</summary>
    public IBotPointer? Pointer { get; set; }

    // Roads off the main one, each taught in its own file: a scene's one step of play, and its ways out for the watchdog.
    private readonly Dictionary<string, Func<bool>> _roads = new();
    private readonly Dictionary<string, Func<IEnumerable<Button?>>> _exits = new();

    public AutoPlayer()
    {
        TeachSideScreens();
        TeachChallenges();
        TeachLookbook();
    }

    /// <summary>Every scene loaded while the bot ran, in order (a scene loaded again counts again).</summary>
    public List<string> ScenesVisited { get; } = new();

    public int Taps { get; private set; }
    public int Matches { get; private set; }

    /// <summary>Finished matches by the scene they were played in, in the order the scenes were first played.</summary>
    public Dictionary<string, int> MatchesPerScene { get; } = new();
    public long CoinsEarned { get; private set; }
    public int Purchases { get; private set; }
    public int VideoItems { get; private set; }
    public int Photos { get; private set; }
    public int DoubleRewards { get; private set; }
    public int Decorations { get; private set; }
    public int WatchdogFirings { get; private set; }

    /// <summary>Puts a bot into the engine that stays across scene loads; taps go through the platform's pointer when it has one.</summary>
    public static AutoPlayer Attach(GameEngine engine)
    {
        var go = engine.World.Create("AutoPlayer");
        engine.World.DontDestroyOnLoad(go);
        var bot = go.AddComponent<AutoPlayer>();
        engine.Scenes.SceneLoaded += bot.ScenesVisited.Add;
        bot.Pointer = engine.Platform switch
        {
            IBotPointer p => p,
            HeadlessPlatform h => new HeadlessBotPointer(h.ScriptedInput),
            _ => null,
        };
        bot._rng = new Random(engine.Options.Seed ?? Environment.TickCount);
        engine.Log.Info(bot.Pointer != null ? "Autoplay on: taps go through the pointer." : "Autoplay on: buttons are clicked directly.");
        return bot;
    }

    /// <summary>The run in one line: the scenes visited and the matches played, each by name, then the tallies.</summary>
    public string Summary()
    {
        var scenes = ScenesVisited.CountBy(s => s).Select(p => $"{p.Key} {p.Value}");
        var matches = MatchesPerScene.Select(p => $"{p.Key} {p.Value}");
        return string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {ScenesVisited.Count} scenes visited ({string.Join(", ", scenes)}); {Matches} matches played ({string.Join(", ", matches)}); " +
            $"{CoinsEarned} coins earned; {Purchases} purchases, {VideoItems} video items, {Photos} photos, {LooksSaved} looks saved, {TryOns} try-ons, {DoubleRewards} double rewards, " +
            $"{Decorations} decorations; {Challenges.Summary()}; {Taps} taps; watchdog {WatchdogFirings}.");
    }

    protected override void Update()
    {
        double now = Time.RealTime;
        string scene = Engine.Scenes.ActiveScene;
        if (scene != _scene)
        {
            Enter(scene, now);
        }
        // A gesture plays out one pointer state per frame; the engine reads it at the start of the next frame.
        if (_gesture.Count > 0)
        {
            var (point, down) = _gesture.Dequeue();
            Pointer!.Set(Engine, point, down);
            return;
        }
        if (now < _nextAt)
        {
            return;
        }
        if (now - _sceneSince > StuckSeconds + _watchdogStage * 30)
        {
            Watchdog(now);
            return;
        }
        bool acted = HandleFullScreenAd() ?? scene switch
        {
            "ConsentScene" => Tap(Handles<ConsentHandles>()?.Yes),
            "MySplashScreen" => false,
            "MyMainMenu" => MainMenu(),
            "MyLevelSelection" => Search(),
            _ when _roads.TryGetValue(scene, out var road) => road(),
            _ => World().FindFirst<ModeController>() is { } mode && Mode(mode),
        };
        // Human pacing: a few actions a second; look again soon when there was nothing to do.
        _nextAt = now + (acted ? 0.35 + _rng.NextDouble() * 0.6 : 0.1);
    }

    private World World() => Engine.World;

    private void Enter(string scene, double now)
    {
        _scene = scene;
        _sceneSince = now;
        _watchdogStage = 0;
        _gesture.Clear();
        Challenges.Enter(scene);
        _decorateTried = _dailyTried = _menuTried = _photoTaken = _previewed = _doubleTried = _coinVideoTried = _counted = false;
        _dressTaps = 0;
        _dressGoal = 6 + _rng.Next(10);
        _categoryCursor = -1;
        _itemsInCategory = 0;
        // A moment to look at the new screen.
        _nextAt = now + 0.6;
    }

    // ---- what is on screen ----

    internal bool Shown(GameObject? go) => go?.ActiveInHierarchy == true;

    internal bool Shown(Component? c) => c?.GameObject.ActiveInHierarchy == true;

    /// <summary>The handles the current scene's builder left on its canvas, if it is that scene.</summary>
    internal T? Handles<T>() where T : class => World().FindFirst<T>();

    /// <summary>A point where a tap reaches the object: drawn last frame, uncovered, and clear of ad placements.</summary>
    private bool TapPoint(GameObject go, out Vector2 point)
    {
        point = default;
        if (!go.ActiveInHierarchy || go.GetComponent<Button>() is { Interactable: false })
        {
            return false;
        }
        if (Engine.ScreenQuadOf(go) is not { } quad)
        {
            return false;
        }
        var house = Engine.TryGetService<IAdService>() as HouseAdService;
        ReadOnlySpan<(float U, float V)> spots = [(0.5f, 0.5f), (0.3f, 0.3f), (0.7f, 0.7f), (0.3f, 0.7f), (0.7f, 0.3f)];
        foreach (var (u, v) in spots)
        {
            var p = quad.Lerp(u, v);
            var hit = Engine.RaycastCanvas(p);
            if (hit == null || !(hit == go || IsUnder(hit, go)))
            {
                continue;
            }
            if (house != null && ((house.BannerVisible && HouseAdService.BannerRect.Contains(p))
                || (house.MediumRectangleVisible && HouseAdService.MediumRectangleRect.Contains(p))))
            {
                continue;
            }
            point = p;
            return true;
        }
        return false;
    }

    private static bool IsUnder(GameObject child, GameObject ancestor)
    {
        for (var t = child.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private bool CanTap(GameObject? go) => go != null && TapPoint(go, out _);

    internal bool Tap(GameObject? go)
    {
        if (go == null || !TapPoint(go, out var point))
        {
            return false;
        }
        Taps++;
        if (Pointer == null)
        {
            go.GetComponent<Button>()?.Click();
            return true;
        }
        Pointer.Set(Engine, point, true);
        _gesture.Enqueue((point, false));
        return true;
    }

    internal bool Tap(Component? c) => Tap(c?.GameObject);

    /// <summary>Picks up an object and carries it to a canvas point, as a finger would.</summary>
    internal bool DragTo(GameObject go, Vector2 to)
    {
        if (Pointer == null || !TapPoint(go, out var from))
        {
            return false;
        }
        Taps++;
        Pointer.Set(Engine, from, true);
        const int steps = 14;
        for (int i = 1; i <= steps; i++)
        {
            _gesture.Enqueue((Vector2.Lerp(from, to, i / (float)steps), true));
        }
        // A moment over the drop area before letting go.
        _gesture.Enqueue((to, true));
        _gesture.Enqueue((to, false));
        return true;
    }

    /// <summary>A slow finger drag, for lists longer than their window.</summary>
    private bool Swipe(GameObject area, Vector2 by)
    {
        // The list's window is what gets drawn and hit; its root has no picture of its own.
        if (Pointer == null || !TapPoint(area.Find("Viewport") ?? area, out var from))
        {
            return false;
        }
        Pointer.Set(Engine, from, true);
        const int steps = 12;
        for (int i = 1; i <= steps; i++)
        {
            _gesture.Enqueue((from + by * (i / (float)steps), true));
        }
        _gesture.Enqueue((from + by, false));
        return true;
    }

    internal bool Chance(double p) => _rng.NextDouble() < p;

    // ---- full-screen ads ----

    /// <summary>Null when no full-screen ad is up; otherwise whether the bot acted on it.</summary>
    private bool? HandleFullScreenAd()
    {
        var ads = Engine.TryGetService<IAdService>();
        if (ads == null || !ads.IsFullScreenAdShowing)
        {
            return null;
        }
        // A rewarded video is watched to the end; other ads are closed once their close button has been up a moment.
        if (ads is HouseAdService house && house.Current != HouseAdKind.Rewarded && house.CloseButtonVisible
            && house.ShownSeconds > HouseAdService.CloseButtonDelay + 0.5 + _rng.NextDouble() && Pointer != null)
        {
            var r = HouseAdService.CloseRect;
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            Taps++;
            Pointer.Set(Engine, centre, true);
            _gesture.Enqueue((centre, false));
            return true;
        }
        return false;
    }

    // ---- watchdog ----

    private void Watchdog(double now)
    {
        WatchdogFirings++;
        _watchdogStage++;
        var ways = WaysOut().Where(w => w != null).Select(w => w!).ToList();
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Autoplay: no way on from '{_scene}' for {now - _sceneSince:0} s; pressing its way out."));
        _gesture.Clear();
        Pointer?.Set(Engine, Vector2.Zero, false);
        if (_watchdogStage <= 2)
        {
            foreach (var way in ways)
            {
                if (Tap(way))
                {
                    return;
                }
            }
            // Covered or out of reach: press it the way a keyboard shortcut would.
            foreach (var way in ways)
            {
                if (way.GetComponent<Button>() is { } b && b.GameObject.ActiveInHierarchy)
                {
                    b.Click();
                    return;
                }
            }
        }
        // Nothing answers: leave for the search by force.
        Engine.Scenes.LoadScene(Scenes.MyLevelSelection.ToString());
    }

    /// <summary>The current scene's ways out, best first.</summary>
    private IEnumerable<GameObject?> WaysOut()
    {
        if (_exits.TryGetValue(_scene, out var exits))
        {
            return exits().Select(b => b?.GameObject);
        }
        return _scene switch
        {
            "ConsentScene" => [Handles<ConsentHandles>()?.Yes.GameObject],
            "MyMainMenu" => [World().FindFirst<GameQuillon_MainMenu>()?.menu_UI.newGameBtn?.GameObject],
            "MyLevelSelection" => [Handles<OpponentSearchHandles>()?.StartButton.GameObject, Handles<OpponentSearchHandles>()?.Back.GameObject],
            _ => [Handles<ModeHandles>()?.ResultNext.GameObject, Handles<ModeHandles>()?.Back.GameObject],
        };
    }
}
