/*
 * Exercises the event selection scene, where three cards are open, locked by coins or locked by a
 * video. Tests open the scene through Open, tap cards or call the ModeSelection handlers directly,
 * then compare the badges on screen, the live SaveData.Instance and the file on disk. Those that
 * need a restart or a prepared save pass a temporary folder and delete it at the end. The live
 * save and GameManager.Instance are static, so the class runs in the same collection as the other
 * save tests.
 */
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class ModeSelectionTests
{
    /// <summary>
    /// The callback changes the live save after the host exists but before the first two frames, so
    /// the scene starts with the changed values. Passing the same folder twice imitates a restart.
    /// </summary>
    private static GameHost Open(string? folder = null, Action<SaveData>? before = null)
    {
        var g = new GameHost(folder, start: Scenes.ModeSelection.ToString());
        before?.Invoke(SaveData.Instance);
        g.Step(2);
        return g;
    }

    private static ModeSelection Selection(GameHost g) => g.Get<ModeSelection>();

    private static Engine.UI.Button Card(GameHost g, int i) => g.Handles<EventPicksHandles>().Cards[i];

    // A card's badges: the price and the video pill, then the lock and "Play".
    private static ItemInfo Badges(GameHost g, int i) => Card(g, i).GameObject.GetComponent<ItemInfo>()!;

    private static ModeCardState State(GameHost g, int i) => Card(g, i).GameObject.GetComponent<ModeCardState>()!;

    /// <summary>
    /// Counts by clip name over the host's whole life, not since the last tap, so expected numbers
    /// add up across a test.
    /// </summary>
    private static int Plays(GameHost g, Engine.AudioClip? clip) => g.Host.Platform.SilentAudio.Played.Count(n => n == clip!.Name);

    private static GameContent Content(GameHost g) => g.Engine.GetService<GameContent>();

    [Fact]
    public void A_first_visit_seeds_the_three_locks_from_the_scene_saves_them_and_shows_each_badge()
    {
        using var g = Open();

        // Index 0 is open, 1 costs 500 coins and 2 needs a video. The other tests rely on this
        // order when they pick a card by number.
        Assert.Equal([false, true, true], SaveData.Instance.Players.Select(p => p.isLocked));
        Assert.Equal([false, true, true], g.ReadSave().Players.Select(p => p.isLocked));
        Assert.False(g.Shown(Badges(g, 0).coinSlot) || g.Shown(Badges(g, 0).videoBtn));
        Assert.True(g.Shown(State(g, 0).Open));
        Assert.True(g.Shown(Badges(g, 1).coinSlot));
        Assert.Equal("500", Badges(g, 1).unlockCoins!.Text);
        Assert.False(g.Shown(Badges(g, 1).videoBtn));
        Assert.True(g.Shown(Badges(g, 2).videoBtn));
        Assert.False(g.Shown(Badges(g, 2).coinSlot));
        Assert.True(g.Shown(State(g, 2).Lock));
    }

    /// <summary>
    /// The two cases sit on either side of the price of 500: 499 coins buy nothing and stay 499,
    /// while 500 buy the card and leave 0.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void A_coin_lock_opens_only_for_its_full_price_and_the_purchase_survives_a_restart(int coins, bool opens)
    {
        var folder = Directory.CreateTempSubdirectory("cd-picks-").FullName;
        try
        {
            using (var g = Open(folder, s => s.Coins = coins))
            {
                g.Tap(Card(g, 1));
                g.Step();

                Assert.Equal(!opens, g.Shown(Selection(g).uIElements.notEnoughPanel));
                Assert.Equal(opens ? 0 : coins, SaveData.Instance.Coins);
                Assert.Equal(opens ? 1 : 0, Plays(g, Content(g).Sounds.Purchase));
                Assert.Equal(!opens, g.Shown(Badges(g, 1).coinSlot));
                Assert.Equal(opens, g.Shown(State(g, 1).Open));
                // Buying only opens the card; it does not start the loading bar.
                Assert.False(Selection(g).Loading);
            }
            // The refused case is checked after the restart too. The coins were set before the
            // first frames, in which the scene saves its seeded locks, so 499 is expected in the
            // file without any purchase.
            using (var again = Open(folder))
            {
                Assert.Equal(!opens, SaveData.Instance.Players[1].isLocked);
                Assert.Equal(!opens, again.Shown(Badges(again, 1).coinSlot));
                Assert.Equal(opens ? 0 : coins, SaveData.Instance.Coins);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Free_coins_pay_3000_once_a_later_completion_pays_nothing_but_saves_and_a_mode_tap_turns_the_next_video_into_its_unlock()
    {
        using var g = Open();
        var c = Selection(g);
        int start = SaveData.Instance.Coins;
        var purchase = Content(g).Sounds.Purchase;

        g.Tap(g.Handles<EventPicksHandles>().FreeCoins);
        // The video finishes over the following frames, and its completion pays the coins and sets
        // the pending reward back to none. That reset is what keeps the next completion from
        // paying again.
        g.Step(3);
        Assert.Equal(start + 3000, SaveData.Instance.Coins);
        Assert.Equal(start + 3000, g.ReadSave().Coins);
        Assert.Equal(RewardType.none, c.PendingReward);

        // A completion nobody asked for: no coins, but the sound and the save still happen.
        File.Delete(g.SavePath);
        c.OnRewardedVideoComplete();
        Assert.Equal(start + 3000, SaveData.Instance.Coins);
        Assert.True(File.Exists(g.SavePath));
        // One sound from the paid completion and one from the unrequested one.
        Assert.Equal(2, Plays(g, purchase));

        // Free coins asked for, then the video event tapped: its video unlocks it instead of paying.
        c.GetRewardedCoins();
        g.Tap(Card(g, 2));
        Assert.Equal(RewardType.SelectionItem, c.PendingReward);
        g.Step(3);
        Assert.Equal(start + 3000, SaveData.Instance.Coins);
        Assert.False(SaveData.Instance.Players[2].isLocked);
        Assert.False(g.ReadSave().Players[2].isLocked);
        Assert.False(g.Shown(Badges(g, 2).videoBtn));
        Assert.True(g.Shown(State(g, 2).Open));
    }

    /// <summary>
    /// The first case has no video to offer and shows a panel saying so. The second starts a video
    /// that is not completed, which shows no panel. The lock must hold in both.
    /// </summary>
    [Theory]
    [InlineData(false, true, "noVideoPanel")]
    [InlineData(true, false, null)]
    public void A_video_lock_stays_shut_when_no_video_is_watched(bool available, bool completes, string? panel)
    {
        using var g = Open();
        (g.Ads.RewardedAvailable, g.Ads.NextRewardedCompletes) = (available, completes);

        g.Tap(Card(g, 2));
        g.Step(3);

        Assert.True(SaveData.Instance.Players[2].isLocked);
        Assert.True(g.Shown(Badges(g, 2).videoBtn));
        Assert.Equal(panel != null, g.Shown(Selection(g).uIElements.noVideoPanel));
        Assert.False(Selection(g).Loading);
    }

    [Fact]
    public void The_mode_tapped_last_while_the_bar_fills_is_the_one_that_loads_about_4_seconds_later()
    {
        using var g = Open();
        var c = Selection(g);

        g.Tap(Card(g, 0));
        g.Step();
        Assert.True(c.Loading);
        Assert.Equal(0, GameManager.Instance.selectedPlayer);
        Assert.False(g.Shown(c.uIElements.modePanel));
        g.RunSeconds(1);
        var bar = c.uIElements.fillBar!;
        float fill = bar.FillAmount;
        // The cards are hidden now; the tap handler is what a late tap would reach.
        c.TapMode(2);
        Assert.Equal(2, c.SelectedMode);
        // A late tap changes the choice but must not set the bar back.
        Assert.True(bar.FillAmount >= fill);

        // This makes 3.7 seconds since the first tap, just before the change of scene, which must
        // then come within one more second. Had the tap at 1 second restarted a bar of 4 seconds,
        // the scene would arrive at about 5 and miss that limit.
        g.RunSeconds(2.7);
        Assert.Equal(Scenes.ModeSelection.ToString(), g.Scene);
        g.UntilScene(Scenes.RedCarpetStyle.ToString(), 1);
        // The selected player stays with the card tapped first; only the mode follows the late
        // tap.
        Assert.Equal(0, GameManager.Instance.selectedPlayer);
    }

    [Fact]
    public void A_mode_outside_the_list_only_plays_the_tap_and_is_logged()
    {
        using var g = Open();
        var c = Selection(g);
        int coins = SaveData.Instance.Coins;

        // Valid positions are 0 to 2, so 3 and -1 are the nearest misses at each end. The pending
        // reward still becomes SelectionItem, as it is set even for a refused position.
        c.TapMode(3);
        c.SelectItem(-1);
        g.Step();

        Assert.False(c.Loading);
        Assert.Equal(coins, SaveData.Instance.Coins);
        Assert.Equal(RewardType.SelectionItem, c.PendingReward);
        Assert.True(g.Logged("Mode 3 is not one of the 3 modes"));
        Assert.True(g.Logged("Mode -1 is not one of the 3 modes"));

        // Tapped last while the bar fills, a position with no scene brings the choice back instead of a bar that never ends.
        g.Tap(Card(g, 0));
        c.TapMode(3);
        // Longer than the bar takes to fill, so the missing scene has been noticed by now.
        g.RunSeconds(4.5);
        Assert.Equal(Scenes.ModeSelection.ToString(), g.Scene);
        Assert.False(c.Loading);
        Assert.True(g.Shown(c.uIElements.modePanel));
        Assert.False(g.Shown(c.uIElements.loadingPanel));
        Assert.True(g.Logged("Mode 3 has no scene"));
    }

    /// <summary>
    /// Each row pairs the saved JSON with the locks expected in the whole list, not only in the
    /// three cards. In the last row {} counts as locked, the second entry is open, and the absent
    /// third takes the scene's lock.
    /// </summary>
    public static readonly TheoryData<string, bool[]> SavedPlayers = new()
    {
        // Shorter: the missing positions come from the scene.
        { """[{"isLocked":false}]""", [false, true, true] },
        // Longer: the extra entries (characters of the player selection) stay as they are.
        { """[{"isLocked":true},{"isLocked":false},{"isLocked":false},{"isLocked":true},{"isLocked":false}]""", [true, false, false, true, false] },
        // Odd but readable: an entry without a lock is a new entry (locked), members the game lacks are ignored.
        { """[{},{"isLocked":false,"playerName":"Ava","stars":9}]""", [true, false, true] },
    };

    [Theory]
    [MemberData(nameof(SavedPlayers))]
    public void A_saved_players_list_shorter_or_longer_than_the_modes_is_taken_as_far_as_it_goes(string players, bool[] expected)
    {
        var folder = Directory.CreateTempSubdirectory("cd-picks-").FullName;
        try
        {
            // With two dollar signs only the doubled braces insert a value; the single ones are
            // plain JSON braces.
            File.WriteAllText(Path.Combine(folder, "SavedGame.json"), $$"""{ "Coins": 700, "Players": {{players}} }""");
            using var g = Open(folder);

            Assert.Equal(0, g.Engine.ExceptionCount);
            Assert.Equal(700, SaveData.Instance.Coins);
            Assert.Equal(expected, SaveData.Instance.Players.Select(p => p.isLocked));
            Assert.Equal(expected, g.ReadSave().Players.Select(p => p.isLocked));
            // Stops at 3 because only that many cards exist, even when the saved list holds five
            // entries.
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(!expected[i], g.Shown(State(g, i).Open));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Unlike an empty entry, which is accepted as locked, these cases have the wrong type: no list
    /// at all, a null entry, or a lock that is text or a number. One such value makes the whole
    /// save unreadable.
    /// </summary>
    [Theory]
    [InlineData("""null""")]
    [InlineData("""{"isLocked":false}""")]
    [InlineData("""[null,{"isLocked":false}]""")]
    [InlineData("""[{"isLocked":"no"}]""")]
    [InlineData("""[{"isLocked":0}]""")]
    public void A_players_list_of_the_wrong_shape_is_kept_aside_whole_and_the_scene_locks_apply(string players)
    {
        var folder = Directory.CreateTempSubdirectory("cd-picks-").FullName;
        try
        {
            string text = $$"""{ "Coins": 700, "Players": {{players}} }""";
            File.WriteAllText(Path.Combine(folder, "SavedGame.json"), text);
            using var g = Open(folder);

            Assert.Equal(0, g.Engine.ExceptionCount);
            // Exactly one copy must be set aside, with its text unchanged, so the player's data is
            // not lost when a new save is written under the usual name.
            Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "SavedGame.json.unreadable-*"))));
            Assert.Equal([false, true, true], g.ReadSave().Players.Select(p => p.isLocked));
            Assert.True(g.Shown(State(g, 0).Open));
            Assert.True(g.Shown(Badges(g, 1).coinSlot));
            Assert.True(g.Shown(Badges(g, 2).videoBtn));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
