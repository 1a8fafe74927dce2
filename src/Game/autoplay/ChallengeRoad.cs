using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game.Autoplay;

/// <summary>
/// The bot's trips into the style challenges: from the main menu to the model choice, where it buys a model when it
/// can and picks an open level, then plays a few levels by dragging pieces onto the model. Now and then it lets the
/// clock run out on purpose, and it takes the offers: a coins boost, a revive or a skip.
/// </summary>
public sealed partial class AutoPlayer
{
    private ChallengeRoad? _challenges;

    private ChallengeRoad Challenges => _challenges ??= new ChallengeRoad(this);

    /// <summary>The bot's own random source.</summary>
    internal Random Random => _rng;

    private void TeachChallenges()
    {
        _roads[nameof(Scenes.MyPlayerSelection)] = () => Challenges.PlayerSelection();
        _roads[nameof(Scenes.MyGamePlay)] = () => Challenges.Play();
        _exits[nameof(Scenes.MyPlayerSelection)] = () => [Handles<Kivo_PlayerSelection>()?.uIElements.nextBtn, Handles<PlayerSelectionHandles>()?.Back];
        _exits[nameof(Scenes.MyGamePlay)] = () => Handles<GamePlayHandles>() is { } h
            ? [h.LevelFail.Back, h.LevelComplete.Back, h.GameComplete.Back, h.StartButton]
            : [];
    }
}

internal sealed class ChallengeRoad
{
    private const int LevelsPerTrip = 3;

    private readonly AutoPlayer _bot;
    private int _trips;
    private int _levelsThisTrip;
    private bool _inTrip;
    private bool _returning;
    private bool _dawdle;
    private bool _boughtThisVisit;
    private bool _levelPicked;
    private bool _offerTried;
    private int _attempts;
    private Kivo_GameController? _controller;

    public ChallengeRoad(AutoPlayer bot) => _bot = bot;

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Bought { get; private set; }
    public int Offers { get; private set; }

