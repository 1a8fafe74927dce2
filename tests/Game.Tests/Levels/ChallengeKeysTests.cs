/*
 * Plays one challenge level with Tab and Enter only, to prove that each step of a win can be
 * reached without a pointer. TileOf finds the button that holds an item, and TabToAndPress moves
 * the focus there and presses it.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Levels;

[Collection(SaveCollection.Name)]
public sealed class ChallengeKeysTests
{
    /// <summary>
    /// Stops as soon as the target has the focus, and needs no Tab if it already has. After 80
    /// presses it gives up, and the check below fails.
    /// </summary>
    private static void TabToAndPress(ChallengeRun run, GameObject target)
    {
        for (int i = 0; i < 80 && run.Game.Engine.Focus.Focused?.GameObject != target; i++)
        {
            run.Game.Host.PressKey(Key.Tab);
        }
        Assert.Same(target, run.Game.Engine.Focus.Focused?.GameObject);
        run.Game.Host.PressKey(Key.Enter);
        run.Game.Step();
    }

    /// <summary>
    /// Climbs from the item's parent to the nearest ancestor with a Button, since that is what
    /// takes the focus.
    /// </summary>
    private static GameObject TileOf(ChallengeItem item)
    {
        for (var t = item.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() != null)
            {
                return t.GameObject;
            }
        }
        throw new InvalidOperationException("The item has no tile.");
    }

    // A level won from the keys alone: Enter starts it, a wrong tile costs seconds, each right one is put on.
    [Fact]
    public void A_level_is_won_with_the_keys_alone()
    {
        using var run = new ChallengeRun(tune: l => l.showInstruction = true);
        run.Game.Until(() => run.Game.Shown(run.UI.instructionPanel), 5);
        run.Game.Step();
        run.Game.Host.PressKey(Key.Enter);
        run.Game.Until(() => !run.Game.Shown(run.UI.instructionPanel), 5);

        var decoy = run.Decoy();
        int before = run.Controller.SecondsLeft;
        TabToAndPress(run, TileOf(decoy));
        Assert.False(decoy.Found);
        // Allows one second of slack: with 60 before and a penalty of 3, 58 or less passes.
        Assert.True(run.Controller.SecondsLeft <= before - run.Challenge.PenaltySeconds + 1);

        // Goes through a copy, so wearing a piece can't disturb the loop.
        foreach (var target in run.Challenge.Targets.ToList())
        {
            TabToAndPress(run, TileOf(target));
            Assert.True(target.Found);
        }
        run.Game.Until(() => run.Game.Shown(run.UI.levelCompletePanel), 10);
    }
}
