using System.Diagnostics;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Maps;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Tumbleroo.Bench;

/// <summary>The figures of the measured runs on one map, summed; the per-step and per-second figures derive from them.</summary>
public sealed class MapFigures
{
    public string Map = "";
    public int Runs, Frames, Bodies, AllocatingFrames;
    public long Bytes, AetherBytes, RawBytes;
    public double RealSeconds, RawSeconds, LayerSeconds, InnerSeconds, DeliverySeconds, GameSeconds;
    public int Steps, RawSteps;
    public bool Deterministic = true;

    public double GamePerReal => GameSeconds / RealSeconds;
    public double StepsPerSecond => Steps / RealSeconds;
    public double OurBytesPerFrame => (double)(Bytes - AetherBytes) / Frames;
    public double AetherBytesPerStep => (double)AetherBytes / Steps;
    public double RawBytesPerStep => (double)RawBytes / RawSteps;
    public double LayerMicros => LayerSeconds * 1e6 / Steps;
    public double InnerMicros => InnerSeconds * 1e6 / Steps;
    public double DeliveryMicros => DeliverySeconds * 1e6 / Steps;
    public double RawMicros => RawSeconds * 1e6 / RawSteps;
    public double Ratio => LayerMicros / RawMicros;

    public void Add(MapFigures o)
    {
        Runs += o.Runs; Frames += o.Frames; AllocatingFrames += o.AllocatingFrames; Bodies += o.Bodies; Steps += o.Steps; RawSteps += o.RawSteps;
        Bytes += o.Bytes; AetherBytes += o.AetherBytes; RawBytes += o.RawBytes;
        RealSeconds += o.RealSeconds; RawSeconds += o.RawSeconds; LayerSeconds += o.LayerSeconds;
        InnerSeconds += o.InnerSeconds; DeliverySeconds += o.DeliverySeconds; GameSeconds += o.GameSeconds;
        Deterministic &= o.Deterministic;
    }
}

/// <summary>
/// Whole runs, headless, on every map: the pose-0 stickman launched at full strength from the map's
/// start and watched until its rest countdown ends. A warm-up plays every map, then the first one
/// until a run's time settles (the JIT); a first run on each map warms that map up (pools, first
/// contacts); the measured runs follow on the same scene, in windows of half a second,
/// each matched by a raw copy of the world stepped as often, so our layer's cost per step can be
/// set against the physics' own. A second boot of the map replays the warm-up run to check that
/// the same seed and frame delta give the same crash.
/// </summary>
public static class RunsHarness
{
    public const int MeasuredRuns = 3;
    const int MaxRunFrames = 60 * 40, WindowFrames = 30;

    public static void Run(int maps)
    {
        Console.WriteLine("map                 runs  game s  steps  game s/s  steps/s  ours B/frame  alloc frames  physics B/step  raw B/step  layer µs  inside µs  raw µs  ratio  callbacks µs  bodies  same");
        WarmUp(maps);
        var total = new MapFigures { Map = "total" };
        var slowest = new MapFigures();
        double slowestRate = double.MaxValue;
        for (int map = 0; map < maps; map++)
        {
            var f = Measure(map);
            Print(f);
            total.Add(f);
            if (f.GamePerReal < slowestRate) (slowest, slowestRate) = (f, f.GamePerReal);
        }
        Print(total);
        Console.WriteLine($"busiest map: {slowest.Map}, {slowestRate:0} game seconds per real second; {Environment.ProcessorCount} cores, one used");
    }

    const int MinSettleRuns = 3, MaxSettleRuns = 12;
    const double Settled = 0.03;

    /// <summary>
    /// Every map once, so each map's own code has run, then the first map again and again until two
    /// runs in a row take the same time within 3 %: the tiered JIT promotes hot code only after a
    /// quiet spell with no new methods compiled, so a fixed count of warm-up runs leaves the first
    /// maps measuring the compiler.
    /// </summary>
    static void WarmUp(int maps)
    {
        for (int map = 0; map < maps; map++)
            using (var workload = new CrashWorkload(map))
                PlayOne(workload, PhysicsWorld.For(workload.Host.Engine), null);
        using var first = new CrashWorkload(0);
        var physics = PhysicsWorld.For(first.Host.Engine);
        double last = double.MaxValue, firstMs = 0;
        int runs = 0;
        while (runs < MaxSettleRuns)
        {
            long start = Stopwatch.GetTimestamp();
            PlayOne(first, physics, null);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (runs == 0) firstMs = ms;
            runs++;
            bool settled = Math.Abs(ms - last) <= Settled * last;
            last = ms;
            if (settled && runs >= MinSettleRuns) break;
        }
        Console.WriteLine($"warm-up: every map once, then {runs} runs of the first map until a run's time settled ({firstMs:0} ms, then {last:0} ms)");
    }

    public static int MapCount()
    {
        using var workload = new CrashWorkload();
        return MapControllers.Instance.MapInstance.Count;
    }

