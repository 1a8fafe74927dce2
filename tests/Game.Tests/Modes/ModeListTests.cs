using CatwalkDuel.Engine.Headless;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Modes;

/// <summary>
/// The modes are listed once, in the catalogue; every other list of them must name the same modes in the same order,
/// because each is indexed by position (the opponent search's numbers, the event cards, the house ads' turns).
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class ModeListTests
{
    private static readonly string[] Modes = ModeCatalog.All.Select(t => t.Mode).ToArray();

    [Fact]
    public void EveryListOfTheModesNamesTheCataloguesModesInItsOrder()
    {
        Assert.Equal(Modes.Length, Modes.Distinct(StringComparer.Ordinal).Count());

        // The search loads a mode by the name of its number, so name and number must both line up.
        var search = Enum.GetValues<IndianGame_LevelSekection.LoadLevel>();
        Assert.Equal(Modes, search.Select(v => v.ToString()));
        Assert.Equal(Enumerable.Range(0, Modes.Length), search.Select(v => (int)v));

        Assert.Equal(Modes, ModeSceneSettings.All.Select(s => s.Mode));
        Assert.All(ModeSceneSettings.Events, e => Assert.Contains(e.Mode, Modes));
        Assert.Equal(ModeSceneSettings.All.Select(s => s.Title), HouseAds.Events.Select(e => e.Name));

        // Each mode's controller class, save record member and lock record carry its name.
        var save = new SaveData();
        Assert.All(ModeCatalog.All, t =>
        {
            Assert.Equal(t.Mode, t.CreateController().GetType().Name);
            Assert.Equal(t.Mode + "Items", t.LockRecord(save).GetType().Name);
        });
        var records = typeof(SaveData).GetFields().Where(f => f.Name.EndsWith("Items", StringComparison.Ordinal)).Select(f => f.Name);
        Assert.Equal(Modes.Select(m => m + "Items"), records);
    }

    [Fact]
    public void EveryModeHasItsWardrobeFileAndItsScene()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        var files = Directory.GetFiles(Path.Combine(content, "wardrobe"), "*.json").Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(Modes.Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
        var catalog = WardrobeCatalog.Load(content);
        Assert.Equal(Modes.Order(StringComparer.Ordinal), catalog.Modes.Select(m => m.Name).Order(StringComparer.Ordinal));
        Assert.All(catalog.Modes, m => Assert.NotEmpty(m.Categories));

        var dir = Directory.CreateTempSubdirectory("cd-modes-");
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        try
        {
            using var host = new HeadlessHost(dir.FullName);
            GameSetup.Install(host.Engine, new GameOptions { Headless = true, FastArt = true });
            Assert.All(Modes, m => Assert.True(host.Engine.Scenes.Exists(m), $"no scene {m}"));
            // The mode scenes come from the catalogue, not from the fixed scene list.
            Assert.Empty(Enum.GetNames<Scenes>().Intersect(Modes));
        }
        finally
        {
            SaveData.ResetForTests();
            GameManager.ResetForTests();
            dir.Delete(true);
        }
    }
}
