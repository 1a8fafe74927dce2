using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Registers every wardrobe item's wearable picture ("wardrobe/{Mode}/{Category}/{i}", the size of the category's
/// slot at the slot's scale) and its 160 × 160 icon ("wardrobe/{Mode}/{Category}/{i}/icon"), drawn from the catalogue.
/// </summary>
public static class WardrobeArt
{
    public const int IconSize = 160;

    public static void Register(ArtLibrary lib, WardrobeCatalog catalog)
    {
        foreach (var mode in catalog.Modes)
        {
            foreach (var cat in mode.Categories)
            {
                var kind = CategoryKind.Named(cat.Name);
                if (kind == null)
                {
                    lib.Log.Warn($"Wardrobe {mode.Name}: no slot for category {cat.Name}; its items get no pictures.");
                    continue;
                }
                var slot = kind.Slot;
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    var item = cat.Items[i];
                    string m = mode.Name, c = cat.Name;
                    string key = WardrobeCatalog.SpriteKey(m, c, i);
                    lib.Register(key, slot.PixelWidth, slot.PixelHeight, canvas => DrawWorn(canvas, kind, item));
                    // A list's tile zooms onto where the worn picture paints, from a halved copy: both are made as the
                    // picture is drawn, not by reading it back.
                    lib.TrackTile(key, kind.PairedTile ? 0.5f : 1f);
                    lib.Register(WardrobeCatalog.IconKey(m, c, i), IconSize, IconSize, canvas => DrawIcon(canvas, m, kind, item));
                }
            }
        }
    }

    /// <summary>Review-sheet keys of a catalogue: one sheet per mode and category.</summary>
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
    public static void DrawWorn(SKCanvas canvas, CategoryKind category, WardrobeItem item)
    {
        var slot = category.Slot;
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
    public static void DrawItem(SKCanvas canvas, CategoryKind category, WardrobeItem item, bool onBody = false) =>
        category.Art.Worn(canvas, item, onBody);

    /// <summary>As above, for a category named in content; a name no mode uses draws nothing.</summary>
    public static void DrawItem(SKCanvas canvas, string category, WardrobeItem item, bool onBody = false)
    {
        if (CategoryKind.Named(category) is { } kind)
        {
            DrawItem(canvas, kind, item, onBody);
        }
    }

    /// <summary>
    /// An item's icon. Where a mode's tiles show icons rather than worn pictures (<see cref="CategoryRow.HasIcons"/>),
    /// they are drawn as a showcase on a backdrop.
    /// </summary>
    public static void DrawIcon(SKCanvas canvas, string mode, CategoryKind category, WardrobeItem item)
    {
        var art = category.Art;
        bool showcase = ModeCatalog.ByMode(mode)?.ByKind(category)?.HasIcons == true;
        if (showcase)
        {
            WardrobeIcons.ShowcaseBackdrop(canvas, IconSize);
        }
        if (art.Icon != null)
        {
            art.Icon(canvas, item, IconSize);
            return;
        }
        bool oneSide = art.IconOneSide;
        bool hanger = showcase && art.ShowcaseOnHanger;
        var focus = ContentBounds(category, item, oneSide) ?? art.IconFocus;
        if (hanger)
        {
            focus = new SKRect(Math.Min(focus.Left, 200), 190, Math.Max(focus.Right, 400), focus.Bottom);
        }
        float pad = showcase ? 24 : 8;
        float k = Math.Min((IconSize - 2 * pad) / focus.Width, (IconSize - 2 * pad) / focus.Height);
        canvas.Save();
        canvas.Translate(IconSize / 2f, IconSize / 2f);
        canvas.Scale(k);
        canvas.Translate(-focus.MidX, -focus.MidY);
        art.IconStand?.Invoke(canvas);
        if (hanger)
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
    internal static SKRect? ContentBounds(CategoryKind category, WardrobeItem item, bool leftOnly)
    {
        var slot = category.Slot;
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
