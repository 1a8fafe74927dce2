using CatwalkDuel.Engine;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class KeyboardRoadTests
{
    // Tab until the ring is on the object, then Enter: how a player without a mouse gets to a button.
    private static void TabToAndPress(GameHost g, string path, double maxSeconds = 20)
    {
        g.Until(() => g.Shown(path), maxSeconds);
        var target = g.Find(path);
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

        TabToAndPress(g, "Canvas/ModelandPrompt/model/Prompt/CleanButton");
        TabToAndPress(g, "Canvas/uiPanel/newGameBtn");
        g.UntilScene("MyLevelSelection", 10);

        TabToAndPress(g, "Canvas/uiPanel/modePanel/Mode2");
        TabToAndPress(g, "Canvas/uiPanel/modePanel/StartButton");
        g.UntilScene("FashionGlamModeThree", 10);

        var mode = g.Get<ModeController>();
        g.Until(() => g.Shown("Canvas/StartPanel"));
        g.Step();
        g.Host.PressKey(Key.Enter);
        g.Until(() => mode.BuildDone && g.Shown("Canvas/AllScrollers"));
        g.RunSeconds(1.5);
        int coinsBefore = SaveData.Instance.Coins;
        foreach (var row in mode.Table.Rows.Take(4))
        {
            TabToAndPress(g, $"Canvas/AllScrollers/CategoryScroll/Viewport/Content/Category{row.ButtonIndex}");
            g.Step();
            TabToAndPress(g, $"Canvas/AllScrollers/{row.Scroller}/Viewport/Content/Item0");
        }
        TabToAndPress(g, "Canvas/AllScrollers/SubmitButton");
        g.Until(() => g.Shown("Canvas/levelComplete"), 40);

        Assert.True(mode.playerScore > 0);
        Assert.Equal(coinsBefore + mode.playerScore * 20, SaveData.Instance.Coins);
        // Enter on the result is its "Next".
        g.Step();
        g.Host.PressKey(Key.Enter);
        g.UntilScene("MyLevelSelection", 10);
        Assert.False(g.Engine.Events.PointerDown || g.Engine.Events.PointerReleasedThisFrame);
        Assert.Equal(0, g.Engine.ExceptionCount);
    }
}
