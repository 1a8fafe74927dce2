/*
 * Follows a mode scene from its first frame to the load of the next one: building the item lists,
 * merging saved locks, starting play, opening categories and leaving. The lists are built one
 * after another at 0.2 s intervals, so several tests act before the build is done and others wait
 * for BuildDone first. Lock flags live in a static save, which ResetForTests drops so that a load
 * has to read the file again. Waits are measured in game time with a few frames of slack.
 */
using System.Numerics;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

[Collection(SaveCollection.Name)]
public sealed class ModeLifecycleTests
{
    [Theory]
    [MemberData(nameof(ModeRun.Modes), MemberType = typeof(ModeRun))]
    public void FirstVisitBuildsEveryListInNTimesPointTwoSecondsAndSavesOnceAtTheEnd(string mode)
    {
        using var run = new ModeRun(mode);
        run.Step(); // scene start: the load creates the missing file, the build starts
        int savesAtStart = run.Saves;
        // One list is due every 0.2 s, so thirteen rows take 2.6 s.
        double end = run.Table.Rows.Count * 0.2;

        run.RunUntil(() => run.C.BuildDone);

        // The build can finish only on a frame, so it may be up to one frame late but not early.
        Assert.InRange(run.Engine.Time.Time, end - 1e-6, end + ModeRun.Frame + 1e-6);
        Assert.Equal(savesAtStart + 1, run.Saves);
        var catalog = run.Engine.GetService<SceneSetup.GameContent>();
        foreach (var row in run.Table.Rows)
        {
            int buttons = catalog.Items(mode, row.Category).Count;
            // Without this check an empty catalogue would match an empty list and the test would
            // prove nothing.
            Assert.True(buttons > 0, row.Category);
            Assert.Equal(buttons, run.C.ButtonList(row).Count);
            Assert.Equal(buttons, run.Locks(row.Category).Count);
        }

        // What was written is what a later launch reads back.
        var written = run.Table.Rows.Select(r => run.Locks(r.Category).ToList()).ToList();
        // The reset drops the save in memory, so the load has to take the flags from the file. The
        // lists above were copied first for the same reason.
        SaveData.ResetForTests();
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(written, run.Table.Rows.Select(r => run.Locks(r.Category)).ToList());
    }

    [Fact]
    public void PlayingAtOnceShowsOnlyTheOpenListAndLosesNoCategoryToEarlyTaps()
    {
        using var run = new ModeRun("IndianWeddingModeOne");
        // Play is pressed with no step before it, so the start of play and the building of the
        // lists overlap.
        run.Host.Tap(run.Handles.Play.GameObject);
        // The character waits 1000 units to the right until the slide begins at 1.4 s. With the
        // 0.1 s below that is about 1.5 s, well before the last list of this mode at 2.6 s.
        run.RunUntil(() => run.UI.PlayerCharacter!.Transform.LocalPosition.X < 1000);
        run.RunSeconds(0.1);
        Assert.False(run.C.BuildDone);

        // What the player can hit in the item panel (draw space: right of the centre, y down) is the open list's.
        for (float y = 250; y <= 850; y += 100)
        {
            foreach (float x in new[] { 1550f, 1770f })
            {
                var hit = run.Engine.RaycastCanvas(new Vector2(x, y));
                // Walks from the object hit up to the root, since a tap lands on a child deep
                // inside a list. A point that hits nothing passes.
                for (var t = hit?.Transform; t != null; t = t.Parent)
                {
                    Assert.False(run.Table.Rows.Any(r => r.Category != "LongDress" && run.C.Scroller(r)!.Transform == t), $"hit {hit!.Path}");
                }
            }
        }

        // A category button pressed while the lists are still being built must not cost any list its buttons.
        foreach (var category in new[] { "Jhumka", "Hair" })
        {
            // Taps the place on screen and not the object, so whatever lies on top there receives
            // it, as with a real finger. A button without a quad is skipped.
            var quad = run.Engine.ScreenQuadOf(run.CategoryButton(category));
            if (quad != null)
            {
                run.Host.TapAt(quad.Value.Lerp(0.5f, 0.5f));
            }
        }
        run.RunUntil(() => run.C.BuildDone);
        run.Step();
        var catalog = run.Engine.GetService<SceneSetup.GameContent>();
        Assert.All(run.Table.Rows, r => Assert.Equal(catalog.Items("IndianWeddingModeOne", r.Category).Count, run.C.ButtonList(r).Count));
        // However the taps fell during the build, exactly one list is left open.
        Assert.Single(run.Table.Rows, r => run.C.Scroller(r)!.ActiveSelf);
    }

