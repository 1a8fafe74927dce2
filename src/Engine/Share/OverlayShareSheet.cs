/*
 * Shows a modal share panel, drawn as an engine overlay and driven by an input interceptor. Show
 * stores the request and, if the sheet was closed, turns scene input off and registers both
 * delegates; Hide undoes those steps. In between, Input turns a press and release on one button
 * into Copy, Email or Close, and Draw paints from the same state: the current request, the pressed
 * button and the time of the last copy. Copying leaves the sheet open, the other two actions end
 * it.
 */
using System.Numerics;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Share;

/// <summary>One text handed to the share sheet.</summary>
public sealed record ShareRequest(string Subject, string Text);

/// <summary>
/// The desktop share sheet: a panel drawn over the game with the subject as its title, the text, and
/// "Copy" (to the clipboard), "E-mail" (the system's mail handler) and a close button. The scene gets
/// no pointer input while it is open.
/// </summary>
public sealed class OverlayShareSheet : IShareSheet
{
    /// <summary>How long "Copied!" shows after a copy, in real seconds.</summary>
    public const double CopiedNoteSeconds = 1.5;

    /// <summary>Layout in canvas draw space (y down, 1920 × 1080).</summary>
    public static readonly RectF PanelRect = new(510, 300, 900, 480);
    /// <summary>
    /// The panel covers x 510 to 1410 and y 300 to 780, so Copy spans x 620 to 920 and E-mail 1000
    /// to 1300, both from y 640 to 736. Static fields are initialised in textual order, so
    /// PanelRect must stay declared above these three.
    /// </summary>
    public static readonly RectF CopyRect = new(PanelRect.X + 110, PanelRect.YMax - 140, 300, 96);
    public static readonly RectF EmailRect = new(PanelRect.XMax - 410, PanelRect.YMax - 140, 300, 96);
    public static readonly RectF CloseRect = new(PanelRect.XMax - 84, PanelRect.Y + 20, 64, 64);

    private const float TitleSize = 52;
    private const float BodySize = 36;
    private const int MaxBodyLines = 3;

    private static readonly RectF Screen = new(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight);

    private readonly GameEngine _engine;
    private readonly Func<EventSystem, bool> _input;
    private readonly Action<RenderContext> _draw;
    /// <summary>
    /// The button under the pointer when the press began; null when no press is in progress or it
    /// missed the buttons.
    /// </summary>
    private RectF? _pressed;
    /// <summary>
    /// Scene input's state before the sheet opened, so input that was already off stays off after
    /// closing.
    /// </summary>
    private bool _heldSceneInput;
    /// <summary>
    /// Negative infinity makes the time since the last copy infinite, which keeps the "Copied!"
    /// note hidden.
    /// </summary>
    private double _copiedAt = double.NegativeInfinity;
    private ShareRequest? _current;

    public OverlayShareSheet(GameEngine engine)
    {
        _engine = engine;
        _input = Input;
        _draw = Draw;
    }

    public bool IsOpen => _current != null;

    /// <summary>Every request shown, in order.</summary>
    public List<ShareRequest> Shared { get; } = new();

    /// <summary>What the player did with the sheet: "Copy", "E-mail" or "Close".</summary>
    public List<string> Actions { get; } = new();

    public void Show(string subject, string text)
    {
        var request = new ShareRequest(subject ?? "", text ?? "");
        Shared.Add(request);
        _copiedAt = double.NegativeInfinity;
        // A call while the sheet is open only swaps the request. Running this block twice would
        // save the false set here as the earlier state, leaving scene input off after Hide, and
        // would register both delegates twice.
        if (_current == null)
        {
            _heldSceneInput = _engine.Events.SceneInputEnabled;
            _engine.Events.SceneInputEnabled = false;
            _engine.Events.Interceptors.Insert(0, _input);
            _engine.Overlays.Add(_draw);
        }
        _current = request;
    }

