using SkiaSharp;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    private static IEnumerable<Entry> RoomEntries()
    {
        yield break;
    }
}
