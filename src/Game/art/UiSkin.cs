/*
 * Paints the interface textures in code with SkiaSharp. One lazily built table lists the textures,
 * giving each a sheet, a key, a size and a drawing action; Register hands the actions to the art
 * library and SheetKeys reports which sheet a key belongs to, so both views come from the same
 * rows. A drawing action paints from back to front on a canvas whose origin is the top left
 * corner, usually shadow, rim, body, gloss and then sparkles. Scattered details use random
 * generators with fixed seeds, so a texture comes out the same on each run.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The UI skin: buttons, tiles, badges, panels, bars, switches, icons and effect textures ("ui/...").
/// </summary>
public static partial class UiSkin
{
    /// <summary>Button colours: "ui/button/{colour}" (+ "/pressed", "/disabled") and "ui/round/{colour}".</summary>
    public static readonly IReadOnlyList<string> ButtonColors = ["pink", "gold", "teal", "grey", "violet"];

    /// <summary>
    /// These sizes feed both the registered texture size and the bounds passed to Button, so the
    /// two cannot drift apart.
    /// </summary>
    public const int ButtonWidth = 360, ButtonHeight = 120;
    public const int RoundSize = 120;
    public const int IconSize = 96;
    public const int CategorySize = 140;
    /// <summary>
    /// Tile reads these two directly for its outer rectangle, while its margins, corner radii and
    /// rim widths are fixed pixel values that do not scale with them.
    /// </summary>
    public const int TileWidth = 180, TileHeight = 200;
    /// <summary>
    /// Confetti picks its colour by index modulo 8 and its shape by index modulo 4. Eight pieces
    /// therefore show every colour once and every shape twice; a ninth piece would repeat piece 0
    /// exactly.
    /// </summary>
    public const int ConfettiCount = 8;
    /// <summary>
    /// CoinSpin spreads this many frames over half a turn. Since the coin looks the same from
    /// either side, the frame after the last one is frame 0 again and the loop closes without a
    /// jump.
    /// </summary>
    public const int CoinFrames = 6;

    /// <summary>
    /// Width and Height describe the canvas that Draw expects. Many drawing methods hold fixed
    /// coordinates, so changing a size in the table without changing its method moves the canvas
    /// edge but does not rescale the picture.
    /// </summary>
    private sealed record Entry(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw);

    /// <summary>
    /// Walks the table once and hands over each key, size and drawing action. Nothing is painted by
    /// this loop itself, and the sheet name is not passed on; code that needs the grouping gets it
    /// from SheetKeys.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    /// <summary>
    /// Lazy: each enumeration runs the table again and builds fresh entries, but calls no drawing
    /// action. Keys come in table order, with the rows of one sheet next to each other.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    /// <summary>Top, bottom and rim colours of a button colour.</summary>
    private static (SKColor Top, SKColor Bottom, SKColor Rim) ButtonPalette(string color) => color switch
    {
        "pink" => (new SKColor(0xFF, 0x9C, 0xC4), new SKColor(0xE8, 0x3A, 0x88), new SKColor(0xA8, 0x1A, 0x5E)),
        "gold" => (new SKColor(0xFF, 0xE6, 0x7E), new SKColor(0xF5, 0xA3, 0x1E), new SKColor(0xB0, 0x62, 0x08)),
        "teal" => (new SKColor(0x7C, 0xEE, 0xE0), new SKColor(0x14, 0xAE, 0xA2), new SKColor(0x0A, 0x6A, 0x68)),
        "violet" => (new SKColor(0xC6, 0x9C, 0xFF), new SKColor(0x84, 0x4C, 0xE0), new SKColor(0x4E, 0x22, 0x96)),
        _ => (new SKColor(0xEE, 0xEB, 0xF2), new SKColor(0xAE, 0xA8, 0xB8), new SKColor(0x6C, 0x66, 0x78)),
    };

    /// <summary>
    /// Mixes the three colours with grey at weight 0.75, so a trace of the button's own hue
    /// remains. The rim gets a darker grey than the two face colours, which keeps the outline
    /// visible on the faded button.
    /// </summary>
    private static (SKColor Top, SKColor Bottom, SKColor Rim) Disabled((SKColor Top, SKColor Bottom, SKColor Rim) p)
    {
        var grey = new SKColor(0xB8, 0xB4, 0xBE);
        return (Mix(p.Top, grey, 0.75f), Mix(p.Bottom, grey, 0.75f), Mix(p.Rim, new SKColor(0x80, 0x7A, 0x88), 0.75f));
    }

    /// <summary>
    /// An iterator, so the rows are produced as the caller asks for them. The drawing actions are
    /// closures that may run long after the loop has moved on, which is why the values they use are
    /// held in variables declared inside the loop bodies.
    /// </summary>
    private static IEnumerable<Entry> Entries()
    {
        const string buttons = "ui-buttons";
        foreach (var color in ButtonColors)
        {
            // Declared inside the loop, so the five actions of one colour share this palette and
            // do not see the palette of the next colour.
            var pal = ButtonPalette(color);
            var off = Disabled(pal);
            yield return new(buttons, $"ui/button/{color}", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, pal, false, 1f));
            // The pressed look darkens the two face colours and keeps the rim; the true argument
            // also makes Button lower the face. The round pressed version uses the same colour
            // changes.
            yield return new(buttons, $"ui/button/{color}/pressed", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, (Darker(pal.Top, 0.08f), Darker(pal.Bottom, 0.1f), pal.Rim), true, 1f));
            yield return new(buttons, $"ui/button/{color}/disabled", ButtonWidth, ButtonHeight, c => Button(c, ButtonWidth, ButtonHeight, off, false, 0.85f));
            yield return new(buttons, $"ui/round/{color}", RoundSize, RoundSize, c => RoundButton(c, RoundSize, pal, false));
            // Round buttons come in a normal and a pressed version, without a disabled one, so a
            // colour adds five rows in all.
            yield return new(buttons, $"ui/round/{color}/pressed", RoundSize, RoundSize, c => RoundButton(c, RoundSize, (Darker(pal.Top, 0.08f), Darker(pal.Bottom, 0.1f), pal.Rim), true));
        }
        yield return new(buttons, "ui/switch/on", 160, 84, c => SwitchTrack(c, 160, 84, true));
        yield return new(buttons, "ui/switch/off", 160, 84, c => SwitchTrack(c, 160, 84, false));
        // The knob is a texture of its own, so it can be moved over either track without
        // repainting the track. Its disc is 66 across (radius 76 / 2 - 5 = 33) against a track 72
        // high.
        yield return new(buttons, "ui/switch/knob", 76, 76, c => SwitchKnob(c, 76));

        const string icons = "ui-icons";
        foreach (var name in IconNames)
        {
            string n = name;
            yield return new(icons, $"ui/icon/{n}", IconSize, IconSize, c => Icon(c, n));
        }

        const string cats = "ui-categories";
        foreach (var name in Categories)
        {
            string n = name;
            yield return new(cats, $"ui/category/{n}", CategorySize, CategorySize, c => CategoryButton(c, n));
        }
        // Has the same size as the category buttons, so the ring lines up when it is placed at the
        // same position as a button.
        yield return new(cats, "ui/category/selected", CategorySize, CategorySize, c => CategorySelectedRing(c, CategorySize));

        const string items = "ui-items";
        yield return new(items, "ui/tile", TileWidth, TileHeight, c => Tile(c, false));
        yield return new(items, "ui/tile/selected", TileWidth, TileHeight, c => Tile(c, true));
        // Methods passed by name like this one take no size and draw at fixed coordinates, so the
        // numbers in the row must stay large enough for the picture and its shadow. Here the pill
        // ends at 96 by 58 on a canvas of 100 by 64.
        yield return new(items, "ui/badge/video", 100, 64, VideoBadge);
        yield return new(items, "ui/badge/price", 160, 60, PriceBadge);
        yield return new(items, "ui/badge/reward", 160, 60, RewardBadge);
        yield return new(items, "ui/lock", 72, 90, Lock);
        // Radius 44 around the centre of a 96 pixel canvas leaves 4 pixels on each side, which the
        // coin's lowered shadow needs at the bottom.
        yield return new(items, "ui/coin", 96, 96, c => Coin(c, 48, 48, 44));
        yield return new(items, "ui/star", 96, 96, c => StarIcon(c, 96, true));
        yield return new(items, "ui/star/empty", 96, 96, c => StarIcon(c, 96, false));
        yield return new(items, "ui/trophy", 320, 400, Trophy);
        yield return new(items, "ui/vs", 480, 360, VsEmblem);

        const string panels = "ui-panels";
        yield return new(panels, "ui/panel/large", 1100, 700, c => Panel(c, 1100, 700));
        yield return new(panels, "ui/panel/small", 800, 500, c => Panel(c, 800, 500));
        yield return new(panels, "ui/panel/header", 700, 140, Header);
        yield return new(panels, "ui/slot/plain", 320, 96, c => SlotBody(c, new SKRect(8, 16, 312, 82)));
        yield return new(panels, "ui/plus", 56, 56, c => PlusButton(c, 28, 28, 1f));
        yield return new(panels, "ui/bar/back", 800, 64, BarBack);
        yield return new(panels, "ui/bar/fill", 800, 64, BarFill);
        yield return new(panels, "ui/plate/score", 440, 110, ScorePlate);
        yield return new(panels, "ui/plate/countdown", 300, 300, CountdownPlate);

        const string fx = "ui-fx";
        for (int i = 0; i < ConfettiCount; i++)
        {
            // The copy is required: a for loop has one variable for all its rounds, and the
            // actions read it when they run. Without the copy, actions run after the loop would
            // all see 8 and paint the same piece as index 0.
            int k = i;
            yield return new(fx, $"ui/fx/confetti/{k}", 40, 40, c => Confetti(c, k));
        }
        yield return new(fx, "ui/fx/sparkle", 96, 96, FxSparkle);
        yield return new(fx, "ui/fx/dot", 32, 32, FxDot);
        yield return new(fx, "ui/fx/glow", 256, 256, c => Glow(c, 128, 128, 128, new SKColor(255, 240, 250), 0.9f));
        // Uses the same centre and radius as CoinSpin, so the still coin matches spin frame 0,
        // where the squeeze is 1.
        yield return new(fx, "ui/fx/coin", 72, 72, c => Coin(c, 36, 36, 33));
        for (int i = 0; i < CoinFrames; i++)
        {
            // Copied for the same reason as the confetti index. Sharing i would leave it at 6
            // after the loop, where the cosine is -1 and its absolute value 1, so all frames would
            // show the full-width coin.
            int k = i;
            yield return new(fx, $"ui/fx/coin/{k}", 72, 72, c => CoinSpin(c, k));
        }
        yield return new(fx, "ui/fx/shine", 160, 512, FxShine);
    }

    // ---- buttons ------------------------------------------------------------------------------------------------

    private static void Button(SKCanvas c, int w, int h, (SKColor Top, SKColor Bottom, SKColor Rim) p, bool pressed, float alpha)
    {
        // The lip is the strip of the dark base that shows below the face. Lip and top always add
        // up to 13, so pressing moves the face but not the base. At height 120 the face runs from
        // 3 to 102 normally and from 10 to 109 when pressed, while the base stays at 13 to 112.
        // Change the two values together or the whole button will jump.
        float lip = pressed ? 3f : 10f;
        float top = pressed ? 10f : 3f;
        var body = new SKRect(5f, top, w - 5f, h - 8f - lip + (pressed ? 0 : 0));
        // Half the height gives fully rounded ends. The height is 99 in both states, so the
        // outline keeps its shape when pressed.
        float radius = body.Height / 2f;
        if (alpha < 1f)
        {
            // Collects the whole button in a layer that is then faded once. Fading each shape by
            // itself would let the base and shadow show through the face. At alpha 1 the layer is
            // skipped.
            c.SaveLayer(new SKPaint { Color = SKColors.White.WithAlpha(alpha) });
        }
        var baseRect = new SKRect(body.Left, body.Top + lip, body.Right, body.Bottom + lip);
        Shadow(c, baseRect, radius, 0, 4, 4, new SKColor(60, 10, 40, 90));
        using (var basePaint = Fill(Darker(p.Rim, 0.15f)))
        {
            c.DrawRoundRect(baseRect, radius, radius, basePaint);
        }
        // Painted after the base and covering all of it except the lip, which gives the button its
        // thickness.
        GlossyRoundRect(c, body, radius, p.Top, p.Bottom, p.Rim, 5f, pressed ? 0.35f : 0.55f);
        // A small sparkle on the gloss.
        using (var spark = Sparkle(body.Left + radius * 0.9f, body.Top + body.Height * 0.3f, 9f))
        using (var sp = Fill(SKColors.White.WithAlpha(0.85f)))
        {
            c.DrawPath(spark, sp);
        }
        if (alpha < 1f)
        {
            // Closes the layer, so its condition must match the one around SaveLayer; otherwise
            // the canvas is left with an unbalanced save, or the caller's state is popped.
            c.Restore();
        }
    }

    /// <summary>
    /// Draws a full base disc and then a face disc above it, so a crescent of base shows below. At
    /// size 120 the radius is 54; the face centre moves from 57 to 61 when pressed and the base
    /// centre from 64 to 63. The lowest edge is then 118 or 117, still inside the canvas.
    /// </summary>
    private static void RoundButton(SKCanvas c, int size, (SKColor Top, SKColor Bottom, SKColor Rim) p, bool pressed)
    {
        float lip = pressed ? 2f : 7f;
        float r = size / 2f - 6f;
        float cx = size / 2f, cy = size / 2f - 3f + (pressed ? 4f : 0f);
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(cx, cy + lip, r);
            Shadow(c, sh, 0, 2, 3, new SKColor(60, 10, 40, 90));
        }
        using (var basePaint = Fill(Darker(p.Rim, 0.15f)))
        {
            c.DrawCircle(cx, cy + lip, r, basePaint);
        }
        GlossyCircle(c, cx, cy, r, p.Top, p.Bottom, p.Rim, 5f, pressed ? 0.3f : 0.5f);
    }

    /// <summary>
    /// Paints the groove without the knob. At 160 by 84 the outer capsule is 72 high and the inner
    /// one 64, each with a radius of half its own height so that the rim stays even around the
    /// ends.
    /// </summary>
    private static void SwitchTrack(SKCanvas c, int w, int h, bool on)
    {
        var r = new SKRect(4, 6, w - 4, h - 6);
        float rad = r.Height / 2f;
        Shadow(c, r, rad, 0, 3, 3, new SKColor(60, 10, 40, 80));
        // Borrows the button palettes, teal for on and grey for off, so changing those button
        // colours also changes the switch.
        var (top, bottom, rim) = on ? ButtonPalette("teal") : ButtonPalette("grey");
        using (var rimPaint = Fill(rim))
        {
            c.DrawRoundRect(r, rad, rad, rimPaint);
        }
        var inner = Inset(r, 4);
        // Sunken: darker at the top, lighter at the bottom.
        using (var body = Vertical(inner.Top, inner.Bottom, Darker(bottom, 0.1f), top))
        {
            c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, body);
        }
        // A dark band that fades out over the top 14 pixels, like the shadow an upper edge casts
        // into a groove. It is painted over the body and before the marks, so the marks stay clear
        // white.
        using var inset = Vertical(inner.Top, inner.Top + 14, new SKColor(0, 0, 0, 60), SKColors.Transparent);
        c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, inset);
        // On/off marks: a bar for on, a ring for off, on the side the knob leaves free.
        if (on)
        {
            using var mark = Stroke(SKColors.White.WithAlpha(0.9f), 6f);
            c.DrawLine(w * 0.3f, h * 0.36f, w * 0.3f, h * 0.64f, mark);
        }
        else
        {
            using var mark = Stroke(SKColors.White.WithAlpha(0.9f), 5f);
            c.DrawCircle(w * 0.7f, h / 2f, 10f, mark);
        }
    }

    private static void SwitchKnob(SKCanvas c, int size)
    {
        // The 5 pixels left around the disc hold the shadow, which is shifted down by 3.
        float r = size / 2f - 5f;
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(size / 2f, size / 2f, r);
            Shadow(c, sh, 0, 3, 3, new SKColor(40, 10, 40, 110));
        }
        GlossyCircle(c, size / 2f, size / 2f, r, SKColors.White, new SKColor(0xF2, 0xE4, 0xEE), new SKColor(0xD6, 0xC0, 0xD0), 3f, 0.7f);
    }

    // ---- tiles, badges, small pictures ---------------------------------------------------------------------------

    private static void Tile(SKCanvas c, bool selected)
    {
        // The margin of 8 at the sides and 10 at the bottom leaves room for the shadow and, on a
        // selected tile, for the glow that reaches beyond the card.
        var r = new SKRect(8, 8, TileWidth - 8, TileHeight - 10);
        Shadow(c, r, 26, 0, 4, 5, new SKColor(90, 20, 60, 90));
        if (selected)
        {
            using var glow = Fill(Magenta.WithAlpha(0.55f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            // A negative inset grows the rectangle by 4 on each side, and the radius grows from 26
            // to 30 with it, so the glow follows the card's corners. It must come before the rim,
            // which covers its middle and leaves a halo.
            c.DrawRoundRect(Inset(r, -4), 30, 30, glow);
        }
        var rim = selected ? Magenta : RoseLight;
        using (var rimPaint = Vertical(r.Top, r.Bottom, Lighter(rim, 0.2f), rim))
        {
            c.DrawRoundRect(r, 26, 26, rimPaint);
        }
        // The selected rim is 2 pixels wider to hold the gold line drawn later. That line is 3
        // wide and centred 3.5 inside the edge, so it covers 2 to 5 of the 7 pixels and leaves
        // magenta on both sides.
        var inner = Inset(r, selected ? 7 : 5);
        using (var body = Radial(inner.MidX, inner.Top + inner.Height * 0.4f, inner.Height * 0.75f,
            [SKColors.White, selected ? new SKColor(0xFF, 0xE3, 0xF0) : new SKColor(0xFF, 0xF0, 0xF5), selected ? new SKColor(0xFF, 0xC6, 0xE0) : new SKColor(0xFC, 0xDC, 0xE8)], [0f, 0.6f, 1f]))
        {
            c.DrawRoundRect(inner, 21, 21, body);
        }
        // A faint heart pattern in the background keeps the tile from looking bare.
        using (var pat = Fill(Rose.WithAlpha(0.07f)))
        {
            // The fixed seed gives the same hearts each time. Each heart draws its numbers in the
            // order x, y, size, with sizes from 18 to 27, so adding or reordering a call changes
            // the whole pattern. The 18 pixel margin keeps the heart positions away from the
            // tile's edge.
            var rnd = new Random(31);
            for (int i = 0; i < 7; i++)
            {
                using var h = Heart(inner.Left + 18 + (float)rnd.NextDouble() * (inner.Width - 36), inner.Top + 18 + (float)rnd.NextDouble() * (inner.Height - 36), 18 + rnd.Next(10));
                c.DrawPath(h, pat);
            }
        }
        using (var gloss = Vertical(inner.Top, inner.Top + 50, SKColors.White.WithAlpha(0.7f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 8, inner.Top + 4, inner.Right - 8, inner.Top + 46), 18, 18, gloss);
        }
        if (selected)
        {
            using var gold = Stroke(GoldLight, 3f);
            c.DrawRoundRect(Inset(r, 3.5f), 23, 23, gold);
            using var sp = Fill(SKColors.White);
            using var s1 = Sparkle(r.Right - 14, r.Top + 14, 14);
            using var s2 = Sparkle(r.Left + 16, r.Bottom - 16, 10);
            c.DrawPath(s1, sp);
            c.DrawPath(s2, sp);
        }
    }

    /// <summary>
    /// Common background of the three badges. The radius is half the height, so any rectangle wider
    /// than it is high gets round ends; the caller must leave room below it for the shadow.
    /// </summary>
    private static void Pill(SKCanvas c, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        Shadow(c, r, r.Height / 2, 0, 3, 3, new SKColor(60, 10, 40, 100));
        GlossyRoundRect(c, r, r.Height / 2, top, bottom, rim, 3.5f, 0.5f);
    }

    private static void VideoBadge(SKCanvas c)
    {
        var r = new SKRect(4, 4, 96, 58);
        Pill(c, r, new SKColor(0xFF, 0x6E, 0x8E), new SKColor(0xE0, 0x1E, 0x5A), new SKColor(0x9A, 0x0E, 0x3A));
        // Camera: body and lens flap.
        using var white = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(22, 18, 60, 44), 6, 6, white);
        // The lens flap starts 2 pixels to the right of the camera body, and that gap lets the two
        // white shapes read as separate parts.
        using var flap = new SKPathBuilder();
        flap.MoveTo(62, 31);
        flap.LineTo(78, 20);
        flap.LineTo(78, 42);
        flap.Close();
        c.DrawPath(flap, white);
        using var play = new SKPathBuilder();
        play.MoveTo(35, 24);
        play.LineTo(47, 31);
        play.LineTo(35, 38);
        play.Close();
        // Same red as the lower colour of the pill, so the triangle looks like a hole cut through
        // the white camera. Change both together.
        using var red = Fill(new SKColor(0xE0, 0x1E, 0x5A));
        c.DrawPath(play, red);
    }

    private static void PriceBadge(SKCanvas c)
    {
        var r = new SKRect(10, 8, 156, 54);
        Pill(c, r, new SKColor(0x6A, 0x2C, 0x7A), new SKColor(0x42, 0x14, 0x52), new SKColor(0xF0, 0xB8, 0x3A));
        // The coin spans 4 to 56 in both directions and so stands out slightly beyond the pill,
        // which starts at 10, 8. Nothing is drawn to the right of it, which leaves that space free
        // for an amount.
        Coin(c, 30, 30, 26);
    }

    private static void RewardBadge(SKCanvas c)
    {
        var r = new SKRect(10, 8, 156, 54);
        Pill(c, r, new SKColor(0x8E, 0xF0, 0x7A), new SKColor(0x2E, 0xB0, 0x4E), new SKColor(0x1A, 0x74, 0x30));
        GiftBox(c, 32, 31, 44, Rose, Gold);
        using var sp = Fill(SKColors.White);
        using var s = Sparkle(148, 12, 9);
        c.DrawPath(s, sp);
    }

    /// <summary>A wrapped present centred on (cx, cy), about <paramref name="size"/> across.</summary>
    internal static void GiftBox(SKCanvas c, float cx, float cy, float size, SKColor box, SKColor ribbon)
    {
        // The box, lid and bow are placed in multiples of this half size, so the present scales as
        // a whole. The lid ends at -0.1 and the body starts at -0.2, an overlap that prevents a
        // gap between them. The bow rises about a third of the half size above the lid, since a
        // curve does not reach its control points.
        float s = size / 2f;
        var body = new SKRect(cx - s * 0.8f, cy - s * 0.2f, cx + s * 0.8f, cy + s * 0.85f);
        var lid = new SKRect(cx - s * 0.95f, cy - s * 0.5f, cx + s * 0.95f, cy - s * 0.1f);
        using (var sh = RoundRect(new SKRect(body.Left, lid.Top, body.Right, body.Bottom), 4))
        {
            Shadow(c, sh, 0, 2, 2, new SKColor(40, 10, 30, 90));
        }
        using (var p = Vertical(body.Top, body.Bottom, box, Darker(box, 0.2f)))
        {
            c.DrawRoundRect(body, 3, 3, p);
        }
        using (var p = Vertical(lid.Top, lid.Bottom, Lighter(box, 0.2f), box))
        {
            c.DrawRoundRect(lid, 3, 3, p);
        }
        using var rib = Vertical(lid.Top, body.Bottom, Lighter(ribbon, 0.3f), ribbon);
        c.DrawRect(new SKRect(cx - s * 0.16f, lid.Top, cx + s * 0.16f, body.Bottom), rib);
        // Bow: two loops.
        using var bow = new SKPathBuilder();
        bow.MoveTo(cx, lid.Top);
        bow.CubicTo(cx - s * 0.9f, lid.Top - s * 0.8f, cx - s * 0.9f, lid.Top + s * 0.1f, cx, lid.Top);
        bow.CubicTo(cx + s * 0.9f, lid.Top - s * 0.8f, cx + s * 0.9f, lid.Top + s * 0.1f, cx, lid.Top);
        bow.Close();
        c.DrawPath(bow, rib);
        // The outline scales with the present but never gets thinner than 1 pixel, a limit that
        // takes effect below a size of about 33.
        using var edge = Stroke(Darker(ribbon, 0.3f), Math.Max(1f, size * 0.03f));
        c.DrawPath(bow, edge);
    }

    private static void Lock(SKCanvas c)
    {
        using (var shackle = Stroke(new SKColor(0x9A, 0x9A, 0xA8), 11f))
        {
            // An open path: up the left leg, over a half circle and down the right leg. The false
            // argument joins the arc to the leg instead of starting a new contour. The legs end at
            // 44, below the body's top at 40, so the body painted afterwards hides their ends.
            using var arc = new SKPathBuilder();
            arc.MoveTo(18, 44);
            arc.LineTo(18, 30);
            arc.ArcTo(new SKRect(18, 8, 54, 44), 180, 180, false);
            arc.LineTo(54, 44);
            Shadow(c, arc, 0, 2, 2, new SKColor(40, 10, 30, 90));
            c.DrawPath(arc, shackle);
            using var hi = Stroke(SKColors.White.WithAlpha(0.6f), 3f);
            using var hiArc = new SKPathBuilder();
            // Starts a contour of its own and covers 200 to 290 degrees, the upper left of the
            // arch. Its rectangle is shifted 2 left and 1 up, which puts the light on the outer
            // side of the metal.
            hiArc.ArcTo(new SKRect(16, 7, 52, 43), 200, 90, true);
            c.DrawPath(hiArc, hi);
        }
        var body = new SKRect(6, 40, 66, 86);
        Shadow(c, body, 10, 0, 3, 3, new SKColor(40, 10, 30, 110));
        GlossyRoundRect(c, body, 11, GoldLight, new SKColor(0xE8, 0x96, 0x10), GoldDeep, 3.5f, 0.6f);
        using var hole = Fill(new SKColor(0x6A, 0x3A, 0x08));
        c.DrawCircle(36, 58, 6.5f, hole);
        c.DrawRoundRect(new SKRect(33, 60, 39, 74), 2, 2, hole);
    }

    /// <summary>A gold coin with an embossed star, centred on (cx, cy).</summary>
    internal static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(cx, cy + r * 0.06f, r);
            Shadow(c, sh, 0, r * 0.05f, r * 0.06f, new SKColor(90, 40, 0, 110));
        }
        using (var edge = Vertical(cy - r, cy + r, new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xB8, 0x6A, 0x06)))
        {
            c.DrawCircle(cx, cy, r, edge);
        }
        // The face is 0.82 of the radius, so the darker edge disc stays visible as a rim; at
        // radius 44 the face is about 36 and the rim about 8. The other measures also derive from
        // the radius, with line widths kept at 1 or more for small coins.
        float ir = r * 0.82f;
        using (var face = Radial(cx - r * 0.25f, cy - r * 0.3f, r * 1.3f, [new SKColor(0xFF, 0xF4, 0xA8), new SKColor(0xFF, 0xC8, 0x2A), new SKColor(0xE0, 0x8E, 0x0A)], [0f, 0.5f, 1f]))
        {
            c.DrawCircle(cx, cy, ir, face);
        }
        using (var ring = Stroke(new SKColor(0xC8, 0x7A, 0x06).WithAlpha(0.7f), Math.Max(1f, r * 0.06f)))
        {
            c.DrawCircle(cx, cy, ir * 0.86f, ring);
        }
        using (var star = Star(cx, cy + r * 0.04f, ir * 0.62f, ir * 0.27f))
        {
            // Stroked before the star is filled, so the fill covers the inner half of the line and
            // the outer half remains as a raised edge.
            using var emboss = Stroke(new SKColor(0xB8, 0x66, 0x04), Math.Max(1f, r * 0.07f));
            c.DrawPath(star, emboss);
            using var top = Vertical(cy - ir * 0.6f, cy + ir * 0.6f, new SKColor(0xFF, 0xFA, 0xD0), new SKColor(0xFF, 0xC8, 0x30));
            c.DrawPath(star, top);
        }
        using var gloss = Fill(SKColors.White.WithAlpha(0.45f));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.78f, cx + r * 0.2f, cy - r * 0.3f), gloss);
    }

    /// <summary>One frame of a spinning coin: the coin squeezed sideways.</summary>
    private static void CoinSpin(SKCanvas c, int frame)
    {
        // Uses the cosine of the turning angle as the width. The six frames give 1, 0.87, 0.5,
        // 0.12, 0.5 and 0.87. Frame 3 is edge-on with a cosine of almost zero, and the lower limit
        // keeps it as a sliver about 8 pixels wide instead of letting the coin vanish.
        float squeeze = MathF.Max(0.12f, MathF.Abs(MathF.Cos(frame * MathF.PI / CoinFrames)));
        c.Save();
        // Moves the origin to the coin's centre, scales there and moves back, so the coin narrows
        // around its middle. At squeeze 0.5 the left edge goes from 3 to 19.5 while the centre
        // stays at 36; scaling alone would pull the coin towards the left edge of the canvas.
        c.Translate(36, 36);
        c.Scale(squeeze, 1f);
        c.Translate(-36, -36);
        Coin(c, 36, 36, 33);
        c.Restore();
    }

    private static void StarIcon(SKCanvas c, int size, bool full)
    {
        // The centre sits 3 below the middle, which gives the topmost point about 6 pixels of
        // headroom at size 96 instead of 3.
        float cx = size / 2f, cy = size / 2f + 3f;
        using var star = SoftStar(cx, cy, size * 0.47f, size * 0.22f);
        // The empty star has the same outline but a translucent fill, a thin rim and no shadow, so
        // a full star placed over it lines up. It returns before any of the gold layers.
        if (!full)
        {
            using var body = Vertical(0, size, new SKColor(0x8A, 0x6A, 0x9A, 170), new SKColor(0x5A, 0x3A, 0x6A, 170));
            c.DrawPath(star, body);
            using var rim = Stroke(new SKColor(0xE0, 0xD0, 0xE8, 200), 3f);
            c.DrawPath(star, rim);
            return;
        }
        Shadow(c, star, 0, 3, 3, new SKColor(120, 50, 0, 120));
        // The rim is stroked under the fill, so just its outer 3 pixels remain visible.
        using (var rim = Stroke(GoldDeep, 6f))
        {
            c.DrawPath(star, rim);
        }
        using (var body = Radial(cx - 10, cy - 14, size * 0.6f, [new SKColor(0xFF, 0xF6, 0xB0), Gold, new SKColor(0xF0, 0x90, 0x10)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(star, body);
        }
        using var inner = SoftStar(cx, cy, size * 0.27f, size * 0.12f);
        using var ip = Fill(SKColors.White.WithAlpha(0.35f));
        c.DrawPath(inner, ip);
        using var sp = Fill(SKColors.White);
        using var s = Sparkle(cx - size * 0.14f, cy - size * 0.16f, size * 0.1f);
        c.DrawPath(s, sp);
    }

    private static void Trophy(SKCanvas c)
    {
        // All coordinates are fixed for a 320 by 400 canvas. The parts overlap on purpose and
        // depend on this order: glow, handles, cup, cup rim, stem, plinth, sparkles.
        Glow(c, 160, 150, 160, GoldLight, 0.55f);
        var goldTop = new SKColor(0xFF, 0xF0, 0x9A);
        var goldMid = new SKColor(0xFA, 0xC0, 0x2C);
        var goldLow = new SKColor(0xC0, 0x70, 0x08);
        // Handles.
        using (var handle = Stroke(goldMid, 16f))
        {
            using var l = new SKPathBuilder();
            l.MoveTo(88, 92);
            l.CubicTo(20, 80, 24, 190, 108, 196);
            using var r = new SKPathBuilder();
            r.MoveTo(232, 92);
            r.CubicTo(300, 80, 296, 190, 212, 196);
            // Both handles are first drawn 22 wide in dark gold and then 16 wide in mid gold,
            // leaving a dark edge of 3 pixels on each side. The cup comes later and covers the
            // places where they join it.
            using var dark = Stroke(goldLow, 22f);
            c.DrawPath(l, dark);
            c.DrawPath(r, dark);
            c.DrawPath(l, handle);
            c.DrawPath(r, handle);
        }
        // Cup.
        using var cup = new SKPathBuilder();
        cup.MoveTo(76, 62);
        cup.LineTo(244, 62);
        cup.CubicTo(244, 170, 210, 222, 160, 232);
        cup.CubicTo(110, 222, 76, 170, 76, 62);
        cup.Close();
        Shadow(c, cup, 0, 6, 6, new SKColor(90, 40, 0, 120));
        // The gradient runs straight across, from dark through a bright band left of the middle to
        // dark again, which makes the flat outline look round. The stem uses the same trick.
        using (var p = Linear(new SKPoint(76, 0), new SKPoint(244, 0), [goldLow, goldTop, goldMid, goldLow], [0f, 0.35f, 0.6f, 1f]))
        {
            c.DrawPath(cup, p);
        }
        using (var rim = Linear(new SKPoint(70, 0), new SKPoint(250, 0), [goldMid, SKColors.White, goldMid], null))
        {
            c.DrawRoundRect(new SKRect(68, 52, 252, 70), 9, 9, rim);
        }
        using (var star = SoftStar(160, 134, 40, 17))
        {
            using var sp = Vertical(94, 174, SKColors.White, new SKColor(0xFF, 0xD8, 0x60));
            c.DrawPath(star, sp);
            using var se = Stroke(goldLow, 2.5f);
            c.DrawPath(star, se);
        }
        // Stem and knot.
        using (var stem = Linear(new SKPoint(140, 0), new SKPoint(180, 0), [goldLow, goldTop, goldLow], null))
        {
            // Starts at 228, above the cup's lowest point at 232, so no gap shows. The foot below
            // reaches 292 and is covered from 290 on by the plinth.
            c.DrawRect(new SKRect(146, 228, 174, 270), stem);
            c.DrawOval(new SKRect(130, 250, 190, 276), stem);
            c.DrawRoundRect(new SKRect(100, 272, 220, 292), 8, 8, stem);
        }
        // Plinth.
        var plinth = new SKRect(82, 290, 238, 380);
        Shadow(c, plinth, 10, 0, 6, 5, new SKColor(40, 10, 40, 120));
        GlossyRoundRect(c, plinth, 12, new SKColor(0x9C, 0x5C, 0xE0), new SKColor(0x52, 0x22, 0x90), new SKColor(0x32, 0x10, 0x5A), 4f, 0.4f);
        using (var plate = Vertical(314, 356, goldTop, goldMid))
        {
            c.DrawRoundRect(new SKRect(112, 314, 208, 356), 6, 6, plate);
        }
        using (var heart = Heart(160, 336, 26))
        using (var hp = Fill(Rose))
        {
            c.DrawPath(heart, hp);
        }
        using var spk = Fill(SKColors.White);
        foreach (var (x, y, s) in new[] { (108f, 96f, 16f), (236f, 40f, 20f), (60f, 30f, 12f), (272f, 230f, 14f) })
        {
            using var sp = Sparkle(x, y, s);
            c.DrawPath(sp, spk);
        }
    }

    private static void VsEmblem(SKCanvas c)
    {
        // Lightning burst behind the letters.
        using (var burst = new SKPathBuilder())
        {
            // The seed fixes the uneven lengths of the points, so the burst has the same shape
            // each time. A number is drawn for outer points alone.
            var rnd = new Random(7);
            int n = 18;
            for (int i = 0; i < n * 2; i++)
            {
                float a = i * MathF.PI / n;
                // Even steps make outer points at 170 to 183 and odd steps inner ones at 110. The
                // 36 steps are 10 degrees apart and give 18 spikes; x is stretched by 1.25 below
                // to suit the wide canvas.
                float rr = i % 2 == 0 ? 170 + rnd.Next(14) : 110;
                var pt = new SKPoint(240 + rr * MathF.Cos(a) * 1.25f, 180 + rr * MathF.Sin(a));
                if (i == 0)
                {
                    burst.MoveTo(pt);
                }
                else
                {
                    burst.LineTo(pt);
                }
            }
            burst.Close();
            Shadow(c, burst, 0, 6, 8, new SKColor(60, 0, 40, 130));
            using var bp = Radial(240, 180, 210, [GoldLight, new SKColor(0xFF, 0x9A, 0x2A), new SKColor(0xE8, 0x2A, 0x5A)], [0f, 0.45f, 1f]);
            c.DrawPath(burst, bp);
            using var be = Stroke(new SKColor(0xFF, 0xF6, 0xD0), 4f);
            c.DrawPath(burst, be);
        }
        using (var bolt = new SKPathBuilder())
        {
            bolt.MoveTo(270, 30);
            bolt.LineTo(200, 190);
            bolt.LineTo(250, 190);
            bolt.LineTo(206, 330);
            bolt.LineTo(300, 160);
            bolt.LineTo(250, 160);
            bolt.Close();
            using var bp = Vertical(30, 330, SKColors.White, new SKColor(0xFF, 0xE8, 0x9A));
            c.DrawPath(bolt, bp);
        }
        FancyText(c, "VS", 240, 240, 190, new SKColor(0xFF, 0xF2, 0x9A), new SKColor(0xF0, 0x6A, 0x2A), new SKColor(0x8A, 0x0A, 0x4A), 9f, italic: true);
    }

    // ---- panels and bars -----------------------------------------------------------------------------------------

    private static void Panel(SKCanvas c, int w, int h)
    {
        // Margins, rim widths and corner radii are fixed, so the large and small panels have
        // equally thick borders. The extra space at the bottom is for the shadow.
        var r = new SKRect(14, 14, w - 14, h - 20);
        float rad = 56f;
        Shadow(c, r, rad, 0, 8, 10, new SKColor(60, 10, 50, 120));
        using (var rim = Vertical(r.Top, r.Bottom, new SKColor(0xFF, 0x8C, 0xBC), new SKColor(0xC8, 0x2C, 0x7C)))
        {
            c.DrawRoundRect(r, rad, rad, rim);
        }
        // Each inner layer lowers its radius by its own inset, 56 to 46 to 40, so the curves stay
        // concentric. What remains visible is a pink band 10 wide and a gold one 6 wide.
        var gold = Inset(r, 10);
        using (var gp = Vertical(gold.Top, gold.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(gold, rad - 10, rad - 10, gp);
        }
        var inner = Inset(r, 16);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0xFF, 0xFA, 0xF4), new SKColor(0xFF, 0xE2, 0xEC)))
        {
            c.DrawRoundRect(inner, rad - 16, rad - 16, body);
        }
        c.Save();
        using (var clip = RoundRect(inner, rad - 16))
        {
            // Keeps the dots and the light inside the cream area, since both loops run up to its
            // edges and would otherwise paint over the gold at the rounded corners.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // Soft polka pattern and a light at the top.
        using (var dot = Fill(Rose.WithAlpha(0.06f)))
        {
            for (float y = inner.Top + 30; y < inner.Bottom; y += 56)
            {
                // Shifts alternate rows by 28, half the spacing. The first row is at y 60, where
                // 60 / 56 gives 1 and the offset 58; the next is at 116, which gives 2 and the
                // offset 30. Rows are 56 apart, so the parity changes with each one.
                for (float x = inner.Left + ((int)(y / 56) % 2 == 0 ? 30 : 58); x < inner.Right; x += 56)
                {
                    c.DrawCircle(x, y, 9, dot);
                }
            }
        }
        using (var light = Vertical(inner.Top, inner.Top + inner.Height * 0.3f, SKColors.White.WithAlpha(0.75f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + inner.Height * 0.3f), light);
        }
        // Must come before the edge line, which lies 3 pixels inside the outer rim and so outside
        // the clip; it would not be visible otherwise.
        c.Restore();
        using (var edge = Stroke(SKColors.White.WithAlpha(0.7f), 3f))
        {
            c.DrawRoundRect(Inset(r, 3), rad - 3, rad - 3, edge);
        }
        // Corner gems.
        foreach (var (x, y) in new[] { (r.Left + 26, r.Top + 26), (r.Right - 26, r.Top + 26), (r.Left + 26, r.Bottom - 26), (r.Right - 26, r.Bottom - 26) })
        {
            // A point 26 in from both sides is about 42 from the centre of the corner's curve,
            // between the gold band's radii of 40 and 46, so the gems sit on the gold.
            GlossyCircle(c, x, y, 11, new SKColor(0xFF, 0xE0, 0xF0), Magenta, Darker(Magenta, 0.3f), 2.5f, 0.7f);
        }
    }

    private static void Header(SKCanvas c)
    {
        // Ribbon tails behind, folded.
        using (var tail = Vertical(40, 130, new SKColor(0xB0, 0x1A, 0x6A), new SKColor(0x80, 0x0A, 0x4A)))
        {
            foreach (bool left in new[] { true, false })
            {
                using var p = new SKPathBuilder();
                // The sign mirrors one outline for both sides: the left tail spans x 6 to 120 and
                // the right one 694 to 580, with the notch 40 in from the canvas edge. The band
                // starts at 80 and is painted later, so it hides the inner ends.
                float s = left ? 1 : -1, x0 = left ? 0 : 700;
                p.MoveTo(x0 + s * 6, 44);
                p.LineTo(x0 + s * 120, 44);
                p.LineTo(x0 + s * 120, 124);
                p.LineTo(x0 + s * 6, 124);
                p.LineTo(x0 + s * 40, 84);
                p.Close();
                Shadow(c, p, 0, 4, 4, new SKColor(60, 0, 40, 110));
                c.DrawPath(p, tail);
            }
        }
        using var band = new SKPathBuilder();
        band.MoveTo(80, 18);
        // The curve passes halfway between its ends and the control point, so the middle of the
        // top edge is at 11, not 4. The lower edge uses the same 14 pixel difference, which keeps
        // the band 92 high throughout.
        band.QuadTo(350, 4, 620, 18);
        band.LineTo(620, 110);
        band.QuadTo(350, 96, 80, 110);
        band.Close();
        Shadow(c, band, 0, 6, 6, new SKColor(60, 0, 40, 130));
        using (var bp = Vertical(10, 110, new SKColor(0xFF, 0x8A, 0xC0), new SKColor(0xD8, 0x2A, 0x86)))
        {
            c.DrawPath(band, bp);
        }
        using (var gloss = Vertical(10, 60, SKColors.White.WithAlpha(0.5f), SKColors.White.WithAlpha(0f)))
        {
            c.Save();
            // The gloss is a plain rectangle starting above the band, so it needs this clip to
            // follow the curved top edge.
            c.ClipPath(band, SKClipOperation.Intersect, true);
            c.DrawRect(new SKRect(80, 0, 620, 58), gloss);
            c.Restore();
        }
        using var edge = Stroke(GoldLight, 5f);
        // The gold lines repeat the band's curves moved 8 pixels inwards; a change to the band's
        // points needs the same change here.
        using var top = new SKPathBuilder();
        top.MoveTo(84, 26);
        top.QuadTo(350, 12, 616, 26);
        using var bottom = new SKPathBuilder();
        bottom.MoveTo(84, 102);
        bottom.QuadTo(350, 88, 616, 102);
        c.DrawPath(top, edge);
        c.DrawPath(bottom, edge);
    }

    /// <summary>A glossy green "+" of radius 22 × <paramref name="k"/>.</summary>
    private static void PlusButton(SKCanvas c, float x, float y, float k)
    {
        // Radius, arms and line widths are all multiplied by k, so the button keeps its
        // proportions at any scale.
        GlossyCircle(c, x, y, 22 * k, new SKColor(0x9C, 0xF2, 0x6A), new SKColor(0x2E, 0xB0, 0x3E), new SKColor(0x16, 0x70, 0x24), 3f * k, 0.5f);
        using var plus = Stroke(SKColors.White, 7f * k);
        c.DrawLine(x, y - 11 * k, x, y + 11 * k, plus);
        c.DrawLine(x - 11 * k, y, x + 11 * k, y, plus);
    }

    /// <summary>The gold-rimmed plum bar of a balance or note, with nothing on it.</summary>
    private static void SlotBody(SKCanvas c, SKRect r)
    {
        // The radii 33 and 29 are half the heights of the rim and the inner body for the
        // registered slot, which is 66 high. A taller rectangle would get straight pieces at its
        // ends.
        Shadow(c, r, 33, 0, 3, 4, new SKColor(40, 0, 30, 110));
        using (var rim = Vertical(r.Top, r.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(r, 33, 33, rim);
        }
        var inner = Inset(r, 4);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x6A, 0x24, 0x70), new SKColor(0x3A, 0x0C, 0x46)))
        {
            c.DrawRoundRect(inner, 29, 29, body);
        }
        using (var sheen = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.25f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 30, inner.Top + 2, inner.Right - 50, inner.MidY), 14, 14, sheen);
        }
    }

    private static void BarBack(SKCanvas c)
    {
        var r = new SKRect(4, 6, 796, 58);
        Shadow(c, r, 26, 0, 3, 3, new SKColor(40, 0, 30, 100));
        using (var rim = Vertical(r.Top, r.Bottom, SKColors.White, new SKColor(0xF0, 0xB8, 0xD0)))
        {
            c.DrawRoundRect(r, 26, 26, rim);
        }
        // Comes out as 10, 12, 790, 52, the rectangle BarFill holds as plain numbers. A new margin
        // or inset here has to be repeated there.
        var inner = Inset(r, 6);
        using var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x4A, 0x14, 0x44), new SKColor(0x7A, 0x30, 0x70));
        c.DrawRoundRect(inner, 20, 20, body);
    }

    private static void BarFill(SKCanvas c)
    {
        // Same inner rectangle as the back, so it lines up when placed over it.
        var inner = new SKRect(10, 12, 790, 52);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0xFF, 0xA6, 0xD2), Magenta, new SKColor(0xB0, 0x14, 0x78)))
        {
            c.DrawRoundRect(inner, 20, 20, body);
        }
        c.Save();
        using (var clip = RoundRect(inner, 20))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var stripe = Fill(SKColors.White.WithAlpha(0.16f)))
        {
            // Starts left of the bar so that the slanted stripes also cover its beginning. Each is
            // 22 wide, leans 24 to the right over its height and repeats every 48; the clip cuts
            // them off at the round ends.
            for (float x = -40; x < 820; x += 48)
            {
                using var p = new SKPathBuilder();
                p.MoveTo(x, inner.Bottom);
                p.LineTo(x + 22, inner.Bottom);
                p.LineTo(x + 46, inner.Top);
                p.LineTo(x + 24, inner.Top);
                p.Close();
                c.DrawPath(p, stripe);
            }
        }
        using (var gloss = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.6f), SKColors.White.WithAlpha(0.05f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 10, inner.Top + 3, inner.Right - 10, inner.MidY), 8, 8, gloss);
        }
        c.Restore();
    }

    private static void ScorePlate(SKCanvas c)
    {
        // The radii 44 and 38 are half the heights of the rim and the body, giving round ends. The
        // plate carries no digits.
        var r = new SKRect(10, 10, 430, 98);
        Shadow(c, r, 44, 0, 5, 6, new SKColor(40, 0, 40, 130));
        using (var rim = Vertical(r.Top, r.Bottom, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(r, 44, 44, rim);
        }
        var inner = Inset(r, 6);
        using (var body = Vertical(inner.Top, inner.Bottom, new SKColor(0x9A, 0x4C, 0xE0), new SKColor(0x52, 0x1E, 0x92)))
        {
            c.DrawRoundRect(inner, 38, 38, body);
        }
        using (var gloss = Vertical(inner.Top, inner.MidY, SKColors.White.WithAlpha(0.4f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRoundRect(new SKRect(inner.Left + 20, inner.Top + 3, inner.Right - 20, inner.MidY), 18, 18, gloss);
        }
        using var sp = Fill(SKColors.White);
        using var s1 = Sparkle(34, 30, 12);
        using var s2 = Sparkle(404, 78, 10);
        c.DrawPath(s1, sp);
        c.DrawPath(s2, sp);
    }

    private static void CountdownPlate(SKCanvas c)
    {
        Glow(c, 150, 150, 150, RoseLight, 0.6f);
        using (var sh = new SKPathBuilder())
        {
            // Lies 4 lower and 2 smaller than the gold disc, so the shadow shows mainly below the
            // plate.
            sh.AddCircle(150, 154, 118);
            Shadow(c, sh, 0, 6, 8, new SKColor(60, 0, 40, 130));
        }
        using (var rim = Vertical(30, 270, GoldLight, GoldDeep))
        {
            c.DrawCircle(150, 150, 120, rim);
        }
        using (var body = Radial(130, 120, 150, [new SKColor(0xFF, 0xB8, 0xDA), Rose, RoseDeep], [0f, 0.5f, 1f]))
        {
            c.DrawCircle(150, 150, 108, body);
        }
        using (var tick = Stroke(SKColors.White.WithAlpha(0.8f), 5f))
        {
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                // Every third tick, at each quarter turn, starts at 86 and is 16 long; the others
                // start at 94 and are 8 long. All end at 102, just inside the pink disc of radius
                // 108.
                float r0 = i % 3 == 0 ? 86 : 94;
                c.DrawLine(150 + r0 * MathF.Cos(a), 150 + r0 * MathF.Sin(a), 150 + 102 * MathF.Cos(a), 150 + 102 * MathF.Sin(a), tick);
            }
        }
        using var gloss = Fill(SKColors.White.WithAlpha(0.3f));
        c.DrawOval(new SKRect(80, 56, 220, 130), gloss);
    }

    // ---- effect textures -----------------------------------------------------------------------------------------

    private static readonly SKColor[] ConfettiColors =
        [Rose, Gold, Teal, Violet, Coral, new SKColor(0x6A, 0xD4, 0xFF), Magenta, new SKColor(0x9C, 0xE8, 0x6A)];

    /// <summary>
    /// Combines colour and shape from one index, which must not be negative. Index 5, for example,
    /// takes the sixth colour and shape 1, the circle; index 1 has the same shape in another
    /// colour.
    /// </summary>
    private static void Confetti(SKCanvas c, int k)
    {
        var col = ConfettiColors[k % ConfettiColors.Length];
        using var p = Vertical(4, 36, Lighter(col, 0.35f), Darker(col, 0.1f));
        switch (k % 4)
        {
            case 0:
                c.Save();
                // Turns the strip around the middle of the 40 pixel canvas. The save and restore
                // keep the turn away from the highlight, which is drawn afterwards at the same
                // spot for all shapes.
                c.RotateDegrees(20, 20, 20);
                c.DrawRoundRect(new SKRect(12, 4, 28, 36), 3, 3, p);
                c.Restore();
                break;
            case 1:
                c.DrawCircle(20, 20, 13, p);
                break;
            case 2:
                using (var s = Star(20, 21, 18, 8))
                {
                    c.DrawPath(s, p);
                }
                break;
            default:
                using (var h = Heart(20, 21, 32))
                {
                    c.DrawPath(h, p);
                }
                break;
        }
        using var hi = Fill(SKColors.White.WithAlpha(0.45f));
        c.DrawCircle(15, 14, 3.5f, hi);
    }

    private static void FxSparkle(SKCanvas c)
    {
        Glow(c, 48, 48, 46, new SKColor(255, 240, 200), 0.7f);
        using var big = Sparkle(48, 48, 44, 0.12f);
        using var p = Radial(48, 48, 44, [SKColors.White, new SKColor(255, 250, 220, 230), new SKColor(255, 220, 150, 0)], [0f, 0.5f, 1f]);
        c.DrawPath(big, p);
        c.Save();
        // The smaller sparkle is turned 45 degrees around the shared centre. The paint is a
        // circular gradient with the same centre, so turning does not alter it; at size 24 the
        // sparkle stays in the brighter inner part of that gradient.
        c.RotateDegrees(45, 48, 48);
        using var small = Sparkle(48, 48, 24, 0.15f);
        c.DrawPath(small, p);
        c.Restore();
    }

    private static void FxDot(SKCanvas c)
    {
        // The gradient reaches zero alpha at 16, the radius of the disc itself, so the dot fades
        // out without a visible edge.
        using var p = Radial(16, 16, 16, [SKColors.White, new SKColor(255, 230, 245, 220), new SKColor(255, 180, 220, 0)], [0f, 0.45f, 1f]);
        c.DrawCircle(16, 16, 16, p);
    }

    private static void FxShine(SKCanvas c)
    {
        // A slanted light band, transparent at both edges, for sweeping over worn items.
        using var band = new SKPathBuilder();
        band.MoveTo(60, 0);
        band.LineTo(160, 0);
        band.LineTo(100, 512);
        band.LineTo(0, 512);
        band.Close();
        // The middle of this line is 80, 256, the centre of the canvas, where the alpha peaks at
        // 0.85. The stops at 0.1 and 0.9 bring it down to zero before the line ends.
        using var p = Linear(new SKPoint(0, 300), new SKPoint(160, 212),
            [SKColors.White.WithAlpha(0f), SKColors.White.WithAlpha(0.3f), SKColors.White.WithAlpha(0.85f), SKColors.White.WithAlpha(0.3f), SKColors.White.WithAlpha(0f)],
            [0.1f, 0.35f, 0.5f, 0.65f, 0.9f]);
        c.DrawPath(band, p);
    }
}
