/*
 * Checks what is on screen while the judges score a match and before it: the cards, the score
 * plates, the ready meter and the live portraits. The judging tests submit, wait for a state of
 * the controller such as JudgingPhase, step a frame and then read the labels from the scene tree
 * by path. Renaming an object on such a path breaks these tests. Portraits are drawn on a worker
 * thread, so their test waits by wall clock while it keeps stepping frames.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>What the player reads during the judging: the round on the judges' cards, both totals to the end.</summary>
[Collection(SaveCollection.Name)]
public sealed class JudgingShowTests
{
    /// <summary>
    /// Card 0 holds the player's points, card 1 the round and card 2 the opponent's. A missing
    /// object on the path ends in a null reference and not in an empty text.
    /// </summary>
    private static string CardText(ModeRun run, int judge) =>
        run.UI.judgesPanel!.Transform.Find($"Judge{judge}/Card/Points")!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// One case for each result: 21 against 10 + 6 + 10 = 26 is lost, and 26 with earrings against
    /// 5 + 10 + 5 = 20 is won.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 6, 10)]
    [InlineData(true, 5, 10, 5)]
    public void CardsShowEachRoundsPointsAndTheTotalsStayWithTheWinnersPlateMarked(bool earrings, int dressing, int jewellery, int makeup)
    {
        using var run = new ModeRun("IndianWeddingModeOne", frameTime: 1.0 / 20.0);
        var c = run.C;
        run.StartPlaying();
        if (earrings)
        {
            run.WearEarrings();
        }
        run.Submit();
        // Her points are overwritten only after she is dressed, or the draw would replace the
        // values set here.
        run.RunUntil(() => c.OP_DressingPoints != 0, 10);
        (c.OP_DressingPoints, c.OP_JewellertPoints, c.OP_MakeupPoints) = (dressing, jewellery, makeup);

        run.RunUntil(() => run.UI.judgesPanel!.ActiveInHierarchy, 5);
        run.Step();
        Assert.Equal(["?", "?", "?"], [CardText(run, 0), CardText(run, 1), CardText(run, 2)]);
        // The rounds run dressing, makeup, jewellery, while the parameters put jewellery second.
        // In the first case the opponent's cards therefore read 10, 10 and 6, not 10, 6 and 10.
        var rounds = new[] { (c.PhasePoints(1), dressing), (c.PhasePoints(2), makeup), (c.PhasePoints(3), jewellery) };
        for (int phase = 1; phase <= 3; phase++)
        {
            run.RunUntil(() => c.JudgingPhase == phase, 5);
            run.Step();
            var (mine, theirs) = rounds[phase - 1];
            Assert.Equal([$"{mine}", $"{phase}/3", $"{theirs}"], [CardText(run, 0), CardText(run, 1), CardText(run, 2)]);
        }

        run.RunToLevelComplete();
        // PlayerWon is nullable and has a value only once the match is decided, so it is read
        // after the panel is up.
        bool won = c.PlayerWon!.Value;
        var hud = run.Handles.Hud.Transform;
        // The expected cup is the result for one plate and its opposite for the other, so exactly
        // one plate is marked.
        foreach (var (plate, total, winner) in new[] { ("PlayerPlate", c.playerScore, won), ("OpponentPlate", c.opponentScore, !won) })
        {
            var p = hud.Find(plate)!.GameObject;
            Assert.True(p.ActiveInHierarchy, plate);
            Assert.Equal("Score : " + total, p.Transform.Find("Score")!.GameObject.GetComponent<Label>()!.Text);
            Assert.Equal(winner, p.Transform.Find("Cup")!.GameObject.ActiveSelf);
        }
        Assert.False(run.UI.playerAvatar_1!.GameObject.ActiveSelf);
        var totals = run.UI.levelComplete!.Transform.Find("Panel/Totals")!.GameObject.GetComponent<Label>()!.Text;
        // The totals line opens with the winner's side: "Rival 26" in the first case, "You 26" in
        // the second.
        Assert.StartsWith(won ? "You " + c.playerScore : "Rival " + c.opponentScore, totals, StringComparison.Ordinal);
    }

    [Fact]
    public void TheReadyMeterCountsOpeningsAndTryOnsUpToTen()
    {
        using var run = new ModeRun("DinnerStyleModeTwo");
        run.StartPlaying();
        var meter = run.Handles.ReadyMeter.Transform;
        string Caption() => meter.Find("Caption")!.GameObject.GetComponent<Label>()!.Text;
        float Bar() => meter.Find("Bar")!.GameObject.GetComponent<Image>()!.FillAmount;

        run.OpenCategory("Hair");
        run.TapItem("Hair", 0);
        run.Step();
        // The opening and the tap count one each, and 2 of 10 fills the bar to 0.2.
        Assert.Equal(2, run.C.readyCount);
        Assert.Equal(("Ready 2/10", 0.2f), (Caption(), Bar()));
        // Opening the same category again counts too, so this loop reaches ten.
        while (run.C.readyCount < 10)
        {
            run.OpenCategory("Eyes");
        }
        // One opening more than ten: the caption and the full bar must not go past the end.
        run.OpenCategory("Lips");
        run.Step();
        Assert.Equal(("Ready!", 1f), (Caption(), Bar()));
    }

    [Fact]
    public void PortraitsShowTheContestantsOnStageAndFollowWhatTheyWear()
    {
        using var run = new ModeRun("DinnerStyleModeTwo", frameTime: 1.0 / 20.0);
        var ui = run.UI;
        run.StartPlaying();
        var eventPortrait = ui.opponentAvatar_1!.Sprite;
        run.Submit();
        run.RunUntil(() => ui.opponentAvatar_1!.GameObject.ActiveSelf, 10);
        Image Live(Image portrait) => portrait.Transform.Find("Live")!.GameObject.GetComponent<Image>()!;
        var player = Live(ui.playerAvatar_1!);
        var rival = Live(ui.opponentAvatar_1!);
        // Portraits are drawn on a worker: frames go on until they arrive.
        void StepUntil(Func<bool> done)
        {
            // The limit is wall-clock time because the worker does not follow the engine's clock.
            // The short sleep gives it room to finish between frames.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                run.Step();
                Thread.Sleep(1);
            }
            Assert.True(done(), "the portrait was not drawn in time");
        }
        StepUntil(() => player.Sprite != null && rival.Sprite != null);
        // The event's portrait stays as the scene set it; the live one lies over it.
        Assert.Same(eventPortrait, ui.opponentAvatar_1!.Sprite);
        // Quick-run pictures are blank, so the rival gets a hair of plain red: it shows in her portrait, not in the player's.
        var hair = ui.OpponentCharacter!.Transform.Children.Select(t => t.GameObject.GetComponent<Image>())
            .Single(i => i?.Sprite != null && i.GameObject.ActiveSelf && run.C.Sprites(run.Row("Hair")).Contains(i.Sprite))!;
        // Counts the opaque, almost pure red pixels, reading four bytes each in the order red,
        // green, blue, alpha. The margins let slightly blended pixels count as well.
        static int Red(Image i)
        {
            var px = i.Sprite!.Texture.Pixels;
            int n = 0;
            for (int k = 0; k < px.Length; k += 4)
            {
                n += px[k] > 200 && px[k + 1] < 40 && px[k + 2] < 40 && px[k + 3] > 200 ? 1 : 0;
            }
            return n;
        }
        // Neither portrait has any red before the change, so all red found later comes from the
        // new hair.
        Assert.Equal((0, 0), (Red(player), Red(rival)));
        hair.Sprite = Sprite.Create(Texture2D.Solid(new Color(255, 0, 0), 8));
        // The hair's slot covers most of the portrait's view.
        StepUntil(() => Red(rival) > CharacterPortrait.Size * CharacterPortrait.Size / 2);
        // The rival's portrait has been redrawn by now, so red here would mean that her picture
        // had reached the player's.
        Assert.Equal(0, Red(player));
    }
}
