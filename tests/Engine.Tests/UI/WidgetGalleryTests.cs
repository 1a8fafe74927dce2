/*
 * Loads the widget gallery scene in a headless engine and works its demos by tap and drag, reading
 * results from the labels and colours they change.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class WidgetGalleryTests
{
    [Fact]
    public void GalleryRunsAndItsDemosRespond()
    {
        using var f = new UiFixture();
        // The fixture's root is also called "Canvas"; left alive, it could be found in place of
        // the gallery's.
        f.Root.Destroy();
        WidgetGallery.Register(f.Engine.Scenes);
        f.Engine.Scenes.LoadImmediately(WidgetGallery.SceneName);
        f.Host.RunSeconds(3);

        f.Host.Tap("Canvas/Play");
        f.Host.Tap("Canvas/Locked");
        // Two taps, one click: the locked button must not count.
        Assert.Equal("Clicks: 1", f.Host.World.Find("Canvas/Clicks")!.GetComponent<Label>()!.Text);

        var zone = f.Host.World.Find("Canvas/Zone")!.GetComponent<Image>()!;
        var idle = zone.Color;
        f.Host.Drag(Projection.ToCanvas(new Vector3(-850, -350, 0)), Projection.ToCanvas(new Vector3(-640, -350, 0)));
        Assert.NotEqual(idle, zone.Color);
        // This drag starts where the last one ended and leaves the zone, so its idle colour must
        // return.
        f.Host.Drag(Projection.ToCanvas(new Vector3(-640, -350, 0)), Projection.ToCanvas(new Vector3(-640, 0, 0)));
        Assert.Equal(idle, zone.Color);
        Assert.Equal(0, f.Engine.ExceptionCount);
    }
}
