using System.Runtime.InteropServices;
using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game;

/// <summary>Turns a downloaded PNG into a sprite, refusing anything that is not a whole PNG of a sensible size.</summary>
public static class IconPicture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture covering the whole PNG, or null and why not.</summary>
    public static (Sprite? Sprite, string? Error) Decode(byte[] bytes, int maxSide, string name)
    {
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
        if (w <= 0 || h <= 0 || w > maxSide || h > maxSide)
        {
            return (null, $"it is {w} x {h} pixels, more than the {maxSide} x {maxSide} allowed");
        }
        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                return (null, $"its pixels cannot be read ({result})");
            }
        }
        finally
        {
            handle.Free();
        }
        var texture = new Texture2D(w, h, pixels, name);
        return (new Sprite(texture, new RectF(0, 0, w, h), name), null);
    }
}
