using System.Diagnostics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Menus;
using Microsoft.AspNetCore.Http;

namespace CatwalkDuel.Game.Tests.Promo;

/// <summary>The main menu downloading the promotion feed and icons from a real loopback server, and its shelf.</summary>
[Collection(SaveCollection.Name)]
public sealed class FeedPromotionTests
{

    // Downloads finish in real time, so the fixed-clock frames are paced by the wall clock here.
    private static void WaitFor(GameHost g, Func<bool> condition, double seconds = 15)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "timed out waiting for the downloads; the log says: "
                + string.Join(" | ", g.Host.LogLines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message)));
            g.Step();
            Thread.Sleep(2);
        }
    }

    private static MoreGamesShelf ReopenShelf(GameHost g)
    {
        var shelf = g.Get<MoreGamesShelf>();
        shelf.GameObject.SetActive(false);
        shelf.GameObject.SetActive(true);
        g.Step();
        return shelf;
    }

    [Fact]
    public void Five_games_fetch_two_icons_which_show_once_the_shelf_opens_again()
    {
        using var server = new PromoServer();
        using var g = new GameHost(start: "MyMainMenu", promo: server.Addresses);
        var shelf = g.Get<MoreGamesShelf>();
        g.Step();
        var games = () => GamesInfo.Instance.gamesData;
        WaitFor(g, () => games().Count == 5 && games()[0].appIcon != null && games()[1].appIcon != null);
        g.Step(5);

        Assert.Equal("/promo/LinksForCustomAdSequence.json", server.Requests.First());
        Assert.Equal(["/promo/Icons/CupcakeAtelier.png", "/promo/Icons/PetalParade.png"], server.Requests.Skip(1).Order(StringComparer.Ordinal));
        Assert.All(games().Skip(2), x => Assert.Null(x.appIcon));
        // Enabled before the feed came: still hidden, and so is the shelf.
        Assert.All(shelf.Ads, a => Assert.False(a.Showing));
        Assert.False(g.Shown(shelf.ShortBoard));

        ReopenShelf(g);
        Assert.Equal([true, true, false, false], shelf.Ads.Select(a => a.Showing));
        Assert.True(g.Shown(shelf.ShortBoard));
        Assert.False(g.Shown(shelf.Ads[2].adIcon));
        g.Tap(shelf.Ads[0].iconBtn!);
        Assert.Equal(games()[0].appLink, g.Engine.Urls.Opened.Single());
    }

    [Fact]
    public void A_game_whose_link_would_not_open_stays_hidden_although_its_icon_came()
    {
        using var server = new PromoServer();
        server.Answer = async (context, target) =>
        {
            if (!target.EndsWith(".json", StringComparison.Ordinal))
            {
                await PromoServer.ServeSample(context, target);
                return;
            }
            await context.Response.WriteAsync("""
                {"gamesData": [{"appName": "CupcakeAtelier", "appLink": ""}, {"appName": "PetalParade", "appLink": "javascript:alert(1)"}]}
                """);
        };
        using var g = new GameHost(start: "MyMainMenu", promo: server.Addresses);
        g.Step();
        WaitFor(g, () => GamesInfo.Instance.gamesData is [{ appIcon: not null }, { appIcon: not null }]);

        var shelf = ReopenShelf(g);
        Assert.All(shelf.Ads, a => Assert.False(a.Showing));
        Assert.False(g.Shown(shelf.ShortBoard));
        Assert.False(g.Shown(shelf.Board));
    }

    [Fact]
    public void A_hostile_name_stays_one_escaped_segment_of_the_icon_address()
    {
        using var server = new PromoServer();
        server.Answer = async (context, target) =>
        {
            if (target.EndsWith(".json", StringComparison.Ordinal))
            {
                await context.Response.WriteAsync("""{"gamesData": [{"appName": "a/../../b?x=1#y", "appLink": "https://www.example.com/a"}]}""");
            }
            else
            {
                context.Response.StatusCode = 404;
            }
        };
        using var g = new GameHost(start: "MyMainMenu", promo: server.Addresses);
        g.Step();
        WaitFor(g, () => server.Requests.Count == 2 && g.Logged("answered 404"));
        Assert.Equal("/promo/Icons/a%2F..%2F..%2Fb%3Fx%3D1%23y.png", server.Requests.Last());
    }

    // Launches on one data folder, the game's own feed setting on: the feed and its icons are kept between them.
    private sealed class KeptLaunches(PromoServer server) : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("cd-promo-").FullName;

        public string AskedFile => new KeptFeed(Folder, server.Addresses.FeedUrl, new Logger()).AskedFile;

        public GameHost Launch()
        {
            var g = new GameHost(Folder, start: "MyMainMenu", promo: server.Addresses);
            g.Get<CrossPromotionManager>().keepFeedHours = 6;
            g.Step();
            return g;
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private static bool FiveGamesTwoIcons() =>
        GamesInfo.Instance.gamesData is { Count: 5 } games && games[0].appIcon != null && games[1].appIcon != null;

    [Fact]
    public void A_kept_feed_and_its_icons_show_without_asking_until_its_hours_are_up()
    {
        using var server = new PromoServer();
        using var launches = new KeptLaunches(server);
        using (var g = launches.Launch())
        {
            WaitFor(g, FiveGamesTwoIcons);
        }
        int asked = server.Requests.Count;
        Assert.Equal(3, asked);

        using (var g = launches.Launch())
        {
            WaitFor(g, FiveGamesTwoIcons);
            Assert.Equal([true, true, false, false], ReopenShelf(g).Ads.Select(a => a.Showing));
        }
        Assert.Equal(asked, server.Requests.Count);

        File.SetLastWriteTimeUtc(launches.AskedFile, DateTime.UtcNow.AddHours(-7));
        using (var g = launches.Launch())
        {
            WaitFor(g, () => FiveGamesTwoIcons() && server.Requests.Count == asked + 3);
        }
    }

    [Theory]
    [InlineData("the server fails")]
    [InlineData("the kept feed is cut short")]
    [InlineData("the kept icons are damaged")]
    public void A_kept_feed_stands_in_for_a_failed_ask_and_a_damaged_kept_file_is_not_used(string what)
    {
        using var server = new PromoServer();
        using var launches = new KeptLaunches(server);
        using (var g = launches.Launch())
        {
            WaitFor(g, FiveGamesTwoIcons);
        }
        string promo = Path.Combine(launches.Folder, "cache", "promo");
        switch (what)
        {
            case "the server fails":
                File.SetLastWriteTimeUtc(launches.AskedFile, DateTime.UtcNow.AddHours(-7));
                server.Answer = (context, _) =>
                {
                    context.Response.StatusCode = 500;
                    return Task.CompletedTask;
                };
                break;
            case "the kept feed is cut short":
                var feed = Path.Combine(promo, "feed.json");
                File.WriteAllBytes(feed, File.ReadAllBytes(feed)[..^10]);
                break;
            default:
                foreach (var icon in Directory.GetFiles(promo, "icon-*.png"))
                {
                    File.WriteAllBytes(icon, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
                }
                break;
        }

        using var again = launches.Launch();
        var games = () => GamesInfo.Instance.gamesData;
        switch (what)
        {
            case "the server fails":
                WaitFor(again, () => again.Logged("answered 500") && FiveGamesTwoIcons());
                break;
            case "the kept feed is cut short":
                WaitFor(again, () => again.Logged("Kept promotion feed"));
                again.Step(10);
                Assert.Empty(games());
                break;
            default:
                WaitFor(again, () => again.Host.LogLines.Count(l => l.Message.Contains("kept icon of", StringComparison.Ordinal)) == 2);
                Assert.Equal(5, games().Count);
                Assert.All(games(), x => Assert.Null(x.appIcon));
                break;
        }
    }

    private const string OneGame = """{"gamesData": [{"appVersion": "1.0", "appName": "CupcakeAtelier", "appLink": "https://www.example.com/c"}]}""";

    public static TheoryData<string, string> Failures => new()
    {
        // what goes wrong, what the log says
        { "feed: status 500", "answered 500" },
        { "feed: no answer in time", "no answer within" },
        { "feed: body too large", $"more than the {CrossPromotionManager.MaxFeedBytes}" },
        { "feed: redirected off the web", "redirected to a ftp address" },
        { "feed: another shape", "\"gamesData\" is a object, not an array" },
        { "icon: not a PNG", "not a PNG" },
        { "icon: broken PNG", "cannot be read" },
        { "icon: too many pixels", "2000 x 4 pixels" },
        { "icon: too many bytes", $"more than the {CrossPromotionManager.MaxIconBytes}" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_changes_nothing_and_leaves_one_log_line(string failure, string logged)
    {
        using var server = new PromoServer();
        server.Answer = (context, target) => Answer(failure, context, target);
        using var g = new GameHost(start: "MyMainMenu", promo: server.Addresses);
        var kept = new GamesData { appName = "Kept", appLink = "https://www.example.com/kept" };
        GamesInfo.Instance.gamesData = [kept];
        g.Get<CrossPromotionManager>().downloadSeconds = 0.5f;
        g.Step();
        WaitFor(g, () => g.Logged(logged));
        g.Step(10);

        if (failure.StartsWith("feed", StringComparison.Ordinal))
        {
            Assert.Same(kept, GamesInfo.Instance.gamesData.Single());
        }
        else
        {
            Assert.Equal("CupcakeAtelier", GamesInfo.Instance.gamesData.Single().appName);
            Assert.Null(GamesInfo.Instance.gamesData.Single().appIcon);
        }
        Assert.Single(g.Host.LogLines, l => l.Message.Contains(logged, StringComparison.Ordinal));
        Assert.All(g.Get<MoreGamesShelf>().Ads, a => Assert.False(a.Showing));
    }

    private static async Task Answer(string failure, HttpContext context, string target)
    {
        var response = context.Response;
        if (target.EndsWith(".json", StringComparison.Ordinal) && !failure.StartsWith("feed", StringComparison.Ordinal))
        {
            await response.WriteAsync(OneGame);
            return;
        }
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        switch (failure)
        {
            case "feed: status 500":
                response.StatusCode = 500;
                break;
            case "feed: no answer in time":
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(5), context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                }
                break;
            case "feed: body too large":
                await response.Body.WriteAsync(new byte[CrossPromotionManager.MaxFeedBytes + 1]);
                break;
            case "feed: redirected off the web":
                response.Redirect("ftp://127.0.0.1/LinksForCustomAdSequence.json");
                break;
            case "feed: another shape":
                await response.WriteAsync("""{"gamesData": {"appName": "x"}}""");
                break;
            case "icon: not a PNG":
                await response.Body.WriteAsync("GIF89a\x01\x00\x01\x00"u8.ToArray());
                break;
            case "icon: broken PNG":
                await response.Body.WriteAsync(png.Concat(Enumerable.Range(0, 64).Select(i => (byte)(i * 37))).ToArray());
                break;
            case "icon: too many pixels":
                await response.Body.WriteAsync(PngEncoder.Encode(2000, 4, new byte[2000 * 4 * 4]));
                break;
            case "icon: too many bytes":
                await response.Body.WriteAsync(png.Concat(new byte[CrossPromotionManager.MaxIconBytes]).ToArray());
                break;
        }
    }
}
