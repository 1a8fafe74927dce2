using System.Buffers.Binary;
using CatwalkDuel.Engine;
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The game's icon: a gown on a lit runway in a rounded pink-to-violet square. Drawn as shapes, so every size is
/// sharp; the window takes one at run time, the packaging folder holds the sizes desktops ask for.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop's icon theme and the Windows shell pick from.</summary>
    public static readonly IReadOnlyList<int> PackagingSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The name desktops know the game by (launcher file and icon theme).</summary>
    public const string Name = "catwalk-duel";

    // Drawn on a 512 grid and scaled.
    private const float Grid = 512f;

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/>, as straight-alpha RGBA.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        using var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / Grid);
            Draw(canvas, size);
            canvas.Flush();
        }
        var pixels = bmp.Bytes;
        ArtLibrary.Unpremultiply(pixels);
        return pixels;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        var rgba = Rgba(size);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("The icon could not be encoded as PNG.");
        return data.ToArray();
    }

    /// <summary>A Windows icon file holding each size as a PNG image (sizes up to 256).</summary>
    public static byte[] Ico(IEnumerable<int> sizes)
    {
        var images = sizes.Where(s => s <= 256).Distinct().Order().Select(s => (Size: s, Png: Png(s))).ToArray();
        const int header = 6, entry = 16;
        int offset = header + (entry * images.Length);
        var file = new byte[offset + images.Sum(i => i.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Length);
        for (int i = 0; i < images.Length; i++)
        {
            var e = span.Slice(header + (entry * i), entry);
            // A width or height of 0 means 256.
            e[0] = (byte)(images[i].Size & 0xFF);
            e[1] = (byte)(images[i].Size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)images[i].Png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            images[i].Png.CopyTo(span[offset..]);
            offset += images[i].Png.Length;
        }
        return file;
    }

    /// <summary>
    /// Writes the packaging set into <paramref name="folder"/>: an icon theme tree
    /// ("hicolor/48x48/apps/catwalk-duel.png" for each size) and "catwalk-duel.ico". Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteSet(string folder, ILog log)
    {
        var written = new List<string>();
        foreach (int size in PackagingSizes)
        {
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", Name + ".png");
            if (DataFolder.WriteAtomic(path, Png(size), log))
            {
                written.Add(path);
            }
        }
        var ico = Path.Combine(folder, Name + ".ico");
        if (DataFolder.WriteAtomic(ico, Ico(PackagingSizes), log))
        {
            written.Add(ico);
        }
        return written;
    }

    private static void Draw(SKCanvas c, int size)
    {
        // Small icons lose fine detail to blur, so they drop the second sparkle and the hem's trim.
        bool small = size < 40;
        var tile = new SKRect(16, 16, 496, 496);
        using (var path = RoundRect(tile, 112))
        {
            using var bg = Vertical(tile.Top, tile.Bottom, new SKColor(0xF2, 0x4E, 0x9E), Magenta, VioletDeep);
            c.DrawPath(path, bg);
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            Glow(c, 256, 60, 300, new SKColor(255, 236, 246), 0.55f);
            // The runway, narrowing away into the light.
            using var runway = new SKPathBuilder();
            runway.MoveTo(214, 300);
            runway.LineTo(298, 300);
            runway.LineTo(420, 500);
            runway.LineTo(92, 500);
            runway.Close();
            using var carpet = Vertical(300, 500, new SKColor(255, 255, 255, 40), new SKColor(255, 210, 236, 150));
            c.DrawPath(runway, carpet);
            c.Restore();
            using var rim = Stroke(new SKColor(0x3A, 0x10, 0x48, 150), small ? 18 : 10);
            c.DrawPath(path, rim);
        }

        using var gown = new SKPathBuilder();
        gown.MoveTo(220, 120);
        gown.LineTo(238, 120);
        gown.QuadTo(256, 146, 274, 120);
        gown.LineTo(292, 120);
        gown.CubicTo(302, 168, 294, 208, 286, 238);
        gown.CubicTo(324, 300, 364, 380, 386, 438);
        gown.CubicTo(334, 458, 302, 446, 256, 456);
        gown.CubicTo(210, 446, 178, 458, 126, 438);
        gown.CubicTo(148, 380, 188, 300, 226, 238);
        gown.CubicTo(218, 208, 210, 168, 220, 120);
        gown.Close();
        Shadow(c, gown, 0, 10, 12, new SKColor(40, 0, 40, 140));
        using (var cloth = Vertical(120, 456, SKColors.White, new SKColor(0xFF, 0xD2, 0xE6), new SKColor(0xFF, 0x9C, 0xC8)))
        {
            c.DrawPath(gown, cloth);
        }
        using (var edge = Stroke(new SKColor(0x8A, 0x1C, 0x5C), small ? 12 : 6))
        {
            c.DrawPath(gown, edge);
        }
        // A gold belt at the waist.
        using (var belt = Vertical(228, 250, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(new SKRect(222, 228, 290, 250), 8, 8, belt);
        }
        if (!small)
        {
            using var trim = Stroke(GoldLight.WithAlpha(0.9f), 7);
            using var hem = new SKPathBuilder();
            hem.MoveTo(146, 418);
            hem.CubicTo(196, 436, 222, 426, 256, 434);
            hem.CubicTo(290, 426, 316, 436, 366, 418);
            c.DrawPath(hem, trim);
        }

        using (var star = Sparkle(384, 132, small ? 70 : 56))
        {
            using var gold = Vertical(76, 188, SKColors.White, Gold);
            c.DrawPath(star, gold);
        }
        if (!small)
        {
            using var spark = Sparkle(132, 196, 30);
            using var white = Fill(new SKColor(255, 255, 255, 230));
            c.DrawPath(spark, white);
        }
    }
}
