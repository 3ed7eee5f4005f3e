using System.Numerics;
using Tumbleroo.Platform.Core;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Base of the hinge, wheel and fixed joints. A joint holds the <see cref="Rigidbody2D"/> on its own
/// object to <see cref="connectedBody"/>, or to a fixed point of the world when that is null. Angles
/// and speeds are those of the connected body relative to this one (counter-clockwise positive).
/// With <see cref="autoConfigureConnectedAnchor"/> the connected anchor, and always the reference
/// angle, are taken from the pose at the moment the connected body is assigned (or the joint first
/// enters the world), so a joint built in its rest pose keeps that pose as zero.
/// A joint whose reaction force reaches <see cref="breakForce"/> (or torque <see cref="breakTorque"/>)
/// after a step leaves the world; its object hears <c>OnJointBreak2D</c> and the component is destroyed
/// at the end of that frame. A break force of 0 breaks at the next step.
/// </summary>
public abstract class Joint2D : Component
{
    public float breakForce = float.PositiveInfinity;
    public float breakTorque = float.PositiveInfinity;

    internal PhysicsWorld world = null!;
    internal AJoint? joint;
    internal bool broken;
    bool detached;
    bool enabledValue = true;
    bool collideConnected;
    bool autoConfigure = true;
    bool poseCaptured;
    bool warned; // one warning per joint for a set-up that cannot work
    float referenceDegrees;
    Rigidbody2D? own;
    Rigidbody2D? connected;
    Vector2 anchorValue;
    Vector2 connectedAnchorValue;

    public bool enabled
    {
        get => enabledValue;
        set { if (enabledValue != value) { enabledValue = value; Invalidate(); } }
    }

    public Rigidbody2D? attachedRigidbody => own;

    /// <summary>The joint has broken: it left the world at the last step, and its component goes at the end of the frame.</summary>
    public bool isBroken => broken;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value && poseCaptured) return;
            connected?.joints.Remove(this);
            connected = value;
            connected?.joints.Add(this);
            // A world anchor is taken when the joint enters the world, once the object stands where it will.
            if (value != null) CapturePose();
            else poseCaptured = false;
            Invalidate();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collideConnected;
        set { if (collideConnected != value) { collideConnected = value; Invalidate(); } }
    }

    /// <summary>Anchor in this object's local space.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            if (autoConfigure && poseCaptured) CaptureConnectedAnchor();
            Invalidate();
        }
    }

    /// <summary>Anchor in the connected object's local space, or in world space with no connected body.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            autoConfigure = false;
            Invalidate();
        }
    }

    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set { autoConfigure = value; if (value && poseCaptured) CaptureConnectedAnchor(); Invalidate(); }
    }

    /// <summary>Relative angle of the bodies that counts as zero, degrees.</summary>
    public float referenceAngle => referenceDegrees;

    /// <summary>Reaction force of the last step (its impulse over its length), newtons.</summary>
    public Vector2 reactionForce => GetReactionForce(world.LastStepLength);

    /// <summary>Reaction torque of the last step, newton-metres.</summary>
    public float reactionTorque => GetReactionTorque(world.LastStepLength);

    /// <summary>The last step's constraint impulse spread over <paramref name="timeStep"/> seconds.</summary>
    public Vector2 GetReactionForce(float timeStep) =>
        joint == null || timeStep <= 0f ? Vector2.Zero : joint.GetReactionForce(1f / timeStep).ToNumerics();

    public float GetReactionTorque(float timeStep) =>
        joint == null || timeStep <= 0f ? 0f : joint.GetReactionTorque(1f / timeStep);

    protected internal override void OnAttached()
    {
        world = PhysicsWorld.Current;
        world.Add(this);
        Invalidate();
    }

    protected internal override void OnDetached()
    {
        detached = true;
        RemoveFromWorld();
        own?.joints.Remove(this);
        connected?.joints.Remove(this);
        world.Remove(this);
    }

    protected internal override void OnActiveChanged(bool active) => Invalidate();

    /// <summary>Builds the physics joint between the two bodies (local anchors in each body's frame, reference in radians).</summary>
    private protected abstract AJoint Create(ABody a, ABody b, AVec localA, AVec localB, float referenceRadians);

    /// <summary>Writes limits, motors and springs into the live joint.</summary>
    private protected abstract void ApplySettings();

    /// <summary>Something that decides the joint's shape changed: it is rebuilt before the next step.</summary>
    private protected void Invalidate()
    {
        RemoveFromWorld();
        if (!detached && !broken) world.MarkJointDirty(this);
    }

    /// <summary>Makes sure the joint is in the world if it can be (readers call this before the first step).</summary>
    internal void Sync()
    {
        if (joint != null || broken || detached || !enabledValue || !gameObject.activeInHierarchy) return;
        var mine = GetComponent<Rigidbody2D>();
        if (mine == null || !mine.CanHost)
        {
            if (!warned) Debug.LogWarning($"{gameObject.name}: {GetType().Name} needs a Rigidbody2D on the same object");
            warned = true;
            return;
        }
        if (mine != own)
        {
            own?.joints.Remove(this);
            own = mine;
            own.joints.Add(this);
        }
        // A connected body that is gone leaves the joint out rather than pinning this body to the world.
        if (connected != null && !connected.CanHost) return;
        if (connected == own)
        {
            if (!warned) Debug.LogWarning($"{gameObject.name}: {GetType().Name} is connected to its own body; it is left out");
            warned = true;
            return;
        }
        if (!poseCaptured) CapturePose();

        var a = own.body;
        var b = connected != null ? connected.body : world.Ground;
        var localA = a.GetLocalPoint(transform.TransformPoint(anchorValue.ToV3()).ToV2().ToAether());
        var worldB = connected != null ? connected.transform.TransformPoint(connectedAnchorValue.ToV3()).ToV2() : connectedAnchorValue;
        var localB = b.GetLocalPoint(worldB.ToAether());
        joint = Create(a, b, localA, localB, referenceDegrees * Mathf.Deg2Rad);
        joint.CollideConnected = collideConnected;
        joint.Tag = this;
        world.Aether.Add(joint);
        ApplySettings();
    }

    /// <summary>The live joint, made now if it can be; null when it cannot exist.</summary>
    private protected AJoint? Live
    {
        get
        {
            if (joint == null) Sync();
            return joint;
        }
    }

    /// <summary>A body at either end is leaving the world; the physics would drop the joint with it.</summary>
    internal void BodyGone()
    {
        RemoveFromWorld();
        if (!detached && !broken) world.MarkJointDirty(this);
    }

    internal void Break()
    {
        broken = true;
        RemoveFromWorld();
    }

    void RemoveFromWorld()
    {
        if (joint == null) return;
        if (joint.World != null) world.Aether.Remove(joint);
        joint = null;
    }

    void CapturePose()
    {
        poseCaptured = true;
        float connectedRotation = connected != null ? connected.transform.rotationZ : 0f;
        referenceDegrees = connectedRotation - transform.rotationZ;
        if (autoConfigure) CaptureConnectedAnchor();
    }

    void CaptureConnectedAnchor()
    {
        var worldAnchor = transform.TransformPoint(anchorValue.ToV3());
        connectedAnchorValue = connected != null ? connected.transform.InverseTransformPoint(worldAnchor).ToV2() : worldAnchor.ToV2();
    }
}
