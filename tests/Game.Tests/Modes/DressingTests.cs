/*
 * Exercises tapping items in a mode: which badge a locked item shows, and how it is unlocked by
 * coins, by a video or by its reward badge. A successful tap goes through the same stages each
 * way: the lock opens on the button and in the saved lock list, the save is written once, and the
 * item is put on the character. The tests take the save count and coin balance before a tap and
 * compare them after it, so failed attempts can be shown to change neither. ModeRun.Save is static
 * state shared by the runs, so tests set the balance they depend on.
 */
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>Mode 1's dresses: 0 to 3 open, 4 a coin item, 5 a reward-badge item, 6 a video item.</summary>
[Collection(SaveCollection.Name)]
public sealed class DressingTests
{
    private const string Mode = "IndianWeddingModeOne";
    /// <summary>
    /// Indexes into the LongDress list; tests rely on these items starting locked with these
    /// settings, so reordering the list means changing them here.
    /// </summary>
    private const int CoinDress = 4, RewardDress = 5, VideoDress = 6;

    private static ModeRun Playing(string mode = Mode)
    {
        var run = new ModeRun(mode);
        run.StartPlaying();
        return run;
    }

    // Really worn: a locked item under the resting pointer shows on her too, as a try-on.
    private static bool Worn(ModeRun run, string category, int i) =>
        ReferenceEquals(run.C.Sprites(run.Row(category))[i], run.C.PlayerImage(run.Row(category))!.Sprite)
        && run.C.TryingOn(run.Row(category)) != i;

    [Fact]
    public void LockedButtonsShowTheBadgeOfTheirFirstUnlockSetting()
    {
        using var run = Playing();
        var dresses = run.C.ButtonList(run.Row("LongDress"));
        Assert.Equal((false, true, true, true), (dresses[0].isLocked, dresses[CoinDress].coinsUnlock,
            dresses[RewardDress].RewardedUnlock, dresses[VideoDress].videoUnlock));

        // Video before coins before reward: give the coin dress a video too, and the reward dress coins too.
        dresses[CoinDress].videoUnlock = true;
        dresses[RewardDress].coinsUnlock = true;
        // Opening the category again makes the buttons redraw their badges from the settings just
        // changed by hand.
        run.OpenCategory("LongDress");

        // Writes the visible badges as text, "V", "C" with the price or "R" with the reward. Two
        // badges at once would join up, as in "VC", so an exact match also proves that no second
        // badge is showing. An item without a reward slot simply adds nothing.
        string Badges(ItemInfo b) =>
            (b.videoBtn!.ActiveSelf ? "V" : "") + (b.coinSlot!.ActiveSelf ? "C" + b.unlockCoins!.Text : "")
            + (b.RewardedSlot?.ActiveSelf == true ? "R" + b.RewardedCoins!.Text : "");
        Assert.Equal("", Badges(dresses[0]));
        Assert.Equal("V", Badges(dresses[CoinDress]));
        Assert.Equal("C" + dresses[RewardDress].requiredCoins, Badges(dresses[RewardDress]));
        Assert.Equal("V", Badges(dresses[VideoDress]));
        // RewardDress now has coins as well, so another item with only the reward setting is
        // needed to see the R badge.
        var reward = dresses.First(b => b.isLocked && b.RewardedUnlock && !b.coinsUnlock);
        Assert.Equal("R" + reward.rewardedCoins, Badges(reward));
        var coins = dresses.Last(b => b.isLocked && b.coinsUnlock && !b.videoUnlock);
        Assert.Equal("C" + coins.requiredCoins, Badges(coins));

        // A tap on the coin dress now takes the video way: no coins change hands.
        int balance = ModeRun.Save.Coins;
        run.TapItem("LongDress", CoinDress);
        run.Step(2);
        Assert.Equal(1, run.Ads.CountOf("ShowRewardedVideo"));
        Assert.Equal(balance, ModeRun.Save.Coins);
        Assert.False(dresses[CoinDress].isLocked);
    }

