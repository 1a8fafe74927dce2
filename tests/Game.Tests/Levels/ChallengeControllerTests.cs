/*
 * Plays style challenge levels in a simulated game and checks what the level controller does with
 * time, coins, stars and unlocked levels. ChallengeRun takes the level, the coins and two hooks:
 * tune changes the level's settings, choices changes what the GameManager has selected. A test
 * then advances the game's time, drops items, taps buttons or calls the controller, and reads the
 * outcome from the panels, the GameManager and SaveData singletons and the save file. Those
 * singletons are shared state, so the class sits in the save collection and doesn't run in
 * parallel with its other tests.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Levels;

/// <summary>The level controller running the style challenges: clock, rewards, endings, progress and the way out.</summary>
[Collection(SaveCollection.Name)]
public sealed class ChallengeControllerTests
{
    /// <summary>
    /// Sets the win, lose and objective rewards aside so that only the time reward moves the coins.
    /// Tests that need another reward call this first and then set their own values on the same
    /// level.
    /// </summary>
    private static Action<Gameplay_Level_Props> Timed(int seconds, int timeReward = 50, bool instruction = false) => l =>
    {
        l.timeInSeconds = seconds;
        l.timeReward = timeReward;
        l.showInstruction = instruction;
        l.winReward = 0;
        l.loseReward = 0;
        l.isObjecttiveIncluded = false;
    };

    /// <summary>
    /// 125 seconds are 2 × 60 + 5, shown as 02 : 05. At exactly 60 the clock reads 00 : 00, which
    /// is where 61 arrives after one second, and 59 follows as 00 : 59.
    /// </summary>
    [Theory]
    [InlineData(125, "02 : 05", "02 : 04")]
    [InlineData(60, "00 : 00", "00 : 59")]
    [InlineData(61, "01 : 01", "00 : 00")]
    public void The_clock_shows_minutes_and_seconds_and_holds_a_full_minute_as_00(int seconds, string first, string oneSecondLater)
    {
        using var run = new ChallengeRun(tune: Timed(seconds));
        Assert.Equal(first, run.Controller.gameplay_UI.levelTime!.Text);
        // The extra hundredth carries the run past the tick, so the check doesn't fall right on
        // the boundary.
        run.Game.RunSeconds(1.01);
        Assert.Equal(oneSecondLater, run.Controller.gameplay_UI.levelTime.Text);
        Assert.True(run.Game.Engine.Audio.History.Count(h => h.Contains("Countdown", StringComparison.Ordinal)) >= 1);
    }

    [Fact]
    public void A_level_with_no_time_fails_at_once_and_pays_its_consolation_only()
    {
        using var run = new ChallengeRun(coins: 500, tune: l =>
        {
            Timed(0)(l);
            l.loseReward = 10;
        });
        // One step is enough to fail. 500 + 10 = 510, so a level of zero seconds adds no time part
        // to the consolation.
        run.Game.Step();
        Assert.True(GameManager.Instance.showStats);
        Assert.Equal(510, run.Coins);
        run.Game.Until(() => run.Game.Shown(run.UI.levelFailPanel), 2);
        // The fail panel holds the game still, which is why a revive has to set the time scale
        // back to 1.
        Assert.Equal(0f, run.Game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Winning_with_30_of_60_seconds_left_pays_a_time_bonus_of_24_once()
    {
        using var run = new ChallengeRun(coins: 0, tune: Timed(60));
        run.Game.RunSeconds(30.01);
        Assert.Equal(30, run.Controller.SecondsLeft);
        run.Controller.LevelComplete();
        run.Controller.LevelComplete(); // a second call in the same attempt pays nothing more
        // 24 fits floor(29 / 60 × 50), one second less than the 30 on the clock; the full 30 would
        // give 25. The -1 in the time-out test fits the same count, with 0 seconds left.
        Assert.Equal(24, run.Coins);
        Assert.Equal(24, run.Controller.TotalReward);
        // Read from the file with no step in between: the reward is on disk by the time
        // LevelComplete returns.
        Assert.Equal(24, run.Game.ReadSave().Coins);
    }

    [Fact]
    public void Running_out_of_time_costs_a_coin_and_doubling_after_a_failure_pays_the_bonus_not_the_consolation()
    {
        using var run = new ChallengeRun(coins: 100, tune: l =>
        {
            Timed(3)(l);
            l.timeReward = 50;
            // The later value wins over the 3 above, so the level runs a full minute and the wait
            // of 65 leaves room for it.
            l.timeInSeconds = 60;
            l.loseReward = 7;
            l.isObjecttiveIncluded = true;
            l.perObjectiveReward = 20;
        });
        // Set directly, so the objectives pay 2 × 20 = 40 without dressing the model.
        GameManager.Instance.objectivesAchieved = 2;
        run.Game.Until(() => run.Game.Shown(run.UI.levelFailPanel), 65);
        // T = floor(-1 / 60 × 100 × 50 / 100) = -1, plus 2 × 20 for the objectives, plus the consolation.
        Assert.Equal(100 - 1 + 40 + 7, run.Coins);
        // Failing again in the same attempt must pay nothing, so the coins stay at 146.
        run.Controller.LevelFailed();
        Assert.Equal(146, run.Coins);
        // Doubling adds the time and objective parts again, -1 + 40 = 39, and leaves out the
        // consolation of 7.
        run.Controller.DoubleYourReward();
        Assert.Equal(146 + 39, run.Coins);
    }

    /// <summary>
    /// Levels count from 0 and the unlocked number counts from 1. Level 0 with 1 open is the
    /// highest, so 2 opens; with 3 open it is not, so 3 stays; level 2 with 3 open leads to 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 4)]
    public void Completing_a_level_opens_the_next_only_when_it_was_the_highest_open(int level, int unlocked, int after)
    {
        using var run = new ChallengeRun(level: level, levelsUnlocked: unlocked);
        run.Start();
        run.Controller.LevelComplete();
        run.Game.Until(() => run.Game.Shown(run.UI.levelCompletePanel), 3);
        Assert.Equal(after, SaveData.Instance.LevelsUnlocked);
        Assert.Equal(after, run.Game.ReadSave().LevelsUnlocked);
    }

    [Theory]
    [InlineData(5, 3, 2, 3)]   // 55 of 60 seconds left
    [InlineData(31, 2, 0, 2)]  // 29 left: under half
    [InlineData(46, 1, 2, 2)]  // 14 left: under a quarter, and the level's best stays
    public void A_win_earns_stars_by_the_time_left_and_keeps_the_best(double played, int stars, int bestBefore, int bestAfter)
    {
        using var run = new ChallengeRun(tune: Timed(60));
        // The best is kept in the engine's preferences, apart from the save file. Seeding it first
        // lets the cases show both a best that rises, 2 to 3, and one that stays at 2 when only 1
        // star is earned.
        run.Game.Engine.Prefs.SetInt("ChallengeStars1", bestBefore);
        run.Game.RunSeconds(played + 0.01);
        run.Controller.LevelComplete();
        run.Game.Until(() => run.Game.Shown(run.UI.levelCompletePanel), 3);
        var rating = run.UI.levelCompletePanel!.GetComponent<StarRating>()!;
        Assert.Equal(stars, rating.Earned);
        // Counts the stars drawn with the lit sprite, so the picture has to agree with the number
        // earned.
        Assert.Equal(stars, rating.Stars.Count(s => s!.Sprite == rating.Lit));
        Assert.Equal(bestAfter, run.Game.Engine.Prefs.GetInt("ChallengeStars1"));
    }

    [Fact]
    public void The_last_level_ends_the_game_and_next_replays_it()
    {
        int last = ChallengeLevels.All.Count - 1;
        using var run = new ChallengeRun(level: last, levelsUnlocked: last + 1);
        run.Start();
        run.Controller.LevelComplete();
        run.Game.Until(() => run.Game.Shown(run.UI.gameCompletePanel), 3);
        Assert.False(run.Game.Shown(run.UI.levelCompletePanel));
        // There is no level after the last one, so the unlocked number must not go past the length
        // of the list.
        Assert.Equal(last + 1, SaveData.Instance.LevelsUnlocked);

        // The replay loads a scene of the same name, so only a controller other than this one
        // shows that the reload has happened.
        var ending = run.Controller;
        ending.NextLevel();
        Assert.True(run.Game.Shown(run.UI.loadingPanel));
        run.Game.Until(() => run.Game.World.FindFirst<Kivo_GameController>() is { } c && c != ending, 5);
        Assert.Equal(last, GameManager.Instance.selectedLevel);
        Assert.Equal("MyGamePlay", run.Game.Scene);
    }

    /// <summary>
    /// Models and looks both run from 0 to 2 here: 7 and 9 come down to 2, -3 and -2 come up to 0.
    /// A choice already in range, such as texture 1 in the first case, is left as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 2, 1, "player 7 is not in this scene")]
    [InlineData(-3, -2, 0, 0, "texture -2 is not in this scene")]
    [InlineData(1, 9, 1, 2, "texture 9 is not in this scene")]
    public void A_model_or_look_outside_the_scene_is_brought_in_range_and_logged(int player, int texture, int playerAfter, int textureAfter, string logged)
    {
        using var run = new ChallengeRun(choices: gm => (gm.selectedPlayer, gm.selectedTexture) = (player, texture));
        Assert.Equal((playerAfter, textureAfter), (GameManager.Instance.selectedPlayer, GameManager.Instance.selectedTexture));
        Assert.True(run.Game.Logged(logged));
        // The one model left in the scene is the one brought in range.
        Assert.Same(run.Controller.playerProps[playerAfter].player, Assert.Single(run.Game.World.FindAll<ModelWardrobe>()).GameObject);
        Assert.Equal(0, run.Game.Engine.ExceptionCount);
    }

    [Fact]
    public void Choices_outside_the_scene_are_clamped_and_logged()
    {
        // Drops the choices an earlier test may have left in the shared GameManager.
        GameManager.ResetForTests();
        using var run = new ChallengeRun(level: 99);
        Assert.Equal(ChallengeLevels.All.Count - 1, run.Controller.CurrentLevel);
        Assert.True(run.Game.Logged("level 99 is not in this scene"));
        Assert.True(run.Game.Shown(run.UI.instructionPanel));
        Assert.Single(run.Game.World.FindAll<StyleChallenge>());
    }

    [Fact]
    public void A_whole_level_by_dragging_a_wrong_pick_costs_time_and_every_named_piece_wins()
    {
        using var run = new ChallengeRun(coins: 0);
        // The instruction types at time scale 0, then the clock starts with the start button.
        Assert.Equal(0f, run.Game.Engine.Time.TimeScale);
        run.Game.RunSeconds(3);
        Assert.Equal(run.Level.levelInstruction, run.Controller.gameplay_UI.startInstruction!.Text);
        Assert.StartsWith("A morning at the gym: find a jersey and sneakers", run.Level.levelInstruction);
        run.Start();
        Assert.True(run.Game.Shown(run.UI.pauseBtn));

        int before = run.Controller.SecondsLeft;
        run.DropOnModel(run.Decoy());
        Assert.Equal(before - 3, run.Controller.SecondsLeft);
        Assert.Equal(0, GameManager.Instance.objectivesAchieved);

        // Nothing here calls LevelComplete: putting on the last named piece has to end the level
        // by itself.
        foreach (var item in run.Challenge.Targets)
        {
            run.DropOnModel(item);
        }
        var model = run.Game.World.FindFirst<ModelWardrobe>()!;
        // The order counts in this comparison, so the pieces are listed as Tops before Shoes.
        Assert.Equal(["Tops", "Shoes"], model.Worn);
        Assert.Equal(2, GameManager.Instance.objectivesAchieved);
        run.Game.Until(() => run.Game.Shown(run.UI.levelCompletePanel), 3);
        // The time bonus varies with the seconds used, so the check is only that the pay exceeds
        // the fixed part.
        Assert.True(run.Coins > run.Level.winReward + 40);
        Assert.Equal(run.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Controller.gameplay_UI.totalCoins!.Text);
    }

    [Fact]
    public void A_second_start_does_not_make_the_clock_run_twice_as_fast()
    {
        using var run = new ChallengeRun(tune: Timed(40, instruction: true));
        run.Controller.StartPlaying();
        run.Controller.StartPlaying();
        run.Game.RunSeconds(3.01);
        // 40 - 3 = 37; two countdowns running side by side would have reached 34.
        Assert.Equal(37, run.Controller.SecondsLeft);
    }

    [Fact]
    public void Pause_stops_the_clock_and_resume_goes_on_from_there()
    {
        using var run = new ChallengeRun(tune: Timed(40));
        run.Game.RunSeconds(2.01);
        run.Game.Tap(run.UI.pauseBtn!);
        string shown = run.Controller.LevelTime;
        // Longer than several ticks, so a clock that kept running would show a different time.
        run.Game.RunSeconds(5);
        Assert.Equal(shown, run.Controller.LevelTime);
        Assert.True(run.Game.Engine.Audio.Paused);
        run.Game.Tap(run.Handles.Pause.Resume);
        run.Game.RunSeconds(1.05);
        Assert.NotEqual(shown, run.Controller.LevelTime);
    }

    [Fact]
    public void A_revive_adds_fifteen_seconds_once_and_a_skip_opens_the_next_level_without_pay()
    {
        using var run = new ChallengeRun(coins: 0, tune: l =>
        {
            Timed(2)(l);
            l.loseReward = 5;
        });
        run.Game.Until(() => run.Game.Shown(run.UI.levelFailPanel), 5);
        run.Game.Step();
        run.Game.Tap(run.Handles.LevelFail.Revive.AdVideoBtn!);
        run.Game.Until(() => !run.Game.Shown(run.UI.levelFailPanel), 2);
        // The clock had run down to 0, so the fifteen seconds are all there is.
        Assert.Equal(15, run.Controller.SecondsLeft);
        Assert.Equal(1f, run.Game.Engine.Time.TimeScale);
        Assert.True(run.Game.Logged("Revive Player"));

        int afterFirst = run.Coins;
        run.Game.Until(() => run.Game.Shown(run.UI.levelFailPanel), 20);
        run.Game.Step();
        // The revive is offered once per attempt. With its panel gone, the skip panel stands alone
        // at the centre, X = 0.
        Assert.False(run.Game.Shown(run.Handles.LevelFail.Revive.rewardPanel));
        Assert.Equal(0f, run.Handles.LevelFail.Skip.rewardPanel!.Transform.LocalPosition.X);
        // Running out again in the same attempt pays no second consolation.
        int coins = run.Coins;
        Assert.Equal(afterFirst, coins);
        run.Game.Tap(run.Handles.LevelFail.Skip.AdVideoBtn!);
        run.Game.Until(() => run.Game.Logged("Skip Level"), 2);
        Assert.Equal(coins, run.Coins);
        // Skipping level 0 opens the second level and selects it, index 1, while the coins stay as
        // they were.
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
        Assert.Equal(1, GameManager.Instance.selectedLevel);
        Assert.True(run.Game.Shown(run.UI.loadingPanel));
    }

    [Fact]
    public void Each_model_draws_a_halved_copy_of_her_body_with_every_full_body_kept_as_its_detail()
    {
        using var run = new ChallengeRun(choices: gm => gm.selectedTexture = 2);
        var art = run.Game.Engine.GetService<GameContent>().Art;
        var full = Enumerable.Range(0, ChallengeArt.Models.Count).Select(i => art.Texture(ChallengeArt.BodyKey(i))).ToArray();
        var mesh = run.Controller.playerProps[0].player!.Find("Body")!.GetComponent<SkinnedMeshRenderer>()!;
        // Details leads from each halved copy to its full body. Both sides are compared in order,
        // so the copies must be listed in the order of the models.
        Assert.Equal(full, mesh.Details.Values.Select(d => d.TryGet()));
        // Halving drops the remainder, and the floor of 1 keeps a side of one pixel from becoming
        // 0.
        Assert.Equal(full.Select(f => (Math.Max(1, f.Width / 2), Math.Max(1, f.Height / 2))), mesh.Details.Keys.Select(c => (c.Width, c.Height)));
        // The chosen look is put on as its copy.
        Assert.Same(full[2], mesh.Details[mesh.Material!.GetTexture(Material.MainTex)!].TryGet());
    }
}
