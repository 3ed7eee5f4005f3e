/*
 * Answers ray, segment, point and circle queries by handing callbacks to the physics and
 * collecting their result in fields. A query first stores its mask and clears the previous result,
 * because the callbacks see nothing but those fields. Raycast and Linecast both end in Cast, which
 * keeps the nearest hit, while the overlap tests stop at the first match, whichever that is. The
 * fields are shared, so one query must finish before the next begins on the same world.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Casts and overlap tests. The physics reports ray hits in no particular order and knows no layer
/// mask: hits are filtered by layer here and the ray is clipped to the nearest one.
/// </summary>
sealed partial class PhysicsWorld
{
    /// <summary>Casts longer than this are cut (the physics needs a finite segment).</summary>
    const float LongestCast = 100000f;

    /// <summary>
    /// Created on first use and kept, so later queries allocate no delegate.
    /// </summary>
    RayCastReportFixtureDelegate? rayCallback;
    QueryReportFixtureDelegate? pointCallback, circleCallback;
    readonly CircleShape probe = new(0.5f, 0f);
    int queryMask;
    RaycastHit2D best;
    AVec queryPoint;
    Collider2D? overlapFound;

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // A direction shorter than about a millionth has no usable heading and would not
        // normalise; it gives an empty result, as does a NaN or negative distance. Infinity passes
        // and is cut to LongestCast below.
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(distance) || distance < 0f) return default;
        direction = Vector2.Normalize(direction);
        float length = MathF.Min(distance, LongestCast);
        return Cast(origin, origin + direction * length, length, layerMask);
    }

    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask) =>
        Cast(start, end, Vector2.Distance(start, end), layerMask);

    RaycastHit2D Cast(Vector2 start, Vector2 end, float length, int layerMask)
    {
        queryMask = layerMask;
        best = default;
        if (QueriesStartInColliders)
        {
            // The physics ignores a shape that holds the start of the ray; it counts as hit at once.
            var inside = ColliderAtPoint(start, layerMask);
            if (inside != null)
            {
                // There is no surface to take a normal from, so it points back along the ray, or
                // is zero when the segment has no length.
                var back = length > 0f ? Vector2.Normalize(start - end) : Vector2.Zero;
                return new RaycastHit2D { collider = inside, point = start, normal = back, distance = 0f, fraction = 0f };
            }
        }
        // A segment without length can hit only what holds its start, and that was tested above.
        if (length <= 0f) return default;
        // Any real fraction is smaller, so the first accepted hit is taken.
        best.fraction = float.MaxValue;
        rayCallback ??= OnRayHit;
        Aether.RayCast(rayCallback, start.ToAether(), end.ToAether());
        if (best.collider == null) return default;
        // The fraction is a share of the segment: 0.25 of a 10 m cast gives 2.5 m.
        best.distance = best.fraction * length;
        return best;
    }

    /// <summary>
    /// The return value steers the physics: -1 skips the fixture and goes on, a fraction clips the
    /// ray there. After a hit at 0.6, one at 0.25 replaces it and shortens the ray again.
    /// </summary>
    float OnRayHit(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(fixture)) return -1f;
        if (fraction < best.fraction)
        {
            best.collider = (Collider2D)fixture.Tag;
            best.point = point.ToNumerics();
            best.normal = normal.ToNumerics();
            best.fraction = fraction;
        }
        return fraction;
    }

    /// <summary>A collider on one of the layers that contains the point, or null.</summary>
    public Collider2D? ColliderAtPoint(Vector2 point, int layerMask)
    {
        queryMask = layerMask;
        queryPoint = point.ToAether();
        overlapFound = null;
        pointCallback ??= OnPointCandidate;
        // The tiny box just gathers candidates; TestPoint then decides on the exact shape.
        var box = new AABB(queryPoint, 0.0002f, 0.0002f);
        Aether.QueryAABB(pointCallback, ref box);
        return overlapFound;
    }

    bool OnPointCandidate(Fixture fixture)
    {
        if (!Accepts(fixture) || !fixture.TestPoint(ref queryPoint)) return true;
        overlapFound = (Collider2D)fixture.Tag;
        // False ends the query, true asks for the next candidate.
        return false;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        if (radius <= 0f) return ColliderAtPoint(point, layerMask);
        queryMask = layerMask;
        queryPoint = point.ToAether();
        probe.Radius = radius;
        overlapFound = null;
        circleCallback ??= OnCircleCandidate;
        // The box takes full width and height, hence twice the radius. Its corners reach outside
        // the circle, so the callback tests the shapes themselves.
        var box = new AABB(queryPoint, radius * 2f, radius * 2f);
        Aether.QueryAABB(circleCallback, ref box);
        return overlapFound;
    }

    bool OnCircleCandidate(Fixture fixture)
    {
        if (!Accepts(fixture)) return true;
        var at = new ATransform(queryPoint, 0f);
        fixture.Body.GetTransform(out var xf);
        // A chain has one child per segment, and touching any of them is enough.
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!Collision.TestOverlap(probe, 0, fixture.Shape, child, ref at, ref xf)) continue;
            overlapFound = (Collider2D)fixture.Tag;
            return false;
        }
        return true;
    }

    /// <summary>
    /// The tag test also keeps the callbacks' casts to Collider2D valid. A mask of 0 accepts
    /// nothing.
    /// </summary>
    bool Accepts(Fixture fixture) =>
        fixture.Tag is Collider2D && (queryMask & (int)fixture.CollisionCategories) != 0 && (QueriesHitTriggers || !fixture.IsSensor);
}
