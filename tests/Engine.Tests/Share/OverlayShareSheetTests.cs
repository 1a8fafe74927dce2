/*
 * Drives the share sheet drawn over the game through a headless host: tests tap its buttons or
 * press keys, then look at the platform's clipboard, opened addresses and last drawn texts. A
 * sheet is made on the engine, opened with Show, and given a frame before input arrives. While it
 * is open it keeps input from the scene beneath, which the tests prove with a button that counts
 * its clicks.
 */
using System.Numerics;
using CatwalkDuel.Engine.Share;
using CatwalkDuel.Engine.Tests.Ads;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.Share;

public class OverlayShareSheetTests
{
    /// <summary>
    /// Taps aim at the middle of a button's rectangle, so they hold if the layout moves.
    /// </summary>
    private static Vector2 Centre(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>
    /// Both fields are percent-encoded as UTF-8. An unescaped "a&amp;body=x" would end the body at
    /// "a" and start a second body field. Spaces become %20, not "+", and the line break becomes
    /// %0D%0A.
    /// </summary>
    [Theory]
    [InlineData("Game Link", "This is My Game", "mailto:?subject=Game%20Link&body=This%20is%20My%20Game")]
    [InlineData("Tom & Jerry", "a&body=x", "mailto:?subject=Tom%20%26%20Jerry&body=a%26body%3Dx")]
    [InlineData("Café", "Glücklich 日本 +?#%", "mailto:?subject=Caf%C3%A9&body=Gl%C3%BCcklich%20%E6%97%A5%E6%9C%AC%20%2B%3F%23%25")]
    [InlineData("", "line one\r\nline two", "mailto:?subject=&body=line%20one%0D%0Aline%20two")]
    public void EmailOpensAMailtoWithSubjectAndBodyEscaped(string subject, string text, string expected)
    {
        using var f = new HostFixture();
        var sheet = new OverlayShareSheet(f.Engine);
        f.Host.Step();
        sheet.Show(subject, text);
        f.Host.Step();

        f.Host.TapAt(Centre(OverlayShareSheet.EmailRect));

        Assert.Equal(new[] { expected }, f.Platform().ExternalOpened);
        Assert.False(sheet.IsOpen);
        Assert.Equal(new[] { "E-mail" }, sheet.Actions);
    }

    [Fact]
    public void EmailWithoutAMailProgramCopiesTheMessageAndSaysSo()
    {
        using var f = new HostFixture();
        // Makes opening the mailto address fail, so the sheet has to fall back to the clipboard.
        f.Platform().NoUrlHandler = true;
        var sheet = new OverlayShareSheet(f.Engine);
        f.Host.Step();
        sheet.Show("Game Link", "This is My Game");
        f.Host.Step();

        f.Host.TapAt(Centre(OverlayShareSheet.EmailRect));
        // The notice shows up in LastTexts only once a frame has been drawn after the tap.
        f.Host.Step();

        // Only the text is copied, without the subject.
        Assert.Equal("This is My Game", f.Platform().Clipboard);
        Assert.Contains(f.Platform().HeadlessRenderer.LastTexts, t => t.StartsWith("No mail program opened.", StringComparison.Ordinal));
    }

    [Fact]
    public void CopyKeepsTheSheetOpenAndTheSceneGetsNoTapUntilItCloses()
    {
        using var f = new HostFixture();
        var root = f.Host.World.Create("Scene");
        root.Transform.Size = new Vector2(1920, 1080);
        var under = Button.Create(root.Transform, "Under", new Vector2(400, 400));
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        var sheet = new OverlayShareSheet(f.Engine);
        f.Host.Step();
        sheet.Show("Game Link", "This is My Game");
        f.Host.Step();
        Assert.Contains("Game Link", f.Platform().HeadlessRenderer.LastTexts);
        Assert.Contains("This is My Game", f.Platform().HeadlessRenderer.LastTexts);

        f.Host.TapAt(Centre(OverlayShareSheet.CopyRect));
        // This point lies over the button Under. The tap must neither click it nor close the
        // sheet.
        f.Host.TapAt(new Vector2(960, 540));

        Assert.Equal("This is My Game", f.Platform().Clipboard);
        Assert.True(sheet.IsOpen);
        Assert.Contains("Copied!", f.Platform().HeadlessRenderer.LastTexts);
        Assert.Equal(0, clicks);

        f.Host.TapAt(Centre(OverlayShareSheet.CloseRect));
        Assert.False(sheet.IsOpen);
        Assert.True(f.Engine.Events.SceneInputEnabled);
        f.Host.TapAt(new Vector2(960, 540));
        // The same tap now counts, which proves that the earlier zero came from the sheet and not
        // from a missed button.
        Assert.Equal(1, clicks);
        // One Show makes one request, however many buttons are then pressed; Actions lists those
        // presses in order.
        Assert.Equal(new[] { new ShareRequest("Game Link", "This is My Game") }, sheet.Shared);
        Assert.Equal(new[] { "Copy", "Close" }, sheet.Actions);
    }

    [Fact]
    public void EscapeClosesTheSheetAndTheKeyGoesNoFurther()
    {
        using var f = new HostFixture();
        var root = f.Host.World.Create("Scene");
        root.Transform.Size = new Vector2(1920, 1080);
        var under = Button.Create(root.Transform, "Under", new Vector2(400, 400));
        // As the default button, Under is what Enter would press if the sheet let keys through.
        under.IsDefault = true;
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        var sheet = new OverlayShareSheet(f.Engine);
        f.Host.Step();
        sheet.Show("Game Link", "This is My Game");
        f.Host.Step();
        // Enter while the sheet is up reaches nothing beneath it.
        f.Host.PressKey(Key.Enter);
        Assert.Equal(0, clicks);

        // Enter is put on the scripted input just ahead of Escape, so it is pending as the sheet
        // closes. It must not slip through to the button in that frame.
        f.Host.Platform.ScriptedInput.PressKey(Key.Enter);
        f.Host.PressKey(Key.Escape);
        Assert.False(sheet.IsOpen);
        Assert.True(f.Engine.Events.KeysTaken);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "Close" }, sheet.Actions);
    }
}
