namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    /// <summary>
    /// Dresses every category in a random open item, each through the taps it stands for (open the category, tap
    /// the tile), so the judgement and the ready meter count it like those taps; the whole look is one undo step.
    /// The open category is dressed last, so its list stays open. Draws from the engine's random source (--seed).
    /// </summary>
    public void SurpriseMe()
    {
        if (Submitted || !BuildDone)
        {
            return;
        }
        var open = Table.ByValue(SelectedValue);
        var order = Table.Rows.OrderBy(r => r == open ? 1 : 0).ThenBy(r => r.ButtonIndex).ToList();
        BeginStep();
        try
        {
            foreach (var row in order)
            {
                int pick = SurprisePick(row);
                if (pick < 0)
                {
                    continue;
                }
                TovalinSelectCategory(row.ButtonIndex);
                selectedIndex = pick;
                TovalinSelectItem(pick);
            }
        }
        finally
        {
            EndStep();
        }
        itemSelectSfx?.Play();
    }

    // An open item with a picture, other than the one she wears when there is another to choose.
    private int SurprisePick(CategoryRow row)
    {
        var list = ButtonList(row);
        var sprites = Sprites(row);
        var worn = PlayerImage(row) is { GameObject.ActiveSelf: true } img ? img.Sprite : null;
        var open = new List<int>();
        for (int i = 0; i < list.Count && i < sprites.Length; i++)
        {
            if (!list[i].isLocked && sprites[i] != null)
            {
                open.Add(i);
            }
        }
        if (open.Count > 1 && worn != null)
        {
            open.RemoveAll(i => ReferenceEquals(sprites[i], worn));
        }
        return open.Count == 0 ? -1 : open[Engine.Random.Range(0, open.Count)];
    }
}
