/*
 * Plays a match one step per call, for scenes that have no road of their own. Mode looks at what
 * is showing, from the result panel and notices down to the start, photo and preview panels, and
 * hands over to Dress when none of them is up. Dress taps items, moving on through NextCategory,
 * until the visit's goal is met, then previews or submits. Counters and flags are reset by Enter
 * when the active scene's name changes.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// A mode's road: the start panel, dressing, buying and video items, the preview and its photo, the notices, and the
// result with its doubled pay-out.
public sealed partial class AutoPlayer
{
    private bool Mode(ModeController mode)
    {
        var ui = mode.UI;
        if (Shown(ui.loadingPanel) || Handles<ModeHandles>() is not { } h)
        {
            return false;
        }
        if (ui.levelComplete?.ActiveInHierarchy == true)
        {
            // Runs on every pass while the result is up; _counted keeps it to one match.
            CountMatch(mode);
            if (!_doubleTried && ui.doubleRewardButton?.ActiveInHierarchy == true && Chance(0.4))
            {
                _doubleTried = true;
                if (Tap(ui.doubleRewardButton))
                {
                    DoubleRewards++;
                    return true;
                }
            }
            return Tap(Chance(0.5) ? h.ResultNext : h.ResultBack);
        }
        foreach (var (notice, ok) in new[] { (ui.notEnoughPanel, h.NotEnoughOk), (ui.notAvailablePanel, h.NotAvailableOk), (ui.notReadyPanel, h.NotReadyOk) })
        {
            if (Shown(notice))
            {
                return Tap(ok);
            }
        }
        // After submitting there is nothing to tap until the result panel or a notice shows.
        if (mode.Submitted)
        {
            return false;
        }
        if (ui.StartPanel?.ActiveInHierarchy == true)
        {
            return Tap(h.Play);
        }
        if (ui.SS_Panel?.ActiveInHierarchy == true)
        {
            if (Chance(0.3) && Tap(h.PhotoSave))
            {
                return true;
            }
            return Tap(h.PhotoClose);
        }
        if (ui.previewPanel?.ActiveInHierarchy == true)
        {
            // Only a successful roll is remembered. If the first roll fails and the look is saved
            // instead, the next pass rolls again, which makes a photo about 75% likely (1 - 0.5 ×
            // 0.5).
            if (!_photoTaken && Chance(0.5))
            {
                _photoTaken = true;
                if (Tap(h.Camera))
                {
                    Photos++;
                    return true;
                }
            }
            // False once this visit's look is kept, which lets the next pass reach the submit
            // button.
            if (SaveLook(h))
            {
                return true;
            }
            return Tap(h.PreviewSubmit);
        }
        if (!mode.BuildDone || ui.AllScrollers?.ActiveInHierarchy != true)
        {
            return false;
        }
        return Dress(mode);
    }

    private void CountMatch(ModeController mode)
    {
        if (_counted)
        {
            return;
        }
        _counted = true;
        Matches++;
        MatchesPerScene[_scene] = MatchesPerScene.GetValueOrDefault(_scene) + 1;
        // The game logs each match's result itself.
        CoinsEarned += mode.playerScore * 20L;
    }

    private bool Dress(ModeController mode)
    {
        var ui = mode.UI;
        // Enter sets the goal between 6 and 15 item taps. Past it, each pass previews or submits,
        // with one preview at most per visit.
        if (_dressTaps >= _dressGoal)
        {
            // The run's first ready look is always previewed, so every run keeps a look in the lookbook.
            if (!_previewed && mode.readyCount >= 10 && (Chance(0.45) || LooksSaved == 0))
            {
                _previewed = true;
                return Tap(ui.previewButton);
            }
            return Tap(ui.submitButton);
        }
        if (!_coinVideoTried && Chance(0.03))
        {
            _coinVideoTried = true;
            return Tap(ui.videoSlot);
        }
        if (DressingTool(mode))
        {
            return true;
        }
        if (Chance(0.05))
        {
            return Tap(Handles<ModeHandles>()?.Background);
        }
        // The cursor is -1 until a first category is chosen. The limit of 1 to 3 is rolled anew
        // each pass: after one item the bot leaves a third of the time, after two two thirds,
        // after three always.
        if (_categoryCursor < 0 || _itemsInCategory >= 1 + _rng.Next(3))
        {
            return NextCategory(mode);
        }
        // The row comes from the game's own selection, not from _categoryCursor, which only says
        // which button was tried last.
        var row = mode.Table.ByValue(mode.SelectedValue);
        var scroller = row == null ? null : mode.Scroller(row);
        if (row == null || scroller == null)
        {
            return NextCategory(mode);
        }
        if (TryOnLocked(mode))
        {
            return true;
        }
        // WantsItem rolls dice, so ToList fixes one outcome; the count and the pick below must see
        // the same list.
        var items = mode.ButtonList(row).Where(i => CanTap(i.GameObject) && WantsItem(i)).ToList();
        if (items.Count == 0 || Chance(0.1))
        {
            // A swipe counts as an item too, so a category with nothing to tap is still left after
            // three passes at most.
            _itemsInCategory++;
            // Further down the list, or on to the next category.
            return Swipe(scroller, new Vector2(0, -(150 + _rng.Next(250)))) || NextCategory(mode);
        }
        var pick = items[_rng.Next(items.Count)];
        if (pick.isLocked)
        {
            // Video is tested before coins, as in WantsItem, so an item with both marks counts as
            // a video item.
            if (pick.videoUnlock)
            {
                VideoItems++;
            }
            else if (pick.coinsUnlock)
            {
                Purchases++;
            }
        }
        _itemsInCategory++;
        _dressTaps++;
        return Tap(pick.GameObject);
    }

    /// <summary>Open items and affordable ones always; a video item now and then.</summary>
    private bool WantsItem(ItemInfo item)
    {
        if (!item.isLocked)
        {
            return true;
        }
        if (item.videoUnlock)
        {
            return Chance(0.25);
        }
        if (item.coinsUnlock)
        {
            // Affordable items pass only half the time, rolled again each pass; ones beyond the
            // player's coins never do.
            return SaveData.Instance.Coins >= item.requiredCoins && Chance(0.5);
        }
        return true;
    }

    private bool NextCategory(ModeController mode)
    {
        var buttons = mode.UI.categoryButtons;
        if (buttons.Count == 0)
        {
            return false;
        }
        _itemsInCategory = 0;
        for (int k = 0; k < buttons.Count; k++)
        {
            // The first step moves one or two places, later ones a single place, so the loop tries
            // every button once. From -1 it starts at 0 or 1; from 5 of 7, a double step wraps to
            // 0.
            _categoryCursor = (_categoryCursor + 1 + (k == 0 ? _rng.Next(2) : 0)) % buttons.Count;
            if (Tap(buttons[_categoryCursor]))
            {
                return true;
            }
        }
        // Every category button is out of the bar's window: scroll the bar.
        var bar = buttons[0].GetComponentInParent<ScrollRect>()?.GameObject;
        // The count is already back at zero, so the next pass can go on dressing from the category
        // still selected.
        return bar != null && Swipe(bar, new Vector2(0, Chance(0.5) ? -300 : 300));
    }
}
