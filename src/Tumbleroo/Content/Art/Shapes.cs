/*
 * Describes shapes as functions from a canvas point to a signed distance in pixels, which painting
 * code can fill, outline or band. The basic shapes work out their own distance, while the Shape
 * helpers wrap other shapes and combine or adjust the distances those return, so a picture's
 * outline can be a small tree of shapes. Everything is set at construction and Distance changes
 * nothing, so calls need no order. Polygon, Polyline and unions keep the arrays they are given
 * instead of copying them, so a caller must not alter an array afterwards. Y runs down, as on the
 * canvas.
 */
using System.Runtime.CompilerServices;

namespace Tumbleroo.Content.Art;

/// <summary>
/// A filled shape as a signed distance in canvas pixels (negative inside). Distances, not masks, are
/// what give every shape the same anti-aliased edge, outline and highlight band at any size.
/// </summary>
public interface IShape
{
    /// <summary>
    /// Zero lies on the edge and positive values outside. The value must be in pixels, since
    /// growing a shape simply subtracts pixels from it.
    /// </summary>
    float Distance(Vector2 p);

    /// <summary>A box that holds every point with a negative distance.</summary>
    (Vector2 min, Vector2 max) Bounds { get; }
}

public sealed class Circle(Vector2 center, float radius) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
    public (Vector2 min, Vector2 max) Bounds => (center - new Vector2(radius), center + new Vector2(radius));
}

/// <summary>An ellipse; its distance is approximate, which is exact enough for the mild ones art uses.</summary>
public sealed class Ellipse(Vector2 center, Vector2 radii, float rotationDeg = 0f) : IShape
{
    readonly Vector2 axisX = Rot(rotationDeg);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var d = p - center;
        // Measures the offset along the ellipse's own axes; the second axis is the first turned a
        // quarter turn.
        var q = new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, new Vector2(-axisX.Y, axisX.X)));
        // Here k is 1 on the edge, and scaling by the smaller radius turns it into rough pixels.
        // With radii 20 and 10, a point 30 out along the long axis gives k = 1.5 and a distance of
        // 5, though the true gap is 10. Both radii must be above zero.
        float k = new Vector2(q.X / radii.X, q.Y / radii.Y).Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        // A square of the longer radius holds the ellipse at every rotation, so the angle needn't
        // be considered.
        get { float r = MathF.Max(radii.X, radii.Y); return (center - new Vector2(r), center + new Vector2(r)); }
    }

    /// <summary>
    /// Unit vector at an angle in degrees: 0 gives +x and 90 gives +y, which is down, so growing
    /// angles turn clockwise on the canvas.
    /// </summary>
    internal static Vector2 Rot(float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new(MathF.Cos(a), MathF.Sin(a));
    }
}

/// <summary>A segment with round ends whose radius may change from one end to the other (a tapered limb).</summary>
public sealed class Capsule(Vector2 a, Vector2 b, float radiusA, float radiusB) : IShape
{
    public Capsule(Vector2 a, Vector2 b, float radius) : this(a, b, radius, radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Position of the nearest point along the segment, 0 at a and 1 at b. When both ends
        // coincide it stays 0, which avoids dividing zero by zero and leaves a circle of radiusA.
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        // The radius is blended by the same t: with radii 10 and 4, the middle of the limb has
        // radius 7.
        return Vector2.Distance(p, a + ab * t) - (radiusA + (radiusB - radiusA) * t);
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            float r = MathF.Max(radiusA, radiusB);
            return (Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));
        }
    }
}

