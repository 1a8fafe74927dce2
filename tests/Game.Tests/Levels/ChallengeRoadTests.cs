/*
 * Lets the autoplay bot play from the model selection until it reaches the main menu, then checks
 * its summary, the exception count and the save file.
 */
using CatwalkDuel.Game.Autoplay;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Levels;

[Collection(SaveCollection.Name)]
public sealed class ChallengeRoadTests
{
    [Fact]
    public void The_bot_buys_a_model_wins_and_loses_levels_takes_an_offer_and_comes_back_to_the_menu()
    {
        using var g = new GameHost(frameTime: 1.0 / 30, start: "MyPlayerSelection", autoplay: true);
        var bot = g.Get<AutoPlayer>();
        g.Until(() => bot.ScenesVisited.Contains("MyMainMenu"), 600);

        string summary = bot.Summary();
        // A leading digit of 1 to 9 means each count must be at least one.
        Assert.Matches(@"challenges: [1-9]\d* won, [1-9]\d* lost, [1-9]\d* models bought, [1-9]\d* offers taken", summary);
        Assert.Contains("MyPlayerSelection 2", summary);
        Assert.Matches(@"MyGamePlay [2-9]", summary);
        Assert.Contains("EventsMenu", summary);
        Assert.Equal(0, bot.WatchdogFirings);
        Assert.Equal(0, g.Engine.ExceptionCount);
        // Read from disk: the second model's purchase was saved, not just shown.
        Assert.False(g.ReadSave().Players[1].isLocked);
        Assert.True(g.ReadSave().LevelsUnlocked >= 2);
    }
}
