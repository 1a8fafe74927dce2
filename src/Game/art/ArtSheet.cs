using System.Runtime.InteropServices;
using System.Text;
using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Review sheets: contact sheets (PNG) of every registered picture, grouped into sheets, each cell labelled with
/// its key, and a "looks" sheet of the player wearing a random full look of each mode in the three poses
/// (dressing, stage and face close-up). Pictures come through the library (and its disk cache) but are not
/// kept in memory, so the whole wardrobe can be reviewed at once.
/// </summary>
public static class ArtSheet
{
    /// <summary>Cells per sheet page; bigger sheets continue as "name-2", "name-3", ...</summary>
    public const int CellsPerPage = 60;

    private const int Columns = 10;
    private const int Margin = 16;
    private const int LabelHeight = 26;

    private static readonly Lazy<SKTypeface> LabelFace = new(FindTypeface);

    private static readonly SKColor Paper = new(0xFB, 0xF4, 0xF7);
    private static readonly SKColor CheckA = new(0xF2, 0xE6, 0xEE);
    private static readonly SKColor CheckB = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Ink = new(0x4A, 0x26, 0x3C);

    /// <summary>
    /// Writes the sheets into <paramref name="dir"/> and returns the files written. <paramref name="sheetKeys"/>
    /// are the producers' own groupings; keys they do not list are grouped by key prefix ("wardrobe/{mode}/…"
    /// by mode). <paramref name="seed"/> picks the looks. Problems are logged; a sheet that fails is skipped.
    /// </summary>
    public static IReadOnlyList<string> Write(ArtLibrary lib, string dir, IEnumerable<(string Sheet, string Key)>? sheetKeys = null, int seed = 7)
    {
        var written = new List<string>();
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lib.Log.Error($"Cannot write art sheets to '{dir}': {ex.Message}");
            return written;
        }
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (sheet, keys) in Group(lib, sheetKeys))
        {
            for (int page = 0; page * CellsPerPage < keys.Count; page++)
            {
                var pageKeys = keys.Skip(page * CellsPerPage).Take(CellsPerPage).ToList();
                var name = FileName(page == 0 ? sheet : $"{sheet}-{page + 1}", used);
                using var image = ContactSheet(lib, sheet, pageKeys);
                Save(lib.Log, image, Path.Combine(dir, name), written);
            }
        }
        using (var looks = LooksSheet(lib, seed))
        {
            if (looks != null)
            {
                Save(lib.Log, looks, Path.Combine(dir, FileName("looks", used)), written);
            }
        }
        foreach (var (sheet, image) in WornSheets(lib))
        {
            using (image)
            {
                Save(lib.Log, image, Path.Combine(dir, FileName(sheet, used)), written);
            }
        }
        lib.Log.Info($"Art sheets: {written.Count} written to {dir}.");
        return written;
    }

    /// <summary>Sheet name → keys, sheets in order of first appearance; every registered key lands in exactly one.</summary>
    internal static List<(string Sheet, List<string> Keys)> Group(ArtLibrary lib, IEnumerable<(string Sheet, string Key)>? sheetKeys)
    {
        var sheets = new List<(string Sheet, List<string> Keys)>();
        var bySheet = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var placed = new HashSet<string>(StringComparer.Ordinal);
        void Put(string sheet, string key)
        {
            if (!placed.Add(key))
            {
                return;
            }
            if (!bySheet.TryGetValue(sheet, out var list))
            {
                list = new List<string>();
                bySheet[sheet] = list;
                sheets.Add((sheet, list));
            }
            list.Add(key);
        }
        foreach (var (sheet, key) in sheetKeys ?? [])
        {
            if (lib.Has(key))
            {
                Put(string.IsNullOrWhiteSpace(sheet) ? SheetFor(key) : sheet, key);
            }
            else
            {
                lib.Log.Warn($"Art sheet '{sheet}' lists '{key}', which is not registered.");
            }
        }
        foreach (var key in lib.Keys)
        {
            Put(SheetFor(key), key);
        }
        return sheets;
    }

    /// <summary>The sheet a key goes on by its prefix: "wardrobe/{mode}/…" by mode (icons apart), else the first part.</summary>
    internal static string SheetFor(string key)
    {
        var parts = key.Split('/');
        if (parts.Length >= 3 && parts[0] == "wardrobe")
        {
            return parts[^1] == "icon" ? $"wardrobe-{parts[1]}-icons" : $"wardrobe-{parts[1]}";
        }
        return parts.Length > 1 ? parts[0] : "misc";
    }

    /// <summary>A safe, unique file name: letters, digits, '-' and '_' only, so no key can steer the path.</summary>
    private static string FileName(string sheet, HashSet<string> used)
    {
        var sb = new StringBuilder();
        foreach (char ch in sheet)
        {
            sb.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        }
        var stem = sb.Length == 0 ? "sheet" : sb.ToString();
        var name = stem;
        for (int i = 2; !used.Add(name.ToUpperInvariant()); i++)
        {
            name = $"{stem}_{i}";
        }
        return name + ".png";
    }

    private static SKImage ContactSheet(ArtLibrary lib, string title, List<string> keys)
    {
        var textures = new Texture2D[keys.Count];
        Parallel.For(0, keys.Count, i => textures[i] = lib.Fetch(keys[i]));

        // Large pictures (backgrounds, full-body wardrobe) get larger cells so their detail can be judged.
        var widths = textures.Select(t => Math.Max(t.Width, t.Height)).OrderBy(w => w).ToList();
        int cell = widths.Count > 0 && widths[widths.Count / 2] >= 800 ? 300 : 200;
        using var sheet = new GridSheet(keys.Count, cell, $"{title}  ({keys.Count})");
        var canvas = sheet.Canvas;
        for (int i = 0; i < keys.Count; i++)
        {
            var (x, y) = sheet.CellAt(i);
            var box = new SKRect(x, y, x + cell, y + cell);
            Checker(canvas, box);
            using (var img = ToImage(textures[i]))
            {
                canvas.DrawImage(img, Fit(textures[i].Width, textures[i].Height, box), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
            sheet.Label(keys[i], x, y);
        }
        return sheet.Snapshot();
    }

    /// <summary>A sheet of square cells in rows of up to <see cref="Columns"/>, each with a label under it, below a title.</summary>
    private sealed class GridSheet : IDisposable
    {
        private readonly int _cols, _cell;
        private readonly SKSurface _surface;
        private readonly SKFont _titleFont = new(LabelFace.Value, 28), _labelFont = new(LabelFace.Value, 12);
        private readonly SKPaint _ink = new() { IsAntialias = true, Color = Ink };

        public GridSheet(int cells, int cell, string title)
        {
            _cell = cell;
            _cols = Math.Min(Columns, Math.Max(1, cells));
            int rows = (cells + _cols - 1) / _cols;
            int width = Margin + (_cols * (cell + Margin));
            int height = 56 + (rows * (cell + LabelHeight + Margin)) + Margin;
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            Canvas.Clear(Paper);
            Canvas.DrawText(title, Margin, 38, SKTextAlign.Left, _titleFont, _ink);
        }

        public SKCanvas Canvas => _surface.Canvas;

        /// <summary>The top left corner of cell <paramref name="i"/>.</summary>
        public (float X, float Y) CellAt(int i) =>
            (Margin + (i % _cols * (_cell + Margin)), 56 + (i / _cols * (_cell + LabelHeight + Margin)));

        /// <summary>The label under the cell whose top left corner is (<paramref name="x"/>, <paramref name="y"/>).</summary>
        public void Label(string text, float x, float y) => ArtSheet.Label(Canvas, text, x, y + _cell + 16, _cell, _labelFont, _ink);

        public SKImage Snapshot() => _surface.Snapshot();

        public void Dispose()
        {
            _ink.Dispose();
            _labelFont.Dispose();
            _titleFont.Dispose();
            _surface.Dispose();
        }
    }

    /// <summary>The player in a random full look of each mode: dressing pose, stage pose and the face close-up.</summary>
    private static SKImage? LooksSheet(ArtLibrary lib, int seed)
    {
        var body = CharacterArt.BodyKey(CharacterArt.Player);
        if (!lib.Has(body))
        {
            lib.Log.Info("Art sheets: no character body registered; the looks sheet is left out.");
            return null;
        }
        var modes = WardrobeItems(lib);
        var rng = new Random(seed);
        // Pose sizes on the mode screen: 0.68× while dressing, 0.5× on the stage, 1.45× in the close-up.
        const float Dress = 0.68f, Stage = 0.5f, Close = 1.45f;
        var closeView = new SKRect(60, -70, 540, 540); // the close-up's view from the crown to the waist, in body units
        int fullW = (int)(CharacterRig.BodyWidth * Dress), fullH = (int)(CharacterRig.BodyHeight * Dress);
        int stageW = (int)(CharacterRig.BodyWidth * Stage);
        int closeW = (int)(closeView.Width * Close);
        int rowH = fullH + 50;
        var rows = modes.Select(m => (Mode: m.Key, Look: PickLook(m.Value, rng))).ToList();
        if (rows.Count == 0)
        {
            rows.Add(("bare", new List<(CharacterSlot, string)>()));
        }
        int width = Margin + fullW + Margin + stageW + Margin + closeW + Margin;
        int height = 56 + (rows.Count * (rowH + Margin));

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var titleFont = new SKFont(LabelFace.Value, 28);
        using var labelFont = new SKFont(LabelFace.Value, 14);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        canvas.DrawText($"looks (seed {seed}): dressing 0.68×, stage 0.5×, close-up 1.45×", Margin, 38, SKTextAlign.Left, titleFont, ink);

        var bodyTex = lib.Fetch(body);
        using var bodyImg = ToImage(bodyTex);
        for (int r = 0; r < rows.Count; r++)
        {
            var (mode, look) = rows[r];
            float y = 56 + (r * (rowH + Margin));
            var layers = look.Select(l => (l.Item1, Tex: lib.Fetch(l.Item2))).ToList();
            var images = layers.Select(l => (Slot: l.Item1, Img: ToImage(l.Tex))).ToList();
            try
            {
                float x = Margin;
                DrawFigure(canvas, bodyImg, images, new SKRect(0, 0, CharacterRig.BodyWidth, CharacterRig.BodyHeight), Dress, x, y);
                x += fullW + Margin;
                DrawFigure(canvas, bodyImg, images, new SKRect(0, 0, CharacterRig.BodyWidth, CharacterRig.BodyHeight), Stage, x, y + fullH - (CharacterRig.BodyHeight * Stage));
                x += stageW + Margin;
                DrawFigure(canvas, bodyImg, images, closeView, Close, x, y);
                var caption = look.Count == 0 ? mode : $"{mode}: {string.Join(", ", look.Select(l => l.Item2[(l.Item2.IndexOf('/', 9) + 1)..]))}";
                Label(canvas, caption, Margin, y + fullH + 24, width - (2 * Margin), labelFont, ink);
            }
            finally
            {
                foreach (var (_, img) in images)
                {
                    img.Dispose();
                }
            }
        }
        return surface.Snapshot();
    }

    /// <summary>
    /// Every item of every wardrobe worn on the player over the mode's first dress, hair and face (a dupatta also over
    /// the first mehndi and bangles), each framed on its own slot, so layering faults show item by item.
    /// </summary>
    private static IEnumerable<(string Sheet, SKImage Image)> WornSheets(ArtLibrary lib)
    {
        var body = CharacterArt.BodyKey(CharacterArt.Player);
        if (!lib.Has(body))
        {
            yield break;
        }
        const int Cell = 280;
        var bodyTex = lib.Fetch(body);
        using var bodyImg = ToImage(bodyTex);
        foreach (var (mode, cats) in WardrobeItems(lib))
        {
            var cells = cats.SelectMany(c => c.Value.Select(k => (Category: c.Key, Key: k))).ToList();
            for (int page = 0; page * CellsPerPage < cells.Count; page++)
            {
                var pageCells = cells.Skip(page * CellsPerPage).Take(CellsPerPage).ToList();
                using var sheet = new GridSheet(pageCells.Count, Cell, $"worn {mode}: each item over the first dress, hair and face");
                for (int i = 0; i < pageCells.Count; i++)
                {
                    var (category, key) = pageCells[i];
                    var slot = CharacterRig.SlotFor(category)!;
                    var look = WornBase(cats, category).Append((slot, key)).OrderBy(l => l.Item1.Layer).ToList();
                    var images = look.Select(l => (Slot: l.Item1, Img: ToImage(lib.Fetch(l.Item2)))).ToList();
                    try
                    {
                        var (x, y) = sheet.CellAt(i);
                        var view = SlotView(slot);
                        DrawFigure(sheet.Canvas, bodyImg, images, view, Cell / view.Width, x, y);
                        sheet.Label(key["wardrobe/".Length..], x, y);
                    }
                    finally
                    {
                        foreach (var (_, img) in images)
                        {
                            img.Dispose();
                        }
                    }
                }
                yield return (page == 0 ? $"worn-{mode}" : $"worn-{mode}-{page + 1}", sheet.Snapshot());
            }
        }
    }

    /// <summary>The first dress (or separates), hair and face of a mode, without the slot being shown.</summary>
    private static IEnumerable<(CharacterSlot, string)> WornBase(SortedDictionary<string, List<string>> cats, string shown)
    {
        var shownRect = CharacterRig.SlotFor(shown)!.BodyRect;
        var names = new List<string> { "Hair", "Eyes", "EyeBrows", "Lips" };
        names.AddRange(cats.ContainsKey("LongDress") ? ["LongDress"] : ["Tops", "Bottom"]);
        if (shown == "Dupatta")
        {
            names.AddRange(["Mehndi", "Bangles"]);
        }
        if (shown is "Tops" or "Bottom" or "LongDress")
        {
            names.RemoveAll(n => n is "Tops" or "Bottom" or "LongDress");
            if (shown != "LongDress")
            {
                names.Add(shown == "Tops" ? "Bottom" : "Tops");
            }
        }
        foreach (var n in names)
        {
            var slot = CharacterRig.SlotFor(n);
            if (n != shown && slot != null && slot.BodyRect != shownRect && cats.TryGetValue(n, out var items) && items.Count > 0)
            {
                yield return (slot, items[0]);
            }
        }
    }

    /// <summary>A square view (body units) around a slot with room for its surroundings.</summary>
    private static SKRect SlotView(CharacterSlot slot)
    {
        var r = slot.BodyRect;
        float side = Math.Clamp(Math.Max(r.Width, r.Height) * 1.25f, 260f, CharacterRig.BodyHeight);
        float cx = r.X + (r.Width / 2), cy = r.Y + (r.Height / 2);
        return new SKRect(cx - (side / 2), cy - (side / 2), cx + (side / 2), cy + (side / 2));
    }

    /// <summary>Mode → category → item keys, from the registered "wardrobe/{mode}/{category}/{index}" keys.</summary>
    private static SortedDictionary<string, SortedDictionary<string, List<string>>> WardrobeItems(ArtLibrary lib)
    {
        var modes = new SortedDictionary<string, SortedDictionary<string, List<string>>>(StringComparer.Ordinal);
        foreach (var key in lib.Keys)
        {
            var p = key.Split('/');
            if (p.Length != 4 || p[0] != "wardrobe" || !int.TryParse(p[3], out _) || CharacterRig.SlotFor(p[2]) == null)
            {
                continue;
            }
            if (!modes.TryGetValue(p[1], out var cats))
            {
                cats = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
                modes[p[1]] = cats;
            }
            if (!cats.TryGetValue(p[2], out var items))
            {
                items = new List<string>();
                cats[p[2]] = items;
            }
            items.Add(key);
        }
        return modes;
    }

    /// <summary>One item per slot: a dress or separates, and one of any categories that share a slot (earrings or jhumka).</summary>
    private static List<(CharacterSlot, string)> PickLook(SortedDictionary<string, List<string>> categories, Random rng)
    {
        var names = categories.Keys.ToList();
        bool hasDress = names.Contains("LongDress");
        bool hasSeparates = names.Contains("Tops") || names.Contains("Bottom");
        if (hasDress && hasSeparates)
        {
            names = rng.Next(2) == 0 ? names.Where(n => n != "Tops" && n != "Bottom").ToList() : names.Where(n => n != "LongDress").ToList();
        }
        var look = new List<(CharacterSlot, string)>();
        foreach (var group in names.GroupBy(n => CharacterRig.SlotFor(n)!.BodyRect))
        {
            var cats = group.ToList();
            var cat = cats[rng.Next(cats.Count)];
            var items = categories[cat];
            look.Add((CharacterRig.SlotFor(cat)!, items[rng.Next(items.Count)]));
        }
        return look.OrderBy(l => l.Item1.Layer).ToList();
    }

    /// <summary>Draws the body and its layers, showing <paramref name="view"/> (body units) at <paramref name="scale"/> px per unit.</summary>
    private static void DrawFigure(SKCanvas canvas, SKImage body, List<(CharacterSlot Slot, SKImage Img)> layers, SKRect view, float scale, float x, float y)
    {
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + (view.Width * scale), y + (view.Height * scale)));
        Checker(canvas, new SKRect(x, y, x + (view.Width * scale), y + (view.Height * scale)));
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.Translate(-view.Left, -view.Top);
        canvas.DrawImage(body, new SKRect(0, 0, CharacterRig.BodyWidth, CharacterRig.BodyHeight), sampling);
        foreach (var (slot, img) in layers)
        {
            var r = slot.BodyRect;
            canvas.DrawImage(img, new SKRect(r.X, r.Y, r.XMax, r.YMax), sampling);
        }
        canvas.Restore();
    }

    private static void Checker(SKCanvas canvas, SKRect box)
    {
        using var a = new SKPaint { Color = CheckA };
        using var b = new SKPaint { Color = CheckB };
        canvas.DrawRect(box, b);
        const float Sq = 10;
        canvas.Save();
        canvas.ClipRect(box);
        for (float yy = box.Top; yy < box.Bottom; yy += Sq)
        {
            for (float xx = box.Left + ((int)((yy - box.Top) / Sq) % 2 * Sq); xx < box.Right; xx += 2 * Sq)
            {
                canvas.DrawRect(new SKRect(xx, yy, xx + Sq, yy + Sq), a);
            }
        }
        canvas.Restore();
    }

    /// <summary>Centred text, shrunk (down to a legible minimum) and then clipped to the cell width.</summary>
    private static void Label(SKCanvas canvas, string text, float x, float baseline, float width, SKFont font, SKPaint paint)
    {
        float size = font.Size;
        float measured = font.MeasureText(text, paint);
        using var fitted = new SKFont(font.Typeface, measured > width ? Math.Max(9f, size * width / measured) : size);
        float w = fitted.MeasureText(text, paint);
        canvas.Save();
        canvas.ClipRect(new SKRect(x, baseline - size - 4, x + width, baseline + 6));
        canvas.DrawText(text, x + Math.Max(0, (width - w) / 2), baseline, SKTextAlign.Left, fitted, paint);
        canvas.Restore();
    }

    /// <summary>A system sans face that really has glyphs: without font configuration the default face may be empty.</summary>
    private static SKTypeface FindTypeface()
    {
        var named = SKTypeface.FromFamilyName("DejaVu Sans");
        if (named != null && HasGlyphs(named))
        {
            return named;
        }
        string[] files =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/System/Library/Fonts/Helvetica.ttc", @"C:\Windows\Fonts\arial.ttf",
        ];
        foreach (var f in files)
        {
            if (File.Exists(f) && SKTypeface.FromFile(f) is { } face && HasGlyphs(face))
            {
                return face;
            }
        }
        return named ?? SKTypeface.Default;
    }

    private static bool HasGlyphs(SKTypeface face)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph('k');
    }

    private static SKRect Fit(int w, int h, SKRect box)
    {
        float s = Math.Min(box.Width / w, box.Height / h);
        float dw = w * s, dh = h * s;
        return SKRect.Create(box.MidX - (dw / 2), box.MidY - (dh / 2), dw, dh);
    }

    private static SKImage ToImage(Texture2D t)
    {
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            return SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), t.Width * 4);
        }
        finally
        {
            handle.Free();
        }
    }

    private static void Save(ILog log, SKImage image, string path, List<string> written)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        if (data != null && DataFolder.WriteAtomic(path, data.ToArray(), log))
        {
            written.Add(path);
        }
        else if (data == null)
        {
            log.Error($"Could not encode the art sheet '{path}'.");
        }
    }
}
