/*
 * Takes one step per call through the main menu and the opponent search. Update calls MainMenu or
 * Search by scene name once earlier gestures have played out, and the result sets the pause:
 * longer after an action, 0.1 s when there was nothing to do. Open panels are handled before the
 * buttons behind them. The "tried" flags last one scene visit, while _modeTurn carries over
 * between visits so the modes come round in order.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Rewards;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// The main road's menus: the main menu (cleaning, decorating, the daily reward, the settings) and the opponent search.
public sealed partial class AutoPlayer
{
    // ---- main menu ----

    private bool MainMenu()
    {
        var menu = Handles<MainMenuHandles>();
        var ui = World().FindFirst<GameQuillon_MainMenu>()?.menu_UI;
        if (menu == null || ui == null || Shown(ui.LoadingPanel))
        {
            return false;
        }
        if (Shown(ui.notEnoughStarsPanel))
        {
            return Tap(menu.NoStarsOk);
        }
        foreach (var (kind, _) in MainMenuScene.Kinds)
        {
            var panel = menu.Furniture[kind];
            if (Shown(panel.Root))
            {
                Decorations++;
                return Tap(panel.Variants[_rng.Next(panel.Variants.Count)]);
            }
        }
        if (Shown(ui.TaskManager))
        {
            var kinds = MainMenuScene.Kinds;
            // With a star in hand a random task is always picked; with none, still three times in
            // ten, otherwise the list is closed.
            if (SaveData.Instance.Star > 0 || Chance(0.3))
            {
                return Tap(menu.Tasks[kinds[_rng.Next(kinds.Count)].Kind]);
            }
            return Tap(menu.TasksClose);
        }
        if (Shown(menu.DailyDialog.Root))
        {
            var calendar = World().FindFirst<DailyRewardCalendar>(includeInactive: true);
            return Tap(calendar is { CanClaim: true } ? menu.DailyDialog.Claim : menu.DailyDialog.Close);
        }
        foreach (var (dialog, close) in new[] { (menu.SettingsDialog.Root, menu.SettingsDialog.Done), (ui.ResetDialogue, menu.ResetNo), (ui.ExitDialogue, menu.ExitNo) })
        {
            if (Shown(dialog))
            {
                return Tap(close);
            }
        }
        // Tap is false when the button is missing, hidden or covered, so play then falls through
        // to the menu itself.
        if (Tap(menu.CleanButton))
        {
            return true;
        }
        if (!Shown(ui.newGameBtn))
        {
            return false;
        }
        if (!_decorateTried && Shown(ui.taskBtn) && Chance(SaveData.Instance.Star > 0 ? 0.6 : 0.2))
        {
            _decorateTried = true;
            return Tap(ui.taskBtn);
        }
        if (!_dailyTried && Chance(0.15))
        {
            _dailyTried = true;
            return Tap(menu.Daily);
        }
        // The first pass that chooses neither closes both for this visit; rolling again every pass
        // would make the small chances near certain. The first road below that acts wins, with a
        // new game last.
        _decorateTried = _dailyTried = true;
        return LookbookFromMenu() || SideTripFromMenu() || Challenges.FromMenu() || Tap(ui.newGameBtn);
    }

    // ---- opponent search ----

    private bool Search()
    {
        var search = World().FindFirst<IndianGame_LevelSekection>();
        var buttons = Handles<OpponentSearchHandles>();
        if (search == null || buttons == null || Shown(search.loadingPanel) || !Shown(search.modePanel))
        {
            return false;
        }
        if ((SideTripDue || Challenges.Due) && Tap(buttons.Menu))
        {
            return true;
        }
        // Now and then back to the room instead, as a player checks on her decoration.
        if (!_menuTried)
        {
            // Set before the roll, so 12% is the chance for the whole visit.
            _menuTried = true;
            if (Chance(0.12) && Tap(Chance(0.5) ? buttons.Menu : buttons.Back))
            {
                return true;
            }
        }
        // With seven modes, turn 9 wants index 2. Marking the mode and pressing start take
        // separate passes.
        int wanted = _modeTurn % ModeNames.Length;
        if (search.MarkedMode != wanted)
        {
            return Tap(buttons.Modes[wanted]);
        }
        if (Tap(buttons.StartButton))
        {
            // Moves on only when the start tap went out, so a failed one keeps the same mode.
            _modeTurn++;
            return true;
        }
        return false;
    }
}