    [Fact]
    public void ACoinItemPricedAtTheWholeBalanceIsBoughtSavedWornAndStaysOpenNextLaunch()
    {
        // Without a using, because run is replaced by the relaunch; the finally block disposes
        // whichever run is current.
        var run = Playing();
        try
        {
            var dress = run.Item("LongDress", CoinDress);
            // The upper edge of affordability: a price equal to the balance must be accepted and
            // leave exactly 0.
            ModeRun.Save.Coins = dress.requiredCoins;
            int saves = run.Saves;

            run.TapItem("LongDress", CoinDress);

            Assert.False(dress.isLocked);
            Assert.Equal(0, ModeRun.Save.Coins);
            Assert.Equal("0", run.UI.totalCoins!.Text);
            // Locks holds the saved state, true for locked, and is separate from the button's
            // isLocked, so both have to change.
            Assert.False(run.Locks("LongDress")[CoinDress]);
            Assert.Equal(saves + 1, run.Saves);
            Assert.True(Worn(run, "LongDress", CoinDress));
            Assert.Equal(1, run.PlayedCount(run.Sounds.Purchase));
            Assert.False(dress.coinSlot!.ActiveSelf);

            run = run.Relaunch();
            // Items can be read only when the build is done; from then on their locks reflect what
            // was saved before the relaunch.
            run.RunUntil(() => run.C.BuildDone);
            Assert.Equal(0, ModeRun.Save.Coins);
            Assert.False(run.Item("LongDress", CoinDress).isLocked);
            Assert.False(run.Item("LongDress", CoinDress).coinSlot!.ActiveSelf);
        }
        finally
        {
            run.Dispose();
        }
    }

    [Fact]
    public void NotEnoughCoinsShowsThePanelAndChangesNothing()
    {
        using var run = Playing();
        var dress = run.Item("LongDress", CoinDress);
        // One coin short is the nearest balance that must be refused, the counterpart of the
        // exact-price case above.
        ModeRun.Save.Coins = dress.requiredCoins - 1;
        int saves = run.Saves;

        run.TapItem("LongDress", CoinDress);

        Assert.True(run.UI.notEnoughPanel!.ActiveSelf);
        Assert.True(dress.isLocked && run.Locks("LongDress")[CoinDress]);
        Assert.Equal(dress.requiredCoins - 1, ModeRun.Save.Coins);
        Assert.Equal(saves, run.Saves);
        Assert.False(Worn(run, "LongDress", CoinDress));
        run.Host.Tap(run.Handles.NotEnoughOk.GameObject);
        Assert.False(run.UI.notEnoughPanel.ActiveSelf);
    }

    /// <summary>
    /// The cases are no video to show, a video broken off, and a video watched to the end.
    /// Completion has no meaning without a video, so that pairing is left out.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AVideoItemUnlocksOnlyForAWatchedVideo(bool available, bool completes)
    {
        using var run = Playing();
        run.Ads.RewardedAvailable = available;
        run.Ads.NextRewardedCompletes = completes;
        var dress = run.Item("LongDress", VideoDress);
        int saves = run.Saves, coins = ModeRun.Save.Coins;

        run.TapItem("LongDress", VideoDress);
        // The video's result arrives over the following frames, so the outcome is checked only
        // after a few of them.
        run.Step(3);

        Assert.Equal(!available, run.UI.notAvailablePanel!.ActiveSelf);
        // With no video available the ad call is not even made; the not-available panel takes its
        // place.
        Assert.Equal(available ? 1 : 0, run.Ads.CountOf("ShowRewardedVideo"));
        Assert.Equal(!completes, dress.isLocked);
        Assert.Equal(!completes, run.Locks("LongDress")[VideoDress]);
        Assert.Equal(completes, Worn(run, "LongDress", VideoDress));
        Assert.Equal(completes ? saves + 1 : saves, run.Saves);
        Assert.Equal(completes ? 1 : 0, run.PlayedCount(run.Sounds.VideoComplete));
        // RewardValue records what the video is for. It goes back to none once the reward is
        // given, and stays at SelectionItem when nothing was earned.
        Assert.Equal(completes ? RewardType.none : RewardType.SelectionItem, (RewardType)run.C.RewardValue);
        Assert.Same(dress, run.C.tempItem);
        Assert.Equal(coins, ModeRun.Save.Coins);
    }

