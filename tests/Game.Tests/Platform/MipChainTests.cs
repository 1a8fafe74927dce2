/*
 * Checks the mipmap chains MipChain builds on the CPU. A chain is one byte array with level 0
 * first and each smaller level directly after it, so the tests slice it by running offsets. Small
 * pictures are compared with values worked out by hand, a large one with a plain reference loop,
 * and the path that builds level 0 and the smaller levels separately with the chain BuildRgba
 * makes in one go.
 */
using System.Runtime.InteropServices;
using CatwalkDuel.Engine.Raylib;

namespace CatwalkDuel.Game.Tests.Platform;

/// <summary>The desktop backend's CPU-built mipmap chains: complete down to 1×1, premultiplied, averaged per channel.</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2048, 1024, 12)] // the font atlas
    [InlineData(160, 60, 8)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 9, 4)]
    public void TheChainRunsDownToOnePixel(int w, int h, int levels)
    {
        // For 160×60 the longer side decides: 160, 80, 40, 20, 10, 5, 2, 1 makes 8 levels, while
        // the height reaches 1 earlier and stays there.
        Assert.Equal(levels, MipChain.Levels(w, h));
        // Sizes halve rounding down and stop at 1, the way GL counts a complete chain.
        long pixels = 0;
        for (int i = 0; i < levels; i++)
        {
            pixels += (long)Math.Max(1, w >> i) * Math.Max(1, h >> i);
        }
        // The last counted level must be exactly 1×1; a level too few would leave a side above 1.
        Assert.Equal(1, Math.Max(1, w >> (levels - 1)) * Math.Max(1, h >> (levels - 1)));
        Assert.Equal(pixels * 4, MipChain.TotalBytes(w, h, 4));
        Assert.Equal(pixels * 2, MipChain.TotalBytes(w, h, 2));
    }

    [Fact]
    public void ColoursArePremultipliedAndAveragedWithoutBleedingBetweenChannels()
    {
        byte[] straight =
        {
            255, 0, 255, 255,   0, 255, 0, 255,
            255, 255, 255, 0,   200, 100, 50, 128,
        };
        var chain = new byte[MipChain.TotalBytes(2, 2, 4)];
        MipChain.BuildRgba(straight, chain, 2, 2);

        // Premultiplying is (colour × alpha + 127) / 255 in whole numbers: 200 at alpha 128 gives
        // 25727 / 255 = 100. The clear white pixel becomes all zero, so its white cannot leak into
        // the average below.
        Assert.Equal(new byte[] { 255, 0, 255, 255, 0, 255, 0, 255, 0, 0, 0, 0, 100, 50, 25, 128 }, chain[..16]);
        // Each channel on its own: (255 + 0 + 0 + 100 + 2) / 4 and so on, alpha (255 + 255 + 0 + 128 + 2) / 4.
        Assert.Equal(new byte[] { 89, 76, 70, 160 }, chain[16..20]);
    }

    [Fact]
    public void OddAndOnePixelSidesKeepTheirEdges()
    {
        // A 1×4 column: each level-1 texel averages a pair of rows (the single column counted twice).
        byte[] column = new byte[16];
        // Red runs 0, 80, 160, 240 down the column. Level 1 is then (0 + 80 + 0 + 80 + 2) / 4 = 40
        // and 200 by the same sum, and level 2 averages those two to 120.
        for (int y = 0; y < 4; y++)
        {
            column[y * 4] = (byte)(y * 80);
            column[y * 4 + 3] = 255;
        }
        var chain = new byte[MipChain.TotalBytes(1, 4, 4)];
        MipChain.BuildRgba(column, chain, 1, 4);
        Assert.Equal(new byte[] { 40, 0, 0, 255, 200, 0, 0, 255, 120, 0, 0, 255 }, chain[16..]);

        // A side of 3 halves to 1, so the third column and row are never sampled: (0 + 255 + 255 +
        // 255 + 2) / 4 = 191.
        var mask = new byte[] { 0, 255, 255, 255, 255, 255, 0, 0, 0 };
        var coverage = new byte[MipChain.TotalBytes(3, 3, 1)];
        MipChain.BuildMask(mask, coverage, 3, 3);
        // Level 0 is the mask itself; the 1×1 level averages the top-left 2×2.
        Assert.Equal(mask, coverage[..9]);
        Assert.Equal(191, coverage[9]);
        // Without a swizzle the chain goes up as gray+alpha pairs: gray equals alpha throughout (premultiplied white).
        var pairs = new byte[MipChain.TotalBytes(3, 3, 2)];
        MipChain.GrayAlphaFromMask(coverage, pairs);
        Assert.Equal(coverage.SelectMany(c => new[] { c, c }), pairs);
    }

    [Fact]
    public void ALargePictureSplitOverCoresMatchesAPlainPixelByPixelChain()
    {
        // 401 is odd at once and 700 becomes odd at 175, so dropped last rows and columns are
        // covered as well as the split. The fixed seed keeps a failure repeatable.
        const int W = 700, H = 401;
        var rng = new Random(7);
        var straight = new byte[W * H * 4];
        rng.NextBytes(straight);
        var chain = new byte[MipChain.TotalBytes(W, H, 4)];
        MipChain.BuildRgba(straight, chain, W, H);

        // The reference chain starts from its own premultiplied level 0 and derives each level
        // from the one before, so a rounding difference shows at the first level it touches.
        var level = new byte[W * H * 4];
        for (int i = 0; i < level.Length; i += 4)
        {
            int a = straight[i + 3];
            for (int c = 0; c < 3; c++)
            {
                level[i + c] = (byte)((straight[i + c] * a + 127) / 255);
            }
            level[i + 3] = (byte)a;
        }
        int offset = 0, w = W, h = H;
        while (true)
        {
            Assert.True(level.AsSpan().SequenceEqual(chain.AsSpan(offset, w * h * 4)), $"level {w}×{h} differs");
            if (w == 1 && h == 1)
            {
                break;
            }
            offset += w * h * 4;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new byte[nw * nh * 4];
            for (int y = 0; y < nh; y++)
            {
                for (int x = 0; x < nw; x++)
                {
                    // The clamp matters once a side is down to 1: 2 * y + 1 would be row 1 of a
                    // one-row level, so row 0 is read twice instead and the divisor stays 4.
                    int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1), x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = level[(y0 * w + x0) * 4 + c] + level[(y0 * w + x1) * 4 + c] + level[(y1 * w + x0) * 4 + c] + level[(y1 * w + x1) * 4 + c];
                        // Adding 2 before the shift rounds to nearest, with halves going up: a sum
                        // of 6 gives 2, not 1.
                        next[(y * nw + x) * 4 + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            (level, w, h) = (next, nw, nh);
        }
        // At the break, offset is where the 1×1 level starts, so its 4 bytes must end the chain
        // exactly.
        Assert.Equal(chain.Length, offset + 4);
    }

    [Theory]
    [InlineData(700, 401, false)]
    [InlineData(700, 401, true)]
    [InlineData(5, 3, false)]
    [InlineData(1, 9, false)]
    [InlineData(9, 1, true)]
    [InlineData(1, 1, false)]
    public void LevelsBuiltBesideStraightPixelsAreTheWholeChainsBytes(int w, int h, bool opaque)
    {
        // Level 0 goes up from the picture's own pixels, in bands when it needs premultiplying, and only the smaller
        // levels are built: every byte must be the whole chain's.
        var straight = new byte[w * h * 4];
        new Random(w * 31 + h).NextBytes(straight);
        // The loop condition includes opaque, so the random alphas stay as they are when it is
        // false.
        for (int i = 3; opaque && i < straight.Length; i += 4)
        {
            straight[i] = 255;
        }
        var chain = new byte[MipChain.TotalBytes(w, h, 4)];
        MipChain.BuildRgba(straight, chain, w, h);

        // A read-ahead premultiplies its own pixels where they lie; the frame thread premultiplies in bands beside them.
        var inPlace = straight.ToArray();
        var level0 = new byte[w * h * 4];
        // A 1×1 picture has no smaller levels; the 4 spare bytes keep the array from being empty,
        // so there is still an element to take an address of. They are left out of the comparison.
        var smaller = new byte[MipChain.SmallerBytes(w, h) + 4];
        // MipChain writes through raw addresses here, so the arrays are pinned to keep the garbage
        // collector from moving them until the finally block frees the handles.
        var pinned = (GCHandle.Alloc(level0, GCHandleType.Pinned), GCHandle.Alloc(smaller, GCHandleType.Pinned), GCHandle.Alloc(inPlace, GCHandleType.Pinned));
        try
        {
            MipChain.Premultiply(inPlace, pinned.Item3.AddrOfPinnedObject(), w, 0, h);
            // With h = 401 a band is 133 rows, giving starts 0, 133, 266 and 399, the last only 2
            // rows high. Math.Max keeps the step at 1 for heights below 3, where a step of 0 would
            // loop forever. The target address moves down with y because each call writes from its
            // own band's first row.
            for (int y = 0, band = Math.Max(1, h / 3); y < h; y += band)
            {
                MipChain.Premultiply(straight, pinned.Item1.AddrOfPinnedObject() + y * w * 4, w, y, Math.Min(h, y + band));
            }
            // Opaque pixels may be passed as already premultiplied, since (v × 255 + 127) / 255
            // gives v back.
            MipChain.BuildSmaller(straight, premultiplied: opaque, pinned.Item2.AddrOfPinnedObject(), w, h);
        }
        finally
        {
            pinned.Item1.Free();
            pinned.Item2.Free();
            pinned.Item3.Free();
        }
        Assert.True(chain.AsSpan(0, level0.Length).SequenceEqual(level0), "level 0 differs");
        Assert.True(chain.AsSpan(0, level0.Length).SequenceEqual(inPlace), "level 0 premultiplied in place differs");
        Assert.True(chain.AsSpan(level0.Length).SequenceEqual(smaller.AsSpan(0, smaller.Length - 4)), "a smaller level differs");
        if (opaque)
        {
            Assert.Equal(straight, level0);
        }
    }
}
