/*
 * Checks how a ScrollRect moves its content under drags, flings, presses and the wheel, and how it
 * behaves at its ends. Most row tests start from Row, which builds the strip and runs a frame so
 * that the layout has sized the content before anything is scrolled. Positions are read from the
 * content's local position: in a row it starts at -300 and falls as the list scrolls on, down to
 * 300 - 1180 = -880. Tests that need exact distances turn inertia off and clamp the movement.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 600 × 200 sideways strip of ten 100-wide buttons, 20 apart: content 1180 wide, left edge at -300.</summary>
    private static (ScrollRect Scroll, List<Button> Buttons) Row(UiFixture f, ScrollMovement movement = ScrollMovement.Elastic,
        bool inertia = true)
    {
        var scroll = ScrollRect.Create(f.Root.Transform, "Row", new Vector2(600, 200), horizontal: true, vertical: false);
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        scroll.Content!.GameObject.AddComponent<HorizontalLayout>(l => l.Spacing = 20);
        var buttons = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            buttons.Add(Button.Create(scroll.Content, "Item" + i, new Vector2(100, 100)));
        }
        f.Host.Step();
        return (scroll, buttons);
    }

    private static float ContentX(ScrollRect s) => s.Content!.LocalPosition.X;

    /// <summary>
    /// Returns a live list: taps made after this call append the index of the button that was
    /// clicked.
    /// </summary>
    private static List<int> Clicks(List<Button> buttons)
    {
        var log = new List<int>();
        for (int i = 0; i < buttons.Count; i++)
        {
            // A for loop has one variable shared by all its closures. Without this copy, every
            // listener would log the final value of i.
            int n = i;
            buttons[i].OnClick.AddListener(() => log.Add(n));
        }
        return log;
    }

    [Fact]
    public void DragOverAButtonScrollsAndDoesNotClickButATapStillDoes()
    {
        using var f = new UiFixture();
        var (scroll, buttons) = Row(f, ScrollMovement.Clamped, inertia: false);
        var clicks = Clicks(buttons);
        // Item2 spans x -60..40.
        f.Host.Drag(UiFixture.Canvas(-10, 0), UiFixture.Canvas(-210, 0));
        Assert.Empty(clicks);
        Assert.Equal(-500f, ContentX(scroll), 1);
        Assert.False(buttons[2].IsPressed);
        Assert.Equal(Vector3.One, buttons[2].Transform.LocalScale);

        // Content moved 200 left: x 0 is now over Item4. A wobble under the drag threshold is still a tap.
        f.Host.Press(UiFixture.Canvas(0, 0));
        f.Host.MoveTo(UiFixture.Canvas(5, 3));
        f.Host.Release();
        // Item4 starts 480 into the content, so with the content at -500 it spans x -20..80 and
        // holds both the press and the release point.
        Assert.Equal(new[] { 4 }, clicks);
        Assert.Equal(-500f, ContentX(scroll), 1);
    }

    [Fact]
    public void ClampedContentStopsAtItsEnds()
    {
        using var f = new UiFixture();
        var (scroll, _) = Row(f, ScrollMovement.Clamped, inertia: false);
        // Pulls right while already at the start, where clamped content must not move at all.
        f.Host.Drag(UiFixture.Canvas(0, 0), UiFixture.Canvas(250, 0));
        Assert.Equal(-300f, ContentX(scroll), 1);
        f.Host.Drag(UiFixture.Canvas(250, 0), UiFixture.Canvas(-250, 0));
        // The strip can travel 1180 - 600 = 580 and one drag covers 500, so a second is needed to
        // run into the end.
        f.Host.Drag(UiFixture.Canvas(250, 0), UiFixture.Canvas(-250, 0));
        Assert.Equal(300f - 1180f, ContentX(scroll), 1);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void FlingCoastsThenStopsAndPullPastTheStartSpringsBack()
    {
        using var f = new UiFixture();
        var (scroll, _) = Row(f);
        f.Host.Drag(UiFixture.Canvas(100, 0), UiFixture.Canvas(-100, 0), steps: 4);
        // Taken straight after the release, so any further movement comes from inertia and not
        // from the drag.
        float released = ContentX(scroll);
        f.Host.Step(5);
        Assert.True(ContentX(scroll) < released - 10, "the content keeps moving after release");
        f.Host.RunSeconds(4);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float rest = ContentX(scroll);
        Assert.InRange(rest, 300f - 1180f, -300f);

        // A press on an item stops a coasting list where it is.
        scroll.HorizontalNormalizedPosition = 0.5f;
        scroll.Velocity = new Vector2(-2000, 0);
        f.Host.Press(UiFixture.Canvas(0, 0));
        float held = ContentX(scroll);
        f.Host.Step(10);
        f.Host.Release();
        Assert.Equal(held, ContentX(scroll), 1);

        // Pulled right past the start: the rubber band gives less than the finger moved, then springs back.
        scroll.HorizontalNormalizedPosition = 0;
        f.Host.Press(UiFixture.Canvas(0, 0));
        for (int i = 1; i <= 10; i++)
        {
            f.Host.MoveTo(UiFixture.Canvas(30 * i, 0));
        }
        float pulled = ContentX(scroll);
        // The finger travels 300 in total. The content must have moved by at least 1 but by less
        // than 299.
        Assert.InRange(pulled, -299f, -300f + 299f);
        f.Host.Release();
        f.Host.RunSeconds(1);
        Assert.Equal(-300f, ContentX(scroll), 1);
    }

    [Fact]
    public void WheelScrollsAColumnAndStopsAtTheEnd()
    {
        using var f = new UiFixture();
        var scroll = ScrollRect.Create(f.Root.Transform, "Column", new Vector2(300, 400), horizontal: false, vertical: true);
        scroll.Content!.GameObject.AddComponent<VerticalLayout>(l => l.Padding = Padding.All(10));
        for (int i = 0; i < 8; i++)
        {
            Panel.Create(scroll.Content, "Row" + i, new Vector2(280, 100));
        }
        f.Host.Step();
        // 8 × 100 for the panels plus 10 of padding at the top and the bottom. That leaves 420 to
        // scroll in a view of 400.
        Assert.Equal(820f, scroll.Content.Size.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // starts at the top
        float top = scroll.Content.LocalPosition.Y;
        // Puts the pointer over the column before the wheel is turned.
        f.Host.MoveTo(UiFixture.Canvas(0, 0));

        f.Host.Platform.ScriptedInput.Scroll(-2); // toward the user: further down the list
        f.Host.Step();
        // Scrolling down the list moves the content up, so its y grows.
        Assert.Equal(top + 2 * scroll.ScrollSensitivity, scroll.Content.LocalPosition.Y, 1);

        f.Host.Platform.ScriptedInput.Scroll(-50);
        f.Host.Step();
        // The vertical position runs from 1 at the top to 0 at the bottom, whereas the horizontal
        // one is 0 at the start.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        f.Host.Platform.ScriptedInput.Scroll(50);
        f.Host.Step();
        Assert.Equal(top, scroll.Content.LocalPosition.Y, 1);
    }

    [Fact]
    public void NormalizedPositionOfContentSmallerThanTheViewIsZeroAndHeldAtTheStart()
    {
        using var f = new UiFixture();
        var scroll = ScrollRect.Create(f.Root.Transform, "Short", new Vector2(600, 200), horizontal: true, vertical: false);
        scroll.Content!.GameObject.AddComponent<HorizontalLayout>();
        Panel.Create(scroll.Content, "Only", new Vector2(100, 100));
        f.Host.Step();
        // The content is 100 wide in a view of 600, so there is no distance to scroll and the
        // position reads 0 whatever is set.
        scroll.HorizontalNormalizedPosition = 1;
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        f.Host.Drag(UiFixture.Canvas(0, 0), UiFixture.Canvas(-200, 0));
        // Gives the content time to settle after the drag before its resting place is checked.
        f.Host.RunSeconds(1);
        Assert.Equal(-300f, scroll.Content.LocalPosition.X, 1);
    }
}