    /// <summary>
    /// Index 3 picks a portrait from the controller's array. Index 99 is outside it, so the scene's
    /// own portrait stays and a log line names the value.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(99, false)]
    public void TheOpponentPortraitComesFromTheSearchesChoice(int avatar, bool valid)
    {
        using var run = new ModeRun("GlamDivaFashionModeSix");
        var scenePortrait = run.UI.opponentAvatar_1!.Sprite;
        // Set before the first step, because the scene start reads the preference.
        run.Engine.Prefs.SetInt("OpponentAvatar", avatar);
        run.Step();
        Assert.Same(valid ? run.C.opponentAvatars[avatar] : scenePortrait, run.UI.opponentAvatar_1.Sprite);
        Assert.Equal(!valid, run.Host.LogLines.Any(l => l.Message.Contains("OpponentAvatar 99", StringComparison.Ordinal)));
    }

    [Fact]
    public void BuildTapsBeforeACategoryIsBuiltDoNothing()
    {
        using var run = new ModeRun("IndianWeddingModeOne");
        // Jhumka is built last (2.6 s); its scroller is live behind the start panel.
        var jhumka = run.Row("Jhumka");
        run.RunSeconds(1.0);
        Assert.Empty(run.C.ButtonList(jhumka));
        // The selection is set by hand as if the row had been opened. Its list is still empty, so
        // index 0 must neither throw nor add to the ready count.
        run.C.SelectedValue = jhumka.Value;
        run.C.selectedIndex = 0;
        run.C.TovalinSelectItem(0);
        Assert.Equal(0, run.C.readyCount);
    }

    [Fact]
    public void SavedLocksDecideOverTheSceneAndNewButtonsAppendTheirOwnFlags()
    {
        // A save from a version with 10 dresses: the first four locked, the next six open.
        // The scene has 12: 0 to 3 open, 4 to 11 locked.
        string dir = Directory.CreateTempSubdirectory("cd-mode-").FullName;
        // The callback fills the save before the scene loads. It writes the file and then resets
        // the memory, so the scene reads the flags from disk like a real launch.
        using var run = new ModeRun("IndianWeddingModeOne", dir: dir, before: save =>
        {
            save.IndianWeddingModeOneItems.DressLock.AddRange(Enumerable.Repeat(true, 4).Concat(Enumerable.Repeat(false, 6)));
            // And a longer list than the scene has buttons (8 bindis): the surplus is kept for a later version.
            save.IndianWeddingModeOneItems.BindiLock.AddRange(Enumerable.Repeat(false, 10));
            GameQuillon_SaveLoad.SaveProgress();
            SaveData.ResetForTests();
        });
        run.RunUntil(() => run.C.BuildDone);

        // The ten saved flags win over the scene, and dresses 10 and 11, unknown to the save, add
        // their own locked state: four locked, six open, two locked.
        var expected = Enumerable.Repeat(true, 4).Concat(Enumerable.Repeat(false, 6)).Append(true).Append(true).ToList();
        Assert.Equal(expected, run.Locks("LongDress"));
        Assert.Equal(expected, run.C.ButtonList(run.Row("LongDress")).Select(b => b.isLocked).ToList());
        // The extra flags make no extra buttons, but all ten remain in memory and in the file.
        Assert.Equal(8, run.C.ButtonList(run.Row("Bindi")).Count);
        Assert.Equal(Enumerable.Repeat(false, 10), run.Locks("Bindi"));
        using (var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(run.SavePath)))
        {
            Assert.Equal(10, file.RootElement.GetProperty("IndianWeddingModeOneItems").GetProperty("BindiLock").GetArrayLength());
        }

