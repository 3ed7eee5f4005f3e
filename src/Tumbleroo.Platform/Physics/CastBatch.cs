using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Many short casts against the world at once, for things game code moves itself rather than the
/// simulation (a shower of darts, falling rocks). Paths near each other share one question to the
/// physics' tree, and each path is then tested only against the shapes whose boxes it crosses. A path
/// with a radius is a moving circle and finds the first place along it where the circle touches a
/// shape. Paths that start inside a shape hit it at once. Trigger colliders are passed through. The
/// batch reads the world as it stands: run it between steps (from FixedUpdate). Once its arrays have
/// grown to the busiest step, a run allocates nothing.
/// </summary>
public sealed class CastBatch
{
    /// <summary>Paths whose middles fall in one square this wide (m) share one tree query.</summary>
    const float CellSize = 16f;
    /// <summary>A moving circle this close to a shape (m) touches it.</summary>
    const float Touching = 0.005f;
    /// <summary>Steps of a circle's advance towards one shape; a grazing path that needs more misses.</summary>
    const int MostAdvances = 24;

    struct Path
    {
        public Vector2 from, to;
        // The box the path sweeps, radius included.
        public Vector2 lo, hi;
        public float radius;
        public int layerMask;
        public Collider2D? ignore;
        public bool met;
        public RaycastHit2D hit;
    }

    Path[] paths = new Path[32];
    int[] cells = new int[32], next = new int[32];
    int count;

    // Paths grouped by square: an open table from square to the first path of its group, the rest
    // chained through next. Stamped per run, so nothing is cleared between runs.
    int[] slotKey = new int[64], slotHead = new int[64], slotStamp = new int[64], groups = new int[64];
    int stamp;

    // The shapes near the group of paths being tested, and the box around all of them.
    Fixture[] nearFixtures = new Fixture[32];
    int[] nearChildren = new int[32];
    Vector2[] nearLo = new Vector2[32], nearHi = new Vector2[32];
    Vector2 allNearLo, allNearHi;
    int near;
    int groupMask;
    IBroadPhase? tree;
    BroadPhaseQueryCallback? onProxy;

    public int Count => count;

    /// <summary>The result of path <paramref name="index"/> of the last run; false when it met nothing.</summary>
    public RaycastHit2D this[int index] => (uint)index < (uint)count ? (paths[index].met ? paths[index].hit : default) : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => count = 0;

    /// <summary>
    /// Adds a path from <paramref name="from"/> to <paramref name="to"/> (a circle of
    /// <paramref name="radius"/>, or a point), seeing only colliders on <paramref name="layerMask"/>
    /// and never <paramref name="ignore"/>. Returns its index.
    /// </summary>
    public int Add(Vector2 from, Vector2 to, float radius = 0f, int layerMask = Physics2D.AllLayers, Collider2D? ignore = null)
    {
        if (count == paths.Length)
        {
            Array.Resize(ref paths, count * 2);
            Array.Resize(ref cells, count * 2);
            Array.Resize(ref next, count * 2);
        }
        radius = float.IsFinite(radius) ? MathF.Max(0f, radius) : 0f;
        ref var p = ref paths[count];
        p.from = from;
        p.to = to;
        p.lo = Vector2.Min(from, to) - new Vector2(radius);
        p.hi = Vector2.Max(from, to) + new Vector2(radius);
        p.radius = radius;
        p.layerMask = layerMask;
        p.ignore = ignore;
        p.met = false;
        cells[count] = CellOf((from + to) * 0.5f);
        return count++;
    }

    static int CellOf(Vector2 at)
    {
        // Far-off squares that share a key only make one group's box larger, never a wrong answer.
        int x = (int)MathF.Floor(Math.Clamp(at.X / CellSize, -30000f, 30000f));
        int y = (int)MathF.Floor(Math.Clamp(at.Y / CellSize, -30000f, 30000f));
        return (x << 16) ^ (y & 0xFFFF);
    }

    /// <summary>Finds, for every path added since <see cref="Clear"/>, the first collider it meets.</summary>
    public void Run()
    {
        if (count == 0) return;
        tree = PhysicsWorld.Current.Aether.ContactManager.BroadPhase;
        onProxy ??= OnProxy;
        int size = slotKey.Length;
        while (size < count * 2) size *= 2;
        if (size != slotKey.Length)
        {
            slotKey = new int[size];
            slotHead = new int[size];
            slotStamp = new int[size];
            groups = new int[size];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(slotStamp);
            stamp = 1;
        }
        int mask = size - 1, groupCount = 0, lastKey = 0, lastSlot = -1;
        for (int i = 0; i < count; i++)
        {
            int key = cells[i];
            // A volley's paths come one after another from the same square.
            if (lastSlot >= 0 && key == lastKey)
            {
                next[i] = slotHead[lastSlot];
                slotHead[lastSlot] = i;
                continue;
            }
            int h = (int)((uint)(key * -1640531535) >> 8) & mask;
            while (slotStamp[h] == stamp && slotKey[h] != key) h = (h + 1) & mask;
            if (slotStamp[h] != stamp)
            {
                slotStamp[h] = stamp;
                slotKey[h] = key;
                slotHead[h] = -1;
                groups[groupCount++] = h;
            }
            next[i] = slotHead[h];
            slotHead[h] = i;
            lastKey = key;
            lastSlot = h;
        }
        for (int g = 0; g < groupCount; g++) RunGroup(slotHead[groups[g]]);
        tree = null;
    }

