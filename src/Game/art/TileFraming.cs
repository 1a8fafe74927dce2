namespace CatwalkDuel.Game.Art;

/// <summary>
/// How a list's tile frames an item's worn picture: zoomed onto its painted part inside a square window, never
/// closer than about three tile units per picture pixel, and drawn from a copy halved down to that scale. The scene
/// builds tiles with it and the art cache makes their copies with it, so both agree on the copy.
/// </summary>
public static class TileFraming
{
    /// <summary>The window's side in canvas units.</summary>
    public const float Window = 170;

    /// <summary>The zoom from picture pixels to canvas units, and the power of two (at most 8) the copy is halved by.</summary>
    public static (float Zoom, int Reduction) Of(PictureFocus focus, float width, float height)
    {
        var r = focus.Region;
        float minW = 54f / width, minH = 54f / height;
        float rw = Math.Max(r.Width, minW), rh = Math.Max(r.Height, minH);
        float inner = Window - 24;
        float zoom = Math.Min(inner / (rw * width), inner / (rh * height));
        // A copy halved down to the tile's scale draws the same (it is what the GPU's mipmaps would sample) in a
        // sixteenth of the memory for a dress.
        int reduction = 1;
        while (reduction < 8 && zoom * reduction * 2 <= 1f)
        {
            reduction *= 2;
        }
        return (zoom, reduction);
    }
}
