/*
 * Describes the bodies of two two-wheelers as pictures, each made of a bounding box, a layer and a
 * callback that paints it. Pieces that must meet a wheel are methods taking the axle's position,
 * so their tubes follow it; pieces that touch no axle are fields built once. The frames lie behind
 * the rider, the saddle, forks, fairing and tail in front, so the rider sits between the layers.
 * Within a callback the order matters, as later shapes cover earlier ones.
 */
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Art.RidePalette;

namespace Tumbleroo.Content.Art;

/// <summary>How the two-wheelers look: the city bicycle and the sport bike. Frames and forks are drawn to the wheels' axles.</summary>
public static class CycleArt
{
    /// <summary>The bicycle's frame: tubes from the rear axle to the crank, the saddle post and the head tube.</summary>
    public static RidePicture BikeFrame(Vector2 rear) => new("frame", V(-0.62f, 0.18f), V(0.56f, 0.9f), BehindRider, c =>
    {
        Vector2 crank = V(-0.04f, 0.3f), seatTop = V(-0.2f, 0.78f), headTop = V(0.36f, 0.8f);
        var red = BikePalette.Frame;
        // The path returns to the rear axle to close the rear triangle.
        c.Draw(c.Bar(0.05f, rear, crank, seatTop, rear), red, 0.8f);
        // Two tubes are enough here, because the third side, crank to seatTop, is already drawn.
        c.Draw(c.Bar(0.055f, crank, headTop, seatTop), red, 0.8f);
        c.Draw(c.Disc(crank, 0.07f), Steel, 0.8f);
        c.P.Fill(c.Bar(0.02f, crank, crank + V(0.06f, -0.08f)), ArtStyle.Ink);
        // The pedal's centre is at y 0.3 - 0.09 = 0.21, just above the picture's lower edge of
        // 0.18, so a longer arm needs a taller box.
        c.Draw(c.Box(crank + V(0.06f, -0.09f), V(0.08f, 0.025f), 0.01f), Dark, 0.6f);
        c.P.Fill(c.Bar(0.012f, rear, crank), Dark);
    });

    public static readonly PartPicture BikeSaddle = new(V(-0.36f, 0.74f), V(-0.08f, 0.88f), FrontOfRider, (c, outline) =>
    {
        // Drawn before the cushion, which hides its top. It continues the frame's seatTop (-0.2,
        // 0.78) on another layer, so move the two together.
        c.Draw(c.Bar(0.025f, V(-0.21f, 0.76f), V(-0.22f, 0.81f)), Chrome, 0.6f);
        c.Draw(c.Box(outline, 0.025f, -3f), Padding);
    });

    /// <summary>The bicycle's fork from the front axle up to the bars.</summary>
    public static PartPicture BikeHandlebar(Vector2 front) => new(V(0.18f, 0.2f), V(0.6f, 1.08f), FrontOfRider, (c, _) =>
    {
        c.Draw(c.Bar(0.035f, front, V(0.37f, 0.8f), V(0.38f, 0.96f)), Chrome, 0.8f);
        // Starts where the fork ends, and the grip starts where this bar ends; shared points must
        // move together.
        c.Draw(c.Bar(0.03f, V(0.38f, 0.96f), V(0.28f, 1.0f)), Dark, 0.8f);
        c.Draw(c.Bar(0.05f, V(0.28f, 1.0f), V(0.22f, 1.0f)), Rubber, 0.8f);
        Light(c, V(0.44f, 0.86f), 0.03f, Lamp);
    });

    public static readonly WheelLook BikeWheel = new(Rubber, Chrome, Spokes: 14);

