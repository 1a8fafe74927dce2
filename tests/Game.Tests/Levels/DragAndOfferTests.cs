/*
 * Plays the style challenge scene with pointer drags and button taps, and checks where rail pieces
 * come to rest and what a video offer grants. Each test owns a ChallengeRun, which starts a
 * headless game with a chosen purse and must be disposed, because the save and the game manager
 * are process-wide records. The scripted ad service decides how a video ends, so its switches are
 * set before the tap that asks for one. Frames are stepped between an action and its check to let
 * the game react.
 */
using System.Numerics;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Levels;

/// <summary>The rail's draggable pieces and the video offers of the play scene, through the pointer and the panels' buttons.</summary>
[Collection(SaveCollection.Name)]
public sealed class DragAndOfferTests
{
    /// <summary>
    /// Hands back a run with the instruction already closed; the caller disposes it. Tests that
    /// need another purse or level time build their own run instead.
    /// </summary>
    private static ChallengeRun Playing()
    {
        var run = new ChallengeRun();
        run.Start();
        return run;
    }

    [Theory]
    [InlineData(60, 60)]     // the far corner
    [InlineData(1700, 700)]  // over the rail
    [InlineData(-1, -1)]     // on the model (a decoy)
    public void A_piece_let_go_anywhere_comes_back_under_its_button(float x, float y)
    {
        using var run = Playing();
        var item = run.Decoy();
        // The parent is noted before the drag, so the check afterwards notices a piece left
        // hanging under some other object.
        var tile = item.Transform.Parent!;
        // Wherever it sat before the first press, it comes to rest at the button's own spot.
        item.Transform.LocalPosition = new Vector3(25, 40, 0);
        // Attribute arguments must be constants and the model's point is computed, so a negative x
        // stands for it: (-1, -1) becomes ModelPoint, while (60, 60) is used as given.
        var to = x < 0 ? ChallengeRun.ModelPoint : new Vector2(x, y);
        run.DragTo(item, to);

        Assert.Same(tile, item.Transform.Parent);
        Assert.Equal(new Vector3(0, -3, 0), item.Transform.LocalPosition);
        Assert.False(run.Game.Shown(run.Handles.DropHint.Root));
        Assert.True(item.Drag!.MouseUpIndicator!.ActiveSelf);
    }

    [Fact]
    public void A_held_piece_follows_the_pointer_with_its_pulse_frozen_and_pulses_on_from_there_after()
    {
        using var run = Playing();
        var item = run.Decoy();
        run.Game.RunSeconds(0.2); // part way into a shrink
        var from = run.PointOf(item.GameObject);
        run.Game.Host.Press(from);
        run.Game.Host.MoveTo(from + new Vector2(-300, 0));
        run.Game.Host.MoveTo(new Vector2(300, 800));
        var held = item.Transform.LocalScale;
        // A scale below 1 shows the press caught the pulse in mid-shrink. At full size, the frozen
        // check below would also pass for a piece that never pulsed.
        Assert.True(held.X < 1f);
        Assert.True(run.Game.Shown(run.Handles.DropHint.Root));
        Assert.True(item.Graphic()!.SortingOrder > 0);
        Assert.Equal(new Vector2(300, 800), run.PointOf(item.GameObject), new Vector2Comparer(2f));

        run.Game.RunSeconds(1);
        Assert.Equal(held, item.Transform.LocalScale);
        run.Game.Host.Release();
        run.Game.Step();
        // One frame after release the scale must have moved, by at least 0.0001, yet by no more
        // than 0.05: the pulse runs again and goes on from the held size without a jump.
        Assert.InRange(Vector3.Distance(held, item.Transform.LocalScale), 1e-4f, 0.05f);
        Assert.Equal(0, item.Graphic()!.SortingOrder);
    }

    [Fact]
    public void A_found_piece_stays_put_and_the_drop_hint_still_glows_for_the_next()
    {
        using var run = Playing();
        var (first, next) = (run.Challenge.Targets[0], run.Challenge.Targets[1]);
        run.DropOnModel(first);
        var at = first.Transform.Position;
        run.Game.Host.Drag(run.PointOf(first.Transform.Parent!.GameObject), new Vector2(100, 900));
        Assert.Equal(at, first.Transform.Position);

        run.Game.Host.Press(run.PointOf(next.GameObject));
        run.Game.Host.MoveTo(new Vector2(100, 900));
        Assert.True(run.Game.Shown(run.Handles.DropHint.Root));
        Assert.True(run.Handles.DropHint.Glow.Enabled);
        run.Game.Host.Release();
    }

