/*
 * Adds a list of entries to PlacesArt that yields nothing when enumerated.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    private static IEnumerable<Entry> ShowEntries()
    {
        yield break;
    }
}
