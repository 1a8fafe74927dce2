using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// The dressing tools on the mode road: now and then a surprise look, and a step back (sometimes forward again).
public sealed partial class AutoPlayer
{
    // The scene visit the tool taps were counted in; a number, so the bot keeps no old scene alive after it goes.
    private int _toolsVisit = -1;
    private bool _surpriseTried, _undoTried, _redoTried;

    public int Surprises { get; private set; }
    public int Undos { get; private set; }
    public int Redos { get; private set; }

    /// <summary>One tool tap in the dressing screen, or false to dress as usual.</summary>
    private bool DressingTool(ModeController mode)
    {
        if (_toolsVisit != ScenesVisited.Count)
        {
            _toolsVisit = ScenesVisited.Count;
            _surpriseTried = _undoTried = _redoTried = false;
        }
        var tools = Handles<DressingToolHandles>();
        if (tools == null || _dressTaps < 2)
        {
            return false;
        }
        if (!_surpriseTried && Chance(0.15))
        {
            _surpriseTried = true;
            if (Tap(tools.Surprise))
            {
                Surprises++;
                return true;
            }
        }
        if (!_undoTried && tools.Undo.Interactable && Chance(0.2))
        {
            _undoTried = true;
            if (Tap(tools.Undo))
            {
                Undos++;
                return true;
            }
        }
        if (_undoTried && !_redoTried && tools.Redo.Interactable && Chance(0.5))
        {
            _redoTried = true;
            if (Tap(tools.Redo))
            {
                Redos++;
                return true;
            }
        }
        return false;
    }
}
