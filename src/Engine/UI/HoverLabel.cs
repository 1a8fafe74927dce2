using CatwalkDuel.Engine.Ads;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// A short name that appears above an element once the pointer has rested on it for a moment, and goes when the
/// pointer leaves, presses or the element hides. Put it on the object that takes the pointer (a button).
/// </summary>
public sealed class HoverLabel : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string Text { get; set; } = "";

    /// <summary>Where the name shows: above the element (the default) or to its right, for a column of buttons where
    /// a name above would cover the button over it.</summary>
    public HoverSide Side { get; set; } = HoverSide.Above;

    public void OnPointerEnter(PointerEventData e) => HoverLabels.For(Engine).Enter(this);

    public void OnPointerExit(PointerEventData e) => HoverLabels.For(Engine).Leave(this);

    protected internal override void OnDisable() => Engine.TryGetService<HoverLabels>()?.Leave(this);
}

/// <summary>Draws the one hover label showing, above the scene; one per engine.</summary>
public sealed class HoverLabels
{
    /// <summary>Real seconds the pointer rests before the label shows.</summary>
    public const double Delay = 0.35;

    public const float FontSize = 30;
    private const float PadX = 22, PadY = 10, Gap = 10, Margin = 8;

    private readonly GameEngine _engine;
    private readonly Action<RenderContext> _draw;
    private HoverLabel? _current;
    private double _since;
    private bool _pressed;

    private HoverLabels(GameEngine engine)
    {
        _engine = engine;
        _draw = Draw;
    }

    public static HoverLabels For(GameEngine engine)
    {
        var labels = engine.TryGetService<HoverLabels>();
        if (labels == null)
        {
            labels = new HoverLabels(engine);
            engine.SetService(labels);
        }
        return labels;
    }

    /// <summary>The text showing now, or null (before the delay, after a press, with nothing hovered).</summary>
    public string? Showing => Visible ? _current!.Text : null;

    private bool Visible =>
        _current is { IsDestroyed: false } c && c.IsActiveAndEnabled && c.GameObject.ActiveInHierarchy && !_pressed
        && !string.IsNullOrWhiteSpace(c.Text) && _engine.Time.RealTime - _since >= Delay;

    internal void Enter(HoverLabel label)
    {
        _current = label;
        _since = _engine.Time.RealTime;
        _pressed = false;
        _engine.Overlays.Remove(_draw);
        _engine.Overlays.Add(_draw);
    }

    internal void Leave(HoverLabel label)
    {
        if (_current == label)
        {
            _current = null;
            _engine.Overlays.Remove(_draw);
        }
    }

    private void Draw(RenderContext ctx)
    {
        // A press means the player has chosen; the name would only cover what happens next.
        _pressed |= _engine.Events.PointerDown;
        if (_current == null || _current.IsDestroyed)
        {
            _current = null;
            _engine.Overlays.Remove(_draw);
            return;
        }
        if (!Visible || _engine.ScreenQuadOf(_current.GameObject) is not { } quad)
        {
            return;
        }
        var target = quad.Bounds;
        string text = _current.Text;
        float width = ctx.Renderer.MeasureText(text, FontSize, FontStyle.Bold).X + 2 * PadX;
        float height = FontSize * 1.2f + 2 * PadY;
        float x, y;
        if (_current.Side == HoverSide.Right)
        {
            x = Math.Min(target.XMax + Gap, Viewport.CanvasWidth - Margin - width);
            y = Math.Clamp(target.Y + target.Height / 2 - height / 2, Margin, Viewport.CanvasHeight - Margin - height);
        }
        else
        {
            x = Math.Clamp(target.X + target.Width / 2 - width / 2, Margin, Viewport.CanvasWidth - Margin - width);
            // Above the element, or below it when there is no room at the top of the screen.
            y = target.Y - Gap - height;
            if (y < Margin)
            {
                y = Math.Min(target.YMax + Gap, Viewport.CanvasHeight - Margin - height);
            }
        }
        var box = new RectF(x, y, width, height);
        var list = ctx.List;
        var fill = new Color(52, 24, 64, 235);
        float r = height / 2;
        OverlayPainter.RoundedRect(list, box, r, fill);
        OverlayPainter.Text(ctx, text, box.X + box.Width / 2, box.Y + PadY, FontSize, FontStyle.Bold, Color.White);
    }
}

/// <summary>Which side of its element a hover name shows on.</summary>
public enum HoverSide
{
    Above,
    Right,
}
