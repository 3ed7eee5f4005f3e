/*
 * Paints the picture shown for a broken body part onto the canvas it is given, either a snapped
 * bone or a cracked skull. For a bone, Axis picks the two ends from the part's form, and
 * everything else is placed from the line between them: the burst behind, the jagged gap and the
 * two shifted halves. Sizes scale with the part's thickness or radius, with minimum line widths
 * for small pictures. Cracks come from StickmanPainter with fixed random seeds, so repainting
 * gives the same break.
 */
namespace Tumbleroo.Content.Art;

/// <summary>The broken-bone pictures: a bone snapped in two over a red burst, or a cracked skull.</summary>
public static class BoneArt
{
    public static readonly Color Bone = ArtStyle.Bone;
    static readonly Color BurstOuter = new(0.96f, 0.25f, 0.16f, 0.92f);
    static readonly Color BurstInner = ArtStyle.BreakBurst;

    public static void SnappedBone(PartCanvas c)
    {
        var p = c.P;
        float t = p.L(c.Part.Thickness);
        // The ends must be distinct, because the direction between them is normalized next.
        var (a, b) = Axis(c, t);
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(-dir.Y, dir.X);
        var mid = (a + b) / 2f;

        // Both bursts have their spikes at the same angles, so the smaller bright one sits inside
        // the red one as its core; they go first to stay behind the bone.
        p.Fill(Burst(mid, t * 0.62f, t * 0.34f), BurstOuter);
        p.Fill(Burst(mid, t * 0.36f, t * 0.2f), BurstInner);

        float knob = t * 0.25f;
        var bone = Shape.Union(
            new Capsule(a, b, t * 0.2f),
            new Circle(a + side * knob * 0.8f, knob), new Circle(a - side * knob * 0.8f, knob),
            new Circle(b + side * knob * 0.8f, knob), new Circle(b - side * knob * 0.8f, knob));
        // The crack runs 2t across a shaft only 0.4t thick, so cutting it out parts the bone
        // completely.
        var gap = StickmanPainter.Crack(mid - side * t, side * 2f * t, 5, t * 0.09f, new Random(3), MathF.Max(1.6f, t * 0.12f));
        var cracked = Shape.Cut(bone, gap);
        // The outline is thinner than the body's, but never under 1.2, so it survives on small
        // canvases.
        float outline = MathF.Max(1.2f, c.Outline * 0.55f);
        // The two halves part a little, each towards its own end, so the break reads at a glance.
        var halfA = Shape.Move(Shape.Intersect(cracked, Shape.HalfPlane(mid, dir)), -dir * t * 0.08f + side * t * 0.05f);
        var halfB = Shape.Move(Shape.Intersect(cracked, Shape.HalfPlane(mid, -dir)), dir * t * 0.08f - side * t * 0.05f);
        p.Draw(halfA, Bone, outline);
        p.Draw(halfB, Bone, outline);
    }

    /// <summary>The bone's two ends: along a limb, across a torso segment, heel to toe on a foot.</summary>
    static (Vector2 a, Vector2 b) Axis(PartCanvas c, float t)
    {
        // Room kept at each end for the bone's knob (0.25t), the shift of the halves (0.08t) and
        // the outline. Width 100 and t = 40 give 16.8, so the ends lie at 17.8 and 82.2.
        float knob = t * 0.42f;
        switch (c.Part.Form)
        {
            case PartForm.Limb:
            case PartForm.Forearm:
                return (c.Top, c.Bottom);
            default:
            {
                float half = c.P.Width / 2f - knob - 1f;
                var center = new Vector2(c.P.Width / 2f, c.Part.Form == PartForm.Foot ? c.Center.Y : c.P.Height / 2f);
                return (center - new Vector2(half, 0), center + new Vector2(half, 0));
            }
        }
    }

    public static void Skull(PartCanvas c)
    {
        var p = c.P;
        float o = c.Outline;
        var skull = Shape.Union(
            new Circle(c.H(0.02f, -0.12f), c.Radius * 0.8f),
            new RoundedBox(c.H(0.12f, 0.5f), new Vector2(c.Radius * 0.5f, c.Radius * 0.32f), c.Radius * 0.22f));
        p.Draw(skull, Bone, o);
        p.Fill(new Ellipse(c.H(0.0f, 0.05f), new Vector2(c.Radius * 0.2f, c.Radius * 0.24f)), ArtStyle.Ink);
        p.Fill(new Ellipse(c.H(0.5f, 0.05f), new Vector2(c.Radius * 0.18f, c.Radius * 0.23f)), ArtStyle.Ink);
        p.Fill(new Polygon(c.H(0.24f, 0.22f), c.H(0.33f, 0.38f), c.H(0.16f, 0.38f)), ArtStyle.Ink);
        // Four upright tooth lines at -0.15, 0.02, 0.19 and 0.36, crossed afterwards by one line
        // for the bite.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.15f + i * 0.17f;
            p.Line(MathF.Max(1f, o * 0.5f), c.H(x, 0.55f), c.H(x, 0.76f));
        }
        p.Line(MathF.Max(1f, o * 0.5f), c.H(-0.28f, 0.62f), c.H(0.52f, 0.62f));
        // The second argument is the span from the start, not the end point, hence the
        // subtraction. The crack is filled with ink rather than cut out, so the skull stays whole.
        p.Fill(StickmanPainter.Crack(c.H(-0.55f, -0.62f), c.H(0.25f, -0.05f) - c.H(-0.55f, -0.62f), 4, c.Radius * 0.1f, new Random(11), o * 0.7f), ArtStyle.Ink);
    }

    /// <summary>A spiky burst, the comic "snap" behind a break.</summary>
    static IShape Burst(Vector2 center, float outer, float inner)
    {
        const int spikes = 9;
        var pts = new Vector2[spikes * 2];
        // Eighteen points, 20 degrees apart and turned by 7, alternate between the two radii: tips
        // at 7, 47, 87 and so on, with notches at 27, 67.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = center + Ellipse.Rot(i * 180f / spikes + 7f) * (i % 2 == 0 ? outer : inner);
        return new Polygon(pts);
    }
}
