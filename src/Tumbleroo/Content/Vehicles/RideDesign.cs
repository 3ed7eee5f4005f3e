using Tumbleroo.Content.Art;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// How one ride is built, as a designer would fill it in: its chassis (mass, outline pieces, the pads
/// the rider rests on), its motor, its wheels, its loose parts, where the rider sits and how it is
/// thrown off. Ride metres: x forward, y up, the ground under the wheels at y = 0. Break forces are in
/// newtons: high enough to survive a drop off a ledge, low enough that a wall at full speed tears
/// something off. What each piece looks like is in <see cref="Art"/>; a part's picture is handed the
/// part's outline, so what is seen is what collides.
/// </summary>
/// <param name="MotorSpeed">Wheel motor speed at full strength, degrees a second (negative drives forward).</param>
/// <param name="Hull">Convex or concave pieces of the chassis outline.</param>
/// <param name="Pictures">The chassis' own pictures, drawn in this order.</param>
/// <param name="Grip">The part the rider's hands hold; none means the chassis.</param>
/// <param name="Sag">How far the loaded ride settles on its springs, metres.</param>
/// <param name="HoldsRider">The ride pins its rider on with extra hinges (the sport bike).</param>
/// <param name="RunUp">The most run-up the ride is given before the start point, metres: about what it covers in two seconds at full strength, so it reaches the first obstacle without a long wait.</param>
public sealed record RideDesign(
    string Name, float Mass, float MotorSpeed,
    Vector2[][] Hull, RidePicture[] Pictures, SeatPad[] Seats, RidePart[] Parts, RideWheel[] Wheels,
    (Vector2 From, Vector2 To) SeatLine, (Vector2 From, Vector2 To) Eject, RiderSeat[] Riders,
    string? Grip = null, bool IsChair = false, float Sag = 0.02f, bool HoldsRider = false, float RunUp = 14f);

/// <summary>
/// A surface the rider rests on, on the default layer so it holds the rider while the ride's own layer
/// ignores the rider's.
/// </summary>
public sealed record SeatPad(Vector2 Centre, Vector2 Size, float Angle = 0f);

/// <summary>A loose part welded to the chassis at <paramref name="Origin"/>; it breaks off past its force or torque.</summary>
public sealed record RidePart(string Piece, Vector2 Origin, float Mass, float BreakForce, float BreakTorque, Vector2[] Outline, PartPicture Picture);

/// <summary>A wheel on a sprung axle of the chassis; a finite break force lets a hard hit tear it off.</summary>
/// <param name="Driven">The motor turns it.</param>
/// <param name="Grip">Friction of its tyre.</param>
public sealed record RideWheel(string Piece, Vector2 At, float Radius, float Mass, bool Driven, float BreakForce, WheelLook Look, float Grip = 1f);
