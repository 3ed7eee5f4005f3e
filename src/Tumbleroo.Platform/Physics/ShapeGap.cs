using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tumbleroo.Platform.Physics;

/// <summary>How far a point is from a shape, worked out without the physics' general distance test (which allocates).</summary>
static class ShapeGap
{
    /// <summary>
    /// Distance from a world point to the shape's core, with the nearest core point and the direction
    /// out of the shape towards the point (zero when the point is on the core, or inside it).
    /// </summary>
    public static float Of(Shape shape, int child, ref ATransform xf, Vector2 world, out Vector2 nearest, out Vector2 outward)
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
