/*
 * Walks one hover label through its life on a 200 × 100 button: it appears once the pointer has
 * rested for HoverLabels.Delay, and goes when the pointer leaves, presses, or the button is
 * hidden. The steps share one fixture and build on each other, so their order matters. Showing
 * holds the visible text, or null when there is none.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class HoverLabelTests
{
    [Fact]
    public void ANameShowsAfterARestAndGoesOnLeavingPressingOrHiding()
    {
        using var f = new UiFixture();
        var b = Button.Create(f.Root.Transform, "Tile", new Vector2(200, 100));
        b.GameObject.AddComponent<HoverLabel>(h => h.Text = "Pearl studs");
        var labels = HoverLabels.For(f.Engine);
        f.Host.Step();

        f.Host.MoveTo(UiFixture.Canvas(0, 0));
        f.Host.Step();
        Assert.Null(labels.Showing);
        f.Host.RunSeconds(HoverLabels.Delay + 0.05);
        Assert.Equal("Pearl studs", labels.Showing);

        f.Host.MoveTo(UiFixture.Canvas(600, 300));
        f.Host.Step();
        Assert.Null(labels.Showing);

        // Back on it: shows again, until a press.
        f.Host.MoveTo(UiFixture.Canvas(10, 0));
        f.Host.RunSeconds(HoverLabels.Delay + 0.05);
        Assert.Equal("Pearl studs", labels.Showing);
        f.Host.Press(UiFixture.Canvas(10, 0));
        f.Host.Step();
        Assert.Null(labels.Showing);
        f.Host.Release(UiFixture.Canvas(10, 0));
        f.Host.RunSeconds(0.5);
        // The pointer has not left the button since the press, so resting there does not bring the
        // label back. The next step moves away and returns first.
        Assert.Null(labels.Showing);

        f.Host.MoveTo(UiFixture.Canvas(600, 300));
        f.Host.Step();
        f.Host.MoveTo(UiFixture.Canvas(0, 0));
        f.Host.RunSeconds(HoverLabels.Delay + 0.05);
        b.GameObject.SetActive(false);
        f.Host.Step();
        Assert.Null(labels.Showing);
    }
}
