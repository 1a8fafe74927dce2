using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Every sound of the game, synthesized when its samples are first wanted. The music loop takes a while to
/// synthesize, so it is also kept on disk (data folder, "cache/sound-v{version}/music.f32") with an XXH128 of
/// its samples; a damaged file is noticed and made again. A clip's samples can be let go once the audio device
/// holds its own copy (or when there is no device): each clip can make them again.
/// </summary>
public sealed class GameSounds
{
    /// <summary>Bump when any sound changes, so old cached music is not used.</summary>
    public const int SoundVersion = 3;

    private static readonly byte[] Magic = "CWSD"u8.ToArray();
    // Magic, rate, sample count, the payload's XXH128.
    private const int HeaderSize = 4 + 4 + 4 + 16;

    private readonly ILog _log;
    private readonly string? _cacheDir;
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly Func<float[]> _renderMusic;
    private int _musicSynthesized;

    /// <param name="log">Where cache problems are reported.</param>
    /// <param name="data">The data folder for the music cache; null keeps everything in memory.</param>
    public GameSounds(ILog log, DataFolder? data = null)
        : this(log, data, MusicLoop.Render)
    {
    }

    /// <summary>Tests hand in a quick stand-in for the music so the cache can be exercised cheaply.</summary>
    internal GameSounds(ILog log, DataFolder? data, Func<float[]> renderMusic)
    {
        _log = log;
        _renderMusic = renderMusic;
        _cacheDir = data == null ? null : Path.Combine(data.Root, "cache", $"sound-v{SoundVersion}");
        Add(nameof(Button), SoundEffects.Button);
        Add(nameof(CategoryTap), SoundEffects.CategoryTap);
        Add(nameof(ItemTap), SoundEffects.ItemTap);
        Add(nameof(Purchase), SoundEffects.Purchase);
        Add(nameof(RewardBadge), SoundEffects.RewardBadge);
        Add(nameof(VideoComplete), SoundEffects.VideoComplete);
        Add(nameof(CoinCount), SoundEffects.CoinCount);
        Add(nameof(OpponentSearch), SoundEffects.OpponentSearch);
        Add(nameof(ScoreTick), SoundEffects.ScoreTick);
        Add(nameof(Win), SoundEffects.Win);
        Add(nameof(Lose), SoundEffects.Lose);
        Add(nameof(Countdown), SoundEffects.Countdown);
        Add(nameof(RoomClean), SoundEffects.RoomClean);
        Add(nameof(Collision), SoundEffects.Collision);
        _clips[nameof(Music)] = new Lazy<AudioClip>(LoadOrSynthesizeMusic, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public AudioClip Button => Get(nameof(Button));
    public AudioClip CategoryTap => Get(nameof(CategoryTap));
    public AudioClip ItemTap => Get(nameof(ItemTap));
    public AudioClip Purchase => Get(nameof(Purchase));
    public AudioClip RewardBadge => Get(nameof(RewardBadge));
    public AudioClip VideoComplete => Get(nameof(VideoComplete));

    /// <summary>Loops seamlessly; plays while coins are counted.</summary>
    public AudioClip CoinCount => Get(nameof(CoinCount));

    /// <summary>Four seconds, loops seamlessly; plays during the opponent search.</summary>
    public AudioClip OpponentSearch => Get(nameof(OpponentSearch));

    public AudioClip ScoreTick => Get(nameof(ScoreTick));
    public AudioClip Win => Get(nameof(Win));
    public AudioClip Lose => Get(nameof(Lose));

    /// <summary>One beep; play it once per second counted down.</summary>
    public AudioClip Countdown => Get(nameof(Countdown));

    public AudioClip RoomClean => Get(nameof(RoomClean));
    public AudioClip Collision => Get(nameof(Collision));

    /// <summary>The background loop (about 42 s, seamless); play it with loop on.</summary>
    public AudioClip Music => Get(nameof(Music));

    /// <summary>Every clip by its name, in a fixed order (effects, then the music).</summary>
    public IEnumerable<AudioClip> All => _clips.Keys.ToList().Select(Get);

    /// <summary>
    /// Null makes each clip where it is first asked for (headless runs, tests). Set, the clips asked for through
    /// <see cref="WhenMade"/> and the prewarm are made on workers once it is done: a window's launch leaves its first
    /// frame the cores, and the music's megabytes come right after.
    /// </summary>
    public Task? MakeAfter { get; set; }

    /// <summary>
    /// The clip of the property named <paramref name="name"/>: at once when it is made or <see cref="MakeAfter"/> is
    /// null, else made on a worker, so a scene build does not wait for it.
    /// </summary>
    public Task<AudioClip> WhenMade(string name)
    {
        var clip = _clips[name];
        return clip.IsValueCreated || MakeAfter == null
            ? Task.FromResult(clip.Value)
            : MakeAfter.ContinueWith(_ => Ready(clip.Value), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>
    /// Whether anything will read the samples (an audio device is there to take them); asked on the workers once
    /// <see cref="MakeAfter"/> is done. Null counts as yes. Without a device the music's megabytes are never read
    /// from its cache at all.
    /// </summary>
    public Func<bool>? SamplesWanted { get; set; }

    /// <summary>On a worker: the samples read now when a device will take them, so the first play does not wait.</summary>
    private AudioClip Ready(AudioClip clip)
    {
        if (SamplesWanted?.Invoke() ?? true)
        {
            _ = clip.Samples;
        }
        else
        {
            clip.ReleaseSamples();
        }
        return clip;
    }

    /// <summary>Synthesis at or above this time is worth a disk cache.</summary>
    internal TimeSpan CacheThreshold { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>How many times the music was synthesized rather than loaded (tests read it).</summary>
    internal int MusicSynthesized => _musicSynthesized;

    internal string? MusicCachePath => _cacheDir == null ? null : Path.Combine(_cacheDir, "music.f32");

    /// <summary>Makes every sound on a background thread, so a loading bar can wait for it.</summary>
    public AsyncOperation Prewarm()
    {
        var names = _clips.Keys.ToList();
        return new TaskOperation<bool>((MakeAfter ?? Task.CompletedTask).ContinueWith(_ =>
        {
            Parallel.ForEach(names, n => Ready(Get(n)));
            return true;
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));
    }

    private void Add(string name, Func<float[]> make) =>
        _clips[name] = new Lazy<AudioClip>(() => new AudioClip(name, SoundSynth.Rate, make), LazyThreadSafetyMode.ExecutionAndPublication);

    private AudioClip Get(string name) => _clips[name].Value;

    /// <summary>
    /// A cache file whose header and size are right gives the clip its length at once; its samples (checked against
    /// the digest) are read when first wanted, and made again should they turn out damaged.
    /// </summary>
    private AudioClip LoadOrSynthesizeMusic()
    {
        int count = PeekMusicCache();
        return count > 0
            ? new AudioClip(nameof(Music), count, SoundSynth.Rate, MusicSamples)
            : new AudioClip(nameof(Music), SynthesizeMusic(), SoundSynth.Rate, MusicSamples);
    }

    private float[] MusicSamples() => ReadMusicCache() ?? SynthesizeMusic();

    private float[] SynthesizeMusic()
    {
        var watch = Stopwatch.StartNew();
        var samples = _renderMusic();
        Interlocked.Increment(ref _musicSynthesized);
        if (MusicCachePath != null && watch.Elapsed >= CacheThreshold)
        {
            WriteMusicCache(samples);
        }
        return samples;
    }

    /// <summary>The sample count of a cache file that looks whole, else 0 (a wrong one is reported).</summary>
    private int PeekMusicCache()
    {
        var path = MusicCachePath;
        if (path == null)
        {
            return 0;
        }
        string? wrong = null;
        var count = DataFolder.ReadFile(path, 256L * 1024 * 1024, (fs, length) => PeekMusic(fs, length, out wrong), out var problem);
        Report(path, problem, wrong);
        return count?.Value ?? 0;
    }

    private static StrongBox<int>? PeekMusic(Stream fs, long length, out string? wrong)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        wrong = ReadHeader(fs, header, length, out int count);
        return wrong == null ? new StrongBox<int>(count) : null;
    }

    /// <summary>Null when the header is this game's and the file's size fits its count; else what is wrong.</summary>
    private static string? ReadHeader(Stream fs, Span<byte> header, long length, out int count)
    {
        count = 0;
        if (fs.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !header[..4].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != SoundSynth.Rate)
        {
            return "is not a music cache file";
        }
        count = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        return count <= 0 || length != HeaderSize + count * 4L ? "is damaged or incomplete" : null;
    }

    private void Report(string path, string? problem, string? wrong)
    {
        if (problem != null)
        {
            _log.Warn($"The cached music could not be used ({problem}); making it again.");
        }
        else if (wrong != null)
        {
            _log.Warn($"The cached music '{path}' {wrong}; making it again.");
        }
    }

    private float[]? ReadMusicCache()
    {
        var path = MusicCachePath;
        if (path == null)
        {
            return null;
        }
        // Only a regular file of a sane size: a pipe or a device here must not hang the launch.
        string? wrong = null;
        var samples = DataFolder.ReadFile(path, 256L * 1024 * 1024, (fs, length) => ReadMusic(fs, length, out wrong), out var problem);
        Report(path, problem, wrong);
        return samples;
    }

    /// <summary>
    /// The samples read straight into the array that keeps them: the music's megabytes never sit twice in memory
    /// (as the file's bytes and again as samples) on a launch's busiest moment.
    /// </summary>
    private static float[]? ReadMusic(Stream fs, long length, out string? wrong)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        wrong = ReadHeader(fs, header, length, out int count);
        if (wrong != null)
        {
            return null;
        }
        wrong = "is damaged or incomplete";
        var samples = new float[count];
        var payload = MemoryMarshal.AsBytes(samples.AsSpan());
        if (fs.ReadAtLeast(payload, payload.Length, throwOnEndOfStream: false) < payload.Length || fs.ReadByte() != -1
            || !XxHash128.Hash(payload).AsSpan().SequenceEqual(header.Slice(12, 16)))
        {
            return null;
        }
        if (!BitConverter.IsLittleEndian)
        {
            // The file is little-endian; the digest was of its bytes as stored.
            var words = MemoryMarshal.Cast<float, int>(samples.AsSpan());
            BinaryPrimitives.ReverseEndianness(words, words);
        }
        wrong = null;
        return samples;
    }

    private void WriteMusicCache(float[] samples)
    {
        var bytes = new byte[HeaderSize + (samples.Length * 4)];
        Magic.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), SoundSynth.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), samples.Length);
        var payload = bytes.AsSpan(HeaderSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(payload[(i * 4)..], samples[i]);
        }
        XxHash128.Hash(payload, bytes.AsSpan(12, 16));
        // A failed write is logged by the data folder; the game simply synthesizes again next launch.
        if (DataFolder.WriteAtomic(MusicCachePath!, bytes, _log))
        {
            RemoveOtherVersions();
        }
    }

    /// <summary>Music cached for other sound versions can never be read again: megabytes left on the player's disk.</summary>
    private void RemoveOtherVersions()
    {
        var root = Path.GetDirectoryName(_cacheDir!)!;
        try
        {
            foreach (var dir in Directory.GetDirectories(root, "sound-v*"))
            {
                if (!string.Equals(Path.GetFileName(dir), Path.GetFileName(_cacheDir), StringComparison.Ordinal))
                {
                    Directory.Delete(dir, recursive: true);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Could not remove an old music cache: {ex.Message}");
        }
    }
}
