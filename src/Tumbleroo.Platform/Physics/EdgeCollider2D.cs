/*
 * Builds one open physics shape from a list of local points: each point is shifted by the offset,
 * mapped through the frame, and dropped if it lands on the last one kept.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>An open line of connected segments in local space (ground profiles, rails).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] pointList = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>
    /// Copied in both directions, so editing an element of the returned array changes nothing until
    /// the array is assigned back.
    /// </summary>
    public Vector2[] points
    {
        get => (Vector2[])pointList.Clone();
        set { pointList = (Vector2[])value.Clone(); ShapeChanged(); }
    }

    public int pointCount => pointList.Length;

    private protected override void BuildShapes(in ShapeFrame frame)
    {
        if (pointList.Length < 2)
        {
            Debug.LogWarning($"{gameObject.name}: an edge needs 2 points, it has {pointList.Length}");
            return;
        }
        var v = new Vertices(pointList.Length);
        foreach (var p in pointList)
        {
            var q = frame.Point(p + offset);
            // Coincident neighbours would make a zero-length segment the physics rejects.
            if (v.Count == 0 || (q - v[^1]).LengthSquared() > 1e-10f) v.Add(q);
        }
        // Counted again after merging: three points all at (1, 1) leave one vertex and no shape.
        if (v.Count < 2) return;
        AddShape(v.Count == 2 ? new EdgeShape(v[0], v[1]) : new ChainShape(v));
    }
}
