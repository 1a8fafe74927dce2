/*
 * Paints one of the room's windows: frame, view behind the glass, bars and sill. RoomWindow takes
 * three colours from WindowLooks through Variant, while the same number v also picks the outline
 * and the scenery in its branches, so the table's row order and those branches must change
 * together. Painting runs from back to front, and a clip is in force just while the view is drawn.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The room's windows: frame shape and the view behind the glass.
public static partial class PlacesArt
{
    /// <summary>
    /// Frame also colours the glazing bars and, darkened, the thin outline; the two sky colours are
    /// the ends of a vertical gradient.
    /// </summary>
    private sealed record WindowLook(SKColor Frame, SKColor SkyTop, SKColor SkyBottom);

    // A square white frame on a day with clouds, an arched gold frame at sunset, a rounded pink frame at night.
    private static readonly WindowLook[] WindowLooks =
    [
        new(SKColors.White, new SKColor(0x7C, 0xC8, 0xF8), new SKColor(0xD8, 0xF0, 0xFF)),
        new(new SKColor(0xF2, 0xC8, 0x7A), new SKColor(0xFF, 0x9A, 0x9A), new SKColor(0xFF, 0xD8, 0x9A)),
        new(new SKColor(0xF4, 0xA8, 0xC8), new SKColor(0x1A, 0x1A, 0x5A), new SKColor(0x6A, 0x3A, 0x9A)),
    ];

    private static void RoomWindow(SKCanvas c, int v, int w, int h)
    {
        var (frame, top, bottom) = Variant(WindowLooks, v);
        var r = new SKRect(14, 14, w - 14, h - 14);
        SKPath shape;
        using (var b = new SKPathBuilder())
        {
            if (v == 1)
            {
                b.MoveTo(r.Left, r.Bottom);
                b.LineTo(r.Left, r.Top + r.Width / 2);
                // The oval's box is a square as wide as the frame, so 180 degrees from its left
                // side gives a half circle that meets both legs. With w = 400, r is 372 wide and
                // the curve starts at y = 14 + 186 = 200; a window too short for that would fold
                // its legs upwards.
                b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
                b.LineTo(r.Right, r.Bottom);
                b.Close();
            }
            else
            {
                b.AddRoundRect(r, v == 2 ? 60 : 14, v == 2 ? 60 : 14);
            }
            // Detach hands the finished path out of the builder, so the path can outlive it and
            // needs its own using.
            shape = b.Detach();
        }
        using (shape)
        {
            Shadow(c, shape, 6, 10, 10, new SKColor(80, 20, 50, 100));
            using (var fp = Fill(frame))
            {
                // The whole outline is filled first; the sky then covers just the glass rectangle,
                // and what stays uncovered reads as the frame.
                c.DrawPath(shape, fp);
            }
            c.Save();
            using (var inner = new SKPathBuilder())
            {
                inner.AddPath(shape);
            }
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            var glass = Inset(r, 18);
            // Views: day with clouds, sunset over hills, a starry night.
            using (var sky = Vertical(glass.Top, glass.Bottom, top, bottom))
            {
                c.DrawRect(glass, sky);
            }
            if (v == 0)
            {
                using var cloud = Fill(SKColors.White.WithAlpha(0.9f));
                c.DrawOval(new SKRect(60, 90, 200, 130), cloud);
                c.DrawCircle(110, 92, 30, cloud);
                c.DrawOval(new SKRect(230, 180, 350, 210), cloud);
                using var hill = Fill(new SKColor(0x8A, 0xD0, 0x8A));
                c.DrawOval(new SKRect(-60, h - 140, 260, h + 60), hill);
                c.DrawOval(new SKRect(180, h - 110, 520, h + 80), hill);
            }
            else if (v == 1)
            {
                Glow(c, w / 2f, h - 130, 130, new SKColor(255, 240, 200), 0.9f);
                using var sun = Fill(new SKColor(255, 240, 190));
                c.DrawCircle(w / 2f, h - 130, 44, sun);
                using var hill = Fill(new SKColor(0xB0, 0x5A, 0x7A));
                // The hills come after the sun so that they hide its lower part and it seems to be
                // setting.
                c.DrawOval(new SKRect(-80, h - 120, 300, h + 80), hill);
                c.DrawOval(new SKRect(140, h - 100, 520, h + 80), hill);
            }
            else
            {
                Twinkles(c, glass, 40, 13, SKColors.White, 1.5f, 3.5f);
                using var moon = Fill(new SKColor(255, 250, 220));
                c.DrawCircle(w - 120, 110, 34, moon);
                // A second disc, 16 right and 10 up from the moon, cuts it to a crescent. Its
                // colour repeats SkyTop of the night row, so change both together.
                using var bite = Fill(new SKColor(0x1A, 0x1A, 0x5A));
                c.DrawCircle(w - 104, 100, 30, bite);
            }
            // Reflection streaks.
            using (var streak = Fill(SKColors.White.WithAlpha(0.25f)))
            {
                using var s = new SKPathBuilder();
                s.MoveTo(glass.Left + 40, glass.Bottom);
                s.LineTo(glass.Left + 120, glass.Bottom);
                s.LineTo(glass.Left + 240, glass.Top);
                s.LineTo(glass.Left + 160, glass.Top);
                s.Close();
                c.DrawPath(s, streak);
            }
            // Ends the clip before the bars and outline; the 4 wide outline is centred on the
            // path, and its outer half would be cut off otherwise.
            c.Restore();
            using var bars = Stroke(frame, 12f);
            c.DrawLine(w / 2f, r.Top, w / 2f, r.Bottom, bars);
            c.DrawLine(r.Left, h * 0.55f, r.Right, h * 0.55f, bars);
            using var edge = Stroke(Darker(frame, 0.15f), 4f);
            c.DrawPath(shape, edge);
        }
        // Sill.
        using var sill = Vertical(h - 30, h, SKColors.White, new SKColor(0xE0, 0xD0, 0xDA));
        c.DrawRoundRect(new SKRect(0, h - 28, w, h - 2), 6, 6, sill);
        if (v == 2)
        {
            // A little potted plant on the sill.
            PlacesKit.Bush(c, w - 70, h - 36, 70, new SKColor(0x5A, 0xB0, 0x6A), 5, RoseLight);
            // Drawn after the bush to cover its base; both are centred on w - 70, and the pot ends
            // on the sill's top edge at h - 28.
            using var pot = Vertical(h - 60, h - 28, Coral, Darker(Coral, 0.2f));
            c.DrawRoundRect(new SKRect(w - 96, h - 62, w - 44, h - 28), 6, 6, pot);
        }
    }
}
