/*
 * Describes how five small rides are painted, as static fields that pair a bounding box and a
 * layer with a callback drawing onto a canvas in the ride's own units, y upward. Callbacks for
 * whole rides receive just the canvas; those for parts also receive the part's outline, which some
 * fill and others ignore in favour of fixed points. Within a callback, later strokes cover earlier
 * ones, so the statement order is the depth order. The skateboard is the exception to the fixed
 * fields: its deck and nose are built by methods that take the snap position, and both must get
 * the same value to meet.
 */
using static Tumbleroo.Content.Art.RideArt;
using static Tumbleroo.Content.Art.RidePalette;

namespace Tumbleroo.Content.Art;

/// <summary>How the light rides look: shopping cart, office chair, kick scooter, bed on castors and skateboard.</summary>
public static class SmallRideArt
{
    public static readonly RidePicture ShopCartFrame = new("frame", V(-0.6f, 0.08f), V(0.56f, 0.46f), BehindRider, c =>
    {
        c.Draw(c.Bar(0.05f, V(-0.5f, 0.42f), V(-0.49f, 0.2f), V(0.47f, 0.2f)), Steel);
        // The two caster legs hang from the bottom rail at y 0.2 and lean inward, from x ±0.4 at
        // the rail to ±0.38 at the wheel end.
        c.Draw(c.Bar(0.04f, V(-0.4f, 0.2f), V(-0.38f, 0.12f)), Steel);
        c.Draw(c.Bar(0.04f, V(0.4f, 0.2f), V(0.38f, 0.12f)), Steel);
        c.Draw(c.Box(V(0f, 0.27f), V(0.8f, 0.035f), 0.015f), Steel, 0.7f);
    });

    public static readonly PartPicture ShopCartBasket = new(V(-0.66f, 0.36f), V(0.74f, 1.1f), FrontOfRider, (c, outline) =>
    {
        var basket = c.Poly(0.02f, outline);
        // Ink fills the whole outline first, and the coat shrunk by the ink width leaves a rim of
        // it. The coat's alpha of 0.35 also lets the ink darken the basket colour.
        c.P.Fill(basket, ArtStyle.Ink);
        var inside = Shape.Grow(basket, -c.O);
        c.P.Fill(inside, ShopCartPalette.Basket.WithAlpha(0.35f));
        c.P.Fill(inside, Paint.Stripes(Steel, Color.clear, c.L(0.09f), 0f, 0.2f));
        // The same stripes turned by 90 degrees cross the first set to make the wire mesh; their
        // clear second colour keeps what is already painted.
        c.P.Fill(inside, Paint.Stripes(Steel, Color.clear, c.L(0.09f), 90f, 0.2f));
        c.P.Volume(basket, c.O);
        c.Draw(c.Box(V(0.04f, 1.02f), V(1.3f, 0.05f), 0.02f), ShopCartPalette.Body, 0.8f);
        c.Draw(c.Box(V(0.03f, 0.43f), V(0.96f, 0.04f), 0.015f), Steel, 0.7f);
        c.P.Fill(c.Box(V(0.38f, 0.86f), V(0.16f, 0.08f), 0.02f, 20f), Sun);
    });

    /// <summary>
    /// The outline is ignored here, so moving the handle means editing these points and the box
    /// together: the grip's half width of 0.035 past x -0.9 reaches -0.935, just inside the box's
    /// -0.94.
    /// </summary>
    public static readonly PartPicture ShopCartHandle = new(V(-0.94f, 0.98f), V(-0.56f, 1.18f), FrontOfRider + 1, (c, _) =>
    {
        c.Draw(c.Bar(0.035f, V(-0.6f, 1.05f), V(-0.8f, 1.09f)), Steel);
        c.Draw(c.Bar(0.07f, V(-0.82f, 1.09f), V(-0.9f, 1.1f)), ShopCartPalette.Body);
    });

    public static readonly WheelLook ShopCartWheel = new(Rubber, ShopCartPalette.Body);

    public static readonly RidePicture ChairBase = new("base", V(-0.4f, 0.04f), V(0.4f, 0.58f), BehindRider, c =>
    {
        c.Draw(c.Bar(0.05f, V(-0.3f, 0.09f), V(0f, 0.15f), V(0.3f, 0.09f)), Dark);
        // The column spans y 0.14 to 0.42, so its foot overlaps the legs' middle at 0.15 and its
        // top ends under the plate and cushion, which are drawn later to cover the join.
        c.Draw(c.Box(V(0f, 0.28f), V(0.05f, 0.28f), 0.015f), Chrome, 0.8f);
        c.Draw(c.Box(V(0f, 0.41f), V(0.16f, 0.04f), 0.015f), Dark, 0.8f);
        var cushion = c.Box(V(0.02f, 0.475f), V(0.6f, 0.11f), 0.05f);
        c.Draw(cushion, ChairPalette.Cushion);
        Seam(c, V(-0.2f, 0.47f), V(0.24f, 0.47f), 0.008f);
    });

