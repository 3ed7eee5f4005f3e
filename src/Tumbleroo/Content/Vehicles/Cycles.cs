using Tumbleroo.Content.Art;
using Tumbleroo.Sim.Vehicles;
using static Tumbleroo.Content.Vehicles.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>The two-wheelers: a city bicycle and a sport bike. Ride metres as in <see cref="SmallRides"/>.</summary>
public static class Cycles
{
    public static GameObject Bike()
    {
        var k = new VehicleKit("BIKE", mass: 9f);
        var red = C("#E8403A");
        Vector2 rear = V(-0.52f, 0.33f), front = V(0.54f, 0.33f), crank = V(-0.04f, 0.3f), seatTop = V(-0.2f, 0.78f), headTop = V(0.36f, 0.8f);
        k.Hull(V(-0.46f, 0.3f), V(0f, 0.26f), V(0.34f, 0.72f), V(0.26f, 0.78f), V(-0.22f, 0.74f));
        k.Art(k.Root, "frame", V(-0.62f, 0.18f), V(0.56f, 0.9f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Bar(0.05f, rear, crank, seatTop, rear), red, 0.8f);
            c.Draw(c.Bar(0.055f, crank, headTop, seatTop), red, 0.8f);
            c.Draw(c.Disc(crank, 0.07f), Steel, 0.8f);
            c.P.Fill(c.Bar(0.02f, crank, crank + V(0.06f, -0.08f)), ArtStyle.Ink);
            c.Draw(c.Box(crank + V(0.06f, -0.09f), V(0.08f, 0.025f), 0.01f), Dark, 0.6f);
            c.P.Fill(c.Bar(0.012f, rear, crank), Dark);
        });
        k.Seat(V(-0.22f, 0.85f), V(0.24f, 0.04f));
        k.Seat(V(-0.04f, 0.2f), V(0.34f, 0.03f));
        var saddleOutline = new[] { V(-0.34f, 0.8f), V(-0.1f, 0.8f), V(-0.1f, 0.84f), V(-0.34f, 0.84f) };
        k.Part("saddle", V(-0.22f, 0.82f), 0.6f, breakForce: 1600f, breakTorque: 220f, saddleOutline,
            V(-0.36f, 0.74f), V(-0.08f, 0.88f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Bar(0.025f, V(-0.21f, 0.76f), V(-0.22f, 0.81f)), Chrome, 0.6f);
                c.Draw(c.Box(V(-0.22f, 0.825f), V(0.24f, 0.05f), 0.025f, -3f), C("#35303F"));
            });
        var barOutline = new[] { V(0.34f, 0.84f), V(0.42f, 0.84f), V(0.44f, 1.0f), V(0.28f, 1.02f) };
        var bars = k.Part("handlebar", V(0.38f, 0.9f), 0.9f, breakForce: 2000f, breakTorque: 300f, barOutline,
            V(0.18f, 0.2f), V(0.6f, 1.08f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Bar(0.035f, front, V(0.37f, 0.8f), V(0.38f, 0.96f)), Chrome, 0.8f);
                c.Draw(c.Bar(0.03f, V(0.38f, 0.96f), V(0.28f, 1.0f)), Dark, 0.8f);
                c.Draw(c.Bar(0.05f, V(0.28f, 1.0f), V(0.22f, 1.0f)), Rubber, 0.8f);
                Light(c, V(0.44f, 0.86f), 0.03f, Lamp);
            });
        var wheel = new WheelLook(Rubber, Chrome, Spokes: 14);
        k.Wheel("wheel back", rear, 0.33f, 1.2f, true, 3600f, wheel, grip: 0.55f);
        k.Wheel("wheel front", front, 0.33f, 1.2f, false, 1800f, wheel, grip: 0.55f);
        k.SeatLine(V(-0.3f, 1.2f), V(0.3f, 1.2f));
        k.Eject(V(-0.3f, 0.9f), V(0.7f, 2.4f));
        k.Riders(
            new RiderSeat(Sitting("bike ride", lean: 15f, reach: 62f, elbow: 15f, knee: 70f, hip: 60f), -0.22f, 0.87f, Grip: true),
            new RiderSeat(Standing("bike pedal up", lean: 14f, reach: 62f, knee: 30f), -0.05f, 0.215f, Grip: true),
            new RiderSeat(Sitting("bike cruise", lean: 6f, reach: 58f, elbow: 10f, knee: 75f, hip: 62f), -0.24f, 0.87f, Grip: true),
            new RiderSeat(Sitting("bike race", lean: 32f, reach: 72f, elbow: 20f, knee: 80f, hip: 70f), -0.2f, 0.87f, Grip: true));
        return k.Finish(speedMotor: -1600f, grip: bars).gameObject;
    }

    public static GameObject SportBike()
    {
        var k = new VehicleKit("SPORTBIKE", mass: 60f);
        var blue = C("#2F7BEF");
        Vector2 rear = V(-0.64f, 0.3f), front = V(0.68f, 0.3f);
        k.Hull(V(-0.5f, 0.36f), V(0.28f, 0.3f), V(0.48f, 0.62f), V(0.2f, 0.86f), V(-0.34f, 0.7f));
        k.Art(k.Root, "frame", V(-0.9f, 0.2f), V(0.56f, 0.92f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Bar(0.07f, rear, V(-0.1f, 0.42f)), Dark, 0.8f);
            c.Draw(new Capsule(c.V(-0.8f, 0.5f), c.V(-0.36f, 0.4f), c.L(0.045f)), Steel);
            c.P.Fill(c.Disc(V(-0.81f, 0.5f), 0.025f), ArtStyle.Ink);
            c.Draw(c.Box(V(0.04f, 0.42f), V(0.42f, 0.26f), 0.06f), C("#5A5566"));
            for (int i = 0; i < 4; i++) Seam(c, V(-0.12f + i * 0.1f, 0.33f), V(-0.1f + i * 0.1f, 0.51f), 0.012f);
            c.Draw(c.Bar(0.06f, V(-0.22f, 0.6f), V(0.44f, 0.76f)), Steel, 0.8f);
            var tank = c.Poly(0.03f, V(-0.16f, 0.64f), V(0.06f, 0.84f), V(0.32f, 0.84f), V(0.4f, 0.7f), V(0.1f, 0.6f));
            c.Draw(tank, blue);
            Sheen(c, tank, V(0.02f, 0.76f), V(0.26f, 0.8f), 0.025f);
            c.Draw(c.Bar(0.09f, V(-0.6f, 0.77f), V(-0.18f, 0.72f)), C("#35303F"));
        });
        k.Seat(V(-0.38f, 0.72f), V(0.36f, 0.04f), angle: 6f);
        var fairingOutline = new[] { V(0.46f, 0.62f), V(0.62f, 0.64f), V(0.6f, 0.8f), V(0.44f, 0.82f) };
        k.Part("fairing", V(0.56f, 0.62f), 4f, breakForce: 5200f, breakTorque: 1400f, fairingOutline,
            V(0.1f, 0.2f), V(0.86f, 1.06f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Bar(0.06f, front, V(0.48f, 0.76f)), Chrome, 0.8f);
                var shell = c.Poly(0.03f, V(0.26f, 0.54f), V(0.52f, 0.4f), V(0.72f, 0.56f), V(0.7f, 0.74f), V(0.44f, 0.86f), V(0.3f, 0.8f));
                c.Draw(shell, blue);
                c.P.Fill(new Polyline(c.L(0.03f), c.V(0.3f, 0.62f), c.V(0.66f, 0.6f)), Color.white, 1f, Shape.Grow(shell, -c.O));
                c.P.Fill(new Polyline(c.L(0.018f), c.V(0.34f, 0.55f), c.V(0.6f, 0.52f)), C("#FFD23F"), 1f, Shape.Grow(shell, -c.O));
                c.Draw(c.Poly(0.02f, V(0.46f, 0.86f), V(0.62f, 0.98f), V(0.66f, 0.86f)), Glass, 0.8f);
                Light(c, V(0.7f, 0.66f), 0.04f, Lamp);
            });
        var tailOutline = new[] { V(-0.86f, 0.72f), V(-0.58f, 0.72f), V(-0.58f, 0.8f), V(-0.86f, 0.84f) };
        k.Part("tail", V(-0.72f, 0.77f), 2f, breakForce: 3200f, breakTorque: 700f, tailOutline,
            V(-0.98f, 0.5f), V(-0.1f, 0.92f), VehicleKit.FrontOfRider, c =>
            {
                var tail = c.Poly(0.03f, V(-0.18f, 0.66f), V(-0.56f, 0.72f), V(-0.92f, 0.84f), V(-0.9f, 0.76f), V(-0.5f, 0.6f), V(-0.22f, 0.57f));
                c.Draw(tail, blue);
                c.P.Fill(new Polyline(c.L(0.02f), c.V(-0.3f, 0.63f), c.V(-0.8f, 0.78f)), Color.white, 1f, Shape.Grow(tail, -c.O));
                Light(c, V(-0.88f, 0.8f), 0.025f, Tail);
            });
        var wheel = new WheelLook(Rubber, C("#FF8A3D"), Spokes: 5);
        k.Wheel("wheel back", rear, 0.3f, 6f, true, 9000f, wheel);
        k.Wheel("wheel front", front, 0.3f, 5f, false, 8000f, wheel);
        k.SeatLine(V(-0.5f, 1.0f), V(0.3f, 1.0f));
        k.Eject(V(-0.3f, 0.9f), V(0.8f, 2.5f));
        k.Riders(
            new RiderSeat(Tucked("sport tuck"), -0.36f, 0.74f, Grip: true),
            new RiderSeat(Sitting("sport cruise", lean: 20f, reach: 70f, elbow: 20f, knee: 100f, hip: 75f), -0.34f, 0.74f, Grip: true),
            new RiderSeat(Tucked("sport race", lean: 52f), -0.34f, 0.74f, Grip: true),
            new RiderSeat(Cheering("sport show off"), -0.4f, 0.74f, Grip: true));
        var ride = k.Finish(speedMotor: -2900f);
        k.Root.AddComponent<StickmanSportbikeFixControll>();
        return ride.gameObject;
    }
}
