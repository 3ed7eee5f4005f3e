using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Contacts, collider pair by collider pair. A capsule or a split polygon has several fixtures and a
/// chain has a contact per segment, so the physics' contacts are counted per pair of colliders: the
/// pair enters when its first contact starts touching and exits when its last one stops. Sensors get
/// no "stay" from the physics; every touching pair gets one per step here.
/// </summary>
sealed partial class PhysicsWorld
{
    enum Phase : byte { Enter, Stay, Exit }

    /// <summary>One message for both sides, in the pair's own order (a → b).</summary>
    struct ContactEvent
    {
        public Phase phase;
        public bool trigger;
        public Collider2D a, b;
        /// <summary>Velocity of b relative to a at the contact.</summary>
        public Vector2 relativeVelocity;
        /// <summary>Points from a towards b.</summary>
        public Vector2 normal;
        public int pointCount;
        public Vector2 point0, point1;
    }

    sealed class ContactPair
    {
        public Collider2D a = null!, b = null!;
        public bool trigger;
        public int touching;
        public int enterStep;
        /// <summary>A pair of a zone and its watcher, kept by the zone test rather than the physics.</summary>
        public bool zone;
        public int zoneSeen;
    }

    readonly Dictionary<long, ContactPair> pairs = new(256);
    readonly List<ContactPair> activePairs = new(256);
    readonly Stack<ContactPair> freePairs = new(64);
    readonly List<ContactEvent> events = new(128);
    readonly List<Collision2D> collisionPool = new(32);
    int collisionsUsed;
    int poolFrame = -1;
    int stepIndex;

    /// <summary>Delivered collision records stay valid for the rest of their frame; the next frame reuses them.</summary>
    void StartFrameIfNew()
    {
        int frame = engine.Time.frameCount;
        if (frame == poolFrame) return;
        poolFrame = frame;
        collisionsUsed = 0;
    }

