using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Vehicles.RideArt;
using static Tumbleroo.Content.Vehicles.RiderPoses;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// The light rides: shopping cart, office chair, kick scooter, bed on castors and skateboard. Ride
/// metres: x forward, y up, the ground under the wheels at y = 0. Break forces are in newtons: high
/// enough to survive a drop off a ledge, low enough that a wall at full speed tears something off.
/// </summary>
public static class SmallRides
{
    public static GameObject ShopCart()
    {
        var k = new VehicleKit("SHOP_CART", mass: 18f);
        var red = C("#E84A5F");
        k.Hull(V(-0.46f, 0.14f), V(0.46f, 0.14f), V(0.46f, 0.26f), V(-0.46f, 0.26f));
        k.Hull(V(-0.52f, 0.14f), V(-0.46f, 0.14f), V(-0.46f, 0.42f), V(-0.52f, 0.42f));
        k.Art(k.Root, "frame", V(-0.6f, 0.08f), V(0.56f, 0.46f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Bar(0.05f, V(-0.5f, 0.42f), V(-0.49f, 0.2f), V(0.47f, 0.2f)), Steel);
            c.Draw(c.Bar(0.04f, V(-0.4f, 0.2f), V(-0.38f, 0.12f)), Steel);
            c.Draw(c.Bar(0.04f, V(0.4f, 0.2f), V(0.38f, 0.12f)), Steel);
            c.Draw(c.Box(V(0f, 0.27f), V(0.8f, 0.035f), 0.015f), Steel, 0.7f);
        });
        k.Seat(V(0.02f, 0.46f), V(0.9f, 0.04f));
        k.Seat(V(-0.5f, 0.62f), V(0.05f, 0.32f), angle: -8f);

