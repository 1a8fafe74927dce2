using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The challenge models as the screens set them up: name, stats, price and the look they arrive in.</summary>
public static class ChallengeModels
{
    public sealed record Entry(string Name, int Style, int Grace, int Charm, bool Locked, int Price, ChallengePiece[] Outfit);

    public static readonly IReadOnlyList<Entry> All =
    [
        new("Mila", 70, 55, 80, false, 0, [new("SportsGalaLookModeSeven", "Tops", 0, ""), new("SportsGalaLookModeSeven", "Bottom", 2, ""), new("SportsGalaLookModeSeven", "Shoes", 2, "")]),
        new("Zuri", 85, 75, 65, true, 1500, [new("FashionGlamModeThree", "LongDress", 4, ""), new("FashionGlamModeThree", "Shoes", 1, "")]),
        new("Sana", 80, 90, 85, true, 4000, [new("IndianPartyModeFour", "LongDress", 4, ""), new("IndianPartyModeFour", "Earrings", 2, "")]),
    ];

    /// <summary>The material the body texture goes on.</summary>
    public const string BodyMaterial = "Model_Body";

    /// <summary>
    /// Builds model <paramref name="index"/> under <paramref name="parent"/>: her body drawn through a body material
    /// (so the play scene can change its texture), every dress-up slot empty but her signature hair.
    /// </summary>
    public static (GameObject Root, Dictionary<string, Image> Slots) Build(GameContent content, Transform parent, string name, int index, Vector3 position, float scale)
    {
        var art = content.Art;
        var body = art.Sprite(ChallengeArt.BodyKey(index));
        var (root, slots) = CharacterBuilder.Build(parent, name, body, position, CharacterRig.DrawOrder.Select(c => (c, c)), shine: false);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var bodyGo = root.Find("Body")!;
        bodyGo.GetComponent<Image>()!.Enabled = false;
        bodyGo.AddComponent<SkinnedMeshRenderer>(r =>
        {
            var material = new Material(BodyMaterial);
            material.SetTexture(Material.MainTex, body.Texture);
            r.Materials.Add(material);
            r.RaycastTarget = false;
        });
        var model = ChallengeArt.Models[index];
        CharacterBuilder.Dress(slots.GetValueOrDefault("Hair"), Piece(content, new ChallengePiece(model.HairMode, "Hair", model.HairIndex, "")));
        return (root, slots);
    }

    /// <summary>The worn picture of a piece, or null when the catalogue has no such item.</summary>
    public static Sprite? Piece(GameContent content, ChallengePiece p)
    {
        string key = WardrobeCatalog.SpriteKey(p.Mode, p.Category, p.Index);
        return content.Art.Has(key) ? content.Art.Sprite(key) : null;
    }

    public static string IconKey(ChallengePiece p) => WardrobeCatalog.IconKey(p.Mode, p.Category, p.Index);

    /// <summary>The catalogue's name for a piece ("Mehfil Tikka").</summary>
    public static string ItemName(GameContent content, ChallengePiece p)
    {
        var items = content.Catalog.Items(p.Mode, p.Category);
        return p.Index < items.Count ? items[p.Index].Name : p.Category;
    }
}
