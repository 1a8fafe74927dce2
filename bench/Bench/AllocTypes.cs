/*
 * Tallies the runtime's sampled allocations by type name in Counts while On is set; the runtime
 * drives both overrides, the first subscribing to its event source and the second counting.
 */
using System.Diagnostics.Tracing;

namespace CatwalkDuel.Bench;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type, to find what steady frames allocate.</summary>
internal sealed class AllocTypes : EventListener
{
    public readonly Dictionary<string, int> Counts = new();
    public bool On;

    /// <summary>
    /// The base constructor can already call this for existing sources; Counts is ready by then
    /// because field initialisers run first.
    /// </summary>
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Allocation ticks are verbose events, so a lower level would deliver none.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is not "GCAllocationTick_V4" || e.Payload is null)
        {
            return;
        }
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        // Events arrive on the threads that raise them, so counts can overlap.
        lock (Counts)
        {
            Counts[name] = Counts.GetValueOrDefault(name) + 1;
        }
    }
}
