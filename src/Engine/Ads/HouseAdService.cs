using System.Globalization;
using System.Numerics;
using System.Text;

namespace CatwalkDuel.Engine.Ads;

/// <summary>Which full-screen house ad is up.</summary>
public enum HouseAdKind
{
    None,
    Interstitial,
    AppOpen,
    Rewarded,
}

/// <summary>
/// The desktop ad service: house ads drawn by the engine from the game's creatives, no network.
/// While a full-screen ad is up the game gets no scene input and its audio is paused; the ad itself runs on real
/// time. A rewarded video also stops game time at once. An interstitial or app-open ad lets game time run until
/// the scene changes beneath it (the game asks for the next scene a moment after asking for the ad), and holds
/// the new scene from then on. The held values are restored when the ad closes.
/// Which unasked-for ads are shown at all is up to the <see cref="FullScreenAdPolicy"/>; a skipped request ends
/// at once, as an ad that is not filled does. Every full-screen request is logged in one line with its outcome.
/// </summary>
public sealed class HouseAdService : IAdService
{
    /// <summary>Seconds before an interstitial or app-open ad offers its close button.</summary>
    public const double CloseButtonDelay = 1.0;

    /// <summary>Length of the rewarded "video" in real seconds.</summary>
    public const double RewardedDuration = 5.0;

    /// <summary>How long the earned reward's line stays up before the rewarded ad closes by itself.</summary>
    public const double RewardMomentDuration = 1.2;

    public const double BannerRotateSeconds = 8.0;

    /// <summary>Placements in canvas draw space (y down, 1920 × 1080).</summary>
    public static readonly RectF BannerRect = new(480, 0, 960, 96);
    public static readonly RectF MediumRectangleRect = new(735, 689, 450, 375);
    public static readonly RectF CardRect = new(460, 130, 1000, 820);
    // Straddles the card's corner so it never covers the headline; at the default 1280 × 720 window it is
    // still about 70 pixels across.
    public static readonly RectF CloseRect = new(CardRect.XMax - 58, CardRect.Y - 46, 104, 104);
    /// <summary>The interstitial's and app-open ad's own button: it closes the ad and lets the player go on.</summary>
    public static readonly RectF ActionRect = new(CardRect.X + CardRect.Width / 2 - 150, CardRect.YMax - 100, 300, 70);

    private static readonly RectF Screen = new(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);

    private readonly GameEngine _engine;
    private readonly HouseAdCreatives _creatives;
    private readonly IReadOnlyList<HouseAdEvent> _events;
    private readonly CompositeFormat _countdown;
    private readonly bool _rewardedEnabled;
    private readonly FullScreenAdPolicy? _policy;
    private readonly Dictionary<string, Texture2D> _gradients = new(StringComparer.Ordinal);
    // Every event's gradient, a row each for the banner and a column each for the cards, made with the service: a
    // banner turning to an event it has not shown yet makes and uploads nothing.
    private readonly Texture2D _eventRows;
    private readonly Texture2D _eventColumns;
    // The renderer the events' lines were last measured with: all are measured at once, not one more at each turn.
    private ITextMeasurer? _measured;
    private readonly List<(Action<bool> Callback, bool Completed, long DueFrame)> _pending = new();
    private readonly Func<EventSystem, bool> _placementInput;
    private readonly Func<EventSystem, bool> _fullScreenInput;
    private readonly Action<RenderContext> _placementDraw;
    private readonly Action<RenderContext> _fullScreenDraw;

    private bool _initialized;
    private bool _placementPress;
    private bool _bannerPress;
    private RectF? _pressed;
    private bool _holdTime;
    private bool _timeHeld;
    private int _fullScreenCount;
    private int _eventIndex;
    private double _shownAt;
    private double _earnedAt;
    private Action<bool>? _rewardedCallback;

    private float _heldTimeScale;
    private bool _heldSceneInput;
    private bool _heldAudioPaused;