/// <summary>A rectangle with rounded corners, optionally turned about its centre.</summary>
public sealed class RoundedBox(Vector2 center, Vector2 halfSize, float cornerRadius, float rotationDeg = 0f) : IShape
{
    readonly Vector2 axisX = Ellipse.Rot(rotationDeg);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var d = p - center;
        // Absolute values fold the box onto one quadrant, so a single corner calculation serves
        // all four.
        var q = new Vector2(MathF.Abs(Vector2.Dot(d, axisX)), MathF.Abs(Vector2.Dot(d, new Vector2(-axisX.Y, axisX.X))));
        // Caps the corner at the shorter half side, so a 30 by 10 half size with a 16 corner uses
        // 10 and the inner box never gets a negative size.
        float r = MathF.Min(cornerRadius, MathF.Min(halfSize.X, halfSize.Y));
        var e = q - (halfSize - new Vector2(r));
        // The first term counts outside the inner box, the second inside it, and subtracting r
        // restores the rounded rim. With half size 30 by 10 and r = 4, the centre gives e = (-26,
        // -6), so 0 - 6 - 4 = -10, the depth to the nearest side.
        return Vector2.Max(e, Vector2.Zero).Length() + MathF.Min(MathF.Max(e.X, e.Y), 0f) - r;
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        // The half diagonal reaches the farthest corner at any rotation: half size 30 by 40 gives
        // 50.
        get { float r = halfSize.Length(); return (center - new Vector2(r), center + new Vector2(r)); }
    }
}

/// <summary>Any simple polygon (convex or not), corners in order.</summary>
public sealed class Polygon : IShape
{
    readonly Vector2[] v;
    readonly float round;

    /// <param name="roundCorners">Grows the polygon by this many pixels with round corners.</param>
    public Polygon(float roundCorners, params Vector2[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException("a polygon needs three corners", nameof(corners));
        v = corners;
        round = roundCorners;
    }

    public Polygon(params Vector2[] corners) : this(0f, corners) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        // Distances stay squared through the loop, so only one square root is taken at the end.
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is measured too.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // Vector from the nearest point of this edge to p. Neighbouring corners must differ,
            // because the edge's squared length is the divisor.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Counts edges crossed by a ray towards +x; an odd count means inside. Comparing both
            // ends with the same strict test counts a shared corner consistently and skips level
            // edges, which would divide by zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -MathF.Sqrt(d) : MathF.Sqrt(d)) - round;
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var min = v[0]; var max = v[0];
            foreach (var c in v) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
            return (min - new Vector2(round), max + new Vector2(round));
        }
    }
}

/// <summary>A stroked open path: every point within half the width of one of its segments.</summary>
public sealed class Polyline(float width, params Vector2[] points) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            var ab = points[i] - points[i - 1];
            // The floor on the squared length keeps a repeated point from dividing by zero; that
            // segment then acts as a dot.
            float t = Math.Clamp(Vector2.Dot(p - points[i - 1], ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, points[i - 1] + ab * t));
        }
        return best - width / 2f;
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var min = points[0]; var max = points[0];
            foreach (var c in points) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
            // Pads by the full width although the stroke reaches only half of it, so the box has
            // slack.
            return (min - new Vector2(width), max + new Vector2(width));
        }
    }

    /// <summary>An arc from one angle to another (degrees, 0 along +x, turning towards +y, which is down).</summary>
    public static Polyline Arc(Vector2 center, float radius, float fromDeg, float toDeg, float width)
    {
        // One segment per 10 degrees or so, with at least four: a 90 degree arc gets 9 segments
        // and 10 points, a 20 degree arc gets 4 segments.
        int n = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 10f));
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
            pts[i] = center + Ellipse.Rot(fromDeg + (toDeg - fromDeg) * i / n) * radius;
        return new Polyline(width, pts);
    }
}

/// <summary>A five-pointed star, point up.</summary>
public sealed class Star(Vector2 center, float outerRadius, float innerRatio = 0.45f, float rotationDeg = 0f, float roundCorners = 0f) : IShape
{
    readonly Polygon shape = new(roundCorners, Corners(center, outerRadius, innerRatio, rotationDeg));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => shape.Distance(p);
    public (Vector2 min, Vector2 max) Bounds => shape.Bounds;

