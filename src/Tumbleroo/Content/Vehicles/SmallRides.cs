/*
 * Describes five light rides purely as data; nothing here runs beyond filling in the fields.
 * VehicleKit.Build turns a design into bodies, joints and colliders, and all positions are metres
 * from the chassis origin. Part outlines use that same frame, since the kit subtracts the part's
 * origin itself. In each design a wheel's centre height equals its radius, so the tyres touch y =
 * 0, and the height given with each rider equals the top of the main seat pad. The design's name
 * keys its cached pictures and rider prefabs, so two designs sharing one would share those too.
 */
using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>The light rides: shopping cart, office chair, kick scooter, bed on castors and skateboard.</summary>
public static class SmallRides
{
    /// <summary>
    /// Grip names a part: Build looks "basket" up among the parts by piece name, so renaming the
    /// basket alone makes the lookup throw, as would two parts with the same name. The order of
    /// Riders is the pose index used in the prefab path and the seat points, so inserting a pose
    /// renumbers those after it. The main pad is centred at 0.46 and 0.04 thick, which puts its top
    /// at 0.48, the height given to the riders. The eject markers differ by (1.0, 1.5), a throw
    /// length of about 1.8.
    /// </summary>
    public static readonly RideDesign ShopCart = new("SHOP_CART", Mass: 18f, MotorSpeed: -3400f,
        Hull:
        [
            [V(-0.46f, 0.14f), V(0.46f, 0.14f), V(0.46f, 0.26f), V(-0.46f, 0.26f)],
            [V(-0.52f, 0.14f), V(-0.46f, 0.14f), V(-0.46f, 0.42f), V(-0.52f, 0.42f)],
        ],
        Pictures: [SmallRideArt.ShopCartFrame],
        Seats: [new(V(0.02f, 0.46f), V(0.9f, 0.04f)), new(V(-0.5f, 0.62f), V(0.05f, 0.32f), Angle: -8f)],
        Parts:
        [
            new("basket", V(0f, 0.7f), 5f, 1800f, 900f, [V(-0.44f, 0.43f), V(0.5f, 0.43f), V(0.66f, 1.02f), V(-0.58f, 1.02f)], SmallRideArt.ShopCartBasket),
            new("handle", V(-0.72f, 1.08f), 1f, 3000f, 600f, [V(-0.86f, 1.02f), V(-0.62f, 1.04f), V(-0.62f, 1.1f), V(-0.86f, 1.12f)], SmallRideArt.ShopCartHandle),
        ],
        Wheels:
        [
            new("wheel back", V(-0.38f, 0.09f), 0.09f, 0.6f, false, 1900f, SmallRideArt.ShopCartWheel),
            new("wheel front", V(0.38f, 0.09f), 0.09f, 0.6f, true, 1900f, SmallRideArt.ShopCartWheel),
        ],
        SeatLine: (V(-0.95f, 0.82f), V(0.45f, 0.82f)),
        Eject: (V(-0.2f, 0.6f), V(0.8f, 2.1f)),
        Riders:
        [
            new(Sitting("cart sit", reach: 70f, knee: 12f, hip: 92f), -0.2f, 0.48f, Grip: true),
            new(Kneeling("cart kneel", reach: 80f), 0.02f, 0.48f, Grip: true),
            new(Cheering("cart cheer"), -0.08f, 0.48f, Grip: true),
            new(Standing("cart surf", lean: 10f, reach: 60f), 0.0f, 0.48f, Grip: true),
        ],
        Grip: "basket", RunUp: 4.5f);

