namespace Tumbleroo.Content.Art;

/// <summary>
/// A square canvas that repeats seamlessly: every shape is also painted shifted by one tile each way,
/// so what leaves one edge comes back in at the other. Used for ground fills, surface strips along
/// their length, and backdrop bands across their width.
/// </summary>
public sealed class TileCanvas
{
    public TileCanvas(int width, int height, bool wrapX = true, bool wrapY = true, int seed = 1)
    {
        P = new Painter(width, height);
        WrapX = wrapX;
        WrapY = wrapY;
        Random = new Random(seed);
    }

    public Painter P { get; }
    public bool WrapX { get; }
    public bool WrapY { get; }
    /// <summary>Art's own random source: the same pictures every start, and the game's sequence untouched.</summary>
    public Random Random { get; }
    public int Width => P.Width;
    public int Height => P.Height;

    public float R(float min, float max) => min + (float)Random.NextDouble() * (max - min);
    public Vector2 V(float x, float y) => new(x, y);

    public void Fill(IShape shape, Paint paint, float softness = 1f, float opacity = 1f)
    {
        foreach (var s in Copies(shape)) P.Fill(s, paint, softness, null, opacity);
    }

    /// <summary>The house style (ink edge, paint, light band and shade), wrapped.</summary>
    public void Draw(IShape shape, Paint paint, float outline, Color? ink = null)
    {
        foreach (var s in Copies(shape)) P.Draw(s, paint, outline, ink);
    }

    public void Line(Color color, float width, params Vector2[] points) => Fill(new Polyline(width, points), color);

    /// <summary>The whole canvas in one paint (a ground colour under the details).</summary>
    public void Ground(Paint paint) => P.Fill(new RoundedBox(new Vector2(Width / 2f, Height / 2f), new Vector2(Width, Height), 0f), paint, 1f);

    public Texture2D ToTexture(string name, TextureWrapMode wrap = TextureWrapMode.Repeat)
    {
        var tex = P.ToTexture(name);
        tex.wrapMode = wrap;
        return tex;
    }

    IEnumerable<IShape> Copies(IShape shape)
    {
        int nx = WrapX ? 1 : 0, ny = WrapY ? 1 : 0;
        for (int dx = -nx; dx <= nx; dx++)
            for (int dy = -ny; dy <= ny; dy++)
                yield return dx == 0 && dy == 0 ? shape : Shape.Move(shape, new Vector2(dx * Width, dy * Height));
    }
}

/// <summary>
/// Pictures painted on first use: the texture (or sprite) exists at once with its size, and the
/// painting runs when the renderer first needs it. A map's art costs nothing until the map is shown.
/// </summary>
public static class DeferredArt
{
    public static Texture2D Texture(int width, int height, string name, TextureWrapMode wrap, Func<Painter> paint)
    {
        var tex = Texture2D.Deferred(width, height, name, t => paint().PaintInto(t));
        tex.wrapMode = wrap;
        return tex;
    }

    /// <summary>
    /// As <see cref="Texture"/>, for a picture the camera may show closer than it was painted: its
    /// strokes are kept once recorded, so any piece of it can be painted again larger, as sharp as
    /// the picture would have been painted at that size.
    /// </summary>
    public static Texture2D Scalable(int width, int height, string name, TextureWrapMode wrap, Func<Painter> paint)
    {
        var strokes = new Lazy<Painter>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
        var tex = Texture2D.Deferred(width, height, name, t => strokes.Value.PaintInto(t), (into, left, top, scale) => strokes.Value.PaintPart(into, left, top, scale));
        tex.wrapMode = wrap;
        return tex;
    }

    /// <param name="pivot">0..1 from the bottom left.</param>
    public static Sprite Sprite(int width, int height, string name, Vector2 pivot, Action<Painter> paint, float pixelsPerUnit = ArtStyle.PixelsPerUnit) =>
        new(Texture(width, height, name, TextureWrapMode.Clamp, () =>
        {
            var p = new Painter(width, height, pixelsPerUnit);
            paint(p);
            return p;
        }), pixelsPerUnit, pivot, name: name);
}
