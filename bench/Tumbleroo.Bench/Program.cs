/*
 * Turns a command line into one measurement or report and hands back a process exit code. Main
 * checks the first word together with the argument count, block by block, and the first block that
 * matches runs its mode and returns; whatever matches none ends at the usage text and code 2. Some
 * modes live in other classes, while the Run methods here build a workload, warm it up, measure a
 * steady stretch and print the figures. Byte counts come from the current thread's allocation
 * counter, so work a workload does on other threads is not in them.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Tumbleroo.Bench;

public static class Program
{
    /// <summary>
    /// Shown for a bad count, word or number. The mode savekill-child is accepted by Main yet not
    /// listed here.
    /// </summary>
    const string Usage = "usage: Tumbleroo.Bench frame [FRAMES] | alloc [FRAMES] | effects [FRAMES] | ui [FRAMES] | ride [FRAMES] | play [FRAMES] | skills [FRAMES] [free|held|free-rains|held-rains|held-plain|free-plain] | crash | economy | limits | runs [alloc] | startup [STARTS] | window [FRAMES] [msaa] [scale=0.5-1] | memory [window|headless] | savekill [KILLS] | menuload [ROUNDS] [window] | sounds DIR | replay [RIDE] | bdn [BenchmarkDotNet options]";

    public static int Main(string[] args)
    {
        // Everything after the first word goes to BenchmarkDotNet untouched, so its options are
        // parsed there. The summaries it returns are dropped, so the exit code is 0 once Run comes
        // back.
        if (args.Length >= 1 && args[0] == "bdn")
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args[1..]);
            return 0;
        }
        if (args.Length is 1 or 2 && args[0] == "memory")
        {
            if (args.Length == 1) return MemoryTour.RunBoth();
            if (args[1] is "window" or "headless") return MemoryTour.Run(args[1] == "window");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (args.Length == 2 && args[0] == "sounds") return SoundExport.Run(args[1]);
        // The ride name is passed on unchecked; a name with no matching card makes the benchmark
        // itself return 2.
        if (args.Length is 1 or 2 && args[0] == "replay") return ReplayBenchmark.Run(args.Length == 2 ? args[1] : "JEEP");
        if (args.Length == 1 && args[0] == "limits")
        {
            LimitsTable.Run();
            return 0;
        }
        if (args.Length == 1 && args[0] == "economy")
        {
            EconomyTable.Run();
            return 0;
        }
        // Only the presence of a second argument counts here, not its text.
        if (args.Length is 1 or 2 && args[0] == MenuLoadBenchmark.ChildMode) return MenuLoadBenchmark.Child(args.Length == 2);
        if (args.Length is >= 1 and <= 3 && args[0] == "menuload")
        {
            // The words after menuload may come in either order: "menuload window 5" and "menuload
            // 5 window" both give five rounds in a window. If two numbers are given, the later one
            // wins.
            int rounds = 9;
            bool window = false;
            foreach (var a in args[1..])
            {
                // NumberStyles.None takes bare digits only, so "-3", "+3" and " 3" fail to parse;
                // "0" parses and is then turned down by the lower bound.
                if (a == "window") window = true;
                else if (!int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out rounds) || rounds < 1)
                {
                    Console.Error.WriteLine(Usage);
                    return 2;
                }
            }
            return MenuLoadBenchmark.Run(rounds, window);
        }
        if (args.Length == 2 && args[0] == "savekill-child") return SaveKill.Child(args[1]);
        if (args.Length is 1 or 2 && args[0] == "savekill")
        {
            int kills = 300;
            // With one argument the length test short-circuits and the default stays. A failed
            // parse would overwrite it with 0, which does no harm because that path returns at
            // once.
            if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out kills) || kills < 1))
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            return SaveKill.Run(kills);
        }
        // The "or" belongs to the pattern on args[0], so the length range applies to startup and
        // window alike.
        if (args.Length is >= 1 and <= 4 && args[0] is "startup" or "window")
        {
            int count = args[0] == "startup" ? 5 : 600;
            bool msaa = false;
            float scale = 1f;
            foreach (var a in args[1..])
            {
                // The two window-only words are tested before the number, so under startup they
                // fall through to the integer parse, fail there and print the usage. An
                // out-of-range scale goes the same way: "scale=0.75" gives 0.75, while "scale=2"
                // is refused.
                if (args[0] == "window" && a == "msaa") msaa = true;
                else if (args[0] == "window" && a.StartsWith("scale=", StringComparison.Ordinal) && float.TryParse(a[6..], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s is >= 0.5f and <= 1f) scale = s;
                else if (!int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1)
                {
                    Console.Error.WriteLine(Usage);
                    return 2;
                }
            }
            return args[0] == "startup" ? StartupBenchmark.Run(count) : WindowBenchmark.Run(count, msaa, scale);
        }
        // The whole array is handed over, mode word included, so the receiver's indices start at
        // that word.
        if (args.Length == 5 && args[0] == WindowBenchmark.SceneMode) return WindowBenchmark.RunScene(args);
        if (args.Length == 1 && args[0] == "crash")
        {
            RunCrashes();
            return 0;
        }
        if (args.Length is 1 or 2 && args[0] == "runs" && (args.Length == 1 || args[1] == "alloc"))
        {
            // Counted before the probe starts, so the cost of counting stays out of the allocation
            // sample.
            int maps = RunsHarness.MapCount();
            if (args.Length == 1) RunsHarness.Run(maps);
            else AllocationProbe.Sample("the runs", () => RunsHarness.Run(maps));
            return 0;
        }
        // A variant can only follow a frame count. "skills free" has two arguments, so it goes to
        // the block below, where "free" fails as a number.
        if (args.Length == 3 && args[0] == "skills")
        {
            // The order matters: the benchmark runs as the last operand, only once the count is
            // valid, and its false answer also leads to the usage text.
            if (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1 || !SkillsBenchmark.Run(frames, args[2]))
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            return 0;
        }
        if (args.Length is 1 or 2 && args[0] is "frame" or "alloc" or "effects" or "ui" or "ride" or "play" or "skills")
        {
            int frames = 200000;
            if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            if (args[0] == "frame") RunFrames(frames);
            else if (args[0] == "effects") RunEffects(frames);
            else if (args[0] == "ui") RunUI(frames);
            else if (args[0] == "ride") RunRides(frames);
            else if (args[0] == "play") RunPlay(frames);
            else if (args[0] == "skills") SkillsBenchmark.Run(frames, "");
            else AllocationProbe.Run(frames);
            return 0;
        }
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>
    /// Warm up first — list growth, first sequence steps, and long enough for the tiered JIT to
    /// recompile the hot loop — then measure the steady state.
    /// </summary>
    static void RunFrames(int frames)
    {
        using var workload = new FrameWorkload();
        var warm = Stopwatch.StartNew();
        int warmFrames = 0;
        // Both floors must be met: a fast workload goes on until two seconds are up, and a slow
        // one until 2000 frames are done, even if that takes longer.
        while (warm.Elapsed < TimeSpan.FromSeconds(2) || warmFrames < 2000)
        {
            workload.Frames(100);
            warmFrames += 100;
        }
        // Created before the first counter reading, so the stopwatch object itself is not charged
        // to the frames.
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        workload.Frames(frames);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"frames measured:       {frames} (after {warmFrames} warm-up frames)");
        Console.WriteLine($"components, sequences: {FrameWorkload.Components} busy, {workload.RunningSequences} running");
        Console.WriteLine($"bytes per frame:       {(double)allocated / frames:0.###} ({allocated} bytes in all)");
        Console.WriteLine($"frames per second:     {frames / watch.Elapsed.TotalSeconds:0}");
        // Milliseconds times 1000 over frames gives microseconds: 200000 frames in 4 s is 4000 *
        // 1000 / 200000 = 20.00 µs, or 50000 frames per second.
        Console.WriteLine($"time per frame:        {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.00} µs");
    }

    /// <summary>Runs frames and answers what they allocated and how long they took.</summary>
    static (long allocated, TimeSpan elapsed) Measure(Action<int> frames, int count)
    {
        // The stopwatch and the caller's delegate both exist before the first reading, so neither
        // counts as allocation. The time includes the two counter readings, which is negligible
        // over many frames but not over a handful.
        var watch = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames(count);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        return (allocated, watch.Elapsed);
    }

    /// <summary>The UI gallery with two dialogs, pointer routing and canvas drawing: bytes and time per frame.</summary>
    static void RunUI(int frames)
    {
        using var workload = new UIWorkload();
        workload.Frames(3000);
        var (allocated, elapsed) = Measure(workload.Frames, frames);

        Console.WriteLine($"frames measured:       {frames} (after 3000 warm-up frames)");
        Console.WriteLine($"canvases:              {workload.Canvases}, {workload.DrawsPerFrame} draws a frame");
        Console.WriteLine($"bytes per frame:       {(double)allocated / frames:0.###} ({allocated} bytes in all)");
        Console.WriteLine($"time per frame:        {elapsed.TotalMilliseconds * 1000 / frames:0.00} µs");
    }

    /// <summary>Particle systems and sound channels at steady state: bytes and time per frame.</summary>
    static void RunEffects(int frames)
    {
        using var workload = new EffectsWorkload();
        workload.Frames(3000);
        var (allocated, elapsed) = Measure(workload.Frames, frames);

        Console.WriteLine($"frames measured:       {frames} (after 3000 warm-up frames)");
        Console.WriteLine($"particle systems:      {EffectsWorkload.Systems}, {workload.Particles} particles alive, {workload.DrawsPerFrame} draws a frame");
        Console.WriteLine($"bytes per frame:       {(double)allocated / frames:0.###} ({allocated} bytes in all)");
        Console.WriteLine($"time per frame:        {elapsed.TotalMilliseconds * 1000 / frames:0.00} µs");
    }

    /// <summary>Whole runs in the play scene: bytes and time per frame, with the frames split by phase.</summary>
    static void RunPlay(int frames)
    {
        using var workload = new PlayWorkload();
        workload.Frames(3000);
        // The workload's counters run from its construction and include the warm-up, so they are
        // noted here and subtracted when printed.
        int runs = workload.Runs, aim = workload.AimFrames, crash = workload.CrashFrames, frozen = workload.FrozenFrames;
        var (allocated, elapsed) = Measure(workload.Frames, frames);

        Console.WriteLine($"frames measured:       {frames} (after 3000 warm-up frames)");
        // The three phases can add up to less than the frames measured: the frame that begins a
        // press is counted in none of them.
        Console.WriteLine($"runs, frames by phase: {workload.Runs - runs} runs; aiming {workload.AimFrames - aim}, crashing {workload.CrashFrames - crash}, result {workload.FrozenFrames - frozen}");
        Console.WriteLine($"draws:                 {workload.DrawsPerFrame} in the last frame");
        Console.WriteLine($"bytes per frame:       {(double)allocated / frames:0.###} ({allocated} bytes in all)");
        Console.WriteLine($"time per frame:        {elapsed.TotalMilliseconds * 1000 / frames:0.00} µs");
    }

    /// <summary>
    /// Every pose launched at full strength and at none on the stairway: how far, how fast, how many
    /// flips, what it scores, whether the body held together (widest joint gap, worst bend past a limit
    /// at any frame) and how still it lies a second after the rest countdown.
    /// </summary>
    static void RunCrashes()
    {
        using var workload = new CrashWorkload();
        // One run first, so the figures below are not the JIT's and the first paintings'.
        workload.Run(0, 1f);
        Console.WriteLine("pose        strength  distance  peak m/s  flips  damage  total  breaks  seconds  ended  gap m   over deg  still m/s  bytes/frame  air s  air pts  print     framed  body/view");
        // Each pose gives two rows, strength 1 and then 0, all from the same workload.
        for (int pose = 0; pose < Content.Prefabs.StickmanPoses.All.Count; pose++)
            foreach (float strength in new[] { 1f, 0f })
            {
                var o = workload.Run(pose, strength);
                // The field widths here line up with the header printed above; change a column in
                // both places. A negative width aligns left.
                Console.WriteLine($"{o.Pose,-11} {o.Strength,8:0.0} {o.Distance,9:0.0} {o.PeakSpeed,9:0.0} {o.Flips,6:0} {o.Damage,7} {o.Total,6} {o.Breaks,7} {o.Seconds,8:0.0}  {(o.Ended ? "yes" : "no"),-5} {o.WorstSeparation,6:0.000} {o.WorstOverLimit,9:0.0} {o.StillAfter,9:0.000} {o.BytesPerFrame,12:0} {o.AirSeconds,6:0.00} {o.AirScore,8:0.0}  {o.Print:x8} {o.Framed,8:P0} {o.BodyShare,9:P0}");
            }
    }

    /// <summary>Every ride driving at full strength: bytes and time per driving frame, rebuilds apart.</summary>
    static void RunRides(int frames)
    {
        Console.WriteLine("ride         bytes/frame  µs/frame  rebuild ms");
        // The bound is written out, not read from the ride list, so a change in the number of
        // rides has to be made here too.
        for (int index = 0; index < 11; index++)
        {
            using var workload = new RideWorkload(index);
            // Warm-up lasts until one rebuild is done, so both paths have run before timing. Drive
            // returns fewer than 100 on meeting the far end; if the end falls exactly on the
            // hundredth frame, the next call returns 0 and the rebuild happens then.
            while (workload.Rebuilds < 1)
                if (workload.Drive(100) < 100) workload.Rebuild();
            long bytes = 0;
            var drive = new Stopwatch();
            var rebuild = new Stopwatch();
            int done = 0, rebuilds = 0;
            while (done < frames)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                drive.Start();
                // The last batch is cut short so exactly the requested number is driven: 250
                // frames go as 100, 100 and 50. A batch stopped by the far end adds only the
                // frames it really ran.
                done += workload.Drive(Math.Min(100, frames - done));
                drive.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                // The bytes are already added up at this point, so a rebuild's allocations never
                // enter the driving figure, and its time goes to a stopwatch of its own.
                if (!workload.AtFarEnd) continue;
                rebuild.Start();
                workload.Rebuild();
                rebuild.Stop();
                rebuilds++;
            }
            // A short run may never reach the far end; the check prints 0 then, where dividing by
            // zero rebuilds would give NaN. The warm-up rebuild is not in this average.
            Console.WriteLine($"{workload.RideName,-12} {(double)bytes / frames,11:0.#} {drive.Elapsed.TotalMilliseconds * 1000 / frames,9:0.0} {(rebuilds == 0 ? 0 : rebuild.Elapsed.TotalMilliseconds / rebuilds),11:0.0}");
        }
    }
}
