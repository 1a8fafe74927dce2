using System.Numerics;
using CatwalkDuel.Engine.Ads;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// A short notice at the bottom of the screen that fades away by itself, above the scene and every overlay.
/// It runs on real time, so it also shows while the game is held, and it outlives scene changes. It takes no
/// input: the game under it stays usable. A new notice replaces the one showing.
/// </summary>
public sealed class Toast
{
    /// <summary>Real seconds a notice stays when the caller names no time.</summary>
    public const double DefaultSeconds = 3.5;

    public const float FontSize = 34;
    public const float MaxTextWidth = 1240;
    private const double FadeIn = 0.15;
    private const double FadeOut = 0.35;
    private const float PadX = 44, PadY = 22, LineGap = 8, Bottom = 1020;
    private const int MaxLines = 3;

    private readonly GameEngine _engine;
    private readonly Action<RenderContext> _draw;
    private double _shownAt;
    private double _seconds;

    private Toast(GameEngine engine)
    {
        _engine = engine;
        _draw = Draw;
    }

    /// <summary>The notice showing now, or null.</summary>
    public string? Current => _engine.Time.RealTime - _shownAt < _seconds ? Message : null;

    /// <summary>The last notice shown, even once it has faded.</summary>
    public string? Message { get; private set; }

    /// <summary>The engine's one toast, made on first use.</summary>
    public static Toast For(GameEngine engine)
    {
        var toast = engine.TryGetService<Toast>();
        if (toast == null)
        {
            toast = new Toast(engine);
            engine.SetService(toast);
        }
        return toast;
    }

    /// <summary>Shows <paramref name="message"/> for a few seconds and writes it to the log.</summary>
    public static void Show(GameEngine engine, string message, double seconds = DefaultSeconds) =>
        For(engine).Show(message, seconds);

    public void Show(string message, double seconds = DefaultSeconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(message);
        Message = message;
        _shownAt = _engine.Time.RealTime;
        _seconds = Math.Max(seconds, FadeIn + FadeOut);
        // One log line per notice, however it wraps on screen.
        _engine.Log.Info("Notice: " + message.ReplaceLineEndings(" "));
        // Last in the list, so drawn over anything opened since (a full-screen ad, the share sheet).
        _engine.Overlays.Remove(_draw);
        _engine.Overlays.Add(_draw);
    }

    /// <summary>Takes <paramref name="message"/> down early if it is the one showing (what it said no longer holds).</summary>
    public void Dismiss(string message)
    {
        if (Current == message)
        {
            _seconds = 0;
            _engine.Overlays.Remove(_draw);
        }
    }

    private void Draw(RenderContext ctx)
    {
        double age = _engine.Time.RealTime - _shownAt;
        if (Message == null || age >= _seconds)
        {
            _engine.Overlays.Remove(_draw);
            return;
        }
        float alpha = (float)Math.Clamp(Math.Min(age / FadeIn, (_seconds - age) / FadeOut), 0, 1);
        var lines = TextWrap.Lines(ctx.Renderer, Message, FontSize, FontStyle.Regular, MaxTextWidth, MaxLines);
        float width = lines.Max(l => ctx.Renderer.MeasureText(l, FontSize, FontStyle.Regular).X);
        float lineHeight = FontSize * 1.2f;
        float height = lines.Count * lineHeight + (lines.Count - 1) * LineGap + 2 * PadY;
        float cx = Viewport.CanvasWidth / 2f;
        var box = new RectF(cx - width / 2 - PadX, Bottom - height, width + 2 * PadX, height);
        float r = Math.Min(box.Height / 2, 34);
        var list = ctx.List;
        var fill = new Color(34, 20, 48).WithAlpha(0.92f * alpha);
        OverlayPainter.RoundedRect(list, box, r, fill);
        var ink = Color.White.WithAlpha(alpha);
        for (int i = 0; i < lines.Count; i++)
        {
            OverlayPainter.Text(ctx, lines[i], cx, box.Y + PadY + i * (lineHeight + LineGap), FontSize, FontStyle.Regular, ink);
        }
    }
}

/// <summary>Breaks text into lines that fit a width.</summary>
public static class TextWrap
{
    /// <summary>
    /// Breaks at spaces and newlines; a word longer than the width (an address, say) is cut where it must be
    /// rather than overflowing. Past <paramref name="maxLines"/> the last line ends in "...".
    /// </summary>
    public static List<string> Lines(ITextMeasurer m, string text, float size, FontStyle style, float width, int maxLines = int.MaxValue)
    {
        bool Fits(string s) => m.MeasureText(s, size, style).X <= width;
        var lines = new List<string>();
        foreach (var para in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            string line = "";
            foreach (var word in para.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string next = line.Length == 0 ? word : line + " " + word;
                if (Fits(next))
                {
                    line = next;
                    continue;
                }
                if (line.Length > 0)
                {
                    lines.Add(line);
                }
                line = word;
                while (!Fits(line) && line.Length > 1)
                {
                    int n = line.Length - 1;
                    while (n > 1 && !Fits(line[..n]))
                    {
                        n--;
                    }
                    lines.Add(line[..n]);
                    line = line[n..];
                }
            }
            lines.Add(line);
        }
        if (lines.Count > maxLines)
        {
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            string last = lines[^1];
            while (last.Length > 0 && !Fits(last + "..."))
            {
                last = last[..^1];
            }
            lines[^1] = last.TrimEnd() + "...";
        }
        return lines;
    }
}
