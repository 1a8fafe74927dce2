/*
 * Drives the house ad service through a headless engine and checks what a player and a scene would
 * notice: what is drawn, which taps and keys get through, when callbacks come, and how time, audio
 * and scene input are held and given back. Each test builds its own host, creates the service over
 * it, asks for ads, then steps frames or runs seconds, since the ads only move on as frames run.
 * Timings and tap points come from the service's own constants and rectangles, so changing those
 * moves the tests along with them.
 */
using System.Numerics;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Tests.Ads;

public class HouseAdServiceTests
{
    private static Vector2 Centre(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>A scene button placed under a canvas draw-space point, counting its clicks.</summary>
    private static Func<int> ButtonAt(HostFixture f, Vector2 drawPoint)
    {
        var root = f.Host.World.Create("Scene");
        root.Transform.Size = new Vector2(1920, 1080);
        var b = Button.Create(root.Transform, "Under", new Vector2(120, 120));
        // Draw space starts at the top left with y down, while local positions start at the canvas
        // centre with y up. The point (200, 900) becomes (-760, -360), and (960, 540) becomes (0,
        // 0).
        b.Transform.LocalPosition = new Vector3(drawPoint.X - 960, 540 - drawPoint.Y, 0);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // The count is handed out as a function, so a test can read it again after later taps.
        return () => clicks;
    }

    [Fact]
    public void WatchedRewardedVideoPaysAfterFiveRealSecondsWhileTheGameIsHeld()
    {
        using var f = new HostFixture();
        var engine = f.Engine;
        var ads = new HouseAdService(engine, SampleCreatives.Three);
        ads.Initialize();
        // A scale other than 1 tells the two restore values apart: the scene start below writes 1,
        // and it is 1, not this 0.5, that must be back at the end.
        engine.Time.TimeScale = 0.5f;
        f.Host.Step();
        var results = new List<(bool Completed, double At, double GameTime)>();
        double start = engine.Time.RealTime;
        double gameStart = engine.Time.Time;

        // Real and game time are noted inside the callback, so the checks below measure the moment
        // of the payout and not the end of the run.
        ads.ShowRewardedVideo(r => results.Add((r, engine.Time.RealTime, engine.Time.Time)));
        Assert.True(ads.IsFullScreenAdShowing);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.False(engine.Events.SceneInputEnabled);
        Assert.True(engine.Audio.Paused);

        // A scene that starts under the ad sets its own time scale and un-pauses audio: the hold goes on,
        // and that becomes the value to restore.
        f.Host.RunSeconds(1);
        Action sceneStart = () =>
        {
            engine.Time.TimeScale = 1f;
            engine.Audio.Paused = false;
        };
        // Put at the front of the hook list for a single frame, it writes the scale and the audio
        // flag once, as a starting scene would. The hold must have taken both back by the end of
        // that same step.
        engine.FrameHooks.Insert(0, sceneStart);
        f.Host.Step();
        engine.FrameHooks.Remove(sceneStart);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(engine.Audio.Paused);

        // With the second and the single frame already run this comes to about 4.8 s, just short
        // of the five, so neither the reward nor the callback may have come yet.
        f.Host.RunSeconds(3.8);
        Assert.Empty(results);
        Assert.False(ads.RewardEarned);
        f.Host.RunUntil(() => results.Count > 0, maxSeconds: 5);

        var (completed, at, gameTime) = Assert.Single(results);
        Assert.True(completed);
        Assert.True(at - start >= HouseAdService.RewardedDuration);
        // Only the frame after the close, back at the restored scale, may have moved game time.
        Assert.InRange(gameTime - gameStart, 0, 1.01 / 60);
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(engine.Events.SceneInputEnabled);
        Assert.False(engine.Audio.Paused);
    }

    [Fact]
    public void AShownBannerAllocatesNothingFrameAfterFrame()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        ads.ShowBanner();
        // Its gradients, measures and the frame's buffers are made in the first frames.
        f.Host.Step(30);
        Assert.Equal(0, SteadyFrames.Allocated(f.Host));
    }

