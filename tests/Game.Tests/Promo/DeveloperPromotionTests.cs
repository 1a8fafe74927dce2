/*
 * Follows the developer lists from their XML documents to the promotions on screen.
 * DeveloperList.Read turns a document into Games entries, optionally through a kept file, and
 * Kivo_CrossPromotion shows them as a rotating banner or a frame. Its PromoGames and Initialized
 * are static and outlive a scene, so the tests either fill them beforehand, reset them, or check
 * that a later scene finds them unchanged. Time moves only when a test steps the host, which is
 * why turns can be checked to a tenth of a second.
 */
using System.Text.RegularExpressions;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Promo;

/// <summary>The built-in developer lists, and their banner and frame promotions in the menus.</summary>
[Collection(SaveCollection.Name)]
public sealed partial class DeveloperPromotionTests
{
    /// <summary>
    /// At least three dot-separated parts, each starting with a lowercase letter: com.a.one passes,
    /// com.a does not.
    /// </summary>
    [GeneratedRegex(@"^[a-z][a-z0-9]*(\.[a-z][a-z0-9]*){2,}$")]
    private static partial Regex ReverseDomain();

    [Fact]
    public void Every_developer_ships_four_to_six_games_each_with_an_icon()
    {
        using var g = new GameHost(start: "MyMainMenu");
        int linesBefore = g.Host.LogLines.Count;
        // One set serves all developers, so Add also fails when two different developers list the
        // same bundle id.
        var bundles = new HashSet<string>();
        foreach (var developer in Enum.GetValues<Developers>())
        {
            var text = g.Engine.Resources.LoadText(DeveloperList.DocumentPath(developer) + ".xml");
            var games = DeveloperList.Read(text, developer, g.Engine.Resources, g.Engine.Log);
            Assert.InRange(games.Count, 4, 6);
            Assert.All(games, game =>
            {
                Assert.NotNull(game.Icon);
                Assert.Matches(ReverseDomain(), game.BundleID);
                Assert.True(bundles.Add(game.BundleID), game.BundleID);
            });
        }
        // Reading reports problems through the log, so an unchanged line count means no shipped
        // list had a faulty game.
        Assert.Equal(linesBefore, g.Host.LogLines.Count);
    }

