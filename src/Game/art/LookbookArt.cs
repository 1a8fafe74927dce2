using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The lookbook's pictures: its backdrop (a dressing room with a rail of hangers), the tabs, the look cards with
/// their picture frame and result ribbon, the empty-rail picture, and the glyphs of its buttons.
/// </summary>
public static class LookbookArt
{
    public const string Background = "places/lookbook/bg";

    /// <summary>The main menu's lookbook door and the preview's lookbook button.</summary>
    public const string Icon = "ui/icon/lookbook";

    public const string WearIcon = "ui/icon/wear";
    public const string DeleteIcon = "ui/icon/delete";

    public const string Tab = "lookbook/tab";
    public const string TabOn = "lookbook/tab/on";
    public const string Card = "lookbook/card";

    /// <summary>The frame over a card's picture (a square of light cream with a gold rim and a clear window).</summary>
    public const string Frame = "lookbook/frame";

    /// <summary>A white ribbon, tinted by the card for the result it shows.</summary>
    public const string Ribbon = "lookbook/ribbon";

    /// <summary>An empty rail with bare hangers: a tab with nothing to show yet.</summary>
    public const string Empty = "lookbook/empty";

    public const int TabWidth = 420, TabHeight = 104;
    public const int CardWidth = 380, CardHeight = 540;
    public const int FrameSize = 320;
    public const int RibbonWidth = 300, RibbonHeight = 64;
    public const int EmptyWidth = 640, EmptyHeight = 360;

    private const string Sheet = "lookbook";

