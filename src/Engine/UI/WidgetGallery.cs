/*
 * Builds a demo scene in code: Register hands Build to the scene manager under SceneName, and
 * Build hangs each widget from one 1920 by 1080 root. Text and Rounded supply the labels and the
 * tinted sprites for most of them. The click count and the sliding block's direction live in
 * variables captured by callbacks, so each call of Build starts them afresh. The drag demo is
 * split between two small components: FollowPointer moves the box, and ZoneGlow recolours the zone
 * as colliders enter and leave.
 */
using System.Numerics;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Engine.UI;

/// <summary>
/// A scene with every widget and scene component on show, for eyeballing them and for screenshots:
/// buttons, a switch, sideways, downward and grid scroll views, particle presets, a shine, an animator,
/// a sliding block and a draggable box with a trigger zone.
/// </summary>
public static class WidgetGallery
{
    public const string SceneName = "WidgetGallery";

    private static readonly Color Pink = new(236, 84, 150);
    private static readonly Color Gold = new(250, 196, 70);
    private static readonly Color Sky = new(90, 180, 240);
    private static readonly Color Mint = new(96, 206, 150);
    private static readonly Color Lilac = new(170, 120, 230);
    /// <summary>
    /// Must stay below the named colours: static fields are initialised in textual order, so placed
    /// above them it would copy default values instead.
    /// </summary>
    private static readonly Color[] Palette = { Pink, Gold, Sky, Mint, Lilac, new(255, 140, 90) };

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var root = world.Create("Canvas");
        root.Transform.Size = new Vector2(1920, 1080);
        root.AddComponent<Image>(i => i.Color = new Color(44, 30, 62));
        var t = root.Transform;

        // Positions are offsets from the middle of the canvas with y upward, so 480 puts the title
        // near the top edge at 540.
        Text(t, "Title", "Widget Gallery", new Vector2(0, 480), new Vector2(1200, 90), 64, FontStyle.Bold);

        // Buttons and a switch.
        Text(t, "ButtonsHeading", "Buttons", new Vector2(-740, 370), new Vector2(360, 50), 34);
        // Kept in a variable because the Play listener below rewrites its text.
        var clicks = Text(t, "Clicks", "Clicks: 0", new Vector2(-740, 60), new Vector2(360, 50), 30);
        int count = 0;
        var play = Button.Create(t, "Play", new Vector2(300, 100), Rounded(300, 100, 30), "Play", Pink);
        play.Transform.LocalPosition = new Vector3(-740, 270, 0);
        // The increment comes before the read, so the first click shows 1.
        play.OnClick.AddListener(() => clicks.Text = $"Clicks: {++count}");
        var locked = Button.Create(t, "Locked", new Vector2(300, 100), Rounded(300, 100, 30), "Locked", Sky);
        locked.Transform.LocalPosition = new Vector3(-740, 150, 0);
        locked.Interactable = false;
        var toggle = Toggle.Create(t, "Switch", new Vector2(140, 64), isOn: true);
        toggle.Track!.Sprite = Rounded(140, 64, 32);
        // Toggle.Create makes the knob 8 smaller than the track's height, 64 - 8 = 56, so a radius
        // of 28 turns it into a circle. Its travel is (140 - 64) / 2 = 38, which leaves 4 units
        // between the knob and the track's end. Change these numbers together with the switch's
        // size.
        toggle.Knob!.GameObject.GetComponent<Image>()!.Sprite = Rounded(56, 56, 28);
        toggle.Transform.LocalPosition = new Vector3(-740, -40, 0);