    /// <summary>The sport bike's swing arm from the rear axle, exhaust, engine, tank and seat.</summary>
    public static RidePicture SportBikeFrame(Vector2 rear) => new("frame", V(-0.9f, 0.2f), V(0.56f, 0.92f), BehindRider, c =>
    {
        c.Draw(c.Bar(0.07f, rear, V(-0.1f, 0.42f)), Dark, 0.8f);
        c.Draw(new Capsule(c.V(-0.8f, 0.5f), c.V(-0.36f, 0.4f), c.L(0.045f)), Steel);
        c.P.Fill(c.Disc(V(-0.81f, 0.5f), 0.025f), ArtStyle.Ink);
        // Painted after the swing arm to cover its front end at (-0.1, 0.42).
        c.Draw(c.Box(V(0.04f, 0.42f), V(0.42f, 0.26f), 0.06f), SportBikePalette.Engine);
        // Four slanted seams 0.1 apart: their feet run from x -0.12 to 0.18, each top 0.02 further
        // forward.
        for (int i = 0; i < 4; i++) Seam(c, V(-0.12f + i * 0.1f, 0.33f), V(-0.1f + i * 0.1f, 0.51f), 0.012f);
        c.Draw(c.Bar(0.06f, V(-0.22f, 0.6f), V(0.44f, 0.76f)), Steel, 0.8f);
        var tank = c.Poly(0.03f, V(-0.16f, 0.64f), V(0.06f, 0.84f), V(0.32f, 0.84f), V(0.4f, 0.7f), V(0.1f, 0.6f));
        c.Draw(tank, SportBikePalette.Body);
        Sheen(c, tank, V(0.02f, 0.76f), V(0.26f, 0.8f), 0.025f);
        c.Draw(c.Bar(0.09f, V(-0.6f, 0.77f), V(-0.18f, 0.72f)), Padding);
    });

    /// <summary>The sport bike's fork from the front axle and the fairing around the headlamp.</summary>
    public static PartPicture SportBikeFairing(Vector2 front) => new(V(0.1f, 0.2f), V(0.86f, 1.06f), FrontOfRider, (c, _) =>
    {
        c.Draw(c.Bar(0.06f, front, V(0.48f, 0.76f)), Chrome, 0.8f);
        var shell = c.Poly(0.03f, V(0.26f, 0.54f), V(0.52f, 0.4f), V(0.72f, 0.56f), V(0.7f, 0.74f), V(0.44f, 0.86f), V(0.3f, 0.8f));
        c.Draw(shell, SportBikePalette.Body);
        // The last argument confines the stripe to a shrunken copy of the shell, keeping it off
        // the inked edge.
        c.P.Fill(new Polyline(c.L(0.03f), c.V(0.3f, 0.62f), c.V(0.66f, 0.6f)), Color.white, 1f, Shape.Grow(shell, -c.O));
        c.P.Fill(new Polyline(c.L(0.018f), c.V(0.34f, 0.55f), c.V(0.6f, 0.52f)), Sun, 1f, Shape.Grow(shell, -c.O));
        c.Draw(c.Poly(0.02f, V(0.46f, 0.86f), V(0.62f, 0.98f), V(0.66f, 0.86f)), Glass, 0.8f);
        Light(c, V(0.7f, 0.66f), 0.04f, Lamp);
    });

    public static readonly PartPicture SportBikeTail = new(V(-0.98f, 0.5f), V(-0.1f, 0.92f), FrontOfRider, (c, _) =>
    {
        // Points run rearwards along the top, then forwards underneath; another order would make
        // the outline cross itself.
        var tail = c.Poly(0.03f, V(-0.18f, 0.66f), V(-0.56f, 0.72f), V(-0.92f, 0.84f), V(-0.9f, 0.76f), V(-0.5f, 0.6f), V(-0.22f, 0.57f));
        c.Draw(tail, SportBikePalette.Body);
        c.P.Fill(new Polyline(c.L(0.02f), c.V(-0.3f, 0.63f), c.V(-0.8f, 0.78f)), Color.white, 1f, Shape.Grow(tail, -c.O));
        Light(c, V(-0.88f, 0.8f), 0.025f, Tail);
    });

    public static readonly WheelLook SportBikeWheel = new(Rubber, Tangerine, Spokes: 5);
}
