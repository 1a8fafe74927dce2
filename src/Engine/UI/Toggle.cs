using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>, slides the knob to its side, swaps the on and off
/// objects and tints the track. Slides on real time, so it works on a paused screen.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public bool Interactable { get; set; } = true;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Slides between local x -<see cref="KnobTravel"/> (off) and +<see cref="KnobTravel"/> (on).</summary>
    public Transform? Knob { get; set; }
    public float KnobTravel { get; set; } = 40f;
    public float SlideDuration { get; set; } = 0.15f;

    /// <summary>Shown while on / while off (either may be absent).</summary>
    public GameObject? OnObject { get; set; }
    public GameObject? OffObject { get; set; }

    /// <summary>Tinted <see cref="OnColor"/> or <see cref="OffColor"/> by state.</summary>
    public Image? Track { get; set; }
    public Color OnColor { get; set; } = new(96, 200, 120);
    public Color OffColor { get; set; } = new(150, 150, 160);

    public AudioClip? ClickSound { get; set; }

    /// <summary>Builds a switch: a track image with a round-ish knob child.</summary>
    public static Toggle Create(Transform parent, string name, Vector2 size, bool isOn = false)
    {
        var track = Panel.Create(parent, name, size);
        var knob = Panel.Create(track.Transform, "Knob", new Vector2(size.Y - 8, size.Y - 8));
        return track.GameObject.AddComponent<Toggle>(t =>
        {
            t.Track = track;
            t.Knob = knob.Transform;
            t.KnobTravel = (size.X - size.Y) / 2;
            t._isOn = isOn;
        });
    }

    /// <summary>Changes the state and the look at once, without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh(snap: !IsActiveAndEnabled);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable)
        {
            return;
        }
        if (ClickSound != null && Engine.Audio.ClickSoundsEnabled)
        {
            Engine.Audio.Play(ClickSound, 1f, loop: false);
        }
        IsOn = !IsOn;
    }

    protected internal override void OnEnable() => Refresh(snap: true);

    protected internal override void Update()
    {
        if (Knob == null)
        {
            return;
        }
        float goal = _isOn ? KnobTravel : -KnobTravel;
        var p = Knob.LocalPosition;
        if (p.X == goal)
        {
            return;
        }
        float step = SlideDuration <= 0 ? float.MaxValue : 2 * KnobTravel / SlideDuration * Time.UnscaledDeltaTime;
        float x = p.X < goal ? MathF.Min(goal, p.X + step) : MathF.Max(goal, p.X - step);
        Knob.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private void Refresh(bool snap)
    {
        OnObject?.SetActive(_isOn);
        OffObject?.SetActive(!_isOn);
        if (Track != null)
        {
            Track.Color = _isOn ? OnColor : OffColor;
        }
        if (snap && Knob != null)
        {
            var p = Knob.LocalPosition;
            Knob.LocalPosition = new Vector3(_isOn ? KnobTravel : -KnobTravel, p.Y, p.Z);
        }
    }
}