    [Fact]
    public void Of_two_offers_pressed_before_a_video_ends_the_second_is_granted()
    {
        // The first level gets one second on its clock, so it fails by itself within the
        // five-second wait below.
        using var run = new ChallengeRun(coins: 0, tune: l => l.timeInSeconds = 1);
        run.Start();
        run.Game.Until(() => run.Game.Shown(run.UI.levelFailPanel), 5);
        run.Game.Step();
        // Holding the video keeps the first request open while the second button is tapped. Only
        // one video is pending after both taps, and finishing it grants the offer pressed last:
        // the level is skipped from 0 to 1 and nobody is revived.
        run.Game.Ads.HoldRewarded = true;
        run.Game.Tap(run.Handles.LevelFail.Revive.AdVideoBtn!);
        run.Game.Tap(run.Handles.LevelFail.Skip.AdVideoBtn!);
        Assert.Equal(1, run.Game.Ads.PendingRewardedCount);
        run.Game.Ads.FinishRewarded(true);
        run.Game.Step();

        Assert.True(run.Game.Logged("Skip Level"));
        Assert.False(run.Game.Logged("Revive Player"));
        Assert.Equal(1, GameManager.Instance.selectedLevel);
        // Every offer is put away with its panel; the buttons inside stay as they were.
        var wall = run.Game.Get<Kivo_OfferWall>();
        Assert.All(wall.videosProperties, o => Assert.False(o.rewardPanel!.ActiveSelf));
        Assert.All(wall.videosProperties, o => Assert.True(o.AdVideoBtn!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_coins_boost_without_a_level_controller_pays_nothing_and_still_puts_the_offers_away()
    {
        using var run = new ChallengeRun(coins: 300);
        // The wall is fetched before the controller goes. From then on run.Controller and what is
        // reached through it would throw, while run.Coins still works because it reads the save
        // record.
        var wall = run.Game.Get<Kivo_OfferWall>();
        run.Controller.GameObject.Destroy();
        run.Game.Step();
        wall.EnableOfferWalls();
        wall.ShowRewardedVideo(0);
        run.Game.Step(3);

        Assert.Equal(300, run.Coins);
        Assert.All(wall.videosProperties, o => Assert.False(o.rewardPanel!.ActiveSelf));
        Assert.Equal(0, run.Game.Engine.ExceptionCount);
    }

    [Fact]
    public void A_missed_video_grants_nothing_and_says_so_when_none_is_ready()
    {
        using var run = new ChallengeRun(coins: 0);
        run.Start();
        foreach (var item in run.Challenge.Targets)
        {
            run.DropOnModel(item);
        }
        run.Game.Until(() => run.Game.Shown(run.UI.levelCompletePanel), 3);
        run.Game.Step();
        // The purse began at 0, so this is exactly what the level paid, and a granted boost must
        // bring it to twice that.
        int paid = run.Coins;

        // Three tries on one button: a video that is not completed leaves the purse and the offer
        // alone, an unavailable one opens the notice, and a completed one pays and puts the offer
        // away.
        run.Game.Ads.NextRewardedCompletes = false;
        run.Game.Tap(run.Handles.LevelComplete.Boost.AdVideoBtn!);
        run.Game.Step(3);
        Assert.Equal(paid, run.Coins);
        Assert.True(run.Game.Shown(run.Handles.LevelComplete.Boost.rewardPanel));

        run.Game.Ads.RewardedAvailable = false;
        run.Game.Tap(run.Handles.LevelComplete.Boost.AdVideoBtn!);
        Assert.True(run.Game.Shown(run.Handles.NoVideo));
        run.Game.Tap(run.Handles.NoVideoOk);

        run.Game.Ads.RewardedAvailable = true;
        run.Game.Ads.NextRewardedCompletes = true;
        run.Game.Tap(run.Handles.LevelComplete.Boost.AdVideoBtn!);
        run.Game.Step(3);
        Assert.Equal(2 * paid, run.Coins);
        Assert.Equal((2 * paid).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Controller.gameplay_UI.levelCompleteCoins!.Text);
        Assert.False(run.Game.Shown(run.Handles.LevelComplete.Boost.rewardPanel));
    }
}

/// <summary>
/// Treats points as equal when they lie within the tolerance of each other, so a pointer position
/// need not match to the last fraction.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal must share a hash, and nearness gives no finer one, so a constant
    /// is used.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

/// <summary>
/// Looks up the graphic on the piece's own object; the result is null when there is none.
/// </summary>
internal static class ItemGraphic
{
    public static Engine.Graphic? Graphic(this ChallengeItem item) => item.GameObject.GetComponent<Engine.Graphic>();
}
