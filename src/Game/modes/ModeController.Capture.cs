/*
 * Handles the preview of the finished look, the picture taken of it, and saving and sharing.
 * TovalinTakeScreenShot hides the preview and starts the Capture coroutine, which leaves the
 * texture in _Taxture for DownloadImage. DownloadImage reports the outcome in a toast and
 * schedules PictureSaved, which returns to the preview and drops the texture. Sharing sends fixed
 * text and does not use the picture.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Gallery;
using CatwalkDuel.Engine.Share;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    public const string Album = "My Pictures";

    public void TovalinPreview()
    {
        if (_submitted)
        {
            return;
        }
        // The dressing code raises readyCount for category taps as well as for worn items, so five
        // categories opened with one item worn in each reach 10.
        if (readyCount >= 10)
        {
            UI.coinSlot?.SetActive(false);
            UI.videoSlot?.SetActive(false);
            UI.AllScrollers?.SetActive(false);
            UI.previewPanel?.SetActive(true);
        }
        else
        {
            UI.notReadyPanel?.SetActive(true);
            UI.coinSlot?.SetActive(false);
            UI.videoSlot?.SetActive(false);
            UI.AllScrollers?.SetActive(false);
        }
        UI.PlayerCharacter?.Transform.MoveLocal(new Vector3(0, 0, 400), 1f);
    }

    public void TovalinRestyle()
    {
        UI.coinSlot?.SetActive(true);
        UI.videoSlot?.SetActive(true);
        UI.AllScrollers?.SetActive(true);
        UI.previewPanel?.SetActive(false);
        // Takes the character from the position set by TovalinPreview to the table's full pose.
        UI.PlayerCharacter?.Transform.MoveLocal(Table.FullPose, 1f);
    }

    public void TovalinTakeScreenShot()
    {
        var holder = UI.screenShotImg?.Transform.Parent;
        if (holder != null)
        {
            holder.LocalScale = Vector3.One;
        }
        UI.previewPanel?.SetActive(false);
        StartTask(Capture());
    }

    private IEnumerator Capture()
    {
        // Waiting for the end of the frame lets the hiding of the preview panel take effect before
        // the picture is taken.
        yield return Wait.EndOfFrame;
        var tex = Engine.CaptureFrame();
        var sprite = new Sprite(tex);
        if (UI.screenShotImg != null)
        {
            UI.screenShotImg.Sprite = sprite;
            UI.SS_Panel?.SetActive(true);
        }
        _Taxture = tex;
    }

    /// <summary>"ScreenShot_" + local time "yyyy-MM-dd_HH-mm-ss" + ".png".</summary>
    public static string PictureName(DateTime localTime) =>
        "ScreenShot_" + localTime.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";

    // Set from a save until the panel closes: a second tap meanwhile would put the same picture in the album twice.
    private bool _savingPicture;

    // The delayed close of a save; closing by hand first cancels it, or it would close the next capture's panel.
    private FrameTask? _closeAfterSave;

    public void DownloadImage()
    {
        if (_savingPicture)
        {
            return;
        }
        _savingPicture = true;
        string name = PictureName(DateTime.Now);
        // Stays null without a picture, without a saver or after a failed save, and that selects
        // the failure text of the toast.
        string? saved = null;
        if (_Taxture == null)
        {
            Log.Warn("No picture has been captured; nothing to save.");
        }
        else
        {
            var saver = Engine.TryGetService<IGallerySaver>();
            if (saver == null)
            {
                Log.Warn("No gallery saver is available; the picture was not saved.");
            }
            else
            {
                saved = saver.SaveImage(_Taxture, Album, name);
                if (saved != null)
                {
                    PhotoSaved(saved);
                }
            }
        }
        Toast.Show(Engine, saved != null ? "Saved to " + WhereSaved(saved) : "The picture could not be saved.");
        // Scheduled after a failure too, so _savingPicture is released and the panel closes on
        // either outcome.
        _closeAfterSave = Invoke(PictureSaved, 0.8f);
    }

    /// <summary>The album as the player finds it: its folder and the one holding it ("Pictures/My Pictures").</summary>
    public static string WhereSaved(string path)
    {
        // A path with one folder, such as "My Pictures/a.png", leaves holder empty, so the album
        // name is returned without a slash.
        string album = Path.GetDirectoryName(path) ?? "";
        string holder = Path.GetFileName(Path.GetDirectoryName(album) ?? "");
        return holder.Length > 0 ? holder + "/" + Path.GetFileName(album) : Path.GetFileName(album);
    }

    public void PictureSaved()
    {
        _savingPicture = false;
        StopTask(_closeAfterSave);
        _closeAfterSave = null;
        UI.SS_Panel?.SetActive(false);
        UI.previewPanel?.SetActive(true);
        // Once dropped, another save needs a new capture.
        _Taxture = null;
    }

    public void TovalinShare()
    {
        Engine.TryGetService<IShareSheet>()?.Show("Game Link", "This is My Game");
    }
}
