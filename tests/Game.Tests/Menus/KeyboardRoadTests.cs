/*
 * Plays one match from the consent dialog to the result and on to level selection, with key
 * presses as the sole input. The helper tabs until focus sits on the wanted object and presses
 * Enter. The test chains it with waits for scenes, because each screen's handles are looked up
 * only after its scene is active. Coins come from the shared SaveData instance, and the class sits
 * in the save collection, so xUnit does not run it in parallel with that collection's other tests.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class KeyboardRoadTests
{
    // Tab until the ring is on the object, then Enter: how a player without a mouse gets to a button.
    private static void TabToAndPress(GameHost g, Func<GameObject?> find, double maxSeconds = 20)
    {
        // The finder is called again on each check, so it may return null until the object has
        // been built.
        g.Until(() => g.Shown(find()), maxSeconds);
        var target = find()!;
        // The limit of 120 tabs ends the search when the ring cannot reach the target, and the
        // assertion after it then reports where focus stopped.
        for (int i = 0; i < 120 && g.Engine.Focus.Focused?.GameObject != target; i++)
        {
            g.Host.PressKey(Key.Tab);
        }
        Assert.Same(target, g.Engine.Focus.Focused?.GameObject);
        g.Host.PressKey(Key.Enter);
    }

    [Fact]
    public void A_whole_match_is_played_with_the_keys_alone()
    {
        using var g = new GameHost();
        g.Step(2);
        // Enter on the consent dialog is its "Yes".
        g.Host.PressKey(Key.Enter);
        g.UntilScene("MyMainMenu", 10);

        var menu = g.Handles<MainMenuHandles>();
        TabToAndPress(g, () => menu.CleanButton.GameObject);
        TabToAndPress(g, () => g.Get<GameQuillon_MainMenu>().menu_UI.newGameBtn?.GameObject);
        g.UntilScene("MyLevelSelection", 10);

        var search = g.Handles<OpponentSearchHandles>();
        TabToAndPress(g, () => search.Modes[2].GameObject);
        TabToAndPress(g, () => search.StartButton.GameObject);
        g.UntilScene("FashionGlamModeThree", 10);

        var mode = g.Get<ModeController>();
        g.Until(() => g.Shown(mode.UI.StartPanel));
        g.Step();
        g.Host.PressKey(Key.Enter);
        g.Until(() => mode.BuildDone && g.Shown(mode.UI.AllScrollers));
        g.RunSeconds(1.5);
        // Read before the outfit is submitted, so the later check measures only what this match
        // pays: a score of 30 must add 600 coins.
        int coinsBefore = SaveData.Instance.Coins;
        foreach (var row in mode.Table.Rows.Take(4))
        {
            TabToAndPress(g, () => mode.UI.categoryButtons[row.ButtonIndex]);
            g.Step();
            TabToAndPress(g, () => mode.ButtonList(row)[0].GameObject);
        }
        TabToAndPress(g, () => mode.UI.submitButton);
        g.Until(() => g.Shown(mode.UI.levelComplete), 40);

        Assert.True(mode.playerScore > 0);
        Assert.Equal(coinsBefore + mode.playerScore * 20, SaveData.Instance.Coins);
        // Enter on the result is its "Next".
        g.Step();
        g.Host.PressKey(Key.Enter);
        g.UntilScene("MyLevelSelection", 10);
        // A pointer press or release here would mean that something other than the keys had driven
        // the match.
        Assert.False(g.Engine.Events.PointerDown || g.Engine.Events.PointerReleasedThisFrame);
        Assert.Equal(0, g.Engine.ExceptionCount);
    }
}
