using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Builds a texture's whole mipmap chain on the CPU, levels one after another in one buffer as the GL upload
/// takes them. A software GL driver generates mipmaps far slower than this, and the chain goes down to 1×1 so
/// the texture is complete for trilinear sampling. Large pictures are split into bands of rows over all cores.
/// </summary>
internal static class MipChain
{
    // Below this many pixels a level is done on the calling thread; handing it out costs more than it saves.
    private const int ParallelPixels = 1 << 17;
    private const int BandPixels = 1 << 15;

    /// <summary>Levels down to 1×1: floor(log2(longest side)) + 1.</summary>
    public static int Levels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Bytes of all levels for <paramref name="bytesPerPixel"/> bytes a pixel.</summary>
    public static int TotalBytes(int width, int height, int bytesPerPixel)
    {
        long total = 0;
        int w = width, h = height;
        for (int i = Levels(width, height); i > 0; i--)
        {
            total += (long)w * h * bytesPerPixel;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return checked((int)total);
    }

    /// <summary>Straight-alpha RGBA in, the premultiplied chain out (level 0 first).</summary>
    public static unsafe void BuildRgba(byte[] straight, byte[] chain, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chain.Length, TotalBytes(width, height, 4), nameof(chain));
        fixed (byte* p = chain)
        {
            BuildRgba(straight, (nint)p, width, height);
        }
    }

    /// <summary>As above into native memory of at least <see cref="TotalBytes"/> bytes (a chain freed right after its upload).</summary>
    public static unsafe void BuildRgba(ReadOnlySpan<byte> straight, nint chainStart, int width, int height)
    {
        int n = width * height;
        ArgumentOutOfRangeException.ThrowIfLessThan(straight.Length, n * 4, nameof(straight));
        Premultiply(straight, chainStart, width, 0, height);
        BuildSmaller(new ReadOnlySpan<byte>((byte*)chainStart, n * 4), premultiplied: true, chainStart + n * 4, width, height);
    }

    /// <summary>Bytes of the levels below level 0.</summary>
    public static int SmallerBytes(int width, int height) => TotalBytes(width, height, 4) - width * height * 4;

