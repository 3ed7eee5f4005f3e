using System.Diagnostics.Tracing;

namespace Tumbleroo.Bench;

/// <summary>
/// Names what the steady-state frame allocates, from the runtime's allocation samples (one about
/// every 100 KB), for when the bytes-per-frame figure is no longer 0.
/// </summary>
sealed class AllocationProbe : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    static readonly List<(DateTime from, DateTime to)> windows = new();
    static DateTime openedAt;
    static bool windowed;
    readonly List<(DateTime at, string type)> samples = new();

    /// <summary>
    /// Counts only samples taken between this and <see cref="EndWindow"/>, so a harness can leave out
    /// its own set-up work. The samples arrive late, on another thread: they are sorted by their
    /// time stamps at the end, not by a flag when they arrive.
    /// </summary>
    public static void BeginWindow()
    {
        windowed = true;
        openedAt = DateTime.UtcNow;
    }

    public static void EndWindow()
    {
        if (windowed) windows.Add((openedAt, DateTime.UtcNow));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (samples) samples.Add((e.TimeStamp.ToUniversalTime(), type));
    }

    public static void Run(int frames)
    {
        using var workload = new FrameWorkload();
        workload.Frames(2000);
        Sample($"{frames} frames", () => workload.Frames(frames));
    }

    /// <summary>Prints the types sampled while <paramref name="work"/> runs (inside its windows, if it marks any), most sampled first.</summary>
    public static void Sample(string what, Action work)
    {
        using var probe = new AllocationProbe();
        work();
        Thread.Sleep(500);
        lock (probe.samples)
        {
            var counts = probe.samples.Where(s => !windowed || windows.Any(w => s.at >= w.from && s.at <= w.to))
                .GroupBy(s => s.type).Select(g => (type: g.Key, count: g.Count())).OrderByDescending(g => g.count).ToList();
            if (counts.Count == 0) Console.WriteLine($"no allocation samples in {what}");
            foreach (var (type, count) in counts) Console.WriteLine($"{count,6} samples  {type}");
        }
    }
}
