/*
 * Stacks the items it is handed from the top padding downward, first resizing its own transform to
 * the height they need when FitContent is set.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>A column of children from top to bottom, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Horizontal placement: Start is the left.</summary>
    public LayoutAlign ChildAlignment { get; set; } = LayoutAlign.Center;

    private protected override void Arrange(List<Transform> items)
    {
        float height = Padding.Vertical;
        foreach (var t in items)
        {
            height += t.Size.Y;
        }
        // Gaps lie only between items, so three items get two; the Max keeps an empty list from
        // subtracting one.
        height += Spacing * Math.Max(0, items.Count - 1);
        if (FitContent)
        {
            Transform.Size = new Vector2(Transform.Size.X, height);
        }
        // Read after the resize, so the column starts from the corner of the final box.
        var tl = TopLeft;
        float inner = Transform.Size.X - Padding.Horizontal;
        float y = tl.Y - Padding.Top;
        foreach (var t in items)
        {
            float x = tl.X + Padding.Left + Offset(ChildAlignment, inner - t.Size.X);
            Place(t, new Vector2(x, y));
            y -= t.Size.Y + Spacing;
        }
    }
}
