namespace CatwalkDuel.Engine;

/// <summary>
/// A mono sound: float samples in -1..1. A clip that knows how to make its samples again lets them go once a
/// backend has its own copy (or needs none), so a long one does not sit in memory twice for the whole run.
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private readonly Func<float[]>? _load;
    private float[]? _samples;
    private int _sampleCount;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, samples, sampleRate, null)
    {
    }

    /// <summary>A clip holding <paramref name="samples"/> now, which <paramref name="load"/> can make again after they are released.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, Func<float[]>? load)
    {
        Name = name;
        _samples = samples;
        _sampleCount = samples.Length;
        SampleRate = sampleRate;
        _load = load;
    }

    /// <summary>A clip whose samples <paramref name="load"/> makes when they (or their count) are first read.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> load)
        : this(name, -1, sampleRate, load)
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="load"/> makes when they are first read.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> load)
    {
        Name = name;
        _sampleCount = sampleCount;
        SampleRate = sampleRate;
        _load = load;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples; made again here if they were released.</summary>
    public float[] Samples
    {
        get
        {
            lock (_gate)
            {
                if (_samples == null)
                {
                    _samples = _load!();
                    _sampleCount = _samples.Length;
                }
                return _samples;
            }
        }
    }

    public int SampleCount => Volatile.Read(ref _sampleCount) is >= 0 and var count ? count : Samples.Length;
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples are in memory now.</summary>
    public bool HasSamples
    {
        get
        {
            lock (_gate)
            {
                return _samples != null;
            }
        }
    }

    /// <summary>Lets the samples go when they can be made again; a clip without a way back keeps them.</summary>
    public void ReleaseSamples()
    {
        lock (_gate)
        {
            if (_load != null)
            {
                _samples = null;
            }
        }
    }

    /// <summary>Backend-owned upload of the clip.</summary>
    internal object? BackendHandle { get; set; }
}

/// <summary>What a sound backend does. Voices are small integers; 0 means "not playing".</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no audio device: everything is silent but still counted.</summary>
    bool Available { get; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Global pause of every voice.</summary>
    void SetPaused(bool paused);
    void Update();
}

/// <summary>A backend that plays nothing and remembers what it was asked to play.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _next = 1;
    private readonly HashSet<int> _looping = new();

    public bool Available => false;
    public List<string> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        int v = _next++;
        if (loop)
        {
            _looping.Add(v);
        }
        return v;
    }

    public void Stop(int voice) => _looping.Remove(voice);
    public bool IsPlaying(int voice) => _looping.Contains(voice);
    public void SetVolume(int voice, float volume) { }
    public void SetPaused(bool paused) { }
    public void Update() { }
}

/// <summary>The engine's audio state: pause, master volume and the click sounds' switch, as the scenes set them on start.</summary>
public sealed class AudioSystem
{
    private bool _paused;

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>Master volume 0..1, applied to every source.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether buttons and toggles play their click sounds; the settings screen turns effects off with it.</summary>
    public bool ClickSoundsEnabled { get; set; } = true;

    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            Backend.SetPaused(value);
        }
    }

    /// <summary>Names of every clip played this run, in order (tests read it).</summary>
    public List<string> History { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        History.Add(clip.Name);
        return Backend.Play(clip, Math.Clamp(volume * Volume, 0f, 1f), loop);
    }
}
