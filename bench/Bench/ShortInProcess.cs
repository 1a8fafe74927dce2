using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace CatwalkDuel.Bench;

/// <summary>
/// The short job, run in this process: the bench project's file name differs from its assembly name, which the
/// out-of-process runner cannot follow.
/// </summary>
internal sealed class ShortInProcess : ManualConfig
{
    public ShortInProcess() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
}
