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

    /// <summary>The pixels, or null when the payload does not decode to exactly width × height.</summary>
    public static byte[]? Decode(ArtCacheFormat format, int width, int height, ReadOnlySpan<byte> payload)
    {
        int size = width * height * 4;
        try
        {
            return format switch
            {
                ArtCacheFormat.Raw => payload.Length == size ? payload.ToArray() : null,
                ArtCacheFormat.Deflate => InflateBytes(payload, size),
                ArtCacheFormat.Png => DecodePng(width, height, payload),
                _ => null,
            };
        }
        catch (InvalidDataException)
        {
            return null;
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

    private static unsafe byte[]? InflateBytes(ReadOnlySpan<byte> payload, int size)
    {
        if (payload.IsEmpty)
        {
            return null;
        }
        var result = new byte[size];
        // Read in place: a copy of the packed file would be garbage as soon as it was inflated.
        fixed (byte* packed = payload)
        {
            using var ms = new UnmanagedMemoryStream(packed, payload.Length);
            return Inflate(ms, result);
        }
    }

    private static byte[]? Inflate(Stream packed, byte[] result)
    {
        int size = result.Length;
        using var z = new DeflateStream(packed, CompressionMode.Decompress);
        int read = 0;
        while (read < size)
        {
            int n = z.Read(result, read, size - read);
            if (n == 0)
            {
                return null;
            }
            read += n;
        }
        // Anything after the expected pixels means the file is not what it claims to be.
        return z.ReadByte() == -1 ? result : null;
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

    private static byte[]? DecodePng(int width, int height, ReadOnlySpan<byte> payload)
    {
        using var data = SKData.CreateCopy(payload);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width != width || codec.Info.Height != height)
        {
            return null;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new byte[width * height * 4];
        var handle = GCHandle.Alloc(result, GCHandleType.Pinned);
        try
        {
            var r = codec.GetPixels(info, handle.AddrOfPinnedObject());
            return r == SKCodecResult.Success ? result : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