    /// <summary>
    /// The ride is handed the armrest's body as its contact, and that weld has far lower limits
    /// than the backrest's, so once it snaps that body is no longer joined to the chassis. Part
    /// masses feed the springs: 16 + 2.5 + 0.8 plus the rider's 14 is 33.3, or about 163 N on each
    /// of two casters. Changing a part's mass therefore also retunes the suspension. The front
    /// caster drives but breaks at 450, against 1500 for the back one.
    /// </summary>
    public static readonly RideDesign Chair = new("CHAIR", Mass: 16f, MotorSpeed: -3800f,
        Hull:
        [
            [V(-0.3f, 0.08f), V(0.3f, 0.08f), V(0.3f, 0.14f), V(-0.3f, 0.14f)],
            [V(-0.03f, 0.14f), V(0.03f, 0.14f), V(0.03f, 0.42f), V(-0.03f, 0.42f)],
            [V(-0.27f, 0.42f), V(0.3f, 0.42f), V(0.31f, 0.52f), V(-0.27f, 0.52f)],
        ],
        Pictures: [SmallRideArt.ChairBase],
        Seats: [new(V(0.02f, 0.545f), V(0.56f, 0.04f)), new(V(-0.29f, 0.84f), V(0.04f, 0.5f), Angle: -8f)],
        Parts:
        [
            new("backrest", V(-0.3f, 0.85f), 2.5f, 3400f, 900f, [V(-0.38f, 0.56f), V(-0.28f, 0.56f), V(-0.2f, 1.12f), V(-0.32f, 1.14f)], SmallRideArt.ChairBackrest),
            new("armrest", V(0.02f, 0.74f), 0.8f, 260f, 120f, [V(-0.14f, 0.72f), V(0.18f, 0.72f), V(0.18f, 0.77f), V(-0.14f, 0.77f)], SmallRideArt.ChairArmrest),
        ],
        Wheels:
        [
            new("caster back", V(-0.3f, 0.065f), 0.065f, 0.4f, false, 1500f, SmallRideArt.ChairCaster, Grip: 0.8f),
            new("caster front", V(0.3f, 0.065f), 0.065f, 0.4f, true, 450f, SmallRideArt.ChairCaster, Grip: 0.8f),
        ],
        SeatLine: (V(-0.22f, 0.72f), V(0.32f, 0.72f)),
        Eject: (V(-0.2f, 0.6f), V(0.8f, 2f)),
        Riders:
        [
            new(Sitting("chair sit", reach: 40f, elbow: 50f), -0.06f, 0.565f, Grip: true),
            new(Cheering("chair cheer"), -0.04f, 0.565f, Grip: true),
            new(Sitting("chair lean back", lean: -10f, reach: 25f, elbow: 60f), -0.08f, 0.565f, Grip: true),
            new(Kneeling("chair kneel", reach: 45f), 0f, 0.565f, Grip: true),
        ],
        Grip: "armrest", IsChair: true, RunUp: 4.5f);

    /// <summary>
    /// With no Grip part named, the kit passes on the chassis body, so the contact stays with the
    /// deck even after the stem has broken off. The rider is most of the weight here: 14 of the
    /// 20.5 that the two wheel springs are worked out from. Both tyres use friction 0.8, because
    /// grippier ones would tip a tall standing rider over backwards on pulling away.
    /// </summary>
    public static readonly RideDesign Scooter = new("SCOOTER", Mass: 5f, MotorSpeed: -3600f,
        Hull: [[V(-0.46f, 0.1f), V(0.4f, 0.1f), V(0.4f, 0.16f), V(-0.46f, 0.16f)]],
        Pictures: [SmallRideArt.ScooterDeck],
        Seats: [new(V(-0.04f, 0.18f), V(0.8f, 0.04f))],
        Parts:
        [
            new("stem", V(0.44f, 0.6f), 1.5f, 2600f, 500f, [V(0.41f, 0.24f), V(0.49f, 0.24f), V(0.45f, 1.02f), V(0.37f, 1.02f)], SmallRideArt.ScooterStem),
        ],
        Wheels:
        [
            new("wheel back", V(-0.5f, 0.1f), 0.1f, 0.7f, false, 2000f, SmallRideArt.ScooterWheel, Grip: 0.8f),
            new("wheel front", V(0.56f, 0.1f), 0.1f, 0.7f, true, 800f, SmallRideArt.ScooterWheel, Grip: 0.8f),
        ],
        SeatLine: (V(-0.4f, 0.75f), V(0.34f, 0.75f)),
        Eject: (V(-0.2f, 0.5f), V(0.8f, 2f)),
        Riders:
        [
            new(Standing("scooter stand", reach: 55f), -0.05f, 0.2f, Grip: true),
            new(Crouching("scooter crouch"), -0.12f, 0.2f, Grip: true),
            new(Standing("scooter lean", lean: 12f, reach: 65f), 0f, 0.2f, Grip: true),
            new(Kneeling("scooter kneel", reach: 75f), -0.15f, 0.2f, Grip: true),
        ], RunUp: 5f);

