using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tumbleroo.Platform.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Base of every collider shape. A collider joins the <see cref="Rigidbody2D"/> on its own object or
/// the nearest one above it; with none it stands still on a static body of its own. Its shapes take
/// the object's scale and follow it when game code moves, re-parents or rescales it. It is in the
/// simulation while it is enabled and its object is active.
/// </summary>
public abstract class Collider2D : Component
{
    static int lastId;
    internal readonly int id = Interlocked.Increment(ref lastId);

    internal readonly List<Fixture> fixtures = new(1);
    PhysicsWorld? world;
    PoseHub? hub;
    Rigidbody2D? host;
    ABody? ownStatic;
    bool detached;
    /// <summary>On its object's pose hub, so it hears when game code moves it: only while in the simulation.</summary>
    bool listening;
    /// <summary>It was not listening: the body it belongs to is looked for again when that matters.</summary>
    bool hostUnsure;
    bool trigger;
    bool zone;
    bool watchesZonesValue;
    bool enabledValue = true;
    Vector2 offsetValue;
    PhysicsMaterial2D? material;

    // Fixtures taken out of the body when the collider left the simulation, kept to go back in
    // unchanged when it returns to the same body in the same pose: a pooled object switched off and
    // on makes no new shapes. Any other change throws them away.
    readonly List<Fixture> parked = new(1);
    ABody? parkedOn;

