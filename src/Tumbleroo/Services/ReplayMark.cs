namespace Tumbleroo.Services;

public enum ReplayMarkKind { Hit, BoneBreak, Flip, AirTime, RidePartLost, Coins }

/// <summary>
/// One scoring moment of a run, at its time on the tape: a hit on a part (the joint's force and the
/// points it scored), a broken bone, a flip, a span in the air (its length in <see cref="force"/>),
/// a ride part lost, the coins earned.
/// </summary>
public struct ReplayMark
{
    public float time;
    public ReplayMarkKind kind;
    public string part;
    public float force;
    public int points;

    public ReplayMark(float time, ReplayMarkKind kind, string part, float force, int points)
    {
        this.time = time;
        this.kind = kind;
        this.part = part;
        this.force = force;
        this.points = points;
    }

    /// <summary>Marks the scrub bar shows: hits, breaks and flips.</summary>
    public readonly bool OnScrubBar => kind is ReplayMarkKind.Hit or ReplayMarkKind.BoneBreak or ReplayMarkKind.Flip;
}
