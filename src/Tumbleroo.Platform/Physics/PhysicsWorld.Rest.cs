using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ASettings = nkast.Aether.Physics2D.Settings;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Rest: the physics puts a group of touching or jointed bodies to sleep only once its position
/// solver has also settled, and a ragdoll folded against its hinge limits on a slope may never
/// settle: every body keeps still, yet the group stays awake and costs a full solve each step
/// for ever. A group whose every body has stayed under the physics' own sleep speeds for twice
/// its sleep time is sent to sleep here. Anything that moves still wakes it as before: a hit, a
/// push, a touching body that is awake.
/// </summary>
sealed partial class PhysicsWorld
{
    const float RestTime = 2f * ASettings.TimeToSleep;
    const float LinearRest = ASettings.LinearSleepTolerance * ASettings.LinearSleepTolerance;
    const float AngularRest = ASettings.AngularSleepTolerance * ASettings.AngularSleepTolerance;

    readonly List<ABody> restStack = new(32);
    readonly List<ABody> restGroup = new(32);
    int restMark;

    void SleepStillGroups(float dt)
    {
        foreach (var rb in bodies) rb.NoteStillness(dt, LinearRest, AngularRest);
        restMark++;
        foreach (var rb in bodies)
        {
            if (rb.RestMark == restMark || !Candidate(rb.body) || rb.StillTime < RestTime) continue;
            if (GatherStillGroup(rb)) foreach (var b in restGroup) b.Awake = false;
        }
    }

    static bool Candidate(ABody b) => b.Enabled && b.Awake && b.BodyType == BodyType.Dynamic && b.SleepingAllowed;

    /// <summary>
    /// The group of bodies joined to this one by touching contacts and joints, as the physics builds
    /// it; false as soon as one of them is not at rest (or may not sleep).
    /// </summary>
    bool GatherStillGroup(Rigidbody2D seed)
    {
        restGroup.Clear();
        restStack.Clear();
        restStack.Add(seed.body);
        seed.RestMark = restMark;
        bool still = true;
        while (restStack.Count > 0)
        {
            var b = restStack[^1];
            restStack.RemoveAt(restStack.Count - 1);
            var rb = (Rigidbody2D)b.Tag;
            if (!b.SleepingAllowed || rb.StillTime < RestTime) still = false;
            restGroup.Add(b);
            for (var e = b.ContactList; e != null; e = e.Next)
            {
                var c = e.Contact;
                if (!c.Enabled || !c.IsTouching || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
                still &= Visit(e.Other);
            }
            for (var j = b.JointList; j != null; j = j.Next)
                if (j.Joint.Enabled) still &= Visit(j.Other);
        }
        return still;
    }

    /// <summary>Queues a dynamic neighbour; a moving static or kinematic one keeps the group awake.</summary>
    bool Visit(ABody other)
    {
        if (other.BodyType != BodyType.Dynamic)
            return other.LinearVelocity.LengthSquared() <= LinearRest && other.AngularVelocity * other.AngularVelocity <= AngularRest;
        if (!other.Enabled || other.Tag is not Rigidbody2D rb || rb.RestMark == restMark) return true;
        rb.RestMark = restMark;
        if (other.Awake) restStack.Add(other);
        return true;
    }
}
