/*
 * Checks how a picture's focus is found, using a small texture built by hand: the region that
 * frames its painted part, as fractions of the picture, and how light that part is. A picture with
 * nothing painted must give the whole frame.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class PictureFocusTests
{
    /// <summary>100 × 50, a white stud at (20..30, 10..20) and a black one at (70..80, 30..40); the rest a faint glow.</summary>
    private static Texture2D Pair()
    {
        var t = new Texture2D(100, 50);
        var px = t.Pixels;
        for (int y = 0; y < 50; y++)
        {
            for (int x = 0; x < 100; x++)
            {
                int i = (y * 100 + x) * 4;
                bool white = x is >= 20 and < 30 && y is >= 10 and < 20;
                bool black = x is >= 70 and < 80 && y is >= 30 and < 40;
                byte v = white ? (byte)255 : (byte)0;
                px[i] = px[i + 1] = px[i + 2] = v;
                // The glow has alpha 20, so it is not quite empty; the expected regions show that
                // it must not widen the frame.
                px[i + 3] = white || black ? (byte)255 : (byte)20;
            }
        }
        return t;
    }

    [Theory]
    // leftOf, expected region in pixels (x0, y0, x1, y1), expected lightness
    [InlineData(1f, 20, 10, 80, 40, 0.5f)]
    [InlineData(0.5f, 20, 10, 30, 20, 1f)]
    public void FramesThePaintedPartAndWeighsItsLightness(float leftOf, int x0, int y0, int x1, int y1, float light)
    {
        var f = PictureFocus.Of(Pair(), leftOf, step: 1);
        // Pixels become fractions of 100 by 50: the first case, 20, 10 to 80, 40, gives x 0.2, y
        // 0.2, width 0.6 and height 0.6.
        Assert.Equal(new RectF(x0 / 100f, y0 / 50f, (x1 - x0) / 100f, (y1 - y0) / 50f), f.Region);
        // The studs are the same size, so white and black average 0.5; the left half holds only
        // the white one, which gives 1.
        Assert.Equal(light, f.Lightness, 2);
    }

    [Fact]
    public void ABlankPictureIsShownWhole() =>
        Assert.Equal(PictureFocus.Whole, PictureFocus.Of(new Texture2D(40, 40)));
}