    /// <summary>A trip is due after every few matches in the events.</summary>
    public bool Due => !_inTrip && _bot.Matches >= 2 + 4 * _trips;

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"challenges: {Won} won, {Lost} lost, {Bought} models bought, {Offers} offers taken");

    /// <summary>From the main menu: to the events menu when a trip is due.</summary>
    public bool FromMenu()
    {
        if (!Due || !_bot.Tap(_bot.Handles<MainMenuHandles>()?.Events))
        {
            return false;
        }
        _inTrip = true;
        _trips++;
        _levelsThisTrip = 0;
        return true;
    }

    /// <summary>In the events menu: through the challenges' door on the way in, home on the way back; null when not on a trip.</summary>
    public bool? AtHub()
    {
        if (_returning)
        {
            _returning = false;
            return _bot.Tap(_bot.Handles<EventsMenuHandles>()?.Home);
        }
        return _inTrip && _levelsThisTrip < LevelsPerTrip ? _bot.Tap(_bot.Handles<EventsMenuHandles>()?.Doors[SideScreens.ChallengeDoor]) : null;
    }

    public void Enter(string scene)
    {
        _ = scene;
        _boughtThisVisit = _levelPicked = false;
    }

    // Retry and next reload the same scene, so a new attempt is told by its new controller.
    private void NewAttempt(Kivo_GameController c)
    {
        _controller = c;
        _offerTried = _counted = false;
        // Every third attempt the bot lets the clock run out, to see the failed panel and its offers.
        _attempts++;
        _dawdle = _attempts % 3 == 2;
    }

    public bool PlayerSelection()
    {
        var w = _bot.Engine.World;
        var screen = w.FindFirst<Kivo_PlayerSelection>();
        var handles = w.FindFirst<PlayerSelectionHandles>();
        if (screen == null || handles == null || _bot.Shown(screen.uIElements.loadingPanel))
        {
            return false;
        }
        var ui = screen.uIElements;
        if (_bot.Shown(handles.Buying.Root))
        {
            var p = screen.playerProps[screen.PlayerCounter];
            bool afford = SaveData.Instance.Coins >= p.unlockCoins;
            if (afford && _bot.Tap(handles.Buying.Buy))
            {
                Bought++;
                return true;
            }
            return _bot.Tap(handles.Buying.Cancel);
        }
        // A run that starts here is a trip of its own.
        if (!_inTrip && _trips == 0)
        {
            _inTrip = true;
            _trips++;
        }
        if (!_inTrip || _levelsThisTrip >= LevelsPerTrip)
        {
            _inTrip = false;
            _returning = true;
            return _bot.Tap(handles.Back);
        }
        // Buy the first locked model the purse allows, once per visit.
        if (!_boughtThisVisit)
        {
            for (int i = 0; i < screen.playerProps.Length; i++)
            {
                var p = screen.playerProps[i];
                if (p.isLocked && SaveData.Instance.Coins >= p.unlockCoins)
                {
                    if (screen.PlayerCounter != i)
                    {
                        return _bot.Tap(handles.Thumbs[i]);
                    }
                    _boughtThisVisit = true;
                    return _bot.Tap(ui.buyBtn);
                }
            }
            _boughtThisVisit = true;
        }
        if (screen.playerProps[screen.PlayerCounter].isLocked)
        {
            return _bot.Tap(handles.Thumbs[0]);
        }
        if (!_levelPicked)
        {
            _levelPicked = true;
            var picker = w.FindFirst<LevelPicker>();
            if (picker != null && picker.Open > 1)
            {
                // Mostly the newest open level, sometimes an earlier one again.
                int level = _bot.Chance(0.7) ? picker.Open - 1 : _bot.Random.Next(picker.Open);
                return _bot.Tap(picker.Buttons[level]);
            }
        }
        return _bot.Tap(ui.nextBtn);
    }

    public bool Play()
    {
        var w = _bot.Engine.World;
        var c = w.FindFirst<Kivo_GameController>();
        var handles = w.FindFirst<GamePlayHandles>();
        if (c == null || handles == null || _bot.Shown(c.gameplay_UI.loadingPanel))
        {
            return false;
        }
        if (c != _controller)
        {
            NewAttempt(c);
        }
        if (_bot.Shown(handles.NoVideo))
        {
            return _bot.Tap(handles.NoVideoOk);
        }
        if (_bot.Shown(handles.Pause.Root))
        {
            return _bot.Tap(handles.Pause.Resume);
        }
        if (_bot.Shown(c.gameplay_UI.instructionPanel))
        {
            return _bot.Tap(handles.StartButton);
        }
        if (_bot.Shown(handles.GameComplete.Root))
        {
            Ended(won: true);
            _levelsThisTrip = LevelsPerTrip;
            return TakeOffer(handles.GameComplete.Boost, 0.5) || _bot.Tap(handles.GameComplete.Back);
        }
        if (_bot.Shown(handles.LevelComplete.Root))
        {
            Ended(won: true);
            if (TakeOffer(handles.LevelComplete.Boost, 0.5))
            {
                return true;
            }
            return _bot.Tap(_levelsThisTrip >= LevelsPerTrip ? handles.LevelComplete.Back : handles.LevelComplete.Next);
        }
        if (_bot.Shown(handles.LevelFail.Root))
        {
            Ended(won: false);
            if (TakeOffer(handles.LevelFail.Revive, 0.6) || TakeOffer(handles.LevelFail.Skip, 0.5))
            {
                return true;
            }
            return _bot.Tap(_levelsThisTrip >= LevelsPerTrip ? handles.LevelFail.Back : handles.LevelFail.Retry);
        }
        if (c.AttemptEnded)
        {
            return false;
        }
        if (_counted)
        {
            // Revived: this attempt is on again, and this time the bot plays it.
            _counted = _dawdle = false;
        }
        if (_dawdle)
        {
            return false;
        }
        if (_bot.Chance(0.01))
        {
            return _bot.Tap(c.gameplay_UI.pauseBtn);
        }
        var challenge = w.FindFirst<StyleChallenge>();
        if (challenge == null)
        {
            return false;
        }
        // Mostly the right piece; now and then a wrong one, as a hurried player would.
        var open = w.FindAll<ChallengeItem>().Where(i => !i.Found && (i.IsTarget || _bot.Chance(0.12))).ToList();
        if (open.Count == 0)
        {
            return false;
        }
        var pick = open[_bot.Random.Next(open.Count)];
        var to = Projection.ToCanvas(GamePlayScene.ModelPosition + new Vector3(_bot.Random.Next(-80, 80), _bot.Random.Next(-150, 250), 0));
        return _bot.DragTo(pick.GameObject, to);
    }

    private bool _counted;

    private void Ended(bool won)
    {
        if (_counted)
        {
            return;
        }
        _counted = true;
        _levelsThisTrip++;
        if (won)
        {
            Won++;
        }
        else
        {
            Lost++;
        }
    }

    private bool TakeOffer(Rewarded_Videos_Properties offer, double chance)
    {
        if (_offerTried || !_bot.Shown(offer.AdVideoBtn?.GameObject))
        {
            return false;
        }
        _offerTried = true;
        if (!_bot.Chance(chance) || !_bot.Tap(offer.AdVideoBtn))
        {
            return false;
        }
        Offers++;
        return true;
    }
}
