/*
 * Turns the wardrobe JSON into the item lists that pictures and unlock buttons are made from. Load
 * walks ModeNames and hands each file's text to Parse, which builds the categories through
 * ParseItem; the finished modes then sit in one dictionary, looked up by name. Bad content is
 * mostly replaced by a default and logged rather than thrown, because an item's index is part of
 * its identity: SpriteKey and IconKey are built from it, and WardrobeArt registers pictures under
 * those keys.
 */
using System.Globalization;
using System.Text.Json;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// One wardrobe item: how it is drawn (template, palette, pattern, trims) and how its button starts
/// (the unlock settings a mode scene copies onto its <c>ItemInfo</c>).
/// </summary>
public sealed record WardrobeItem(
    string Name,
    string Template,
    IReadOnlyList<string> Palette,
    string Pattern,
    IReadOnlyList<string> Trims,
    bool isLocked,
    bool videoUnlock,
    bool coinsUnlock,
    int requiredCoins,
    bool RewardedUnlock,
    int rewardedCoins)
{
    /// <summary>
    /// Ignores case, unlike the mode, category and pattern names, which must match exactly.
    /// </summary>
    public bool HasTrim(string trim) => Trims.Contains(trim, StringComparer.OrdinalIgnoreCase);
}

/// <summary>
/// An item's position in Items is the index used in its picture keys, so inserting one in the
/// middle renumbers all that follow.
/// </summary>
public sealed record WardrobeCategory(string Name, IReadOnlyList<WardrobeItem> Items);

public sealed record WardrobeMode(string Name, IReadOnlyList<WardrobeCategory> Categories)
{
    /// <summary>
    /// Null when nothing matches; case counts, so "hair" does not find "Hair".
    /// </summary>
    public WardrobeCategory? Category(string name) => Categories.FirstOrDefault(c => c.Name == name);
}

/// <summary>The seven modes' item catalogues, read from content/wardrobe/{Mode}.json.</summary>
public sealed class WardrobeCatalog
{
    /// <summary>The mode scene names, in mode order: one wardrobe file each.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ModeCatalog.All.Select(t => t.Mode).ToList();

    /// <summary>
    /// The pattern names ParseItem accepts. A pattern used in a file but not listed here is read as
    /// "solid".
    /// </summary>
    public static readonly IReadOnlyList<string> Patterns =
        ["solid", "floral", "stripes", "polka", "goldBorder", "sequins", "embroidery"];

    private readonly Dictionary<string, WardrobeMode> _modes;

    /// <summary>
    /// Throws ArgumentException when two modes share a name, so callers must pass each name once.
    /// </summary>
    public WardrobeCatalog(IEnumerable<WardrobeMode> modes) =>
        _modes = modes.ToDictionary(m => m.Name, StringComparer.Ordinal);

    public IReadOnlyCollection<WardrobeMode> Modes => _modes.Values;

    /// <summary>
    /// Null for a name that is not in the catalogue, which Items relies on to fall through to its
    /// empty list.
    /// </summary>
    public WardrobeMode? Mode(string name) => _modes.GetValueOrDefault(name);

    /// <summary>A category's items, or an empty list when the mode or category is unknown.</summary>
    public IReadOnlyList<WardrobeItem> Items(string mode, string category) =>
        Mode(mode)?.Category(category)?.Items ?? [];

    /// <summary>
    /// The index is the item's position within its category: the third item listed has index 2.
    /// Registering a picture and finding it again both depend on this exact text.
    /// </summary>
    public static string SpriteKey(string mode, string category, int index) => $"wardrobe/{mode}/{category}/{index}";

    /// <summary>
    /// Must stay equal to the sprite key plus "/icon", the form under which the two pictures of one
    /// item are documented and registered.
    /// </summary>
    public static string IconKey(string mode, string category, int index) => $"wardrobe/{mode}/{category}/{index}/icon";

    /// <summary>
    /// Reads every mode's file under <paramref name="contentRoot"/>/wardrobe. A missing or broken file leaves that mode
    /// empty; a bad field is logged and replaced, so the item keeps its place in the list (its position is its lock entry).
    /// </summary>
    public static WardrobeCatalog Load(string contentRoot, ILog? log = null)
    {
        // Ends up with one entry per name in ModeNames, whether or not its file could be read, so
        // each of those modes can be looked up.
        var modes = new List<WardrobeMode>();
        foreach (var mode in ModeNames)
        {
            string path = Path.Combine(contentRoot, "wardrobe", mode + ".json");
            try
            {
                if (!File.Exists(path))
                {
                    log?.Warn($"Wardrobe file missing: {path}");
                    modes.Add(new WardrobeMode(mode, []));
                    continue;
                }
                // If Parse throws, Add has not run yet, so the empty mode added in the catch block
                // is that name's single entry and the constructor meets no duplicate.
                modes.Add(Parse(mode, File.ReadAllText(path), log));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                log?.Error($"Wardrobe file {path} unreadable: {e.Message}");
                modes.Add(new WardrobeMode(mode, []));
            }
        }
        return new WardrobeCatalog(modes);
    }

