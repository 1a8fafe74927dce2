/*
 * Describes animations as data that an Animator plays. The fluent methods of the clip each append
 * a track or a timed event and return the clip, so calls can be chained. On play the Animator
 * resolves the path of each track to a Transform, then calls Apply with the clip time whenever it
 * samples. Each track sorts its keys once when built, and Locate picks the key and blend from
 * which the value is set. Tracks hold no playback state, so Apply depends only on the time passed
 * in.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.Components;

/// <summary>
/// An animation defined in code: keyframe tracks on objects found by path under the animator's object
/// ("" is the object itself) plus timed events. Values between keys are linear; before the first key
/// the first value holds, after the last the last.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<(float Time, Action Action)> _events = new();
    private float? _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds; by default the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            // A set length wins; otherwise the tracks and events are scanned on every read, so
            // keys added later still extend the clip. An empty clip gives 0, which Animator.Play
            // finishes at once.
            if (_length.HasValue)
            {
                return _length.Value;
            }
            float max = 0;
            foreach (var t in _tracks)
            {
                max = MathF.Max(max, t.EndTime);
            }
            foreach (var e in _events)
            {
                max = MathF.Max(max, e.Time);
            }
            return max;
        }
        // Once set, the length no longer follows the keys. With keys up to 2 and a length of 1.5,
        // playback ends or wraps at 1.5 and an event at 2 does not fire.
        set => _length = Math.Max(0, value);
    }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    internal IReadOnlyList<(float Time, Action Action)> Events => _events;

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new VectorTrack(path, keys, static (t, v) => t.LocalPosition = v));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(new VectorTrack(path, keys, static (t, v) => t.LocalScale = v));

    /// <summary>Local rotation in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Value)[] keys) =>
        Add(new FloatTrack(path, keys, static (t, v) => t.LocalRotation = v));

    /// <summary>Alpha through a <see cref="CanvasGroup"/> on the target (added when missing).</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Add(new FloatTrack(path, keys, static (t, v) =>
        {
            // The first sample adds the group if needed; later samples find that same one.
            var g = t.GameObject.GetComponent<CanvasGroup>() ?? t.GameObject.AddComponent<CanvasGroup>();
            g.Alpha = v;
        }));

    /// <summary>Shows or hides the target; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(new ActiveTrack(path, keys));

    /// <summary>Calls <paramref name="action"/> once when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        int i = _events.Count;
        // Walks back only past strictly later events, so events with equal times keep the order in
        // which they were added.
        while (i > 0 && _events[i - 1].Time > time)
        {
            i--;
        }
        // The Animator's first window is (-1, 0], so an event clamped to 0 fires as soon as the
        // clip starts.
        _events.Insert(i, (Math.Max(0, time), action));
        return this;
    }

    private AnimationClip Add(AnimationTrack t)
    {
        // The Animator pairs targets with tracks by index and sizes that list in Bind, so a track
        // added during playback is not applied until the clip is played again.
        _tracks.Add(t);
        return this;
    }
}

/// <summary>One animated property of one object.</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    public string Path { get; }
    public abstract float EndTime { get; }
    public abstract void Apply(Transform target, float time);

    /// <summary>Index of the last key at or before <paramref name="time"/> (-1 before the first) and the blend to the next.</summary>
    protected static (int I, float T) Locate(float[] times, float time)
    {
        if (times.Length == 0 || time < times[0])
        {
            return (-1, 0);
        }
        // Scanning from the end makes the last of several keys with equal times win. For times 0,
        // 1, 3 and time 2, i stops at 1 and the blend is (2 - 1) / 2 = 0.5.
        int i = times.Length - 1;
        while (i > 0 && times[i] > time)
        {
            i--;
        }
        if (i == times.Length - 1)
        {
            return (i, 0);
        }
        float span = times[i + 1] - times[i];
        return (i, span <= 0 ? 1 : (time - times[i]) / span);
    }

    protected static float[] Sorted<T>(ref (float Time, T Value)[] keys)
    {
        // Points the caller's variable at a sorted copy, so constructors must store keys after
        // this call to keep both arrays aligned by index. The sort is stable, and the array passed
        // in keeps its order.
        keys = keys.OrderBy(k => k.Time).ToArray();
        return keys.Select(k => k.Time).ToArray();
    }
}

internal sealed class VectorTrack : AnimationTrack
{
    private readonly (float Time, Vector3 Value)[] _keys;
    private readonly float[] _times;
    private readonly Action<Transform, Vector3> _set;

    public VectorTrack(string path, (float Time, Vector3 Value)[] keys, Action<Transform, Vector3> set) : base(path)
    {
        _times = Sorted(ref keys);
        _keys = keys;
        _set = set;
    }

    public override float EndTime => _times.Length == 0 ? 0 : _times[^1];

    public override void Apply(Transform target, float time)
    {
        if (_keys.Length == 0)
        {
            return;
        }
        var (i, t) = Locate(_times, time);
        // A blend of 0 must not reach the Lerp, because on the last key there is no i + 1 to read.
        _set(target, i < 0 ? _keys[0].Value
            : t == 0 ? _keys[i].Value
            : Vector3.Lerp(_keys[i].Value, _keys[i + 1].Value, t));
    }
}

internal sealed class FloatTrack : AnimationTrack
{
    private readonly (float Time, float Value)[] _keys;
    private readonly float[] _times;
    private readonly Action<Transform, float> _set;

    public FloatTrack(string path, (float Time, float Value)[] keys, Action<Transform, float> set) : base(path)
    {
        _times = Sorted(ref keys);
        _keys = keys;
        _set = set;
    }

    public override float EndTime => _times.Length == 0 ? 0 : _times[^1];

    public override void Apply(Transform target, float time)
    {
        if (_keys.Length == 0)
        {
            return;
        }
        var (i, t) = Locate(_times, time);
        _set(target, i < 0 ? _keys[0].Value
            : t == 0 ? _keys[i].Value
            : _keys[i].Value + (_keys[i + 1].Value - _keys[i].Value) * t);
    }
}

internal sealed class ActiveTrack : AnimationTrack
{
    private readonly (float Time, bool Value)[] _keys;
    private readonly float[] _times;

    public ActiveTrack(string path, (float Time, bool Value)[] keys) : base(path)
    {
        _times = Sorted(ref keys);
        _keys = keys;
    }

    public override float EndTime => _times.Length == 0 ? 0 : _times[^1];

    public override void Apply(Transform target, float time)
    {
        if (_keys.Length == 0)
        {
            return;
        }
        var (i, _) = Locate(_times, time);
        // The blend is ignored because a bool cannot be mixed; before the first key, i is -1 and
        // is raised to 0.
        target.GameObject.SetActive(_keys[Math.Max(i, 0)].Value);
    }
}
