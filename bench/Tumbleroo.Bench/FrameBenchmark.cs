using BenchmarkDotNet.Attributes;

namespace Tumbleroo.Bench;

/// <summary>One headless frame of the booted game with its busy components and sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    FrameWorkload workload = null!;

    [GlobalSetup]
    public void Setup()
    {
        workload = new FrameWorkload();
        workload.Frames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => workload.Dispose();

    [Benchmark]
    public void OneFrame() => workload.Frame();
}
