/*
 * Describes each motor ride as static pictures: two corners that bound the canvas, a drawing order
 * around the rider, and a lambda that paints the piece. Within a lambda later calls cover earlier
 * ones, so the order of the lines is part of the picture. Ride pictures hold their shapes as fixed
 * points, while part pictures are also handed an outline, which some follow and others ignore.
 * Seats and cab backs take the BehindRider order and doors, shells and cabs the FrontOfRider
 * order, which sandwiches the rider between them. The two exhausts share one helper.
 */
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Art.RidePalette;

namespace Tumbleroo.Content.Art;

/// <summary>
/// How the motor rides look: jeep, sport car, truck and bulldozer. The rider sits inside; the door or
/// cab side is drawn over the rider's legs. Canvas bounds and points are in ride metres.
/// </summary>
public static class MotorArt
{
    public static readonly RidePicture JeepBody = new("body", V(-1.2f, 0.26f), V(1.34f, 0.98f), BehindRider, c =>
    {
        // The points run from -1.1 to 1.22 across, inside bounds of -1.2 to 1.34; a point moved
        // outward needs the bounds widened too, to leave room for the ink.
        var tub = c.Poly(0.05f, V(-1.1f, 0.42f), V(1.2f, 0.42f), V(1.22f, 0.78f), V(0.5f, 0.84f), V(-1.1f, 0.84f));
        c.Draw(tub, ArtStyle.Darker(JeepPalette.Body, 0.2f));
        // Box takes a centre and a full size, so the seat covers -0.55 to -0.05 across and 0.65 to
        // 0.79 up, just under the tub's 0.84 rim.
        c.Draw(c.Box(V(-0.3f, 0.72f), V(0.5f, 0.14f), 0.05f), Leather);
    });

    public static readonly RidePicture JeepDoor = new("door", V(-1.24f, 0.26f), V(1.36f, 1.02f), FrontOfRider, c =>
    {
        var green = JeepPalette.Body;
        var side = c.Poly(0.05f, V(-1.12f, 0.42f), V(1.22f, 0.42f), V(1.24f, 0.8f), V(0.52f, 0.84f), V(0.3f, 0.96f), V(-0.1f, 0.96f), V(-0.12f, 0.88f), V(-1.12f, 0.88f));
        c.Draw(side, green);
        // Darkens the door below height 0.52. Shrinking the side by the outline width first keeps
        // the dark band off the ink edge.
        c.P.Fill(Shape.Intersect(Shape.Grow(side, -c.O), Shape.HalfPlane(c.V(0, 0.52f), new Vector2(0, -1))), ArtStyle.Darker(green, 0.25f));
        c.Draw(c.Poly(0.02f, V(-0.62f, 0.5f), V(-0.02f, 0.5f), V(-0.02f, 0.82f), V(-0.62f, 0.82f)), ArtStyle.Darker(green, 0.1f), 0.6f);
        c.P.Fill(c.Box(V(-0.12f, 0.74f), V(0.1f, 0.03f), 0.01f), Dark);
        // Wheel arches, painted over the finished side. This one covers -1.16 to -0.28 and the
        // next 0.34 to 1.22; they are fixed here, so they do not follow a wheel that is moved.
        c.Draw(new Ellipse(c.V(-0.72f, 0.42f), new Vector2(c.L(0.44f), c.L(0.2f))), ArtStyle.Darker(green, 0.4f), 0f);
        c.Draw(new Ellipse(c.V(0.78f, 0.42f), new Vector2(c.L(0.44f), c.L(0.2f))), ArtStyle.Darker(green, 0.4f), 0f);
        Light(c, V(1.17f, 0.7f), 0.05f, Lamp);
        Light(c, V(-1.08f, 0.72f), 0.035f, Tail);
        // Grille slots at 0.74, 0.82, 0.90, 0.98 and 1.06.
        for (int i = 0; i < 5; i++) Seam(c, V(0.74f + i * 0.08f, 0.62f), V(0.74f + i * 0.08f, 0.76f), 0.012f);
    }, Overlay: true);

    /// <summary>
    /// The glass follows the outline it is given, but the sheen has fixed ends, so a reshaped
    /// windscreen needs those two points checked.
    /// </summary>
    public static readonly PartPicture JeepWindscreen = new(V(0.14f, 0.82f), V(0.5f, 1.46f), FrontOfRider + 1, (c, outline) =>
    {
        var frame = c.Poly(0.02f, outline);
        c.Draw(frame, Glass);
        Sheen(c, frame, V(0.34f, 1.0f), V(0.3f, 1.24f), 0.02f);
    });

