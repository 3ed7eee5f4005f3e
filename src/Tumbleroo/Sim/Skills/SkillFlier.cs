namespace Tumbleroo.Sim.Skills;

/// <summary>What one fixed step of flight is: its length, the pull of gravity, and the height below which the map is left for good.</summary>
readonly record struct FlightStep(float Dt, Vector2 Gravity, float Floor);

/// <summary>An arrow, knife or meteor the skills throw: flown by <see cref="SkillFlight"/> from when it takes off until it strikes or is lost.</summary>
public abstract class SkillFlier : MonoBehaviour
{
    SkillFlight? flight, timing;
    internal int slot = -1, timerSlot = -1;
    internal bool timerOnReal;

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

    /// <summary>Works out where this step takes it and adds that path to the batch; -1 when it adds none.</summary>
    internal abstract int Plan(CastBatch paths, in FlightStep step);

    /// <summary>Goes along its planned path, or stops where the path met something.</summary>
    internal abstract void Fly(in RaycastHit2D hit);
}
