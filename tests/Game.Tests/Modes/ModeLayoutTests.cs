/*
 * Measures where objects land on the canvas and checks that the character's pictures are neither
 * cut off nor covered. For each pose the layout test opens a category, waits for the character to
 * settle, switches on all of that pose's slots and compares their projected rectangles with the
 * free area and the buttons. Bounds does the projection for pictures and controls alike, so all
 * rectangles share one space with y pointing down. The last test covers the close views of feet
 * and hands, which show only while a matching list is open.
 */
using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>Whatever category is open, the worn pictures it shows stay whole on screen and clear of every control.</summary>
public sealed class ModeLayoutTests
{
    [Theory]
    [MemberData(nameof(ModeRun.Modes), MemberType = typeof(ModeRun))]
    public void EachPoseShowsItsCategoriesWholeBetweenTheControls(string mode)
    {
        using var run = new ModeRun(mode);
        run.StartPlaying();
        foreach (var pose in new[] { Pose.Close, Pose.Full })
        {
            var rows = run.Table.Rows.Where(r => r.Pose == pose).ToList();
            // One category is enough to bring the character into the pose, since the rows were
            // picked by that pose.
            run.OpenCategory(rows[0].Category);
            // Slightly more than a second, so that the move is over; the next line makes sure of
            // it before anything is measured.
            run.RunSeconds(1.1);
            Assert.Equal(run.Table.PoseOf(rows[0]), run.UI.PlayerCharacter!.Transform.LocalPosition);

            // Every slot of the pose shows, worn or not, so the test needs no particular item.
            var shown = rows.Select(r => run.C.PlayerImage(r)!.GameObject).ToList();
            // The whole body has to fit in the full pose only; for the close pose just the slots
            // are checked.
            if (pose == Pose.Full)
            {
                shown.Add(run.UI.PlayerCharacter!.Transform.Find("Body")!.GameObject);
            }
            foreach (var go in shown)
            {
                go.SetActive(true);
            }
            run.Step();

            // Measured after the step, with the same layout that the pictures are measured in.
            var free = FreeArea(run);
            var controls = new[] { run.UI.previewButton!, run.UI.submitButton!, run.Handles.Background.GameObject }
                .Select(go => Bounds(run, go)).ToList();
            foreach (var go in shown)
            {
                var r = Bounds(run, go);
                Assert.True(Inside(r, free), $"{mode} {pose}: {go.Name} {r} leaves the free area {free}.");
                foreach (var c in controls)
                {
                    Assert.False(c.Overlaps(r), $"{mode} {pose}: {go.Name} {r} runs under a button at {c}.");
                }
            }
        }
    }

    /// <summary>Right of the category bar, left of the item list, below the header's controls, above the bottom edge.</summary>
    private static RectF FreeArea(ModeRun run)
    {
        var bar = Bounds(run, run.Handles.CategoryBar);
        var items = Bounds(run, run.Handles.ItemsBack);
        // With y pointing down, the largest YMax belongs to the header control that reaches
        // lowest.
        float headerBottom = new[] { run.UI.coinSlot!, run.UI.videoSlot!, run.Handles.Back.GameObject }
            .Max(go => Bounds(run, go).YMax);
        return new RectF(bar.XMax, headerBottom, items.X - bar.XMax, Viewport.CanvasHeight - headerBottom);
    }

    /// <summary>
    /// Touching the edge still counts as inside.
    /// </summary>
    private static bool Inside(RectF r, RectF outer) =>
        r.X >= outer.X && r.Y >= outer.Y && r.XMax <= outer.XMax && r.YMax <= outer.YMax;

    /// <summary>The object's rectangle on the canvas (y down), through its parents and the depth projection.</summary>
    private static RectF Bounds(ModeRun run, GameObject go)
    {
        _ = run;
        var t = go.Transform;
        var half = t.Size / 2;
        // The corners lie half a size either side of the object's origin. Each is taken through
        // the parents and then projected, and the smallest and largest results make the box. Using
        // all four keeps it right even if a transform flips an axis.
        var pts = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(c => Projection.ToCanvas(t.TransformPoint(new Vector3(c * half, 0)))).ToList();
        var min = pts.Aggregate(Vector2.Min);
        var max = pts.Aggregate(Vector2.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The inset in the last column is one that the mode must not have at all; null leaves that
    /// unchecked. Braclets stands twice because it is the category used for both openings in that
    /// mode.
    /// </summary>
    [Theory]
    [InlineData("SportsGalaLookModeSeven", DetailInset.Feet, "Shoes", "Socks", DetailInset.Hand)]
    [InlineData("IndianWeddingModeOne", DetailInset.Hand, "Mehndi", "Bangles", DetailInset.Feet)]
    [InlineData("DinnerStyleModeTwo", DetailInset.Hand, "Braclets", "Braclets", null)]
    public void FeetAndHandsShowACloseViewWhileTheirListsAreOpen(string mode, DetailInset inset, string first, string second, DetailInset? absent)
    {
        using var run = new ModeRun(mode);
        run.StartPlaying();
        var view = run.Handles.Insets[inset];
        var shown = new List<bool>();
        // Hair sits between the two so that the view has to close and then open again.
        foreach (var category in new[] { first, "Hair", second })
        {
            run.OpenCategory(category);
            run.Step();
            shown.Add(view.ActiveInHierarchy);
        }
        run.Submit();
        run.Step();
        shown.Add(view.ActiveInHierarchy);
        // Shown for the first list, hidden for Hair, shown for the second, and hidden by the
        // submit although the second list was the last one opened.
        Assert.Equal([true, false, true, false], shown);
        if (absent != null)
        {
            Assert.False(run.Handles.Insets.ContainsKey(absent.Value));
        }
    }
}
