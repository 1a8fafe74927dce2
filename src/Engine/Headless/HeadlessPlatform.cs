using System.Numerics;

namespace CatwalkDuel.Engine.Headless;

/// <summary>No window: a canvas-sized frame, a manual clock stepped by a fixed frame time, scripted input, silent audio.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(double frameTime = 1.0 / 60.0)
    {
        FrameTime = frameTime;
    }

    public string Name => "headless";
    public double FrameTime { get; set; }
    public ManualClockSource ManualClock { get; } = new();
    public HeadlessRenderer HeadlessRenderer { get; } = new();
    public ScriptedInput ScriptedInput { get; } = new();
    public SilentAudioBackend SilentAudio { get; } = new();
    public List<string> ExternalOpened { get; } = new();
    public string? Clipboard { get; private set; }

    /// <summary>When true, handing an address to the system fails as it does on a machine without a browser.</summary>
    public bool NoUrlHandler { get; set; }

    public IRenderer Renderer => HeadlessRenderer;
    public IInputSource Input => ScriptedInput;
    public IAudioBackend Audio => SilentAudio;
    public IClockSource Clock => ManualClock;
    public bool CloseRequested => false;
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
    public void OpenExternal(string url)
    {
        if (NoUrlHandler)
        {
            throw new InvalidOperationException("No program is set up to open addresses.");
        }
        ExternalOpened.Add(url);
    }

    public void SetClipboard(string text) => Clipboard = text;

    /// <summary>The fixed step: the next frame sees exactly one frame time more.</summary>
    public void EndFrame() => ManualClock.Advance(FrameTime);

    public void Dispose() { }
}

/// <summary>Measures text with a fixed-width estimate and keeps the last frame's draw list for inspection.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public (int Width, int Height) WindowSize => ((int)Viewport.CanvasWidth, (int)Viewport.CanvasHeight);
    public int LastCommandCount { get; private set; }
    public List<string> LastTexts { get; } = new();
    public Color ClearColor { get; private set; }

    public Vector2 MeasureText(string text, float fontSize, FontStyle style) =>
        new(text.Length * fontSize * (style == FontStyle.Bold ? 0.6f : 0.55f), fontSize * 1.2f);

    public void Render(DrawList list, Viewport viewport)
    {
        LastCommandCount = list.Count;
        LastTexts.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Kind == DrawKind.Text)
            {
                LastTexts.Add(list[i].Text);
            }
        }
        ClearColor = list.ClearColor;
    }

    /// <summary>A canvas-sized texture in the clear colour; there are no real pixels without a window.</summary>
    public Texture2D ReadFrame() => new((int)Viewport.CanvasWidth, (int)Viewport.CanvasHeight, null, "capture");

    public void Present() { }
}

/// <summary>Pointer and keys set by a test, in canvas coordinates (the headless window is the canvas).</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _pressed = new();
    private float _wheel;
    private float _wheelNext;

    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public float WheelDelta => _wheel;

    public bool KeyPressed(Key key) => _pressed.Contains(key);

    public void PressKey(Key key) => _keys.Add(key);

    public void Scroll(float amount) => _wheelNext += amount;

    public void Poll()
    {
        _pressed.Clear();
        foreach (var k in _keys)
        {
            _pressed.Add(k);
        }
        _keys.Clear();
        _wheel = _wheelNext;
        _wheelNext = 0;
    }
}
