/*
 * Checks when a label measures its text again, using the call count of a renderer wrapped around
 * the headless one. Each test builds a one-label scene through OneLabel, changes the label, steps
 * the engine so that the change is laid out and drawn, then compares the count and the lines in
 * LastTexts with earlier values. Two tests also read the thread's allocated bytes around their
 * steps, to show that a kept layout comes back for free. The engine's data goes to a temporary
 * directory that Dispose removes.
 */
using System.Numerics;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Graphics;

/// <summary>Labels lay their text out once and again only when something that moves the words changes.</summary>
public sealed class LabelLayoutTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-label-");

    public void Dispose() => _dir.Delete(recursive: true);

    private sealed class CountingRenderer(IRenderer inner) : IRenderer
    {
        /// <summary>
        /// Goes up by one for each MeasureText call. The tests compare it with an earlier reading,
        /// so the measures made while a scene loads do not matter.
        /// </summary>
        public int Measures;
        public (int Width, int Height) WindowSize => inner.WindowSize;
        public Texture2D ReadFrame() => inner.ReadFrame();
        public void Present() => inner.Present();
        public void Render(DrawList list, Viewport viewport) => inner.Render(list, viewport);

        public Vector2 MeasureText(string text, float fontSize, FontStyle style)
        {
            Measures++;
            return inner.MeasureText(text, fontSize, style);
        }
    }

    /// <summary>A scene of one label in a box of <paramref name="size"/>, loaded, on a renderer that counts measures.</summary>
    private (HeadlessWith<CountingRenderer> Platform, GameEngine Engine, Label Label) OneLabel(Vector2 size, Action<Label> setUp)
    {
        // The inner renderer still measures and records, so the drawn lines stay readable through
        // platform.Headless.
        var platform = new HeadlessWith<CountingRenderer>("counting", h => new CountingRenderer(h.HeadlessRenderer));
        var engine = new GameEngine(platform, new EngineOptions { DataDirectory = _dir.FullName, LogToConsole = false, LogToFile = false });
        // Null until LoadImmediately has run the scene callback below, which is why the return can
        // assert that it is set.
        Label? label = null;
        engine.Scenes.Register("Words", world =>
        {
            var go = world.Create("Caption");
            go.Transform.Size = size;
            label = go.AddComponent<Label>(setUp);
        });
        engine.Scenes.LoadImmediately("Words");
        // The caller owns the engine and has to dispose it.
        return (platform, engine, label!);
    }

    [Fact]
    public void SteadyFramesMeasureNothingAndAChangeOfTextBoxOrSizeLaysOutAgain()
    {
        var (platform, engine, label) = OneLabel(new Vector2(400, 200), l =>
        {
            l.Text = "one two three four five six seven";
            l.FontSize = 40;
        });
        using var _ = engine;
        engine.Step();
        var first = platform.Headless.HeadlessRenderer.LastTexts.ToList();
        // A single line could not show a wrong wrap, and the box case below needs both first[0]
        // and first[1].
        Assert.True(first.Count > 1, "the text should wrap in a 400-unit box");

        // Read after the first step, so the initial layout is already counted and a later rise
        // means a new one.
        int before = platform.Recorder.Measures;
        engine.Step();
        engine.Step();
        Assert.Equal(before, platform.Recorder.Measures);
        Assert.Equal(first, platform.Headless.HeadlessRenderer.LastTexts);

        // A pulsing button: the drawn box changes with the scale, the box the words wrap in does not.
        foreach (float s in new[] { 1.03f, 0.97f, 1.1f, 0.913f, 1f })
        {
            // An uneven factor such as 0.913 would expose a wrap width worked back from the scaled
            // box, since 400 × 0.913 / 0.913 need not be exactly 400. The last factor is 1, so the
            // lines are compared at the scale they started with.
            label.Transform.LocalScale = new Vector3(s, s, 1);
            engine.Step();
        }
        Assert.Equal(before, platform.Recorder.Measures);
        Assert.Equal(first, platform.Headless.HeadlessRenderer.LastTexts);

        // The cases run in order on one label and build on each other. The box case joins the
        // first two wrapped lines and widens the box from 400 to 1600 so that they fit on one
        // line; the size case then raises the font from 40 to 200, with shrinking off, so that the
        // same words wrap again.
        var changes = new (string What, Action Change, Action<List<string>> Check)[]
        {
            ("text", () => label.Text = "short", t => Assert.Equal(["short"], t)),
            ("box", () => { label.Text = first[0] + " " + first[1]; label.Transform.Size = new Vector2(1600, 200); }, t => Assert.Single(t)),
            ("size", () => { label.ShrinkToFit = false; label.FontSize = 200; }, t => Assert.True(t.Count > 1)),
        };
        foreach (var (what, change, check) in changes)
        {
            change();
            engine.Step();
            Assert.True(platform.Recorder.Measures > before, $"a change of {what} was not laid out");
            check(platform.Headless.HeadlessRenderer.LastTexts);
            // Moved up after each change, so the next case has to raise the count by itself and
            // the extra step has to leave it alone.
            before = platform.Recorder.Measures;
            engine.Step();
            Assert.Equal(before, platform.Recorder.Measures);
        }
    }

    [Theory]
    [InlineData(null, 4)]
    [InlineData(6, 6)]
    [InlineData(2, 2)]
    public void TextsTakingTurnsAreEachLaidOutOnceAndComeBackWithoutMeasuringOrAllocating(int? kept, int turns)
    {
        var (platform, engine, label) = OneLabel(new Vector2(300, 80), l => l.FontSize = 40);
        using var _ = engine;
        // A null leaves the label's default in place. Four names that return unmeasured, and a
        // fifth that pushes out the first, pin that default at four.
        if (kept is int k)
        {
            label.KeptLayouts = k;
        }
        // A banner's names in turn, as many as are kept.
        string[] pool = ["Cupcake Atelier", "Pet Salon Deluxe Edition", "Moon Garden", "Tiny Bakery", "Petal Parade", "Sugarcloud Salon", "Star Stables"];
        // turns must stay below the pool's seven names, because pool[turns] serves further down as
        // the one name too many; with six turns that is "Star Stables".
        var names = pool[..turns];
        var drawn = new List<List<string>>();
        foreach (var name in names)
        {
            label.Text = name;
            engine.Step();
            drawn.Add(platform.Headless.HeadlessRenderer.LastTexts.ToList());
        }
        int measures = platform.Recorder.Measures;
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < names.Length; i++)
            {
                label.Text = names[i];
                engine.Step();
            }
            // The smallest of the three runs is what must be zero, so a one-off allocation in
            // another run does not fail the test.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(drawn[^1], platform.Headless.HeadlessRenderer.LastTexts);
        }
        Assert.Equal(measures, platform.Recorder.Measures);
        Assert.Equal(0, least);

        // One name more pushes out the oldest, which is then laid out again.
        label.Text = pool[turns];
        engine.Step();
        label.Text = names[0];
        engine.Step();
        Assert.True(platform.Recorder.Measures > measures, "a text pushed out of the kept layouts was not laid out again");
        Assert.Equal(drawn[0], platform.Headless.HeadlessRenderer.LastTexts);
    }

    [Fact]
    public void KeepingFewerLayoutsKeepsTheNewestAndKeepingMoreLosesNone()
    {
        var (platform, engine, label) = OneLabel(new Vector2(300, 80), l => l.FontSize = 40);
        using var _ = engine;
        string[] names = ["Cupcake Atelier", "Moon Garden", "Tiny Bakery", "Petal Parade"];
        foreach (var name in names)
        {
            label.Text = name;
            engine.Step();
        }
        int measures = platform.Recorder.Measures;
        // Raising the limit must not drop the layouts already held. Showing the names once more
        // also leaves names[2] and names[3] as the newest two for the check that follows.
        label.KeptLayouts = 6;
        foreach (var name in names)
        {
            label.Text = name;
            engine.Step();
        }
        Assert.Equal(measures, platform.Recorder.Measures);

        // Down to two: the last two shown come back as they were, the two before are laid out again.
        label.KeptLayouts = 2;
        label.Text = names[2];
        engine.Step();
        Assert.Equal(measures, platform.Recorder.Measures);
        label.Text = names[0];
        engine.Step();
        Assert.True(platform.Recorder.Measures > measures, "a layout dropped by the smaller count came back");
    }

    [Fact]
    public void TextsLaidOutAheadFirstShowWithoutMeasuringOrAllocatingAndAsTheyWouldHaveBeenDrawn()
    {
        string[] names = ["Cupcake Atelier", "Pet Salon Deluxe Edition", "Moon Garden", "Tiny Bakery", "Petal Parade", "Sugarcloud Salon"];
        // A separate engine lays out each name in the ordinary way, which gives the lines that the
        // names laid out ahead have to match.
        var reference = OneLabel(new Vector2(300, 80), l => l.FontSize = 40);
        var expected = new List<List<string>>();
        using (reference.Engine)
        {
            foreach (var name in names)
            {
                reference.Label.Text = name;
                reference.Engine.Step();
                expected.Add(reference.Platform.Headless.HeadlessRenderer.LastTexts.ToList());
            }
        }
        // At least one name must wrap, or the comparison would say nothing about layouts of
        // several lines.
        Assert.Contains(expected, lines => lines.Count > 1);

        var (platform, engine, label) = OneLabel(new Vector2(300, 80), l =>
        {
            l.FontSize = 40;
            // Two lines, as many as the longest name: the frame's draw list already holds a command for each.
            l.Text = "Games we\nlove";
        });
        using var _ = engine;
        // Six names are more than the default of four kept layouts, and KeptLayouts is not set
        // here, so the call itself has to see that all six stay.
        label.LayOutAhead(names);
        engine.Step();
        // Read after the step, so the measuring done by LayOutAhead and by the first frame is left
        // out.
        int measures = platform.Recorder.Measures;
        var drawn = new List<List<string>>();
        long bytes = 0;
        // Two rounds: the first shows each name for the first time, the second brings each back.
        for (int round = 0; round < 2; round++)
        {
            foreach (var name in names)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                label.Text = name;
                engine.Step();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                // Copied only after the bytes are read, so the test's own list is not counted.
                drawn.Add(platform.Headless.HeadlessRenderer.LastTexts.ToList());
            }
        }
        Assert.Equal(measures, platform.Recorder.Measures);
        Assert.Equal(0, bytes);
        Assert.Equal(expected.Concat(expected), drawn);
    }
}