    private sealed record Entry(string Key, int Width, int Height, Action<SKCanvas> Draw);

    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        yield return new(Background, (int)W, (int)H, DressingRoom);
        yield return new(Icon, UiSkin.IconSize, UiSkin.IconSize, c => UiSkin.IconGlyph(c, BookGlyph));
        yield return new(WearIcon, UiSkin.IconSize, UiSkin.IconSize, c => UiSkin.IconGlyph(c, HangerGlyph));
        yield return new(DeleteIcon, UiSkin.IconSize, UiSkin.IconSize, c => UiSkin.IconGlyph(c, BinGlyph));
        yield return new(Tab, TabWidth, TabHeight, c => TabShape(c, false));
        yield return new(TabOn, TabWidth, TabHeight, c => TabShape(c, true));
        yield return new(Card, CardWidth, CardHeight, CardShape);
        yield return new(Frame, FrameSize, FrameSize, FrameShape);
        yield return new(Ribbon, RibbonWidth, RibbonHeight, RibbonShape);
        yield return new(Empty, EmptyWidth, EmptyHeight, EmptyRail);
    }

    // ---- the backdrop ----------------------------------------------------------------------------------------------

    private static void DressingRoom(SKCanvas c)
    {
        // Lilac walls with soft stripes, a brass rail of hangers across the top and a pale wooden floor; the middle
        // stays calm, as the cards cover it.
        Sky(c, 860, new SKColor(0xF6, 0xE2, 0xF4), new SKColor(0xE6, 0xC4, 0xEE));
        using (var stripe = Fill(SKColors.White.WithAlpha(0.18f)))
        {
            for (float x = 0; x < W; x += 120)
            {
                c.DrawRect(new SKRect(x, 0, x + 46, 860), stripe);
            }
        }
        Bokeh(c, new SKRect(0, 0, W, 700), 26, 7, [RoseLight, SKColors.White, Violet], 10, 40, 0.18f);
        Floor(c, 860, new SKColor(0xF2, 0xDC, 0xCC), new SKColor(0xDC, 0xB8, 0xA2), new SKColor(120, 70, 50, 40), 12);
        using (var skirting = Vertical(846, 872, SKColors.White, new SKColor(0xEE, 0xDA, 0xEA)))
        {
            c.DrawRect(new SKRect(0, 846, W, 872), skirting);
        }

        // The rail and its hangers, some with a garment in the game's colours.
        float railY = 96;
        using (var brass = Vertical(railY - 7, railY + 7, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(new SKRect(-10, railY - 7, W + 10, railY + 7), 7, 7, brass);
        }
        SKColor[] cloth = [Rose, Violet, Teal, Gold, Coral, Magenta];
        for (int i = 0; i < 16; i++)
        {
            float x = 60 + i * 120;
            // The title sits in the middle, so its hangers stay bare.
            bool dressed = (i < 5 || i > 10) && i % 2 == 0;
            Hanger(c, x, railY, dressed ? cloth[i / 2 % cloth.Length] : null);
        }
        Vignette(c, 0.25f, new SKColor(80, 20, 90));
    }

    private static void Hanger(SKCanvas c, float x, float railY, SKColor? garment)
    {
        using var wire = Stroke(new SKColor(0x9A, 0x86, 0x9E), 4f);
        c.DrawArc(new SKRect(x - 9, railY - 12, x + 9, railY + 6), 180, 250, false, wire);
        c.DrawLine(x, railY + 6, x, railY + 18, wire);
        using var bar = new SKPathBuilder();
        bar.MoveTo(x, railY + 18);
        bar.LineTo(x + 46, railY + 46);
        bar.LineTo(x - 46, railY + 46);
        bar.Close();
        c.DrawPath(bar, wire);
        if (garment is not { } g)
        {
            return;
        }
        // A little dress on the hanger, shaded down its length.
        using var dress = new SKPathBuilder();
        dress.MoveTo(x - 26, railY + 42);
        dress.LineTo(x + 26, railY + 42);
        dress.LineTo(x + 20, railY + 96);
        dress.LineTo(x + 48, railY + 200);
        dress.LineTo(x - 48, railY + 200);
        dress.LineTo(x - 20, railY + 96);
        dress.Close();
        Shadow(c, dress, 4, 6, 6, new SKColor(60, 10, 60, 60));
        using var body = Vertical(railY + 42, railY + 200, Lighter(g, 0.15f), Darker(g, 0.15f));
        c.DrawPath(dress, body);
        using var waist = Stroke(Lighter(g, 0.5f), 5f);
        c.DrawLine(x - 20, railY + 96, x + 20, railY + 96, waist);
    }

    // ---- tabs, cards, frames and ribbons -----------------------------------------------------------------------

    private static void TabShape(SKCanvas c, bool on)
    {
        var r = new SKRect(8, 10, TabWidth - 8, TabHeight - 6);
        Shadow(c, r, 36, 0, 4, 6, new SKColor(80, 10, 60, 70));
        if (on)
        {
            GlossyRoundRect(c, r, 40, new SKColor(0xFF, 0x8A, 0xBE), new SKColor(0xE0, 0x3A, 0x86), new SKColor(0xA8, 0x1E, 0x62), 6, 0.5f);
        }
        else
        {
            GlossyRoundRect(c, r, 40, new SKColor(0xFF, 0xF4, 0xFA), new SKColor(0xF0, 0xD8, 0xEA), new SKColor(0xC8, 0x9A, 0xC0), 5, 0.35f);
        }
    }

    private static void CardShape(SKCanvas c)
    {
        // A cream card with a pink rim and a gold thread, like the game's panels, made for a portrait layout.
        var r = new SKRect(10, 8, CardWidth - 10, CardHeight - 14);
        Shadow(c, r, 30, 0, 6, 10, new SKColor(80, 10, 60, 90));
        GlossyRoundRect(c, r, 30, new SKColor(0xFF, 0xFA, 0xFC), new SKColor(0xFF, 0xE6, 0xF0), new SKColor(0xF2, 0x6B, 0x9C), 7, 0.25f);
        using var thread = Stroke(Gold.WithAlpha(0.8f), 2.5f);
        c.DrawRoundRect(Inset(r, 14), 20, 20, thread);
        Twinkles(c, new SKRect(r.Left + 20, r.Bottom - 60, r.Right - 20, r.Bottom - 20), 5, 11, RoseLight, 3, 6);
    }

    private static void FrameShape(SKCanvas c)
    {
        // A gold rim with a clear window: the picture shows through, rounded at the corners like the cards.
        float s = FrameSize;
        using var outer = new SKPathBuilder();
        outer.AddRoundRect(new SKRect(2, 2, s - 2, s - 2), 22, 22);
        outer.AddRoundRect(new SKRect(12, 12, s - 12, s - 12), 14, 14, SKPathDirection.CounterClockwise);
        outer.FillType = SKPathFillType.EvenOdd;
        using var gold = Vertical(0, s, GoldLight, Gold, GoldDeep);
        c.DrawPath(outer, gold);
        using var rim = Stroke(SKColors.White.WithAlpha(0.7f), 2f);
        c.DrawRoundRect(new SKRect(13, 13, s - 13, s - 13), 13, 13, rim);
        // Small corner jewels.
        foreach (var (x, y) in new[] { (14f, 14f), (s - 14, 14f), (14f, s - 14), (s - 14, s - 14) })
        {
            using var jewel = SoftStar(x, y, 10, 4, 4);
            using var white = Fill(SKColors.White);
            c.DrawPath(jewel, white);
        }
    }

    private static void RibbonShape(SKCanvas c)
    {
        // White so the card can tint it: gold for a win, plum for a loss, lilac for a look not judged yet.
        float w = RibbonWidth, h = RibbonHeight;
        using var band = new SKPathBuilder();
        band.MoveTo(4, 8);
        band.LineTo(w - 4, 8);
        band.LineTo(w - 22, h / 2 + 2);
        band.LineTo(w - 4, h - 6);
        band.LineTo(4, h - 6);
        band.LineTo(22, h / 2 + 2);
        band.Close();
        Shadow(c, band, 0, 3, 4, new SKColor(40, 10, 40, 80));
        using var body = Vertical(8, h - 6, SKColors.White, new SKColor(0xDD, 0xDD, 0xDD));
        c.DrawPath(band, body);
        using var edge = Stroke(new SKColor(255, 255, 255, 200), 2f);
        c.DrawLine(30, 14, w - 30, 14, edge);
    }

    private static void EmptyRail(SKCanvas c)
    {
        // A rail on two stands with bare hangers and a sparkle: room for the looks to come.
        float w = EmptyWidth, h = EmptyHeight;
        using (var glow = Radial(w / 2, h / 2, w * 0.45f, [SKColors.White.WithAlpha(0.7f), SKColors.White.WithAlpha(0f)]))
        {
            c.DrawRect(new SKRect(0, 0, w, h), glow);
        }
        using var brass = Stroke(GoldDeep, 10f);
        c.DrawLine(90, 70, w - 90, 70, brass);
        c.DrawLine(110, 70, 110, h - 40, brass);
        c.DrawLine(w - 110, 70, w - 110, h - 40, brass);
        c.DrawLine(70, h - 40, 150, h - 40, brass);
        c.DrawLine(w - 150, h - 40, w - 70, h - 40, brass);
        using var shine = Stroke(GoldLight, 4f);
        c.DrawLine(90, 66, w - 90, 66, shine);
        for (int i = 0; i < 4; i++)
        {
            Hanger(c, 176 + i * 96, 70, null);
        }
        using (var sparkle = Sparkle(w - 190, 150, 26))
        using (var f = Fill(Rose))
        {
            c.DrawPath(sparkle, f);
        }
        using (var small = Sparkle(w - 230, 200, 14))
        using (var f = Fill(Violet))
        {
            c.DrawPath(small, f);
        }
        using var heart = Heart(w / 2, h - 110, 60);
        using var pink = Fill(RoseLight);
        c.DrawPath(heart, pink);
    }

    // ---- glyphs ----------------------------------------------------------------------------------------------------

    private static void BookGlyph(SKCanvas g)
    {
        // An open book with a heart on its right page.
        using var f = Fill(SKColors.White);
        using var left = new SKPathBuilder();
        left.MoveTo(46, 26);
        left.QuadTo(30, 16, 10, 20);
        left.LineTo(10, 76);
        left.QuadTo(30, 72, 46, 82);
        left.Close();
        g.DrawPath(left, f);
        using var right = new SKPathBuilder();
        right.MoveTo(50, 26);
        right.QuadTo(66, 16, 86, 20);
        right.LineTo(86, 76);
        right.QuadTo(66, 72, 50, 82);
        right.Close();
        g.DrawPath(right, f);
        using var cut = Fill(SKColors.Transparent);
        cut.BlendMode = SKBlendMode.Clear;
        using var heart = Heart(68, 48, 22);
        g.DrawPath(heart, cut);
        using var lines = Stroke(SKColors.Transparent, 3f);
        lines.BlendMode = SKBlendMode.Clear;
        for (int i = 0; i < 3; i++)
        {
            g.DrawLine(18, 36 + i * 13, 38, 38 + i * 13, lines);
        }
    }

    private static void HangerGlyph(SKCanvas g)
    {
        using var s = Stroke(SKColors.White, 7f);
        using var hook = new SKPathBuilder();
        hook.MoveTo(40, 26);
        hook.ArcTo(new SKRect(40, 10, 58, 28), 180, 220, false);
        hook.LineTo(48, 40);
        g.DrawPath(hook, s);
        using var hanger = new SKPathBuilder();
        hanger.MoveTo(48, 40);
        hanger.LineTo(88, 70);
        hanger.LineTo(8, 70);
        hanger.Close();
        g.DrawPath(hanger, s);
        using var f = Fill(SKColors.White);
        using var star = Sparkle(76, 24, 12);
        g.DrawPath(star, f);
    }

    private static void BinGlyph(SKCanvas g)
    {
        using var f = Fill(SKColors.White);
        g.DrawRoundRect(new SKRect(16, 20, 80, 30), 4, 4, f);
        g.DrawRoundRect(new SKRect(38, 12, 58, 22), 4, 4, f);
        using var body = new SKPathBuilder();
        body.MoveTo(22, 34);
        body.LineTo(74, 34);
        body.LineTo(68, 84);
        body.LineTo(28, 84);
        body.Close();
        g.DrawPath(body, f);
        using var cut = Stroke(SKColors.Transparent, 5f);
        cut.BlendMode = SKBlendMode.Clear;
        foreach (float x in new[] { 36f, 48f, 60f })
        {
            g.DrawLine(x, 44, x, 74, cut);
        }
    }
}
