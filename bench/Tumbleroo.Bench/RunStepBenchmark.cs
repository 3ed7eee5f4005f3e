using BenchmarkDotNet.Attributes;
using Tumbleroo.Platform.Physics;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Tumbleroo.Bench;

/// <summary>
/// One physics step of a crash in progress: the engine's step (our layer around the physics) against
/// a raw step of a copy of the same world. Each iteration starts from a fresh launch, so every
/// iteration steps the same two seconds of the crash.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(StepsPerIteration)]
public class RunStepBenchmark
{
    const int StepsPerIteration = 100;
    const float Step = 0.02f;

    CrashWorkload workload = null!;
    PhysicsWorld physics = null!;
    World raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        workload = new CrashWorkload(RunFrameBenchmark.Map);
        physics = PhysicsWorld.For(workload.Host.Engine);
    }

    [IterationSetup]
    public void Launch()
    {
        workload.Launch(0, 1f);
        workload.Frames(1);
        raw = RawWorld.CopyOf(physics.Aether);
        // The copy's first step finds every contact anew, which a world in play never does.
        RawStep();
    }

    [GlobalCleanup]
    public void Cleanup() => workload.Dispose();

    [Benchmark(Baseline = true)]
    public void RawStep()
    {
        raw.Step(Step);
    }

    /// <summary>A step as the frame loop makes it: each in a frame of its own, so the step's collision records are reused.</summary>
    [Benchmark]
    public void EngineStep()
    {
        workload.Host.Engine.Time.frameCount++;
        physics.Step(Step);
    }
}
