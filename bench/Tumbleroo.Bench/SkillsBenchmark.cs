using System.Diagnostics;
using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Skills;

namespace Tumbleroo.Bench;

/// <summary>
/// One run on Arrow Gorge kept going (its trap shooting), measured twice: as it is, and with an
/// arrow rain and a meteor shower in full flight over the body, thick enough that a hundred arrows
/// and twenty meteors are live at once on average (the gaps between volleys are set for it in the
/// warm-up). Prints the time and the bytes per frame of each, and
/// the ratio of the times. Every frame is drawn through a renderer that only counts.
/// Then both again with the crash held still where it lies (its bodies made kinematic): left free,
/// the blasts shove the body about and wake it, so the first arm also prices the crash's own physics
/// the rains set going. The first is the run as played; the second shows what the rains add against
/// a plain run with no crash physics left in it, so its ratio is the higher one.
/// The two halves of an arm run side by side, each with its own engine on its own thread, a block of
/// frames at a time in turn: this machine is shared, and a half measured after the other would meet
/// another load and another state of the compiled code. One arm, or one half of one ("held-rains"),
/// may be asked for alone: a profile of it then shows only its own frames.
/// </summary>
public static class SkillsBenchmark
{
    const int ArrowGorge = 13;
    const int WarmFrames = 3000;
    const int LiveArrowsWanted = 100, LiveMeteorsWanted = 20;
    const int CalibrationRounds = 3, CalibrationFrames = 1200;

    /// <summary>Frames one arm runs before the other takes its turn: short enough that both see the same state of the machine.</summary>
    const int BlockFrames = 1000;

    /// <summary>Runs the arms <paramref name="only"/> names ("" for both whole); false for a name it does not know.</summary>
    public static bool Run(int frames, string only)
    {
        string[] arms = { "free", "held" };
        var parts = only.Split('-');
        if (only.Length > 0 && (parts.Length > 2 || !arms.Contains(parts[0]) || parts.Length == 2 && parts[1] is not ("rains" or "plain"))) return false;
        Console.WriteLine($"frames measured:       {frames} each (after {WarmFrames} warm-up frames)");
        foreach (var arm in arms)
        {
            if (only.Length > 0 && parts[0] != arm) continue;
            bool held = arm == "held";
            bool plain = parts.Length < 2 || parts[1] == "plain", rains = parts.Length < 2 || parts[1] == "rains";
            if (held) Console.WriteLine("crash held still:");
            var halves = new List<Half>();
            if (plain) halves.Add(new Half(skills: false, held));
            if (rains) halves.Add(new Half(skills: true, held));
            Interleave(halves, frames);
            foreach (var half in halves)
            {
                if (half.skills) Console.WriteLine($"with skills:           {half.Micros:0.0} µs per frame, {half.Bytes:0.###} bytes per frame; live on average {half.Arrows:0} arrows, {half.Meteors:0} meteors (volleys every {half.ArrowGap:0.00} s and {half.MeteorGap:0.00} s)");
                else Console.WriteLine($"without skills:        {half.Micros:0.0} µs per frame, {half.Bytes:0.###} bytes per frame");
            }
            if (halves.Count == 2)
            {
                var pairs = halves[0].blocks.Zip(halves[1].blocks, (p, r) => r / p).Order().ToList();
                // Each block of the rains over the plain block next to it: a hiccup of the machine moves a
                // few of these, not their median.
                Console.WriteLine($"ratio:                 {halves[1].Micros / halves[0].Micros:0.00}; blocks of {BlockFrames} frames side by side: median {pairs[pairs.Count / 2]:0.00}, middle half {pairs[pairs.Count / 4]:0.00}-{pairs[pairs.Count * 3 / 4]:0.00}");
            }
        }
        return true;
    }

    /// <summary>
    /// Each half has its own engine on its own thread; they take turns a block of frames at a time, so
    /// a slow stretch of this shared machine falls on both alike and the ratio holds still.
    /// </summary>
    static void Interleave(List<Half> halves, int frames)
    {
        var threads = halves.Select(h => new Thread(h.Work) { Name = h.skills ? "rains" : "plain" }).ToList();
        foreach (var t in threads) t.Start();
        foreach (var h in halves) h.ready.Wait();
        for (int done = 0; done < frames; done += BlockFrames)
            foreach (var h in halves)
            {
                h.blockLength = Math.Min(BlockFrames, frames - done);
                h.go.Release();
                h.ready.Wait();
            }
        foreach (var h in halves)
        {
            h.blockLength = 0;
            h.go.Release();
        }
        foreach (var t in threads) t.Join();
        foreach (var h in halves)
            if (h.failure != null) throw new InvalidOperationException($"{(h.skills ? "rains" : "plain")} half failed", h.failure);
    }

    sealed class Half(bool skills, bool holdCrash)
    {
        public readonly bool skills = skills;
        public readonly SemaphoreSlim go = new(0), ready = new(0);
        public readonly List<double> blocks = new();
        public int blockLength;
        public Exception? failure;
        long ticks, allocated, frames, arrowSum, meteorSum;

