using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>What the not-owned tag beside the model shows: the item on trial and how many previews are on her.</summary>
public sealed record TryOnBadge(CategoryRow Row, int Index, ItemInfo? Item, int NotOwned);

// Try-on: the model wears an item she does not own so the player can see it before paying. A try-on only puts a
// picture on the model's image; it buys, unlocks, saves and counts nothing (no readyCount, no rank flag, no selected
// mark), so the judgement and the save never see it.
public abstract partial class ModeController
{
    private sealed class TryOnShown(CategoryRow row, int index, Image image)
    {
        public CategoryRow Row { get; set; } = row;
        public int Index { get; set; } = index;
        public Image Image { get; } = image;

        // What the image showed before, put back when the try-on ends.
        public Sprite? Under { get; init; }
        public bool UnderShown { get; init; }
    }

    // The passing try-on (hover, keyboard ring) and the standing ones (a look worn again), one per category.
    private TryOnShown? _passing;
    private readonly List<TryOnShown> _standing = new();

    /// <summary>
    /// Puts item <paramref name="index"/> of <paramref name="row"/> on the model as a preview. A passing try-on (the
    /// default) lasts until <see cref="EndTryOn"/> or the next passing try-on; a <paramref name="standing"/> one stays
    /// until she wears an item of that category, <see cref="EndAllTryOns"/>, or the look is submitted. Returns false
    /// when there is nothing to show (no such item, no picture, or the look is already submitted).
    /// </summary>
    public bool TryOn(CategoryRow row, int index, bool standing = false)
    {
        var sprites = Sprites(row);
        var image = PlayerImage(row);
        if (_submitted || image == null || index < 0 || index >= sprites.Length || sprites[index] == null)
        {
            return false;
        }
        if (!standing && _passing is { } p && p.Row == row && p.Index == index)
        {
            return true;
        }
        EndTryOn();
        if (standing)
        {
            var kept = _standing.Find(s => s.Image == image);
            if (kept != null)
            {
                kept.Row = row;
                kept.Index = index;
                _standing.Remove(kept);
                _standing.Add(kept);
            }
            else
            {
                _standing.Add(new TryOnShown(row, index, image) { Under = image.Sprite, UnderShown = image.GameObject.ActiveSelf });
            }
        }
        else
        {
            _passing = new TryOnShown(row, index, image) { Under = image.Sprite, UnderShown = image.GameObject.ActiveSelf };
        }
        image.Sprite = sprites[index];
        image.GameObject.SetActive(true);
        return true;
    }

    /// <summary>Ends the passing try-on and puts back what she wore (standing try-ons stay).</summary>
    public void EndTryOn()
    {
        if (_passing is { } p)
        {
            _passing = null;
            Restore(p);
        }
    }

    /// <summary>Ends every try-on, passing and standing, and puts back what she wore.</summary>
    public void EndAllTryOns()
    {
        EndTryOn();
        for (int i = _standing.Count - 1; i >= 0; i--)
        {
            Restore(_standing[i]);
        }
        _standing.Clear();
    }

    /// <summary>
    /// The model now really wears something on <paramref name="image"/>: try-ons on it end without putting the old
    /// picture back. Wearing an item calls it; so must any code that puts a picture on the model itself.
    /// </summary>
    public void DropTryOns(Image image)
    {
        if (_passing?.Image == image)
        {
            _passing = null;
        }
        _standing.RemoveAll(s => s.Image == image);
    }

    /// <summary>The passing try-on showing now, if any.</summary>
    public (CategoryRow Row, int Index)? PassingTryOn => _passing is { } p ? (p.Row, p.Index) : null;

    /// <summary>The item of <paramref name="row"/> shown as a preview now, if any.</summary>
    public int? TryingOn(CategoryRow row)
    {
        if (_passing is { } p && p.Row == row)
        {
            return p.Index;
        }
        return _standing.Find(s => s.Row == row)?.Index;
    }

    /// <summary>What the not-owned tag shows: the passing try-on, else the latest standing one; null with none.</summary>
    public TryOnBadge? TryOnShowing
    {
        get
        {
            var shown = _passing ?? (_standing.Count > 0 ? _standing[^1] : null);
            if (shown == null)
            {
                return null;
            }
            var list = ButtonList(shown.Row);
            var item = shown.Index < list.Count ? list[shown.Index] : null;
            int count = _standing.Count + (_passing != null && !_standing.Exists(s => s.Image == _passing.Image) ? 1 : 0);
            return new TryOnBadge(shown.Row, shown.Index, item, count);
        }
    }

    private static void Restore(TryOnShown t)
    {
        if (t.Image.IsDestroyed)
        {
            return;
        }
        t.Image.Sprite = t.Under;
        t.Image.GameObject.SetActive(t.UnderShown);
    }
}
