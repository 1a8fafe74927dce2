using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed class RaylibPlatformOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public string Title { get; set; } = "Catwalk Duel";
    public bool Fullscreen { get; set; }

    /// <summary>Wait for the display's refresh; off for frame-time measurements.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Frame cap; 0 runs as fast as the machine goes.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>Open no audio device (measurements, machines where the device hangs).</summary>
    public bool NoAudio { get; set; }

    /// <summary>The regular and bold fonts to draw with; the system's usual sans-serif files stand in for a missing one.</summary>
    public FontFiles Fonts { get; set; } = FontFiles.Shipped;

    /// <summary>A folder where rasterised font atlases are kept between launches; null rasterises every launch.</summary>
    public string? CacheFolder { get; set; }
}

/// <summary>The desktop: a resizable, high-DPI aware window drawn with raylib, its mouse and keys, and its audio device.</summary>
public sealed class RaylibPlatform : IPlatform
{
    private readonly DeferredLog _log = new();
    private readonly RaylibRenderer _renderer;
    private readonly RaylibInput _input = new();
    private readonly RaylibAudio _audio;
    private bool _disposed;

    public RaylibPlatform(RaylibPlatformOptions? options = null)
    {
        var o = options ?? new RaylibPlatformOptions();
        // The probe's connection stays open until the window's own is made (see DisplayProbe.Open).
        using var probe = DisplayProbe.Open(out string? problem);
        if (problem != null)
        {
            throw new InvalidOperationException($"Could not open a window: {problem}.");
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeMemory.KeepBigBlocksApart();
        // The fonts need no window until their upload: rasterise them while the window opens.
        var fonts = FontSet.StartRasterising(o.Fonts, o.CacheFolder);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (o.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(320, o.Width), Math.Max(180, o.Height), o.Title);
        probe?.Dispose();
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open a window (is there a display with OpenGL 3.3?).");
        }
        RL.SetWindowMinSize(320, 180);
        // Escape belongs to the game (back buttons), not to raylib's quit shortcut.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(Math.Max(0, o.TargetFps));
        _renderer = new RaylibRenderer(_log, fonts);
        _audio = new RaylibAudio(o.NoAudio, _log);
        if (o.Fullscreen)
        {
            SetFullscreen(true);
        }
    }

    public string Name => "desktop";
    public IRenderer Renderer => _renderer;
    public IInputSource Input => _input;
    public IAudioBackend Audio => _audio;
    public IClockSource Clock { get; } = new StopwatchClockSource();

    public bool CloseRequested => RL.WindowShouldClose();
    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Captures return the window's pixels at its own size rather than the 1920 × 1080 canvas.</summary>
    public bool CaptureWindowPixels
    {
        get => _renderer.CaptureWindowPixels;
        set => _renderer.CaptureWindowPixels = value;
    }

    /// <summary>Sends the backend's own messages (font fallbacks, failed uploads) to the engine's log.</summary>
    public void AttachLog(ILog log) => _log.Attach(log);

    /// <summary>The window's icon (title bar, task bar, window switcher), as straight-alpha RGBA rows.</summary>
    public unsafe void SetIcon(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width < 1 || height < 1 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"An icon of {width} × {height} needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
        fixed (byte* pixels = rgba)
        {
            // The window system takes its own copy before this returns.
            RL.SetWindowIcon(new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>Full screen as a borderless window over the monitor, so the desktop's resolution is kept.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    public void OpenExternal(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
        {
            // The shell's own association; the address was checked by the engine and goes in as one argument.
            psi = new ProcessStartInfo(url) { UseShellExecute = true };
        }
        else
        {
            psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(url);
        }
        using var p = Process.Start(psi);
    }

    public void SetClipboard(string text) => RL.SetClipboardText(text);

    /// <summary>raylib throttles to the refresh rate inside <see cref="IRenderer.Present"/>.</summary>
    public void EndFrame() { }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _audio.Dispose();
        _renderer.Dispose();
        RL.CloseWindow();
    }
}

/// <summary>Keeps messages written before the engine's log exists and forwards them once it does.</summary>
internal sealed class DeferredLog : ILog
{
    private readonly List<(LogLevel, string)> _pending = new();
    private ILog? _target;

    public void Attach(ILog log)
    {
        _target = log;
        foreach (var (level, message) in _pending)
        {
            log.Write(level, message);
        }
        _pending.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        if (_target != null)
        {
            _target.Write(level, message);
        }
        else
        {
            _pending.Add((level, message));
        }
    }
}
