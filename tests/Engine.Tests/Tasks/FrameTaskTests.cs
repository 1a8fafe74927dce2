/*
 * Fixes the timing rules of frame tasks, which are iterator routines started on a component. A
 * routine runs at once to its first yield, and what it yields (null, a Wait, another routine, a
 * task or an operation) decides the frame in which it goes on. Most tests record frame numbers
 * inside a routine, step the host a known number of frames, and compare the lists. Others cover
 * what ends a task: its object, StopTask or an exception. Frames are 1/60 s long unless EngineHost
 * is given another length.
 */
using System.Collections;
using CatwalkDuel.Engine.Tests.Core;

namespace CatwalkDuel.Engine.Tests.Tasks;

public class FrameTaskTests
{
    [Fact]
    public void ATaskRunsAtOnceToItsFirstWaitAndYieldNullResumesNextFrame()
    {
        using var h = new EngineHost();
        var runner = h.World.Create("A").AddComponent<Runner>();
        var seen = new List<long>();
        IEnumerator Routine()
        {
            seen.Add(h.Time.FrameCount);
            yield return null;
            seen.Add(h.Time.FrameCount);
            yield return null;
            seen.Add(h.Time.FrameCount);
        }
        h.Host.Step();
        // Between frames the frame count already names the coming frame.
        var task = runner.StartTask(Routine());
        // After one step the count stands at 1, and StartTask has already run the first part
        // before returning.
        Assert.Equal(new long[] { 1 }, seen);
        h.Host.Step(3);
        // The steps run frames 1, 2 and 3. The first null wait ends in frame 1, the coming one, so
        // 1 appears twice; the second ends in frame 2, and the routine is finished.
        Assert.Equal(new long[] { 1, 1, 2 }, seen);
        Assert.False(task.IsRunning);
        Assert.Empty(runner.Tasks);
    }

    [Fact]
    public void ATaskStartedInUpdateWaitsAFrameEvenThoughTheSchedulerRunsLaterThatFrame()
    {
        using var h = new EngineHost();
        var seen = new List<long>();
        IEnumerator Routine()
        {
            yield return null;
            seen.Add(h.Time.FrameCount);
        }
        var probe = h.World.Create("A").AddComponent<Probe>();
        probe.OnUpdate = () =>
        {
            // Starts the task inside frame 0. Its null wait must skip the scheduler's pass in that
            // same frame and end in frame 1, unlike a task started between frames, which may
            // resume in the very next one to run.
            if (h.Time.FrameCount == 0)
            {
                probe.StartTask(Routine());
            }
        };
        h.Host.Step(3);
        Assert.Equal(new long[] { 1 }, seen);
    }

    /// <summary>
    /// The half-second wait is given 0.6 s of frames. At scale 0 the game clock stands still, so
    /// only the real-time wait can end.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 0f, true)]
    [InlineData(true, 1f, true)]
    public void GameTimeWaitsFreezeAtTimeScaleZeroAndRealTimeWaitsDoNot(bool real, float timeScale, bool ends)
    {
        using var h = new EngineHost();
        h.Time.TimeScale = timeScale;
        bool done = false;
        IEnumerator Routine()
        {
            yield return real ? Wait.RealSeconds(0.5) : Wait.Seconds(0.5);
            done = true;
        }
        h.World.Create("A").AddComponent<Runner>().StartTask(Routine());
        h.Host.RunSeconds(0.6);
        Assert.Equal(ends, done);
    }

