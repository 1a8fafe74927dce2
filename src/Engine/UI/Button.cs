using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// A clickable widget: tints its target image by state (normal, hover, pressed, disabled), shrinks a little
/// while held, plays an optional click sound and calls <see cref="OnClick"/> when a press is released over it.
/// </summary>
public sealed class Button : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Image? _target;
    private Color _baseColor = Color.White;
    private Color? _applied;
    private Vector3? _restScale;
    private Vector3 _pressedScale;

    public UiEvent OnClick { get; } = new();

    /// <summary>A dialog's main button ("Yes", "OK"): Enter presses it while no button shows the keyboard ring.</summary>
    public bool IsDefault { get; set; }

    /// <summary>A non-interactable button shows its disabled tint and ignores the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }
            _interactable = value;
            if (!value)
            {
                ReleasePress();
                IsHovered = false;
            }
            ApplyTint();
        }
    }

    /// <summary>The image tinted by state; defaults to the image on the same object.</summary>
    public Image? TargetGraphic
    {
        get => _target;
        set
        {
            _target = value;
            _applied = null;
            ApplyTint();
        }
    }

    // Tints multiply the target's own colour, so a coloured image keeps its hue.
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(235, 235, 235);
    public Color PressedColor { get; set; } = new(200, 200, 200);
    public Color DisabledColor { get; set; } = new(160, 160, 160, 200);

    /// <summary>Scale factor while held; 1 turns the feedback off.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public AudioClip? ClickSound { get; set; }
    public float ClickVolume { get; set; } = 1f;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Builds a button object: an image (sprite or flat colour), an optional caption label child.</summary>
    public static Button Create(Transform parent, string name, Vector2 size, Sprite? sprite = null, string? text = null,
        Color? color = null)
    {
        var image = Panel.Create(parent, name, size, sprite, color);
        if (text != null)
        {
            var label = image.GameObject.CreateChild("Text");
            label.Transform.Size = size;
            label.AddComponent<Label>(l =>
            {
                l.Text = text;
                l.FontSize = Math.Max(12f, size.Y * 0.4f);
                l.Color = Color.White;
                l.OutlineColor = new Color(0, 0, 0, 160);
                l.OutlineWidth = 2f;
            });
        }
        return image.GameObject.AddComponent<Button>();
    }

    protected internal override void Awake()
    {
        _target ??= GameObject.GetComponent<Image>();
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        ReleasePress();
        IsHovered = false;
        ApplyTint();
    }

    protected internal override void Update()
    {
        // A drag that started on this button belongs to a scroll view now: drop the pressed look.
        if (IsPressed && Engine.Events.IsDragging)
        {
            ReleasePress();
            ApplyTint();
        }
    }

    /// <summary>Clicks from code (keyboard, scripted flows): the same rules as a pointer click.</summary>
    public void Click()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return;
        }
        if (ClickSound != null && Engine.Audio.ClickSoundsEnabled)
        {
            Engine.Audio.Play(ClickSound, ClickVolume, loop: false);
        }
        OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!_interactable)
        {
            return;
        }
        IsPressed = true;
        if (PressedScale != 1f && _restScale == null)
        {
            _restScale = Transform.LocalScale;
            _pressedScale = _restScale.Value * new Vector3(PressedScale, PressedScale, 1f);
            Transform.LocalScale = _pressedScale;
        }
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData e)
    {
        ReleasePress();
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public void OnPointerEnter(PointerEventData e)
    {
        IsHovered = _interactable;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        ApplyTint();
    }

    private void ReleasePress()
    {
        IsPressed = false;
        if (_restScale is { } rest)
        {
            // Someone else (a tween) took over the scale meanwhile: leave theirs.
            if (Transform.LocalScale == _pressedScale)
            {
                Transform.LocalScale = rest;
            }
            _restScale = null;
        }
    }

    private Color CurrentTint =>
        !_interactable ? DisabledColor
        : IsPressed ? PressedColor
        : IsHovered ? HighlightedColor
        : NormalColor;

    private void ApplyTint()
    {
        if (_target == null || GameObject == null)
        {
            return;
        }
        // A colour set from outside since our last tint becomes the new base.
        if (_applied == null || _target.Color != _applied.Value)
        {
            _baseColor = _target.Color;
        }
        var c = _baseColor * CurrentTint;
        _target.Color = c;
        _applied = c;
    }
}
