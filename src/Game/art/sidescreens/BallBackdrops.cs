/*
 * Paints two full backdrops for a ball, a throne room and a ballroom, from shared scenery helpers
 * plus a banner, a crown and a throne drawn here. Each scene is painted from back to front: wall,
 * furnishings, floor, then lights and a closing vignette over the rest. The y where the floor
 * begins is repeated as the foot of the columns, so these numbers move together. Banner and Throne
 * both finish by calling Crown.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Queen of the Ball: the throne room, and the royal ballroom.
public static partial class SideScreensArt
{
    private static void ThroneRoom(SKCanvas c)
    {
        Sky(c, 780, new SKColor(0x4A, 0x1A, 0x6A), new SKColor(0x2A, 0x0A, 0x40));
        // Banners with crowns between columns, the throne on a dais behind the stage.
        foreach (float x in new[] { 150f, 470f, 1450f, 1770f })
        {
            Column(c, x, 60, 780, 70, new SKColor(0xE8, 0xD8, 0xC8));
        }
        foreach (float x in new[] { 310f, 1610f })
        {
            Banner(c, x, 100, 200, 460, new SKColor(0x8A, 0x10, 0x40));
        }
        using (var dais = Vertical(600, 780, new SKColor(0xB8, 0x8A, 0x4A), new SKColor(0x7A, 0x50, 0x20)))
        {
            // The dais top at 620 is also the bottom passed to Throne, which makes the throne
            // stand on it; its lower edge meets the floor at 780.
            c.DrawRoundRect(new SKRect(660, 620, 1260, 780), 10, 10, dais);
        }
        Throne(c, 960, 620, 1f);
        Floor(c, 780, new SKColor(0xE0, 0xD4, 0xE8), new SKColor(0x9A, 0x8A, 0xB0), new SKColor(60, 30, 90, 50), 12);
        using (var carpet = new SKPathBuilder())
        {
            // The carpet widens from 160 at the far edge to 600 at the front, both centred on 960,
            // to suggest depth. It has to follow Floor, which would paint over it.
            carpet.MoveTo(880, 780);
            carpet.LineTo(1040, 780);
            carpet.LineTo(1260, H);
            carpet.LineTo(660, H);
            carpet.Close();
            using var cp = Vertical(780, H, new SKColor(0x9A, 0x10, 0x50), new SKColor(0x6A, 0x06, 0x36));
            c.DrawPath(carpet, cp);
        }
        Chandelier(c, 960, 0, 150, GoldLight);
        Bokeh(c, new SKRect(0, 0, W, 700), 30, 13, [GoldLight, SKColors.White], 8, 30, 0.3f);
        Valance(c, 50, 22, 14, new SKColor(0x6A, 0x0A, 0x3A), Gold);
        Vignette(c, 0.4f);
    }

    private static void RoyalBallroom(SKCanvas c)
    {
        Sky(c, 760, new SKColor(0xFF, 0xE8, 0xD0), new SKColor(0xF0, 0xC0, 0xA8));
        for (int i = 0; i < 5; i++)
        {
            // Window centres fall at 190, 575, 960, 1345 and 1730. The columns below stand within
            // three pixels of the midpoints between them, so a new spacing here needs new column
            // positions too.
            float x = 190 + i * 385;
            ArchWindow(c, new SKRect(x - 110, 150, x + 110, 660), new SKColor(0x1A, 0x1A, 0x5A), new SKColor(0x6A, 0x4A, 0xA0), GoldDeep, true);
        }
        foreach (float x in new[] { 380f, 765f, 1155f, 1540f })
        {
            Column(c, x, 100, 760, 44, new SKColor(0xFF, 0xF4, 0xE6));
        }
        Floor(c, 760, new SKColor(0xF8, 0xE8, 0xD0), new SKColor(0xC8, 0xA0, 0x70), new SKColor(120, 80, 30, 50), 14);
        Chandelier(c, 520, 0, 130, GoldLight);
        Chandelier(c, 1400, 0, 130, GoldLight);
        Chandelier(c, 960, 0, 170, GoldLight);
        FloorSpot(c, W / 2, 920, 700, new SKColor(255, 240, 200), 0.5f);
        Bokeh(c, new SKRect(0, 0, W, 760), 40, 37, [SKColors.White, GoldLight], 8, 32, 0.3f);
        Vignette(c, 0.3f, new SKColor(80, 40, 10));
    }

    /// <summary>
    /// x is the banner's centre and top its upper edge. The crown keeps a fixed width of 120 and a
    /// fixed drop of 170, so a much smaller banner would not hold it.
    /// </summary>
    private static void Banner(SKCanvas c, float x, float top, float w, float h, SKColor color)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x - w / 2, top);
        p.LineTo(x + w / 2, top);
        p.LineTo(x + w / 2, top + h);
        // The middle of the lower edge sits 50 above the corners, giving a swallowtail: with top
        // 100 and h 460 the corners are at 560 and the notch at 510. An h of 50 or less would lift
        // the notch to the top edge or past it.
        p.LineTo(x, top + h - 50);
        p.LineTo(x - w / 2, top + h);
        p.Close();
        using var body = Vertical(top, top + h, Lighter(color, 0.1f), Darker(color, 0.3f));
        c.DrawPath(p, body);
        using var trim = Stroke(Gold, 6f);
        c.DrawPath(p, trim);
        Crown(c, x, top + 170, 120);
    }

    /// <summary>
    /// Each offset is a share of w, so the crown keeps its proportions. For w = 120 and y = 270 the
    /// base lies at 306, the side points at 246 and the middle point at 228.
    /// </summary>
    private static void Crown(SKCanvas c, float x, float y, float w)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x - w / 2, y + w * 0.3f);
        p.LineTo(x - w / 2, y - w * 0.2f);
        p.LineTo(x - w / 4, y + w * 0.05f);
        p.LineTo(x, y - w * 0.35f);
        p.LineTo(x + w / 4, y + w * 0.05f);
        p.LineTo(x + w / 2, y - w * 0.2f);
        p.LineTo(x + w / 2, y + w * 0.3f);
        p.Close();
        using var gold = Vertical(y - w * 0.35f, y + w * 0.3f, GoldLight, GoldDeep);
        c.DrawPath(p, gold);
        using var gem = Fill(new SKColor(0xE0, 0x20, 0x60));
        c.DrawCircle(x, y + w * 0.12f, w * 0.07f, gem);
    }

    /// <summary>
    /// x and bottom mark the middle of the feet, and s scales each offset from that point, so the
    /// throne grows upwards and sideways without leaving the ground.
    /// </summary>
    private static void Throne(SKCanvas c, float x, float bottom, float s)
    {
        using var back = new SKPathBuilder();
        back.MoveTo(x - 110 * s, bottom - 120 * s);
        back.LineTo(x - 110 * s, bottom - 330 * s);
        // The curve rises just halfway to its control point: between 330 and 460 it peaks at 395
        // above bottom, for s = 1.
        back.QuadTo(x, bottom - 460 * s, x + 110 * s, bottom - 330 * s);
        back.LineTo(x + 110 * s, bottom - 120 * s);
        back.Close();
        using var gold = Vertical(bottom - 460 * s, bottom, GoldLight, GoldDeep);
        c.DrawPath(back, gold);
        using var velvet = Vertical(bottom - 400 * s, bottom - 120 * s, new SKColor(0xA0, 0x10, 0x50), new SKColor(0x6A, 0x06, 0x36));
        c.DrawRoundRect(new SKRect(x - 80 * s, bottom - 360 * s, x + 80 * s, bottom - 130 * s), 30 * s, 30 * s, velvet);
        // The seat overlaps the lower ends of the back and the velvet, which hides where they
        // stop.
        c.DrawRect(new SKRect(x - 140 * s, bottom - 140 * s, x + 140 * s, bottom - 100 * s), gold);
        c.DrawRect(new SKRect(x - 130 * s, bottom - 100 * s, x - 100 * s, bottom), gold);
        c.DrawRect(new SKRect(x + 100 * s, bottom - 100 * s, x + 130 * s, bottom), gold);
        Crown(c, x, bottom - 440 * s, 90 * s);
    }
}
