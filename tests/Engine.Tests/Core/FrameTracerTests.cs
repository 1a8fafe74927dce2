/*
 * Checks that a frame tracer can tell which part of a frame allocated memory. Charges compares the
 * thread's allocation counter with the mark left by the previous After call and records the step
 * if the number has changed. The test runs thirty frames untraced, so that start-up allocations
 * are over, then traces three.
 */
using System.Collections;

namespace CatwalkDuel.Engine.Tests.Core;

public sealed class FrameTracerTests
{
    private sealed class Charges : IFrameTracer
    {
        public readonly List<(string Step, object? Who)> Makers = new(64);
        private long _mark = GC.GetAllocatedBytesForCurrentThread();

        public void After(string step, object? who = null)
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (now != _mark)
            {
                Makers.Add((step, who));
            }
            // Read afresh because adding to the list may itself allocate, and that must not be
            // charged to the next step.
            _mark = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    private sealed class Runner : Component
    {
    }

    private sealed class Updater : Component
    {
        public Action? Work;

        protected internal override void Update() => Work?.Invoke();
    }

    [Fact]
    public void AFrameTracerChargesGarbageToThePartThatMadeItAndToNoOther()
    {
        using var h = new EngineHost();
        object? kept = null;
        var maker = h.World.Create("Maker").AddComponent<Updater>();
        maker.Work = () => kept = new byte[64];
        var quiet = h.World.Create("Quiet").AddComponent<Updater>();
        // The maker was created first and updates first, so kept is already set here and this
        // never allocates.
        quiet.Work = () => kept ??= new object();
        var runner = h.World.Create("Tasks").AddComponent<Runner>();
        IEnumerator EveryFrame()
        {
            while (true)
            {
                kept = new int[4];
                yield return null;
            }
        }
        runner.StartTask(EveryFrame());
        h.Host.Step(30);

        var charges = new Charges();
        h.Engine.Tracer = charges;
        h.Host.Step(3);
        h.Engine.Tracer = null;

        Assert.NotNull(kept);
        // Each frame: the maker's update, then the task's step; the quiet one and the engine's own parts never.
        (string, object?)[] frame = [("Update", maker), ("task", runner)];
        Assert.Equal(frame.Concat(frame).Concat(frame), charges.Makers);
    }
}
