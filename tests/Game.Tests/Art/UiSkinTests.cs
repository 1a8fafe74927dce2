/*
 * Checks the interface pictures UiSkin registers: that they exist, have the size the layouts count
 * on, contain paint and come out the same on each drawing. Expected keys are partly written out
 * and partly built from UiSkin's own lists of colours, categories and icons. Each use of
 * NewLibrary starts from an empty library, so a render never depends on an earlier test.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.Tests.Art;

public class UiSkinTests
{
    private static ArtLibrary NewLibrary()
    {
        var lib = new ArtLibrary(new Logger().AddMemory());
        UiSkin.Register(lib);
        return lib;
    }

    // The keys the scenes are built on, with the sizes they lay out for.
    public static TheoryData<string, int, int> SceneKeys => new()
    {
        { "ui/button/pink", 360, 120 },
        { "ui/button/gold/pressed", 360, 120 },
        { "ui/button/teal/disabled", 360, 120 },
        { "ui/button/grey", 360, 120 },
        { "ui/round/pink", 120, 120 },
        { "ui/category/LongDress", 140, 140 },
        { "ui/category/HairBands", 140, 140 },
        { "ui/category/selected", 140, 140 },
        { "ui/tile", 180, 200 },
        { "ui/tile/selected", 180, 200 },
        { "ui/panel/large", 1100, 700 },
        { "ui/panel/small", 800, 500 },
        { "ui/icon/back", 96, 96 },
        { "ui/icon/gift", 96, 96 },
        { "ui/switch/knob", 76, 76 },
    };

    [Theory]
    [MemberData(nameof(SceneKeys))]
    public void SceneKeysHaveTheirLayoutSize(string key, int width, int height)
    {
        // Layouts are built on these numbers, so a picture drawn at another size would sit wrongly
        // in its scene even though it renders.
        var tex = NewLibrary().Render(key);
        Assert.Equal((width, height), (tex.Width, tex.Height));
    }

    [Fact]
    public void EveryListedKeyIsRegisteredAndDrawsSomething()
    {
        var lib = NewLibrary();
        // These keys are spelled out by hand, so one that disappears from both the registration
        // and the sheet is still noticed.
        var expected = new List<string>
        {
            "ui/badge/video", "ui/badge/price", "ui/badge/reward", "ui/lock", "ui/coin", "ui/star", "ui/star/empty",
            "ui/trophy", "ui/bar/back", "ui/bar/fill", "ui/panel/header", "ui/slot/plain", "ui/switch/on", "ui/switch/off",
            "ui/fx/sparkle", "ui/fx/dot", "ui/fx/glow", "ui/fx/coin", "ui/fx/shine", "ui/plate/score", "ui/plate/countdown", "ui/vs",
        };
        foreach (var color in UiSkin.ButtonColors)
        {
            // Each colour needs four pictures: the plain, pressed and disabled button, and the
            // round one.
            expected.AddRange([$"ui/button/{color}", $"ui/button/{color}/pressed", $"ui/button/{color}/disabled", $"ui/round/{color}"]);
        }
        expected.AddRange(UiSkin.Categories.Select(n => $"ui/category/{n}"));
        expected.AddRange(UiSkin.IconNames.Select(n => $"ui/icon/{n}"));
        expected.AddRange(Enumerable.Range(0, UiSkin.ConfettiCount).Select(i => $"ui/fx/confetti/{i}"));

        // The category keys above follow UiSkin's own list, so a name lost from it would go unseen
        // without this fixed count.
        Assert.Equal(24, UiSkin.Categories.Count);
        var sheet = UiSkin.SheetKeys().Select(k => k.Key).ToHashSet();
        foreach (var key in expected)
        {
            Assert.True(lib.Has(key), key);
            Assert.Contains(key, sheet);
            // A picture that is entirely transparent means a drawing routine silently did nothing.
            var tex = lib.Render(key);
            Assert.True(tex.Pixels.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{key} is blank");
        }
    }

    [Fact]
    public void DrawingIsTheSameEveryTime()
    {
        foreach (var key in new[] { "ui/category/PomPom", "ui/panel/small", "ui/icon/settings" })
        {
            // Two separate libraries, so the second picture cannot be the first one handed back.
            Assert.Equal(NewLibrary().Render(key).Pixels, NewLibrary().Render(key).Pixels);
        }
    }
}
