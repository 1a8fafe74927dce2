using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

// Undo and redo of what the model wears in this visit. A step holds only the look on stage: coins spent, unlocks,
// readyCount and the rank flags stay as the taps left them (an undone earring keeps the points its tap earned), so
// the judgement counts taps exactly as it does without these buttons.
public abstract partial class ModeController
{
    /// <summary>Steps kept back; the oldest go first. Each is one small array per category.</summary>
    public const int HistoryLimit = 100;

    private readonly LinkedList<WornLook> _undo = new();
    private readonly Stack<WornLook> _redo = new();
    private WornLook? _stepStart;
    private int _stepDepth;

    public bool CanUndo => !Submitted && _undo.Count > 0;

    public bool CanRedo => !Submitted && _redo.Count > 0;

    /// <summary>What the model wears now, category by category in the table's order; a try-on counts as what it covers.</summary>
    public WornLook LookOnStage()
    {
        var rows = Table.Rows;
        var pieces = new WornLook.Piece[rows.Count];
        for (int r = 0; r < rows.Count; r++)
        {
            int tile = ButtonList(rows[r]).FindIndex(it => it.selectedMark?.ActiveSelf == true);
            var img = PlayerImage(rows[r]);
            if (img == null)
            {
                pieces[r] = new WornLook.Piece(null, false, false, tile);
                continue;
            }
            // A standing try-on lies under a passing one, so the standing one knows what she really wears.
            var covered = _standing.Find(t => t.Image == img) ?? (_passing?.Image == img ? _passing : null);
            pieces[r] = new WornLook.Piece(covered != null ? covered.Under : img.Sprite, covered != null ? covered.UnderShown : img.GameObject.ActiveSelf,
                img.Transform.ChildCount > 0 && img.Transform.GetChild(0).GameObject.ActiveSelf, tile);
        }
        return new WornLook(pieces);
    }

    /// <summary>Dresses the model in <paramref name="look"/> (taken from this scene); counts and buys nothing.</summary>
    public void PutOn(WornLook look)
    {
        var rows = Table.Rows;
        if (look.Pieces.Count != rows.Count)
        {
            throw new ArgumentException($"A look of {look.Pieces.Count} categories does not fit {Table.Mode}'s {rows.Count}.", nameof(look));
        }
        var now = LookOnStage();
        for (int r = 0; r < rows.Count; r++)
        {
            var p = look.Pieces[r];
            // A category the step leaves alone keeps any try-on on it; one it changes shows the step's item.
            if (PlayerImage(rows[r]) is { } img && p != now.Pieces[r])
            {
                DropTryOns(img);
                img.Sprite = p.Sprite;
                img.GameObject.SetActive(p.Shown);
                if (img.Transform.ChildCount > 0)
                {
                    img.Transform.GetChild(0).GameObject.SetActive(p.Detail);
                }
            }
            MarkWorn(ButtonList(rows[r]), p.Tile);
        }
    }

    public void Undo() => Step(back: true);

    public void Redo() => Step(back: false);

    private void Step(bool back)
    {
        if (back ? !CanUndo : !CanRedo)
        {
            return;
        }
        // The passing try-on goes first, or its end would later put back what she wore before the step.
        EndTryOn();
        var now = LookOnStage();
        WornLook to;
        if (back)
        {
            to = _undo.Last!.Value;
            _undo.RemoveLast();
            _redo.Push(now);
        }
        else
        {
            to = _redo.Pop();
            _undo.AddLast(now);
        }
        PutOn(to);
        itemSelectSfx?.Play();
    }

    /// <summary>Everything worn until the matching <see cref="EndStep"/> is one step back (a surprise dresses every category).</summary>
    private void BeginStep()
    {
        if (_stepDepth++ == 0)
        {
            _stepStart = LookOnStage();
        }
    }

    private void EndStep()
    {
        if (--_stepDepth == 0 && _stepStart is { } start)
        {
            _stepStart = null;
            Remember(start);
        }
    }

    /// <summary>The wear path hands in the look from before it; a look that changed becomes one step back.</summary>
    private void Remember(WornLook before)
    {
        if (_stepDepth > 0 || before.Equals(LookOnStage()))
        {
            return;
        }
        _undo.AddLast(before);
        if (_undo.Count > HistoryLimit)
        {
            _undo.RemoveFirst();
        }
        _redo.Clear();
    }
}