    public static readonly PartPicture ChairBackrest = new(V(-0.46f, 0.5f), V(-0.12f, 1.22f), BehindRider - 1, (c, _) =>
    {
        c.Draw(c.Bar(0.04f, V(-0.3f, 0.5f), V(-0.33f, 0.7f)), Dark);
        var back = c.Box(V(-0.29f, 0.9f), V(0.14f, 0.5f), 0.06f, -8f);
        c.Draw(back, ChairPalette.Cushion);
        // The piping takes the same -8 degree turn as the back; a different one would set it
        // askew.
        c.P.Fill(c.Box(V(-0.28f, 1.0f), V(0.06f, 0.24f), 0.03f, -8f), ChairPalette.Piping);
    });

    /// <summary>
    /// The pad follows the outline, but the post stays at x 0.06, so an outline that moves away
    /// leaves the post behind.
    /// </summary>
    public static readonly PartPicture ChairArmrest = new(V(-0.2f, 0.52f), V(0.24f, 0.82f), FrontOfRider, (c, outline) =>
    {
        c.Draw(c.Bar(0.035f, V(0.06f, 0.56f), V(0.06f, 0.73f)), Dark);
        c.Draw(c.Box(outline, 0.025f), Padding);
    });

    public static readonly WheelLook ChairCaster = new(Rubber, Steel, HubShare: 0.4f);

    public static readonly RidePicture ScooterDeck = new("deck", V(-0.64f, 0.04f), V(0.5f, 0.22f), BehindRider, c =>
    {
        var teal = ScooterPalette.Body;
        var deck = c.Box(V(-0.03f, 0.13f), V(0.86f, 0.07f), 0.03f);
        c.Draw(deck, teal);
        // This strip tops out at 0.155 + 0.01 = 0.165, level with the deck's upper edge, so it
        // paints over the ink there.
        c.P.Fill(c.Box(V(-0.03f, 0.155f), V(0.8f, 0.02f), 0.01f), Trim);
        c.Draw(c.Bar(0.035f, V(-0.46f, 0.14f), V(-0.54f, 0.17f), V(-0.6f, 0.12f)), teal, 0.8f);
        Light(c, V(-0.44f, 0.12f), 0.018f, Tail);
    });

    public static readonly PartPicture ScooterStem = new(V(0.24f, 0.1f), V(0.62f, 1.1f), FrontOfRider, (c, _) =>
    {
        // The stem leans back to x 0.41, the middle of the handlebar's 0.3 to 0.52. The collar's 8
        // degree turn roughly matches that lean: 0.11 across in 0.86 up is about 7.3 degrees.
        c.Draw(c.Bar(0.05f, V(0.52f, 0.14f), V(0.41f, 1.0f)), Chrome);
        c.Draw(c.Bar(0.04f, V(0.3f, 1.02f), V(0.52f, 1.02f)), Dark);
        c.Draw(c.Bar(0.06f, V(0.3f, 1.02f), V(0.36f, 1.02f)), Rubber);
        c.Draw(c.Box(V(0.46f, 0.5f), V(0.05f, 0.12f), 0.02f, 8f), ScooterPalette.Body, 0.8f);
    });

    public static readonly WheelLook ScooterWheel = new(Rubber, Sun);

    public static readonly RidePicture BedFrame = new("frame", V(-1f, 0.1f), V(1f, 0.52f), BehindRider, c =>
    {
        c.Draw(c.Box(V(0f, 0.23f), V(1.86f, 0.12f), 0.03f), BedPalette.Wood);
        Seam(c, V(-0.88f, 0.23f), V(0.88f, 0.23f), 0.008f);
        // The mattress's underside, 0.37 - 0.08, and the frame's top, 0.23 + 0.06, are both 0.29,
        // so one rests on the other; change them together.
        var mattress = c.Box(V(0f, 0.37f), V(1.82f, 0.16f), 0.07f);
        c.Draw(mattress, BedPalette.Mattress);
        // The buttons run from x -0.75 to -0.75 + 5 * 0.3 = 0.75, centred on the bed.
        for (int i = 0; i < 6; i++) c.P.Fill(c.Disc(V(-0.75f + i * 0.3f, 0.37f), 0.012f), BedPalette.Buttons);
        foreach (var x in new[] { -0.8f, 0.8f }) c.Draw(c.Box(V(x, 0.15f), V(0.04f, 0.07f), 0.01f), Dark, 0.7f);
    });

