namespace Tumbleroo.Content.Art;

public enum Mouth { Smile, Grin, Flat, Small }

/// <summary>A face in three-quarter view, looking the way the stickman faces (+x).</summary>
public sealed record FaceLook
{
    public Color EyeWhite { get; init; } = Color.white;
    public Color Pupil { get; init; } = ArtStyle.Ink;
    public Mouth Mouth { get; init; } = Mouth.Smile;
    public bool Blush { get; init; } = true;
    public bool Brows { get; init; } = true;
    /// <summary>Brows slanted down towards the nose: a determined look.</summary>
    public bool Fierce { get; init; }
}

/// <summary>Building blocks of heads: the skull's skin and shading, faces, hair and headgear.</summary>
public static class HeadArt
{
    public static readonly Color Skin = ArtStyle.Skin;
    static readonly Color BlushPink = new(1f, 0.42f, 0.52f, 0.42f);

    /// <summary>The head's outline and skin.</summary>
    public static void Base(PartCanvas c, Paint skin)
    {
        c.P.Fill(c.Body, ArtStyle.Ink);
        c.P.Fill(c.Inner, skin);
    }

    /// <summary>The head's light band and shade, laid over everything painted on the skin.</summary>
    public static void Volume(PartCanvas c) => c.P.Volume(c.Body, c.Outline, c.Radius * 2f);

    public static void Face(PartCanvas c, FaceLook f)
    {
        var p = c.P;
        float r = c.Radius, thin = MathF.Max(1.1f, r * 0.075f);
        if (f.Blush)
        {
            p.Fill(new Ellipse(c.H(0.8f, 0.24f), new Vector2(r * 0.14f, r * 0.09f)), BlushPink, 1.5f, c.Inner);
            p.Fill(new Ellipse(c.H(-0.1f, 0.26f), new Vector2(r * 0.12f, r * 0.08f)), BlushPink, 1.5f, c.Inner);
        }
        Eyes(c, f.EyeWhite, f.Pupil);
        if (f.Brows)
        {
            float tilt = f.Fierce ? 0.08f : -0.03f;
            p.Line(thin, c.H(-0.02f, -0.34f - tilt), c.H(0.22f, -0.34f + tilt));
            p.Line(thin, c.H(0.44f, -0.36f + tilt), c.H(0.68f, -0.35f - tilt));
        }
        Mouth(c, f.Mouth);
    }

    /// <param name="size">Scales the eyes, for faces seen through a mask's slit.</param>
    public static void Eyes(PartCanvas c, Color white, Color pupil, float size = 1f)
    {
        float r = c.Radius * size, o = MathF.Max(1f, r * 0.07f);
        Eye(c, c.H(0.12f, -0.06f), new Vector2(r * 0.15f, r * 0.21f), white, pupil, o);
        Eye(c, c.H(0.55f, -0.06f), new Vector2(r * 0.17f, r * 0.23f), white, pupil, o);
    }

    static void Eye(PartCanvas c, Vector2 at, Vector2 radii, Color white, Color pupil, float outline)
    {
        var p = c.P;
        var eye = new Ellipse(at, radii);
        p.Fill(eye, ArtStyle.Ink);
        p.Fill(Shape.Grow(eye, -outline), white);
        var look = at + new Vector2(radii.X * 0.3f, radii.Y * 0.1f);
        p.Fill(new Circle(look, radii.X * 0.62f), pupil, 1f, eye);
        p.Fill(new Circle(look + new Vector2(-radii.X * 0.22f, -radii.Y * 0.25f), MathF.Max(0.7f, radii.X * 0.24f)), Color.white);
    }

    public static void Mouth(PartCanvas c, Mouth mouth)
    {
        var p = c.P;
        float r = c.Radius, thin = MathF.Max(1.1f, r * 0.08f);
        switch (mouth)
        {
            case Art.Mouth.Smile:
                p.Fill(Polyline.Arc(c.H(0.38f, 0.14f), r * 0.26f, 25f, 150f, thin), ArtStyle.Ink);
                break;
            case Art.Mouth.Grin:
            {
                var open = Shape.Intersect(new Circle(c.H(0.38f, 0.2f), r * 0.3f), Shape.HalfPlane(c.H(0, 0.2f), new Vector2(0, -1)));
                p.Fill(Shape.Grow(open, thin * 0.5f), ArtStyle.Ink);
                p.Fill(new Circle(c.H(0.42f, 0.5f), r * 0.17f), ArtStyle.Blush, 1f, open);
                p.Fill(Shape.Intersect(open, Shape.HalfPlane(c.H(0, 0.3f), new Vector2(0, 1))), Color.white);
                break;
            }
            case Art.Mouth.Flat:
                p.Line(thin, c.H(0.22f, 0.36f), c.H(0.4f, 0.33f), c.H(0.58f, 0.36f));
                break;
            default:
                p.Fill(Polyline.Arc(c.H(0.4f, 0.24f), r * 0.12f, 30f, 150f, thin), ArtStyle.Ink);
                break;
        }
    }

    /// <summary>A curl of hair sticking up from the crown, inside the outline.</summary>
    public static void Cowlick(PartCanvas c)
    {
        float r = c.Radius;
        c.P.Fill(Polyline.Arc(c.H(-0.02f, -0.78f), r * 0.16f, 200f, 430f, MathF.Max(1.2f, r * 0.09f)), ArtStyle.Ink, 1f, c.Body);
    }

    /// <summary>The top of the head above a height (in head radii), grown a little so headgear sits over the outline.</summary>
    public static IShape Crown(PartCanvas c, float belowY, float grow = 0f) =>
        Shape.Intersect(Shape.Grow(c.Body, grow), Shape.HalfPlane(c.H(0, belowY), new Vector2(0, 1)));

    /// <summary>Anything drawn on the head with the house outline.</summary>
    public static void Draw(PartCanvas c, IShape shape, Paint paint, float outlineShare = 0.8f) =>
        c.P.Draw(Clip(c, shape), paint, MathF.Max(1.2f, c.Outline * outlineShare));

    /// <summary>Keeps headgear inside the sprite's box, so every picture of the head has the same size.</summary>
    static IShape Clip(PartCanvas c, IShape shape) =>
        Shape.Intersect(shape, new RoundedBox(new Vector2(c.P.Width / 2f, c.P.Height / 2f), new Vector2(c.P.Width / 2f - 0.4f, c.P.Height / 2f - 0.4f), 0f));
}