    /// <summary>
    /// Level 1 down to 1×1 into native memory of at least <see cref="SmallerBytes"/> bytes, from level 0 as it is
    /// uploaded: so level 0 can go up from the picture's own pixels, and only the smaller levels need memory of their
    /// own. <paramref name="premultiplied"/> says level 0 is premultiplied already (or opaque, which is the same);
    /// otherwise each pixel is premultiplied as it is averaged, to the same bytes as a premultiplied level 0 gives.
    /// </summary>
    public static unsafe void BuildSmaller(ReadOnlySpan<byte> level0, bool premultiplied, nint smaller, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level0.Length, width * height * 4, nameof(level0));
        int smallerBytes = SmallerBytes(width, height);
        fixed (byte* first = level0)
        {
            nint src = (nint)first;
            int w = width, h = height, dst = 0;
            bool straight = !premultiplied;
            for (int level = Levels(width, height) - 1; level > 0; level--)
            {
                int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
                nint from = src, to = smaller + dst * 4;
                int sw = w, sh = h;
                bool pm = straight;
                Bands(nh, nw * nh, (y0, y1) => HalveRgba(
                    new ReadOnlySpan<uint>((uint*)from, sw * sh), sw, sh, new Span<uint>((uint*)to, nw * nh), nw, y0, y1, pm));
                src = to;
                dst += nw * nh;
                w = nw;
                h = nh;
                straight = false;
            }
            Debug.Assert(dst * 4 == smallerBytes);
        }
    }

    /// <summary>Rows [<paramref name="y0"/>, <paramref name="y1"/>) of straight level 0, premultiplied into <paramref name="destination"/> (those rows only).</summary>
    public static unsafe void Premultiply(ReadOnlySpan<byte> straight, nint destination, int width, int y0, int y1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(straight.Length, y1 * width * 4, nameof(straight));
        fixed (byte* pixels = straight)
        {
            // Native or pinned: the bands read it through its address.
            nint start = (nint)pixels + y0 * width * 4;
            Bands(y1 - y0, (y1 - y0) * width, (b0, b1) => Premultiply(
                new ReadOnlySpan<uint>((uint*)start + b0 * width, (b1 - b0) * width),
                new Span<uint>((uint*)destination + b0 * width, (b1 - b0) * width)));
        }
    }

    /// <summary>Runs <paramref name="band"/> over row ranges of [0, rows): in one go when small, on all cores when large.</summary>
    private static void Bands(int rows, int pixels, Action<int, int> band)
    {
        if (pixels < ParallelPixels || rows < 2)
        {
            band(0, rows);
            return;
        }
        int perBand = Math.Max(1, (int)((long)rows * BandPixels / pixels));
        int count = (rows + perBand - 1) / perBand;
        Parallel.For(0, count, i => band(i * perBand, Math.Min(rows, (i + 1) * perBand)));
    }

    /// <summary>
    /// A coverage mask in, its chain of coverage masks out (one byte a pixel, level 0 first): the text atlas, drawn as
    /// premultiplied white.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BuildMask(ReadOnlySpan<byte> coverage, Span<byte> chain, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chain.Length, TotalBytes(width, height, 1), nameof(chain));
        coverage[..(width * height)].CopyTo(chain);
        int offset = 0, w = width, h = height;
        for (int level = Levels(width, height) - 1; level > 0; level--)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            HalveMask(chain.Slice(offset, w * h), w, h, chain.Slice(offset + w * h, nw * nh), nw, nh);
            offset += w * h;
            w = nw;
            h = nh;
        }
    }

    /// <summary>A mask chain as gray+alpha pairs with gray equal to alpha, for a driver that cannot swizzle.</summary>
    public static void GrayAlphaFromMask(ReadOnlySpan<byte> mask, Span<byte> pairs)
    {
        var out16 = MemoryMarshal.Cast<byte, ushort>(pairs[..(mask.Length * 2)]);
        for (int i = 0; i < mask.Length; i++)
        {
            out16[i] = (ushort)(mask[i] * 0x0101);
        }
    }

    // Same rounding as the tint colours, so a texture and a flat fill of one colour match. Optimised from the
    // first call: these loops run at start-up, before tiered compilation would get to them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<uint> src, Span<uint> dst)
    {
        for (int i = 0; i < src.Length; i++)
        {
            dst[i] = Premultiplied(src[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Premultiplied(uint p)
    {
        uint a = p >> 24;
        if (a == 255)
        {
            return p;
        }
        if (a == 0)
        {
            return 0;
        }
        uint r = ((p & 0xFF) * a + 127) / 255;
        uint g = (((p >> 8) & 0xFF) * a + 127) / 255;
        uint b = (((p >> 16) & 0xFF) * a + 127) / 255;
        return r | g << 8 | b << 16 | a << 24;
    }

    /// <summary>2×2 box filter; a side of one pixel is repeated, an odd last row or column left out as GL's own halving does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveRgba(ReadOnlySpan<uint> src, int w, int h, Span<uint> dst, int nw, int y0, int y1, bool premultiply)
    {
        const uint Mask = 0x00FF00FF;
        for (int y = y0; y < y1; y++)
        {
            var r0 = src.Slice(Math.Min(2 * y, h - 1) * w, w);
            var r1 = src.Slice(Math.Min(2 * y + 1, h - 1) * w, w);
            var d = dst.Slice(y * nw, nw);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                uint a = r0[x0], b = r0[x1], c = r1[x0], e = r1[x1];
                if (premultiply)
                {
                    a = Premultiplied(a);
                    b = Premultiplied(b);
                    c = Premultiplied(c);
                    e = Premultiplied(e);
                }
                // Two channels per 32-bit lane pair: each 16-bit half holds a sum of four bytes (at most 1020).
                uint lo = (a & Mask) + (b & Mask) + (c & Mask) + (e & Mask) + 0x00020002;
                uint hi = ((a >> 8) & Mask) + ((b >> 8) & Mask) + ((c >> 8) & Mask) + ((e >> 8) & Mask) + 0x00020002;
                d[x] = ((lo >> 2) & Mask) | (((hi >> 2) & Mask) << 8);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HalveMask(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            var r0 = src.Slice(Math.Min(2 * y, h - 1) * w, w);
            var r1 = src.Slice(Math.Min(2 * y + 1, h - 1) * w, w);
            var d = dst.Slice(y * nw, nw);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                d[x] = (byte)((r0[x0] + r0[x1] + r1[x0] + r1[x1] + 2) >> 2);
            }
        }
    }
}
