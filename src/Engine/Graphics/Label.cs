using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>Text in its object's rectangle: font size in canvas units, alignment, colour, optional outline and wrapping.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public FontStyle FontStyle { get; set; } = FontStyle.Regular;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (to half at most) when the text would not fit.</summary>
    public bool ShrinkToFit { get; set; } = true;

    internal override void Emit(RenderContext ctx, in ScreenQuad quad)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }
        var color = Color.WithAlpha(Color.A / 255f * ctx.Alpha);
        if (color.A == 0)
        {
            return;
        }
        var bounds = quad.Bounds;
        float scale = quad.Scale;
        float boxW = bounds.Width / Math.Max(scale, 1e-4f), boxH = bounds.Height / Math.Max(scale, 1e-4f);
        // The box comes from the drawn rectangle, whose size wobbles in the last bits while an object is scaled or
        // turned: a hundredth of a unit is far below what moves a word, and keeps a pulsing button's text laid out.
        var key = new LayoutKey(Text, FontSize, MathF.Round(boxW * 100), MathF.Round(boxH * 100), FontStyle, Wrap, ShrinkToFit, ctx.Renderer);
        if (key != _layoutKey)
        {
            // Laying out measures every word: done when the text, size, box or style change, not every frame.
            Keep();
            _layoutKey = key;
            if (!TakeKept(key))
            {
                (_lines, _widths, _size) = LayOut(ctx.Renderer, Text, boxW, boxH);
            }
        }
        if (_ahead != null)
        {
            LayOutAhead(key, ctx.Renderer, boxW, boxH);
        }
        var lines = _lines;
        float size = _size;
        float lineH = size * 1.2f;
        float totalH = lineH * lines.Count;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch
        {
            0 => 0,
            1 => (boxH - totalH) / 2,
            _ => boxH - totalH,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            var w = _widths[i];
            float left = col switch
            {
                0 => 0,
                1 => (boxW - w) / 2,
                _ => boxW - w,
            };
            var cmd = ctx.List.Next();
            cmd.Kind = DrawKind.Text;
            cmd.Text = lines[i];
            cmd.Tint = color;
            cmd.Clip = ctx.Clip;
            cmd.FontSize = size * scale;
            cmd.FontStyle = FontStyle;
            cmd.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A / 255f * ctx.Alpha);
            cmd.OutlineWidth = OutlineWidth * scale;
            cmd.TextPosition = new Vector2(bounds.X + left * scale, bounds.Y + (top + i * lineH + (lineH - size) / 2) * scale);
        }
    }

    private readonly record struct LayoutKey(string Text, float FontSize, float BoxW, float BoxH, FontStyle Style, bool Wrap,
        bool Shrink, ITextMeasurer? Measurer);

    private LayoutKey _layoutKey;
    private List<string> _lines = new();
    private float[] _widths = [];
    private float _size;

    // A label that takes turns between a few texts (a banner's names, a toggle's two words) lays each out once:
    // the last few layouts are kept, so a text that comes back is drawn without measuring or allocating.
    private int _keptLayouts = 4;
    private (LayoutKey Key, List<string> Lines, float[] Widths, float Size)[]? _kept;
    private int _nextKept;

    /// <summary>
    /// How many texts the label keeps laid out (4 unless told). A label taking turns between more texts, such as a
    /// banner over a list of games, is told how many, so each comes back without being laid out again.
    /// </summary>
    public int KeptLayouts
    {
        get => _keptLayouts;
        set
        {
            int n = Math.Max(1, value);
            if (n == _keptLayouts)
            {
                return;
            }
            if (_kept != null)
            {
                // The newest layouts stay, oldest first, so the next one kept pushes out the oldest again.
                var kept = new (LayoutKey, List<string>, float[], float)[n];
                int keep = Math.Min(n, _keptLayouts);
                for (int i = 0; i < keep; i++)
                {
                    kept[i] = _kept[(_nextKept + _keptLayouts - keep + i) % _keptLayouts];
                }
                _kept = kept;
                _nextKept = keep % n;
            }
            _keptLayouts = n;
        }
    }

    private string[]? _ahead;

    /// <summary>
    /// Texts the label is about to take turns between (a banner's names): at its next frame each is laid out and
    /// kept, with room kept for them beside the text shown now, so none is laid out on the frame it first shows.
    /// </summary>
    public void LayOutAhead(IReadOnlyCollection<string> texts)
    {
        KeptLayouts = Math.Max(KeptLayouts, texts.Count + 1);
        _ahead = texts.ToArray();
    }

    private void LayOutAhead(in LayoutKey shown, ITextMeasurer m, float boxW, float boxH)
    {
        foreach (var text in _ahead!)
        {
            var key = shown with { Text = text };
            if (key != _layoutKey && KeptIndex(key) < 0)
            {
                var (lines, widths, size) = LayOut(m, text, boxW, boxH);
                Store(key, lines, widths, size);
            }
        }
        _ahead = null;
    }

    private void Keep()
    {
        if (_layoutKey.Text == null || KeptIndex(_layoutKey) >= 0)
        {
            return;
        }
        Store(_layoutKey, _lines, _widths, _size);
    }

    private void Store(in LayoutKey key, List<string> lines, float[] widths, float size)
    {
        _kept ??= new (LayoutKey, List<string>, float[], float)[_keptLayouts];
        _kept[_nextKept] = (key, lines, widths, size);
        _nextKept = (_nextKept + 1) % _keptLayouts;
    }

    private bool TakeKept(in LayoutKey key)
    {
        int i = KeptIndex(key);
        if (i < 0)
        {
            return false;
        }
        (_, _lines, _widths, _size) = _kept![i];
        return true;
    }

    private int KeptIndex(in LayoutKey key)
    {
        for (int i = 0; _kept != null && i < _kept.Length; i++)
        {
            if (_kept[i].Lines != null && _kept[i].Key == key)
            {
                return i;
            }
        }
        return -1;
    }

    private (List<string> Lines, float[] Widths, float Size) LayOut(ITextMeasurer m, string text, float boxW, float boxH)
    {
        float size = FontSize;
        var lines = Layout(m, text, size, boxW);
        if (ShrinkToFit && boxW > 0 && boxH > 0)
        {
            for (int i = 0; i < 6 && !Fits(m, lines, size, boxW, boxH); i++)
            {
                size *= 0.88f;
                lines = Layout(m, text, size, boxW);
            }
        }
        return (lines, lines.Select(l => m.MeasureText(l, size, FontStyle).X).ToArray(), size);
    }

    private bool Fits(ITextMeasurer m, List<string> lines, float size, float boxW, float boxH)
    {
        if (lines.Count * size * 1.2f > boxH + 0.5f)
        {
            return false;
        }
        foreach (var l in lines)
        {
            if (m.MeasureText(l, size, FontStyle).X > boxW + 0.5f)
            {
                return false;
            }
        }
        return true;
    }

    private List<string> Layout(ITextMeasurer m, string text, float size, float width)
    {
        var result = new List<string>();
        foreach (var para in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (!Wrap || width <= 0)
            {
                result.Add(para);
                continue;
            }
            var words = para.Split(' ');
            string line = "";
            foreach (var word in words)
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && m.MeasureText(candidate, size, FontStyle).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            result.Add(line);
        }
        return result;
    }
}

/// <summary>Measures text; the renderer does it on the desktop, an estimate does it headless.</summary>
public interface ITextMeasurer
{
    Vector2 MeasureText(string text, float fontSize, FontStyle style);
}
