/*
 * Checks timed movement: LinearMotion taking an object to a target, and Animator playing clips
 * with tracks and events. Each test picks its own frame time, so the number of steps gives the
 * exact clip or travel time. The first frame has no elapsed time, so n steps from the start make n
 * - 1 frame times. Counters and logs filled by callbacks show how often and when something fired.
 */
using System.Numerics;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Engine.Tests.Components;

public class MotionAndAnimationTests
{
    [Theory]
    [InlineData(1.0 / 60.0, 0.5f)]
    [InlineData(1.0 / 60.0, 1f / 3f)]
    [InlineData(0.1, 0.25f)] // a duration that is no whole number of frames
    public void LinearMotionMovesAtConstantSpeedAndArrivesExactly(double frame, float duration)
    {
        using var f = new ComponentFixture(frame);
        var go = f.World.Create("Card");
        go.Transform.LocalPosition = new Vector3(-400, 10, 5);
        var motion = go.AddComponent<LinearMotion>();
        int arrived = 0;
        motion.OnArrived = () => arrived++;
        // Uses up the first frame, which has no elapsed time, so each frame counted below moves
        // the object.
        f.Host.Step();
        var target = new Vector3(333.3f, -20, 5);
        motion.MoveTo(target, duration);
        int frames = 0;
        var positions = new List<float>();
        // The limit of 100 frames ends the loop if the motion never arrives.
        while (motion.IsMoving && frames < 100)
        {
            f.Host.Step();
            positions.Add(go.Transform.LocalPosition.X);
            frames++;
        }
        Assert.Equal(target, go.Transform.LocalPosition);
        // A started frame counts in full: 0.25 / 0.1 = 2.5 gives 3 frames. The small subtraction
        // absorbs float error: 1f / 3f at 60 frames a second comes out slightly above 20 and would
        // otherwise round up to 21.
        Assert.Equal((int)Math.Ceiling(duration / frame - 1e-4), frames);
        // The 0.1 s case has only three positions, and its last step is cut short at the target,
        // so equal steps cannot be asked of it.
        if (positions.Count > 3)
        {
            // Linear: equal steps while under way.
            Assert.Equal(positions[1] - positions[0], positions[2] - positions[1], 1);
        }
        // More frames after arrival must neither call OnArrived again nor move the object.
        f.Host.Step(5);
        Assert.Equal(1, arrived);
        Assert.Equal(target, go.Transform.LocalPosition);
    }

    [Fact]
    public void AnimatorEventsFireOnceAtTheirTimeAndReplayOnEveryEnable()
    {
        using var f = new ComponentFixture(0.1);
        var coins = f.World.Create("Coins");
        var star = coins.CreateChild("Star");
        var log = new List<string>();
        var clip = new AnimationClip("burst")
            .Scale("Star", (0f, Vector3.Zero), (1f, Vector3.One))
            .Active("Star", (0f, true), (0.8f, false))
            .Event(0f, () => log.Add($"start@{f.Engine.Time.Time:0.0}"))
            .Event(0.45f, () => log.Add($"mid@{f.Engine.Time.Time:0.0}"))
            .Event(1f, () => log.Add($"end@{f.Engine.Time.Time:0.0}"));
        var animator = coins.AddComponent<Animator>(a => a.AddClip(clip));
        int finished = 0;
        animator.OnFinished = () => finished++;
        Assert.True(animator.IsPlaying);
        f.Host.Step(7); // the first frame has no elapsed time: t = 0.6
        Assert.Equal(0.6f, star.Transform.LocalScale.X, 3);
        Assert.True(star.ActiveSelf);
        // Brings the clip time to 1.6, past its end at 1, so the last pose must hold.
        f.Host.Step(10);
        Assert.False(star.ActiveSelf);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1, finished);
        // An event fires in the first frame whose time reaches it.
        Assert.Equal(new[] { "start@0.0", "mid@0.5", "end@1.0" }, log);

        // Turning the animator off and on again restarts the clip.
        animator.Enabled = false;
        animator.Enabled = true;
        // Checked before any step: enabling applies the clip's first pose at once.
        Assert.True(star.ActiveSelf);
        Assert.Equal(Vector3.Zero, star.Transform.LocalScale);
        f.Host.Step(12);
        // Three events in each of two runs.
        Assert.Equal(6, log.Count);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void LoopingClipWrapsAndFiresItsEventsEveryCycle()
    {
        using var f = new ComponentFixture(0.25);
        var go = f.World.Create("Spinner");
        int ticks = 0;
        var clip = new AnimationClip("spin", loop: true) { Length = 1f }
            .Rotation("", (0f, 0f), (1f, 360f))
            .Event(0.5f, () => ticks++);
        var animator = go.AddComponent<Animator>(a => a.AddClip(clip));
        f.Host.Step(11); // 2.5 s of clip after the first, timeless frame: events at 0.5, 1.5, 2.5
        Assert.Equal(3, ticks);
        // 2.5 s is halfway through the third cycle, so half of 360 degrees.
        Assert.Equal(180f, go.Transform.LocalRotation, 2);
        Assert.True(animator.IsPlaying);
    }
}