    [Fact]
    public void ShownPlacementsTurnThroughEveryEventWithoutAllocating()
    {
        // The first round of turns, each event shown for the first time, on a fresh service each run: the least
        // of three, so a type first touched by this thread in one run does not count.
        long least = long.MaxValue;
        // Collected over the runs to prove that each event had its turn. Without it a banner stuck
        // on one event would allocate nothing and still pass.
        var shown = new HashSet<string>();
        // A run that measures zero ends the loop, as no later run could lower the least.
        for (int run = 0; run < 3 && least > 0; run++)
        {
            using var f = new HostFixture();
            var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
            ads.ShowBanner();
            ads.ShowMediumRectangle();
            // These frames lie outside the measured stretch, so what the placements make when
            // first drawn is not counted.
            f.Host.Step(30);
            long bytes = 0;
            for (int turn = 0; turn < SampleCreatives.Three.Events.Count; turn++)
            {
                shown.Add(ads.BannerEvent);
                // Read after the event name is stored, so the set's own growth stays out of the
                // sum. The counter covers this thread alone, which is enough only while the host
                // runs its frames on the calling thread.
                long before = GC.GetAllocatedBytesForCurrentThread();
                f.Host.RunSeconds(HouseAdService.BannerRotateSeconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            least = Math.Min(least, bytes);
        }
        Assert.Equal(SampleCreatives.Three.Events.Count, shown.Count);
        Assert.Equal(0, least);
    }

    [Fact]
    public void ClosingTheRewardedVideoEarlyCallsBackFalseInALaterFrame()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        var results = new List<(bool Completed, long Frame)>();
        f.Host.Step();
        ads.ShowRewardedVideo(r => results.Add((r, f.Engine.Time.FrameCount)));
        f.Host.RunSeconds(2);

        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        // If the count reads 130 after the tap, this is 129, and the callback must report 130 or
        // more. A callback made from within frame 129 would fail the strict comparison below.
        long closedFrame = f.Engine.Time.FrameCount - 1;
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Engine.Events.SceneInputEnabled);
        // The callback is deferred, so frames must run before the result can be looked at.
        f.Host.Step(2);

        var (completed, frame) = Assert.Single(results);
        Assert.False(completed);
        Assert.True(frame > closedFrame);
    }

