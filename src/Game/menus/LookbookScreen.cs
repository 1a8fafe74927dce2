using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game;

/// <summary>
/// The lookbook screen: two tabs of look cards (the looks the player saved, and her finished matches), "Wear again"
/// on each, and "Delete", which asks first. The cards follow the lookbook: a change anywhere redraws the tab shown.
/// </summary>
public sealed class LookbookScreen : Component
{
    public const string SceneName = "Lookbook";

    public const string NoSavedLooks = "No saved looks yet — press Save look in the preview";
    public const string NoMatches = "No matches yet — finish a show and it will be kept here";

    public enum Tab
    {
        MyLooks,
        History,
    }

    private readonly List<LookCard> _cards = new();
    private readonly Dictionary<string, Sprite?> _photos = new(StringComparer.Ordinal);
    private readonly Queue<(string Path, Image Target, GameObject Portrait)> _photoQueue = new();
    private (string Path, Task<(byte[]? Pixels, string? Error)> Task)? _decoding;
    private Lookbook? _book;
    private Look? _toDelete;

    /// <summary>Builds one card under the list; the scene's builder hands it in.</summary>
    public Func<Transform, Look, LookCard>? CardFactory { get; set; }

    public Transform? List { get; set; }
    public ScrollRect? Scroll { get; set; }
    public GameObject? EmptyNote { get; set; }
    public Label? EmptyText { get; set; }

    /// <summary>The tabs' buttons and their pictures (lit for the tab shown).</summary>
    public Button? MyLooksTab { get; set; }
    public Button? HistoryTab { get; set; }
    public Sprite? TabOn { get; set; }
    public Sprite? TabOff { get; set; }

    /// <summary>The "Delete this look?" dialog.</summary>
    public GameObject? ConfirmDelete { get; set; }

    public Tab Shown { get; private set; } = Tab.MyLooks;

    /// <summary>The cards of the tab shown, in the lookbook's order (newest first).</summary>
    public IReadOnlyList<LookCard> Cards => _cards;

    /// <summary>The look the open dialog asks about.</summary>
    public Look? AskingAbout => _toDelete;

    /// <summary>Thumbnail side in pixels: the card's picture window.</summary>
    public int PhotoSize { get; set; } = 300;

    protected override void Start()
    {
        _book = Engine.TryGetService<Lookbook>();
        if (_book != null)
        {
            _book.Changed += Refresh;
        }
        Show(Shown);
    }

    protected override void OnDestroy()
    {
        if (_book != null)
        {
            _book.Changed -= Refresh;
        }
    }

    public void Show(Tab tab)
    {
        Shown = tab;
        SetLit(MyLooksTab, tab == Tab.MyLooks);
        SetLit(HistoryTab, tab == Tab.History);
        Refresh();
        if (Scroll != null)
        {
            Scroll.VerticalNormalizedPosition = 1;
        }
    }

    public void ShowMyLooks() => Show(Tab.MyLooks);

    public void ShowHistory() => Show(Tab.History);

