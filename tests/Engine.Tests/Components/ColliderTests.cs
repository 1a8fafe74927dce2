/*
 * Checks box colliders in a headless world: overlap messages between triggers and other boxes,
 * pointer messages, and the world box they are computed from. The Box helper makes an object with
 * a collider and a Recorder, which writes down each message it gets. Tests move or switch objects,
 * step frames and compare the recorded lists, so the number of steps decides the expected frame
 * numbers. Counter replaces the recorder where strings would disturb an allocation count or where
 * a handler has to fail.
 */
using System.Numerics;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Engine.Tests.Components;

public class ColliderTests
{
    /// <summary>
    /// Trigger messages carry the frame number because their timing is checked; pointer messages
    /// are checked by order alone.
    /// </summary>
    private sealed class Recorder : Component, ITriggerHandler, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler
    {
        public List<string> Calls { get; } = new();

        public void OnTriggerEnter2D(BoxCollider2D other) => Calls.Add($"{Time.FrameCount}:enter {other.GameObject.Name}");
        public void OnTriggerStay2D(BoxCollider2D other) => Calls.Add($"{Time.FrameCount}:stay {other.GameObject.Name}");
        public void OnTriggerExit2D(BoxCollider2D other) => Calls.Add($"{Time.FrameCount}:exit {other.GameObject.Name}");
        public void OnMouseDown() => Calls.Add("down");
        public void OnMouseDrag() => Calls.Add("drag");
        public void OnMouseUp() => Calls.Add("up");
    }

    /// <summary>Counts calls without allocating; throws from a stay when told to.</summary>
    private sealed class Counter : Component, ITriggerHandler, IMouseDragHandler
    {
        public int Stays, Drags;
        public bool Throw;
        public void OnTriggerEnter2D(BoxCollider2D other) { }
        public void OnTriggerExit2D(BoxCollider2D other) { }
        public void OnMouseDrag() => Drags++;

        public void OnTriggerStay2D(BoxCollider2D other)
        {
            // Counted before the throw, so a failing call still shows in Stays.
            Stays++;
            if (Throw)
            {
                throw new InvalidOperationException("broken handler");
            }
        }
    }

