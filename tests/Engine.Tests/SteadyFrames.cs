using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests;

/// <summary>What steady frames allocate on the test's thread.</summary>
internal static class SteadyFrames
{
    /// <summary>
    /// Bytes allocated on this thread by <paramref name="frames"/> frames: the least of <paramref name="runs"/> runs
    /// of them, one after another. Garbage made every frame shows in each run; a one-off set-up that lands in a run
    /// (a type first touched on this thread because no test beside it got there first) shows in one only.
    /// </summary>
    public static long Allocated(HeadlessHost host, int frames = 60, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
