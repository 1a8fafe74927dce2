/*
 * Draws the cross-promotion pictures in code with SkiaSharp and offers them under string keys.
 * Entries is the single list behind it all: it turns each row of Icons into an icon and adds the
 * fixed pieces, from banner to teaser. Register walks that list to hand sizes and drawing
 * callbacks to an ArtLibrary, while SheetKeys walks it for names alone. An icon passes from
 * DrawIcon, which paints the tile, to DrawMotif, which builds and paints the raised shape, and on
 * to DrawMotifDetail for the accents. The only state shared between calls is the table of icons.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The promotions' pictures: an app icon for every game of the built-in developer lists (keyed by its resource
/// path, "CrossPromotion/Icons/{developer}/{bundle id}"), and the banner, frame and shelf they are shown in.
/// </summary>
public static class PromoArt
{
    /// <summary>
    /// Sets both the registered size and the scale DrawIcon works from. The tile's 4 pixel margin,
    /// its radius of 40 and the line widths there are plain pixels, so another size would also
    /// change the icon's proportions.
    /// </summary>
    public const int IconSize = 192;

    public const string BannerKey = "promo/banner";
    public const string FrameKey = "promo/frame";
    public const string ShelfKey = "promo/shelf";

    /// <summary>The shelf with one ledge, for when only the first row has games.</summary>
    public const string ShortShelfKey = "promo/shelf/short";
    public const string SlotKey = "promo/slot";
    public const string PillKey = "promo/pill";

    /// <summary>Shown in a promotion until its first game turns up.</summary>
    public const string TeaserKey = "promo/teaser";

    /// <summary>
    /// The order matters: DrawIcon feeds the numeric value into its twinkle number, so a member
    /// inserted in the middle changes that number for the icons whose motifs come after it. A new
    /// member also needs a case in DrawMotif, or its path stays empty; a case in DrawMotifDetail is
    /// optional.
    /// </summary>
    private enum Motif { Cupcake, Flower, Moon, Heart, Bow, Star, Flame, Cat, Sparkle, Dress, Gem, Button, Kite, Crown, Sun, Leaf, House, Acorn }

    /// <summary>
    /// Top is used for the tile's gradient alone, while Bottom also serves as the accent from which
    /// the motif's shadow, fill, edge and details are mixed. A pale Bottom therefore weakens the
    /// motif's contrast as well as the tile.
    /// </summary>
    private sealed record IconSpec(Developers Developer, string BundleId, Motif Motif, SKColor Top, SKColor Bottom);

    /// <summary>
    /// One row makes one icon, and IconGames reports the same rows, so the two cannot drift apart.
    /// Developer and BundleId together form the key, so a repeated pair would yield the same key
    /// twice.
    /// </summary>
    private static readonly IconSpec[] Icons =
    [
        new(Developers.Quorvia, "com.quorvia.cupcakeatelier", Motif.Cupcake, new(0xFF, 0xB8, 0xD4), new(0xE8, 0x4A, 0x8C)),
        new(Developers.Quorvia, "com.quorvia.petalparade", Motif.Flower, new(0xFF, 0xD2, 0x7A), new(0xFF, 0x6F, 0x61)),
        new(Developers.Quorvia, "com.quorvia.moonlitmanicure", Motif.Moon, new(0x8C, 0x6C, 0xE8), new(0x2A, 0x1E, 0x6E)),
        new(Developers.Quorvia, "com.quorvia.sugarcloudsalon", Motif.Heart, new(0x8E, 0xF0, 0xE0), new(0x2B, 0xA8, 0xC4)),
        new(Developers.Quorvia, "com.quorvia.tinytailorshop", Motif.Bow, new(0xFF, 0xE0, 0x8A), new(0xE0, 0x8A, 0x1A)),
        new(Developers.Lunthar, "com.lunthar.starboatsprint", Motif.Star, new(0x4A, 0x6C, 0xE0), new(0x16, 0x1E, 0x5A)),
        new(Developers.Lunthar, "com.lunthar.lanternlagoon", Motif.Flame, new(0x3E, 0xD0, 0xC0), new(0x0E, 0x6A, 0x7A)),
        new(Developers.Lunthar, "com.lunthar.cometkittens", Motif.Cat, new(0xD0, 0x8C, 0xFF), new(0x7A, 0x2C, 0xC8)),
        new(Developers.Lunthar, "com.lunthar.glowbuggarden", Motif.Sparkle, new(0xB8, 0xEE, 0x6A), new(0x2E, 0x8E, 0x3E)),
        new(Developers.Pexoria, "com.pexoria.pixelpatisserie", Motif.Cupcake, new(0xA8, 0xF0, 0xD0), new(0x3A, 0xA8, 0x84)),
        new(Developers.Pexoria, "com.pexoria.fizzyfrockshop", Motif.Dress, new(0xFF, 0xA6, 0xE0), new(0xB0, 0x3C, 0xC8)),
        new(Developers.Pexoria, "com.pexoria.puzzlepicnic", Motif.Gem, new(0xFF, 0x9A, 0x8A), new(0xD8, 0x2C, 0x3C)),
        new(Developers.Pexoria, "com.pexoria.rainbowrink", Motif.Star, new(0x9A, 0xE4, 0xFF), new(0xE8, 0x6C, 0xD0)),
        new(Developers.Pexoria, "com.pexoria.buttonbakery", Motif.Button, new(0xFF, 0xC4, 0x7A), new(0xD8, 0x6A, 0x2A)),
        new(Developers.Pexoria, "com.pexoria.kitecarnival", Motif.Kite, new(0x8C, 0xD8, 0xFF), new(0x2A, 0x7C, 0xE0)),
        new(Developers.Sarnelle, "com.sarnelle.velvetvanity", Motif.Crown, new(0xC8, 0x3A, 0x6A), new(0x5E, 0x0E, 0x34)),
        new(Developers.Sarnelle, "com.sarnelle.pearlpromenade", Motif.Gem, new(0xFF, 0xE4, 0xEC), new(0xE8, 0x9A, 0xB8)),
        new(Developers.Sarnelle, "com.sarnelle.glittergalanights", Motif.Sparkle, new(0x4A, 0x36, 0x5A), new(0x12, 0x0A, 0x1A)),
        new(Developers.Sarnelle, "com.sarnelle.ribbonrush", Motif.Bow, new(0x7C, 0xEE, 0xE0), new(0x14, 0x9E, 0xA2)),
        new(Developers.Sarnelle, "com.sarnelle.sunhatstroll", Motif.Sun, new(0xFF, 0xE8, 0x7A), new(0xFF, 0x9A, 0x2A)),
        new(Developers.Virdane, "com.virdane.fernhollowfarm", Motif.Leaf, new(0xA8, 0xE6, 0x7A), new(0x2E, 0x7E, 0x3A)),
        new(Developers.Virdane, "com.virdane.mossymansion", Motif.House, new(0x9A, 0xD8, 0xB0), new(0x3A, 0x6E, 0x5A)),
        new(Developers.Virdane, "com.virdane.acornatlas", Motif.Acorn, new(0xFF, 0xD4, 0x8A), new(0xB0, 0x6A, 0x2A)),
        new(Developers.Virdane, "com.virdane.pineconepals", Motif.Flower, new(0xD8, 0xC0, 0x9A), new(0x7A, 0x52, 0x32)),
    ];

    public static void Register(ArtLibrary lib)
    {
        // The sheet name is dropped here, since only SheetKeys needs it. The callback is passed on
        // rather than run by this loop.
        foreach (var (_, key, w, h, draw) in Entries())
        {
            lib.Register(key, w, h, draw);
        }
    }

    /// <summary>
    /// Enumerates Entries afresh each time it is walked. That builds the callbacks but runs none of
    /// them, so listing the keys draws nothing.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    /// <summary>The bundle ids that have an icon, per developer.</summary>
    public static IEnumerable<(Developers Developer, string BundleId)> IconGames() => Icons.Select(i => (i.Developer, i.BundleId));

    /// <summary>
    /// An iterator, so its body runs only as a caller enumerates it. The width and height given
    /// with each entry must enclose the fixed coordinates its drawing method uses, with room left
    /// for the shadow.
    /// </summary>
    private static IEnumerable<(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw)> Entries()
    {
        // C# gives each pass of a foreach its own variable, so every callback keeps the row it was
        // made for, even when it is run after the loop has ended.
        foreach (var icon in Icons)
        {
            yield return ("promo-icons", DeveloperList.IconPath(icon.Developer, icon.BundleId), IconSize, IconSize, c => DrawIcon(c, icon));
        }
        yield return ("promo-frames", BannerKey, 560, 124, DrawBanner);
        yield return ("promo-frames", FrameKey, 220, 250, DrawFrame);
        // Both shelves share one method. The second ledge adds 172 pixels, the gap between the
        // ledges' tops (386 - 214), which is also the difference between the two heights (420 -
        // 248).
        yield return ("promo-frames", ShelfKey, 340, 420, c => DrawShelf(c, 2));
        yield return ("promo-frames", ShortShelfKey, 340, 248, c => DrawShelf(c, 1));
        yield return ("promo-frames", SlotKey, 140, 140, DrawSlot);
        // The rectangle is 56 high (58 - 2) and the radius is half of that, 28, so the ends are
        // full half circles. A change of height needs a new radius to keep the pill shape.
        yield return ("promo-frames", PillKey, 120, 60, c => GlossyRoundRect(c, new SKRect(2, 2, 118, 58), 28,
            new SKColor(0xFF, 0x9C, 0xC4), new SKColor(0xE8, 0x3A, 0x88), new SKColor(0xA8, 0x1A, 0x5E), 4f));
        // This spec is built on the spot instead of being a row in Icons, so IconGames does not
        // report it as a game. The developer given has no effect on the picture, because DrawIcon
        // does not read it.
        yield return ("promo-frames", TeaserKey, IconSize, IconSize, c => DrawIcon(c,
            new IconSpec(Developers.Quorvia, "", Motif.Sparkle, new SKColor(0xFF, 0xD6, 0xE8), new SKColor(0xC8, 0x6C, 0xE8))));
    }

    // An app icon: a rounded tile with a soft gradient and twinkles, the motif raised in white on it.
    private static void DrawIcon(SKCanvas c, IconSpec spec)
    {
        const float s = IconSize;
        // With a size of 192 the tile runs from 4 to 188, which leaves a margin for the shadow and
        // the smoothed edge.
        var tile = new SKRect(4, 4, s - 4, s - 4);
        const float radius = 40;
        Shadow(c, tile, radius, 0, 3, 4, new SKColor(40, 10, 40, 90));
        using (var body = Linear(new SKPoint(0, 0), new SKPoint(s * 0.4f, s), [spec.Top, spec.Bottom]))
        {
            c.DrawRoundRect(tile, radius, radius, body);
        }
        // The glow reaches past the tile (its centre is at x 57.6 and its radius is 115.2) and the
        // gloss is a plain rectangle, so both rely on this clip for their rounded corners. The
        // matching Restore must come before the rim and the motif, which are drawn unclipped.
        c.Save();
        using (var clip = RoundRect(tile, radius))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        Glow(c, s * 0.3f, s * 0.25f, s * 0.6f, SKColors.White, 0.35f);
        // The number is worked out from the id's length and the motif, so it is the same in every
        // run, which string.GetHashCode does not promise on .NET. For com.quorvia.cupcakeatelier,
        // with 26 characters and motif 0, it is 26 * 31 + 0 = 806.
        Twinkles(c, tile, 10, spec.BundleId.Length * 31 + (int)spec.Motif, SKColors.White.WithAlpha(0.45f), 2f, 5f);
        using (var gloss = Vertical(tile.Top, tile.Top + s * 0.45f, SKColors.White.WithAlpha(0.35f), SKColors.White.WithAlpha(0f)))
        {
            c.DrawRect(new SKRect(tile.Left, tile.Top, tile.Right, tile.Top + s * 0.45f), gloss);
        }
        c.Restore();
        // A stroke is centred on its path, so moving a 3 pixel line inwards by 1.5 puts its outer
        // side on the tile's edge. The radius shrinks by the same 1.5 to keep the corners
        // parallel.
        using (var rim = Stroke(SKColors.White.WithAlpha(0.7f), 3f))
        {
            c.DrawRoundRect(Inset(tile, 1.5f), radius - 1.5f, radius - 1.5f, rim);
        }
        // The centre sits 4 pixels below the middle, at (96, 100), and the size is 192 * 0.62,
        // about 119. It comes last so that the gloss and rim do not cover it.
        DrawMotif(c, spec.Motif, s / 2f, s / 2f + 4, s * 0.62f, spec.Bottom);
    }

    /// <summary>
    /// Each case only adds outlines to one builder; the shadow, fill and edge after the switch are
    /// common to all motifs. Coordinates are multiples of r, half the size, measured from the
    /// centre with y growing downwards, so a shape scales as a whole. For an icon r is about 59.5,
    /// which makes 0.1 r roughly 6 pixels.
    /// </summary>
    private static void DrawMotif(SKCanvas c, Motif motif, float cx, float cy, float size, SKColor accent)
    {
        using var b = new SKPathBuilder();
        float r = size / 2f;
        switch (motif)
        {
            case Motif.Cupcake:
                b.MoveTo(cx - r * 0.7f, cy);
                b.LineTo(cx + r * 0.7f, cy);
                b.LineTo(cx + r * 0.5f, cy + r * 0.85f);
                b.LineTo(cx - r * 0.5f, cy + r * 0.85f);
                b.Close();
                // Three circles form the frosting and the small one the cherry. The frosting's top
                // is at -0.90 r and the cherry's bottom at -0.82 r, so they overlap and join into
                // one outline.
                b.AddCircle(cx - r * 0.42f, cy - r * 0.12f, r * 0.38f);
                b.AddCircle(cx + r * 0.42f, cy - r * 0.12f, r * 0.38f);
                b.AddCircle(cx, cy - r * 0.42f, r * 0.48f);
                b.AddCircle(cx, cy - r * 0.98f, r * 0.16f);
                break;
            case Motif.Flower:
                // Petals sit 60 degrees apart with centres 0.52 r from the middle and from each
                // other; a radius of 0.38 r makes neighbours overlap. They leave a gap of up to
                // about 0.17 r in the middle, which the 0.3 r dot in DrawMotifDetail covers.
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.PI / 3f;
                    b.AddCircle(cx + MathF.Cos(a) * r * 0.52f, cy + MathF.Sin(a) * r * 0.52f, r * 0.38f);
                }
                break;
            case Motif.Moon:
            {
                // The crescent is a disc with a second disc cut out of it. The bite's centre is
                // about 0.45 r away and its radius 0.66 r, so it reaches 1.11 r, past the disc's
                // 0.8 r edge; if it stayed inside, the result would be a ring.
                using var full = new SKPathBuilder();
                full.AddCircle(cx, cy, r * 0.8f);
                using var bite = new SKPathBuilder();
                bite.AddCircle(cx + r * 0.38f, cy - r * 0.25f, r * 0.66f);
                using var fullPath = full.Detach();
                using var bitePath = bite.Detach();
                using var moon = fullPath.Op(bitePath, SKPathOp.Difference);
                // Op gives null when the path operation fails. The moon is then left out and the
                // small star is still drawn.
                if (moon != null)
                {
                    b.AddPath(moon);
                }
                Add(b, Star(cx + r * 0.62f, cy + r * 0.35f, r * 0.2f, r * 0.08f));
                break;
            }
            case Motif.Heart:
                Add(b, Heart(cx, cy, size * 0.95f));
                break;
            case Motif.Bow:
                b.MoveTo(cx, cy);
                b.CubicTo(cx - r * 0.5f, cy - r * 0.9f, cx - r * 1.05f, cy - r * 0.6f, cx - r * 0.9f, cy);
                b.CubicTo(cx - r * 1.05f, cy + r * 0.6f, cx - r * 0.5f, cy + r * 0.9f, cx, cy);
                b.CubicTo(cx + r * 0.5f, cy - r * 0.9f, cx + r * 1.05f, cy - r * 0.6f, cx + r * 0.9f, cy);
                b.CubicTo(cx + r * 1.05f, cy + r * 0.6f, cx + r * 0.5f, cy + r * 0.9f, cx, cy);
                b.Close();
                b.AddCircle(cx, cy, r * 0.22f);
                b.MoveTo(cx - r * 0.12f, cy + r * 0.1f);
                b.LineTo(cx - r * 0.45f, cy + r * 0.95f);
                b.LineTo(cx - r * 0.2f, cy + r * 0.85f);
                b.LineTo(cx + r * 0.02f, cy + r * 0.15f);
                b.Close();
                b.MoveTo(cx + r * 0.12f, cy + r * 0.1f);
                b.LineTo(cx + r * 0.45f, cy + r * 0.95f);
                b.LineTo(cx + r * 0.2f, cy + r * 0.85f);
                b.LineTo(cx - r * 0.02f, cy + r * 0.15f);
                b.Close();
                break;
            case Motif.Star:
                Add(b, SoftStar(cx, cy, r * 0.95f, r * 0.45f));
                break;
            case Motif.Flame:
                Add(b, Drop(cx, cy, r * 1.15f, r * 1.7f));
                break;
            case Motif.Cat:
                b.AddOval(new SKRect(cx - r * 0.75f, cy - r * 0.5f, cx + r * 0.75f, cy + r * 0.7f));
                b.MoveTo(cx - r * 0.72f, cy - r * 0.1f);
                b.LineTo(cx - r * 0.62f, cy - r * 0.9f);
                b.LineTo(cx - r * 0.2f, cy - r * 0.45f);
                b.Close();
                b.MoveTo(cx + r * 0.72f, cy - r * 0.1f);
                b.LineTo(cx + r * 0.62f, cy - r * 0.9f);
                b.LineTo(cx + r * 0.2f, cy - r * 0.45f);
                b.Close();
                break;
            case Motif.Sparkle:
                Add(b, Sparkle(cx - r * 0.1f, cy + r * 0.05f, r * 0.85f, 0.2f));
                Add(b, Sparkle(cx + r * 0.62f, cy - r * 0.58f, r * 0.32f, 0.2f));
                Add(b, Sparkle(cx + r * 0.55f, cy + r * 0.62f, r * 0.22f, 0.2f));
                break;
            case Motif.Dress:
                b.MoveTo(cx - r * 0.28f, cy - r * 0.9f);
                b.LineTo(cx + r * 0.28f, cy - r * 0.9f);
                b.LineTo(cx + r * 0.34f, cy - r * 0.2f);
                b.CubicTo(cx + r * 0.6f, cy + r * 0.2f, cx + r * 0.85f, cy + r * 0.6f, cx + r * 0.9f, cy + r * 0.9f);
                b.LineTo(cx - r * 0.9f, cy + r * 0.9f);
                b.CubicTo(cx - r * 0.85f, cy + r * 0.6f, cx - r * 0.6f, cy + r * 0.2f, cx - r * 0.34f, cy - r * 0.2f);
                b.Close();
                break;
            case Motif.Gem:
                b.MoveTo(cx - r * 0.5f, cy - r * 0.6f);
                b.LineTo(cx + r * 0.5f, cy - r * 0.6f);
                b.LineTo(cx + r * 0.9f, cy - r * 0.15f);
                b.LineTo(cx, cy + r * 0.85f);
                b.LineTo(cx - r * 0.9f, cy - r * 0.15f);
                b.Close();
                break;
            case Motif.Button:
                b.AddCircle(cx, cy, r * 0.82f);
                break;
            case Motif.Kite:
                b.MoveTo(cx, cy - r * 0.95f);
                b.LineTo(cx + r * 0.6f, cy - r * 0.15f);
                b.LineTo(cx, cy + r * 0.65f);
                b.LineTo(cx - r * 0.6f, cy - r * 0.15f);
                b.Close();
                Add(b, Heart(cx + r * 0.35f, cy + r * 0.85f, r * 0.3f));
                break;
            case Motif.Crown:
                // The points and the band are separate outlines: the first ends at 0.55 r and the
                // band starts at 0.62 r, so the tile shows through as a thin line between them.
                b.MoveTo(cx - r * 0.85f, cy + r * 0.55f);
                b.LineTo(cx - r * 0.95f, cy - r * 0.45f);
                b.LineTo(cx - r * 0.45f, cy - r * 0.05f);
                b.LineTo(cx, cy - r * 0.75f);
                b.LineTo(cx + r * 0.45f, cy - r * 0.05f);
                b.LineTo(cx + r * 0.95f, cy - r * 0.45f);
                b.LineTo(cx + r * 0.85f, cy + r * 0.55f);
                b.Close();
                b.AddRoundRect(new SKRect(cx - r * 0.85f, cy + r * 0.62f, cx + r * 0.85f, cy + r * 0.85f), r * 0.08f, r * 0.08f);
                break;
            case Motif.Sun:
                b.AddCircle(cx, cy, r * 0.48f);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    // The ray is built round the origin, turned, and only then moved, because
                    // PostConcat applies the translation after the rotation. With i = 0 the turn
                    // is 90 degrees, which takes the shape's top from (0, -1) to (1, 0), pointing
                    // away from the centre, and the ray lands at (cx + 0.8 r, cy).
                    Add(b, Drop(0, 0, r * 0.22f, r * 0.34f), SKMatrix.CreateRotation(a + MathF.PI / 2f)
                        .PostConcat(SKMatrix.CreateTranslation(cx + MathF.Cos(a) * r * 0.8f, cy + MathF.Sin(a) * r * 0.8f)));
                }
                break;
            case Motif.Leaf:
                b.MoveTo(cx - r * 0.75f, cy + r * 0.75f);
                b.CubicTo(cx - r * 0.9f, cy - r * 0.3f, cx - r * 0.1f, cy - r * 0.9f, cx + r * 0.85f, cy - r * 0.85f);
                b.CubicTo(cx + r * 0.9f, cy + r * 0.1f, cx + r * 0.3f, cy + r * 0.9f, cx - r * 0.75f, cy + r * 0.75f);
                b.Close();
                break;
            case Motif.House:
                b.MoveTo(cx, cy - r * 0.9f);
                b.LineTo(cx + r * 0.9f, cy - r * 0.1f);
                b.LineTo(cx + r * 0.65f, cy - r * 0.1f);
                b.LineTo(cx + r * 0.65f, cy + r * 0.8f);
                b.LineTo(cx - r * 0.65f, cy + r * 0.8f);
                b.LineTo(cx - r * 0.65f, cy - r * 0.1f);
                b.LineTo(cx - r * 0.9f, cy - r * 0.1f);
                b.Close();
                break;
            case Motif.Acorn:
                b.AddOval(new SKRect(cx - r * 0.55f, cy - r * 0.35f, cx + r * 0.55f, cy + r * 0.9f));
                b.AddRoundRect(new SKRect(cx - r * 0.75f, cy - r * 0.6f, cx + r * 0.75f, cy - r * 0.05f), r * 0.3f, r * 0.3f);
                b.AddRoundRect(new SKRect(cx - r * 0.08f, cy - r * 0.95f, cx + r * 0.08f, cy - r * 0.5f), r * 0.06f, r * 0.06f);
                break;
        }
        // Overlapping parts (petals, frosting) merge so the outline runs round the whole shape.
        using var parts = b.Detach();
        // Simplify gives null when it fails, and the unmerged parts are then drawn instead. The
        // path variable below only borrows one of the two, so it must not be disposed or used
        // beyond this method.
        using var merged = parts.Simplify();
        var path = merged ?? parts;
        Shadow(c, path, 0, 5, 5, Darker(accent, 0.45f).WithAlpha(0.55f));
        // The gradient spans the shape's own bounds, not the tile, so a short motif still runs
        // from white at its top to the tinted shade at its foot.
        var bounds = path.Bounds;
        using (var fill = Vertical(bounds.Top, bounds.Bottom, SKColors.White, Lighter(accent, 0.72f)))
        {
            c.DrawPath(path, fill);
        }
        using (var edge = Stroke(Darker(accent, 0.15f).WithAlpha(0.5f), 2.5f))
        {
            c.DrawPath(path, edge);
        }
        // The details lie on top of the fill, so they have to follow it. They get r rather than
        // size, to share the units of the outlines above.
        DrawMotifDetail(c, motif, cx, cy, r, accent);
    }

    /// <summary>
    /// Takes ownership: the part is disposed once its outline is in the builder, even if adding it
    /// throws. Pass only a path that nothing else holds, such as one just made by a shape helper.
    /// </summary>
    private static void Add(SKPathBuilder b, SKPath part, SKMatrix? transform = null)
    {
        using (part)
        {
            if (transform is { } m)
            {
                b.AddPath(part, m);
            }
            else
            {
                b.AddPath(part);
            }
        }
    }

    // Small accents in the tile's colour that make a shape read as the thing it is.
    private static void DrawMotifDetail(SKCanvas c, Motif motif, float cx, float cy, float r, SKColor accent)
    {
        // The line width follows r as the outlines do, about 4.8 pixels on an icon. Moon, Heart,
        // Bow, Star, Flame, Sparkle and Sun have no case below and stay plain.
        using var ink = Stroke(accent.WithAlpha(0.8f), r * 0.08f);
        using var dot = Fill(accent.WithAlpha(0.85f));
        switch (motif)
        {
            case Motif.Cupcake:
                // Five pleats follow the taper of the case: the spacing narrows from 0.22 r at the
                // top to 0.16 r at the foot, so the outer lines run from 0.44 r to 0.32 r and stay
                // inside the sides.
                for (int i = -2; i <= 2; i++)
                {
                    c.DrawLine(cx + i * r * 0.22f, cy + r * 0.1f, cx + i * r * 0.16f, cy + r * 0.78f, ink);
                }
                c.DrawCircle(cx, cy - r * 0.98f, r * 0.1f, dot);
                break;
            case Motif.Flower:
                c.DrawCircle(cx, cy, r * 0.3f, dot);
                break;
            case Motif.Cat:
                c.DrawCircle(cx - r * 0.3f, cy + r * 0.05f, r * 0.09f, dot);
                c.DrawCircle(cx + r * 0.3f, cy + r * 0.05f, r * 0.09f, dot);
                c.DrawCircle(cx, cy + r * 0.28f, r * 0.06f, dot);
                break;
            case Motif.Button:
                c.DrawCircle(cx, cy, r * 0.6f, ink);
                for (int i = 0; i < 4; i++)
                {
                    // Starting at 45 degrees and stepping by 90 puts the four holes in a square
                    // with level sides instead of a diamond.
                    float a = MathF.PI / 4f + i * MathF.PI / 2f;
                    c.DrawCircle(cx + MathF.Cos(a) * r * 0.22f, cy + MathF.Sin(a) * r * 0.22f, r * 0.09f, dot);
                }
                break;
            case Motif.Gem:
                // The ends repeat corners of the outline in DrawMotif: the widest points at 0.9 r
                // and the tip at 0.85 r. The kite's two spars and the dress's waist do likewise,
                // so an outline and its lines must be changed together.
                c.DrawLine(cx - r * 0.9f, cy - r * 0.15f, cx + r * 0.9f, cy - r * 0.15f, ink);
                c.DrawLine(cx - r * 0.25f, cy - r * 0.6f, cx, cy + r * 0.85f, ink);
                c.DrawLine(cx + r * 0.25f, cy - r * 0.6f, cx, cy + r * 0.85f, ink);
                break;
            case Motif.Kite:
                c.DrawLine(cx, cy - r * 0.95f, cx, cy + r * 0.65f, ink);
                c.DrawLine(cx - r * 0.6f, cy - r * 0.15f, cx + r * 0.6f, cy - r * 0.15f, ink);
                break;
            case Motif.Crown:
                c.DrawCircle(cx, cy + r * 0.25f, r * 0.12f, dot);
                c.DrawCircle(cx - r * 0.5f, cy + r * 0.3f, r * 0.08f, dot);
                c.DrawCircle(cx + r * 0.5f, cy + r * 0.3f, r * 0.08f, dot);
                break;
            case Motif.Leaf:
                c.DrawLine(cx - r * 0.6f, cy + r * 0.6f, cx + r * 0.6f, cy - r * 0.6f, ink);
                break;
            case Motif.House:
                // The door's foot is at 0.8 r, level with the bottom of the walls in DrawMotif.
                c.DrawRoundRect(new SKRect(cx - r * 0.18f, cy + r * 0.3f, cx + r * 0.18f, cy + r * 0.8f), r * 0.05f, r * 0.05f, dot);
                c.DrawRect(new SKRect(cx - r * 0.5f, cy + r * 0.05f, cx - r * 0.28f, cy + r * 0.27f), dot);
                c.DrawRect(new SKRect(cx + r * 0.28f, cy + r * 0.05f, cx + r * 0.5f, cy + r * 0.27f), dot);
                break;
            case Motif.Acorn:
                c.DrawLine(cx - r * 0.6f, cy - r * 0.32f, cx + r * 0.6f, cy - r * 0.32f, ink);
                break;
            case Motif.Dress:
                c.DrawLine(cx - r * 0.34f, cy - r * 0.2f, cx + r * 0.34f, cy - r * 0.2f, ink);
                break;
        }
    }

    // A cream card with a gold rim: the icon sits on the left, the name in the middle, a pill on the right.
    private static void DrawBanner(SKCanvas c)
    {
        // The card stops 8 pixels short of the 124 pixel height, because its shadow is shifted 4
        // pixels down.
        var r = new SKRect(6, 6, 554, 116);
        Shadow(c, r, 30, 0, 4, 6, new SKColor(60, 10, 50, 110));
        GlossyRoundRect(c, r, 30, new SKColor(0xFF, 0xF8, 0xF0), new SKColor(0xFF, 0xD8, 0xE6), GoldDeep, 5f, 0.5f);
        using (var inner = Stroke(RoseLight.WithAlpha(0.8f), 2f))
        {
            c.DrawRoundRect(Inset(r, 10), 22, 22, inner);
        }
        // The icon's pad.
        var pad = new SKRect(20, 14, 114, 108);
        using (var padPaint = Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC0)))
        {
            c.DrawRoundRect(pad, 22, 22, padPaint);
        }
        Twinkles(c, new SKRect(300, 14, 420, 108), 5, 11, Gold.WithAlpha(0.7f), 2f, 4f);
    }

    // A gilded picture frame with a ribbon across its foot.
    private static void DrawFrame(SKCanvas c)
    {
        var r = new SKRect(8, 8, 212, 212);
        Shadow(c, r, 26, 0, 5, 7, new SKColor(40, 10, 40, 140));
        GlossyRoundRect(c, r, 26, GoldLight, GoldDeep, new SKColor(0x8A, 0x52, 0x08), 6f, 0.45f);
        // The mat runs from 24 to 196, leaving a gilt border 16 wide. The studs, 9 in from the
        // edges with a radius of 5, fit inside that border.
        var mat = Inset(r, 16);
        using (var matPaint = Vertical(mat.Top, mat.Bottom, Cream, new SKColor(0xFF, 0xE0, 0xEC)))
        {
            c.DrawRoundRect(mat, 16, 16, matPaint);
        }
        foreach (var (x, y) in new[] { (r.Left + 9, r.Top + 9), (r.Right - 9, r.Top + 9), (r.Left + 9, r.Bottom - 9), (r.Right - 9, r.Bottom - 9) })
        {
            using var gem = Fill(RoseDeep);
            c.DrawCircle(x, y, 5, gem);
        }
        var ribbon = new SKRect(4, 194, 216, 244);
        using (var b = new SKPathBuilder())
        {
            // The sides bend inwards by 12 at mid height, which cuts a notch into each end of the
            // ribbon. It starts at y 194, above the frame's foot at 212, and is drawn last so that
            // it lies across it.
            b.MoveTo(ribbon.Left, ribbon.Top);
            b.LineTo(ribbon.Right, ribbon.Top);
            b.LineTo(ribbon.Right - 12, ribbon.MidY);
            b.LineTo(ribbon.Right, ribbon.Bottom);
            b.LineTo(ribbon.Left, ribbon.Bottom);
            b.LineTo(ribbon.Left + 12, ribbon.MidY);
            b.Close();
            using var path = b.Detach();
            Shadow(c, path, 0, 3, 3, new SKColor(60, 10, 50, 120));
            using var fill = Vertical(ribbon.Top, ribbon.Bottom, new SKColor(0xFF, 0x8C, 0xBC), new SKColor(0xD0, 0x2A, 0x78));
            c.DrawPath(path, fill);
        }
    }

    // A pink wall shelf: a sign board on top and two rounded ledges for the icons to stand on.
    private static void DrawShelf(SKCanvas c, int ledges)
    {
        // The panel ends 6 pixels below the last ledge, which is 18 thick: 214 + 18 + 6 = 238 for
        // one ledge and 386 + 18 + 6 = 410 for two. It ends 10 short of the canvas, for its
        // shadow.
        var back = new SKRect(10, 46, 330, ledges == 1 ? 238 : 410);
        Shadow(c, back, 28, 0, 6, 8, new SKColor(60, 10, 50, 110));
        using (var panel = Vertical(back.Top, back.Bottom, new SKColor(0xFF, 0xF4, 0xF8, 0xF0), new SKColor(0xFF, 0xDC, 0xEA, 0xF0)))
        {
            c.DrawRoundRect(back, 28, 28, panel);
        }
        using (var rim = Stroke(new SKColor(0xE8, 0x8A, 0xB4), 4f))
        {
            c.DrawRoundRect(Inset(back, 2), 26, 26, rim);
        }
        // Take keeps the upper ledge when there is only one. The array holds two positions, so a
        // larger count still draws two; a third row needs another position, a new panel height and
        // a taller entry.
        foreach (float y in new[] { 214f, 386f }.Take(ledges))
        {
            var ledge = new SKRect(22, y, 318, y + 18);
            Shadow(c, ledge, 8, 0, 4, 4, new SKColor(80, 20, 60, 120));
            GlossyRoundRect(c, ledge, 8, new SKColor(0xF7, 0xA8, 0xC8), new SKColor(0xC8, 0x4A, 0x86), new SKColor(0x8A, 0x22, 0x5A), 3f, 0.5f);
        }
        // The sign reaches down to y 70 while the panel starts at 46, so it has to be drawn after
        // the panel to overlap its top edge.
        var sign = new SKRect(40, 4, 300, 70);
        Shadow(c, sign, 30, 0, 4, 5, new SKColor(60, 10, 50, 120));
        GlossyRoundRect(c, sign, 30, new SKColor(0xC6, 0x9C, 0xFF), new SKColor(0x84, 0x4C, 0xE0), new SKColor(0x4E, 0x22, 0x96), 5f);
        Twinkles(c, new SKRect(20, 80, 320, 200), 6, 5, Gold.WithAlpha(0.6f), 2f, 4f);
    }

    // The soft well an icon stands in on the shelf.
    private static void DrawSlot(SKCanvas c)
    {
        var r = new SKRect(6, 6, 134, 134);
        // The light centre is at y 60, 10 above the middle of the 140 pixel square, so the well is
        // brightest towards the top. Both colours are partly transparent and let whatever lies
        // behind show through.
        using var well = Radial(70, 60, 80, [new SKColor(255, 255, 255, 230), new SKColor(0xFF, 0xD0, 0xE4, 200)]);
        c.DrawRoundRect(r, 30, 30, well);
        using var rim = Stroke(new SKColor(0xF0, 0x9C, 0xC0), 3f);
        c.DrawRoundRect(r, 30, 30, rim);
    }
}
