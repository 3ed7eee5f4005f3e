/*
 * Stores outlines and turns them into convex polygon shapes for the physics. Edits made through
 * pathCount or SetPath end in ShapeChanged; BuildShapes reads the stored outlines and passes the
 * pieces to AddShape. Arrays are cloned on the way in and out, so changing a returned one has no
 * effect until it is set again.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common.Decomposition;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// One or more closed outlines in local space. A concave outline, or one with more corners than the
/// physics allows in one polygon, is split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    const int MaxCorners = 8;
    readonly List<Vector2[]> paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) } };

    public int pathCount
    {
        get => paths.Count;
        set
        {
            // A negative count becomes 0. Growing from 1 to 3 appends two empty outlines, which
            // BuildShapes skips without a warning.
            value = Math.Max(0, value);
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            ShapeChanged();
        }
    }

    /// <summary>The first outline.</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>
    /// An index past the end pads the list with empty outlines: index 2 on a single path leaves
    /// path 1 empty.
    /// </summary>
    public void SetPath(int index, Vector2[] outline)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        while (paths.Count <= index) paths.Add(Array.Empty<Vector2>());
        paths[index] = (Vector2[])outline.Clone();
        ShapeChanged();
    }

    private protected override void BuildShapes(in ShapeFrame frame)
    {
        for (int p = 0; p < paths.Count; p++)
        {
            var outline = paths[p];
            if (outline.Length < 3)
            {
                if (outline.Length > 0) Debug.LogWarning($"{gameObject.name}: polygon outline {p} has {outline.Length} point(s); it needs 3");
                continue;
            }
            var v = new Vertices(outline.Length);
            foreach (var pt in outline) v.Add(frame.Point(pt + offset));
            // Measured after frame.Point, so it also catches outlines the frame flattens;
            // collinear points give zero.
            if (MathF.Abs(v.GetSignedArea()) < 1e-6f)
            {
                Debug.LogWarning($"{gameObject.name}: polygon outline {p} encloses no area");
                continue;
            }
            // Must precede the convexity test and the split, which both assume counter-clockwise
            // corners.
            v.ForceCounterClockWise();
            if (v.Count <= MaxCorners && v.IsConvex())
            {
                AddShape(new PolygonShape(v, 1f));
                continue;
            }
            // A convex outline with 12 corners also comes here; a piece still above 8 is cut again
            // by ear clipping.
            foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit))
            {
                if (piece.Count <= MaxCorners) AddShape(new PolygonShape(piece, 1f));
                else foreach (var tri in Triangulate.ConvexPartition(piece, TriangulationAlgorithm.Earclip)) AddShape(new PolygonShape(tri, 1f));
            }
        }
    }
}
