/*
 * Describes four heavy rides as constant data that VehicleKit.Build turns into prefabs when
 * RideCatalogue's registered factories run. Each record's Name becomes part of its prefab path,
 * while its builder index comes from the catalogue's array and not from the order here. The
 * records share one layout: a flat pad to sit on, a narrow tilted pad behind it as a backrest, and
 * rider surfaces set to the flat pad's top. Wheel centres sit one radius above the ground line, so
 * a change of radius needs the same change in height.
 */
using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>The motor rides: jeep, sport car, truck and bulldozer. The rider sits inside. Ride metres as in <see cref="RideDesign"/>.</summary>
public static class Motors
{
    /// <summary>
    /// Seat height follows from the flat pad: 0.87 + 0.05 / 2 = 0.895, the surface all four riders
    /// use, even the standing one, whose feet rest on the seat. The hands hold the roll bar, which
    /// has the highest break limits of the loose parts; its name must match the Grip text. The
    /// standing pose's reach of -20 turns the near shoulder to +20 degrees, swinging the arm back
    /// towards the bar behind the rider.
    /// </summary>
    public static readonly RideDesign Jeep = new("JEEP", Mass: 220f, MotorSpeed: -1900f,
        Hull: [[V(-1.1f, 0.4f), V(1.22f, 0.4f), V(1.24f, 0.8f), V(0.4f, 0.84f), V(-1.1f, 0.84f)]],
        Pictures: [MotorArt.JeepBody, MotorArt.JeepDoor],
        Seats: [new(V(-0.32f, 0.87f), V(0.5f, 0.05f)), new(V(-0.62f, 1.1f), V(0.06f, 0.45f), Angle: -10f)],
        Parts:
        [
            new("windscreen", V(0.33f, 1.12f), 8f, 2600f, 900f, [V(0.32f, 0.9f), V(0.42f, 0.9f), V(0.32f, 1.38f), V(0.24f, 1.38f)], MotorArt.JeepWindscreen),
            new("roll bar", V(-0.91f, 1.2f), 10f, 7000f, 2400f, [V(-0.98f, 0.9f), V(-0.9f, 0.9f), V(-0.84f, 1.5f), V(-0.92f, 1.5f)], MotorArt.JeepRollBar),
            new("spare tyre", V(-1.26f, 0.74f), 14f, 2600f, 900f, [V(-1.44f, 0.58f), V(-1.14f, 0.58f), V(-1.14f, 0.9f), V(-1.44f, 0.9f)], MotorArt.JeepSpareTyre),
            new("bumper", V(1.34f, 0.47f), 12f, 3000f, 900f, [V(1.26f, 0.4f), V(1.42f, 0.4f), V(1.42f, 0.54f), V(1.26f, 0.54f)], MotorArt.JeepBumper),
        ],
        Wheels:
        [
            new("wheel back", V(-0.72f, 0.36f), 0.36f, 16f, true, 16000f, MotorArt.JeepWheel),
            new("wheel front", V(0.78f, 0.36f), 0.36f, 16f, true, 16000f, MotorArt.JeepWheel),
        ],
        SeatLine: (V(-0.75f, 1.25f), V(0.2f, 1.25f)),
        Eject: (V(-0.3f, 1f), V(0.8f, 2.8f)),
        Riders:
        [
            new(Sitting("jeep drive", reach: 70f, elbow: 20f), -0.34f, 0.895f, Grip: true),
            new(Cheering("jeep cheer"), -0.34f, 0.895f, Grip: true),
            new(Sitting("jeep lean", lean: 10f, reach: 60f), -0.3f, 0.895f, Grip: true),
            new(Standing("jeep stand", lean: -4f, reach: -20f), -0.42f, 0.895f, Grip: true),
        ],
        Grip: "roll bar");

