using System.Runtime.InteropServices;
using CatwalkDuel.Engine;
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// A round head-and-shoulders picture of a character as she stands: her body picture and every slot picture she
/// wears, composed the way the stage draws them, so a portrait can never show a different girl.
/// </summary>
public static class CharacterPortrait
{
    public const int Size = 256;

    /// <summary>The part of the body picture shown (body units): the crown of tall hair to the neckline.</summary>
    public static readonly RectF View = new(145, -35, 310, 310);

    /// <summary>The feet and ankles, where shoes and socks show.</summary>
    public static readonly RectF FeetView = new(195, 1076, 210, 210);

    /// <summary>The left hand and wrist, where mehndi, bangles and bracelets show.</summary>
    public static readonly RectF HandView = new(50, 616, 200, 200);

    /// <summary>One picture to draw: its sprite and its rectangle in body-picture space (x right, y down).</summary>
    public readonly record struct Layer(Sprite Sprite, RectF BodyRect);

    /// <summary>
    /// The pictures a built character shows, back to front: the body and each active slot image with a sprite.
    /// <paramref name="character"/> is the root made by the character builder (children in drawing order).
    /// </summary>
    public static void Layers(GameObject character, List<Layer> layers)
    {
        layers.Clear();
        foreach (var child in character.Transform.Children)
        {
            var go = child.GameObject;
            var img = go.GetComponent<Image>();
            if (!go.ActiveSelf || img?.Sprite == null)
            {
                continue;
            }
            var p = child.LocalPosition;
            var s = child.Size;
            var topLeft = CharacterRig.BodyToFrame(0, 0);
            layers.Add(new Layer(img.Sprite, new RectF(p.X - (s.X / 2) - topLeft.X, topLeft.Y - (p.Y + (s.Y / 2)), s.X, s.Y)));
        }
    }

    /// <summary>Draws <paramref name="layers"/> into <paramref name="target"/> (square): a disc of backdrop, the bust on it.</summary>
    public static void Compose(Texture2D target, IReadOnlyList<Layer> layers, Color backdrop, RectF view) =>
        target.SetPixels(Render(layers, backdrop, view, target.Width));

    /// <summary>
    /// The pixels (straight alpha, <paramref name="size"/> square) of <paramref name="layers"/> showing
    /// <paramref name="view"/> on a disc of <paramref name="backdrop"/>. Reads the pictures without keeping pixels
    /// they had let go, and touches nothing else, so it may run off the main thread.
    /// </summary>
    public static byte[] Render(IReadOnlyList<Layer> layers, Color backdrop, RectF view, int size)
    {
        int n = size;
        using var surface = SKSurface.Create(new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        float r = n / 2f;
        using var discBuilder = new SKPathBuilder();
        discBuilder.AddCircle(r, r, r - 1);
        using var disc = discBuilder.Snapshot();
        var back = new SKColor(backdrop.R, backdrop.G, backdrop.B);
        using (var bg = new SKPaint { IsAntialias = true })
        {
            bg.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r * 0.8f), r * 1.2f,
                [SKColors.White, back, Darker(back)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(disc, bg);
        }
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        c.Scale(n / view.Width);
        c.Translate(-view.X, -view.Y);
        // Cubic without mipmaps: a portrait shrinks its pictures at most about 2.5 times, and no mip chain of a whole
        // body picture is built for each redraw.
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        foreach (var layer in layers)
        {
            var b = layer.BodyRect;
            if (b.XMax < view.X || b.X > view.XMax || b.YMax < view.Y || b.Y > view.YMax)
            {
                continue;
            }
            var t = layer.Sprite.Texture;
            var src = layer.Sprite.Region;
            // Drawn straight from the texture's pixels, which stay pinned while Skia reads them.
            var pin = GCHandle.Alloc(t.PeekPixels(), GCHandleType.Pinned);
            try
            {
                using var image = SKImage.FromPixels(new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pin.AddrOfPinnedObject(), t.Width * 4);
                c.DrawImage(image, new SKRect(src.X, src.Y, src.XMax, src.YMax), new SKRect(b.X, b.Y, b.XMax, b.YMax), sampling, null);
            }
            finally
            {
                pin.Free();
            }
        }
        c.Restore();
        var pixels = new byte[n * n * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), n * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return pixels;
    }

    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.85f), (byte)(c.Green * 0.85f), (byte)(c.Blue * 0.85f));
}
