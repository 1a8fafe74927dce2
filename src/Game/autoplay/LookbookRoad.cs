using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// The lookbook's road: once a run, the first time it is back in the main menu after a match (so there is a look to
// see), the bot opens the lookbook, looks through both tabs, asks to delete a look and keeps it (its looks stay in
// Lookbook.json), and goes back.
public sealed partial class AutoPlayer
{
    private enum LookbookStep
    {
        NotYet,
        History,
        AskDelete,
        Back,
        Done,
    }

    private LookbookStep _lookbook;

    private void TeachLookbook()
    {
        _roads[LookbookScreen.SceneName] = Lookbook;
        _exits[LookbookScreen.SceneName] = () => [Handles<LookbookHandles>()?.DeleteDialog.Keep, Handles<LookbookHandles>()?.Back];
    }

    /// <summary>From the main menu: through the lookbook's door, once a run.</summary>
    private bool LookbookFromMenu()
    {
        if (_lookbook != LookbookStep.NotYet || Matches == 0 || !Tap(Handles<MainMenuHandles>()?.Lookbook))
        {
            return false;
        }
        _lookbook = LookbookStep.History;
        return true;
    }

    private bool Lookbook()
    {
        var screen = Handles<LookbookHandles>();
        if (screen == null)
        {
            return false;
        }
        if (Shown(screen.DeleteDialog.Root))
        {
            return Tap(screen.DeleteDialog.Keep);
        }
        switch (_lookbook)
        {
            case LookbookStep.History:
                _lookbook = LookbookStep.AskDelete;
                return Tap(screen.History);
            case LookbookStep.AskDelete:
                _lookbook = LookbookStep.Back;
                return screen.Screen.Cards.Count > 0 ? Tap(screen.Screen.Cards[0].Delete) : Tap(screen.MyLooks);
            default:
                _lookbook = LookbookStep.Done;
                return Tap(screen.Back);
        }
    }
}
