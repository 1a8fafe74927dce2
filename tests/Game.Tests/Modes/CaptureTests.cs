/*
 * Covers the preview and the pictures taken from it: when the preview opens, how a capture is
 * shown, saved and released, and what Share sends. Most tests begin at InPreview, which makes ten
 * category openings and taps the preview button. From there the camera button fills _Taxture and
 * shows the photo panel, and saving writes a file to the album and closes the panel after a short
 * delay. That delay is the delicate part, because the player can close the panel and take another
 * picture while it is still running.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using CatwalkDuel.Engine.Share;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

[Collection(SaveCollection.Name)]
public sealed class CaptureTests
{
    /// <summary>
    /// Where the character stands after the preview button is tapped, even when only the not-ready
    /// notice comes up.
    /// </summary>
    private static readonly Vector3 PreviewSpot = new(0, 0, 400);

    /// <summary>
    /// Openings go round the table's rows and start again at the first when they run out; with 8
    /// rows, for example, openings 8 and 9 would be rows 0 and 1. Repeats count too, so a mode with
    /// few categories can still reach any number.
    /// </summary>
    private static ModeRun Playing(string mode, int openings)
    {
        var run = new ModeRun(mode);
        run.StartPlaying();
        var rows = run.Table.Rows;
        for (int i = 0; i < openings; i++)
        {
            run.OpenCategory(rows[i % rows.Count].Category);
        }
        return run;
    }

    private static ModeRun InPreview()
    {
        // Ten openings are the least that unlock the preview, as the nine-openings test below
        // shows.
        var run = Playing("IndianWeddingModeOne", 10);
        run.Host.Tap(run.UI.previewButton!);
        run.RunSeconds(1.0);
        return run;
    }

    private static string[] Pictures(ModeRun run)
    {
        var album = Path.Combine(run.Dir, "Pictures", ModeController.Album);
        // The album folder may not exist before the first save, so a missing folder counts as no
        // pictures.
        return Directory.Exists(album) ? Directory.GetFiles(album).Select(f => Path.GetFileName(f)).ToArray() : [];
    }

    [Fact]
    public void NineOpeningsAreNotReadyTheTenthOpensThePreview()
    {
        using var run = Playing("DinnerStyleModeTwo", 9);
        var ui = run.UI;
        run.Host.Tap(run.UI.previewButton!);
        run.RunSeconds(1.0);
        Assert.True(ui.notReadyPanel!.ActiveSelf);
        Assert.False(ui.previewPanel!.ActiveSelf);
        Assert.False(ui.coinSlot!.ActiveSelf || ui.videoSlot!.ActiveSelf || ui.AllScrollers!.ActiveSelf);
        Assert.Equal(PreviewSpot, ui.PlayerCharacter!.Transform.LocalPosition);

        // The notice's own button leads back to dressing, at this mode's dressing position.
        run.Host.Tap(run.Handles.NotReadyOk.GameObject);
        run.RunSeconds(1.0);
        Assert.False(ui.notReadyPanel.ActiveSelf);
        Assert.True(ui.coinSlot.ActiveSelf && ui.videoSlot!.ActiveSelf && ui.AllScrollers!.ActiveSelf);
        Assert.Equal(new Vector3(20, -50, 300), ui.PlayerCharacter.Transform.LocalPosition);

        // One more opening makes ten: the nine made before the notice still count after it is
        // dismissed.
        run.OpenCategory("Hair");
        run.Host.Tap(run.UI.previewButton!);
        Assert.True(ui.previewPanel.ActiveSelf);
        Assert.False(ui.notReadyPanel.ActiveSelf || ui.AllScrollers.ActiveSelf);
    }

    [Fact]
    public void PicturesAreNamedByTheLocalDateAndTime()
    {
        // Single digits are padded to two places and the hour runs to 24, so names sort by time: 5
        // March, 14:07:09 gives 03-05 and 14-07-09.
        Assert.Equal("ScreenShot_2024-03-05_14-07-09.png", ModeController.PictureName(new DateTime(2024, 3, 5, 14, 7, 9)));
    }

    [Fact]
    public void ACaptureIsShownSavedToTheAlbumAndThePanelReturnsToThePreview()
    {
        using var run = InPreview();
        var ui = run.UI;
        Assert.True(ui.previewPanel!.ActiveSelf);
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        Assert.True(ui.SS_Panel!.ActiveSelf);
        Assert.False(ui.previewPanel.ActiveSelf);
        Assert.NotNull(run.C._Taxture);
        // The panel shows the captured texture itself, so releasing _Taxture also affects what
        // this image draws.
        Assert.Same(run.C._Taxture, ui.screenShotImg!.Sprite!.Texture);
        Assert.Equal(Vector3.One, ui.screenShotImg.Transform.Parent!.LocalScale);

        run.Host.Tap(run.Handles.PhotoSave.GameObject);
        run.Host.Tap(run.Handles.PhotoSave.GameObject); // an impatient second tap adds no copy
        var saved = Assert.Single(Pictures(run));
        Assert.Matches(new Regex(@"^ScreenShot_\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$"), saved);
        // The player is told where to find it.
        Assert.Equal("Saved to Pictures/My Pictures", Toast.For(run.Engine).Current);
        // The panel is still open at 0.65 seconds and closed at 0.8, so the delayed close falls
        // between the two.
        run.RunSeconds(0.65);
        Assert.True(ui.SS_Panel.ActiveSelf);
        run.RunSeconds(0.15);
        Assert.False(ui.SS_Panel.ActiveSelf);
        Assert.True(ui.previewPanel.ActiveSelf);
        Assert.Null(run.C._Taxture);
    }

    [Fact]
    public void ASecondCaptureReplacesTheFirstAndSubmitReleasesAnUnsavedOne()
    {
        using var run = InPreview();
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        var first = run.UI.screenShotImg!.Sprite;
        // Closing without saving must leave the camera usable and must not write a file, which the
        // empty album at the end confirms.
        run.Host.Tap(run.Handles.PhotoClose.GameObject);
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        Assert.NotNull(run.C._Taxture);
        Assert.NotSame(first, run.UI.screenShotImg.Sprite);
        Assert.Same(run.C._Taxture, run.UI.screenShotImg.Sprite!.Texture);

        // Submit is called directly while the second capture is still unsaved, to show that it
        // clears _Taxture by itself.
        run.C.TovalinSubmit();
        Assert.Null(run.C._Taxture);
        Assert.Empty(Pictures(run));
    }

    [Fact]
    public void ClosingThePanelRightAfterSaveLeavesANewCaptureAlone()
    {
        using var run = InPreview();
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        run.Host.Tap(run.Handles.PhotoSave.GameObject);
        // The first save's delayed close is still pending when the panel is closed by hand and a
        // second capture is taken.
        run.Host.Tap(run.Handles.PhotoClose.GameObject);
        run.Host.Tap(run.Handles.Camera.GameObject);
        run.Step();
        var second = run.C._Taxture;
        Assert.NotNull(second);

        // One second is past the 0.65 to 0.8 second delay, so a leftover close from the first save
        // would by now have hidden the panel and dropped the second capture.
        run.RunSeconds(1.0);
        Assert.True(run.UI.SS_Panel!.ActiveSelf);
        Assert.Same(second, run.C._Taxture);
        run.Host.Tap(run.Handles.PhotoSave.GameObject);
        Assert.Equal(2, Pictures(run).Length);
    }

    [Fact]
    public void SavingWithoutACaptureSavesNothingSaysSoAndStillClosesThePanel()
    {
        using var run = InPreview();
        // The save is called directly since no capture was taken and the photo panel with its Save
        // button is not open.
        run.C.DownloadImage();
        run.RunSeconds(0.85);
        Assert.Empty(Pictures(run));
        Assert.Contains(run.Host.LogLines, l => l.Message.Contains("nothing to save", StringComparison.Ordinal));
        Assert.Equal("The picture could not be saved.", Toast.For(run.Engine).Current);
        Assert.True(run.UI.previewPanel!.ActiveSelf);
    }

    [Fact]
    public void ShareOpensTheSheetWithTheGamesOwnTexts()
    {
        using var run = InPreview();
        run.Host.Tap(run.Handles.Share.GameObject);
        var sheet = (OverlayShareSheet)run.Engine.GetService<IShareSheet>();
        // The expected request is a new object, so this compares texts by value; Assert.Single
        // also proves that one tap shares once.
        Assert.Equal(new ShareRequest("Game Link", "This is My Game"), Assert.Single(sheet.Shared));
        Assert.Empty(run.Ads.Calls);
    }
}
