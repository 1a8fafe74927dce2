using System.Buffers.Binary;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Gallery;
using CatwalkDuel.Engine.Share;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game;

/// <summary>What the launcher tells the game about this run.</summary>
public sealed class GameOptions
{
    /// <summary>No window: scripted runs and tests.</summary>
    public bool Headless { get; init; }

    /// <summary>False makes every rewarded video unavailable (to see the no-video panel).</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>Every picture becomes a tiny flat texture: scene logic runs without drawing art (tests).</summary>
    public bool FastArt { get; init; }

    /// <summary>A bot plays the game through its buttons (demos and soak runs).</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where the promotion feed and icons come from instead of the build's own server (a local preview, tests).</summary>
    public PromoAddresses? PromoFeed { get; init; }

    /// <summary>Content already being read on a worker (<see cref="GameSetup.ReadAhead"/>); null reads it during setup.</summary>
    public ContentAhead? Ahead { get; init; }
}

/// <summary>
/// Game content that needs neither the engine nor a window, read on a worker while the window opens: the wardrobe,
/// the window's icon and, given the data folder, the art library with every picture registered. Its messages wait
/// for the engine's log.
/// </summary>
public sealed class ContentAhead
{
    private readonly Task<Read> _catalog;
    private readonly Task<byte[]>? _icon;
    private readonly List<(LogLevel, string)> _iconMessages;
    private readonly Task<ArtLibrary>? _art;
    private readonly HeldLog _artLog = new();
    private readonly string? _dataFolder;

