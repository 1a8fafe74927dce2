/*
 * Drives the consent, splash and main menu screens through a GameHost, checking what lasts between
 * launches and between scenes. Launches are imitated by opening several hosts in turn on one
 * folder. Link tests tap the real buttons and then read the fake platform, which records opened
 * addresses and holds the clipboard. Handles belong to the scene that is up, so they are fetched
 * after the step or wait that brings that scene in.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>Consent across launches, the splash bar, the music carrier and the link buttons.</summary>
[Collection(SaveCollection.Name)]
public sealed class LaunchTests
{
    // The consent question and its answers, while the consent screen is up.
    private static GameObject? Question(GameHost g) => g.World.FindFirst<Kivo_ConsentScript>(includeInactive: true)?.dialog;

    private static ConsentHandles Answers(GameHost g) => g.Handles<ConsentHandles>();

    /// <summary>
    /// Three hosts on the same folder stand for three launches. Each is disposed before the next
    /// one opens, so only what the folder holds can carry the answer over: declining brings the
    /// question back, accepting ends it.
    /// </summary>
    [Fact]
    public void Consent_is_asked_until_accepted_once_and_never_again_after()
    {
        string folder = Directory.CreateTempSubdirectory("cd-consent-").FullName;
        try
        {
            using (var first = new GameHost(folder))
            {
                first.Step();
                // The key must exist, which shows that the 0 read next was really stored.
                Assert.True(first.Engine.Prefs.HasKey("IsFirstTime"));
                Assert.Equal(0, first.Engine.Prefs.GetInt("IsFirstTime"));
                Assert.True(first.Shown(Question(first)));
                first.Tap(Answers(first).No);
                first.UntilScene("MySplashScreen", 1);
            }
            using (var afterDecline = new GameHost(folder))
            {
                afterDecline.Step();
                Assert.True(afterDecline.Shown(Question(afterDecline)));
                afterDecline.Tap(Answers(afterDecline).Yes);
                afterDecline.UntilScene("MySplashScreen", 1);
            }
            using var afterAccept = new GameHost(folder);
            // With consent given, the consent scene still exists for a step but shows no question,
            // and the step after that lands on the splash.
            afterAccept.Step();
            Assert.False(afterAccept.Shown(Question(afterAccept)));
            afterAccept.Step();
            Assert.Equal("MySplashScreen", afterAccept.Scene);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_consent_link_opens_its_page_and_leaves_the_question_open()
    {
        using var g = new GameHost();
        g.Step();
        var buttons = g.Handles<ConsentHandles>();
        g.Tap(buttons.Privacy);
        g.Tap(buttons.Terms);
        var consent = g.Get<Kivo_ConsentScript>();
        // The list is compared in order, so each button must open its own address exactly once.
        Assert.Equal([consent.PrivacyPolicyLink, consent.TermConditionsLink], g.Host.Platform.ExternalOpened);
        g.Step(5);
        Assert.Equal("ConsentScene", g.Scene);
        Assert.True(g.Shown(Question(g)));
    }

    /// <summary>
    /// Each address is tried on the consent screen's privacy link and on three main menu buttons.
    /// File paths, script and ftp addresses and the empty string must all be refused.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/app")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    public void Link_buttons_open_only_web_addresses(string address)
    {
        using var g = new GameHost();
        g.Step();
        g.Get<Kivo_ConsentScript>().PrivacyPolicyLink = address;
        g.Tap(g.Handles<ConsentHandles>().Privacy);
        g.ToMainMenu();
        var menu = g.Get<GameQuillon_MainMenu>();
        menu.StoreAddress = address;
        // The store link is StoreAddress followed by PackageId, so the id is emptied to leave the
        // tested address unchanged.
        menu.PackageId = "";
        menu.DeveloperPage = address;
        menu.PrivacyPolicyAddress = address;
        var buttons = g.Handles<MainMenuHandles>();
        g.Tap(buttons.Rate);
        g.Tap(buttons.MoreGames);
        g.Tap(buttons.Privacy);

        Assert.Empty(g.Host.Platform.ExternalOpened);
        // A refused address must not reach the clipboard either; copying is kept for valid links
        // that no browser can open.
        Assert.Null(g.Host.Platform.Clipboard);
        Assert.Equal("MyMainMenu", g.Scene);
    }

    [Fact]
    public void Without_a_browser_every_link_button_copies_its_address_and_says_so()
    {
        using var g = new GameHost();
        g.Host.Platform.NoUrlHandler = true;
        var seen = new List<string>();
        // Reads the clipboard straight after the tap, because the next press overwrites it, and
        // checks that the toast on screen names the same address.
        void Press(Component button)
        {
            g.Tap(button);
            string address = g.Host.Platform.Clipboard!;
            Assert.Contains(address, Toast.For(g.Engine).Current);
            seen.Add(address);
        }
        g.Step();
        var consent = g.Get<Kivo_ConsentScript>();
        var consentButtons = g.Handles<ConsentHandles>();
        Press(consentButtons.Privacy);
        Press(consentButtons.Terms);
        Assert.True(g.Shown(Question(g)));
        g.ToMainMenu();
        var menu = g.Get<GameQuillon_MainMenu>();
        var buttons = g.Handles<MainMenuHandles>();
        Press(buttons.Rate);
        Press(buttons.MoreGames);
        Press(buttons.Privacy);
        var promo = g.Get<Kivo_CrossPromotion>();
        // The promotion's link is empty at first, so the banner is pressed only once there is an
        // address to copy.
        g.Until(() => promo.PromoLink.Length > 0);
        string promoted = promo.PromoLink;
        Press(promo.BannerPanel!.GetComponent<Button>()!);

        Assert.Equal([consent.PrivacyPolicyLink, consent.TermConditionsLink, menu.StoreAddress + menu.PackageId, menu.DeveloperPage,
            menu.PrivacyPolicyAddress, promoted], seen);
        Assert.True(g.Logged("copied to the clipboard: " + promoted));
        Assert.Equal("MyMainMenu", g.Scene);
    }

    [Fact]
    public void The_splash_bar_fills_over_its_wait_and_the_menu_follows_only_then()
    {
        // At 30 frames a second, 45 steps are 1.5 seconds. A bar about half full then means a wait
        // of about three seconds, or 90 frames, which the frame count at the end confirms.
        using var g = new GameHost(frameTime: 1.0 / 30, start: "MySplashScreen");
        var splash = g.Get<GameQuillon_SplashScreen>();
        g.Step(45);
        Assert.InRange(splash.splashProps.fillBar!.FillAmount, 0.45f, 0.55f);
        g.Tap(g.Handles<SplashHandles>().TapToContinue);
        // The tap must not cut the wait short: 40 more steps make 85, still under 90, so the
        // splash has to be up.
        g.Step(40);
        Assert.Equal("MySplashScreen", g.Scene);
        g.UntilScene("MyMainMenu", 1);
        Assert.InRange(g.Engine.Time.FrameCount, 90, 95);
        Assert.Equal(1, g.Ads.CountOf("ShowAppOpenAd"));
    }

    [Fact]
    public void A_second_splash_in_one_run_starts_the_ads_again_but_does_not_reload_the_save()
    {
        using var g = new GameHost(start: "MySplashScreen");
        g.UntilScene("MyMainMenu");
        SaveData.Instance.Coins = 123; // not saved: a reload would bring the file's coins back
        g.Engine.Scenes.LoadScene("MySplashScreen");
        g.UntilScene("MySplashScreen", 1);
        g.Step(2);

        Assert.Equal(123, SaveData.Instance.Coins);
        // One Initialize for each of the two splashes, while the 123 coins above show that the
        // save was loaded only by the first.
        Assert.Equal(2, g.Ads.CountOf("Initialize"));
    }

    [Fact]
    public void One_music_carrier_lives_on_through_later_scenes_that_bring_their_own()
    {
        using var g = new GameHost(start: "MySplashScreen");
        g.Step();
        var first = Assert.Single(g.World.FindAll<BgSoundController>());
        g.UntilScene("MyMainMenu");
        g.Step(2);
        g.Engine.Scenes.LoadScene("MyLevelSelection");
        g.UntilScene("MyLevelSelection", 1);
        g.Step(2);

        // Inactive objects are included, so a second carrier that was merely switched off would
        // also fail the check.
        Assert.Same(first, Assert.Single(g.World.FindAll<BgSoundController>(includeInactive: true)));
        Assert.True(first.Music!.IsPlaying);
    }
}