    [Fact]
    public void ARewardBadgeItemUnlocksForFreePaysItsRewardAndIsWorn()
    {
        using var run = Playing();
        var dress = run.Item("LongDress", RewardDress);
        // Fixed amounts make the sum plain: 400 + 100 = 500, with nothing deducted for the item
        // itself.
        dress.rewardedCoins = 100;
        ModeRun.Save.Coins = 400;
        int saves = run.Saves;

        run.TapItem("LongDress", RewardDress);

        Assert.False(dress.isLocked || run.Locks("LongDress")[RewardDress]);
        Assert.Equal(500, ModeRun.Save.Coins);
        Assert.Equal("500", run.UI.totalCoins!.Text);
        Assert.Equal(saves + 1, run.Saves);
        Assert.True(run.UI.Coins!.ActiveSelf);
        Assert.Equal(1, run.PlayedCount(run.Sounds.RewardBadge));
        Assert.True(Worn(run, "LongDress", RewardDress));
        Assert.False(dress.RewardedSlot!.ActiveSelf);
        run.RunSeconds(1.3);
        Assert.False(run.UI.Coins.ActiveSelf); // the burst hides itself when its animation ends
    }

    [Fact]
    public void WearingAgainRestartsTheShineAndCountsAgain()
    {
        using var run = Playing();
        var image = run.C.PlayerImage(run.Row("LongDress"))!;
        var shine = image.GameObject.GetComponent<ShineEffect>()!;
        run.TapItem("LongDress", 1);
        run.RunSeconds(0.5);
        run.TapItem("LongDress", 1);
        // Both taps count although the same dress was already on, so readyCount measures actions
        // and not different items.
        Assert.Equal(2, run.C.readyCount);
        Assert.True(shine.Enabled);
        // Now 1.1 seconds after the first tap but only 0.6 after the second, which tells the two
        // taps' timers apart.
        run.RunSeconds(0.6);
        Assert.False(shine.Enabled); // the first tap's task ends it
        Assert.True(Worn(run, "LongDress", 1));
    }

    [Fact]
    public void ModeSevenKeepsTopLocksInTheDressListAndOnlyTopsCarryARank()
    {
        using var run = Playing("SportsGalaLookModeSeven");
        var c = (SportsGalaLookModeSeven)run.C;
        int top = run.FirstLocked("Tops", b => b.coinsUnlock);
        // ToList takes a copy, so the later comparison is with the locks as they were before the
        // purchase.
        var bottoms = run.Locks("Bottom").ToList();
        c.TopsRank = 0;

        run.TapItem("Tops", top);

        // Tops have their locks in DressLock under the same index, while BottomLock has to stay
        // untouched by the purchase.
        Assert.False(ModeRun.Save.SportsGalaLookModeSevenItems.DressLock[top]);
        Assert.Equal(bottoms, ModeRun.Save.SportsGalaLookModeSevenItems.BottomLock);
        Assert.Equal(1, c.TopsRank);

        // Reads the ranks afresh on each call, so before keeps the old values while the mode goes
        // on changing its own.
        int[] Ranks() => [c.TopsRank, c.BlushRank, c.MathPattiRank, c.hairsRank, c.eyesRank, c.lipsRank, c.necklaceRank, c.earringsRank];
        var before = Ranks();
        run.OpenCategory("Bottom");
        run.TapItem("Bottom", 0);
        Assert.True(Worn(run, "Bottom", 0));
        // A bottom is worn like any other item but moves none of these ranks.
        Assert.Equal(before, Ranks());

        run.OpenCategory("Earrings");
        run.TapItem("Earrings", 0);
        // Earrings differ from bottoms here: wearing the first pair leaves earringsRank at 1, read
        // through the base type.
        Assert.Equal(1, run.C.earringsRank);
    }
}
