namespace CatwalkDuel.Engine;

/// <summary>The machine the engine runs on: a window or nothing (headless).</summary>
public interface IPlatform : IDisposable
{
    string Name { get; }
    IRenderer Renderer { get; }
    IInputSource Input { get; }
    IAudioBackend Audio { get; }
    IClockSource Clock { get; }

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }
    bool IsFullscreen { get; }
    void SetFullscreen(bool fullscreen);

    /// <summary>Hands an address to the system's URL handler (already checked by the engine).</summary>
    void OpenExternal(string url);
    void SetClipboard(string text);

    /// <summary>Called once per frame before the loop goes on, where a real platform throttles to its refresh rate.</summary>
    void EndFrame();
}

/// <summary>Start-up settings of the engine.</summary>
public sealed class EngineOptions
{
    /// <summary>Where saves, preferences, caches and the log live (the program picks it, see <see cref="DataPaths"/>).</summary>
    public required string DataDirectory { get; set; }
    public int? Seed { get; set; }
    /// <summary>Write the log to a file in the data folder.</summary>
    public bool LogToFile { get; set; } = true;
    public bool LogToConsole { get; set; } = true;
}
