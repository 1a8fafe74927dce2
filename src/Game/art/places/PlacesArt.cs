using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Backgrounds and rooms ("places/..."): three backgrounds per mode, the judging stage, the main menu's room and
/// its furniture variants, the dirty-room clutter, the splash and the versus screen.
/// </summary>
public static partial class PlacesArt
{
    public const int Width = 1920, Height = 1080;

    /// <summary>The mode names, in the catalogue's order; backgrounds are "places/{mode}/bg/{i}".</summary>
    public static readonly IReadOnlyList<string> Modes = [.. ModeCatalog.All.Select(t => t.Mode)];

    /// <summary>How many backgrounds each mode has.</summary>
    public static int BackgroundCount(string mode) => ModeBackgrounds(mode).Length;

    public static string BackgroundKey(string mode, int i) => $"places/{mode}/bg/{i}";

    private sealed record Entry(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw);

    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        foreach (var mode in Modes)
        {
            var draws = ModeBackgrounds(mode);
            for (int i = 0; i < draws.Length; i++)
            {
                yield return new($"places-{mode}", BackgroundKey(mode, i), Width, Height, draws[i]);
            }
        }
        foreach (var e in RoomEntries())
        {
            yield return e;
        }
        foreach (var e in ShowEntries())
        {
            yield return e;
        }
    }
}