        public double Micros => ticks * 1e6 / Stopwatch.Frequency / frames;
        public double Bytes => (double)allocated / frames;
        public double Arrows => arrowSum / 600.0;
        public double Meteors => meteorSum / 600.0;
        public float ArrowGap, MeteorGap;

        public void Work()
        {
            try { Measure(); }
            catch (Exception e)
            {
                failure = e;
                ready.Release();
            }
        }

        void Measure()
        {
            using var host = new HeadlessHost(frameDelta: 1f / 60f);
            GameContent.Install(host.Engine);
            var graphics = new CountingGraphics();
            BadLogic.nameMap = ArrowGorge;
            host.Boot("TEST");
            host.Frames(30);
            var control = PlayerControlManager.Instance!;
            // The rains are started here: the flight through the zone opens no dialog.
            foreach (var zone in control.specialManagers) zone.isCol = true;
            control.OnStartPress();
            host.Frames(20);
            control.OnFinishPress();
            if (holdCrash) HoldStill();
            if (skills) StartRains();

            void Frame(bool count)
            {
                // The body lies under the rain; the run is kept from ending so the frames stay alike.
                var body = control.playerMovement!;
                body.timer = 3f;
                body.runTime = 0f;
                host.Frame();
                host.Engine.Rendering.Draw(graphics, Camera.main?.View);
                if (!count || !skills) return;
                arrowSum += LiveArrows();
                meteorSum += LiveMeteors();
            }

            for (int i = 0; i < WarmFrames; i++) Frame(false);
            if (skills) Calibrate(Frame);
            // The bench runs far faster than a window's 60 frames a second: the backdrop's tiles for the
            // view are still being painted on the workers for thousands of frames. Measured from when
            // they are all done, as a player's frames are after the first second.
            var painted = Stopwatch.StartNew();
            for (int quiet = 0; quiet < 600 && painted.Elapsed.TotalSeconds < 20; )
            {
                Frame(false);
                quiet = ParallaxBackdrop.PaintingTiles ? 0 : quiet + 1;
            }
            ready.Release();
            while (true)
            {
                go.Wait();
                int n = blockLength;
                if (n == 0) break;
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < n; i++) Frame(false);
                long took = Stopwatch.GetTimestamp() - start;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                ticks += took;
                frames += n;
                blocks.Add((double)took / n);
                ready.Release();
            }
            for (int i = 0; i < 600; i++) Frame(true);
            ArrowGap = ArrowSpecialManagers.Instance.timeCountDown;
            MeteorGap = MeteorSpecialManagers.Instance.TimeCounDown;
        }
    }

    /// <summary>
    /// Sets how often the volleys come so that on average a hundred knives and twenty meteors are live:
    /// how long one stays depends on where the volley falls and what it sticks in, so the arms would
    /// otherwise carry different loads. Live counts go as one over the gap between volleys.
    /// </summary>
    static void Calibrate(Action<bool> frame)
    {
        var rain = ArrowSpecialManagers.Instance;
        var shower = MeteorSpecialManagers.Instance;
        for (int round = 0; round < CalibrationRounds; round++)
        {
            long arrows = 0, meteors = 0;
            for (int i = 0; i < CalibrationFrames; i++)
            {
                frame(false);
                arrows += LiveArrows();
                meteors += LiveMeteors();
            }
            if (arrows > 0) rain.timeCountDown *= (float)(arrows / (double)CalibrationFrames / LiveArrowsWanted);
            if (meteors > 0) shower.TimeCounDown *= (float)(meteors / (double)CalibrationFrames / LiveMeteorsWanted);
        }
    }

    /// <summary>A volley of a hundred knives and one of twenty meteors, every couple of seconds, for as long as the bench runs.</summary>
    static void StartRains()
    {
        var rain = ArrowSpecialManagers.Instance;
        rain.numberPointStartArrow = 100;
        rain.OffsetX = -2.5f;
        rain.delayTime = 0f;
        rain.timeCountDown = 1.9f;
        rain.timeAction = float.MaxValue;
        rain.OnStart(null);
        var shower = MeteorSpecialManagers.Instance;
        shower.numberPointStartMeteor = 20;
        shower.OffsetX = -1f;
        shower.delayTime = 0.05f;
        shower.TimeCounDown = 1.5f;
        shower.timeAction = float.MaxValue;
        shower.OnStart(null);
    }

    /// <summary>Every free body of the scene (the stickman, the ride, loose planks) stops where it is and stays.</summary>
    static void HoldStill()
    {
        var bodies = new List<Rigidbody2D>();
        Physics2D.GetBodies(bodies);
        foreach (var body in bodies)
        {
            if (body.bodyType != RigidbodyType2D.Dynamic) continue;
            body.velocity = System.Numerics.Vector2.Zero;
            body.angularVelocity = 0f;
            body.bodyType = RigidbodyType2D.Kinematic;
        }
    }

    static int LiveMeteors() => MeteorSpecialManagers.Instance.listMeteor.Count(m => m.activeSelf);

    static int LiveArrows()
    {
        int n = 0;
        foreach (var item in Pooling.Instance.arrows)
            if (!item.inPool && item.gameObject.activeInHierarchy) n++;
        return n;
    }
}