    static MapFigures Measure(int map)
    {
        var figures = new MapFigures { Runs = MeasuredRuns };
        long warmPrint;
        using (var workload = new CrashWorkload(map))
        {
            figures.Map = MapManager.Instance?.mapConfig?.nameMap ?? $"map {map}";
            var physics = PhysicsWorld.For(workload.Host.Engine);
            warmPrint = PlayOne(workload, physics, null);
            for (int i = 0; i < MeasuredRuns; i++) PlayOne(workload, physics, figures);
            figures.Bodies = LiveBodies(physics.Aether);
        }
        using (var replay = new CrashWorkload(map))
            figures.Deterministic = PlayOne(replay, PhysicsWorld.For(replay.Host.Engine), null) == warmPrint;
        return figures;
    }

    /// <summary>One launch down to rest; measured into <paramref name="figures"/> when given. Returns the run's fingerprint.</summary>
    static long PlayOne(CrashWorkload workload, PhysicsWorld physics, MapFigures? figures)
    {
        workload.Launch(0, 1f);
        // The launch: the push goes in, the run's bodies wake, and the first step brings the joints
        // of the stickman rebuilt for this run into the world (its making, once a run, not its play).
        // "Under way" starts after that step.
        var launch = new StepMeter();
        physics.Meter = launch;
        for (int i = 0; i < 10 && launch.Steps == 0; i++) workload.Frames(1);
        var meter = new StepMeter();
        physics.Meter = meter;
        var stickman = workload.Stickman;
        int frames = 0;
        while (stickman.checking && frames < MaxRunFrames)
            frames += figures != null ? MeasureWindow(workload, physics, meter, figures) : PlayFrame(workload);
        physics.Meter = null;
        if (figures != null) Collect(meter, figures);
        var rest = stickman.transform.position;
        return HashCode.Combine(frames, meter.Steps, BitConverter.SingleToInt32Bits(rest.X), BitConverter.SingleToInt32Bits(rest.Y));
    }

    static int PlayFrame(CrashWorkload workload)
    {
        workload.Host.Frame();
        return 1;
    }

    /// <summary>
    /// Up to one window of frames of the run, timed and weighed, then the same number of steps of a
    /// raw copy of the world as it stood when the window began. Short windows keep the copy on the
    /// run's path (it has no game driving it and no bones breaking) while the whole run is covered.
    /// Copying and the raw steps happen between frames, outside the run's time and bytes.
    /// </summary>
    static int MeasureWindow(CrashWorkload workload, PhysicsWorld physics, StepMeter meter, MapFigures figures)
    {
        var raw = RawWorld.CopyOf(physics.Aether);
        var host = workload.Host;
        var stickman = workload.Stickman;
        int steps = meter.Steps, frames = 0;
        double game = meter.Seconds;
        AllocationProbe.BeginWindow();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        while (frames < WindowFrames && stickman.checking)
        {
            long before = GC.GetAllocatedBytesForCurrentThread() - meter.InnerBytes;
            host.Frame();
            frames++;
            if (GC.GetAllocatedBytesForCurrentThread() - meter.InnerBytes > before) figures.AllocatingFrames++;
        }
        long end = Stopwatch.GetTimestamp();
        AllocationProbe.EndWindow();
        figures.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        figures.RealSeconds += Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        figures.Frames += frames;
        StepRaw(raw, physics, meter.Steps - steps, meter.Seconds - game, figures);
        return frames;
    }

    /// <summary>The raw copy stepped as many times as the window stepped, at the window's mean step length.</summary>
    static void StepRaw(World raw, PhysicsWorld physics, int steps, double seconds, MapFigures figures)
    {
        if (steps == 0) return;
        float dt = (float)(seconds / steps);
        // A fresh copy has no contacts yet: its first step finds them all anew, which a world in
        // play never does. That step is not timed.
        raw.Step(dt);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) raw.Step(dt);
        long end = Stopwatch.GetTimestamp();
        figures.RawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        figures.RawSeconds += Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        figures.RawSteps += steps;
    }

    static void Collect(StepMeter meter, MapFigures figures)
    {
        figures.Steps += meter.Steps;
        figures.GameSeconds += meter.Seconds;
        figures.AetherBytes += meter.InnerBytes;
        figures.LayerSeconds += Seconds(meter.LayerTicks);
        figures.InnerSeconds += Seconds(meter.InnerTicks);
        figures.DeliverySeconds += Seconds(meter.DeliveryTicks);
    }

    /// <summary>Bodies taking part: parked maps and emptied colliders leave bodies with nothing to collide.</summary>
    static int LiveBodies(World world)
    {
        int n = 0;
        foreach (var body in world.BodyList)
            if (body.Enabled && body.FixtureList.Count > 0) n++;
        return n;
    }

    static double Seconds(long ticks) => (double)ticks / Stopwatch.Frequency;

    static void Print(MapFigures f) =>
        Console.WriteLine($"{f.Map,-19} {f.Runs,4} {f.GameSeconds,7:0.0} {f.Steps,6} {f.GamePerReal,9:0} {f.StepsPerSecond,8:0} {f.OurBytesPerFrame,13:0.##} {f.AllocatingFrames,13} {f.AetherBytesPerStep,15:0} {f.RawBytesPerStep,11:0} {f.LayerMicros,9:0.0} {f.InnerMicros,10:0.0} {f.RawMicros,7:0.0} {f.Ratio,6:0.00} {f.DeliveryMicros,13:0.0} {f.Bodies,7}  {(f.Deterministic ? "yes" : "NO")}");
}
