/*
 * Holds the build data for the two pedal and motor cycles as immutable records, with no behaviour
 * of its own. RideCatalogue lists both records and registers each under a path made from its Name,
 * with a factory that hands the record to VehicleKit.Build. Hub positions are kept apart from the
 * records because a wheel and the artwork that meets it read the same point.
 */
using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>The two-wheelers: a city bicycle and a sport bike.</summary>
public static class Cycles
{
    /// <summary>
    /// Static fields initialise in textual order, so the hubs must stay above the design that reads
    /// them, or it would be built with zero vectors. Each hub's height equals the wheel radius,
    /// 0.33, which puts the tyre's lowest point at y = 0.
    /// </summary>
    static readonly Vector2 BikeRear = V(-0.52f, 0.33f), BikeFront = V(0.54f, 0.33f);

    /// <summary>
    /// A rider's surface is the top of a pad: 0.85 + 0.04 / 2 = 0.87 for the saddle and 0.2 + 0.03
    /// / 2 = 0.215 for the pedals, so move both together. The last Grip must repeat a part's name
    /// exactly; on a wheel the same word is tyre friction.
    /// </summary>
    public static readonly RideDesign Bike = new("BIKE", Mass: 9f, MotorSpeed: -1600f,
        Hull: [[V(-0.46f, 0.3f), V(0f, 0.26f), V(0.34f, 0.72f), V(0.26f, 0.78f), V(-0.22f, 0.74f)]],
        Pictures: [CycleArt.BikeFrame(BikeRear)],
        Seats: [new(V(-0.22f, 0.85f), V(0.24f, 0.04f)), new(V(-0.04f, 0.2f), V(0.34f, 0.03f))],
        Parts:
        [
            new("saddle", V(-0.22f, 0.82f), 0.6f, 1600f, 220f, [V(-0.34f, 0.8f), V(-0.1f, 0.8f), V(-0.1f, 0.84f), V(-0.34f, 0.84f)], CycleArt.BikeSaddle),
            new("handlebar", V(0.38f, 0.9f), 0.9f, 2000f, 300f, [V(0.34f, 0.84f), V(0.42f, 0.84f), V(0.44f, 1.0f), V(0.28f, 1.02f)], CycleArt.BikeHandlebar(BikeFront)),
        ],
        Wheels:
        [
            new("wheel back", BikeRear, 0.33f, 1.2f, true, 3600f, CycleArt.BikeWheel, Grip: 0.55f),
            new("wheel front", BikeFront, 0.33f, 1.2f, false, 1800f, CycleArt.BikeWheel, Grip: 0.55f),
        ],
        SeatLine: (V(-0.3f, 1.2f), V(0.3f, 1.2f)),
        Eject: (V(-0.3f, 0.9f), V(0.7f, 2.4f)),
        Riders:
        [
            new(Sitting("bike ride", lean: 15f, reach: 62f, elbow: 15f, knee: 70f, hip: 60f), -0.22f, 0.87f, Grip: true),
            new(Standing("bike pedal up", lean: 14f, reach: 62f, knee: 30f), -0.05f, 0.215f, Grip: true),
            new(Sitting("bike cruise", lean: 6f, reach: 58f, elbow: 10f, knee: 75f, hip: 62f), -0.24f, 0.87f, Grip: true),
            new(Sitting("bike race", lean: 32f, reach: 72f, elbow: 20f, knee: 80f, hip: 70f), -0.2f, 0.87f, Grip: true),
        ],
        Grip: "handlebar", RunUp: 7f);

    /// <summary>
    /// Height again equals the wheel radius, here 0.3.
    /// </summary>
    static readonly Vector2 SportBikeRear = V(-0.64f, 0.3f), SportBikeFront = V(0.68f, 0.3f);

    /// <summary>
    /// With no Grip part named, the hands hold the chassis, so losing the fairing does not take the
    /// handhold away.
    /// </summary>
    public static readonly RideDesign SportBike = new("SPORTBIKE", Mass: 60f, MotorSpeed: -2900f,
        Hull: [[V(-0.5f, 0.36f), V(0.28f, 0.3f), V(0.48f, 0.62f), V(0.2f, 0.86f), V(-0.34f, 0.7f)]],
        Pictures: [CycleArt.SportBikeFrame(SportBikeRear)],
        Seats: [new(V(-0.38f, 0.72f), V(0.36f, 0.04f), Angle: 6f)],
        Parts:
        [
            new("fairing", V(0.56f, 0.62f), 4f, 5200f, 1400f, [V(0.46f, 0.62f), V(0.62f, 0.64f), V(0.6f, 0.8f), V(0.44f, 0.82f)], CycleArt.SportBikeFairing(SportBikeFront)),
            new("tail", V(-0.72f, 0.77f), 2f, 3200f, 700f, [V(-0.86f, 0.72f), V(-0.58f, 0.72f), V(-0.58f, 0.8f), V(-0.86f, 0.84f)], CycleArt.SportBikeTail),
        ],
        Wheels:
        [
            new("wheel back", SportBikeRear, 0.3f, 6f, true, 9000f, CycleArt.SportBikeWheel),
            new("wheel front", SportBikeFront, 0.3f, 5f, false, 8000f, CycleArt.SportBikeWheel),
        ],
        SeatLine: (V(-0.5f, 1.0f), V(0.3f, 1.0f)),
        Eject: (V(-0.3f, 0.9f), V(0.8f, 2.5f)),
        Riders:
        [
            new(Tucked("sport tuck"), -0.36f, 0.74f, Grip: true),
            new(Sitting("sport cruise", lean: 20f, reach: 70f, elbow: 20f, knee: 100f, hip: 75f), -0.34f, 0.74f, Grip: true),
            new(Tucked("sport race", lean: 52f), -0.34f, 0.74f, Grip: true),
            new(Cheering("sport show off"), -0.4f, 0.74f, Grip: true),
        ],
        HoldsRider: true, RunUp: 12f);
}
