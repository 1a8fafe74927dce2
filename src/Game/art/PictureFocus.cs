using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Where a picture actually paints and how light it is there: an item tile zooms onto that part of the worn
/// picture (a stud fills its tile instead of being a speck in the corner of the whole face) and picks a backdrop
/// that the item stands out from.
/// </summary>
/// <param name="Region">The painted part, as fractions of the picture (x right, y down).</param>
/// <param name="Lightness">Mean lightness of the painted pixels, 0 (black) to 1 (white), weighted by their cover.</param>
public readonly record struct PictureFocus(RectF Region, float Lightness)
{
    /// <summary>Alpha at or below this counts as empty (soft shadows and glows).</summary>
    private const byte Threshold = 40;

    /// <summary>The whole picture, for a blank one.</summary>
    public static readonly PictureFocus Whole = new(new RectF(0, 0, 1, 1), 0.5f);

    /// <summary>
    /// Scans <paramref name="tex"/> every <paramref name="step"/> pixels. <paramref name="leftOf"/> (a fraction of the
    /// width) keeps only the part left of it: one earring of a pair shows larger than both.
    /// </summary>
    public static PictureFocus Of(Texture2D tex, float leftOf = 1f, int step = 3) =>
        // Read without keeping: most items of a list are never worn.
        Of(tex.PeekPixels(), tex.Width, tex.Height, leftOf, step);

    /// <summary>The same scan over straight-alpha RGBA pixels at hand (a picture just drawn or loaded).</summary>
    public static PictureFocus Of(ReadOnlySpan<byte> px, int w, int h, float leftOf = 1f, int step = 3)
    {
        if (w <= 0 || h <= 0 || px.Length < w * h * 4)
        {
            return Whole;
        }
        int xEnd = Math.Clamp((int)MathF.Ceiling(w * leftOf), 1, w);
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        double light = 0, cover = 0;
        for (int y = 0; y < h; y += step)
        {
            int row = y * w * 4;
            for (int x = 0; x < xEnd; x += step)
            {
                int i = row + x * 4;
                byte a = px[i + 3];
                if (a <= Threshold)
                {
                    continue;
                }
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y);
                y1 = Math.Max(y1, y);
                light += a * (0.299 * px[i] + 0.587 * px[i + 1] + 0.114 * px[i + 2]) / 255.0;
                cover += a;
            }
        }
        if (x1 < 0)
        {
            return Whole;
        }
        // The scan may have stepped over the last row or column that paints.
        x1 = Math.Min(w, x1 + step);
        y1 = Math.Min(h, y1 + step);
        var region = new RectF((float)x0 / w, (float)y0 / h, (float)(x1 - x0) / w, (float)(y1 - y0) / h);
        return new PictureFocus(region, (float)(light / cover));
    }
}
