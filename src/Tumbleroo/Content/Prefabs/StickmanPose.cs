using Tumbleroo.Data;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// A starting pose on foot: the turn of the whole body (degrees, counter-clockwise), every joint's
/// hinge angle in slot order (the convention of <see cref="PartDesign"/>), how the body stands at the
/// start point, and its launch.
/// </summary>
/// <param name="Support">The parts that rest on the ground; their lowest point is put on its surface.</param>
/// <param name="EdgeMargin">How far the foremost supporting part stays behind the start point.</param>
/// <param name="ArrowAngle">Direction of the push, degrees counter-clockwise from +x.</param>
/// <param name="Lift">
/// How far the push passes the middle of the body's parts, across its direction (metres, to its left):
/// positive turns the body forward (clockwise), so the launch starts the flips.
/// </param>
/// <param name="Power">The launch force scale: at full strength every one of the 15 bodies is pushed with power / 10 newtons for one step.</param>
public sealed record StickmanPose(
    string Name,
    float Body,
    float[] Joints,
    TYPESKINSCOMPONENT[] Support,
    float EdgeMargin,
    float ArrowAngle,
    float Lift,
    float Power)
{
    public float Joint(TYPESKINSCOMPONENT slot) => Joints[(int)slot - 1];

    /// <summary>Joint angles by name, into slot order; the far limbs are the right ones.</summary>
    public static float[] Angles(float head = 0, float spine = 0, float spine1 = 0, float spine2 = 0,
        float farShoulder = 0, float farElbow = 0, float nearShoulder = 0, float nearElbow = 0,
        float farHip = 0, float farKnee = 0, float farAnkle = 0, float nearHip = 0, float nearKnee = 0, float nearAnkle = 0) =>
        new[]
        {
            head, farShoulder, farElbow, nearShoulder, nearElbow, spine, spine1, spine2,
            farHip, farKnee, nearHip, nearKnee, farAnkle, nearAnkle,
        };
}