    static Vector2[] Corners(Vector2 c, float r, float inner, float rot)
    {
        var pts = new Vector2[10];
        // Starts at -90 degrees, which is up because y runs down, then alternates outer and inner
        // corners every 36 degrees. An outer radius of 20 with ratio 0.45 puts the inner corners
        // at 9.
        for (int i = 0; i < 10; i++)
            pts[i] = c + Ellipse.Rot(-90f + rot + i * 36f) * (i % 2 == 0 ? r : r * inner);
        return pts;
    }
}

/// <summary>Shape algebra: a union, an intersection, a cut, a grown or shrunk copy, a moved copy.</summary>
public static class Shape
{
    public static IShape Union(params IShape[] parts) => new Combined(parts, (a, b) => MathF.Min(a, b), true);
    public static IShape Intersect(IShape a, IShape b) => new Combined(new[] { a, b }, MathF.Max, false);
    public static IShape Cut(IShape a, IShape hole) => new Cutout(a, hole);
    public static IShape Grow(IShape a, float pixels) => new Grown(a, pixels);
    public static IShape Move(IShape a, Vector2 by) => new Moved(a, by);

    /// <summary>Everything on one side of a line through a point: inside is where the normal points away from.</summary>
    public static IShape HalfPlane(Vector2 point, Vector2 outwardNormal) => new Half(point, Vector2.Normalize(outwardNormal));

    sealed class Combined(IShape[] parts, Func<float, float, float> join, bool unionBounds) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p)
        {
            // Needs at least one part, as the first seeds the result that the others are joined
            // to.
            float d = parts[0].Distance(p);
            for (int i = 1; i < parts.Length; i++) d = join(d, parts[i].Distance(p));
            return d;
        }

        public (Vector2 min, Vector2 max) Bounds
        {
            get
            {
                var (min, max) = parts[0].Bounds;
                for (int i = 1; i < parts.Length; i++)
                {
                    var (a, b) = parts[i].Bounds;
                    // A union's box spans both boxes, an intersection's only their overlap. Boxes
                    // that don't meet, say x 0 to 10 and 20 to 30, leave min 20 above max 10.
                    if (unionBounds) { min = Vector2.Min(min, a); max = Vector2.Max(max, b); }
                    else { min = Vector2.Max(min, a); max = Vector2.Min(max, b); }
                }
                return (min, max);
            }
        }
    }

    sealed class Cutout(IShape a, IShape hole) : IShape
    {
        /// <summary>
        /// Negating the hole turns it inside out, and the maximum keeps what is in both. For a
        /// radius 20 circle with a 15 hole, a point 17 out gives max(-3, -2) = -2, inside; one 10
        /// out gives max(-10, 5) = 5, outside.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => MathF.Max(a.Distance(p), -hole.Distance(p));
        public (Vector2 min, Vector2 max) Bounds => a.Bounds;
    }

    sealed class Grown(IShape a, float px) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => a.Distance(p) - px;
        public (Vector2 min, Vector2 max) Bounds
        {
            // Negative pixels shrink the shape, but the box then stays at its old size, which
            // still holds it.
            get { var (min, max) = a.Bounds; return (min - new Vector2(MathF.Max(px, 0)), max + new Vector2(MathF.Max(px, 0))); }
        }
    }

    sealed class Moved(IShape a, Vector2 by) : IShape
    {
        /// <summary>
        /// Moves the sample point back instead of moving the shape, so the wrapped shape stays
        /// untouched.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => a.Distance(p - by);
        public (Vector2 min, Vector2 max) Bounds { get { var (min, max) = a.Bounds; return (min + by, max + by); } }
    }

    sealed class Half(Vector2 point, Vector2 n) : IShape
    {
        /// <summary>
        /// The dot product is a distance in pixels only because HalfPlane hands over a unit normal.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => Vector2.Dot(p - point, n);
        /// <summary>
        /// A half plane has no real limits, so a very large box takes their place; intersecting it
        /// with an ordinary shape leaves that shape's own box.
        /// </summary>
        public (Vector2 min, Vector2 max) Bounds => (new Vector2(-1e5f), new Vector2(1e5f));
    }
}
