using BenchmarkDotNet.Attributes;

namespace Tumbleroo.Bench;

/// <summary>One headless frame of the UI gallery with two dialogs open: pointer routing, animators and canvas drawing.</summary>
[MemoryDiagnoser]
public class UIBenchmark
{
    UIWorkload workload = null!;

    [GlobalSetup]
    public void Setup()
    {
        workload = new UIWorkload();
        workload.Frames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => workload.Dispose();

    [Benchmark]
    public void OneFrame() => workload.Frame();
}
