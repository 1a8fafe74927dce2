using System.Runtime.InteropServices;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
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

    /// <summary>A <paramref name="size"/>-square RGBA thumbnail of the PNG at <paramref name="path"/>, or null and why not.</summary>
    public static (byte[]? Pixels, string? Error) Thumbnail(string path, int size)
    {
        if (!Path.IsPathFullyQualified(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return (null, "it is not the path of a PNG picture");
        }
        var bytes = DataFolder.ReadFile(path, MaxBytes, out var problem);
        if (bytes == null)
        {
            return (null, problem ?? "the file is gone");
        }
        return PngCheck.Read<byte[]>(bytes, MaxSide, MaxPixels, (codec, w, h) => Square(codec, w, h, size));
    }

    private static (byte[]? Pixels, string? Error) Square(SKCodec codec, int w, int h, int size)
    {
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
}
