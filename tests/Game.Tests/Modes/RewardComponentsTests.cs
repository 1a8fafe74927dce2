/*
 * Checks the counting coin display and the card star row as live components in the world of a
 * ModeRun. Each test builds a small object tree, wires the component's fields in the AddComponent
 * callback, and then drives it through its public members. The coin test runs frame by frame,
 * because the count advances with the frames, while the star test reads the result straight after
 * the call.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

[Collection(SaveCollection.Name)]
public sealed class RewardComponentsTests
{
    /// <summary>
    /// The cases show the step size: 25 climbs in ten steps of 2 to 20 and then jumps by the
    /// remaining 5, while 7 climbs by 1.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 25 })]
    [InlineData(7, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void CoinsAdderCountsIntoTheBalanceStepByStepAndSavesOnceAtTheEnd(int amount, int[] shownAbove)
    {
        using var run = new ModeRun("WhitePartyModeFive");
        run.Step();
        int start = SaveData.Instance.Coins;
        var go = run.Host.World.Create("CoinCounter");
        var label = go.CreateChild("coins").AddComponent<Label>();
        var anim = go.CreateChild("coinsAnim");
        anim.SetActive(false);
        var sound = go.CreateChild("coinSound").AddComponent<AudioSource>(a => a.Clip = run.Sounds.CoinCount);
        var adder = go.AddComponent<CoinsAdder>(a =>
        {
            a.coins = label;
            a.coinsAnim = anim;
            a.coinSound = sound;
        });
        run.Step();
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);

        int saves = run.Saves;
        adder.addCoins = amount;
        adder.addNow = true;
        var shown = new List<int>();
        // Ninety frames are 1.5 seconds, within which the whole count must end; the first value
        // listed is a full step, so counting starts in the first frame.
        for (int f = 0; f < 90; f++)
        {
            run.Step();
            int v = int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture) - start;
            if (shown.Count == 0 || shown[^1] != v)
            {
                shown.Add(v);
            }
            if (f == 0)
            {
                Assert.True(anim.ActiveSelf);
            }
        }
        Assert.Equal(shownAbove, shown);
        Assert.Equal(start + amount, SaveData.Instance.Coins);
        Assert.Equal(saves + 1, run.Saves);
        Assert.False(anim.ActiveSelf);
        Assert.False(adder.addNow);
        Assert.Equal(1, run.PlayedCount(run.Sounds.CoinCount));

        adder.resetNow = true;
        run.Step();
        Assert.Equal((0, 0, false), (adder.totalCoins, adder.addCoins, adder.resetNow));
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, false, false })]
    [InlineData(3, new[] { true, true, false })]
    [InlineData(7, new[] { true, true, true })]
    public void CardRankShowsAsManyStarsAsTheRankAllows(int rank, bool[] shown)
    {
        using var run = new ModeRun("WhitePartyModeFive");
        var card = run.Host.World.Create("Card");
        var stars = Enumerable.Range(0, 3).Select(i => card.CreateChild("Star" + i)).ToArray();
        stars[1].SetActive(false);
        // Rank 2 covers positions 0 and 1 and so lights one star; rank 7 runs past the four
        // entries and lights all three.
        var cr = card.AddComponent<CardRank>(c => c.cardStars = [stars[0], null, stars[1], stars[2]]);

        cr.SetRank(rank);

        Assert.Equal(rank, cr.cardRank);
        // A missing entry at position 1 is skipped: the stars sit at positions 0, 2 and 3.
        Assert.Equal(shown, stars.Select(s => s.ActiveSelf).ToArray());
    }
}
