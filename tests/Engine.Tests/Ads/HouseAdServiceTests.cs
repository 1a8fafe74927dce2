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
        b.Transform.LocalPosition = new Vector3(drawPoint.X - 960, 540 - drawPoint.Y, 0);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void WatchedRewardedVideoPaysAfterFiveRealSecondsWhileTheGameIsHeld()
    {
        using var f = new HostFixture();
        var engine = f.Engine;
        var ads = new HouseAdService(engine);
        ads.Initialize();
        engine.Time.TimeScale = 0.5f;
        f.Host.Step();
        var results = new List<(bool Completed, double At, double GameTime)>();
        double start = engine.Time.RealTime;
        double gameStart = engine.Time.Time;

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
        engine.FrameHooks.Insert(0, sceneStart);
        f.Host.Step();
        engine.FrameHooks.Remove(sceneStart);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(engine.Audio.Paused);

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
    public void ClosingTheRewardedVideoEarlyCallsBackFalseInALaterFrame()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine);
        var results = new List<(bool Completed, long Frame)>();
        f.Host.Step();
        ads.ShowRewardedVideo(r => results.Add((r, f.Engine.Time.FrameCount)));
        f.Host.RunSeconds(2);

        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        long closedFrame = f.Engine.Time.FrameCount - 1;
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.True(f.Engine.Events.SceneInputEnabled);
        f.Host.Step(2);

        var (completed, frame) = Assert.Single(results);
        Assert.False(completed);
        Assert.True(frame > closedFrame);
    }

    [Fact]
    public void InterstitialClosesOnlyWithItsButtonOnceItAppearsAndNoTapReachesTheScene()
    {
        using var f = new HostFixture();
        var clicks = ButtonAt(f, Centre(HouseAdService.CloseRect));
        var ads = new HouseAdService(f.Engine);
        f.Host.Step();
        ads.ShowInterstitial();

        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        f.Host.TapAt(new Vector2(200, 900));
        Assert.Equal(HouseAdKind.Interstitial, ads.Current);
        Assert.False(ads.CloseButtonVisible);

        f.Host.RunSeconds(HouseAdService.CloseButtonDelay);
        Assert.True(ads.CloseButtonVisible);
        Assert.Contains(f.Platform().HeadlessRenderer.LastTexts, t => t.StartsWith("New event: ", StringComparison.Ordinal));
        ads.ShowAppOpenAd();
        Assert.Equal(HouseAdKind.Interstitial, ads.Current);
        f.Host.TapAt(Centre(HouseAdService.CloseRect));

        Assert.Equal(HouseAdKind.None, ads.Current);
        Assert.Equal(0, clicks());
        f.Host.TapAt(Centre(HouseAdService.CloseRect));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AdsOffMakesRewardedVideosUnavailableAndCallsBackFalse()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, rewardedEnabled: false);
        var results = new List<bool>();
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.ShowRewardedVideo(results.Add);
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
        var ads = new HouseAdService(f.Engine);
        ads.ShowBanner();
        ads.ShowMediumRectangle();
        f.Host.Step();
        var texts = f.Platform().HeadlessRenderer.LastTexts;
        Assert.Equal(2, texts.Count(t => t.StartsWith("New event: ", StringComparison.Ordinal)));

        f.Host.TapAt(Centre(HouseAdService.BannerRect));
        Assert.Equal(0, underBanner());

        ads.HideBanner();
        ads.HideMediumRectangle();
        f.Host.TapAt(Centre(HouseAdService.BannerRect));
        Assert.Equal(1, underBanner());
        Assert.DoesNotContain(f.Platform().HeadlessRenderer.LastTexts, t => t.StartsWith("New event: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBannerStaysWithTheSceneThatAskedForIt()
    {
        using var f = new HostFixture();
        f.Engine.Scenes.Register("Menu", w => w.Create("Menu"));
        f.Engine.Scenes.Register("Mode", w => w.Create("Mode"));
        f.Engine.Scenes.LoadImmediately("Menu");
        var ads = new HouseAdService(f.Engine);
        ads.ShowBanner();
        ads.ShowMediumRectangle();
        f.Host.Step();
        Assert.True(ads.BannerVisible);

        f.Engine.Scenes.LoadScene("Mode");
        f.Host.Step();
        Assert.False(ads.BannerVisible);
        // The medium rectangle is the caller's to hide (a mode hides it right after asking for the next scene).
        Assert.True(ads.MediumRectangleVisible);
    }
}
