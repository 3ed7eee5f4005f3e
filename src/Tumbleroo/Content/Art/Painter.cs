using System.Runtime.CompilerServices;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Paints shapes into an RGBA canvas with anti-aliased edges and turns it into a texture or a sprite.
/// Canvas coordinates are pixels from the top left; <see cref="M"/> converts metres measured from the
/// bottom left, which is how world art is laid out. Used at start-up, and for pieces of a backdrop
/// painted again larger while a camera shows it close.
/// </summary>
/// <remarks>
/// Painting is recorded, not done at once: the strokes are played back band by band into one small
/// working buffer per thread and written straight into the texture's bytes. A pixel meets the same
/// blends in the same order as on a whole canvas, so the picture is the same, while a start-up that
/// paints hundreds of pictures on several threads keeps some tens of kilobytes of working space a thread
/// instead of sixteen bytes for every pixel it ever painted.
/// </remarks>
public sealed class Painter
{
    /// <summary>
    /// Pixels in one band of the playback; the band is at least one whole row. Small enough that a
    /// band's floats stay off the large-object heap and in the cache, however many threads paint.
    /// </summary>
    internal const int BandPixels = 4 * 1024;

    // The premultiplied RGBA working band of the thread that plays strokes back.
    [ThreadStatic] static float[]? band;

    readonly List<Stroke> strokes = new();