    [Fact]
    public void InterstitialClosesOnlyWithItsButtonOnceItAppearsAndNoTapReachesTheScene()
    {
        using var f = new HostFixture();
        // The scene button lies exactly under the ad's close button, so a tap that leaks through
        // the ad shows up in its count.
        var clicks = ButtonAt(f, Centre(HouseAdService.CloseRect));
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        f.Host.Step();
        ads.ShowInterstitial();

        // Neither the spot where the close button will appear nor a point elsewhere may close the
        // ad before the delay is over.
        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        f.Host.TapAt(new Vector2(200, 900));
        Assert.Equal(HouseAdKind.Interstitial, ads.Current);
        Assert.False(ads.CloseButtonVisible);

        f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
        Assert.True(ads.CloseButtonVisible);
        // The sample creatives end their headlines this way, as in "Solo headline", so a match
        // means that the ad itself was drawn.
        Assert.Contains(f.Platform().HeadlessRenderer.LastTexts, t => t.EndsWith(" headline", StringComparison.Ordinal));
        // Asking for another full-screen ad while one is up changes nothing: the first stays and
        // the second does not replace it.
        ads.ShowAppOpenAd();
        Assert.Equal(HouseAdKind.Interstitial, ads.Current);
        f.Host.TapAt(Centre(HouseAdService.CloseRect));

        Assert.Equal(HouseAdKind.None, ads.Current);
        Assert.Equal(0, clicks());
        // The same tap now reaches the scene. This also proves that the button could be hit all
        // along, without which the zero above would mean nothing.
        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AdsOffMakesRewardedVideosUnavailableAndCallsBackFalse()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three, rewardedEnabled: false);
        var results = new List<bool>();
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.ShowRewardedVideo(results.Add);
        // Even a refusal that is known at once is not reported from inside the call. Callers can
        // rely on the callback coming in a later frame, here within two.
        Assert.Empty(results);
        Assert.False(ads.IsFullScreenAdShowing);
        f.Host.Step(2);
        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void PlacementsDrawAndKeepPressesThatStartOnThem()
    {
        using var f = new HostFixture();
        var underBanner = ButtonAt(f, Centre(HouseAdService.BannerRect));
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        ads.ShowBanner();
        ads.ShowMediumRectangle();
        f.Host.Step();
        var texts = f.Platform().HeadlessRenderer.LastTexts;
        // One headline belongs to the banner and one to the medium rectangle.
        Assert.Equal(2, texts.Count(t => t.EndsWith(" headline", StringComparison.Ordinal)));

        f.Host.TapAt(Centre(HouseAdService.BannerRect));
        Assert.Equal(0, underBanner());

        ads.HideBanner();
        ads.HideMediumRectangle();
        // With both placements hidden the same point must belong to the scene again, and the
        // frames run by this tap must draw no headline.
        f.Host.TapAt(Centre(HouseAdService.BannerRect));
        Assert.Equal(1, underBanner());
        Assert.DoesNotContain(f.Platform().HeadlessRenderer.LastTexts, t => t.EndsWith(" headline", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBannerStaysWithTheSceneThatAskedForIt()
    {
        using var f = new HostFixture();
        f.Engine.Scenes.Register("Menu", w => w.Create("Menu"));
        f.Engine.Scenes.Register("Mode", w => w.Create("Mode"));
        f.Engine.Scenes.LoadImmediately("Menu");
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        ads.ShowBanner();
        ads.ShowMediumRectangle();
        f.Host.Step();
        Assert.True(ads.BannerVisible);

        f.Engine.Scenes.LoadScene("Mode");
        // LoadScene is checked only after a frame has run, unlike LoadImmediately above, which
        // needs no step.
        f.Host.Step();
        Assert.False(ads.BannerVisible);
        // The medium rectangle is the caller's to hide (a mode hides it right after asking for the next scene).
        Assert.True(ads.MediumRectangleVisible);
    }

    /// <summary>
    /// Looks for the whole message among the lines logged so far. Lines are not cleared between
    /// requests, so an expected line proves something only if the test has not logged it before.
    /// </summary>
    private static bool Logged(HostFixture f, string line) => f.Host.LogLines.Any(l => l.Message == line);

    [Fact]
    public void UnaskedAdsWaitForTheFirstMatchThenComeAtMostEveryThreeMinutesAndSkippingEndsAtOnce()
    {
        using var f = new HostFixture();
        bool played = false;
        // The policy asks through the function at each request, so setting the flag later opens
        // the way without a new service.
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three, policy: new FullScreenAdPolicy(() => played));
        f.Host.Step();
        void Expect(Action request, string line, bool shown)
        {
            request();
            Assert.True(Logged(f, line), line);
            Assert.Equal(shown, ads.IsFullScreenAdShowing);
            // A skipped request holds nothing: the game goes on at once.
            Assert.Equal(shown, !f.Engine.Events.SceneInputEnabled);
            // A shown ad is closed again here, so the next request is judged by the policy and not
            // turned away because an ad is still up.
            if (shown)
            {
                f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
                f.Host.TapAt(Centre(HouseAdService.CloseRect));
                Assert.False(ads.IsFullScreenAdShowing);
            }
        }

        Expect(ads.ShowAppOpenAd, "Ad: app-open skipped (before the first match)", shown: false);
        Expect(ads.ShowInterstitial, "Ad: interstitial skipped (before the first match)", shown: false);
        played = true;
        Expect(ads.ShowInterstitial, "Ad: interstitial shown", shown: true);
        // The interstitial also holds back the app-open ad, so the gap is shared between the
        // kinds. The five seconds that follow complete it, which works only if the skipped request
        // does not start the gap anew.
        f.Host.RunSeconds(FullScreenAdPolicy.GapSeconds - 5);
        Expect(ads.ShowAppOpenAd, "Ad: app-open skipped (frequency cap)", shown: false);
        f.Host.RunSeconds(5);
        Expect(ads.ShowAppOpenAd, "Ad: app-open shown", shown: true);

        // A video the player asked for is never held back, and counts as the last ad seen.
        f.Host.RunSeconds(FullScreenAdPolicy.GapSeconds);
        // A full gap has passed since the app-open ad, so the video alone can be the reason why
        // the interstitial at the end is skipped.
        ads.ShowRewardedVideo(_ => { });
        Assert.Equal(HouseAdKind.Rewarded, ads.Current);
        f.Host.RunUntil(() => !ads.IsFullScreenAdShowing, maxSeconds: 10);
        Assert.True(Logged(f, "Ad: rewarded video watched to the end"));
        Expect(ads.ShowInterstitial, "Ad: interstitial skipped (frequency cap)", shown: false);
    }

    [Fact]
    public void ASceneChangeAskedForUnderAnInterstitialHappensOnTimeAndTheNewSceneWaitsBeneathIt()
    {
        using var f = new HostFixture();
        var engine = f.Engine;
        engine.Scenes.Register("Search", w => w.Create("Search"));
        engine.Scenes.Register("Mode", w => w.Create("Mode"));
        engine.Scenes.LoadImmediately("Search");
        var ads = new HouseAdService(engine, SampleCreatives.Three);
        f.Host.Step();

        // As the game leaves a screen: the ad, then the next scene 0.2 s of game time later.
        ads.ShowInterstitial();
        // The due time is in game time, so the clock has to keep running under an interstitial
        // until the scene has changed. Were it stopped at once, as for a rewarded video, the next
        // scene would never be asked for.
        double due = engine.Time.Time + 0.2;
        double? loadedAt = null;
        void LeaveWhenDue()
        {
            // The null check makes the hook ask for the scene only once, though it runs in each
            // frame.
            if (loadedAt == null && engine.Time.Time >= due)
            {
                engine.Scenes.LoadScene("Mode");
                loadedAt = engine.Time.RealTime;
            }
        }
        engine.FrameHooks.Insert(0, LeaveWhenDue);
        double askedAt = engine.Time.RealTime;
        f.Host.RunSeconds(0.5);

        Assert.Equal("Mode", engine.Scenes.ActiveScene);
        // The wait is 0.2 s of game time but is measured in real time, so the range also shows
        // that the clock ran at normal speed. It leaves room for rounding below and about three
        // frames above.
        Assert.InRange(loadedAt!.Value - askedAt, 0.19, 0.25);
        Assert.True(ads.IsFullScreenAdShowing);
        // Once the new scene is in, game time stands still, so nothing in it moves on before the
        // ad is closed.
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.False(engine.Events.SceneInputEnabled);
        f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(engine.Events.SceneInputEnabled);
    }

    [Fact]
    public void EscapeTheAdsOwnButtonAndTheCloseButtonEachCloseItAndTheCloseButtonIsLargeEnoughToHit()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        var input = f.Platform().ScriptedInput;
        int gameEscapes = 0;
        // The game's own Escape handling, which must not also see the key that closed the ad.
        f.Engine.FrameHooks.Add(() =>
        {
            // Scene input must still read as disabled when this hook runs in the frame where
            // Escape closes the ad, or the one key press would count for the game as well.
            if (input.KeyPressed(Key.Escape) && f.Engine.Events.SceneInputEnabled)
            {
                gameEscapes++;
            }
        });
        f.Host.Step();
        // At least 64 pixels across in the default 1280-pixel-wide window.
        Assert.True(HouseAdService.CloseRect.Width * 1280 / Viewport.CanvasWidth >= 64);

        ads.ShowInterstitial();
        // Escape obeys the same delay as the close button: pressed now it does nothing, pressed
        // after the delay it closes the ad.
        input.PressKey(Key.Escape);
        f.Host.Step();
        Assert.True(ads.IsFullScreenAdShowing);
        f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
        input.PressKey(Key.Escape);
        f.Host.Step();
        Assert.False(ads.IsFullScreenAdShowing);

        foreach (var show in new Action[] { ads.ShowInterstitial, ads.ShowAppOpenAd })
        {
            show();
            f.Host.Step();
            // The ad's own button works after a single frame, without waiting for the close
            // button's delay.
            f.Host.TapAt(Centre(HouseAdService.ActionRect));
            Assert.False(ads.IsFullScreenAdShowing);
        }

        var results = new List<bool>();
        ads.ShowRewardedVideo(results.Add);
        f.Host.RunSeconds(1);
        input.PressKey(Key.Escape);
        f.Host.Step(3);
        Assert.Equal(new[] { false }, results);
        Assert.True(Logged(f, "Ad: rewarded video closed early"));
        Assert.Equal(0, gameEscapes);
    }

    [Fact]
    public void ATapOnTheBannerIsHandedToTheGame()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        var presses = new List<string>();
        ads.BannerPressed += presses.Add;
        ads.ShowBanner();
        ads.ShowMediumRectangle();
        f.Host.Step();
        f.Host.TapAt(Centre(HouseAdService.MediumRectangleRect));
        // A press that starts on the banner but is released elsewhere is not a tap, and a tap on
        // the medium rectangle is not the banner's, so neither raises the event.
        f.Host.Drag(Centre(HouseAdService.BannerRect), new Vector2(960, 600));
        Assert.Empty(presses);
        // Counted in draw space, 80 units in from the banner's right edge and 48 down from its
        // top.
        var play = new Vector2(HouseAdService.BannerRect.XMax - 80, HouseAdService.BannerRect.Y + 48);
        f.Host.TapAt(play);
        // The tap names the event the banner shows, and the banner moves on to the next in turn.
        string first = ads.BannerEvent;
        f.Host.RunSeconds(HouseAdService.BannerRotateSeconds);
        f.Host.TapAt(play);
        int at = ads.EventNames.ToList().IndexOf(first);
        // The remainder wraps the last event round to the first: with three names, index 2 is
        // followed by (2 + 1) % 3 = 0.
        Assert.Equal([first, ads.EventNames[(at + 1) % ads.EventNames.Count]], presses);
    }

