/*
 * Lists the textures of the user interface as entries of sheet, key, size and drawing method.
 * Entries is the one place where a texture is declared: Register hands each item to the art
 * library and SheetKeys reports which sheet each key belongs to, so both follow from the same
 * list. Drawing is left to delegates, which hold the colour, name or frame they were made for. The
 * public sizes and counts feed the entries, so a change to one alters the textures registered
 * here.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The UI skin: buttons, tiles, badges, panels, bars, switches, icons and effect textures ("ui/...").
/// </summary>
public static partial class UiSkin
{
    /// <summary>Button colours: "ui/button/{colour}" (+ "/pressed", "/disabled") and "ui/round/{colour}".</summary>
    public static readonly IReadOnlyList<string> ButtonColors = ["pink", "gold", "teal", "grey", "violet"];

    public const int ButtonWidth = 360, ButtonHeight = 120;

    public const int RoundSize = 120;

    /// <summary>
    /// SideScreensArt registers its events icon at this size as well, so that glyph has to suit any
    /// new value.
    /// </summary>
    public const int IconSize = 96;

    public const int CategorySize = 140;

    public const int TileWidth = 180, TileHeight = 200;

    /// <summary>
    /// Keys run from "ui/fx/confetti/0" to "ui/fx/confetti/7"; Confetti has to cope with every
    /// index below this count.
    /// </summary>
    public const int ConfettiCount = 8;

    /// <summary>
    /// The spinning coin's keys run from "ui/fx/coin/0" to "ui/fx/coin/5", and CoinSpin receives
    /// the same frame number.
    /// </summary>
    public const int CoinFrames = 6;

    private sealed record Entry(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw);

    /// <summary>
    /// Registration runs through Entries once, which works out the button palettes but paints
    /// nothing itself.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    /// <summary>
    /// The sheet name comes from each entry, since this class spreads its textures over several
    /// sheets.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        const string buttons = "ui-buttons";
        foreach (var color in ButtonColors)
        {
            // The palette is looked up once per colour, and being declared inside the loop it
            // stays tied to the lambdas of that colour. The pressed and disabled looks are taken
            // from it.
            var pal = ButtonPalette(color);
            var off = pal.Disabled;
            yield return new(buttons, $"ui/button/{color}", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, pal, false, 1f));
            yield return new(buttons, $"ui/button/{color}/pressed", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, pal.Pressed, true, 1f));
            yield return new(buttons, $"ui/button/{color}/disabled", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, off, false, 0.85f));
            // Round buttons get a normal and a pressed texture but no disabled one, so "/disabled"
            // is valid for the wide buttons alone.
            yield return new(buttons, $"ui/round/{color}", RoundSize, RoundSize, c => RoundButton(c, RoundSize, pal, false));
            yield return new(buttons, $"ui/round/{color}/pressed", RoundSize, RoundSize, c => RoundButton(c, RoundSize, pal.Pressed, true));
        }
        yield return new(buttons, "ui/switch/on", 160, 84, c => SwitchTrack(c, 160, 84, true));
        yield return new(buttons, "ui/switch/off", 160, 84, c => SwitchTrack(c, 160, 84, false));
        yield return new(buttons, "ui/switch/knob", 76, 76, c => SwitchKnob(c, 76));

        const string icons = "ui-icons";
        foreach (var name in IconNames)
        {
            string n = name;
            yield return new(icons, $"ui/icon/{n}", IconSize, IconSize, c => Icon(c, n));
        }

        const string cats = "ui-categories";
        foreach (var name in Categories)
        {
            string n = name;
            yield return new(cats, $"ui/category/{n}", CategorySize, CategorySize, c => CategoryButton(c, n));
        }
        // The ring shares its prefix with the category pictures, so no category may be named
        // "selected".
        yield return new(cats, "ui/category/selected", CategorySize, CategorySize, c => CategorySelectedRing(c, CategorySize));

        const string items = "ui-items";
        yield return new(items, "ui/tile", TileWidth, TileHeight, c => Tile(c, false));
        yield return new(items, "ui/tile/selected", TileWidth, TileHeight, c => Tile(c, true));
        yield return new(items, "ui/badge/video", 100, 64, VideoBadge);
        yield return new(items, "ui/badge/price", 160, 60, PriceBadge);
        yield return new(items, "ui/badge/reward", 160, 60, RewardBadge);
        yield return new(items, "ui/lock", 72, 90, Lock);
        // The centre is 48 and the radius 44, which leaves a margin of 4 in the 96 square; the
        // smaller effect coin below leaves 3.
        yield return new(items, "ui/coin", 96, 96, c => Coin(c, 48, 48, 44));
        yield return new(items, "ui/star", 96, 96, c => StarIcon(c, 96, true));
        yield return new(items, "ui/star/empty", 96, 96, c => StarIcon(c, 96, false));
        yield return new(items, "ui/trophy", 320, 400, Trophy);
        yield return new(items, "ui/vs", 480, 360, VsEmblem);

        const string panels = "ui-panels";
        yield return new(panels, "ui/panel/large", 1100, 700, c => Panel(c, 1100, 700));
        yield return new(panels, "ui/panel/small", 800, 500, c => Panel(c, 800, 500));
        yield return new(panels, "ui/panel/header", 700, 140, Header);
        // The body is inset in its 320 by 96 texture: 8 at the sides, 16 above and 14 below.
        yield return new(panels, "ui/slot/plain", 320, 96, c => SlotBody(c, new SKRect(8, 16, 312, 82)));
        yield return new(panels, "ui/plus", 56, 56, c => PlusButton(c, 28, 28, 1f));
        yield return new(panels, "ui/bar/back", 800, 64, BarBack);
        yield return new(panels, "ui/bar/fill", 800, 64, BarFill);
        yield return new(panels, "ui/plate/score", 440, 110, ScorePlate);
        yield return new(panels, "ui/plate/countdown", 300, 300, CountdownPlate);

        const string fx = "ui-fx";
        for (int i = 0; i < ConfettiCount; i++)
        {
            // A for loop has one variable for all its passes, so the lambda needs this copy.
            // Capturing i would make every confetti piece draw with the final value, 8.
            int k = i;
            yield return new(fx, $"ui/fx/confetti/{k}", 40, 40, c => Confetti(c, k));
        }
        yield return new(fx, "ui/fx/sparkle", 96, 96, FxSparkle);
        yield return new(fx, "ui/fx/dot", 32, 32, FxDot);
        // A radius of 128 from the centre just reaches the edges of the 256 square; a larger one
        // would be cut off there.
        yield return new(fx, "ui/fx/glow", 256, 256, c => Glow(c, 128, 128, 128, new SKColor(255, 240, 250), 0.9f));
        yield return new(fx, "ui/fx/coin", 72, 72, c => Coin(c, 36, 36, 33));
        for (int i = 0; i < CoinFrames; i++)
        {
            // The copy is needed for the same reason as with the confetti: each lambda must keep
            // its own frame number.
            int k = i;
            yield return new(fx, $"ui/fx/coin/{k}", 72, 72, c => CoinSpin(c, k));
        }
        yield return new(fx, "ui/fx/shine", 160, 512, FxShine);
    }
}
