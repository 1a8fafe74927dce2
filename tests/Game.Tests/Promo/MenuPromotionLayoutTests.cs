using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Promo;

/// <summary>Where the main menu's promotions stand: on their own patch of the room, under nothing and over nothing.</summary>
[Collection(SaveCollection.Name)]
public sealed class MenuPromotionLayoutTests
{
    [Fact]
    public void The_banner_and_the_shelf_stay_clear_of_the_clutter_the_controls_and_each_other()
    {
        using var g = new GameHost(start: "MyMainMenu");
        g.Step();
        var menu = g.Handles<MainMenuHandles>();
        var banner = Bounds(menu.Banner.BannerPanel!);
        // The one-ledge shelf is the one the first two downloaded icons fill.
        var shelf = Bounds(menu.Shelf.ShortBoard!);
        Assert.False(banner.Overlaps(shelf));

        var panel = g.Get<GameQuillon_MainMenu>().menu_UI.uiPanel!.Transform;
        Assert.Equal(RoomLayout.DirtyPieceCount, menu.Mess.Count);
        var others = Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject)
            .Where(go => go != menu.Banner.GameObject && go != menu.Shelf.GameObject)
            .Concat(menu.Mess)
            .ToList();
        Assert.Contains(menu.Events.GameObject, others);
        foreach (var go in others)
        {
            var r = Bounds(go);
            Assert.False(r.Overlaps(banner), $"{go.Name} {r} runs into the banner {banner}.");
            Assert.False(r.Overlaps(shelf), $"{go.Name} {r} runs into the shelf {shelf}.");
        }
    }

    // The object's rectangle on the canvas, through its parents and the depth projection.
    private static RectF Bounds(GameObject go)
    {
        var t = go.Transform;
        var half = t.Size / 2;
        var pts = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(c => Projection.ToCanvas(t.TransformPoint(new Vector3(c * half, 0)))).ToList();
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
