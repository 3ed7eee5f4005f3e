/*
 * Checks batched casts against colliders, and two related collider rules: reported strikes and
 * switching a shape back on. CastBatch.Add returns the index of a path, Run works out the results,
 * and the indexer then reads the hit for that index. Clear empties the batch so it can be filled
 * and run again. Hits are tested as booleans, false meaning that nothing was struck.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class CastBatchTests
{
    static BoxCollider2D Box(string name, Vector2 at, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at.ToV3();
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = trigger;
        return box;
    }

    [Fact]
    public void A_point_path_stops_at_the_nearest_solid_it_may_see()
    {
        using var host = new HeadlessHost(Dt);
        // A trigger in front of both solids, which the paths must pass through without stopping.
        Box("zone", new Vector2(2f, 0f), trigger: true);
        var near = Box("near", new Vector2(4f, 0f), layer: 8);
        Box("far", new Vector2(7f, 0f), layer: 9);
        var batch = new CastBatch();
        var from = new Vector2(0f, 0f);
        var to = new Vector2(10f, 0f);
        int all = batch.Add(from, to);
        // The mask has just the bit of layer 9 set, so the box on layer 8 is passed over.
        int farOnly = batch.Add(from, to, layerMask: 1 << 9);
        int pastNear = batch.Add(from, to, ignore: near);
        // Ends at x = 3, after crossing the trigger but half a unit before the near box's face.
        int short_ = batch.Add(from, new Vector2(3f, 0f));
        // Starts inside the near box, which spans 3.5 to 4.5. Such a path reports that box at
        // fraction 0.
        int inside = batch.Add(new Vector2(4.2f, 0f), new Vector2(4.4f, 0f));
        batch.Run();

        Assert.Equal("near", batch[all].collider!.gameObject.name);
        // The box is one unit wide and centred on 4, so its left face is at 3.5. On a path of
        // length 10 that is fraction 0.35, and the normal points back at the start.
        Assert.Equal(3.5f, batch[all].point.X, 3);
        Assert.Equal(-1f, batch[all].normal.X, 3);
        Assert.Equal(0.35f, batch[all].fraction, 3);
        Assert.Equal(3.5f, batch[all].distance, 3);
        Assert.Equal("far", batch[farOnly].collider!.gameObject.name);
        Assert.Equal("far", batch[pastNear].collider!.gameObject.name);
        Assert.False(batch[short_]);
        Assert.Equal(0f, batch[inside].fraction);
        Assert.Equal("near", batch[inside].collider!.gameObject.name);
    }

    [Fact]
    public void A_circle_path_stops_where_the_circle_first_touches_a_chain_or_a_polygon()
    {
        using var host = new HeadlessHost(Dt);
        var hill = new GameObject("hill");
        hill.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-4f, 0f), new Vector2(0f, 0f), new Vector2(4f, 2f) };
        var block = Box("block", new Vector2(20f, 0f));
        block.size = new Vector2(2f, 2f);
        var batch = new CastBatch();
        // The path runs from y = 3 to y = -1 over the flat part of the chain, whose surface is at
        // 0.
        int flat = batch.Add(new Vector2(-2f, 3f), new Vector2(-2f, -1f), radius: 0.5f);
        int top = batch.Add(new Vector2(20.5f, 4f), new Vector2(20.5f, 0f), radius: 0.5f);
        // Sideways into the block's corner region: it grazes past above the top.
        int over = batch.Add(new Vector2(17f, 1.6f), new Vector2(23f, 1.6f), radius: 0.5f);
        batch.Run();

        var hit = batch[flat];
        Assert.Equal("hill", hit.collider!.gameObject.name);
        // The centre stops half a radius above the ground, 2.5 m down a 4 m path.
        Assert.Equal(2.5f / 4f, hit.fraction, 2);
        Assert.Equal(new Vector2(-2f, 0f).X, hit.point.X, 2);
        Assert.Equal(0f, hit.point.Y, 1);
        Assert.Equal(1f, hit.normal.Y, 2);

        hit = batch[top];
        Assert.Equal("block", hit.collider!.gameObject.name);
        // The block is 2 high, so its top is at y = 1 and the centre stops at 1.5: again 2.5 of
        // the 4 units.
        Assert.Equal(2.5f / 4f, hit.fraction, 2);
        Assert.Equal(1f, hit.point.Y, 1);
        // The circle's lowest point runs at 1.6 - 0.5 = 1.1, which clears the top by 0.1.
        Assert.False(batch[over]);
    }

    [Fact]
    public void Paths_far_apart_each_find_their_own_and_a_batch_can_be_run_again()
    {
        using var host = new HeadlessHost(Dt);
        for (int i = 0; i < 6; i++) Box("post " + i, new Vector2(i * 50f, 0f));
        var batch = new CastBatch();
        // The second round shows that Clear starts the indices at 0 again and leaves no old hits
        // behind.
        for (int round = 0; round < 2; round++)
        {
            batch.Clear();
            // Added from right to left, so index k belongs to post 5 - k. Results must follow the
            // order of adding, even if the batch handles paths in another order.
            for (int i = 5; i >= 0; i--) batch.Add(new Vector2(i * 50f, 5f), new Vector2(i * 50f, -5f));
            // Halfway between two posts that stand 50 apart, so it hits nothing.
            batch.Add(new Vector2(25f, 5f), new Vector2(25f, -5f));
            batch.Run();
            for (int k = 0; k < 6; k++) Assert.Equal("post " + (5 - k), batch[k].collider!.gameObject.name);
            Assert.False(batch[6]);
        }
    }

    [Fact]
    public void A_reported_strike_reaches_the_struck_side_as_the_start_of_a_collision()
    {
        using var host = new HeadlessHost(Dt);
        var target = Ball(new Vector2(0f, 0f), radius: 0.5f);
        target.gravityScale = 0f;
        target.velocity = new Vector2(1f, 0f);
        var log = target.gameObject.AddComponent<ContactLog>();
        var dart = new GameObject("dart");
        var shape = dart.AddComponent<BoxCollider2D>();
        // Switched off, so the dart makes no contact of its own and the logged entry can come only
        // from ReportStrike.
        shape.enabled = false;

        // No frame is run, so the listener has to be called before this returns. The normal passed
        // in points up, out of the struck ball, and arrives reversed.
        Physics2D.ReportStrike(target.GetComponent<Collider2D>()!, shape, new Vector2(0f, 0.5f), Vector2.UnitY, new Vector2(0f, -20f));

        Assert.Equal(new[] { "enter dart" }, log.lines);
        var (relative, contact, count) = log.enters[0];
        Assert.Equal(1, count);
        Assert.Equal(new Vector2(0f, 0.5f), contact.point);
        // From the striker into the struck body; the dart comes down at it as the body slides away.
        Assert.Equal(-1f, contact.normal.Y, 3);
        // The striker's velocity less the target's: (0, -20) - (1, 0) = (-1, -20).
        Assert.Equal(new Vector2(-1f, -20f), relative);
    }

    [Fact]
    public void A_switched_off_collider_moved_about_comes_back_where_its_object_is()
    {
        using var host = new HeadlessHost(Dt);
        var box = Box("crate", Vector2.Zero);
        host.Frame();
        box.enabled = false;
        // Ten moves with no frame between them, all while the shape is out of the world.
        for (int i = 1; i <= 10; i++) box.transform.position = new Vector3(i, 0f, 0f);
        box.enabled = true;
        // Queried straight after switching on, so enabling must itself place the shape at x = 10
        // and leave nothing at the origin.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10f, 0f)));
    }
}