    /// <param name="creatives">What the ads show; checked here, so creatives that cannot be shown fail at start.</param>
    /// <param name="rewardedEnabled">False for "--ads off": every rewarded video is unavailable.</param>
    /// <param name="policy">Which interstitial and app-open ads to show; without one every request is shown.</param>
    public HouseAdService(GameEngine engine, HouseAdCreatives creatives, bool rewardedEnabled = true, FullScreenAdPolicy? policy = null)
    {
        ArgumentNullException.ThrowIfNull(creatives);
        _engine = engine;
        _countdown = creatives.Check();
        _creatives = creatives;
        // A copy, so the turns cannot shift under the service.
        _events = creatives.Events.ToArray();
        var gradients = _events.Select(e => (e.From, e.To)).ToArray();
        _eventRows = OverlayPainter.Strips(gradients, horizontal: true, "house-ad events|h");
        _eventColumns = OverlayPainter.Strips(gradients, horizontal: false, "house-ad events|v");
        _rewardedEnabled = rewardedEnabled;
        _policy = policy;
        _placementInput = PlacementInput;
        _fullScreenInput = FullScreenInput;
        _placementDraw = DrawPlacements;
        _fullScreenDraw = DrawFullScreen;
        // The house banner belongs to the screen that asked for it: a new scene starts without one, so it never
        // sits over a dressing screen's character or controls. A scene that wants it asks again when it starts.
        engine.Scenes.SceneLoaded += _ =>
        {
            BannerVisible = false;
            if (Current != HouseAdKind.None)
            {
                // The scene the player goes to next waits under the ad.
                _holdTime = true;
                Hold();
            }
        };
    }

    /// <summary>A tap on the banner, with the name of the event it shows: what its button offers is the game's to do.</summary>
    public event Action<string>? BannerPressed;

    /// <summary>The event the banner shows now (it turns to the next every <see cref="BannerRotateSeconds"/>).</summary>
    public string BannerEvent => BannerEventAt(_engine.Time.RealTime).Name;

    /// <summary>The events the house ads take turns to show, by name.</summary>
    public IReadOnlyList<string> EventNames => _events.Select(e => e.Name).ToArray();

    private HouseAdEvent BannerEventAt(double t) => _events[BannerIndexAt(t)];

    private int BannerIndexAt(double t) => (int)(t / BannerRotateSeconds) % _events.Count;

    public bool BannerVisible { get; private set; }
    public bool MediumRectangleVisible { get; private set; }
    public HouseAdKind Current { get; private set; }
    public bool IsFullScreenAdShowing => Current != HouseAdKind.None;

    /// <summary>True once the rewarded ad has run its full length.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>Whether the close button of the full-screen ad can be pressed now.</summary>
    public bool CloseButtonVisible => Current switch
    {
        HouseAdKind.Rewarded => true,
        HouseAdKind.None => false,
        _ => _engine.Time.RealTime - _shownAt >= CloseButtonDelay,
    };

