using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Draws a wardrobe item in body-picture space; <c>onBody</c> when the picture lies over the body.</summary>
public delegate void WornPainter(SKCanvas canvas, WardrobeItem item, bool onBody);

/// <summary>Draws an item's whole icon into a square canvas of <c>size</c> pixels.</summary>
public delegate void IconPainter(SKCanvas canvas, WardrobeItem item, int size);

/// <summary>
/// How a category is drawn: the worn picture, the category button's picture, and the item icon, which is the worn
/// picture framed on <see cref="IconFocus"/> unless the category paints its own.
/// </summary>
public sealed record CategoryArt(WornPainter Worn, Action<SKCanvas> Glyph)
{
    /// <summary>Body-space area an icon frames when the item paints nothing to frame on.</summary>
    public SKRect IconFocus { get; init; } = new(0, 0, CharacterRig.BodyWidth, CharacterRig.BodyHeight);

    /// <summary>Paints the icon itself rather than framing the worn picture.</summary>
    public IconPainter? Icon { get; init; }

    /// <summary>The icon frames only the left one of a pair.</summary>
    public bool IconOneSide { get; init; }

    /// <summary>What the framed piece is shown on in its icon (a head for hair, a hand for mehndi).</summary>
    public Action<SKCanvas>? IconStand { get; init; }

    /// <summary>A showcase icon of this category hangs on a hanger, with room above for its hook.</summary>
    public bool ShowcaseOnHanger { get; init; }
}