    /// <summary>The mail address that starts a message with the subject and text, both percent-escaped.</summary>
    public static string MailtoUrl(string subject, string text) =>
        "mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text);

    /// <summary>Puts the text on the clipboard; the sheet stays open to say so.</summary>
    public void Copy()
    {
        if (_current == null)
        {
            return;
        }
        Actions.Add("Copy");
        try
        {
            _engine.Platform.SetClipboard(_current.Text);
            // Reached only when the clipboard call did not throw, so a failed copy shows no note.
            _copiedAt = _engine.Time.RealTime;
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or System.Runtime.InteropServices.ExternalException)
        {
            _engine.Log.Error($"Could not copy to the clipboard: {ex.Message}");
        }
    }

    /// <summary>Opens a new mail with the subject and text and closes the sheet.</summary>
    public void Email()
    {
        if (_current == null)
        {
            return;
        }
        Actions.Add("E-mail");
        Links.OpenMail(_engine, MailtoUrl(_current.Subject, _current.Text), _current.Text);
        Hide();
    }

    public void Close()
    {
        if (_current == null)
        {
            return;
        }
        Actions.Add("Close");
        Hide();
    }

    /// <summary>
    /// Callers must check that a sheet is open first; otherwise an outdated _heldSceneInput would
    /// overwrite the scene's current setting.
    /// </summary>
    private void Hide()
    {
        _current = null;
        _pressed = null;
        _engine.Events.Interceptors.Remove(_input);
        _engine.Overlays.Remove(_draw);
        _engine.Events.SceneInputEnabled = _heldSceneInput;
    }

    /// <summary>
    /// Returns true whether or not a button was hit. Escape is handled first and ends the call, so
    /// a click in the same frame is ignored.
    /// </summary>
    private bool Input(EventSystem es)
    {
        if (_engine.Platform.Input.KeyPressed(Key.Escape))
        {
            Close();
            es.TakeKeys();
            return true;
        }
        var p = es.PointerPosition;
        if (es.PointerPressedThisFrame)
        {
            _pressed = Hit(p);
        }
        else if (es.PointerReleasedThisFrame)
        {
            var pressed = _pressed;
            _pressed = null;
            // The release must land on the button that was pressed: pressing Copy at (700, 700)
            // and letting go over E-mail at (1100, 700) does nothing.
            if (pressed is { } r && r.Contains(p))
            {
                if (r == CopyRect)
                {
                    Copy();
                }
                else if (r == EmailRect)
                {
                    Email();
                }
                else
                {
                    // Hit yields just three rectangles, so the one left here is CloseRect.
                    Close();
                }
            }
        }
        return true;
    }

    private static RectF? Hit(Vector2 p) =>
        CopyRect.Contains(p) ? CopyRect
        : EmailRect.Contains(p) ? EmailRect
        : CloseRect.Contains(p) ? CloseRect
        : null;

    private void Draw(RenderContext ctx)
    {
        if (_current is not { } req)
        {
            return;
        }
        var list = ctx.List;
        var r = PanelRect;
        float cx = r.X + r.Width / 2;
        OverlayPainter.Rect(list, Screen, new Color(8, 5, 14, 150));
        OverlayPainter.Rect(list, new RectF(r.X - 6, r.Y - 6, r.Width + 12, r.Height + 12), new Color(255, 255, 255, 70));
        OverlayPainter.Rect(list, r, new Color(250, 246, 252));
        OverlayPainter.Rect(list, new RectF(r.X, r.Y, r.Width, 104), new Color(120, 40, 110));
        // The title may be 700 wide; around the panel's middle, x 960, that reaches 1310 and stays
        // clear of the close button at 1326.
        OverlayPainter.Text(ctx, Fit(ctx, req.Subject, TitleSize, FontStyle.Bold, r.Width - 200), cx, r.Y + 22, TitleSize, FontStyle.Bold, Color.White);
        var lines = Wrap(ctx, req.Text, BodySize, r.Width - 120);
        for (int i = 0; i < lines.Count; i++)
        {
            // Lines are 46.8 apart, at y 450, 496.8 and 543.6. A fourth would start at 590.4 and
            // collide with the "Copied!" note at 584, so raising MaxBodyLines needs a new layout.
            OverlayPainter.Text(ctx, lines[i], cx, r.Y + 150 + i * BodySize * 1.3f, BodySize, FontStyle.Regular, new Color(40, 30, 50));
        }
        bool copied = _engine.Time.RealTime - _copiedAt < CopiedNoteSeconds;
        if (copied)
        {
            OverlayPainter.Text(ctx, "Copied!", cx, CopyRect.Y - 56, 32, FontStyle.Bold, new Color(40, 140, 80));
        }
        DrawButton(ctx, CopyRect, "Copy", new Color(40, 150, 150));
        DrawButton(ctx, EmailRect, "E-mail", new Color(200, 60, 120));
        OverlayPainter.CloseButton(list, CloseRect, _pressed == CloseRect);
    }

