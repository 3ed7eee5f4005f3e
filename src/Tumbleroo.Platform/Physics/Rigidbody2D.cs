using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Tumbleroo.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// A simulated body. It owns its object's world pose: the transform is written from the body after
/// every step, and game code that moves the transform moves the body. Mass and inertia (about the
/// centre of mass) are the values set here and survive body-type switches; unset, the inertia follows
/// the colliders' shape scaled to the mass. Angles are degrees, angular speeds degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal ABody body = null!;
    PhysicsWorld world = null!;
    PoseHub hub = null!;
    bool detaching;
    readonly List<Collider2D> colliders = new(2);
    internal readonly List<Joint2D> joints = new(2);

    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    float massValue = 1f;
    float? inertiaValue;
    float gravity = 1f;
    bool simulatedValue = true;
    bool freezeRotationValue;
    PhysicsMaterial2D? material;

    // A kinematic move for the next step, and the velocity to restore after it.
    bool hasMoveTarget, hasRotationTarget;
    Vector2 moveTarget;
    float rotationTarget;
    Vector2 velocityBeforeMove;
    float angularVelocityBeforeMove;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            body.BodyType = ToAether(value);
            body.IgnoreCCD = value != RigidbodyType2D.Dynamic;
            ApplyMass();
        }
    }

    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off takes the body and its colliders out of the simulation while keeping their state.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set { simulatedValue = value; RefreshEnabled(); }
    }

    public float mass
    {
        get => massValue;
        set { massValue = value > 0f ? value : 1e-4f; ApplyMass(); }
    }

    /// <summary>Rotational inertia about the centre of mass (kg·m²).</summary>
    public float inertia
    {
        get => type == RigidbodyType2D.Dynamic ? body.Inertia - body.Mass * body.LocalCenter.LengthSquared() : inertiaValue ?? 0f;
        set { inertiaValue = MathF.Max(0f, value); ApplyMass(); }
    }

    public float gravityScale
    {
        get => gravity;
        set { gravity = value; body.IgnoreGravity = value != 1f; }
    }

    public float drag
    {
        get => body.LinearDamping;
        set => body.LinearDamping = MathF.Max(0f, value);
    }

    public float angularDrag
    {
        get => body.AngularDamping;
        set => body.AngularDamping = MathF.Max(0f, value);
    }

    public bool freezeRotation
    {
        get => freezeRotationValue;
        set
        {
            if (freezeRotationValue == value) return;
            freezeRotationValue = value;
            body.FixedRotation = value;
            ApplyMass();
        }
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => body.IsBullet ? CollisionDetectionMode2D.Continuous : CollisionDetectionMode2D.Discrete;
        set => body.IsBullet = value == CollisionDetectionMode2D.Continuous;
    }

    /// <summary>Surface for this body's colliders that have no material of their own.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set
        {
            material = value;
            foreach (var c in colliders) c.ApplyMaterial();
        }
    }

    public Vector2 velocity
    {
        get => body.LinearVelocity.ToNumerics();
        set => body.LinearVelocity = value.ToAether();
    }

    public float angularVelocity
    {
        get => body.AngularVelocity * Mathf.Rad2Deg;
        set => body.AngularVelocity = value * Mathf.Deg2Rad;
    }

    /// <summary>Length of <see cref="velocity"/>.</summary>
    public float speed => body.LinearVelocity.Length();

    /// <summary>World position of the body's origin (its object's position); setting it teleports.</summary>
    public Vector2 position
    {
        get => body.Position.ToNumerics();
        set => Teleport(value, rotation);
    }

    public float rotation
    {
        get => body.Rotation * Mathf.Rad2Deg;
        set => Teleport(position, value);
    }

    public Vector2 centerOfMass => body.LocalCenter.ToNumerics();
    public Vector2 worldCenterOfMass => body.WorldCenter.ToNumerics();

    public bool IsAwake() => body.Awake;
    public bool IsSleeping() => !body.Awake;
    public void WakeUp() => body.Awake = true;
    public void Sleep() => body.Awake = false;

    /// <summary>A force at the centre of mass for the next step (or an impulse now).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForceAtPosition(force, body.WorldCenter.ToNumerics(), mode);

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        var f = force.ToAether();
        var p = worldPoint.ToAether();
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(ref f, ref p);
        else body.ApplyForce(ref f, ref p);
    }

    /// <summary>Velocity of the body's material at a world point (its spin included), in metres per second.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint)
    {
        var p = worldPoint.ToAether();
        return body.GetLinearVelocityFromWorldPoint(ref p).ToNumerics();
    }

    /// <summary>A torque in newton-metres for the next step (or an angular impulse now).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to the point during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
        world.QueueMove(this);
    }

    public void MoveRotation(float angle)
    {
        rotationTarget = angle;
        hasRotationTarget = true;
        world.QueueMove(this);
    }

    /// <summary>True when one of this body's colliders touched a collider on one of the layers at the last step.</summary>
    public bool IsTouchingLayers(int layerMask = -1)
    {
        for (var e = body.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled) continue;
            var other = c.FixtureA.Body == body ? c.FixtureB : c.FixtureA;
            if ((layerMask & (int)other.CollisionCategories) != 0) return true;
        }
        return false;
    }

    internal bool CanHost => !detaching && !destroyed;
    internal int Depth { get; private set; }

    /// <summary>How long this body has been awake and slower than the sleep speeds, in seconds.</summary>
    internal float StillTime { get; private set; }
    internal int RestMark;

    internal void NoteStillness(float dt, float linearSquared, float angularSquared)
    {
        bool still = body.Awake && body.LinearVelocity.LengthSquared() <= linearSquared
            && body.AngularVelocity * body.AngularVelocity <= angularSquared;
        StillTime = still ? StillTime + dt : 0f;
    }

    protected internal override void OnAttached()
    {
        world = PhysicsWorld.Current;
        var t = transform;
        body = world.Aether.CreateBody(t.position.ToV2().ToAether(), t.rotationZ * Mathf.Deg2Rad, BodyType.Dynamic);
        body.Tag = this;
        body.AngularDamping = 0.05f;
        body.IgnoreCCD = type != RigidbodyType2D.Dynamic;
        hub = PoseHub.Of(world, gameObject);
        hub.body = this;
        world.Add(this);
        RefreshEnabled();
        // Colliders on this object and below may now belong to this body.
        var found = new List<Collider2D>();
        gameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var c in found) c.Rehome();
        ApplyMass();
    }

    protected internal override void OnDetached()
    {
        detaching = true;
        for (int i = joints.Count - 1; i >= 0; i--) joints[i].BodyGone();
        for (int i = colliders.Count - 1; i >= 0; i--) colliders[i].Rehome();
        world.Remove(this);
        world.Aether.Remove(body);
        hub.body = null;
        hub.ReleaseIfEmpty();
    }

    protected internal override void OnActiveChanged(bool active) => RefreshEnabled();

    internal void Attach(Collider2D c) => colliders.Add(c);

    internal void Detach(Collider2D c)
    {
        colliders.Remove(c);
        if (!detaching) ApplyMass();
    }

    void RefreshEnabled()
    {
        bool on = simulatedValue && gameObject.activeInHierarchy && !detaching;
        if (body.Enabled == on) return;
        body.Enabled = on;
        if (on) body.Awake = true;
    }

    /// <summary>
    /// Mass and inertia as set here, after anything that made the physics recompute them from the
    /// fixtures (a body-type switch, a collider added or removed).
    /// </summary>
    internal void ApplyMass()
    {
        if (body == null || type != RigidbodyType2D.Dynamic || detaching) return;
        body.ResetMassData();
        float autoMass = body.Mass;
        float lc2 = body.LocalCenter.LengthSquared();
        float autoInertia = body.Inertia - autoMass * lc2;
        body.Mass = massValue;
        if (freezeRotationValue) return;
        float i = inertiaValue ?? autoInertia * (massValue / autoMass);
        if (i > 0f) body.Inertia = i + massValue * lc2;
    }

    internal void TransformMovedByGame()
    {
        var t = transform;
        body.SetTransform(t.position.ToV2().ToAether(), t.rotationZ * Mathf.Deg2Rad);
        body.Awake = true;
    }

    void Teleport(Vector2 p, float degrees)
    {
        body.SetTransform(p.ToAether(), degrees * Mathf.Deg2Rad);
        body.Awake = true;
        world.WriteBack(this);
    }

    /// <summary>Before the step: the velocity that carries a queued move to its target in dt.</summary>
    internal void BeginMove(float dt)
    {
        if (!body.Enabled) { hasMoveTarget = hasRotationTarget = false; return; }
        velocityBeforeMove = body.LinearVelocity.ToNumerics();
        angularVelocityBeforeMove = body.AngularVelocity;
        if (hasMoveTarget) body.LinearVelocity = ((moveTarget - body.Position.ToNumerics()) / dt).ToAether();
        // The short way round: a body that has turned many times is not unwound.
        if (hasRotationTarget) body.AngularVelocity = Mathf.DeltaAngle(body.Rotation * Mathf.Rad2Deg, rotationTarget) * Mathf.Deg2Rad / dt;
        body.Awake = true;
    }

    /// <summary>After the step: the move is done, the body keeps the velocity it had.</summary>
    internal void EndMove()
    {
        if (hasMoveTarget) body.LinearVelocity = velocityBeforeMove.ToAether();
        if (hasRotationTarget) body.AngularVelocity = angularVelocityBeforeMove;
        hasMoveTarget = hasRotationTarget = false;
    }

    /// <summary>Gravity other than the world's, as a force; the world's own gravity is off for this body.</summary>
    internal void ApplyGravityScale(Vector2 g)
    {
        if (gravity == 1f || gravity == 0f || type != RigidbodyType2D.Dynamic || !body.Awake) return;
        var f = (g * (gravity * body.Mass)).ToAether();
        var c = body.WorldCenter;
        body.ApplyForce(ref f, ref c);
    }

    internal void UpdateDepth()
    {
        int d = 0;
        for (var t = transform.parent; t != null; t = t.parent) d++;
        Depth = d;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
