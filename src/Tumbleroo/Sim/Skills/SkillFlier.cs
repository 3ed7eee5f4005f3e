namespace Tumbleroo.Sim.Skills;

/// <summary>
/// One flier's flight as <see cref="SkillFlight"/> keeps it, beside every other's: a step reads these
/// and nothing of the flier itself until it moves it or it strikes.
/// </summary>
struct Flight
{
    /// <summary>Where its middle is; read from its transform on its first step, so it may be placed after it takes off.</summary>
    public Vector2 at;
    public Vector2 velocity;
    /// <summary>From its middle to its striking end.</summary>
    public Vector2 ahead;
    /// <summary>Where this step takes its middle.</summary>
    public Vector2 next;
    /// <summary>The direction its tail was last turned to.</summary>
    public Vector2 streaming;
    public float radius;
    public int strikes;
    /// <summary>What it bounced off: it no longer stops it.</summary>
    public Collider2D? glanced;
    public float flown, lostAfter;
    /// <summary>How much of the world's gravity pulls it while loose.</summary>
    public float fall;
    /// <summary>Keeps its line and speed; loose, it falls.</summary>
    public bool driven;
    public bool placed;
    /// <summary>Its path in this step's batch; -1 when it has none.</summary>
    public int path;
}

/// <summary>An arrow, knife or meteor the skills throw: flown by <see cref="SkillFlight"/> from when it takes off until it strikes or is lost.</summary>
public abstract class SkillFlier : MonoBehaviour
{
    SkillFlight? flight, timing;
    internal int slot = -1, timerSlot = -1;
    internal bool timerOnReal;

    /// <summary>Flown now (driven or loose): not stuck, not parked.</summary>
    public bool InFlight => flight != null;

    /// <summary>Sets off on <paramref name="state"/> from where it stands; in the air already, it flies on that instead. Its <paramref name="tail"/>, if any, is turned along the flight.</summary>
    private protected void TakeOff(in Flight state, Transform? tail = null)
    {
        if (flight == null && !gameObject.activeInHierarchy) return;
        flight ??= SkillFlight.Instance;
        flight.Fly(this, state, tail);
    }

    /// <summary>Loose from here on, at <paramref name="at"/> with <paramref name="velocity"/>, passing through <paramref name="glanced"/>.</summary>
    private protected void Glance(Vector2 at, Vector2 velocity, Collider2D glanced) => flight?.Glance(this, at, velocity, glanced);

    /// <summary>Out of the air: flown no more.</summary>
    protected void Land()
    {
        flight?.Remove(this);
        flight = null;
    }

    protected override void OnDisable() => Land();

    /// <summary>Asks for <see cref="TimeUp"/> in <paramref name="seconds"/> of game time, or of real time; a later ask replaces it.</summary>
    protected void After(float seconds, bool realTime)
    {
        CancelTimer();
        timing = SkillFlight.Instance;
        timing.After(this, seconds, realTime);
    }

    protected void CancelTimer()
    {
        timing?.Cancel(this);
        timing = null;
    }

    internal void Ring()
    {
        timing = null;
        TimeUp();
    }

    /// <summary>The time asked for with <see cref="After"/> is up.</summary>
    protected abstract void TimeUp();

    /// <summary>Its path this step met <paramref name="hit"/>: it stops there, glances off or bursts.</summary>
    internal abstract void Strike(in Flight state, in RaycastHit2D hit);

    /// <summary>Flown too long, or below the map: it will never strike anything.</summary>
    internal abstract void Lost();
}
