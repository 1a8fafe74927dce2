using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>The mouse as the one pointer (window coordinates), its wheel, and the game's keys.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raw)[] Map =
    {
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Space, KeyboardKey.Space),
        (Key.F11, KeyboardKey.F11),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit0, KeyboardKey.Kp0),
        (Key.Digit1, KeyboardKey.One), (Key.Digit1, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Two), (Key.Digit2, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit3, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit4, KeyboardKey.Kp4),
        (Key.Digit5, KeyboardKey.Five), (Key.Digit5, KeyboardKey.Kp5),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit6, KeyboardKey.Kp6),
        (Key.Digit7, KeyboardKey.Seven), (Key.Digit7, KeyboardKey.Kp7),
        (Key.Digit8, KeyboardKey.Eight), (Key.Digit8, KeyboardKey.Kp8),
        (Key.Digit9, KeyboardKey.Nine), (Key.Digit9, KeyboardKey.Kp9),
    };

    // Letters count only on their own: with Ctrl or Alt held they belong to a shortcut.
    private static readonly (Key Key, KeyboardKey Raw)[] Letters =
    {
        (Key.P, KeyboardKey.P),
        (Key.S, KeyboardKey.S),
    };

    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<KeyboardKey> _queued = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public float WheelDelta { get; private set; }

    public bool KeyPressed(Key key) => _pressed.Contains(key);

    private bool Queued(KeyboardKey raw) => _queued.Contains(raw) || RL.IsKeyPressed(raw);

    private bool Held(KeyboardKey raw) => RL.IsKeyDown(raw) || Queued(raw);

    public void Poll()
    {
        // raylib reports the mouse in the same logical units as GetScreenWidth, which is the window size the engine fits.
        PointerPosition = RL.GetMousePosition();
        PointerDown = RL.IsMouseButtonDown(MouseButton.Left);
        WheelDelta = RL.GetMouseWheelMove();
        _pressed.Clear();
        // raylib queues every press of the frame; a tap let go again before the frame ends is in the queue though
        // IsKeyPressed no longer sees it (a slow frame or a quick finger).
        _queued.Clear();
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            _queued.Add((KeyboardKey)k);
        }
        foreach (var (key, raw) in Map)
        {
            if (_queued.Contains(raw) || RL.IsKeyPressed(raw))
            {
                _pressed.Add(key);
            }
        }
        bool chord = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl)
            || RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, raw) in Letters)
        {
            if (!chord && (_queued.Contains(raw) || RL.IsKeyPressed(raw)))
            {
                _pressed.Add(key);
            }
        }
        if (_queued.Contains(KeyboardKey.Tab) || RL.IsKeyPressed(KeyboardKey.Tab))
        {
            bool shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
            _pressed.Add(shift ? Key.BackTab : Key.Tab);
        }
        // A quick chord can be let go within the frame: a modifier pressed this frame counts as held.
        if (Held(KeyboardKey.LeftControl) || Held(KeyboardKey.RightControl))
        {
            bool shift = Held(KeyboardKey.LeftShift) || Held(KeyboardKey.RightShift);
            if (Queued(KeyboardKey.Z))
            {
                _pressed.Add(shift ? Key.Redo : Key.Undo);
            }
            if (Queued(KeyboardKey.Y))
            {
                _pressed.Add(Key.Redo);
            }
        }
    }
}
