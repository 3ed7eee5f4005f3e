using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Vehicles.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// The motor rides: jeep, sport car, truck and bulldozer. The rider sits inside; the door or cab
/// side is drawn over the rider's legs. Ride metres as in <see cref="SmallRides"/>.
/// </summary>
public static class Motors
{
    public static GameObject Jeep()
    {
        var k = new VehicleKit("JEEP", mass: 220f);
        var green = C("#6E9E3A");
        k.Hull(V(-1.1f, 0.4f), V(1.22f, 0.4f), V(1.24f, 0.8f), V(0.4f, 0.84f), V(-1.1f, 0.84f));
        k.Art(k.Root, "body", V(-1.2f, 0.26f), V(1.34f, 0.98f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            var tub = c.Poly(0.05f, V(-1.1f, 0.42f), V(1.2f, 0.42f), V(1.22f, 0.78f), V(0.5f, 0.84f), V(-1.1f, 0.84f));
            c.Draw(tub, ArtStyle.Darker(green, 0.2f));
            c.Draw(c.Box(V(-0.3f, 0.72f), V(0.5f, 0.14f), 0.05f), C("#5A4A3E"));
        });
        k.Seat(V(-0.32f, 0.87f), V(0.5f, 0.05f));
        k.Seat(V(-0.62f, 1.1f), V(0.06f, 0.45f), angle: -10f);
        k.Overlay(k.Root, "door", V(-1.24f, 0.26f), V(1.36f, 1.02f), Vector2.Zero, VehicleKit.FrontOfRider, c =>
        {
            var side = c.Poly(0.05f, V(-1.12f, 0.42f), V(1.22f, 0.42f), V(1.24f, 0.8f), V(0.52f, 0.84f), V(0.3f, 0.96f), V(-0.1f, 0.96f), V(-0.12f, 0.88f), V(-1.12f, 0.88f));
            c.Draw(side, green);
            c.P.Fill(Shape.Intersect(Shape.Grow(side, -c.O), Shape.HalfPlane(c.V(0, 0.52f), new Vector2(0, -1))), ArtStyle.Darker(green, 0.25f));
            c.Draw(c.Poly(0.02f, V(-0.62f, 0.5f), V(-0.02f, 0.5f), V(-0.02f, 0.82f), V(-0.62f, 0.82f)), ArtStyle.Darker(green, 0.1f), 0.6f);
            c.P.Fill(c.Box(V(-0.12f, 0.74f), V(0.1f, 0.03f), 0.01f), Dark);
            c.Draw(new Ellipse(c.V(-0.72f, 0.42f), new Vector2(c.L(0.44f), c.L(0.2f))), ArtStyle.Darker(green, 0.4f), 0f);
            c.Draw(new Ellipse(c.V(0.78f, 0.42f), new Vector2(c.L(0.44f), c.L(0.2f))), ArtStyle.Darker(green, 0.4f), 0f);
            Light(c, V(1.17f, 0.7f), 0.05f, Lamp);
            Light(c, V(-1.08f, 0.72f), 0.035f, Tail);
            for (int i = 0; i < 5; i++) Seam(c, V(0.74f + i * 0.08f, 0.62f), V(0.74f + i * 0.08f, 0.76f), 0.012f);
        });
        var screenOutline = new[] { V(0.32f, 0.9f), V(0.42f, 0.9f), V(0.32f, 1.38f), V(0.24f, 1.38f) };
        k.Part("windscreen", V(0.33f, 1.12f), 8f, breakForce: 2600f, breakTorque: 900f, screenOutline,
            V(0.14f, 0.82f), V(0.5f, 1.46f), VehicleKit.FrontOfRider + 1, c =>
            {
                var frame = c.Poly(0.02f, V(0.3f, 0.9f), V(0.4f, 0.9f), V(0.3f, 1.38f), V(0.22f, 1.38f));
                c.Draw(frame, Glass);
                Sheen(c, frame, V(0.32f, 1.0f), V(0.28f, 1.24f), 0.02f);
            });
        var barOutline = new[] { V(-0.98f, 0.9f), V(-0.9f, 0.9f), V(-0.84f, 1.5f), V(-0.92f, 1.5f) };
        var rollBar = k.Part("roll bar", V(-0.91f, 1.2f), 10f, breakForce: 7000f, breakTorque: 2400f, barOutline,
            V(-1.04f, 0.84f), V(-0.56f, 1.58f), VehicleKit.BehindRider - 1, c =>
                c.Draw(c.Bar(0.06f, V(-0.94f, 0.88f), V(-0.88f, 1.48f), V(-0.62f, 1.48f), V(-0.6f, 1.3f)), C("#3C3A44")));
        k.Part("spare tyre", V(-1.26f, 0.74f), 14f, breakForce: 2600f, breakTorque: 900f,
            new[] { V(-1.44f, 0.58f), V(-1.14f, 0.58f), V(-1.14f, 0.9f), V(-1.44f, 0.9f) },
            V(-1.46f, 0.52f), V(-1.06f, 0.96f), VehicleKit.FrontOfRider + 2, c =>
                Wheel(c, V(-1.28f, 0.74f), 0.18f, new WheelLook(Rubber, Steel)));
        var bumperOutline = new[] { V(1.26f, 0.4f), V(1.42f, 0.4f), V(1.42f, 0.54f), V(1.26f, 0.54f) };
        k.Part("bumper", V(1.34f, 0.47f), 12f, breakForce: 3000f, breakTorque: 900f, bumperOutline,
            V(1.2f, 0.34f), V(1.48f, 0.6f), VehicleKit.FrontOfRider + 1, c =>
                c.Draw(c.Box(V(1.34f, 0.47f), V(0.16f, 0.14f), 0.03f), Dark));
        var wheel = new WheelLook(Rubber, C("#D9DEE6"));
        k.Wheel("wheel back", V(-0.72f, 0.36f), 0.36f, 16f, true, 16000f, wheel);
        k.Wheel("wheel front", V(0.78f, 0.36f), 0.36f, 16f, true, 16000f, wheel);
        k.SeatLine(V(-0.75f, 1.25f), V(0.2f, 1.25f));
        k.Eject(V(-0.3f, 1f), V(0.8f, 2.8f));
        k.Riders(
            new RiderSeat(Sitting("jeep drive", reach: 70f, elbow: 20f), -0.34f, 0.895f, Grip: true),
            new RiderSeat(Cheering("jeep cheer"), -0.34f, 0.895f, Grip: true),
            new RiderSeat(Sitting("jeep lean", lean: 10f, reach: 60f), -0.3f, 0.895f, Grip: true),
            new RiderSeat(Standing("jeep stand", lean: -4f, reach: -20f), -0.42f, 0.895f, Grip: true));
        return k.Finish(speedMotor: -1900f, grip: rollBar).gameObject;
    }

