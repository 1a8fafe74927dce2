/*
 * Drives a mode scene through ModeRun and checks ModeLaunch.WearAgain, which reloads the scene a
 * Look names and dresses the player in its items. The first test follows one look through the
 * reload and then through a plain second visit; the other gives a look whose scene is not
 * registered and expects a refusal with the running scene untouched.
 */
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// ModeRun.Save and its file are shared state.
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class WearAgainTests
{
    [Fact]
    public void Wear_again_puts_the_look_on_and_a_locked_item_in_it_stays_locked_and_shows_as_a_preview()
    {
        using var run = new ModeRun("DinnerStyleModeTwo");
        run.RunUntil(() => run.C.BuildDone);
        var lockedRow = run.Table.Rows.First(r => run.FirstLocked(r.Category, it => it.coinsUnlock) >= 0);
        int locked = run.FirstLocked(lockedRow.Category, it => it.coinsUnlock);
        var open = run.Table.ByCategory("Earrings")!;
        // Two usable entries are followed by an unknown category and an index far out of range;
        // neither of these may throw or keep the first two from being applied.
        var look = Look.Create("DinnerStyleModeTwo", [new LookItem(lockedRow.Category, locked), new LookItem("Earrings", 0),
            new LookItem("NoSuchCategory", 0), new LookItem("Hair", 999)]);
        int coins = ModeRun.Save.Coins;
        var saveText = File.ReadAllText(run.SavePath);

        Assert.True(ModeLaunch.WearAgain(run.Engine, look));
        run.Step(2);
        // The controller is looked up anew because the reload replaces it; run.C still points at
        // the one from before.
        var c = run.Host.World.FindFirst<ModeController>()!;
        Assert.NotSame(run.C, c);
        run.RunUntil(() => c.BuildDone);
        run.Step();

        // The open item is worn, the locked one shown as a standing preview and still locked; nothing was bought.
        Assert.Same(c.Sprites(open)[0], c.PlayerImage(open)!.Sprite);
        Assert.True(c.PlayerImage(open)!.GameObject.ActiveSelf);
        Assert.Same(c.Sprites(lockedRow)[locked], c.PlayerImage(lockedRow)!.Sprite);
        Assert.Equal(locked, c.TryingOn(lockedRow));
        Assert.True(c.ButtonList(lockedRow)[locked].isLocked);
        Assert.True(c.LockList(lockedRow)[locked]);
        Assert.Equal(coins, ModeRun.Save.Coins);
        Assert.Equal(saveText, File.ReadAllText(run.SavePath));
        // A fresh visit as far as the judgement goes: no taps counted, no rank raised by the look.
        Assert.Equal(0, c.readyCount);
        Assert.Equal(0, c.earringsRank);

        // The look is worn once: the next visit to the scene starts as usual.
        run.Engine.Scenes.LoadScene("DinnerStyleModeTwo");
        run.Step(2);
        var again = run.Host.World.FindFirst<ModeController>()!;
        run.RunUntil(() => again.BuildDone);
        run.Step();
        Assert.False(again.PlayerImage(open)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Wear_again_of_a_look_from_a_scene_this_build_lacks_stays_put()
    {
        using var run = new ModeRun("DinnerStyleModeTwo");
        Assert.False(ModeLaunch.WearAgain(run.Engine, Look.Create("RetiredModeEight", [new LookItem("Earrings", 0)])));
        run.Step(2);
        Assert.Same(run.C, run.Host.World.FindFirst<ModeController>());
        Assert.Equal("Dinner Date", ModeLaunch.TitleOf(Look.Create("DinnerStyleModeTwo", [])));
        Assert.Equal("Fashion Week", ModeLaunch.TitleOf(Look.Create(nameof(Scenes.FashionStyle), [])));
    }
}
