/*
 * Taps a toggle through the headless host and follows its state, its listener, its "on" object and
 * its sliding knob. The order matters: the first tap turns it off, and the later steps rely on
 * that.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void ClickFlipsNotifiesAndSlidesTheKnob()
    {
        using var f = new UiFixture();
        var toggle = Toggle.Create(f.Root.Transform, "Sound", new Vector2(120, 60), isOn: true);
        var on = f.Root.CreateChild("OnIcon");
        toggle.OnObject = on;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);
        f.Host.Step();
        // The knob's two resting places are 30 units either side of the centre.
        Assert.Equal(30f, toggle.Knob!.LocalPosition.X);

        f.Host.TapAt(UiFixture.Canvas(0, 0));
        Assert.Equal(new[] { false }, states);
        Assert.False(on.ActiveSelf);
        Assert.InRange(toggle.Knob.LocalPosition.X, -29f, 29f); // on its way
        f.Host.RunSeconds(toggle.SlideDuration);
        Assert.Equal(-30f, toggle.Knob.LocalPosition.X);

        toggle.Interactable = false;
        // This tap must change nothing; setting the value from code still works and updates the
        // icon, but adds no second entry to the list.
        f.Host.TapAt(UiFixture.Canvas(0, 0));
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { false }, states);
        Assert.True(on.ActiveSelf);
    }
}
