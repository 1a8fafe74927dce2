/*
 * Checks scene switching through a host that is stepped frame by frame. WithScenes registers Menu
 * and Play and loads Menu at once; a test then asks for a load by name, by index or in the
 * background, steps the host, and looks at the world, the log or a journal. A requested load takes
 * effect during a step, so the assertions depend on how many steps went before them. Both scenes
 * share a Music object that outlives loads.
 */
using System.Collections;
using CatwalkDuel.Engine.Tests.Core;

namespace CatwalkDuel.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// The host already has Main at index 0, so Menu and Play become indexes 1 and 2. With a
    /// journal, each scene's root gets a probe that records its callbacks under the scene's name,
    /// as in "Play.Awake"; without one the roots stay bare. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static EngineHost WithScenes(List<string>? journal = null)
    {
        var h = new EngineHost();
        foreach (var name in new[] { "Menu", "Play" })
        {
            h.Engine.Scenes.Register(name, w =>
            {
                var root = w.Create(name + "Root");
                if (journal != null)
                {
                    root.AddComponent<Probe>(p => { p.Journal = journal; p.Id = name; });
                }
                // A shared service object, made by whichever scene comes first.
                if (w.Find("Music") == null)
                {
                    var music = w.Create("Music");
                    // Keeping Music is what lets the Find above succeed on later loads, so a
                    // second one is not made.
                    w.DontDestroyOnLoad(music);
                    music.CreateChild("Track");
                }
            });
        }
        h.Engine.Scenes.LoadImmediately("Menu");
        return h;
    }

    [Fact]
    public void EachSceneLoadIsOneLogLine()
    {
        using var h = WithScenes();
        h.Engine.Scenes.LoadScene("Play");
        h.Host.Step();
        h.Engine.Scenes.LoadSceneAsync("Menu");
        h.Host.Step(5);
        var loads = h.Host.LogLines.Select(l => l.Message).Where(m => m.StartsWith("Scene '", StringComparison.Ordinal)).ToList();
        // Setting up the host accounts for the first two lines, so the test's own loads are at
        // positions 2 and 3.
        Assert.Equal(4, loads.Count);
        Assert.Matches(@"^Scene 'Play' loaded in \d+ ms \(from 'Menu'\)\.$", loads[2]);
        Assert.StartsWith("Scene 'Menu' loaded", loads[3], StringComparison.Ordinal);
    }

    [Fact]
    public void ALoadByNameReplacesTheSceneAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        using var h = WithScenes(journal);
        var loaded = new List<string>();
        h.Engine.Scenes.SceneLoaded += loaded.Add;
        var menu = h.World.Find("MenuRoot")!;
        // The load is requested from inside an Update, so the swap has to wait until the callbacks
        // of that frame have run.
        menu.GetComponent<Probe>()!.OnUpdate = () =>
        {
            h.Engine.Scenes.LoadScene("Play");
            // Still the old scene for the rest of this frame.
            Assert.Same(menu, h.World.Find("MenuRoot"));
        };
        h.Host.Step();

        Assert.Equal("Play", h.Engine.Scenes.ActiveScene);
        Assert.True(menu.IsDestroyed);
        Assert.Null(h.World.Find("MenuRoot"));
        Assert.NotNull(h.World.Find("PlayRoot"));
        Assert.Equal(new[] { "Play" }, loaded);
        // The old scene still gets its LateUpdate and is torn down before the new one is built.
        // Play has no Start entry yet, because the frame ends first. SkipWhile drops Menu's
        // earlier entries.
        Assert.Equal(new[] { "Menu.LateUpdate", "Menu.OnDisable", "Menu.OnDestroy", "Play.Awake", "Play.OnEnable" },
            journal.SkipWhile(j => j != "Menu.LateUpdate"));
    }

    /// <summary>
    /// Index 3 is one past the last scene and -1 is before the first: both are refused with an
    /// error, and Menu stays active.
    /// </summary>
    [Theory]
    [InlineData(0, "Main", false)]
    [InlineData(2, "Play", false)]
    [InlineData(3, "Menu", true)]
    [InlineData(-1, "Menu", true)]
    public void ALoadByBuildIndexFollowsTheRegistrationOrder(int index, string expected, bool refused)
    {
        using var h = WithScenes();
        h.Engine.Scenes.LoadScene(index);
        h.Host.Step();
        Assert.Equal(expected, h.Engine.Scenes.ActiveScene);
        Assert.Equal(refused, h.Errors.Any(e => e.Contains($"position {index}")));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneStays()
    {
        using var h = WithScenes();
        var root = h.World.Find("MenuRoot")!;
        h.Engine.Scenes.LoadScene("Nowhere");
        var op = h.Engine.Scenes.LoadSceneAsync("Nowhere either");
        h.Host.Step(5);
        Assert.Equal("Menu", h.Engine.Scenes.ActiveScene);
        Assert.False(root.IsDestroyed);
        // A failed background load is done (a waiting task goes on) and says it failed.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Contains(h.Errors, e => e.Contains("'Nowhere'") && e.Contains("'Menu'"));
        Assert.Contains(h.Errors, e => e.Contains("'Nowhere either'"));
        // Registering a taken name throws at once, whereas loading an unknown name is only logged.
        Assert.Throws<InvalidOperationException>(() => h.Engine.Scenes.Register("Menu", _ => { }));
    }

    [Fact]
    public void ABackgroundLoadReportsProgressThenDoneAndAWaitingTaskResumes()
    {
        using var h = WithScenes();
        // Music carries the task, since a component on MenuRoot would be destroyed by the swap
        // before it could resume.
        var loader = h.World.Find("Music")!.AddComponent<Runner>();
        var op = h.Engine.Scenes.LoadSceneAsync("Play");
        string? sceneWhenResumed = null;
        IEnumerator Routine()
        {
            yield return op;
            sceneWhenResumed = h.Engine.Scenes.ActiveScene;
        }
        loader.StartTask(Routine());
        var progress = new List<float>();
        var scenes = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            h.Host.Step();
            progress.Add(op.Progress);
            scenes.Add(h.Engine.Scenes.ActiveScene);
        }
        // The scene changes in the third step, the same one in which progress reaches 1. The
        // comparer allows for float rounding.
        Assert.Equal(new[] { 0.3f, 0.6f, 1f, 1f, 1f }, progress, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Equal(new[] { "Menu", "Menu", "Play", "Play", "Play" }, scenes);
        Assert.True(op.IsDone);
        Assert.Equal("Play", sceneWhenResumed);
    }

    [Fact]
    public void ALoadThatReplacesABackgroundLoadStillCompletesIt()
    {
        using var h = WithScenes();
        // The first load is replaced before a frame has run, the second after one step, and the
        // third by a plain LoadScene in the same frame. Each must still end as done, or a task
        // waiting on it would hang.
        var first = h.Engine.Scenes.LoadSceneAsync("Play");
        var second = h.Engine.Scenes.LoadSceneAsync("Main");
        h.Host.Step();
        var third = h.Engine.Scenes.LoadSceneAsync("Play");
        h.Engine.Scenes.LoadScene("Menu");
        h.Host.Step(5);
        Assert.Equal("Menu", h.Engine.Scenes.ActiveScene);
        Assert.True(first.IsDone && second.IsDone && third.IsDone);
    }

    [Fact]
    public void KeptObjectsSurviveLoadsAndStayUnique()
    {
        using var h = WithScenes();
        var music = h.World.Find("Music")!;
        var journal = new List<string>();
        // The probe sits on the child, so the journal shows that the tree below the kept object
        // lives on too.
        music.Transform.Find("Track")!.GameObject.AddComponent<Probe>(p => p.Journal = journal);
        h.Host.Step();

        h.Engine.Scenes.LoadScene("Play");
        h.Host.Step();
        // Loading the active scene again rebuilds it; a leftover PlayRoot would show in the list
        // of roots below.
        h.Engine.Scenes.LoadScene("Play");
        h.Host.Step(2);

        Assert.Same(music, h.World.Find("Music"));
        Assert.Single(h.World.Roots, r => r.Name == "Music");
        Assert.Equal(new[] { "Music", "PlayRoot" }, h.World.Roots.Select(r => r.Name).OrderBy(n => n));
        Assert.DoesNotContain("p.OnDestroy", journal);
        // One Update per step: 1 before the loads, 1 with the first and 2 with the second make 4.
        Assert.Equal(4, journal.Count(j => j == "p.Update"));
    }

    [Fact]
    public void AFailingSceneBuilderOrLoadedHandlerIsLoggedAndTheGameRunsOn()
    {
        using var h = WithScenes();
        h.Engine.Scenes.Register("Broken", w =>
        {
            w.Create("Half");
            throw new InvalidOperationException("builder broke");
        });
        // The handler is still called after the builder threw, so two exceptions are counted.
        // Half, made before the throw, stays in the active scene.
        h.Engine.Scenes.SceneLoaded += _ => throw new InvalidOperationException("listener broke");
        h.Engine.Scenes.LoadScene("Broken");
        h.Host.Step(2);
        Assert.Equal("Broken", h.Engine.Scenes.ActiveScene);
        Assert.NotNull(h.World.Find("Half"));
        Assert.Equal(2, h.Engine.ExceptionCount);
        Assert.Contains(h.Errors, e => e.Contains("builder broke") && e.Contains("'Broken'"));
        Assert.Contains(h.Errors, e => e.Contains("listener broke"));
    }

    [Fact]
    public void KeepingAChildKeepsItsWholeTree()
    {
        using var h = WithScenes();
        var holder = h.World.Create("Holder");
        var inner = holder.CreateChild("Inner");
        // Holder itself is not marked, yet it has to stay, or Inner would lose its parent and its
        // path.
        h.World.DontDestroyOnLoad(inner);
        h.Engine.Scenes.LoadScene("Play");
        h.Host.Step();
        Assert.False(inner.IsDestroyed);
        Assert.Same(inner, h.World.Find("Holder/Inner"));
    }
}
