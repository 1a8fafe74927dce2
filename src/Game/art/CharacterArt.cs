/*
 * Holds the colours of the five contestants and draws each of them twice: as a bare standing
 * figure and as a dressed head-and-shoulders portrait. Register hands the art library one drawing
 * callback per picture, under keys that SheetKeys lists in the same order. DrawBody paints from
 * back to front in fixed body units, and the portrait reuses it: BeginPortrait saves the canvas,
 * moves it into the crop and draws the body, then DrawPortrait adds dress, hair and earrings in
 * those same units and restores. The class keeps no mutable state.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Skin, default face and hair of one contestant; the rig is the same for both.</summary>
public sealed record CharacterLook(
    string Id,
    SKColor Skin,
    SKColor SkinShade,
    SKColor Outline,
    SKColor Hair,
    SKColor HairShine,
    EyeStyle Eyes,
    BrowStyle Brows,
    LipStyle Lips,
    SKColor Blush,
    SKColor Slip,
    bool BeautyMark);

/// <summary>The bare character (skin, slip, default face and sleek hair) and the versus portraits.</summary>
public static class CharacterArt
{
    /// <summary>
    /// Eye shadow, inner lip colour and glitter stay at their defaults here and in the rivals, so
    /// the bare face has no lid wash; values left out, such as Arch, come from the style records.
    /// </summary>
    public static readonly CharacterLook Player = new(
        "player",
        Skin: new SKColor(0xFF, 0xDD, 0xC8),
        SkinShade: new SKColor(0xEB, 0xA8, 0x92),
        Outline: new SKColor(0xB0, 0x68, 0x58),
        Hair: new SKColor(0x5B, 0x33, 0x28),
        HairShine: new SKColor(0xA8, 0x6A, 0x4E),
        Eyes: new EyeStyle(new SKColor(0x6E, 0x4A, 0x9E), new SKColor(0x2A, 0x14, 0x1E), Lashes: 0.7f),
        Brows: new BrowStyle(new SKColor(0x6A, 0x40, 0x30), Thickness: 3.6f),
        Lips: new LipStyle(new SKColor(0xE8, 0x86, 0x8E)),
        Blush: new SKColor(0xFF, 0x8A, 0x9A),
        Slip: new SKColor(0xF6, 0xE6, 0xEE),
        BeautyMark: false);

    /// <summary>
    /// Must stay declared above Rivals: static fields are initialised in textual order, so if it
    /// moved below, Rivals[0] would be null.
    /// </summary>
    public static readonly CharacterLook Opponent = new(
        "opponent",
        Skin: new SKColor(0xD6, 0x9C, 0x78),
        SkinShade: new SKColor(0xB0, 0x70, 0x50),
        Outline: new SKColor(0x7E, 0x48, 0x34),
        Hair: new SKColor(0x22, 0x16, 0x18),
        HairShine: new SKColor(0x6A, 0x46, 0x48),
        Eyes: new EyeStyle(new SKColor(0x5A, 0x34, 0x1E), new SKColor(0x1C, 0x0E, 0x10), Lashes: 0.9f),
        Brows: new BrowStyle(new SKColor(0x2C, 0x1A, 0x16), Thickness: 4.2f, Arch: 7f),
        Lips: new LipStyle(new SKColor(0xB8, 0x50, 0x64)),
        Blush: new SKColor(0xE0, 0x6A, 0x70),
        Slip: new SKColor(0xEC, 0xE2, 0xF4),
        BeautyMark: true);

    /// <summary>
    /// The rivals the opponent search picks from, in portrait order: the picked one's body is the one on the stage,
    /// so the girl in the search is the girl who walks out.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Rivals =
    [
        Opponent,
        new("rival-1",
            Skin: new SKColor(0xF8, 0xD8, 0xC4),
            SkinShade: new SKColor(0xE0, 0xA8, 0x90),
            Outline: new SKColor(0xA8, 0x60, 0x50),
            Hair: new SKColor(0xD8, 0xA8, 0x58),
            HairShine: new SKColor(0xF4, 0xD8, 0x90),
            Eyes: new EyeStyle(new SKColor(0x3A, 0x7A, 0xC8), new SKColor(0x24, 0x16, 0x1E), Lashes: 0.8f),
            Brows: new BrowStyle(new SKColor(0x8A, 0x64, 0x40), Thickness: 3.4f),
            Lips: new LipStyle(new SKColor(0xD8, 0x6A, 0x80)),
            Blush: new SKColor(0xFF, 0x8A, 0x9A),
            Slip: new SKColor(0xE6, 0xF0, 0xFA),
            BeautyMark: false),
        new("rival-2",
            Skin: new SKColor(0x9A, 0x64, 0x44),
            SkinShade: new SKColor(0x74, 0x46, 0x2C),
            Outline: new SKColor(0x4E, 0x2A, 0x1A),
            Hair: new SKColor(0x1A, 0x10, 0x14),
            HairShine: new SKColor(0x4A, 0x30, 0x36),
            Eyes: new EyeStyle(new SKColor(0x3E, 0x24, 0x14), new SKColor(0x14, 0x0A, 0x0A), Lashes: 1f),
            Brows: new BrowStyle(new SKColor(0x1E, 0x12, 0x0E), Thickness: 4.4f, Arch: 7f),
            Lips: new LipStyle(new SKColor(0xA0, 0x3E, 0x52)),
            Blush: new SKColor(0xC0, 0x50, 0x5A),
            Slip: new SKColor(0xF4, 0xE6, 0xD8),
            BeautyMark: false),
        new("rival-3",
            Skin: new SKColor(0xFF, 0xE2, 0xD0),
            SkinShade: new SKColor(0xEC, 0xB0, 0x9A),
            Outline: new SKColor(0xB8, 0x70, 0x60),
            Hair: new SKColor(0xA0, 0x40, 0x1E),
            HairShine: new SKColor(0xD8, 0x7A, 0x50),
            Eyes: new EyeStyle(new SKColor(0x3A, 0x8A, 0x5A), new SKColor(0x22, 0x14, 0x10), Lashes: 0.7f),
            Brows: new BrowStyle(new SKColor(0x7A, 0x3A, 0x20), Thickness: 3.6f),
            Lips: new LipStyle(new SKColor(0xE0, 0x6A, 0x6A)),
            Blush: new SKColor(0xFF, 0x90, 0x90),
            Slip: new SKColor(0xFF, 0xF0, 0xE6),
            BeautyMark: true),
    ];

    /// <summary>The rival of a search result (an index into <see cref="Rivals"/>); any other number gives the first.</summary>
    public static CharacterLook Rival(int index) => index >= 0 && index < Rivals.Count ? Rivals[index] : Rivals[0];

    /// <summary>
    /// Player first, then the four rivals. Opponent comes in as Rivals[0], so adding it here as
    /// well would register its keys twice. The sequence is built again at each read.
    /// </summary>
    public static IEnumerable<CharacterLook> Looks => [Player, .. Rivals];

    /// <summary>
    /// The look's Id is the only varying part, for example character/rival-2/body, so two looks
    /// with the same Id would share one picture key.
    /// </summary>
    public static string BodyKey(CharacterLook look) => $"character/{look.Id}/body";

    public static string PortraitKey(CharacterLook look) => $"character/{look.Id}/portrait";

    /// <summary>
    /// Registers two pictures per look, ten in all. A look added to Rivals is picked up here and in
    /// SheetKeys without further changes, because both walk Looks.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        foreach (var look in Looks)
        {
            // Declared inside the loop, so each pair of callbacks captures its own look and draws
            // the right one whenever it is run.
            var l = look;
            // The picture size is the body size times BodyScale, and the callback scales the
            // canvas by the same factor. Changing the scale in only one of the two places would
            // crop the figure or leave part of the picture empty.
            lib.Register(BodyKey(l), CharacterRig.BodyWidth * CharacterRig.BodyScale, CharacterRig.BodyHeight * CharacterRig.BodyScale, c =>
            {
                c.Scale(CharacterRig.BodyScale);
                DrawBody(c, l);
            });
            // No scaling here, unlike the body: BeginPortrait sets its own crop and scale,
            // starting from plain picture pixels.
            lib.Register(PortraitKey(l), CharacterRig.PortraitSize, CharacterRig.PortraitSize, c => DrawPortrait(c, l));
        }
    }

    /// <summary>
    /// Lazily pairs every key with its sheet name. The keys come from the same two helpers as in
    /// Register, so the two lists match as long as both methods name the same pictures.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys()
    {
        foreach (var look in Looks)
        {
            yield return ("character", BodyKey(look));
            yield return ("character", PortraitKey(look));
        }
    }

    /// <summary>Draws the bare character in body-picture space (600 × 1260 units).</summary>
    public static void DrawBody(SKCanvas canvas, CharacterLook look)
    {
        // Painter's order: each step covers the one before. The slip has to follow the skin, and
        // the hair cap goes last because it is slightly larger than the head and must lie over the
        // skin and its outline.
        DrawSkin(canvas, look);
        DrawSlip(canvas, look);
        DrawFace(canvas, look);
        DrawHairCap(canvas, look);
    }

    private static void DrawSkin(SKCanvas canvas, CharacterLook look)
    {
        using var body = CharacterShapes.Silhouette();

        // Soft floor shadow under the feet.
        using (var floor = new SKPaint { IsAntialias = true, Color = new SKColor(60, 20, 50, 70) })
        {
            floor.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.DrawOval(new SKPoint(300, 1252), new SKSize(70, 8), floor);
        }

        using (var skin = new SKPaint { IsAntialias = true })
        {
            // The light runs across the figure. The brightest stop, 0.45, falls at x = 170 + 0.45
            // × 260 = 287, a little left of the middle, and the right edge is mixed darker (0.35)
            // than the left (0.25). Clamp gives anything outside 170..430, such as the hands, the
            // end colours.
            skin.Shader = SKShader.CreateLinearGradient(new SKPoint(170, 0), new SKPoint(430, 0),
                [CharacterFace.Mix(look.Skin, look.SkinShade, 0.25f), look.Skin, CharacterFace.Lighter(look.Skin, 0.12f), look.Skin, CharacterFace.Mix(look.Skin, look.SkinShade, 0.35f)],
                [0f, 0.3f, 0.45f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(body, skin);
        }

        canvas.Save();
        // The blurred shades and highlights spread past their ovals, so they are clipped to the
        // silhouette; without the clip they would smear onto the transparent background.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var shade = new SKPaint { IsAntialias = true, Color = look.SkinShade.WithAlpha(150) })
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
            // Under the chin, armpits, waist sides, between the legs, inner arms.
            canvas.DrawOval(new SKPoint(300, 214), new SKSize(40, 18), shade);
            canvas.DrawOval(new SKPoint(214, 330), new SKSize(10, 26), shade);
            canvas.DrawOval(new SKPoint(386, 330), new SKSize(10, 26), shade);
            canvas.DrawOval(new SKPoint(300, 820), new SKSize(6, 130), shade);
            canvas.DrawOval(new SKPoint(300, 1080), new SKSize(5, 110), shade);
            foreach (var left in new[] { true, false })
            {
                float s = left ? 1 : -1;
                // Coordinates are written for the side with the smaller x only and mirrored for
                // the other, so moving a shade moves its twin too. The ovals above this loop sit
                // on the centre line or are written out as a pair.
                float Mx(float x) => left ? x : CharacterShapes.Mirror(x);
                canvas.DrawOval(new SKPoint(Mx(180), 560), new SKSize(6, 120), shade);
                canvas.DrawOval(new SKPoint(Mx(222), 760), new SKSize(8, 140), shade);
                canvas.DrawOval(new SKPoint(Mx(248), 1060), new SKSize(6, 110), shade);
                _ = s;
            }
        }
        using (var hi = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) })
        {
            hi.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            foreach (var left in new[] { true, false })
            {
                float Mx(float x) => left ? x : CharacterShapes.Mirror(x);
                canvas.DrawOval(new SKPoint(Mx(262), 900), new SKSize(8, 26), hi);      // knees
                canvas.DrawOval(new SKPoint(Mx(182), 400), new SKSize(5, 40), hi);      // upper arms
                canvas.DrawOval(new SKPoint(Mx(255), 150), new SKSize(14, 9), hi);      // cheeks
            }
            canvas.DrawOval(new SKPoint(300, 58), new SKSize(26, 12), hi);              // forehead
        }
        // The clip has to end before the outline is drawn: a stroke is centred on its path, so
        // about half of its 2.2 width lies outside the body and would be cut away.
        canvas.Restore();

        // Inner lines: fingers and the thumb, knees, the collarbones.
        using var detail = CharacterFace.Stroke(look.Outline.WithAlpha(120), 1.4f);
        foreach (var left in new[] { true, false })
        {
            // Turns a point given for one side into the matching point on the other, so both hands
            // and both collarbones come from one set of numbers.
            SKPoint M(float x, float y) => left ? new SKPoint(x, y) : new SKPoint(CharacterShapes.Mirror(x), y);
            using var fingers = new SKPathBuilder();
            fingers.MoveTo(M(131, 760));
            fingers.QuadTo(M(133, 780), M(137, 792));
            fingers.MoveTo(M(139, 756));
            fingers.QuadTo(M(141, 775), M(143, 790));
            fingers.MoveTo(M(154, 742));
            fingers.QuadTo(M(150, 732), M(152, 716));
            canvas.DrawBuilt(fingers, detail);
            using var collar = new SKPathBuilder();
            collar.MoveTo(M(286, 268));
            collar.QuadTo(M(260, 274), M(236, 272));
            canvas.DrawBuilt(collar, detail);
        }
        using var outline = CharacterFace.Stroke(look.Outline, 2.2f);
        canvas.DrawPath(body, outline);
        // The ears' inner fold.
        using var ear = CharacterFace.Stroke(look.Outline.WithAlpha(140), 1.3f);
        foreach (var left in new[] { true, false })
        {
            SKPoint M(float x, float y) => left ? new SKPoint(x, y) : new SKPoint(CharacterShapes.Mirror(x), y);
            using var p = new SKPathBuilder();
            p.MoveTo(M(212, 96));
            p.QuadTo(M(204, 106), M(208, 126));
            canvas.DrawBuilt(p, ear);
        }
    }

    private static void DrawSlip(SKCanvas canvas, CharacterLook look)
    {
        // A camisole and boy shorts: covered by every dress, top and bottom.
        var slip = look.Slip;
        // Only the half with x up to 300 is listed, starting at the middle of the neckline and
        // ending at the middle of the hem.
        using var cami = CharacterShapes.Symmetric(
            new SKPoint(300, 350), new SKPoint(270, 338), new SKPoint(226, 334), new SKPoint(212, 346),
            new SKPoint(211, 384), new SKPoint(224, 424), new SKPoint(300, 430));
        using var shorts = new SKPathBuilder();
        // Written out in full rather than mirrored, so every point has a partner whose x adds up
        // to 600 with its own, such as 207 and 393 or 302 and 298. Keep the sums when moving a
        // point, or the shorts turn lopsided.
        shorts.MoveTo(207, 588);
        shorts.CubicTo(250, 580, 350, 580, 393, 588);
        shorts.LineTo(393, 660);
        shorts.LineTo(392, 708);
        shorts.CubicTo(360, 716, 320, 710, 302, 690);
        shorts.LineTo(298, 690);
        shorts.CubicTo(280, 710, 240, 716, 208, 708);
        shorts.LineTo(207, 660);
        shorts.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(200, 0), new SKPoint(400, 0),
            [CharacterFace.Darker(slip, 0.12f), slip, CharacterFace.Lighter(slip, 0.5f), slip, CharacterFace.Darker(slip, 0.16f)],
            [0f, 0.3f, 0.45f, 0.65f, 1f], SKShaderTileMode.Clamp);
        using var edge = CharacterFace.Stroke(CharacterFace.Darker(slip, 0.4f), 1.6f);
        canvas.DrawPath(cami, fill);
        canvas.DrawPath(cami, edge);
        canvas.DrawBuilt(shorts, fill);
        canvas.DrawBuilt(shorts, edge);
        using var lace = CharacterFace.Stroke(CharacterFace.Darker(slip, 0.25f), 1.2f);
        // Three units on, three off. The round caps of the 1.2 wide stroke lengthen each dash by
        // 0.6 at both ends, so it shows as about 4.2 drawn and 1.8 open.
        lace.PathEffect = SKPathEffect.CreateDash([3f, 3f], 0);
        canvas.DrawLine(222, 424, 378, 424, lace);
    }

    private static void DrawFace(SKCanvas canvas, CharacterLook look)
    {
        // Blush goes first, so its soft edge lies under the eyes and the other features instead of
        // tinting them.
        CharacterFace.DrawBlush(canvas, look.Blush, 0.7f);
        CharacterFace.DrawEyes(canvas, look.Eyes);
        CharacterFace.DrawBrows(canvas, look.Brows);
        CharacterFace.DrawNose(canvas, look.Outline);
        CharacterFace.DrawLips(canvas, look.Lips);
        if (look.BeautyMark)
        {
            // The mark is drawn once, on one cheek only, and takes its colour from the look's skin
            // shade so that it suits each skin tone.
            using var dot = CharacterFace.Fill(CharacterFace.Darker(look.SkinShade, 0.5f));
            canvas.DrawCircle(334, 160, 1.8f, dot);
        }
    }

    /// <summary>The path of the sleek pulled-back default hair; every Hair item covers it.</summary>
    public static SKPath HairCapPath()
    {
        // Enlarges the head outline and keeps only the part above the hairline. The result is a
        // new path that the caller owns and must dispose; the working shapes are disposed here.
        using var head = CharacterShapes.Head();
        using var grown = new SKPath();
        // Scales about (300, 110), which stays in place: a point 80 units to the side moves out by
        // 4, and one 100 units above moves up by 4. That gives the hair its thickness over the
        // skull.
        var m = SKMatrix.CreateScale(1.05f, 1.04f, 300, 110);
        head.Transform(in m, grown);
        // Everything above the hairline (the same line hair items leave open, a little higher), parted at the side.
        using var above = new SKPathBuilder();
        // The curve from (206, 114) to (394, 114) is the hairline. The straight sides at 180 and
        // 420 and the top at -40 only need to stay outside the enlarged head; if they cut into it,
        // the hair would get a flat edge.
        above.MoveTo(180, 120);
        above.LineTo(206, 114);
        above.CubicTo(207, 78, 224, 44, 262, 31);
        above.CubicTo(282, 26, 292, 30, 300, 34);
        above.CubicTo(308, 30, 318, 26, 338, 31);
        above.CubicTo(376, 44, 393, 78, 394, 114);
        above.LineTo(420, 120);
        above.LineTo(420, -40);
        above.LineTo(180, -40);
        above.Close();
        using var abovePath = above.Detach();
        // Op gives null when the path operation fails; an empty path then stands in, so callers
        // need no null check.
        return grown.Op(abovePath, SKPathOp.Intersect) ?? new SKPath();
    }

    private static void DrawHairCap(SKCanvas canvas, CharacterLook look)
    {
        using var cap = HairCapPath();
        var b = cap.Bounds;
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [CharacterFace.Lighter(look.Hair, 0.1f), look.Hair, CharacterFace.Darker(look.Hair, 0.3f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(cap, fill);
        }
        canvas.Save();
        // Keeps the blurred shine and the strands inside the hair. The strands run down to y = 110
        // and rely on this clip to stop at the hairline.
        canvas.ClipPath(cap, SKClipOperation.Intersect, true);
        using (var shine = CharacterFace.Stroke(look.HairShine.WithAlpha(170), 6f))
        {
            shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            using var arc = new SKPathBuilder();
            // Angles run clockwise from the right, so 200 to 310 degrees goes from the left side
            // over the top and ends on the upper right.
            arc.AddArc(new SKRect(226, 8, 374, 120), 200, 110);
            canvas.DrawBuilt(arc, shine);
        }
        using (var strands = CharacterFace.Stroke(CharacterFace.Darker(look.Hair, 0.4f).WithAlpha(140), 1.2f))
        {
            for (int i = 0; i < 9; i++)
            {
                // The nine control points run from x = 214 to 374 in steps of 20. All strands
                // start at (282, 30) and bend away from it: the four with x below 282 end 14 units
                // further left, the other five 14 further right.
                float x = 214 + i * 20;
                using var p = new SKPathBuilder();
                p.MoveTo(282, 30);
                p.QuadTo(x, 10, x + (x < 282 ? -14 : 14), 110);
                canvas.DrawBuilt(p, strands);
            }
        }
        canvas.Restore();
        using var edge = CharacterFace.Stroke(CharacterFace.Darker(look.Hair, 0.45f), 1.6f);
        canvas.DrawPath(cap, edge);
    }

    /// <summary>
    /// Makes an item just for drawing: the template name fills the first two arguments, and when no
    /// trims are given the array is empty, not null.
    /// </summary>
    private static WardrobeItem Styled(string template, string[] palette, string pattern, params string[] trims) =>
        new(template, template, palette, pattern, trims, false, false, false, 0, false, 0);

    /// <summary>
    /// What every portrait shares: a soft halo (<paramref name="centre"/> fading out through <paramref name="glow"/>)
    /// and the bare body in the head-and-shoulders crop. The caller dresses her, then restores the canvas.
    /// </summary>
    internal static void BeginPortrait(SKCanvas canvas, CharacterLook look, SKColor centre, SKColor glow)
    {
        using (var halo = new SKPaint { IsAntialias = true })
        {
            // The outer stops are the same glow colour at alpha 120 and 0, so the halo fades out
            // without shifting hue. The alpha that glow came with is ignored; only centre keeps
            // its own.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(200, 190), 200,
                [centre, glow.WithAlpha(120), glow.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(200, 200, 200, halo);
        }
        // This Save is left open on purpose of the contract above: the halo is already painted in
        // picture pixels, and everything after it, including what the caller adds, is in body
        // units until the caller restores.
        canvas.Save();
        // Body space x 125..475, y -15..335 onto 400 × 400: the head, the shoulders and the neckline.
        float k = CharacterRig.PortraitSize / 350f;
        // Points are shifted first and scaled second, although the calls read the other way round.
        // With a 400 pixel portrait k is about 1.143, so body x = 300 lands at (300 - 125) × 1.143
        // = 200, the middle of the halo.
        canvas.Scale(k);
        canvas.Translate(-125, 15);
        DrawBody(canvas, look);
    }

    /// <summary>Head and shoulders for the versus screen: the bare character over a soft halo.</summary>
    public static void DrawPortrait(SKCanvas canvas, CharacterLook look)
    {
        BeginPortrait(canvas, look, new SKColor(255, 240, 250, 220), new SKColor(255, 190, 225));
        // Each contestant's own signature look for the versus screen, her hair in her own colour.
        var (dress, palette, pattern, hair, earrings, gem) = look.Id switch
        {
            "player" => ("ballgown", (string[])["#E91E63", "#F8BBD0", "#AD1457"], "solid", "long-wavy", "drop", "#E0115F"),
            "rival-1" => ("mermaid", ["#00897B", "#B2DFDB", "#FFD54F"], "solid", "long-wavy", "stud", "#3A7AC8"),
            "rival-2" => ("halter", ["#F57C00", "#FFE0B2", "#FFD54F"], "sequins", "long-straight", "drop", "#E0115F"),
            "rival-3" => ("offshoulder", ["#2E7D32", "#C8E6C9", "#FFD54F"], "solid", "bob", "stud", "#2E7D32"),
            _ => ("oneshoulder", ["#6A1B9A", "#E1BEE7", "#FFD54F"], "sequins", "side-swept", "hoop", "#9966CC"),
        };
        // Drawn over the bare body in the order dress, hair, earrings, so hair falls over the
        // dress and the earrings stay visible on top of the hair.
        WardrobeArt.DrawItem(canvas, CategoryKind.LongDress, Styled(dress, palette, pattern), onBody: true);
        // Two hex digits per channel keep the leading zero, so the player's hair becomes #5B3328.
        // Alpha is dropped.
        var hairColour = $"#{look.Hair.Red:X2}{look.Hair.Green:X2}{look.Hair.Blue:X2}";
        var shine = $"#{look.HairShine.Red:X2}{look.HairShine.Green:X2}{look.HairShine.Blue:X2}";
        WardrobeArt.DrawItem(canvas, CategoryKind.Hair, Styled(hair, [hairColour, shine, palette[0]], "solid", "highlights"));
        WardrobeArt.DrawItem(canvas, CategoryKind.Earrings, Styled(earrings, ["#D4AF37", gem, "#FFF1A8"], "solid"));
        // Closes the Save made in BeginPortrait; leaving it out would hand the canvas back still
        // cropped and scaled.
        canvas.Restore();
    }
}
