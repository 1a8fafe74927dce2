using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Scene content: the trophy stands beside the winner in the centre, on the side away from the loser, so it
/// covers neither face.
/// </summary>
public sealed class TrophyBesideWinner : Component
{
    public Transform? Cup { get; set; }
    public ModeUI? UI { get; set; }

    protected override void OnEnable()
    {
        if (Cup == null || UI?.characterParent == null)
        {
            return;
        }
        bool playerWon = UI.PlayerCharacter?.Transform.Parent == UI.characterParent.Transform;
        // The losing opponent steps back to the right, the losing player to the left.
        Cup.LocalPosition = new Vector3(playerWon ? -460 : 460, -60, 0);
    }
}

/// <summary>Scene content: the judging show's sounds — countdown beeps, score ticks, and a win or lose chord.</summary>
public sealed class ShowSounds : Component
{
    public ModeController? Controller { get; set; }
    public AudioSource? Tick { get; set; }
    public AudioSource? Beep { get; set; }
    public AudioSource? Win { get; set; }
    public AudioSource? Lose { get; set; }

    private int _lastScore;
    private int _lastSecond = int.MaxValue;
    private bool _decided;

    protected override void Update()
    {
        var c = Controller;
        if (c == null)
        {
            return;
        }
        if (c.IsTimeRunning)
        {
            int second = (int)MathF.Ceiling(c.timeRemaning);
            if (second < _lastSecond && second >= 1)
            {
                Beep?.Play();
            }
            _lastSecond = second;
        }
        int total = c.playerScore + c.opponentScore;
        if (total > _lastScore)
        {
            Tick?.Play();
        }
        _lastScore = total;
        if (!_decided && c.PlayerWon is bool won)
        {
            _decided = true;
            (won ? Win : Lose)?.Play();
        }
    }
}

/// <summary>Scene content: the judges' cards show the round being scored, the player's and the rival's points of it.</summary>
public sealed class JudgesCards : Component
{
    public ModeController? Controller { get; set; }
    public Label[] Cards { get; set; } = [];
    public Label? Round { get; set; }

    private static readonly string[] RoundNames = ["Outfit", "Makeup", "Jewellery"];

    protected override void Update()
    {
        if (Controller == null || Cards.Length < 3)
        {
            return;
        }
        int phase = Controller.JudgingPhase;
        bool scoring = phase is >= 1 and <= 3;
        Cards[0].Text = scoring ? Num(Controller.PhasePoints(phase)) : "?";
        Cards[1].Text = scoring ? $"{phase}/3" : "?";
        Cards[2].Text = scoring ? Num(Controller.OpponentPhasePoints(phase)) : "?";
        if (Round != null)
        {
            Round.Text = scoring ? $"Round {phase}: {RoundNames[phase - 1]}" : "The judges are ready";
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Scene content: the score plates come on with the portraits and stay; the winner's is marked.</summary>
public sealed class ScorePlates : Component
{
    public ModeController? Controller { get; set; }
    public GameObject? Player { get; set; }
    public GameObject? Opponent { get; set; }

    protected override void Update()
    {
        var c = Controller;
        if (c == null || Player == null || Opponent == null)
        {
            return;
        }
        if (!Player.ActiveSelf && c.UI.playerAvatar_1?.GameObject.ActiveSelf == true)
        {
            Player.SetActive(true);
            Opponent.SetActive(true);
        }
        if (c.PlayerWon is bool won)
        {
            var winner = won ? Player : Opponent;
            foreach (var name in new[] { "Winner", "Cup" })
            {
                winner.Transform.Find(name)?.GameObject.SetActive(true);
            }
        }
    }
}

/// <summary>Scene content: the level-complete panel repeats both totals, the winner's first.</summary>
public sealed class FinalTotals : Component
{
    public ModeController? Controller { get; set; }
    public Label? Text { get; set; }

    protected override void OnEnable()
    {
        if (Controller == null || Text == null)
        {
            return;
        }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string you = string.Format(inv, "You {0}", Controller.playerScore);
        string rival = string.Format(inv, "Rival {0}", Controller.opponentScore);
        Text.Text = Controller.PlayerWon == false ? $"{rival}  ·  {you}" : $"{you}  ·  {rival}";
    }
}
