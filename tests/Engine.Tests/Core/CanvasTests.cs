/*
 * Checks how the canvas places, orders, clips and draws its elements, and which one a pointer
 * hits. A test builds objects through EngineHost and steps a frame after each change, then asks
 * RaycastCanvas, the renderer's command count or a recorded order for the result. What is drawn
 * last is on top and is hit first, so raycasts double as a check of the drawing order. Small
 * Graphic types record or throw in Emit to show the order and how failures are contained.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.Tests.Core;

public class CanvasTests
{
    /// <summary>
    /// Half of 1920 by 1080. World position zero lands here, with world y pointing up and canvas y
    /// pointing down.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(300f, 0.8f)]
    [InlineData(-900f, 4f)]
    [InlineData(1100f, 0.5217f)]
    public void DepthScalesAnElementAboutTheScreenCentre(float z, float scale)
    {
        using var h = new EngineHost();
        var parent = h.World.Create("Layer");
        parent.Transform.LocalPosition = new Vector3(0, 0, z / 2);
        // Half of the depth is on the parent and half on the child, so the sum along the hierarchy
        // must be what counts.
        var box = h.Box("Box", new Vector3(200, 100, z / 2), 100, parent.Transform);
        h.Host.Step();
        var quad = h.Engine.ScreenQuadOf(box)!.Value;
        var at = quad.Lerp(0.5f, 0.5f);
        // The expected scales fit 1200 / (1200 + z). For z = 300 that is 0.8, so the centre lands
        // at 960 + 160 = 1120 and 540 - 80 = 460, and the width is 80.
        Assert.Equal(960 + 200 * scale, at.X, 1);
        Assert.Equal(540 - 100 * scale, at.Y, 1);
        Assert.Equal(100 * scale, quad.Bounds.Width, 1);
        Assert.Equal(scale, quad.Scale, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 1024, 0.6667f, 0f, 152f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    [InlineData(960, 540, 0.5f, 0f, 0f)]
    public void TheViewportLetterboxesTheCanvasAndMapsPointsBothWays(int w, int hgt, float scale, float ox, float oy)
    {
        // The smaller of the two ratios wins and the spare room is split evenly. 1280 by 1024
        // gives 1280 / 1920 = 0.6667, a picture 720 high, and (1024 - 720) / 2 = 152 above and
        // below.
        var vp = Viewport.Fit(w, hgt);
        Assert.Equal(scale, vp.Scale, 3);
        Assert.Equal(ox, vp.OffsetX, 1);
        Assert.Equal(oy, vp.OffsetY, 1);
        Assert.Equal(Centre, vp.WindowToCanvas(new Vector2(w / 2f, hgt / 2f)));
        var corner = new Vector2(1920, 1080);
        // There and back need only agree within 0.01, since the scale is not exact in floats.
        Assert.True(Vector2.Distance(corner, vp.WindowToCanvas(vp.CanvasToWindow(corner))) < 1e-2f);
        Assert.Equal(new Vector2(ox, oy), vp.CanvasToWindow(Vector2.Zero));
    }

    [Fact]
    public void TheRaycastPicksTheLastDrawnTargetAndAHigherSortingOrderBeatsTreeOrder()
    {
        using var h = new EngineHost();
        var lower = h.Box("Lower", Vector3.Zero);
        var upper = h.Box("Upper", new Vector3(30, 0, 0));
        h.Host.Step();
        Assert.Same(upper, h.Engine.RaycastCanvas(Centre));
        // 40 to the left only Lower is under the point; 60 below the centre neither box is.
        Assert.Same(lower, h.Engine.RaycastCanvas(Centre + new Vector2(-40, 0)));
        Assert.Null(h.Engine.RaycastCanvas(Centre + new Vector2(0, 60)));

        lower.GetComponent<Image>()!.SortingOrder = 1;
        h.Host.Step();
        Assert.Same(lower, h.Engine.RaycastCanvas(Centre));

        // Lower is still drawn on top, but the pointer now passes through it.
        lower.GetComponent<Image>()!.RaycastTarget = false;
        h.Host.Step();
        Assert.Same(upper, h.Engine.RaycastCanvas(Centre));
    }

    [Fact]
    public void ASortingOrderFarAboveTheRestStillSortsOnTop()
    {
        using var h = new EngineHost();
        var top = h.Box("Top", Vector3.Zero);
        // Top comes first in the tree, so only its sorting order can put it above the others.
        top.GetComponent<Image>()!.SortingOrder = 3000;
        h.Box("Other", Vector3.Zero);
        var below = h.Box("Below", Vector3.Zero);
        below.GetComponent<Image>()!.SortingOrder = -3000;
        h.Host.Step();
        Assert.Same(top, h.Engine.RaycastCanvas(Centre));
    }

    private sealed class NamedDraw : Graphic
    {
        public List<string> Order { get; set; } = new();
        /// <summary>
        /// Draws nothing; the sequence of Emit calls is itself the drawing order under test.
        /// </summary>
        internal override void Emit(RenderContext ctx, in ScreenQuad quad) => Order.Add(GameObject.Name);
    }

    [Fact]
    public void DrawingFollowsSortingOrderThenTreeOrder()
    {
        using var h = new EngineHost();
        var order = new List<string>();
        var parent = h.World.Create("P");
        foreach (var (name, sort) in new[] { ("a", 0), ("b", 2), ("c", -1), ("d", 0), ("e", 2) })
        {
            parent.CreateChild(name).AddComponent<NamedDraw>(d => { d.Order = order; d.SortingOrder = sort; });
        }
        h.Host.Step();
        // Order -1 gives c, 0 gives a and d, 2 gives b and e; equal orders keep their order in the
        // tree.
        Assert.Equal(new[] { "c", "a", "d", "b", "e" }, order);

        // The graphics all write to this one list, so it is emptied before the next frame.
        order.Clear();
        foreach (var d in parent.GetComponentsInChildren<NamedDraw>())
        {
            d.SortingOrder = 0;
        }
        h.Host.Step();
        // With equal orders the tree decides again, whatever the previous sort was.
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, order);
    }

    [Fact]
    public void MovingARootAmongTheRootsChangesWhatIsOnTop()
    {
        using var h = new EngineHost();
        var first = h.Box("First", Vector3.Zero);
        var second = h.Box("Second", Vector3.Zero);
        first.Transform.SetAsLastSibling();
        h.Host.Step();
        Assert.Same(first, h.Engine.RaycastCanvas(Centre));
        // Moving First to the end shifts Second down to index 0, so roots have sibling positions
        // like children do.
        Assert.Equal(0, second.Transform.SiblingIndex);
        first.Transform.SetAsFirstSibling();
        h.Host.Step();
        Assert.Same(second, h.Engine.RaycastCanvas(Centre));
    }

    private sealed class BrokenDraw : Graphic
    {
        internal override void Emit(RenderContext ctx, in ScreenQuad quad) => throw new InvalidOperationException("emit broke");
    }

    [Fact]
    public void ABrokenGraphicIsLoggedWithItsPathAndTheRestStillDraws()
    {
        using var h = new EngineHost();
        h.World.Create("Panel").CreateChild("Bad").AddComponent<BrokenDraw>();
        h.Box("Good", Vector3.Zero);
        h.Host.Step();
        // The one command is the Good box; the graphic that threw left none behind.
        Assert.Equal(1, h.Host.Platform.HeadlessRenderer.LastCommandCount);
        Assert.Contains(h.Errors, e => e.Contains("'Panel/Bad'") && e.Contains("emit broke"));
    }

    [Fact]
    public void ABrokenOverlayIsLoggedAndTheOthersStillDraw()
    {
        using var h = new EngineHost();
        int drawn = 0;
        // Declared before the lambda is assigned, because the lambda refers to itself.
        Action<RenderContext>? once = null;
        once = _ =>
        {
            drawn++;
            // Changes the list while the overlays are being run, which must not make the next one
            // miss its turn.
            h.Engine.Overlays.Remove(once!);
        };
        h.Engine.Overlays.Add(_ => throw new InvalidOperationException("overlay broke"));
        h.Engine.Overlays.Add(once);
        h.Engine.Overlays.Add(_ => drawn += 10);
        h.Host.Step(2);
        // The first frame adds 1 + 10. In the second the one-time overlay is gone, so only 10
        // more: 21. The broken one stays in the list and throws in both frames.
        Assert.Equal(21, drawn);
        Assert.Equal(2, h.Engine.ExceptionCount);
        Assert.Contains(h.Errors, e => e.Contains("overlay broke"));
    }

    [Fact]
    public void AnElementWithoutAreaCatchesNoPointer()
    {
        using var h = new EngineHost();
        var below = h.Box("Below", Vector3.Zero, 400);
        h.Box("Unsized", new Vector3(300, 300, 0), 0);
        var line = h.Box("Line", Vector3.Zero);
        // Zero in one direction is enough: the centre lies on this line, and the pointer still
        // reaches Below.
        line.Transform.Size = new Vector2(0, 100);
        h.Host.Step();
        Assert.Same(below, h.Engine.RaycastCanvas(Centre + new Vector2(50, 50)));
        Assert.Same(below, h.Engine.RaycastCanvas(Centre));
    }

    [Fact]
    public void ANonBlockingGroupLetsThePointerThroughItsWholeSubtree()
    {
        using var h = new EngineHost();
        var below = h.Box("Below", Vector3.Zero);
        var overlay = h.World.Create("Overlay");
        var group = overlay.AddComponent<CanvasGroup>();
        // Two levels under the group, so its setting has to reach further than its direct
        // children.
        var inner = h.Box("Inner", Vector3.Zero, 100, overlay.CreateChild("Panel").Transform);
        h.Host.Step();
        Assert.Same(inner, h.Engine.RaycastCanvas(Centre));

        group.BlocksRaycasts = false;
        h.Host.Step();
        Assert.Same(below, h.Engine.RaycastCanvas(Centre));

        // A fully faded group that still blocks keeps catching the pointer.
        group.BlocksRaycasts = true;
        group.Alpha = 0;
        h.Host.Step();
        Assert.Same(inner, h.Engine.RaycastCanvas(Centre));
    }

    [Fact]
    public void ClippedOutPartsOfAnElementAreNotHit()
    {
        using var h = new EngineHost();
        var below = h.Box("Below", Vector3.Zero, 400);
        var view = h.World.Create("View");
        view.Transform.Size = new Vector2(100, 100);
        view.AddComponent<RectMask>();
        var wide = h.World.Create("Wide", view.Transform);
        wide.Transform.Size = new Vector2(300, 50);
        wide.AddComponent<Image>();
        h.Host.Step();
        Assert.Same(wide, h.Engine.RaycastCanvas(Centre + new Vector2(40, 0)));
        // Wide reaches 150 to each side, but the mask cuts it at 50. A point 40 away hits it; one
        // 120 away is inside its own box, yet clipped, and falls through to Below.
        Assert.Same(below, h.Engine.RaycastCanvas(Centre + new Vector2(120, 0)));
    }

    [Fact]
    public void InactiveAndDisabledGraphicsAreNeitherDrawnNorHit()
    {
        using var h = new EngineHost();
        var a = h.Box("A", Vector3.Zero);
        var b = h.Box("B", Vector3.Zero);
        h.Host.Step();
        Assert.Equal(2, h.Host.Platform.HeadlessRenderer.LastCommandCount);
        // Covers both ways out: B's whole object is switched off, while A only loses its graphic.
        b.SetActive(false);
        a.GetComponent<Image>()!.Enabled = false;
        h.Host.Step();
        Assert.Equal(0, h.Host.Platform.HeadlessRenderer.LastCommandCount);
        Assert.Null(h.Engine.RaycastCanvas(Centre));
    }
}