    /// <summary>
    /// Ignores the outline: the bar keeps these points whatever shape is passed in. The spare tyre
    /// and the bulldozer's blade do the same.
    /// </summary>
    public static readonly PartPicture JeepRollBar = new(V(-1.04f, 0.84f), V(-0.56f, 1.58f), BehindRider - 1, (c, _) =>
        c.Draw(c.Bar(0.06f, V(-0.94f, 0.88f), V(-0.88f, 1.48f), V(-0.62f, 1.48f), V(-0.6f, 1.3f)), JeepPalette.RollBar));

    public static readonly PartPicture JeepSpareTyre = new(V(-1.46f, 0.52f), V(-1.06f, 0.96f), FrontOfRider + 2, (c, _) =>
        Wheel(c, V(-1.28f, 0.74f), 0.18f, new WheelLook(Rubber, Steel)));

    public static readonly PartPicture JeepBumper = new(V(1.2f, 0.34f), V(1.48f, 0.6f), FrontOfRider + 1, (c, outline) =>
        c.Draw(c.Box(outline, 0.03f), Dark));

    /// <summary>
    /// Used for the wheel look only; the spare tyre builds its own with a Steel hub, so a new hub
    /// colour here does not reach it.
    /// </summary>
    public static readonly WheelLook JeepWheel = new(Rubber, JeepPalette.Hub);

    public static readonly RidePicture SportCarCockpit = new("cockpit", V(-1.4f, 0.4f), V(0.7f, 0.9f), BehindRider, c =>
    {
        c.Draw(c.Poly(0.04f, V(-1.2f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.72f), V(-1.2f, 0.72f)), Trim);
        c.Draw(c.Box(V(-0.42f, 0.7f), V(0.46f, 0.12f), 0.04f), Padding);
    });

    public static readonly RidePicture SportCarShell = new("shell", V(-1.84f, 0.14f), V(1.9f, 1.1f), FrontOfRider, c =>
    {
        var red = SportCarPalette.Body;
        // The outline dips to 0.72 between -0.8 and 0.28, which is the cockpit opening. It matches
        // the top of the cockpit tub behind the rider, so the two heights should move together.
        var shell = c.Poly(0.06f, V(-1.74f, 0.32f), V(1.78f, 0.32f), V(1.82f, 0.52f), V(0.9f, 0.66f), V(0.34f, 0.98f),
            V(0.1f, 0.98f), V(0.28f, 0.72f), V(-0.8f, 0.72f), V(-1.2f, 0.8f), V(-1.74f, 0.72f));
        c.Draw(shell, red);
        // The racing stripe is clipped to the shell shrunk by the outline width, so its ends stop
        // short of the ink.
        c.P.Fill(new Polyline(c.L(0.05f), c.V(-1.7f, 0.5f), c.V(1.76f, 0.44f)), Color.white.WithAlpha(0.9f), 1f, Shape.Grow(shell, -c.O));
        c.Draw(c.Poly(0.02f, V(0.16f, 0.94f), V(0.32f, 0.94f), V(0.78f, 0.68f), V(0.38f, 0.7f)), Glass, 0.7f);
        Seam(c, V(-0.2f, 0.36f), V(-0.3f, 0.7f), 0.012f);
        c.P.Fill(c.Box(V(-0.12f, 0.6f), V(0.12f, 0.03f), 0.01f), Dark);
        c.Draw(new Ellipse(c.V(-1.14f, 0.32f), new Vector2(c.L(0.4f), c.L(0.18f))), ArtStyle.Darker(red, 0.45f), 0f);
        c.Draw(new Ellipse(c.V(1.2f, 0.32f), new Vector2(c.L(0.4f), c.L(0.18f))), ArtStyle.Darker(red, 0.45f), 0f);
        Light(c, V(1.74f, 0.44f), 0.04f, Lamp);
        Light(c, V(-1.7f, 0.6f), 0.035f, Tail);
        Sheen(c, shell, V(0.9f, 0.6f), V(1.5f, 0.52f), 0.03f);
    }, Overlay: true);

    public static readonly PartPicture SportCarSpoiler = new(V(-1.84f, 0.7f), V(-1.3f, 1.04f), FrontOfRider + 1, (c, outline) =>
    {
        // The strut goes first so that the wing, which follows the outline, covers its upper end.
        c.Draw(c.Bar(0.04f, V(-1.5f, 0.74f), V(-1.54f, 0.92f)), Dark, 0.7f);
        c.Draw(c.Poly(0.03f, outline), Trim);
    });

    public static readonly PartPicture SportCarLip = new(V(1.56f, 0.12f), V(1.98f, 0.34f), FrontOfRider + 1, (c, outline) =>
        c.Draw(c.Poly(0.02f, outline), Trim));

    public static readonly PartPicture SportCarMirror = new(V(0.3f, 0.7f), V(0.56f, 0.88f), FrontOfRider + 2, (c, outline) =>
        c.Draw(c.Box(outline, 0.03f), SportCarPalette.Body, 0.7f));

