using CatwalkDuel.Engine;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>Escape closes the dialog on top; with none open, the menu asks whether to leave.</summary>
[Collection(SaveCollection.Name)]
public sealed class EscapeTests
{
    private static void Escape(GameHost g)
    {
        g.Host.Platform.ScriptedInput.PressKey(Key.Escape);
        g.Step();
    }

    [Fact]
    public void EscapeClosesTheOpenDialogThenAsksToLeaveAndThenStays()
    {
        using var g = new GameHost();
        g.ToMainMenu();
        g.Find("Canvas/SettingsPanel").SetActive(true);
        g.Step();

        Escape(g);
        Assert.False(g.Shown("Canvas/SettingsPanel"));
        Assert.False(g.Shown("Canvas/ExitDialogue"));

        Escape(g);
        Assert.True(g.Shown("Canvas/ExitDialogue"));

        Escape(g);
        Assert.False(g.Shown("Canvas/ExitDialogue"));
        Assert.False(g.Engine.QuitRequested);
    }
}