    /// <summary>
    /// Both casters are driven, so both wheel joints land in the motor list. The seat line lies
    /// only 0.12 above the pad top at 0.5, because it has to cross the lying pose as well as the
    /// upright ones; raising it could make a lying rider count as gone. The pillow is a welded part
    /// like the boards, but with much lower limits, so it tears off under loads they withstand.
    /// </summary>
    public static readonly RideDesign Bed = new("BED", Mass: 28f, MotorSpeed: -3800f,
        Hull: [[V(-0.92f, 0.18f), V(0.92f, 0.18f), V(0.92f, 0.44f), V(-0.92f, 0.44f)]],
        Pictures: [SmallRideArt.BedFrame, SmallRideArt.BedBlanket],
        Seats: [new(V(0f, 0.47f), V(1.7f, 0.06f))],
        Parts:
        [
            new("headboard", V(-0.98f, 0.6f), 4f, 5200f, 1500f, [V(-1.02f, 0.2f), V(-0.94f, 0.2f), V(-0.94f, 1.0f), V(-1.02f, 1.0f)], SmallRideArt.BedHeadboard),
            new("footboard", V(0.98f, 0.44f), 3f, 2600f, 1100f, [V(0.94f, 0.2f), V(1.02f, 0.2f), V(1.02f, 0.68f), V(0.94f, 0.68f)], SmallRideArt.BedFootboard),
            new("pillow", V(-0.72f, 0.55f), 0.4f, 700f, 120f, [V(-0.88f, 0.5f), V(-0.56f, 0.5f), V(-0.56f, 0.6f), V(-0.88f, 0.6f)], SmallRideArt.BedPillow),
        ],
        Wheels:
        [
            new("caster back", V(-0.8f, 0.08f), 0.08f, 0.6f, true, 2600f, SmallRideArt.BedCaster),
            new("caster front", V(0.8f, 0.08f), 0.08f, 0.6f, true, 2600f, SmallRideArt.BedCaster),
        ],
        SeatLine: (V(-0.9f, 0.62f), V(0.9f, 0.62f)),
        Eject: (V(-0.2f, 0.6f), V(0.8f, 2.1f)),
        Riders:
        [
            new(LyingBack("bed lie"), 0.12f, 0.5f, Grip: true),
            new(Sitting("bed sit up", reach: 30f, elbow: 20f, knee: 0f), -0.35f, 0.5f, Grip: true),
            new(Superhero("bed superhero"), -0.4f, 0.5f, Grip: true),
            new(Kneeling("bed kneel", reach: 60f), 0f, 0.5f, Grip: true),
        ], RunUp: 9f);

    /// <summary>Where a hard nose-first hit snaps the skateboard's deck.</summary>
    const float SkateSnap = 0.36f;

    // Heavy for a board, and pulled by its front wheel: a standing rider's weight sits high, and a
    // push from behind would tip the board up and over backwards as it pulls away.
    public static readonly RideDesign Skate = new("SKATE", Mass: 12f, MotorSpeed: -4000f,
        Hull: [[V(-0.4f, 0.15f), V(SkateSnap - 0.01f, 0.15f), V(SkateSnap - 0.01f, 0.18f), V(-0.4f, 0.18f)]],
        Pictures: [SmallRideArt.SkateDeck(SkateSnap)],
        Seats: [new(V(-0.02f, 0.2f), V(0.72f, 0.03f))],
        Parts:
        [
            new("nose", V(0.42f, 0.18f), 0.3f, 200f, 30f, [V(SkateSnap, 0.15f), V(0.44f, 0.155f), V(0.48f, 0.22f), V(SkateSnap, 0.19f)], SmallRideArt.SkateNose(SkateSnap)),
        ],
        Wheels:
        [
            new("wheel back", V(-0.26f, 0.062f), 0.062f, 0.25f, false, 1300f, SmallRideArt.SkateWheel, Grip: 0.8f),
            new("wheel front", V(0.26f, 0.062f), 0.062f, 0.25f, true, 1300f, SmallRideArt.SkateWheel, Grip: 1f),
        ],
        SeatLine: (V(-0.4f, 0.36f), V(0.4f, 0.36f)),
        Eject: (V(-0.2f, 0.4f), V(0.8f, 1.9f)),
        Riders:
        [
            new(Standing("skate stand", lean: 2f, reach: 25f), 0.12f, 0.215f, Grip: true),
            new(Crouching("skate crouch", reach: 40f), 0.1f, 0.215f, Grip: true),
            new(Superhero("skate superhero"), -0.15f, 0.215f, Grip: true),
            new(Sitting("skate sit", reach: 50f, knee: 8f, hip: 88f), -0.18f, 0.215f, Grip: true),
        ], RunUp: 5.5f);
}
