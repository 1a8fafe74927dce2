/*
 * Measures the game's synthesized sounds and follows the music through its disk cache. The
 * loudness tests work on one shared GameSounds, because real music is slow to make. The cache
 * tests instead pass FakeMusic as the synthesizer and build several GameSounds over one temporary
 * folder, each standing for a launch. MusicSynthesized tells them whether a launch made the music
 * or read it, and the samples are compared with FakeMusic's to see that both ways give the same
 * result.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class SoundTests
{
    // One set for the class: the music takes a moment to synthesize.
    private static readonly GameSounds Shared = new(new Logger());

    /// <summary>
    /// Hands out names instead of clips, and the test looks its clip up again in the shared set. A
    /// sound added to All is therefore covered without a change here, while the music is left out
    /// because it has limits of its own.
    /// </summary>
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        foreach (var c in Shared.All.Where(c => c.Name != "Music"))
        {
            data.Add(c.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectsAreShortCleanAndEquallyLoud(string name)
    {
        // Single also fails when two clips share a name.
        var clip = Shared.All.Single(c => c.Name == name);
        var s = clip.Samples;
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 4.5f);
        Assert.DoesNotContain(s, float.IsNaN);
        // The small allowance above the limit absorbs float rounding from scaling a clip to its
        // peak. The lower bound catches a clip that is nearly silent.
        Assert.InRange(SoundSynth.Peak(s), 0.3f, SoundEffects.EffectPeak + 1e-4f);
        // Silent ends: no click when a sound starts, ends or (for the counting and search loops) wraps.
        Assert.InRange(Math.Abs(s[0]), 0f, 0.005f);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.005f);
        Assert.InRange(SoundSynth.Rms(s), 0.12, SoundEffects.EffectRms + 1e-3);
    }

    [Fact]
    public void MusicIsALongQuietSeamlessLoop()
    {
        var music = Shared.Music;
        var s = music.Samples;
        Assert.True(music.Length >= 30f, $"music lasts {music.Length} s");
        Assert.DoesNotContain(s, float.IsNaN);
        Assert.InRange(SoundSynth.Peak(s), 0.05f, MusicLoop.MusicPeak + 1e-4f);
        // Measured against the quietest effect, so the music stays below all of them. With an
        // effect at 0.12, the lowest level the effects test allows, the music would have to be
        // under 0.084.
        double quietestEffect = Shared.All.Where(c => c.Name != "Music").Min(c => SoundSynth.Rms(c.Samples));
        Assert.True(SoundSynth.Rms(s) < quietestEffect * 0.7, "music should sit under the effects");

        // The join must look like any other pair of neighbours: compare its jump with the biggest in the loop,
        // and the level just before the end with the level just after the start.
        float biggest = 0;
        // Starts at 1 because each step looks back one sample. The join from the last sample to
        // the first is not among these steps and is compared with them afterwards.
        for (int i = 1; i < s.Length; i++)
        {
            biggest = Math.Max(biggest, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.True(Math.Abs(s[0] - s[^1]) < biggest * 0.25f, $"seam jump {Math.Abs(s[0] - s[^1])}, largest step {biggest}");
        // 2205 samples, a twentieth of a second at 44100 a second.
        int window = 44100 / 20;
        double tail = SoundSynth.Rms(s.AsSpan(s.Length - window));
        double head = SoundSynth.Rms(s.AsSpan(0, window));
        // Neither side of the join may be more than twice as loud as the other. A fade at one end
        // would pass the jump check above but fail here.
        Assert.InRange(head / tail, 0.5, 2.0);
    }

    [Fact]
    public void SynthesisIsDeterministic()
    {
        // Two direct calls are compared first, then a direct call with the clip a new GameSounds
        // makes.
        Assert.Equal(SoundEffects.RoomClean(), SoundEffects.RoomClean());
        Assert.Equal(SoundEffects.Purchase(), new GameSounds(new Logger()).Purchase.Samples);
    }

    /// <summary>
    /// A quiet sine of 5000 samples, quick to compute and the same on each call, so tests can
    /// compare against a new array instead of keeping the first one.
    /// </summary>
    private static float[] FakeMusic() => Enumerable.Range(0, 5000).Select(i => MathF.Sin(i * 0.01f) * 0.3f).ToArray();

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("empty")]
    [InlineData("a byte too many")] // read straight into the samples: what follows them must be checked too
    public void MusicCacheIsUsedAndADamagedOneIsMadeAgain(string damage)
    {
        var dir = Directory.CreateTempSubdirectory("cwd-sound-");
        try
        {
            var log = new Logger().AddMemory();
            var data = new DataFolder(dir.FullName, log);
            // Each call acts as a new launch over the same folder and log. CacheThreshold is zero
            // wherever a test expects a cache file to be written.
            GameSounds Make() => new(log, data, FakeMusic) { CacheThreshold = TimeSpan.Zero };

            var first = Make();
            Assert.Equal(FakeMusic(), first.Music.Samples);
            Assert.Equal(1, first.MusicSynthesized);
            var path = first.MusicCachePath!;
            Assert.True(File.Exists(path));

            var second = Make();
            Assert.Equal(FakeMusic(), second.Music.Samples);
            // Zero here means the samples came from the file, because equal samples alone would
            // not tell reading from making.
            Assert.Equal(0, second.MusicSynthesized);

            var bytes = File.ReadAllBytes(path);
            // The flip changes one bit of the seventh byte from the end and keeps the length, so a
            // length check alone would miss it. The extra byte leaves all the earlier ones intact,
            // so checking just the samples would miss that. The empty case falls through to the
            // last arm.
            File.WriteAllBytes(path, damage switch
            {
                "flip" => bytes.Select((b, i) => i == bytes.Length - 7 ? (byte)(b ^ 0x40) : b).ToArray(),
                "truncate" => bytes[..(bytes.Length / 2)],
                "a byte too many" => [.. bytes, 0],
                _ => [],
            });
            var third = Make();
            Assert.Equal(FakeMusic(), third.Music.Samples);
            Assert.Equal(1, third.MusicSynthesized);
            Assert.Contains(log.Memory!, l => l.Level == LogLevel.Warning && l.Message.Contains("music", StringComparison.Ordinal));
            // The damaged file has been replaced, and with exactly the bytes of the first one, so
            // the next launch can read it again.
            Assert.Equal(bytes, File.ReadAllBytes(path));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void MusicCachedByAnOlderSoundVersionIsNotReadAndGoesOnceTheNewOneIsWritten()
    {
        var dir = Directory.CreateTempSubdirectory("cwd-sound-");
        try
        {
            var data = new DataFolder(dir.FullName, new Logger());
            // One version below the current one, so the test keeps working when SoundVersion is
            // raised.
            var old = Path.Combine(dir.FullName, "cache", $"sound-v{GameSounds.SoundVersion - 1}");
            Directory.CreateDirectory(old);
            File.WriteAllBytes(Path.Combine(old, "music.f32"), new byte[4096]);

            var sounds = new GameSounds(new Logger(), data, FakeMusic) { CacheThreshold = TimeSpan.Zero };
            // The music is asked for before the folders are checked, since the old folder is
            // expected to go only after its replacement exists.
            Assert.Equal(FakeMusic(), sounds.Music.Samples);
            Assert.Equal(1, sounds.MusicSynthesized);
            Assert.True(File.Exists(sounds.MusicCachePath));
            Assert.False(Directory.Exists(old));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task CachedMusicIsReadOnlyWhenADeviceWillTakeItAndComesBackAfterRelease(bool deviceThere)
    {
        var dir = Directory.CreateTempSubdirectory("cwd-sound-");
        try
        {
            var data = new DataFolder(dir.FullName, new Logger());
            // Both launches answer SamplesWanted with the same deviceThere value, and MakeAfter is
            // a task already completed, so nothing holds the making back.
            GameSounds Make() => new(new Logger(), data, FakeMusic)
            {
                CacheThreshold = TimeSpan.Zero,
                MakeAfter = Task.CompletedTask,
                SamplesWanted = () => deviceThere,
            };
            // The first launch synthesizes and writes the cache; without a device even those samples go.
            var first = await Make().WhenMade(nameof(GameSounds.Music));
            Assert.Equal(deviceThere, first.HasSamples);

            var sounds = Make();
            var music = await sounds.WhenMade(nameof(GameSounds.Music));
            Assert.Equal(deviceThere, music.HasSamples);
            // The count has to be known even when no samples are held, as in the case without a
            // device.
            Assert.Equal(FakeMusic().Length, music.SampleCount);
            Assert.Equal(deviceThere, (await sounds.WhenMade(nameof(GameSounds.Purchase))).HasSamples);

            // As the device does once it holds its own copy: the clip reads its samples again when asked.
            music.ReleaseSamples();
            Assert.False(music.HasSamples);
            // Asking for Samples loads them again after the release. The zero that follows shows
            // they came from the cache file and not from a second synthesis.
            Assert.Equal(FakeMusic(), music.Samples);
            Assert.Equal(0, sounds.MusicSynthesized);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AClipWithNoWayBackKeepsItsSamples()
    {
        // Built from a bare array, the clip has nowhere to reload from, so releasing must leave
        // its samples in place or they would be lost.
        var clip = new AudioClip("kept", [0.1f, 0.2f]);
        clip.ReleaseSamples();
        Assert.True(clip.HasSamples);
        var effect = new GameSounds(new Logger()).Purchase;
        effect.ReleaseSamples();
        Assert.Equal(SoundEffects.Purchase(), effect.Samples);
    }

    [Fact]
    public void PrewarmMakesEverySoundInTheBackground()
    {
        var sounds = new GameSounds(new Logger(), null, FakeMusic);
        var op = sounds.Prewarm();
        // Waits for the background work with a limit of a minute, so a stuck operation fails the
        // test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => op.IsDone, TimeSpan.FromSeconds(60)));
        // Fourteen effects and the music. Listing them after the prewarm must not make the music
        // again, which the next line checks.
        Assert.Equal(15, sounds.All.Count());
        Assert.Equal(1, sounds.MusicSynthesized);
    }
}