    internal ContentAhead(string contentRoot, int iconSize = 0, string? dataFolder = null)
    {
        var read = new TaskCompletionSource<Read>(TaskCreationOptions.RunContinuationsAsynchronously);
        var drawn = iconSize > 0 ? new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        var registered = dataFolder != null ? new TaskCompletionSource<ArtLibrary>(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        _catalog = read.Task;
        _icon = drawn?.Task;
        _art = registered?.Task;
        _dataFolder = dataFolder != null ? SameFolder(dataFolder) : null;
        string? cacheFolder = _dataFolder != null ? Path.Combine(_dataFolder, "cache") : null;
        var iconLog = new Kept();
        _iconMessages = iconLog.Messages;
        void Work()
        {
            // The pool's first task is costly to start; here it starts beside the window, not in the setup.
            ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
            if (cacheFolder != null)
            {
                // Started here the window thread does not wait for the profile to be read.
                JitProfile.Start(cacheFolder);
            }
            // The pool's threads and the JIT's replay thread are made before this one yields, so they keep the
            // ordinary priority (threads inherit it): the first frame waits for what they compile and read.
            BackgroundPriority.LowerCurrentThread();
            if (drawn != null)
            {
                try
                {
                    drawn.SetResult(Icon(iconSize, cacheFolder, iconLog));
                }
                catch (Exception ex)
                {
                    drawn.SetException(ex);
                }
            }
            WardrobeCatalog? catalog = null;
            try
            {
                var log = new Kept();
                catalog = WardrobeCatalog.Load(contentRoot, log);
                read.SetResult(new Read(catalog, log.Messages));
            }
            catch (Exception ex)
            {
                read.SetException(ex);
            }
            if (registered != null)
            {
                // The cache's version (a hash of the wardrobe files) and the registration of every picture: the
                // setup's longest steps, here beside the window's opening instead of after it.
                try
                {
                    var art = ArtLibrary.InDataFolder(_artLog, _dataFolder!, Path.Combine(contentRoot, "wardrobe"));
                    ArtRegistry.RegisterAll(art, catalog ?? throw new InvalidOperationException("The wardrobe could not be read."));
                    registered.SetResult(art);
                }
                catch (Exception ex)
                {
                    registered.SetException(ex);
                }
            }
        }
        new Thread(Work) { IsBackground = true, Name = "Content ahead" }.Start();
    }

    /// <summary>The window's icon as straight-alpha RGBA rows, drawn at the size asked for (waits for the worker).</summary>
    public byte[] WindowIcon() => (_icon ?? throw new InvalidOperationException("No icon was asked for.")).GetAwaiter().GetResult();

    /// <summary>The wardrobe, waiting for the worker if it is not done; its messages go to <paramref name="log"/>.</summary>
    internal WardrobeCatalog Catalog(ILog log)
    {
        var (catalog, messages) = _catalog.GetAwaiter().GetResult();
        // The icon is done before the catalog is read, on the same thread.
        foreach (var (level, message) in _iconMessages.Concat(messages))
        {
            log.Write(level, message);
        }
        return catalog;
    }

    /// <summary>
    /// The art library made for the data folder at <paramref name="dataRoot"/>, every picture registered, its messages
    /// from now on going to <paramref name="log"/> (the worker's first); null when none was made for that folder. Waits
    /// for the worker if it is not done; take the <see cref="Catalog"/> first.
    /// </summary>
    internal ArtLibrary? Art(ILog log, string dataRoot)
    {
        if (_art == null || !string.Equals(SameFolder(dataRoot), _dataFolder, StringComparison.Ordinal))
        {
            return null;
        }
        var art = _art.GetAwaiter().GetResult();
        _artLog.PassTo(log);
        return art;
    }

    private static string SameFolder(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    // The icon as drawn is kept in the cache, so a later launch reads 16 KB instead of loading the drawing library
    // while its window opens. The file carries the build that drew it: another build draws it again.
    private static ReadOnlySpan<byte> IconMagic => "CWIC"u8;
    private const int IconHeader = 4 + 16 + 4;

    /// <summary>The icon at <paramref name="size"/> pixels: from <paramref name="cacheFolder"/> when this build kept it there, else drawn and kept.</summary>
    internal static byte[] Icon(int size, string? cacheFolder, ILog log)
    {
        if (cacheFolder == null)
        {
            return GameIcon.Rgba(size);
        }
        var path = Path.Combine(cacheFolder, $"icon-{size}.rgba");
        var build = typeof(GameIcon).Assembly.ManifestModule.ModuleVersionId;
        int length = IconHeader + size * size * 4;
        // A file of another length, build or size, or one that cannot be read, is drawn again and replaced.
        var kept = DataFolder.ReadFile(path, length, out _);
        if (kept != null && kept.Length == length && kept.AsSpan(0, 4).SequenceEqual(IconMagic)
            && new Guid(kept.AsSpan(4, 16)) == build && BinaryPrimitives.ReadInt32LittleEndian(kept.AsSpan(20)) == size)
        {
            return kept[IconHeader..];
        }
        var rgba = GameIcon.Rgba(size);
        var file = new byte[length];
        IconMagic.CopyTo(file);
        build.TryWriteBytes(file.AsSpan(4));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(20), size);
        rgba.CopyTo(file, IconHeader);
        // A failed write is logged and the icon drawn again next launch.
        DataFolder.WriteAtomic(path, file, log, flushToDisk: false);
        return rgba;
    }

    // A class, not a tuple: the task's code is then the framework's shared, ahead-compiled code.
    private sealed record Read(WardrobeCatalog Catalog, List<(LogLevel, string)> Messages);

    private sealed class Kept : ILog
    {
        public List<(LogLevel, string)> Messages { get; } = new();

        public void Write(LogLevel level, string message) => Messages.Add((level, message));
    }

    /// <summary>Holds what is written until the engine's log is there, then passes it on in order, and all after it.</summary>
    private sealed class HeldLog : ILog
    {
        private readonly object _gate = new();
        private readonly List<(LogLevel, string)> _held = new();
        private ILog? _to;

        public void Write(LogLevel level, string message)
        {
            ILog? to;
            lock (_gate)
            {
                to = _to;
                if (to == null)
                {
                    _held.Add((level, message));
                    return;
                }
            }
            to.Write(level, message);
        }

        public void PassTo(ILog log)
        {
            lock (_gate)
            {
                if (_to != null)
                {
                    return;
                }
                foreach (var (level, message) in _held)
                {
                    log.Write(level, message);
                }
                _held.Clear();
                _to = log;
            }
        }
    }
}

/// <summary>The game's one entry point: its services and its scenes, in build order.</summary>
public static class GameSetup
{
    /// <summary>The scene a run starts in unless the launcher names another.</summary>
    public static string StartScene => MenuScenes.ConsentScene;

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Starts reading the content the setup needs, and drawing the window's icon of <paramref name="iconSize"/> pixels
    /// (0: none), on a worker; a launch calls it before opening its window. With <paramref name="dataFolder"/> (the
    /// engine's data directory) the worker first starts the launch's JIT profile in its cache folder (see
    /// <see cref="JitProfile"/>), keeps the drawn icon there, and makes the art library.
    /// </summary>
    public static ContentAhead ReadAhead(int iconSize = 0, string? dataFolder = null) => new(ContentRoot, iconSize, dataFolder);

