using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Platform;

/// <summary>The engine's PNG writer, read back by an independent decoder.</summary>
public class PngEncoderTests
{
    private static byte[] Decode(byte[] png, out int width, out int height)
    {
        using var codec = SKCodec.Create(new MemoryStream(png)) ?? throw new InvalidDataException("not a PNG Skia can read");
        width = codec.Info.Width;
        height = codec.Info.Height;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, (IntPtr)p));
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]   // odd width: rows are not a multiple of 8 bytes
    [InlineData(257, 5)] // long rows, so the left-neighbour filter wraps around often
    [InlineData(300, 200)] // noise does not compress: the data spans several chunks
    public void RoundTripsStraightAlphaPixelsExactly(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        var rng = new Random(w * 31 + h);
        rng.NextBytes(rgba);
        // Fully opaque and fully clear pixels sit next to semi-transparent ones; none may be premultiplied on the way.
        for (int i = 3; i < rgba.Length; i += 16)
        {
            rgba[i] = 255;
        }
        var tex = new Texture2D(w, h, rgba);

        var decoded = Decode(PngEncoder.Encode(tex), out int dw, out int dh);

        Assert.Equal((w, h), (dw, dh));
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // A fully clear pixel's colour is meaningless to a decoder; only its alpha has to survive.
            int n = rgba[i + 3] == 0 ? 1 : 4;
            Assert.True(rgba.AsSpan(i + 4 - n, n).SequenceEqual(decoded.AsSpan(i + 4 - n, n)), $"pixel {i / 4} differs");
        }
    }

    [Fact]
    public void RefusesABufferThatDoesNotMatchTheSize()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode(0, 2, Array.Empty<byte>()));
    }
}
