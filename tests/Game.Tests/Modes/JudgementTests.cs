/*
 * Plays matches in a scripted run of a mode scene and checks what follows a submit: the countdown,
 * the scores, the pay-out in coins and the videos that pay more. A test builds a ModeRun, mostly
 * through Playing, and steps the engine until a condition holds or the level-complete panel is up.
 * The coins sit in a save reached through statics, so tests compare with a balance read beforehand
 * instead of a fixed sum. The opponent's points come from random draws: a test accepts both
 * possible values, overwrites the fields once she is dressed, or reseeds the generator just before
 * the draw.
 */
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which the shared static save depends on.
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class JudgementTests
{
    /// <summary>The show lasts about 18 s of game time; twentieth-second frames keep every wait it has distinct.</summary>
    private const double ShowFrame = 1.0 / 20.0;

    /// <summary>
    /// The caller owns the returned run and must dispose it. The frame is coarse by default to keep
    /// a whole show short; tests that look at single frames pass ModeRun.Frame instead.
    /// </summary>
    private static ModeRun Playing(string mode = "FashionGlamModeThree", bool earrings = false, double frameTime = ShowFrame)
    {
        var run = new ModeRun(mode, frameTime: frameTime);
        run.StartPlaying();
        if (earrings)
        {
            run.WearEarrings();
        }
        return run;
    }

    [Theory]
    [MemberData(nameof(ModeRun.Modes), MemberType = typeof(ModeRun))]
    public void AMatchWithoutEarringsScoresTwentyOnePaysOnceAndShowsNoAd(string mode)
    {
        using var run = Playing(mode);
        int coins = ModeRun.Save.Coins;
        run.Submit();
        // Counted after the submit, so the check below sees only what the judging itself writes:
        // one save for the whole pay-out.
        int saves = run.Saves;

        run.RunToLevelComplete();

        var c = run.C;
        Assert.Equal(21, c.playerScore);
        Assert.Equal("Score : 21", run.UI.playerScore!.Text);
        // Each of her three scores is a low or a high value by the luck of the draw, so either
        // passes here and the total is checked as their sum.
        Assert.Contains(c.OP_DressingPoints, new[] { 5, 10 });
        Assert.Contains(c.OP_JewellertPoints, new[] { 6, 10 });
        Assert.Contains(c.OP_MakeupPoints, new[] { 5, 10 });
        Assert.Equal(c.OP_DressingPoints + c.OP_JewellertPoints + c.OP_MakeupPoints, c.opponentScore);
        Assert.Equal("Score : " + c.opponentScore, run.UI.opponentScore!.Text);
        // The expected result is worked out from the draw: 5, 6 and 10 make 21, a tie that the
        // player wins, while 10, 6 and 10 make 26 and she loses.
        Assert.Equal(c.opponentScore <= 21, c.PlayerWon);
        // The reward is twenty coins a point: 21 * 20 = 420.
        Assert.Equal("420", run.UI.rewardCoins!.Text);
        Assert.Equal(coins + 420, ModeRun.Save.Coins);
        Assert.Equal(saves + 1, run.Saves);
        Assert.Equal(2, run.Engine.Prefs.GetInt("Level"));
        Assert.Single(run.Host.LogLines, l => l.Message == "Time Run Out");
        Assert.Empty(run.Ads.Calls);
        Assert.False(run.UI.judgesPanel!.ActiveInHierarchy);
        Assert.False(run.UI.trophyPanel!.ActiveSelf);
    }

    // Opponent totals are 16, 20, 21, 25, 26 or 30; the player has 21, or 26 with earrings. A tie goes to the player.
    [Theory]
    [InlineData(false, 5, 6, 5, true)]
    [InlineData(false, 5, 10, 5, true)]
    [InlineData(false, 10, 6, 5, true)]
    [InlineData(false, 5, 6, 10, true)]
    [InlineData(false, 5, 10, 10, false)]
    [InlineData(false, 10, 6, 10, false)]
    [InlineData(true, 10, 6, 10, true)]
    [InlineData(true, 10, 10, 5, true)]
    [InlineData(true, 10, 10, 10, false)]
    public void TheHigherTotalTakesTheStageAndTheWaitBeforeThePanelFollowsTheResult(
        bool earrings, int dressing, int jewellery, int makeup, bool playerWins)
    {
        using var run = Playing(earrings: earrings);
        var c = run.C;
        int coins = ModeRun.Save.Coins;
        run.Submit();
        // The opponent is dressed at the start of the show; her points are read phase by phase later.
        run.RunUntil(() => c.OP_DressingPoints != 0, 10);
        (c.OP_DressingPoints, c.OP_JewellertPoints, c.OP_MakeupPoints) = (dressing, jewellery, makeup);

        // The balance changes at the moment of the pay-out, so stopping there gives the zero point
        // for the wait measured at the end.
        run.RunUntil(() => ModeRun.Save.Coins != coins, 20);
        double paid = run.Engine.Time.Time;
        int total = earrings ? 26 : 21;
        Assert.Equal((total, dressing + jewellery + makeup), (c.playerScore, c.opponentScore));
        Assert.Equal(coins + total * 20, ModeRun.Save.Coins);
        Assert.Equal(playerWins, c.PlayerWon);
        // One line for a player's report: the result and the pay-out.
        Assert.Single(run.Host.LogLines, l => l.Message ==
            $"Match in {run.Engine.Scenes.ActiveScene}: {total} to {dressing + jewellery + makeup}, {(playerWins ? "won" : "lost")}; {total * 20} coins paid, {coins + total * 20} in all.");
        // Only the winner is moved under the stage parent, and to a fixed place there, whichever
        // of the two characters it is.
        var winner = playerWins ? run.UI.PlayerCharacter! : run.UI.OpponentCharacter!;
        Assert.Same(run.UI.characterParent!.Transform, winner.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0, -200, 600), winner.Transform.LocalPosition);
        Assert.True(run.UI.trophyPanel!.ActiveSelf);

        run.RunToLevelComplete();
        // The panel comes 1.5 s after the pay-out for a win and 1.0 s for a loss. A wait can end
        // only on a frame, hence one frame of slack; the 1e-6 absorbs rounding in the summed frame
        // times.
        Assert.InRange(run.Engine.Time.Time - paid, (playerWins ? 1.5 : 1.0) - 1e-6, (playerWins ? 1.5 : 1.0) + run.FrameTime + 1e-6);
        Assert.False(run.UI.trophyPanel.ActiveSelf);
        // Read once more, so that a second payment between the stage scene and the panel would
        // show.
        Assert.Equal(coins + total * 20, ModeRun.Save.Coins);
    }

    [Fact]
    public void TheCountdownShowsWholeSecondsFromThreeAndNeverANegativeOne()
    {
        using var run = Playing("IndianPartyModeFour", frameTime: ModeRun.Frame);
        var c = run.C;
        run.Submit();
        run.RunUntil(() => c.IsTimeRunning, 5);
        Assert.True(run.UI.WaitImage!.GameObject.ActiveSelf);
        double started = run.Engine.Time.Time;
        var labels = new List<string>();
        bool wasBelowZero = false;
        // Her dressing points turn non-zero when the judgement begins, which ends the loop.
        while (c.OP_DressingPoints == 0)
        {
            // The flag holds the state before the last step. If the clock was already below zero
            // then, that step must have stopped the countdown.
            Assert.False(wasBelowZero && c.IsTimeRunning, "the judgement starts on the first frame below zero");
            wasBelowZero = c.timeRemaning < 0;
            run.Step();
            // Only changes are kept, so the many frames that show the same second give one entry.
            if (labels.Count == 0 || labels[^1] != run.UI.Timetxt!.Text)
            {
                labels.Add(run.UI.Timetxt!.Text);
            }
        }
        Assert.Equal(new[] { "00:03", "00:02", "00:01", "00:00" }, labels);
        // Four labels of about a second each, 3 down to 0, make 4 s from start to judgement; the
        // slack is three frames.
        Assert.InRange(run.Engine.Time.Time - started, 4.0, 4.0 + 3 * ModeRun.Frame);
        Assert.False(run.UI.WaitImage.GameObject.ActiveSelf);
        Assert.Single(run.Host.LogLines, l => l.Message == "Time Run Out");
    }

    /// <summary>
    /// Up to ten points go up one at a time. A larger amount takes ten equal whole steps and then
    /// the rest: 25 gives steps of 2 up to 20, and the eleventh value is the full 25.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 25 })]
    public void ACountUpStepsEveryTenthOfASecondAndTheLabelFollows(int amount, int[] totals)
    {
        using var run = new ModeRun("WhitePartyModeFive");
        // The first step runs the scene start, which has to be over before the count-up is started
        // by hand.
        run.Step();
        var seen = new List<int>();
        double start = run.Engine.Time.RealTime, last = start;
        run.C.StartTask(run.C.TovalinAddPlayerScore(amount));
        Assert.Equal(totals[0], run.C.playerScore); // the first step is at once
        // The loop runs on past the last expected step, so a total that kept climbing would end up
        // in the list and fail the comparison.
        for (int f = 0; f < 70; f++)
        {
            if (seen.Count == 0 || seen[^1] != run.C.playerScore)
            {
                seen.Add(run.C.playerScore);
                last = run.Engine.Time.RealTime;
                Assert.Equal("Score : " + run.C.playerScore, run.UI.playerScore!.Text);
            }
            run.Step();
        }
        Assert.Equal(totals, seen);
        // Ten steps a tenth of a second apart: the last lands within a second, the steps never bunch up.
        Assert.InRange(last - start, 0.1 * (totals.Length - 1) - 1e-6, 1.0 + 1e-6);
    }

    [Fact]
    public void TheDoubleRewardPaysTheJudgementAgainEachTimeAVideoIsWatched()
    {
        using var run = Playing("GlamDivaFashionModeSix", earrings: true);
        run.Submit();
        run.RunToLevelComplete();
        // Earrings bring the player to 26 points, so the judgement pays 26 * 20 = 520.
        Assert.Equal(26, run.C.playerScore);
        Assert.Equal("520", run.UI.rewardCoins!.Text);
        int coins = ModeRun.Save.Coins, saves = run.Saves;

        // No video: the notice comes up over the panel, nothing is paid, and the offer stays.
        run.Ads.RewardedAvailable = false;
        run.Host.Tap(run.UI.doubleRewardButton!);
        Assert.True(run.UI.notAvailablePanel!.ActiveSelf);
        run.Host.Tap(run.Handles.NotAvailableOk.GameObject);
        Assert.Equal((coins, "520"), (ModeRun.Save.Coins, run.UI.rewardCoins.Text));

        run.Ads.RewardedAvailable = true;
        run.Host.Tap(run.UI.doubleRewardButton!);
        run.Step(2);
        // The label doubles from 520 to 1040, but the balance gains only the second 520, as the
        // first was paid by the judgement.
        Assert.Equal("1040", run.UI.rewardCoins.Text);
        Assert.Equal(coins + 520, ModeRun.Save.Coins);
        Assert.Equal(saves + 1, run.Saves);
        Assert.Equal(1, run.PlayedCount(run.Sounds.VideoComplete));
        Assert.False(run.UI.doubleRewardButton!.ActiveSelf); // one offer per match on screen

        // The button is hidden by now, so the method is called directly. Another 520 is paid, yet
        // the label stays at 1040: it shows twice the judgement's reward and not a running sum.
        run.C.TovalinGetDoubleRewarded();
        run.Step(2);
        Assert.Equal("1040", run.UI.rewardCoins.Text);
        Assert.Equal(coins + 1040, ModeRun.Save.Coins);
        // The pending reward is cleared once it has been paid.
        Assert.Equal(RewardType.none, (RewardType)run.C.RewardValue);

        run.Host.Tap(run.Handles.ResultNext.GameObject);
        Assert.True(run.UI.loadingPanel!.ActiveSelf && run.Ads.MediumRectangleVisible);
    }

    [Fact]
    public void FreeCoinsArePaidForAWatchedVideoOnlyAndWithoutSoundOtherwise()
    {
        using var run = Playing("DinnerStyleModeTwo", frameTime: ModeRun.Frame);
        int coins = ModeRun.Save.Coins, saves = run.Saves;

        // The video is available here but is not watched to its end, so the callback must not pay.
        run.Ads.NextRewardedCompletes = false;
        run.Host.Tap(run.UI.videoSlot!);
        run.Step(2);
        Assert.Equal(coins, ModeRun.Save.Coins);
        Assert.Equal(saves, run.Saves);
        Assert.Equal(0, run.PlayedCount(run.Sounds.VideoComplete));
        // An unfinished video leaves the pending reward set. The next tap still pays 2000 once,
        // not twice.
        Assert.Equal(RewardType.Coins, (RewardType)run.C.RewardValue);

        run.Ads.NextRewardedCompletes = true;
        run.Host.Tap(run.UI.videoSlot!);
        run.Step(2);
        Assert.Equal(coins + 2000, ModeRun.Save.Coins);
        Assert.Equal((coins + 2000).ToString(System.Globalization.CultureInfo.InvariantCulture), run.UI.totalCoins!.Text);
        Assert.Equal(saves + 1, run.Saves);
        Assert.Equal(1, run.PlayedCount(run.Sounds.VideoComplete));
    }

    [Fact]
    public void SubmittingAgainStartsNoSecondJudgementOrPayOut()
    {
        using var run = Playing("SportsGalaLookModeSeven");
        int coins = ModeRun.Save.Coins;
        run.Submit();
        // The button is out of reach after the first submit, so the repeats call the method
        // directly at three moments: during the countdown, during the judging and after the panel.
        Assert.False(run.UI.submitButton!.ActiveInHierarchy);
        run.RunUntil(() => run.C.IsTimeRunning, 5);
        run.C.TovalinSubmit();
        run.RunUntil(() => run.C.OP_DressingPoints != 0, 10);
        run.C.TovalinSubmit();
        run.RunToLevelComplete();
        run.C.TovalinSubmit();
        // Longer than a whole show of about 18 s, so a second judgement would have had time to
        // pay.
        run.RunSeconds(20);

        Assert.Equal(coins + 420, ModeRun.Save.Coins);
        Assert.Equal(21, run.C.playerScore);
        Assert.Single(run.Host.LogLines, l => l.Message == "Time Run Out");
    }

    [Theory]
    [InlineData("DinnerStyleModeTwo")]
    [InlineData("FashionGlamModeThree")]
    [InlineData("IndianPartyModeFour")]
    [InlineData("WhitePartyModeFive")]
    [InlineData("GlamDivaFashionModeSix")]
    public void ASuccessfulDressingDrawScoresTenWhereNothingExtraIsWorn(string mode)
    {
        using var run = new ModeRun(mode);
        run.Step();
        // Picks the first seed whose opening draw from 0 to 2 is not 0, which is a successful
        // draw. This works because the engine's generator gives the same numbers as a
        // System.Random of the same seed.
        int seed = Enumerable.Range(1, 100).First(s => new Random(s).Next(0, 3) != 0);
        // Reseeding comes right before the dressing, since a draw in between would shift the
        // sequence and the chosen seed would mean nothing.
        run.Engine.Random.Reseed(seed);
        run.C.TovalinDressupOpponent();
        Assert.Equal(10, run.C.OP_DressingPoints);
    }

    [Fact]
    public void AnEmptyOpponentSpriteArrayLeavesTheImageAndTakesNoDraw()
    {
        using var run = new ModeRun("IndianWeddingModeOne");
        run.Step();
        var image = run.C.OpponentImage(run.Row("Earrings"))!;
        var before = (image.Sprite, image.GameObject.ActiveSelf);
        // After the seed is set, neither call may use up a number. The last assert proves it: the
        // engine's next draw must equal the first draw of a fresh Random(42).
        run.Engine.Random.Reseed(42);
        run.C.WearItem(image, Array.Empty<CatwalkDuel.Engine.Sprite>());
        // A missing image must end the call early too, even with the row's own sprites at hand.
        run.C.WearItem(null, run.C.Sprites(run.Row("Earrings")));
        Assert.Equal(before, (image.Sprite, image.GameObject.ActiveSelf));
        Assert.Equal(new Random(42).Next(0, 1000), run.Engine.Random.Range(0, 1000));
    }
}
