using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Where the main menu room's pieces sit. Rectangles are in canvas units with the origin at the canvas centre and
/// y up (X, Y the lower-left corner), like a transform's local position in a full-screen parent, so a piece's
/// image object takes <see cref="LocalPosition"/> and <see cref="Size"/>. Each variant picture is drawn at exactly
/// its kind's size, so any variant drops into the same place.
/// </summary>
public static class RoomLayout
{
    /// <summary>Furniture kinds, named like their preference keys; variants are "places/room/{kind}/{i}".</summary>
    public static readonly IReadOnlyList<string> Kinds = ["Bed", "Rugs", "Windows", "Walls", "WallDec", "Sofa", "curtains"];

    /// <summary>Back to front: the order the room's image objects should be created in (after "places/room/base").</summary>
    public static readonly IReadOnlyList<string> DrawOrder = ["Walls", "Windows", "curtains", "WallDec", "Rugs", "Bed", "Sofa"];

    public const int VariantCount = 3;

    /// <summary>How many clutter pieces make up the dirty room ("places/room/dirty/{i}").</summary>
    public const int DirtyPieceCount = 7;

    // Rectangles in draw space (left, top, width, height; y down, origin at the canvas's top-left corner).
    private static readonly Dictionary<string, (int L, int T, int W, int H)> Pieces = new(StringComparer.Ordinal)
    {
        ["Walls"] = (0, 0, 1920, 720),
        ["Windows"] = (250, 110, 420, 380),
        ["curtains"] = (160, 50, 600, 580),
        ["WallDec"] = (1360, 80, 460, 250),
        ["Rugs"] = (520, 800, 880, 240),
        ["Bed"] = (1280, 380, 620, 560),
        ["Sofa"] = (40, 590, 620, 350),
    };

    // The floor between the boxes and the clothes stays bare: the main menu's game banner stands there.
    private static readonly (int L, int T, int W, int H)[] Dirt =
    [
        (60, 640, 360, 300),   // boxes by the sofa, stacked against the wall
        (780, 900, 420, 160),  // clothes on the floor, left
        (1210, 880, 440, 170), // clothes on the floor, right
        (0, 0, 420, 360),      // cobweb, top left
        (1560, 0, 360, 320),   // cobweb, top right
        (780, 760, 380, 140),  // shoes and books
        (1500, 900, 400, 170), // dust and a sock
    ];

    /// <summary>The canvas rectangle of a furniture kind (see the class remarks for its coordinates).</summary>
    public static RectF Placement(string kind) =>
        Pieces.TryGetValue(kind, out var r) ? ToCanvas(r) : throw new ArgumentException($"Unknown room piece '{kind}'.", nameof(kind));

    /// <summary>Picture size in pixels of a kind's variants.</summary>
    public static (int Width, int Height) PixelSize(string kind) =>
        Pieces.TryGetValue(kind, out var r) ? (r.W, r.H) : throw new ArgumentException($"Unknown room piece '{kind}'.", nameof(kind));

    public static RectF DirtyPlacement(int i) => ToCanvas(Dirt[i]);

    public static (int Width, int Height) DirtyPixelSize(int i) => (Dirt[i].W, Dirt[i].H);

    /// <summary>Local position (the rectangle's centre) for a full-screen parent.</summary>
    public static Vector3 LocalPosition(RectF r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f, 0f);

    public static Vector2 Size(RectF r) => new(r.Width, r.Height);

    /// <summary>Draw-space rectangle (left, top, width, height; y down) of a canvas rectangle.</summary>
    public static RectF ToDrawSpace(RectF r) => new(r.X + 960f, 540f - r.YMax, r.Width, r.Height);

    private static RectF ToCanvas((int L, int T, int W, int H) r) => new(r.L - 960f, 540f - (r.T + r.H), r.W, r.H);

    internal static (int L, int T, int W, int H) DrawRect(string kind) => Pieces[kind];

    internal static (int L, int T, int W, int H) DirtyDrawRect(int i) => Dirt[i];
}
