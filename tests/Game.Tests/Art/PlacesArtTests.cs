/*
 * Checks the pictures PlacesArt puts into an ArtLibrary against what PlacesArt and RoomLayout
 * report about them: keys, counts, rectangles and pixel sizes. NewLibrary builds and fills a fresh
 * library, and the tests then ask it for keys or render pictures and inspect the raw RGBA bytes.
 * The loops take their bounds from the code under test, so fixed numbers such as the seven modes
 * are there to notice a list that has shrunk.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class PlacesArtTests
{
    /// <summary>
    /// A new library per call, so no rendered picture passes from one test to another. The
    /// repeat-drawing test depends on this to get two independent renders.
    /// </summary>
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

        // Keys are checked twice below: registered in the library and listed for the sheet. Adding
        // a picture to just one of the two fails here.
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
        // The canvas is centred on the origin: x runs from -960 to 960 and y from -540 to 540. A
        // rectangle that equals its own intersection with it lies wholly inside.
        var canvas = new RectF(-960, -540, 1920, 1080);
        foreach (var kind in RoomLayout.Kinds)
        {
            var r = RoomLayout.Placement(kind);
            Assert.Equal(r, r.Intersect(canvas));
            // One variant, the last, stands for the size of its kind.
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
    public void EveryRoomKindHasItsOwnPictureForEachVariant()
    {
        // A kind the room's painters miss would come out as an empty picture, and a variant past a piece's
        // paint table would repeat another one.
        var lib = NewLibrary();
        foreach (var kind in RoomLayout.Kinds)
        {
            var variants = Enumerable.Range(0, RoomLayout.VariantCount)
                .Select(i => lib.Render($"places/room/{kind}/{i}").Pixels)
                .ToList();
            for (int i = 0; i < variants.Count; i++)
            {
                // Pixels hold four bytes each with alpha last, so the indexes 3, 7, 11 and so on
                // are the alphas. One that isn't zero is enough.
                Assert.True(variants[i].Where((_, b) => b % 4 == 3).Any(a => a != 0), $"{kind}/{i} is empty");
            }
            // Arrays compare by reference, so Distinct on them would find no repeats. The hex
            // strings compare by content.
            Assert.Equal(variants.Count, variants.Select(Convert.ToHexString).Distinct().Count());
        }
    }

    [Fact]
    public void UnknownRoomPieceIsRefusedWithItsName()
    {
        var ex = Assert.Throws<ArgumentException>(() => RoomLayout.Placement("Lamp"));
        Assert.Contains("Lamp", ex.Message);
    }

    [Fact]
    public void FullScreenPicturesHaveNoHoles()
    {
        var lib = NewLibrary();
        var keys = PlacesArt.Modes.SelectMany(m => Enumerable.Range(0, PlacesArt.BackgroundCount(m)).Select(i => PlacesArt.BackgroundKey(m, i)))
            .Concat(["places/stage", "places/splash", "places/versus", "places/room/base"]);
        foreach (var key in keys)
        {
            var tex = lib.Render(key);
            Assert.Equal((1920, 1080), (tex.Width, tex.Height));
            // A gap between set pieces would show the clear colour through.
            for (int y = 0; y < tex.Height; y += 60)
            {
                // Steps of 60 give 32 columns by 18 rows, 576 samples a picture. A hole narrower
                // than the grid can slip between them.
                for (int x = 0; x < tex.Width; x += 60)
                {
                    Assert.True(tex.GetPixel(x, y).A == 255, $"{key} is see-through at ({x}, {y})");
                }
            }
        }
    }

    [Fact]
    public void BackgroundIsDrawnTheSameEveryTime()
    {
        var key = PlacesArt.BackgroundKey("IndianPartyModeFour", 0);
        Assert.Equal(NewLibrary().Render(key).Pixels, NewLibrary().Render(key).Pixels);
    }
}
