using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// One dress-up slot: where a category's pictures sit on the character and in which layer.
/// <see cref="Rect"/> is in the character frame (canvas units, origin at the character's pivot, y up);
/// <see cref="Scale"/> is pixels per unit of the slot's pictures (face slots are drawn finer for the close-up).
/// </summary>
public sealed record CharacterSlot(string Name, RectF Rect, int Layer, int Scale)
{
    /// <summary>Local position for the slot's image object (the rectangle's centre).</summary>
    public Vector3 LocalPosition => new(Rect.X + Rect.Width / 2f, Rect.Y + Rect.Height / 2f, 0f);

    /// <summary>Transform size for the slot's image object.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public int PixelWidth => (int)MathF.Round(Rect.Width * Scale);
    public int PixelHeight => (int)MathF.Round(Rect.Height * Scale);

    /// <summary>The same rectangle in body-picture space (x right, y down, origin top-left of the body picture).</summary>
    public RectF BodyRect => new(Rect.X + CharacterRig.BodyWidth / 2f, CharacterRig.FrameTop - Rect.YMax, Rect.Width, Rect.Height);
}

/// <summary>
/// The character frame shared by the player and the opponent. Every wardrobe picture is drawn for one slot,
/// so dropping it into the slot's rectangle lines it up with the body.
/// </summary>
public static class CharacterRig
{
    public const int BodyWidth = 600;
    public const int BodyHeight = 1260;

    /// <summary>Pixels per unit of the body picture, so the face holds up in the 4× close-up.</summary>
    public const int BodyScale = 2;

    /// <summary>Frame y of the body picture's top edge; the picture spans y −560..700.</summary>
    public const float FrameTop = 700f;

    /// <summary>The body picture's rectangle in the frame (centre at local (0, 70)).</summary>
    public static readonly RectF BodyRect = new(-300f, -560f, BodyWidth, BodyHeight);

    /// <summary>Portrait pictures for the versus screen are this many pixels square.</summary>
    public const int PortraitSize = 400;

    /// <summary>Slot names from back to front; the body picture is beneath all of them.</summary>
    public static readonly IReadOnlyList<string> DrawOrder =
    [
        "Mehndi",     // on the skin, under sleeves and bangles
        "Socks",
        "Shoes",      // over socks
        "Bottom",
        "Tops",       // over the waistband of the bottom
        "LongDress",
        "Dupatta",    // over the dress
        "Blush",
        "Eyes",
        "EyeBrows",
        "Lips",
        "Hair",       // leaves the face open; a fringe may reach the brows
        "HairBands",
        "MathPatti",  // lies on the hair parting
        "Bindi",
        "NoseRing",
        "Earrings",   // over the hair
        "Jhumka",
        "Necklace",
        "Bangles",
        "Braclets",
        "Bags",       // held in the hand, over the dress
        "PomPom",
        "Balls",
    ];

    // Rectangles in body-picture space (left, top, width, height), converted to the frame below.
    private static readonly (string Name, float L, float T, float W, float H, int Scale)[] BodySpaceSlots =
    [
        ("Mehndi", 80, 560, 440, 260, 1),
        ("Socks", 206, 860, 188, 406, 1),
        ("Shoes", 200, 1040, 200, 226, 1),
        ("Bottom", 140, 440, 320, 790, 1),
        ("Tops", 116, 232, 368, 480, 1),
        ("LongDress", 50, 216, 500, 1040, 1),
        ("Dupatta", 40, 236, 520, 850, 1),
        ("Blush", 200, 110, 200, 80, 2),
        ("Eyes", 214, 56, 172, 86, 2),
        ("EyeBrows", 222, 50, 156, 44, 2),
        ("Lips", 262, 150, 76, 46, 2),
        ("Hair", 120, -64, 360, 604, 2),
        ("HairBands", 180, -40, 240, 150, 2),
        ("MathPatti", 210, -10, 180, 96, 2),
        ("Bindi", 284, 54, 32, 40, 2),
        ("NoseRing", 270, 100, 130, 110, 2),
        ("Earrings", 180, 100, 240, 180, 2),
        ("Jhumka", 180, 100, 240, 180, 2),
        ("Necklace", 196, 196, 208, 250, 2),
        ("Bangles", 80, 600, 440, 140, 1),
        ("Braclets", 80, 600, 440, 140, 1),
        ("Bags", 370, 630, 250, 390, 1),
        ("PomPom", 0, 580, 250, 320, 1),
        ("Balls", 10, 1060, 200, 200, 1),
    ];

    /// <summary>Every slot by name (the category names of the modes; "Tops" and "LongDress" are the dress slots).</summary>
    public static readonly IReadOnlyDictionary<string, CharacterSlot> Slots = BuildSlots();

    /// <summary>The slot a category is drawn into, or null for an unknown category.</summary>
    public static CharacterSlot? SlotFor(string category) => Slots.TryGetValue(category, out var s) ? s : null;

    /// <summary>Body-picture space (y down, from the picture's top-left) to the character frame.</summary>
    public static Vector2 BodyToFrame(float x, float y) => new(x - BodyWidth / 2f, FrameTop - y);

    private static Dictionary<string, CharacterSlot> BuildSlots()
    {
        var slots = new Dictionary<string, CharacterSlot>(StringComparer.Ordinal);
        foreach (var (name, l, t, w, h, scale) in BodySpaceSlots)
        {
            int layer = 1;
            for (int i = 0; i < DrawOrder.Count; i++)
            {
                if (DrawOrder[i] == name)
                {
                    layer = i + 1;
                }
            }
            var rect = new RectF(l - BodyWidth / 2f, FrameTop - (t + h), w, h);
            slots[name] = new CharacterSlot(name, rect, layer, scale);
        }
        return slots;
    }
}
