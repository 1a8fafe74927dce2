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
    private readonly Queue<string> _tourMoves = new();

    private void TeachSideScreens()
    {
        _roads[SideScreens.HubScene] = EventsMenu;
        _roads[Scenes.ModeSelection.ToString()] = Picks;
        _roads[SideScreens.CarouselScene] = Tour;
        _waysOut[SideScreens.HubScene] = ["Canvas/uiPanel/HomeButton"];
        _waysOut[Scenes.ModeSelection.ToString()] = ["Canvas/TopBar/BackButton"];
        _waysOut[SideScreens.CarouselScene] = ["Canvas/uiPanel/BackButton"];
    }

    /// <summary>A side trip is due: the search hands the bot back to the main menu.</summary>
    private bool SideTripDue => _trip == SideTrip.None && _modeTurn >= _nextTripAt;

    /// <summary>From the main menu: through the events door when a trip is due.</summary>
    private bool SideTripFromMenu() => SideTripDue && TapIfShown("Canvas/uiPanel/eventsBtn");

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
        if (Shown("Canvas/loadingPanel"))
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
        return TapIfShown(_trip == SideTrip.Picks ? "Canvas/uiPanel/PlayDoor/Button" : "Canvas/uiPanel/CarouselDoor/Button");
    }

    private bool Picks()
    {
        foreach (var panel in new[] { "notEnoughPanel", "noVideoPanel" })
        {
            if (Shown($"Canvas/{panel}"))
            {
                return TapIfShown($"Canvas/{panel}/Panel/Close");
            }
        }
        var picks = World().FindFirst<ModeSelection>();
        if (picks == null || picks.Loading || Shown("Canvas/loadingPanel"))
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
            return TapIfShown("Canvas/TopBar/BackButton");
        }
        if (!_freeCoinsTried && Chance(0.3))
        {
            _freeCoinsTried = true;
            return TapIfShown("Canvas/TopBar/FreeCoins");
        }
        // Locked events first: the coin one when the purse allows, the video one by its video.
        for (int i = 0; i < picks.ModeCount; i++)
        {
            if (picks.IsLocked(i) && (picks.UnlocksByVideo(i) || Shown($"Canvas/modePanel/Mode{i}/coinSlot") && SaveData.Instance.Coins >= SideScreens.ModeLocks[i].Price))
            {
                return TapIfShown($"Canvas/modePanel/Mode{i}");
            }
        }
        for (int k = 0; k < picks.ModeCount; k++)
        {
            int i = (_picksTurn + k) % picks.ModeCount;
            if (!picks.IsLocked(i) && TapIfShown($"Canvas/modePanel/Mode{i}"))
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
        if (tour == null || Shown("Canvas/loadingPanel"))
        {
            return false;
        }
        if (_trip != SideTrip.Tour || _tripPlayed)
        {
            if (_trip == SideTrip.Tour)
            {
                EndTrip();
            }
            return TapIfShown(Chance(0.5) ? "Canvas/uiPanel/BackButton" : "Canvas/uiPanel/MenuButton");
        }
        int cards = Enum.GetValues<GameQuillon_LevelSelection.LoadLevel>().Length;
        if (_tourMoves.Count == 0 && !_tripPlayed && tour.SelectedIndex == 0 && !_tourPlanned)
        {
            // Round the wrap both ways, then on to this trip's card.
            _tourPlanned = true;
            _tourMoves.Enqueue("LeftButton");
            _tourMoves.Enqueue("RightButton");
            int target = _tourTurn % cards;
            for (int i = 0; i < target; i++)
            {
                _tourMoves.Enqueue("RightButton");
            }
        }
        if (_tourMoves.Count > 0)
        {
            return TapIfShown("Canvas/uiPanel/" + _tourMoves.Dequeue());
        }
        if (TapIfShown($"Canvas/uiPanel/Cards/Card{tour.SelectedIndex}/Choose"))
        {
            _tourTurn++;
            _tripPlayed = true;
            _tourPlanned = false;
            return true;
        }
        return false;
    }
}
