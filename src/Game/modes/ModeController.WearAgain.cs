using System.Globalization;

namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    /// <summary>
    /// Puts a look from the lookbook on the model, as it stands once the lists are built. Open items are worn without
    /// counting as taps: the visit's counters and rank flags stay those of a fresh visit, so the judgement reads only
    /// what the player does now. Locked items stay locked and show as standing previews. Items this wardrobe no
    /// longer has are left out. Returns how many items were put on.
    /// </summary>
    public int WearLook(Look look)
    {
        int worn = 0;
        foreach (var item in look.Items)
        {
            var row = Table.ByCategory(item.Category);
            if (row == null)
            {
                continue;
            }
            var list = ButtonList(row);
            var sprites = Sprites(row);
            var image = PlayerImage(row);
            if (item.Index >= list.Count || item.Index >= sprites.Length || sprites[item.Index] == null || image == null)
            {
                continue;
            }
            if (list[item.Index].isLocked)
            {
                TryOn(row, item.Index, standing: true);
            }
            else
            {
                DropTryOns(image);
                image.Sprite = sprites[item.Index];
                image.GameObject.SetActive(true);
                if (image.Transform.ChildCount > 0)
                {
                    image.Transform.GetChild(0).GameObject.SetActive(true);
                }
                MarkWorn(list, item.Index);
            }
            worn++;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Look '{look.Id}' worn again: {worn} of {look.Items.Count} items."));
        return worn;
    }
}
