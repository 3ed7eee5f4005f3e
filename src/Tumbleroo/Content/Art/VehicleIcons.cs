/*
 * Paints a fixed side-on icon for a vehicle kind. PaintIcon makes a new painter, hands it to the
 * one drawing method chosen for the kind, and turns the result into a sprite pivoted at its
 * centre. The drawing methods share no state but that painter, and each later stroke covers
 * earlier ones, so their statement order is the depth order, starting with the shadow. Positions
 * are literal canvas coordinates, and boxes and ellipses take a centre and half sizes, so V(84, 6)
 * is 168 wide and 12 high. Colours come from the ride palettes.
 */
using Tumbleroo.Data;

namespace Tumbleroo.Content.Art;

/// <summary>
/// The ride pictures for the vehicle cards and the lucky wheel: each vehicle side-on, facing right,
/// standing on a soft shadow, in the house style. Drawn on a 256 × 160 canvas (x right, y down).
/// </summary>
public static class VehicleIcons
{
    /// <summary>
    /// The drawing methods use literal coordinates made for this size, so changing it crops or pads
    /// the pictures without scaling them.
    /// </summary>
    public const int Width = 256, Height = 160;
    /// <summary>
    /// Also the inset used with Shape.Grow to find the area inside the ink, so edges and the
    /// details clipped to them change together.
    /// </summary>
    const float O = 5f;       // outline
    /// <summary>
    /// Read by Shadow alone. Wheels are placed by hand near it, such as the truck's at 124 + 18 =
    /// 142, so moving it does not move them.
    /// </summary>
    const float Ground = 142f;

    static Vector2 V(float x, float y) => new(x, y);
    static readonly Color Tyre = RidePalette.Rubber, Rim = RidePalette.IconRim, Steel = RidePalette.Steel, Chrome = RidePalette.Chrome;

