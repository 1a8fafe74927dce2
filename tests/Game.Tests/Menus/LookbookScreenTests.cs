/*
 * Tests the lookbook screen: its two tabs, deleting, wearing a look again, keyboard travel, photos
 * and the ways in and out. Most tests build looks with Saved and Match and pass them to Open,
 * which fills the book in a fresh host before the screen is shown. Screen then gives the handles
 * of the scene that is up, so it is valid only while the lookbook is open. The preview test uses a
 * ModeRun instead, because it needs an event in play to go out from and return to.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Modes;

namespace CatwalkDuel.Game.Tests.Menus;

[Collection(SaveCollection.Name)]
public sealed class LookbookScreenTests
{
    /// <summary>
    /// The dress number tells looks of one mode apart. No result is given, which is what makes Open
    /// file the look under the saved ones.
    /// </summary>
    private static Look Saved(string mode, int dress, string? photo = null) =>
        Look.Create(mode, [new LookItem("LongDress", dress), new LookItem("Hair", 1)], photo);

    /// <summary>
    /// A tie counts as won, since the flag is player &gt;= rival: 42 to 35 gives true, 30 to 41
    /// gives false. The outfit is the same each time because only the result matters here.
    /// </summary>
    private static Look Match(string mode, int player, int rival) =>
        Look.Create(mode, [new LookItem("LongDress", 0)], null, new LookResult(player, rival, player >= rival));

    /// <summary>The lookbook holds <paramref name="looks"/> (saved ones and matches), opened from the main menu.</summary>
    private static GameHost Open(params Look[] looks)
    {
        var g = new GameHost(start: nameof(Scenes.MyMainMenu));
        var book = Lookbook.Of(g.Engine);
        // Oldest first, so the lookbook's newest-first order is the order given.
        foreach (var look in looks.Reverse())
        {
            // A look without a result goes to the saved looks and one with a result to the match
            // history, so a single call can fill both tabs.
            if (look.Result == null)
            {
                book.Save(look);
            }
            else
            {
                book.AddMatch(look);
            }
        }
        // The book is filled before the screen opens, so the cards are built from the full list.
        LookbookScreen.OpenFrom(g.Engine, nameof(Scenes.MyMainMenu));
        g.UntilScene(LookbookScreen.SceneName, 2);
        g.Step(2);
        return g;
    }

    private static LookbookHandles Screen(GameHost g) => g.Handles<LookbookHandles>();

    [Fact]
    public void Each_tab_shows_its_own_looks_with_their_event_result_and_date_and_an_empty_one_says_so()
    {
        var dinner = Saved("DinnerStyleModeTwo", 2);
        var week = Saved("FashionStyle", 0);
        var win = Match("IndianWeddingModeOne", 42, 35);
        var loss = Match("WhitePartyModeFive", 30, 41);
        using (var g = Open(dinner, week, win, loss))
        {
            var h = Screen(g);
            Assert.Equal(LookbookScreen.Tab.MyLooks, h.Screen.Shown);
            // The two matches were passed in as well but must not appear on this tab, which is the
            // one shown on opening.
            Assert.Equal([dinner.Id, week.Id], h.Screen.Cards.Select(c => c.Look.Id));
            Assert.Equal(["Dinner Date", "Fashion Week"], h.Screen.Cards.Select(c => c.Title.Text));
            Assert.All(h.Screen.Cards, c => Assert.Equal("Not judged yet", c.Result.Text));
            Assert.Equal(LookbookScene.DateOf(dinner), h.Screen.Cards[0].Date.Text);
            Assert.False(g.Shown(h.Empty));

            g.Tap(h.History);
            g.Step();
            Assert.Equal([win.Id, loss.Id], h.Screen.Cards.Select(c => c.Look.Id));
            Assert.Equal(["Won 42–35", "Lost 30–41"], h.Screen.Cards.Select(c => c.Result.Text));
            Assert.All(h.Screen.Cards, c => Assert.True(g.Shown(c.WearAgain)));
            Assert.False(g.Shown(h.Empty));
        }

        // Without arguments the book stays empty, and each tab then has its own message in the
        // same text field.
        using var empty = Open();
        var e = Screen(empty);
        Assert.Empty(e.Screen.Cards);
        Assert.True(empty.Shown(e.Empty));
        Assert.Equal(LookbookScreen.NoSavedLooks, e.Empty.Text);
        empty.Tap(e.History);
        empty.Step();
        Assert.Equal(LookbookScreen.NoMatches, e.Empty.Text);
    }

    [Fact]
    public void Delete_asks_first_keep_changes_nothing_and_only_the_dialogs_delete_removes_the_look_for_good()
    {
        var keep = Saved("DinnerStyleModeTwo", 1);
        var drop = Saved("IndianWeddingModeOne", 3);
        // The look to drop is given first, so it is the newest and sits on card 0, the one whose
        // Delete is pressed throughout.
        using var g = Open(drop, keep);
        var h = Screen(g);
        var book = Lookbook.Of(g.Engine);

        g.Tap(h.Screen.Cards[0].Delete);
        g.Step();
        Assert.True(g.Shown(h.DeleteDialog.Root));
        Assert.Equal(2, book.Saved.Count);
        g.Tap(h.DeleteDialog.Keep);
        g.Step();
        Assert.False(g.Shown(h.DeleteDialog.Root));
        Assert.Equal(2, book.Saved.Count);

        // Escape closes the dialog as Keep does; Enter is its main button.
        g.Tap(h.Screen.Cards[0].Delete);
        g.Step();
        g.Host.PressKey(Key.Escape);
        g.Step();
        Assert.False(g.Shown(h.DeleteDialog.Root));
        Assert.Equal(2, book.Saved.Count);
        // Escape may close only the dialog; the lookbook itself has to stay open under it.
        Assert.Equal(LookbookScreen.SceneName, g.Scene);

        g.Tap(h.Screen.Cards[0].Delete);
        g.Step();
        g.Host.PressKey(Key.Enter);
        g.Step();
        Assert.False(g.Shown(h.DeleteDialog.Root));
        Assert.Equal([keep.Id], book.Saved.Select(l => l.Id));
        Assert.Equal([keep.Id], h.Screen.Cards.Select(c => c.Look.Id));
        // A second Lookbook loaded from the host's folder shows that the deletion reached the disk
        // and not just the list in memory.
        Assert.Equal([keep.Id], Lookbook.Load(new DataFolder(g.Folder, new Logger()), new Logger()).Saved.Select(l => l.Id));
    }

    [Fact]
    public void Wear_again_opens_the_looks_event_and_back_returns_to_the_main_menu()
    {
        var look = Saved("FashionStyle", 2);
        // Wearing a look leaves the lookbook for good, so the way back to the menu is checked in a
        // second host.
        using (var g = Open(look))
        {
            g.Tap(Screen(g).Screen.Cards[0].WearAgain);
            g.UntilScene("FashionStyle", 2);
        }
        using var back = Open(look);
        back.Tap(Screen(back).Back);
        back.UntilScene(nameof(Scenes.MyMainMenu), 2);
    }

    [Fact]
    public void The_arrow_keys_reach_the_cards_below_the_window_and_back_up_as_the_list_follows_the_ring()
    {
        // Ten different looks: three rows, of which the window shows one and a part.
        using var g = Open(Enumerable.Range(0, 10).Select(i => Look.Create("DinnerStyleModeTwo", [new LookItem("LongDress", i)])).ToArray());
        var cards = Screen(g).Screen.Cards;
        // A card counts as reached when the ring is on either of its two buttons.
        bool InCard(int i) => g.Engine.Focus.Focused is { } f && (f == cards[i].WearAgain || f == cards[i].Delete);

        g.Host.PressKey(Key.Tab);
        for (int i = 0; i < 12 && !InCard(9); i++)
        {
            // Ten cards in three rows lie 4, 4 and 2. Up to eight presses of Down lead to the last
            // row, and the remaining four go right to card 9, the second in it.
            g.Host.PressKey(i < 8 ? Key.Down : Key.Right);
        }
        Assert.True(InCard(9), $"the ring is on {g.Engine.Focus.Focused?.GameObject.Name}");
        // The position runs down to 0 at the bottom, so a value near 0 shows that the list has
        // scrolled along with the ring.
        Assert.InRange(Screen(g).Screen.Scroll!.VerticalNormalizedPosition, 0, 0.1f);
        // Card 9 is in the second column, so going up leads over card 5 to card 1, which also
        // needs the list to scroll back.
        for (int i = 0; i < 8 && !InCard(1); i++)
        {
            g.Host.PressKey(Key.Up);
        }
        Assert.True(InCard(1), $"the ring is on {g.Engine.Focus.Focused?.GameObject.Name}");
    }

    [Fact]
    public void A_photo_that_is_missing_or_not_a_png_leaves_the_portrait_and_a_good_one_shows_in_its_place()
    {
        string dir = Directory.CreateTempSubdirectory("cd-photos-").FullName;
        try
        {
            string good = Path.Combine(dir, "good.png"), garbage = Path.Combine(dir, "garbage.png");
            var rgba = new byte[64 * 36 * 4];
            Array.Fill(rgba, (byte)200);
            File.WriteAllBytes(good, PngEncoder.Encode(64, 36, rgba));
            File.WriteAllBytes(garbage, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
            // One good photo, then a missing file, a file that is no PNG, a relative path and a
            // look with no photo at all. The order matters because the checks below pick the cards
            // by index.
            var looks = new[]
            {
                Saved("DinnerStyleModeTwo", 0, good),
                Saved("DinnerStyleModeTwo", 1, Path.Combine(dir, "gone.png")),
                Saved("DinnerStyleModeTwo", 2, garbage),
                Saved("DinnerStyleModeTwo", 3, "relative/look.png"),
                Saved("DinnerStyleModeTwo", 4),
            };
            using var g = Open(looks);
            var cards = Screen(g).Screen.Cards;
            // The screen is left running until the relative path has been logged as refused, so
            // the checks do not look too early.
            g.Until(() => g.Logged("relative/look.png"), 5);
            g.Step();

            Assert.True(g.Shown(cards[0].Photo));
            Assert.False(g.Shown(cards[0].Portrait));
            Assert.Equal(LookbookScreen.Tab.MyLooks, Screen(g).Screen.Shown);
            // Each bad photo costs its own card the picture and nothing more: the portrait stays
            // and the screen remains open.
            foreach (var card in cards.Skip(1))
            {
                Assert.False(g.Shown(card.Photo));
                Assert.True(g.Shown(card.Portrait));
            }
            Assert.True(g.Logged("gone.png"));
            Assert.True(g.Logged("garbage.png"));
            Assert.Equal(LookbookScreen.SceneName, g.Scene);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_previews_lookbook_keeps_the_look_first_and_back_puts_it_on_again_in_the_same_event()
    {
        using var run = new ModeRun("DinnerStyleModeTwo");
        run.StartPlaying();
        run.WearEarrings();
        var rows = run.Table.Rows;
        // Goes through the categories in turn, starting again at the first after the last, until
        // the ready count reaches ten. Only then is the preview opened.
        for (int i = 0; run.C.readyCount < 10; i++)
        {
            run.OpenCategory(rows[i % rows.Count].Category);
        }
        run.Host.Tap(run.UI.previewButton!);
        run.RunSeconds(1.0);
        // Kept as a set, so the later comparisons ask which items are worn and not in what order
        // they are listed.
        var worn = run.C.CurrentLook().ToHashSet();

        run.Host.Tap(run.Host.World.FindFirst<ModeHandles>()!.Lookbook.GameObject);
        run.RunUntil(() => run.Engine.Scenes.ActiveScene == LookbookScreen.SceneName, 2);
        run.Step(2);
        // Going to the lookbook from the preview must save the worn look exactly once, without a
        // separate save by the player.
        var kept = Assert.Single(Lookbook.Of(run.Engine).Saved);
        Assert.Equal(worn, kept.Items.ToHashSet());
        Assert.Equal(kept.Id, Assert.Single(run.Host.World.FindFirst<LookbookHandles>()!.Screen.Cards).Look.Id);

        run.Host.Tap(run.Host.World.FindFirst<LookbookHandles>()!.Back.GameObject);
        run.RunUntil(() => run.Engine.Scenes.ActiveScene == "DinnerStyleModeTwo", 2);
        // Going back loads the event afresh with its own controller, so it is looked up again
        // before its outfit is compared.
        var again = run.Host.World.FindFirst<ModeController>()!;
        run.Step(2);
        run.Host.Tap(run.Host.World.FindFirst<ModeHandles>()!.Play.GameObject);
        // The outfit can be compared only after Play has been pressed and the build has finished.
        run.RunUntil(() => again.BuildDone, 10);
        run.Step(2);
        Assert.Equal(worn, again.CurrentLook().ToHashSet());
    }

    [Fact]
    public void The_main_menu_door_comes_with_play_and_opens_the_lookbook()
    {
        using var g = new GameHost(start: nameof(Scenes.MyMainMenu));
        g.Step(2);
        var door = g.Handles<MainMenuHandles>().Lookbook;
        // The door stays hidden until the ModelArrive preference is 1. The test sets it directly
        // instead of pressing Play, and the menu picks it up while running.
        Assert.False(g.Shown(door));
        g.Engine.Prefs.SetInt("ModelArrive", 1);
        g.Step(2);
        g.Tap(door);
        g.UntilScene(LookbookScreen.SceneName, 3);
        g.Step(2);
        g.Tap(Screen(g).Back);
        g.UntilScene(nameof(Scenes.MyMainMenu), 2);
    }
}
