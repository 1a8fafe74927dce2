/*
 * Paints one of three wall decorations, switching on v: 0 gives three framed pictures, 1 a shelf
 * with a plant, books and a lamp, and other values a string of lights with hanging photos.
 * WallDecoration draws each group from back to front, shadow before object and object before
 * detail. Positions across are mostly fixed numbers rather than shares of w, so the art suits a
 * canvas about 460 wide. Basic shapes come from Shapes, while the plant and the lights come from
 * PlacesKit.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The wall decorations: framed pictures, a shelf, a fairy-light garland.
public static partial class PlacesArt
{
    private static void WallDecoration(SKCanvas c, int v, int w, int h)
    {
        switch (v)
        {
            case 0:
            {
                // Three framed pictures: a heart, a dress, a star.
                var frames = new[] { new SKRect(20, 40, 150, 200), new SKRect(170, 10, 300, 210), new SKRect(320, 50, 440, 190) };
                // Read with the same index as the frames and the shape switch below, so the three
                // lists must stay in step.
                var art = new[] { Rose, Violet, Gold };
                for (int i = 0; i < 3; i++)
                {
                    var f = frames[i];
                    Shadow(c, f, 6, 4, 8, 8, new SKColor(60, 10, 40, 100));
                    using (var fp = Vertical(f.Top, f.Bottom, GoldLight, GoldDeep))
                    {
                        c.DrawRoundRect(f, 6, 6, fp);
                    }
                    // The gold rectangle is filled completely, and the lighter one inside it
                    // leaves a border 12 wide as the frame.
                    var inner = Inset(f, 12);
                    using (var ip = Vertical(inner.Top, inner.Bottom, SKColors.White, new SKColor(0xFF, 0xE8, 0xF0)))
                    {
                        c.DrawRect(inner, ip);
                    }
                    using var ap = Vertical(inner.Top, inner.Bottom, Lighter(art[i], 0.3f), art[i]);
                    // Sizes are shares of the inner area, so each motif fits its frame although
                    // the three frames differ in size.
                    using var shape = i switch
                    {
                        0 => Heart(inner.MidX, inner.MidY, inner.Width * 0.7f),
                        1 => Drop(inner.MidX, inner.MidY, inner.Width * 0.6f, inner.Height * 0.75f),
                        _ => Star(inner.MidX, inner.MidY, inner.Width * 0.38f, inner.Width * 0.16f),
                    };
                    c.DrawPath(shape, ap);
                }
                break;
            }
            case 1:
            {
                // A shelf with plants, books and a lamp.
                var shelf = new SKRect(20, h - 60, w - 20, h - 36);
                Shadow(c, shelf, 4, 0, 8, 6, new SKColor(60, 10, 40, 110));
                using (var sp = Vertical(shelf.Top, shelf.Bottom, SKColors.White, new SKColor(0xE0, 0xD0, 0xDA)))
                {
                    c.DrawRoundRect(shelf, 4, 4, sp);
                }
                // Painted before the pot, so that the pot covers the bottom of the plant.
                PlacesKit.Bush(c, 80, h - 100, 110, new SKColor(0x5A, 0xB0, 0x6A), 8);
                using (var pot = Vertical(h - 110, h - 60, Teal, TealDeep))
                {
                    c.DrawRoundRect(new SKRect(50, h - 112, 112, h - 60), 8, 8, pot);
                }
                var books = new[] { Rose, Violet, Gold, Teal, Coral };
                for (int i = 0; i < 5; i++)
                {
                    // Books are 26 wide at steps of 30, which leaves gaps of 4. The remainder
                    // varies their heights: 100, 116, 132, 100, 116.
                    float x = 160 + i * 30, bh = 100 + (i % 3) * 16;
                    using var bp = Vertical(h - 60 - bh, h - 60, Lighter(books[i], 0.2f), books[i]);
                    c.DrawRoundRect(new SKRect(x, h - 60 - bh, x + 26, h - 60), 3, 3, bp);
                }
                // The light goes down first so that it shines from behind the shade. Both are
                // centred on x = 370.
                Glow(c, 370, h - 150, 90, GoldLight, 0.5f);
                using (var shade = new SKPathBuilder())
                {
                    shade.MoveTo(340, h - 190);
                    shade.LineTo(400, h - 190);
                    shade.LineTo(420, h - 140);
                    shade.LineTo(320, h - 140);
                    shade.Close();
                    using var shp = Vertical(h - 190, h - 140, RoseLight, Rose);
                    c.DrawPath(shade, shp);
                }
                using (var stem = Stroke(GoldDeep, 6f))
                {
                    c.DrawLine(370, h - 140, 370, h - 64, stem);
                }
                break;
            }
            default:
            {
                // Fairy-light garland with hanging photos and hearts.
                PlacesKit.StringLights(c, 10, 30, w - 10, 30, 40, 12, [GoldLight, RoseLight, SKColors.White], 6);
                for (int i = 0; i < 5; i++)
                {
                    // Photos are 72 wide and 88 apart, so 16 remains between them before tilting.
                    // The centres are 50, 138, 226, 314 and 402 whatever w is.
                    float x = 50 + i * 88;
                    float t = (x - 10) / (w - 20);
                    // The term 4t(1 - t) is 0 at the ends of the string and 1 in the middle, so
                    // the pegs follow a sagging curve up to 40 deep. With w = 460, the photo at x
                    // = 50 gets y of about 59 and the one at x = 226 about 86.
                    float y = 30 + 80 * 4 * t * (1 - t) * 0.5f + 16;
                    c.Save();
                    // Even photos tilt by -6 degrees and odd ones by 6, turning about the top of
                    // the peg as if they hung from it.
                    c.RotateDegrees((i % 2 == 0 ? -1 : 1) * 6, x, y);
                    var photo = new SKRect(x - 36, y + 6, x + 36, y + 92);
                    Shadow(c, photo, 3, 3, 5, 5, new SKColor(60, 10, 40, 100));
                    using var pp = Fill(SKColors.White);
                    c.DrawRoundRect(photo, 3, 3, pp);
                    // The border is 7 on three sides and 20 at the bottom, like an instant photo.
                    var pic = new SKRect(photo.Left + 7, photo.Top + 7, photo.Right - 7, photo.Bottom - 20);
                    var col = new[] { Rose, Teal, Violet, Gold, Coral }[i];
                    using var pic2 = Vertical(pic.Top, pic.Bottom, Lighter(col, 0.4f), col);
                    c.DrawRect(pic, pic2);
                    using var heart = Heart(pic.MidX, pic.MidY + 2, 30);
                    using var hp = Fill(SKColors.White.WithAlpha(0.85f));
                    c.DrawPath(heart, hp);
                    using var peg = Fill(GoldDeep);
                    // Follows the photo so that the peg overlaps its top edge by 10 and seems to
                    // grip it.
                    c.DrawRoundRect(new SKRect(x - 4, y, x + 4, y + 16), 2, 2, peg);
                    c.Restore();
                }
                break;
            }
        }
    }
}
