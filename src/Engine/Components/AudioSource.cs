namespace CatwalkDuel.Engine.Components;

/// <summary>
/// Plays one clip through the engine's audio (master volume and the global pause apply).
/// Stops when its object is hidden, the component disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _sentVolume = -1;
    private bool _mute;
    private bool _wantsLoop;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1, multiplied by the master volume.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>A muted source starts nothing; a loop asked for while muted starts when unmuted.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value)
            {
                return;
            }
            _mute = value;
            if (value)
            {
                StopVoice();
            }
            else if (_wantsLoop && IsActiveAndEnabled)
            {
                Play();
            }
        }
    }

    public bool IsPlaying => _voice != 0 && Engine.Audio.Backend.IsPlaying(_voice);

    /// <summary>Starts the clip from the beginning (a playing voice of this source is stopped first).</summary>
    public void Play()
    {
        StopVoice();
        _wantsLoop = Loop;
        if (Clip == null || _mute || !IsActiveAndEnabled)
        {
            return;
        }
        _voice = Engine.Audio.Play(Clip, Volume, Loop);
        _sentVolume = EffectiveVolume;
    }

    /// <summary>Plays another clip once, on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (_mute || !IsActiveAndEnabled)
        {
            return;
        }
        Engine.Audio.Play(clip, Volume * volumeScale, loop: false);
    }

    public void Stop()
    {
        _wantsLoop = false;
        StopVoice();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void Update()
    {
        // Follow volume and master-volume changes while a voice plays.
        if (_voice != 0 && EffectiveVolume != _sentVolume)
        {
            _sentVolume = EffectiveVolume;
            Engine.Audio.Backend.SetVolume(_voice, _sentVolume);
        }
    }

    private float EffectiveVolume => Math.Clamp(Volume * Engine.Audio.Volume, 0f, 1f);

    private void StopVoice()
    {
        if (_voice != 0)
        {
            Engine.Audio.Backend.Stop(_voice);
            _voice = 0;
        }
    }
}
