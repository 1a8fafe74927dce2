/*
 * Draws the opponents, the player and the judges with Skia, building each face from a Look record
 * of colours and switches. Register and SheetKeys both walk Entries, so the registered pictures
 * and the listed keys come from one source, and painting runs only when an entry's delegate is
 * invoked. Portrait and Judge lay down a clipped backdrop and then call Bust, which stacks back
 * hair, neck, clothes, face and front hair in coordinates centred on the face. Depth comes purely
 * from the order of the draw calls, so moving a call changes what covers what. JudgeCard is the
 * one place that positions the score cards, and Judge reads it as well.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Portraits ("people/..."): the opponents and the player for the versus screen and the score plates, and the three
/// judges (waist-up, each holding a score card) for the judging show.
/// </summary>
public static class PeopleArt
{
    public const int PortraitSize = 360;
    /// <summary>
    /// The judge drawings use absolute pixel positions (lapels, necklace, tape, card), so changing
    /// these numbers alone moves the frame and the centre line but leaves those details where they
    /// were.
    /// </summary>
    public const int JudgeWidth = 360, JudgeHeight = 480;
    /// <summary>
    /// Must not exceed the number of looks in Judges: Entries counts up to this value and Judge
    /// indexes the array with it. Judge and JudgeCard also choose clothes and card side by index.
    /// </summary>
    public const int JudgeCount = 3;

    /// <summary>How many opponent portraits there are ("people/opponent/{i}").</summary>
    public static int OpponentCount => Opponents.Length;

    /// <summary>
    /// A style needs handling in both HairBack and HairFront. HairBack has a default cap for styles
    /// it does not list, but HairFront has no default, so an unlisted style would reach Gradient
    /// there with an empty path.
    /// </summary>
    internal enum HairStyle { Long, Bob, Bun, Ponytail, Curly, Braid, Short, Pixie }

    /// <summary>Everything that makes one face: colours, hair and a few touches.</summary>
    internal sealed record Look(
        SKColor Skin, SKColor Hair, HairStyle Style, SKColor Eyes, SKColor Lips, SKColor Top, SKColor Backdrop,
        bool Lashes = true, bool Bindi = false, SKColor? Earrings = null, SKColor? Clip = null, bool Glasses = false,
        bool Beard = false, float Blush = 0.35f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the skin tones have to stay
    /// above Opponents, Player and Judges. Below them, those looks would be built with the default
    /// SKColor, which is fully transparent.
    /// </summary>
    private static readonly SKColor Fair = new(0xFF, 0xE0, 0xCC);
    private static readonly SKColor Light = new(0xF8, 0xCE, 0xAE);
    private static readonly SKColor Wheat = new(0xE8, 0xB4, 0x8A);
    private static readonly SKColor Tan = new(0xCC, 0x8E, 0x64);
    private static readonly SKColor Brown = new(0xA0, 0x66, 0x44);
    private static readonly SKColor Deep = new(0x74, 0x46, 0x30);

    /// <summary>
    /// The position in this array is the number in the key "people/opponent/{i}", so inserting or
    /// reordering rows changes which face a key shows. Appending is enough to add an opponent,
    /// since the count and the entries both follow the array's length.
    /// </summary>
    private static readonly Look[] Opponents =
    [
        new(Light, new(0x3A, 0x22, 0x1A), HairStyle.Long, new(0x6A, 0x3A, 0x1A), new(0xE0, 0x3A, 0x6A), Rose, new(0xFF, 0xD6, 0xE8), Bindi: true, Earrings: Gold),
        new(Fair, new(0xF0, 0xC8, 0x6A), HairStyle.Ponytail, new(0x3A, 0x8A, 0xD8), new(0xF0, 0x6A, 0x8A), Teal, new(0xD4, 0xF4, 0xF0), Clip: Rose),
        new(Deep, new(0x1A, 0x10, 0x14), HairStyle.Curly, new(0x5A, 0x32, 0x1A), new(0xC0, 0x2A, 0x5A), Gold, new(0xFF, 0xEC, 0xC0), Earrings: GoldLight),
        new(Wheat, new(0x8A, 0x2A, 0x4A), HairStyle.Bob, new(0x7A, 0x4A, 0xC8), new(0xD8, 0x2C, 0x9A), Violet, new(0xEC, 0xE0, 0xFF), Earrings: SKColors.White),
        new(Tan, new(0x2A, 0x16, 0x10), HairStyle.Braid, new(0x4A, 0x2A, 0x14), new(0xE8, 0x4A, 0x4A), Coral, new(0xFF, 0xE0, 0xD4), Bindi: true, Earrings: Gold),
        new(Fair, new(0xC8, 0x5A, 0x2A), HairStyle.Bun, new(0x3A, 0x9A, 0x6A), new(0xF0, 0x5A, 0x7A), Magenta, new(0xFF, 0xE4, 0xF4), Clip: GoldLight),
        new(Brown, new(0x3A, 0x1A, 0x2A), HairStyle.Pixie, new(0x5A, 0x32, 0x1A), new(0xB8, 0x1E, 0x6A), new(0x3A, 0xB8, 0xE0), new(0xDC, 0xF0, 0xFF), Earrings: new(0x6A, 0xE0, 0xF0)),
        new(Light, new(0x6A, 0x3A, 0x22), HairStyle.Long, new(0x2A, 0x7A, 0xA8), new(0xF0, 0x7A, 0x9A), new(0x9C, 0xD8, 0x6A), new(0xEC, 0xFF, 0xE0), Clip: Violet),
    ];

    private static readonly Look Player =
        new(Light, new(0x4A, 0x2A, 0x1E), HairStyle.Long, new(0x7A, 0x4A, 0xC8), new(0xE8, 0x3A, 0x7A), new(0xFF, 0x8C, 0xBC), new(0xFF, 0xE8, 0xF2), Earrings: Gold, Clip: GoldLight);

    /// <summary>
    /// Draw paints in pixels from the picture's top left, inside Width by Height. Sheet is only
    /// passed on by SheetKeys; Register does not use it.
    /// </summary>
    private sealed record Entry(string Sheet, string Key, int Width, int Height, Action<SKCanvas> Draw);

    /// <summary>
    /// Registers a draw delegate per picture and paints nothing itself.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    /// <summary>
    /// Lazy: the entries are built afresh each time the result is enumerated, and their draw
    /// delegates are dropped unused.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (e.Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        for (int i = 0; i < Opponents.Length; i++)
        {
            // Each pass gets its own local, so the lambda keeps this opponent's look. Reading
            // Opponents[i] inside the lambda would use the shared loop variable, which is past the
            // end of the array once the loop has finished.
            var look = Opponents[i];
            yield return new("people", $"people/opponent/{i}", PortraitSize, PortraitSize, c => Portrait(c, look));
        }
        yield return new("people", "people/player", PortraitSize, PortraitSize, c => Portrait(c, Player));
        for (int i = 0; i < JudgeCount; i++)
        {
            // Copied for the same reason: a lambda holding i itself would see 3 after the loop and
            // index past the last judge. The key can use i directly because that string is built
            // at once.
            int k = i;
            yield return new("people", $"people/judge/{i}", JudgeWidth, JudgeHeight, c => Judge(c, k));
        }
    }

    // ---- portraits --------------------------------------------------------------------------------------------------

    private static void Portrait(SKCanvas c, Look look)
    {
        const float s = PortraitSize;
        using var disc = new SKPathBuilder();
        // The radius is 176 in a 360 picture, which leaves a 4 pixel transparent margin for the
        // smoothed edge.
        disc.AddCircle(s / 2, s / 2, s / 2 - 4);
        using var clip = disc.Snapshot();
        using (var bg = Radial(s / 2, s * 0.4f, s * 0.6f, [SKColors.White, look.Backdrop, Darker(look.Backdrop, 0.12f)], [0f, 0.55f, 1f]))
        {
            c.DrawPath(clip, bg);
        }
        c.Save();
        // Everything after this is cut to the disc. The shoulders need it, as they run down to y =
        // 168 + 260 = 428 in a picture 360 high, and so does the bun, whose top at 168 - 170 = -2
        // lies above the disc's edge at 4.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        // The number made from the hair's red and the top's green is the same each time a given
        // look is drawn and differs between most looks; for the player it is 0x4A + 0x8C = 214.
        Twinkles(c, new SKRect(0, 0, s, s * 0.6f), 8, look.Hair.Red + look.Top.Green, SKColors.White.WithAlpha(0.8f), 2, 5);
        Bust(c, look, s / 2, 168, 1.0f);
        c.Restore();
    }

    /// <summary>Head and shoulders with the face centred on (cx, cy); <paramref name="scale"/> 1 gives a face about 150 wide.</summary>
    private static void Bust(SKCanvas c, Look look, float cx, float cy, float scale)
    {
        // The translation and scale hold until the matching Restore, so all helpers called from
        // here draw around (0, 0) at the middle of the face, with y growing downwards.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        // Back hair goes first so that the neck, clothes and face cover its middle and only the
        // outer parts show.
        HairBack(c, look);
        // Neck and shoulders in the top's colour.
        using (var neck = Vertical(60, 130, Darker(look.Skin, 0.12f), look.Skin))
        {
            // Runs from y = 50 to 140 so both ends are hidden: the face, whose chin is at 96, is
            // painted over the top, and the clothes over the bottom.
            c.DrawRoundRect(new SKRect(-26, 50, 26, 140), 20, 20, neck);
        }
        using (var body = new SKPathBuilder())
        {
            body.MoveTo(-150, 260);
            body.CubicTo(-150, 170, -110, 132, -46, 124);
            // The collar edge dips to y = 137 in the middle, halfway between its ends at 124 and
            // the control point at 150.
            body.QuadTo(0, 150, 46, 124);
            body.CubicTo(110, 132, 150, 170, 150, 260);
            body.Close();
            using var bp = Vertical(120, 260, Lighter(look.Top, 0.2f), Darker(look.Top, 0.15f));
            c.DrawPath(body, bp);
            // The neckline is not a hole in the clothes but a patch of skin colour painted over
            // them. Its curve bottoms out at y = 150, below the collar's 137, and that difference
            // is what reads as an open neck.
            using var neckline = Fill(look.Skin);
            using var v = new SKPathBuilder();
            v.MoveTo(-34, 124);
            v.QuadTo(0, 176, 34, 124);
            v.Close();
            c.DrawPath(v, neckline);
            using var trim = Stroke(Lighter(look.Top, 0.45f), 4f);
            // Follows the neckline 2 units further out at each end and slightly lower, so the
            // stroke covers the join between skin and cloth. It is left open so no line crosses
            // the throat.
            using var vt = new SKPathBuilder();
            vt.MoveTo(-36, 124);
            vt.QuadTo(0, 180, 36, 124);
            c.DrawPath(vt, trim);
        }
        Face(c, look);
        // Comes after the face so the fringe lies over the forehead and the tops of the ears.
        HairFront(c, look);
        c.Restore();
    }

    /// <summary>
    /// Outlines the head from y = -100 at the crown to 96 at the chin, 78 to either side at its
    /// widest. Detach hands the path to the caller, which has to dispose it; Face does so and uses
    /// the one path for skin, chin shade and outline, so the three match exactly.
    /// </summary>
    private static SKPath FaceShape()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(0, -100);
        p.CubicTo(52, -100, 78, -62, 78, -14);
        p.CubicTo(78, 36, 50, 82, 0, 96);
        p.CubicTo(-50, 82, -78, 36, -78, -14);
        p.CubicTo(-78, -62, -52, -100, 0, -100);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Paints from back to front: ears and earrings first so the cheeks overlap them, then skin,
    /// then the features. Lashes does more than its name says: when false it also gives thicker
    /// brows, smaller eyes, a narrower mouth and lips coloured from the skin.
    /// </summary>
    private static void Face(SKCanvas c, Look look)
    {
        // Ears.
        using (var ear = Vertical(-20, 30, look.Skin, Darker(look.Skin, 0.12f)))
        {
            // The ears span 66 to 90 on each side while the face reaches 78, so the inner half
            // disappears once the skin is painted.
            c.DrawOval(new SKRect(-90, -22, -66, 24), ear);
            c.DrawOval(new SKRect(66, -22, 90, 24), ear);
        }
        if (look.Earrings is { } ec)
        {
            foreach (float x in new[] { -80f, 80f })
            {
                using var e = Radial(x - 2, 34, 10, [Lighter(ec, 0.6f), ec, Darker(ec, 0.3f)], [0f, 0.5f, 1f]);
                c.DrawCircle(x, 34, 8, e);
                using var drop = Drop(x, 52, 12, 20);
                c.Save();
                // Turns the drop upside down about its own centre at y = 52. Without that pivot
                // the flip would be about y = 0 and the earring would land at -52, beside the
                // forehead.
                c.Scale(1, -1, x, 52);
                c.DrawPath(drop, e);
                c.Restore();
            }
        }
        using var face = FaceShape();
        using (var skin = Radial(-14, -24, 130, [Lighter(look.Skin, 0.25f), look.Skin, Darker(look.Skin, 0.1f)], [0f, 0.6f, 1f]))
        {
            c.DrawPath(face, skin);
        }
        // Fades from the skin colour at zero opacity, so the shade begins without a visible edge.
        // Filling the face path again, not a rectangle, keeps it off the neck.
        using (var chinShade = Vertical(50, 96, look.Skin.WithAlpha(0f), Darker(look.Skin, 0.15f).WithAlpha(0.4f)))
        {
            c.DrawPath(face, chinShade);
        }
        // A fine outline, as the character is drawn.
        using (var outline = Stroke(Darker(look.Skin, 0.35f), 2.5f))
        {
            c.DrawPath(face, outline);
        }
        // Blush.
        foreach (float x in new[] { -46f, 46f })
        {
            // Both stops share one pink and differ only in opacity, so the cheek fades out without
            // a change of hue. Look.Blush is the opacity at the centre.
            using var b = Radial(x, 30, 26, [new SKColor(0xFF, 0x6A, 0x8A).WithAlpha(look.Blush), new SKColor(0xFF, 0x6A, 0x8A, 0)], null);
            c.DrawOval(new SKRect(x - 28, 16, x + 28, 44), b);
        }
        // Brows.
        var browColor = Darker(look.Hair, 0.2f);
        using (var brow = Stroke(browColor, look.Lashes ? 5f : 7f))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var p = new SKPathBuilder();
                p.MoveTo(side * 18, -42);
                p.QuadTo(side * 38, -54, side * 58, -44);
                c.DrawPath(p, brow);
            }
        }
        // Eyes: big and glossy.
        foreach (float side in new[] { -1f, 1f })
        {
            // Side is -1 or 1 and mirrors the eye: "- side * ew" leads to the inner corner and "+
            // side * ew" to the outer. With lashes, the right eye runs from 38 - 26 = 12 to 38 +
            // 26 = 64.
            float ex = side * 38, ey = -12;
            float ew = look.Lashes ? 26 : 21, eh = look.Lashes ? 18 : 14;
            // Almond: a high upper lid, a flatter lower one, the outer corner lifted a little.
            using var white = new SKPathBuilder();
            white.MoveTo(ex - side * ew, ey + 3);
            // A cubic with both control points at one height rises about three quarters of the way
            // to them. The factor 1.35 therefore puts the lid about 1.35 * 0.75 ≈ 1 times eh above
            // the centre, while 1.1 puts the lower lid only about 0.8 times eh below it.
            white.CubicTo(ex - side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew, ey - 3);
            white.CubicTo(ex + side * ew * 0.6f, ey + eh * 1.1f, ex - side * ew * 0.6f, ey + eh * 1.1f, ex - side * ew, ey + 3);
            white.Close();
            using var wp = Fill(SKColors.White);
            c.DrawPath(white, wp);
            using var lower = Stroke(Darker(look.Skin, 0.35f).WithAlpha(0.7f), 1.5f);
            c.DrawPath(white, lower);
            c.Save();
            // Confines the iris, pupil and lid shade to the almond. The iris needs it: with eh =
            // 18 its radius is 18.4 and its centre y = -10, so it reaches 8.4, while the lower lid
            // is near 3.
            c.ClipPath(white, SKClipOperation.Intersect, true);
            float ir = eh * 1.02f;
            using (var iris = Radial(ex, ey - ir * 0.3f, ir * 1.2f, [Lighter(look.Eyes, 0.4f), look.Eyes, Darker(look.Eyes, 0.4f)], [0f, 0.55f, 1f]))
            {
                c.DrawCircle(ex, ey + 2, ir, iris);
            }
            using (var pupil = Fill(new SKColor(0x1A, 0x0A, 0x14)))
            {
                c.DrawCircle(ex, ey + 2, ir * 0.45f, pupil);
            }
            using (var lidShade = Vertical(ey - eh, ey - eh * 0.2f, new SKColor(0x4A, 0x1A, 0x3A, 90), new SKColor(0x4A, 0x1A, 0x3A, 0)))
            {
                c.DrawRect(new SKRect(ex - ew, ey - eh, ex + ew, ey), lidShade);
            }
            c.Restore();
            // Drawn after the Restore, so the clip does not trim the highlights. The large one is
            // up and to the left in both eyes, as if lit from one side; only the small "side * 2"
            // shift is mirrored.
            using (var hi = Fill(SKColors.White))
            {
                c.DrawCircle(ex - ir * 0.35f + side * 2, ey - ir * 0.35f, ir * 0.28f, hi);
                c.DrawCircle(ex + ir * 0.35f, ey + ir * 0.4f, ir * 0.13f, hi);
            }
            // Upper lash line with a flick at the outer corner.
            using var lash = Stroke(new SKColor(0x2A, 0x10, 0x1E), look.Lashes ? 5f : 3.5f);
            using var lid = new SKPathBuilder();
            lid.MoveTo(ex - side * ew, ey + 3);
            // Repeats the upper lid's curve from the eye shape but ends 2 units further out. The
            // two must be changed together, or the lash line leaves the edge of the white.
            lid.CubicTo(ex - side * ew * 0.6f, ey - eh * 1.35f, ex + side * ew * 0.6f, ey - eh * 1.35f, ex + side * (ew + 2), ey - 3);
            if (look.Lashes)
            {
                lid.LineTo(ex + side * (ew + 10), ey - 10);
            }
            c.DrawPath(lid, lash);
            if (look.Lashes)
            {
                using var thin = Stroke(new SKColor(0x2A, 0x10, 0x1E), 3f);
                c.DrawLine(ex + side * (ew - 4), ey - eh * 0.7f, ex + side * (ew + 5), ey - eh - 4, thin);
                c.DrawLine(ex + side * (ew - 12), ey - eh * 0.95f, ex + side * (ew - 6), ey - eh - 9, thin);
            }
        }
        if (look.Glasses)
        {
            using var frame = Stroke(new SKColor(0x8A, 0x2A, 0x5A), 4.5f);
            c.DrawRoundRect(new SKRect(-68, -38, -6, 14), 18, 18, frame);
            c.DrawRoundRect(new SKRect(6, -38, 68, 14), 18, 18, frame);
            c.DrawLine(-6, -16, 6, -16, frame);
            using var glint = Stroke(SKColors.White.WithAlpha(0.6f), 3f);
            c.DrawLine(-56, -24, -46, -32, glint);
            c.DrawLine(18, -24, 28, -32, glint);
        }
        // Nose: a soft shadow and a tiny highlight.
        using (var nose = Stroke(Darker(look.Skin, 0.22f).WithAlpha(0.7f), 3f))
        {
            // Skia measures angles clockwise from the right, so 20 to 160 degrees is the underside
            // of the oval: a small curve below the tip.
            c.DrawArc(new SKRect(-7, 18, 7, 30), 20, 140, false, nose);
        }
        // Lips.
        using (var lips = new SKPathBuilder())
        {
            float w = look.Lashes ? 21 : 18;
            lips.MoveTo(-w, 52);
            lips.CubicTo(-w * 0.6f, 42, -w * 0.25f, 42, 0, 47);
            lips.CubicTo(w * 0.25f, 42, w * 0.6f, 42, w, 52);
            lips.CubicTo(w * 0.5f, 68, -w * 0.5f, 68, -w, 52);
            lips.Close();
            // Look.Lips has no effect when Lashes is false; the mouth then takes a darker shade of
            // the skin.
            var col = look.Lashes ? look.Lips : Darker(look.Skin, 0.2f);
            using var lp = Vertical(44, 66, Lighter(col, 0.15f), Darker(col, 0.15f));
            c.DrawPath(lips, lp);
            using var line = Stroke(Darker(col, 0.35f), 2f);
            c.DrawLine(-w * 0.85f, 52, w * 0.85f, 52, line);
            using var gloss = Fill(SKColors.White.WithAlpha(0.55f));
            c.DrawOval(new SKRect(-6, 55, 6, 59), gloss);
        }
        if (look.Beard)
        {
            using var stubble = Fill(Darker(look.Hair, 0.05f).WithAlpha(0.85f));
            using var beard = new SKPathBuilder();
            beard.MoveTo(-76, 0);
            beard.CubicTo(-74, 50, -40, 96, 0, 100);
            beard.CubicTo(40, 96, 74, 50, 76, 0);
            beard.CubicTo(60, 40, 40, 40, 20, 40);
            beard.QuadTo(0, 36, -20, 40);
            beard.CubicTo(-40, 40, -60, 40, -76, 0);
            beard.Close();
            c.DrawPath(beard, stubble);
            // The beard covers y from about 38 to 100 at the centre and so hides the lips painted
            // before it. This oval puts a mouth back on top.
            using var mouth = Fill(Darker(look.Skin, 0.2f));
            c.DrawOval(new SKRect(-16, 50, 16, 60), mouth);
        }
        if (look.Bindi)
        {
            // The dot spans y from -67.5 to -56.5, and hair is painted later. The side-swept
            // fringe passes the middle at about -77 and leaves it visible; the bangs of Bob reach
            // down to -58 and would hide most of it.
            using var b = Radial(0, -64, 7, [new SKColor(0xFF, 0x6A, 0x8A), new SKColor(0xC0, 0x10, 0x40)], null);
            c.DrawCircle(0, -62, 5.5f, b);
        }
    }

    private static void Gradient(SKCanvas c, SKPath p, SKColor hair)
    {
        // Curls and buns are several overlapping shapes: merge them so the outline runs round the whole.
        using var merged = p.Simplify();
        var shape = merged ?? p;
        var b = shape.Bounds;
        // The shading is stretched over the shape's own bounds, so each separate call has its own
        // light top and dark bottom. That is what makes the braid's segments look rounded.
        using var fill = Vertical(b.Top, b.Bottom, Lighter(hair, 0.18f), hair, Darker(hair, 0.2f));
        c.DrawPath(shape, fill);
        using var outline = Stroke(Darker(hair, 0.4f), 2f);
        c.DrawPath(shape, outline);
    }

    private static void Gradient(SKCanvas c, SKPathBuilder p, SKColor hair)
    {
        using var path = p.Snapshot();
        Gradient(c, path, hair);
    }

    private static void HairBack(SKCanvas c, Look look)
    {
        var h = look.Hair;
        using var p = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Long:
            case HairStyle.Braid:
                p.MoveTo(0, -122);
                p.CubicTo(92, -122, 108, -40, 104, 40);
                p.CubicTo(100, 120, 120, 170, 112, 210);
                p.LineTo(-112, 210);
                p.CubicTo(-120, 170, -100, 120, -104, 40);
                p.CubicTo(-108, -40, -92, -122, 0, -122);
                p.Close();
                // Braid shares the case label but not the shape: the long fall built above is
                // discarded and replaced by a plain cap, and the braid itself is added after the
                // cap has been painted.
                if (look.Style == HairStyle.Braid)
                {
                    p.Reset();
                    p.AddOval(new SKRect(-100, -124, 100, 60));
                }
                break;
            case HairStyle.Curly:
                // The fixed seed gives the same curls on every drawing. Adding, removing or
                // reordering the Next calls reshuffles them all.
                var rnd = new Random(3);
                for (int i = 0; i < 26; i++)
                {
                    // Sweeps from 162 to 378 degrees, which with y pointing down goes from beside
                    // the left ear over the crown to beside the right. The oval added afterwards
                    // fills the middle of the ring.
                    float a = MathF.PI * (0.9f + 1.2f * i / 25f);
                    float r = 104 + rnd.Next(10);
                    p.AddCircle(r * MathF.Cos(a), -20 + r * 1.05f * MathF.Sin(a), 34 + rnd.Next(8));
                }
                p.AddOval(new SKRect(-120, -120, 120, 110));
                break;
            case HairStyle.Bob:
                p.AddRoundRect(new SKRect(-100, -122, 100, 64), 90, 90);
                break;
            case HairStyle.Bun:
                p.AddCircle(0, -128, 42);
                p.AddOval(new SKRect(-94, -120, 94, 30));
                break;
            case HairStyle.Ponytail:
                p.AddOval(new SKRect(-94, -122, 94, 20));
                p.MoveTo(60, -90);
                p.CubicTo(150, -90, 150, 60, 110, 160);
                p.CubicTo(100, 90, 100, -10, 40, -60);
                p.Close();
                break;
            default:
                p.AddOval(new SKRect(-92, -122, 92, 10));
                break;
        }
        Gradient(c, p, Darker(h, 0.08f));
        if (look.Style == HairStyle.Braid)
        {
            // A braid over one shoulder.
            for (int k = 0; k < 6; k++)
            {
                // Segments are 40 tall and 30 apart, so each overlaps the last by 10, and odd ones
                // shift 4 sideways for a woven look. The last ends at y = 200, just above the tie,
                // whose top is at 202.
                float y = 30 + k * 30, x = 70 + k * 4;
                using var seg = new SKPathBuilder();
                seg.AddOval(new SKRect(x - 22 + (k % 2) * 4, y - 20, x + 22 + (k % 2) * 4, y + 20));
                Gradient(c, seg, h);
            }
            using var tie = Fill(look.Top);
            c.DrawCircle(96, 212, 10, tie);
        }
    }

    private static void HairFront(SKCanvas c, Look look)
    {
        // The lower edges of these shapes form the hairline, so lowering them covers the brows,
        // the bindi or the eyes.
        var h = look.Hair;
        using var p = new SKPathBuilder();
        switch (look.Style)
        {
            case HairStyle.Long:
            case HairStyle.Braid:
            case HairStyle.Ponytail:
                // Side-swept fringe.
                p.MoveTo(-86, -10);
                p.CubicTo(-96, -100, -30, -124, 10, -118);
                p.CubicTo(70, -116, 100, -70, 86, -4);
                p.CubicTo(70, -60, 40, -80, 10, -84);
                p.CubicTo(-20, -60, -60, -50, -86, -10);
                p.Close();
                break;
            case HairStyle.Bob:
                // Straight bangs and sides to the jaw.
                p.MoveTo(-100, 60);
                p.LineTo(-100, -40);
                p.CubicTo(-100, -110, -50, -124, 0, -124);
                p.CubicTo(50, -124, 100, -110, 100, -40);
                p.LineTo(100, 60);
                p.LineTo(78, 60);
                p.LineTo(76, -58);
                p.LineTo(-76, -58);
                p.LineTo(-78, 60);
                p.Close();
                break;
            case HairStyle.Bun:
            case HairStyle.Pixie:
            case HairStyle.Short:
                p.MoveTo(-84, -20);
                p.CubicTo(-90, -100, -40, -122, 0, -120);
                p.CubicTo(50, -120, 92, -96, 84, -20);
                p.CubicTo(60, -70, 20, -86, -10, -70);
                p.CubicTo(-40, -84, -70, -60, -84, -20);
                p.Close();
                break;
            case HairStyle.Curly:
                p.MoveTo(-86, -10);
                p.CubicTo(-96, -110, 96, -110, 86, -10);
                p.CubicTo(70, -60, 30, -70, 0, -66);
                p.CubicTo(-30, -70, -70, -60, -86, -10);
                p.Close();
                var rnd = new Random(8);
                for (int i = 0; i < 9; i++)
                {
                    // Nine circles of radius 18 spaced 17.5 apart run from x = -70 to 70 and
                    // overlap enough for Gradient to merge them into one bumpy fringe.
                    p.AddCircle(-70 + i * 17.5f, -76 - rnd.Next(16), 18);
                }
                break;
        }
        Gradient(c, p, h);
        // A shine arc on the hair.
        using (var shine = Stroke(SKColors.White.WithAlpha(0.32f), 7f))
        {
            // Starts at 200 degrees and sweeps 70 clockwise to 270, the top of the oval, so the
            // shine sits on the upper left.
            c.DrawArc(new SKRect(-70, -114, 50, -30), 200, 70, false, shine);
        }
        if (look.Clip is { } clip)
        {
            using var bow = new SKPathBuilder();
            float x = 58, y = -92;
            bow.MoveTo(x, y);
            bow.CubicTo(x - 26, y - 26, x - 30, y + 14, x, y);
            bow.CubicTo(x + 26, y - 26, x + 30, y + 14, x, y);
            bow.Close();
            using var bp = Vertical(y - 20, y + 14, Lighter(clip, 0.3f), clip);
            c.DrawPath(bow, bp);
            using var knot = Fill(Darker(clip, 0.2f));
            c.DrawCircle(x, y, 6, knot);
        }
    }

    // ---- judges -----------------------------------------------------------------------------------------------------

    private static readonly Look[] Judges =
    [
        // A stylish older woman: silver bob, glasses, pearls.
        new(Light, new(0xD8, 0xD4, 0xE0), HairStyle.Bob, new(0x5A, 0x4A, 0x8A), new(0xB8, 0x1E, 0x4A), new(0x2A, 0x1A, 0x3A), new(0xF4, 0xE8, 0xF8), Earrings: SKColors.White, Glasses: true, Blush: 0.2f),
        // A man with a bow tie.
        new(Tan, new(0x2A, 0x1A, 0x14), HairStyle.Short, new(0x4A, 0x2A, 0x14), new(0xA0, 0x5A, 0x4A), new(0x26, 0x2A, 0x4A), new(0xE4, 0xEC, 0xFF), Lashes: false, Beard: true, Blush: 0.1f),
        // A young designer: bright hair, bold top, a tape measure.
        new(Wheat, new(0xE8, 0x4A, 0x9A), HairStyle.Pixie, new(0x2A, 0x9A, 0x8A), new(0xE0, 0x3A, 0x6A), new(0xFF, 0xC8, 0x2A), new(0xE0, 0xFF, 0xF4), Earrings: new(0x3A, 0xE0, 0xD0), Clip: Teal),
    ];

    /// <summary>
    /// Centre of judge <paramref name="i"/>'s score card in the judge picture (pixels from its top left) and its tilt
    /// in degrees (clockwise): the scene writes the points of the round on it.
    /// </summary>
    public static (float X, float Y, float Tilt) JudgeCard(int i) => (i == 1 ? 250f : 96f, 338f, i == 1 ? 6f : -6f);

    /// <summary>
    /// Works in picture pixels except inside Bust. The clothing details are placed to suit the bust
    /// at (180, 160) and scale 0.95, so moving or resizing the bust means moving them as well.
    /// </summary>
    private static void Judge(SKCanvas c, int i)
    {
        var look = Judges[i];
        const float w = JudgeWidth, h = JudgeHeight;
        // A rounded backdrop card so each judge reads as a framed figure.
        var frame = new SKRect(8, 8, w - 8, h - 8);
        using var framePath = RoundRect(frame, 40);
        // Has to come before the backdrop, which covers all of the shadow but the part spilling
        // past the frame into the 8 pixel margin.
        Shadow(c, framePath, 0, 5, 8, new SKColor(40, 0, 40, 110));
        using (var bg = Radial(w / 2, h * 0.35f, h * 0.7f, [SKColors.White, look.Backdrop, Darker(look.Backdrop, 0.15f)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(framePath, bg);
        }
        c.Save();
        c.ClipPath(framePath, SKClipOperation.Intersect, true);
        // Torso with the judge's clothes.
        using (var torso = new SKPathBuilder())
        {
            // The bust's own shoulders end at y = 160 + 260 * 0.95 = 407, so this torso, painted
            // behind them, carries the clothes down to the bottom edge at 480.
            torso.MoveTo(20, h);
            torso.CubicTo(20, 300, 60, 262, 130, 254);
            torso.QuadTo(180, 280, 230, 254);
            torso.CubicTo(300, 262, 340, 300, 340, h);
            torso.Close();
            using var tp = Vertical(250, h, Lighter(look.Top, 0.2f), Darker(look.Top, 0.1f));
            c.DrawPath(torso, tp);
        }
        Bust(c, look, w / 2, 160, 0.95f);
        switch (i)
        {
            case 0:
            {
                // Blazer lapels and a pearl necklace.
                using var lapel = Fill(Lighter(look.Top, 0.25f));
                using var l = new SKPathBuilder();
                l.MoveTo(134, 256);
                l.LineTo(170, 340);
                l.LineTo(120, 420);
                l.LineTo(96, 290);
                l.Close();
                c.DrawPath(l, lapel);
                c.Save();
                // Mirrors about the centre line x = 180, so the corner at 134 lands on 226 and one
                // path serves both lapels.
                c.Scale(-1, 1, w / 2, 0);
                c.DrawPath(l, lapel);
                c.Restore();
                for (int k = 0; k < 13; k++)
                {
                    // The 13 pearls run from 27 to 153 degrees along the lower half of an oval.
                    // The seventh, k = 6, is at 90 degrees and hangs lowest, at (180, 296).
                    float a = MathF.PI * (0.15f + 0.7f * k / 12f);
                    float px = w / 2 + 46 * MathF.Cos(a), py = 262 + 34 * MathF.Sin(a);
                    using var pearl = Radial(px - 2, py - 2, 7, [SKColors.White, new SKColor(0xE8, 0xE0, 0xF0)], null);
                    c.DrawCircle(px, py, 6, pearl);
                }
                break;
            }
            case 1:
            {
                // White shirt collar, jacket and a rose bow tie.
                using var shirt = Fill(SKColors.White);
                using var s = new SKPathBuilder();
                s.MoveTo(140, 258);
                s.LineTo(220, 258);
                s.LineTo(200, 360);
                s.LineTo(160, 360);
                s.Close();
                // The shirt goes under the lapels, which trim its sides, and the bow tie goes over
                // both.
                c.DrawPath(s, shirt);
                using var lapel = Fill(Darker(look.Top, 0.25f));
                using var l = new SKPathBuilder();
                l.MoveTo(140, 258);
                l.LineTo(168, 380);
                l.LineTo(110, 440);
                l.LineTo(92, 290);
                l.Close();
                c.DrawPath(l, lapel);
                c.Save();
                c.Scale(-1, 1, w / 2, 0);
                c.DrawPath(l, lapel);
                c.Restore();
                using var bow = new SKPathBuilder();
                bow.MoveTo(180, 274);
                bow.LineTo(146, 258);
                bow.LineTo(146, 292);
                bow.Close();
                bow.MoveTo(180, 274);
                bow.LineTo(214, 258);
                bow.LineTo(214, 292);
                bow.Close();
                using var bp = Vertical(256, 294, Lighter(Magenta, 0.3f), Magenta);
                c.DrawPath(bow, bp);
                using var knot = Fill(Darker(Magenta, 0.2f));
                c.DrawRoundRect(new SKRect(172, 266, 188, 282), 4, 4, knot);
                break;
            }
            default:
            {
                // A tape measure slung round the neck.
                using var tape = Stroke(new SKColor(0xFF, 0xF4, 0xD0), 12f, false);
                c.DrawLine(146, 262, 136, h, tape);
                c.DrawLine(214, 262, 224, h, tape);
                using var ticks = Stroke(new SKColor(0x6A, 0x4A, 0x2A), 2f, false);
                for (float y = 280; y < h; y += 14)
                {
                    // Fraction of the way down the tape. Each side drifts 10 pixels outwards over
                    // its length, so shifting the ticks by 10 * t keeps them on the slanted strip.
                    float t = (y - 262) / (h - 262);
                    c.DrawLine(142 - 10 * t, y, 148 - 10 * t, y, ticks);
                    c.DrawLine(212 + 10 * t, y, 218 + 10 * t, y, ticks);
                }
                break;
            }
        }
        // Ends the frame's clip first, so the card and hand lie over the backdrop and are not cut
        // by it.
        c.Restore();
        var (cx, cy, tilt) = JudgeCard(i);
        // ScoreCard takes the hand's position, and its card is centred 22 above that. Adding 22
        // therefore puts the card's centre, before the tilt, on the point JudgeCard gives to
        // callers that write on it.
        ScoreCard(c, cx, cy + 22, look.Skin, tilt);
    }

    /// <summary>A hand holding up a blank score card, its hand at (x, y).</summary>
    private static void ScoreCard(SKCanvas c, float x, float y, SKColor skin, float rot)
    {
        c.Save();
        // Pivots on the hand, so card and fingers tilt together; positive angles turn clockwise.
        c.RotateDegrees(rot, x, y);
        var card = new SKRect(x - 66, y - 84, x + 66, y + 40);
        Shadow(c, card, 12, 3, 6, 6, new SKColor(40, 0, 40, 120));
        using (var cp = Vertical(card.Top, card.Bottom, SKColors.White, new SKColor(0xF4, 0xEC, 0xF2)))
        {
            c.DrawRoundRect(card, 12, 12, cp);
        }
        using (var edge = Stroke(Rose, 5f))
        {
            c.DrawRoundRect(Inset(card, 5), 9, 9, edge);
        }
        // Fingers over the lower edge.
        using var hand = Vertical(y + 20, y + 80, Lighter(skin, 0.1f), Darker(skin, 0.1f));
        c.DrawRoundRect(new SKRect(x - 30, y + 30, x + 30, y + 92), 22, 22, hand);
        for (int k = 0; k < 4; k++)
        {
            // Each finger is 16 wide in a step of 17 and spans y + 22 to y + 50, across the card's
            // lower edge at y + 40, which makes the hand appear to grip it. The palm below starts
            // at y + 30 and joins them.
            c.DrawRoundRect(new SKRect(x - 34 + k * 17, y + 22, x - 18 + k * 17, y + 50), 8, 8, hand);
        }
        using var line = Stroke(Darker(skin, 0.2f), 1.5f);
        // Starts at 1 because only the three gaps between four fingers need a line.
        for (int k = 1; k < 4; k++)
        {
            c.DrawLine(x - 34 + k * 17, y + 30, x - 34 + k * 17, y + 48, line);
        }
        c.Restore();
    }
}
