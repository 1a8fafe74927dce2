/*
 * Renders the clothing pictures and checks them against the slots of CharacterRig and the items of
 * the WardrobeCatalog. One library and catalog, loaded on first use, serve the whole class. Some
 * tests go through all items, while the icon and repeat-drawing tests take the smaller selection
 * from Sample. Pictures are judged by their alpha bytes, through Coverage for paint anywhere and
 * EdgeCoverage for paint on the border.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class WardrobeArtTests
{
    /// <summary>
    /// Lazy runs the loading once, even when tests ask from several threads. The character pictures
    /// are registered too, because some tests look up the bodies and portraits.
    /// </summary>
    private static readonly Lazy<(ArtLibrary Lib, WardrobeCatalog Catalog)> Shared = new(() =>
    {
        var lib = new ArtLibrary(new Logger());
        var catalog = WardrobeCatalog.Load(WardrobeCatalogTests.ContentRoot);
        CharacterArt.Register(lib);
        WardrobeArt.Register(lib, catalog);
        return (lib, catalog);
    });

    /// <summary>One item per category of every mode, a different position in each mode, plus every category's last item.</summary>
    private static IEnumerable<(string Mode, string Category, int Index)> Sample()
    {
        var catalog = Shared.Value.Catalog;
        int m = 0;
        // Sorted by name so that m, and with it the chosen positions, doesn't depend on the
        // catalog's order.
        foreach (var mode in catalog.Modes.OrderBy(x => x.Name, StringComparer.Ordinal))
        {
            foreach (var cat in mode.Categories)
            {
                // The position moves on by three per mode and wraps. With 8 items the modes 0 to 6
                // give 0, 3, 6, 1, 4, 7 and 2. A category without items would throw here.
                yield return (mode.Name, cat.Name, (m * 3) % cat.Items.Count);
                if (m == 0)
                {
                    // Added for the first mode by name alone, which keeps the sample small.
                    yield return (mode.Name, cat.Name, cat.Items.Count - 1);
                }
            }
            m++;
        }
    }

    [Fact]
    public void EveryItemHasASlotSizedSpriteAndAnIcon()
    {
        var (lib, catalog) = Shared.Value;
        foreach (var mode in catalog.Modes)
        {
            foreach (var cat in mode.Categories)
            {
                Assert.NotNull(CharacterRig.SlotFor(cat.Name));
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    // Looks up keys without drawing, so going through the complete catalog stays
                    // cheap.
                    Assert.True(lib.Has(WardrobeCatalog.SpriteKey(mode.Name, cat.Name, i)), $"{mode.Name}/{cat.Name}/{i}");
                    Assert.True(lib.Has(WardrobeCatalog.IconKey(mode.Name, cat.Name, i)), $"{mode.Name}/{cat.Name}/{i}/icon");
                }
            }
        }
        Assert.True(lib.Has("character/player/body") && lib.Has("character/opponent/body"));
        Assert.True(lib.Has("character/player/portrait") && lib.Has("character/opponent/portrait"));
    }

    [Fact]
    public void WornSkirtsAndDupattasLeaveTheHandsInSightWhileTheirTilesStayWhole()
    {
        var (lib, catalog) = Shared.Value;
        // The middle of each hand, in body-picture units.
        (float X, float Y)[] hands = [(142, 745), (458, 745)];
        // Counts hand points that an item covers when drawn by itself. It guards against a test
        // that passes because no item reaches the hands at all.
        int coveredAlone = 0;
        foreach (var mode in catalog.Modes)
        {
            foreach (var cat in mode.Categories.Where(c => c.Name is "LongDress" or "Dupatta"))
            {
                var slot = CharacterRig.SlotFor(cat.Name)!;
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    var worn = lib.Render(WardrobeCatalog.SpriteKey(mode.Name, cat.Name, i));
                    // A canvas the size of the body picture, so the hand points apply to it
                    // directly without the conversion the worn sprite needs.
                    using var alone = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(600, 1260, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
                    using (var c = new SkiaSharp.SKCanvas(alone))
                    {
                        c.Clear(SkiaSharp.SKColors.Transparent);
                        WardrobeArt.DrawItem(c, cat.Name, cat.Items[i]);
                    }
                    foreach (var (x, y) in hands)
                    {
                        // The sprite holds just its slot's part of the body picture. Taking off
                        // the slot's corner and multiplying by its scale gives the sprite pixel:
                        // with a corner at x 100 and a scale of 0.5, the hand at 142 would be read
                        // at 21.
                        var px = worn.GetPixel((int)((x - slot.BodyRect.X) * slot.Scale), (int)((y - slot.BodyRect.Y) * slot.Scale));
                        Assert.True(px.A == 0, $"{mode.Name}/{cat.Name}/{i} covers a hand");
                        // Above 200 counts as solid cloth, so a sheer edge over the hand adds
                        // nothing. One item can add up to two, one for each hand.
                        coveredAlone += alone.GetPixel((int)x, (int)y).Alpha > 200 ? 1 : 0;
                    }
                }
            }
        }
        // Full skirts and hanging dupattas do reach the hands: seen alone (as on a tile) they are whole there.
        Assert.True(coveredAlone > 10, $"{coveredAlone} whole");
    }

    [Fact]
    public void EveryWornPictureFitsInsideItsSlot()
    {
        var (lib, catalog) = Shared.Value;
        var all = catalog.Modes.SelectMany(m => m.Categories.SelectMany(c => c.Items.Select((_, i) => (Mode: m.Name, Category: c.Name, Index: i)))).ToList();
        // Filled from the parallel loop, so it has to accept additions from several threads. It
        // keeps no order, which is why the messages are sorted before they are shown.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(all, s =>
        {
            var slot = CharacterRig.SlotFor(s.Category)!;
            var tex = lib.Render(WardrobeCatalog.SpriteKey(s.Mode, s.Category, s.Index));
            // Paint on the picture's edge means the drawing ran out of its slot and was cut off.
            int edge = EdgeCoverage(tex), inside = Coverage(tex);
            // Three faults are caught together: a size other than the slot's, a picture with no
            // paint, and paint touching the border.
            if ((tex.Width, tex.Height) != (slot.PixelWidth, slot.PixelHeight) || inside == 0 || edge > 0)
            {
                problems.Add($"{s.Mode}/{s.Category}/{s.Index}: {tex.Width}x{tex.Height}, {inside} px painted, {edge} px on the edge");
            }
        });
        Assert.True(problems.IsEmpty, string.Join("\n", problems.Order()));
    }

    [Fact]
    public void IconsShowTheirItem()
    {
        var lib = Shared.Value.Lib;
        var problems = new List<string>();
        foreach (var (mode, category, i) in Sample())
        {
            var icon = lib.Render(WardrobeCatalog.IconKey(mode, category, i));
            Assert.Equal((WardrobeArt.IconSize, WardrobeArt.IconSize), (icon.Width, icon.Height));
            // A fortieth of the icon's area, 2.5 percent, is the least paint that counts as
            // showing something.
            if (Coverage(icon) < WardrobeArt.IconSize * WardrobeArt.IconSize / 40)
            {
                problems.Add($"{mode}/{category}/{i}/icon is nearly empty");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void DrawingIsDeterministic()
    {
        var lib = Shared.Value.Lib;
        // Takes each ninth sample, because drawing the full selection twice would add time without
        // testing another routine for most entries.
        var keys = Sample().Where((_, n) => n % 9 == 0).Select(s => WardrobeCatalog.SpriteKey(s.Mode, s.Category, s.Index))
            .Append("character/opponent/body").Append(WardrobeCatalog.IconKey("IndianWeddingModeOne", "Mehndi", 2));
        foreach (var key in keys)
        {
            Assert.Equal(lib.Render(key).Pixels, lib.Render(key).Pixels);
        }
    }

    [Fact]
    public void SlotsLayerAsAPersonExpects()
    {
        // No repeats here and equal sorted names on the next line together mean that each slot has
        // exactly one place in the drawing order.
        Assert.Equal(CharacterRig.DrawOrder.Count, CharacterRig.DrawOrder.Distinct().Count());
        Assert.Equal(CharacterRig.DrawOrder.Order(), CharacterRig.Slots.Keys.Order());
        // Every category has its slot, and nothing else does.
        Assert.Equal(CategoryKind.All.Select(k => k.Name).Order(), CharacterRig.Slots.Keys.Order());
        foreach (var (under, over) in new[]
                 {
                     ("Socks", "Shoes"), ("Mehndi", "Bangles"), ("Mehndi", "LongDress"), ("LongDress", "Dupatta"), ("Bottom", "Tops"),
                     ("Hair", "Earrings"), ("Hair", "MathPatti"), ("Hair", "Bindi"), ("Eyes", "Hair"), ("LongDress", "Bags"), ("Earrings", "Jhumka"),
                 })
        {
            // A lower layer is drawn earlier and ends up beneath. Equal layers fail too, since
            // their order would not be settled.
            Assert.True(CharacterRig.Slots[under].Layer < CharacterRig.Slots[over].Layer, $"{under} should be under {over}");
        }
        // The face sits where the close-up pose looks: about (0, 600) in the character frame.
        var eyes = CharacterRig.Slots["Eyes"].LocalPosition;
        Assert.InRange(eyes.X, -5, 5);
        Assert.InRange(eyes.Y, 570, 630);
    }

    private static int Coverage(Texture2D t)
    {
        int n = 0;
        for (int i = 3; i < t.Pixels.Length; i += 4)
        {
            if (t.Pixels[i] > 16)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>
    /// The first loop takes the top and bottom rows with their corners. The second skips the first
    /// and last row so corners aren't counted twice: 100 by 50 pixels gives 200 plus 96.
    /// </summary>
    private static int EdgeCoverage(Texture2D t)
    {
        int n = 0;
        for (int x = 0; x < t.Width; x++)
        {
            n += Painted(t, x, 0) + Painted(t, x, t.Height - 1);
        }
        for (int y = 1; y < t.Height - 1; y++)
        {
            n += Painted(t, 0, y) + Painted(t, t.Width - 1, y);
        }
        return n;
    }

    /// <summary>
    /// The limit is higher than the 16 in Coverage, so a faint soft edge may touch the border
    /// without counting as cut off. The index goes by rows: x 2, y 3 in a picture 10 wide is pixel
    /// 32, with its alpha at byte 131.
    /// </summary>
    private static int Painted(Texture2D t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3] > 40 ? 1 : 0;
}
