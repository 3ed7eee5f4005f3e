using Tumbleroo.Data;
using static Tumbleroo.Data.TYPESKINSCOMPONENT;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// The on-foot starting poses, in the order run control offers them. Each rests on the ground at the
/// map's start point, its foremost part just behind it, and pushes off along its arrow.
/// Power: the push acts for one 0.02 s step on every one of the 15 bodies, so the body's 13 kg leave
/// at about power × 0.0023 m/s: about 7 000 throws it at 15 to 17 m/s (measured), a long flight that
/// still lands on the maps' slopes, far below the physics' cap of 100 m/s a step; gauge strength 0
/// pushes with nothing, so the body only drops from its pose. Faster launches were tried: at 25 m/s
/// the landings bend joints past their limits for several frames.
/// Lift turns it about the middle of its parts: 0.25 m spins it at about 400° a second at launch,
/// a few counted flips before it comes to rest.
/// </summary>
public static class StickmanPoses
{
    static readonly TYPESKINSCOMPONENT[] Feet = { F1, F2 };

    public static readonly IReadOnlyList<StickmanPose> All = new[]
    {
        // Leaning over the edge, knees soft, arms swung back for the jump.
        new StickmanPose("Edge", -4f,
            StickmanPose.Angles(head: -5, spine1: 3, spine2: 3, farShoulder: 30, farElbow: -15, nearShoulder: 40, nearElbow: -22,
                farHip: -8, farKnee: 14, farAnkle: -10, nearHip: -12, nearKnee: 18, nearAnkle: -10),
            Feet, EdgeMargin: 0.03f, ArrowAngle: 32f, Lift: 0.22f, Power: 6800f),

        // Crouched to spring, the torso low over the thighs, looking ahead.
        new StickmanPose("Crouch", -30f,
            StickmanPose.Angles(head: -22, spine1: 5, spine2: 5, farShoulder: -20, farElbow: -30, nearShoulder: -32, nearElbow: -40,
                farHip: -100, farKnee: 105, farAnkle: -35, nearHip: -108, nearKnee: 114, nearAnkle: -36),
            Feet, EdgeMargin: 0.03f, ArrowAngle: 42f, Lift: 0.25f, Power: 7200f),

        // Sitting on the ground, legs out in front, leaning back a little with the hands on the thighs.
        new StickmanPose("Sitting", 8f,
            StickmanPose.Angles(head: 6, spine1: -3, spine2: -3, farShoulder: -40, farElbow: -35, nearShoulder: -45, nearElbow: -30,
                farHip: -82, farKnee: 4, farAnkle: 30, nearHip: -84, nearKnee: 2, nearAnkle: 28),
            new[] { SPINE, LR1, LL1, LR2, LL2, F1, F2 }, EdgeMargin: 0.03f, ArrowAngle: 18f, Lift: 0.2f, Power: 6500f),

        // A head-first dive, arms stretched past the head, toes pointed.
        new StickmanPose("Dive", -75f,
            StickmanPose.Angles(head: -10, farShoulder: -160, farElbow: -5, nearShoulder: -158, nearElbow: -4,
                farHip: 8, farKnee: 5, farAnkle: 35, nearHip: 12, nearKnee: 4, nearAnkle: 32),
            Feet, EdgeMargin: 0.03f, ArrowAngle: 20f, Lift: 0.12f, Power: 7500f),

        // A handstand on the edge, legs split a little.
        new StickmanPose("Handstand", 180f,
            StickmanPose.Angles(head: -12, farShoulder: -160, farElbow: -2, nearShoulder: -162, nearElbow: -3,
                farHip: -12, farAnkle: 30, nearHip: 10, nearAnkle: 28),
            new[] { HR2, HL2 }, EdgeMargin: 0.05f, ArrowAngle: 50f, Lift: 0.25f, Power: 6800f),

        // Tucked into a ball, chin down, hugging the knees: made for flips.
        new StickmanPose("Cannonball", -10f,
            StickmanPose.Angles(head: 25, spine1: 10, spine2: 12, farShoulder: -70, farElbow: -100, nearShoulder: -78, nearElbow: -95,
                farHip: -112, farKnee: 132, farAnkle: -20, nearHip: -116, nearKnee: 135, nearAnkle: -22),
            Feet, EdgeMargin: 0.03f, ArrowAngle: 45f, Lift: 0.32f, Power: 6800f),
    };
}
