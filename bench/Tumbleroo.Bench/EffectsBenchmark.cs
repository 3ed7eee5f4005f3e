using BenchmarkDotNet.Attributes;

namespace Tumbleroo.Bench;

/// <summary>One headless frame of busy particle systems (simulated and drawn) and sound channels.</summary>
[MemoryDiagnoser]
public class EffectsBenchmark
{
    EffectsWorkload workload = null!;

    [GlobalSetup]
    public void Setup()
    {
        workload = new EffectsWorkload();
        workload.Frames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => workload.Dispose();

    [Benchmark]
    public void OneFrame() => workload.Frame();
}
