namespace CatwalkDuel.Engine.Components;

/// <summary>
/// Plays an <see cref="AnimationClip"/> while enabled, from the start each time it is enabled (or its object
/// shown). A clip that does not loop stops on its last frame and calls <see cref="OnFinished"/> once.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> _clips = new();
    private Transform?[] _targets = Array.Empty<Transform?>();
    private float _time;

    /// <summary>The clip played on enable; the first added clip unless set.</summary>
    public AnimationClip? Clip { get; set; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so it runs while the game's time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip (within the current loop).</summary>
    public float PlaybackTime => _time;

    public Action? OnFinished { get; set; }

    public Animator AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.Add(clip);
        Clip ??= clip;
        return this;
    }

    /// <summary>Starts a clip by name from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        var clip = _clips.Find(c => c.Name == name);
        if (clip == null)
        {
            Log.Warn($"Animator on '{GameObject.Path}' has no clip '{name}'.");
            return;
        }
        Play(clip);
    }

    public void Play(AnimationClip clip)
    {
        Clip = clip;
        if (!IsActiveAndEnabled)
        {
            return; // plays when enabled
        }
        Bind(clip);
        _time = 0;
        IsPlaying = true;
        FireEvents(clip, -1f, 0f);
        Sample(clip, 0);
        if (clip.Length <= 0)
        {
            Finish();
        }
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (Clip != null)
        {
            Play(Clip);
        }
    }

    protected internal override void OnDisable() => IsPlaying = false;

    protected internal override void Update()
    {
        var clip = Clip;
        if (!IsPlaying || clip == null)
        {
            return;
        }
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (dt <= 0)
        {
            return;
        }
        float length = clip.Length;
        float prev = _time;
        float now = _time + dt;
        if (clip.Loop)
        {
            while (now >= length && IsPlaying && Clip == clip)
            {
                FireEvents(clip, prev, length);
                now -= length;
                prev = -1f;
            }
            if (!IsPlaying || Clip != clip)
            {
                return; // an event stopped or replaced the clip
            }
            FireEvents(clip, prev, now);
            _time = now;
            Sample(clip, now);
            return;
        }
        now = MathF.Min(now, length);
        _time = now;
        Sample(clip, now);
        FireEvents(clip, prev, now);
        if (now >= length && IsPlaying && Clip == clip)
        {
            Finish();
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        OnFinished?.Invoke();
    }

    /// <summary>Events with a time in (from, to].</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        foreach (var (t, action) in clip.Events.ToArray())
        {
            if (t > from && t <= to)
            {
                Engine.Guard(this, "event", action);
                if (!IsPlaying || Clip != clip)
                {
                    return;
                }
            }
        }
    }

    private void Bind(AnimationClip clip)
    {
        _targets = new Transform?[clip.Tracks.Count];
        for (int i = 0; i < _targets.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            _targets[i] = string.IsNullOrEmpty(path) ? Transform : GameObject.Find(path)?.Transform;
            if (_targets[i] == null)
            {
                Log.Warn($"Animation '{clip.Name}' on '{GameObject.Path}': no object at '{path}'.");
            }
        }
    }

    private void Sample(AnimationClip clip, float time)
    {
        for (int i = 0; i < _targets.Length && i < clip.Tracks.Count; i++)
        {
            var target = _targets[i];
            if (target != null && !target.GameObject.IsDestroyed)
            {
                clip.Tracks[i].Apply(target, time);
            }
        }
    }
}
