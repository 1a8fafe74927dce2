using BenchmarkDotNet.Running;
using CatwalkDuel.Bench;
using CatwalkDuel.Engine.Raylib;

// CD_TEX_IMAGE=1: textures upload through raylib's own loader, for a side-by-side run.
TextureStorage.Off = Environment.GetEnvironmentVariable("CD_TEX_IMAGE") == "1";

// Windowed measurements run outside BenchmarkDotNet: they need one window and a plain frame loop.
if (args.Length > 0 && args[0] is "--frame-bench" or "--window-shot")
{
    return FrameBench.Run(args);
}
if (args.Length > 0 && args[0] is "--memory-bench" or "--memory-child")
{
    return MemoryBench.Run(args);
}
if (args.Length > 0 && args[0] == "--texture-list")
{
    return TextureList.Run(args);
}
if (args.Length > 0 && args[0] == "--shots")
{
    return ShotsBench.Run(args);
}
if (args.Length > 0 && args[0] == "--scene-bench")
{
    return SceneBench.Run(args);
}
if (args.Length > 0 && args[0] is "--launch-bench" or "--launch-child")
{
    return LaunchBench.Run(args);
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