    void RunGroup(int head)
    {
        Vector2 lo = paths[head].lo, hi = paths[head].hi;
        groupMask = 0;
        for (int i = head; i >= 0; i = next[i])
        {
            ref var p = ref paths[i];
            lo = Vector2.Min(lo, p.lo);
            hi = Vector2.Max(hi, p.hi);
            groupMask |= p.layerMask;
        }
        near = 0;
        allNearLo = new Vector2(float.MaxValue);
        allNearHi = new Vector2(float.MinValue);
        var box = new AABB(lo.ToAether(), hi.ToAether());
        tree!.Query(onProxy!, ref box);
        if (near == 0) return;
        for (int i = head; i >= 0; i = next[i])
        {
            ref var p = ref paths[i];
            // Most of a shower is in open air, clear of every shape the group's question found.
            if (Overlap(p.lo, p.hi, allNearLo, allNearHi)) Test(ref p);
        }
    }

    static bool Overlap(Vector2 aLo, Vector2 aHi, Vector2 bLo, Vector2 bHi) =>
        aLo.X <= bHi.X && bLo.X <= aHi.X && aLo.Y <= bHi.Y && bLo.Y <= aHi.Y;

    bool OnProxy(int proxyId)
    {
        var proxy = tree!.GetProxy(proxyId);
        var f = proxy.Fixture;
        if (f.IsSensor || f.Tag is not Collider2D || (groupMask & (int)f.CollisionCategories) == 0) return true;
        if (near == nearFixtures.Length)
        {
            Array.Resize(ref nearFixtures, near * 2);
            Array.Resize(ref nearChildren, near * 2);
            Array.Resize(ref nearLo, near * 2);
            Array.Resize(ref nearHi, near * 2);
        }
        nearFixtures[near] = f;
        nearChildren[near] = proxy.ChildIndex;
        var lo = proxy.AABB.LowerBound.ToNumerics();
        var hi = proxy.AABB.UpperBound.ToNumerics();
        nearLo[near] = lo;
        nearHi[near] = hi;
        allNearLo = Vector2.Min(allNearLo, lo);
        allNearHi = Vector2.Max(allNearHi, hi);
        near++;
        return true;
    }

    void Test(ref Path p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < near; i++)
        {
            if (!Overlap(p.lo, p.hi, nearLo[i], nearHi[i])) continue;
            var f = nearFixtures[i];
            var collider = (Collider2D)f.Tag;
            if ((p.layerMask & (int)f.CollisionCategories) == 0 || ReferenceEquals(collider, p.ignore)) continue;
            f.Body.GetTransform(out var xf);
            bool met = p.radius > 0f
                ? CircleMeets(p, f.Shape, nearChildren[i], ref xf, out float fraction, out var point, out var normal)
                : PointMeets(p, f, nearChildren[i], ref xf, out fraction, out point, out normal);
            if (!met || fraction >= best) continue;
            best = fraction;
            p.met = true;
            p.hit = new RaycastHit2D
            {
                collider = collider, point = point, normal = normal, fraction = fraction,
                distance = fraction * Vector2.Distance(p.from, p.to),
            };
        }
    }

    static bool PointMeets(in Path p, Fixture f, int child, ref ATransform xf, out float fraction, out Vector2 point, out Vector2 normal)
    {
        var from = p.from.ToAether();
        if (f.Shape.TestPoint(ref xf, ref from))
        {
            fraction = 0f;
            point = p.from;
            var back = p.from - p.to;
            normal = back.LengthSquared() > 1e-12f ? Vector2.Normalize(back) : Vector2.UnitY;
            return true;
        }
        var input = new RayCastInput { Point1 = from, Point2 = p.to.ToAether(), MaxFraction = 1f };
        if (!f.Shape.RayCast(out var output, ref input, ref xf, child) || output.Fraction > 1f)
        {
            fraction = 0f;
            point = normal = default;
            return false;
        }
        fraction = output.Fraction;
        point = Vector2.Lerp(p.from, p.to, fraction);
        normal = output.Normal.ToNumerics();
        return true;
    }

    /// <summary>
    /// Moves the circle along the path by the gap between it and the shape, which it cannot close any
    /// faster, until it touches or passes the end.
    /// </summary>
    static bool CircleMeets(in Path p, Shape shape, int child, ref ATransform xf, out float fraction, out Vector2 point, out Vector2 normal)
    {
        float length = Vector2.Distance(p.from, p.to);
        var along = length > 1e-6f ? (p.to - p.from) / length : Vector2.Zero;
        float travelled = 0f;
        for (int step = 0; step < MostAdvances; step++)
        {
            var centre = p.from + along * travelled;
            float gap = ShapeGap.Of(shape, child, ref xf, centre, out var nearest, out normal) - shape.Radius - p.radius;
            if (gap <= Touching)
            {
                fraction = length > 1e-6f ? travelled / length : 0f;
                if (normal == Vector2.Zero) normal = length > 1e-6f ? -along : Vector2.UnitY;
                point = nearest + normal * shape.Radius;
                return true;
            }
            travelled += gap;
            if (travelled > length) break;
        }
        fraction = 0f;
        point = normal = default;
        return false;
    }
}
