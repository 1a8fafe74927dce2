/*
 * Checks when a look enters the lookbook and what is stored with it. Looks kept by hand from the
 * preview go to Saved, and finished matches go to History with their scores. Each test ends by
 * relaunching the run and reading the book again, so the entries must have been written out and
 * not only held in memory.
 */
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

[Collection(SaveCollection.Name)]
public sealed class LookbookModeTests
{
    /// <summary>
    /// Looked up from the engine at each call, so a relaunched run gives its own book and not the
    /// one of the run before.
    /// </summary>
    private static Lookbook Book(ModeRun run) => Lookbook.Of(run.Engine);

    /// <summary>Earrings on, nine more openings for the preview, then the preview itself.</summary>
    private static ModeRun InPreview(string mode)
    {
        var run = new ModeRun(mode);
        run.StartPlaying();
        run.WearEarrings();
        var rows = run.Table.Rows;
        // The loop goes by the ready count and not by a number of openings, so it stops at ten
        // whatever the earrings have added. The index wraps round when there are fewer rows than
        // openings needed.
        for (int i = 0; run.C.readyCount < 10; i++)
        {
            run.OpenCategory(rows[i % rows.Count].Category);
        }
        run.Host.Tap(run.UI.previewButton!);
        run.RunSeconds(1.0);
        return run;
    }

    [Fact]
    public void Save_look_keeps_the_worn_items_and_the_visits_photo_and_says_so()
    {
        using var run = InPreview("DinnerStyleModeTwo");
        var saveLook = run.Handles.SaveLook;
        run.Host.Tap(saveLook.GameObject);

        var look = Assert.Single(Book(run).Saved);
        Assert.Equal("DinnerStyleModeTwo", look.Mode);
        Assert.Contains(new LookItem("Earrings", 0), look.Items);
        // Every category worn from the start is in it, each with the item on the model.
        var worn = run.Table.Rows.Where(r => r.Kind.WornAtStart).Select(r => new LookItem(r.Category, 0));
        // Assert.Subset takes the larger set first: the look must hold all the worn items and may
        // hold more, such as the earrings.
        Assert.Subset(look.Items.ToHashSet(), worn.ToHashSet());
        Assert.Null(look.Photo);
        Assert.Equal(ModeController.LookSavedNotice, Toast.For(run.Engine).Current);

        // Nothing has changed since the first tap, so no second entry is made and the notice
        // differs.
        run.Host.Tap(saveLook.GameObject);
        Assert.Single(Book(run).Saved);
        Assert.Equal(ModeController.LookAlreadySavedNotice, Toast.For(run.Engine).Current);

        // A photo saved to the album goes with the next look kept.
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        run.Host.Tap(run.Handles.PhotoSave.GameObject);
        run.RunSeconds(1.0);
        run.Host.Tap(saveLook.GameObject);
        // The newest look comes first in the list.
        var withPhoto = Book(run).Saved[0];
        Assert.True(File.Exists(withPhoto.Photo), withPhoto.Photo);
        // The items are the same as before, so the photo alone was enough to make this a new look.
        Assert.Equal(look.Items, withPhoto.Items);

        using var next = run.Relaunch();
        Assert.Equal(2, Book(next).Saved.Count);
    }

    [Fact]
    public void A_finished_match_adds_its_scores_result_and_look_to_the_history()
    {
        using var run = new ModeRun("FashionGlamModeThree", frameTime: 1.0 / 20.0);
        run.StartPlaying();
        run.WearEarrings();
        // Taken before the submit, to compare with what the history stores after the show.
        var look = run.C.CurrentLook();
        run.Submit();
        Assert.Empty(Book(run).History);

        run.RunToLevelComplete();

        var match = Assert.Single(Book(run).History);
        Assert.Equal(new LookResult(run.C.playerScore, run.C.opponentScore, run.C.PlayerWon!.Value), match.Result);
        Assert.Equal(26, match.Result!.PlayerScore);
        Assert.Equal("FashionGlamModeThree", match.Mode);
        Assert.Equal(look, match.Items);
        // A match is recorded in the history only; it does not count as a look kept by the player.
        Assert.Empty(Book(run).Saved);
        using var next = run.Relaunch();
        Assert.Equal(match.Result, Assert.Single(Book(next).History).Result);
    }
}