    // The pose relative to the body that the current shapes were built for.
    Vector2 builtPos;
    float builtRot;
    Vector2 builtScale;

    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; Rebuild(); } }
    }

    /// <summary>
    /// A trigger the physics' broad phase never holds: only colliders that <see cref="watchesZones"/>
    /// meet it, in one overlap test a step. A wide static area that many bodies pass through costs
    /// nothing for the bodies that do not care about it.
    /// </summary>
    public bool isZone
    {
        get => zone;
        set
        {
            if (zone == value) return;
            zone = value;
            world?.SetZone(this, value);
            Rebuild();
        }
    }

    /// <summary>Whether this collider meets zones (and gets their trigger messages).</summary>
    public bool watchesZones
    {
        get => watchesZonesValue;
        set
        {
            if (watchesZonesValue == value) return;
            watchesZonesValue = value;
            world?.SetWatcher(this, value);
            proxiesDirty = true;
        }
    }

    /// <summary>Shape centre in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { if (offsetValue != value) { offsetValue = value; ShapeChanged(); } }
    }

    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set { material = value; ApplyMaterial(); }
    }

    public bool enabled
    {
        get => enabledValue;
        set { if (enabledValue != value) { enabledValue = value; InOrOut(); } }
    }

    /// <summary>The body this collider moves with; null when it has none (static).</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (hostUnsure && !detached) SettleHost();
            return host;
        }
    }

    internal ABody? Body => host != null ? host.body : ownStatic;
    internal bool InSimulation => enabledValue && !detached && gameObject.activeInHierarchy;

    /// <summary>True when this collider touched a collider on one of the layers at the last step.</summary>
    public bool IsTouchingLayers(int layerMask = -1)
    {
        var body = Body;
        if (body == null || fixtures.Count == 0) return false;
        for (var e = body.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled) continue;
            Fixture other;
            if (fixtures.Contains(c.FixtureA)) other = c.FixtureB;
            else if (fixtures.Contains(c.FixtureB)) other = c.FixtureA;
            else continue;
            if ((layerMask & (int)other.CollisionCategories) != 0) return true;
        }
        return false;
    }

    protected internal override void OnAttached()
    {
        // Before the world is known, so the set-up's own changes build nothing yet.
        OnColliderAttached();
        world = PhysicsWorld.Current;
        Listen(true);
        world.Colliders.Add(this);
        if (zone) world.SetZone(this, true);
        if (watchesZonesValue) world.SetWatcher(this, true);
        Rehome();
    }

    protected internal override void OnDetached()
    {
        detached = true;
        ClearFixtures();
        var old = host;
        host = null;
        old?.Detach(this);
        DestroyOwnStatic();
        world!.Colliders.Remove(this);
        world.SetZone(this, false);
        world.SetWatcher(this, false);
        Listen(false);
    }

    /// <summary>
    /// Out of the simulation, where it sits matters to no one until it is back or asked for its body:
    /// a switched-off shape that game code moves every step (a cast projectile, stuck into what it
    /// strikes, then parked) would otherwise pay a walk up its parents and a move between bodies each time.
    /// </summary>
    void Listen(bool on)
    {
        if (on == listening) return;
        listening = on;
        if (on)
        {
            hub = PoseHub.Of(world!, gameObject);
            hub.colliders.Add(this);
            return;
        }
        hub!.colliders.Remove(this);
        hub.ReleaseIfEmpty();
        hostUnsure = true;
    }

    protected internal override void OnActiveChanged(bool active) => InOrOut();

    /// <summary>
    /// The collider left or joined the simulation with nothing else changed: its fixtures are
    /// parked on the way out and put back on the way in when the body and pose are the ones they
    /// were built for.
    /// </summary>
    void InOrOut()
    {
        if (world != null && !detached)
        {
            Listen(InSimulation);
            if (hostUnsure && InSimulation && SettleHost()) return;
        }
        if (world == null || zone) { Rebuild(); return; }
        if (!InSimulation)
        {
            if (host == null)
            {
                LeaveOwnStatic();
                return;
            }
            // Already out (switched off, then its object parked too): what is parked stays parked.
            if (fixtures.Count == 0) return;
            parkedOn = fixtures[0].Body;
            foreach (var f in fixtures)
            {
                f.Body?.Remove(f);
                parked.Add(f);
            }
            fixtures.Clear();
            proxiesDirty = true;
            host?.ApplyMass();
            return;
        }
        var body = host != null ? host.body : ownStatic;
        if (parked.Count == 0 || fixtures.Count != 0 || body == null || body != parkedOn || !BuiltFor(body)) { Rebuild(); return; }
        if (host == null) PlaceOwnStatic();
        foreach (var f in parked)
        {
            ApplySurface(f);
            body.Add(f);
            ApplyFilter(f);
        }
        fixtures.AddRange(parked);
        parked.Clear();
        parkedOn = null;
        proxiesDirty = true;
        host?.ApplyMass();
    }

    /// <summary>True when the object sits on <paramref name="body"/> as it did when the shapes were built.</summary>
    bool BuiltFor(ABody body)
    {
        RelativePose(out var pos, out var rot);
        return pos == builtPos && rot == builtRot && ScaleOf(transform) == builtScale;
    }

    protected internal override void OnLayerChanged() => RefreshFilter();

    /// <summary>Set-up a shape does when it is added (a capsule sizes itself to the sprite).</summary>
    private protected virtual void OnColliderAttached() { }

    /// <summary>Adds this shape's fixtures in the body's frame.</summary>
    private protected abstract void BuildShapes(in ShapeFrame frame);

    /// <summary>A size or offset changed; a shape that can resize in place overrides this.</summary>
    private protected virtual void ShapeChanged() => Rebuild();

    /// <summary>Finds the body to join again (after a body came or went, or the object was re-parented).</summary>
    internal void Rehome()
    {
        if (detached) return;
        hostUnsure = !listening;
        var target = FindHost();
        if (target != host)
        {
            ClearFixtures();
            var old = host;
            host = target;
            old?.Detach(this);
            target?.Attach(this);
        }
        if (host != null) DestroyOwnStatic();
        Rebuild();
    }

    internal void TransformMovedByGame()
    {
        if (detached) return;
        if (FindHost() != host)
        {
            Rehome();
            return;
        }
        var t = transform;
        if (host == null)
        {
            // Switched off, its own body need not follow (a thing moved by game code every step, such
            // as a cast projectile, would pay for it): it is put in place when the collider returns.
            if (!InSimulation) return;
            PlaceOwnStatic();
            if (ScaleOf(t) != builtScale) Rebuild();
            return;
        }
        RelativePose(out var pos, out var rot);
        if (Vector2.DistanceSquared(pos, builtPos) > 1e-10f || MathF.Abs(rot - builtRot) > 1e-4f || ScaleOf(t) != builtScale)
            Rebuild();
    }

    /// <summary>Joins the body it now sits under if that changed while it was out; true when it had to move.</summary>
    bool SettleHost()
    {
        hostUnsure = !listening;
        if (FindHost() == host) return false;
        Rehome();
        return true;
    }

    /// <summary>Throws the shapes away and builds them again from the current settings and pose.</summary>
    internal void Rebuild()
    {
        if (world == null) return;
        ClearFixtures();
        if (!InSimulation && host == null) DestroyOwnStatic();
        if (InSimulation)
        {
            var t = transform;
            var body = host != null ? host.body : EnsureOwnStatic();
            if (host == null) PlaceOwnStatic();
            RelativePose(out builtPos, out builtRot);
            builtScale = ScaleOf(t);
            try { BuildShapes(CurrentFrame()); }
            catch (Exception e) { Debug.LogError($"{gameObject.name}: {GetType().Name} has a shape the physics cannot use ({e.Message}); it is left out"); }
            // A zone's fixtures stay out of the physics: the zone test reads their shapes against the body's pose.
            if (!zone)
                foreach (var f in fixtures)
                {
                    body.Add(f);
                    // The filter setters reach for the body, so they come after it.
                    ApplyFilter(f);
                }
        }
        proxiesDirty = true;
        host?.ApplyMass();
    }

    private protected ShapeFrame CurrentFrame()
    {
        var t = transform;
        return host != null
            ? new ShapeFrame(t, host.transform.position.ToV2(), host.transform.rotationZ)
            : new ShapeFrame(t, t.position.ToV2(), t.rotationZ);
    }

    private protected void AddShape(Shape shape)
    {
        shape.Density = trigger ? 0f : 1f;
        var f = new Fixture(shape) { Tag = this, IsSensor = trigger };
        ApplySurface(f);
        fixtures.Add(f);
    }

    /// <summary>After a shape was changed in place: new bounds in the broad phase, touching bodies woken, mass again.</summary>
    private protected void ShapeResizedInPlace()
    {
        var body = Body;
        if (body == null) return;
        body.SetTransform(body.Position, body.Rotation);
        proxiesDirty = true;
        for (var e = body.ContactList; e != null; e = e.Next) e.Other.Awake = true;
        host?.ApplyMass();
    }

    void ApplyFilter(Fixture f)
    {
        int layer = gameObject.layer;
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)world!.Layers.MaskOf(layer);
    }

    /// <summary>Rewrites the collision filter after the layer or the layer matrix changed (existing contacts are refiltered too).</summary>
    internal void RefreshFilter()
    {
        foreach (var f in fixtures) ApplyFilter(f);
    }

    void ApplySurface(Fixture f)
    {
        var m = material ?? host?.sharedMaterial ?? PhysicsMaterial2D.Default;
        f.Friction = m.friction;
        f.Restitution = m.bounciness;
    }

    /// <summary>New surface values, also for contacts that already exist.</summary>
    internal void ApplyMaterial()
    {
        if (fixtures.Count == 0) return;
        foreach (var f in fixtures) ApplySurface(f);
        var body = Body;
        for (var e = body?.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!fixtures.Contains(c.FixtureA) && !fixtures.Contains(c.FixtureB)) continue;
            c.ResetFriction();
            c.ResetRestitution();
        }
    }

    void ClearFixtures()
    {
        parked.Clear();
        parkedOn = null;
        if (fixtures.Count == 0) return;
        foreach (var f in fixtures)
            f.Body?.Remove(f);
        fixtures.Clear();
        proxiesDirty = true;
    }

    // The shapes as the overlap test takes them (one per child of every fixture), made again after a shape changed.
    readonly List<DistanceProxy> proxies = new(1);
    readonly List<(Shape shape, int child)> proxyShapes = new(1);
    bool proxiesDirty = true;

    internal List<DistanceProxy> Proxies(out List<(Shape shape, int child)> shapes)
    {
        if (proxiesDirty)
        {
            proxiesDirty = false;
            boxesValid = false;
            proxies.Clear();
            proxyShapes.Clear();
            foreach (var f in fixtures)
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    proxies.Add(new DistanceProxy(f.Shape, child));
                    proxyShapes.Add((f.Shape, child));
                }
        }
        shapes = proxyShapes;
        return proxies;
    }

    // A zone's bounds per piece and as a whole, kept while its body stays where they were taken.
    readonly List<AABB> zoneBoxes = new(1);
    AABB zoneBounds;
    nkast.Aether.Physics2D.Common.Transform boxesTakenAt;
    bool boxesValid;

    /// <summary>The bounds of every piece at the pose given, and of all of them.</summary>
    internal List<AABB> ZoneBoxes(ref nkast.Aether.Physics2D.Common.Transform xf, out AABB all)
    {
        var shapes = proxyShapes;
        if (proxiesDirty) Proxies(out shapes);
        if (!boxesValid || zoneBoxes.Count != shapes.Count || xf.p != boxesTakenAt.p || xf.q.R != boxesTakenAt.q.R || xf.q.i != boxesTakenAt.q.i)
        {
            zoneBoxes.Clear();
            for (int i = 0; i < shapes.Count; i++)
            {
                shapes[i].shape.ComputeAABB(out var box, ref xf, shapes[i].child);
                zoneBoxes.Add(box);
                if (i == 0) zoneBounds = box;
                else zoneBounds.Combine(ref box);
            }
            boxesTakenAt = xf;
            boxesValid = true;
        }
        all = zoneBounds;
        return zoneBoxes;
    }

    Rigidbody2D? FindHost()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.poseListener is PoseHub { body: { } rb } && rb.CanHost) return rb;
        return null;
    }

    ABody EnsureOwnStatic()
    {
        if (ownStatic != null) return ownStatic;
        var t = transform;
        ownStatic = world!.Aether.CreateBody(t.position.ToV2().ToAether(), t.rotationZ * Mathf.Deg2Rad, BodyType.Static);
        ownStatic.IgnoreCCD = true;
        return ownStatic;
    }

    /// <summary>The collider's own static body where its transform is now.</summary>
    void PlaceOwnStatic()
    {
        var t = transform;
        ownStatic?.SetTransform(t.position.ToV2().ToAether(), t.rotationZ * Mathf.Deg2Rad);
    }

    /// <summary>
    /// Out of the simulation with no body to ride on, it keeps no body of its own either: an empty
    /// body still costs every step of the physics, and pools park hundreds of switched-off shapes.
    /// It is built again when it comes back.
    /// </summary>
    void LeaveOwnStatic()
    {
        ClearFixtures();
        DestroyOwnStatic();
    }

    void DestroyOwnStatic()
    {
        if (ownStatic == null) return;
        world!.Aether.Remove(ownStatic);
        ownStatic = null;
    }

    void RelativePose(out Vector2 pos, out float rot)
    {
        if (host == null || host.gameObject == gameObject)
        {
            pos = Vector2.Zero;
            rot = 0f;
            return;
        }
        var t = transform;
        var b = host.transform;
        pos = Mathf.Rotate(t.position.ToV2() - b.position.ToV2(), -b.rotationZ);
        rot = t.rotationZ - b.rotationZ;
    }

    static Vector2 ScaleOf(Transform t) => t.lossyScale.ToV2();
}
