using System.Runtime.InteropServices;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game;

/// <summary>Turns a downloaded PNG into a sprite, refusing anything that is not a whole PNG of a sensible size.</summary>
public static class IconPicture
{
    /// <summary>The picture covering the whole PNG, or null and why not.</summary>
    public static (Sprite? Sprite, string? Error) Decode(byte[] bytes, int maxSide, string name) =>
        PngCheck.Read<Sprite>(bytes, maxSide, (long)maxSide * maxSide, (codec, w, h) =>
        {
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
        });
}
