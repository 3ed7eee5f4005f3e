/*
 * Checks how Transform turns local values into world ones, how reparenting treats them, and how
 * moves reach pose listeners. Parent builds a posed parent object, and Near compares positions and
 * scales with a small tolerance where rounding is expected. Each test needs a HeadlessHost before
 * it makes its first GameObject.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    static Transform Parent(Vector3 pos, float rot, Vector3 scale)
    {
        // The new object has no parent, so the position and rotation set here are also its local
        // ones.
        var t = new GameObject("parent").transform;
        t.position = pos;
        t.rotationZ = rot;
        t.localScale = scale;
        return t;
    }

    /// <summary>
    /// An unscaled parent, one stretched unevenly, and one mirrored in x.
    /// </summary>
    public static TheoryData<Vector3> ParentScales => new() { new Vector3(1, 1, 1), new Vector3(2, 0.5f, 1), new Vector3(-1, 1, 1) };

    [Fact]
    public void Children_follow_every_turn_of_their_parent_exactly_as_a_rotation_of_their_offset()
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector3(3, -2, 0), 30, Vector3.One);
        // ToList makes the three kids once. Left lazy, the query would create new ones on each
        // turn of the loop below.
        var kids = Enumerable.Range(0, 3).Select(i =>
        {
            var t = new GameObject("kid").transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(0.5f + i, -0.25f * i, 0);
            return t;
        }).ToList();
        // The list repeats 30, comes back to 47.5 and ends at 0, so a value remembered from an
        // earlier turn would show up as a wrong position.
        foreach (float turn in new[] { 30f, 30f, 47.5f, -120f, 47.5f, 0f })
        {
            parent.rotationZ = turn;
            foreach (var kid in kids)
            {
                // Compared without tolerance: position, TransformPoint and this sum must agree to
                // the last bit, so a change in the order of the arithmetic can fail the test.
                var r = Mathf.Rotate(new Vector2(kid.localPosition.X, kid.localPosition.Y), parent.rotationZ);
                Assert.Equal(new Vector3(3 + r.X, -2 + r.Y, 0), kid.position);
                var p = parent.TransformPoint(kid.localPosition);
                Assert.Equal(kid.position, p);
            }
        }
    }

    [Theory]
    [MemberData(nameof(ParentScales))]
    public void Parenting_with_world_position_stays_keeps_the_world_pose(Vector3 parentScale)
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector3(3, -2, 0), 30, parentScale);
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 4, 0);
        child.rotationZ = 10;

        child.SetParent(parent, true);

        Near(new Vector3(1, 4, 0), child.position);
        Assert.Equal(10f, child.rotationZ, 3);
        Near(Vector3.One, child.lossyScale);

        // Taking the child out again must undo the parent's effect too, leaving the same world
        // position and turn.
        child.SetParent(null, true);
        Near(new Vector3(1, 4, 0), child.position);
        Assert.Equal(10f, child.rotationZ, 3);
    }

    [Fact]
    public void Parenting_without_it_keeps_the_local_values_and_moves_with_the_parent()
    {
        using var host = new HeadlessHost();
        var parent = Parent(new Vector3(3, -2, 0), 90, new Vector3(2, 2, 1));
        var child = new GameObject("child").transform;
        child.localPosition = new Vector3(1, 0, 0);

        // Local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and shifted by (3,
        // -2), which gives the world position (3, 0).
        child.SetParent(parent, false);

        Near(new Vector3(1, 0, 0), child.localPosition);
        Near(new Vector3(3, 0, 0), child.position); // one unit along the turned, doubled x axis
        parent.position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // b already hangs below a, so this would close a loop that no walk up to the root could
        // leave.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    sealed class Listener : IPoseListener
    {
        public int heard;
        public void OnTransformMoved() => heard++;
    }

    [Fact]
    public void A_pose_listener_hears_every_move_above_it_wherever_it_is_parented()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var mid = new GameObject("mid").transform;
        mid.SetParent(a, false);
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(mid, false);
        var low = new Listener();
        var high = new Listener();
        leaf.poseListener = low;
        (int low, int high) Heard(Action move)
        {
            // Reset before each move, so the pair returned counts the calls caused by that move
            // alone.
            low.heard = high.heard = 0;
            move();
            return (low.heard, high.heard);
        }

        Assert.Equal((1, 0), Heard(() => a.position = new Vector3(1, 0, 0)));
        Assert.Equal((1, 0), Heard(() => mid.localRotationZ = 10));
        // Nothing links b to the leaf yet, so neither listener is called.
        Assert.Equal((0, 0), Heard(() => b.position = Vector3.One));
        // Taken to another parent, it hears that one and no longer the old.
        Assert.Equal((1, 0), Heard(() => mid.SetParent(b, true)));
        // The old parent has to forget the leaf's listener even though it was mid, not the leaf,
        // that was moved.
        Assert.Equal((0, 0), Heard(() => a.position = Vector3.Zero));
        Assert.Equal((1, 0), Heard(() => b.position = Vector3.Zero));
        // Now mid and the leaf below it both listen, and one move of b must reach each of them
        // once.
        mid.poseListener = high;
        Assert.Equal((1, 1), Heard(() => b.localScale = new Vector3(2, 2, 1)));
        // Removing the lower listener must not cut off the one above it.
        leaf.poseListener = null;
        Assert.Equal((0, 1), Heard(() => b.position = Vector3.One));
        // Stuck into another part from its own listening object, it is heard through the new one.
        leaf.poseListener = low;
        // The leaf leaves mid for a, so from here a reaches low alone and b reaches high alone.
        leaf.SetParent(a, true);
        Assert.Equal((1, 0), Heard(() => a.position = Vector3.One));
        Assert.Equal((0, 1), Heard(() => b.position = Vector3.Zero));
    }
}
