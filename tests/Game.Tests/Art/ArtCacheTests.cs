using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Art;

public class ArtCacheTests
{
    [Fact]
    public void HalfTransparentPaintComesOutAsStraightAlpha()
    {
        var lib = new ArtLibrary(new Logger().AddMemory());
        lib.Register("t/half", 4, 4, c => c.Clear(new SKColor(200, 100, 50, 128)));
        var px = lib.Render("t/half").GetPixel(1, 1);
        // premultiplied bytes would read about (100, 50, 25)
        Assert.InRange(px.R, 198, 202);
        Assert.InRange(px.G, 98, 102);
        Assert.InRange(px.B, 48, 52);
        Assert.InRange(px.A, 127, 129);
    }
}
