namespace Tumbleroo.Content.Art;

/// <summary>
/// A canvas for one body part with its silhouette and the landmarks outfits paint against: the limb's
/// axis, the fist of a forearm, the head's circle, the sole of a foot. All in canvas pixels.
/// </summary>
public sealed class PartCanvas
{
    public PartCanvas(BodyPartArt part, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        Part = part;
        P = Painter.ForSize(part.Size, pixelsPerUnit);
        Outline = P.L(ArtStyle.Outline);
        float w = part.Size.X, h = part.Size.Y;
        const float edge = 0.3f; // keeps the anti-aliased rim inside the sprite's box
        switch (part.Form)
        {
            case PartForm.Head:
                Center = P.M(w / 2f, h / 2f);
                Radius = P.L(w / 2f - 0.01f);
                Body = new Circle(Center, Radius);
                Top = Center - new Vector2(0, Radius);
                Bottom = Center + new Vector2(0, Radius);
                break;
            case PartForm.Torso:
                Center = P.M(w / 2f, h / 2f);
                Body = new RoundedBox(Center, new Vector2(P.L(w / 2f) - edge, P.L(h / 2f) - edge), P.L(MathF.Min(w, h) * 0.3f));
                Top = P.M(w / 2f, h);
                Bottom = P.M(w / 2f, 0);
                Radius = P.L(w / 2f);
                break;
            case PartForm.Limb:
            {
                float r = P.L(w / 2f) - edge;
                Top = P.M(w / 2f, h - w / 2f);
                Bottom = P.M(w / 2f, w / 2f);
                Body = new Capsule(Top, Bottom, r, r * 0.9f);
                Radius = r;
                Center = (Top + Bottom) / 2f;
                break;
            }
            case PartForm.Forearm:
            {
                float r = P.L(part.Thickness / 2f) - edge;
                float fist = P.L(w / 2f) - edge;
                Top = P.M(w / 2f, h - part.Thickness / 2f);
                Bottom = P.M(w / 2f, w / 2f);
                Hand = new Circle(Bottom, fist);
                Body = Shape.Union(new Capsule(Top, Bottom - new Vector2(0, fist * 0.6f), r, r * 0.9f), Hand);
                Radius = r;
                Center = (Top + Bottom) / 2f;
                break;
            }
            default:
                Body = Shape.Union(
                    new RoundedBox(P.M(0.11f, 0.042f), new Vector2(P.L(0.107f), P.L(0.040f)), P.L(0.036f)),
                    new Circle(P.M(0.065f, 0.066f), P.L(0.042f)));
                Top = P.M(0.065f, 0.09f);
                Bottom = P.M(0.065f, 0f);
                Center = P.M(0.11f, 0.05f);
                Radius = P.L(0.05f);
                Sole = Shape.Intersect(Shape.Grow(Body, -Outline), Shape.HalfPlane(P.M(0, 0.028f), new Vector2(0, -1)));
                break;
        }
        Inner = Shape.Grow(Body, -Outline);
    }

    public BodyPartArt Part { get; }
    public Painter P { get; }

    /// <summary>The outer edge of the part, outline included.</summary>
    public IShape Body { get; }

    /// <summary>The part inside its outline.</summary>
    public IShape Inner { get; }

    /// <summary>Outline width in pixels.</summary>
    public float Outline { get; }

    /// <summary>Joint end and far end of the part's axis (head: top and bottom of the circle).</summary>
    public Vector2 Top { get; }
    public Vector2 Bottom { get; }
    public Vector2 Center { get; }

    /// <summary>Half the part's thickness (head: the head's radius).</summary>
    public float Radius { get; }

    /// <summary>Forearms only: the fist at the far end.</summary>
    public IShape? Hand { get; }

    /// <summary>Feet only: the band of the sole along the bottom.</summary>
    public IShape? Sole { get; }

    /// <summary>A point along the axis: 0 at the joint end, 1 at the far end, shifted across by a share of the radius.</summary>
    public Vector2 Along(float t, float across = 0f) => Vector2.Lerp(Top, Bottom, t) + new Vector2(across * Radius, 0);

    /// <summary>A point of the head relative to its centre, in head radii (x towards the face, y down).</summary>
    public Vector2 H(float x, float y) => Center + new Vector2(x, y) * Radius;

    /// <summary>The inside of the part below a height along the axis (0 joint end, 1 far end): cuffs, boots, shorts.</summary>
    public IShape Below(float t) => Shape.Intersect(Inner, Shape.HalfPlane(Vector2.Lerp(Top, Bottom, t), new Vector2(0, -1)));

    /// <summary>The inside of the part above a height along the axis.</summary>
    public IShape Above(float t) => Shape.Intersect(Inner, Shape.HalfPlane(Vector2.Lerp(Top, Bottom, t), new Vector2(0, 1)));

    /// <summary>A seam across the part at a height along the axis, in ink.</summary>
    public void Seam(float t, float width = 0f)
    {
        var y = Vector2.Lerp(Top, Bottom, t).Y;
        P.Fill(new Polyline(width > 0 ? width : Outline * 0.7f, new Vector2(0, y), new Vector2(P.Width, y)), ArtStyle.Ink, 1f, Inner);
    }

    /// <summary>Paints a region of the inside.</summary>
    public void Region(IShape region, Paint paint) => P.Fill(region, paint, 1f, Inner);
}
