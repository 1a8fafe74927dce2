using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class KeyboardFocusTests
{
    // A screen of six buttons in two rows (the middle of the top row disabled), and a dialog over it with a dim
    // backdrop that takes the pointer, a "No" and a main "Yes".
    private sealed class Screen : IDisposable
    {
        public Screen()
        {
            foreach (var (name, x, y) in new[] { ("A", -400f, 200f), ("B", 0f, 200f), ("C", 400f, 200f), ("D", -400f, -100f), ("E", 0f, -100f), ("F", 400f, -100f) })
            {
                var b = Button.Create(F.Root.Transform, name, new Vector2(240, 120));
                b.Transform.LocalPosition = new Vector3(x, y, 0);
                b.OnClick.AddListener(() => Pressed.Add(name));
                Buttons[name] = b;
            }
            Buttons["B"].Interactable = false;
            Dialog = F.Root.CreateChild("Dialog");
            Dialog.Transform.Size = new Vector2(1920, 1080);
            Panel.Create(Dialog.Transform, "Dim", new Vector2(1920, 1080), color: new Color(0, 0, 0, 160));
            foreach (var (name, x) in new[] { ("No", -200f), ("Yes", 200f) })
            {
                var b = Button.Create(Dialog.Transform, name, new Vector2(240, 120));
                b.Transform.LocalPosition = new Vector3(x, -200, 0);
                b.OnClick.AddListener(() => Pressed.Add(name));
                Buttons[name] = b;
            }
            Buttons["Yes"].IsDefault = true;
            Dialog.SetActive(false);
            F.Host.Step();
        }

        public UiFixture F { get; } = new();
        public Dictionary<string, Button> Buttons { get; } = new();
        public GameObject Dialog { get; }
        public List<string> Pressed { get; } = new();
        public KeyboardFocus Focus => F.Engine.Focus;
        public string? On => Focus.Focused?.GameObject.Name;

        public string? After(params Key[] keys)
        {
            foreach (var k in keys)
            {
                F.Host.PressKey(k);
            }
            return On;
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void TabStepsInReadingOrderSkippingWhatCannotBePressedAndWraps()
    {
        using var s = new Screen();
        Assert.False(s.Focus.RingVisible);
        // The first Tab only shows the ring.
        Assert.Equal("A", s.After(Key.Tab));
        Assert.True(s.Focus.RingVisible);
        var order = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            order.Add(s.After(Key.Tab));
        }
        Assert.Equal(new[] { "C", "D", "E", "F", "A" }, order);
        Assert.Equal("F", s.After(Key.BackTab));
        Assert.Empty(s.Pressed);
    }

    [Fact]
    public void AButtonThatBobsIntoAnotherRowKeepsItsPlaceInTheTabOrder()
    {
        using var s = new Screen();
        s.Focus.Focus(s.Buttons["A"]);
        Assert.Equal("C", s.After(Key.Tab));
        // E sways up into the top row between two Tabs: the order it had must hold, or Tab steps over it.
        s.Buttons["E"].Transform.LocalPosition = new Vector3(0, 170, 0);
        s.F.Host.Step();
        Assert.Equal("D", s.After(Key.Tab));
        Assert.Equal("E", s.After(Key.Tab));
    }

    [Theory]
    // From E: up over the disabled B lands on the nearest straight ahead; nothing further left of D.
    [InlineData("E", Key.Up, "A")]
    [InlineData("E", Key.Left, "D")]
    [InlineData("E", Key.Right, "F")]
    [InlineData("D", Key.Left, "D")]
    [InlineData("A", Key.Down, "D")]
    [InlineData("C", Key.Down, "F")]
    // A low, flat G just below and right of D looks closer, but Right keeps to the row.
    [InlineData("D", Key.Right, "E")]
    public void ArrowsMoveToTheNearestButtonThatWay(string from, Key key, string expected)
    {
        using var s = new Screen();
        var g = Button.Create(s.F.Root.Transform, "G", new Vector2(240, 60));
        g.Transform.LocalPosition = new Vector3(-260, -195, 0);
        s.Buttons["G"] = g;
        s.F.Host.Step();
        s.Focus.Focus(s.Buttons[from]);
        Assert.Equal(expected, s.After(key));
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedButton()
    {
        using var s = new Screen();
        s.After(Key.Tab, Key.Right);
        s.After(Key.Enter);
        s.After(Key.Down, Key.Space);
        Assert.Equal(new[] { "C", "F" }, s.Pressed);
    }

    [Fact]
    public void ADialogOnTopKeepsTheRingAndEnterToItself()
    {
        using var s = new Screen();
        s.After(Key.Tab);
        s.Dialog.SetActive(true);
        // A frame to draw it, one for the ring to see it.
        s.F.Host.Step(2);
        // The screen's buttons are under the backdrop now: the ring goes to the dialog's main button by itself.
        Assert.Equal(new[] { "No", "Yes" }, s.Focus.Reachable().Select(c => c.GameObject.Name));
        Assert.Equal("Yes", s.On);
        Assert.Equal("No", s.After(Key.Left));
        Assert.Equal("No", s.After(Key.Up));
        // Closed again: the ring comes back to the screen rather than staying on a button that is gone.
        s.Dialog.SetActive(false);
        s.F.Host.Step(2);
        Assert.Equal("A", s.On);
        s.Dialog.SetActive(true);
        s.F.Host.Step(2);

        // The mouse takes over: the ring hides, and Enter goes to the main button, not the last focused one.
        s.F.Host.MoveTo(UiFixture.Canvas(700, 400));
        Assert.False(s.Focus.RingVisible);
        s.After(Key.Enter);
        Assert.Equal(new[] { "Yes" }, s.Pressed);
    }

    [Fact]
    public void WithNoDialogEnterOnlyShowsTheRing()
    {
        using var s = new Screen();
        s.After(Key.Enter);
        Assert.Empty(s.Pressed);
        Assert.Equal("A", s.On);
        Assert.True(s.Focus.RingVisible);
    }
}
