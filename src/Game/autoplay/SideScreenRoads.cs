using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

// The side screens' roads. Once every event of the main road has been played, every few matches the bot leaves the
// search for the main menu and takes a side trip: the events menu, the pick of three (buying the coin event and
// watching for the video event, now and then taking free coins), one event there, back through the menu to the tour,
// a browse with the arrows both ways, one event there, and home.
public sealed partial class AutoPlayer
{
    private enum SideTrip
    {
        None,
        Picks,
        Tour,
    }

    private SideTrip _trip;
    private bool _tripPlayed, _freeCoinsTried, _tourPlanned;
    private int _nextTripAt = ModeNames.Length;
    private int _picksTurn, _tourTurn;

    // The tour's arrow presses still to make: true for right, false for left.
    private readonly Queue<bool> _tourMoves = new();

    private void TeachSideScreens()
    {
        _roads[SideScreens.HubScene] = EventsMenu;
        _roads[Scenes.ModeSelection.ToString()] = Picks;
        _roads[SideScreens.CarouselScene] = Tour;
        _exits[SideScreens.HubScene] = () => [Handles<EventsMenuHandles>()?.Home];
        _exits[Scenes.ModeSelection.ToString()] = () => [Handles<EventPicksHandles>()?.Back];
        _exits[SideScreens.CarouselScene] = () => [Handles<EventTourHandles>()?.Back];
    }

    /// <summary>A side trip is due: the search hands the bot back to the main menu.</summary>
    private bool SideTripDue => _trip == SideTrip.None && _modeTurn >= _nextTripAt;

    /// <summary>From the main menu: through the events door when a trip is due.</summary>
    private bool SideTripFromMenu() => SideTripDue && Tap(Handles<MainMenuHandles>()?.Events);

    private void StartTrip()
    {
        _trip = SideTrip.Picks;
        _tripPlayed = _freeCoinsTried = false;
    }

    private void EndTrip()
    {
        _trip = SideTrip.None;
        _nextTripAt = _modeTurn + 3;
    }

    private bool EventsMenu()
    {
        var hub = World().FindFirst<IndianDressup_MainMenu>();
        var doors = Handles<EventsMenuHandles>();
        if (hub == null || doors == null || Shown(hub.menu_UI.loadingPanel))
        {
            return false;
        }
        if (Challenges.AtHub() is { } challenges)
        {
            return challenges;
        }
        if (_trip == SideTrip.None)
        {
            StartTrip();
        }
        return Tap(doors.Doors[_trip == SideTrip.Picks ? "PlayDoor" : "CarouselDoor"]);
    }

    private bool Picks()
    {
        var screen = Handles<EventPicksHandles>();
        if (screen == null)
        {
            return false;
        }
        var picks = World().FindFirst<ModeSelection>();
        if (picks == null)
        {
            return false;
        }
        foreach (var (notice, close) in new[] { (picks.uIElements.notEnoughPanel, screen.NotEnoughClose), (picks.uIElements.noVideoPanel, screen.NoVideoClose) })
        {
            if (Shown(notice))
            {
                return Tap(close);
            }
        }
        if (picks.Loading || Shown(picks.uIElements.loadingPanel))
        {
            return false;
        }
        if (_trip != SideTrip.Picks || _tripPlayed)
        {
            // Played here (or not on a trip): on to the tour through the events menu.
            if (_trip == SideTrip.Picks)
            {
                (_trip, _tripPlayed) = (SideTrip.Tour, false);
            }
            return Tap(screen.Back);
        }
        if (!_freeCoinsTried && Chance(0.3))
        {
            _freeCoinsTried = true;
            return Tap(screen.FreeCoins);
        }
        // Locked events first: the coin one when the purse allows, the video one by its video.
        for (int i = 0; i < picks.ModeCount; i++)
        {
            if (picks.IsLocked(i) && (picks.UnlocksByVideo(i) || Shown(screen.Cards[i].GameObject.GetComponent<ModeItem>()?.coinSlot)
                && SaveData.Instance.Coins >= SideScreens.ModeLocks[i].Price))
            {
                return Tap(screen.Cards[i]);
            }
        }
        for (int k = 0; k < picks.ModeCount; k++)
        {
            int i = (_picksTurn + k) % picks.ModeCount;
            if (!picks.IsLocked(i) && Tap(screen.Cards[i]))
            {
                _picksTurn = i + 1;
                _tripPlayed = true;
                return true;
            }
        }
        return false;
    }

    private bool Tour()
    {
        var tour = World().FindFirst<GameQuillon_LevelSelection>();
        var screen = Handles<EventTourHandles>();
        if (tour == null || screen == null || Shown(tour.loadingPanel))
        {
            return false;
        }
        if (_trip != SideTrip.Tour || _tripPlayed)
        {
            if (_trip == SideTrip.Tour)
            {
                EndTrip();
            }
            return Tap(Chance(0.5) ? screen.Back : screen.Menu);
        }
        int cards = screen.Cards.Count;
        if (_tourMoves.Count == 0 && !_tripPlayed && tour.SelectedIndex == 0 && !_tourPlanned)
        {
            // Round the wrap both ways, then on to this trip's card.
            _tourPlanned = true;
            _tourMoves.Enqueue(false);
            _tourMoves.Enqueue(true);
            int target = _tourTurn % cards;
            for (int i = 0; i < target; i++)
            {
                _tourMoves.Enqueue(true);
            }
        }
        if (_tourMoves.Count > 0)
        {
            return Tap(_tourMoves.Dequeue() ? screen.Right : screen.Left);
        }
        if (Tap(screen.Choose[tour.SelectedIndex]))
        {
            _tourTurn++;
            _tripPlayed = true;
            _tourPlanned = false;
            return true;
        }
        return false;
    }
}
