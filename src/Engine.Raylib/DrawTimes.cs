using System.Diagnostics;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Where a frame's draw spends its time, for the launch bench: the renderer adds to it while one is set and costs
/// nothing otherwise. Stopwatch ticks.
/// </summary>
internal sealed class DrawTimes
{
    /// <summary>Getting a new texture's pixels: taking what a worker read ahead, waiting for it, or reading here.</summary>
    public long Take;

    /// <summary>Building mipmap chains on the frame thread (pictures no worker prepared).</summary>
    public long Prepare;

    /// <summary>Handing chains to the driver.</summary>
    public long Upload;

    /// <summary>Drawing the batch right after a new texture's first quad.</summary>
    public long FreshFlush;

    /// <summary>Text, outlines included.</summary>
    public long Text;

    /// <summary>Each upload in order: name, ms taking its pixels, ms preparing here, ms uploading.</summary>
    public List<(string Name, double Take, double Prepare, double Upload)> Each { get; } = new();

    public int PreparedHere;
    public int Uploads;

    public static long Now => Stopwatch.GetTimestamp();

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
