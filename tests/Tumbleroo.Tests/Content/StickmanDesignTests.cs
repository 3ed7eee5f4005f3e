/*
 * Builds the stickman in each of its poses and checks that the result is usable by the game: parts
 * in slot order, joints within their limits, and a body that stands on the ground at its start
 * point. The first tests look at the assembled rig, the later ones at the layout's own numbers.
 * Poses are passed to the theories as indexes into StickmanPoses.All, and their names appear only
 * in failure messages.
 */
using Tumbleroo.Content.Art;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Tests.Sim;
using Tumbleroo.Tests.Sim.Stickman;

namespace Tumbleroo.Tests.Content;

/// <summary>The stickman as content: the slot layout the game relies on, and poses that fit the joints and the ground.</summary>
public sealed class StickmanDesignTests : GameTest
{
    public static TheoryData<int> Poses => new(Enumerable.Range(0, StickmanPoses.All.Count));

    [Fact]
    public void Parts_come_in_slot_order_with_their_overlay_first_and_the_names_the_game_looks_up()
    {
        var body = StickmanRig.Build();
        var main = body.GetComponent<StickmanMainCharactor>()!;

        Assert.Equal(14, body.rg2dchils.Length);
        // The art, the sorting components and the rigid bodies are three separate lists, so their
        // names are compared pairwise to show that one index means the same part in each.
        Assert.Equal(StickmanArt.Parts.Select(p => p.Name), main.StickmanAutoSetSortingOderIDs.Select(p => p.gameObject.name));
        Assert.Equal(body.rg2dchils.Select(b => b.gameObject.name), main.StickmanAutoSetSortingOderIDs.Select(p => p.gameObject.name));
        Assert.Equal(new[] { "head", "spine", "leg R1", "foot L" }, new[] { 0, 5, 8, 13 }.Select(i => body.rg2dchils[i].gameObject.name));
        // The first child has to carry a SpriteRenderer, so an object added under a part must not
        // come before it.
        Assert.All(main.StickmanAutoSetSortingOderIDs, p => Assert.NotNull(p.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()));
        Assert.All(body.collisionControl, c => Assert.Same(c.hingeJoint2D, c.GetComponent<HingeJoint2D>()));
        // The root body is not among the 14 children, so its mass is added separately.
        Assert.InRange(body.rg2d!.mass + body.rg2dchils.Sum(b => b.mass), 12f, 16f);
    }

    [Theory, MemberData(nameof(Poses))]
    public void Every_pose_bends_its_joints_within_their_normal_limits(int pose)
    {
        var body = StickmanRig.Build(pose);
        foreach (var part in body.collisionControl)
        {
            // Read straight after the rig is built, with no physics step run here, so it is the
            // angle of the pose itself.
            float angle = part.hingeJoint2D!.jointAngle;
            Assert.True(angle >= part.angleNormal[0] - 0.01f && angle <= part.angleNormal[1] + 0.01f,
                $"{StickmanPoses.All[pose].Name}: {part.gameObject.name} at {angle:0.0}° outside [{part.angleNormal[0]}, {part.angleNormal[1]}]");
        }
    }

    [Theory, MemberData(nameof(Poses))]
    public void Every_pose_rests_on_the_ground_at_its_start_point_with_nothing_below_it(int pose)
    {
        var design = StickmanPoses.All[pose];
        var root = StickmanLayout.RootFromStart(design);
        var placed = StickmanLayout.Place(design);
        // Corners are relative to the body's root; adding root moves them to where the start point
        // is (0, 0) and the ground is y = 0.
        var corners = StickmanArt.Parts.SelectMany(p => StickmanLayout.Corners(p, placed[p.Index]).Select(c => (p.Slot, c: c + root))).ToList();

        // Up to 2 cm below the ground is tolerated for any part, while the lowest supporting
        // corner must meet it to three decimals.
        Assert.All(corners, x => Assert.True(x.c.Y > -0.02f, $"{design.Name}: {x.Slot} reaches {x.c.Y:0.00} m below the ground"));
        Assert.Equal(0f, corners.Where(x => design.Support.Contains(x.Slot)).Min(x => x.c.Y), 3);
        // Even the foremost supporting corner must lie behind the start point, at negative x.
        Assert.True(corners.Where(x => design.Support.Contains(x.Slot)).Max(x => x.c.X) < 0f, $"{design.Name} stands past its start point");
    }

    [Fact]
    public void The_launch_arrow_points_along_its_pose_and_places_the_body_at_its_start_point()
    {
        // A start away from the origin reveals a placement that forgets to add it.
        var start = new System.Numerics.Vector3(4f, 2f, 0f);
        foreach (var design in StickmanPoses.All)
        {
            var arrow = LaunchArrowPrefab.Place(design, start);
            var expected = Mathf.Rotate(System.Numerics.Vector2.UnitX, design.ArrowAngle);
            Assert.Equal(expected.X, arrow.Direction.X, 3);
            Assert.Equal(expected.Y, arrow.Direction.Y, 3);
            Assert.Equal(design.Power, arrow.power);
            // The root offset is added to the start: an offset of (-0.5, 0.9) puts the body at
            // (3.5, 2.9).
            var root = StickmanLayout.RootFromStart(design);
            Assert.Equal(start.X + root.X, arrow.PosStart!.position.X, 3);
            Assert.Equal(start.Y + root.Y, arrow.PosStart.position.Y, 3);
        }
    }
}