    public static GameContent Install(GameEngine engine, GameOptions options)
    {
        bool headless = options.Headless, adsEnabled = options.AdsEnabled;
        GameQuillon_SaveLoad.Configure(engine);
        SaveNotices.Attach(engine);
        Lookbook.Install(engine);

        var catalog = options.Ahead?.Catalog(engine.Log) ?? WardrobeCatalog.Load(ContentRoot, engine.Log);
        var art = options.Ahead?.Art(engine.Log, engine.Data.Root);
        if (art == null)
        {
            art = new ArtLibrary(engine.Log, engine.Data);
            ArtRegistry.RegisterAll(art, catalog);
        }
        art.SynchronousDetails = headless;
        if (options.FastArt)
        {
            foreach (var key in art.Keys.ToList())
            {
                art.Register(key, 4, 4, _ => { });
            }
        }
        // Quick runs get a short silent stand-in for the music, which otherwise takes seconds to make.
        var sounds = options.FastArt
            ? new GameSounds(engine.Log, engine.Data, () => new float[SoundSynth.Rate / 10])
            : new GameSounds(engine.Log, engine.Data)
            {
                MakeAfter = headless ? null : FirstFrameShown(engine),
                SamplesWanted = () => engine.Audio.Backend.Available,
            };
        var kit = new UiKit(engine, art) { ClickSound = sounds.Button };
        var content = new GameContent(art, catalog, sounds, kit);
        // Picture resources (the promoted games' icons) are drawn by the art code under their resource paths.
        engine.Resources.SpriteLoader = path => art.Has(path) ? art.Sprite(path) : null;
        engine.SetService(content);
        if (!options.FastArt)
        {
            // Warm up on background threads while the first scenes show; in a window the splash waits for what is
            // left. Headless frames take no real time, so there the scenes simply draw what they need themselves.
            var warming = new[] { art.EnsureCached(art.Keys), sounds.Prewarm() };
            content.Warming = warming;
            if (!headless)
            {
                content.Preload = warming;
            }
        }
        // Each scene keeps only its own pictures; the previous scene's go back to the disk cache.
        engine.Disposing += art.CancelBackground;
        engine.Scenes.SceneLoaded += _ =>
        {
            // A scene change is a pause anyway: in a window, where the pictures went through buffers on their way
            // to the GPU, memory goes back to the system once the new scene is up; headless only when a scene's
            // worth of pictures went (the first scene of a run frees next to nothing).
            bool released = art.ReleaseUntouched() > 0 && art.LastReleasedBytes > 16L * 1024 * 1024;
            if (released || !headless)
            {
                engine.TrimMemorySoon();
            }
        };

        engine.SetService<IAdService>(headless ? new ScriptedAdService(engine) : DesktopAds(engine, adsEnabled));
        // Headless runs keep their pictures inside the data folder, away from the user's own.
        engine.SetService<IGallerySaver>(new PicturesFolderGallery(engine.Log, headless ? Path.Combine(engine.Data.Root, "Pictures") : null));
        engine.SetService<IShareSheet>(new OverlayShareSheet(engine));
        engine.SetService(options.PromoFeed ?? PromoAddresses.BuildDefault);

        // Build positions follow the scene enumeration, so position 1 is the main menu.
        foreach (var scene in Enum.GetValues<Scenes>())
        {
            engine.Scenes.Register(scene.ToString(), scene switch
            {
                Scenes.MySplashScreen => MenuScenes.Splash,
                Scenes.MyMainMenu => MainMenuScene.Build,
                Scenes.MyLevelSelection => MenuScenes.OpponentSearch,
                Scenes.ModeSelection => SideScreens.ModeSelection,
                _ when ModeSceneSettings.Event(scene.ToString()) is { } ev => ModeScene.For(ev),
                Scenes.MyPlayerSelection => PlayerSelectionScene.Build,
                Scenes.MyGamePlay => GamePlayScene.Build,
                // Every scene in the list is built; a new one without a builder stops the first launch (and every test).
                _ => throw new InvalidOperationException($"Scene {scene} has no builder."),
            });
        }
        foreach (var table in ModeCatalog.All)
        {
            engine.Scenes.Register(table.Mode, ModeScene.For(table.Mode));
        }
        engine.Scenes.Register(MenuScenes.ConsentScene, MenuScenes.Consent);
        engine.Scenes.Register(SideScreens.HubScene, SideScreens.Hub);
        engine.Scenes.Register(SideScreens.CarouselScene, SideScreens.Carousel);
        engine.Scenes.Register(LookbookScreen.SceneName, LookbookScene.Build);
        foreach (var ev in ModeSceneSettings.Events.Where(e => !engine.Scenes.Exists(e.Scene)))
        {
            engine.Scenes.Register(ev.Scene, ModeScene.For(ev));
        }
        EscapeToClose.Install(engine);
        WidgetGallery.Register(engine.Scenes);
        engine.Scenes.SceneLoaded += _ => AudioSettings.Apply(engine);
        if (options.Autoplay)
        {
            Autoplay.AutoPlayer.Attach(engine);
        }
        return content;
    }

