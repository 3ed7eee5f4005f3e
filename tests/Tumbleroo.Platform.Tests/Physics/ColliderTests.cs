using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void A_capsule_added_to_a_sprite_takes_the_sprite_size_and_centre()
    {
        using var host = new HeadlessHost(Dt);
        var part = new GameObject("leg");
        // 20 × 60 px at 100 px per metre, pivot at the top (a limb hangs from its joint).
        part.AddComponent<SpriteRenderer>().sprite = new Sprite(new Texture2D(20, 60), 100f, new Vector2(0.5f, 1f));
        var capsule = part.AddComponent<CapsuleCollider2D>();

        Assert.Equal(new Vector2(0.2f, 0.6f), capsule.size);
        Assert.Equal(new Vector2(0f, -0.3f), capsule.offset);
        Assert.Equal(CapsuleDirection2D.Vertical, capsule.direction);
        Assert.Same(capsule, Physics2D.OverlapPoint(new Vector2(0, -0.55f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.05f)));
    }

    [Fact]
    public void A_collider_whose_body_is_removed_rides_on_the_body_it_was_put_under()
    {
        using var host = new HeadlessHost(Dt);
        // An arrow sticks in a falling body part: its own body goes, it is parented under the part.
        var part = Body("part", new Vector2(0, 5));
        part.gameObject.AddComponent<BoxCollider2D>();
        var arrow = Body("arrow", new Vector2(0.9f, 5));
        arrow.gravityScale = 0f;
        var tip = arrow.gameObject.AddComponent<BoxCollider2D>();
        tip.size = new Vector2(0.6f, 0.05f);
        host.Frame();

        arrow.transform.SetParent(part.transform);
        EngineObject.Destroy(arrow);
        host.Frame();
        Assert.Same(part, tip.attachedRigidbody);
        float gap = arrow.transform.position.Y - part.position.Y;
        float partBefore = part.position.Y;
        host.Frames(20);

        Assert.True(part.position.Y < partBefore - 0.5f);
        Assert.Equal(gap, arrow.transform.position.Y - part.position.Y, 4);
        var hit = Physics2D.Raycast(new Vector2(3, part.position.Y), -Vector2.UnitX, 5f);
        Assert.Same(tip, hit.collider);
        Assert.Equal(1.2f, hit.point.X, 2);
    }
}
