/*
 * Checks how pointer input reaches components: hover, wheel, press, click and drag, and what keeps
 * input away from the scene. The probes implement handler interfaces and record or count what they
 * get, while the tests place boxes around the world origin and drive the pointer through the
 * headless host. Pointer positions are offsets from Centre, where the world origin appears. Each
 * test steps a frame after building its boxes, before the first pointer action.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.Tests.Core;

/// <summary>Notes every pointer event it receives as "Name:Event".</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = new();
    private void Note(string e) => Journal.Add($"{GameObject.Name}:{e}");
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) => Note("drag");
    public void OnEndDrag(PointerEventData e) => Note("end");
}

internal sealed class ClickOnly : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }
    public void OnPointerClick(PointerEventData e) => Clicks++;
}

internal sealed class DownOnly : Component, IPointerDownHandler
{
    public int Downs { get; private set; }
    public void OnPointerDown(PointerEventData e) => Downs++;
}

/// <summary>
/// Takes no press or click events, so it can sit on a parent without competing for the click of a
/// child.
/// </summary>
internal sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; } = new();
    public Vector2 Moved { get; private set; }
    public void OnBeginDrag(PointerEventData e) => Journal.Add("begin");
    public void OnDrag(PointerEventData e)
    {
        Journal.Add("drag");
        // Adding up the deltas shows whether any movement was lost, including the part before the
        // drag began.
        Moved += e.Delta;
    }
    public void OnEndDrag(PointerEventData e) => Journal.Add("end");
}

internal sealed class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
{
    public List<string> Journal { get; set; } = new();
    public void OnPointerEnter(PointerEventData e) => Journal.Add($"{GameObject.Name}:enter");
    public void OnPointerExit(PointerEventData e) => Journal.Add($"{GameObject.Name}:exit");
    public void OnScroll(PointerEventData e) => Journal.Add($"{GameObject.Name}:scroll {e.Wheel}");
}

public class PointerTests
{
    [Fact]
    public void HoverEntersAndExitsOnceAndTheWheelGoesToTheTargetUnderThePointer()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        h.Box("Left", new Vector3(-300, 0, 0)).AddComponent<HoverProbe>(p => p.Journal = journal);
        var right = h.Box("Right", new Vector3(300, 0, 0));
        right.AddComponent<HoverProbe>(p => p.Journal = journal);
        h.Host.Step();
        h.Host.MoveTo(Centre + new Vector2(-300, 0));
        // Ten units further is still inside the box of size 100, so no second enter may follow.
        h.Host.MoveTo(Centre + new Vector2(-290, 0));
        // The wheel turn is queued before the move but handled in the same frame, after the hover
        // has changed, so Right gets it and not Left.
        h.Host.Platform.ScriptedInput.Scroll(2);
        h.Host.MoveTo(Centre + new Vector2(300, 0));
        // The pointer is over Right when it is destroyed, and neither the next frame nor the move
        // away may send it an exit.
        right.Destroy();
        h.Host.Step();
        h.Host.MoveTo(Centre);
        Assert.Equal(new[] { "Left:enter", "Left:exit", "Right:enter", "Right:scroll 2" }, journal);
    }

    /// <summary>
    /// Where a box at the world origin is hit, being the middle of a 1920 by 1080 canvas.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void PressAndReleaseOnTheSameTargetClicksAndReleaseElsewhereDoesNot()
    {
        using var h = new EngineHost();
        var journal = new List<string>();
        h.Box("Button", Vector3.Zero).AddComponent<PointerProbe>(p => p.Journal = journal);
        h.Box("Other", new Vector3(400, 0, 0));
        h.Host.Step();

        h.Host.TapAt(Centre);
        Assert.Equal(new[] { "Button:down", "Button:up", "Button:click" }, journal);

        journal.Clear();
        h.Host.Press(Centre);
        // The release lands on Other, yet the up event still goes to the object that was pressed;
        // just the click is dropped.
        h.Host.Release(Centre + new Vector2(400, 0));
        Assert.Equal(new[] { "Button:down", "Button:up" }, journal);

        journal.Clear();
        h.Host.TapAt(Centre + new Vector2(400, 0));
        Assert.Empty(journal);
    }

    [Fact]
    public void HandlersAreFoundFromTheHitObjectUpItsParents()
    {
        using var h = new EngineHost();
        var button = h.Box("Button", Vector3.Zero, 200);
        var click = button.AddComponent<ClickOnly>();
        // The icon covers the middle of the button and has no handler, so the tap hits it first
        // and the click has to climb to the parent.
        var icon = h.Box("Icon", Vector3.Zero, 50, button.Transform);
        h.Host.Step();
        h.Host.TapAt(Centre);
        Assert.Equal(1, click.Clicks);

        // A press effect on the child must not swallow the parent's click.
        var down = icon.AddComponent<DownOnly>();
        h.Host.TapAt(Centre);
        Assert.Equal(1, down.Downs);
        Assert.Equal(2, click.Clicks);
    }

    [Fact]
    public void MovingPastTheThresholdHandsTheGestureToTheDragHandlerAndCancelsTheClick()
    {
        using var h = new EngineHost();
        var list = h.Box("List", Vector3.Zero, 600);
        var drag = list.AddComponent<DragOnly>();
        var click = h.Box("Item", Vector3.Zero, 100, list.Transform).AddComponent<ClickOnly>();
        h.Host.Step();

        // Wobbling under the threshold is still a tap.
        h.Host.Press(Centre);
        // Moves about 11.3 units in all, which must still count as a tap.
        h.Host.MoveTo(Centre + new Vector2(8, 8));
        h.Host.Release();
        Assert.Equal(1, click.Clicks);
        Assert.Empty(drag.Journal);

        // Four steps of 25 units each. The click count stays at 1 because the drag took over the
        // gesture from the item.
        h.Host.Drag(Centre, Centre + new Vector2(0, 100), steps: 4);
        Assert.Equal(1, click.Clicks);
        Assert.Equal("begin", drag.Journal[0]);
        Assert.Equal("end", drag.Journal[^1]);
        Assert.True(drag.Journal.Count(j => j == "drag") >= 3);
        // The deltas add up to the whole move (canvas space, y down).
        Assert.Equal(new Vector2(0, 100), drag.Moved);
    }

    [Fact]
    public void ThePointerIgnoresTheSceneWhileInputIsOffAndADraggedGestureEnds()
    {
        using var h = new EngineHost();
        var target = h.Box("Target", Vector3.Zero, 400);
        var drag = target.AddComponent<DragOnly>();
        var click = target.AddComponent<ClickOnly>();
        h.Host.Step();
        h.Host.Press(Centre);
        h.Host.MoveTo(Centre + new Vector2(50, 0));
        // Switched off in the middle of a drag: the handler must still get one end, so it is not
        // left waiting for a release that no longer reaches the scene.
        h.Engine.Events.SceneInputEnabled = false;
        h.Host.Release();
        Assert.Equal(new[] { "begin", "drag", "end" }, drag.Journal);

        h.Host.TapAt(Centre);
        Assert.Equal(0, click.Clicks);
        h.Engine.Events.SceneInputEnabled = true;
        h.Host.TapAt(Centre);
        Assert.Equal(1, click.Clicks);

        // An interceptor that swallows the pointer keeps it from the scene; a broken one is logged and passes it on.
        bool swallow = true;
        // The lambda reads the variable on each call, so changing swallow later changes the answer
        // without registering again.
        h.Engine.Events.Interceptors.Add(_ => swallow);
        h.Host.TapAt(Centre);
        Assert.Equal(1, click.Clicks);
        swallow = false;
        h.Engine.Events.Interceptors.Add(_ => throw new InvalidOperationException("interceptor broke"));
        h.Host.TapAt(Centre);
        Assert.Equal(2, click.Clicks);
        Assert.Contains(h.Errors, e => e.Contains("interceptor broke"));
    }
}