    [Fact]
    public void CreativesThatCannotBeShownFailAtStartAndOneEventIsEnoughForEveryAd()
    {
        using var f = new HostFixture();
        // The constructor must reject these itself, so that bad creatives stop the start and not
        // an ad already on screen. The countdown text gets one value, so {1} has nothing to fill
        // it, and {0 lacks its closing brace.
        Assert.Throws<ArgumentException>(() => new HouseAdService(f.Engine, SampleCreatives.With([])));
        Assert.Throws<FormatException>(() => new HouseAdService(f.Engine, SampleCreatives.With(["Solo"], "{1} s left")));
        Assert.Throws<FormatException>(() => new HouseAdService(f.Engine, SampleCreatives.With(["Solo"], "{0 s left")));

        var ads = new HouseAdService(f.Engine, SampleCreatives.With(["Solo"]));
        // Fetched once and checked after later frames, so this relies on the renderer refilling
        // the same collection for each frame.
        var texts = f.Platform().HeadlessRenderer.LastTexts;
        ads.ShowRewardedVideo(_ => { });
        f.Host.Step();
        Assert.Contains("5 s left", texts);
        f.Host.RunSeconds(HouseAdService.RewardedDuration + 0.1);
        Assert.Contains("Done", texts);
        // The finished video stays up for this moment. Without the wait the interstitial below
        // would be turned away, as an ad would still be showing.
        f.Host.RunSeconds(HouseAdService.RewardMomentDuration);
        // No policy was passed in, so the two ads may follow each other with no gap between them.
        foreach (var show in new Action[] { ads.ShowInterstitial, ads.ShowAppOpenAd })
        {
            show();
            f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
            Assert.True(ads.IsFullScreenAdShowing);
            f.Host.TapAt(Centre(HouseAdService.CloseRect));
        }
        ads.ShowBanner();
        f.Host.Step();
        Assert.Equal("Solo", ads.BannerEvent);
        Assert.Contains("Solo headline", texts);
        // Catches errors that the engine counted while running frames and that did not surface in
        // the test.
        Assert.Equal(0, f.Engine.ExceptionCount);
    }
}
