/*
 * Pins down the component lifecycle and the object tree: hook order within a frame, activation,
 * delayed destruction, lookups, reparenting, error handling and cloning. Most tests build a small
 * tree in a fresh EngineHost, attach Probes that write into one journal, step some frames and
 * compare the journal with an exact list. Clearing the journal between phases makes the next
 * comparison cover just what the latest action caused. Small counting components are used where
 * the number of calls matters more than their order.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInOrderAndStartOnlyOnceBeforeTheFirstUpdate()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var go = h.World.Create("A");
        go.AddComponent<Probe>(p => p.Journal = journal);
        // Both hooks run inside AddComponent, before any frame; Start waits for the first Step.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        h.Host.Step(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate" }, journal);

        journal.Clear();
        go.SetActive(false);
        // Toggling between two frames still fires both hooks at once. Start is missing from the
        // frame that follows because it has already run.
        go.SetActive(true);
        h.Host.Step();
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesEverythingUnderItAndReactivatingDoesNotAwakeAgain()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var parent = h.World.Create("Parent");
        var child = parent.CreateChild("Child");
        var grandchild = child.CreateChild("Grandchild");
        parent.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "parent"; });
        grandchild.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "grand"; });
        h.Host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(grandchild.ActiveInHierarchy);
        // The parent's switch leaves the grandchild's own flag alone, which is why switching the
        // parent back on is enough to revive it.
        Assert.True(grandchild.ActiveSelf);
        h.Host.Step();
        Assert.Equal(new[] { "parent.OnDisable", "grand.OnDisable" }, journal);

        journal.Clear();
        parent.SetActive(true);
        h.Host.Step();
        // Hooks are grouped by phase, not by object: both Updates come before the first
        // LateUpdate, with the parent ahead in each phase.
        Assert.Equal(new[] { "parent.OnEnable", "grand.OnEnable", "parent.Update", "grand.Update", "parent.LateUpdate", "grand.LateUpdate" }, journal);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectWaitsForActivationBeforeAwakeAndStart()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var parent = h.World.Create("Parent");
        parent.SetActive(false);
        // The child's own flag is on; the inactive parent alone holds back its Awake, here for
        // three whole frames.
        parent.CreateChild("Child").AddComponent<Probe>(p => p.Journal = journal);
        h.Host.Step(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        h.Host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void DisablingTheComponentSkipsItsHooksAndDelaysItsStart()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var probe = h.World.Create("A").AddComponent<Probe>(p => p.Journal = journal);
        // This comes after Awake and OnEnable but before any frame, so Start is still owed and
        // runs in the first frame after the component is enabled again.
        probe.Enabled = false;
        h.Host.Step(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable" }, journal);

        journal.Clear();
        probe.Enabled = true;
        h.Host.Step();
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameChildrenFirst()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var parent = h.World.Create("Parent");
        var child = parent.CreateChild("Child");
        // The parent destroys itself in its first Update. The rest of the frame must still run for
        // both objects, and the teardown follows LateUpdate, with OnDisable and OnDestroy finished
        // for the child before the parent's begin.
        parent.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "parent"; p.OnUpdate = parent.Destroy; });
        child.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "child"; });
        h.Host.Step();

        Assert.Equal(new[]
        {
            "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable",
            "parent.Start", "child.Start",
            "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy",
        }, journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Null(h.World.Find("Parent"));
        Assert.Empty(h.World.Roots);
        // Moving a destroyed object to the top level must not bring it back into the list of
        // roots.
        child.Transform.SetParent(null);
        Assert.Empty(h.World.Roots);

        journal.Clear();
        h.Host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void AFrameRunsUpdateTasksTweensHooksLateUpdateDrawingThenEndOfFrame()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var go = h.World.Create("A");
        var probe = go.AddComponent<Probe>(p => p.Journal = journal);
        go.AddComponent<Tasks.DrawProbe>(d => d.Order = journal);
        // This frame gets Start out of the way, so the measured frame below holds per-frame work
        // alone.
        h.Host.Step();
        System.Collections.IEnumerator Routine()
        {
            // StartTask already runs the routine up to this yield, so the next frame resumes it
            // and adds "task" in that same frame.
            yield return null;
            journal.Add("task");
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
        probe.StartTask(Routine());
        go.Value(0, 1, 10, _ => journal.Add("tween"));
        Action? once = null;
        once = () =>
        {
            journal.Add("hook");
            // The hook removes itself while the engine is going through the hooks, so that loop
            // has to cope with a list that shrinks under it.
            h.Engine.FrameHooks.Remove(once!);
        };
        // Placed first on purpose: the next hook and the rest of the frame must still run, and the
        // throw is counted once. It stays registered, so it is the single hook left at the end.
        h.Engine.FrameHooks.Add(() => throw new InvalidOperationException("hook broke"));
        h.Engine.FrameHooks.Add(once);
        journal.Clear();
        h.Host.Step();
        Assert.Equal(new[] { "p.Update", "task", "tween", "hook", "p.LateUpdate", "draw 1", "end of frame" }, journal);
        Assert.Equal(1, h.Engine.ExceptionCount);
        Assert.Single(h.Engine.FrameHooks);
    }

    [Fact]
    public void LookUpsGoDepthFirstParentFirstAndSkipInactiveUnlessAsked()
    {
        using var h = new EngineHost();
        var root = h.World.Create("Root");
        var a = root.CreateChild("A");
        var a1 = a.CreateChild("A1");
        var b = root.CreateChild("B");
        var b1 = b.CreateChild("B1");
        foreach (var go in new[] { root, a, a1, b, b1 })
        {
            go.AddComponent<Probe>(p => p.Id = go.Name);
        }
        a.SetActive(false);

        // A1 is left out although its own flag is on, because A above it is off. With inactive
        // objects included, A's whole branch comes before B.
        Assert.Equal(new[] { "Root", "B", "B1" }, root.GetComponentsInChildren<Probe>().Select(p => p.Id));
        Assert.Equal(new[] { "Root", "A", "A1", "B", "B1" }, root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Id));
        Assert.Equal(new[] { "Root", "B", "B1" }, h.World.FindAll<Probe>().Select(p => p.Id));
    }

    /// <summary>
    /// Empty segments are dropped, so "/Root//A/" is read as Root, then A. A missing segment
    /// anywhere, or a path with no segments, gives null and not the nearest match.
    /// </summary>
    [Theory]
    [InlineData("Root", "Root")]
    [InlineData("Root/A/A1", "Root/A/A1")]
    [InlineData("Root/B", "Root/B")]
    [InlineData("/Root//A/", "Root/A")]
    [InlineData("Root/A/Missing", null)]
    [InlineData("Nobody", null)]
    [InlineData("", null)]
    public void FindByPath(string path, string? expected)
    {
        using var h = new EngineHost();
        var root = h.World.Create("Root");
        root.CreateChild("A").CreateChild("A1");
        root.CreateChild("B");
        Assert.Equal(expected, h.World.Find(path)?.Path);
    }

    [Fact]
    public void FindSkipsARootOfTheSameNameThatLacksThePath()
    {
        using var h = new EngineHost();
        // This root matches the first segment but has no "Play" child, so the search must go on to
        // the next root of the same name.
        h.World.Create("Canvas");
        var second = h.World.Create("Canvas");
        var play = second.CreateChild("Play");
        Assert.Same(play, h.World.Find("Canvas/Play"));
        // A search from a transform starts at its children, so the path leaves out "Canvas".
        Assert.Same(play, second.Transform.Find("Play")!.GameObject);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnderAScaledRotatedParent()
    {
        using var h = new EngineHost();
        var parent = h.World.Create("Parent");
        parent.Transform.LocalPosition = new Vector3(300, -120, 50);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 30;
        var item = h.World.Create("Item");
        item.Transform.LocalPosition = new Vector3(-40, 75, 10);
        item.Transform.LocalRotation = 10;

        // World placement is kept by default, so the local values are worked out against the
        // parent: rotation 10 - 30 = -20, and scale 1 / 2 = 0.5 on x and y but 1 / 1 = 1 on z.
        item.Transform.SetParent(parent.Transform);
        AssertClose(new Vector3(-40, 75, 10), item.Transform.Position);
        Assert.Equal(-20f, item.Transform.LocalRotation, 3);
        AssertClose(new Vector3(0.5f, 0.5f, 1), item.Transform.LocalScale);
        Assert.Single(h.World.Roots);

        // Without a parent, local and world values are the same again, and the scale returns to
        // 0.5 * 2 = 1.
        item.Transform.SetParent(null);
        AssertClose(new Vector3(-40, 75, 10), item.Transform.LocalPosition);
        AssertClose(Vector3.One, item.Transform.LocalScale);
        Assert.Equal(2, h.World.Roots.Count);

        // Without keeping the world placement the local values stay as they were.
        item.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertClose(new Vector3(-40, 75, 10), item.Transform.LocalPosition);
        // Item is now under parent, so this move would close a loop in the tree and is refused
        // with an exception.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(item.Transform));
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var hidden = h.World.Create("Hidden");
        hidden.SetActive(false);
        var item = h.World.Create("Item");
        item.AddComponent<Probe>(p => p.Journal = journal);
        journal.Clear();

        // The hooks fire inside SetParent itself, since no frame is stepped in this test.
        item.Transform.SetParent(hidden.Transform);
        Assert.False(item.ActiveInHierarchy);
        item.Transform.SetParent(null);
        Assert.True(item.ActiveInHierarchy);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, journal);
    }

    [Fact]
    public void AThrowingComponentIsLoggedWithSceneAndPathAndTheFrameGoesOn()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var parent = h.World.Create("Panel");
        // Created before "After", so it throws earlier in each frame and shows that later
        // components still get their Update.
        parent.CreateChild("Broken").AddComponent<Probe>(p => p.OnUpdate = () => throw new InvalidOperationException("boom"));
        h.World.Create("After").AddComponent<Probe>(p => { p.Journal = journal; p.Id = "after"; });

        h.Host.Step(2);
        // One exception per frame: the component is not switched off after its first throw.
        Assert.Equal(2, h.Engine.ExceptionCount);
        Assert.Equal(2, journal.Count(j => j == "after.Update"));
        var error = h.Errors.First();
        Assert.Contains("'Main'", error);
        Assert.Contains("'Panel/Broken'", error);
        Assert.Contains("Probe.Update", error);
        Assert.Contains("boom", error);
    }

    /// <summary>
    /// Left unsealed so that InheritedTicker can take over its Update.
    /// </summary>
    private class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Overrides nothing itself, so its count rises only if the engine also finds hooks declared in
    /// a base class.
    /// </summary>
    private sealed class InheritedTicker : Ticker
    {
    }

    /// <summary>
    /// Has no Update, which checks that LateUpdate does not depend on one being there.
    /// </summary>
    private sealed class LateOnly : Component
    {
        public int Lates;
        protected internal override void LateUpdate() => Lates++;
    }

    [Fact]
    public void InheritedAndLateOnlyHooksRunAndComponentsAddedMidFrameWaitForTheNext()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        var inherited = go.AddComponent<InheritedTicker>();
        var late = go.AddComponent<LateOnly>();
        Ticker? added = null;
        // The new Ticker is added once, during the first frame's Update. It joins in from the
        // second frame, so three frames give it two updates.
        go.AddComponent<Probe>(p => p.OnUpdate = () => added ??= go.AddComponent<Ticker>());
        h.Host.Step(3);
        Assert.Equal(3, inherited.Updates);
        Assert.Equal(3, late.Lates);
        Assert.Equal(2, added!.Updates);
    }

    [Fact]
    public void ManyObjectsComeAndGoWithoutLeftovers()
    {
        using var h = new EngineHost();
        var keep = h.World.Create("Keep");
        var ticker = keep.AddComponent<Ticker>();
        // Each round adds 50 roots with one child each and steps twice, so the kept ticker counts
        // 3 * 2 = 6 updates.
        for (int round = 0; round < 3; round++)
        {
            var made = Enumerable.Range(0, 50).Select(i => h.World.Create($"R{i}")).ToList();
            foreach (var go in made)
            {
                go.AddComponent<Ticker>();
                go.CreateChild("Child").AddComponent<Ticker>();
                // The object is destroyed one frame later, and the final count of zero requires
                // that no tween outlives its target.
                go.Transform.MoveLocalX(10, 5);
            }
            h.Host.Step();
            // Destroy only marks the objects; the Step after it removes them, children included.
            made.ForEach(go => go.Destroy());
            h.Host.Step();
        }
        Assert.Equal(new[] { "Keep" }, h.World.Roots.Select(r => r.Name));
        Assert.Equal(1, h.World.ObjectCount);
        Assert.Equal(0, h.Engine.Tweens.Count);
        Assert.Equal(6, ticker.Updates);
    }

    [Fact]
    public void InstantiateCopiesTheSubtreeWithFreshComponents()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        var source = h.World.Create("Card");
        source.Transform.LocalPosition = new Vector3(5, 6, 7);
        source.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "card"; });
        var hidden = source.CreateChild("Hidden");
        hidden.AddComponent<Probe>(p => { p.Journal = journal; p.Id = "hidden"; });
        hidden.SetActive(false);
        h.Host.Step();
        journal.Clear();

        var copy = source.Instantiate();
        // The clone reports under the same id into the same journal, so the probe's property
        // values were carried over. Nothing comes from the hidden child because its copy is
        // inactive too and has not been awakened.
        Assert.Equal(new[] { "card.Awake", "card.OnEnable" }, journal);
        Assert.Equal(new Vector3(5, 6, 7), copy.Transform.LocalPosition);
        var hiddenCopy = copy.Transform.Find("Hidden")!.GameObject;
        Assert.False(hiddenCopy.ActiveSelf);
        Assert.NotSame(source.GetComponent<Probe>(), copy.GetComponent<Probe>());
        // Each probe must point to the object it sits on; a reference copied along with the other
        // values would lead the clone back to the source.
        Assert.Same(copy, copy.GetComponent<Probe>()!.GameObject);
        Assert.Same(source, source.GetComponent<Probe>()!.GameObject);
        Assert.Equal(2, h.World.Roots.Count);
    }

    /// <summary>
    /// Rotation and scale leave small rounding errors in floats, so points closer than 0.001 count
    /// as equal.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
