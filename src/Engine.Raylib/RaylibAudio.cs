using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Clips played on the raylib audio device. Each clip is loaded once; each voice is an alias of it with its own
/// volume, so one clip can sound several times at once. Without a device everything is silent but still counted.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly ILog _log;
    private SilentAudioBackend? _silent;
    private bool _opened;
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Sound> _clipSounds = new();
    private readonly List<int> _finished = new();
    private int _next = 1;
    private bool _paused;

    /// <summary>
    /// The device opens when first wanted: a sound played, or the end of the first frame. Opening it takes from a
    /// few to tens of milliseconds, which the first frame does not wait for.
    /// </summary>
    public RaylibAudio(bool disabled, ILog log)
    {
        _log = log;
        if (disabled)
        {
            _silent = new SilentAudioBackend();
            _opened = true;
        }
    }

    /// <summary>True until a device was tried and failed (or audio is off).</summary>
    public bool Available => !_opened ? true : _silent == null;

    private void Open()
    {
        if (_opened)
        {
            return;
        }
        _opened = true;
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            _silent = new SilentAudioBackend();
            _log.Warn("No audio device: the game runs silent.");
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Open();
        if (_silent != null)
        {
            return _silent.Play(clip, volume, loop);
        }
        int id = _next++;
        var source = SoundOf(clip);
        if (source == null)
        {
            return id;
        }
        var alias = RL.LoadSoundAlias(source.Value);
        RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(alias);
        if (_paused)
        {
            RL.PauseSound(alias);
        }
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (_silent != null)
        {
            _silent.Stop(voice);
            return;
        }
        if (_voices.Remove(voice, out var v))
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (_silent != null)
        {
            return _silent.IsPlaying(voice);
        }
        // A paused voice still counts as playing: it resumes where it was.
        return _voices.TryGetValue(voice, out var v) && (v.Loop || _paused || RL.IsSoundPlaying(v.Sound));
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent == null && _voices.TryGetValue(voice, out var v))
        {
            RL.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPaused(bool paused)
    {
        if (_silent != null || paused == _paused)
        {
            _paused = paused;
            return;
        }
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (paused)
            {
                RL.PauseSound(v.Sound);
            }
            else
            {
                RL.ResumeSound(v.Sound);
            }
        }
    }

    /// <summary>Restarts finished loops and frees voices that have ended.</summary>
    public void Update()
    {
        Open();
        if (_silent != null || _paused)
        {
            return;
        }
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (!RL.IsSoundPlaying(v.Sound))
            {
                if (v.Loop)
                {
                    RL.PlaySound(v.Sound);
                }
                else
                {
                    _finished.Add(id);
                }
            }
        }
        foreach (var id in _finished)
        {
            RL.UnloadSoundAlias(_voices[id].Sound);
            _voices.Remove(id);
        }
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (clip.BackendHandle is Sound cached)
        {
            return cached;
        }
        if (clip.SampleCount == 0 || clip.SampleRate <= 0)
        {
            return null;
        }
        Sound sound;
        var samples = clip.Samples;
        if (samples.Length == 0)
        {
            return null;
        }
        fixed (float* p = samples)
        {
            // 32-bit float mono; raylib converts to the device format and keeps its own copy.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = p,
            };
            sound = RL.LoadSoundFromWave(wave);
        }
        clip.BackendHandle = sound;
        _clipSounds.Add(sound);
        // The device has its own converted copy now; ours comes back only if something reads it again.
        clip.ReleaseSamples();
        return sound;
    }

    public void Dispose()
    {
        if (!_opened || _silent != null)
        {
            return;
        }
        foreach (var v in _voices.Values)
        {
            RL.UnloadSoundAlias(v.Sound);
        }
        _voices.Clear();
        foreach (var s in _clipSounds)
        {
            RL.UnloadSound(s);
        }
        _clipSounds.Clear();
        RL.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
