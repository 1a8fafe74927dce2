/*
 * Implements a platform for tests by forwarding input, audio, clock and frame end to an inner
 * headless platform, while the engine draws through the renderer that the test supplies.
 */
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

/// <summary>The headless platform with a test's own renderer in place of its own (one that counts, records or uploads).</summary>
internal sealed class HeadlessWith<TRenderer> : IPlatform
    where TRenderer : IRenderer
{
    public HeadlessWith(string name, Func<HeadlessPlatform, TRenderer> renderer)
    {
        Name = name;
        // Headless has an initializer, so it exists before this body runs and the factory can wrap
        // that platform's own renderer.
        Recorder = renderer(Headless);
    }

    public HeadlessPlatform Headless { get; } = new();
    public TRenderer Recorder { get; }
    public string Name { get; }
    public IRenderer Renderer => Recorder;
    public IInputSource Input => Headless.Input;
    public IAudioBackend Audio => Headless.Audio;
    public IClockSource Clock => Headless.Clock;
    public bool CloseRequested => false;
    public bool IsFullscreen => false;
    public void SetFullscreen(bool fullscreen) { }
    public void OpenExternal(string url) { }
    public void SetClipboard(string text) { }
    public void EndFrame() => Headless.EndFrame();
    public void Dispose() { }
}
