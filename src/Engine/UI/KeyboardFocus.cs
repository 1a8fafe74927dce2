using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// Plays the game from the keyboard. Tab and Shift+Tab step through the buttons the pointer could press now (those
/// under a dialog or scrolled out of sight are left out) in reading order, the arrow keys move to the nearest one in
/// their direction, and Enter or Space presses the focused one. With no ring shown, Enter presses the main button of
/// the dialog on top (<see cref="Button.IsDefault"/>). The ring shows from the first key and hides when the mouse moves.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Pointer travel, in canvas units, that hands control back to the mouse.</summary>
    public const float MouseWakeDistance = 6f;

    // Points tried inside a widget: its centre first, then towards its corners (a badge may cover the centre).
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f), new(0.5f, 0.2f), new(0.5f, 0.8f),
    ];

    private readonly GameEngine _engine;
    private readonly List<Component> _candidates = new();
    private readonly List<Component> _order = new();
    private Component? _focused;
    private Vector2 _pointerAtShow;

    internal KeyboardFocus(GameEngine engine)
    {
        _engine = engine;
        engine.Overlays.Add(DrawRing);
    }

    /// <summary>The button or toggle the ring is on, or null.</summary>
    public Component? Focused => _focused;

    /// <summary>Whether the ring is shown (after a key, until the mouse moves).</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Looks of the ring; the game sets its own colours.</summary>
    public Color RingColor { get; set; } = new(255, 214, 92);
    public Color RingShadow { get; set; } = new(70, 22, 80, 220);
    public float RingWidth { get; set; } = 9f;

    /// <summary>Reads the frame's keys; runs after the pointer, before the scene's updates.</summary>
    internal void Process(IInputSource input)
    {
        var events = _engine.Events;
        if (!events.SceneInputEnabled || events.KeysTaken)
        {
            // A full-screen overlay owns the input; its own keys close it.
            RingVisible = false;
            return;
        }
        if (RingVisible && (events.PointerPressedThisFrame
            || Vector2.Distance(events.PointerPosition, _pointerAtShow) > MouseWakeDistance))
        {
            RingVisible = false;
        }
        if (RingVisible)
        {
            KeepRingOnScreen();
        }
        bool tab = input.KeyPressed(Key.Tab), back = input.KeyPressed(Key.BackTab);
        bool left = input.KeyPressed(Key.Left), right = input.KeyPressed(Key.Right);
        bool up = input.KeyPressed(Key.Up), down = input.KeyPressed(Key.Down);
        bool enter = input.KeyPressed(Key.Enter), space = input.KeyPressed(Key.Space);
        if (!(tab || back || left || right || up || down || enter || space))
        {
            return;
        }
        Collect();
        if (_focused != null && !_candidates.Contains(_focused))
        {
            _focused = null;
        }
        if (enter || space)
        {
            if (RingVisible && _focused != null)
            {
                Press(_focused);
                return;
            }
            if (enter && TopDefault() is { } main)
            {
                Press(main);
                return;
            }
        }
        if ((left || right || up || down) && !(tab || back) && Steer(left ? -Vector2.UnitX : right ? Vector2.UnitX : up ? -Vector2.UnitY : Vector2.UnitY) is { } steered)
        {
            _focused = steered;
            RingVisible = true;
            _pointerAtShow = events.PointerPosition;
            return;
        }
        if (_candidates.Count == 0)
        {
            return;
        }
        if (!RingVisible || _focused == null)
        {
            // The first key only shows where the ring is: on the dialog's main button, or the first in reading order.
            _focused ??= TopDefault() ?? _candidates[0];
        }
        else if (tab || back)
        {
            int i = _candidates.IndexOf(_focused);
            int n = _candidates.Count;
            _focused = _candidates[((back ? i - 1 : i + 1) % n + n) % n];
        }
        else
        {
            var dir = left ? -Vector2.UnitX : right ? Vector2.UnitX : up ? -Vector2.UnitY : Vector2.UnitY;
            _focused = Nearest(_focused, dir) ?? _focused;
        }
        RingVisible = true;
        _pointerAtShow = events.PointerPosition;
    }

    // A focused button that went away or under a dialog hands the ring on: to the main button of what is on top
    // now, or the first in reading order, so a keyboard player never has to look for it.
    private void KeepRingOnScreen()
    {
        if (_focused != null && (!Pressable(_focused) || _engine.ScreenQuadOf(_focused.GameObject) is not { } quad || !Reaches(_focused, quad)))
        {
            _focused = null;
        }
        if (_focused == null)
        {
            Collect();
            _focused = TopDefault() ?? (_candidates.Count > 0 ? _candidates[0] : null);
        }
    }

    private static bool Pressable(Component c) => c.IsActiveAndEnabled && c switch
    {
        Button b => b.Interactable,
        Toggle t => t.Interactable,
        _ => false,
    };

    /// <summary>
    /// Rules a screen adds for the arrow keys, asked in turn before the nearest-button rule: given the focused widget
    /// (null while the ring is hidden) and the direction (y down), the widget to go to, or null to pass. A rule may
    /// return a widget scrolled out of sight if it scrolls it into view at once (a list moving under the ring).
    /// </summary>
    public List<Func<Component?, Vector2, Component?>> Steering { get; } = new();

    private Component? Steer(Vector2 dir)
    {
        foreach (var rule in Steering.ToArray())
        {
            if (rule(RingVisible ? _focused : null, dir) is { } to)
            {
                return to;
            }
        }
        return null;
    }

    /// <summary>Moves the ring to <paramref name="target"/> and shows it (a scene that opens with a keyboard default).</summary>
    public void Focus(Component target)
    {
        _focused = target;
        RingVisible = true;
        _pointerAtShow = _engine.Events.PointerPosition;
    }

    /// <summary>What Tab would step through now, in reading order (tests and the bot read it).</summary>
    public IReadOnlyList<Component> Reachable()
    {
        Collect();
        return _candidates.ToArray();
    }

    /// <summary>True while a key is pressing a button, for a button whose pointer gesture has no key (a drag).</summary>
    public bool PressingFromKeys { get; private set; }

    private void Press(Component target)
    {
        PressingFromKeys = true;
        try
        {
            switch (target)
            {
                case Button b:
                    b.Click();
                    break;
                case Toggle t:
                    t.OnPointerClick(new PointerEventData());
                    break;
            }
        }
        finally
        {
            PressingFromKeys = false;
        }
    }

    private Component? TopDefault()
    {
        // The last in tree order is the one drawn on top.
        for (int i = _candidates.Count - 1; i >= 0; i--)
        {
            if (_candidates[i] is Button { IsDefault: true } b)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>Shown, pressable buttons and toggles that a click at some point inside them would reach.</summary>
    private void Collect()
    {
        _candidates.Clear();
        var found = new List<(Component C, Vector2 Centre, RectF Bounds)>();
        foreach (var c in _engine.World.FindAll<Component>())
        {
            if (!Pressable(c) || _engine.ScreenQuadOf(c.GameObject) is not { } quad || !Reaches(c, quad))
            {
                continue;
            }
            found.Add((c, quad.Lerp(0.5f, 0.5f), quad.Bounds));
        }
        // Reading order: rows top to bottom (centres within half the smaller height share a row), then left to right.
        found.Sort((a, b) => a.Centre.Y.CompareTo(b.Centre.Y));
        int start = 0;
        while (start < found.Count)
        {
            int end = start + 1;
            while (end < found.Count
                && found[end].Centre.Y - found[start].Centre.Y < 0.5f * MathF.Min(found[start].Bounds.Height, found[end].Bounds.Height))
            {
                end++;
            }
            found.Sort(start, end - start, Comparer<(Component C, Vector2 Centre, RectF Bounds)>.Create((a, b) => a.Centre.X.CompareTo(b.Centre.X)));
            start = end;
        }
        // Ties in tree order decide which default is on top, so keep that order for TopDefault.
        foreach (var f in found)
        {
            _candidates.Add(f.C);
        }
        // Buttons that bob or sway would swap rows from frame to frame and Tab would skip one, so the order holds
        // while the same buttons are on offer and is worked out afresh only when that set changes.
        if (_candidates.Count == _order.Count && _candidates.TrueForAll(_order.Contains))
        {
            _candidates.Clear();
            _candidates.AddRange(_order);
        }
        else
        {
            _order.Clear();
            _order.AddRange(_candidates);
        }
    }

    private bool Reaches(Component c, ScreenQuad quad)
    {
        foreach (var p in Probes)
        {
            var point = quad.Lerp(p.X, p.Y);
            if (point.X < 0 || point.Y < 0 || point.X > Viewport.CanvasWidth || point.Y > Viewport.CanvasHeight)
            {
                continue;
            }
            if (ClickTarget(_engine.RaycastCanvas(point)) == c.GameObject)
            {
                return true;
            }
        }
        return false;
    }

    // The object a click at that point goes to: the nearest click handler up from what was hit, as the pointer does.
    private static GameObject? ClickTarget(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            foreach (var comp in t.GameObject.Components)
            {
                if (comp is IPointerClickHandler && comp.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private Component? Nearest(Component from, Vector2 dir)
    {
        if (_engine.ScreenQuadOf(from.GameObject) is not { } origin)
        {
            return null;
        }
        var o = origin.Lerp(0.5f, 0.5f);
        var ob = origin.Bounds;
        bool horizontal = dir.Y == 0;
        Component? best = null;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from || _engine.ScreenQuadOf(c.GameObject) is not { } q)
            {
                continue;
            }
            var v = q.Lerp(0.5f, 0.5f) - o;
            float along = Vector2.Dot(v, dir);
            if (along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
            // A button in line (sharing some of this one's height for left and right, its width for up and down) beats
            // any off to the side, however close: Right along a row must not climb into the row above.
            var qb = q.Bounds;
            bool inLine = horizontal ? qb.Y < ob.YMax && ob.Y < qb.YMax : qb.X < ob.XMax && ob.X < qb.XMax;
            // Among the rest, straight ahead beats a shorter step sideways.
            float score = inLine ? along + across : along + 2.5f * across;
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
            {
                bestInLine = inLine;
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private void DrawRing(RenderContext ctx)
    {
        if (!RingVisible || _focused == null || !_focused.IsActiveAndEnabled || !_engine.Events.SceneInputEnabled
            || _engine.ScreenQuadOf(_focused.GameObject) is not { } q)
        {
            return;
        }
        // Laid along the widget's own edges, so a turned or tilted button keeps an even margin.
        var centre = q.Lerp(0.5f, 0.5f);
        var across = q.TR - q.TL;
        var down = q.BL - q.TL;
        var u = SafeNormal(across, Vector2.UnitX);
        var v = SafeNormal(down, Vector2.UnitY);
        float a = across.Length() / 2, b = down.Length() / 2;
        // Wide buttons are pills; tiles and round buttons get softly rounded corners.
        float r = a > 1.6f * b ? b : 0.3f * MathF.Min(a, b);
        float w = RingWidth;
        // A soft pulse so the ring reads as alive without flashing.
        float pulse = 0.8f + 0.2f * MathF.Sin((float)_engine.Time.RealTime * 5f);
        Band(ctx.List, centre, u, v, a, b, r, 3f, 3f + w + 8f, RingShadow);
        Band(ctx.List, centre, u, v, a, b, r, 7f, 7f + w, RingColor with { A = (byte)(RingColor.A * pulse) });
    }

    private const int ArcSteps = 10;

    /// <summary>A closed band around a rounded rectangle, from <paramref name="from"/> to <paramref name="to"/> outside its edge.</summary>
    private static void Band(DrawList list, Vector2 c, Vector2 u, Vector2 v, float a, float b, float r, float from, float to, Color colour)
    {
        const int points = 4 * (ArcSteps + 1);
        var cmd = list.Next();
        cmd.Tint = colour;
        DrawList.Ensure(cmd, points * 6);
        int k = 0;
        Vector2 prevIn = default, prevOut = default, firstIn = default, firstOut = default;
        for (int i = 0; i <= points; i++)
        {
            int p = i % points;
            int corner = p / (ArcSteps + 1);
            float t = (p % (ArcSteps + 1)) / (float)ArcSteps;
            float angle = MathF.PI * (1f + 0.5f * (corner + t));
            float su = corner is 1 or 2 ? 1 : -1, sv = corner >= 2 ? 1 : -1;
            var hub = c + u * (su * (a - r)) + v * (sv * (b - r));
            var dir = u * MathF.Cos(angle) + v * MathF.Sin(angle);
            var inner = hub + dir * (r + from);
            var outer = hub + dir * (r + to);
            if (i == 0)
            {
                (firstIn, firstOut) = (inner, outer);
            }
            else
            {
                if (i == points)
                {
                    (inner, outer) = (firstIn, firstOut);
                }
                cmd.Vertices[k++] = new DrawVertex(prevIn, Vector2.Zero);
                cmd.Vertices[k++] = new DrawVertex(prevOut, Vector2.Zero);
                cmd.Vertices[k++] = new DrawVertex(outer, Vector2.Zero);
                cmd.Vertices[k++] = new DrawVertex(prevIn, Vector2.Zero);
                cmd.Vertices[k++] = new DrawVertex(outer, Vector2.Zero);
                cmd.Vertices[k++] = new DrawVertex(inner, Vector2.Zero);
            }
            (prevIn, prevOut) = (inner, outer);
        }
        cmd.VertexCount = k;
    }

    private static Vector2 SafeNormal(Vector2 d, Vector2 fallback) => d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : fallback;
}
