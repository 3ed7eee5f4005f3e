using Stopwatch = System.Diagnostics.Stopwatch;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Tumbleroo.Platform.Core;
using World = nkast.Aether.Physics2D.Dynamics.World;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// The physics of one engine, made on first use and stepped by the frame loop. Game code never runs
/// inside the physics step: contacts, triggers and joint breaks raised in it are queued and delivered
/// after it, so every structural change (bodies, fixtures, joints, body types) happens between steps.
/// After a step: hinges it carried past their limits are turned back, queued moves end, simulated
/// poses are written to the transforms (parents first), joints over their break limits leave, then
/// the callbacks run.
/// </summary>
sealed partial class PhysicsWorld : Core.ISimulation
{
    readonly Engine engine;
    readonly List<Rigidbody2D> bodies = new(64);
    readonly List<Joint2D> joints = new(64);
    readonly List<Joint2D> dirtyJoints = new(32);
    readonly List<Joint2D> brokenJoints = new(8);
    readonly List<Rigidbody2D> movers = new(8);

    PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Aether = new World(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        Ground = Aether.CreateBody(default, 0f, BodyType.Static);
        // Static and kinematic bodies are obstacles of the sweep only for bodies that ask for it
        // (Continuous); the physics' own default sweeps every moving body against them.
        Ground.IgnoreCCD = true;
        Aether.ContactManager.BeginContact = OnBeginContact;
        Aether.ContactManager.EndContact = OnEndContact;
        engine.Rendering.Add(new PhysicsDebugView(this, engine));
    }

    /// <summary>The engine's physics, made on first use.</summary>
    public static PhysicsWorld For(Engine engine) =>
        engine.StartSimulation() as PhysicsWorld
        ?? throw new InvalidOperationException("this engine steps another simulation, not the physics world");

    /// <summary>The engine builder's default simulation.</summary>
    internal static ISimulation Create(Engine engine) => new PhysicsWorld(engine);

    public static PhysicsWorld Current => For(Engine.Current);

    public World Aether { get; }

    /// <summary>The fixed point joints with no connected body hang from.</summary>
    public ABody Ground { get; }

    public LayerTable Layers { get; } = new();
    public List<Collider2D> Colliders { get; } = new(128);

    /// <summary>True while simulated poses are written back, so those writes do not move bodies again.</summary>
    public bool WritingBack { get; private set; }

    /// <summary>Length of the last step, which reaction forces divide their impulses by.</summary>
    public float LastStepLength { get; private set; } = 0.02f;

    /// <summary>When set, every step is timed and weighed, for the benchmarks; null in play.</summary>
    internal StepMeter? Meter { get; set; }

    public bool QueriesHitTriggers { get; set; } = true;
    public bool QueriesStartInColliders { get; set; } = true;

    public Vector2 Gravity
    {
        get => new(Aether.Gravity.X, Aether.Gravity.Y);
        set => Aether.Gravity = value.ToAether();
    }

    internal IReadOnlyList<Rigidbody2D> Bodies => bodies;

    public void Add(Rigidbody2D rb) => bodies.Add(rb);
    public void CopyBodies(List<Rigidbody2D> into)
    {
        into.Clear();
        into.AddRange(bodies);
    }
    public void Remove(Rigidbody2D rb)
    {
        bodies.Remove(rb);
        movers.Remove(rb);
    }

    public void Add(Joint2D j) => joints.Add(j);
    public void Remove(Joint2D j)
    {
        joints.Remove(j);
        dirtyJoints.Remove(j);
    }

    public void MarkJointDirty(Joint2D j)
    {
        if (!dirtyJoints.Contains(j)) dirtyJoints.Add(j);
    }

    public void QueueMove(Rigidbody2D rb)
    {
        if (!movers.Contains(rb)) movers.Add(rb);
    }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        var meter = Meter;
        long begun = meter != null ? Stopwatch.GetTimestamp() : 0;
        StartFrameIfNew();
        SyncJoints();
        foreach (var rb in movers) rb.BeginMove(dt);
        var g = Gravity;
        foreach (var rb in bodies) rb.ApplyGravityScale(g);

        stepIndex++;
        TestZones();
        foreach (var j in joints) (j as HingeJoint2D)?.NoteLimitsBeforeStep();
        if (meter != null) meter.Inner(Aether, dt);
        else Aether.Step(dt);
        LastStepLength = dt;
        HoldLimits();
        SleepStillGroups(dt);

