using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Game.Autoplay;

/// <summary>Where the bot's finger goes: the pointer the engine reads at the start of the next frame.</summary>
public interface IBotPointer
{
    /// <summary>Puts the pointer at a canvas point (draw space: y down, top-left origin), pressed or not.</summary>
    void Set(GameEngine engine, Vector2 canvasPoint, bool down);
}

/// <summary>The headless platform's scripted input; its window is the canvas.</summary>
public sealed class HeadlessBotPointer : IBotPointer
{
    private readonly ScriptedInput _input;

    public HeadlessBotPointer(ScriptedInput input) => _input = input;

    public void Set(GameEngine engine, Vector2 canvasPoint, bool down)
    {
        _input.PointerPosition = canvasPoint;
        _input.PointerDown = down;
    }
}

/// <summary>
/// A platform whose pointer belongs to the bot: the window, sound and clock are the real ones, the mouse is ignored
/// (so a stray hand on it cannot fight the bot), keys still come from the keyboard.
/// </summary>
public sealed class AutoplayPlatform : IPlatform, IBotPointer
{
    private readonly IPlatform _inner;
    private readonly BotInput _input;

    public AutoplayPlatform(IPlatform inner)
    {
        _inner = inner;
        _input = new BotInput(inner.Input);
    }

    public IPlatform Inner => _inner;
    public string Name => _inner.Name + "+autoplay";
    public IRenderer Renderer => _inner.Renderer;
    public IInputSource Input => _input;
    public IAudioBackend Audio => _inner.Audio;
    public IClockSource Clock => _inner.Clock;
    public bool CloseRequested => _inner.CloseRequested;
    public bool IsFullscreen => _inner.IsFullscreen;

    public void SetFullscreen(bool fullscreen) => _inner.SetFullscreen(fullscreen);
    public void OpenExternal(string url) => _inner.OpenExternal(url);
    public void SetClipboard(string text) => _inner.SetClipboard(text);
    public void EndFrame() => _inner.EndFrame();
    public void Dispose() => _inner.Dispose();

    public void Set(GameEngine engine, Vector2 canvasPoint, bool down)
    {
        _input.Position = engine.Viewport.CanvasToWindow(canvasPoint);
        _input.Down = down;
    }

    private sealed class BotInput : IInputSource
    {
        private readonly IInputSource _real;

        public BotInput(IInputSource real) => _real = real;

        public Vector2 Position;
        public bool Down;

        public Vector2 PointerPosition => Position;
        public bool PointerDown => Down;
        public float WheelDelta => 0;
        public bool KeyPressed(Key key) => _real.KeyPressed(key);
        public void Poll() => _real.Poll();
    }
}
