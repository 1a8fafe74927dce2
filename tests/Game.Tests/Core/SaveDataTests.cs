/*
 * Checks the in-memory save record and, apart from it, the helper that swaps the body texture of a
 * character. The record tests cover the one shared instance with its starting values, and the
 * constructor that copies progress but leaves settings and profile at their defaults. They rely on
 * SaveTestBase replacing the process-wide record before each test. The texture test builds a small
 * scene in a headless host and takes only the temporary folder from the base class.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Tests.Core;

[Collection(SaveCollection.Name)]
public sealed class SaveDataTests : SaveTestBase
{
    [Fact]
    public void InstanceIsCreatedOnceWithTheNewPlayerDefaults()
    {
        var a = SaveData.Instance;
        Assert.Same(a, SaveData.Instance);
        Assert.Equal((1, 100000, 1), (a.LevelsUnlocked, a.Coins, a.Star));
        Assert.True(a.isSound && a.isMusic && a.isVibration && a.isRightControls);
        Assert.Empty(a.Players);
        Assert.Empty(a.SportsGalaLookModeSevenItems.BottomLock);
        Assert.True(new PlayerProps().isLocked);
        Assert.Same(GameManager.Instance, GameManager.Instance);
        // Holds because the base constructor resets the manager and nothing in this test
        // initializes it.
        Assert.False(GameManager.Instance.Initialized);
    }

    [Fact]
    public void CanonicalCopyKeepsOnlyProgressAndSharesTheLists()
    {
        var live = Live;
        // These values differ from the defaults, so a field that was copied by mistake, or a
        // progress field that was missed, shows up below.
        live.EventsUnlocked = 5;
        live.ProfileName = "Mira";
        live.isMusic = false;
        live.Coins = 321;
        live.Star = 0;
        live.LevelsUnlocked = 4;
        live.hashOfSaveData = "old";
        live.Players.Add(new PlayerProps { isLocked = false });

        var copy = new SaveData(live.LevelsUnlocked, live.Coins, live.Star, live.Players,
            live.IndianWeddingModeOneItems, live.DinnerStyleModeTwoItems, live.FashionGlamModeThreeItems,
            live.IndianPartyModeFourItems, live.WhitePartyModeFiveItems, live.GlamDivaFashionModeSixItems,
            live.SportsGalaLookModeSevenItems);

        Assert.Equal((0, 0, (string?)null, false), (copy.EventsUnlocked, copy.SelectedAvatar, copy.ProfileName, copy.ProfileCreated));
        Assert.True(copy.isSound && copy.isMusic && copy.isVibration && copy.isRightControls);
        Assert.Null(copy.hashOfSaveData);
        Assert.Equal((4, 321, 0), (copy.LevelsUnlocked, copy.Coins, copy.Star));
        // The copy refers to the same list objects, so a later change to a live list is seen
        // through the copy too.
        Assert.Same(live.Players, copy.Players);
        Assert.Same(live.IndianWeddingModeOneItems, copy.IndianWeddingModeOneItems);
        Assert.Same(live.SportsGalaLookModeSevenItems, copy.SportsGalaLookModeSevenItems);
    }

    [Fact]
    public void SetTexturesChangesOnlyBodyMaterialsOfActiveRenderers()
    {
        using var host = new Engine.Headless.HeadlessHost(Dir.FullName);
        var old = new Texture2D(1, 1, name: "old");
        var skin = new Texture2D(1, 1, name: "skin");
        Material Mat(string name)
        {
            var m = new Material(name);
            m.SetTexture(Material.MainTex, old);
            return m;
        }
        var root = host.World.Create("Character");
        var skinned = root.AddComponent<SkinnedMeshRenderer>();
        // The name must contain "_Body" with that exact case, at any position: the first, third
        // and fourth match, while "Hair" and "_body" keep the old texture.
        skinned.Materials.AddRange(new[] { Mat("Girl_Body_Mat"), Mat("Hair"), Mat("_BodyStart"), Mat("Ends_Body"), Mat("_body") });
        var arm = root.CreateChild("Arm").AddComponent<MeshRenderer>();
        arm.Materials.Add(Mat("Arm_Body"));
        var hidden = root.CreateChild("Spare");
        hidden.AddComponent<SkinnedMeshRenderer>().Materials.Add(Mat("Spare_Body"));
        // Its material name would match, so being inactive is what keeps the old texture here.
        hidden.SetActive(false);

        Helper.SetTextures(root, skin);

        Assert.Equal(new[] { "skin", "old", "skin", "skin", "old" },
            skinned.Materials.Select(m => m.GetTexture(Material.MainTex)!.Name));
        Assert.Same(skin, arm.Materials[0].GetTexture(Material.MainTex));
        Assert.Same(old, hidden.GetComponent<SkinnedMeshRenderer>()!.Materials[0].GetTexture(Material.MainTex));
    }
}
