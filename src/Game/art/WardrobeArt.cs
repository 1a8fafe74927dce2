using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Registers every wardrobe item's wearable picture ("wardrobe/{Mode}/{Category}/{i}", the size of the category's
/// slot at the slot's scale) and its 160 × 160 icon ("wardrobe/{Mode}/{Category}/{i}/icon"), drawn from the catalogue.
/// </summary>
public static class WardrobeArt
{
    public const int IconSize = 160;

    private static WardrobeCatalog? _registered;

    /// <summary>Categories whose button icons are drawn as a showcase rather than the worn picture scaled down.</summary>
    private static readonly HashSet<(string Mode, string Category)> Showcase =
    [
        ("DinnerStyleModeTwo", "LongDress"), ("DinnerStyleModeTwo", "Hair"), ("DinnerStyleModeTwo", "Shoes"),
    ];

    public static void Register(ArtLibrary lib, WardrobeCatalog catalog)
    {
        _registered = catalog;
        foreach (var mode in catalog.Modes)
        {
            foreach (var cat in mode.Categories)
            {
                var slot = CharacterRig.SlotFor(cat.Name);
                if (slot == null)
                {
                    lib.Log.Warn($"Wardrobe {mode.Name}: no slot for category {cat.Name}; its items get no pictures.");
                    continue;
                }
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    var item = cat.Items[i];
                    string m = mode.Name, c = cat.Name;
                    lib.Register(WardrobeCatalog.SpriteKey(m, c, i), slot.PixelWidth, slot.PixelHeight, canvas => DrawWorn(canvas, slot, c, item));
                    lib.Register(WardrobeCatalog.IconKey(m, c, i), IconSize, IconSize, canvas => DrawIcon(canvas, m, c, item));
                }
            }
        }
    }

    /// <summary>Review-sheet keys of the catalogue given to the last <see cref="Register"/>: one sheet per mode and category.</summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() =>
        _registered == null ? [] : SheetKeys(_registered);

    public static IEnumerable<(string Sheet, string Key)> SheetKeys(WardrobeCatalog catalog)
    {
        foreach (var mode in catalog.Modes)
        {
            foreach (var cat in mode.Categories)
            {
                string sheet = $"wardrobe/{mode.Name}/{cat.Name}";
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    yield return (sheet, WardrobeCatalog.SpriteKey(mode.Name, cat.Name, i));
                    yield return (sheet, WardrobeCatalog.IconKey(mode.Name, cat.Name, i));
                }
            }
        }
    }

    /// <summary>Draws an item into a canvas the size of its slot's picture.</summary>
    public static void DrawWorn(SKCanvas canvas, CharacterSlot slot, string category, WardrobeItem item)
    {
        canvas.Save();
        canvas.Scale(slot.Scale);
        canvas.Translate(-slot.BodyRect.X, -slot.BodyRect.Y);
        DrawItem(canvas, category, item, onBody: true);
        canvas.Restore();
    }

    /// <summary>
    /// Draws an item in body-picture space (600 × 1260 units, y down), exactly where it is worn; <paramref name="onBody"/>
    /// when the picture is laid over the body rather than seen alone.
    /// </summary>
    public static void DrawItem(SKCanvas canvas, string category, WardrobeItem item, bool onBody = false)
    {
        switch (category)
        {
            case "LongDress":
            case "Tops":
            case "Bottom":
            case "Dupatta":
                WardrobeGarments.Draw(canvas, category, item, onBody);
                break;
            case "Hair":
            case "HairBands":
                WardrobeHair.Draw(canvas, category, item);
                break;
            case "Eyes":
            case "EyeBrows":
            case "Lips":
            case "Blush":
            case "Bindi":
            case "NoseRing":
            case "MathPatti":
            case "Mehndi":
                WardrobeFaceItems.Draw(canvas, category, item);
                break;
            case "Earrings":
            case "Jhumka":
            case "Necklace":
            case "Bangles":
            case "Braclets":
                WardrobeJewellery.Draw(canvas, category, item);
                break;
            default:
                WardrobeAccessories.Draw(canvas, category, item);
                break;
        }
    }

    /// <summary>Body-space area an icon frames, per category.</summary>
    internal static SKRect IconFocus(string category) => category switch
    {
        "LongDress" => new SKRect(90, 250, 510, 1250),
        "Tops" => new SKRect(120, 250, 480, 710),
        "Bottom" => new SKRect(150, 520, 450, 1220),
        "Dupatta" => new SKRect(60, 240, 540, 1060),
        "Hair" => new SKRect(130, -60, 470, 540),
        "HairBands" => new SKRect(180, -40, 420, 110),
        "Eyes" => new SKRect(226, 60, 300, 134),
        "EyeBrows" => new SKRect(226, 40, 374, 110),
        "Lips" => new SKRect(270, 146, 330, 196),
        "Bindi" => new SKRect(284, 56, 316, 92),
        "NoseRing" => new SKRect(280, 90, 400, 210),
        "MathPatti" => new SKRect(210, -10, 390, 90),
        "Earrings" or "Jhumka" => new SKRect(160, 120, 260, 270),
        "Necklace" => new SKRect(196, 196, 404, 446),
        "Mehndi" => new SKRect(60, 560, 220, 820),
        "Bags" => new SKRect(400, 640, 600, 1000),
        "Shoes" => new SKRect(196, 1090, 404, 1262),
        "Socks" => new SKRect(200, 880, 400, 1262),
        "PomPom" => new SKRect(0, 600, 250, 880),
        "Balls" => new SKRect(10, 1060, 210, 1260),
        _ => new SKRect(0, 0, 600, 1260),
    };

    public static void DrawIcon(SKCanvas canvas, string mode, string category, WardrobeItem item)
    {
        bool showcase = Showcase.Contains((mode, category));
        if (showcase)
        {
            WardrobeIcons.ShowcaseBackdrop(canvas, IconSize);
        }
        switch (category)
        {
            case "Blush":
                WardrobeIcons.BlushCompact(canvas, item, IconSize);
                return;
            case "Bangles":
            case "Braclets":
                WardrobeIcons.WristStack(canvas, category, item, IconSize);
                return;
            case "Eyes":
                WardrobeIcons.EyeIcon(canvas, item, IconSize);
                return;
            case "Dupatta":
                WardrobeIcons.DupattaSwatch(canvas, item, IconSize);
                return;
        }
        bool oneSide = category is "Earrings" or "Jhumka" or "Mehndi" or "EyeBrows";
        var focus = ContentBounds(category, item, oneSide) ?? IconFocus(category);
        if (showcase && category == "LongDress")
        {
            focus = new SKRect(Math.Min(focus.Left, 200), 190, Math.Max(focus.Right, 400), focus.Bottom);
        }
        float pad = showcase ? 24 : 8;
        float k = Math.Min((IconSize - 2 * pad) / focus.Width, (IconSize - 2 * pad) / focus.Height);
        canvas.Save();
        canvas.Translate(IconSize / 2f, IconSize / 2f);
        canvas.Scale(k);
        canvas.Translate(-focus.MidX, -focus.MidY);
        if (category is "Hair" or "HairBands")
        {
            WardrobeIcons.MannequinHead(canvas);
        }
        else if (category == "Mehndi")
        {
            WardrobeIcons.BareHand(canvas);
        }
        if (showcase && category == "LongDress")
        {
            WardrobeIcons.Hanger(canvas);
        }
        if (oneSide)
        {
            canvas.ClipRect(new SKRect(-1000, -1000, CharacterShapes.CenterX, 3000));
        }
        DrawItem(canvas, category, item);
        canvas.Restore();
    }

    /// <summary>
    /// Where an item actually paints, in body space (found on a half-resolution trial render), so small pieces
    /// like studs fill their icon. <paramref name="leftOnly"/> frames just the left one of a pair.
    /// </summary>
    internal static SKRect? ContentBounds(string category, WardrobeItem item, bool leftOnly)
    {
        var slot = CharacterRig.SlotFor(category);
        if (slot == null)
        {
            return null;
        }
        const float k = 0.5f;
        var r = slot.BodyRect;
        int w = Math.Max(1, (int)MathF.Ceiling(r.Width * k)), h = Math.Max(1, (int)MathF.Ceiling(r.Height * k));
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(k);
            c.Translate(-r.X, -r.Y);
            if (leftOnly)
            {
                c.ClipRect(new SKRect(-1000, -1000, CharacterShapes.CenterX, 3000));
            }
            DrawItem(c, category, item);
        }
        var px = bmp.GetPixelSpan();
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (px[y * bmp.RowBytes + x] > 24)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        if (x1 < 0)
        {
            return null;
        }
        var box = new SKRect(r.X + x0 / k, r.Y + y0 / k, r.X + (x1 + 1) / k, r.Y + (y1 + 1) / k);
        // Tiny pieces (a bindi) still get a little room around them.
        float min = 28;
        if (box.Width < min || box.Height < min)
        {
            box.Inflate(Math.Max(0, (min - box.Width) / 2), Math.Max(0, (min - box.Height) / 2));
        }
        return box;
    }
}
