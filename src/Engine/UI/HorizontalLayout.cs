/*
 * Sums the children's widths, optionally resizes the container to fit them, then places each child
 * by moving a cursor rightward from the padded left edge.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>A row of children from left to right, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Vertical placement: Start is the top.</summary>
    public LayoutAlign ChildAlignment { get; set; } = LayoutAlign.Center;

    private protected override void Arrange(List<Transform> items)
    {
        float width = Padding.Horizontal;
        foreach (var t in items)
        {
            width += t.Size.X;
        }
        // Gaps lie only between children: three with spacing 10 add 20. The clamp stops an empty
        // row from subtracting a gap.
        width += Spacing * Math.Max(0, items.Count - 1);
        if (FitContent)
        {
            Transform.Size = new Vector2(width, Transform.Size.Y);
        }
        var tl = TopLeft;
        float inner = Transform.Size.Y - Padding.Vertical;
        float x = tl.X + Padding.Left;
        foreach (var t in items)
        {
            // Y grows upward, so padding and alignment offset are subtracted to move down.
            float y = tl.Y - Padding.Top - Offset(ChildAlignment, inner - t.Size.Y);
            Place(t, new Vector2(x, y));
            x += t.Size.X + Spacing;
        }
    }
}
