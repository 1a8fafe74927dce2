/*
 * Checks how a Button reacts to the pointer, to code clicks and to changes of its state: who
 * receives a click, how it looks while pressed or disabled, and when it sounds. Each test places
 * buttons under a UiFixture root through Make, and runs a frame before sending any pointer input.
 * Clicks are observed through OnClick listeners, looks through the transform's scale and the
 * target graphic's colour.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button is 200 × 100 around its position, which the tap and release points in the tests
    /// rely on.
    /// </summary>
    private static Button Make(UiFixture f, string name, Vector3 pos, int sorting = 0)
    {
        var b = Button.Create(f.Root.Transform, name, new Vector2(200, 100));
        b.Transform.LocalPosition = pos;
        b.TargetGraphic!.SortingOrder = sorting;
        return b;
    }

    [Theory]
    // Overlapping buttons: the later sibling is drawn on top unless a sorting order lifts the earlier one.
    [InlineData(0, 0, "B")]
    [InlineData(5, 0, "A")]
    [InlineData(0, -1, "A")]
    public void TopmostTargetGetsTheClick(int sortA, int sortB, string expected)
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var a = Make(f, "A", Vector3.Zero, sortA);
        var b = Make(f, "B", new Vector3(50, 0, 0), sortB);
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));
        f.Host.Step();
        // A spans x -100..100 and B spans -50..150, so x 25 lies on both and only the draw order
        // decides.
        f.Host.TapAt(UiFixture.Canvas(25, 0));
        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void PressShrinksAndTintsThenReleaseOutsideDoesNotClick()
    {
        using var f = new UiFixture();
        var b = Make(f, "A", Vector3.Zero);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        f.Host.Step();
        f.Host.Press(UiFixture.Canvas(0, 0));
        Assert.True(b.IsPressed);
        Assert.Equal(0.95f, b.Transform.LocalScale.X, 3);
        Assert.Equal(b.PressedColor, b.TargetGraphic!.Color);
        // Far outside the button, so the release ends the press and restores the look without
        // counting as a click.
        f.Host.Release(UiFixture.Canvas(600, 400));
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
        Assert.Equal(Color.White, b.TargetGraphic.Color);
    }

    [Fact]
    public void NonInteractableButtonIgnoresTapsAndCodeClicks()
    {
        using var f = new UiFixture();
        var b = Make(f, "A", Vector3.Zero);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        b.Interactable = false;
        f.Host.Step();
        f.Host.TapAt(UiFixture.Canvas(0, 0));
        b.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
        Assert.Equal(b.DisabledColor, b.TargetGraphic!.Color);

        // The same listener now counts one tap, which shows that the zero above came from the
        // disabled state and not from a missed target.
        b.Interactable = true;
        f.Host.TapAt(UiFixture.Canvas(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TintMultipliesAColourSetFromOutside()
    {
        using var f = new UiFixture();
        var b = Make(f, "A", Vector3.Zero);
        f.Host.Step();
        var red = new Color(200, 0, 0);
        b.TargetGraphic!.Color = red;
        b.Interactable = false;
        Assert.Equal(red * b.DisabledColor, b.TargetGraphic.Color);
        b.Interactable = true;
        // The colour set from outside comes back exactly, so the tint must not have replaced it as
        // the base colour.
        Assert.Equal(red, b.TargetGraphic.Color);
    }

    [Fact]
    public void ClickSoundFollowsTheEnginesSwitch()
    {
        using var f = new UiFixture();
        var b = Make(f, "A", Vector3.Zero);
        b.ClickSound = new AudioClip("click", new float[10]);
        f.Host.Step();
        f.Host.TapAt(UiFixture.Canvas(0, 0));
        f.Host.Engine.Audio.ClickSoundsEnabled = false;
        f.Host.TapAt(UiFixture.Canvas(0, 0));
        // Another engine in the same process keeps its own switch.
        using var other = new UiFixture();
        Assert.True(other.Host.Engine.Audio.ClickSoundsEnabled);
        // Two taps but one entry: only the tap made while the switch was on played the clip.
        Assert.Equal(new[] { "click" }, f.Host.Platform.SilentAudio.Played);
    }
}
