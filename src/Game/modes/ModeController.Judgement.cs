/*
 * Closes the player's look and judges it against an opponent dressed at random. TovalinSubmit ends
 * the try-ons, sets _submitted and turns on IsTimeRunning once the model has slid aside; it does
 * not start the judgement itself. TovalinJudgement is a coroutine that dresses the opponent, runs
 * three scoring rounds, picks the winner, pays the coins, saves and records the match. Both totals
 * grow through CountUp tasks that it starts without waiting on them, so its timed pauses must
 * outlast them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    public void TovalinSubmit()
    {
        if (_submitted)
        {
            return;
        }
        // Only what she owns walks on stage.
        EndAllTryOns();
        // Once submitted, the look is final: a second press would start a second judgement and pay-out.
        _submitted = true;
        UI.submitButton?.SetActive(false);
        UI.previewButton?.SetActive(false);
        UI.previewPanel?.SetActive(false);
        UI.coinSlot?.SetActive(false);
        UI.videoSlot?.SetActive(false);
        UI.AllScrollers?.SetActive(false);
        // IsTimeRunning turns on in the completion callback, so it stays as it was until the
        // half-second slide is over.
        UI.PlayerCharacter!.Transform.MoveLocal(new Vector3(-350, -50, 500), 0.5f).OnComplete(() =>
        {
            UI.WaitImage?.GameObject.SetActive(true);
            IsTimeRunning = true;
        });
        _Taxture = null;
        Kivo_AdsManager.ShowInterstitial(0, null);
    }

    /// <summary>
    /// Picks one sprite with equal chance; the upper bound is exclusive, so four sprites give an
    /// index of 0 to 3. A null image or an empty array leaves the picture as it was.
    /// </summary>
    public void WearItem(Image? targetImg, Sprite[] targetSprites)
    {
        if (targetImg == null || targetSprites.Length == 0)
        {
            return;
        }
        int i = Engine.Random.Range(0, targetSprites.Length);
        targetImg.Sprite = targetSprites[i];
        targetImg.GameObject.SetActive(true);
    }

    /// <summary>
    /// A category this mode's table lacks is skipped, so the shared lists in the dressing code can
    /// name it without harm.
    /// </summary>
    private void Wear(CategoryKind category)
    {
        var row = Table.ByKind(category);
        if (row != null)
        {
            WearItem(OpponentImage(row), Sprites(row));
        }
    }

    /// <summary>
    /// The draw is 0, 1 or 2, and two of those three pass.
    /// </summary>
    private bool TwoInThree() => Engine.Random.Range(0, 3) != 0;

    /// <summary>
    /// Run it once per match and before the rounds read the points: each counter is overwritten by
    /// its own score, so a second run would feed a score of 10 back in and give at least (1000 +
    /// 100) / 20 = 55. Points follow the draws, not what Wear managed to put on.
    /// </summary>
    public void TovalinDressupOpponent()
    {
        var g = Table.Opponent;
        if (TwoInThree())
        {
            foreach (var c in g.DressingExtras)
            {
                Wear(c);
            }
            OP_DressingPoints++;
        }
        foreach (var c in g.DressingBase)
        {
            Wear(c);
        }
        // From a counter of 0, a failed draw gives 100 / 20 = 5 and a passed one 200 / 20 = 10.
        OP_DressingPoints = (OP_DressingPoints * 100 + 100) / 20;

        if (TwoInThree())
        {
            foreach (var c in g.JewelleryExtras)
            {
                Wear(c);
            }
            OP_JewellertPoints++;
        }
        // This point comes whatever the draw, so from 0 the counter is 1 or 2 and the score 200 /
        // 30 = 6 or 300 / 30 = 10.
        OP_JewellertPoints++;
        Wear(CategoryKind.Necklace);
        OP_JewellertPoints = (OP_JewellertPoints * 100 + 100) / 30;

        if (TwoInThree())
        {
            foreach (var c in g.MakeupExtras)
            {
                Wear(c);
            }
            OP_MakeupPoints++;
        }
        foreach (var c in g.MakeupBase)
        {
            Wear(c);
        }
        OP_MakeupPoints = (OP_MakeupPoints * 100 + 100) / 20;
    }

    /// <summary>The player's points of a judging phase (1 to 3), from the rank flags.</summary>
    public int PhasePoints(int phase) => phase switch
    {
        1 => (Table.FirstRank(this) + eyesRank + Table.ThirdRank(this)) * 100 / 30,
        2 => (MathPattiRank + hairsRank + eyesRank) * 100 / 30,
        _ => (necklaceRank + earringsRank) * 100 / 20,
    };

    public IEnumerator TovalinJudgement()
    {
        // Set here as well, so the look is closed even when the judgement did not come through
        // TovalinSubmit; TryOn and TovalinSaveLook refuse from then on.
        _submitted = true;
        TovalinDressupOpponent();
        yield return Wait.Seconds(0.5);

        var opp = UI.OpponentCharacter!;
        var pc = UI.PlayerCharacter!;
        var op = opp.Transform.LocalPosition;
        // She is shifted aside before her parent is activated, so she slides in instead of
        // appearing in place.
        opp.Transform.LocalPosition = op with { X = op.X + 1000 };
        opp.Transform.Parent?.GameObject.SetActive(true);
        opp.Transform.MoveLocal(new Vector3(480, 76, 1100), 0.5f);
        UI.opponentAvatar_1?.GameObject.SetActive(true);
        pc.Transform.MoveLocal(new Vector3(-480, 76, 1100), 0.5f);
        UI.playerAvatar_1?.GameObject.SetActive(true);
        yield return Wait.Seconds(0.5);

        UI.SpiralParticle?.SetActive(true);
        UI.SpiralParticleOpp?.SetActive(true);
        var judges = UI.judgesPanel!;
        JudgesGroup()?.SetActive(true);
        var jp = judges.Transform.LocalPosition;
        judges.Transform.LocalPosition = jp with { Y = jp.Y - 500 };
        judges.Transform.MoveLocal(Vector3.Zero, 0.5f);
        yield return Wait.Seconds(2);

        JudgingPhase = 1;
        // Both tasks run side by side. A count-up pauses at most ten times for 0.1 s, about a
        // second, so it ends before the next round starts. Points divide as integers: a flag sum
        // of 2 gives 200 / 30 = 6, a sum of 3 gives 10.
        StartTask(TovalinAddPlayerScore(PhasePoints(1)));
        StartTask(TovalinAddOpponentScore(OP_DressingPoints));
        yield return Wait.Seconds(2.5);
        JudgingPhase = 2;
        StartTask(TovalinAddPlayerScore(PhasePoints(2)));
        StartTask(TovalinAddOpponentScore(OP_MakeupPoints));
        yield return Wait.Seconds(2.5);
        JudgingPhase = 3;
        StartTask(TovalinAddPlayerScore(PhasePoints(3)));
        StartTask(TovalinAddOpponentScore(OP_JewellertPoints));
        // The last count-ups must finish within this pause, because the totals are compared and
        // paid right after it.
        yield return Wait.Seconds(2);

        JudgesGroup()?.SetActive(false);
        UI.SpiralParticle?.SetActive(false);
        UI.SpiralParticleOpp?.SetActive(false);
        // A tie goes to the player.
        bool playerWins = playerScore >= opponentScore;
        PlayerWon = playerWins;
        var winner = playerWins ? pc : opp;
        var loser = playerWins ? opp : pc;
        if (UI.characterParent != null)
        {
            // Keeping the world position stops a jump on stage; the move below is then relative to
            // the new parent.
            winner.Transform.SetParent(UI.characterParent.Transform, worldPositionStays: true);
        }
        UI.opponentAvatar_1?.GameObject.SetActive(false);
        UI.playerAvatar_1?.GameObject.SetActive(false);
        winner.Transform.MoveLocal(new Vector3(0, -200, 600), 1f);
        // The loser steps back on her own side: the opponent at positive X, the player at negative
        // X.
        loser.Transform.MoveLocal(playerWins ? new Vector3(480, 40, 1200) : new Vector3(-480, 40, 1200), 1f);
        judges.SetActive(false);
        finalParticles?.SetActive(true);
        finalParticles?.GetComponent<ParticleEffect>()?.Play();
        yield return Wait.Seconds(1);

        UI.trophyPanel?.SetActive(true);
        yield return Wait.Seconds(2);

        Engine.Prefs.SetInt("Level", 2);
        if (UI.rewardCoins != null)
        {
            UI.rewardCoins.Text = Num(playerScore * 20);
        }
        // Paid on a loss too: a score of 26 brings 520 coins. It comes before SaveProgress so that
        // the save includes it.
        SaveData.Instance.Coins += playerScore * 20;
        GameQuillon_SaveLoad.SaveProgress();
        // What a player asking about a result or a pay-out would want us to see.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Match in {Engine.Scenes.ActiveScene}: {playerScore} to {opponentScore}, {(playerWins ? "won" : "lost")}; {playerScore * 20} coins paid, {SaveData.Instance.Coins} in all."));
        // Reads the look from the stage, so the model must still be dressed as she was judged.
        KeepMatch(playerWins);
        yield return Wait.Seconds(playerWins ? 1.5 : 1);

        UI.trophyPanel?.SetActive(false);
        UI.levelComplete?.SetActive(true);
        yield return null;
    }

    /// <summary>Who takes the centre of the stage, from the moment the judgement decides (null before).</summary>
    public bool? PlayerWon { get; private set; }

    /// <summary>The round the judges are scoring: 1 to 3 from its count-up on, 0 before the first.</summary>
    public int JudgingPhase { get; private set; }

    /// <summary>The opponent's points of a judging phase (1 to 3), once she is dressed.</summary>
    public int OpponentPhasePoints(int phase) => phase switch
    {
        1 => OP_DressingPoints,
        2 => OP_MakeupPoints,
        _ => OP_JewellertPoints,
    };

    private GameObject? JudgesGroup() => UI.judgesPanel?.Transform.Parent?.Parent?.GameObject;

    public IEnumerator TovalinAddPlayerScore(int scoreToAdd) =>
        CountUp(scoreToAdd, n =>
        {
            playerScore += n;
            if (UI.playerScore != null)
            {
                UI.playerScore.Text = "Score : " + Num(playerScore);
            }
        });

    public IEnumerator TovalinAddOpponentScore(int scoreToAdd) =>
        CountUp(scoreToAdd, n =>
        {
            opponentScore += n;
            if (UI.opponentScore != null)
            {
                UI.opponentScore.Text = "Score : " + Num(opponentScore);
            }
        });

    /// <summary>
    /// Calls add in small steps whose sum is scoreToAdd, so the shown score climbs: 6 goes up as
    /// six ones, 23 as ten twos and then 3.
    /// </summary>
    private IEnumerator CountUp(int scoreToAdd, Action<int> add)
    {
        int steps, amount, remainder;
        if (scoreToAdd >= -9 && scoreToAdd <= 9)
        {
            steps = scoreToAdd;
            amount = 1;
            remainder = 0;
        }
        else
        {
            steps = 10;
            amount = scoreToAdd / 10;
            remainder = scoreToAdd % 10;
        }
        for (int s = 0; s < steps; s++)
        {
            add(amount);
            yield return Wait.RealSeconds(0.1);
        }
        // Brings in what the division by ten left over; without it 23 would end at 20.
        add(remainder);
    }
}
