using System.Runtime.InteropServices;
using SkiaSharp;

namespace CatwalkDuel.Game;

/// <summary>
/// A look's photo made small for its card: the middle square of the picture (where the model stands), scaled down.
/// The path comes from the lookbook file, so only a PNG of a sensible size is read, and never more of it than that.
/// </summary>
public static class LookPhoto
{
    /// <summary>Larger than any photo the game takes (a 1920 × 1080 PNG is a few megabytes).</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    public const int MaxSide = 8192;

    /// <summary>At most this many pixels are decoded (the game's photos have about two million).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A <paramref name="size"/>-square RGBA thumbnail of the PNG at <paramref name="path"/>, or null and why not.</summary>
    public static (byte[]? Pixels, string? Error) Thumbnail(string path, int size)
    {
        if (!Path.IsPathFullyQualified(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return (null, "it is not the path of a PNG picture");
        }
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return (null, "the file is gone");
            }
            if (info.Length > MaxBytes)
            {
                return (null, $"it is {info.Length} bytes, more than the {MaxBytes} allowed");
            }
            bytes = ReadAtMost(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "it cannot be read: " + e.Message);
        }
        if (bytes.Length > MaxBytes)
        {
            return (null, $"it is more than the {MaxBytes} bytes allowed");
        }
        if (bytes.Length < PngSignature.Length || !bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
        {
            return (null, "it is not a PNG picture");
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            return (null, "its PNG header cannot be read");
        }
        int w = codec.Info.Width, h = codec.Info.Height;
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
        {
            return (null, $"it is {w} x {h} pixels, more than allowed");
        }
        using var full = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var result = codec.GetPixels(full.Info, full.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return (null, $"its pixels cannot be read ({result})");
        }
        int side = Math.Min(w, h);
        var from = SKRect.Create((w - side) / 2f, (h - side) / 2f, side, side);
        var pixels = new byte[size * size * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // The game's photos are opaque, so premultiplied pixels are the straight ones the textures take.
            var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), size * 4);
            using var image = SKImage.FromBitmap(full);
            surface.Canvas.DrawImage(image, from, SKRect.Create(0, 0, size, size), new SKSamplingOptions(SKCubicResampler.Mitchell));
            surface.Canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
        return (pixels, null);
    }

    // A file that grows while it is read still stops one byte past the limit.
    private static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16, FileOptions.SequentialScan);
        using var into = new MemoryStream();
        var buffer = new byte[1 << 16];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            into.Write(buffer, 0, n);
            if (into.Length > limit)
            {
                break;
            }
        }
        return into.ToArray();
    }
}
