using System.Numerics;

namespace CatwalkDuel.Engine;

public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    F11,
    Left,
    Right,
    Up,
    Down,
    Tab,
    /// <summary>Tab with Shift held.</summary>
    BackTab,

    // The digit row (and the keypad's digits), for screens with numbered choices.
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    P,
    S,
    /// <summary>Z with Ctrl held.</summary>
    Undo,
    /// <summary>Y with Ctrl held, or Z with Ctrl and Shift.</summary>
    Redo,
}

/// <summary>The raw pointer and keyboard, read once per frame from the backend.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in window pixels.</summary>
    Vector2 PointerPosition { get; }
    bool PointerDown { get; }
    /// <summary>Wheel movement since the last frame; positive is away from the user.</summary>
    float WheelDelta { get; }
    bool KeyPressed(Key key);
    /// <summary>Called once per frame before the values are read.</summary>
    void Poll();
}

/// <summary>What a pointer handler receives. Positions are canvas draw space (y down, 1920 × 1080).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last event, canvas units, y down.</summary>
    public Vector2 Delta { get; internal set; }
    public float Wheel { get; internal set; }
    public bool Dragging { get; internal set; }
    public GameObject? PressTarget { get; internal set; }
    /// <summary>The object hit first, before handlers were looked up its parents.</summary>
    public GameObject? RawTarget { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>
/// Routes the one pointer: the topmost raycast target gets press, release and click; a move past
/// <see cref="DragThreshold"/> hands the gesture to the nearest drag handler and cancels the click.
/// </summary>
public sealed class EventSystem
{
    public const float DragThreshold = 12f;

    private readonly GameEngine _engine;
    private readonly PointerEventData _data = new();
    private bool _wasDown;
    private GameObject? _press;
    private GameObject? _click;
    private GameObject? _drag;
    private GameObject? _hover;
    private Vector2 _last;
    private bool _dragging;

    internal EventSystem(GameEngine engine) => _engine = engine;

    /// <summary>Pointer position in canvas draw space this frame.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>While false (a full-screen ad is up), the scene gets no pointer events.</summary>
    public bool SceneInputEnabled { get; set; } = true;

    /// <summary>Input consumers that go before the scene (platform overlays). Return true to swallow the frame's pointer.</summary>
    public List<Func<EventSystem, bool>> Interceptors { get; } = new();

    private Func<EventSystem, bool>[] _interceptorBuffer = [];

    public GameObject? CurrentPressTarget => _press;

    /// <summary>An overlay used this frame's keys (Escape closed it): the scene must not act on them too.</summary>
    public bool KeysTaken { get; private set; }

    public void TakeKeys() => KeysTaken = true;
    public bool IsDragging => _dragging;

    internal void Process(Vector2 canvasPos, bool down, float wheel)
    {
        KeysTaken = false;
        PointerPosition = canvasPos;
        PointerDown = down;
        PointerPressedThisFrame = down && !_wasDown;
        PointerReleasedThisFrame = !down && _wasDown;
        _wasDown = down;
        // A snapshot, as an interceptor may add or remove interceptors (an ad opening); kept in a reused buffer
        // so a frame allocates nothing for it.
        int count = Interceptors.Count;
        if (_interceptorBuffer.Length < count)
        {
            _interceptorBuffer = new Func<EventSystem, bool>[count];
        }
        Interceptors.CopyTo(_interceptorBuffer);
        for (int n = 0; n < count; n++)
        {
            var i = _interceptorBuffer[n];
            bool swallowed;
            try
            {
                swallowed = i(this);
            }
            catch (Exception ex)
            {
                // A broken interceptor passes the pointer on rather than ending the frame.
                _engine.Log.Error($"Input interceptor failed: {ex}");
                _engine.CountException();
                swallowed = false;
            }
            if (swallowed)
            {
                CancelGesture();
                return;
            }
        }
        if (!SceneInputEnabled)
        {
            CancelGesture();
            return;
        }
        var hit = _engine.Canvas.Raycast(canvasPos);
        _data.Position = canvasPos;
        _data.RawTarget = hit;
        _data.Wheel = 0;
        UpdateHover(hit);
        if (PointerPressedThisFrame)
        {
            _data.PressPosition = canvasPos;
            _data.Delta = Vector2.Zero;
            _data.Dragging = false;
            _dragging = false;
            _press = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
            // The click goes to the nearest click handler, which may sit above the one taking the press.
            _click = FindHandler<IPointerClickHandler>(hit);
            _drag = FindHandler<IDragHandler>(hit);
            _data.PressTarget = _press;
            _last = canvasPos;
            Send<IPointerDownHandler>(_press, h => h.OnPointerDown(_data));
        }
        else if (down && (_press != null || _drag != null))
        {
            _data.Delta = canvasPos - _last;
            _last = canvasPos;
            if (!_dragging && _drag != null && Vector2.Distance(canvasPos, _data.PressPosition) > DragThreshold)
            {
                _dragging = true;
                _data.Dragging = true;
                Send<IBeginDragHandler>(_drag, h => h.OnBeginDrag(_data));
            }
            if (_dragging && _data.Delta != Vector2.Zero)
            {
                Send<IDragHandler>(_drag, h => h.OnDrag(_data));
            }
        }
        else if (PointerReleasedThisFrame)
        {
            _data.Delta = canvasPos - _last;
            var press = _press;
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(_data));
            if (!_dragging && _click != null && FindHandler<IPointerClickHandler>(hit) == _click)
            {
                Send<IPointerClickHandler>(_click, h => h.OnPointerClick(_data));
            }
            if (_dragging)
            {
                Send<IEndDragHandler>(_drag, h => h.OnEndDrag(_data));
            }
            _press = null;
            _click = null;
            _drag = null;
            _dragging = false;
            _data.Dragging = false;
            // A tap that changed the scene would otherwise keep the whole old scene alive until the next press.
            _data.PressTarget = null;
        }
        if (wheel != 0)
        {
            _data.Wheel = wheel;
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hit), h => h.OnScroll(_data));
        }
    }

    private void CancelGesture()
    {
        if (_dragging)
        {
            Send<IEndDragHandler>(_drag, h => h.OnEndDrag(_data));
        }
        if (_press != null)
        {
            Send<IPointerUpHandler>(_press, h => h.OnPointerUp(_data));
        }
        _press = null;
        _click = null;
        _drag = null;
        _dragging = false;
        _data.PressTarget = null;
        _data.RawTarget = null;
        UpdateHover(null);
    }

    private void UpdateHover(GameObject? hit)
    {
        var target = FindHandler<IPointerEnterHandler>(hit);
        if (target == _hover)
        {
            return;
        }
        Send<IPointerExitHandler>(_hover, h => h.OnPointerExit(_data));
        _hover = target;
        Send<IPointerEnterHandler>(_hover, h => h.OnPointerEnter(_data));
    }

    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            // By index: this runs every frame for the hover, and an interface's enumerator is boxed.
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T && c.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }
        foreach (var c in target.Components.ToArray())
        {
            if (c is T h && c.IsActiveAndEnabled)
            {
                _engine.Guard(c, typeof(T).Name, () => call(h));
            }
        }
    }
}
