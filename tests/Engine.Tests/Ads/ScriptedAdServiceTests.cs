/*
 * Checks that ad calls are recorded in order and that a rewarded video's result reaches its
 * callback at the right time, or is dropped when its owner is gone. A headless host steps the
 * frames, so the timing is exact. The scripted service takes its delay, availability and outcome
 * from properties set before the request, or holds the result until the test finishes it. The
 * house service runs its own ad to the end, so that test waits on its state.
 */
using CatwalkDuel.Engine.Ads;

namespace CatwalkDuel.Engine.Tests.Ads;

public class ScriptedAdServiceTests
{
    [Fact]
    public void RecordsEveryCallInOrderWithItsArgumentsAndFrame()
    {
        using var f = new HostFixture();
        var ads = new ScriptedAdService(f.Engine) { RewardedAvailable = false };
        f.Engine.SetService<IAdService>(ads);
        IAdService api = f.Engine.GetService<IAdService>();

        api.Initialize();
        api.ShowBanner();
        f.Host.Step(3);
        api.ShowMediumRectangle();
        Assert.False(api.IsRewardedVideoAvailable());
        api.ShowInterstitial();
        api.HideMediumRectangle();

        // The availability query is recorded too, together with the answer it gave.
        Assert.Equal(
            new[] { "Initialize", "ShowBanner(top)", "ShowMediumRectangle(bottom)", "IsRewardedVideoAvailable(false)", "ShowInterstitial", "HideMediumRectangle" },
            ads.Calls.Select(c => c.ToString()));
        // Three frames were stepped before this call, so it carries frame 3.
        Assert.Equal(3, ads.Calls.Single(c => c.Name == "ShowInterstitial").Frame);
        Assert.True(ads.BannerVisible);
        Assert.False(ads.MediumRectangleVisible);
    }

    [Theory]
    // frames, available, completes, expected result, frame it arrives on (-1: inside the call)
    [InlineData(0, true, true, true, -1)]
    [InlineData(1, true, false, false, 1)]
    [InlineData(3, true, true, true, 3)]
    [InlineData(1, false, true, false, 1)]
    public void RewardedCallbackArrivesOnTheScriptedFrame(int frames, bool available, bool completes, bool expected, int arrivalFrame)
    {
        using var f = new HostFixture();
        var ads = new ScriptedAdService(f.Engine)
        {
            RewardedCallbackFrames = frames,
            RewardedAvailable = available,
            NextRewardedCompletes = completes,
        };
        var results = new List<(bool Result, long Frame, bool InsideCall)>();
        // The callback reads this variable when it runs, not a copy taken now: true means it ran
        // within ShowRewardedVideo, false means later.
        bool inside = true;
        ads.ShowRewardedVideo(r => results.Add((r, f.Engine.Time.FrameCount, inside)));
        inside = false;
        // With a delay of 0 the result has already arrived, so nothing is showing once the call
        // returns.
        Assert.Equal(arrivalFrame >= 0, ads.IsFullScreenAdShowing);

        // Runs past the longest delay of 3, so a second delivery would be caught as well.
        f.Host.Step(5);

        var single = Assert.Single(results);
        Assert.Equal(expected, single.Result);
        Assert.Equal(arrivalFrame < 0, single.InsideCall);
        if (arrivalFrame >= 0)
        {
            Assert.Equal(arrivalFrame, single.Frame);
        }
        Assert.False(ads.IsFullScreenAdShowing);
    }

    [Fact]
    public void HeldVideoWaitsForTheTestAndAThrowingCallbackIsLogged()
    {
        using var f = new HostFixture();
        var ads = new ScriptedAdService(f.Engine) { HoldRewarded = true };
        var results = new List<bool>();
        // The throwing callback is registered first, so the second one's result shows that an
        // exception does not stop the callbacks after it.
        ads.ShowRewardedVideo(_ => throw new InvalidOperationException("boom"));
        ads.ShowRewardedVideo(results.Add);
        f.Host.Step(100);
        Assert.Empty(results);
        Assert.True(ads.IsFullScreenAdShowing);

        ads.FinishRewarded(completed: false);
        f.Host.Step();

        Assert.Equal(new[] { false }, results);
        Assert.False(ads.IsFullScreenAdShowing);
        Assert.Contains(f.Host.LogLines, l => l.Message.Contains("boom", StringComparison.Ordinal));
    }
}

public class AdCallbackOwnerTests
{
    private sealed class Asker : Component
    {
        public int Results;
        public void Done(bool completed) => Results++;
    }

    [Fact]
    public void AResultForAComponentDestroyedMeanwhileIsDroppedNotDelivered()
    {
        using var f = new HostFixture();
        var ads = new HouseAdService(f.Engine, SampleCreatives.Three);
        var asker = f.Host.World.Create("Mode").AddComponent<Asker>();
        f.Host.Step();
        // As a method group the delegate has the component itself as its Target; a lambda over the
        // local would have a closure object there.
        ads.ShowRewardedVideo(asker.Done);
        f.Host.RunSeconds(1);
        asker.GameObject.Destroy();
        f.Host.RunUntil(() => !ads.IsFullScreenAdShowing, maxSeconds: 10);
        f.Host.Step(2);

        Assert.Equal(0, asker.Results);
        // Zero results could also mean that the ad never answered; the log line shows that a
        // result came and was dropped.
        Assert.Contains(f.Host.LogLines, l => l.Message.Contains("dropped", StringComparison.Ordinal));
        Assert.Equal(0, f.Engine.ExceptionCount);
    }
}