    [Fact]
    public void EndOfFrameResumesAfterDrawingInTheSameFrame()
    {
        using var h = new EngineHost();
        var order = new List<string>();
        var go = h.World.Create("Drawn");
        // Gives the graphic the same list the routine writes to, so that drawing and resuming can
        // be put in one order.
        go.AddComponent<DrawProbe>(d => d.Order = order);
        IEnumerator Routine()
        {
            order.Add($"start {h.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            order.Add($"end of frame {h.Time.FrameCount}");
            // Asked for during the end of frame 1, this wait lasts until the end of frame 2 and
            // does not finish at once.
            yield return Wait.EndOfFrame;
            order.Add($"end of frame {h.Time.FrameCount}");
        }
        go.AddComponent<Probe>(p => p.OnUpdate = () =>
        {
            if (h.Time.FrameCount == 1)
            {
                p.StartTask(Routine());
            }
        });
        h.Host.Step(3);
        Assert.Equal(new[] { "draw 0", "start 1", "draw 1", "end of frame 1", "draw 2", "end of frame 2" }, order);
    }

    /// <summary>
    /// The last two frame lengths do not divide 0.2 s. At 0.13 s, restarting each wait from the
    /// frame that ended the last would cost two frames a time, 14 × 0.26 = 3.64 s. Counting each
    /// from the moment the previous one was due gives 22 frames, 2.86 s.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 7.0)]
    [InlineData(0.13)]
    public void ChainedWaitsDoNotDrift(double frameTime)
    {
        using var h = new EngineHost(frameTime);
        // Moves the clock off zero, so the waits must be measured from their start and not from
        // the engine's.
        h.Host.Step(5);
        double started = h.Time.Time;
        double? ended = null;
        IEnumerator Routine()
        {
            for (int i = 0; i < 14; i++)
            {
                yield return Wait.Seconds(0.2);
            }
            ended = h.Time.Time;
        }
        h.World.Create("A").AddComponent<Runner>().StartTask(Routine());
        h.Host.RunUntil(() => ended.HasValue);
        // It ends on the first frame that reaches 2.8 s, not one frame late per wait.
        double elapsed = ended!.Value - started;
        // The upper bound is just under one frame past 2.8 s, so ending a whole frame late fails.
        // The 1e-9 allows for rounding in the sums.
        Assert.InRange(elapsed, 2.8 - 1e-9, 2.8 + frameTime - 1e-9);
    }

    [Fact]
    public void ChainedWaitsAtSixtyFramesEndOnTheExactFrame()
    {
        using var h = new EngineHost();
        long? endFrame = null;
        IEnumerator Routine()
        {
            for (int i = 0; i < 14; i++)
            {
                yield return Wait.Seconds(0.2);
            }
            endFrame = h.Time.FrameCount;
        }
        h.World.Create("A").AddComponent<Runner>().StartTask(Routine());
        h.Host.RunUntil(() => endFrame.HasValue);
        // 14 × 0.2 s = 2.8 s, and 2.8 × 60 = 168. Neither 0.2 nor 1/60 is exact in binary, so a
        // strict comparison of summed times could slip to frame 169.
        Assert.Equal(168, endFrame);
    }

    public enum Stopper { Deactivate, DeactivateParent, Destroy, DisableComponent, StopTask }

    /// <summary>
    /// Disabling the component is the one case here that leaves its tasks going; deactivating a
    /// parent stops them just as deactivating the object does.
    /// </summary>
    [Theory]
    [InlineData(Stopper.Deactivate, false)]
    [InlineData(Stopper.DeactivateParent, false)]
    [InlineData(Stopper.Destroy, false)]
    [InlineData(Stopper.StopTask, false)]
    [InlineData(Stopper.DisableComponent, true)]
    public void TasksStopWithTheirObjectButNotWithADisabledComponent(Stopper how, bool keepsRunning)
    {
        using var h = new EngineHost();
        var parent = h.World.Create("Parent");
        var go = parent.CreateChild("A");
        var runner = go.AddComponent<Runner>();
        int ticks = 0;
        IEnumerator Routine()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var task = runner.StartTask(Routine());
        h.Host.Step(2);
        switch (how)
        {
            case Stopper.Deactivate: go.SetActive(false); break;
            case Stopper.DeactivateParent: parent.SetActive(false); break;
            case Stopper.Destroy: go.Destroy(); break;
            case Stopper.DisableComponent: runner.Enabled = false; break;
            case Stopper.StopTask: runner.StopTask(task); break;
        }
        h.Host.Step();
        // Counted one frame after the stop, so only ticks from the three frames that follow decide
        // the result.
        int after = ticks;
        h.Host.Step(3);
        Assert.Equal(keepsRunning, ticks > after);
        Assert.Equal(keepsRunning, task.IsRunning);
        Assert.Equal(keepsRunning ? 1 : 0, runner.Tasks.Count);
    }

    [Fact]
    public void AReactivatedObjectDoesNotResumeItsStoppedTasks()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        int ticks = 0;
        IEnumerator Routine()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        go.AddComponent<Runner>().StartTask(Routine());
        go.SetActive(false);
        go.SetActive(true);
        h.Host.Step(3);
        // The one tick comes from StartTask itself. Deactivation ended the task for good, so
        // switching the object back on brings no more.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void StartingATaskOnAnInactiveObjectWarnsAndDoesNothing()
    {
        using var h = new EngineHost();
        var go = h.World.Create("A");
        var runner = go.AddComponent<Runner>();
        go.SetActive(false);
        bool ran = false;
        IEnumerator Routine()
        {
            ran = true;
            yield break;
        }
        // A refused start still returns a task object, one that is not running, so callers need no
        // null check.
        var task = runner.StartTask(Routine());
        Assert.False(ran);
        Assert.False(task.IsRunning);
        Assert.Contains(h.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("A is inactive"));
    }

    [Fact]
    public void NestedRoutinesAndTasksStartedFromTasksRunToTheEnd()
    {
        using var h = new EngineHost();
        var runner = h.World.Create("A").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Inner(string name)
        {
            log.Add($"{name} in {h.Time.FrameCount}");
            yield return Wait.Seconds(0.1);
            log.Add($"{name} out {h.Time.FrameCount}");
        }
        IEnumerator Outer()
        {
            yield return Inner("nested");
            var child = runner.StartTask(Inner("child"));
            yield return child;
            log.Add($"outer done {h.Time.FrameCount}");
        }
        runner.StartTask(Outer());
        h.Host.Step(20);
        // A wait of 0.1 s is six frames. Yielding a routine costs no extra frame: "nested" starts
        // at once in 0, ends in 6, and the outer routine goes on in 6 to start the child. Yielding
        // a task does cost one: the child ends in 12 and the outer routine resumes in 13.
        Assert.Equal(new[] { "nested in 0", "nested out 6", "child in 6", "child out 12", "outer done 13" }, log);
    }

    [Fact]
    public void AnOperationDoneOnAnotherThreadResumesTheTaskOnTheMainThread()
    {
        using var h = new EngineHost();
        int mainThread = Environment.CurrentManagedThreadId;
        // Holds the worker back, so the operation cannot be done during the first three frames.
        var gate = new ManualResetEventSlim();
        var op = new TaskOperation<int>(Task.Run(() =>
        {
            gate.Wait();
            return 42;
        }));
        int? resumedOn = null;
        int? result = null;
        IEnumerator Routine()
        {
            yield return op;
            resumedOn = Environment.CurrentManagedThreadId;
            result = op.Result;
        }
        h.World.Create("A").AddComponent<Runner>().StartTask(Routine());
        h.Host.Step(3);
        Assert.Null(resumedOn);
        gate.Set();
        // Waits for the worker without stepping the host, with a limit so that a hang fails the
        // test. The routine can then resume only inside the next Step, on this thread.
        SpinWait.SpinUntil(() => op.IsDone, TimeSpan.FromSeconds(10));
        Assert.True(op.IsDone);
        h.Host.Step();
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(42, result);
    }

    /// <summary>
    /// The error is raised once in the routine's own body and once in a wait condition that the
    /// scheduler evaluates.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThrowingTaskOrWaitConditionIsLoggedAndStoppedAndTheFrameGoesOn(bool inCondition)
    {
        using var h = new EngineHost();
        var runner = h.World.Create("Box").AddComponent<Runner>();
        int frames = 0;
        h.World.Create("Other").AddComponent<Probe>(p => p.OnUpdate = () => frames++);
        IEnumerator Routine()
        {
            yield return null;
            if (inCondition)
            {
                yield return Wait.Until(() => throw new InvalidOperationException("task broke"));
            }
            throw new InvalidOperationException("task broke");
        }
        var task = runner.StartTask(Routine());
        h.Host.Step(3);
        Assert.False(task.IsRunning);
        // The other object was updated in all three frames, so the error did not cut any of them
        // short.
        Assert.Equal(3, frames);
        // Exactly one error is counted: the broken task is dropped, not tried again in the next
        // frame.
        Assert.Equal(1, h.Engine.ExceptionCount);
        Assert.Contains(h.Errors, e => e.Contains("'Box'") && e.Contains("task broke"));
    }

    [Fact]
    public void InvokeAndInvokeRepeatingFollowGameTime()
    {
        using var h = new EngineHost(0.1);
        var runner = h.World.Create("A").AddComponent<Runner>();
        var once = new List<long>();
        var repeated = new List<long>();
        h.Host.Step();
        runner.Invoke(() => once.Add(h.Time.FrameCount), 0.5f);
        var repeat = runner.InvokeRepeating(() => repeated.Add(h.Time.FrameCount), 0.2f, 0.3f);
        h.Host.Step(10);
        // Started between frames, the delays count from the last frame's time (0 s).
        Assert.Equal(new long[] { 5 }, once);
        // With frames of 0.1 s the first turn falls at 0.2 s (frame 2), then every 0.3 s: frames 5
        // and 8. The next would be frame 11, but the steps end with frame 10.
        Assert.Equal(new long[] { 2, 5, 8 }, repeated);

        runner.StopTask(repeat);
        h.Host.Step(10);
        // The further frames, 11 to 20, would have held four more turns had the task not been
        // stopped.
        Assert.Equal(3, repeated.Count);
    }

    [Fact]
    public void ARepeatingInvokeAllocatesNothingAtItsTurns()
    {
        using var h = new EngineHost();
        var runner = h.World.Create("A").AddComponent<Runner>();
        int turns = 0;
        runner.InvokeRepeating(() => turns++, 0.1f, 0.25f);
        // Lets the first turns pass before measuring, so that their one-time costs are not
        // counted. At 0.25 s, a turn comes every 15 frames.
        h.Host.Step(30);
        int before = turns;
        // Every run of 60 frames holds four turns.
        Assert.Equal(0, SteadyFrames.Allocated(h.Host));
        // Guards the check above: zero bytes would prove nothing if the action had not run while
        // they were being measured.
        Assert.True(turns - before >= 4, $"{turns - before} turns");
    }
}

/// <summary>A graphic that notes when it is drawn.</summary>
internal sealed class DrawProbe : Graphic
{
    public List<string> Order { get; set; } = new();

    /// <summary>
    /// Adds nothing to the picture; it only notes the frame, which places drawing among the
    /// routine's own entries.
    /// </summary>
    internal override void Emit(RenderContext ctx, in ScreenQuad quad) => Order.Add($"draw {Engine.Time.FrameCount}");
}