    /// <summary>
    /// Done once the run's first frame is on screen (the second frame has begun), or a moment after the first frame
    /// began for a tool that draws only one.
    /// </summary>
    internal static Task FirstFrameShown(GameEngine engine)
    {
        var shown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int frames = 0;
        void Count()
        {
            if (++frames == 1)
            {
                _ = Task.Delay(TimeSpan.FromSeconds(0.5)).ContinueWith(_ => shown.TrySetResult(), TaskScheduler.Default);
                return;
            }
            engine.FrameHooks.Remove(Count);
            shown.TrySetResult();
        }
        engine.FrameHooks.Add(Count);
        return shown.Task;
    }

    private static IAdService DesktopAds(GameEngine engine, bool adsEnabled)
    {
        // The judgement writes "Level" once a match has been scored, and it stays for good.
        var ads = new HouseAdService(engine, HouseAds.Creatives, adsEnabled, new FullScreenAdPolicy(() => engine.Prefs.GetInt("Level") != 0));
        ads.BannerPressed += name => GameQuillon_MainMenu.instance?.BannerPlay(BannerMode(name));
        return ads;
    }

    /// <summary>The search's number for the main event titled <paramref name="title"/>, or null for any other.</summary>
    public static int? BannerMode(string title) =>
        ModeSceneSettings.All.FirstOrDefault(s => s.Title == title) is { } e
        && Enum.TryParse<IndianGame_LevelSekection.LoadLevel>(e.Mode, out var mode) ? (int)mode : null;
}

/// <summary>Every art producer, registered once per run.</summary>
public static class ArtRegistry
{
    public static void RegisterAll(ArtLibrary art, WardrobeCatalog catalog)
    {
        CharacterArt.Register(art);
        UiSkin.Register(art);
        PlacesArt.Register(art);
        WardrobeArt.Register(art, catalog);
        PeopleArt.Register(art);
        PromoArt.Register(art);
        SideScreensArt.Register(art);
        ChallengeArt.Register(art, catalog);
        LookbookArt.Register(art);
        DrawCharacterAtCanvasScale(art);
        foreach (var mode in ModeSceneSettings.All)
        {
            // The event cards show each background at a fifth of the screen's width.
            art.RegisterReduced(CardPicture(mode.Mode), PlacesArtKeys.Background(mode.Mode, 0), 4);
        }
    }

    /// <summary>A mode's first background at card size (the opponent search's event cards).</summary>
    public static string CardPicture(string mode) => PlacesArtKeys.Background(mode, 0) + "@card";

    /// <summary>
    /// The body and the face's pictures are registered fine enough for the face close-up (four times), but the
    /// full figure shows them at 0.8× at most: they are drawn at canvas scale, the fine ones kept for the close-up.
    /// </summary>
    private static void DrawCharacterAtCanvasScale(ArtLibrary art)
    {
        foreach (var look in CharacterArt.Looks)
        {
            art.DrawAtCanvasScale(CharacterArt.BodyKey(look), CharacterRig.BodyScale);
        }
        foreach (var key in art.Keys)
        {
            // Worn pictures are "wardrobe/{mode}/{category}/{index}"; their icons have a fifth part.
            var parts = key.Split('/');
            if (parts.Length == 4 && parts[0] == "wardrobe" && CharacterRig.SlotFor(parts[2]) is { Scale: > 1 } slot)
            {
                art.DrawAtCanvasScale(key, slot.Scale);
            }
        }
    }

    /// <summary>Every producer's pictures grouped by review sheet.</summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys(WardrobeCatalog catalog) =>
        CharacterArt.SheetKeys()
            .Concat(WardrobeArt.SheetKeys(catalog))
            .Concat(PeopleArt.SheetKeys())
            .Concat(PlacesArt.SheetKeys())
            .Concat(UiSkin.SheetKeys())
            .Concat(PromoArt.SheetKeys())
            .Concat(SideScreensArt.SheetKeys())
            .Concat(ChallengeArt.SheetKeys())
            .Concat(LookbookArt.SheetKeys());
}