    /// <summary>Seconds the current full-screen ad has been up (real time).</summary>
    public double ShownSeconds => Current == HouseAdKind.None ? 0 : _engine.Time.RealTime - _shownAt;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _engine.FrameHooks.Add(Tick);
        _engine.Events.Interceptors.Add(_placementInput);
        _engine.Overlays.Add(_placementDraw);
        _engine.Log.Info(_rewardedEnabled ? "House ads ready." : "House ads ready; rewarded videos are off.");
    }

    public void ShowBanner()
    {
        Initialize();
        BannerVisible = true;
    }

    public void HideBanner() => BannerVisible = false;

    public void ShowMediumRectangle()
    {
        Initialize();
        MediumRectangleVisible = true;
    }

    public void HideMediumRectangle() => MediumRectangleVisible = false;

    public void ShowInterstitial() => OpenUnasked(HouseAdKind.Interstitial);

    public void ShowAppOpenAd() => OpenUnasked(HouseAdKind.AppOpen);

    public bool IsRewardedVideoAvailable() => _rewardedEnabled;

    public void ShowRewardedVideo(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Initialize();
        if (!_rewardedEnabled)
        {
            LogOutcome(HouseAdKind.Rewarded, "unavailable");
            Defer(onComplete, false);
            return;
        }
        if (Current != HouseAdKind.None)
        {
            LogOutcome(HouseAdKind.Rewarded, "skipped (another ad is up)");
            Defer(onComplete, false);
            return;
        }
        Open(HouseAdKind.Rewarded);
        _rewardedCallback = onComplete;
    }

    private static string NameOf(HouseAdKind kind) => kind switch
    {
        HouseAdKind.Interstitial => "interstitial",
        HouseAdKind.AppOpen => "app-open",
        _ => "rewarded video",
    };

    private void LogOutcome(HouseAdKind kind, string outcome) => _engine.Log.Info($"Ad: {NameOf(kind)} {outcome}");

    /// <summary>An ad the game asks for on its own: shown only when nothing else is up and the policy agrees.</summary>
    private void OpenUnasked(HouseAdKind kind)
    {
        Initialize();
        string? skip = Current != HouseAdKind.None ? "another ad is up" : _policy?.SkipReason(_engine.Time.RealTime);
        if (skip != null)
        {
            LogOutcome(kind, $"skipped ({skip})");
            return;
        }
        Open(kind);
        LogOutcome(kind, "shown");
    }

    private void Open(HouseAdKind kind)
    {
        Current = kind;
        _shownAt = _engine.Time.RealTime;
        _policy?.Shown(_shownAt);
        _eventIndex = _fullScreenCount++ % _events.Count;
        RewardEarned = false;
        _pressed = null;
        _holdTime = kind == HouseAdKind.Rewarded;
        _timeHeld = false;
        _heldSceneInput = _engine.Events.SceneInputEnabled;
        _heldAudioPaused = _engine.Audio.Paused;
        Hold();
        // Goes before any other overlay's input so nothing under the ad reacts.
        _engine.Events.Interceptors.Insert(0, _fullScreenInput);
        _engine.Overlays.Add(_fullScreenDraw);
    }

    /// <summary>
    /// Keeps the game held. A scene that starts under the ad sets its own time scale or un-pauses audio;
    /// that becomes the value to restore, and the hold goes on.
    /// </summary>
    private void Hold()
    {
        var time = _engine.Time;
        if (_holdTime && time.TimeScale != 0f)
        {
            _heldTimeScale = time.TimeScale;
            time.TimeScale = 0f;
            _timeHeld = true;
        }
        if (_engine.Events.SceneInputEnabled)
        {
            _heldSceneInput = true;
            _engine.Events.SceneInputEnabled = false;
        }
        if (!_engine.Audio.Paused)
        {
            _heldAudioPaused = false;
            _engine.Audio.Paused = true;
        }
    }

    private void Close()
    {
        var kind = Current;
        Current = HouseAdKind.None;
        _engine.Events.Interceptors.Remove(_fullScreenInput);
        _engine.Overlays.Remove(_fullScreenDraw);
        if (_timeHeld)
        {
            _engine.Time.TimeScale = _heldTimeScale;
        }
        _engine.Events.SceneInputEnabled = _heldSceneInput;
        _engine.Audio.Paused = _heldAudioPaused;
        if (kind == HouseAdKind.Rewarded)
        {
            LogOutcome(kind, RewardEarned ? "watched to the end" : "closed early");
            if (_rewardedCallback is { } cb)
            {
                _rewardedCallback = null;
                Defer(cb, RewardEarned);
            }
        }
    }

    /// <summary>Callbacks run from the frame hook of a later frame, never from inside input routing.</summary>
    private void Defer(Action<bool> callback, bool completed) =>
        _pending.Add((callback, completed, _engine.Time.FrameCount + 1));

    private void Tick()
    {
        if (Current != HouseAdKind.None)
        {
            Hold();
            // Escape works like the close button. The game's own Escape handling has already passed this frame
            // over while its input was held, so the key does not also reach a dialog beneath.
            // Enter too, except on a rewarded video, where closing early gives up the reward.
            var keys = _engine.Platform.Input;
            if (CloseButtonVisible && (keys.KeyPressed(Key.Escape) || (Current != HouseAdKind.Rewarded && keys.KeyPressed(Key.Enter))))
            {
                Close();
            }
        }
        if (Current == HouseAdKind.Rewarded)
        {
            double now = _engine.Time.RealTime;
            if (!RewardEarned && now - _shownAt >= RewardedDuration)
            {
                RewardEarned = true;
                _earnedAt = now;
            }
            else if (RewardEarned && now - _earnedAt >= RewardMomentDuration)
            {
                Close();
            }
        }
        if (_pending.Count > 0)
        {
            RunDue();
        }
    }

    // Its own method: the lambdas' captured frame number would otherwise be allocated on every tick, queue or not.
    private void RunDue()
    {
        long frame = _engine.Time.FrameCount;
        var due = _pending.Where(p => p.DueFrame <= frame).ToArray();
        _pending.RemoveAll(p => p.DueFrame <= frame);
        foreach (var p in due)
        {
            AdCallbacks.Run(_engine, p.Callback, p.Completed);
        }
    }

    private bool PlacementInput(EventSystem es)
    {
        var p = es.PointerPosition;
        if (es.PointerPressedThisFrame)
        {
            // A press on a placement stays with it until release; a gesture that starts elsewhere may pass over it.
            _bannerPress = BannerVisible && BannerRect.Contains(p);
            _placementPress = _bannerPress || (MediumRectangleVisible && MediumRectangleRect.Contains(p));
        }
        if (!_placementPress)
        {
            return false;
        }
        if (!es.PointerDown)
        {
            _placementPress = false;
            if (_bannerPress && BannerVisible && BannerRect.Contains(p))
            {
                _bannerPress = false;
                BannerPressed?.Invoke(BannerEvent);
            }
        }
        return true;
    }

    private bool FullScreenInput(EventSystem es)
    {
        var p = es.PointerPosition;
        var target = CloseButtonVisible && CloseRect.Contains(p) ? CloseRect
            : Current != HouseAdKind.Rewarded && ActionRect.Contains(p) ? ActionRect
            : (RectF?)null;
        if (es.PointerPressedThisFrame)
        {
            _pressed = target;
        }
        else if (es.PointerReleasedThisFrame)
        {
            bool close = _pressed != null && _pressed == target;
            _pressed = null;
            if (close)
            {
                Close();
            }
        }
        return true;
    }

    // ---- drawing ----

    private void EventGradient(DrawList list, RectF r, Color c, int eventIndex, bool horizontal) =>
        OverlayPainter.StripRect(list, r, c, horizontal ? _eventRows : _eventColumns, eventIndex, horizontal);

    private void MeasureEvents(ITextMeasurer measurer)
    {
        if (ReferenceEquals(measurer, _measured))
        {
            return;
        }
        _measured = measurer;
        foreach (var e in _events)
        {
            measurer.MeasureText(e.Headline, 40, FontStyle.Bold);
            measurer.MeasureText(e.Tagline, 24, FontStyle.Regular);
        }
    }

    private Texture2D Gradient(string key, Color a, Color b, bool horizontal)
    {
        if (!_gradients.TryGetValue(key, out var tex))
        {
            tex = OverlayPainter.Gradient(a, b, horizontal, "house-ad " + key);
            _gradients[key] = tex;
        }
        return tex;
    }

    private const float TitleWidth = 880;

    private static readonly Color Ink = new(28, 18, 40, 200);
    private static readonly Color Gold = new(255, 205, 84);

    private void DrawPlacements(RenderContext ctx)
    {
        double t = _engine.Time.RealTime;
        int n = _events.Count;
        int rotation = (int)(t / BannerRotateSeconds);
        if (BannerVisible || MediumRectangleVisible)
        {
            MeasureEvents(ctx.Renderer);
        }
        if (BannerVisible)
        {
            DrawBanner(ctx, BannerIndexAt(t), t);
        }
        if (MediumRectangleVisible)
        {
            DrawMediumRectangle(ctx, (rotation + 3) % n, t);
        }
    }

    private void DrawBanner(RenderContext ctx, int index, double t)
    {
        var list = ctx.List;
        var r = BannerRect;
        var e = _events[index];
        OverlayPainter.Rect(list, new RectF(r.X - 3, r.Y, r.Width + 6, r.Height + 3), new Color(255, 255, 255, 170));
        EventGradient(list, r, Color.White, index, horizontal: true);
        OverlayPainter.Figure(list, new Vector2(r.X + 70, r.YMax - 4), r.Height * 0.92f, e.Gown, _creatives.Skin);
        OverlayPainter.Sparkle(list, new Vector2(r.X + 120, r.Y + 24), 12 + 4 * Twinkle(t, 0), new Color(255, 255, 255, 220));
        OverlayPainter.Text(ctx, e.Headline, r.X + r.Width / 2 + 10, r.Y + 10, 40, FontStyle.Bold, Color.White, Ink, r.Width - 360);
        OverlayPainter.Text(ctx, e.Tagline, r.X + r.Width / 2 + 10, r.Y + 58, 24, FontStyle.Regular, Color.White, Ink);
        DrawPill(ctx, new RectF(r.XMax - 150, r.Y + 28, 130, 40), _creatives.BannerAction, 24);
    }

    private void DrawMediumRectangle(RenderContext ctx, int index, double t)
    {
        var list = ctx.List;
        var r = MediumRectangleRect;
        var e = _events[index];
        OverlayPainter.Rect(list, new RectF(r.X - 6, r.Y - 6, r.Width + 12, r.Height + 12), new Color(20, 14, 30, 200));
        EventGradient(list, r, Color.White, index, horizontal: false);
        // A picture only: it shows while a loading bar fills, when a tap has nowhere to lead, so it offers no button.
        OverlayPainter.Spotlight(list, new Vector2(r.X + r.Width / 2, r.Y), new Vector2(r.X + r.Width / 2, r.YMax - 34), 120,
            new Color(255, 255, 255, 40));
        OverlayPainter.Figure(list, new Vector2(r.X + r.Width / 2, r.YMax - 30), 220, e.Gown, _creatives.Skin);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2(r.X + 60 + i * 110, r.Y + 120 + (i % 2) * 60);
            OverlayPainter.Sparkle(list, at, 8 + 6 * Twinkle(t, i), new Color(255, 255, 255, 200));
        }
        OverlayPainter.Text(ctx, e.Headline, r.X + r.Width / 2, r.Y + 14, 34, FontStyle.Bold, Color.White, Ink, r.Width - 30);
        OverlayPainter.Text(ctx, e.Tagline, r.X + r.Width / 2, r.Y + 56, 22, FontStyle.Regular, Color.White, Ink);
        OverlayPainter.Frame(list, r, 3, new Color(255, 255, 255, 230));
    }

    private void DrawFullScreen(RenderContext ctx)
    {
        var list = ctx.List;
        double t = _engine.Time.RealTime;
        double shown = t - _shownAt;
        // The backdrop fades in over a fifth of a second so the ad does not slam in.
        float fade = (float)Math.Clamp(shown / 0.2, 0, 1);
        OverlayPainter.Rect(list, Screen, new Color(8, 5, 14).WithAlpha(0.86f * fade));
        switch (Current)
        {
            case HouseAdKind.Interstitial:
                DrawInterstitial(ctx, _eventIndex, t);
                break;
            case HouseAdKind.AppOpen:
                DrawAppOpen(ctx, t);
                break;
            case HouseAdKind.Rewarded:
                DrawRewarded(ctx, t, shown);
                break;
        }
        if (CloseButtonVisible)
        {
            OverlayPainter.CloseButton(list, CloseRect, _pressed == CloseRect);
        }
    }

    // The card's soft edge; its backdrop is drawn over it.
    private static void DrawCardEdge(RenderContext ctx)
    {
        var r = CardRect;
        OverlayPainter.Rect(ctx.List, new RectF(r.X - 8, r.Y - 8, r.Width + 16, r.Height + 16), new Color(255, 255, 255, 60));
    }

    private void DrawInterstitial(RenderContext ctx, int index, double t)
    {
        var list = ctx.List;
        var e = _events[index];
        var r = CardRect;
        float cx = r.X + r.Width / 2;
        DrawCardEdge(ctx);
        EventGradient(list, r, Color.White, index, horizontal: false);
        // Runway floor in perspective.
        Span<Vector2> runway = stackalloc Vector2[]
        {
            new(cx - 90, r.Y + 430), new(cx + 90, r.Y + 430), new(cx + 330, r.YMax - 120), new(cx - 330, r.YMax - 120),
        };
        OverlayPainter.Poly(list, runway, new Color(255, 255, 255, 46));
        OverlayPainter.Spotlight(list, new Vector2(r.X + 120, r.Y), new Vector2(cx - 40, r.YMax - 170), 150, new Color(255, 255, 255, 34));
        OverlayPainter.Spotlight(list, new Vector2(r.XMax - 120, r.Y), new Vector2(cx + 40, r.YMax - 170), 150, new Color(255, 255, 255, 34));
        OverlayPainter.Figure(list, new Vector2(cx, r.YMax - 160), 420, e.Gown, _creatives.Skin);
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector2(r.X + 90 + i * 165, r.Y + 200 + (i % 3) * 70);
            OverlayPainter.Sparkle(list, at, 10 + 8 * Twinkle(t, i), new Color(255, 255, 255, 210));
        }
        OverlayPainter.Text(ctx, e.Headline, cx, r.Y + 40, 64, FontStyle.Bold, Color.White, Ink, TitleWidth);
        OverlayPainter.Text(ctx, e.Tagline, cx, r.Y + 120, 34, FontStyle.Regular, Color.White, Ink);
        DrawPill(ctx, ActionRect, _creatives.InterstitialAction, 34, _pressed == ActionRect);
    }

    private void DrawAppOpen(RenderContext ctx, double t)
    {
        var list = ctx.List;
        var r = CardRect;
        float cx = r.X + r.Width / 2;
        var w = _creatives.Welcome;
        DrawCardEdge(ctx);
        OverlayPainter.Rect(list, r, Color.White, Gradient("app-open", w.From, w.To, horizontal: false));
        // Two crossing beams over a stage, one contestant each side.
        OverlayPainter.Spotlight(list, new Vector2(r.X + 80, r.Y + 180), new Vector2(cx + 170, r.YMax - 150), 150, new Color(255, 214, 120, 40));
        OverlayPainter.Spotlight(list, new Vector2(r.XMax - 80, r.Y + 180), new Vector2(cx - 170, r.YMax - 150), 150, new Color(140, 200, 255, 40));
        OverlayPainter.Rect(list, new RectF(r.X + 60, r.YMax - 150, r.Width - 120, 24), new Color(255, 255, 255, 60));
        OverlayPainter.Figure(list, new Vector2(cx - 170, r.YMax - 150), 360, w.Left.Gown, w.Left.Skin);
        OverlayPainter.Figure(list, new Vector2(cx + 170, r.YMax - 150), 360, w.Right.Gown, w.Right.Skin);
        float pulse = 1f + 0.06f * Twinkle(t, 9);
        OverlayPainter.Ellipse(list, new Vector2(cx, r.YMax - 330), 62 * pulse, 62 * pulse, Gold);
        OverlayPainter.Text(ctx, w.Badge, cx, r.YMax - 358, 52, FontStyle.Bold, new Color(60, 24, 80));
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector2(r.X + 70 + i * 122, r.Y + 210 + (i % 2) * 50);
            OverlayPainter.Sparkle(list, at, 8 + 7 * Twinkle(t, i + 3), new Color(255, 240, 200, 210));
        }
        OverlayPainter.Text(ctx, w.Title, cx, r.Y + 40, 60, FontStyle.Bold, Color.White, Ink, TitleWidth);
        OverlayPainter.Text(ctx, w.Subtitle, cx, r.Y + 118, 34, FontStyle.Regular, new Color(255, 230, 250), Ink);
        DrawPill(ctx, ActionRect, w.Action, 34, _pressed == ActionRect);
    }

    private void DrawRewarded(RenderContext ctx, double t, double shown)
    {
        var list = ctx.List;
        var r = CardRect;
        float cx = r.X + r.Width / 2;
        // The "video": the gown changes through the events' colours while a shine sweeps across the card.
        int last = _events.Count - 1;
        double phase = shown / RewardedDuration * last;
        int a = Math.Min((int)phase, last);
        int b = Math.Min(a + 1, last);
        var ea = _events[a];
        var eb = _events[b];
        float k = (float)(phase - a);
        DrawCardEdge(ctx);
        EventGradient(list, r, Color.White, a, horizontal: false);
        EventGradient(list, r, Color.White.WithAlpha(k), b, horizontal: false);
        float sweep = (float)(shown % 1.6 / 1.6);
        float sx = r.X - 200 + sweep * (r.Width + 400);
        list.Quad(null, new Vector2(sx, r.Y), new Vector2(sx + 120, r.Y), new Vector2(sx - 80, r.YMax), new Vector2(sx - 200, r.YMax),
            Vector2.Zero, Vector2.One, new Color(255, 255, 255, 36), r);
        OverlayPainter.Spotlight(list, new Vector2(cx, r.Y + 150), new Vector2(cx, r.YMax - 210), 170, new Color(255, 255, 255, 38));
        float sway = MathF.Sin((float)shown * 2.4f) * 12f;
        OverlayPainter.Figure(list, new Vector2(cx + sway, r.YMax - 210), 390, Color.Lerp(ea.Gown, eb.Gown, k), _creatives.Skin);

        var bar = new RectF(r.X + 80, r.YMax - 130, r.Width - 160, 28);
        float progress = (float)Math.Clamp(shown / RewardedDuration, 0, 1);
        OverlayPainter.Rect(list, bar, new Color(20, 12, 32, 170));
        OverlayPainter.Rect(list, new RectF(bar.X, bar.Y, bar.Width * progress, bar.Height), Gold);
        OverlayPainter.Frame(list, bar, 2, new Color(255, 255, 255, 200));

        var lines = _creatives.Reward;
        if (RewardEarned)
        {
            float pop = (float)Math.Clamp((t - _earnedAt) / 0.25, 0, 1);
            for (int i = 0; i < 10; i++)
            {
                float ang = MathF.Tau * i / 10;
                var at = new Vector2(cx, r.Y + 330) + new Vector2(MathF.Cos(ang) * 260, MathF.Sin(ang) * 120) * pop;
                OverlayPainter.Sparkle(list, at, 18 * pop, Gold);
            }
            OverlayPainter.Text(ctx, lines.Earned, cx, r.Y + 290, 80 * (0.6f + 0.4f * pop), FontStyle.Bold, Gold, Ink);
            OverlayPainter.Text(ctx, lines.EarnedNote, cx, bar.YMax + 20, 32, FontStyle.Regular, Color.White, Ink);
        }
        else
        {
            int left = (int)Math.Ceiling(RewardedDuration - shown - 1e-9);
            OverlayPainter.Text(ctx, lines.Prompt, cx, r.Y + 40, 48, FontStyle.Bold, Color.White, Ink, TitleWidth);
            OverlayPainter.Text(ctx, string.Format(CultureInfo.InvariantCulture, _countdown, Math.Max(left, 1)), cx, bar.YMax + 20, 32, FontStyle.Regular, Color.White, Ink);
        }
    }

    private static void DrawPill(RenderContext ctx, RectF r, string text, float size, bool pressed = false)
    {
        var list = ctx.List;
        float rad = r.Height / 2;
        var fill = pressed ? new Color(232, 214, 236) : Color.White;
        OverlayPainter.Ellipse(list, new Vector2(r.X + rad, r.Y + rad), rad, rad, fill);
        OverlayPainter.Ellipse(list, new Vector2(r.XMax - rad, r.Y + rad), rad, rad, fill);
        OverlayPainter.Rect(list, new RectF(r.X + rad, r.Y, r.Width - 2 * rad, r.Height), fill);
        OverlayPainter.Text(ctx, text, r.X + r.Width / 2, r.Y + (r.Height - size * 1.2f) / 2, size, FontStyle.Bold, new Color(120, 30, 90));
    }

    /// <summary>0..1, a slow twinkle with a per-item offset.</summary>
    private static float Twinkle(double t, int i) => 0.5f + 0.5f * MathF.Sin((float)(t * 2.6 + i * 1.7));
}