    public static readonly WheelLook SportCarWheel = new(Rubber, Chrome, Spokes: 6);

    public static readonly RidePicture TruckCabBack = new("cab back", V(0.8f, 0.4f), V(2.3f, 2.2f), BehindRider, c =>
    {
        c.Draw(c.Poly(0.05f, V(0.9f, 0.7f), V(2.14f, 0.7f), V(2.14f, 2.04f), V(0.9f, 2.04f)), ArtStyle.Darker(TruckPalette.Cab, 0.35f));
        c.Draw(c.Box(V(1.3f, 0.96f), V(0.4f, 0.12f), 0.04f), Leather);
    });

    public static readonly RidePicture TruckCab = new("cab", V(-2.4f, 0.3f), V(2.42f, 2.16f), FrontOfRider, c =>
    {
        var blue = TruckPalette.Cab;
        // The chassis beam, from -2.3 to 2.2, is laid down first so that the cab and the wheel
        // arches overlap it.
        c.Draw(c.Box(V(-0.05f, 0.6f), V(4.5f, 0.2f), 0.04f), Dark);
        var cab = c.Poly(0.06f, V(0.9f, 0.6f), V(2.3f, 0.6f), V(2.3f, 1.3f), V(2.12f, 1.9f), V(1.9f, 2.06f), V(0.9f, 2.06f));
        // The side window is open glass: the driver shows through it.
        var window = c.Poly(0.04f, V(1.0f, 1.28f), V(2.0f, 1.28f), V(2.08f, 1.86f), V(1.0f, 1.9f));
        // Cutting the window out of the cab keeps the ink and the blue off the glass, which is
        // what leaves the driver visible.
        var side = Shape.Cut(cab, window);
        c.P.Fill(side, ArtStyle.Ink);
        // The blue is inset twice: the cab shrinks and the window hole grows, both by the outline
        // width. The ink below therefore survives as a rim around the cab and around the window;
        // without either step that rim would be painted over.
        c.P.Fill(Shape.Cut(Shape.Grow(cab, -c.O), Shape.Grow(window, c.O)), blue);
        c.P.Volume(cab, c.O);
        // Only a 22 percent tint, laid after the volume shading, so the driver is not hidden.
        c.P.Fill(window, Glass.WithAlpha(0.22f));
        Sheen(c, window, V(1.7f, 1.4f), V(1.9f, 1.8f), 0.04f);
        Seam(c, V(1.56f, 0.7f), V(1.56f, 1.26f), 0.014f);
        c.P.Fill(c.Box(V(1.46f, 1.08f), V(0.12f, 0.035f), 0.01f), Dark);
        for (int i = 0; i < 4; i++) Seam(c, V(2.22f, 0.74f + i * 0.1f), V(2.28f, 0.74f + i * 0.1f), 0.016f);
        Light(c, V(2.24f, 1.2f), 0.06f, Lamp);
        // Arches for two rear axles and one front axle. With a half-width of 0.56 the rear pair
        // overlap between -1.32 and -1.06.
        foreach (var x in new[] { -1.62f, -0.76f, 1.52f })
            c.Draw(new Ellipse(c.V(x, 0.5f), new Vector2(c.L(0.56f), c.L(0.3f))), ArtStyle.Darker(blue, 0.5f), 0f);
    }, Overlay: true);

    /// <summary>Top of the truck's bed: the cargo box is drawn down to it, below its outline, which clears the wheels.</summary>
    const float TruckBed = 0.74f;

    public static readonly PartPicture TruckCargoBox = new(V(-2.36f, 0.68f), V(0.84f, 2.26f), FrontOfRider + 1, (c, outline) =>
    {
        var (lo, hi) = PieceCanvas.Bounds(outline);
        // Must come before the middle is worked out, since the box, label and star hang on it.
        // With an outline from 0.9 to 2.2, the box becomes 1.46 high and its middle moves from
        // 1.55 to 1.47. Only the local corner changes, not the outline.
        lo.Y = TruckBed;
        var middle = (lo + hi) / 2f;
        c.Draw(c.Box(middle, hi - lo, 0.06f), TruckPalette.Cargo);
        c.P.Fill(c.Box(middle, V(2.2f, 0.5f), 0.08f), Tangerine);
        c.Draw(new Star(c.V(middle), c.L(0.34f), 0.5f, 0, 3f), Sun, 0.7f);
        // Door ribs at -2.2 to -1.72 in steps of 0.12. They and the tail light are fixed and do
        // not move with the outline.
        for (int i = 0; i < 5; i++) Seam(c, V(-2.2f + i * 0.12f, 0.8f), V(-2.2f + i * 0.12f, 2.14f), 0.01f);
        Light(c, V(-2.26f, 0.84f), 0.04f, Tail);
    });

