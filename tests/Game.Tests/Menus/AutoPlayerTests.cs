/*
 * Lets the autoplay bot run the game on the headless host and judges it by its own counters, the
 * log and the save. Each test picks a starting scene, waits on a condition with a limit in game
 * seconds, then checks what the bot reached. The watchdog count tells a run that found its own way
 * from one that had to be pulled out of a scene. The last test checks that a mode the bot has left
 * is not kept in memory.
 */
using CatwalkDuel.Game.Autoplay;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class AutoPlayerTests
{
    [Fact]
    public void The_bot_plays_every_event_in_turn_through_the_buttons_and_the_pay_outs_reach_the_save()
    {
        using var g = new GameHost(frameTime: 1.0 / 30, autoplay: true);
        var bot = g.Get<AutoPlayer>();
        Assert.NotNull(bot.Pointer);
        g.Until(() => bot.Matches >= 8, 1200);

        // Each LoadLevel name must turn up among the matches played. The wait above ends at eight,
        // so an enum grown beyond eight names would need a longer run.
        Assert.All(Enum.GetNames<IndianGame_LevelSekection.LoadLevel>(), m => Assert.True(bot.MatchesPerScene.GetValueOrDefault(m) >= 1, bot.Summary()));
        Assert.Equal(0, bot.WatchdogFirings);
        Assert.Equal(0, g.Engine.ExceptionCount);
        Assert.True(bot.CoinsEarned > 0);
        Assert.True(bot.TryOns > 0, bot.Summary());
        Assert.True(bot.Surprises > 0 && bot.Undos > 0, $"{bot.Surprises} surprises, {bot.Undos} undos");
        Assert.Equal(["ConsentScene", "MySplashScreen", "MyMainMenu", "MyLevelSelection"], bot.ScenesVisited.Take(4));
        var summary = bot.Summary();
        Assert.Contains($"{bot.ScenesVisited.Count} scenes visited (ConsentScene 1, MySplashScreen 1, MyMainMenu ", summary);
        Assert.Contains($"{bot.Matches} matches played (IndianWeddingModeOne ", summary);
        // Passes only if the lookbook was visited exactly once in the whole run.
        Assert.Single(bot.ScenesVisited, LookbookScreen.SceneName);
        Assert.Equal(1, g.Engine.Prefs.GetInt("RoomClean"));
        // Every match went into the lookbook's history, and each preview's look was kept.
        var book = Lookbook.Of(g.Engine);
        Assert.Equal(bot.Matches, book.History.Count);
        Assert.InRange(book.Saved.Count, 1, bot.LooksSaved);
        g.Step(2);
        Assert.Equal(SaveData.Instance.Coins, g.ReadSave().Coins);
    }

    [Fact]
    public void From_the_events_menu_the_bot_buys_and_watches_the_locked_events_plays_one_of_each_screen_and_goes_home()
    {
        using var g = new GameHost(frameTime: 1.0 / 30, start: SceneSetup.SideScreens.HubScene, autoplay: true);
        var bot = g.Get<AutoPlayer>();
        // The match count alone would end the wait inside the second event; the scene condition
        // adds the way home.
        g.Until(() => bot.Matches >= 2 && g.Scene == "MyMainMenu", 600);

        Assert.Equal(0, bot.WatchdogFirings);
        Assert.Equal(0, g.Engine.ExceptionCount);
        Assert.Equal([false, false, false], SaveData.Instance.Players.Select(p => p.isLocked));
        string[] picks = ["FashionStyle", "IndianStyle", "RedCarpetStyle"];
        // The checks below take the keys by position, so they rely on the first one being the
        // event played first.
        var played = bot.MatchesPerScene.Keys.ToList();
        Assert.Equal(2, played.Count);
        Assert.Contains(played[0], picks);
        Assert.Contains(played[1], Enum.GetNames<GameQuillon_LevelSelection.LoadLevel>());
        Assert.Contains(SceneSetup.SideScreens.CarouselScene, bot.ScenesVisited);
        Assert.Contains($"{played[1]} 1", bot.Summary());
    }

    [Fact]
    public void A_video_that_never_returns_does_not_strand_the_bot_the_watchdog_leaves_the_scene()
    {
        using var g = new GameHost(frameTime: 1.0 / 20, start: "DinnerStyleModeTwo", autoplay: true);
        var bot = g.Get<AutoPlayer>();
        var mode = g.Get<ModeController>();
        g.Until(() => mode.BuildDone && g.Shown(mode.UI.AllScrollers), 20);
        // Nothing in this test finishes the held video, so the watchdog is the only way out. The
        // mode is fully built by now, so the bot is stuck on the video and not on loading.
        g.Ads.HoldRewarded = true;
        mode.TovalinGetRewardedCoins();
        Assert.True(g.Ads.IsFullScreenAdShowing);

        // The limit is the watchdog's own delay plus 30 seconds, so it follows a change to
        // StuckSeconds.
        g.UntilScene("MyLevelSelection", AutoPlayer.StuckSeconds + 30);
        Assert.Equal(1, bot.WatchdogFirings);
        Assert.True(g.Logged("Autoplay: no way on from 'DinnerStyleModeTwo'"));
    }

    [Fact]
    public void A_mode_the_bot_has_left_can_be_collected()
    {
        // Mode after mode in a long run: whatever still holds the last one keeps its whole scene, photo included.
        using var g = new GameHost(frameTime: 1.0 / 30, start: "DinnerStyleModeTwo", autoplay: true);
        var bot = g.Get<AutoPlayer>();
        var mode = Weakly(g);
        g.Until(() => bot.Matches >= 1 && g.Scene != "DinnerStyleModeTwo", 600);
        g.Step(3);
        Assert.False(IsAlive(mode), bot.Summary());
    }

    // Their own frames, so no strong reference is left on the test's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<ModeController> Weakly(GameHost g) => new(g.Get<ModeController>());

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<ModeController> mode)
    {
        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second frees what those finalizers had still kept.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return mode.TryGetTarget(out _);
    }
}
