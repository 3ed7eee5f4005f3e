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
    // Two clocks for every stuck arrow and spent meteor, rather than a timed sequence each.
    readonly SkillClock gameClock = new(), realClock = new();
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
        flier.timerOnReal = realTime;
        if (realTime) realClock.Add(flier, Time.unscaledTime + seconds);
        else gameClock.Add(flier, Time.time + seconds);
    }

    internal void Cancel(SkillFlier flier) => (flier.timerOnReal ? realClock : gameClock).Remove(flier);

    protected override void Update()
    {
        Ring(gameClock, Time.time);
        Ring(realClock, Time.unscaledTime);
    }

    /// <summary>Rings every flier whose time is up, soonest first; what one does may ask for time again, or end other times.</summary>
    static void Ring(SkillClock clock, float now)
    {
        while (clock.TakeDue(now) is { } flier)
            if (flier.IsAlive()) flier.Ring();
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
