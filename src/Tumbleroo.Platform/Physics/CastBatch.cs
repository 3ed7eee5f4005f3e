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
    const float CellSize = 8f;
    /// <summary>A moving circle this close to a shape (m) touches it.</summary>
    const float Touching = 0.005f;
    /// <summary>Steps of a circle's advance towards one shape; a grazing path that needs more misses.</summary>
    const int MostAdvances = 24;

    struct Path
    {
        public Vector2 from, to;
        public float radius;
        public int layerMask;
        public Collider2D? ignore;
        public AABB box;
        public RaycastHit2D hit;
    }

    Path[] paths = new Path[32];
    int[] cells = new int[32], keys = new int[32], order = new int[32];
    int count;

    // The shapes near the group of paths being tested.
    Fixture[] nearFixtures = new Fixture[32];
    int[] nearChildren = new int[32];
    AABB[] nearBoxes = new AABB[32];
    int near;
    int groupMask;
    IBroadPhase? tree;
    BroadPhaseQueryCallback? onProxy;

    public int Count => count;

    /// <summary>The result of path <paramref name="index"/> of the last run; false when it met nothing.</summary>
    public RaycastHit2D this[int index] => (uint)index < (uint)count ? paths[index].hit : throw new ArgumentOutOfRangeException(nameof(index));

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
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        radius = float.IsFinite(radius) ? MathF.Max(0f, radius) : 0f;
        var lo = Vector2.Min(from, to) - new Vector2(radius);
        var hi = Vector2.Max(from, to) + new Vector2(radius);
        paths[count] = new Path
        {
            from = from, to = to, radius = radius, layerMask = layerMask, ignore = ignore,
            box = new AABB(lo.ToAether(), hi.ToAether()),
        };
        var middle = (from + to) * 0.5f;
        cells[count] = CellOf(middle);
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
        for (int i = 0; i < count; i++)
        {
            keys[i] = cells[i];
            order[i] = i;
        }
        Array.Sort(keys, order, 0, count);
        for (int start = 0; start < count;)
        {
            int end = start + 1;
            while (end < count && keys[end] == keys[start]) end++;
            RunGroup(start, end);
            start = end;
        }
        tree = null;
    }

    void RunGroup(int start, int end)
    {
        var box = paths[order[start]].box;
        groupMask = 0;
        for (int k = start; k < end; k++)
        {
            ref var p = ref paths[order[k]];
            box.Combine(ref p.box);
            groupMask |= p.layerMask;
            p.hit = default;
        }
        near = 0;
        tree!.Query(onProxy!, ref box);
        if (near == 0) return;
        for (int k = start; k < end; k++) Test(ref paths[order[k]]);
    }

    bool OnProxy(int proxyId)
    {
        var proxy = tree!.GetProxy(proxyId);
        var f = proxy.Fixture;
        if (f.IsSensor || f.Tag is not Collider2D || (groupMask & (int)f.CollisionCategories) == 0) return true;
        if (near == nearFixtures.Length)
        {
            Array.Resize(ref nearFixtures, near * 2);
            Array.Resize(ref nearChildren, near * 2);
            Array.Resize(ref nearBoxes, near * 2);
        }
        nearFixtures[near] = f;
        nearChildren[near] = proxy.ChildIndex;
        nearBoxes[near] = proxy.AABB;
        near++;
        return true;
    }

    void Test(ref Path p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < near; i++)
        {
            if (!AABB.TestOverlap(ref p.box, ref nearBoxes[i])) continue;
            var f = nearFixtures[i];
            var collider = (Collider2D)f.Tag;
            if ((p.layerMask & (int)f.CollisionCategories) == 0 || ReferenceEquals(collider, p.ignore)) continue;
            f.Body.GetTransform(out var xf);
            bool met = p.radius > 0f
                ? CircleMeets(p, f.Shape, nearChildren[i], ref xf, out float fraction, out var point, out var normal)
                : PointMeets(p, f, nearChildren[i], ref xf, out fraction, out point, out normal);
            if (!met || fraction >= best) continue;
            best = fraction;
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
            float gap = Gap(shape, child, ref xf, centre, out var nearest, out normal) - shape.Radius - p.radius;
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

    /// <summary>
    /// Distance from a world point to the shape's core, with the nearest core point and the direction
    /// out of the shape towards the point (zero when the point is on the core, or inside it).
    /// </summary>
    static float Gap(Shape shape, int child, ref ATransform xf, Vector2 world, out Vector2 nearest, out Vector2 outward)
    {
        var local = ATransform.Divide(world.ToAether(), ref xf).ToNumerics();
        Vector2 q;
        switch (shape)
        {
            case CircleShape circle:
                q = circle.Position.ToNumerics();
                break;
            case EdgeShape edge:
                q = OnSegment(local, edge.Vertex1.ToNumerics(), edge.Vertex2.ToNumerics());
                break;
            case ChainShape chain:
                // A chain's child i is the link from its vertex i to the next (a loop repeats its first vertex last).
                q = OnSegment(local, chain.Vertices[child].ToNumerics(), chain.Vertices[child + 1].ToNumerics());
                break;
            case PolygonShape polygon:
                q = OnPolygon(local, polygon, out bool inside);
                if (inside)
                {
                    // Inside: out through the nearest face, reported as touching at once.
                    nearest = ATransform.Multiply(q.ToAether(), ref xf).ToNumerics();
                    outward = Vector2.Zero;
                    return 0f;
                }
                break;
            default:
                nearest = world;
                outward = Vector2.Zero;
                return float.MaxValue;
        }
        var d = local - q;
        float distance = d.Length();
        nearest = ATransform.Multiply(q.ToAether(), ref xf).ToNumerics();
        outward = distance > 1e-6f ? (world - nearest) / distance : Vector2.Zero;
        return distance;
    }

    static Vector2 OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f) : 0f;
        return a + ab * t;
    }

    static Vector2 OnPolygon(Vector2 p, PolygonShape polygon, out bool inside)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        int n = vertices.Count;
        inside = true;
        float deepest = float.MinValue;
        int face = 0;
        for (int i = 0; i < n; i++)
        {
            float s = Vector2.Dot(normals[i].ToNumerics(), p - vertices[i].ToNumerics());
            if (s > 0f) inside = false;
            if (s > deepest)
            {
                deepest = s;
                face = i;
            }
        }
        if (inside) return p - normals[face].ToNumerics() * deepest;
        var best = p;
        float bestD = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var q = OnSegment(p, vertices[i].ToNumerics(), vertices[(i + 1) % n].ToNumerics());
            float d = Vector2.DistanceSquared(p, q);
            if (d >= bestD) continue;
            bestD = d;
            best = q;
        }
        return best;
    }
}
