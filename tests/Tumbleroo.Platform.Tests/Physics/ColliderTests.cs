/*
 * Checks how colliders follow their sprite, their parent body and their on/off state. Each test
 * opens a HeadlessHost first, builds objects under it, changes them between frames and then reads
 * the result through Physics2D overlap and ray queries, attachedRigidbody or the body count of the
 * physics world. Several queries run with no frame in between, so those tests also pin down that a
 * change is visible at once. Default boxes measure 1 × 1 m, which the expected hit positions rely
 * on.
 */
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
        // The sprite has to be set before the capsule is added, because the capsule takes its size
        // from it on being added.
        using var host = new HeadlessHost(Dt);
        var part = new GameObject("leg");
        // 20 × 60 px at 100 px per metre, pivot at the top (a limb hangs from its joint).
        part.AddComponent<SpriteRenderer>().sprite = new Sprite(new Texture2D(20, 60), 100f, new Vector2(0.5f, 1f));
        var capsule = part.AddComponent<CapsuleCollider2D>();

        // 20 / 100 = 0.2 m wide and 60 / 100 = 0.6 m high. With the pivot on the top edge the
        // centre lies half the height below it, at y = -0.3.
        Assert.Equal(new Vector2(0.2f, 0.6f), capsule.size);
        Assert.Equal(new Vector2(0f, -0.3f), capsule.offset);
        Assert.Equal(CapsuleDirection2D.Vertical, capsule.direction);
        // The capsule spans y from -0.6 to 0, so -0.55 falls in its lower cap and 0.05 lies just
        // above the joint.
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
        // Without gravity the arrow stays at its height while it still has its own body.
        arrow.gravityScale = 0f;
        var tip = arrow.gameObject.AddComponent<BoxCollider2D>();
        tip.size = new Vector2(0.6f, 0.05f);
        host.Frame();

        arrow.transform.SetParent(part.transform);
        EngineObject.Destroy(arrow);
        // The frame lets the destruction of the arrow's body take effect; only then is the tip
        // expected to report the part as its body.
        host.Frame();
        Assert.Same(part, tip.attachedRigidbody);
        // The gap is measured after the handover, since the part had already fallen a little while
        // the arrow hung still.
        float gap = arrow.transform.position.Y - part.position.Y;
        float partBefore = part.position.Y;
        host.Frames(20);

        // 20 frames are 0.4 s, in which free fall alone covers about 0.78 m.
        Assert.True(part.position.Y < partBefore - 0.5f);
        Assert.Equal(gap, arrow.transform.position.Y - part.position.Y, 4);
        var hit = Physics2D.Raycast(new Vector2(3, part.position.Y), -Vector2.UnitX, 5f);
        Assert.Same(tip, hit.collider);
        // The tip's centre is at x = 0.9 and its half width is 0.3, so a ray from the right meets
        // it at 1.2, before the part's face at 0.5.
        Assert.Equal(1.2f, hit.point.X, 2);
    }

    [Fact]
    public void A_switched_off_collider_moved_between_bodies_belongs_to_the_one_it_is_under()
    {
        using var host = new HeadlessHost(Dt);
        // A cast arrow: its shape is off, game code moves it, sticks it into a part, then parks it.
        var part = Body("part", new Vector2(0, 5));
        // The part must stay at y = 5, because the ray below is cast at that fixed height.
        part.gravityScale = 0f;
        part.gameObject.AddComponent<BoxCollider2D>();
        var arrow = new GameObject("arrow");
        arrow.transform.position = new Vector3(3, 5, 0);
        var tip = arrow.AddComponent<BoxCollider2D>();
        tip.size = new Vector2(0.6f, 0.05f);
        tip.enabled = false;
        host.Frame();

        arrow.transform.position = new Vector3(0.8f, 5, 0);
        arrow.transform.SetParent(part.transform, true);
        // No frame runs between these moves: the owner is expected to follow the hierarchy at
        // once, even while the shape is off.
        Assert.Same(part, tip.attachedRigidbody);
        arrow.transform.SetParent(null, true);
        Assert.Null(tip.attachedRigidbody);

        arrow.transform.SetParent(part.transform, true);
        tip.enabled = true;
        host.Frames(2);
        Assert.Same(part, tip.attachedRigidbody);
        var hit = Physics2D.Raycast(new Vector2(3, 5), -Vector2.UnitX, 5f);
        Assert.Same(tip, hit.collider);
        // Centre 0.8 plus half width 0.3 gives 1.1.
        Assert.Equal(1.1f, hit.point.X, 2);
        part.velocity = new Vector2(0, -2f);
        host.Frames(10);
        Assert.Equal(part.position.Y, arrow.transform.position.Y, 3);
    }

    [Fact]
    public void A_collider_switched_off_and_on_comes_back_as_it_is_now()
    {
        using var host = new HeadlessHost(Dt);
        Ground(Vector2.Zero);
        // A pooled ball: parked, moved while parked, out again; it still lands on the ground.
        var ball = Ball(new Vector2(0, 1));
        host.Frames(40);
        ball.gameObject.SetActive(false);
        ball.transform.position = new Vector3(3, 2, 0);
        ball.gameObject.SetActive(true);
        host.Frames(60);
        // The ground spans x from -10 to 10, so the ball still lands on it at x = 3 and rests with
        // its centre one radius, 0.25, above y = 0.
        Assert.Equal(3f, ball.position.X, 2);
        Assert.InRange(ball.position.Y, 0.2f, 0.3f);

        // A piece under a body, moved on the body while it was off: it is found where it is now.
        var holder = Body("holder", new Vector2(-5, 5));
        // A kinematic holder does not fall, which keeps the query points below valid.
        holder.bodyType = RigidbodyType2D.Kinematic;
        var piece = new GameObject("piece");
        piece.transform.SetParent(holder.transform, false);
        var box = piece.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.2f, 0.2f);
        host.Frame();
        piece.SetActive(false);
        piece.transform.localPosition = new Vector3(1, 0, 0);
        piece.SetActive(true);
        // Holder at x = -5 plus local x = 1 puts the piece at -4; its old place at -5 must be
        // empty.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-4, 5)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-5, 5)));

        // Resized while switched off: it comes back at the new size.
        box.enabled = false;
        box.size = new Vector2(1f, 1f);
        box.enabled = true;
        // At 1 m wide the box reaches from -4.5 to -3.5 and covers -4.4; at the old 0.2 m it would
        // have ended at -4.1.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-4.4f, 5)));
        box.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-4.4f, 5)));
        box.enabled = true;
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-4.4f, 5)));

        // Switched off, then its object parked and back (a pooled blast): it comes back once, whole.
        box.enabled = false;
        piece.SetActive(false);
        piece.SetActive(true);
        // Reactivating the object must not bring back a component that is itself still disabled.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-4.4f, 5)));
        box.enabled = true;
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-4.4f, 5)));
        // One fixture shows that the two ways of switching on did not each add a shape.
        Assert.Single(box.fixtures);
    }

    [Fact]
    public void Static_shapes_out_of_the_simulation_leave_no_body_behind_and_come_back_whole()
    {
        using var host = new HeadlessHost(Dt);
        var world = PhysicsWorld.Current.Aether;
        // Counts are compared with this starting value, so the test does not depend on what the
        // world already holds.
        int before = world.BodyList.Count;
        // A pool's worth of switched-off shapes, and a parked one.
        var shapes = new List<BoxCollider2D>();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("dart " + i);
            go.transform.position = new Vector3(i * 2f, 0, 0);
            shapes.Add(go.AddComponent<BoxCollider2D>());
        }
        Assert.Equal(before + 30, world.BodyList.Count);
        // Shapes 0 to 28 go off through the component and shape 29 through its object, so both
        // ways are covered.
        foreach (var shape in shapes.Take(29)) shape.enabled = false;
        shapes[29].gameObject.SetActive(false);
        host.Frame();
        Assert.Equal(before, world.BodyList.Count);

        shapes[3].transform.position = new Vector3(100, 0, 0);
        shapes[3].enabled = true;
        shapes[29].gameObject.SetActive(true);
        Assert.Equal(before + 2, world.BodyList.Count);
        Assert.Same(shapes[3], Physics2D.OverlapPoint(new Vector2(100, 0)));
        // Shape 3 started at x = 3 * 2 = 6 and was moved while off, so nothing may remain there.
        // Shape 29 was not moved and returns at 58.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6, 0)));
        Assert.Same(shapes[29], Physics2D.OverlapPoint(new Vector2(58, 0)));
    }
}