    /// <summary>
    /// Each call paints again, as nothing is cached here. The kind none is a valid choice and gives
    /// a running shoe.
    /// </summary>
    public static Sprite PaintIcon(TYPEVEHICLES kind, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var p = new Painter(Width, Height, pixelsPerUnit);
        switch (kind)
        {
            case TYPEVEHICLES.none: OnFoot(p); break;
            case TYPEVEHICLES.SHOP_CART: ShopCart(p); break;
            case TYPEVEHICLES.CHAIR: Chair(p); break;
            case TYPEVEHICLES.SCOOTER: Scooter(p); break;
            case TYPEVEHICLES.BED: Bed(p); break;
            case TYPEVEHICLES.SKATE: Skate(p); break;
            case TYPEVEHICLES.BIKE: Bike(p); break;
            case TYPEVEHICLES.JEEP: Jeep(p); break;
            case TYPEVEHICLES.SPORTBIKE: SportBike(p); break;
            case TYPEVEHICLES.SPORTCAR: SportCar(p); break;
            case TYPEVEHICLES.TRUCK: Truck(p); break;
            // A kind without a case of its own also lands here, so a newly added vehicle shows a
            // bulldozer until it gets one.
            default: Bulldozer(p); break;
        }
        return p.ToSprite($"vehicle {kind}", new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Takes the shadow's left and right ends: 60 and 196 give a centre of 128 and a half width of
    /// 68. It must be called first, or it would darken the vehicle.
    /// </summary>
    static void Shadow(Painter p, float x0, float x1) =>
        p.Fill(new Ellipse(V((x0 + x1) / 2f, Ground + 6f), V((x1 - x0) / 2f, 7f)), ArtStyle.DropShadow, 6f);

    /// <summary>A tyre with a hub, or with spokes that show what is behind the wheel.</summary>
    static void Wheel(Painter p, Vector2 at, float r, Color hub, int spokes = 0)
    {
        // Without spokes the wheel is three stacked discs, largest first; for a radius of 11 they
        // measure 11, 6.05 and 1.76.
        if (spokes == 0)
        {
            p.Draw(new Circle(at, r), Tyre, O);
            p.Draw(new Circle(at, r * 0.55f), hub, O * 0.7f);
            p.Fill(new Circle(at, r * 0.16f), ArtStyle.Ink);
            return;
        }
        // The tyre is 24 % of the radius but at least 7 thick: a radius of 36 gives 8.64, while 24
        // would give 5.76 and is raised to 7. The radius must stay well above that for the spokes
        // to have any length.
        float tread = MathF.Max(7f, r * 0.24f);
        // Spokes are spread evenly and turned by 10 degrees, and run 1 past the tyre's inner edge
        // so that no gap shows once the tyre covers their ends.
        for (int i = 0; i < spokes; i++)
            p.Line(spokes > 8 ? 1.8f : 4.5f, at, at + Ellipse.Rot(i * 360f / spokes + 10f) * (r - tread + 1f));
        // With eight spokes or fewer, a hub-coloured line of 2 goes over each line of 4.5, leaving
        // an edge of 1.25 on either side. This is a second loop so that no wide line crosses a
        // coloured one near the hub. The limit must match the one that picks the width above.
        if (spokes <= 8)
            for (int i = 0; i < spokes; i++)
                p.Line(hub, 2f, at, at + Ellipse.Rot(i * 360f / spokes + 10f) * (r - tread));
        // The tyre is a ring, not a disc, so whatever was painted behind the wheel stays visible
        // between the spokes.
        p.Draw(Shape.Cut(new Circle(at, r), new Circle(at, r - tread)), Tyre, O * 0.8f);
        p.Fill(Shape.Cut(new Circle(at, r - tread + 0.5f), new Circle(at, r - tread - 2.5f)), hub);
        // Drawn last to hide where the spokes meet; the floor of 5 applies to radii below 31.25.
        p.Draw(new Circle(at, MathF.Max(5f, r * 0.16f)), hub, 3f);
    }

    static void OnFoot(Painter p)
    {
        Shadow(p, 60, 196);
        // The three speed lines step down by 22 and shorten from 36 to 32 to 28, as their left
        // ends move by 8 and their right ends by 4.
        for (int i = 0; i < 3; i++) p.Fill(new Capsule(V(22 + i * 8, 70 + i * 22), V(58 + i * 4, 70 + i * 22), 3.5f), RidePalette.SpeedLines);
        // Joining the two shapes before drawing gives the shoe one ink edge, with no line where
        // the upper meets the lower part.
        var shoe = Shape.Union(
            new RoundedBox(V(130, 118), V(66, 22), 20),
            new Polygon(12f, V(80, 112), V(92, 62), V(136, 62), V(150, 100)));
        p.Draw(shoe, RidePalette.Tail, O);
        // With y down, the normal (0, -1) points up and the half plane keeps what lies below 126.
        // Shrinking the shoe first saves its ink edge.
        p.Fill(Shape.Intersect(Shape.Grow(shoe, -O), Shape.HalfPlane(V(0, 126), V(0, -1))), RidePalette.Sole);
        p.Line(3f, V(66, 126), V(196, 126));
        // The toe cap is clipped to the shrunken shoe, so it cannot spill over the ink.
        p.Fill(new RoundedBox(V(168, 116), V(20, 12), 11), RidePalette.Sole, 1f, Shape.Grow(shoe, -O));
        for (int i = 0; i < 3; i++) p.Line(Color.white, 4f, V(104 + i * 12, 76 + i * 8), V(124 + i * 12, 72 + i * 8));
        p.Draw(new Star(V(118, 100), 12, 0.5f, 0, 2f), RidePalette.Sun, 3f);
    }

    static void ShopCart(Painter p)
    {
        Shadow(p, 50, 215);
        var basket = new Polygon(6f, V(62, 44), V(222, 44), V(200, 108), V(80, 108));
        p.Fill(basket, ArtStyle.Ink);
        p.Fill(Shape.Grow(basket, -O), ShopCartPalette.Basket.WithAlpha(0.45f));
        p.Fill(Shape.Grow(basket, -O), Paint.Stripes(Steel, new Color(0, 0, 0, 0), 16f, 0f, 0.22f));
        p.Fill(Shape.Grow(basket, -O), Paint.Stripes(Steel, new Color(0, 0, 0, 0), 16f, 90f, 0.22f));
        p.Volume(basket, O);
        // The rim spans 58 to 226, 4 beyond the basket on both sides, and is drawn later to cover
        // the basket's top edge.
        p.Draw(new RoundedBox(V(142, 44), V(84, 6), 5), ShopCartPalette.Body, 4f);
        p.Draw(new Polyline(9f, V(64, 44), V(40, 34), V(24, 34)), Steel, 4f);
        p.Draw(new Capsule(V(16, 34), V(34, 34), 8f), ShopCartPalette.Body, 4f);
        // The undercarriage starts and ends at y 108, the basket's bottom edge, and the wheels
        // then cover its lower rail.
        p.Draw(new Polyline(8f, V(86, 108), V(96, 126), V(196, 126), V(200, 108)), Steel, 4f);
        Wheel(p, V(104, 132), 11, ShopCartPalette.Body);
        Wheel(p, V(186, 132), 11, ShopCartPalette.Body);
    }

    static void Chair(Painter p)
    {
        Shadow(p, 60, 200);
        p.Draw(new Polyline(8f, V(78, 134), V(128, 118), V(182, 134)), RidePalette.Dark, 4f);
        Wheel(p, V(76, 134), 9, Steel);
        Wheel(p, V(184, 134), 9, Steel);
        Wheel(p, V(128, 134), 9, Steel);
        // The column reaches up to y 84, and the seat, drawn later over 72 to 96, hides its top.
        p.Draw(new RoundedBox(V(128, 102), V(8, 18), 4), Chrome, 4f);
        p.Draw(new RoundedBox(V(70, 58), V(22, 44), 18, -8f), ChairPalette.Cushion, O);
        // The strut goes in before the seat, which covers most of it and leaves the backrest
        // looking attached.
        p.Draw(new Polyline(8f, V(84, 86), V(98, 96)), RidePalette.Dark, 4f);
        p.Draw(new RoundedBox(V(134, 84), V(54, 12), 11), ChairPalette.Cushion, O);
        p.Draw(new Polyline(8f, V(112, 74), V(112, 58), V(156, 58)), RidePalette.Dark, 4f);
        p.Draw(new RoundedBox(V(70, 50), V(12, 22), 10, -8f), ChairPalette.Piping, 3f);
    }

    static void Scooter(Painter p)
    {
        Shadow(p, 40, 222);
        p.Draw(new Polyline(10f, V(188, 128), V(166, 38)), Chrome, 4f);
        // The bar is ink already, so its outline is 0; the rubber grips then go over its ends.
        p.Draw(new Polyline(10f, V(140, 38), V(190, 38)), ArtStyle.Ink, 0f);
        p.Draw(new Capsule(V(144, 38), V(154, 38), 7f), RidePalette.Rubber, 3f);
        p.Draw(new Capsule(V(178, 38), V(192, 38), 7f), RidePalette.Rubber, 3f);
        p.Draw(new RoundedBox(V(120, 120), V(74, 9), 8), ScooterPalette.Body, O);
        p.Line(Color.white.WithAlpha(0.6f), 3f, V(64, 117), V(176, 117));
        p.Draw(new Polyline(8f, V(46, 116), V(40, 108), V(60, 104)), ScooterPalette.Body, 4f);
        // The wheels come last because the front one at (190, 130) has to cover the foot of the
        // stem at (188, 128).
        Wheel(p, V(54, 130), 14, RidePalette.Sun);
        Wheel(p, V(190, 130), 14, RidePalette.Sun);
    }

    static void Bed(Painter p)
    {
        Shadow(p, 28, 232);
        var wood = BedPalette.Wood;
        // The bed is built from the boards to the frame, mattress, pillow and blanket, each hiding
        // the join with the one before.
        p.Draw(new RoundedBox(V(36, 82), V(12, 46), 8), wood, O);
        p.Draw(new RoundedBox(V(222, 98), V(10, 30), 7), wood, O);
        p.Draw(new RoundedBox(V(128, 112), V(94, 12), 6), wood, O);
        p.Draw(new RoundedBox(V(130, 90), V(88, 14), 12), BedPalette.Mattress, O);
        p.Draw(new RoundedBox(V(72, 72), V(26, 13), 12, -4f), Color.white, O);
        var blanket = new Polygon(8f, V(106, 74), V(214, 74), V(214, 102), V(104, 104));
        p.Draw(blanket, Paint.Stripes(BedPalette.Blanket, BedPalette.BlanketStripe, 16f, 0f, 0.5f), O);
        foreach (var x in new[] { 54f, 204f })
        {
            p.Draw(new RoundedBox(V(x, 128), V(4, 6), 2), RidePalette.Dark, 3f);
            Wheel(p, V(x, 136), 8, Steel);
        }
    }

    static void Skate(Painter p)
    {
        Shadow(p, 34, 222);
        // Trucks and wheels precede the deck, whose lower edge, 94 + 10 = 104, meets the trucks'
        // tops.
        foreach (var x in new[] { 80f, 178f })
        {
            p.Draw(new Polygon(3f, V(x - 14, 104), V(x + 14, 104), V(x + 6, 118), V(x - 6, 118)), Steel, 4f);
            Wheel(p, V(x, 126), 13, RidePalette.Sun);
        }
        var deck = new Polyline(20f, V(30, 76), V(52, 94), V(204, 94), V(226, 76));
        p.Fill(deck, ArtStyle.Ink);
        var face = Shape.Grow(deck, -O);
        p.Fill(face, SkatePalette.Deck);
        p.Fill(face, Paint.Stripes(RidePalette.Sun, new Color(0, 0, 0, 0), 28f, 60f, 0.3f));
        // The 20 repeats the deck's line width and must change with it. The shading comes before
        // the grip tape, which therefore stays flat and dark.
        p.Volume(deck, O, 20f);
        // Grip tape: a thin dark strip along the top, the board's graphic shows below it.
        p.Fill(Shape.Intersect(face, Shape.Move(deck, V(0, -12))), SkatePalette.Grip);
    }

    static void Bike(Painter p)
    {
        Shadow(p, 24, 232);
        Wheel(p, V(66, 112), 36, Chrome, 12);
        Wheel(p, V(190, 112), 36, Chrome, 12);
        var red = BikePalette.Frame;
        // The first point is repeated at the end to close the rear triangle. The tubes are drawn
        // after the wheels, so they run over the spokes to the axles.
        p.Draw(new Polyline(8f, V(66, 112), V(112, 112), V(98, 66), V(66, 112)), red, 3.5f);
        p.Draw(new Polyline(8f, V(112, 112), V(170, 64), V(98, 66)), red, 3.5f);
        p.Draw(new Polyline(8f, V(170, 64), V(190, 112)), red, 3.5f);
        p.Draw(new Polyline(7f, V(166, 50), V(170, 64)), Chrome, 3f);
        p.Draw(new Polyline(7f, V(154, 46), V(172, 44), V(184, 54)), ArtStyle.Ink, 0f);
        p.Draw(new Capsule(V(182, 54), V(186, 62), 5f), RidePalette.Rubber, 2.5f);
        p.Draw(new Polyline(6f, V(98, 66), V(94, 54)), Chrome, 3f);
        p.Draw(new RoundedBox(V(90, 50), V(18, 6), 6, -4f), RidePalette.Rubber, 3.5f);
        // The chainring covers the joint at (112, 112), where the frame's tubes meet.
        p.Draw(new Circle(V(112, 112), 9), Steel, 3.5f);
    }

    static void Jeep(Painter p)
    {
        Shadow(p, 14, 244);
        var green = JeepPalette.Body;
        // The spare wheel spans x 2 to 42 and is drawn before the body, which hides its front
        // part; the roll bar's feet are tucked in the same way.
        p.Draw(new Circle(V(22, 86), 20), Tyre, O);
        p.Fill(new Circle(V(22, 86), 8), Steel);
        p.Draw(new Polyline(7f, V(82, 70), V(92, 30), V(150, 30), V(162, 64)), JeepPalette.RollBar, 3.5f);
        p.Draw(new Polygon(6f, V(160, 66), V(168, 24), V(176, 24), V(172, 66)), RidePalette.IconGlass, 4f);
        var body = new Polygon(10f, V(30, 64), V(236, 70), V(238, 112), V(28, 112));
        p.Draw(body, green, O);
        p.Draw(new Polygon(8f, V(70, 74), V(120, 74), V(118, 104), V(74, 104)), ArtStyle.Darker(green, 0.12f), 3f);
        // Shades the body below y 100, a band about 7 high once the ink edge is taken off the
        // bottom at 112.
        p.Fill(Shape.Intersect(Shape.Grow(body, -O), Shape.HalfPlane(V(0, 100), V(0, -1))), ArtStyle.Darker(green, 0.25f));
        p.Draw(new RoundedBox(V(230, 80), V(6, 7), 4), RidePalette.Lamp, 3f);
        // The arches have no ink and are 34 in half width against the wheel's 26, so 8 of dark
        // shows on both sides of the wheel.
        p.Draw(new Ellipse(V(64, 112), V(34, 16)), ArtStyle.Darker(green, 0.35f), 0f);
        p.Draw(new Ellipse(V(196, 112), V(34, 16)), ArtStyle.Darker(green, 0.35f), 0f);
        Wheel(p, V(64, 118), 26, JeepPalette.Hub);
        Wheel(p, V(196, 118), 26, JeepPalette.Hub);
    }

    static void SportBike(Painter p)
    {
        Shadow(p, 22, 234);
        var blue = RidePalette.Racing;
        Wheel(p, V(60, 116), 28, RidePalette.Tangerine, 5);
        Wheel(p, V(198, 116), 28, RidePalette.Tangerine, 5);
        // The fork goes in before the fairing, which hides its upper end at (176, 60).
        p.Draw(new Polyline(9f, V(198, 116), V(176, 60)), Chrome, 3.5f);
        p.Draw(new Polyline(10f, V(60, 116), V(118, 96)), RidePalette.Dark, 3.5f);
        p.Draw(new Capsule(V(50, 96), V(92, 100), 7f), Steel, 3.5f);
        var fairing = new Polygon(8f, V(96, 62), V(150, 48), V(196, 54), V(204, 84), V(160, 106), V(110, 104));
        p.Draw(fairing, blue, O);
        p.Draw(new Polygon(5f, V(160, 52), V(188, 38), V(196, 52)), RidePalette.IconGlass, 3.5f);
        p.Draw(new Polygon(7f, V(54, 66), V(110, 60), V(112, 72), V(62, 80)), RidePalette.Rubber, 4f);
        // Both stripes are clipped to the fairing inside its ink, so their ends need not follow
        // its shape.
        p.Fill(new Polyline(6f, V(120, 76), V(178, 70)), Color.white, 1f, Shape.Grow(fairing, -O));
        p.Fill(new Polyline(4f, V(124, 88), V(172, 84)), RidePalette.Sun, 1f, Shape.Grow(fairing, -O));
    }

    static void SportCar(Painter p)
    {
        Shadow(p, 12, 246);
        var red = SportCarPalette.Body;
        var body = Shape.Union(
            new Polygon(12f, V(18, 84), V(40, 70), V(90, 64), V(128, 44), V(176, 44), V(208, 66), V(240, 76), V(244, 108), V(16, 108)));
        p.Draw(new Polyline(8f, V(22, 70), V(22, 56), V(44, 56)), RidePalette.Rubber, 3.5f);
        p.Draw(body, red, O);
        // The side windows end at x 150 and start again at 158, and the body colour left between
        // them forms the pillar.
        p.Draw(new Polygon(6f, V(100, 66), V(132, 52), V(150, 52), V(150, 66)), RidePalette.Glass, 3.5f);
        p.Draw(new Polygon(6f, V(158, 52), V(174, 52), V(196, 66), V(158, 66)), RidePalette.Glass, 3.5f);
        p.Fill(new Polyline(6f, V(30, 88), V(230, 90)), Color.white.WithAlpha(0.9f), 1f, Shape.Grow(body, -O));
        p.Draw(new RoundedBox(V(234, 84), V(7, 5), 3), RidePalette.Lamp, 3f);
        p.Draw(new Ellipse(V(66, 108), V(30, 14)), ArtStyle.Darker(red, 0.45f), 0f);
        p.Draw(new Ellipse(V(196, 108), V(30, 14)), ArtStyle.Darker(red, 0.45f), 0f);
        Wheel(p, V(66, 116), 24, RidePalette.Chrome, 6);
        Wheel(p, V(196, 116), 24, RidePalette.Chrome, 6);
    }

    static void Truck(Painter p)
    {
        Shadow(p, 8, 250);
        var box = new RoundedBox(V(84, 70), V(76, 44), 8);
        p.Draw(box, TruckPalette.Cargo, O);
        p.Fill(new RoundedBox(V(84, 70), V(54, 16), 8), RidePalette.Tangerine, 1f, Shape.Grow(box, -O));
        p.Draw(new Star(V(84, 70), 13, 0.5f, 0, 2f), RidePalette.Sun, 3f);
        var cab = new Polygon(10f, V(170, 52), V(214, 52), V(240, 86), V(240, 116), V(170, 116));
        p.Draw(cab, RidePalette.Racing, O);
        p.Draw(new Polygon(6f, V(184, 62), V(208, 62), V(226, 86), V(184, 86)), RidePalette.Glass, 3.5f);
        // The chassis spans x 10 to 246 and is drawn over the lower edges of box and cab, bridging
        // the gap between them from 160 to 170.
        p.Draw(new RoundedBox(V(128, 118), V(118, 6), 4), RidePalette.Dark, 3.5f);
        p.Draw(new RoundedBox(V(236, 100), V(5, 6), 3), RidePalette.Lamp, 3f);
        foreach (var x in new[] { 40f, 88f, 206f }) Wheel(p, V(x, 124), 18, Steel);
    }

    static void Bulldozer(Painter p)
    {
        Shadow(p, 8, 250);
        var yellow = BulldozerPalette.Body;
        p.Draw(new RoundedBox(V(70, 36), V(5, 18), 3), RidePalette.Dark, 3.5f);
        p.Draw(new RoundedBox(V(112, 50), V(32, 28), 8), yellow, O);
        p.Draw(new RoundedBox(V(116, 48), V(20, 16), 5), RidePalette.Glass, 3.5f);
        p.Draw(new Polygon(10f, V(40, 76), V(186, 76), V(192, 104), V(36, 104)), yellow, O);
        p.Fill(new RoundedBox(V(80, 90), V(30, 5), 2), Paint.Stripes(RidePalette.Trim, yellow, 14f, 45f));
        p.Draw(new Polyline(9f, V(186, 88), V(214, 100)), RidePalette.Dark, 4f);
        var blade = new Polygon(6f, V(210, 56), V(236, 60), V(244, 132), V(214, 132), V(224, 96));
        p.Draw(blade, BulldozerPalette.Blade, O);
        // The corner radius equals the half height of 18, which makes the track's ends full half
        // circles.
        var track = new RoundedBox(V(112, 122), V(88, 18), 18);
        p.Draw(track, BulldozerPalette.Track, O);
        // Rollers of radius 10 leave 8 of track above and below them.
        foreach (var x in new[] { 44f, 86f, 128f, 170f }) p.Draw(new Circle(V(x, 122), 10), Steel, 3.5f);
    }
}
