/*
 * Drives the opponent search scene through a GameHost, which plays the game frame by frame without
 * a player. The tests follow the search's path: portraits flicker for about five seconds while the
 * current index is written to Prefs, the mode panel appears, an event is marked, and Start loads
 * its scene. The stored "OpponentAvatar" index links these steps, since the mode that opens reads
 * it to pick both the small portrait and the rival on stage. Portraits are swapped in before
 * frames are run, so index comparisons work on a known array of five.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>The opponent search: the flicker, the stored opponent and the mode launch.</summary>
[Collection(SaveCollection.Name)]
public sealed class SearchTests
{
    // The search's own portraits, so the flicker does not wait on the artwork.
    private static Sprite[] Portraits() =>
        Enumerable.Range(0, 5).Select(i => new Sprite(new Texture2D(2, 2, null, "opponent" + i))).ToArray();

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 60)]
    public void The_portrait_changes_about_every_fifth_of_a_second_in_order_and_never_stores_portrait_0(double frameTime)
    {
        using var g = new GameHost(frameTime: frameTime, start: "MyLevelSelection");
        var search = g.Get<IndianGame_LevelSekection>();
        search.opponentAvatars = Portraits();
        var image = search.OpponentAvtar!;
        var initial = image.Sprite;
        var shown = new List<int>();
        var stored = new List<int>();
        // Starting from the sprite already on screen keeps it out of the list, so only real
        // changes are recorded.
        Sprite? last = initial;
        g.Until(() =>
        {
            if (image.Sprite != last)
            {
                last = image.Sprite;
                shown.Add(Array.IndexOf(search.opponentAvatars, last));
                // The preference is read in the same frame as the picture change, so equal lists
                // prove that index and picture move together.
                stored.Add(g.Engine.Prefs.GetInt("OpponentAvatar"));
            }
            return g.Shown(search.modePanel);
        }, 8);

        int count = search.opponentAvatars.Length;
        // The range leaves room for frame rounding: at 0.1 seconds per frame a change can only
        // land on a whole frame, so the count may differ from that at 60 frames per second.
        Assert.InRange(shown.Count, 18, 21);
        Assert.DoesNotContain(0, shown);
        Assert.DoesNotContain(0, stored);
        Assert.Equal(shown, stored);
        for (int i = 1; i < shown.Count; i++)
        {
            // With five portraits the order is 1, 2, 3, 4, 1: after index 4, which is count - 1,
            // the next is 1 and not 0.
            Assert.Equal(shown[i - 1] == count - 1 ? 1 : shown[i - 1] + 1, shown[i]);
        }
        Assert.Equal(shown[^1], g.Engine.Prefs.GetInt("OpponentAvatar"));
        Assert.Equal(1, g.Engine.Prefs.GetInt("Opponent"));
        Assert.InRange(g.Engine.Time.Time, 4.9, 5.4);
    }

    [Fact]
    public void Marking_mode_3_then_5_leaves_5_lit_and_start_opens_the_sixth_event_after_the_bar_and_an_interstitial()
    {
        using var g = new GameHost(start: "MyLevelSelection");
        var portraits = Portraits();
        g.Get<IndianGame_LevelSekection>().opponentAvatars = portraits;
        var buttons = g.Handles<OpponentSearchHandles>();
        g.TapWhenShown(() => buttons.Modes[3], 8);
        g.Step();
        g.Tap(buttons.Modes[5]);
        var lit = g.Get<IndianGame_LevelSekection>().ModeChild.Select(m => m!.ActiveSelf).ToArray();
        Assert.Equal([false, false, false, false, false, true, false], lit);
        // Each mark says which event in words, never a bare number.
        Assert.True(g.Logged("Event marked: 5 (GlamDivaFashionModeSix)"));
        // TryParse looks at the whole message, so "5" alone would fail here while "Event marked: 5
        // (...)" passes.
        Assert.DoesNotContain(g.Host.LogLines, l => int.TryParse(l.Message, out _));

        g.Step();
        g.Tap(buttons.StartButton);
        g.Get<IndianGame_LevelSekection>().StartGame(); // a second press while loading must not launch twice
        // Still in the search after 4.9 seconds and gone within one more: the interstitial count
        // below then also covers the second StartGame call.
        g.RunSeconds(4.9);
        Assert.Equal("MyLevelSelection", g.Scene);
        g.UntilScene("GlamDivaFashionModeSix", 1);
        Assert.Equal(1, g.Ads.CountOf("ShowInterstitial"));
        Assert.False(g.Ads.MediumRectangleVisible);

        // The mode shows the opponent the search ended on.
        var mode = g.Get<ModeController>();
        mode.opponentAvatars = portraits;
        // The mode needs a frame after its array is replaced before its image is compared by
        // reference with the same sprite objects.
        g.Step();
        Assert.Same(portraits[g.Engine.Prefs.GetInt("OpponentAvatar")], mode.UI.opponentAvatar_1!.Sprite);
        // ... and the rival on the stage is that girl.
        var body = mode.UI.OpponentCharacter!.Transform.Find("Body")!.GameObject.GetComponent<Image>()!.Sprite!;
        Assert.Equal(CharacterArt.BodyKey(CharacterArt.Rival(g.Engine.Prefs.GetInt("OpponentAvatar"))), body.Name);
    }

    [Fact]
    public void The_search_flickers_through_the_rivals_the_events_put_on_the_stage()
    {
        using var g = new GameHost(start: "MyLevelSelection");
        var search = g.Get<IndianGame_LevelSekection>();
        var names = search.opponentAvatars.Select(s => s!.Name).ToArray();
        // Order matters as well as content: the stored index picks a portrait here and a rival
        // through CharacterArt.Rival later, so both lists must line up.
        Assert.Equal(CharacterArt.Rivals.Select(CharacterArt.PortraitKey), names);
        // The flicker skips index 0, so three portraits are the fewest that leave two to alternate
        // between.
        Assert.True(names.Length >= 3, "the flicker needs more than one rival to land on");
        Assert.Equal(CharacterArt.PortraitKey(CharacterArt.Player), search.PlayerAvatar!.Sprite!.Name);
    }
}
