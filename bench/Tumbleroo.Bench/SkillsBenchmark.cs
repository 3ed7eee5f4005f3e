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
/// arrow rain and a meteor shower in full flight over the body, thick enough that about a hundred
/// arrows and twenty meteors are live at once. Prints the time and the bytes per frame of each, and
/// the ratio of the times. Every frame is drawn through a renderer that only counts.
/// Then both again with the crash held still where it lies (its bodies made kinematic): left free,
/// the blasts shove the body about and wake it, so the first ratio also prices the crash's own
/// physics; the second is what the rains cost.
/// One arm, or one half of one ("held-rains"), may be asked for alone: a profile of it then shows
/// only its own frames.
/// </summary>
public static class SkillsBenchmark
{
    const int ArrowGorge = 13;
    const int WarmFrames = 3000;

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
            var (plainTime, plainBytes, _, _) = plain ? Measure(frames, skills: false, held) : default;
            if (plain) Console.WriteLine($"without skills:        {plainTime:0.0} µs per frame, {plainBytes:0.###} bytes per frame");
            var (skillTime, skillBytes, arrows, meteors) = rains ? Measure(frames, skills: true, held) : default;
            if (rains) Console.WriteLine($"with skills:           {skillTime:0.0} µs per frame, {skillBytes:0.###} bytes per frame; live on average {arrows:0} arrows, {meteors:0} meteors");
            if (plain && rains) Console.WriteLine($"ratio:                 {skillTime / plainTime:0.00}");
        }
        return true;
    }

    static (double micros, double bytes, double arrows, double meteors) Measure(int frames, bool skills, bool holdCrash)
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

        long arrowSum = 0, meteorSum = 0;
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
            meteorSum += MeteorSpecialManagers.Instance.listMeteor.Count(m => m.activeSelf);
        }

        for (int i = 0; i < WarmFrames; i++) Frame(false);
        // The bench runs far faster than a window's 60 frames a second: the backdrop's tiles for the
        // view are still being painted on the workers for thousands of frames. Measured from when
        // they are all done, as a player's frames are after the first second.
        var painted = Stopwatch.StartNew();
        for (int quiet = 0; quiet < 600 && painted.Elapsed.TotalSeconds < 20; )
        {
            Frame(false);
            quiet = ParallaxBackdrop.PaintingTiles ? 0 : quiet + 1;
        }
        var watch = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame(false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        for (int i = 0; i < 600; i++) Frame(true);
        return (watch.Elapsed.TotalMilliseconds * 1000 / frames, (double)allocated / frames, arrowSum / 600.0, meteorSum / 600.0);
    }

    /// <summary>A volley of a hundred knives every 1.9 s and twenty meteors every 1.5 s, for as long as the bench runs.</summary>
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

    static int LiveArrows()
    {
        int n = 0;
        foreach (var item in Pooling.Instance.arrows)
            if (!item.inPool && item.gameObject.activeInHierarchy) n++;
        return n;
    }
}
