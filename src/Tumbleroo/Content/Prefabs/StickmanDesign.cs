using Tumbleroo.Content.Art;
using Tumbleroo.Data;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// How one body part is built: its mass, the joint force that counts as full damage, its joint limits
/// in normal (crash) and flight mode, and where its renderers sit in the draw order.
/// Limits are hinge angles in degrees: the parent's turn against the part past the standing pose, so
/// positive means the part has turned clockwise. The figure faces +x, so positive is a forward nod of
/// the head or the spine, an arm or a thigh swung back, a bent knee and toes pointed down.
/// </summary>
public sealed record PartDesign(TYPESKINSCOMPONENT Slot, float Mass, float MaxForce, float NormalMin, float NormalMax,
    float FlightMin, float FlightMax, int Order);

/// <summary>
/// The stickman's physical design. Masses are a 70 kg person scaled down about five times (so the body
/// weighs about 13 "kg"): the launch and eject forces of the game push every body part with the same force,
/// and at this scale the default eject force (200 N a body for one step) throws a rider off at a
/// few metres a second. The real proportions are flattened (hands and feet heavier, trunk lighter, no
/// part more than about three times its neighbour) because the physics' joints stretch on hard
/// landings when neighbours differ much more: measured on full launches down the stairway and
/// head first into a wall, the worst joint opens by about 5 cm for a frame and closes at once.
/// </summary>
public static class StickmanDesign
{
    /// <summary>The root body: a core at the hip, inside the lowest torso segment.</summary>
    public const float RootMass = 1.0f;
    public const float RootRadius = 0.07f;
    /// <summary>As heavy to turn as a posed part, so the push of the launch does not spin the core past its hinge.</summary>
    public const float RootInertia = 0.34f;

    /// <summary>
    /// Friction torque of every joint (N·m). The parts turn as heavily as the game makes them (0.34 and
    /// 0.05 kg·m²), so without it a resting limb keeps swinging for seconds; 1.5 already holds a
    /// sitting body up on a ledge.
    /// </summary>
    public const float JointFriction = 0.5f;

    /// <summary>Layer of every collider of the body; it does not collide with itself (left and right limbs are at different depths).</summary>
    public const string Layer = "Player";

    /// <summary>Draw orders start here, above the maps' art.</summary>
    public const int OrderBase = 100;

    /// <summary>Tint of the damage overlay; its alpha is the damage level.</summary>
    public static readonly Color DamageTint = ArtStyle.Damage;

    // Full-damage forces: set about a quarter above what the hardest tenth of each part's hits reached
    // in full launches of every pose down the stairway (a roll along the ground stays at a few hundred
    // newtons). Those hardest hits colour the part deep red and bleed; a break (level 220, 86 % of the
    // force) comes a handful of times in such a crash.
    // Normal limits are the body's range of motion; the spine ones are authored 15, 20 and 30 degrees
    // short at the top because every stickman widens them by that much at creation. Flight limits let
    // the limbs fold through their whole range, so they swing loose. A tumbling body flings its limbs
    // straight, so elbows and knees stop a few degrees short of straight, the far side more than the
    // near one, and the far thigh cannot swing back past the hip: arms and legs fly apart instead of
    // lining up into a plank. Head and trunk stay braced, so the figure still reads. No launch pose
    // lies more than 12 degrees outside these limits, so the switch to them never yanks a limb.
    public static readonly IReadOnlyList<PartDesign> Parts = new PartDesign[]
    {
        new(TYPESKINSCOMPONENT.Head,   1.00f, 1600f,  -35f,  40f,  -30f,  35f, 32),
        new(TYPESKINSCOMPONENT.HR1,    0.60f, 1500f, -165f,  45f, -165f,  35f,  0),
        new(TYPESKINSCOMPONENT.HR2,    0.55f, 800f, -145f,   3f, -145f, -10f,  4),
        new(TYPESKINSCOMPONENT.HL1,    0.60f, 1500f, -165f,  45f, -150f,  45f, 48),
        new(TYPESKINSCOMPONENT.HL2,    0.55f, 800f, -145f,   3f, -145f,  -6f, 52),
        new(TYPESKINSCOMPONENT.SPINE,  1.50f, 2000f,  -10f,   5f,   -8f,  12f, 20),
        new(TYPESKINSCOMPONENT.SPINE1, 1.40f, 2000f,  -12f,  10f,   -8f,  20f, 24),
        new(TYPESKINSCOMPONENT.SPINE2, 1.60f, 2000f,  -12f,   5f,   -8f,  25f, 28),
        new(TYPESKINSCOMPONENT.LR1,    1.00f, 1800f, -120f,  25f, -120f,   2f,  8),
        new(TYPESKINSCOMPONENT.LR2,    0.70f, 1000f,   -3f, 140f,   10f, 140f, 12),
        new(TYPESKINSCOMPONENT.LL1,    1.00f, 1800f, -120f,  25f, -120f,  25f, 36),
        new(TYPESKINSCOMPONENT.LL2,    0.70f, 1000f,   -3f, 140f,    4f, 140f, 40),
        new(TYPESKINSCOMPONENT.F1,     0.50f, 900f,  -40f,  45f,  -20f,  35f, 16),
        new(TYPESKINSCOMPONENT.F2,     0.50f, 900f,  -40f,  45f,  -20f,  35f, 44),
    };

    public static PartDesign Part(TYPESKINSCOMPONENT slot) => Parts[(int)slot - 1];
}
