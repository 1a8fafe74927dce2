using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class PlacesArtTests
{
    private static ArtLibrary NewLibrary()
    {
        var lib = new ArtLibrary(new Logger().AddMemory());
        PlacesArt.Register(lib);
        return lib;
    }

    [Fact]
    public void EveryPlaceTheScenesAskForIsRegistered()
    {
        var lib = NewLibrary();
        var keys = new List<string> { "places/stage", "places/splash", "places/versus", "places/room/base", "places/room/dirty" };
        Assert.Equal(7, PlacesArt.Modes.Count);
        foreach (var mode in PlacesArt.Modes)
        {
            Assert.True(PlacesArt.BackgroundCount(mode) >= 3, mode);
            keys.AddRange(Enumerable.Range(0, PlacesArt.BackgroundCount(mode)).Select(i => PlacesArt.BackgroundKey(mode, i)));
        }
        foreach (var kind in RoomLayout.Kinds)
        {
            keys.AddRange(Enumerable.Range(0, RoomLayout.VariantCount).Select(i => $"places/room/{kind}/{i}"));
        }
        keys.AddRange(Enumerable.Range(0, RoomLayout.DirtyPieceCount).Select(i => $"places/room/dirty/{i}"));

        var sheet = PlacesArt.SheetKeys().Select(k => k.Key).ToHashSet();
        foreach (var key in keys)
        {
            Assert.True(lib.Has(key), key);
            Assert.Contains(key, sheet);
        }
    }

    [Fact]
    public void RoomPiecesAreSizedToTheirPlacementAndLieOnTheCanvas()
    {
        var lib = NewLibrary();
        var canvas = new RectF(-960, -540, 1920, 1080);
        foreach (var kind in RoomLayout.Kinds)
        {
            var r = RoomLayout.Placement(kind);
            Assert.Equal(r, r.Intersect(canvas));
            var tex = lib.Render($"places/room/{kind}/{RoomLayout.VariantCount - 1}");
            Assert.Equal(((int)r.Width, (int)r.Height), (tex.Width, tex.Height));
            // The draw-space rectangle maps back to the same canvas rectangle.
            var d = RoomLayout.ToDrawSpace(r);
            Assert.Equal(RoomLayout.DrawRect(kind), ((int)d.X, (int)d.Y, (int)d.Width, (int)d.Height));
        }
        for (int i = 0; i < RoomLayout.DirtyPieceCount; i++)
        {
            var r = RoomLayout.DirtyPlacement(i);
            Assert.Equal(r, r.Intersect(canvas));
            Assert.Equal(((int)r.Width, (int)r.Height), RoomLayout.DirtyPixelSize(i));
        }
    }

    [Fact]
    public void UnknownRoomPieceIsRefusedWithItsName()
    {
        var ex = Assert.Throws<ArgumentException>(() => RoomLayout.Placement("Lamp"));
        Assert.Contains("Lamp", ex.Message);
    }

    [Fact]
    public void BackgroundsAreOpaqueAndDrawnTheSameEveryTime()
    {
        var key = PlacesArt.BackgroundKey("IndianPartyModeFour", 0);
        var first = NewLibrary().Render(key);
        Assert.Equal((1920, 1080), (first.Width, first.Height));
        // A background with holes would show the clear colour through.
        Assert.All(new[] { (0, 0), (960, 1000), (1919, 1079), (500, 300) }, p => Assert.Equal(255, first.GetPixel(p.Item1, p.Item2).A));
        Assert.Equal(first.Pixels, NewLibrary().Render(key).Pixels);
    }
}
