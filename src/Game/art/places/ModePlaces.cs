using SkiaSharp;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    // Shared by the wedding's and the Indian party's garlands.
    private static readonly SKColor[] MarigoldColors = [new(0xFF, 0xA0, 0x10), new(0xFF, 0xC8, 0x20), new(0xF0, 0x6A, 0x10)];

    // Each mode's backgrounds in order, keyed by the mode's catalogue name; each event's places live in
    // events/, one file per event.
    private static readonly Dictionary<string, Action<SKCanvas>[]> PlacesByMode = new()
    {
        [nameof(ModeCatalog.IndianWeddingModeOne)] = [Mandap, MarigoldWall, PalaceCourtyard],
        [nameof(ModeCatalog.DinnerStyleModeTwo)] = [CandleRestaurant, Rooftop, ChandelierHall],
        [nameof(ModeCatalog.FashionGlamModeThree)] = [RunwaySpotlights, StudioBackstage, PhotoWall],
        [nameof(ModeCatalog.IndianPartyModeFour)] = [LanternCourtyard, LanternNight, RangoliHall],
        [nameof(ModeCatalog.WhitePartyModeFive)] = [WhiteTerrace, PastelGarden, SilverBallroom],
        [nameof(ModeCatalog.GlamDivaFashionModeSix)] = [SparklingStage, RedCarpet, NeonClub],
        [nameof(ModeCatalog.SportsGalaLookModeSeven)] = [Stadium, GymHall, Court],
    };

    private static Action<SKCanvas>[] ModeBackgrounds(string mode) => PlacesByMode.TryGetValue(mode, out var draws) ? draws : [];
}
