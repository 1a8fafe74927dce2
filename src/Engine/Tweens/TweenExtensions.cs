/*
 * Blends a start and an end value by eased progress in a tween that TweenRunner steps once per
 * frame. The transform and image tweens read their start value when called, and Start applies
 * progress 0 before returning, so the property is written at once. Easing, clock and callback can
 * still be set on the returned tween.
 */
using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>The tweens the game uses: local moves and fill amounts, default easing ease-out quadratic.</summary>
public static class TweenExtensions
{
    public static Tween MoveLocal(this Transform transform, Vector3 to, float duration)
    {
        // Captured once; each step then writes the whole vector, overwriting changes made
        // elsewhere to any axis.
        var from = transform.LocalPosition;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration,
            e => transform.LocalPosition = Lerp(from, to, e));
    }

    public static Tween MoveLocalX(this Transform transform, float to, float duration)
    {
        float from = transform.LocalPosition.X;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration, e =>
        {
            // Re-read at each step so Y and Z keep changes made by others, such as a MoveLocalY
            // running alongside. From 10 to 30 at eased progress 0.75, X becomes 10 * 0.25 + 30 *
            // 0.75 = 25.
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(Lerp(from, to, e), p.Y, p.Z);
        });
    }

    public static Tween MoveLocalY(this Transform transform, float to, float duration)
    {
        float from = transform.LocalPosition.Y;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration, e =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.X, Lerp(from, to, e), p.Z);
        });
    }

    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalScale;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration,
            e => transform.LocalScale = Lerp(from, to, e));
    }

    public static Tween FillTo(this Image image, float to, float duration)
    {
        float from = image.FillAmount;
        return image.Engine.Tweens.Start(image.GameObject, duration, e => image.FillAmount = Lerp(from, to, e));
    }

    /// <summary>Any float value, for fades and counters.</summary>
    public static Tween Value(this GameObject owner, float from, float to, float duration, Action<float> set) =>
        owner.Engine.Tweens.Start(owner, duration, e => set(Lerp(from, to, e)));

    // Weighted rather than from + (to - from) * e, so the last step lands exactly on the end value.
    private static float Lerp(float from, float to, float e) => from * (1 - e) + to * e;

    private static Vector3 Lerp(Vector3 from, Vector3 to, float e) => from * (1 - e) + to * e;
}
