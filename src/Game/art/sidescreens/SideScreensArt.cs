/*
 * Lists the side-screen pictures as entries of key, size and drawing method, and hands them to the
 * art library. Entries is the single source: Register passes its items on and SheetKeys reports
 * the same keys with their sheet, so the two agree. For each name in EventScenes it takes the
 * backdrops from BackdropsByEvent and makes a card from the first; the fixed screens, door
 * pictures and icon follow. Card and Strip reuse full-size backdrops by scaling the canvas, so a
 * change to a backdrop also shows in the smaller pictures made from it.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.PlacesKit;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Pictures of the side screens: the events' own backdrops ("places/{scene}/bg/{i}") and cards, the backgrounds of
/// the events menu, the pick of three and the tour, the menu's door pictures and the main menu's door icon.
/// </summary>
public static partial class SideScreensArt
{
    public const string HubKey = "places/side/hub";
    public const string PicksKey = "places/side/picks";
    public const string TourKey = "places/side/tour";
    /// <summary>
    /// This shares the "ui/icon/" prefix with the icons UiSkin registers, so no icon there may be
    /// called "events", or two entries would claim one key.
    /// </summary>
    public const string DoorIcon = "ui/icon/events";
    /// <summary>
    /// Door pictures use this size too, and Card and Strip draw in these units once the canvas is
    /// restored.
    /// </summary>
    public const int CardWidth = 960, CardHeight = 540;

    private const string Sheet = "places-events";

    public static string CardKey(string scene) => $"places/{scene}/card";

    /// <summary>
    /// Entries registers "picks" and "tour"; any other name gives a key with no entry in this
    /// class.
    /// </summary>
    public static string DoorKey(string name) => $"places/side/door/{name}";

    // Each event's backdrops, in the order the background button cycles them; one file per event beside this
    // one. The middle of every backdrop stays calm: the character stands there.
    private static readonly Dictionary<string, Action<SKCanvas>[]> BackdropsByEvent = new()
    {
        ["FashionStyle"] = [FashionWeekRunway, PhotoCall],
        ["IndianStyle"] = [FireworkCourtyard, DiyaTerrace],
        ["RedCarpetStyle"] = [PremiereCarpet, TheatreNight],
        ["QueenDressUpModeOne"] = [ThroneRoom, RoyalBallroom],
        ["PartyNightModeTwo"] = [RooftopParty, DanceFloor],
        ["BeachDressupModeThree"] = [SunnyBeach, SunsetPier],
        ["WeddingDressUpModeFour"] = [LakePalace, FlowerMandap],
    };

    /// <summary>
    /// A scene missing from the table gives an empty array instead of an exception.
    /// </summary>
    private static Action<SKCanvas>[] Backdrops(string scene) => BackdropsByEvent.TryGetValue(scene, out var draws) ? draws : [];

    /// <summary>The events with pictures here, in the order of their screens.</summary>
    public static readonly IReadOnlyList<string> EventScenes =
    [
        "FashionStyle", "IndianStyle", "RedCarpetStyle",
        "QueenDressUpModeOne", "PartyNightModeTwo", "BeachDressupModeThree", "WeddingDressUpModeFour",
    ];

    private sealed record Entry(string Key, int Width, int Height, Action<SKCanvas> Draw);

    /// <summary>
    /// Nothing is painted here: the library receives each draw delegate along with its key and
    /// size.
    /// </summary>
    public static void Register(ArtLibrary lib)
    {
        foreach (var e in Entries())
        {
            lib.Register(e.Key, e.Width, e.Height, e.Draw);
        }
    }

    /// <summary>
    /// The keys come from a fresh run of Entries each time the result is enumerated; no picture is
    /// drawn for it.
    /// </summary>
    public static IEnumerable<(string Sheet, string Key)> SheetKeys() => Entries().Select(e => (Sheet, e.Key));

    private static IEnumerable<Entry> Entries()
    {
        foreach (var scene in EventScenes)
        {
            var draws = Backdrops(scene);
            for (int i = 0; i < draws.Length; i++)
            {
                // The index in the key is the position in the event's array, so reordering the
                // array changes which picture a key means: "places/IndianStyle/bg/1" is
                // DiyaTerrace.
                yield return new($"places/{scene}/bg/{i}", (int)W, (int)H, draws[i]);
            }
            // Each name in EventScenes needs at least one backdrop in the table, because the card
            // is made from the first. The variable is declared inside the loop, so each card's
            // lambda keeps its own backdrop.
            var first = draws[0];
            yield return new(CardKey(scene), CardWidth, CardHeight, c => Card(c, first));
        }
        yield return new(HubKey, (int)W, (int)H, Hub);
        yield return new(PicksKey, (int)W, (int)H, Picks);
        yield return new(TourKey, (int)W, (int)H, Tour);
        yield return new(DoorKey("picks"), CardWidth, CardHeight, c => Strip(c, [FashionWeekRunway, FireworkCourtyard, PremiereCarpet]));
        yield return new(DoorKey("tour"), CardWidth, CardHeight, c => Strip(c, [ThroneRoom, RooftopParty, SunnyBeach, LakePalace]));
        yield return new(DoorIcon, UiSkin.IconSize, UiSkin.IconSize, EventsIcon);
    }

    // ---- cards and door pictures --------------------------------------------------------------------------------

    /// <summary>A backdrop seen through a card: scaled to the card, its centre kept.</summary>
    private static void Card(SKCanvas c, Action<SKCanvas> backdrop)
    {
        c.Save();
        // Width and height scale separately, so the whole backdrop fills the card, stretched if
        // the proportions ever differ.
        c.Scale(CardWidth / W, CardHeight / H);
        backdrop(c);
        c.Restore();
        // The shade is laid after Restore because its numbers are in card units: from y 324 down
        // to 540 it darkens from clear to 35 percent black.
        using var shade = Vertical(CardHeight * 0.6f, CardHeight, SKColors.Black.WithAlpha(0f), SKColors.Black.WithAlpha(0.35f));
        c.DrawRect(new SKRect(0, CardHeight * 0.6f, CardWidth, CardHeight), shade);
    }

    /// <summary>Slanted slices of several backdrops side by side.</summary>
    private static void Strip(SKCanvas c, Action<SKCanvas>[] backdrops)
    {
        // The cast keeps the fraction when the width does not divide evenly; three backdrops give
        // slices of 320, four give 240.
        float slice = CardWidth / (float)backdrops.Length;
        for (int i = 0; i < backdrops.Length; i++)
        {
            c.Save();
            using var clip = new SKPathBuilder();
            float skew = 40;
            // Each edge leans 40 right at the top and 40 left at the bottom. With three slices the
            // middle one spans 360 to 680 at the top and 280 to 600 at the bottom. The first
            // starts at -40 at the top as well, so the picture's left edge is not cut on a slant.
            clip.MoveTo(i * slice + (i == 0 ? -skew : skew), 0);
            clip.LineTo((i + 1) * slice + skew, 0);
            clip.LineTo((i + 1) * slice - skew, CardHeight);
            clip.LineTo(i * slice - skew, CardHeight);
            clip.Close();
            // The clip is set before the moves and scaling below, so its corners are in card
            // units.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // Each slice shows the middle of its backdrop.
            c.Translate(i * slice + slice / 2, 0);
            // Canvas transforms apply to the drawing in reverse order: the backdrop is first
            // shifted to put its centre at 0, then scaled evenly by height, then moved to the
            // slice's centre, x 160 for the first of three.
            c.Scale(CardHeight / H);
            c.Translate(-W / 2, 0);
            backdrops[i](c);
            // This drops both clip and transform; without it each slice would be clipped to its
            // overlap with those before.
            c.Restore();
        }
        using var line = Stroke(SKColors.White, 8f);
        // The lines use the same 40 lean as the clips, so they cover the seams; starting at 1
        // leaves the outer edges bare.
        for (int i = 1; i < backdrops.Length; i++)
        {
            c.DrawLine(i * slice + 40, 0, i * slice - 40, CardHeight, line);
        }
    }

    private static void EventsIcon(SKCanvas c) => UiSkin.IconGlyph(c, EventsGlyph);

    private static void EventsGlyph(SKCanvas g)
    {
        // A ticket with a star, white like the other round-button glyphs.
        using (var ticket = new SKPathBuilder())
        {
            ticket.AddRoundRect(new SKRect(10, 24, 86, 72), 8, 8);
            using var f = Fill(SKColors.White);
            g.DrawPath(ticket, f);
        }
        using (var cut = Fill(SKColors.Transparent))
        {
            // Clear mode erases what is on the canvas under the shape instead of painting,
            // whatever the paint's colour. The ticket must therefore be drawn first, and the
            // notches, star and dashes become see-through holes in it.
            cut.BlendMode = SKBlendMode.Clear;
            g.DrawCircle(10, 48, 9, cut);
            g.DrawCircle(86, 48, 9, cut);
            using var star = Star(48, 49, 17, 7.5f);
            g.DrawPath(star, cut);
            // Five dashes, 5 high with gaps of 4, run from y 28 to 69, inside the ticket and just
            // right of the star, which reaches x 65.
            for (int y = 28; y < 70; y += 9)
            {
                g.DrawRect(new SKRect(68, y, 71, y + 5), cut);
            }
        }
    }

    // ---- the side screens' own backgrounds ----------------------------------------------------------------------

    private static void Hub(SKCanvas c)
    {
        // A boutique lounge: rose walls, arched mirrors with stars, a marble floor and two clothes rails.
        Sky(c, 760, new SKColor(0xFF, 0xD6, 0xE6), new SKColor(0xF4, 0x9A, 0xC0));
        for (int i = 0; i < 5; i++)
        {
            // Centres run from 190 to 1730, so the third mirror stands on the middle line at 960.
            float x = 190 + i * 385;
            ArchWindow(c, new SKRect(x - 120, 170, x + 120, 640), new SKColor(0x6A, 0x3A, 0xB0), new SKColor(0xF2, 0x8A, 0xC0), Gold, true);
        }
        Floor(c, 760, new SKColor(0xFF, 0xF0, 0xF4), new SKColor(0xE8, 0xC0, 0xD4), new SKColor(150, 60, 110, 40), 12);
        foreach (bool left in new[] { true, false })
        {
            float x0 = left ? 60 : 1500, x1 = x0 + 360;
            using var rail = Stroke(GoldDeep, 10f);
            c.DrawLine(x0, 560, x1, 560, rail);
            c.DrawLine(x0 + 10, 560, x0 + 10, 900, rail);
            c.DrawLine(x1 - 10, 560, x1 - 10, 900, rail);
            var colours = new[] { Rose, Violet, Teal, Gold, Coral, Magenta };
            for (int k = 0; k < 6; k++)
            {
                float x = x0 + 40 + k * 56;
                using var hook = Stroke(new SKColor(0x60, 0x40, 0x40), 4f);
                c.DrawLine(x, 560, x, 580, hook);
                // Dresses are 56 apart but 70 wide, so each overlaps the one before. The right
                // rail starts three colours further on and wraps round, so the two sides differ.
                Garment(c, x, 580, 70, 230, colours[(k + (left ? 0 : 3)) % colours.Length]);
            }
        }
        Chandelier(c, 960, 0, 170, GoldLight);
        Bokeh(c, new SKRect(0, 0, W, 760), 40, 23, [SKColors.White, GoldLight, RoseLight], 10, 36, 0.3f);
        FloorSpot(c, W / 2, 900, 700, SKColors.White, 0.5f);
        Vignette(c, 0.35f, new SKColor(90, 10, 60));
    }

    private static void Picks(SKCanvas c)
    {
        // Three spotlights on a velvet stage, one for each event.
        Sky(c, H, new SKColor(0x3A, 0x0E, 0x4A), new SKColor(0x7A, 0x1A, 0x6A), new SKColor(0x2A, 0x08, 0x30));
        Bokeh(c, new SKRect(0, 0, W, 800), 50, 31, [GoldLight, RoseLight, SKColors.White], 8, 40, 0.3f);
        foreach (float x in new[] { 370f, 960f, 1550f })
        {
            Spotlight(c, x, -40, x, 1000, 260, new SKColor(255, 225, 245), 0.22f);
        }
        // The floor comes after the spotlights and covers their lower ends; the drapes and then
        // the valance hang in front of everything so far.
        Floor(c, 880, new SKColor(0x5A, 0x18, 0x50), new SKColor(0x2A, 0x08, 0x28), new SKColor(255, 255, 255, 18), 12, false);
        Drape(c, true, 260, H, new SKColor(0xA0, 0x10, 0x50));
        Drape(c, false, 260, H, new SKColor(0xA0, 0x10, 0x50));
        Valance(c, 60, 26, 12, new SKColor(0x8A, 0x0A, 0x44), Gold);
        Vignette(c, 0.4f);
    }

    private static void Tour(SKCanvas c)
    {
        // A travel poster sky: dawn over a road of lights leading to the four stages.
        Sky(c, H, new SKColor(0x2A, 0x3A, 0x8A), new SKColor(0x9A, 0x5A, 0xC0), new SKColor(0xFF, 0xA8, 0xA0), new SKColor(0xFF, 0xD8, 0x9A));
        Twinkles(c, new SKRect(0, 0, W, 420), 70, 47, SKColors.White, 1.5f, 4f);
        Skyline(c, 780, 53, new SKColor(0x5A, 0x3A, 0x7A, 200), new SKColor(0xFF, 0xE0, 0x90, 200));
        using (var ground = Vertical(780, H, new SKColor(0x6A, 0x3A, 0x7A), new SKColor(0x3A, 0x1A, 0x4A)))
        {
            c.DrawRect(new SKRect(0, 780, W, H), ground);
        }
        using (var road = new SKPathBuilder())
        {
            // The road is centred on 960, 120 wide at the horizon and 1080 at the bottom. Its
            // colours are partly transparent, so the ground drawn before it shows through.
            road.MoveTo(900, 780);
            road.LineTo(1020, 780);
            road.LineTo(1500, H);
            road.LineTo(420, H);
            road.Close();
            using var rp = Vertical(780, H, new SKColor(0xFF, 0xD0, 0xE8, 200), new SKColor(0xF2, 0x6B, 0x9C, 230));
            c.DrawPath(road, rp);
        }
        StringLights(c, 0, 120, W, 120, 90, 36, [GoldLight, RoseLight, new SKColor(0xA0, 0xE8, 0xFF)], 8);
        Vignette(c, 0.35f, new SKColor(40, 10, 60));
    }

    /// <summary>A dress on a hanger, seen flat: bodice, waist and a flared skirt.</summary>
    private static void Garment(SKCanvas c, float x, float top, float w, float h, SKColor color)
    {
        // x is the dress's middle and top its neckline. For w = 70 and h = 230 the waist is about
        // 25 wide, 74 below the top, and the hem is 70 wide.
        using var p = new SKPathBuilder();
        p.MoveTo(x - w * 0.22f, top);
        p.LineTo(x + w * 0.22f, top);
        p.LineTo(x + w * 0.18f, top + h * 0.32f);
        p.QuadTo(x + w * 0.6f, top + h * 0.7f, x + w * 0.5f, top + h);
        p.LineTo(x - w * 0.5f, top + h);
        p.QuadTo(x - w * 0.6f, top + h * 0.7f, x - w * 0.18f, top + h * 0.32f);
        p.Close();
        using var body = Linear(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0), [Darker(color, 0.25f), Lighter(color, 0.2f), Darker(color, 0.15f)], null);
        c.DrawPath(p, body);
        using var belt = Fill(Lighter(color, 0.45f));
        // The belt spans 0.30 to 0.36 of the height, across the waist at 0.32 where bodice and
        // skirt meet, and hides that corner.
        c.DrawRect(new SKRect(x - w * 0.2f, top + h * 0.3f, x + w * 0.2f, top + h * 0.36f), belt);
    }
}
