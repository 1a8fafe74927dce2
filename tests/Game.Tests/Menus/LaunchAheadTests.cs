/*
 * Checks the work a launch does beside its first frames: making the music, waiting for a frame to
 * be shown, and reading the wardrobe, art and window icon ahead. Each test controls the timing or
 * the files on disk, then compares what was made ahead with what the setup would make directly.
 * ContentAhead is built before a log exists, so its messages have to be held until a caller passes
 * a Logger in. The file tests work in temporary folders that are deleted in a finally block, even
 * when an assertion fails.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>A window's launch reads the wardrobe and the music beside its first frames instead of before them.</summary>
public class LaunchAheadTests
{
    [Fact]
    public void MusicStillBeingReadLetsTheSceneGoOnAndPlaysOnceItArrives()
    {
        using var g = new GameHost();
        using var gate = new ManualResetEventSlim();
        // Blocks until the gate opens, so the music is certain to be unfinished during the first
        // three steps. The 30 second limit lets the worker go on if the gate is not set.
        float[] SlowMusic()
        {
            gate.Wait(TimeSpan.FromSeconds(30));
            return new float[SoundSynth.Rate / 10];
        }
        // An already completed MakeAfter leaves the gate as the one thing that holds the music
        // back.
        var sounds = new GameSounds(new Logger(), null, SlowMusic) { MakeAfter = Task.CompletedTask };
        var shown = g.Engine.GetService<GameContent>();
        // Art, catalog and kit are taken from the running host and only the sounds are swapped, so
        // the carrier under test gets the slow music.
        MenuScenes.MusicCarrier(g.World, new GameContent(shown.Art, shown.Catalog, sounds, shown.Kit));
        var carrier = BgSoundController.Instance!;

        g.Step(3);
        Assert.Null(carrier.Music!.Clip);
        Assert.False(carrier.Music.IsPlaying);

        gate.Set();
        // The sleep gives the worker real time and the step lets the engine pick the clip up, so
        // both are needed in each round. After 600 rounds, at least three seconds, the loop gives
        // up and the next assertion fails.
        for (int i = 0; i < 600 && carrier.Music.Clip == null; i++)
        {
            Thread.Sleep(5);
            g.Step();
        }
        Assert.Same(sounds.Music, carrier.Music.Clip);
        Assert.True(carrier.Music.IsPlaying);
        // Made once: asking again is answered at once.
        Assert.True(sounds.WhenMade(nameof(GameSounds.Music)).IsCompleted);
    }

    [Fact]
    public async Task TheSoundsWaitForTheFirstFrameToBeOnScreenOrAMomentWhenNoSecondComes()
    {
        var root = Directory.CreateTempSubdirectory("cd-ahead-");
        try
        {
            using (var host = new HeadlessHost(Path.Combine(root.FullName, "a")))
            {
                // The task is asked for before any step. The first step leaves it open and the
                // second completes it, so drawing a frame is not yet counted as having shown it.
                var shown = GameSetup.FirstFrameShown(host.Engine);
                host.Step();
                Assert.False(shown.IsCompleted);
                host.Step();
                Assert.True(shown.IsCompleted);
            }
            // A tool that draws one frame and then waits for the warm-up is not left waiting for ever.
            using var oneFrame = new HeadlessHost(Path.Combine(root.FullName, "b"));
            var once = GameSetup.FirstFrameShown(oneFrame.Engine);
            oneFrame.Step();
            // No second step follows, so the task must complete by itself. WaitAsync throws after
            // ten seconds, which turns an endless wait into a failed test.
            await once.WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            root.Delete(true);
        }
    }

    [Fact]
    public void TheWardrobeAndIconReadAheadAreTheLaunchsOwnAndTheirMessagesReachTheLog()
    {
        var root = Directory.CreateTempSubdirectory("cd-ahead-");
        try
        {
            var dir = Directory.CreateDirectory(Path.Combine(root.FullName, "wardrobe"));
            // Only one mode gets a file, so every other name in ModeNames has to produce a
            // warning.
            File.WriteAllText(Path.Combine(dir.FullName, "DinnerStyleModeTwo.json"), "{ \"categories\": { \"Hair\": [ { \"name\": \"A\" } ] } }");
            var ahead = new ContentAhead(root.FullName, iconSize: 16);
            var log = new Logger().AddMemory();

            var catalog = ahead.Catalog(log);

            // A missing file still leaves its mode in the catalog, so the count matches the full
            // list of names and not the one file on disk.
            Assert.Equal(WardrobeCatalog.ModeNames.Count, catalog.Modes.Count);
            Assert.Equal("A", Assert.Single(catalog.Items("DinnerStyleModeTwo", "Hair")).Name);
            // The six missing files are told once the engine's log is there, not lost with the worker.
            Assert.Equal(WardrobeCatalog.ModeNames.Count - 1, log.Memory!.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("missing", StringComparison.Ordinal)));
            Assert.Equal(GameIcon.Rgba(16), ahead.WindowIcon());
        }
        finally
        {
            root.Delete(true);
        }
    }

    [Fact]
    public void TheArtMadeAheadIsTheSetupsOwnAndItsMessagesReachTheLogInOrder()
    {
        var root = Directory.CreateTempSubdirectory("cd-ahead-");
        try
        {
            // A category no slot wears: the registration warns about it on the worker, long before the engine's log.
            var wardrobe = Directory.CreateDirectory(Path.Combine(root.FullName, "content", "wardrobe"));
            File.WriteAllText(Path.Combine(wardrobe.FullName, "DinnerStyleModeTwo.json"),
                "{ \"categories\": { \"Hair\": [ { \"name\": \"A\" } ], \"Cape\": [ { \"name\": \"B\" } ] } }");
            string data = Path.Combine(root.FullName, "data");
            var ahead = new ContentAhead(Path.Combine(root.FullName, "content"), dataFolder: data);
            var log = new Logger().AddMemory();

            var catalog = ahead.Catalog(log);
            // The folder was given without a trailing separator above and has one here. Both
            // spellings must count as the same folder, or the art would come back null.
            var art = ahead.Art(log, data + Path.DirectorySeparatorChar);

            // What the setup would have made itself: the same pictures, the same cache version for this wardrobe.
            var own = new ArtLibrary(new Logger(), new DataFolder(data, new Logger()), wardrobe.FullName);
            ArtRegistry.RegisterAll(own, catalog);
            Assert.NotNull(art);
            Assert.Equal(own.Keys, art.Keys);
            Assert.Equal(own.CacheFolder, art.CacheFolder);
            var lines = log.Memory!.Select(l => l.Message).ToList();
            // FindIndex gives -1 when the message is absent, and -1 cannot be greater than the
            // other index, so the next assertion also fails if the Cape warning was lost.
            int cape = lines.FindIndex(m => m.Contains("category Cape", StringComparison.Ordinal));
            Assert.True(cape > lines.FindLastIndex(m => m.Contains("missing", StringComparison.Ordinal)), "The wardrobe's messages come first.");
            // From the hand-over on, the library writes to the engine's log directly.
            art.Log.Warn("after");
            Assert.Equal("after", log.Memory!.Last().Message);
            // Another data folder's setup makes its own.
            Assert.Null(ahead.Art(log, Path.Combine(root.FullName, "other")));
        }
        finally
        {
            root.Delete(true);
        }
    }

    public static TheoryData<string> KeptIcons => new() { "none", "this build's", "another build's", "cut short", "another size's", "too long" };

    /// <summary>
    /// Each case writes a different cache file, or none, before asking for the icon. Only a file
    /// with the right build, size and length may be returned as it is; the others must be replaced
    /// by a fresh drawing.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptIcons))]
    public void TheWindowIconIsReadFromTheCacheOnlyWhenThisBuildKeptIt(string kept)
    {
        const int Size = 16;
        var folder = Directory.CreateTempSubdirectory("cd-icon-");
        try
        {
            string file = Path.Combine(folder.FullName, $"icon-{Size}.rgba");
            var build = typeof(GameIcon).Assembly.ManifestModule.ModuleVersionId;
            // The kept layout (a mark, the build, the size) over pixels no drawing makes.
            byte[] Kept(Guid id, int size, int pixelBytes)
            {
                // The header takes 24 bytes: 4 for the mark, 16 for the build's Guid and 4 for the
                // size, which is why the size sits at offset 20 and the pixels start at 24.
                var bytes = new byte[24 + pixelBytes];
                "CWIC"u8.CopyTo(bytes);
                id.TryWriteBytes(bytes.AsSpan(4));
                BitConverter.TryWriteBytes(bytes.AsSpan(20), size);
                bytes.AsSpan(24).Fill(7);
                return bytes;
            }
            int pixels = Size * Size * 4;
            // At size 16 the pixels take 16 * 16 * 4 = 1024 bytes, so a good file has 1048, the
            // cut one 1047 and the long one 1049. The case for another size states 17 in its
            // header but keeps the length of 16, so the header alone has to give it away.
            byte[]? before = kept switch
            {
                "none" => null,
                "this build's" => Kept(build, Size, pixels),
                "another build's" => Kept(Guid.NewGuid(), Size, pixels),
                "cut short" => Kept(build, Size, pixels)[..^1],
                "another size's" => Kept(build, Size + 1, pixels),
                _ => Kept(build, Size, pixels + 1),
            };
            if (before != null)
            {
                File.WriteAllBytes(file, before);
            }
            var log = new Logger().AddMemory();

            var icon = ContentAhead.Icon(Size, folder.FullName, log);

            if (kept == "this build's")
            {
                // The header is stripped and the filler pixels come back, which proves that the
                // file was read and nothing was drawn.
                Assert.Equal(before![24..], icon);
                return;
            }
            // Anything else is drawn again and kept for the next launch.
            Assert.Equal(GameIcon.Rgba(Size), icon);
            var after = File.ReadAllBytes(file);
            // Zero pixel bytes make Kept return the bare header, here compared with the start of
            // the rewritten file.
            Assert.Equal(Kept(build, Size, 0), after[..24]);
            Assert.Equal(icon, after[24..]);
            // A stale or damaged cache is replaced without a word in the log.
            Assert.Empty(log.Memory!);
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
