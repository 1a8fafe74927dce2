using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

// The dressing screen's keys: 1 to 9 and 0 open the categories in the bar's order, the arrows walk the ring over the
// open list's tiles (Enter then presses the tile as the ring always does), P presses Preview and S presses Submit.
// Every key goes through the button a click would press, so it does exactly what that click does.
public abstract partial class ModeController
{
    private static readonly Key[] CategoryKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];

    /// <summary>
    /// The dressing screen is on top and takes keys: the lists are built, the look is not submitted, and no dialog,
    /// panel or full-screen ad covers the category bar.
    /// </summary>
    public bool DressingKeysOpen
    {
        get
        {
            var events = Engine.Events;
            if (_submitted || _leaving || !BuildDone || !events.SceneInputEnabled || events.KeysTaken
                || UI.AllScrollers is not { ActiveInHierarchy: true } all || CategoryBar is not { } bar
                || Engine.ScreenQuadOf((bar.Viewport ?? bar.Transform).GameObject) is not { } quad)
            {
                return false;
            }
            // Whatever is on top of the bar would take a click there; its keys are its own.
            for (var t = Engine.RaycastCanvas(quad.Lerp(0.5f, 0.5f))?.Transform; t != null; t = t.Parent)
            {
                if (t == all.Transform)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private ScrollRect? CategoryBar => UI.categoryButtons.Count > 0 ? UI.categoryButtons[0].GetComponentInParent<ScrollRect>() : null;

    /// <summary>Reads the frame's dressing keys; the scene's key component calls it once a frame.</summary>
    public void ReadDressingKeys()
    {
        var input = Engine.Platform.Input;
        // A loop, not a delegate: this runs every frame of the visit and allocates nothing.
        int category = -1;
        for (int k = 0; k < CategoryKeys.Length && category < 0; k++)
        {
            if (input.KeyPressed(CategoryKeys[k]))
            {
                category = k;
            }
        }
        bool preview = input.KeyPressed(Key.P), submit = input.KeyPressed(Key.S);
        if ((category < 0 && !preview && !submit) || !DressingKeysOpen)
        {
            return;
        }
        if (category >= 0 && category < UI.categoryButtons.Count)
        {
            OpenCategoryFromKeys(category);
        }
        else if (preview)
        {
            UI.previewButton?.GetComponent<Button>()?.Click();
        }
        else if (submit)
        {
            UI.submitButton?.GetComponent<Button>()?.Click();
        }
    }

    private void OpenCategoryFromKeys(int buttonIndex)
    {
        var button = UI.categoryButtons[buttonIndex];
        CategoryBar?.ScrollIntoView(button.Transform, 6);
        button.GetComponent<Button>()?.Click();
        // A ring on the old list's tile would fall back to the screen's first button; it moves to the new list.
        if (Engine.Focus.RingVisible && Table.ByValue(SelectedValue) is { } row && RevealTile(row, WornIndex(row)) is { } tile)
        {
            Engine.Focus.Focus(tile);
        }
    }

    /// <summary>
    /// The arrows' rule for the open list: from a tile to its neighbour in the grid, scrolling it into view; with the
    /// ring hidden, onto the worn tile. Null (the nearest-button rule) off a tile, past the list's edge, or while the
    /// dressing screen is not on top.
    /// </summary>
    public Component? SteerOverTiles(Component? from, Vector2 direction)
    {
        if (!DressingKeysOpen || Table.ByValue(SelectedValue) is not { } row || Scroller(row) is not { ActiveInHierarchy: true } scroller)
        {
            return null;
        }
        var list = ButtonList(row);
        if (from == null)
        {
            return RevealTile(row, WornIndex(row));
        }
        int i = list.FindIndex(it => it.itemBtn == from);
        if (i < 0)
        {
            return null;
        }
        var grid = scroller.GetComponentInChildren<GridLayout>();
        int columns = grid is { Constraint: GridConstraint.FixedColumns, ConstraintCount: > 0 } ? grid.ConstraintCount : 1;
        int next = direction.X < 0 ? (i % columns > 0 ? i - 1 : -1)
            : direction.X > 0 ? (i % columns < columns - 1 ? i + 1 : -1)
            : direction.Y < 0 ? i - columns
            : i + columns;
        return next >= 0 && next < list.Count ? RevealTile(row, next) : null;
    }

    /// <summary>The tile of the item she wears in <paramref name="row"/> (marked, else showing on her), else the first.</summary>
    public int WornIndex(CategoryRow row)
    {
        var list = ButtonList(row);
        int marked = list.FindIndex(it => it.selectedMark is { ActiveSelf: true });
        if (marked >= 0)
        {
            return marked;
        }
        var shown = PlayerImage(row) is { GameObject.ActiveSelf: true } image ? image.Sprite : null;
        int worn = shown == null ? -1 : Array.IndexOf(Sprites(row), shown);
        return worn >= 0 && worn < list.Count && TryingOn(row) != worn ? worn : 0;
    }

    private Button? RevealTile(CategoryRow row, int index)
    {
        var list = ButtonList(row);
        if (index < 0 || index >= list.Count || list[index].itemBtn is not { IsActiveAndEnabled: true, Interactable: true } button)
        {
            return null;
        }
        Scroller(row)?.GetComponent<ScrollRect>()?.ScrollIntoView(button.Transform, 8);
        return button;
    }
}