    public static readonly RidePicture BedBlanket = new("blanket", V(-0.3f, 0.3f), V(0.92f, 0.78f), FrontOfRider - 1, c =>
    {
        var blanket = c.Poly(0.03f, V(-0.2f, 0.68f), V(0.5f, 0.7f), V(0.86f, 0.6f), V(0.86f, 0.36f), V(-0.22f, 0.38f));
        c.Draw(blanket, Paint.Stripes(BedPalette.Blanket, BedPalette.BlanketStripe, c.L(0.09f), 0f, 0.5f));
    }, Overlay: true);

    public static readonly PartPicture BedHeadboard = new(V(-1.1f, 0.12f), V(-0.86f, 1.08f), BehindRider - 1, (c, outline) =>
    {
        Board(c, outline);
        var (lo, hi) = PieceCanvas.Bounds(outline);
        // The knob is centred on the outline's top edge, so half of it stands above the board.
        // With the box ending at 1.08 and a radius of 0.06, the outline may reach no higher than
        // 1.02.
        c.Draw(c.Disc(V((lo.X + hi.X) / 2f, hi.Y), 0.06f), ArtStyle.Darker(BedPalette.Wood, 0.15f));
    });

    public static readonly PartPicture BedFootboard = new(V(0.86f, 0.12f), V(1.1f, 0.76f), FrontOfRider, Board);

    public static readonly PartPicture BedPillow = new(V(-0.92f, 0.46f), V(-0.52f, 0.66f), BehindRider + 1, (c, outline) =>
        c.Draw(c.Box(outline, 0.05f), Color.white));

    public static readonly WheelLook BedCaster = new(Rubber, Steel, HubShare: 0.45f);

    public static readonly WheelLook SkateWheel = new(SkatePalette.Wheel, SkatePalette.Hub, HubShare: 0.45f);

    /// <summary>The skateboard's deck behind the line at <paramref name="snap"/> where a nose-first hit snaps it, with the trucks under it.</summary>
    public static RidePicture SkateDeck(float snap) => new("deck", V(-0.52f, 0.06f), V(snap, 0.26f), BehindRider, c =>
    {
        // The trucks hang under the deck; the wheels are drawn over them.
        foreach (var x in new[] { -0.26f, 0.26f })
            c.Draw(c.Poly(0.005f, V(x - 0.07f, 0.145f), V(x + 0.07f, 0.145f), V(x + 0.03f, 0.08f), V(x - 0.03f, 0.08f)), Steel, 0.7f);
        // Drawn after the trucks to cover their tops. They are drawn whole whatever the snap, and
        // the front one reaches x 0.33, so a smaller snap would leave part of it outside the box.
        Deck(c, snap, keepTail: true);
    });

    /// <summary>The skateboard's nose, in front of the snap line.</summary>
    public static PartPicture SkateNose(float snap) => new(V(snap, 0.1f), V(0.52f, 0.26f), BehindRider, (c, _) => Deck(c, snap, keepTail: false));

    /// <summary>A bed board filling its outline, with a seam down its middle.</summary>
    static void Board(PieceCanvas c, Vector2[] outline)
    {
        c.Draw(c.Box(outline, 0.04f), BedPalette.Wood);
        var (lo, hi) = PieceCanvas.Bounds(outline);
        float x = (lo.X + hi.X) / 2f;
        // The seam stops 0.08 short of both ends, which needs a board taller than 0.16.
        Seam(c, V(x, lo.Y + 0.08f), V(x, hi.Y - 0.08f), 0.01f);
    }

    /// <summary>The skateboard's deck, either side of the line where a nose-first hit snaps it.</summary>
    static void Deck(PieceCanvas c, float snap, bool keepTail)
    {
        // Both pieces start from the full board and are then cut, so the curve and stripes match
        // across the break.
        var deck = c.Bar(0.045f, V(-0.47f, 0.22f), V(-0.38f, 0.165f), V(0.38f, 0.165f), V(0.47f, 0.22f));
        // The half plane keeps the side its normal points away from: +x keeps the tail, -x the
        // nose.
        var side = Shape.HalfPlane(c.V(snap, 0f), new Vector2(keepTail ? 1f : -1f, 0f));
        var piece = Shape.Intersect(deck, side);
        c.P.Fill(piece, ArtStyle.Ink);
        // The deck is shrunk before it is cut, so the face runs right up to the snap line.
        // Shrinking the cut piece instead would leave an ink line across an unbroken board.
        var face = Shape.Intersect(Shape.Grow(deck, -c.O), side);
        c.P.Fill(face, SkatePalette.Deck);
        c.P.Fill(face, Paint.Stripes(Sun, Color.clear, c.L(0.12f), 60f, 0.3f));
        c.P.Volume(piece, c.O, c.L(0.045f));
        c.P.Fill(Shape.Intersect(face, Shape.Move(deck, V(0, -c.L(0.03f)))), SkatePalette.Grip);
    }
}
