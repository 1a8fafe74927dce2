using System.Reflection;
using CatwalkDuel.App;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.Autoplay;

// Temporary files older than this are from runs that ended mid-write.
var launchedAt = DateTime.UtcNow;
// The name the player knows the program by, in its messages and crash reports.
const string Product = "Catwalk Duel";
// The player's data folder under the system's per-user folder; saves live there, so it never changes.
const string DataFolderName = "CatwalkDuel";
string version = typeof(AppOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

WindowsConsole.AttachToParent();
var options = AppOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine();
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"{Product} {version}");
    return 0;
}

if (options.Icons != null)
{
    // For the packaging folder: no data folder, no window.
    using var iconLog = new Logger().AddConsole(infoToo: false);
    var icons = GameIcon.WriteSet(Path.GetFullPath(options.Icons), iconLog);
    Console.WriteLine($"{icons.Count} icon files written to {Path.GetFullPath(options.Icons)}.");
    return icons.Count == GameIcon.PackagingSizes.Count + 1 ? 0 : 1;
}

string dataDirectory;
try
{
    dataDirectory = options.DataDirectory != null ? Path.GetFullPath(options.DataDirectory) : DataPaths.DefaultDataDirectory(DataFolderName);
    Directory.CreateDirectory(dataDirectory);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"The data folder '{options.DataDirectory ?? DataPaths.DefaultDataDirectory(DataFolderName)}' cannot be used: {ex.Message}");
    Console.Error.WriteLine("Name another one with --data-dir DIR.");
    return 2;
}

// One copy of the game per data folder: a second would truncate the first one's log and overwrite its saves.
var held = InstanceLock.TryAcquire(dataDirectory, out var instanceLock);
if (held == InstanceLock.Result.AlreadyOpen)
{
    AlreadyOpen.Show(dataDirectory, options.Headless || options.ArtSheet != null);
    return 0;
}
using var _ = instanceLock;

// Any exception nobody caught, on any thread, leaves a report in the data folder.
Logger? crashLog = null;
CrashReport.InstallHandler(dataDirectory, () => crashLog, Product, version);

// The review sheets need the game's art but no window, so they work on a machine without a display.
if (options.ArtSheet != null)
{
    using var sheetEngine = new GameEngine(new HeadlessPlatform(), new EngineOptions { Seed = options.Seed, DataDirectory = dataDirectory });
    crashLog = sheetEngine.Logger;
    sheetEngine.Data.SweepTemporaryFiles(launchedAt);
    var content = GameSetup.Install(sheetEngine, new GameOptions { Headless = true });
    int errorsBefore = sheetEngine.Logger.ErrorCount;
    var groups = ArtRegistry.SheetKeys(content.Catalog);
    var written = ArtSheet.Write(content.Art, Path.GetFullPath(options.ArtSheet), groups, options.Seed ?? 7);
    // A skipped sheet is a failure, not a shorter review.
    return written.Count > 0 && sheetEngine.Logger.ErrorCount == errorsBefore ? 0 : 1;
}

// 64 pixels reads well in title bars and switchers; the desktop scales it for the rest.
const int IconSize = 64;
ContentAhead? ahead = null;
if (!options.Headless)
{
    // The window takes a while to open: the runtime compiles what the last launch needed on the other cores meanwhile,
    // and the game's content is read.
    ahead = GameSetup.ReadAhead(IconSize, dataFolder: dataDirectory);
}

IPlatform platform;
try
{
    platform = options.Headless
        ? new HeadlessPlatform()
        : new RaylibPlatform(new RaylibPlatformOptions { Fullscreen = options.Fullscreen, CacheFolder = Path.Combine(dataDirectory, "cache") });
}
catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException or TypeInitializationException)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine("A desktop with OpenGL 3.3 is needed; --headless runs without one.");
    return 1;
}
var rawPlatform = platform;
if (options.Autoplay && platform is not HeadlessPlatform)
{
    // The bot's finger replaces the mouse; the window, sound and keys stay the real ones.
    platform = new AutoplayPlatform(platform);
}

using var engine = new GameEngine(platform, new EngineOptions { Seed = options.Seed, DataDirectory = dataDirectory });
crashLog = engine.Logger;
if (rawPlatform is RaylibPlatform desktop)
{
    desktop.AttachLog(engine.Log);
    desktop.SetIcon(ahead?.WindowIcon() ?? GameIcon.Rgba(IconSize), IconSize, IconSize);
}
engine.Log.Info($"{Product} {version}; data folder '{dataDirectory}'.");
if (held == InstanceLock.Result.Unavailable)
{
    engine.Log.Warn("The data folder can't hold the lock that keeps a second copy of the game off it.");
}
engine.Data.SweepTemporaryFiles(launchedAt);

try
{
    GameSetup.Install(engine, new GameOptions
    {
        Headless = options.Headless,
        AdsEnabled = options.AdsEnabled,
        FastArt = options.FastArt,
        Autoplay = options.Autoplay,
        PromoFeed = options.PromoFeed,
        Ahead = ahead,
    });
    string scene = options.Scene ?? GameSetup.StartScene;
    if (!engine.Scenes.Exists(scene))
    {
        Console.Error.WriteLine($"There is no scene '{scene}'. Scenes: {string.Join(", ", engine.Scenes.BuildOrder)}.");
        return 2;
    }
    if (CrashReport.TakePending(engine.Data) is { } report)
    {
        Toast.Show(engine, $"The game stopped after an error last time. A report was saved in {report}", 8);
    }
    engine.Scenes.LoadImmediately(scene);

    // A headless run has no window to close, so it always ends by itself.
    engine.Run(options.Frames ?? (options.Headless ? 600 : null));
}
catch (Exception ex)
{
    // Reported here rather than by the handler, so the report's line still reaches the log file.
    CrashReport.Report(dataDirectory, ex, engine.Logger, Product, version);
    return 1;
}

int exitCode = 0;
if (engine.World.FindFirst<AutoPlayer>() is { } bot)
{
    engine.Log.Info(bot.Summary());
    Console.WriteLine(bot.Summary());
}
if (options.Screenshot != null && !Screenshot.Save(engine, Path.GetFullPath(options.Screenshot)))
{
    exitCode = 1;
}
if (engine.ExceptionCount > 0)
{
    engine.Log.Error($"{engine.ExceptionCount} exception(s) were thrown by the game during this run.");
    exitCode = 1;
}
return exitCode;
