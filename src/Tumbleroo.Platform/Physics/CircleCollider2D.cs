using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tumbleroo.Platform.Physics;

/// <summary>A circle; its radius can change every step (a growing blast) without rebuilding the fixture.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            radiusValue = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(in ShapeFrame frame)
    {
        float r = frame.Length(radiusValue);
        if (r <= 0f) return;
        AddShape(new CircleShape(r, 1f) { Position = frame.Point(offset) });
    }

    private protected override void ShapeChanged()
    {
        if (fixtures.Count != 1 || fixtures[0].Shape is not CircleShape circle || radiusValue <= 0f)
        {
            Rebuild();
            return;
        }
        // Resized in place: the fixture, its contacts and their events carry on.
        var frame = CurrentFrame();
        circle.Radius = frame.Length(radiusValue);
        circle.Position = frame.Point(offset);
        ShapeResizedInPlace();
    }
}