    private void SetLit(Button? tab, bool lit)
    {
        var image = tab?.GameObject.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = lit ? TabOn : TabOff;
        }
    }

    /// <summary>Rebuilds the cards of the tab shown from the lookbook.</summary>
    public void Refresh()
    {
        foreach (var card in _cards)
        {
            card.Root.SetActive(false);
            card.Root.Destroy();
        }
        _cards.Clear();
        _photoQueue.Clear();
        IReadOnlyList<Look> looks = _book == null ? [] : Shown == Tab.MyLooks ? _book.Saved : _book.History;
        if (List != null && CardFactory != null)
        {
            foreach (var look in looks)
            {
                var card = CardFactory(List, look);
                _cards.Add(card);
                if (look.Photo != null)
                {
                    QueuePhoto(look.Photo, card);
                }
            }
        }
        EmptyNote?.SetActive(looks.Count == 0);
        if (EmptyText != null)
        {
            EmptyText.Text = Shown == Tab.MyLooks ? NoSavedLooks : NoMatches;
        }
    }

    // ---- photos: read off the main thread one at a time, a missing or broken one leaves the portrait ----

    private void QueuePhoto(string path, LookCard card)
    {
        if (_photos.TryGetValue(path, out var known))
        {
            ShowPhoto(card.Photo, card.Portrait, known);
            return;
        }
        _photoQueue.Enqueue((path, card.Photo, card.Portrait));
    }

    protected override void Update()
    {
        if (_decoding is { } d && d.Task.IsCompleted)
        {
            _decoding = null;
            var (pixels, error) = d.Task.IsCompletedSuccessfully ? d.Task.Result : (null, d.Task.Exception?.GetBaseException().Message);
            Sprite? sprite = null;
            if (pixels != null)
            {
                sprite = Sprite.Create(new Texture2D(PhotoSize, PhotoSize, pixels, "lookbook/photo"));
            }
            else
            {
                Log.Warn($"The photo '{d.Path}' of a look can't be shown ({error}); its card shows the look instead.");
            }
            _photos[d.Path] = sprite;
            foreach (var card in _cards.Where(c => c.Look.Photo == d.Path))
            {
                ShowPhoto(card.Photo, card.Portrait, sprite);
            }
        }
        while (_decoding == null && _photoQueue.Count > 0)
        {
            var (path, target, portrait) = _photoQueue.Dequeue();
            if (_photos.TryGetValue(path, out var known))
            {
                ShowPhoto(target, portrait, known);
                continue;
            }
            int size = PhotoSize;
            _decoding = (path, Task.Run(() => LookPhoto.Thumbnail(path, size)));
        }
    }

    // ---- the keyboard: the ring only reaches cards in sight, so the list follows it a row at a time ----

    /// <summary>The grid as the builder laid it out: columns, a card's height, the gap between rows, the top margin.</summary>
    public int Columns { get; set; } = 1;
    public float CardHeight { get; set; } = 1;
    public float RowGap { get; set; }
    public float TopMargin { get; set; }

    protected override void LateUpdate()
    {
        var focus = Engine.Focus;
        if (Scroll?.Content == null || Scroll.Viewport == null || !focus.RingVisible || IsShown(ConfirmDelete) || focus.Focused is not { } focused)
        {
            return;
        }
        int index = _cards.FindIndex(c => IsUnder(focused.Transform, c.Root.Transform));
        var input = Engine.Platform.Input;
        int dir = input.KeyPressed(Key.Down) ? 1 : input.KeyPressed(Key.Up) ? -1 : 0;
        float view = Scroll.Viewport.Size.Y, scrollable = Scroll.Content.Size.Y - view;
        if (index < 0 || dir == 0 || scrollable <= 0)
        {
            return;
        }
        // The ring's button stays in the window, and the same button of the next row its way comes into it, so the
        // next press can reach it: the rows are taller than half the window, so only their buttons' band is kept.
        int rows = (_cards.Count + Columns - 1) / Columns;
        int row = index / Columns, next = Math.Clamp(row + dir, 0, rows - 1);
        float buttonTop = CardHeight / 2 - focused.Transform.LocalPosition.Y - focused.Transform.Size.Y / 2;
        float buttonBottom = buttonTop + focused.Transform.Size.Y;
        float RowTop(int r) => TopMargin + r * (CardHeight + RowGap);
        float offset = (1 - Scroll.VerticalNormalizedPosition) * scrollable;
        float target = dir > 0
            ? Math.Min(RowTop(row) + buttonTop - TopMargin, Math.Max(offset, RowTop(next) + buttonBottom + TopMargin - view))
            : Math.Max(RowTop(row) + buttonBottom + TopMargin - view, Math.Min(offset, RowTop(next) + buttonTop - TopMargin));
        target = Math.Clamp(target, 0, scrollable);
        if (Math.Abs(target - offset) > 0.5f)
        {
            Scroll.Velocity = default;
            Scroll.VerticalNormalizedPosition = 1 - target / scrollable;
        }
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsShown(GameObject? go) => go?.ActiveInHierarchy == true;

    private static void ShowPhoto(Image target, GameObject portrait, Sprite? sprite)
    {
        if (sprite == null || target.GameObject.IsDestroyed)
        {
            return;
        }
        target.Sprite = sprite;
        target.GameObject.SetActive(true);
        portrait.SetActive(false);
    }

    // ---- the card's buttons ----

    /// <summary>Opens the look's mode with the look on.</summary>
    public void WearAgain(Look look)
    {
        if (!ModeLaunch.WearAgain(Engine, look))
        {
            Toast.Show(Engine, "This look's event isn't in this version of the game");
        }
    }

    /// <summary>"Delete" on a card: asks first.</summary>
    public void AskDelete(Look look)
    {
        _toDelete = look;
        ConfirmDelete?.SetActive(true);
    }

    /// <summary>The dialog's "Delete": the look leaves the lookbook.</summary>
    public void Delete()
    {
        var look = _toDelete;
        _toDelete = null;
        ConfirmDelete?.SetActive(false);
        if (look != null)
        {
            _book?.Delete(look.Id);
        }
    }

    /// <summary>The dialog's "Keep": nothing changes.</summary>
    public void KeepLook()
    {
        _toDelete = null;
        ConfirmDelete?.SetActive(false);
    }

    /// <summary>Back to the screen that opened the lookbook; from a preview, into that look again.</summary>
    public void Back()
    {
        var trip = LookbookTrip.For(Engine);
        if (trip.ReturnLook is { } look && ModeLaunch.WearAgain(Engine, look))
        {
            return;
        }
        Engine.Scenes.LoadScene(Engine.Scenes.Exists(trip.ReturnScene) ? trip.ReturnScene : nameof(Scenes.MyMainMenu));
    }

    /// <summary>
    /// The preview's "Lookbook": the look on stage is kept first (as "Save look" keeps it, with its notice), so
    /// leaving loses nothing, and Back puts it on again in a fresh visit of the same event.
    /// </summary>
    public static void OpenFromPreview(ModeController mode)
    {
        var engine = mode.Engine;
        var look = Look.Create(engine.Scenes.ActiveScene, mode.CurrentLook(), mode.PhotoPath);
        mode.TovalinSaveLook();
        LookbookTrip.For(engine).FromLook(look);
        engine.Scenes.LoadScene(SceneName);
    }

    /// <summary>Opens the lookbook from <paramref name="scene"/>, where Back leads.</summary>
    public static void OpenFrom(GameEngine engine, string scene)
    {
        LookbookTrip.For(engine).From(scene);
        engine.Scenes.LoadScene(SceneName);
    }
}
