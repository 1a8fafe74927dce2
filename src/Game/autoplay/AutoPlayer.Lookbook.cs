using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// The lookbook on a mode's road: each preview keeps its look once, after the photo, so a saved picture goes with it.
public sealed partial class AutoPlayer
{
    // The visit (by the count of scenes loaded) whose look was kept.
    private int _lookSavedInVisit = -1;

    /// <summary>Taps on "Save look".</summary>
    public int LooksSaved { get; private set; }

    private bool SaveLook(ModeHandles h)
    {
        if (_lookSavedInVisit == ScenesVisited.Count || !Tap(h.SaveLook))
        {
            return false;
        }
        _lookSavedInVisit = ScenesVisited.Count;
        LooksSaved++;
        return true;
    }
}
