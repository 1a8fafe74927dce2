using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>A component that draws inside its object's rectangle (<see cref="Transform.Size"/>, <see cref="Transform.Pivot"/>).</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Higher values draw later (on top), whatever the tree order. Ties keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Emits draw commands. <paramref name="quad"/> is the element's rectangle in canvas space.</summary>
    internal abstract void Emit(RenderContext ctx, in ScreenQuad quad);
}

/// <summary>The four canvas-space corners of an element, clockwise from top left, and its depth scale.</summary>
public readonly struct ScreenQuad
{
    public readonly Vector2 TL, TR, BR, BL;
    public readonly float Scale;

    public ScreenQuad(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, float scale)
    {
        TL = tl;
        TR = tr;
        BR = br;
        BL = bl;
        Scale = scale;
    }

    public Vector2 Lerp(float u, float v)
    {
        var top = Vector2.Lerp(TL, TR, u);
        var bottom = Vector2.Lerp(BL, BR, u);
        return Vector2.Lerp(top, bottom, v);
    }

    public RectF Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(TL.X, TR.X), MathF.Min(BR.X, BL.X));
            float x1 = MathF.Max(MathF.Max(TL.X, TR.X), MathF.Max(BR.X, BL.X));
            float y0 = MathF.Min(MathF.Min(TL.Y, TR.Y), MathF.Min(BR.Y, BL.Y));
            float y1 = MathF.Max(MathF.Max(TL.Y, TR.Y), MathF.Max(BR.Y, BL.Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    public bool Contains(Vector2 p)
    {
        static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float c0 = Cross(TL, TR, p), c1 = Cross(TR, BR, p), c2 = Cross(BR, BL, p), c3 = Cross(BL, TL, p);
        bool allPos = c0 >= 0 && c1 >= 0 && c2 >= 0 && c3 >= 0;
        bool allNeg = c0 <= 0 && c1 <= 0 && c2 <= 0 && c3 <= 0;
        return allPos || allNeg;
    }
}

/// <summary>Multiplies the alpha of everything under its object; can make the subtree ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips everything under its object to the object's rectangle (scroll view viewports).</summary>
public sealed class RectMask : Component
{
}

/// <summary>An object the pointer can hit without drawing anything (colliders, invisible hot spots).</summary>
public interface IHitArea
{
    /// <summary>Rectangle in the object's local units, relative to its position.</summary>
    RectF LocalHitRect { get; }
    bool HitEnabled { get; }
}
