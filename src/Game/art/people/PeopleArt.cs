/*
 * Holds the faces as data and lists the portraits made from them. Register and SheetKeys both read
 * Entries, so the pictures registered and the keys listed for review cannot drift apart. An entry
 * carries its drawing as a delegate, so listing the entries paints nothing. The face and hair
 * methods of this class take a Look and paint what it asks for, which means a new person is mainly
 * a new Look.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Portraits ("people/..."): the opponents and the player for the versus screen and the score plates, and the three
/// judges (waist-up, each holding a score card) for the judging show.
/// </summary>
public static partial class PeopleArt
{
    /// <summary>
    /// Width and height of the opponent and player pictures, which are square.
    /// </summary>
    public const int PortraitSize = 360;

    public const int JudgeWidth = 360, JudgeHeight = 480;

    /// <summary>
    /// Decides how many judge keys Entries yields, so it has to agree with the length of Judges.
    /// </summary>
    public const int JudgeCount = 3;

    /// <summary>How many opponent portraits there are ("people/opponent/{i}").</summary>
    public static int OpponentCount => Opponents.Length;

    /// <summary>
    /// A new style needs a case in HairFront, which has no default and would leave its path empty;
    /// HairBack falls back to a plain cap.
    /// </summary>
    internal enum HairStyle { Long, Bob, Bun, Ponytail, Curly, Braid, Short, Pixie }

    /// <summary>Everything that makes one face: colours, hair and a few touches.</summary>
    internal sealed record Look(
        SKColor Skin, SKColor Hair, HairStyle Style, SKColor Eyes, SKColor Lips, SKColor Top, SKColor Backdrop,
        bool Lashes = true, bool Bindi = false, SKColor? Earrings = null, SKColor? Clip = null, bool Glasses = false,
        bool Beard = false, float Blush = 0.35f);

    /// <summary>
    /// Skin tones, from lightest to darkest. They must stay above the Look arrays: static fields
    /// are initialised in textual order, so an array placed earlier would copy colours that are
    /// still zero.
    /// </summary>
    private static readonly SKColor Fair = new(0xFF, 0xE0, 0xCC);

    private static readonly SKColor Light = new(0xF8, 0xCE, 0xAE);

    private static readonly SKColor Wheat = new(0xE8, 0xB4, 0x8A);

    private static readonly SKColor Tan = new(0xCC, 0x8E, 0x64);

    private static readonly SKColor Brown = new(0xA0, 0x66, 0x44);

    private static readonly SKColor Deep = new(0x74, 0x46, 0x30);

    /// <summary>
    /// The position is the number in "people/opponent/{i}", so add at the end; inserting or
    /// reordering would give existing keys another face.
    /// </summary>
    private static readonly Look[] Opponents =
    [
        new(Light, new(0x3A, 0x22, 0x1A), HairStyle.Long, new(0x6A, 0x3A, 0x1A), new(0xE0, 0x3A, 0x6A), Rose, new(0xFF, 0xD6, 0xE8), Bindi: true, Earrings: Gold),
        new(Fair, new(0xF0, 0xC8, 0x6A), HairStyle.Ponytail, new(0x3A, 0x8A, 0xD8), new(0xF0, 0x6A, 0x8A), Teal, new(0xD4, 0xF4, 0xF0), Clip: Rose),
        new(Deep, new(0x1A, 0x10, 0x14), HairStyle.Curly, new(0x5A, 0x32, 0x1A), new(0xC0, 0x2A, 0x5A), Gold, new(0xFF, 0xEC, 0xC0), Earrings: GoldLight),
        new(Wheat, new(0x8A, 0x2A, 0x4A), HairStyle.Bob, new(0x7A, 0x4A, 0xC8), new(0xD8, 0x2C, 0x9A), Violet, new(0xEC, 0xE0, 0xFF), Earrings: SKColors.White),
        new(Tan, new(0x2A, 0x16, 0x10), HairStyle.Braid, new(0x4A, 0x2A, 0x14), new(0xE8, 0x4A, 0x4A), Coral, new(0xFF, 0xE0, 0xD4), Bindi: true, Earrings: Gold),
        new(Fair, new(0xC8, 0x5A, 0x2A), HairStyle.Bun, new(0x3A, 0x9A, 0x6A), new(0xF0, 0x5A, 0x7A), Magenta, new(0xFF, 0xE4, 0xF4), Clip: GoldLight),
        new(Brown, new(0x3A, 0x1A, 0x2A), HairStyle.Pixie, new(0x5A, 0x32, 0x1A), new(0xB8, 0x1E, 0x6A), new(0x3A, 0xB8, 0xE0), new(0xDC, 0xF0, 0xFF), Earrings: new(0x6A, 0xE0, 0xF0)),
        new(Light, new(0x6A, 0x3A, 0x22), HairStyle.Long, new(0x2A, 0x7A, 0xA8), new(0xF0, 0x7A, 0x9A), new(0x9C, 0xD8, 0x6A), new(0xEC, 0xFF, 0xE0), Clip: Violet),
    ];

    private static readonly Look Player =
        new(Light, new(0x4A, 0x2A, 0x1E), HairStyle.Long, new(0x7A, 0x4A, 0xC8), new(0xE8, 0x3A, 0x7A), new(0xFF, 0x8C, 0xBC), new(0xFF, 0xE8, 0xF2), Earrings: Gold, Clip: GoldLight);

    /// <summary>
    /// In key order: index 0 belongs to "people/judge/0". The man has Lashes off, which also makes
    /// Face ignore his lip colour.
    /// </summary>
    private static readonly Look[] Judges =
    [
        // A stylish older woman: silver bob, glasses, pearls.
        new(Light, new(0xD8, 0xD4, 0xE0), HairStyle.Bob, new(0x5A, 0x4A, 0x8A), new(0xB8, 0x1E, 0x4A), new(0x2A, 0x1A, 0x3A), new(0xF4, 0xE8, 0xF8), Earrings: SKColors.White, Glasses: true, Blush: 0.2f),
        // A man with a bow tie.
        new(Tan, new(0x2A, 0x1A, 0x14), HairStyle.Short, new(0x4A, 0x2A, 0x14), new(0xA0, 0x5A, 0x4A), new(0x26, 0x2A, 0x4A), new(0xE4, 0xEC, 0xFF), Lashes: false, Beard: true, Blush: 0.1f),
        // A young designer: bright hair, bold top, a tape measure.
        new(Wheat, new(0xE8, 0x4A, 0x9A), HairStyle.Pixie, new(0x2A, 0x9A, 0x8A), new(0xE0, 0x3A, 0x6A), new(0xFF, 0xC8, 0x2A), new(0xE0, 0xFF, 0xF4), Earrings: new(0x3A, 0xE0, 0xD0), Clip: Teal),
    ];

    /// <summary>
    /// Draw runs when the picture is painted, not when the entry is made.
    /// </summary>
    private sealed record Entry(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw);

    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    /// <summary>
    /// Builds the entries afresh and keeps just the names; the delegates are never called here.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        for (int i = 0; i < Opponents.Length; i++)
        {
            var look = Opponents[i];
            yield return new("people", $"people/opponent/{i}", PortraitSize, PortraitSize, c => Portrait(c, look));
        }
        yield return new("people", "people/player", PortraitSize, PortraitSize, c => Portrait(c, Player));
        for (int i = 0; i < JudgeCount; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so capturing i
            // would let a later draw see its final value, 3, for all the judges.
            int k = i;
            yield return new("people", $"people/judge/{i}", JudgeWidth, JudgeHeight, c => Judge(c, k));
        }
    }
}
