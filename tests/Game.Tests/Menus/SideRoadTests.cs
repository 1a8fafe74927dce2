/*
 * Checks the screens beside the main road: the events menu, the carousel of cards, and the event
 * scenes that they open. Each test starts a GameHost or ModeRun in one scene, taps buttons found
 * through that scene's handles, and watches which scene becomes active and when. Timed exits are
 * bracketed: the old scene must still be there shortly before the bar ends, and the new one must
 * arrive within a short limit after that. The last class follows an event into its mode and back,
 * and shows that an event and a mode can share one wardrobe in the save.
 */
using System.Numerics;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Modes;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because these tests reach
/// shared static state such as GameManager.Instance and the save.
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class EventsMenuTests
{
    /// <summary>
    /// A null door stands for the Home button, and 0 seconds means there is no loading bar to look
    /// at on the way out.
    /// </summary>
    [Theory]
    [InlineData("PlayDoor", "ModeSelection", 4)]
    [InlineData("CarouselDoor", SideScreens.CarouselScene, 4)]
    [InlineData(null, "MyMainMenu", 0)]
    public void Each_way_out_of_the_events_menu_loads_its_screen_after_its_bar_with_no_ad(string? door, string scene, double seconds)
    {
        using var g = new GameHost(start: SideScreens.HubScene);
        g.Step(2);
        var buttons = g.Handles<EventsMenuHandles>();
        g.Tap(door == null ? buttons.Home : buttons.Doors[door]);
        if (seconds > 0)
        {
            // For a 4 second bar this stops at 3.8 seconds with the hub still active; the
            // UntilScene below then allows 0.5 more, so the load must fall between 3.8 and about
            // 4.3 seconds.
            g.RunSeconds(seconds - 0.2);
            Assert.Equal(SideScreens.HubScene, g.Scene);
            var ui = g.Get<IndianDressup_MainMenu>().menu_UI;
            Assert.True(g.Shown(ui.loadingPanel));
            Assert.False(g.Shown(ui.uiPanel));
            Assert.Empty(g.Ads.Calls);
        }
        g.UntilScene(scene, 0.5);
    }

    [Fact]
    public void The_main_menu_door_comes_with_play_and_opens_the_events_menu()
    {
        using var g = new GameHost(start: "MyMainMenu");
        g.Step(2);
        var door = g.Handles<MainMenuHandles>().Events;
        Assert.False(g.Shown(door));
        // The preference changes while the menu is already open, so the door can only appear if
        // the running menu looks at it again, not just when the scene loads.
        g.Engine.Prefs.SetInt("ModelArrive", 1);
        g.Step(2);
        Assert.True(g.Shown(door));

        g.Tap(door);
        g.UntilScene(SideScreens.HubScene, 3);
    }
}

[Collection(SaveCollection.Name)]
public sealed class CarouselTests
{
    private static GameHost Open()
    {
        var g = new GameHost(start: SideScreens.CarouselScene);
        g.Step(2);
        return g;
    }

    private static EventTourHandles Tour(GameHost g) => g.Handles<EventTourHandles>();

    /// <summary>
    /// Local position is relative to the card's parent: the chosen card rests at x 0, and cards
    /// that slid out wait at x 1300 or -1300.
    /// </summary>
    private static Vector3 At(GameHost g, int card) => Tour(g).Cards[card].Transform.LocalPosition;

    [Fact]
    public void The_arrows_wrap_both_ways_each_new_card_sliding_in_from_the_far_side_in_a_fifth_of_a_second()
    {
        using var g = Open();
        var c = g.Get<GameQuillon_LevelSelection>();

        // The carousel opens on card 0, so Left has to wrap to 3, the last of the four cards.
        g.Tap(Tour(g).Left);
        g.Step();
        Assert.Equal(3, c.SelectedIndex);
        Assert.Equal(3, GameManager.Instance.selectedPlayer);
        // One frame after the tap the card must be on its way: already placed on the left side,
        // but short of the centre.
        Assert.InRange(At(g, 3).X, -1300f, -1f);
        g.RunSeconds(0.25);
        Assert.Equal(new Vector3(0, -61, 0), At(g, 3));
        // The card that leaves goes out on the side opposite to the newcomer, so after Left card 0
        // is parked on the right.
        Assert.Equal(new Vector3(1300, -61, 0), At(g, 0));

        // Right from card 3 wraps back to 0, and the signs of the slide are mirrored.
        g.Tap(Tour(g).Right);
        g.Step();
        Assert.Equal(0, c.SelectedIndex);
        Assert.InRange(At(g, 0).X, 1f, 1300f);
        g.RunSeconds(0.25);
        Assert.Equal(new Vector3(0, -61, 0), At(g, 0));
        Assert.Equal(new Vector3(-1300, -61, 0), At(g, 3));
    }

