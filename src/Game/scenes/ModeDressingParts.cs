using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>Scene content: once the build has run, the controls take taps and only the first category's list is left showing.</summary>
public sealed class FirstCategoryOnBuild : Component
{
    public ModeController? Controller { get; set; }

    /// <summary>Groups that hide the unbuilt lists and hold the controls' taps while the build runs.</summary>
    public List<CanvasGroup> UntilBuilt { get; set; } = new();

    private bool _done;

    protected override void Update()
    {
        if (_done || Controller == null || !Controller.BuildDone)
        {
            return;
        }
        _done = true;
        foreach (var g in UntilBuilt)
        {
            g.Enabled = false;
        }
        if (Controller.SelectedValue == 1)
        {
            Controller.TovalinDisableScroller();
            var first = Controller.Table.ByValue(1);
            if (first != null)
            {
                Controller.Scroller(first)?.SetActive(true);
                Controller.MarkOpenCategory(first.ButtonIndex);
            }
        }
    }
}

/// <summary>Scene content: counts the preview's ten openings and try-ons up beside Preview and Submit.</summary>
public sealed class ReadyProgress : Component
{
    public const int Needed = 10;

    public ModeController? Controller { get; set; }
    public Label? Caption { get; set; }
    public Image? Bar { get; set; }

    private int _shown = -1;

    protected override void Update()
    {
        if (Controller == null || Caption == null || Bar == null)
        {
            return;
        }
        int n = Math.Clamp(Controller.readyCount, 0, Needed);
        // The caption is made again only when the count moves, so a steady frame allocates nothing.
        if (n != _shown)
        {
            _shown = n;
            Caption.Text = n >= Needed ? "Ready!" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ready {0}/{1}", n, Needed);
        }
        Bar.FillAmount = n / (float)Needed;
    }
}

/// <summary>
/// Scene content: a portrait of a character as she stands, drawn again whenever what she wears changes. The drawing
/// runs on a worker (reading pictures back can take a moment) and shows on the first frame after it is done.
/// </summary>
public sealed class LivePortrait : Component
{
    public GameObject? Character { get; set; }
    public Image? Target { get; set; }
    public Color Backdrop { get; set; } = Color.White;

    /// <summary>The part of her shown, in body-picture units (square).</summary>
    public RectF View { get; set; } = CharacterPortrait.View;

    private readonly List<CharacterPortrait.Layer> _layers = [];
    private List<CharacterPortrait.Layer>? _drawn;
    private Task<byte[]>? _drawing;
    private Texture2D? _texture;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Character == null || Target == null)
        {
            return;
        }
        if (_drawing is { IsCompleted: true } done)
        {
            _drawing = null;
            if (done.IsCompletedSuccessfully)
            {
                _texture ??= new Texture2D(CharacterPortrait.Size, CharacterPortrait.Size, null, Character.Name + "/portrait");
                _texture.SetPixels(done.Result);
                Target.Sprite ??= Sprite.Create(_texture);
            }
            else
            {
                Log.Warn($"Portrait of '{Character.Name}' could not be drawn: {done.Exception?.GetBaseException().Message}");
            }
        }
        CharacterPortrait.Layers(Character, _layers);
        if (_drawing != null || (_drawn != null && _layers.SequenceEqual(_drawn)))
        {
            return;
        }
        var layers = _layers.ToList();
        var (backdrop, view) = (Backdrop, View);
        _drawn = layers;
        _drawing = Task.Run(() => CharacterPortrait.Render(layers, backdrop, view, CharacterPortrait.Size));
    }
}

/// <summary>Scene content: shows its target while one of the given categories is open and its list is on screen.</summary>
public sealed class ShowWhileOpen : Component
{
    public ModeController? Controller { get; set; }
    public IReadOnlyList<CategoryRow> Rows { get; set; } = [];
    public GameObject? Target { get; set; }

    protected override void Update()
    {
        if (Controller == null || Target == null)
        {
            return;
        }
        var open = Controller.Table.ByValue(Controller.SelectedValue);
        bool show = open != null && Rows.Contains(open) && Controller.Scroller(open)?.ActiveInHierarchy == true;
        if (Target.ActiveSelf != show)
        {
            Target.SetActive(show);
        }
    }
}
