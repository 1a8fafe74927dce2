using System.Numerics;

namespace CatwalkDuel.Engine.UI;

/// <summary>Builds a panel: an object with a sized image (a sprite, or a flat colour without one).</summary>
public static class Panel
{
    public static Image Create(Transform parent, string name, Vector2 size, Sprite? sprite = null, Color? color = null)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.Size = size;
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
        });
    }
}