    public Painter(int width, int height, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a size");
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A canvas of a size in metres, rounded to whole pixels.</summary>
    public static Painter ForSize(Vector2 metres, float pixelsPerUnit = ArtStyle.PixelsPerUnit)
    {
        var (w, h) = PixelsFor(metres, pixelsPerUnit);
        return new(w, h, pixelsPerUnit);
    }

    /// <summary>The canvas size in pixels of a picture <paramref name="metres"/> big.</summary>
    public static (int width, int height) PixelsFor(Vector2 metres, float pixelsPerUnit) =>
        (Math.Max(1, (int)MathF.Round(metres.X * pixelsPerUnit)), Math.Max(1, (int)MathF.Round(metres.Y * pixelsPerUnit)));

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
        if (x0 > x1 || y0 > y1) return;
        strokes.Add(new Stroke(shape, paint, softness, clip, opacity, default, x0, y0, x1, y1));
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
    public void Tint(Color k) => strokes.Add(new Stroke(null, null, 0f, null, 1f, k, 0, 0, Width - 1, Height - 1));

    public Color GetPixel(int x, int y)
    {
        var px = new float[4];
        Play(px, x, x, y, y, 1f);
        float a = px[3];
        return a <= 0f ? Color.clear : new Color(px[0] / a, px[1] / a, px[2] / a, a);
    }

    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height, name);
        PaintInto(tex);
        return tex;
    }

    /// <param name="pivot">0..1 from the bottom left, as sprites measure it.</param>
    public Sprite ToSprite(string name, Vector2 pivot) => new(ToTexture(name), PixelsPerUnit, pivot, name: name);

    /// <summary>Writes the picture into a texture of the canvas's size, every pixel of it.</summary>
    public void PaintInto(Texture2D texture) => PaintInto(texture, BandPixels);

    /// <summary>As <see cref="PaintInto(Texture2D)"/>, in bands of about this many pixels (tests try other sizes).</summary>
    internal void PaintInto(Texture2D texture, int bandPixels)
    {
        if (texture.width != Width || texture.height != Height)
            throw new ArgumentException($"a {Width}x{Height} canvas cannot paint the {texture.width}x{texture.height} texture {texture.name}", nameof(texture));
        PaintScaled(texture, 0, 0, 1f, bandPixels);
    }

    /// <summary>
    /// Paints a piece of the picture as if it had been painted <paramref name="scale"/> times larger:
    /// <paramref name="into"/>'s top left pixel is pixel (<paramref name="left"/>, <paramref name="top"/>)
    /// of the larger picture. Edges stay one pixel soft at any scale while a soft glow keeps its look,
    /// so art shown closer than it was painted stays crisp. Safe from several threads at once.
    /// </summary>
    public void PaintPart(Texture2D into, int left, int top, float scale)
    {
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale), "a picture is painted at a positive scale");
        PaintScaled(into, left, top, scale, BandPixels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PaintScaled(Texture2D texture, int left, int top, float scale, int bandPixels)
    {
        int width = texture.width, height = texture.height;
        int rows = Math.Max(1, bandPixels / width);
        int need = Math.Max(bandPixels, width) * 4;
        var px = band is { } b && b.Length >= need ? b : band = new float[need];
        var bytes = texture.pixels;
        for (int y = 0; y < height; y += rows)
        {
            int last = Math.Min(height, y + rows) - 1;
            Play(px, left, left + width - 1, top + y, top + last, scale);
            int n = (last - y + 1) * width * 4, o = y * width * 4;
            for (int i = 0; i < n; i += 4)
            {
                float a = px[i + 3];
                if (a <= 0f)
                {
                    bytes[o + i] = bytes[o + i + 1] = bytes[o + i + 2] = bytes[o + i + 3] = 0;
                    continue;
                }
                bytes[o + i] = ToByte(px[i] / a);
                bytes[o + i + 1] = ToByte(px[i + 1] / a);
                bytes[o + i + 2] = ToByte(px[i + 2] / a);
                bytes[o + i + 3] = ToByte(a);
            }
        }
    }

    /// <summary>
    /// Plays every stroke, in order, over one rectangle of the picture painted <paramref name="scale"/>
    /// times larger, into a buffer laid out as that rectangle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Play(float[] px, int left, int right, int top, int bottom, float scale)
    {
        int stride = right - left + 1;
        Array.Clear(px, 0, stride * (bottom - top + 1) * 4);
        float unit = 1f / scale;
        foreach (var s in strokes)
        {
            int x0 = Math.Max((int)MathF.Floor(s.X0 * scale), left), x1 = Math.Min((int)MathF.Ceiling((s.X1 + 1) * scale) - 1, right);
            int y0 = Math.Max((int)MathF.Floor(s.Y0 * scale), top), y1 = Math.Min((int)MathF.Ceiling((s.Y1 + 1) * scale) - 1, bottom);
            if (x0 > x1 || y0 > y1) continue;
            if (s.Shape == null)
            {
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                    {
                        int i = ((y - top) * stride + x - left) * 4;
                        px[i] *= s.Tint.r; px[i + 1] *= s.Tint.g; px[i + 2] *= s.Tint.b;
                    }
                continue;
            }
            var clip = s.Clip;
            // The anti-aliasing pixel of an edge stays one pixel of the larger picture; the rest of a
            // softness (a glow, a haze) grows with it.
            float softness = Softness(s.Softness, scale), clipSoftness = unit;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var p = scale == 1f ? new Vector2(x + 0.5f, y + 0.5f) : new Vector2((x + 0.5f) * unit, (y + 0.5f) * unit);
                    float cover = Inside(s.Shape.Distance(p), softness);
                    if (cover <= 0f) continue;
                    if (clip != null) cover *= Inside(clip.Distance(p), clipSoftness);
                    if (cover <= 0f) continue;
                    Blend(px, ((y - top) * stride + x - left) * 4, s.Paint!.At(p), cover * s.Opacity);
                }
        }
    }

    /// <summary>A stroke's softness in the picture's own pixels when it is painted <paramref name="scale"/> times larger.</summary>
    internal static float Softness(float softness, float scale) =>
        scale == 1f ? softness : MathF.Max(softness / scale, softness - 1f + 1f / scale);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Inside(float distance, float softness) => Math.Clamp(0.5f - distance / softness, 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Blend(float[] px, int i, Color c, float cover)
    {
        float a = c.a * cover;
        float keep = 1f - a;
        px[i] = c.r * a + px[i] * keep;
        px[i + 1] = c.g * a + px[i + 1] * keep;
        px[i + 2] = c.b * a + px[i + 2] * keep;
        px[i + 3] = a + px[i + 3] * keep;
    }

    /// <summary>One recorded fill over a pixel rectangle, or a tint of the whole canvas when it has no shape.</summary>
    readonly record struct Stroke(IShape? Shape, Paint? Paint, float Softness, IShape? Clip, float Opacity, Color Tint, int X0, int Y0, int X1, int Y1);

    /// <summary>
    /// The part of a shape near its edge on one side: where a shifted point leaves the shape. The
    /// distance is scaled by <paramref name="softness"/> so a shade fades in over several pixels.
    /// </summary>
    sealed class SideBand(IShape shape, Vector2 shift, float inset, float softness) : IShape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p) => -(shape.Distance(p + shift) + inset) / softness;
        public (Vector2 min, Vector2 max) Bounds => shape.Bounds;
    }
}