    /// <summary>
    /// The collider is 100 by 100 around the given position, so it reaches 50 to each side.
    /// </summary>
    private static (GameObject Go, Recorder Rec) Box(ComponentFixture f, string name, Vector3 pos, bool trigger)
    {
        var go = f.World.Create(name);
        go.Transform.LocalPosition = pos;
        go.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(100, 100);
            c.IsTrigger = trigger;
        });
        return (go, go.AddComponent<Recorder>());
    }

    [Fact]
    public void TriggerOverlapReportsEnterThenStayThenExitToBothSides()
    {
        using var f = new ComponentFixture();
        var (zone, zoneRec) = Box(f, "Zone", Vector3.Zero, trigger: true);
        // The zone ends at x = 50 and the item starts at 250, so frame 0 reports nothing.
        var (item, itemRec) = Box(f, "Item", new Vector3(300, 0, 0), trigger: false);
        f.Host.Step(); // frame 0: apart
        item.Transform.LocalPosition = new Vector3(90, 0, 0); // edges overlap by 10
        f.Host.Step(2); // frames 1, 2
        item.Transform.LocalPosition = new Vector3(100, 0, 0); // touching edges do not overlap
        f.Host.Step(); // frame 3
        Assert.Equal(new[] { "1:enter Item", "2:stay Item", "3:exit Item" }, zoneRec.Calls);
        Assert.Equal(new[] { "1:enter Zone", "2:stay Zone", "3:exit Zone" }, itemRec.Calls);
    }

    [Fact]
    public void OnlyTriggersAndLiveCollidersCount()
    {
        using var f = new ComponentFixture();
        var (_, aRec) = Box(f, "A", Vector3.Zero, trigger: false);
        Box(f, "B", new Vector3(10, 0, 0), trigger: false);
        var (c, cRec) = Box(f, "C", new Vector3(-10, 0, 0), trigger: true);
        // Frames 0 and 1 give enter and stay. Each later step is one change: hidden in frame 2,
        // shown in frame 3, collider disabled in frame 4.
        f.Host.Step(2);
        c.SetActive(false);
        f.Host.Step();
        c.SetActive(true);
        f.Host.Step();
        c.GetComponent<BoxCollider2D>()!.Enabled = false;
        f.Host.Step();
        // Two solid boxes never report; the trigger leaves when hidden or disabled and comes back when shown.
        // A hidden object hears nothing; a disabled collider's own object still hears its exit.
        Assert.Equal(new[] { "0:enter C", "1:stay C", "2:exit C", "3:enter C", "4:exit C" }, aRec.Calls);
        Assert.Equal(new[] { "0:enter A", "0:enter B", "1:stay A", "1:stay B", "3:enter A", "3:enter B", "4:exit A", "4:exit B" },
            cRec.Calls);
    }

    [Fact]
    public void AStayingTriggerAndAHeldDragAllocateNothingFrameAfterFrame()
    {
        using var f = new ComponentFixture();
        var (zone, zoneRec) = Box(f, "Zone", Vector3.Zero, trigger: true);
        var (item, itemRec) = Box(f, "Item", new Vector3(50, 0, 0), trigger: false);
        // The recorders' own strings would be all the garbage there is.
        zoneRec.Enabled = itemRec.Enabled = false;
        var zoneCount = zone.AddComponent<Counter>();
        var itemCount = item.AddComponent<Counter>();
        f.Host.Step();
        // x = 60 lies in the item (0 to 100) but outside the zone (-50 to 50), so the drag goes to
        // the item.
        f.Host.Press(Projection.ToCanvas(new Vector3(60, 0, 0)));
        // Gets the enter and the press over with, so only stays and drags remain while allocations
        // are counted.
        f.Host.Step(5);
        Assert.Equal(0, SteadyFrames.Allocated(f.Host));
        // Only six frames are stepped here, so counts of 60 need the frames run by the
        // measurement. Without this check, zero bytes could just mean that no handler ran.
        Assert.True(zoneCount.Stays >= 60 && itemCount.Stays >= 60 && itemCount.Drags >= 60);
    }

    [Fact]
    public void AHandlerThatThrowsIsReportedAndTheOthersStillHear()
    {
        using var f = new ComponentFixture();
        var (zone, _) = Box(f, "Zone", Vector3.Zero, trigger: true);
        Box(f, "Item", new Vector3(50, 0, 0), trigger: false);
        // A handler after the broken one still hears every call.
        var broken = zone.AddComponent<Counter>(c => c.Throw = true);
        var after = zone.AddComponent<Recorder>();
        f.Host.Step(3);
        // Enter in frame 0 does not throw; the stays in frames 1 and 2 do. The second stay shows
        // that a handler is still called after it has thrown.
        Assert.Equal(2, broken.Stays);
        Assert.Equal(new[] { "0:enter Item", "1:stay Item", "2:stay Item" }, after.Calls);
        Assert.Equal(2, f.Engine.ExceptionCount);
    }

    [Fact]
    public void ScaledParentGrowsTheWorldBox()
    {
        using var f = new ComponentFixture();
        var parent = f.World.Create("P");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = parent.CreateChild("C");
        child.Transform.LocalPosition = new Vector3(10, 0, 0);
        var box = child.AddComponent<BoxCollider2D>(c => c.Offset = new Vector2(5, 0));
        // Set after the collider was added and read without a step, so the bounds must follow the
        // transform as it is now.
        child.Transform.Size = new Vector2(40, 20); // zero size means the transform's size
        // Centre 2 × (10 + 5) = 30, half extents 2 × (20, 10).
        Assert.Equal(new RectF(-10, -20, 80, 40), box.WorldBounds);
    }

    [Fact]
    public void PressHoldAndReleaseReachTheObjectsComponents()
    {
        using var f = new ComponentFixture();
        var (_, rec) = Box(f, "Piece", new Vector3(200, 100, 0), trigger: false);
        var collider = rec.GameObject.GetComponent<BoxCollider2D>()!;
        f.Host.Step();
        // Off the centre but inside the box, which spans 150 to 250 in x and 50 to 150 in y.
        var at = Projection.ToCanvas(new Vector3(210, 90, 0));
        f.Host.Press(at);
        f.Host.Step(2);
        // Far outside the box: the drag and the release must still go to the object that took the
        // press. The collider's pointer position is current at once, before the next step.
        f.Host.MoveTo(Projection.ToCanvas(new Vector3(-500, -300, 0)));
        Assert.Equal(new Vector2(-500, -300), collider.PointerWorldPosition);
        f.Host.Release();
        f.Host.Step();
        // Three frames are stepped from press to release, giving three drags.
        Assert.Equal(new[] { "down", "drag", "drag", "drag", "up" }, rec.Calls);

        f.Host.TapAt(Projection.ToCanvas(new Vector3(-200, 0, 0))); // a miss
        // Still the five calls from before, so a tap beside the box sends neither down nor up.
        Assert.Equal(5, rec.Calls.Count);
    }
}