    public static readonly PartPicture TruckBumper = new(V(2.14f, 0.44f), V(2.48f, 0.78f), FrontOfRider + 2, (c, outline) =>
        c.Draw(c.Box(outline, 0.04f), Steel));

    public static readonly PartPicture TruckExhaust = new(V(0.74f, 1.24f), V(0.94f, 2.56f), FrontOfRider - 1, (c, outline) => Exhaust(c, outline, Chrome));

    public static readonly WheelLook TruckWheel = new(Rubber, Steel);

    public static readonly RidePicture BulldozerTracks = new("tracks", V(-1.46f, -0.02f), V(1.4f, 1.06f), BehindRider, c =>
    {
        var yellow = BulldozerPalette.Body;
        var track = c.Box(V(-0.03f, 0.23f), V(2.7f, 0.46f), 0.22f);
        c.Draw(track, BulldozerPalette.Track);
        // Tread marks in pairs along the bottom and top runs, from -1.3 to 1.23, inside a track
        // that spans -1.38 to 1.32.
        for (int i = 0; i < 24; i++)
        {
            float x = -1.3f + i * 0.11f;
            Seam(c, V(x, 0.01f), V(x, 0.06f), 0.02f);
            Seam(c, V(x, 0.4f), V(x, 0.45f), 0.02f);
        }
        c.Draw(c.Poly(0.04f, V(-1.2f, 0.5f), V(1.1f, 0.5f), V(1.14f, 0.9f), V(-1.24f, 0.9f)), yellow);
        c.P.Fill(c.Box(V(-0.6f, 0.7f), V(0.5f, 0.08f), 0.02f), Paint.Stripes(Trim, yellow, c.L(0.1f), 45f));
    });

    public static readonly RidePicture BulldozerCab = new("cab", V(-1.3f, 0.84f), V(0.6f, 2.24f), FrontOfRider, c =>
    {
        var yellow = BulldozerPalette.Body;
        var cab = c.Poly(0.04f, V(-1.0f, 0.88f), V(0.5f, 0.88f), V(0.5f, 1.24f), V(-1.0f, 1.24f));
        c.Draw(cab, yellow);
        // The frame starts at 1.2, a little below the cab's 1.24 top edge, so there is no gap at
        // its feet; the roof drawn next covers its crosspiece.
        c.Draw(c.Bar(0.07f, V(-0.96f, 1.2f), V(-0.96f, 2.14f), V(0.44f, 2.14f), V(0.44f, 1.2f)), ArtStyle.Darker(yellow, 0.2f));
        c.Draw(c.Box(V(-0.26f, 2.16f), V(1.56f, 0.1f), 0.03f), yellow);
        Light(c, V(0.46f, 2.04f), 0.05f, Lamp);
    }, Overlay: true);

    public static readonly PartPicture BulldozerBlade = new(V(1.0f, -0.02f), V(1.84f, 1.26f), FrontOfRider + 1, (c, _) =>
    {
        // The push arm ends at 1.54, inside the blade, and is drawn first so that the blade hides
        // the joint.
        c.Draw(c.Bar(0.1f, V(1.04f, 0.66f), V(1.54f, 0.5f)), Dark);
        var blade = c.Poly(0.03f, V(1.48f, 0.04f), V(1.72f, 0.04f), V(1.76f, 1.18f), V(1.54f, 1.12f), V(1.62f, 0.6f));
        c.Draw(blade, BulldozerPalette.Blade);
        for (int i = 0; i < 3; i++) Bolt(c, V(1.64f, 0.2f + i * 0.36f), 0.025f);
    });

    public static readonly PartPicture BulldozerExhaust = new(V(0.6f, 0.88f), V(0.8f, 1.76f), BehindRider - 1, (c, outline) => Exhaust(c, outline, Dark));

    public static readonly WheelLook BulldozerRoller = new(BulldozerPalette.Roller, Steel, HubShare: 0.6f);

    /// <summary>An upright exhaust pipe filling its outline, with a dark mouth at the top.</summary>
    static void Exhaust(PieceCanvas c, Vector2[] outline, Color pipe)
    {
        c.Draw(c.Box(outline, 0.02f), pipe, 0.8f);
        var (lo, hi) = PieceCanvas.Bounds(outline);
        float x = (lo.X + hi.X) / 2f, top = hi.Y;
        // The mouth's centre sits half its own height below the top, so its upper edge meets the
        // pipe's: for a top of 2.5 it covers 2.46 to 2.5. Its width is a fixed 0.08, whatever the
        // outline's.
        c.P.Fill(c.Box(V(x, top - 0.02f), V(0.08f, 0.04f), 0.01f), ArtStyle.Ink);
    }
}
