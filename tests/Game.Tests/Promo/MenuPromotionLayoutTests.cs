using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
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
        var banner = Bounds(g.Find("Canvas/uiPanel/CrossPromotion/PromotionPanel/BannerPanel"));
        // The one-ledge shelf is the one the first two downloaded icons fill.
        var shelf = Bounds(g.Find("Canvas/uiPanel/MoreGames/ShortBoard"));
        Assert.False(banner.Overlaps(shelf));

        var panel = g.Find("Canvas/uiPanel").Transform;
        var others = Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject)
            .Where(go => go.Name is not ("CrossPromotion" or "MoreGames"))
            .Concat(Enumerable.Range(0, RoomLayout.DirtyPieceCount).Select(i => g.Find("Canvas/dirtyRoom/Mess" + i)))
            .ToList();
        Assert.Contains(others, go => go.Name == "eventsBtn");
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
