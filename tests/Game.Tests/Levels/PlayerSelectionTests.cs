/*
 * Works the model choice screen through its thumbs, arrows, purchase popup and level picker, and
 * compares the live records, the screen and the save file. Open starts the game in that scene,
 * prepares the record before stepping any frame, and hands over a host that the test must dispose.
 * The short accessors look their objects up anew on each call, so nothing is kept from one game to
 * the next. The last test follows the chosen model and level over the scene change into the
 * challenge.
 */
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Levels;

/// <summary>The model choice before the style challenges, driven through its buttons.</summary>
[Collection(SaveCollection.Name)]
public sealed class PlayerSelectionTests
{
    /// <summary>The screen on a record with <paramref name="coins"/>; without them, as a launch that reads the save file.</summary>
    private static GameHost Open(int? coins, string? folder = null, Action<Kivo_PlayerSelection>? tune = null, Action<GameHost>? before = null)
    {
        var g = new GameHost(folder, start: "MyPlayerSelection");
        if (coins is { } c)
        {
            // Marks the record as loaded, so the coins set next are the ones the screen works
            // with. With null coins the mark is left off and the record comes from the save file.
            GameManager.Instance.Initialized = true;
            SaveData.Instance.Coins = c;
        }
        // Both callbacks run after the scene is loaded but before the two frames below, so what
        // they change is in place when those frames run.
        tune?.Invoke(g.Get<Kivo_PlayerSelection>());
        before?.Invoke(g);
        g.Step(2);
        return g;
    }

    private static Kivo_PlayerSelection Screen(GameHost g) => g.Get<Kivo_PlayerSelection>();

    private static PlayerSelectionUI UI(GameHost g) => Screen(g).uIElements;

    private static PlayerSelectionHandles Handles(GameHost g) => g.Get<PlayerSelectionHandles>();

    private static LevelPicker Picker(GameHost g) => g.World.FindFirst<LevelPicker>()!;

    private static string CoinsShown(GameHost g) => Screen(g).uIElements.totalCoins!.Text;

