using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class DialogKeysTests
{
    private const string MainSkin = "ui/button/pink";

    // Enter with no ring shown presses a dialog's main button; a dialog with a pink (main) button that left Enter
    // doing nothing would strand a keyboard player, and two would make Enter a guess.
    [Fact]
    public void EveryDialogWithAMainButtonGivesEnterExactlyOne()
    {
        using var g = new GameHost();
        var missing = new List<string>();
        int dialogs = 0;
        foreach (var scene in g.Engine.Scenes.BuildOrder)
        {
            g.Engine.Scenes.LoadImmediately(scene);
            g.Step(2);
            foreach (var group in g.World.FindAll<Button>(includeInactive: true).GroupBy(b => DialogOf(b.Transform)))
            {
                if (group.Key == null)
                {
                    continue;
                }
                dialogs++;
                int defaults = group.Count(b => b.IsDefault);
                bool hasMain = group.Any(b => b.GameObject.GetComponent<Image>()?.Sprite?.Name == MainSkin);
                if (defaults > 1 || (hasMain && defaults == 0))
                {
                    missing.Add($"{scene}/{group.Key.GameObject.Name}: {defaults} default button(s)");
                }
            }
        }
        Assert.True(dialogs > 10, $"only {dialogs} dialogs found");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // What UiKit.Dialog builds: a root holding a dim backdrop and the panel.
    private static Transform? DialogOf(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.Find("Dim") != null && p.Find("Panel") != null)
            {
                return p;
            }
        }
        return null;
    }
}