    [Fact]
    public void Choosing_card_2_loads_the_beach_about_4_seconds_later_and_its_back_returns_to_the_carousel()
    {
        using var g = Open();
        g.Tap(Tour(g).Right);
        // The wait outlasts the slide, so the second Right acts on a settled carousel and the
        // selection goes 0, 1, 2.
        g.RunSeconds(0.3);
        g.Tap(Tour(g).Right);
        g.RunSeconds(0.3);

        // The card itself chooses, as its Play button does.
        g.Tap(Tour(g).Cards[2]);
        g.Step();
        Assert.True(g.Shown(g.Get<GameQuillon_LevelSelection>().loadingPanel));
        g.RunSeconds(3.7);
        Assert.Equal(SideScreens.CarouselScene, g.Scene);
        g.UntilScene("BeachDressupModeThree", 0.5);

        var mode = g.Get<ModeController>();
        // The event scene and its mode class have different names; the class is what decides the
        // wardrobe and play, so its exact type is checked.
        Assert.IsType<SportsGalaLookModeSeven>(mode);
        g.TapWhenShown(() => g.Handles<ModeHandles>().Play);
        // Back is tapped only once the build is finished and the scrollers are visible, so the
        // return is tested from real dressing and not from a half-built scene.
        g.Until(() => mode.BuildDone && g.Shown(mode.UI.AllScrollers));
        g.Tap(g.Handles<ModeHandles>().Back);
        g.UntilScene(SideScreens.CarouselScene, 6);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void Back_leaves_for_the_main_menu_on_the_same_frame_and_menu_after_a_4_second_bar(bool menu, double seconds)
    {
        using var g = Open();
        g.Tap(menu ? Tour(g).Menu : Tour(g).Back);
        if (seconds > 0)
        {
            g.RunSeconds(seconds - 0.2);
            Assert.True(g.Shown(g.Get<GameQuillon_LevelSelection>().loadingPanel));
            Assert.Equal(SideScreens.CarouselScene, g.Scene);
            g.UntilScene("MyMainMenu", 0.5);
        }
        else
        {
            // A single frame is allowed here, so any loading bar on the Back button would fail the
            // test.
            g.Step();
            Assert.Equal("MyMainMenu", g.Scene);
        }
    }

    [Fact]
    public void A_card_outside_the_list_opens_nothing_and_is_logged()
    {
        using var g = Open();
        // Valid cards are 0 to 3, so 4 is the first index past the end; no card button can send
        // it, hence the direct call.
        g.Get<GameQuillon_LevelSelection>().SelectItem(4);
        // Five seconds is longer than the 4 second bar, so a load that had been started by mistake
        // would show up.
        g.RunSeconds(5);
        Assert.Equal(SideScreens.CarouselScene, g.Scene);
        Assert.False(g.Shown(g.Get<GameQuillon_LevelSelection>().loadingPanel));
        Assert.True(g.Logged("Card 4 is not one of the 4 cards"));
    }
}

[Collection(SaveCollection.Name)]
public sealed class EventSceneTests
{
    /// <summary>
    /// Columns are the event scene, the class name of the mode it runs, and the scene that Next
    /// leads to. A new event needs a row here with all three.
    /// </summary>
    public static readonly TheoryData<string, string, string> Events = new()
    {
        { "FashionStyle", "FashionGlamModeThree", "ModeSelection" },
        { "IndianStyle", "IndianPartyModeFour", "ModeSelection" },
        { "RedCarpetStyle", "GlamDivaFashionModeSix", "ModeSelection" },
        { "QueenDressUpModeOne", "DinnerStyleModeTwo", SideScreens.CarouselScene },
        { "PartyNightModeTwo", "WhitePartyModeFive", SideScreens.CarouselScene },
        { "BeachDressupModeThree", "SportsGalaLookModeSeven", SideScreens.CarouselScene },
        { "WeddingDressUpModeFour", "IndianWeddingModeOne", SideScreens.CarouselScene },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_runs_its_mode_on_its_own_backdrops_and_next_returns_to_the_screen_that_opened_it(string scene, string mode, string back)
    {
        using var run = new ModeRun(scene);
        Assert.Equal(mode, run.C.GetType().Name);
        Assert.Equal([$"places/{scene}/bg/0", $"places/{scene}/bg/1"], run.C.BackGround.Select(s => s.Name));
        Assert.Equal(ModeSceneSettings.Event(scene)!.Title, run.Handles.Title.Text);

        run.StartPlaying();
        run.Host.Tap(run.Handles.Next.GameObject);
        // Waiting for any change of scene, and comparing afterwards, makes a wrong destination
        // fail with its name instead of a timeout.
        run.RunUntil(() => run.Engine.Scenes.ActiveScene != scene, 6);
        Assert.Equal(back, run.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void An_item_bought_in_an_event_is_open_in_the_mode_it_shares_its_wardrobe_with()
    {
        using var run = new ModeRun("BeachDressupModeThree");
        run.StartPlaying();
        // A video setting takes precedence over coins when an item is tapped, so the search asks
        // for an item with coins and no video.
        int top = run.FirstLocked("Tops", b => b.coinsUnlock && !b.videoUnlock);
        run.TapItem("Tops", top);
        Assert.False(run.Item("Tops", top).isLocked);

        // The relaunch enters by the mode's own scene and keeps the save, so the open lock can
        // only come from the event's purchase.
        using var mode = run.Relaunch("SportsGalaLookModeSeven");
        mode.StartPlaying();
        Assert.False(mode.Item("Tops", top).isLocked);
        // Sharing the class and wardrobe does not share the way back: it depends on the scene that
        // was entered.
        Assert.Equal("MyLevelSelection", mode.C.ReturnScene);
    }
}
