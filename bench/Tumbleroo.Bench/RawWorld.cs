using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tumbleroo.Bench;

/// <summary>
/// The limit our physics layer is measured against: a fresh physics world holding copies of the
/// engine world's bodies, fixtures and joints, with nothing of ours attached — no contact
/// listeners, no pose write-back, no break checks, no queued callbacks.
/// </summary>
/// <remarks>
/// A copy read back from the engine's own world is the fairest limit: the same shapes, masses,
/// filters, limits and motors, at the same poses and speeds, stepped with the same solver passes.
/// Stepping the engine's world itself would drag our contact listeners along, and rebuilding the
/// scene by hand would drift from what the game really builds. What the copy cannot carry is the
/// game driving it (hazard scripts, launch pushes, joints broken by hits), so it is taken just after
/// the launch, when the run's bodies are all in place and moving.
/// </remarks>
static class RawWorld
{
    public static World CopyOf(World source)
    {
        var copy = new World(source.Gravity);
        var twins = new Dictionary<Body, Body>(source.BodyList.Count);
        foreach (var body in source.BodyList) twins[body] = Twin(body, copy);
        foreach (var joint in source.JointList) copy.Add(Twin(joint, twins));
        // Last: adding bodies and joints wakes what they touch, and a sleeping stack must stay asleep.
        foreach (var (body, twin) in twins) twin.Awake = body.Awake;
        return copy;
    }

    static Body Twin(Body body, World world)
    {
        var twin = body.DeepClone(world);
        twin.SetTransform(body.Position, body.Rotation);
        // Adding the fixtures recomputed mass from their densities; the game set its own.
        if (body.BodyType == BodyType.Dynamic)
        {
            twin.LocalCenter = body.LocalCenter;
            twin.Mass = body.Mass;
            twin.Inertia = body.Inertia;
        }
        twin.LinearVelocity = body.LinearVelocity;
        twin.AngularVelocity = body.AngularVelocity;
        twin.IgnoreCCD = body.IgnoreCCD;
        twin.IsBullet = body.IsBullet;
        twin.SleepingAllowed = body.SleepingAllowed;
        twin.Enabled = body.Enabled;
        return twin;
    }

    static Joint Twin(Joint joint, Dictionary<Body, Body> twins)
    {
        var a = twins[joint.BodyA];
        var b = twins[joint.BodyB];
        Joint? twin = joint switch
        {
            RevoluteJoint r => Revolute(r, a, b),
            WeldJoint w => new WeldJoint(a, b, w.LocalAnchorA, w.LocalAnchorB)
            {
                ReferenceAngle = w.ReferenceAngle, FrequencyHz = w.FrequencyHz, DampingRatio = w.DampingRatio,
            },
            WheelJoint w => new WheelJoint(a, b, w.LocalAnchorA, a.GetWorldVector(w.LocalXAxis))
            {
                LocalAnchorA = w.LocalAnchorA, LocalAnchorB = w.LocalAnchorB, Frequency = w.Frequency,
                DampingRatio = w.DampingRatio, MotorSpeed = w.MotorSpeed, MaxMotorTorque = w.MaxMotorTorque,
                MotorEnabled = w.MotorEnabled,
            },
            _ => throw new NotSupportedException($"no copy for a {joint.JointType} joint"),
        };
        twin.CollideConnected = joint.CollideConnected;
        twin.Enabled = joint.Enabled;
        return twin;
    }

    static RevoluteJoint Revolute(RevoluteJoint r, Body a, Body b)
    {
        var twin = new RevoluteJoint(a, b, r.LocalAnchorA, r.LocalAnchorB)
        {
            ReferenceAngle = r.ReferenceAngle, MotorSpeed = r.MotorSpeed, MaxMotorTorque = r.MaxMotorTorque,
            MotorEnabled = r.MotorEnabled,
        };
        twin.SetLimits(r.LowerLimit, r.UpperLimit);
        twin.LimitEnabled = r.LimitEnabled;
        return twin;
    }
}