    static long KeyOf(Collider2D x, Collider2D y) =>
        x.id < y.id ? ((long)x.id << 32) | (uint)y.id : ((long)y.id << 32) | (uint)x.id;

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return true;
        long key = KeyOf(ca, cb);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
            bool aFirst = ca.id < cb.id;
            pair.a = aFirst ? ca : cb;
            pair.b = aFirst ? cb : ca;
            pair.trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
            pair.touching = 0;
            pairs.Add(key, pair);
            activePairs.Add(pair);
        }
        if (++pair.touching == 1)
        {
            pair.enterStep = stepIndex;
            // Still inside the step, before the solve: the bodies move as they did when they met.
            if (Listened(pair)) events.Add(EventOf(Phase.Enter, pair, contact));
        }
        return true;
    }

    void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return;
        long key = KeyOf(ca, cb);
        if (!pairs.TryGetValue(key, out var pair) || --pair.touching > 0) return;
        if (Listened(pair)) events.Add(EventOf(Phase.Exit, pair, null));
        Release(key, pair);
    }

    void Release(long key, ContactPair pair)
    {
        pairs.Remove(key);
        int i = activePairs.IndexOf(pair);
        activePairs[i] = activePairs[^1];
        activePairs.RemoveAt(activePairs.Count - 1);
        pair.a = pair.b = null!;
        pair.zone = false;
        freePairs.Push(pair);
    }

    void QueueStays()
    {
        foreach (var pair in activePairs)
        {
            if (pair.enterStep == stepIndex || !Listened(pair)) continue;
            events.Add(EventOf(Phase.Stay, pair, TouchingContactOf(pair)));
        }
    }

    static Contact? TouchingContactOf(ContactPair pair)
    {
        // Search from the moving side: a static ground collider may touch many things.
        var body = pair.a.attachedRigidbody != null ? pair.a.Body : pair.b.Body;
        for (var e = body?.ContactList; e != null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching) continue;
            var ta = c.FixtureA.Tag;
            var tb = c.FixtureB.Tag;
            if ((ta == pair.a && tb == pair.b) || (ta == pair.b && tb == pair.a)) return c;
        }
        return null;
    }

    static ContactEvent EventOf(Phase phase, ContactPair pair, Contact? contact)
    {
        var e = new ContactEvent { phase = phase, trigger = pair.trigger, a = pair.a, b = pair.b };
        var bodyA = pair.a.Body;
        var bodyB = pair.b.Body;
        if (contact != null && !pair.trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out var points);
            bool flipped = contact.FixtureA.Tag != pair.a;
            var n = normal.ToNumerics();
            e.normal = flipped ? -n : n;
            e.pointCount = Math.Min(contact.Manifold.PointCount, 2);
            e.point0 = points[0].ToNumerics();
            e.point1 = e.pointCount > 1 ? points[1].ToNumerics() : e.point0;
            var at = points[0];
            var va = bodyA?.GetLinearVelocityFromWorldPoint(ref at) ?? default;
            var vb = bodyB?.GetLinearVelocityFromWorldPoint(ref at) ?? default;
            e.relativeVelocity = (vb - va).ToNumerics();
        }
        else
        {
            var va = bodyA?.LinearVelocity ?? default;
            var vb = bodyB?.LinearVelocity ?? default;
            e.relativeVelocity = (vb - va).ToNumerics();
        }
        return e;
    }

    static bool Listened(ContactPair pair)
    {
        var hook = pair.trigger ? HookSet.Trigger : HookSet.Collision;
        return Listens(pair.a, hook) || Listens(pair.b, hook);
    }

    static bool Listens(Collider2D c, HookSet hook)
    {
        if (ObjectListens(c.gameObject, hook)) return true;
        var rb = c.attachedRigidbody;
        return rb != null && rb.gameObject != c.gameObject && ObjectListens(rb.gameObject, hook);
    }

    static bool ObjectListens(GameObject go, HookSet hook)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is MonoBehaviour mb && (mb.hooks & hook) != 0) return true;
        return false;
    }

    /// <summary>
    /// A collision game code found itself (a thing it moves, not the physics, struck
    /// <paramref name="struck"/>): the struck side's behaviours hear it now as the start of a contact,
    /// as they would one of the step. <paramref name="normal"/> points out of the struck surface.
    /// </summary>
    public void ReportStrike(Collider2D struck, Collider2D striker, Vector2 point, Vector2 normal, Vector2 strikerVelocity)
    {
        if (!struck.IsAlive() || !striker.IsAlive()) return;
        StartFrameIfNew();
        var at = point.ToAether();
        var body = struck.Body;
        var v = body != null ? body.GetLinearVelocityFromWorldPoint(ref at).ToNumerics() : Vector2.Zero;
        var e = new ContactEvent
        {
            phase = Phase.Enter, a = striker, b = struck, relativeVelocity = v - strikerVelocity,
            normal = -normal, pointCount = 1, point0 = point, point1 = point,
        };
        Deliver(e, struck, striker, ownIsB: true);
    }

    void DeliverContacts()
    {
        // Callbacks may end more contacts (an object switched off); those are delivered in this pass too.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Deliver(e, e.a, e.b, false);
            Deliver(e, e.b, e.a, true);
        }
        events.Clear();
    }

    void Deliver(in ContactEvent e, Collider2D own, Collider2D other, bool ownIsB)
    {
        if (!own.IsAlive() || !own.gameObject.activeInHierarchy) return;
        var rb = own.attachedRigidbody;
        var bodyObject = rb != null && rb.gameObject != own.gameObject ? rb.gameObject : null;
        if (e.trigger)
        {
            DeliverTrigger(own.gameObject, e.phase, other);
            if (bodyObject != null) DeliverTrigger(bodyObject, e.phase, other);
            return;
        }
        var c = RentCollision();
        c.collider = other;
        c.otherCollider = own;
        c.rigidbody = other.attachedRigidbody;
        c.otherRigidbody = rb;
        c.relativeVelocity = ownIsB ? -e.relativeVelocity : e.relativeVelocity;
        var normal = ownIsB ? e.normal : -e.normal;
        c.contactCount = e.pointCount;
        c.contacts[0] = new ContactPoint2D { point = e.point0, normal = normal };
        c.contacts[1] = new ContactPoint2D { point = e.point1, normal = normal };
        DeliverCollision(own.gameObject, e.phase, c);
        if (bodyObject != null) DeliverCollision(bodyObject, e.phase, c);
    }

    static void DeliverCollision(GameObject go, Phase phase, Collision2D c)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not MonoBehaviour mb || !Receives(mb, HookSet.Collision)) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: mb.OnCollisionEnter2D(c); break;
                    case Phase.Stay: mb.OnCollisionStay2D(c); break;
                    default: mb.OnCollisionExit2D(c); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex, $"{go.name}.{mb.GetType().Name}.OnCollision{phase}2D"); }
        }
    }

    static void DeliverTrigger(GameObject go, Phase phase, Collider2D other)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not MonoBehaviour mb || !Receives(mb, HookSet.Trigger)) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: mb.OnTriggerEnter2D(other); break;
                    case Phase.Stay: mb.OnTriggerStay2D(other); break;
                    default: mb.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex, $"{go.name}.{mb.GetType().Name}.OnTrigger{phase}2D"); }
        }
    }

    Collision2D RentCollision()
    {
        if (collisionsUsed == collisionPool.Count) collisionPool.Add(new Collision2D());
        return collisionPool[collisionsUsed++];
    }
}