        foreach (var rb in movers) rb.EndMove();
        movers.Clear();
        WriteBackAll();
        FindBrokenJoints(dt);
        QueueStays();
        long delivering = meter != null ? Stopwatch.GetTimestamp() : 0;
        DeliverJointBreaks();
        DeliverContacts();
        meter?.Outer(begun, delivering, dt);
    }

    /// <summary>
    /// Hinges the step carried past their limits are turned back; a few passes, since turning one
    /// joint's bodies moves its neighbours' angles too.
    /// </summary>
    void HoldLimits()
    {
        for (int pass = 0; pass < LimitPasses; pass++)
            foreach (var j in joints) (j as HingeJoint2D)?.HoldLimitsAfterStep();
    }

    const int LimitPasses = 3;

    /// <summary>Joints whose bodies or settings changed since the last step enter the world again.</summary>
    void SyncJoints()
    {
        for (int i = 0; i < dirtyJoints.Count; i++) dirtyJoints[i].Sync();
        dirtyJoints.Clear();
    }

    void WriteBackAll()
    {
        // Parents before children: a child's local pose is computed from its parent's new pose.
        foreach (var rb in bodies) rb.UpdateDepth();
        for (int i = 1; i < bodies.Count; i++)
        {
            var e = bodies[i];
            int j = i - 1;
            while (j >= 0 && bodies[j].Depth > e.Depth) { bodies[j + 1] = bodies[j]; j--; }
            bodies[j + 1] = e;
        }
        WritingBack = true;
        try
        {
            foreach (var rb in bodies)
            {
                var b = rb.body;
                if (!b.Enabled || b.BodyType == BodyType.Static) continue;
                rb.transform.SetWorldPoseFromPhysics(b.Position.ToNumerics(), b.Rotation * Mathf.Rad2Deg);
            }
        }
        finally { WritingBack = false; }
    }

    /// <summary>Writes one body's pose to its transform now (after a teleport).</summary>
    public void WriteBack(Rigidbody2D rb)
    {
        bool was = WritingBack;
        WritingBack = true;
        try { rb.transform.SetWorldPoseFromPhysics(rb.body.Position.ToNumerics(), rb.body.Rotation * Mathf.Rad2Deg); }
        finally { WritingBack = was; }
    }

    /// <summary>
    /// Our own break check: the physics' breakpoint only looks at force, skips sleeping bodies and
    /// leaves the joint in the world.
    /// </summary>
    void FindBrokenJoints(float dt)
    {
        float invDt = 1f / dt;
        foreach (var j in joints)
        {
            var aj = j.joint;
            if (aj == null || (float.IsPositiveInfinity(j.breakForce) && float.IsPositiveInfinity(j.breakTorque))) continue;
            float force = aj.GetReactionForce(invDt).Length();
            float torque = MathF.Abs(aj.GetReactionTorque(invDt));
            if (force < j.breakForce && torque < j.breakTorque) continue;
            j.Break();
            brokenJoints.Add(j);
        }
    }

    void DeliverJointBreaks()
    {
        for (int i = 0; i < brokenJoints.Count; i++)
        {
            var j = brokenJoints[i];
            var go = j.gameObject;
            if (go.activeInHierarchy)
            {
                var list = go.components;
                for (int k = 0; k < list.Count; k++)
                {
                    if (list[k] is not MonoBehaviour mb || !Receives(mb, HookSet.JointBreak)) continue;
                    try { mb.OnJointBreak2D(j); }
                    catch (Exception e) { Debug.LogException(e, $"{go.name}.{mb.GetType().Name}.OnJointBreak2D"); }
                }
            }
            EngineObject.Destroy(j);
        }
        brokenJoints.Clear();
    }

    /// <summary>
    /// Physics messages reach a behaviour of an active object even while it is disabled, so a
    /// behaviour can switch itself on in answer to a hit.
    /// </summary>
    static bool Receives(MonoBehaviour mb, HookSet hook) => (mb.hooks & hook) != 0 && !mb.destroyed && mb.awoken;

    /// <summary>Rewrites the collision filter of every collider on either layer; the physics refilters their contacts at the next step.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if (!LayerTable.Valid(a) || !LayerTable.Valid(b))
        {
            Debug.LogError($"IgnoreLayerCollision: layers {a} and {b} must be within 0..31");
            return;
        }
        if (!Layers.SetIgnore(a, b, ignore)) return;
        foreach (var c in Colliders)
        {
            int layer = c.gameObject.layer;
            if (layer == a || layer == b) c.RefreshFilter();
        }
    }
}
