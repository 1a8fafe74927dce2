using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The room's wallpapers: three paints, each with its own pattern.
public static partial class PlacesArt
{
    private sealed record WallPaint(SKColor Top, SKColor Bottom, SKColor Pattern);

    // Pink stripes with hearts, lilac with stars, mint with flower sprigs.
    private static readonly WallPaint[] WallPaints =
    [
        new(new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xF8, 0xC8, 0xDA), new SKColor(0xFF, 0xFF, 0xFF, 120)),
        new(new SKColor(0xEC, 0xE0, 0xFF), new SKColor(0xD4, 0xC4, 0xF4), new SKColor(0xFF, 0xFF, 0xFF, 130)),
        new(new SKColor(0xDC, 0xF6, 0xF0), new SKColor(0xB8, 0xE6, 0xDC), new SKColor(0xFF, 0xFF, 0xFF, 140)),
    ];

    private static void Wallpaper(SKCanvas c, int v, int w, int h)
    {
        var (top, bottom, pattern) = Variant(WallPaints, v);
        // The paint stops at the room's window opening and its frame, which stay the room's own.
        var (wl, wt, ww, wh) = RoomLayout.DrawRect("Windows");
        var (pl, pt, _, _) = RoomLayout.DrawRect("Walls");
        c.Save();
        c.ClipRect(new SKRect(wl - pl + 22, wt - pt + 22, wl - pl + ww - 22, wt - pt + wh - 22), SKClipOperation.Difference);
        using (var bg = Vertical(0, h, top, bottom))
        {
            c.DrawRect(new SKRect(0, 0, w, h), bg);
        }
        using var p = Fill(pattern);
        switch (v)
        {
            case 0:
                // Soft stripes with little hearts.
                for (float x = 0; x < w; x += 120)
                {
                    c.DrawRect(new SKRect(x, 0, x + 50, h), p);
                }
                using (var hp = Fill(Rose.WithAlpha(0.25f)))
                {
                    for (float y = 60; y < h; y += 110)
                    {
                        for (float x = 85; x < w; x += 120)
                        {
                            using var heart = Heart(x, y + (x / 120 % 2) * 55, 26);
                            c.DrawPath(heart, hp);
                        }
                    }
                }
                break;
            case 1:
                // Stars and dots.
                for (float y = 40; y < h; y += 90)
                {
                    for (float x = 40 + (y / 90 % 2) * 60; x < w; x += 120)
                    {
                        using var s = Star(x, y, 18, 8);
                        c.DrawPath(s, p);
                        c.DrawCircle(x + 60, y + 45, 5, p);
                    }
                }
                break;
            default:
                // Little flower sprigs.
                using (var leaf = Fill(new SKColor(0x6A, 0xB8, 0x9A, 90)))
                {
                    for (float y = 50; y < h; y += 120)
                    {
                        for (float x = 50 + (y / 120 % 2) * 75; x < w; x += 150)
                        {
                            for (int k = 0; k < 5; k++)
                            {
                                float a = k * MathF.PI * 2 / 5;
                                c.DrawCircle(x + 10 * MathF.Cos(a), y + 10 * MathF.Sin(a), 8, p);
                            }
                            using var centre = Fill(GoldLight.WithAlpha(0.7f));
                            c.DrawCircle(x, y, 5, centre);
                            c.DrawOval(new SKRect(x + 10, y + 16, x + 34, y + 26), leaf);
                        }
                    }
                }
                break;
        }
        // Top moulding and a chair rail keep the wall from looking flat; the moulding takes the paint's own tint
        // so it reads as trim, not as a white band along the top.
        using var moulding = Vertical(0, 24, Lighter(top, 0.45f), Darker(top, 0.06f));
        c.DrawRect(new SKRect(0, 0, w, 22), moulding);
        using var rail = Vertical(h - 200, h - 180, SKColors.White, new SKColor(0xE8, 0xDC, 0xE4));
        c.DrawRect(new SKRect(0, h - 200, w, h - 184), rail);
        using var lower = Fill(SKColors.White.WithAlpha(0.3f));
        c.DrawRect(new SKRect(0, h - 184, w, h), lower);
        c.Restore();
    }
}
