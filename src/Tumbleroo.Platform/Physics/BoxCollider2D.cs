/*
 * Builds a rectangle as one four-cornered polygon fixture; a changed size goes through
 * ShapeChanged, which throws the fixture away and calls BuildShapes again while the collider is in
 * the simulation.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; ShapeChanged(); } }
    }

    private protected override void BuildShapes(in ShapeFrame frame)
    {
        // A zero or negative side adds no fixture, so the collider meets nothing.
        if (sizeValue.X <= 0f || sizeValue.Y <= 0f) return;
        var h = sizeValue / 2f;
        var o = offset;
        // Size (2, 1) at offset (1, 0) gives local corners from (0, -0.5) to (2, 0.5).
        AddShape(new PolygonShape(new Vertices(4)
        {
            frame.Point(o + new Vector2(-h.X, -h.Y)),
            frame.Point(o + new Vector2(h.X, -h.Y)),
            frame.Point(o + new Vector2(h.X, h.Y)),
            frame.Point(o + new Vector2(-h.X, h.Y)),
        }, 1f));
    }
}
