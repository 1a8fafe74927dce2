namespace CatwalkDuel.Game.Tests.Promo;

/// <summary>Reading the feed document onto the shared data, and the addresses it may come from.</summary>
public sealed class PromotionFeedTests
{
    private static GamesInfo Seeded() => new([new GamesData { appName = "Old" }], new AdsData { bannerAdSequence = "Before" });

    [Fact]
    public void A_feed_replaces_the_games_and_sets_only_the_ad_members_it_has()
    {
        var info = Seeded();
        Assert.True(PromotionFeed.TryApply("""
            {"gamesData": [{"appVersion": "1.2", "appName": "A", "appLink": "https://www.example.com/a", "extra": 1}, {}],
             "adsData": {"canShowVorelBanner": true, "rewardedAdSequence": "HouseNet"}, "other": [1, 2]}
            """, info, out var error), error);
        Assert.Equal([("1.2", "A", "https://www.example.com/a"), ("", "", "")], info.gamesData.Select(g => (g.appVersion, g.appName, g.appLink)));
        Assert.Equal((true, "Before", "Admob", "HouseNet"),
            (info.adsData.canShowVorelBanner, info.adsData.bannerAdSequence, info.adsData.interstitialAdSequence, info.adsData.rewardedAdSequence));
    }

    [Fact]
    public void A_feed_without_ad_data_keeps_the_default_networks()
    {
        var info = new GamesInfo();
        Assert.True(PromotionFeed.TryApply("""{"gamesData": []}""", info, out _));
        Assert.Equal(["Admob", "Admob", "Admob"], new[] { info.adsData.bannerAdSequence, info.adsData.interstitialAdSequence, info.adsData.rewardedAdSequence });
        Assert.False(info.adsData.canShowVorelBanner);
    }

    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("{\"gamesData\": [", "not JSON")]
    [InlineData("[{\"appName\": \"A\"}]", "array, not an object")]
    [InlineData("{\"gamesData\": {}}", "not an array")]
    [InlineData("{\"gamesData\": [{\"appName\": 5}]}", "\"appName\" is a number")]
    [InlineData("{\"gamesData\": [{\"appLink\": null}]}", "\"appLink\" is a null")]
    [InlineData("{\"gamesData\": [\"A\"]}", "[0] is a string")]
    [InlineData("{\"gamesData\": [], \"adsData\": {\"canShowVorelBanner\": \"yes\"}}", "not a boolean")]
    [InlineData("{\"adsData\": {\"bannerAdSequence\": []}}", "not a string")]
    public void A_feed_of_another_shape_changes_nothing(string json, string reason)
    {
        var info = Seeded();
        var (games, ads) = (info.gamesData, info.adsData);
        Assert.False(PromotionFeed.TryApply(json, info, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Same(games, info.gamesData);
        Assert.Same(ads, info.adsData);
    }

    [Theory]
    [InlineData("https://promo.example.com/feeds/LinksForCustomAdSequence.json", "https://promo.example.com/feeds/Icons/")]
    [InlineData("http://127.0.0.1:8123/LinksForCustomAdSequence.json", "http://127.0.0.1:8123/Icons/")]
    [InlineData("http://[::1]:8123/a/feed.json?v=2", "http://[::1]:8123/a/Icons/")]
    [InlineData("http://localhost/feed.json", "http://localhost/Icons/")]
    [InlineData("http://promo.example.com/feed.json", null)]
    [InlineData("https://user:secret@promo.example.com/feed.json", null)]
    [InlineData("ftp://127.0.0.1/feed.json", null)]
    [InlineData("file:///tmp/feed.json", null)]
    [InlineData("feed.json", null)]
    public void A_feed_address_is_https_or_loopback_http_and_its_icons_sit_beside_it(string url, string? icons)
    {
        var addresses = PromoAddresses.FromFeed(url, out var error);
        Assert.Equal(icons, addresses?.IconBase);
        Assert.Equal(icons == null, error != null);
    }
}
