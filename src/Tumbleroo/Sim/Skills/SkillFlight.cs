using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// Flies every arrow, knife and meteor in the air itself rather than as bodies of the physics: a
/// shower of a hundred loose bodies costs the step far more than the crash it falls on. Each fixed step
/// every flier plans its path, the world is asked once for all of them, and each then moves or strikes.
/// </summary>
public sealed class SkillFlight : PersistentSingleton<SkillFlight>
{
    readonly List<SkillFlier> fliers = new(128);
    // One clock for every stuck arrow and spent meteor, rather than a timed sequence each.
    readonly List<(SkillFlier flier, float at, bool real)> timers = new(128);
    readonly CastBatch paths = new();
    SkillFlier?[] stepping = new SkillFlier?[128];
    int[] planned = new int[128];
    PlayerMovement? stickman;

    internal void Add(SkillFlier flier)
    {
        flier.slot = fliers.Count;
        fliers.Add(flier);
    }

    internal void Remove(SkillFlier flier)
    {
        int slot = flier.slot;
        flier.slot = -1;
        if ((uint)slot >= (uint)fliers.Count || fliers[slot] != flier) return;
        int last = fliers.Count - 1;
        if (slot != last)
        {
            var moved = fliers[last];
            fliers[slot] = moved;
            moved.slot = slot;
        }
        fliers.RemoveAt(last);
    }

    internal void After(SkillFlier flier, float seconds, bool realTime)
    {
        flier.timerSlot = timers.Count;
        timers.Add((flier, (realTime ? Time.unscaledTime : Time.time) + seconds, realTime));
    }

    internal void Cancel(SkillFlier flier)
    {
        int slot = flier.timerSlot;
        flier.timerSlot = -1;
        if ((uint)slot >= (uint)timers.Count || timers[slot].flier != flier) return;
        int last = timers.Count - 1;
        if (slot != last)
        {
            timers[slot] = timers[last];
            timers[slot].flier.timerSlot = slot;
        }
        timers.RemoveAt(last);
    }

    protected override void Update()
    {
        float now = Time.time, nowReal = Time.unscaledTime;
        for (int i = 0; i < timers.Count;)
        {
            var (flier, at, real) = timers[i];
            if ((real ? nowReal : now) < at)
            {
                i++;
                continue;
            }
            // Taken off first: what it does may ask for time again, or end other timers.
            Cancel(flier);
            if (flier.IsAlive()) flier.Ring();
        }
    }

    protected override void FixedUpdate()
    {
        int n = fliers.Count;
        if (n == 0) return;
        if (stepping.Length < n)
        {
            stepping = new SkillFlier?[n * 2];
            planned = new int[n * 2];
        }
        // A strike can end other flights (a blast, a reset): the step works on the fliers it began with.
        fliers.CopyTo(stepping);
        if (!stickman.IsAlive()) stickman = SkillTarget.Stickman();
        var step = new FlightStep(Time.fixedDeltaTime, Physics2D.gravity, stickman != null ? stickman.killHeight : float.NegativeInfinity);
        paths.Clear();
        for (int i = 0; i < n; i++) planned[i] = stepping[i]!.InFlight ? stepping[i]!.Plan(paths, step) : -1;
        paths.Run();
        for (int i = 0; i < n; i++)
        {
            var flier = stepping[i]!;
            stepping[i] = null;
            if (planned[i] >= 0 && flier.InFlight) flier.Fly(paths[planned[i]]);
        }
    }
}
