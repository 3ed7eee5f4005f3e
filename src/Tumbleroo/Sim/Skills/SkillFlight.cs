using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// Flies every arrow, knife and meteor in the air itself rather than as bodies of the physics: a
/// shower of a hundred loose bodies costs the step far more than the crash it falls on. Each fixed step
/// plans every path from the flights kept side by side here, asks the world once for all of them, and
/// only then reaches a flier: to move its transform, or to let it strike.
/// </summary>
public sealed class SkillFlight : PersistentSingleton<SkillFlight>
{
    /// <summary>A tail is turned again once the flight has turned from it by this much (cosine of about two degrees).</summary>
    const float TailTurn = 0.9994f;

    // Slot i of each array is one flier's; a flier knows its slot.
    Flight[] flights = new Flight[128];
    SkillFlier?[] fliers = new SkillFlier?[128];
    Transform?[] poses = new Transform?[128], tails = new Transform?[128];
    int count;
    // While a step walks the slots, a flier that lands leaves a hole, closed once the step is over.
    bool stepping;
    int holes;
    // Two clocks for every stuck arrow and spent meteor, rather than a timed sequence each.
    readonly SkillClock gameClock = new(), realClock = new();
    readonly CastBatch paths = new();
    PlayerMovement? stickman;

    /// <summary>Flies <paramref name="flier"/> on <paramref name="state"/> from its next step, in place of any flight it had.</summary>
    internal void Fly(SkillFlier flier, in Flight state, Transform? tail)
    {
        int slot = flier.slot;
        if ((uint)slot >= (uint)count || fliers[slot] != flier)
        {
            if (count == flights.Length) Grow();
            slot = count++;
            flier.slot = slot;
            fliers[slot] = flier;
            poses[slot] = flier.transform;
        }
        ref var f = ref flights[slot];
        f = state;
        f.placed = false;
        f.path = -1;
        f.streaming = Vector2.Zero;
        tails[slot] = tail;
        if (tail != null) Stream(ref f, tail);
    }

    void Grow()
    {
        int size = flights.Length * 2;
        Array.Resize(ref flights, size);
        Array.Resize(ref fliers, size);
        Array.Resize(ref poses, size);
        Array.Resize(ref tails, size);
    }

    internal void Remove(SkillFlier flier)
    {
        int slot = flier.slot;
        flier.slot = -1;
        if ((uint)slot >= (uint)count || fliers[slot] != flier) return;
        if (stepping)
        {
            fliers[slot] = null;
            holes++;
            return;
        }
        FillFromLast(slot);
    }

    internal void Glance(SkillFlier flier, Vector2 at, Vector2 velocity, Collider2D glanced)
    {
        int slot = flier.slot;
        if ((uint)slot >= (uint)count || fliers[slot] != flier) return;
        ref var f = ref flights[slot];
        f.at = at;
        f.velocity = velocity;
        f.glanced = glanced;
        f.driven = false;
        f.placed = true;
    }

    void Move(int from, int to)
    {
        flights[to] = flights[from];
        fliers[to] = fliers[from];
        poses[to] = poses[from];
        tails[to] = tails[from];
        if (fliers[to] is { } moved) moved.slot = to;
    }

    /// <summary>Gives <paramref name="slot"/> the last flight and drops the last slot.</summary>
    void FillFromLast(int slot)
    {
        int last = count - 1;
        if (slot != last) Move(last, slot);
        Clear(last);
        count = last;
    }

    void Clear(int slot)
    {
        flights[slot] = default;
        fliers[slot] = null;
        poses[slot] = tails[slot] = null;
    }

    /// <summary>Closes the holes left by fliers that landed mid-step with the last slots, so a strike costs a copy, not a shift of all behind it.</summary>
    void Close()
    {
        for (int i = 0; i < count;)
        {
            if (fliers[i] != null)
            {
                i++;
                continue;
            }
            // The last slot may be a hole too: moved here, it is looked at again.
            FillFromLast(i);
        }
        holes = 0;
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
        // A strike can end other flights (a blast, a reset) or start new ones: the step works on the
        // slots it began with, and those that land leave holes until it is over.
        int n = count;
        if (n == 0) return;
        if (!stickman.IsAlive()) stickman = SkillTarget.Stickman();
        float floor = stickman != null ? stickman.killHeight : float.NegativeInfinity;
        float dt = Time.fixedDeltaTime;
        var gravity = Physics2D.gravity;
        stepping = true;
        try
        {
            paths.Clear();
            for (int i = 0; i < n; i++)
            {
                ref var f = ref flights[i];
                f.path = -1;
                if (fliers[i] == null) continue;
                if (!f.placed)
                {
                    f.at = poses[i]!.position.ToV2();
                    f.placed = true;
                }
                f.flown += dt;
                if (f.flown > f.lostAfter || f.at.Y < floor)
                {
                    fliers[i]!.Lost();
                    continue;
                }
                if (!f.driven) f.velocity += gravity * (f.fall * dt);
                f.next = f.at + f.velocity * dt;
                f.path = paths.Add(f.at + f.ahead, f.next + f.ahead, f.radius, f.strikes, f.glanced);
            }
            paths.Run();
            for (int i = 0; i < n; i++)
            {
                int path = flights[i].path;
                var flier = fliers[i];
                if (path < 0 || flier == null) continue;
                var hit = paths[path];
                if (!hit)
                {
                    ref var f = ref flights[i];
                    f.at = f.next;
                    poses[i]!.position = new Vector3(f.at.X, f.at.Y, 0f);
                    if (tails[i] is { } tail) Stream(ref f, tail);
                    continue;
                }
                // A copy: the strike may start flights and grow the arrays under it.
                var state = flights[i];
                flier.Strike(state, hit);
            }
        }
        finally
        {
            stepping = false;
            if (holes > 0) Close();
        }
    }

    /// <summary>The tail follows the flight; turns under a couple of degrees are not worth a frame.</summary>
    static void Stream(ref Flight f, Transform tail)
    {
        var v = f.velocity;
        float speed2 = v.LengthSquared();
        if (speed2 < 1e-6f) return;
        float along = Vector2.Dot(v, f.streaming);
        if (along > 0f && along * along > TailTurn * TailTurn * speed2) return;
        f.streaming = v / MathF.Sqrt(speed2);
        tail.rotationZ = MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;
    }
}
