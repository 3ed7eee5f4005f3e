using System.Diagnostics.Tracing;

namespace Tumbleroo.Bench;

/// <summary>
/// Names what the steady-state frame allocates, from the runtime's allocation samples (one about
/// every 100 KB), for when the bytes-per-frame figure is no longer 0.
/// </summary>
sealed class AllocationProbe : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, int> samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    public static void Run(int frames)
    {
        using var workload = new FrameWorkload();
        workload.Frames(2000);
        using var probe = new AllocationProbe();
        workload.Frames(frames);
        lock (probe.samples)
        {
            if (probe.samples.Count == 0) Console.WriteLine($"no allocation samples in {frames} frames");
            foreach (var (type, count) in probe.samples.OrderByDescending(s => s.Value))
                Console.WriteLine($"{count,6} samples  {type}");
        }
    }
}
