using nkast.Aether.Physics2D.Dynamics.Joints;
using Tumbleroo.Platform.Core;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tumbleroo.Platform.Physics;

/// <summary>A pin about the anchor, with angle limits and a motor that can be switched at any time.</summary>
public sealed class HingeJoint2D : MotorJoint2D
{
    bool limitsOn;
    JointAngleLimits2D limitValue;

    public bool useLimits
    {
        get => limitsOn;
        set { limitsOn = value; ApplySettings(); }
    }

    /// <summary>Allowed <see cref="jointAngle"/> range in degrees; takes effect at the next step.</summary>
    public JointAngleLimits2D limits
    {
        get => limitValue;
        set { limitValue = value; ApplySettings(); }
    }

    /// <summary>Angle of the connected body relative to this one past the reference angle, degrees.</summary>
    public float jointAngle => Live is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float jointSpeed => Live is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

    // The physics decides whether a limit is touching from the angle at the start of a step, so a limb
    // struck hard inside one step (a landing) folds far past its stop and is only pulled back a few
    // degrees a step after. Between steps, a joint that went more than Slack past a limit in the step
    // is turned back to Slack past it and stops closing on it; a joint that was already outside
    // (its limits just changed) is left to the solver's gentle return.
    const float Slack = 10f * Mathf.Deg2Rad;
    float overAtStart;

    /// <summary>Notes how far outside its limits the joint is before a step.</summary>
    internal void NoteLimitsBeforeStep()
    {
        overAtStart = 0f;
        if (limitsOn && joint is RevoluteJoint r) overAtStart = MathF.Max(0f, Past(r));
    }

    /// <summary>Turns the two bodies back about the anchor when the step carried the joint too far past a limit.</summary>
    internal void HoldLimitsAfterStep()
    {
        if (!limitsOn || joint is not RevoluteJoint r) return;
        float allowed = MathF.Max(Slack, overAtStart);
        float angle = r.JointAngle;
        float back = angle > r.UpperLimit + allowed ? angle - r.UpperLimit - allowed
            : angle < r.LowerLimit - allowed ? angle - r.LowerLimit + allowed : 0f;
        if (back == 0f) return;
        ABody a = r.BodyA, b = r.BodyB;
        float ia = InverseInertia(a), ib = InverseInertia(b), sum = ia + ib;
        if (sum <= 0f) return;
        // Shared as an angular impulse would be: the lighter body turns the more.
        var pivot = r.WorldAnchorB;
        Turn(b, pivot, -back * ib / sum);
        Turn(a, pivot, back * ia / sum);
        float closing = b.AngularVelocity - a.AngularVelocity;
        if (back > 0f ? closing > 0f : closing < 0f)
        {
            b.AngularVelocity -= closing * ib / sum;
            a.AngularVelocity += closing * ia / sum;
        }
    }

    static float Past(RevoluteJoint r) => MathF.Max(r.LowerLimit - r.JointAngle, r.JointAngle - r.UpperLimit);

    static float InverseInertia(ABody body) =>
        body.BodyType == BodyType.Dynamic && !body.FixedRotation && body.Inertia > 0f ? 1f / body.Inertia : 0f;

    static void Turn(ABody body, AVec pivot, float radians)
    {
        if (radians == 0f) return;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        var d = body.Position - pivot;
        body.SetTransform(pivot + new AVec(c * d.X - s * d.Y, s * d.X + c * d.Y), body.Rotation + radians);
    }

    private protected override AJoint Create(ABody a, ABody b, AVec localA, AVec localB, float referenceRadians) =>
        new RevoluteJoint(a, b, localA, localB) { ReferenceAngle = referenceRadians };

    private protected override void ApplySettings()
    {
        if (joint is not RevoluteJoint r) return;
        float lo = MathF.Min(limitValue.min, limitValue.max), hi = MathF.Max(limitValue.min, limitValue.max);
        r.SetLimits(lo * Mathf.Deg2Rad, hi * Mathf.Deg2Rad);
        r.LimitEnabled = limitsOn;
        r.MotorSpeed = motorValue.motorSpeed * Mathf.Deg2Rad;
        r.MaxMotorTorque = MathF.Max(0f, motorValue.maxMotorTorque);
        r.MotorEnabled = motorOn;
    }
}
