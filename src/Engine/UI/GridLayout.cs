using System.Numerics;

namespace CatwalkDuel.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as the width holds; rows grow downward.</summary>
    Flexible,
    /// <summary><see cref="GridLayout.ConstraintCount"/> columns, filled row by row (downward scrolling).</summary>
    FixedColumns,
    /// <summary><see cref="GridLayout.ConstraintCount"/> rows, filled column by column (sideways scrolling).</summary>
    FixedRows,
}

/// <summary>Children in equal cells; each child is centred in its cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    private int _count = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _count;
        set => _count = Math.Max(1, value);
    }

    private protected override void Arrange(List<Transform> items)
    {
        int n = items.Count;
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedRows:
                rows = _count;
                cols = Math.Max(1, (n + rows - 1) / rows);
                break;
            case GridConstraint.FixedColumns:
                cols = _count;
                rows = Math.Max(1, (n + cols - 1) / cols);
                break;
            default:
                float avail = Transform.Size.X - Padding.Horizontal + Spacing.X;
                cols = Math.Max(1, (int)MathF.Floor(avail / (CellSize.X + Spacing.X)));
                rows = Math.Max(1, (n + cols - 1) / cols);
                break;
        }
        if (FitContent)
        {
            float w = Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing.X;
            float h = Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y;
            // A flexible grid takes its column count from the width, so only the height follows.
            Transform.Size = Constraint == GridConstraint.Flexible ? new Vector2(Transform.Size.X, h) : new Vector2(w, h);
        }
        var tl = TopLeft;
        for (int i = 0; i < n; i++)
        {
            int col = Constraint == GridConstraint.FixedRows ? i / rows : i % cols;
            int row = Constraint == GridConstraint.FixedRows ? i % rows : i / cols;
            var cell = new Vector2(
                tl.X + Padding.Left + col * (CellSize.X + Spacing.X),
                tl.Y - Padding.Top - row * (CellSize.Y + Spacing.Y));
            var s = items[i].Size;
            Place(items[i], cell + new Vector2((CellSize.X - s.X) / 2, -(CellSize.Y - s.Y) / 2));
        }
    }
}
