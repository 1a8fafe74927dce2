using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Opens PNG bytes from outside the game (a downloaded icon, a photo named in a file) only when they are a PNG of a
/// sensible size, and hands the codec to the caller to read its pixels.
/// </summary>
public static class PngCheck
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>What <paramref name="read"/> makes of the picture, or null and why the bytes were refused.</summary>
    public static (T? Value, string? Error) Read<T>(byte[] bytes, int maxSide, long maxPixels, Func<SKCodec, int, int, (T? Value, string? Error)> read)
        where T : class
    {
        if (bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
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
        if (w <= 0 || h <= 0 || w > maxSide || h > maxSide)
        {
            return (null, $"it is {w} x {h} pixels, more than the {maxSide} x {maxSide} allowed");
        }
        if ((long)w * h > maxPixels)
        {
            return (null, $"it is {w} x {h} pixels, more than the {maxPixels} pixels allowed");
        }
        return read(codec, w, h);
    }
}
