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

    /// <summary>The categories from back to front; the body picture is beneath all of them.</summary>
    private static readonly CategoryKind[] Layers =
    [
        CategoryKind.Mehndi,     // on the skin, under sleeves and bangles
        CategoryKind.Socks,
        CategoryKind.Shoes,      // over socks
        CategoryKind.Bottom,
        CategoryKind.Tops,       // over the waistband of the bottom
        CategoryKind.LongDress,
        CategoryKind.Dupatta,    // over the dress
        CategoryKind.Blush,
        CategoryKind.Eyes,
        CategoryKind.EyeBrows,
        CategoryKind.Lips,
        CategoryKind.Hair,       // leaves the face open; a fringe may reach the brows
        CategoryKind.HairBands,
        CategoryKind.MathPatti,  // lies on the hair parting
        CategoryKind.Bindi,
        CategoryKind.NoseRing,
        CategoryKind.Earrings,   // over the hair
        CategoryKind.Jhumka,
        CategoryKind.Necklace,
        CategoryKind.Bangles,
        CategoryKind.Braclets,
        CategoryKind.Bags,       // held in the hand, over the dress
        CategoryKind.PomPom,
        CategoryKind.Balls,
    ];

    /// <summary>Slot names from back to front.</summary>
    public static readonly IReadOnlyList<string> DrawOrder = Layers.Select(k => k.Name).ToList();

    /// <summary>Every slot by name (the category names of the modes; "Tops" and "LongDress" are the dress slots).</summary>
    public static readonly IReadOnlyDictionary<string, CharacterSlot> Slots = BuildSlots();

    /// <summary>The slot a category is drawn into, or null for an unknown category.</summary>
    public static CharacterSlot? SlotFor(string category) => Slots.TryGetValue(category, out var s) ? s : null;

    /// <summary>Body-picture space (y down, from the picture's top-left) to the character frame.</summary>
    public static Vector2 BodyToFrame(float x, float y) => new(x - BodyWidth / 2f, FrameTop - y);

    private static Dictionary<string, CharacterSlot> BuildSlots()
    {
        var slots = new Dictionary<string, CharacterSlot>(StringComparer.Ordinal);
        for (int i = 0; i < Layers.Length; i++)
        {
            var kind = Layers[i];
            var (l, t, w, h) = kind.SlotArea;
            var rect = new RectF(l - BodyWidth / 2f, FrameTop - (t + h), w, h);
            slots[kind.Name] = new CharacterSlot(kind.Name, rect, i + 1, kind.SlotScale);
        }
        return slots;
    }
}
