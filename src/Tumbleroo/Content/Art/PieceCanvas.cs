namespace Tumbleroo.Content.Art;

/// <summary>
/// A canvas for one piece of a ride, addressed in the ride's own metres (x forward, y up) so the
/// chassis, its wheels and its loose parts are drawn against one shared layout. The sprite's pivot is
/// the piece's origin, so the picture sits where the piece's body is.
/// </summary>
public sealed class PieceCanvas
{
    /// <summary>Outline of vehicle art in metres: a touch heavier than the stickman's, since rides are bigger.</summary>
    public const float OutlineMetres = 0.03f;

    readonly Vector2 min, max;

    public PieceCanvas(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
        P = Painter.ForSize(max - min);
        O = P.L(OutlineMetres);
    }

    public Painter P { get; }

    /// <summary>Outline width in pixels.</summary>
    public float O { get; }

    /// <summary>A point of the ride, in canvas pixels.</summary>
    public Vector2 V(float x, float y) => new((x - min.X) * P.PixelsPerUnit, (max.Y - y) * P.PixelsPerUnit);

    public Vector2 V(Vector2 p) => V(p.X, p.Y);

    /// <summary>A length in metres, in pixels.</summary>
    public float L(float metres) => metres * P.PixelsPerUnit;

    /// <summary>A closed outline given in ride metres.</summary>
    public Polygon Poly(float cornerMetres, params Vector2[] points) =>
        new(L(cornerMetres), points.Select(V).ToArray());

    /// <summary>A bar with round ends between two points of the ride.</summary>
    public Polyline Bar(float widthMetres, params Vector2[] points) => new(L(widthMetres), points.Select(V).ToArray());

    public RoundedBox Box(Vector2 centre, Vector2 size, float cornerMetres, float rotationDeg = 0f) =>
        new(V(centre), size * P.PixelsPerUnit / 2f, L(cornerMetres), -rotationDeg);

    /// <summary>A rounded box over the bounds of an outline given in ride metres.</summary>
    public RoundedBox Box(IReadOnlyList<Vector2> outline, float cornerMetres, float rotationDeg = 0f)
    {
        var (lo, hi) = Bounds(outline);
        return Box((lo + hi) / 2f, hi - lo, cornerMetres, rotationDeg);
    }

    /// <summary>The lowest and highest corner of an outline's bounds.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> outline)
    {
        Vector2 lo = outline[0], hi = outline[0];
        foreach (var p in outline)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }

    public Circle Disc(Vector2 centre, float radius) => new(V(centre), L(radius));

    /// <summary>The house style: ink edge, flat paint, light band and shade.</summary>
    public void Draw(IShape shape, Paint paint, float outlineShare = 1f) => P.Draw(shape, paint, O * outlineShare);

    /// <summary>
    /// The sprite of a piece between <paramref name="min"/> and <paramref name="max"/> pivoted on
    /// <paramref name="origin"/> (ride metres), its picture painted when first drawn or prepared.
    /// </summary>
    public static Sprite Deferred(string name, Vector2 min, Vector2 max, Vector2 origin, Action<PieceCanvas> paint)
    {
        var (w, h) = Painter.PixelsFor(max - min, ArtStyle.PixelsPerUnit);
        var texture = DeferredArt.Texture(w, h, name, TextureWrapMode.Clamp, () =>
        {
            var canvas = new PieceCanvas(min, max);
            paint(canvas);
            return canvas.P;
        });
        return new Sprite(texture, ArtStyle.PixelsPerUnit, new Vector2((origin.X - min.X) / (max.X - min.X), (origin.Y - min.Y) / (max.Y - min.Y)), name: name);
    }
}
