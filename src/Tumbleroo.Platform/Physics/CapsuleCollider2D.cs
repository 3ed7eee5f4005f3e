using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using Tumbleroo.Platform.Rendering;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// A capsule: a rectangle between two half circles, built from one box and two circles because the
/// physics has no capsule shape. When added to an object that shows a sprite it takes the sprite's
/// size and centre, upright when the sprite is taller than wide.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 sizeValue = new(0.5f, 1f);
    CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; ShapeChanged(); } }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set { if (directionValue != value) { directionValue = value; ShapeChanged(); } }
    }

    private protected override void OnColliderAttached()
    {
        var sprite = GetComponent<SpriteRenderer>()?.sprite;
        if (sprite == null) return;
        var s = sprite.size;
        sizeValue = s;
        offset = new Vector2((0.5f - sprite.pivot.X) * s.X, (0.5f - sprite.pivot.Y) * s.Y);
        directionValue = s.Y >= s.X ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
    }

    private protected override void BuildShapes(in ShapeFrame frame)
    {
        if (sizeValue.X <= 0f || sizeValue.Y <= 0f) return;
        bool vertical = directionValue == CapsuleDirection2D.Vertical;
        float radius = (vertical ? sizeValue.X : sizeValue.Y) / 2f;
        float half = MathF.Max(0f, (vertical ? sizeValue.Y : sizeValue.X) / 2f - radius);
        var axis = vertical ? new Vector2(0, half) : new Vector2(half, 0);
        var a = frame.Point(offset - axis);
        var b = frame.Point(offset + axis);
        float r = radius * (vertical ? frame.Scale.X : frame.Scale.Y);
        if (r <= 0f) return;

        var along = b - a;
        float length = along.Length();
        if (length < 1e-4f)
        {
            AddShape(new CircleShape(r, 1f) { Position = (a + b) * 0.5f });
            return;
        }
        var n = new AVec(-along.Y, along.X) * (r / length);
        AddShape(new PolygonShape(new Vertices(4) { a - n, a + n, b + n, b - n }, 1f));
        AddShape(new CircleShape(r, 1f) { Position = a });
        AddShape(new CircleShape(r, 1f) { Position = b });
    }
}