    /// <summary>
    /// At full strength the wheel rim moves at about 17.9 m/s: 3200 degrees is 55.9 radians a
    /// second, times the 0.32 radius. The front lip reaches lowest, to 0.18 above the ground, so it
    /// limits how far the body can drop before something other than a tyre touches. The surface is
    /// 0.68 + 0.05 / 2 = 0.705, and the cruise pose's negative lean tips the body back towards the
    /// seat's tilted rest.
    /// </summary>
    public static readonly RideDesign SportCar = new("SPORTCAR", Mass: 180f, MotorSpeed: -3200f,
        Hull: [[V(-1.7f, 0.3f), V(1.76f, 0.3f), V(1.8f, 0.5f), V(0.7f, 0.62f), V(-1.7f, 0.66f)]],
        Pictures: [MotorArt.SportCarCockpit, MotorArt.SportCarShell],
        Seats: [new(V(-0.4f, 0.68f), V(0.5f, 0.05f)), new(V(-0.72f, 0.9f), V(0.06f, 0.4f), Angle: -22f)],
        Parts:
        [
            new("spoiler", V(-1.56f, 0.92f), 10f, 2600f, 700f, [V(-1.78f, 0.9f), V(-1.36f, 0.9f), V(-1.36f, 0.96f), V(-1.78f, 0.98f)], MotorArt.SportCarSpoiler),
            new("front lip", V(1.76f, 0.23f), 8f, 2400f, 600f, [V(1.62f, 0.18f), V(1.92f, 0.2f), V(1.92f, 0.28f), V(1.62f, 0.28f)], MotorArt.SportCarLip),
            new("mirror", V(0.43f, 0.78f), 2f, 900f, 150f, [V(0.36f, 0.74f), V(0.5f, 0.74f), V(0.5f, 0.82f), V(0.36f, 0.82f)], MotorArt.SportCarMirror),
        ],
        Wheels:
        [
            new("wheel back", V(-1.14f, 0.32f), 0.32f, 14f, true, 14000f, MotorArt.SportCarWheel),
            new("wheel front", V(1.2f, 0.32f), 0.32f, 14f, true, 14000f, MotorArt.SportCarWheel),
        ],
        SeatLine: (V(-0.9f, 1.05f), V(0f, 1.05f)),
        Eject: (V(-0.4f, 0.9f), V(0.8f, 2.7f)),
        Riders:
        [
            new(Sitting("car cruise", lean: -15f, reach: 70f, elbow: 15f), -0.42f, 0.705f, Grip: true),
            new(Cheering("car cheer"), -0.42f, 0.705f, Grip: true),
            new(Sitting("car race", reach: 55f, elbow: 25f), -0.4f, 0.705f, Grip: true),
            new(Kneeling("car kneel", reach: 70f), -0.36f, 0.705f, Grip: true),
        ], RunUp: 9.5f);

    /// <summary>
    /// The chassis outline is two pieces, a long low bed and a cab that stands on it, meeting at y
    /// = 0.7. The loose parts fit the space between: the cargo box ends at x = 0.78, the exhaust
    /// stack fills 0.8 to 0.88 and the cab starts at 0.9, so widening one of them makes it overlap
    /// its neighbour. Only the back and middle wheels are driven. The riders' surface is 1.03 +
    /// 0.05 / 2 = 1.055.
    /// </summary>
    public static readonly RideDesign Truck = new("TRUCK", Mass: 450f, MotorSpeed: -1700f,
        Hull:
        [
            [V(-2.3f, 0.5f), V(2.16f, 0.5f), V(2.16f, 0.7f), V(-2.3f, 0.7f)],
            [V(0.9f, 0.7f), V(1.8f, 0.7f), V(2.2f, 1.1f), V(2.2f, 1.2f), V(0.9f, 1.2f)],
        ],
        Pictures: [MotorArt.TruckCabBack, MotorArt.TruckCab],
        Seats: [new(V(1.32f, 1.03f), V(0.44f, 0.05f)), new(V(1.04f, 1.35f), V(0.06f, 0.5f), Angle: -8f)],
        Parts:
        [
            new("cargo box", V(-0.76f, 1.47f), 120f, 30000f, 24000f, [V(-2.3f, 1.0f), V(0.78f, 1.0f), V(0.78f, 2.2f), V(-2.3f, 2.2f)], MotorArt.TruckCargoBox),
            new("bumper", V(2.31f, 0.61f), 20f, 5200f, 1600f, [V(2.2f, 0.5f), V(2.42f, 0.5f), V(2.42f, 0.72f), V(2.2f, 0.72f)], MotorArt.TruckBumper),
            new("exhaust stack", V(0.84f, 1.9f), 8f, 2200f, 800f, [V(0.8f, 1.3f), V(0.88f, 1.3f), V(0.88f, 2.5f), V(0.8f, 2.5f)], MotorArt.TruckExhaust),
        ],
        Wheels:
        [
            new("wheel back", V(-1.62f, 0.45f), 0.45f, 30f, true, 26000f, MotorArt.TruckWheel),
            new("wheel middle", V(-0.76f, 0.45f), 0.45f, 30f, true, 26000f, MotorArt.TruckWheel),
            new("wheel front", V(1.52f, 0.45f), 0.45f, 30f, false, 26000f, MotorArt.TruckWheel),
        ],
        SeatLine: (V(1.1f, 1.6f), V(1.9f, 1.6f)),
        Eject: (V(1.3f, 1.4f), V(2.3f, 3.3f)),
        Riders:
        [
            new(Sitting("truck drive", reach: 70f, elbow: 20f), 1.3f, 1.055f, Grip: true),
            new(Cheering("truck cheer"), 1.3f, 1.055f, Grip: true),
            new(Sitting("truck lean", lean: 15f, reach: 80f), 1.32f, 1.055f, Grip: true),
            new(Sitting("truck relax", lean: -10f, reach: 30f, elbow: 40f), 1.28f, 1.055f, Grip: true),
        ]);