    /// <summary>Parses one mode's document: { "categories": { "Hair": [ {item}, ... ], ... } } in file order.</summary>
    public static WardrobeMode Parse(string mode, string json, ILog? log = null)
    {
        // Malformed JSON throws JsonException here, which Load catches but a direct caller has to
        // handle. The document is disposed on return, so items hold strings copied out of it and
        // no JsonElement.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var categories = new List<WardrobeCategory>();
        // The kind is tested first because TryGetProperty throws InvalidOperationException on
        // anything but an object, for example when the file's root is a list.
        if (doc.RootElement.ValueKind != JsonValueKind.Object
            || !doc.RootElement.TryGetProperty("categories", out var cats)
            || cats.ValueKind != JsonValueKind.Object)
        {
            log?.Error($"Wardrobe {mode}: no \"categories\" object.");
            return new WardrobeMode(mode, categories);
        }
        foreach (var cat in cats.EnumerateObject())
        {
            // JSON allows a repeated property and EnumerateObject returns both, so the repeat is
            // dropped here; merging the lists would shift item indices.
            if (categories.Any(c => c.Name == cat.Name))
            {
                log?.Warn($"Wardrobe {mode}: category {cat.Name} listed twice; the first is kept.");
                continue;
            }
            var items = new List<WardrobeItem>();
            if (cat.Value.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var el in cat.Value.EnumerateArray())
                {
                    items.Add(ParseItem(el, $"{mode}/{cat.Name}/{i}", log));
                    i++;
                }
            }
            else
            {
                log?.Error($"Wardrobe {mode}/{cat.Name}: expected a list of items.");
            }
            // Runs for a value that is not a list too: the category then exists with no items.
            categories.Add(new WardrobeCategory(cat.Name, items));
        }
        return new WardrobeMode(mode, categories);
    }

    private static WardrobeItem ParseItem(JsonElement el, string where, ILog? log)
    {
        // A placeholder is returned instead of skipping the element, so in [A, 5, B] item B keeps
        // index 2. The check also guards the TryGetProperty calls below, whose
        // InvalidOperationException Load does not catch.
        if (el.ValueKind != JsonValueKind.Object)
        {
            log?.Error($"Wardrobe {where}: not an object; a plain locked-free item stands in.");
            return new WardrobeItem("Item", "", [], "solid", [], false, false, false, 0, false, 0);
        }
        string name = Str("name", "Item");
        string template = Str("template", "");
        string pattern = Str("pattern", "solid");
        // The comparison is case-sensitive: "Floral" is not "floral", so it is logged and becomes
        // "solid".
        if (!Patterns.Contains(pattern))
        {
            log?.Warn($"Wardrobe {where}: unknown pattern '{pattern}', drawn solid.");
            pattern = "solid";
        }
        // Stays empty, without a log line, when the property is missing or not a list. Rejected
        // entries leave no gap: "#FF0000", "red", "#00FF00" yields two colours, with the last at
        // index 1.
        var palette = new List<string>();
        if (el.TryGetProperty("palette", out var pal) && pal.ValueKind == JsonValueKind.Array)
        {
            foreach (var c in pal.EnumerateArray())
            {
                string? hex = c.ValueKind == JsonValueKind.String ? c.GetString() : null;
                if (hex != null && IsHexColor(hex))
                {
                    palette.Add(hex);
                }
                else
                {
                    log?.Warn($"Wardrobe {where}: palette entry {c} is not a #RRGGBB colour; skipped.");
                }
            }
        }
        var trims = new List<string>();
        if (el.TryGetProperty("trims", out var tr) && tr.ValueKind == JsonValueKind.Array)
        {
            foreach (var t in tr.EnumerateArray())
            {
                // Entries that are blank or not text are dropped silently; names are not checked
                // against any list.
                if (t.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(t.GetString()))
                {
                    trims.Add(t.GetString()!);
                }
            }
        }
        // These go in by position, and several neighbours are of type bool, so swapping two would
        // still compile. Property names are matched with exact case, including the capital in
        // RewardedUnlock.
        return new WardrobeItem(name, template, palette, pattern, trims,
            Bool("isLocked"), Bool("videoUnlock"), Bool("coinsUnlock"), Coins("requiredCoins"),
            Bool("RewardedUnlock"), Coins("rewardedCoins"));

        // A missing, blank or non-text value gives the fallback without logging; accepted text is
        // kept untrimmed.
        string Str(string key, string fallback) =>
            el.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString())
                ? v.GetString()!
                : fallback;

        bool Bool(string key)
        {
            if (!el.TryGetProperty(key, out var v))
            {
                return false;
            }
            // The text "true" is not a JSON boolean, so it is logged and read as false; GetBoolean
            // would throw on it.
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return v.GetBoolean();
            }
            log?.Warn($"Wardrobe {where}: {key} is not true/false; read as false.");
            return false;
        }

        // A negative price would pay the player for buying; amounts are whole coins.
        int Coins(string key)
        {
            if (!el.TryGetProperty(key, out var v))
            {
                return 0;
            }
            // The kind test comes first because TryGetInt32 throws on a non-number. With it, 50 is
            // kept, while -5, 2.5, "50" and 3000000000 (too big for an int) are logged and become
            // 0. A missing key is 0 with no log.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= 0)
            {
                return n;
            }
            log?.Warn($"Wardrobe {where}: {key} must be a whole number of coins ≥ 0; read as 0.");
            return 0;
        }
    }

    /// <summary>
    /// Expects exactly seven characters, so "#FF8CBC" passes while the short form "#FFF" and an
    /// eight-digit colour with alpha fail on length.
    /// </summary>
    public static bool IsHexColor(string s) =>
        s.Length == 7 && s[0] == '#' && int.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
}