        // A sideways row of items.
        Text(t, "RowHeading", "Sideways list", new Vector2(-60, 370), new Vector2(500, 50), 34);
        var row = ScrollRect.Create(t, "Row", new Vector2(900, 170), horizontal: true, vertical: false);
        row.Transform.LocalPosition = new Vector3(-60, 250, 0);
        row.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = Rounded(900, 170, 24);
            i.Color = new Color(70, 52, 96);
        });
        row.Content!.GameObject.AddComponent<HorizontalLayout>(l =>
        {
            l.Spacing = 16;
            l.Padding = Padding.All(15);
        });
        // One texture serves all fourteen tiles, and the palette colour passed to each button
        // tells them apart. The tiles and gaps take 14 * 140 + 13 * 16 = 2168 units, far more than
        // the 900 shown, so there is something to scroll.
        var itemSprite = Rounded(140, 140, 28);
        for (int i = 0; i < 14; i++)
        {
            var item = Button.Create(row.Content, "Item" + i, new Vector2(140, 140), itemSprite, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Palette[i % Palette.Length]);
            // Picks i = 3, 7 and 11, the tiles labelled 4, 8 and 12.
            if (i % 4 == 3)
            {
                // A locked look: a darker tile with a small price badge that the layout leaves alone.
                var badge = Panel.Create(item.Transform, "Badge", new Vector2(64, 34), Rounded(64, 34, 17), new Color(60, 40, 80));
                badge.Transform.LocalPosition = new Vector3(34, -46, 0);
                // Keeps the badge from taking the pointer, so a press on it still belongs to the
                // button underneath.
                badge.RaycastTarget = false;
                // Text gives each label a pale pink, so the gold has to be set on the label it
                // returns.
                Text(badge.Transform, "Price", "50", Vector2.Zero, new Vector2(64, 34), 24).Color = Gold;
            }
        }

        // A downward list and a grid.
        Text(t, "ListHeading", "Downward list", new Vector2(-330, 100), new Vector2(400, 50), 34);
        var list = ScrollRect.Create(t, "List", new Vector2(380, 440), horizontal: false, vertical: true);
        list.Transform.LocalPosition = new Vector3(-330, -170, 0);
        list.Content!.GameObject.AddComponent<VerticalLayout>(l =>
        {
            l.Spacing = 10;
            l.Padding = Padding.All(10);
        });
        // Ten rows of 80 with nine gaps of 10 need 890 units, about twice the 440 shown. The width
        // of 360 plus 10 of padding on each side fills the 380 exactly.
        var rowSprite = Rounded(360, 80, 20);
        for (int i = 0; i < 10; i++)
        {
            Button.Create(list.Content, "Row" + i, new Vector2(360, 80), rowSprite, $"Row {i + 1}", Palette[(i + 2) % Palette.Length]);
        }

        Text(t, "GridHeading", "Grid", new Vector2(210, 100), new Vector2(400, 50), 34);
        var grid = ScrollRect.Create(t, "Grid", new Vector2(420, 440), horizontal: false, vertical: true);
        grid.Transform.LocalPosition = new Vector3(210, -170, 0);
        // Four columns take 4 * 90 + 3 * 12 = 396 units, or 408 with the padding, which fits the
        // 420 width. The 22 cells make six rows, the last holding two, and at 600 units before
        // padding they overflow the height of 440.
        grid.Content!.GameObject.AddComponent<GridLayout>(g =>
        {
            g.CellSize = new Vector2(90, 90);
            g.Spacing = new Vector2(12, 12);
            g.Constraint = GridConstraint.FixedColumns;
            g.ConstraintCount = 4;
            g.Padding = Padding.All(6);
        });
        var cell = Rounded(90, 90, 22);
        for (int i = 0; i < 22; i++)
        {
            // Stepping by 5 through six colours visits them all in reverse, 0, 5, 4, 3, 2, 1,
            // before repeating. A step sharing a factor with the palette's length would skip some.
            Panel.Create(grid.Content, "Cell" + i, new Vector2(90, 90), cell, Palette[(i * 5) % Palette.Length]);
        }

        // Effects on the right.
        Text(t, "FxHeading", "Effects", new Vector2(700, 370), new Vector2(400, 50), 34);
        var dress = Panel.Create(t, "ShineCard", new Vector2(220, 300), Rounded(220, 300, 40), Lilac);
        dress.Transform.LocalPosition = new Vector3(600, 180, 0);
        dress.GameObject.AddComponent<ShineEffect>();

        var sparkle = t.GameObject.CreateChild("Sparkle");
        sparkle.Transform.Size = new Vector2(260, 300);
        sparkle.Transform.LocalPosition = new Vector3(600, 180, 0);
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Sparkle;
            p.Colors = new[] { Color.White, new Color(255, 240, 180) };
        });

        var spiral = t.GameObject.CreateChild("Spiral");
        spiral.Transform.Size = new Vector2(240, 240);
        spiral.Transform.LocalPosition = new Vector3(830, 180, 0);
        spiral.AddComponent<ParticleEffect>(p => p.Preset = ParticlePreset.Spiral);

        var burst = t.GameObject.CreateChild("Burst");
        burst.Transform.Size = new Vector2(200, 200);
        burst.Transform.LocalPosition = new Vector3(700, -130, 0);
        var burstFx = burst.AddComponent<ParticleEffect>(p => p.Preset = ParticlePreset.Burst);
        // This clip has no keyframes and serves as a timer: each 1.6 second loop replays the burst
        // at 1.5 seconds. The event needs burstFx, so the effect is added before the animator.
        burst.AddComponent<Animator>(a => a.AddClip(new AnimationClip("again", loop: true) { Length = 1.6f }
            .Event(1.5f, burstFx.Play)));

        var confetti = t.GameObject.CreateChild("Confetti");
        confetti.Transform.Size = new Vector2(1920, 200);
        confetti.Transform.LocalPosition = new Vector3(0, 440, 0);
        confetti.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Confetti;
            p.EmissionRate = 18;
            p.SortingOrder = 10;
        });

        // An animated star: pulse and turn, looped.
        var star = Panel.Create(t, "Star", new Vector2(90, 90), Rounded(90, 90, 18), Gold);
        star.Transform.LocalPosition = new Vector3(880, -130, 0);
        // Both tracks loop without a visible jump in outline: the scale ends at the value it began
        // with, and a square looks the same after a quarter turn. Another shape may need a full
        // 360 degrees.
        star.GameObject.AddComponent<Animator>(a => a.AddClip(new AnimationClip("pulse", loop: true)
            .Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.25f, 1.25f, 1)), (1f, Vector3.One))
            .Rotation("", (0f, 0f), (1f, 90f))));

        // A block sliding to and fro at a steady speed.
        var block = Panel.Create(t, "Slider", new Vector2(70, 70), Rounded(70, 70, 14), Mint);
        block.Transform.LocalPosition = new Vector3(520, -330, 0);
        var motion = block.GameObject.AddComponent<LinearMotion>();
        // Records which end the block is heading for. It starts true to match the first MoveTo
        // below; starting false would make the first arrival send the block to 880, where it
        // already stands.
        bool right = true;
        motion.OnArrived = () =>
        {
            right = !right;
            // Both legs cover 880 - 520 = 360 units in 1.2 seconds, so the speed is 300 units a
            // second each way.
            motion.MoveTo(new Vector3(right ? 880 : 520, -330, 0), 1.2f);
        };
        motion.MoveTo(new Vector3(880, -330, 0), 1.2f);

        // Drag the box into the zone: the zone lights up while they overlap.
        Text(t, "DragHeading", "Drag the box into the zone", new Vector2(-740, -200), new Vector2(420, 50), 26);
        // ZoneGlow restores this same colour when the zone empties, so change both together.
        var zone = Panel.Create(t, "Zone", new Vector2(220, 160), Rounded(220, 160, 24), new Color(90, 70, 120));
        zone.Transform.LocalPosition = new Vector3(-640, -350, 0);
        zone.GameObject.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
        zone.GameObject.AddComponent<ZoneGlow>();
        var box = Panel.Create(t, "Box", new Vector2(90, 90), Rounded(90, 90, 16), Pink);
        box.RaycastTarget = false;
        // The panels start apart: the box's right edge is at -850 + 45 = -805 and the zone's left
        // edge at -640 - 110 = -750.
        box.Transform.LocalPosition = new Vector3(-850, -350, 0);
        // FollowPointer reads the pointer through this collider and would fail on its first press
        // without it.
        box.GameObject.AddComponent<BoxCollider2D>();
        box.GameObject.AddComponent<FollowPointer>();
    }

    private static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize,
        FontStyle style = FontStyle.Regular)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.Size = size;
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.FontStyle = style;
            l.Color = new Color(255, 232, 244);
        });
    }

    /// <summary>A white rounded rectangle with a soft edge, drawn at the size it is shown so corners stay round.</summary>
    private static Sprite Rounded(int w, int h, int radius)
    {
        var tex = new Texture2D(w, h, null, $"rounded{w}x{h}");
        var px = tex.Pixels;
        // Capping the radius at half the shorter side keeps r from exceeding w - r or h - r, since
        // Math.Clamp throws when its minimum is above its maximum.
        float r = Math.Min(radius, Math.Min(w, h) / 2f);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Finds the point nearest this pixel's centre in the rectangle inset by r. Only in
                // the corners do both axes differ, which is what makes them round.
                float cx = Math.Clamp(x + 0.5f, r, w - r), cy = Math.Clamp(y + 0.5f, r, h - r);
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Alpha falls from 1 to 0 over one pixel around the radius: a distance of r - 0.5
                // gives 1, r gives 0.5 and r + 0.5 gives 0.
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                // A faint top-to-bottom shade gives the tiles some body.
                byte shade = (byte)(255 - 40 * y / h);
                // Pixels are stored row by row, four bytes each, with alpha last. The shade is not
                // multiplied by alpha.
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = shade;
                px[i + 3] = (byte)(a * 255);
            }
        }
        return new Sprite(tex);
    }

    /// <summary>Follows the pointer while held (the box of the drag demo).</summary>
    private sealed class FollowPointer : Component, IMouseDownHandler, IMouseDragHandler
    {
        /// <summary>
        /// World offset from the pointer to the box's position, taken at the press so the box does
        /// not jump to the pointer. A box at (100, 50) pressed at (110, 45) stores (-10, 5); moving
        /// the pointer to (200, 45) then puts the box at (190, 50).
        /// </summary>
        private Vector2 _grab;

        public void OnMouseDown()
        {
            var p = Transform.Position;
            _grab = new Vector2(p.X, p.Y) - GameObject.GetComponent<BoxCollider2D>()!.PointerWorldPosition;
        }

        public void OnMouseDrag()
        {
            var w = GameObject.GetComponent<BoxCollider2D>()!.PointerWorldPosition + _grab;
            // Only x and y follow the pointer; z is carried over.
            Transform.Position = new Vector3(w, Transform.Position.Z);
        }
    }

    /// <summary>Lights the zone while something overlaps it.</summary>
    private sealed class ZoneGlow : Component, ITriggerHandler
    {
        /// <summary>
        /// A count rather than a flag, so with two colliders inside, one leaving gives 1 and the
        /// zone stays lit. It relies on each exit pairing with an earlier enter.
        /// </summary>
        private int _inside;

        public void OnTriggerEnter2D(BoxCollider2D other) => Set(++_inside);
        public void OnTriggerExit2D(BoxCollider2D other) => Set(--_inside);

        private void Set(int inside)
        {
            // Needs an Image on the same object, which Panel.Create provides for the zone.
            var image = GameObject.GetComponent<Image>()!;
            image.Color = inside > 0 ? Mint : new Color(90, 70, 120);
        }
    }
}
