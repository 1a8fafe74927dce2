/*
 * Supplies the pictures for the style challenges by handing the art library keys, pixel sizes and
 * paint callbacks. Register looks up each model's hair in the catalogue and registers bodies,
 * portraits, HUD marks and the door picture; the key methods build the names under which those
 * pictures are later found. Models is the shared table behind all of it, and its order decides who
 * stands where on the door. The door reuses the portrait and clock painters under its own
 * transforms, so a change to either shows there too.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The style challenges' own pictures: the three models (each a body picture drawn by the character rig with her
/// own skin, face and hair colours, and a portrait with her signature hair) and a few small HUD marks.
/// </summary>
public static class ChallengeArt
{
    /// <summary>A challenge model: her look and the catalogue hair she wears in her portrait.</summary>
    public sealed record Model(CharacterLook Look, string HairMode, int HairIndex);

    /// <summary>
    /// Position matters here: callers pass an index into this list, and DrawDoor gives index 1 the
    /// larger middle place. Picture keys use the look's id instead, so ids must stay distinct,
    /// while reordering entries leaves the keys unchanged.
    /// </summary>
    public static readonly IReadOnlyList<Model> Models =
    [
        new(new CharacterLook(
            "mila",
            Skin: new SKColor(0xFF, 0xE4, 0xD2),
            SkinShade: new SKColor(0xEE, 0xB0, 0x9A),
            Outline: new SKColor(0xB8, 0x74, 0x62),
            Hair: new SKColor(0xB5, 0x5A, 0x2E),
            HairShine: new SKColor(0xE8, 0x9A, 0x64),
            Eyes: new EyeStyle(new SKColor(0x4E, 0x8A, 0x5A), new SKColor(0x3A, 0x1E, 0x16), Lashes: 0.6f),
            Brows: new BrowStyle(new SKColor(0x9A, 0x52, 0x30), Thickness: 3.2f, Arch: 5f),
            Lips: new LipStyle(new SKColor(0xF0, 0x90, 0x90)),
            Blush: new SKColor(0xFF, 0x96, 0x9E),
            Slip: new SKColor(0xE8, 0xF4, 0xF0),
            BeautyMark: false), "SportsGalaLookModeSeven", 3),
        new(new CharacterLook(
            "zuri",
            Skin: new SKColor(0x9A, 0x5E, 0x3C),
            SkinShade: new SKColor(0x6E, 0x3C, 0x24),
            Outline: new SKColor(0x4A, 0x26, 0x18),
            Hair: new SKColor(0x1A, 0x10, 0x10),
            HairShine: new SKColor(0x5A, 0x3A, 0x34),
            Eyes: new EyeStyle(new SKColor(0x3A, 0x20, 0x12), new SKColor(0x12, 0x08, 0x08), Lashes: 1f),
            Brows: new BrowStyle(new SKColor(0x1E, 0x12, 0x10), Thickness: 4.6f, Arch: 6f),
            Lips: new LipStyle(new SKColor(0xA4, 0x4A, 0x52), Gloss: 0.8f),
            Blush: new SKColor(0xC4, 0x5A, 0x5A),
            Slip: new SKColor(0xF4, 0xE0, 0xB8),
            BeautyMark: false), "DinnerStyleModeTwo", 6),
        new(new CharacterLook(
            "sana",
            Skin: new SKColor(0xE2, 0xB0, 0x84),
            SkinShade: new SKColor(0xC0, 0x84, 0x5C),
            Outline: new SKColor(0x86, 0x52, 0x36),
            Hair: new SKColor(0x2E, 0x1C, 0x16),
            HairShine: new SKColor(0x74, 0x4E, 0x3A),
            Eyes: new EyeStyle(new SKColor(0x5C, 0x38, 0x22), new SKColor(0x1E, 0x10, 0x0C), Lashes: 0.85f, Wing: 0.4f),
            Brows: new BrowStyle(new SKColor(0x30, 0x1C, 0x14), Thickness: 3.8f, Arch: 8f),
            Lips: new LipStyle(new SKColor(0xC8, 0x62, 0x6E)),
            Blush: new SKColor(0xE8, 0x7C, 0x80),
            Slip: new SKColor(0xEA, 0xE0, 0xF6),
            BeautyMark: true), "WhitePartyModeFive", 2),
    ];

    /// <summary>How many times smaller than her body picture the play scene draws a model (see <see cref="ArtLibrary.Reduced"/>).</summary>
    public const int BodyReduction = 2;

    /// <summary>
    /// Index 0 gives "challenge/model/mila/body"; an index outside Models throws.
    /// </summary>
    public static string BodyKey(int model) => $"challenge/model/{Models[model].Look.Id}/body";

    public static string PortraitKey(int model) => $"challenge/model/{Models[model].Look.Id}/portrait";

    public const string PauseIcon = "challenge/icon/pause";
    public const string ClockIcon = "challenge/icon/clock";
    public const string Tick = "challenge/tick";

    /// <summary>The challenges' door picture in the events menu.</summary>
    public const string DoorKey = "challenge/door";
    public const int DoorWidth = 960, DoorHeight = 540;

    /// <summary>
    /// Hair is resolved here, at registration, and the painters hold on to the items found, so the
    /// catalogue must already contain the models' hair when this is called.
    /// </summary>
    public static void Register(ArtLibrary lib, WardrobeCatalog catalog)
    {
        for (int i = 0; i < Models.Count; i++)
        {
            // The painters capture this per-iteration local rather than i, which the whole loop
            // shares and which equals Models.Count once the loop ends.
            var model = Models[i];
            lib.Register(BodyKey(i), CharacterRig.BodyWidth * CharacterRig.BodyScale, CharacterRig.BodyHeight * CharacterRig.BodyScale, c =>
            {
                // The canvas is BodyScale times the body's own size, so scaling first lets
                // DrawBody work in body units and still fill it.
                c.Scale(CharacterRig.BodyScale);
                CharacterArt.DrawBody(c, model.Look);
            });
            lib.CacheReducedWith(BodyKey(i), BodyReduction);
            var hair = catalog.Items(model.HairMode, "Hair");
            // An index past the end of the list gives null and a portrait without catalogue hair,
            // not an exception; index 2, for example, needs at least three items.
            var hairItem = model.HairIndex < hair.Count ? hair[model.HairIndex] : null;
            lib.Register(PortraitKey(i), CharacterRig.PortraitSize, CharacterRig.PortraitSize, c => DrawPortrait(c, model.Look, hairItem));
        }
        lib.Register(PauseIcon, 96, 96, DrawPause);
        lib.Register(ClockIcon, 96, 96, DrawClock);
        lib.Register(Tick, 96, 96, DrawTick);
        // Element i belongs to Models[i]. A missing hair stays in the array as null, so the later
        // models keep their own.
        var hairs = Models.Select(m => catalog.Items(m.HairMode, "Hair") is var h && m.HairIndex < h.Count ? h[m.HairIndex] : null).ToArray();
        lib.Register(DoorKey, DoorWidth, DoorHeight, c => DrawDoor(c, hairs));
    }

    /// <summary>
    /// These keys all start with "challenge/", so ArtSheet.SheetFor would choose the same sheet
    /// name; listing them mainly fixes their order, each body beside its portrait.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys()
    {
        for (int i = 0; i < Models.Count; i++)
        {
            yield return ("challenge", BodyKey(i));
            yield return ("challenge", PortraitKey(i));
        }
        yield return ("challenge", PauseIcon);
        yield return ("challenge", ClockIcon);
        yield return ("challenge", Tick);
        yield return ("challenge", DoorKey);
    }

    private static void DrawPortrait(SKCanvas canvas, CharacterLook look, WardrobeItem? hair)
    {
        // The contestants' crop, under a warmer halo.
        CharacterArt.BeginPortrait(canvas, look, new SKColor(255, 246, 236, 230), new SKColor(255, 200, 170));
        if (hair != null)
        {
            WardrobeArt.DrawItem(canvas, CategoryKind.Hair, hair);
        }
        // There is no Save in this method: the Restore pairs with the state BeginPortrait leaves
        // open. The two must stay balanced, because DrawDoor calls this inside its own Save and
        // Restore.
        canvas.Restore();
    }

    // The three models side by side on a runway under a spotlight, the clock in the corner.
    private static void DrawDoor(SKCanvas c, WardrobeItem?[] hairs)
    {
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, DoorHeight),
                [new SKColor(0x7A, 0x2E, 0x9E), new SKColor(0xE8, 0x4C, 0x9A), new SKColor(0xFF, 0xB8, 0xD2)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, DoorWidth, DoorHeight, sky);
        }
        using (var light = new SKPaint { IsAntialias = true })
        {
            // Both stops share one colour and differ only in alpha, so the glow fades without a
            // colour shift. Clamp keeps everything beyond 520 pixels transparent, leaving the
            // lower corners as the sky painted them.
            light.Shader = SKShader.CreateRadialGradient(new SKPoint(DoorWidth / 2f, 120), 520,
                [new SKColor(255, 250, 230, 150), new SKColor(255, 250, 230, 0)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, DoorWidth, DoorHeight, light);
        }
        using (var runway = CharacterFace.Fill(new SKColor(255, 236, 246, 200)))
        {
            using var path = SKPath.ParseSvgPathData($"M {DoorWidth * 0.38f} 330 L {DoorWidth * 0.62f} 330 L {DoorWidth * 0.9f} {DoorHeight} L {DoorWidth * 0.1f} {DoorHeight} Z");
            c.DrawPath(path, runway);
        }
        for (int i = 0; i < Models.Count; i++)
        {
            // Centres fall at 180, 480 and 780, so the squares span 45 to 315, 320 to 640 and 645
            // to 915, with 5 pixels between neighbours. The spacing suits exactly three models: a
            // fourth would be centred at 1080, beyond the 960 width.
            float cx = 180 + i * 300, cy = i == 1 ? 280 : 310, size = i == 1 ? 320 : 270;
            c.Save();
            c.Translate(cx - size / 2, cy - size / 2);
            // DrawPortrait works in PortraitSize units, so this shrinks or enlarges it to size
            // pixels, from the corner set by the translation above.
            c.Scale(size / CharacterRig.PortraitSize);
            DrawPortrait(c, Models[i].Look, hairs[i]);
            c.Restore();
        }
        c.Save();
        c.Translate(DoorWidth - 150, 40);
        // The clock's 96-unit square becomes about 115 pixels, covering x 810 to 925 and y 40 to
        // 155, above the right-hand portrait, which starts at y 175.
        c.Scale(1.2f);
        DrawClock(c);
        c.Restore();
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose it. The filter applies to each draw
    /// call, so every shape drawn with it casts its own shadow, 3 units down.
    /// </summary>
    private static SKPaint Shadowed(SKColor color)
    {
        var p = CharacterFace.Fill(color);
        p.ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 3, 3, new SKColor(60, 10, 40, 140));
        return p;
    }

    private static void DrawPause(SKCanvas c)
    {
        using var white = Shadowed(SKColors.White);
        c.DrawRoundRect(new SKRect(26, 20, 42, 76), 5, 5, white);
        c.DrawRoundRect(new SKRect(54, 20, 70, 76), 5, 5, white);
    }

    private static void DrawClock(SKCanvas c)
    {
        using var white = Shadowed(SKColors.White);
        c.DrawCircle(48, 52, 34, white);
        c.DrawRoundRect(new SKRect(40, 8, 56, 18), 3, 3, white);
        // The hands use a plain stroke without a shadow and start at the disc's centre (48, 52);
        // move them together with the circle.
        using var hands = CharacterFace.Stroke(new SKColor(0xE8, 0x3A, 0x88), 6);
        c.DrawLine(48, 52, 48, 30, hands);
        c.DrawLine(48, 52, 64, 60, hands);
    }

    private static void DrawTick(SKCanvas c)
    {
        using (var disc = Shadowed(new SKColor(0x2E, 0xC4, 0x7A)))
        {
            c.DrawCircle(48, 46, 40, disc);
        }
        using var check = CharacterFace.Stroke(SKColors.White, 11);
        c.DrawLine(27, 48, 42, 62, check);
        // Starts where the first stroke ended, at (42, 62), so the two lines read as one tick.
        c.DrawLine(42, 62, 69, 32, check);
    }
}
