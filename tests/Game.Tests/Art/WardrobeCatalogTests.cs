/*
 * Checks the wardrobe data shipped with the game and how WardrobeCatalog copes with bad data. The
 * first test loads the real content folder and holds each mode to its category list, item counts
 * and unlock rules. The other two feed in faulty JSON, as a string to Parse and as files to Load,
 * and expect usable defaults plus a log entry. Each test gives the catalog a logger that keeps
 * messages in memory, so it can check what was reported as well as what was loaded.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class WardrobeCatalogTests
{
    /// <summary>
    /// The content folder beside the test program, so it must be copied there by the build. The
    /// wardrobe picture tests load their catalog from it too.
    /// </summary>
    internal static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    // Each mode's categories, as its category table lists them.
    public static readonly TheoryData<string, string[]> ModeCategories = new()
    {
        { "IndianWeddingModeOne", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "MathPatti", "Bangles", "Mehndi", "Dupatta", "Blush", "NoseRing", "Bindi", "Jhumka"] },
        { "DinnerStyleModeTwo", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Braclets", "Bags", "Shoes"] },
        { "FashionGlamModeThree", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Blush", "Bags", "Shoes"] },
        { "IndianPartyModeFour", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Bangles", "Bags", "Blush", "Bindi"] },
        { "WhitePartyModeFive", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Braclets", "Bags", "Blush"] },
        { "GlamDivaFashionModeSix", ["LongDress", "Hair", "Eyes", "Lips", "Earrings", "Shoes", "Necklace", "EyeBrows", "Bags", "Blush"] },
        { "SportsGalaLookModeSeven", ["Tops", "Bottom", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Bags", "Blush", "EyeBrows", "Balls", "PomPom", "HairBands", "Socks"] },
    };

    [Theory]
    [MemberData(nameof(ModeCategories))]
    public void EveryCategoryHasEnoughItemsWithSoundUnlockSettings(string mode, string[] categories)
    {
        var log = new Logger().AddMemory();
        var catalog = WardrobeCatalog.Load(ContentRoot, log);
        // Load reads all modes at once, so a message about any of them fails each case here, not
        // just the case of the mode concerned.
        Assert.Empty(log.Memory!);
        var m = catalog.Mode(mode);
        Assert.NotNull(m);
        // Both sides are sorted, so the order in the JSON is free, but a missing, extra or
        // repeated category fails.
        Assert.Equal(categories.Order(), m.Categories.Select(c => c.Name).Order());
        foreach (var cat in m.Categories)
        {
            int min = cat.Name is "LongDress" or "Tops" or "Hair" ? 12 : 8;
            Assert.True(cat.Items.Count >= min, $"{mode}/{cat.Name} has {cat.Items.Count} items");
            Assert.Equal(cat.Items.Count, cat.Items.Select(i => i.Name).Distinct().Count());
            // The first three items have to be open, so a player has something to wear before
            // unlocking anything.
            Assert.All(cat.Items.Take(3), i => Assert.False(i.isLocked, $"{mode}/{cat.Name}/{i.Name} should start open"));
            var locked = cat.Items.Where(i => i.isLocked).ToList();
            // Without a locked item the loop below would check nothing and still pass.
            Assert.NotEmpty(locked);
            foreach (var i in locked)
            {
                // Exactly one way to unlock, with its amount in range.
                int kinds = (i.videoUnlock ? 1 : 0) + (i.coinsUnlock ? 1 : 0) + (i.RewardedUnlock ? 1 : 0);
                Assert.Equal(1, kinds);
                if (i.coinsUnlock)
                {
                    Assert.InRange(i.requiredCoins, 200, 2500);
                }
                if (i.RewardedUnlock)
                {
                    Assert.InRange(i.rewardedCoins, 50, 300);
                }
            }
            Assert.All(cat.Items, i => Assert.NotEmpty(i.Palette));
        }
    }

    [Fact]
    public void BadFieldsAreLoggedAndReplacedSoTheItemKeepsItsPlace()
    {
        var log = new Logger().AddMemory();
        // Hair has one good entry, one with a fault in most of its fields, and a number where an
        // object belongs. Lips is a string instead of a list, to try a fault one level up.
        const string json = """
            { "categories": { "Hair": [
                { "name": "Good", "template": "bob", "palette": ["#112233"], "pattern": "polka", "isLocked": true, "coinsUnlock": true, "requiredCoins": 300 },
                { "name": "Bad", "palette": ["red", 5, "#ABCDEF"], "pattern": "tartan", "isLocked": "yes", "coinsUnlock": true, "requiredCoins": -500, "rewardedCoins": 1.5 },
                42
            ], "Lips": "none" } }
            """;
        var mode = WardrobeCatalog.Parse("TestMode", json, log);
        var hair = mode.Category("Hair")!.Items;
        // The number 42 still takes up a place. Sprites and icons are looked up by an item's
        // position, so dropping a bad entry would give the items after it the wrong pictures.
        Assert.Equal(3, hair.Count);
        Assert.Equal(("Good", "bob", "polka", true, 300), (hair[0].Name, hair[0].Template, hair[0].Pattern, hair[0].isLocked, hair[0].requiredCoins));
        var bad = hair[1];
        // Just the readable colour is kept. The word and the number are dropped without emptying
        // the whole palette.
        Assert.Equal(["#ABCDEF"], bad.Palette);
        Assert.Equal("solid", bad.Pattern);
        // The text "yes" is not a JSON boolean, so the item falls back to open.
        Assert.False(bad.isLocked);
        Assert.Equal(0, bad.requiredCoins); // a negative price would pay the player for buying
        // 1.5 is not a whole number, so it becomes 0 and is not rounded.
        Assert.Equal(0, bad.rewardedCoins);
        Assert.False(hair[2].isLocked);
        // The category still exists with an empty list, so callers can ask for its items without a
        // special case.
        Assert.Empty(mode.Category("Lips")!.Items);
        Assert.Contains(log.Memory!, l => l.Message.Contains("requiredCoins", StringComparison.Ordinal));
        Assert.Contains(log.Memory!, l => l.Message.Contains("tartan", StringComparison.Ordinal));
        Assert.Contains(log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("Lips", StringComparison.Ordinal));
    }

    [Fact]
    public void BrokenOrMissingFilesLeaveOnlyThatModeEmpty()
    {
        var root = Directory.CreateTempSubdirectory("cd-wardrobe-");
        try
        {
            var dir = Directory.CreateDirectory(Path.Combine(root.FullName, "wardrobe"));
            // Cut off before its brackets close, so the file as a whole cannot be parsed and even
            // item A is lost.
            File.WriteAllText(Path.Combine(dir.FullName, "IndianWeddingModeOne.json"), "{ \"categories\": { \"Hair\": [ { \"name\": \"A\" } ");
            File.WriteAllText(Path.Combine(dir.FullName, "DinnerStyleModeTwo.json"), "{ \"categories\": { \"Hair\": [ { \"name\": \"A\" } ] } }");
            var log = new Logger().AddMemory();
            var catalog = WardrobeCatalog.Load(root.FullName, log);
            // Seven modes although just two files exist: a mode is listed whether or not its file
            // could be read.
            Assert.Equal(7, catalog.Modes.Count);
            Assert.Empty(catalog.Items("IndianWeddingModeOne", "Hair"));
            Assert.Single(catalog.Items("DinnerStyleModeTwo", "Hair"));
            Assert.Empty(catalog.Items("WhitePartyModeFive", "Hair"));
            // The two causes differ in level: a file that is there but unreadable is an error, a
            // file that is absent only a warning. Both messages name the mode.
            Assert.Contains(log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("IndianWeddingModeOne", StringComparison.Ordinal));
            Assert.Contains(log.Memory!, l => l.Level == LogLevel.Warning && l.Message.Contains("WhitePartyModeFive", StringComparison.Ordinal));
        }
        finally
        {
            root.Delete(true);
        }
    }
}
