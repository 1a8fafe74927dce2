/*
 * Checks how GameTime turns a manually advanced clock into frame deltas and running totals under a
 * time scale.
 */
namespace CatwalkDuel.Engine.Tests.Core;

public class GameTimeTests
{
    [Theory]
    [InlineData(0.02, 1f, 0.02, 0.02)]
    [InlineData(0.02, 0.5f, 0.01, 0.02)]
    [InlineData(0.02, 0f, 0.0, 0.02)]
    [InlineData(0.02, -2f, 0.0, 0.02)]
    [InlineData(3.0, 1f, 0.25, 0.25)] // a stall counts as at most a quarter second
    public void FrameTimesFollowTheClockAndTheTimeScale(double step, float scale, double delta, double unscaled)
    {
        var clock = new ManualClockSource();
        var time = new GameTime(clock) { TimeScale = scale };
        time.BeginFrame();
        Assert.Equal(0f, time.DeltaTime);
        time.EndFrame();
        clock.Advance(step);
        time.BeginFrame();
        // A step of 3.0 at scale 1 is cut to 0.25 for both deltas, while scale -2 acts as 0 and
        // leaves the unscaled delta at 0.02.
        Assert.Equal(delta, time.DeltaTime, 5);
        Assert.Equal(unscaled, time.UnscaledDeltaTime, 5);
        Assert.Equal(delta, time.Time, 5);
        Assert.Equal(unscaled, time.RealTime, 5);
        Assert.Equal(1, time.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }
}
