/*
 * Presses Escape three times in the main menu and checks which dialog is showing after each press.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>Escape closes the dialog on top; with none open, the menu asks whether to leave.</summary>
[Collection(SaveCollection.Name)]
public sealed class EscapeTests
{
    private static void Escape(GameHost g)
    {
        // The scripted key takes effect when a frame runs, so the step belongs to the press.
        g.Host.Platform.ScriptedInput.PressKey(Key.Escape);
        g.Step();
    }

    [Fact]
    public void EscapeClosesTheOpenDialogThenAsksToLeaveAndThenStays()
    {
        using var g = new GameHost();
        g.ToMainMenu();
        var menu = g.Handles<MainMenuHandles>();
        var exit = g.Get<GameQuillon_MainMenu>().menu_UI.ExitDialogue;
        menu.SettingsDialog.Root.SetActive(true);
        g.Step();

        Escape(g);
        Assert.False(g.Shown(menu.SettingsDialog.Root));
        Assert.False(g.Shown(exit));

        Escape(g);
        Assert.True(g.Shown(exit));

        // Escape on the leave question means staying: the dialog closes and no quit is requested.
        Escape(g);
        Assert.False(g.Shown(exit));
        Assert.False(g.Engine.QuitRequested);
    }
}
