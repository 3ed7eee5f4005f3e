namespace Tumbleroo.Platform.Physics;

public enum RigidbodyType2D { Dynamic = 0, Kinematic = 1, Static = 2 }

public enum ForceMode2D
{
    /// <summary>A force over the next step (newtons).</summary>
    Force = 0,
    /// <summary>An instant change of momentum (newton-seconds).</summary>
    Impulse = 1,
}

public enum CollisionDetectionMode2D
{
    /// <summary>
    /// Moved step by step, not swept: a small body faster than its size per step can pass into a thin
    /// collider. Sweeping one body of a jointed group to its time of impact leaves its joints behind,
    /// so jointed bodies that land hard stay together only unswept.
    /// </summary>
    Discrete = 0,
    /// <summary>Swept against every other collider, static and moving, so a fast body does not tunnel through thin ones.</summary>
    Continuous = 1,
}

public enum CapsuleDirection2D { Vertical = 0, Horizontal = 1 }

/// <summary>Angle range of a hinge, in degrees.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}

/// <summary>A joint motor: target speed in degrees per second and the torque it may use.</summary>
public struct JointMotor2D
{
    public float motorSpeed;
    public float maxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        this.motorSpeed = motorSpeed;
        this.maxMotorTorque = maxMotorTorque;
    }
}

/// <summary>A wheel's spring: stiffness in hertz, damping ratio, and the axis angle in degrees in the joint body's frame.</summary>
public struct JointSuspension2D
{
    public float dampingRatio;
    public float frequency;
    public float angle;

    public JointSuspension2D(float dampingRatio, float frequency, float angle)
    {
        this.dampingRatio = dampingRatio;
        this.frequency = frequency;
        this.angle = angle;
    }
}
