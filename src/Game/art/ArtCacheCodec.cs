using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>How cached pixels are stored on disk.</summary>
public enum ArtCacheFormat
{
    /// <summary>The RGBA bytes as they are: fastest to load, largest on disk.</summary>
    Raw = 0,

    /// <summary>RGBA bytes through fast Deflate: most art is transparent margin, which packs to almost nothing.</summary>
    Deflate = 1,

    /// <summary>PNG through Skia: smallest, slowest to write.</summary>
    Png = 2,
}

/// <summary>Straight-alpha RGBA8888 to and from the cache formats; every format is lossless.</summary>
internal static class ArtCacheCodec
{
    public static byte[] Encode(ArtCacheFormat format, int width, int height, byte[] rgba) => format switch
    {
        ArtCacheFormat.Raw => rgba,
        ArtCacheFormat.Deflate => DeflateBytes(rgba),
        ArtCacheFormat.Png => EncodePng(width, height, rgba),
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>
    /// Decodes into <paramref name="pixels"/> (exactly width × height × 4 bytes, any memory: an upload's native
    /// buffer); false when the payload does not decode to exactly that.
    /// </summary>
    public static bool DecodeInto(ArtCacheFormat format, int width, int height, ReadOnlySpan<byte> payload, Span<byte> pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            return false;
        }
        try
        {
            switch (format)
            {
                case ArtCacheFormat.Raw when payload.Length == pixels.Length:
                    payload.CopyTo(pixels);
                    return true;
                case ArtCacheFormat.Deflate:
                    return Inflate(payload, pixels);
                case ArtCacheFormat.Png:
                    return DecodePng(width, height, payload, pixels);
                default:
                    return false;
            }
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static byte[] DeflateBytes(byte[] rgba)
    {
        using var ms = new MemoryStream();
        using (var z = new DeflateStream(ms, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(rgba);
        }
        return ms.ToArray();
    }

    private static unsafe bool Inflate(ReadOnlySpan<byte> payload, Span<byte> result)
    {
        if (payload.IsEmpty)
        {
            return false;
        }
        // Read in place: a copy of the packed file would be garbage as soon as it was inflated.
        fixed (byte* packed = payload)
        {
            using var ms = new UnmanagedMemoryStream(packed, payload.Length);
            using var z = new DeflateStream(ms, CompressionMode.Decompress);
            int read = 0;
            while (read < result.Length)
            {
                int n = z.Read(result[read..]);
                if (n == 0)
                {
                    return false;
                }
                read += n;
            }
            // Anything after the expected pixels means the file is not what it claims to be.
            return z.ReadByte() == -1;
        }
    }

    private static byte[] EncodePng(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKPngEncoderOptions.Default)
                ?? throw new InvalidOperationException("PNG encoding failed.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    private static unsafe bool DecodePng(int width, int height, ReadOnlySpan<byte> payload, Span<byte> result)
    {
        using var data = SKData.CreateCopy(payload);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width != width || codec.Info.Height != height)
        {
            return false;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = result)
        {
            return codec.GetPixels(info, (IntPtr)p) == SKCodecResult.Success;
        }
    }
}
