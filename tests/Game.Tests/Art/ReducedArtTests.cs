/*
 * Compares reduced copies of pictures with the full ones, first as bytes and then through
 * ArtLibrary's disk cache. The cache tests each define a local Launch that builds a new library
 * over the same temporary folder, so that only what was written to disk carries over from one
 * launch to the next. RenderCount and CacheLoadCount then tell whether a launch drew a picture or
 * read it. The first launch has to finish its drawing before a later one can find anything cached.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Art;

/// <summary>Small copies of pictures for tiles: the same levels on the GPU as the full picture's mipmaps, so they draw the same.</summary>
public class ReducedArtTests
{
    [Theory]
    [InlineData(37, 22, 1)] // odd sides: the last row and column are left out, as the mipmaps do
    [InlineData(64, 40, 2)]
    [InlineData(9, 130, 3)]
    public void AHalvedPictureUploadsAsTheFullPicturesLowerMipmaps(int w, int h, int steps)
    {
        // The seed comes from the size, 37022 for the 37 by 22 case, so a failing case fails again
        // with the same bytes.
        var rng = new Random(w * 1000 + h);
        var straight = new byte[w * h * 4];
        rng.NextBytes(straight);
        // Starts at the first alpha byte and moves on four pixels at a time. The remainder picks
        // the value: 3 gives clear, 19 and 35 give solid, 51 gives clear again.
        for (int i = 3; i < straight.Length; i += 16)
        {
            straight[i] = (byte)(i % 3 == 0 ? 0 : 255); // clear and solid pixels among the soft ones
        }
        var full = new byte[MipChain.TotalBytes(w, h, 4)];
        MipChain.BuildRgba(straight, full, w, h);

        var small = ArtLibrary.Halve(straight, w, h, steps);
        // Each step halves and rounds down, never below 1: 37 by 22 becomes 18 by 11 after one
        // step, and 9 by 130 becomes 1 by 16 after three.
        int sw = Math.Max(1, w >> steps), sh = Math.Max(1, h >> steps);
        var chain = new byte[MipChain.TotalBytes(sw, sh, 4)];
        MipChain.BuildRgba(small, chain, sw, sh);

        // Walks past the levels larger than the small copy. For 64 by 40 and two steps that is
        // 10240 plus 2560 bytes, so the comparison starts at byte 12800, where the 16 by 10 level
        // begins.
        int offset = 0, lw = w, lh = h;
        for (int i = 0; i < steps; i++)
        {
            offset += lw * lh * 4;
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
        }
        // The whole rest of the chain has to match, in length and content, not just the first
        // level of the small copy.
        Assert.Equal(full.AsSpan(offset).ToArray(), chain);
    }

    [Fact]
    public void AReducedSpriteIsKeptOnceAndDrawsTheFullPictureWhereShownLarger()
    {
        var art = new ArtLibrary(new Logger()) { SynchronousDetails = true };
        art.Register("dress", 40, 100, c => c.Clear(SKColors.Red));
        var full = art.Sprite("dress");

        var quarter = art.Reduced(full, 4);
        Assert.Equal((10, 25), (quarter.Texture.Width, quarter.Texture.Height));
        // Asking again has to return the same object, so callers share one copy for each picture
        // and factor.
        Assert.Same(quarter, art.Reduced(full, 4));
        Assert.Equal(new Color(255, 0, 0), quarter.Texture.GetPixel(3, 7));
        // The small sprite leads back to the very texture of the full one, not to a second
        // rendering of it.
        Assert.Same(full.Texture, quarter.Detail!.TryGet());
        Assert.Equal(4f, quarter.Detail.Factor);

        // No copy for a factor that is not a halving.
        Assert.Same(full, art.Reduced(full, 1));
        Assert.Same(full, art.Reduced(full, 3));
    }

    [Fact]
    public void AReducedCopyIsCachedSoLaterLaunchesNeverReadTheFullPicture()
    {
        var dir = Directory.CreateTempSubdirectory("cwd-reduced-");
        try
        {
            // The folder, version text and format are the same for each launch. What a later
            // launch knows beyond its registration must come from disk.
            ArtLibrary Launch()
            {
                var art = new ArtLibrary(new Logger(), dir.FullName, "1", ArtLibrary.DefaultCacheFormat);
                art.Register("dress", 40, 100, c => c.DrawCircle(20, 50, 15, new SKPaint { IsAntialias = true, Color = new SKColor(200, 30, 90, 180) }));
                return art;
            }
            var first = Launch();
            var small = first.Reduced(first.Sprite("dress"), 4).Texture.Pixels;
            // A factor of 4 is two halvings, hence the 2 passed to Halve.
            Assert.Equal(ArtLibrary.Halve(first.Render("dress").Pixels, 40, 100, 2), small);

            // Read as a window's upload reads it, and as a headless run does.
            var second = Launch();
            using (var upload = second.Reduced(second.Sprite("dress"), 4).Texture.TakeForUpload())
            {
                Assert.Equal(small, upload.Span.ToArray());
            }
            var third = Launch();
            Assert.Equal(small, third.Reduced(third.Sprite("dress"), 4).Texture.Pixels);
            // Each later launch draws nothing and makes one cache load, which is the copy itself.
            // Reading the full picture as well would raise the load count to 2.
            Assert.Equal((0, 1, 0, 1), (second.RenderCount, second.CacheLoadCount, third.RenderCount, third.CacheLoadCount));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ATileFramedPictureLeavesItsFocusAndCopyWhereItIsDrawn()
    {
        var dir = Directory.CreateTempSubdirectory("cwd-reduced-");
        try
        {
            ArtLibrary Launch()
            {
                var art = new ArtLibrary(new Logger(), dir.FullName, "1", ArtLibrary.DefaultCacheFormat);
                art.Register("gown", 400, 900, c => c.DrawOval(200, 450, 150, 400, new SKPaint { IsAntialias = true, Color = new SKColor(90, 20, 160) }));
                art.TrackTile("gown");
                return art;
            }
            var first = Launch();
            var full = first.Texture("gown").Pixels; // drawn, as the first launch's cache fill draws it
            // Saved after the picture was drawn. The second launch asks for the focus without
            // drawing, as its render count of 0 confirms below.
            first.SaveFocus();

            var second = Launch();
            var (_, factor) = TileFraming.Of(second.Focus("gown"), 400, 900);
            // The factor fixes which copy is looked up, and 4 means the two halvings used in the
            // comparison: 400 by 900 becomes 100 by 225.
            Assert.Equal(4, factor);
            using (var upload = second.Reduced(second.Sprite("gown"), factor).Texture.TakeForUpload())
            {
                Assert.Equal(ArtLibrary.Halve(full, 400, 900, 2), upload.Span.ToArray());
            }
            Assert.Equal((0, 1), (second.RenderCount, second.CacheLoadCount)); // the copy alone, never the gown
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_picture_cached_with_its_reduction_leaves_the_copy_so_the_next_launch_never_reads_the_picture()
    {
        var dir = Directory.CreateTempSubdirectory("cwd-reduced-");
        try
        {
            ArtLibrary Launch()
            {
                var art = new ArtLibrary(new Logger(), dir.FullName, "1", ArtLibrary.DefaultCacheFormat);
                art.Register("body", 60, 126, c => c.DrawOval(30, 63, 20, 55, new SKPaint { IsAntialias = true, Color = new SKColor(240, 200, 180, 230) }));
                // Names the reduction when the picture is registered. The first launch below asks
                // just for the full texture and never calls Reduced, yet the 30 by 63 copy has to
                // be in the cache afterwards.
                art.CacheReducedWith("body", 2);
                return art;
            }
            var full = Launch().Texture("body").Pixels; // the cache fill draws the picture once

            var second = Launch();
            using (var upload = second.Reduced(second.Sprite("body"), 2).Texture.TakeForUpload())
            {
                Assert.Equal(ArtLibrary.Halve(full, 60, 126, 1), upload.Span.ToArray());
            }
            Assert.Equal((0, 1), (second.RenderCount, second.CacheLoadCount));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
