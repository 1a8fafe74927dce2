/*
 * Checks how a locked item is shown on the character without being owned, and how her own look
 * comes back. The tests open a mode through Playing, start a try-on by resting the pointer, by
 * keyboard focus or by calling TryOn, and compare the sprite on her with the item's picture and
 * the caption on the tag. A passing try-on ends when the pointer or ring leaves; a standing one
 * stays until its category is worn, the look is submitted or all try-ons are ended. The save
 * count, coins and counters are compared around a hover, since looking must change none of them.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>Mode 1's dresses: 0 to 3 open, 4 a coin item, 5 a reward-badge item, 6 a video item.</summary>
[Collection(SaveCollection.Name)]
public sealed class TryOnTests
{
    private const string Mode = "IndianWeddingModeOne";
    private const int OpenDress = 2, CoinDress = 4, RewardDress = 5, VideoDress = 6;

    private static ModeRun Playing()
    {
        var run = new ModeRun(Mode);
        run.StartPlaying();
        return run;
    }

    /// <summary>
    /// This reads the sprite now on the image, so it returns a preview while one is showing and the
    /// worn item otherwise.
    /// </summary>
    private static Sprite? OnHer(ModeRun run, string category) => run.C.PlayerImage(run.Row(category))!.Sprite;

    private static Sprite Picture(ModeRun run, string category, int i) => run.C.Sprites(run.Row(category))[i];

    /// <summary>Rests the pointer on a tile of the open list, scrolled into view.</summary>
    private static void Hover(ModeRun run, string category, int i)
    {
        var tile = run.Item(category, i).itemBtn!;
        run.C.Scroller(run.Row(category))!.GetComponent<ScrollRect>()!.ScrollIntoView(tile.Transform, 8);
        // A frame runs after the scroll so that the tile's screen position is read where it has
        // come to rest.
        run.Step();
        run.Host.MoveTo(run.Engine.ScreenQuadOf(tile.GameObject)!.Value.Lerp(0.5f, 0.5f));
        // The extra 0.05 seconds, three frames at the default rate, carries the wait past the rest
        // time instead of ending right on it.
        run.RunSeconds(TryOnUnderPointer.Rest + 0.05);
    }

    /// <summary>
    /// Tests use this point as one that is off the tiles; if the layout put a tile here, their
    /// checks that a try-on has ended would fail.
    /// </summary>
    private static void PointerAway(ModeRun run) => run.Host.MoveTo(new System.Numerics.Vector2(960, 600));

    private static NotOwnedTag Tag(ModeRun run) => run.Handles.TryOnTag;

    /// <summary>
    /// Joins the visible parts of the tag into one string, so a part shown by mistake fails the
    /// comparison as surely as a missing one. A coin item priced 50 would read "Not owned 50", a
    /// reward item worth 50 "Not owned +50", and a hidden tag reads as empty.
    /// </summary>
    private static string TagReads(ModeRun run)
    {
        var t = Tag(run);
        if (!t.Tag!.ActiveSelf)
        {
            return "";
        }
        return t.Caption!.Text + (t.Video!.ActiveSelf ? " video" : "") + (t.Price!.ActiveSelf ? " " + t.PriceText!.Text : "")
            + (t.Reward!.ActiveSelf ? " +" + t.RewardText!.Text : "");
    }

    [Theory]
    [InlineData(CoinDress, "coins")]
    [InlineData(RewardDress, "reward")]
    [InlineData(VideoDress, "video")]
    public void HoveringALockedItemShowsItOnHerAndBuysSavesAndCountsNothing(int dress, string way)
    {
        using var run = Playing();
        var item = run.Item("LongDress", dress);
        var before = OnHer(run, "LongDress");
        // The dress's rank flag starts raised; lowered, it shows whether a try-on raises it.
        run.C.Table.FirstRank(run.C) = 0;
        // The counters are taken after the rank flag is lowered and before the hover, so a
        // difference later can only come from the try-on.
        int saves = run.Saves, coins = ModeRun.Save.Coins, ready = run.C.readyCount;

        Hover(run, "LongDress", dress);
        // Five more frames with the pointer still give a late save, purchase or ad request time to
        // show up.
        run.Step(5);

        Assert.Same(Picture(run, "LongDress", dress), OnHer(run, "LongDress"));
        string expected = way switch
        {
            "coins" => "Not owned " + item.requiredCoins,
            "reward" => "Not owned +" + item.rewardedCoins,
            _ => "Not owned video",
        };
        Assert.Equal(expected, TagReads(run));
        // The lock is held both on the item and in the category's lock list, and a try-on must
        // leave the two closed.
        Assert.True(item.isLocked && run.Locks("LongDress")[dress]);
        Assert.Equal((saves, coins, ready, 0), (run.Saves, ModeRun.Save.Coins, run.C.readyCount, run.C.Table.FirstRank(run.C)));
        Assert.Equal(0, run.Ads.CountOf("ShowRewardedVideo"));
        Assert.False(item.selectedMark!.ActiveSelf);

        PointerAway(run);
        Assert.Same(before, OnHer(run, "LongDress"));
        Assert.Equal("", TagReads(run));
        Assert.Null(run.C.TryingOn(run.Row("LongDress")));
        Assert.Equal((saves, coins, ready), (run.Saves, ModeRun.Save.Coins, run.C.readyCount));
    }

    [Fact]
    public void OpenItemsAPassingOrPressingPointerTryNothingOnAndAClickOnTheHoveredCoinItemStillBuysAndKeepsIt()
    {
        using var run = Playing();
        var before = OnHer(run, "LongDress");
        Hover(run, "LongDress", OpenDress);
        Assert.Same(before, OnHer(run, "LongDress"));
        Assert.Equal("", TagReads(run));

        // Sweeping over the list, or holding a press on a locked tile, is not looking at it.
        var videoTile = run.Item("LongDress", VideoDress).itemBtn!.Transform;
        run.C.Scroller(run.Row("LongDress"))!.GetComponent<ScrollRect>()!.ScrollIntoView(videoTile, 8);
        run.Step();
        var video = run.Engine.ScreenQuadOf(videoTile.GameObject)!.Value.Lerp(0.5f, 0.5f);
        // The pointer enters the tile and leaves again with no wait between, so the rest time
        // cannot run out.
        run.Host.MoveTo(video);
        PointerAway(run);
        run.Host.Press(video);
        // The button is held down for half a second here, so time passes over the tile but as a
        // press, not as a rest.
        run.RunSeconds(0.5);
        Assert.Same(before, OnHer(run, "LongDress"));
        run.Host.Drag(video, video + new System.Numerics.Vector2(0, -200));
        PointerAway(run);
        Assert.Same(before, OnHer(run, "LongDress"));

        var dress = run.Item("LongDress", CoinDress);
        // The balance is set to exactly the price, the smallest that can buy the dress, so a
        // successful purchase leaves 0.
        ModeRun.Save.Coins = dress.requiredCoins;
        int saves = run.Saves;
        Hover(run, "LongDress", CoinDress);
        run.TapItem("LongDress", CoinDress);

        Assert.False(dress.isLocked || run.Locks("LongDress")[CoinDress]);
        // One write is expected for the purchase; the hover that came before it adds none.
        Assert.Equal((0, saves + 1), (ModeRun.Save.Coins, run.Saves));
        // Moving away after the purchase leaves the bought dress on: it is hers now, not a try-on.
        PointerAway(run);
        Assert.Same(Picture(run, "LongDress", CoinDress), OnHer(run, "LongDress"));
        Assert.True(dress.selectedMark!.ActiveSelf);
        Assert.Equal("", TagReads(run));
    }

    [Fact]
    public void TheKeyboardRingOnALockedTileTriesItOnUntilTheRingMovesOn()
    {
        using var run = Playing();
        var before = OnHer(run, "LongDress");
        var coinTile = run.Item("LongDress", CoinDress).itemBtn!;
        // Focus is set directly on the tile, and two frames later the dress must be on her, with
        // no wait for the pointer's rest time.
        run.Engine.Focus.Focus(coinTile);
        run.Step(2);
        Assert.Same(Picture(run, "LongDress", CoinDress), OnHer(run, "LongDress"));
        Assert.StartsWith("Not owned", TagReads(run));

        // Right moves from dress 4 to dress 5, which is locked as well, so one try-on must replace
        // the other.
        run.Host.PressKey(Key.Right);
        run.Step();
        Assert.Same(run.Item("LongDress", RewardDress).itemBtn, run.Engine.Focus.Focused);
        Assert.Same(Picture(run, "LongDress", RewardDress), OnHer(run, "LongDress"));

        // The mouse moving hides the ring: her own dress is back.
        PointerAway(run);
        run.Step();
        Assert.Same(before, OnHer(run, "LongDress"));
    }

    /// <summary>
    /// Follows two layers over the worn dress: the standing video dress, and the hovered coin dress
    /// above it. Removing the upper layer uncovers the standing one, and wearing a dress clears
    /// both.
    /// </summary>
    [Fact]
    public void AStandingTryOnOutlastsHoversEndsWhenSheWearsThatCategoryAndNeverWalksOnStage()
    {
        using var run = Playing();
        var dresses = run.Row("LongDress");
        Assert.True(run.C.TryOn(dresses, VideoDress, standing: true));
        run.Step();
        Assert.Equal("Not owned video", TagReads(run));

        // A passing try-on over it gives way back to it, not to what she owns.
        Hover(run, "LongDress", CoinDress);
        Assert.Same(Picture(run, "LongDress", CoinDress), OnHer(run, "LongDress"));
        PointerAway(run);
        Assert.Same(Picture(run, "LongDress", VideoDress), OnHer(run, "LongDress"));
        Assert.Equal(VideoDress, run.C.TryingOn(dresses));

        // Wearing an open dress ends it for good.
        run.TapItem("LongDress", OpenDress);
        PointerAway(run);
        Assert.Same(Picture(run, "LongDress", OpenDress), OnHer(run, "LongDress"));
        Assert.Null(run.C.TryingOn(dresses));

        // One on another category is taken off when the look is submitted.
        var hair = run.Row("Hair");
        var hairBefore = OnHer(run, "Hair");
        // The first locked hair is searched for, so the test does not depend on its position in
        // the list.
        int locked = run.C.ButtonList(hair).FindIndex(i => i.isLocked);
        Assert.True(run.C.TryOn(hair, locked, standing: true));
        run.Submit();
        run.Step();
        Assert.Same(hairBefore, OnHer(run, "Hair"));
        Assert.False(Tag(run).Tag!.ActiveSelf);
        // Once the look is submitted TryOn refuses and returns false, so no preview can be put on
        // during the show.
        Assert.False(run.C.TryOn(hair, locked));
    }

    [Fact]
    public void EndAllTryOnsPutsBackWhatSheWoreEvenWhereNothingWasWorn()
    {
        using var run = Playing();
        var bindi = run.Row("Bindi");
        var image = run.C.PlayerImage(bindi)!;
        // No bindi is worn at first and its image is inactive, so ending the try-on must switch
        // the object off again as well as deal with its sprite.
        Assert.False(image.GameObject.ActiveSelf);
        Assert.True(run.C.TryOn(bindi, 1, standing: true));
        Assert.True(run.C.TryOn(run.Row("LongDress"), CoinDress));
        Assert.True(image.GameObject.ActiveSelf);
        // The count takes in the standing bindi and the passing dress together, since both are on
        // her at once.
        Assert.Equal(2, run.C.TryOnShowing!.NotOwned);

        run.C.EndAllTryOns();
        Assert.False(image.GameObject.ActiveSelf);
        Assert.Null(run.C.TryOnShowing);
        // An index equal to the number of sprites is one past the last, and it must be turned down
        // with false, not with an exception.
        Assert.False(run.C.TryOn(bindi, run.C.Sprites(bindi).Length));
    }
}
