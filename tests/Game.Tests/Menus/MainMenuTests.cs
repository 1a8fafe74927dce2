/*
 * Drives the main menu scene inside a GameHost: it taps widgets, steps simulated time, then checks
 * the widgets, the live SaveData.Instance and the save file read back from disk. Most tests start
 * from the Menu helper, which writes preference keys before the scene's first frames, because
 * those keys decide whether the room is clean and what it contains. The daily reward test builds
 * its own two hosts on one folder to imitate a relaunch. The live save is static, so the class
 * joins a shared test collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.Rewards;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>The room, the star gate, play, the daily reward, the settings switches and the reset.</summary>
[Collection(SaveCollection.Name)]
public sealed class MainMenuTests
{
    /// <summary>
    /// Writes the keys after the host is built but before its first three frames, so the menu comes
    /// up with them in place. With no keys the room is dirty and the play button hidden. The caller
    /// owns the host and must dispose it.
    /// </summary>
    private static GameHost Menu(params (string Key, int Value)[] prefs)
    {
        var g = new GameHost(start: "MyMainMenu");
        foreach (var (key, value) in prefs)
        {
            g.Engine.Prefs.SetInt(key, value);
        }
        g.Step(3);
        return g;
    }

    /// <summary>
    /// Joins the names of all active variants instead of returning the first, so two beds left on
    /// together give "Bed1,Bed2" and fail the comparison. None active gives null. The array entries
    /// must not be null.
    /// </summary>
    private static string? Shown(GameObject?[] variants)
    {
        var on = variants.Where(v => v!.ActiveSelf).Select(v => v!.Name).ToList();
        return on.Count == 0 ? null : string.Join(",", on);
    }

    /// <summary>
    /// Each row starts with space-separated key=value pairs. The fifth row sets the flags to 2 and
    /// expects a dirty, empty room, which shows that a flag is compared with 1 and not merely
    /// tested for being non-zero. The last row picks variant 7, which matches no bed, so none is
    /// shown while the buttons still appear.
    /// </summary>
    public static TheoryData<string, string?, bool, bool, string?> RoomKeys => new()
    {
        // keys, expected bed, dirt shown, buttons shown, other variant shown ("Rugs1" ...)
        { "", null, true, false, null },
        { "RoomClean=1", null, false, false, null },
        { "RoomClean=1 ModelArrive=1", null, false, true, null },
        { "RoomClean=1 ModelArrive=1 Bed=1 ManageBed=2", "Bed2", false, true, null },
        { "RoomClean=2 ModelArrive=2 Bed=2 ManageBed=1 Rugs=2", null, true, false, null },
        { "RoomClean=1 ModelArrive=1 Windows=1 ManageWindow=1", null, false, true, "Windows1" },
        { "RoomClean=1 ModelArrive=1 curtains=1 ManageCurtain=2", null, false, true, "curtains2" },
        { "RoomClean=1 ModelArrive=1 Walls=1 ManageWalls=1 WallDec=1 ManageWallDec=2", null, false, true, "Walls1|WallDec2" },
        { "RoomClean=1 ModelArrive=1 Bed=1 ManageBed=7", null, false, true, null },
    };

    [Theory]
    [MemberData(nameof(RoomKeys))]
    public void The_room_shows_what_its_keys_say_and_only_keys_of_exactly_1_count(
        string keys, string? bed, bool dirt, bool buttons, string? other)
    {
        // RemoveEmptyEntries matters for the first row: splitting "" without it gives one empty
        // entry, and taking the part after "=" would then throw.
        var prefs = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(k => (k.Split('=')[0], int.Parse(k.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        using var g = Menu(prefs);
        var ui = g.Get<GameQuillon_MainMenu>().menu_UI;

        Assert.Equal(dirt, ui.dirtyRoom!.ActiveSelf);
        Assert.Equal(buttons, ui.newGameBtn!.GameObject.ActiveSelf);
        Assert.Equal(buttons, ui.taskBtn!.GameObject.ActiveSelf);
        Assert.Equal(bed, Shown(ui.Beds));
        // The order of this array fixes the order of the names in the last column, so walls come
        // before wall decoration in "Walls1|WallDec2". Beds are left out because they have a
        // column of their own.
        var others = new[] { ui.Rugs, ui.Windows, ui.Walls, ui.Walldecoration, ui.Sofas, ui.Curtain }
            .Select(Shown).Where(s => s != null);
        Assert.Equal(other, others.Any() ? string.Join("|", others) : null);

        var model = ui.model!.Transform;
        // Compares the whole pair, so Bed=2 does not count. The row with ManageBed=7 does enter
        // here: the model's position follows the Bed flag even when no bed variant is shown.
        if (prefs.Contains(("Bed", 1)))
        {
            Assert.Equal(new Vector3(300, -300, 0), model.LocalPosition);
        }
        else if (buttons)
        {
            Assert.Equal(new Vector3(-50, -150, 0), model.LocalPosition);
            Assert.Equal(new Vector3(0.6f), model.LocalScale);
            Assert.False(model.GetChild(0).GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Choosing_another_variant_in_one_visit_leaves_one_shown()
    {
        using var g = Menu(("RoomClean", 1), ("ModelArrive", 1));
        var menu = g.Get<GameQuillon_MainMenu>();
        // The last argument is the variant's index, which is also what ends up in ManageBed:
        // choosing 0 and then 2 must hide the first bed and store 2.
        MainMenuScene.Choose(menu, "Bed", 0);
        g.Step();
        MainMenuScene.Choose(menu, "Bed", 2);
        g.Step();
        Assert.Equal("Bed2", Shown(menu.menu_UI.Beds));
        Assert.Equal(2, g.Engine.Prefs.GetInt("ManageBed"));
    }

    [Fact]
    public void The_one_star_opens_one_decoration_panel_and_then_the_gate_says_no()
    {
        using var g = Menu(("RoomClean", 1), ("ModelArrive", 1));
        // A new save holds exactly one star, and the whole test rests on that: the first task
        // spends it and the second finds none.
        Assert.Equal(1, SaveData.Instance.Star);
        var ui = g.Get<GameQuillon_MainMenu>().menu_UI;
        var menu = g.Handles<MainMenuHandles>();
        g.Tap(ui.taskBtn!);
        g.Step();
        g.Tap(menu.Tasks["Bed"]);
        g.Step();
        Assert.True(g.Shown(menu.Furniture["Bed"].Root));
        Assert.True(ui.starSlot!.ActiveSelf);
        Assert.Equal(0, SaveData.Instance.Star);
        g.Tap(menu.Furniture["Bed"].Variants[1]);
        // The task panel does not close at once after a choice, so the test waits 2.1 seconds
        // before it expects the panel gone and the chosen bed standing in the room.
        g.RunSeconds(2.1);
        Assert.False(g.Shown(ui.TaskManager));
        Assert.Equal("Bed1", Shown(ui.Beds));

        g.Tap(ui.taskBtn!);
        g.Step();
        g.Tap(menu.Tasks["Rugs"]);
        g.Step();
        // A refused task must leave no trace: the rugs panel stays closed and the count stays at 0
        // instead of dropping to -1.
        Assert.True(g.Shown(ui.notEnoughStarsPanel));
        Assert.False(menu.Furniture["Rugs"].Root.ActiveSelf);
        Assert.Equal(0, SaveData.Instance.Star);
    }

    [Fact]
    public void Play_fills_the_bar_for_four_seconds_then_opens_the_search_and_drops_the_rectangle_ad()
    {
        using var g = Menu(("RoomClean", 1), ("ModelArrive", 1));
        var ui = g.Get<GameQuillon_MainMenu>().menu_UI;
        g.Tap(ui.newGameBtn!);
        Assert.True(g.Ads.MediumRectangleVisible);
        Assert.False(ui.uiPanel!.ActiveSelf);
        // Together with the next wait this brackets the loading time: still in the menu at 3.8
        // seconds, and in the search scene no later than about 4.3. The rectangle ad is up while
        // the bar fills and must be gone once the scene has changed.
        g.RunSeconds(3.8);
        Assert.Equal("MyMainMenu", g.Scene);
        g.UntilScene("MyLevelSelection", 0.5);
        Assert.False(g.Ads.MediumRectangleVisible);
    }

    [Fact]
    public void The_daily_reward_pays_coins_into_the_save_once_a_day_even_across_a_relaunch()
    {
        // Both hosts use this folder, so the second one loads what the first one saved.
        string folder = Directory.CreateTempSubdirectory("cd-daily-").FullName;
        var today = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        try
        {
            using (var g = new GameHost(folder, start: "MyMainMenu"))
            {
                g.Step(2);
                // The calendar reads its clock through this delegate, so it is replaced before the
                // dialog is opened. The second host needs the same again, as its calendar is a new
                // object.
                g.Get<DailyRewardCalendar>().Now = () => today;
                var menu = g.Handles<MainMenuHandles>();
                g.Tap(menu.Daily);
                g.Step();
                g.Tap(menu.DailyDialog.Claim);
                Assert.Equal("You got 100 Coins!", menu.DailyDialog.Message.Text);
                // A new save starts with 100000 coins, so the first reward of 100 gives 100100.
                // The file is checked as well because a reward held only in memory would be lost
                // on relaunch.
                Assert.Equal(100100, SaveData.Instance.Coins);
                Assert.Equal(100100, g.ReadSave().Coins);
            }
            using (var again = new GameHost(folder, start: "MyMainMenu"))
            {
                again.Step(2);
                var calendar = again.Get<DailyRewardCalendar>();
                // Eight hours after nine in the morning is still the same calendar day, so the
                // claim must be refused.
                calendar.Now = () => today.AddHours(8);
                var menu = again.Handles<MainMenuHandles>();
                again.Tap(menu.Daily);
                again.Step();
                var message = menu.DailyDialog.Message;
                Assert.False(menu.DailyDialog.Claim.Interactable);
                Assert.Equal(DailyRewardHook.ComeBackTomorrow, message.Text);
                // Calls the claim directly, going round the disabled button, to show that the hook
                // itself refuses a second payment on one day.
                again.Get<DailyRewardHook>().ClaimToday();
                Assert.Equal(DailyRewardHook.ComeBackTomorrow, message.Text);
                Assert.Equal(100100, SaveData.Instance.Coins);
                Assert.Equal(100100, again.ReadSave().Coins);

                // The next day pays the second step of the calendar, 150, so 100100 becomes
                // 100250.
                calendar.Now = () => today.AddDays(1);
                again.Get<DailyRewardHook>().ClaimToday();
                Assert.Equal("You got 150 Coins!", message.Text);
                Assert.Equal(100250, again.ReadSave().Coins);
            }
        }
        finally
        {
            // Runs after both using blocks have ended, so no host is still working in the folder
            // when it is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_sound_and_music_switches_change_the_record_save_at_once_and_take_effect_at_once()
    {
        using var g = Menu();
        // Music is turned off before the dialog opens, so the knobs start in different places: X
        // is 40 for on and -40 for off. That shows each switch reads its own setting.
        SaveData.Instance.isMusic = false;
        GameQuillon_SaveLoad.SaveProgress();
        var menu = g.Handles<MainMenuHandles>();
        g.Tap(menu.Settings);
        g.Step();
        var handler = g.Get<SettingsHandler>();
        var sound = handler.SoundBtn!.Transform;
        var music = handler.MusicBtn!.Transform;
        Assert.Equal(40, sound.LocalPosition.X);
        Assert.Equal(-40, music.LocalPosition.X);
        Assert.Equal(40, handler.VibrationBtn!.Transform.LocalPosition.X);

        g.Tap(menu.SettingsDialog.Sound.Knob);
        g.RunSeconds(0.3);
        // The knob slides instead of jumping, hence the wait of 0.3 seconds and the small
        // tolerance.
        Assert.Equal(-40, sound.LocalPosition.X, 0.01);
        Assert.True(g.Logged("SoundOff"));
        Assert.False(SaveData.Instance.isSound);
        Assert.False(g.ReadSave().isSound);
        var carrier = BgSoundController.Instance!;
        // The music source is left out because it follows the music switch, not the sound switch.
        // Inactive objects are included, since a source that is muted only while active could be
        // heard once its object is shown.
        Assert.All(g.World.FindAll<AudioSource>(includeInactive: true).Where(s => s != carrier.Music), s => Assert.True(s.Mute));

        g.Tap(menu.SettingsDialog.Music.Knob);
        g.RunSeconds(0.3);
        Assert.Equal(40, music.LocalPosition.X, 0.01);
        Assert.True(g.Logged("MusicOn"));
        Assert.True(g.ReadSave().isMusic);
        Assert.True(carrier.Music!.IsPlaying);

        g.Tap(menu.SettingsDialog.Music.Knob);
        g.RunSeconds(0.3);
        Assert.True(g.Logged("MusicOff"));
        Assert.False(carrier.Music.IsPlaying);

        // The next scene's effects start muted too.
        g.Engine.Scenes.LoadScene("MyLevelSelection");
        g.UntilScene("MyLevelSelection", 1);
        Assert.True(g.Get<IndianGame_LevelSekection>().opponentSfx!.Mute);
    }

    [Fact]
    public void The_coin_plus_opens_the_daily_reward_and_the_banners_play_plays_its_event_once_the_room_lets_the_player_in()
    {
        // The first host has no keys, so its room is dirty and the banner's Play may only raise a
        // toast. Its block ends before the second host is created, so the two never share the
        // static save.
        using (var dirty = Menu())
        {
            var menu = dirty.Handles<MainMenuHandles>();
            var ui = dirty.Get<GameQuillon_MainMenu>().menu_UI;
            // The star slot (the star count's frame) carries no button at all.
            Assert.Empty(ui.numOfStarTxt!.Transform.Parent!.GameObject.GetComponentsInChildren<Button>(includeInactive: true));
            dirty.Tap(menu.CoinPlus);
            dirty.Step();
            Assert.True(dirty.Shown(menu.DailyDialog.Root));
            dirty.Get<GameQuillon_MainMenu>().BannerPlay();
            dirty.Step();
            Assert.Contains("tidy up the room first", Toast.For(dirty.Engine).Current);
            Assert.True(dirty.Shown(ui.uiPanel));
        }

        // Each event a house banner can offer is one of the main events, so its Play can lead there.
        var offered = HouseAds.Events.Select(e => GameSetup.BannerMode(e.Name)).ToList();
        Assert.All(offered, o => Assert.NotNull(o));
        // Distinct modes mean that no two events lead to the same place.
        Assert.Equal(offered.Count, offered.Distinct().Count());

        using var g = Menu(("RoomClean", 1), ("ModelArrive", 1));
        g.Get<GameQuillon_MainMenu>().BannerPlay(GameSetup.BannerMode("Sports Gala"));
        g.UntilScene("MyLevelSelection", 5);
        var search = g.Get<IndianGame_LevelSekection>();
        g.Until(() => g.Shown(search.modePanel), 8);
        Assert.Equal((int)IndianGame_LevelSekection.LoadLevel.SportsGalaLookModeSeven, search.MarkedMode);
        // The banner's choice is cleared once the search has marked it, so it cannot carry over
        // into a later search.
        Assert.Null(GameManager.Instance.BannerMode);
    }

    [Fact]
    public void A_click_anywhere_on_a_switch_moves_its_knob()
    {
        using var g = Menu();
        var menu = g.Handles<MainMenuHandles>();
        g.Tap(menu.Settings);
        g.Step();
        var knob = g.Get<SettingsHandler>().VibrationBtn!.Transform;
        var track = menu.SettingsDialog.Vibration.Track.Transform;
        // The end of the track away from the knob, then the same spot once the knob has slid under it.
        var farEnd = new Vector2(960 + track.LocalPosition.X - 60, 540 - track.LocalPosition.Y);
        g.Host.TapAt(farEnd);
        g.RunSeconds(0.3);
        Assert.Equal(-40, knob.LocalPosition.X, 0.01);
        Assert.False(g.ReadSave().isVibration);
        g.Host.TapAt(farEnd);
        g.RunSeconds(0.3);
        Assert.Equal(40, knob.LocalPosition.X, 0.01);
        Assert.True(g.ReadSave().isVibration);
    }

    [Fact]
    public void Reset_after_its_question_puts_a_new_players_record_in_place_and_keeps_the_room()
    {
        using var g = Menu(("RoomClean", 1), ("ModelArrive", 1));
        // Keeps the reference so that the test can tell a reset in place from a replaced object:
        // code already holding the record must see the new values.
        var live = SaveData.Instance;
        // The coins, the star and the nested lock list all move away from a new player's values,
        // so a reset that missed one of them would show in the comparison below.
        live.Coins = 5;
        live.Star = 0;
        live.DinnerStyleModeTwoItems.DressLock.AddRange([false, true]);
        GameQuillon_SaveLoad.SaveProgress();

        var menu = g.Handles<MainMenuHandles>();
        g.Tap(menu.Reset);
        g.Step();
        g.Tap(menu.ResetNo);
        g.Step();
        Assert.Equal(5, SaveData.Instance.Coins);

        g.Tap(menu.Reset);
        g.Step();
        g.Tap(menu.ResetYes);

        Assert.Same(live, SaveData.Instance);
        // Compares the whole record as text, so a field that the reset leaves behind fails here
        // even if no line names it.
        Assert.Equal(JsonRecordOf(new SaveData()), JsonRecordOf(live));
        var file = g.ReadSave();
        Assert.Equal((100000, 1), (file.Coins, file.Star));
        Assert.Empty(file.DinnerStyleModeTwoItems.DressLock);
        // The room lives in the preferences and not in the save record, which is why it outlasts
        // the reset.
        Assert.Equal(1, g.Engine.Prefs.GetInt("RoomClean"));
        Assert.False(g.Shown(g.Get<GameQuillon_MainMenu>().menu_UI.ResetDialogue));
    }

    /// <summary>
    /// Goes through a serialised copy so that clearing the hash does not touch the record passed
    /// in. The hash is left out because it is not part of what the comparison is about.
    /// </summary>
    private static string JsonRecordOf(SaveData s)
    {
        var copy = JsonRecord.Deserialize<SaveData>(JsonRecord.Serialize(s));
        copy.hashOfSaveData = null;
        return JsonRecord.Serialize(copy);
    }
}