        var basketOutline = new[] { V(-0.44f, 0.43f), V(0.5f, 0.43f), V(0.66f, 1.02f), V(-0.58f, 1.02f) };
        var basket = k.Part("basket", V(0f, 0.7f), 5f, breakForce: 1800f, breakTorque: 900f, basketOutline,
            V(-0.66f, 0.36f), V(0.74f, 1.1f), VehicleKit.FrontOfRider, c =>
            {
                var basket = c.Poly(0.02f, basketOutline);
                c.P.Fill(basket, ArtStyle.Ink);
                var inside = Shape.Grow(basket, -c.O);
                c.P.Fill(inside, C("#DDE6F2").WithAlpha(0.35f));
                c.P.Fill(inside, Paint.Stripes(Steel, Color.clear, c.L(0.09f), 0f, 0.2f));
                c.P.Fill(inside, Paint.Stripes(Steel, Color.clear, c.L(0.09f), 90f, 0.2f));
                c.P.Volume(basket, c.O);
                c.Draw(c.Box(V(0.04f, 1.02f), V(1.3f, 0.05f), 0.02f), red, 0.8f);
                c.Draw(c.Box(V(0.03f, 0.43f), V(0.96f, 0.04f), 0.015f), Steel, 0.7f);
                c.P.Fill(c.Box(V(0.38f, 0.86f), V(0.16f, 0.08f), 0.02f, 20f), C("#FFD23F"));
            });
        k.Part("handle", V(-0.72f, 1.08f), 1f, breakForce: 3000f, breakTorque: 600f,
            new[] { V(-0.86f, 1.02f), V(-0.62f, 1.04f), V(-0.62f, 1.1f), V(-0.86f, 1.12f) },
            V(-0.94f, 0.98f), V(-0.56f, 1.18f), VehicleKit.FrontOfRider + 1, c =>
            {
                c.Draw(c.Bar(0.035f, V(-0.6f, 1.05f), V(-0.8f, 1.09f)), Steel);
                c.Draw(c.Bar(0.07f, V(-0.82f, 1.09f), V(-0.9f, 1.1f)), red);
            });
        var wheel = new WheelLook(Rubber, red);
        k.Wheel("wheel back", V(-0.38f, 0.09f), 0.09f, 0.6f, false, 1900f, wheel);
        k.Wheel("wheel front", V(0.38f, 0.09f), 0.09f, 0.6f, true, 1900f, wheel);
        k.SeatLine(V(-0.95f, 0.82f), V(0.45f, 0.82f));
        k.Eject(V(-0.2f, 0.6f), V(0.8f, 2.1f));
        k.Riders(
            new RiderSeat(Sitting("cart sit", reach: 70f, knee: 12f, hip: 92f), -0.2f, 0.48f, Grip: true),
            new RiderSeat(Kneeling("cart kneel", reach: 80f), 0.02f, 0.48f, Grip: true),
            new RiderSeat(Cheering("cart cheer"), -0.08f, 0.48f, Grip: true),
            new RiderSeat(Standing("cart surf", lean: 10f, reach: 60f), 0.0f, 0.48f, Grip: true));
        return k.Finish(speedMotor: -3400f, grip: basket).gameObject;
    }

    public static GameObject Chair()
    {
        var k = new VehicleKit("CHAIR", mass: 16f);
        var blue = C("#3E8EDE");
        k.Hull(V(-0.3f, 0.08f), V(0.3f, 0.08f), V(0.3f, 0.14f), V(-0.3f, 0.14f));
        k.Hull(V(-0.03f, 0.14f), V(0.03f, 0.14f), V(0.03f, 0.42f), V(-0.03f, 0.42f));
        k.Hull(V(-0.27f, 0.42f), V(0.3f, 0.42f), V(0.31f, 0.52f), V(-0.27f, 0.52f));
        k.Art(k.Root, "base", V(-0.4f, 0.04f), V(0.4f, 0.58f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Bar(0.05f, V(-0.3f, 0.09f), V(0f, 0.15f), V(0.3f, 0.09f)), Dark);
            c.Draw(c.Box(V(0f, 0.28f), V(0.05f, 0.28f), 0.015f), Chrome, 0.8f);
            c.Draw(c.Box(V(0f, 0.41f), V(0.16f, 0.04f), 0.015f), Dark, 0.8f);
            var cushion = c.Box(V(0.02f, 0.475f), V(0.6f, 0.11f), 0.05f);
            c.Draw(cushion, blue);
            Seam(c, V(-0.2f, 0.47f), V(0.24f, 0.47f), 0.008f);
        });
        k.Seat(V(0.02f, 0.545f), V(0.56f, 0.04f));
        k.Seat(V(-0.29f, 0.84f), V(0.04f, 0.5f), angle: -8f);

        var backOutline = new[] { V(-0.38f, 0.56f), V(-0.28f, 0.56f), V(-0.2f, 1.12f), V(-0.32f, 1.14f) };
        k.Part("backrest", V(-0.3f, 0.85f), 2.5f, breakForce: 3400f, breakTorque: 900f, backOutline,
            V(-0.46f, 0.5f), V(-0.12f, 1.22f), VehicleKit.BehindRider - 1, c =>
            {
                c.Draw(c.Bar(0.04f, V(-0.3f, 0.5f), V(-0.33f, 0.7f)), Dark);
                var back = c.Box(V(-0.29f, 0.9f), V(0.14f, 0.5f), 0.06f, -8f);
                c.Draw(back, blue);
                c.P.Fill(c.Box(V(-0.28f, 1.0f), V(0.06f, 0.24f), 0.03f, -8f), C("#6FB2F2"));
            });
        var armOutline = new[] { V(-0.14f, 0.72f), V(0.18f, 0.72f), V(0.18f, 0.77f), V(-0.14f, 0.77f) };
        var arm = k.Part("armrest", V(0.02f, 0.74f), 0.8f, breakForce: 260f, breakTorque: 120f, armOutline,
            V(-0.2f, 0.52f), V(0.24f, 0.82f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Bar(0.035f, V(0.06f, 0.56f), V(0.06f, 0.73f)), Dark);
                c.Draw(c.Box(V(0.02f, 0.745f), V(0.34f, 0.055f), 0.025f), C("#35303F"));
            });
        var caster = new WheelLook(Rubber, Steel, HubShare: 0.4f);
        k.Wheel("caster back", V(-0.3f, 0.065f), 0.065f, 0.4f, false, 1500f, caster, grip: 0.8f);
        k.Wheel("caster front", V(0.3f, 0.065f), 0.065f, 0.4f, true, 450f, caster, grip: 0.8f);
        k.SeatLine(V(-0.22f, 0.72f), V(0.32f, 0.72f));
        k.Eject(V(-0.2f, 0.6f), V(0.8f, 2f));
        k.Riders(
            new RiderSeat(Sitting("chair sit", reach: 40f, elbow: 50f), -0.06f, 0.565f, Grip: true),
            new RiderSeat(Cheering("chair cheer"), -0.04f, 0.565f, Grip: true),
            new RiderSeat(Sitting("chair lean back", lean: -10f, reach: 25f, elbow: 60f), -0.08f, 0.565f, Grip: true),
            new RiderSeat(Kneeling("chair kneel", reach: 45f), 0f, 0.565f, Grip: true));
        return k.Finish(speedMotor: -3800f, grip: arm, isChair: true).gameObject;
    }

    public static GameObject Scooter()
    {
        var k = new VehicleKit("SCOOTER", mass: 5f);
        var teal = C("#29C4A9");
        k.Hull(V(-0.46f, 0.1f), V(0.4f, 0.1f), V(0.4f, 0.16f), V(-0.46f, 0.16f));
        k.Art(k.Root, "deck", V(-0.64f, 0.04f), V(0.5f, 0.22f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            var deck = c.Box(V(-0.03f, 0.13f), V(0.86f, 0.07f), 0.03f);
            c.Draw(deck, teal);
            c.P.Fill(c.Box(V(-0.03f, 0.155f), V(0.8f, 0.02f), 0.01f), C("#2E2A36"));
            c.Draw(c.Bar(0.035f, V(-0.46f, 0.14f), V(-0.54f, 0.17f), V(-0.6f, 0.12f)), teal, 0.8f);
            Light(c, V(-0.44f, 0.12f), 0.018f, Tail);
        });
        k.Seat(V(-0.04f, 0.18f), V(0.8f, 0.04f));
        var stemOutline = new[] { V(0.41f, 0.24f), V(0.49f, 0.24f), V(0.45f, 1.02f), V(0.37f, 1.02f) };
        k.Part("stem", V(0.44f, 0.6f), 1.5f, breakForce: 2600f, breakTorque: 500f, stemOutline,
            V(0.24f, 0.1f), V(0.62f, 1.1f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Bar(0.05f, V(0.52f, 0.14f), V(0.41f, 1.0f)), Chrome);
                c.Draw(c.Bar(0.04f, V(0.3f, 1.02f), V(0.52f, 1.02f)), Dark);
                c.Draw(c.Bar(0.06f, V(0.3f, 1.02f), V(0.36f, 1.02f)), Rubber);
                c.Draw(c.Box(V(0.46f, 0.5f), V(0.05f, 0.12f), 0.02f, 8f), teal, 0.8f);
            });
        var wheel = new WheelLook(Rubber, C("#FFD23F"));
        k.Wheel("wheel back", V(-0.5f, 0.1f), 0.1f, 0.7f, false, 2000f, wheel, grip: 0.8f);
        k.Wheel("wheel front", V(0.56f, 0.1f), 0.1f, 0.7f, true, 800f, wheel, grip: 0.8f);
        k.SeatLine(V(-0.4f, 0.75f), V(0.34f, 0.75f));
        k.Eject(V(-0.2f, 0.5f), V(0.8f, 2f));
        k.Riders(
            new RiderSeat(Standing("scooter stand", reach: 55f), -0.05f, 0.2f, Grip: true),
            new RiderSeat(Crouching("scooter crouch"), -0.12f, 0.2f, Grip: true),
            new RiderSeat(Standing("scooter lean", lean: 12f, reach: 65f), 0f, 0.2f, Grip: true),
            new RiderSeat(Kneeling("scooter kneel", reach: 75f), -0.15f, 0.2f, Grip: true));
        return k.Finish(speedMotor: -3600f).gameObject;
    }

    public static GameObject Bed()
    {
        var k = new VehicleKit("BED", mass: 28f);
        var wood = C("#B9774A");
        k.Hull(V(-0.92f, 0.18f), V(0.92f, 0.18f), V(0.92f, 0.44f), V(-0.92f, 0.44f));
        k.Art(k.Root, "frame", V(-1f, 0.1f), V(1f, 0.52f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            c.Draw(c.Box(V(0f, 0.23f), V(1.86f, 0.12f), 0.03f), wood);
            RideArt.Seam(c, V(-0.88f, 0.23f), V(0.88f, 0.23f), 0.008f);
            var mattress = c.Box(V(0f, 0.37f), V(1.82f, 0.16f), 0.07f);
            c.Draw(mattress, C("#F4F1F8"));
            for (int i = 0; i < 6; i++) c.P.Fill(c.Disc(V(-0.75f + i * 0.3f, 0.37f), 0.012f), C("#C9C2D6"));
            foreach (var x in new[] { -0.8f, 0.8f }) c.Draw(c.Box(V(x, 0.15f), V(0.04f, 0.07f), 0.01f), Dark, 0.7f);
        });
        k.Seat(V(0f, 0.47f), V(1.7f, 0.06f));
        var headOutline = new[] { V(-1.02f, 0.2f), V(-0.94f, 0.2f), V(-0.94f, 1.0f), V(-1.02f, 1.0f) };
        k.Part("headboard", V(-0.98f, 0.6f), 4f, breakForce: 5200f, breakTorque: 1500f, headOutline,
            V(-1.1f, 0.12f), V(-0.86f, 1.08f), VehicleKit.BehindRider - 1, c =>
            {
                c.Draw(c.Box(V(-0.98f, 0.6f), V(0.1f, 0.86f), 0.04f), wood);
                c.Draw(c.Disc(V(-0.98f, 1.0f), 0.06f), ArtStyle.Darker(wood, 0.15f));
                RideArt.Seam(c, V(-0.98f, 0.3f), V(-0.98f, 0.9f), 0.01f);
            });
        var footOutline = new[] { V(0.94f, 0.2f), V(1.02f, 0.2f), V(1.02f, 0.68f), V(0.94f, 0.68f) };
        k.Part("footboard", V(0.98f, 0.44f), 3f, breakForce: 2600f, breakTorque: 1100f, footOutline,
            V(0.86f, 0.12f), V(1.1f, 0.76f), VehicleKit.FrontOfRider, c =>
            {
                c.Draw(c.Box(V(0.98f, 0.44f), V(0.1f, 0.54f), 0.04f), wood);
                RideArt.Seam(c, V(0.98f, 0.28f), V(0.98f, 0.6f), 0.01f);
            });
        var pillowOutline = new[] { V(-0.88f, 0.5f), V(-0.56f, 0.5f), V(-0.56f, 0.6f), V(-0.88f, 0.6f) };
        k.Part("pillow", V(-0.72f, 0.55f), 0.4f, breakForce: 700f, breakTorque: 120f, pillowOutline,
            V(-0.92f, 0.46f), V(-0.52f, 0.66f), VehicleKit.BehindRider + 1, c =>
                c.Draw(c.Box(V(-0.72f, 0.555f), V(0.36f, 0.12f), 0.05f), Color.white));
        k.Overlay(k.Root, "blanket", V(-0.3f, 0.3f), V(0.92f, 0.78f), Vector2.Zero, VehicleKit.FrontOfRider - 1, c =>
        {
            var blanket = c.Poly(0.03f, V(-0.2f, 0.68f), V(0.5f, 0.7f), V(0.86f, 0.6f), V(0.86f, 0.36f), V(-0.22f, 0.38f));
            c.Draw(blanket, Paint.Stripes(C("#3F7FE0"), C("#79B1F5"), c.L(0.09f), 0f, 0.5f));
        });
        var caster = new WheelLook(Rubber, Steel, HubShare: 0.45f);
        k.Wheel("caster back", V(-0.8f, 0.08f), 0.08f, 0.6f, true, 2600f, caster);
        k.Wheel("caster front", V(0.8f, 0.08f), 0.08f, 0.6f, true, 2600f, caster);
        k.SeatLine(V(-0.9f, 0.62f), V(0.9f, 0.62f));
        k.Eject(V(-0.2f, 0.6f), V(0.8f, 2.1f));
        k.Riders(
            new RiderSeat(LyingBack("bed lie"), 0.12f, 0.5f, Grip: true),
            new RiderSeat(Sitting("bed sit up", reach: 30f, elbow: 20f, knee: 0f), -0.35f, 0.5f, Grip: true),
            new RiderSeat(Superhero("bed superhero"), -0.4f, 0.5f, Grip: true),
            new RiderSeat(Kneeling("bed kneel", reach: 60f), 0f, 0.5f, Grip: true));
        return k.Finish(speedMotor: -3800f).gameObject;
    }

    public static GameObject Skate()
    {
        // Heavy for a board, and pulled by its front wheel: a standing rider's weight sits high, and a
        // push from behind would tip the board up and over backwards as it pulls away.
        var k = new VehicleKit("SKATE", mass: 12f);
        const float snap = 0.36f; // where a hard nose-first hit snaps the deck
        k.Hull(V(-0.4f, 0.15f), V(snap - 0.01f, 0.15f), V(snap - 0.01f, 0.18f), V(-0.4f, 0.18f));
        k.Art(k.Root, "deck", V(-0.52f, 0.06f), V(snap, 0.26f), Vector2.Zero, VehicleKit.BehindRider, c =>
        {
            // The trucks hang under the deck; the wheels are drawn over them.
            foreach (var x in new[] { -0.26f, 0.26f })
                c.Draw(c.Poly(0.005f, V(x - 0.07f, 0.145f), V(x + 0.07f, 0.145f), V(x + 0.03f, 0.08f), V(x - 0.03f, 0.08f)), Steel, 0.7f);
            Deck(c, snap, keepTail: true);
        });
        k.Seat(V(-0.02f, 0.2f), V(0.72f, 0.03f));
        var noseOutline = new[] { V(snap, 0.15f), V(0.44f, 0.155f), V(0.48f, 0.22f), V(snap, 0.19f) };
        k.Part("nose", V(0.42f, 0.18f), 0.3f, breakForce: 200f, breakTorque: 30f, noseOutline,
            V(snap, 0.1f), V(0.52f, 0.26f), VehicleKit.BehindRider, c => Deck(c, snap, keepTail: false));
        var wheel = new WheelLook(C("#FFD23F"), C("#FFF3C4"), HubShare: 0.45f);
        k.Wheel("wheel back", V(-0.26f, 0.062f), 0.062f, 0.25f, false, 1300f, wheel, grip: 0.8f);
        k.Wheel("wheel front", V(0.26f, 0.062f), 0.062f, 0.25f, true, 1300f, wheel, grip: 1f);
        k.SeatLine(V(-0.4f, 0.36f), V(0.4f, 0.36f));
        k.Eject(V(-0.2f, 0.4f), V(0.8f, 1.9f));
        k.Riders(
            new RiderSeat(Standing("skate stand", lean: 2f, reach: 25f), 0.12f, 0.215f, Grip: true),
            new RiderSeat(Crouching("skate crouch", reach: 40f), 0.1f, 0.215f, Grip: true),
            new RiderSeat(Superhero("skate superhero"), -0.15f, 0.215f, Grip: true),
            new RiderSeat(Sitting("skate sit", reach: 50f, knee: 8f, hip: 88f), -0.18f, 0.215f, Grip: true));
        return k.Finish(speedMotor: -4000f).gameObject;
    }

    /// <summary>The skateboard's deck, either side of the line where a nose-first hit snaps it.</summary>
    static void Deck(PieceCanvas c, float snap, bool keepTail)
    {
        var deck = c.Bar(0.045f, V(-0.47f, 0.22f), V(-0.38f, 0.165f), V(0.38f, 0.165f), V(0.47f, 0.22f));
        var side = Shape.HalfPlane(c.V(snap, 0f), new Vector2(keepTail ? 1f : -1f, 0f));
        var piece = Shape.Intersect(deck, side);
        c.P.Fill(piece, ArtStyle.Ink);
        var face = Shape.Intersect(Shape.Grow(deck, -c.O), side);
        c.P.Fill(face, C("#FF6B3D"));
        c.P.Fill(face, Paint.Stripes(C("#FFD23F"), Color.clear, c.L(0.12f), 60f, 0.3f));
        c.P.Volume(piece, c.O, c.L(0.045f));
        c.P.Fill(Shape.Intersect(face, Shape.Move(deck, V(0, -c.L(0.03f)))), C("#3A3344"));
    }
}
