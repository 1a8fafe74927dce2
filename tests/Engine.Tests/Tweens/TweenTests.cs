/*
 * Checks how tweens run on a manually stepped engine: where they end, on which frame, and what
 * stops, pauses or chains them. Each test creates an EngineHost, starts tweens on a game object
 * and then steps the host. Time only advances through Step or RunSeconds, so results depend on the
 * frame time and frame count, not on the wall clock. Callbacks write into captured locals, which
 * the asserts read after the stepping.
 */
using System.Numerics;
using CatwalkDuel.Engine.Tests.Core;

namespace CatwalkDuel.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// These names select an arm in both switches of the test below. "Value" has no arm of its own
    /// and takes the default in each, so a new kind needs an arm in both or it would run as a plain
    /// value tween.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "MoveLocal", "MoveLocalX", "MoveLocalY", "ScaleTo", "FillTo", "Value" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TweensLandExactlyOnTheirEndValueAndCompleteOnce(string kind)
    {
        // At 1/7 s a frame, 0.35 s falls between frame 2 (0.286 s) and frame 3 (0.429 s). The last
        // update therefore overshoots the duration, and the end value has to be reached without
        // landing on it in time.
        using var h = new EngineHost(1.0 / 7.0);
        var go = h.World.Create("A");
        var t = go.Transform;
        t.LocalPosition = new Vector3(0.1f, 0.7f, -3.3f);
        t.LocalScale = new Vector3(0.3f, 0.1f, 1);
        var image = go.AddComponent<Image>();
        image.FillAmount = 0.1f;
        // NaN equals no expected number, so the final assert also fails if the setter never ran.
        float value = float.NaN;
        var to = new Vector3(0.3f, -1e-3f, 7.77f);
        var tween = kind switch
        {
            "MoveLocal" => t.MoveLocal(to, 0.35f),
            "MoveLocalX" => t.MoveLocalX(to.X, 0.35f),
            "MoveLocalY" => t.MoveLocalY(to.Y, 0.35f),
            "ScaleTo" => t.ScaleTo(to, 0.35f),
            "FillTo" => image.FillTo(0.7f, 0.35f),
            _ => go.Value(0.1f, 0.3f, 0.35f, v => value = v),
        };
        int completed = 0;
        tween.OnComplete(() => completed++);
        // More frames than the tween needs, so a second completion would show up in the count.
        h.Host.Step(10);

        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, h.Engine.Tweens.Count);
        switch (kind)
        {
            // Vectors are compared without a tolerance: being close to the end value is not
            // enough. The single-axis cases also check that the other two axes keep their starting
            // values.
            case "MoveLocal": Assert.Equal(to, t.LocalPosition); break;
            case "MoveLocalX": Assert.Equal(new Vector3(0.3f, 0.7f, -3.3f), t.LocalPosition); break;
            case "MoveLocalY": Assert.Equal(new Vector3(0.1f, -1e-3f, -3.3f), t.LocalPosition); break;
            case "ScaleTo": Assert.Equal(to, t.LocalScale); break;
            case "FillTo": Assert.Equal(0.7f, image.FillAmount); break;
            default: Assert.Equal(0.3f, value); break;
        }
    }

    /// <summary>
    /// The first frame has no elapsed time, so a tween started before it ends on frame duration /
    /// frameTime: 0.2 s at 1/60 s gives 12, and a zero duration ends on frame 0.
    /// </summary>
    [Theory]
    [InlineData(0.2, 1.0 / 60.0, 12)]
    [InlineData(0.5, 0.1, 5)]
    [InlineData(0.0, 1.0 / 60.0, 0)]
    public void ATweenEndsOnTheFrameItsDurationIsReached(double duration, double frameTime, int frames)
    {
        using var h = new EngineHost(frameTime);
        // Null means never completed, which a plain zero would confuse with ending on frame 0.
        long? endFrame = null;
        var go = h.World.Create("A");
        go.Value(0, 1, (float)duration, _ => { }).OnComplete(() => endFrame = h.Time.FrameCount);
        h.Host.Step(frames + 3);
        Assert.Equal(frames, endFrame);
    }

    [Fact]
    public void LinearIsEvenAndTheDefaultStartsFastAndLandsSoftly()
    {
        using var h = new EngineHost(0.1);
        var go = h.World.Create("A");
        float linear = 0, eased = 0;
        go.Value(0, 100, 1f, v => linear = v).SetEase(Ease.Linear);
        go.Value(0, 100, 1f, v => eased = v);
        h.Host.Step(4); // frames 0..3: 0.3 s in
        Assert.Equal(30f, linear, 3);
        // At 30% of the time the default ease has covered 51%, which matches 1 - (1 - 0.3)² =
        // 0.51.
        Assert.Equal(51f, eased, 3);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenQuietly()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        bool completed = false;
        int applied = 0;
        var tween = go.Value(0, 1, 0.5f, _ => applied++).OnComplete(() => completed = true);
        h.Host.Step(3);
        go.Destroy();
        h.Host.Step();
        // Sampled one frame after Destroy, so the check covers the frames after the destruction
        // has been processed.
        int atDestroy = applied;
        h.Host.Step(60);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(atDestroy, applied);
        Assert.Equal(0, h.Engine.Tweens.Count);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void CancelAllStopsAnObjectsTweensWithoutCallbacks()
    {
        using var h = new EngineHost();
        var a = h.World.Create("A");
        var b = h.World.Create("B");
        int done = 0;
        a.Transform.MoveLocalX(100, 0.2f).OnComplete(() => done++);
        // Adding 10 here and 1 for the other object makes the sum show who completed: 10 is only
        // b, 1 only a, 11 both.
        b.Transform.MoveLocalX(100, 0.2f).OnComplete(() => done += 10);
        h.Engine.Tweens.CancelAll(a);
        h.Host.Step(30);
        Assert.Equal(10, done);
        Assert.Equal(0f, a.Transform.LocalPosition.X);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeTweensButNotRealTimeOnes()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        float scaled = 0, real = 0;
        bool realDone = false;
        go.Value(0, 1, 0.5f, v => scaled = v);
        go.Value(0, 1, 0.5f, v => real = v).SetIgnoreTimeScale().OnComplete(() => realDone = true);
        h.Time.TimeScale = 0;
        h.Host.RunSeconds(1);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
        Assert.True(realDone);

        h.Time.TimeScale = 1;
        h.Host.RunSeconds(0.6);
        // The frozen tween was held, not dropped: once time runs again, 0.6 s is enough for its
        // full 0.5 s.
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void ACallbackCanChainTheNextTweenAndAThrowingOneIsLogged()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        go.Transform.MoveLocalX(50, 0.1f).OnComplete(() =>
            go.Transform.MoveLocalY(20, 0.1f).OnComplete(() => throw new InvalidOperationException("chain broke")));
        h.Host.Step(20);
        // Y reaches 20 only if a tween started inside a completion callback runs, and X stays at
        // 50 while it does.
        Assert.Equal(new Vector3(50, 20, 0), go.Transform.LocalPosition);
        Assert.Equal(1, h.Engine.ExceptionCount);
        // The logged error must carry both the exception's message and the name of the tween's
        // target.
        Assert.Contains(h.Errors, e => e.Contains("chain broke") && e.Contains("'A'"));
    }
}
