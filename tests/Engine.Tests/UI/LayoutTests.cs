/*
 * Checks where the horizontal, vertical and grid layouts place children and how they resize their
 * own box. The tests build a box with Parent, fill it with Children, add a layout and compare each
 * child's top left corner, from TopLeft, with sums worked out by hand. Rebuild lays out at once,
 * while stepping the host lets the layout run as part of a frame.
 */
using System.Numerics;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The pivot sets where the parent's origin lies: with (0, 1) it is the top left corner, so
    /// positions inside the box run right and down from zero, with negative y.
    /// </summary>
    private static GameObject Parent(UiFixture f, Vector2 size, Vector2 pivot)
    {
        var go = f.Root.CreateChild("Box");
        go.Transform.Size = size;
        go.Transform.Pivot = pivot;
        return go;
    }

    private static List<Transform> Children(GameObject parent, params Vector2[] sizes)
    {
        var list = new List<Transform>();
        for (int i = 0; i < sizes.Length; i++)
        {
            var c = parent.CreateChild("C" + i);
            c.Transform.Size = sizes[i];
            list.Add(c.Transform);
        }
        return list;
    }

    /// <summary>Left, top corner of a child's rectangle in the parent's space.</summary>
    private static Vector2 TopLeft(Transform t) =>
        new(t.LocalPosition.X - t.Pivot.X * t.Size.X, t.LocalPosition.Y + (1 - t.Pivot.Y) * t.Size.Y);

    [Fact]
    public void HorizontalLayoutFitsWidthAndSkipsHiddenAndIgnoredChildren()
    {
        using var f = new UiFixture();
        var box = Parent(f, new Vector2(0, 100), new Vector2(0, 1));
        // The third child will be hidden and the fourth ignored. The 999 width would show at once
        // in the fitted size if the layout counted it.
        var kids = Children(box, new(50, 40), new(70, 100), new(30, 20), new(999, 10));
        kids[2].GameObject.SetActive(false);
        kids[3].GameObject.AddComponent<LayoutIgnore>();
        kids[3].LocalPosition = new Vector3(5, 5, 0);
        var layout = box.AddComponent<HorizontalLayout>(l =>
        {
            l.Spacing = 10;
            l.Padding = new Padding(4, 6, 10, 10);
        });
        layout.Rebuild();
        Assert.Equal(new Vector2(4 + 50 + 10 + 70 + 6, 100), box.Transform.Size);
        Assert.Equal(new Vector2(4, -10 - 20), TopLeft(kids[0])); // centred in the 80 between paddings
        // x is 4 + 50 + 10. The child is 100 high in a space of 80, so centring lets it stick out
        // by 10 on both sides and its top lands at 0.
        Assert.Equal(new Vector2(64, -10 + 10), TopLeft(kids[1]));
        Assert.Equal(new Vector3(5, 5, 0), kids[3].LocalPosition);

        // A child shown later is picked up by the next frame's layout.
        kids[2].GameObject.SetActive(true);
        f.Host.Step();
        Assert.Equal(4 + 50 + 10 + 70 + 10 + 30 + 6, box.Transform.Size.X);
    }

    [Fact]
    public void ALayoutRunsFrameAfterFrameWithoutAllocating()
    {
        using var f = new UiFixture();
        var box = Parent(f, new Vector2(0, 100), new Vector2(0, 1));
        Children(box, new(50, 40), new(70, 100), new(30, 20));
        box.AddComponent<HorizontalLayout>();
        // Lets the first layout passes and other start-up work finish, so that only steady frames
        // are measured.
        f.Host.Step(5);
        Assert.Equal(0, SteadyFrames.Allocated(f.Host));
    }

    [Fact]
    public void VerticalLayoutStacksFromTheTopOfACentredPivot()
    {
        using var f = new UiFixture();
        var box = Parent(f, new Vector2(200, 0), new Vector2(0.5f, 0.5f));
        var kids = Children(box, new(100, 50), new(200, 30));
        box.AddComponent<VerticalLayout>(l =>
        {
            l.Spacing = 5;
            l.ChildAlignment = LayoutAlign.Start;
        }).Rebuild();
        // 50 + 5 + 30. With a centred pivot the top edge is then at 42.5, and the second child
        // starts 55 lower.
        Assert.Equal(85f, box.Transform.Size.Y);
        Assert.Equal(new Vector2(-100, 42.5f), TopLeft(kids[0]));
        Assert.Equal(new Vector2(-100, 42.5f - 55), TopLeft(kids[1]));
    }

    /// <summary>
    /// The last cell has index 4. Two columns fill row by row, putting it in column 0 of row 2, at
    /// (0, -220). Two rows fill column by column, putting it in column 2 of row 0, at (220, 0).
    /// Flexible fits three columns into the 330 width (3 × 100 + 2 × 10 = 320), so it lands in
    /// column 1 of row 1, at (110, -110), and the box keeps its width.
    /// </summary>
    [Theory]
    // 5 cells of 100 with spacing 10: where the last cell lands and the fitted size.
    [InlineData(GridConstraint.FixedColumns, 2, 0f, -220f, 210f, 320f)]
    [InlineData(GridConstraint.FixedRows, 2, 220f, 0f, 320f, 210f)]
    [InlineData(GridConstraint.Flexible, 0, 110f, -110f, 330f, 210f)]
    public void GridFillsCellsByItsConstraint(GridConstraint constraint, int count, float lastX, float lastY,
        float width, float height)
    {
        using var f = new UiFixture();
        var box = Parent(f, new Vector2(330, 210), new Vector2(0, 1));
        var kids = Children(box, new(100, 100), new(100, 100), new(100, 100), new(100, 100), new(60, 60));
        box.AddComponent<GridLayout>(g =>
        {
            g.CellSize = new Vector2(100, 100);
            g.Spacing = new Vector2(10, 10);
            g.Constraint = constraint;
            // The flexible case passes 0, which is raised to 1 here.
            g.ConstraintCount = Math.Max(count, 1);
        }).Rebuild();
        // The small last child is centred in its cell.
        Assert.Equal(new Vector2(lastX + 20, lastY - 20), TopLeft(kids[4]));
        Assert.Equal(new Vector2(width, height), box.Transform.Size);
    }
}
