using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>Builds a dressable character: the body picture and one image per dress-up slot, in the rig's drawing order.</summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Creates the character under <paramref name="parent"/> at <paramref name="position"/>. Slot images are created for
    /// <paramref name="categories"/> only, named by <paramref name="imageName"/>, inactive (nothing worn) until dressed.
    /// </summary>
    public static (GameObject Root, Dictionary<string, Image> Slots) Build(Transform parent, string name, Sprite body,
        Vector3 position, IEnumerable<(string Category, string ImageName)> categories, bool shine)
    {
        var root = parent.GameObject.CreateChild(name);
        root.Transform.LocalPosition = position;
        var wanted = categories.ToDictionary(c => c.Category, c => c.ImageName);
        var slots = new Dictionary<string, Image>();

        var bodyGo = root.CreateChild("Body");
        var br = CharacterRig.BodyRect;
        bodyGo.Transform.LocalPosition = new Vector3(br.X + br.Width / 2, br.Y + br.Height / 2, 0);
        bodyGo.Transform.Size = new Vector2(br.Width, br.Height);
        bodyGo.AddComponent<Image>(i =>
        {
            i.Sprite = body;
            i.RaycastTarget = false;
        });

        foreach (var slotName in CharacterRig.DrawOrder)
        {
            if (!wanted.TryGetValue(slotName, out var imageName))
            {
                continue;
            }
            var slot = CharacterRig.Slots[slotName];
            var go = root.CreateChild(imageName);
            go.Transform.LocalPosition = slot.LocalPosition;
            go.Transform.Size = slot.Size;
            var img = go.AddComponent<Image>(i => i.RaycastTarget = false);
            if (shine)
            {
                go.AddComponent<ShineEffect>(s => s.Enabled = false);
            }
            go.SetActive(false);
            slots[slotName] = img;
        }
        return (root, slots);
    }

    /// <summary>Puts a picture on a slot and shows it.</summary>
    public static void Dress(Image? slot, Sprite? sprite)
    {
        if (slot == null || sprite == null)
        {
            return;
        }
        slot.Sprite = sprite;
        slot.GameObject.SetActive(true);
    }
}
