using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;
using UIButton = CatwalkDuel.Engine.UI.Button;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Small builders for scene content: nodes, images, labels, buttons and dialogs, placed in canvas units
/// (origin at the centre, y up) and skinned from the art library.
/// </summary>
public sealed class UiKit
{
    public static readonly Color Ink = new(70, 30, 80);
    public static readonly Color Cream = new(255, 248, 240);
    public static readonly Color Gold = new(255, 205, 80);
    public static readonly Color Dim = new(20, 10, 30, 170);

    public UiKit(GameEngine engine, ArtLibrary art)
    {
        Engine = engine;
        Art = art;
    }

    public GameEngine Engine { get; }
    public ArtLibrary Art { get; }

    /// <summary>The click sound every button gets; the settings switch mutes it globally.</summary>
    public AudioClip? ClickSound { get; set; }

    public Sprite? Sprite(string key) => Art.Has(key) ? Art.Sprite(key) : null;

    public static GameObject Node(Transform parent, string name, float x, float y, float w = 0, float h = 0, bool active = true)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.Size = new Vector2(w, h);
        if (!active)
        {
            go.SetActive(false);
        }
        return go;
    }

    public Image Image(Transform parent, string name, string? key, float x, float y, float w, float h, Color? tint = null)
    {
        var img = Panel.Create(parent, name, new Vector2(w, h), key == null ? null : Sprite(key), tint);
        img.GameObject.Transform.LocalPosition = new Vector3(x, y, 0);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A flat colour rectangle (a dim backdrop that also swallows taps).</summary>
    public static Image Rect(Transform parent, string name, float x, float y, float w, float h, Color color, bool blocks = true)
    {
        var img = Panel.Create(parent, name, new Vector2(w, h), null, color);
        img.GameObject.Transform.LocalPosition = new Vector3(x, y, 0);
        img.RaycastTarget = blocks;
        return img;
    }

    public static Label Text(Transform parent, string name, string text, float x, float y, float w, float h, float size,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, bool bold = true, float outline = 0, Color? outlineColor = null)
    {
        var go = Node(parent, name, x, y, w, h);
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color ?? Ink;
            l.Alignment = align;
            l.FontStyle = bold ? FontStyle.Bold : FontStyle.Regular;
            l.OutlineWidth = outline;
            l.OutlineColor = outlineColor ?? new Color(90, 20, 70, 200);
        });
    }

    /// <summary>A skinned button with an optional caption and icon, wired to <paramref name="onClick"/>.</summary>
    public UIButton Button(Transform parent, string name, string skin, float x, float y, float w, float h, Action? onClick,
        string? caption = null, string? icon = null, float captionSize = 0)
    {
        var b = UIButton.Create(parent, name, new Vector2(w, h), Sprite(skin));
        b.GameObject.Transform.LocalPosition = new Vector3(x, y, 0);
        b.ClickSound = ClickSound;
        // With an icon the caption takes the room right of it, so a long word shrinks instead of running over it.
        float textLeft = -w / 2 + 12;
        if (icon != null)
        {
            float s = Math.Min(w, h) * 0.62f;
            float ix = caption == null ? 0 : -w / 2 + h * 0.55f;
            Image(b.Transform, "Icon", icon, ix, 0, s, s);
            textLeft = ix + s / 2 + 6;
        }
        if (caption != null)
        {
            float textRight = w / 2 - 12;
            Text(b.Transform, "Caption", caption, (textLeft + textRight) / 2, 2, textRight - textLeft, h - 16,
                captionSize > 0 ? captionSize : h * 0.38f, Color.White, outline: 3);
        }
        if (onClick != null)
        {
            b.OnClick.AddListener(onClick);
        }
        return b;
    }

    /// <summary>A round icon button (back, settings, share ...).</summary>
    public UIButton RoundButton(Transform parent, string name, string color, string icon, float x, float y, Action? onClick, float size = 110) =>
        Button(parent, name, "ui/round/" + color, x, y, size, size, onClick, null, "ui/icon/" + icon);

    /// <summary>
    /// A modal dialog: a dim full-screen backdrop that swallows taps, a panel, a title and a body text.
    /// Returns the root (inactive unless <paramref name="active"/>) and the panel to add buttons to.
    /// </summary>
    public (GameObject Root, Transform Panel) Dialog(Transform parent, string name, string title, string? body,
        bool large = false, bool active = false)
    {
        var root = Node(parent, name, 0, 0, 1920, 1080);
        Rect(root.Transform, "Dim", 0, 0, 1920, 1080, Dim);
        float w = large ? 1100 : 800, h = large ? 700 : 500;
        var panel = Image(root.Transform, "Panel", large ? "ui/panel/large" : "ui/panel/small", 0, 0, w, h);
        panel.RaycastTarget = true;
        Text(panel.Transform, "Title", title, 0, h / 2 - 70, w - 120, 80, 54, Color.White, outline: 4);
        if (body != null)
        {
            Text(panel.Transform, "Body", body, 0, 10, w - 140, h - 260, 38, Ink, bold: false);
        }
        if (!active)
        {
            root.SetActive(false);
        }
        return (root, panel.Transform);
    }

    /// <summary>A sound source under <paramref name="parent"/>, or null when there is no clip.</summary>
    public static AudioSource? Sound(GameObject parent, string name, AudioClip? clip) =>
        clip == null ? null : parent.CreateChild(name).AddComponent<AudioSource>(a => a.Clip = clip);

    /// <summary>A sound source under <paramref name="parent"/> whose clip may still be in the making; it gets it once made.</summary>
    public static AudioSource Sound(GameObject parent, string name, Task<AudioClip> clip)
    {
        var go = parent.CreateChild(name);
        var source = go.AddComponent<AudioSource>();
        if (clip.IsCompleted)
        {
            source.Clip = clip.GetAwaiter().GetResult();
        }
        else
        {
            go.AddComponent<PendingClip>(p => (p.Clip, p.Target) = (clip, source));
        }
        return source;
    }

    /// <summary>Makes <paramref name="button"/> its dialog's main button: Enter presses it while no other has the keyboard ring.</summary>
    public static UIButton EnterPresses(UIButton button)
    {
        button.IsDefault = true;
        return button;
    }

    /// <summary>Lets Escape press <paramref name="button"/> while <paramref name="owner"/> is shown.</summary>
    public static UIButton EscapePresses(GameObject owner, UIButton button)
    {
        owner.AddComponent<EscapeToClose>(e => e.Target = button);
        return button;
    }

    /// <summary>A loading screen with a filling bar; returns the panel and the bar image.</summary>
    public (GameObject Panel, Image Bar) LoadingPanel(Transform parent, string caption = "Loading...")
    {
        var root = Node(parent, "loadingPanel", 0, 0, 1920, 1080);
        Rect(root.Transform, "Dim", 0, 0, 1920, 1080, new Color(30, 12, 40, 235));
        Text(root.Transform, "Caption", caption, 0, 80, 900, 90, 60, Color.White, outline: 4);
        Image(root.Transform, "BarBack", "ui/bar/back", 0, -40, 900, 64);
        var bar = Image(root.Transform, "fillbar", "ui/bar/fill", 0, -40, 880, 48);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        root.SetActive(false);
        return (root, bar);
    }
}

/// <summary>
/// Escape presses this button while its object is shown (a dialog's close or cancel). When several are shown,
/// the last one in the scene's tree (the one on top) gets it.
/// </summary>
public sealed class EscapeToClose : Component
{
    public UIButton? Target { get; set; }

    /// <summary>Routes the Escape key; installed once per engine.</summary>
    public static void Install(GameEngine engine) => engine.FrameHooks.Add(() =>
    {
        if (!engine.Platform.Input.KeyPressed(Key.Escape) || !engine.Events.SceneInputEnabled || engine.Events.KeysTaken)
        {
            return;
        }
        var shown = engine.World.FindAll<EscapeToClose>();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var b = shown[i].Target;
            if (b != null && b.IsActiveAndEnabled && b.Interactable)
            {
                b.Click();
                return;
            }
        }
    });
}
