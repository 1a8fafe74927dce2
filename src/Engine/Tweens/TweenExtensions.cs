using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>The tweens the game uses: local moves and fill amounts, default easing ease-out quadratic.</summary>
public static class TweenExtensions
{
    public static Tween MoveLocal(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalPosition;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration,
            e => transform.LocalPosition = Vector3.Lerp(from, to, e));
    }

    public static Tween MoveLocalX(this Transform transform, float to, float duration)
    {
        float from = transform.LocalPosition.X;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration, e =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(from + (to - from) * e, p.Y, p.Z);
        });
    }

    public static Tween MoveLocalY(this Transform transform, float to, float duration)
    {
        float from = transform.LocalPosition.Y;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration, e =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.X, from + (to - from) * e, p.Z);
        });
    }

    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalScale;
        return transform.GameObject.Engine.Tweens.Start(transform.GameObject, duration,
            e => transform.LocalScale = Vector3.Lerp(from, to, e));
    }

    public static Tween FillTo(this Image image, float to, float duration)
    {
        float from = image.FillAmount;
        return image.Engine.Tweens.Start(image.GameObject, duration, e => image.FillAmount = from + (to - from) * e);
    }

    /// <summary>Any float value, for fades and counters.</summary>
    public static Tween Value(this GameObject owner, float from, float to, float duration, Action<float> set) =>
        owner.Engine.Tweens.Start(owner, duration, e => set(from + (to - from) * e));
}
