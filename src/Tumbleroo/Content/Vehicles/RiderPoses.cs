using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using static Tumbleroo.Data.TYPESKINSCOMPONENT;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// A rider pose of a ride: the stickman's pose, the x of its hip on the ride, the height of the
/// surface its supporting parts rest on, and whether its hands hold on (fixed grips).
/// </summary>
public sealed record RiderSeat(StickmanPose Pose, float HipX, float Surface, bool Grip)
{
    /// <summary>Where the stickman's root (its hip) goes, in ride metres, so its support rests on the surface.</summary>
    public Vector2 Hip
    {
        get
        {
            var placed = StickmanLayout.Place(Pose);
            float minY = float.MaxValue;
            foreach (var slot in Pose.Support)
            {
                var part = Art.StickmanArt.Part(slot);
                foreach (var c in StickmanLayout.Corners(part, placed[part.Index])) minY = MathF.Min(minY, c.Y);
            }
            // Clear of the surface by the thighs' half thickness beside the pelvis, so the rider settles
            // onto the seat instead of starting inside it.
            return new Vector2(HipX, Surface - minY + 0.025f);
        }
    }
}

/// <summary>
/// The rider poses every ride offers, in the order the pose buttons step through them. Joint angles
/// follow the stickman's convention (negative swings a limb forward; knees bend positive).
/// </summary>
public static class RiderPoses
{
    /// <summary>Seated poses rest on the pelvis; the thighs start level with it or angled down past the seat's edge.</summary>
    static readonly TYPESKINSCOMPONENT[] Seat = { SPINE };
    static readonly TYPESKINSCOMPONENT[] Feet = { F1, F2 };
    static readonly TYPESKINSCOMPONENT[] Shins = { LR2, LL2 };
    static readonly TYPESKINSCOMPONENT[] Back = { SPINE, SPINE1, SPINE2 };

    static StickmanPose Pose(string name, float body, float[] joints, TYPESKINSCOMPONENT[] support) =>
        new(name, body, joints, support, EdgeMargin: 0f, ArrowAngle: 0f, Lift: 0f, Power: 0f);

    /// <summary>Sitting with the thighs level; the arms reach forward by <paramref name="reach"/> degrees.</summary>
    public static StickmanPose Sitting(string name, float lean = 0f, float reach = 60f, float elbow = 30f, float knee = 90f, float hip = 90f) =>
        Pose(name, -lean, StickmanPose.Angles(head: -lean * 0.4f, spine1: 2, spine2: 3, farShoulder: -reach + 5, farElbow: -elbow, nearShoulder: -reach, nearElbow: -elbow,
            farHip: -hip + 4, farKnee: knee - 4, farAnkle: 8, nearHip: -hip, nearKnee: knee, nearAnkle: 5), Seat);

    /// <summary>Sitting with both arms thrown up.</summary>
    public static StickmanPose Cheering(string name) =>
        Pose(name, 4f, StickmanPose.Angles(head: 10, spine2: 4, farShoulder: -150, farElbow: -15, nearShoulder: -160, nearElbow: -10,
            farHip: -84, farKnee: 70, farAnkle: 10, nearHip: -92, nearKnee: 84, nearAnkle: 5), Seat);

    /// <summary>Standing on a deck, knees soft, arms forward by <paramref name="reach"/> degrees.</summary>
    public static StickmanPose Standing(string name, float lean = 4f, float reach = 50f, float knee = 14f) =>
        Pose(name, -lean, StickmanPose.Angles(head: -3, farShoulder: -reach + 8, farElbow: -25, nearShoulder: -reach, nearElbow: -30,
            farHip: -knee * 0.6f, farKnee: knee, farAnkle: -knee * 0.4f, nearHip: -knee * 0.6f + 6, nearKnee: knee, nearAnkle: -knee * 0.4f - 6), Feet);

    /// <summary>Crouched low on a deck, arms out for balance.</summary>
    public static StickmanPose Crouching(string name, float reach = 70f) =>
        Pose(name, -14f, StickmanPose.Angles(head: -12, spine1: 4, spine2: 4, farShoulder: -reach + 20, farElbow: -40, nearShoulder: -reach, nearElbow: -35,
            farHip: -62, farKnee: 100, farAnkle: -50, nearHip: -70, nearKnee: 108, nearAnkle: -52), Feet);

    /// <summary>Kneeling upright, shins flat on the floor behind.</summary>
    public static StickmanPose Kneeling(string name, float reach = 70f) =>
        Pose(name, 0f, StickmanPose.Angles(head: -4, farShoulder: -reach + 10, farElbow: -25, nearShoulder: -reach, nearElbow: -20,
            farHip: -4, farKnee: 92, farAnkle: 40, nearHip: 2, nearKnee: 88, nearAnkle: 40), Shins);

    /// <summary>Lying on the back, head to the rear, hands behind the head.</summary>
    public static StickmanPose LyingBack(string name) =>
        Pose(name, 90f, StickmanPose.Angles(head: -8, farShoulder: -150, farElbow: -120, nearShoulder: -160, nearElbow: -115,
            farHip: -4, farKnee: 8, farAnkle: 20, nearHip: 4, nearKnee: 2, nearAnkle: 25), Back);

    /// <summary>Lying face down, head first, arms stretched ahead like a flying hero.</summary>
    public static StickmanPose Superhero(string name) =>
        Pose(name, -90f, StickmanPose.Angles(head: -25, farShoulder: -160, farElbow: -4, nearShoulder: -165, nearElbow: -2,
            farHip: 6, farKnee: 10, farAnkle: 30, nearHip: 10, nearKnee: 4, nearAnkle: 35), Back);

    /// <summary>Tucked over a sport bike's tank: chest down, knees up, hands far forward.</summary>
    public static StickmanPose Tucked(string name, float lean = 40f) =>
        Pose(name, -lean, StickmanPose.Angles(head: -30, spine1: 4, spine2: 4, farShoulder: -58 + lean * 0.3f, farElbow: -24, nearShoulder: -62 + lean * 0.3f, nearElbow: -20,
            farHip: -118 + lean, farKnee: 122, farAnkle: -30, nearHip: -124 + lean, nearKnee: 126, nearAnkle: -30), Seat);
}
