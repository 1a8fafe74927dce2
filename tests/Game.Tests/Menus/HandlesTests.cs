/*
 * Starts the game in a menu or mode scene and walks by reflection through what its handles
 * component exposes. Check runs one scene: Collect flattens the handles into pairs of name and
 * object, and IsUnder tests where each object hangs. A property added to a handles type is covered
 * without a change here, while a new menu scene needs a row in Scenes. The remaining test compares
 * the lengths, keys and order of some handle lists with the lists the scenes are built from.
 */
using System.Collections;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>What the menu builders hand out: every handle filled, inside its own scene, and no two naming one object.</summary>
[Collection(SaveCollection.Name)]
public sealed class HandlesTests
{
    /// <summary>
    /// Pairs each scene with the handles type expected on it. Check compares exact types, so a
    /// derived class would not be found.
    /// </summary>
    public static readonly TheoryData<string, Type> Scenes = new()
    {
        { MenuScenes.ConsentScene, typeof(ConsentHandles) },
        { nameof(Game.Scenes.MySplashScreen), typeof(SplashHandles) },
        { nameof(Game.Scenes.MyMainMenu), typeof(MainMenuHandles) },
        { nameof(Game.Scenes.MyLevelSelection), typeof(OpponentSearchHandles) },
        { SideScreens.HubScene, typeof(EventsMenuHandles) },
        { nameof(Game.Scenes.ModeSelection), typeof(EventPicksHandles) },
        { SideScreens.CarouselScene, typeof(EventTourHandles) },
        { LookbookScreen.SceneName, typeof(LookbookHandles) },
        { nameof(IndianWeddingModeOne), typeof(DressingToolHandles) },
    };

    /// <summary>The seven modes, and the events that each reuse one under a scene of their own.</summary>
    public static readonly TheoryData<string> ModeScenes =
        new(ModeCatalog.All.Select(t => t.Mode).Concat(ModeSceneSettings.Events.Select(e => e.Scene)));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_handle_is_filled_lives_in_its_scene_and_names_an_object_of_its_own(string scene, Type type) =>
        Check(scene, type);

    [Theory]
    [MemberData(nameof(ModeScenes))]
    public void Every_mode_handle_is_filled_lives_in_its_scene_and_names_an_object_of_its_own(string scene) =>
        Check(scene, typeof(ModeHandles));

    private static void Check(string scene, Type type)
    {
        using var g = new GameHost(start: scene);
        // Single fails the test both when the scene has no such component and when it has two;
        // inactive objects are searched as well.
        var handles = g.World.FindAll<Component>(includeInactive: true).Single(c => c.GetType() == type);
        var objects = new List<(string Name, GameObject Object)>();
        // The component is itself a Component, so without the top flag Collect would note its
        // object and never look at its properties.
        Collect(type.Name, handles, objects, top: true);

        // The checks below would pass on an empty list, so an empty result has to fail here.
        Assert.NotEmpty(objects);
        var canvas = handles.GameObject;
        Assert.All(objects, o => Assert.True(IsUnder(o.Object, canvas), $"{o.Name} is not in the scene's canvas."));
        // Components are reduced to their objects, so two handles to different components on one
        // object also count as shared. The failure then lists their names joined by " = ".
        var shared = objects.GroupBy(o => o.Object).Where(d => d.Count() > 1).Select(d => string.Join(" = ", d.Select(o => o.Name)));
        Assert.Empty(shared);
    }

    [Fact]
    public void The_lists_of_handles_follow_the_scenes_own_lists()
    {
        using (var menu = new GameHost(start: nameof(Game.Scenes.MyMainMenu)))
        {
            var h = menu.Handles<MainMenuHandles>();
            // Both sides are sorted, since only the set of kinds matters here. The doors of the
            // hub are compared unsorted, so their order counts too.
            var kinds = MainMenuScene.Kinds.Select(k => k.Kind).Order(StringComparer.Ordinal);
            Assert.Equal(kinds, h.Tasks.Keys.Order(StringComparer.Ordinal));
            Assert.Equal(kinds, h.Furniture.Keys.Order(StringComparer.Ordinal));
            Assert.All(h.Furniture.Values, f => Assert.Equal(MainMenuScene.VariantsPerKind, f.Variants.Count));
        }
        using (var search = new GameHost(start: nameof(Game.Scenes.MyLevelSelection)))
        {
            Assert.Equal(Enum.GetValues<IndianGame_LevelSekection.LoadLevel>().Length, search.Handles<OpponentSearchHandles>().Modes.Count);
        }
        using (var hub = new GameHost(start: SideScreens.HubScene))
        {
            Assert.Equal(SideScreens.HubDoors.Select(d => d.Name), hub.Handles<EventsMenuHandles>().Doors.Keys);
        }
        using (var picks = new GameHost(start: nameof(Game.Scenes.ModeSelection)))
        {
            Assert.Equal(ModeSelection.ModeScenes.Count, picks.Handles<EventPicksHandles>().Cards.Count);
        }
        using var tour = new GameHost(start: SideScreens.CarouselScene);
        var cards = tour.Handles<EventTourHandles>();
        int count = Enum.GetValues<GameQuillon_LevelSelection.LoadLevel>().Length;
        Assert.Equal((count, count), (cards.Cards.Count, cards.Choose.Count));
        // Cards and choose buttons are matched by index, so button i must hang under card i and
        // not under a neighbour.
        Assert.All(Enumerable.Range(0, count), i => Assert.True(IsUnder(cards.Choose[i].GameObject, cards.Cards[i].GameObject)));
    }

    // Every object a handle names, through records, lists and dictionaries; a null anywhere fails at once.
    private static void Collect(string name, object? value, List<(string, GameObject)> into, bool top = false)
    {
        // The order of the cases matters: a dictionary is also enumerable and must be caught
        // first, so that its entries are named by key and only their values are followed.
        switch (value)
        {
            case null:
                Assert.Fail($"{name} is not filled.");
                break;
            case GameObject go:
                into.Add((name, go));
                break;
            case Component c when !top:
                into.Add((name, c.GameObject));
                break;
            case IDictionary dict:
                foreach (DictionaryEntry e in dict)
                {
                    Collect($"{name}[{e.Key}]", e.Value, into);
                }
                break;
            case IEnumerable list:
                int i = 0;
                foreach (var item in list)
                {
                    // The index goes into the name, so a null third variant is reported with [2]
                    // at its place in the path.
                    Collect($"{name}[{i++}]", item, into);
                }
                break;
            default:
                var type = value.GetType();
                // Only properties declared on the type itself are followed, which leaves out those
                // inherited from Component. Indexers are skipped because they cannot be read
                // without an argument.
                var members = type.GetProperties().Where(p => p.DeclaringType == type && p.GetIndexParameters().Length == 0 && p.Name != "EqualityContract");
                foreach (var p in members)
                {
                    Collect($"{name}.{p.Name}", p.GetValue(value), into);
                }
                break;
        }
    }

    /// <summary>
    /// Climbs from the object to the scene's root. The climb begins at the object itself, so an
    /// object counts as being under itself.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject ancestor)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
