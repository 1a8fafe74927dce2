/*
 * Plays one continuous run from the consent dialog through splash, menu and opponent search to a
 * judged mode, then back to the search. Every step waits for its scene or widget, so the order of
 * calls is the order of the game, and a step that never becomes possible ends the test there.
 */
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class RoadTests
{
    [Fact]
    public void A_first_launch_plays_through_to_a_judged_mode_and_back_with_the_pay_out_saved()
    {
        using var g = new GameHost();
        g.Step();
        Assert.True(g.Shown(g.Get<Kivo_ConsentScript>().dialog));
        g.Tap(g.Handles<ConsentHandles>().Yes);
        g.UntilScene("MySplashScreen", 1);
        g.UntilScene("MyMainMenu", 10);

        // A dirty room first: clean it, and the model brings the play button.
        g.TapWhenShown(() => g.Handles<MainMenuHandles>().CleanButton);
        g.TapWhenShown(() => g.Get<GameQuillon_MainMenu>().menu_UI.newGameBtn, 20);
        g.UntilScene("MyLevelSelection", 10);

        var search = g.Handles<OpponentSearchHandles>();
        g.TapWhenShown(() => search.Modes[2], 10);
        g.Tap(search.StartButton);
        g.UntilScene("FashionGlamModeThree", 10);

        g.TapWhenShown(() => g.Handles<ModeHandles>().Play);
        var mode = g.Get<ModeController>();
        g.Until(() => mode.BuildDone && g.Shown(mode.UI.AllScrollers));
        g.RunSeconds(1.5);
        // Read just before dressing, so that only the pay-out can account for the difference
        // below.
        int coinsBefore = SaveData.Instance.Coins;
        // Chooses the first item in each of four categories, which is enough for a score above
        // zero.
        foreach (var row in mode.Table.Rows.Take(4))
        {
            g.Tap(mode.UI.categoryButtons[row.ButtonIndex]);
            g.Step();
            g.Tap(mode.ButtonList(row)[0]);
            g.Step();
        }
        g.Tap(mode.UI.submitButton!);
        g.Until(() => g.Shown(mode.UI.levelComplete), 40);

        Assert.True(mode.playerScore > 0);
        // Each point pays 20 coins: a score of 30 would add 600.
        Assert.Equal(coinsBefore + mode.playerScore * 20, SaveData.Instance.Coins);
        Assert.Equal(SaveData.Instance.Coins, g.ReadSave().Coins);

        g.Step();
        g.Tap(g.Handles<ModeHandles>().ResultNext);
        g.UntilScene("MyLevelSelection", 10);
        Assert.Equal(0, g.Engine.ExceptionCount);
    }
}
