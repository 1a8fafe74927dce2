/*
 * Checks that the keyboard does what taps do while dressing. Digits open categories, arrows move
 * the focus ring through the open item list, Enter wears the focused tile, and P and S press
 * preview and submit. The tests compare SelectedValue, the open category, and readyCount, the
 * number of openings and wearings so far, before and after a key. When a key must be ignored, both
 * have to stay as they were.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

[Collection(SaveCollection.Name)]
public sealed class DressingKeysTests
{
    private static ModeRun Playing(string mode = "IndianWeddingModeOne")
    {
        var run = new ModeRun(mode);
        run.StartPlaying();
        return run;
    }

    /// <summary>
    /// Digit n opens button n - 1, and Digit0 stands for the tenth, index 9. A button of -1 marks a
    /// key with no category behind it in that mode.
    /// </summary>
    [Theory]
    [InlineData("IndianWeddingModeOne", Key.Digit1, 0)]
    [InlineData("IndianWeddingModeOne", Key.Digit3, 2)]
    [InlineData("IndianWeddingModeOne", Key.Digit0, 9)]
    [InlineData("DinnerStyleModeTwo", Key.Digit9, 8)]
    [InlineData("DinnerStyleModeTwo", Key.Digit0, -1)]
    public void NumberKeysOpenTheCategoriesInTheBarsOrder(string mode, Key key, int button)
    {
        using var run = Playing(mode);
        // Opening a known category first gives a baseline, which is read afterwards because this
        // opening itself raises readyCount.
        run.OpenCategory("Eyes");
        int ready = run.C.readyCount, open = run.C.SelectedValue;

        run.Host.PressKey(key);

        if (button < 0)
        {
            Assert.Equal((open, ready), (run.C.SelectedValue, run.C.readyCount));
            return;
        }
        // The key follows the button's place in the bar, not the row's place in the table, so the
        // row is looked up by ButtonIndex.
        var row = run.Table.Rows.Single(r => r.ButtonIndex == button);
        Assert.Equal(row.Value, run.C.SelectedValue);
        Assert.True(run.C.Scroller(row)!.ActiveSelf);
        // The tap's own path: it counts as an opening.
        Assert.Equal(ready + 1, run.C.readyCount);
        run.Step();
        // Its button is scrolled into the bar's view.
        var bar = run.UI.categoryButtons[button];
        // The ray goes through the middle of the button; it may hit the button or a direct child
        // drawn on top of it, and both count as visible.
        var hit = run.Engine.RaycastCanvas(run.Engine.ScreenQuadOf(bar)!.Value.Lerp(0.5f, 0.5f));
        Assert.True(hit == bar || hit?.Transform.Parent?.GameObject == bar);
    }

    [Fact]
    public void ArrowsWalkTheOpenListScrollingItAndEnterWearsTheTile()
    {
        using var run = Playing();
        run.OpenCategory("Hair");
        run.TapItem("Hair", 1);
        run.Host.MoveTo(new System.Numerics.Vector2(960, 600));
        var tiles = run.C.ButtonList(run.Row("Hair"));
        var focus = run.Engine.Focus;

        // The first arrow shows the ring on the worn tile, then the arrows follow the two-column grid.
        run.Host.PressKey(Key.Down);
        Assert.Same(tiles[1].itemBtn, focus.Focused);
        run.Host.PressKey(Key.Left);
        Assert.Same(tiles[0].itemBtn, focus.Focused);
        run.Host.PressKey(Key.Right);
        Assert.Same(tiles[1].itemBtn, focus.Focused);
        run.Host.PressKey(Key.Left);

        // Down to the last row, which starts out of sight: the list scrolls under the ring.
        int last = tiles.Count - 1 - (tiles.Count - 1) % 2;
        for (int i = 0; i < last / 2; i++)
        {
            run.Host.PressKey(Key.Down);
        }
        Assert.Same(tiles[last].itemBtn, focus.Focused);
        run.Step();
        // Reachable is asked after a frame has passed, so the scroll that Down started has had
        // time to bring the tile into view.
        Assert.Contains(tiles[last].itemBtn!, focus.Reachable());

        for (int i = 0; i < last / 2; i++)
        {
            run.Host.PressKey(Key.Up);
        }
        Assert.Same(tiles[0].itemBtn, focus.Focused);
        // Tile 0 has to be open already, otherwise Enter would start an unlock instead of wearing
        // it.
        Assert.False(tiles[0].isLocked);
        const int open = 0;
        int ready = run.C.readyCount;
        run.Host.PressKey(Key.Enter);
        Assert.Same(run.C.Sprites(run.Row("Hair"))[open], run.C.PlayerImage(run.Row("Hair"))!.Sprite);
        Assert.Equal(ready + 1, run.C.readyCount);
        Assert.True(tiles[open].selectedMark!.ActiveSelf);
    }

    [Fact]
    public void PAndSPressPreviewAndSubmitAndNoKeyActsUnderADialogOrDuringTheShow()
    {
        using var run = Playing();
        // Under a dialog: nothing opens, previews or submits.
        ModeRun.Save.Coins = 0;
        run.TapItem("LongDress", run.FirstLocked("LongDress", i => i.coinsUnlock && !i.videoUnlock));
        Assert.True(run.UI.notEnoughPanel!.ActiveSelf);
        run.Step();
        int open = run.C.SelectedValue, ready = run.C.readyCount;
        foreach (var key in new[] { Key.Digit2, Key.P, Key.S })
        {
            run.Host.PressKey(key);
        }
        // One tuple covers all three keys: Digit2 would change the first two values, P would raise
        // the not-ready notice, and S would set Submitted.
        Assert.Equal((open, ready, false, false), (run.C.SelectedValue, run.C.readyCount, run.UI.notReadyPanel!.ActiveSelf, run.C.Submitted));
        run.Host.Tap(run.Handles.NotEnoughOk.GameObject);

        // P is the preview button: too few openings yet, so the not-ready notice.
        run.Host.PressKey(Key.P);
        Assert.True(run.UI.notReadyPanel.ActiveSelf);
        run.Host.Tap(run.Handles.NotReadyOk.GameObject);
        // The notice needs time to lead back to dressing before S is tried.
        run.RunSeconds(1.2);

        run.Host.PressKey(Key.S);
        Assert.True(run.C.Submitted);
        run.Step();
        // The baseline is taken again after submitting, so changes made by the submit itself are
        // not blamed on the keys that follow.
        ready = run.C.readyCount;
        open = run.C.SelectedValue;
        run.Host.PressKey(Key.Digit3);
        run.Host.PressKey(Key.Down);
        Assert.Equal((open, ready), (run.C.SelectedValue, run.C.readyCount));
    }
}