    public static GameObject SportCar()
    {
        var k = new VehicleKit("SPORTCAR", mass: 180f);
        var red = C("#F0343C");
        k.Hull(V(-1.7f, 0.3f), V(1.76f, 0.3f), V(1.8f, 0.5f), V(0.7f, 0.62f), V(-1.7f, 0.66f));
        k.Art(k.Root, "cockpit", V(-1.4f, 0.4f), V(0.7f, 0.9f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Poly(0.04f, V(-1.2f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.72f), V(-1.2f, 0.72f)), C("#2E2A36"));
            c.Draw(c.Box(V(-0.42f, 0.7f), V(0.46f, 0.12f), 0.04f), C("#35303F"));
        });
        k.Seat(V(-0.4f, 0.68f), V(0.5f, 0.05f));
        k.Seat(V(-0.72f, 0.9f), V(0.06f, 0.4f), angle: -22f);
        k.Overlay(k.Root, "shell", V(-1.84f, 0.14f), V(1.9f, 1.1f), Vector2.Zero, VehicleKit.FrontOfRider, c =>
        {
            var shell = c.Poly(0.06f, V(-1.74f, 0.32f), V(1.78f, 0.32f), V(1.82f, 0.52f), V(0.9f, 0.66f), V(0.34f, 0.98f),
                V(0.1f, 0.98f), V(0.28f, 0.72f), V(-0.8f, 0.72f), V(-1.2f, 0.8f), V(-1.74f, 0.72f));
            c.Draw(shell, red);
            c.P.Fill(new Polyline(c.L(0.05f), c.V(-1.7f, 0.5f), c.V(1.76f, 0.44f)), Color.white.WithAlpha(0.9f), 1f, Shape.Grow(shell, -c.O));
            c.Draw(c.Poly(0.02f, V(0.16f, 0.94f), V(0.32f, 0.94f), V(0.78f, 0.68f), V(0.38f, 0.7f)), Glass, 0.7f);
            Seam(c, V(-0.2f, 0.36f), V(-0.3f, 0.7f), 0.012f);
            c.P.Fill(c.Box(V(-0.12f, 0.6f), V(0.12f, 0.03f), 0.01f), Dark);
            c.Draw(new Ellipse(c.V(-1.14f, 0.32f), new Vector2(c.L(0.4f), c.L(0.18f))), ArtStyle.Darker(red, 0.45f), 0f);
            c.Draw(new Ellipse(c.V(1.2f, 0.32f), new Vector2(c.L(0.4f), c.L(0.18f))), ArtStyle.Darker(red, 0.45f), 0f);
            Light(c, V(1.74f, 0.44f), 0.04f, Lamp);
            Light(c, V(-1.7f, 0.6f), 0.035f, Tail);
            Sheen(c, shell, V(0.9f, 0.6f), V(1.5f, 0.52f), 0.03f);
        });
        var spoilerOutline = new[] { V(-1.78f, 0.9f), V(-1.36f, 0.9f), V(-1.36f, 0.96f), V(-1.78f, 0.98f) };
        k.Part("spoiler", V(-1.56f, 0.92f), 10f, breakForce: 2600f, breakTorque: 700f, spoilerOutline,
            V(-1.84f, 0.7f), V(-1.3f, 1.04f), VehicleKit.FrontOfRider + 1, c =>
            {
                c.Draw(c.Bar(0.04f, V(-1.5f, 0.74f), V(-1.54f, 0.92f)), Dark, 0.7f);
                c.Draw(c.Box(V(-1.57f, 0.94f), V(0.44f, 0.07f), 0.03f), C("#2E2A36"));
            });
        var lipOutline = new[] { V(1.62f, 0.18f), V(1.92f, 0.2f), V(1.92f, 0.28f), V(1.62f, 0.28f) };
        k.Part("front lip", V(1.76f, 0.23f), 8f, breakForce: 2400f, breakTorque: 600f, lipOutline,
            V(1.56f, 0.12f), V(1.98f, 0.34f), VehicleKit.FrontOfRider + 1, c =>
                c.Draw(c.Poly(0.02f, V(1.62f, 0.2f), V(1.92f, 0.22f), V(1.9f, 0.28f), V(1.62f, 0.28f)), C("#2E2A36")));
        var mirrorOutline = new[] { V(0.36f, 0.74f), V(0.5f, 0.74f), V(0.5f, 0.82f), V(0.36f, 0.82f) };
        k.Part("mirror", V(0.43f, 0.78f), 2f, breakForce: 900f, breakTorque: 150f, mirrorOutline,
            V(0.3f, 0.7f), V(0.56f, 0.88f), VehicleKit.FrontOfRider + 2, c =>
                c.Draw(c.Box(V(0.43f, 0.78f), V(0.12f, 0.07f), 0.03f), red, 0.7f));
        var wheel = new WheelLook(Rubber, C("#E4E9F0"), Spokes: 6);
        k.Wheel("wheel back", V(-1.14f, 0.32f), 0.32f, 14f, true, 14000f, wheel);
        k.Wheel("wheel front", V(1.2f, 0.32f), 0.32f, 14f, true, 14000f, wheel);
        k.SeatLine(V(-0.9f, 1.05f), V(0f, 1.05f));
        k.Eject(V(-0.4f, 0.9f), V(0.8f, 2.7f));
        k.Riders(
            new RiderSeat(Sitting("car cruise", lean: -15f, reach: 70f, elbow: 15f), -0.42f, 0.705f, Grip: true),
            new RiderSeat(Cheering("car cheer"), -0.42f, 0.705f, Grip: true),
            new RiderSeat(Sitting("car race", reach: 55f, elbow: 25f), -0.4f, 0.705f, Grip: true),
            new RiderSeat(Kneeling("car kneel", reach: 70f), -0.36f, 0.705f, Grip: true));
        return k.Finish(speedMotor: -3200f).gameObject;
    }

    public static GameObject Truck()
    {
        var k = new VehicleKit("TRUCK", mass: 450f);
        var blue = C("#2F7BEF");
        k.Hull(V(-2.3f, 0.5f), V(2.16f, 0.5f), V(2.16f, 0.7f), V(-2.3f, 0.7f));
        k.Hull(V(0.9f, 0.7f), V(1.8f, 0.7f), V(2.2f, 1.1f), V(2.2f, 1.2f), V(0.9f, 1.2f));
        k.Art(k.Root, "cab back", V(0.8f, 0.4f), V(2.3f, 2.2f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Poly(0.05f, V(0.9f, 0.7f), V(2.14f, 0.7f), V(2.14f, 2.04f), V(0.9f, 2.04f)), ArtStyle.Darker(blue, 0.35f));
            c.Draw(c.Box(V(1.3f, 0.96f), V(0.4f, 0.12f), 0.04f), C("#5A4A3E"));
        });
        k.Seat(V(1.32f, 1.03f), V(0.44f, 0.05f));
        k.Seat(V(1.04f, 1.35f), V(0.06f, 0.5f), angle: -8f);
        k.Overlay(k.Root, "cab", V(-2.4f, 0.3f), V(2.42f, 2.16f), Vector2.Zero, VehicleKit.FrontOfRider, c =>
        {
            c.Draw(c.Box(V(-0.05f, 0.6f), V(4.5f, 0.2f), 0.04f), Dark);
            var cab = c.Poly(0.06f, V(0.9f, 0.6f), V(2.3f, 0.6f), V(2.3f, 1.3f), V(2.12f, 1.9f), V(1.9f, 2.06f), V(0.9f, 2.06f));
            // The side window is open glass: the driver shows through it.
            var window = c.Poly(0.04f, V(1.0f, 1.28f), V(2.0f, 1.28f), V(2.08f, 1.86f), V(1.0f, 1.9f));
            var side = Shape.Cut(cab, window);
            c.P.Fill(side, ArtStyle.Ink);
            c.P.Fill(Shape.Cut(Shape.Grow(cab, -c.O), Shape.Grow(window, c.O)), blue);
            c.P.Volume(cab, c.O);
            c.P.Fill(window, Glass.WithAlpha(0.22f));
            Sheen(c, window, V(1.7f, 1.4f), V(1.9f, 1.8f), 0.04f);
            Seam(c, V(1.56f, 0.7f), V(1.56f, 1.26f), 0.014f);
            c.P.Fill(c.Box(V(1.46f, 1.08f), V(0.12f, 0.035f), 0.01f), Dark);
            for (int i = 0; i < 4; i++) Seam(c, V(2.22f, 0.74f + i * 0.1f), V(2.28f, 0.74f + i * 0.1f), 0.016f);
            Light(c, V(2.24f, 1.2f), 0.06f, Lamp);
            foreach (var x in new[] { -1.62f, -0.76f, 1.52f })
                c.Draw(new Ellipse(c.V(x, 0.5f), new Vector2(c.L(0.56f), c.L(0.3f))), ArtStyle.Darker(blue, 0.5f), 0f);
        });
        var boxOutline = new[] { V(-2.3f, 1.0f), V(0.78f, 1.0f), V(0.78f, 2.2f), V(-2.3f, 2.2f) };
        k.Part("cargo box", V(-0.76f, 1.47f), 120f, breakForce: 30000f, breakTorque: 24000f, boxOutline,
            V(-2.36f, 0.68f), V(0.84f, 2.26f), VehicleKit.FrontOfRider + 1, c =>
            {
                var box = c.Box(V(-0.76f, 1.47f), V(3.08f, 1.46f), 0.06f);
                c.Draw(box, C("#F2F0EA"));
                c.P.Fill(c.Box(V(-0.76f, 1.47f), V(2.2f, 0.5f), 0.08f), C("#FF8A3D"));
                c.Draw(new Star(c.V(-0.76f, 1.47f), c.L(0.34f), 0.5f, 0, 3f), C("#FFD23F"), 0.7f);
                for (int i = 0; i < 5; i++) Seam(c, V(-2.2f + i * 0.12f, 0.8f), V(-2.2f + i * 0.12f, 2.14f), 0.01f);
                Light(c, V(-2.26f, 0.84f), 0.04f, Tail);
            });
        var bumperOutline = new[] { V(2.2f, 0.5f), V(2.42f, 0.5f), V(2.42f, 0.72f), V(2.2f, 0.72f) };
        k.Part("bumper", V(2.31f, 0.61f), 20f, breakForce: 5200f, breakTorque: 1600f, bumperOutline,
            V(2.14f, 0.44f), V(2.48f, 0.78f), VehicleKit.FrontOfRider + 2, c =>
                c.Draw(c.Box(V(2.31f, 0.61f), V(0.22f, 0.22f), 0.04f), Steel));
        var stackOutline = new[] { V(0.8f, 1.3f), V(0.88f, 1.3f), V(0.88f, 2.5f), V(0.8f, 2.5f) };
        k.Part("exhaust stack", V(0.84f, 1.9f), 8f, breakForce: 2200f, breakTorque: 800f, stackOutline,
            V(0.74f, 1.24f), V(0.94f, 2.56f), VehicleKit.FrontOfRider - 1, c =>
            {
                c.Draw(c.Box(V(0.84f, 1.9f), V(0.08f, 1.2f), 0.02f), Chrome, 0.8f);
                c.P.Fill(c.Box(V(0.84f, 2.48f), V(0.08f, 0.04f), 0.01f), ArtStyle.Ink);
            });
        var wheel = new WheelLook(Rubber, Steel);
        k.Wheel("wheel back", V(-1.62f, 0.45f), 0.45f, 30f, true, 26000f, wheel);
        k.Wheel("wheel middle", V(-0.76f, 0.45f), 0.45f, 30f, true, 26000f, wheel);
        k.Wheel("wheel front", V(1.52f, 0.45f), 0.45f, 30f, false, 26000f, wheel);
        k.SeatLine(V(1.1f, 1.6f), V(1.9f, 1.6f));
        k.Eject(V(1.3f, 1.4f), V(2.3f, 3.3f));
        k.Riders(
            new RiderSeat(Sitting("truck drive", reach: 70f, elbow: 20f), 1.3f, 1.055f, Grip: true),
            new RiderSeat(Cheering("truck cheer"), 1.3f, 1.055f, Grip: true),
            new RiderSeat(Sitting("truck lean", lean: 15f, reach: 80f), 1.32f, 1.055f, Grip: true),
            new RiderSeat(Sitting("truck relax", lean: -10f, reach: 30f, elbow: 40f), 1.28f, 1.055f, Grip: true));
        return k.Finish(speedMotor: -1700f).gameObject;
    }

    public static GameObject Bulldozer()
    {
        var k = new VehicleKit("BULLDOZERS", mass: 600f);
        var yellow = C("#FFC21F");
        k.Hull(V(-1.2f, 0.46f), V(1.1f, 0.46f), V(1.1f, 0.9f), V(-1.2f, 0.9f));
        k.Art(k.Root, "tracks", V(-1.46f, -0.02f), V(1.4f, 1.06f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            var track = c.Box(V(-0.03f, 0.23f), V(2.7f, 0.46f), 0.22f);
            c.Draw(track, C("#3A3542"));
            for (int i = 0; i < 24; i++)
            {
                float x = -1.3f + i * 0.11f;
                Seam(c, V(x, 0.01f), V(x, 0.06f), 0.02f);
                Seam(c, V(x, 0.4f), V(x, 0.45f), 0.02f);
            }
            c.Draw(c.Poly(0.04f, V(-1.2f, 0.5f), V(1.1f, 0.5f), V(1.14f, 0.9f), V(-1.24f, 0.9f)), yellow);
            c.P.Fill(c.Box(V(-0.6f, 0.7f), V(0.5f, 0.08f), 0.02f), Paint.Stripes(C("#2E2A36"), yellow, c.L(0.1f), 45f));
        });
        k.Overlay(k.Root, "cab", V(-1.3f, 0.84f), V(0.6f, 2.24f), Vector2.Zero, VehicleKit.FrontOfRider, c =>
        {
            var cab = c.Poly(0.04f, V(-1.0f, 0.88f), V(0.5f, 0.88f), V(0.5f, 1.24f), V(-1.0f, 1.24f));
            c.Draw(cab, yellow);
            c.Draw(c.Bar(0.07f, V(-0.96f, 1.2f), V(-0.96f, 2.14f), V(0.44f, 2.14f), V(0.44f, 1.2f)), ArtStyle.Darker(yellow, 0.2f));
            c.Draw(c.Box(V(-0.26f, 2.16f), V(1.56f, 0.1f), 0.03f), yellow);
            Light(c, V(0.46f, 2.04f), 0.05f, Lamp);
        });
        k.Seat(V(-0.32f, 0.93f), V(0.6f, 0.05f));
        k.Seat(V(-0.68f, 1.2f), V(0.06f, 0.5f), angle: -6f);
        var bladeOutline = new[] { V(1.48f, 0.04f), V(1.7f, 0.04f), V(1.74f, 1.2f), V(1.52f, 1.14f) };
        k.Part("blade", V(1.6f, 0.6f), 80f, breakForce: 30000f, breakTorque: 20000f, bladeOutline,
            V(1.0f, -0.02f), V(1.84f, 1.26f), VehicleKit.FrontOfRider + 1, c =>
            {
                c.Draw(c.Bar(0.1f, V(1.04f, 0.66f), V(1.54f, 0.5f)), Dark);
                var blade = c.Poly(0.03f, V(1.48f, 0.04f), V(1.72f, 0.04f), V(1.76f, 1.18f), V(1.54f, 1.12f), V(1.62f, 0.6f));
                c.Draw(blade, C("#8C94A3"));
                for (int i = 0; i < 3; i++) Bolt(c, V(1.64f, 0.2f + i * 0.36f), 0.025f);
            });
        var pipeOutline = new[] { V(0.66f, 0.94f), V(0.74f, 0.94f), V(0.74f, 1.7f), V(0.66f, 1.7f) };
        k.Part("exhaust", V(0.7f, 1.3f), 6f, breakForce: 1800f, breakTorque: 600f, pipeOutline,
            V(0.6f, 0.88f), V(0.8f, 1.76f), VehicleKit.BehindRider - 1, c =>
            {
                c.Draw(c.Box(V(0.7f, 1.32f), V(0.08f, 0.76f), 0.02f), Dark, 0.8f);
                c.P.Fill(c.Box(V(0.7f, 1.68f), V(0.08f, 0.04f), 0.01f), ArtStyle.Ink);
            });
        var roller = new WheelLook(C("#4A4556"), Steel, HubShare: 0.6f);
        foreach (var (piece, x) in new[] { ("roller 1", -1.04f), ("roller 2", -0.36f), ("roller 3", 0.32f), ("roller 4", 0.98f) })
            k.Wheel(piece, V(x, 0.22f), 0.22f, 25f, true, 40000f, roller);
        k.SeatLine(V(-0.7f, 1.4f), V(0.1f, 1.4f));
        k.Eject(V(-0.3f, 1.1f), V(0.8f, 3f));
        k.Riders(
            new RiderSeat(Sitting("dozer drive", reach: 60f, elbow: 30f), -0.34f, 0.955f, Grip: true),
            new RiderSeat(Cheering("dozer cheer"), -0.34f, 0.955f, Grip: true),
            new RiderSeat(Kneeling("dozer kneel", reach: 60f), -0.3f, 0.955f, Grip: true),
            new RiderSeat(Sitting("dozer lean", lean: 20f, reach: 80f), -0.3f, 0.955f, Grip: true));
        return k.Finish(speedMotor: -1900f).gameObject;
    }
}