    [Fact]
    public void The_first_visit_seeds_one_lock_per_model_and_later_the_save_decides()
    {
        // Two launches share this folder. GameHost deletes only a folder it made itself, so the
        // test removes this one, even after a failed check.
        string folder = Directory.CreateTempSubdirectory("cd-models-").FullName;
        try
        {
            using (var g = Open(1000, folder))
            {
                Assert.Equal([false, true, true], g.ReadSave().Players.Select(p => p.isLocked));
                Assert.Equal([false, true, true], Screen(g).playerProps.Select(p => p.isLocked));
            }
            // A later build that ships the second model open does not open it for this player.
            using (var g = Open(null, folder, s => s.playerProps[1].isLocked = false))
            {
                Assert.True(Screen(g).playerProps[1].isLocked);
                // Still three entries: the second visit reads the saved locks and does not add
                // another set.
                Assert.Equal(3, g.ReadSave().Players.Count);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The second model costs 1500. With 1500 coins the purchase leaves 0; with 1499, one short, it
    /// is refused and the purse keeps its 1499.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    public void Buying_a_model_takes_her_price_only_when_the_coins_suffice(int coins, bool bought, int left)
    {
        using var g = Open(coins);
        g.Tap(Handles(g).Thumbs[1]);
        Assert.True(g.Shown(UI(g).buyBtn));
        Assert.False(g.Shown(UI(g).nextBtn));
        g.Tap(UI(g).buyBtn!);
        Assert.Equal("1500", Screen(g).uIElements.requiredCoins!.Text);
        g.Tap(Handles(g).Buying.Buy);

        Assert.Equal(left, SaveData.Instance.Coins);
        // Checked in the file, not just the live record, so a purchase that was never saved fails
        // here. A refusal leaves the model locked, the popup open and the next button hidden.
        Assert.Equal(!bought, g.ReadSave().Players[1].isLocked);
        Assert.Equal(!bought, g.Shown(UI(g).buyingPopup));
        Assert.Equal(!bought, Screen(g).uIElements.notEnoughCoins!.Enabled);
        Assert.Equal(bought, g.Shown(UI(g).nextBtn));
        if (bought)
        {
            // Right after the purchase the purse reads 0; the next refresh shows the empty purse as "000".
            Assert.Equal("0", CoinsShown(g));
            g.Tap(Handles(g).Thumbs[0]);
            Assert.Equal("000", CoinsShown(g));
        }
        else
        {
            g.Tap(Handles(g).Buying.Cancel);
            Assert.False(g.Shown(UI(g).buyingPopup));
            Assert.False(Screen(g).uIElements.notEnoughCoins!.Enabled);
        }
    }

    [Fact]
    public void The_arrows_hide_at_the_ends_and_a_direct_pick_leaves_them_as_they_are()
    {
        // The screen opens on model 0 of three, so two taps on the right arrow reach the last one,
        // index 2.
        using var g = Open(0);
        Assert.False(g.Shown(UI(g).leftBtn));
        Assert.True(g.Shown(UI(g).rightBtn));
        g.Tap(UI(g).rightBtn!);
        Assert.True(g.Shown(UI(g).leftBtn));
        Assert.True(g.Shown(UI(g).rightBtn));
        g.Tap(UI(g).rightBtn!);
        Assert.False(g.Shown(UI(g).rightBtn));
        Assert.Equal(2, GameManager.Instance.selectedPlayer);
        Assert.True(g.Shown(Screen(g).playerProps[2].playerObject));
        Assert.False(g.Shown(Screen(g).playerProps[0].playerObject));

        g.Tap(UI(g).leftBtn!);
        g.Tap(UI(g).leftBtn!);
        Assert.False(g.Shown(UI(g).leftBtn));
        // The arrows were last set at index 0, with left hidden and right shown. Picking the last
        // model by its thumb moves the counter to 2 but leaves them that way.
        g.Tap(Handles(g).Thumbs[2]);
        Assert.Equal(2, Screen(g).PlayerCounter);
        Assert.True(g.Shown(UI(g).rightBtn));
        Assert.False(g.Shown(UI(g).leftBtn));
    }

    [Fact]
    public void The_strip_shows_each_won_level_s_best_stars_in_place_of_its_tick()
    {
        using var g = Open(0, before: h =>
        {
            // Four open levels mean indexes 0 to 2 are won and 3 is the newest. The star keys
            // count from one, so ChallengeStars1 belongs to index 0.
            SaveData.Instance.LevelsUnlocked = 4;
            h.Engine.Prefs.SetInt("ChallengeStars1", 2);
            h.Engine.Prefs.SetInt("ChallengeStars2", 99); // an edited file: no more than three
            h.Engine.Prefs.SetInt("ChallengeStars6", 3);  // kept from before a progress reset
        });
        var picker = Picker(g);
        int Lit(int level) => picker.StarRows[level]!.GetComponentsInChildren<Engine.Image>().Count(s => s.Sprite == picker.StarLit);
        // The 2 is shown as stored and the 99 is cut to three. Index 2 is won but has no stars, so
        // it keeps its tick; index 5 is not won, so its stored 3 stays hidden.
        Assert.Equal((2, 3), (Lit(0), Lit(1)));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => g.Shown(picker.Passed[i])));
        Assert.False(g.Shown(picker.StarRows[2]));
        Assert.False(g.Shown(picker.StarRows[5]));
    }

    [Fact]
    public void Play_hands_the_model_and_the_picked_level_to_the_challenge()
    {
        // The tune callback ignores the screen and serves only to open three levels before the
        // first frame; the newest of them is index 2.
        using var g = Open(5000, tune: _ => SaveData.Instance.LevelsUnlocked = 3);
        // A run's first visit goes on from the newest open level.
        Assert.Equal(2, GameManager.Instance.selectedLevel);
        // Levels passed carry a tick; the newest open one and the locked ones do not.
        var picker = Picker(g);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(i => g.Shown(picker.Passed[i])));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(g.Shown(picker.StarRows[i])));
        // A locked level cannot be picked; an open one can.
        g.Tap(picker.Buttons[1]!);
        // Indexes count from zero and captions from one, so button 1 reads "Level 2".
        Assert.Equal("Level 2: " + ChallengeLevels.All[1].Title, picker.Caption!.Text);
        Assert.False(picker.Buttons[5]!.Interactable);

        g.Tap(Handles(g).Thumbs[2]);
        g.Tap(UI(g).buyBtn!);
        g.Tap(Handles(g).Buying.Buy);
        g.Tap(UI(g).nextBtn!);
        Assert.True(g.Shown(UI(g).loadingPanel));
        g.UntilScene("MyGamePlay", 5);
        g.Step(2);

        var gm = GameManager.Instance;
        // Level 1 is the picked one, not the default of 2 from the start of the test. The texture
        // index follows the model.
        Assert.Equal((1, 2, 2), (gm.selectedLevel, gm.selectedPlayer, gm.selectedTexture));
        Assert.Equal(1, g.Get<Kivo_GameController>().CurrentLevel);
        var players = g.Get<Kivo_GameController>().playerProps;
        // The challenge scene keeps the chosen model's object, while that of model 0 has been
        // destroyed.
        Assert.False(players[2].player!.IsDestroyed);
        Assert.True(players[0].player!.IsDestroyed);
    }
}
