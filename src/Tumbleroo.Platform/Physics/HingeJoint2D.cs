using nkast.Aether.Physics2D.Dynamics.Joints;
using Tumbleroo.Platform.Core;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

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
