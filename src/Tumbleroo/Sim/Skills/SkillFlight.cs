using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>What one fixed step of flight is: its length, the pull of gravity, and the height below which the map is left for good.</summary>
readonly record struct FlightStep(float dt, Vector2 gravity, float floor);

/// <summary>An arrow, knife or meteor the skills throw: flown by <see cref="SkillFlight"/> from when it takes off until it strikes or is lost.</summary>
public abstract class SkillFlier : MonoBehaviour
{
    SkillFlight? flight;
    internal int slot = -1;

    /// <summary>Flown now (driven or loose): not stuck, not parked.</summary>
    public bool InFlight => flight != null;

    protected void TakeOff()
    {
        if (flight != null || !gameObject.activeInHierarchy) return;
        flight = SkillFlight.Instance;
        flight.Add(this);
    }

    /// <summary>Out of the air: flown no more.</summary>
    protected void Land()
    {
        flight?.Remove(this);
        flight = null;
    }

    protected override void OnDisable() => Land();

    /// <summary>Works out where this step takes it and adds that path to the batch; -1 when it adds none.</summary>
    internal abstract int Plan(CastBatch paths, in FlightStep step);

    /// <summary>Goes along its planned path, or stops where the path met something.</summary>
    internal abstract void Fly(in RaycastHit2D hit);
}

/// <summary>
/// Flies every arrow, knife and meteor in the air itself rather than as bodies of the physics: a
/// shower of a hundred loose bodies costs the step far more than the crash it falls on. Each fixed step
/// every flier plans its path, the world is asked once for all of them, and each then moves or strikes.
/// </summary>
public sealed class SkillFlight : PersistentSingleton<SkillFlight>
{
    readonly List<SkillFlier> fliers = new(128);
    readonly CastBatch paths = new();
    SkillFlier?[] stepping = new SkillFlier?[128];
    int[] planned = new int[128];
    PlayerMovement? stickman;

    public int Flying => fliers.Count;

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