    /// <summary>
    /// The last row mixes a game without an appid, a good one whose name has spaces to trim, and
    /// one with an empty name: only B may come through. A null log text means the log is not
    /// checked for that row.
    /// </summary>
    public static TheoryData<string?, string[], string?> Documents => new()
    {
        // document, games read, log text
        { null, [], null },
        { "<Games><Game><name>A</name>", [], "not well-formed" },
        { "<Games/>", [], "lists no game" },
        { "<!DOCTYPE g [<!ENTITY x \"y\">]><Games><Game><name>&x;</name><bundleid>b.c.d</bundleid><appid>1</appid></Game></Games>", [], "DTD" },
        {
            "<Games><Game><name>A</name><bundleid>a.b.c</bundleid></Game>"
            + "<Game><name> B </name><bundleid>b.b.c</bundleid><appid>2</appid></Game>"
            + "<Game><name></name><bundleid>c.b.c</bundleid><appid>3</appid></Game></Games>",
            ["B"], "game 1 lacks"
        },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_missing_broken_or_short_document_gives_what_it_can_and_says_why(string? document, string[] names, string? logged)
    {
        var dir = Directory.CreateTempSubdirectory("cd-devlist-");
        var log = new Logger().AddMemory();
        // The loader finds no sprite for any path, so these games are read without icons and a
        // missing icon alone must not drop a game.
        var resources = new Resources(dir.FullName, log) { SpriteLoader = _ => null };
        var games = DeveloperList.Read(document, Developers.Pexoria, resources, log);
        Assert.Equal(names, games.Select(x => x.Name));
        if (logged != null)
        {
            Assert.Contains(log.Memory!, l => l.Message.Contains(logged, StringComparison.OrdinalIgnoreCase));
        }
        dir.Delete(true);
    }

    [Fact]
    public void A_kept_list_stands_in_for_its_document_until_the_document_or_the_file_changes()
    {
        var dir = Directory.CreateTempSubdirectory("cd-devlist-");
        try
        {
            var log = new Logger().AddMemory();
            var resources = new Resources(dir.FullName, log) { SpriteLoader = _ => null };
            string keep = Path.Combine(dir.FullName, "kept");
            // Each call reads with the same keep folder and flattens the result to name/bundle/app
            // id, so one string comparison covers order and all three fields.
            string Read(string document) => string.Join(",", DeveloperList.Read(document, Developers.Pexoria, resources, log, keep)
                .Select(g => $"{g.Name}/{g.BundleID}/{g.AppID}"));
            const string A = "<Game><name>A</name><bundleid>a.b.c</bundleid><appid>1</appid></Game>";
            const string B = "<Game><name>B</name><bundleid>b.b.c</bundleid><appid>2</appid></Game>";
            string two = $"<Games>{A}{B}</Games>";
            // An old write time serves as a marker: if the file is written again its time jumps to
            // the present, if it is only read the marker stays.
            var year = DateTime.UtcNow.AddYears(-1);

            Assert.Equal("A/a.b.c/1,B/b.b.c/2", Read(two));
            var file = Assert.Single(Directory.GetFiles(keep));
            // Read from the kept file, which is then left as it is.
            File.SetLastWriteTimeUtc(file, year);
            Assert.Equal("A/a.b.c/1,B/b.b.c/2", Read(two));
            Assert.Equal(year, File.GetLastWriteTimeUtc(file));

            // A damaged file is not trusted: the document is read again and kept anew.
            File.WriteAllText(file, File.ReadAllText(file).Replace("a.b.c", "x.y.z", StringComparison.Ordinal));
            Assert.Equal("A/a.b.c/1,B/b.b.c/2", Read(two));
            Assert.NotEqual(year, File.GetLastWriteTimeUtc(file));

            // The document now holds one game, so the file kept for the two-game version must not
            // answer for it.
            Assert.Equal("A/a.b.c/1", Read($"<Games>{A}</Games>"));

            // A document with a faulty game is not kept: it says so at every read.
            string faulty = $"<Games>{A}<Game><name>C</name></Game></Games>";
            Assert.Equal("A/a.b.c/1", Read(faulty));
            Assert.Equal("A/a.b.c/1", Read(faulty));
            // One message for each of the two reads; had the first result been kept, the second
            // read would have been silent.
            Assert.Equal(2, log.Memory!.Count(l => l.Message.Contains("game 2 lacks", StringComparison.Ordinal)));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static string Banner(GameHost g) => g.Get<Kivo_CrossPromotion>().Name_banner!.Text;

    [Fact]
    public void The_banner_rotates_every_five_seconds_from_one_second_and_opens_the_shown_game()
    {
        using var g = new GameHost(start: "MyMainMenu");
        // Filling the static list and setting Initialized before the first step makes the banner
        // run on these three games.
        Kivo_CrossPromotion.PromoGames.AddRange([new Games("One", null, "com.a.one", "1"), new Games("Two", null, "com.a.two", "2"),
            new Games("Three", null, "com.a.three", "3")]);
        Kivo_CrossPromotion.Initialized = true;
        g.Step();
        // Taken after the first step, so the times below count from the scene's first frame.
        double start = g.Engine.Time.Time;

        // Tapped before the first game shows: nothing to open yet.
        g.Tap(g.Get<Kivo_CrossPromotion>().BannerPanel!);
        Assert.Empty(g.Engine.Urls.Opened);
        Assert.True(g.Logged("nothing opened"));

        var seen = new List<(double At, string Name)>();
        string last = Banner(g);
        // 17 seconds takes in the turns at 1, 6, 11 and 16, the fourth being the wrap back to the
        // first game.
        while (g.Engine.Time.Time - start < 17)
        {
            g.Step();
            if (Banner(g) != last)
            {
                // Only a changed text is recorded, and rounding to a tenth hides the frame length
                // in the measured time.
                last = Banner(g);
                seen.Add((Math.Round(g.Engine.Time.Time - start, 1), last));
            }
        }
        Assert.Equal([(1.0, "One"), (6.0, "Two"), (11.0, "Three"), (16.0, "One")], seen);

        g.Tap(g.Get<Kivo_CrossPromotion>().BannerPanel!);
        Assert.Equal("https://www.example.com/store/apps/details?id=com.a.one", g.Engine.Urls.Opened.Single());
    }

    [Fact]
    public void The_menu_and_its_banner_turns_allocate_nothing_from_the_first_turn_on()
    {
        // A fresh menu each run, the least of three, so a type first touched by this thread in one run does not count.
        long least = long.MaxValue;
        var names = new HashSet<string>();
        // The loop ends early once a run has allocated nothing, since no later run could better
        // that.
        for (int run = 0; run < 3 && least > 0; run++)
        {
            using var g = new GameHost(start: "MyMainMenu");
            var promo = g.Get<Kivo_CrossPromotion>();
            // The scene's first frames build and read the list; the first name shows at one second.
            g.Host.RunSeconds(0.5);
            long bytes = 0;
            // The first round and the start of the next: every name shows for the first time, then comes back.
            for (int turn = 0; turn < 7; turn++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                g.Host.RunSeconds(promo.RepeatRate);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                // Adding to the set may allocate, so it happens after the bytes of this turn have
                // been counted.
                names.Add(promo.Name_banner!.Text);
            }
            least = Math.Min(least, bytes);
        }
        Assert.True(names.Count > 4, $"the banner showed {names.Count} names, more than a label keeps by default");
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_later_scene_keeps_the_first_developers_games_whatever_its_own()
    {
        using var g = new GameHost(start: "MyMainMenu");
        g.Step();
        // The list is read once the menu's first frame is up.
        Assert.Empty(Kivo_CrossPromotion.PromoGames);
        g.Step();
        // Copied with ToList because PromoGames is a live static list; comparing it later with
        // itself would prove nothing.
        var first = Kivo_CrossPromotion.PromoGames.ToList();
        Assert.NotEmpty(first);
        Assert.All(first, x => Assert.StartsWith("com.quorvia.", x.BundleID, StringComparison.Ordinal));

        g.Engine.Scenes.LoadScene("MyLevelSelection");
        g.UntilScene("MyLevelSelection");
        // Runs just past the one second after which the first game is shown.
        g.RunSeconds(1.2);
        var frame = g.Get<Kivo_CrossPromotion>();
        // The new scene's component names another developer, yet the list and the icon shown still
        // come from the first.
        Assert.Equal(Developers.Lunthar, frame.Developr);
        Assert.Equal(first, Kivo_CrossPromotion.PromoGames);
        Assert.Same(first[0].Icon, frame.Icon_frame!.Sprite);
        Assert.True(frame.FramePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_switched_off_promotion_is_hidden_and_never_reads_the_list()
    {
        var dir = Directory.CreateTempSubdirectory("cd-promo-off-");
        using var host = new HeadlessHost(dir.FullName);
        // The two static members may still be filled from another test, which would make the last
        // checks fail for the wrong reason.
        Kivo_CrossPromotion.ResetForTests();
        Kivo_CrossPromotion? promo = null;
        host.Engine.Scenes.Register("Off", w =>
        {
            var panel = w.Create("Panel");
            promo = w.Create("Promo").AddComponent<Kivo_CrossPromotion>(p =>
            {
                p.EnabePromotion = false;
                p.PromotionPanel = panel;
            });
        });
        host.Engine.Scenes.LoadImmediately("Off");
        // Long enough for the first showing at 1 second and the turns at 6 and 11, had the
        // promotion been on.
        host.RunSeconds(12);
        Assert.False(promo!.PromotionPanel!.ActiveSelf);
        Assert.False(Kivo_CrossPromotion.Initialized);
        Assert.Empty(Kivo_CrossPromotion.PromoGames);
        Assert.Equal("", promo.PromoLink);
    }
}
