/*
 * Checks how long a notice stays on screen, what a second notice does to the first, and how text
 * is split to a given width. The notice tests call Toast.Show, move the headless host forward by
 * steps or seconds, then look for the text among the strings the renderer drew last. The wrapping
 * test calls TextWrap directly and uses the same headless renderer to measure characters.
 */
using CatwalkDuel.Engine.Tests.Ads;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class ToastTests
{
    private static bool Drawn(HostFixture f, string text) => f.Platform().HeadlessRenderer.LastTexts.Any(t => t.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void ANoticeShowsOnRealTimeThroughAHoldAndASceneChangeThenGoes()
    {
        using var f = new HostFixture();
        f.Engine.Scenes.Register("A", w => w.Create("A"));
        f.Engine.Scenes.Register("B", w => w.Create("B"));
        f.Engine.Scenes.LoadImmediately("A");
        // At time scale zero, scaled time stands still, so the notice can only run out if its two
        // seconds are counted in real time.
        f.Engine.Time.TimeScale = 0f;

        Toast.Show(f.Engine, "Saved to Pictures", seconds: 2);
        f.Engine.Scenes.LoadScene("B");
        f.Host.RunSeconds(1.5);
        Assert.True(Drawn(f, "Saved to Pictures"));
        Assert.Equal("Saved to Pictures", Toast.For(f.Engine).Current);
        Assert.Contains(f.Host.LogLines, l => l.Message == "Notice: Saved to Pictures");

        // 1.5 + 0.6 = 2.1 seconds, just past the two asked for.
        f.Host.RunSeconds(0.6);
        Assert.False(Drawn(f, "Saved to Pictures"));
        Assert.Null(Toast.For(f.Engine).Current);
    }

    [Fact]
    public void ANewNoticeReplacesTheOneShowing()
    {
        using var f = new HostFixture();
        Toast.Show(f.Engine, "First");
        // The first notice gets a frame on screen, so the second has something to replace.
        f.Host.Step();
        Toast.Show(f.Engine, "Second");
        f.Host.Step();
        Assert.False(Drawn(f, "First"));
        Assert.True(Drawn(f, "Second"));
    }

    [Theory]
    // Words wrap at spaces; an address too long for one line is cut instead of running off the screen.
    [InlineData("one two three four", 9, 9, new[] { "one two", "three", "four" })]
    [InlineData("https://example.com/a", 10, 9, new[] { "https://ex", "ample.com/", "a" })]
    [InlineData("aa bb cc dd ee", 5, 2, new[] { "aa bb", "cc..." })]
    public void TextWrapsToTheWidth(string text, int widthInChars, int maxLines, string[] expected)
    {
        using var f = new HostFixture();
        // The headless font is 0.55 of its size per character: size 20 makes 11 units a character.
        var lines = TextWrap.Lines(f.Platform().HeadlessRenderer, text, 20, FontStyle.Regular, widthInChars * 11f, maxLines);
        // In the last case five characters make 55 units, so "aa bb" just fits, and the second and
        // last line ends in dots that count towards its five characters.
        Assert.Equal(expected, lines);
    }
}
