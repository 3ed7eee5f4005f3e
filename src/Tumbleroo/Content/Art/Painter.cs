namespace Tumbleroo.Content.Art;

/// <summary>
/// Paints shapes into an RGBA canvas with anti-aliased edges and turns it into a texture or a sprite.
/// Canvas coordinates are pixels from the top left; <see cref="M"/> converts metres measured from the
/// bottom left, which is how world art is laid out. Used at start-up only.
/// </summary>
public sealed class Painter
{
    readonly float[] px; // premultiplied RGBA

    public Painter(int width, int height, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a size");
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        px = new float[width * height * 4];
    }

    /// <summary>A canvas of a size in metres, rounded to whole pixels.</summary>
    public static Painter ForSize(Vector2 metres, float pixelsPerUnit = ArtStyle.PixelsPerUnit) =>
        new(Math.Max(1, (int)MathF.Round(metres.X * pixelsPerUnit)), Math.Max(1, (int)MathF.Round(metres.Y * pixelsPerUnit)), pixelsPerUnit);

    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }

    /// <summary>A point given in metres from the bottom left, in canvas pixels.</summary>
    public Vector2 M(float x, float y) => new(x * PixelsPerUnit, Height - y * PixelsPerUnit);

    /// <summary>A length in metres, in pixels.</summary>
    public float L(float metres) => metres * PixelsPerUnit;

    /// <summary>Lays a paint over the shape; <paramref name="softness"/> widens the edge in pixels.</summary>
    public void Fill(IShape shape, Paint paint, float softness = 1f, IShape? clip = null, float opacity = 1f)
    {
        var (min, max) = shape.Bounds;
        if (clip != null)
        {
            var (cmin, cmax) = clip.Bounds;
            min = Vector2.Max(min, cmin);
            max = Vector2.Min(max, cmax);
        }
        float pad = softness + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X - pad)), y0 = Math.Max(0, (int)MathF.Floor(min.Y - pad));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X + pad)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y + pad));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Inside(shape.Distance(p), softness);
                if (cover <= 0f) continue;
                if (clip != null) cover *= Inside(clip.Distance(p), 1f);
                if (cover <= 0f) continue;
                Blend(x, y, paint.At(p), cover * opacity);
            }
    }

    /// <summary>
    /// The house style: the shape's edge in ink, the paint inside, then its volume (light band and shade).
    /// The shape is the outer edge of the outline, so a sprite's size is the drawn size.
    /// </summary>
    public void Draw(IShape shape, Paint paint, float outline, Color? ink = null)
    {
        Fill(shape, ink ?? ArtStyle.Ink);
        Fill(Shape.Grow(shape, -outline), paint);
        Volume(shape, outline);
    }

    /// <summary>Light band on the side facing the light and a soft shade on the far side, inside the outline.</summary>
    public void Volume(IShape shape, float outline, float? thickness = null, float strength = 1f)
    {
        var (min, max) = shape.Bounds;
        float t = thickness ?? MathF.Min(max.X - min.X, max.Y - min.Y);
        float band = MathF.Max(1.5f, t * ArtStyle.BandShare), shade = MathF.Max(2f, t * ArtStyle.ShadeShare);
        float gap = MathF.Max(1f, outline * 0.6f);
        var inner = Shape.Grow(shape, -outline);
        var farSide = new SideBand(shape, -ArtStyle.Light * shade, outline, shade * 0.5f);
        Fill(inner, ArtStyle.Shade, 1f, farSide, strength);
        var nearSide = new SideBand(shape, ArtStyle.Light * band, outline + gap, 1f);
        Fill(Shape.Grow(shape, -(outline + gap)), ArtStyle.Highlight, 1f, nearSide, strength);
    }

    /// <summary>A detail line in ink (seams, mouths, cracks).</summary>
    public void Line(float width, params Vector2[] points) => Fill(new Polyline(width, points), ArtStyle.Ink);

    public void Line(Color color, float width, params Vector2[] points) => Fill(new Polyline(width, points), color);

    /// <summary>Multiplies every painted pixel's colour, keeping its alpha (a darker copy for parts behind the body).</summary>
    public void Tint(Color k)
    {
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] *= k.r; px[i + 1] *= k.g; px[i + 2] *= k.b;
        }
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = px[i + 3];
        return a <= 0f ? Color.clear : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height, name);
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = px[i + 3];
            if (a <= 0f) continue;
            tex.pixels[i] = ToByte(px[i] / a);
            tex.pixels[i + 1] = ToByte(px[i + 1] / a);
            tex.pixels[i + 2] = ToByte(px[i + 2] / a);
            tex.pixels[i + 3] = ToByte(a);
        }
        return tex;
    }

    /// <param name="pivot">0..1 from the bottom left, as sprites measure it.</param>
    public Sprite ToSprite(string name, Vector2 pivot) => new(ToTexture(name), PixelsPerUnit, pivot, name: name);

    static float Inside(float distance, float softness) => Math.Clamp(0.5f - distance / softness, 0f, 1f);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    void Blend(int x, int y, Color c, float cover)
    {
        int i = (y * Width + x) * 4;
        float a = c.a * cover;
        float keep = 1f - a;
        px[i] = c.r * a + px[i] * keep;
        px[i + 1] = c.g * a + px[i + 1] * keep;
        px[i + 2] = c.b * a + px[i + 2] * keep;
        px[i + 3] = a + px[i + 3] * keep;
    }

    /// <summary>
    /// The part of a shape near its edge on one side: where a shifted point leaves the shape. The
    /// distance is scaled by <paramref name="softness"/> so a shade fades in over several pixels.
    /// </summary>
    sealed class SideBand(IShape shape, Vector2 shift, float inset, float softness) : IShape
    {
        public float Distance(Vector2 p) => -(shape.Distance(p + shift) + inset) / softness;
        public (Vector2 min, Vector2 max) Bounds => shape.Bounds;
    }
}