    private void DrawButton(RenderContext ctx, RectF r, string text, Color c)
    {
        bool down = _pressed == r;
        var fill = down ? Color.Lerp(c, Color.Black, 0.2f) : c;
        // Two circles and a rectangle between them form a pill: at 300 by 96 the radius is 48 and
        // the rectangle 204 wide.
        float rad = r.Height / 2;
        OverlayPainter.Ellipse(ctx.List, new Vector2(r.X + rad, r.Y + rad), rad, rad, fill);
        OverlayPainter.Ellipse(ctx.List, new Vector2(r.XMax - rad, r.Y + rad), rad, rad, fill);
        OverlayPainter.Rect(ctx.List, new RectF(r.X + rad, r.Y, r.Width - 2 * rad, r.Height), fill);
        OverlayPainter.Text(ctx, text, r.X + r.Width / 2, r.Y + (r.Height - 40 * 1.2f) / 2, 40, FontStyle.Bold, Color.White);
    }

    /// <summary>Cuts a line to the width with an ellipsis.</summary>
    private static string Fit(RenderContext ctx, string text, float size, FontStyle style, float width)
    {
        if (ctx.Renderer.MeasureText(text, size, style).X <= width)
        {
            return text;
        }
        // Drops one character at a time and measures again, trimming spaces so the dots follow a
        // word directly. If nothing fits, the bare dots are returned even when they are wider than
        // the limit.
        for (int n = text.Length - 1; n > 0; n--)
        {
            var cut = text[..n].TrimEnd() + "...";
            if (ctx.Renderer.MeasureText(cut, size, style).X <= width)
            {
                return cut;
            }
        }
        return "...";
    }

    /// <summary>Breaks at spaces and newlines to fit the width; the last line ends in an ellipsis when more is left.</summary>
    private static List<string> Wrap(RenderContext ctx, string text, float size, float width)
    {
        var lines = new List<string>();
        // An empty paragraph still yields one empty line, so "A\n\nB" already uses three lines.
        foreach (var para in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            string line = "";
            foreach (var word in para.Split(' '))
            {
                string next = line.Length == 0 ? word : line + " " + word;
                // A word too wide by itself is still placed on its own line, without an empty line
                // before it; the last loop shortens it.
                if (line.Length > 0 && ctx.Renderer.MeasureText(next, size, FontStyle.Regular).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = next;
                }
            }
            lines.Add(line);
        }
        if (lines.Count > MaxBodyLines)
        {
            lines.RemoveRange(MaxBodyLines, lines.Count - MaxBodyLines);
            // The dots are added before fitting, so the cut is marked even when the third line has
            // room to spare.
            lines[^1] = Fit(ctx, lines[^1] + " ...", size, FontStyle.Regular, width);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            lines[i] = Fit(ctx, lines[i], size, FontStyle.Regular, width);
        }
        return lines;
    }
}