    /// <summary>
    /// The plural name matches the ride kind, which the selection card also uses, so keep the two
    /// the same. The tracks are only a chassis picture; the drive comes from the four motorised
    /// rollers, whose rims reach about 7.3 m/s (33.2 radians a second times 0.22). The blade's
    /// lower edge is 0.04 above the ground and the default Sag takes 0.02 of that, so a lower blade
    /// or a larger sag soon makes it scrape. Riders rest at 0.93 + 0.05 / 2 = 0.955.
    /// </summary>
    public static readonly RideDesign Bulldozer = new("BULLDOZERS", Mass: 600f, MotorSpeed: -1900f,
        Hull: [[V(-1.2f, 0.46f), V(1.1f, 0.46f), V(1.1f, 0.9f), V(-1.2f, 0.9f)]],
        Pictures: [MotorArt.BulldozerTracks, MotorArt.BulldozerCab],
        Seats: [new(V(-0.32f, 0.93f), V(0.6f, 0.05f)), new(V(-0.68f, 1.2f), V(0.06f, 0.5f), Angle: -6f)],
        Parts:
        [
            new("blade", V(1.6f, 0.6f), 80f, 30000f, 20000f, [V(1.48f, 0.04f), V(1.7f, 0.04f), V(1.74f, 1.2f), V(1.52f, 1.14f)], MotorArt.BulldozerBlade),
            new("exhaust", V(0.7f, 1.3f), 6f, 1800f, 600f, [V(0.66f, 0.94f), V(0.74f, 0.94f), V(0.74f, 1.7f), V(0.66f, 1.7f)], MotorArt.BulldozerExhaust),
        ],
        Wheels:
        [
            new("roller 1", V(-1.04f, 0.22f), 0.22f, 25f, true, 40000f, MotorArt.BulldozerRoller),
            new("roller 2", V(-0.36f, 0.22f), 0.22f, 25f, true, 40000f, MotorArt.BulldozerRoller),
            new("roller 3", V(0.32f, 0.22f), 0.22f, 25f, true, 40000f, MotorArt.BulldozerRoller),
            new("roller 4", V(0.98f, 0.22f), 0.22f, 25f, true, 40000f, MotorArt.BulldozerRoller),
        ],
        SeatLine: (V(-0.7f, 1.4f), V(0.1f, 1.4f)),
        Eject: (V(-0.3f, 1.1f), V(0.8f, 3f)),
        Riders:
        [
            new(Sitting("dozer drive", reach: 60f, elbow: 30f), -0.34f, 0.955f, Grip: true),
            new(Cheering("dozer cheer"), -0.34f, 0.955f, Grip: true),
            new(Kneeling("dozer kneel", reach: 60f), -0.3f, 0.955f, Grip: true),
            new(Sitting("dozer lean", lean: 20f, reach: 80f), -0.3f, 0.955f, Grip: true),
        ], RunUp: 11.5f);
}
