/*
 * Checks the history of worn looks and the random outfit button on running modes. Playing opens a
 * mode and waits for the dressing screen; the tests then tap items, step through the history by
 * button or key, and compare LookOnStage snapshots taken along the way. A look holds what is worn,
 * not what is being previewed, and stepping moves only the look: coins, locks, saves and the
 * judges' counters stay as the taps left them. The random outfit is one step in that history, and
 * its score is compared with tapping the same items by hand in a second run.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>Undo, redo and "Surprise me" in the dressing screen, driven through their buttons and keys.</summary>
[Collection(SaveCollection.Name)]
public sealed class UndoSurpriseTests
{
    private const string Mode = "IndianWeddingModeOne";
    private const int CoinDress = 4;

    /// <summary>
    /// The seed matters to the tests that use the surprise button, and the longer frame time suits
    /// those that sit through the judging show.
    /// </summary>
    private static ModeRun Playing(string mode = Mode, int seed = 1, double frameTime = ModeRun.Frame)
    {
        var run = new ModeRun(mode, seed, frameTime: frameTime);
        run.StartPlaying();
        return run;
    }

    private static DressingToolHandles Tools(ModeRun run) => run.Host.World.FindFirst<DressingToolHandles>()!;

    private static void Tap(ModeRun run, Button b) => run.Host.Tap(b.GameObject);

    /// <summary>
    /// Compares the sprite on her image by reference, so a preview counts here too; LookOnStage is
    /// the one that leaves previews out.
    /// </summary>
    private static bool Worn(ModeRun run, string category, int i) =>
        ReferenceEquals(run.C.Sprites(run.Row(category))[i], run.C.PlayerImage(run.Row(category))!.Sprite);

    /// <summary>The item each category shows worn, by its tile mark (-1 for none).</summary>
    private static Dictionary<string, int> MarkedTiles(ModeRun run) =>
        run.Table.Rows.ToDictionary(r => r.Category, r => run.C.ButtonList(r).FindIndex(i => i.selectedMark!.ActiveSelf));

    [Fact]
    public void UndoAfterAPurchaseTakesOnlyTheLookBackTheCoinsStaySpentAndTheItemStaysOpen()
    {
        using var run = Playing();
        var tools = Tools(run);
        var before = run.C.LookOnStage();
        int coins = ModeRun.Save.Coins, price = run.Item("LongDress", CoinDress).requiredCoins;

        run.TapItem("LongDress", CoinDress);
        // These are read after the purchase, which itself writes the save, so the later comparison
        // covers only the undo and the redo.
        int saves = run.Saves, ready = run.C.readyCount;
        Assert.True(Worn(run, "LongDress", CoinDress));

        Tap(run, tools.Undo);

        Assert.Equal(before, run.C.LookOnStage());
        // Dress 0 is what she wears when the mode starts, so the undo has to land there.
        Assert.True(Worn(run, "LongDress", 0));
        Assert.Equal(coins - price, ModeRun.Save.Coins);
        Assert.False(run.Item("LongDress", CoinDress).isLocked);
        Assert.False(run.Locks("LongDress")[CoinDress]);
        Assert.Equal((saves, ready), (run.Saves, run.C.readyCount));

        // Wearing it again is a redo, not a second purchase.
        Tap(run, tools.Redo);
        Assert.True(Worn(run, "LongDress", CoinDress));
        Assert.Equal(coins - price, ModeRun.Save.Coins);
        Assert.Equal((saves, ready), (run.Saves, run.C.readyCount));
    }

    [Fact]
    public void UndoAndRedoStepThroughEveryWearByButtonsAndKeysAndGreyOutAtTheEnds()
    {
        using var run = Playing();
        var tools = Tools(run);
        var looks = new List<WornLook> { run.C.LookOnStage() };
        // The second tap on lips 2 is deliberate: it gives five looks of which the last two are
        // equal, and it must add nothing to undo.
        foreach (var (category, item) in new[] { ("LongDress", 1), ("Earrings", 0), ("Lips", 2), ("Lips", 2) })
        {
            run.OpenCategory(category);
            run.TapItem(category, item);
            looks.Add(run.C.LookOnStage());
        }
        Assert.Equal(looks[3], looks[4]); // wearing what she wears is no step
        // Four looks remain, at positions 0 to 3, which makes three steps: the button undoes lips,
        // then the key undoes earrings and the dress.
        looks.RemoveAt(4);
        run.Step();
        Assert.Equal((true, false), (tools.Undo.Interactable, tools.Redo.Interactable));

        int ready = run.C.readyCount;
        (int, int, int) Ranks() => (run.C.earringsRank, run.C.lipsRank, run.Table.FirstRank(run.C));
        var ranks = Ranks();
        Tap(run, tools.Undo);
        Assert.Equal(looks[2], run.C.LookOnStage());
        run.Host.PressKey(Key.Undo);
        run.Host.PressKey(Key.Undo);
        Assert.Equal(looks[0], run.C.LookOnStage());
        Assert.Equal((false, true), (tools.Undo.Interactable, tools.Redo.Interactable));
        run.Host.PressKey(Key.Undo); // nothing left to undo
        Assert.Equal(looks[0], run.C.LookOnStage());
        // The counters the judges read stay as the taps left them.
        Assert.Equal(ready, run.C.readyCount);
        Assert.Equal(ranks, Ranks());

        // Two redos climb from look 0 to look 2 and leave the lips step waiting, so there is
        // something for the next wear to drop.
        run.Host.PressKey(Key.Redo);
        Tap(run, tools.Redo);
        Assert.Equal(looks[2], run.C.LookOnStage());
        // The tile mark must follow the redo along with the picture on her.
        Assert.Equal(0, MarkedTiles(run)["Earrings"]);

        // A new wear after undoing drops what was left to redo.
        run.OpenCategory("Hair");
        run.TapItem("Hair", 1);
        run.Step();
        Assert.False(tools.Redo.Interactable);
        Tap(run, tools.Undo);
        // Undoing the hair leads back to look 2, the one it was put on over, and not to the lips
        // that were dropped.
        Assert.Equal(looks[2], run.C.LookOnStage());
    }

    [Fact]
    public void TryOnsAreNoStepsAndAStepOutlastsThePreviewItCameUnder()
    {
        using var run = Playing();
        var start = run.C.LookOnStage();
        void Hover(int dress)
        {
            var tile = run.Item("LongDress", dress).itemBtn!;
            run.C.Scroller(run.Row("LongDress"))!.GetComponent<ScrollRect>()!.ScrollIntoView(tile.Transform, 8);
            run.Step();
            run.Host.MoveTo(run.Engine.ScreenQuadOf(tile.GameObject)!.Value.Lerp(0.5f, 0.5f));
            run.RunSeconds(TryOnUnderPointer.Rest + 0.05);
        }
        Sprite? OnHer(string category) => run.C.PlayerImage(run.Row(category))!.Sprite;

        // The hovered coin dress bought with a click: the step is from what she wore, not from the preview.
        Hover(CoinDress);
        run.TapItem("LongDress", CoinDress);
        var bought = run.C.LookOnStage();
        // Any way of unlocking will do here, so the filter accepts them all and the first locked
        // hair is taken.
        int hair = run.FirstLocked("Hair", _ => true);
        Assert.True(run.C.TryOn(run.Row("Hair"), hair, standing: true));
        // A standing preview is on her now, yet the look is unchanged, so previews cannot slip
        // into the history.
        Assert.Equal(bought, run.C.LookOnStage());

        // Undone under a hovered preview: moving on does not bring back what the preview covered.
        Hover(6);
        // The undo has to happen while the preview is up. The preview covers the bought dress, and
        // if leaving the tile restored that remembered picture, she would wear dress 4 again in
        // place of dress 0.
        Assert.NotNull(run.C.PassingTryOn);
        run.Host.PressKey(Key.Undo);
        Assert.Equal(start, run.C.LookOnStage());
        run.Host.MoveTo(new System.Numerics.Vector2(960, 600));
        run.Step();
        Assert.True(Worn(run, "LongDress", 0));
        // The hair the step left alone keeps its standing preview.
        Assert.Same(run.C.Sprites(run.Row("Hair"))[hair], OnHer("Hair"));

        run.Host.PressKey(Key.Redo);
        Assert.Equal(bought, run.C.LookOnStage());
        Assert.True(Worn(run, "LongDress", CoinDress));
    }

    [Fact]
    public void TheKeysStepOnlyWhileTheButtonsCouldBePressed()
    {
        using var run = Playing(frameTime: 1.0 / 20);
        // The earrings give the history one step, so an Undo key that got through would visibly
        // change the look.
        run.WearEarrings();
        var worn = run.C.LookOnStage();

        // Under the not-ready notice the buttons are out of reach.
        run.Host.Tap(run.UI.previewButton!);
        Assert.True(run.UI.notReadyPanel!.ActiveSelf);
        run.Host.PressKey(Key.Undo);
        Assert.Equal(worn, run.C.LookOnStage());

        run.Host.PressKey(Key.Escape);
        // Escape closes the notice, and the test waits for the item lists to return before it
        // submits.
        run.RunUntil(() => run.UI.AllScrollers!.ActiveInHierarchy);
        run.Step();
        run.Submit();
        run.Host.PressKey(Key.Undo);
        // The earrings step was never undone, so it is the submitting that makes undo unavailable,
        // not an empty history.
        Assert.False(run.C.CanUndo);
        Assert.Equal(worn, run.C.LookOnStage());
        run.RunToLevelComplete();
        Assert.Equal(26, run.C.playerScore);
    }

    /// <summary>
    /// Runs the mode twice with the same seed, first dressed by one press and then by taps on the
    /// same items, and expects equal ready counts and scores. The first run is disposed before the
    /// second starts, because both use the process-wide save.
    /// </summary>
    [Theory]
    [MemberData(nameof(ModeRun.Modes), MemberType = typeof(ModeRun))]
    public void SurpriseMeWearsAnOpenItemInEveryCategoryAndScoresLikeTappingThem(string mode)
    {
        Dictionary<string, int> picked;
        int surpriseReady, surpriseScore;
        using (var run = Playing(mode, seed: 7, frameTime: 1.0 / 20))
        {
            var before = run.C.LookOnStage();
            int coins = ModeRun.Save.Coins;
            Tap(run, Tools(run).Surprise);
            // The tile marks are kept outside the run, since the second run needs them as its list
            // of items to tap.
            picked = MarkedTiles(run);

            Assert.All(run.Table.Rows, r =>
            {
                int i = picked[r.Category];
                Assert.True(i >= 0, $"{r.Category} got nothing.");
                Assert.False(run.C.ButtonList(r)[i].isLocked);
                // The mark on the tile and the picture on her are set apart from each other, so
                // both are checked against the same index.
                Assert.True(Worn(run, r.Category, i));
            });
            Assert.Equal(coins, ModeRun.Save.Coins);
            // The list that was open stays open.
            Assert.Equal(1, run.C.SelectedValue);
            Assert.True(run.C.Scroller(run.Table.ByValue(1)!)!.ActiveSelf);
            // Taken before the undo and redo below, which leave this count alone, so it stands for
            // the surprise itself.
            surpriseReady = run.C.readyCount;
            var surprised = run.C.LookOnStage();

            // One surprise is one step.
            Tap(run, Tools(run).Undo);
            Assert.Equal(before, run.C.LookOnStage());
            Tap(run, Tools(run).Redo);
            Assert.Equal(surprised, run.C.LookOnStage());

            run.Submit();
            run.RunToLevelComplete();
            surpriseScore = run.C.playerScore;
        }

        using (var run = Playing(mode, seed: 7, frameTime: 1.0 / 20))
        {
            // Sorting on 0 or 1 puts the row with value 1 last and the others before it by button
            // position, so the list open at the start is open again at the end.
            var rows = run.Table.Rows.OrderBy(r => r.Value == 1 ? 1 : 0).ThenBy(r => r.ButtonIndex);
            foreach (var r in rows)
            {
                run.OpenCategory(r.Category);
                run.TapItem(r.Category, picked[r.Category]);
            }
            Assert.Equal(picked, MarkedTiles(run));
            Assert.Equal(surpriseReady, run.C.readyCount);
            run.Submit();
            run.RunToLevelComplete();
            Assert.Equal(surpriseScore, run.C.playerScore);
        }
    }

    /// <summary>
    /// First makes a new run with seed 11 at each call, so the two dictionaries come from separate
    /// launches and are compared entry by entry.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSameSurpriseAndTheNextPressChangesTheLook()
    {
        Dictionary<string, int> First()
        {
            using var run = Playing(seed: 11);
            Tap(run, Tools(run).Surprise);
            var first = MarkedTiles(run);
            // The second press comes in the same run. A category with a single open item has
            // nothing else to offer and is left out of the comparison; with two or more, the item
            // must differ from the first.
            Tap(run, Tools(run).Surprise);
            // Where another open item is to be had, the next surprise picks it.
            Assert.All(run.Table.Rows.Where(r => run.C.ButtonList(r).Count(i => !i.isLocked) > 1),
                r => Assert.NotEqual(first[r.Category], MarkedTiles(run)[r.Category]));
            return first;
        }
        Assert.Equal(First(), First());
    }
}
