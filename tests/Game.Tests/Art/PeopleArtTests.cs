/*
 * Checks the drawn portraits of opponents, player and judges: that they are listed for the sheets,
 * have the expected sizes, differ between opponents and come out the same each time. NewLibrary
 * registers them in a library without a cache folder, so pictures are drawn here and never loaded
 * from an earlier run.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class PeopleArtTests
{
    private static ArtLibrary NewLibrary()
    {
        var lib = new ArtLibrary(new Logger().AddMemory());
        PeopleArt.Register(lib);
        return lib;
    }

    [Fact]
    public void PortraitsAndJudgesAreRegisteredAtTheirSizes()
    {
        var lib = NewLibrary();
        // The opponent search never shows entry 0, so it needs several more to flicker through.
        Assert.True(PeopleArt.OpponentCount >= 6);
        // Opponents and the player are square, judges taller. The counts come from PeopleArt, so
        // added people are checked without a change here.
        var expected = Enumerable.Range(0, PeopleArt.OpponentCount).Select(i => ($"people/opponent/{i}", 360, 360))
            .Append(("people/player", 360, 360))
            .Concat(Enumerable.Range(0, PeopleArt.JudgeCount).Select(i => ($"people/judge/{i}", 360, 480)));
        var sheet = PeopleArt.SheetKeys().Select(k => k.Key).ToHashSet();
        foreach (var (key, w, h) in expected)
        {
            Assert.Contains(key, sheet);
            var tex = lib.Render(key);
            Assert.Equal((w, h), (tex.Width, tex.Height));
        }
    }

    [Fact]
    public void OpponentsLookDifferentFromEachOther()
    {
        var lib = NewLibrary();
        var pictures = Enumerable.Range(0, PeopleArt.OpponentCount).Select(i => lib.Render($"people/opponent/{i}").Pixels).ToList();
        // Compares each pair once by starting b after a; the message names the two that match.
        for (int a = 0; a < pictures.Count; a++)
        {
            for (int b = a + 1; b < pictures.Count; b++)
            {
                Assert.False(pictures[a].AsSpan().SequenceEqual(pictures[b]), $"opponents {a} and {b} are the same picture");
            }
        }
    }

    [Fact]
    public void PortraitIsDrawnTheSameEveryTime()
    {
        // Two separate libraries, so the second picture cannot be a kept copy of the first.
        Assert.Equal(NewLibrary().Render("people/judge/2").Pixels, NewLibrary().Render("people/judge/2").Pixels);
    }
}
