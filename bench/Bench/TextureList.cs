/*
 * Steps one scene without a window for 300 frames and prints a Markdown table of the textures in
 * its draw lists, with an estimate of the memory each takes. Run wraps the headless platform in
 * Recording, which gives the engine a DrawnTextures as its renderer. That renderer notes the
 * textures of each draw list and passes the list on to the wrapped one. Run merges the noted set
 * into its own after every step, then sorts and sums it.
 */
using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Game;

namespace CatwalkDuel.Bench;

/// <summary>
/// Where a scene's picture memory goes: every texture its frames draw after a few seconds, largest first, with the
/// total a window holds for them (pixels and mipmaps). Run on a folder with a warm cache for quick answers.
/// </summary>
public static class TextureList
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("Usage: --texture-list SCENE [DATA-DIR]");
            return 2;
        }
        var data = args.Length > 2 ? args[2] : Directory.CreateTempSubdirectory("cd-textures-").FullName;
        var platform = new Recording(new HeadlessPlatform());
        using var engine = new GameEngine(platform, new EngineOptions { DataDirectory = data, Seed = 5, LogToConsole = false, LogToFile = false });
        GameSetup.Install(engine, new GameOptions { Headless = true });
        engine.Scenes.LoadImmediately(args[1]);
        // Compared by reference, so two texture objects of the same name and size are two rows and
        // both count towards the total.
        var drawn = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 300; i++)
        {
            engine.Step();
            drawn.UnionWith(platform.Drawn.Seen);
        }
        long total = 0;
        Console.WriteLine("| texture | size | MB with mipmaps |");
        Console.WriteLine("|---|---|---:|");
        foreach (var t in drawn.OrderByDescending(t => (long)t.Width * t.Height))
        {
            // Four bytes a pixel, then 4/3 for the mipmap chain (1 + 1/4 + 1/16 and so on). A
            // 1024×1024 texture gives 4194304 × 4 / 3 = 5592405 bytes, shown as 5.3. The cast
            // comes first so that the product is computed in 64 bits.
            long bytes = (long)t.Width * t.Height * 4 * 4 / 3;
            total += bytes;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {t.Name} | {t.Width}×{t.Height} | {bytes / 1048576.0:F1} |"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{drawn.Count} textures drawn in 300 frames, {total / 1048576.0:F1} MB on the GPU side with mipmaps"));
        return 0;
    }
}

/// <summary>A headless platform whose renderer notes every texture drawn.</summary>
internal sealed class Recording(HeadlessPlatform inner) : IPlatform
{
    /// <summary>
    /// Built once, so the renderer the engine draws through and the set Run reads belong to the
    /// same object.
    /// </summary>
    public DrawnTextures Drawn { get; } = new(inner.Renderer);
    public string Name => inner.Name;
    public IRenderer Renderer => Drawn;
    public IInputSource Input => inner.Input;
    public IAudioBackend Audio => inner.Audio;
    public IClockSource Clock => inner.Clock;
    public bool CloseRequested => false;
    public bool IsFullscreen => false;
    public void SetFullscreen(bool fullscreen) { }
    public void OpenExternal(string url) { }
    public void SetClipboard(string text) { }
    public void EndFrame() => inner.EndFrame();
    public void Dispose() => inner.Dispose();
}

internal sealed class DrawnTextures(IRenderer inner) : IRenderer
{
    public HashSet<Texture2D> Seen { get; } = new(ReferenceEqualityComparer.Instance);
    public (int Width, int Height) WindowSize => inner.WindowSize;
    public System.Numerics.Vector2 MeasureText(string text, float fontSize, FontStyle style) => inner.MeasureText(text, fontSize, style);
    public Texture2D ReadFrame() => inner.ReadFrame();
    public void Present() => inner.Present();

    public void Render(DrawList list, Viewport viewport)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // Entries that carry no texture are skipped.
            if (list[i].Texture is { } t)
            {
                Seen.Add(t);
            }
        }
        inner.Render(list, viewport);
    }
}
