using BenchmarkDotNet.Attributes;

namespace Tumbleroo.Bench;

/// <summary>
/// One headless frame of a whole run: the game's scripts, the fixed steps and the drawing lists.
/// Each iteration starts from a fresh launch and plays the first five seconds of the crash.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class RunFrameBenchmark
{
    /// <summary>Crate Yard: the most bodies taking part of all the maps.</summary>
    public const int Map = 3;
    const int FramesPerIteration = 300;

    CrashWorkload workload = null!;

    [GlobalSetup]
    public void Setup() => workload = new CrashWorkload(Map);

    [IterationSetup]
    public void Launch()
    {
        workload.Launch(0, 1f);
        workload.Frames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => workload.Dispose();

    [Benchmark]
    public void OneFrame() => workload.Frames(1);
}