        run.StartPlaying();
        // Dress 0 has no way to unlock (the scene meant it open): no badge, and a tap does nothing.
        var dress = run.C.PlayerImage(run.Row("LongDress"))!;
        var before = dress.Sprite;
        run.TapItem("LongDress", 0);
        Assert.Same(before, dress.Sprite);
        // The tap must not open the lock as a side effect either.
        Assert.True(run.Locks("LongDress")[0]);
        // Dress 5 was locked in the scene but open in the save: no badge, worn at once.
        var d5 = run.Item("LongDress", 5);
        // The rewarded slot may be missing on an item, and a missing one counts as hidden.
        Assert.False(d5.videoBtn!.ActiveSelf || d5.coinSlot!.ActiveSelf || d5.RewardedSlot?.ActiveSelf == true);
        run.TapItem("LongDress", 5);
        Assert.Same(run.C.Sprites(run.Row("LongDress"))[5], dress.Sprite);
    }

    [Theory]
    [MemberData(nameof(ModeRun.Modes), MemberType = typeof(ModeRun))]
    public void EveryCategoryButtonOpensItsOwnRowAndPose(string mode)
    {
        using var run = new ModeRun(mode);
        run.StartPlaying();
        foreach (var row in run.Table.Rows)
        {
            run.OpenCategory(row.Category);
            Assert.Equal(row.Value, run.C.SelectedValue);
            // Opening a row must also close the one before it, so every scroller is checked and
            // not just the new one.
            Assert.All(run.Table.Rows, r => Assert.Equal(r == row, run.C.Scroller(r)!.ActiveSelf));
            run.RunSeconds(1.0);
            Assert.Equal(run.Table.PoseOf(row), run.UI.PlayerCharacter!.Transform.LocalPosition);
        }
        // Each opening adds one to the ready count, including the first.
        Assert.Equal(run.Table.Rows.Count, run.C.readyCount);
    }

    [Fact]
    public void ModeOneButtonOnePassesItsIndexAndOpensEyes()
    {
        using var run = new ModeRun("IndianWeddingModeOne");
        run.StartPlaying();
        run.Host.Tap(run.UI.categoryButtons[1]);
        Assert.Equal((int)IndianWeddingModeOne.SelectedItem.Eyes, run.C.SelectedValue);
        Assert.True(run.C.Scroller(run.Row("Eyes"))!.ActiveSelf);
    }

    [Fact]
    public void RepeatedAndOutOfRangeCategoryOpeningsAllCount()
    {
        using var run = new ModeRun("DinnerStyleModeTwo");
        run.StartPlaying();
        run.OpenCategory("Hair");
        run.OpenCategory("Hair");
        // Opening the category that is already open counts again.
        Assert.Equal(2, run.C.readyCount);

        // Indices outside the list still add to the ready count, 2 + 3 = 5, and close every
        // scroller, but the selected value stays on Hair.
        foreach (int index in new[] { -1, 9, 99 })
        {
            run.C.TovalinSelectCategory(index);
        }
        Assert.Equal(5, run.C.readyCount);
        Assert.Equal(run.Row("Hair").Value, run.C.SelectedValue);
        Assert.All(run.Table.Rows, r => Assert.False(run.C.Scroller(r)!.ActiveSelf));
    }

    [Theory]
    [InlineData("IndianWeddingModeOne")]
    [InlineData("DinnerStyleModeTwo")]
    public void PlaySlidesTheCharacterInFromTheRightAfterOnePointFourSeconds(string mode)
    {
        using var run = new ModeRun(mode);
        var pc = run.UI.PlayerCharacter!.Transform;
        var x0 = pc.LocalPosition.X;
        run.Host.Tap(run.Handles.Play.GameObject);
        double pressed = run.Engine.Time.Time;
        // The character is moved aside in the same call as the tap, before any frame has run.
        Assert.Equal(x0 + 1000, pc.LocalPosition.X);
        Assert.False(run.UI.StartPanel!.ActiveSelf);
        Assert.True(pc.Parent!.GameObject.ActiveSelf);

        // The first change of position marks the end of the delay, so the time is taken there and
        // not at the end of the slide.
        run.RunUntil(() => pc.LocalPosition.X != x0 + 1000);
        Assert.InRange(run.Engine.Time.Time - pressed, 1.4 - 1e-6, 1.4 + ModeRun.Frame + 1e-6);
        Assert.True(run.UI.AllScrollers!.ActiveSelf);
        Assert.True(run.UI.coinSlot!.ActiveSelf && run.UI.videoSlot!.ActiveSelf);
        run.RunSeconds(1.0);
        Assert.Equal(ModeRun.SlideInEnd, pc.LocalPosition);
    }

    [Fact]
    public void TheBackgroundButtonCyclesThroughThePicturesStartingWithTheFirst()
    {
        using var run = new ModeRun("FashionGlamModeThree");
        run.StartPlaying();
        var pictures = run.C.BackGround;
        Assert.Equal(3, pictures.Length);
        var shown = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            run.Host.Tap(run.Handles.Background.GameObject);
            // IndexOf gives -1 for a sprite outside the array, which would fail the comparison
            // below.
            shown.Add(Array.IndexOf(pictures, run.UI.BGimage!.Sprite));
        }
        // The first tap shows picture 0, not 1, and the fourth wraps back to it.
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, shown);
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("Next")]
    public void LeavingShowsTheRectangleAtOnceOneInterstitialAtFourPointTwoAndLoadsTheSearchAtFourPointFour(string button)
    {
        using var run = new ModeRun("WhitePartyModeFive");
        run.StartPlaying();
        run.Host.Tap((button == "Back" ? run.Handles.Back : run.Handles.Next).GameObject);
        double pressed = run.Engine.Time.Time;
        Assert.True(run.Ads.MediumRectangleVisible);
        Assert.True(run.UI.loadingPanel!.ActiveSelf);
        Assert.Equal(new[] { "ShowMediumRectangle" }, run.Ads.CallNames);

        // The wait ends on the scene change; ten seconds is only an upper limit.
        run.RunUntil(() => run.Engine.Scenes.ActiveScene != "WhitePartyModeFive", 10);
        double left = run.Engine.Time.Time - pressed;
        var interstitial = run.Ads.Calls.Single(c => c.Name == "ShowInterstitial");
        // The call carries its own game time, so the moment of the advertisement can be checked
        // after the scene has gone.
        Assert.InRange(interstitial.GameTime - pressed, 4.2 - 1e-6, 4.2 + 2 * ModeRun.Frame);
        // The scene change follows the interstitial by 0.2 s, 4.2 + 0.2 = 4.4, and gets one more
        // frame of slack as it comes later in the sequence.
        Assert.InRange(left, 4.4 - 1e-6, 4.4 + 3 * ModeRun.Frame);
        Assert.Equal("MyLevelSelection", run.Engine.Scenes.ActiveScene);
        // The order matters: the rectangle stays up over the loading panel and is hidden only
        // after the interstitial was shown.
        Assert.Equal(new[] { "ShowMediumRectangle", "ShowInterstitial", "HideMediumRectangle" }, run.Ads.CallNames);
        Assert.False(run.Ads.MediumRectangleVisible);
    }
}
