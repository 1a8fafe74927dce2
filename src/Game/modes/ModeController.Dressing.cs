/*
 * Runs the dressing: opening a category, trying on an item, unlocking it and granting video
 * rewards. TovalinSelectCategory stores the category in SelectedValue, and TovalinSelectItem turns
 * that into a table row whose tiles, sprites and player image go to TovalinCheckSelectedItem. A
 * locked item is unlocked by video, coins or reward slot and then selected again, which takes it
 * to the wearing branch. RewardValue and tempItem carry the pending choice to the video callback.
 */
using System.Collections;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    public void TovalinSelectCategory(int index)
    {
        TovalinDisableScroller();
        var row = Table.ByButtonIndex(index);
        // An index without a row leaves SelectedValue at the former category, with the scrollers
        // closed.
        if (row != null)
        {
            Scroller(row)?.SetActive(true);
            SelectedValue = row.Value;
            UI.PlayerCharacter?.Transform.MoveLocal(Table.PoseOf(row), 1f);
            MarkOpenCategory(index);
        }
        TovalinGetItemsInfo();
        categorySelectSfx?.Play();
        readyCount++;
    }

    public void TovalinDisableScroller()
    {
        foreach (var row in Table.Rows)
        {
            Scroller(row)?.SetActive(false);
        }
    }

    public void TovalinSelectItem(int index)
    {
        _ = index; // the tapped position arrives through selectedIndex
        var row = Table.ByValue(SelectedValue);
        if (row == null)
        {
            return;
        }
        TovalinCheckSelectedItem(ButtonList(row), Sprites(row), PlayerImage(row));
    }

    public void TovalinCheckSelectedItem(List<ItemInfo> itemInfoList, Sprite[] itemSprites, Image? itemImage)
    {
        // Set before the lock checks, so that a video started for this item is handled as an item
        // unlock on completion.
        RewardValue = (int)RewardType.SelectionItem;
        int i = selectedIndex;
        // The index is checked against this category's list, so position 9 in a list of 8 tiles is
        // ignored.
        if (i < 0 || i >= itemInfoList.Count)
        {
            return;
        }
        var item = itemInfoList[i];
        tempItem = item;
        if (item.isLocked)
        {
            // The order decides: an item with both videoUnlock and coinsUnlock goes to the video
            // and never reaches the purchase.
            if (item.videoUnlock)
            {
                TovalinCheckVideoStatus();
                return;
            }
            if (item.coinsUnlock)
            {
                if (SaveData.Instance.Coins < item.requiredCoins)
                {
                    UI.notEnoughPanel?.SetActive(true);
                    return;
                }
                // Must precede the repeated TovalinSelectItem call, which would otherwise find the
                // item locked and charge again.
                item.isLocked = false;
                // Deducted before TovalinUnlockSingleItem, because that call saves the record and
                // the new balance has to be in it. A balance equal to the price is enough and
                // leaves 0.
                SaveData.Instance.Coins -= item.requiredCoins;
                TovalinUnlockSingleItem();
                purchaseSfx?.Play();
                TovalinSelectItem(i);
                return;
            }
            // Reached only by a locked item with neither unlock flag; a reward slot makes it free
            // and pays rewardedCoins on top.
            if (item.RewardedSlot == null)
            {
                return;
            }
            UI.Coins?.SetActive(true);
            var anim = UI.Coins?.GetComponent<Animator>();
            if (anim != null)
            {
                anim.Enabled = false;
                anim.Enabled = true;
            }
            item.isLocked = false;
            SaveData.Instance.Coins += item.rewardedCoins;
            TovalinUnlockSingleItem();
            RewardedSFX?.Play();
            TovalinSelectItem(i);
            return;
        }
        if (i < itemSprites.Length && itemSprites[i] != null && itemImage != null)
        {
            // Taken before the sprite changes and passed to Remember at the end, so it holds the
            // look without the new item.
            var before = LookOnStage();
            var go = itemImage.GameObject;
            go.SetActive(false);
            go.SetActive(true);
            var shine = go.GetComponent<ShineEffect>();
            if (shine != null)
            {
                shine.Enabled = true;
                StartTask(shinyrefOff(itemImage));
            }
            itemImage.Sprite = itemSprites[i];
            DropTryOns(itemImage);
            if (Table.ByValue(SelectedValue) is { } row)
            {
                RaiseRank(row.Kind);
            }
            readyCount++;
            if (go.Transform.ChildCount > 0)
            {
                go.Transform.GetChild(0).GameObject.SetActive(true);
            }
            MarkWorn(itemInfoList, i);
            Remember(before);
        }
        ShowCoins();
        TovalinGetItemsInfo();
    }

    public IEnumerator shinyrefOff(Image itemImg)
    {
        yield return Wait.Seconds(1);
        var shine = itemImg.GameObject.GetComponent<ShineEffect>();
        if (shine != null)
        {
            shine.Enabled = false;
        }
    }

    /// <summary>
    /// RewardValue has to be set before this call, since the callback learns only whether the video
    /// was completed.
    /// </summary>
    public void TovalinCheckVideoStatus()
    {
        var ads = Ads;
        if (ads == null || !ads.IsRewardedVideoAvailable())
        {
            UI.notAvailablePanel?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(TovalinOnRewardedVideoComplete);
    }

    /// <summary>
    /// Callers clear the tile's own isLocked; this clears the matching entry of the lock list. The
    /// save runs even when no entry matches, so a balance changed by the caller is still stored.
    /// </summary>
    public void TovalinUnlockSingleItem()
    {
        var row = Table.ByValue(SelectedValue);
        if (row != null)
        {
            var locks = LockList(row);
            if (selectedIndex >= 0 && selectedIndex < locks.Count)
            {
                locks[selectedIndex] = false;
            }
        }
        GameQuillon_SaveLoad.SaveProgress();
    }

    public void TovalinOnRewardedVideoComplete(bool completed)
    {
        // The controller may be destroyed while the video plays, so the callback then leaves the
        // scene references alone and grants nothing.
        if (!completed || IsDestroyed)
        {
            return;
        }
        switch ((RewardType)RewardValue)
        {
            case RewardType.SelectionItem:
                if (tempItem != null)
                {
                    tempItem.isLocked = false;
                }
                TovalinUnlockSingleItem();
                // With the lock cleared, this second selection puts the item on.
                TovalinSelectItem(selectedIndex);
                break;
            case RewardType.Coins:
                SaveData.Instance.Coins += 2000;
                ShowCoins();
                GameQuillon_SaveLoad.SaveProgress();
                break;
            case RewardType.DoubleReward:
                if (UI.rewardCoins != null)
                {
                    UI.rewardCoins.Text = Num(playerScore * 40);
                }
                // The label shows 40 per point while 20 per point is added here: a score of 50
                // shows 2000 and adds 1000.
                SaveData.Instance.Coins += playerScore * 20;
                GameQuillon_SaveLoad.SaveProgress();
                // One double reward per match.
                UI.doubleRewardButton?.SetActive(false);
                break;
        }
        TovalinGetItemsInfo();
        // Cleared after the grant, so a repeated completion matches no case and pays nothing more.
        RewardValue = (int)RewardType.none;
        VideoSFX?.Play();
    }

    public void TovalinGetRewardedCoins()
    {
        RewardValue = (int)RewardType.Coins;
        TovalinCheckVideoStatus();
    }

    public void TovalinGetDoubleRewarded()
    {
        RewardValue = (int)RewardType.DoubleReward;
        TovalinCheckVideoStatus();
    }

    // Visual marks only: the open category's button and the worn item's tile.
    public void MarkOpenCategory(int buttonIndex)
    {
        // Visits each button so the former mark goes out as the new one lights; an index outside
        // the list clears them all.
        for (int b = 0; b < UI.categoryButtons.Count; b++)
        {
            var mark = UI.categoryButtons[b].Find("Selected");
            mark?.SetActive(b == buttonIndex);
        }
    }

    private static void MarkWorn(List<ItemInfo> list, int worn)
    {
        // Comparing each position with worn leaves at most one tile marked in the category.
        for (int k = 0; k < list.Count; k++)
        {
            list[k].selectedMark?.SetActive(k == worn);
        }
    }
}
