namespace Tumbleroo.Content.Art;

/// <summary>
/// The camera's three backdrops, each laid over the whole view between the map's sky and its bands:
/// warm sunlight for normal play, a storm for a special skill, a blueprint grid for the map preview.
/// Painted small; the storm's bolt and the grid's lines are painted again at the window's size when
/// shown, the sun's soft glow looks the same stretched.
/// </summary>
public static class CameraBackdropArt
{
    const int W = 256, H = 144;

    /// <summary>Painted once per engine and kept under "Art/CameraBackdrops/".</summary>
    static Texture2D Cached(string key, Action<Painter> paint, bool sharp = true) => Resources.GetOrMake("Art/CameraBackdrops/" + key, () =>
    {
        Func<Painter> strokes = () =>
        {
            var p = new Painter(W, H);
            paint(p);
            return p;
        };
        return sharp ? DeferredArt.Scalable(W, H, "backdrop " + key, TextureWrapMode.Clamp, strokes) : DeferredArt.Texture(W, H, "backdrop " + key, TextureWrapMode.Clamp, strokes);
    });

    static IShape Whole => new RoundedBox(new Vector2(W / 2f, H / 2f), new Vector2(W / 2f + 2, H / 2f + 2), 0);

    public static Texture2D Sunlight => Cached("sun", p =>
    {
        var sun = new Vector2(W * 0.82f, H * 0.16f);
        for (int i = 0; i < 6; i++) p.Fill(new Circle(sun, 12 + i * 14), MapPalette.SunHalo.WithAlpha(0.07f), 14f);
        p.Fill(new Circle(sun, 8), MapPalette.SunCore.WithAlpha(0.6f), 4f);
    }, sharp: false);

    /// <summary>The storm's sky and clouds, soft enough to be drawn stretched.</summary>
    public static Texture2D Storm => Cached("storm", p =>
    {
        p.Fill(Whole, Paint.Gradient(MapPalette.StormTop.WithAlpha(0.92f), MapPalette.StormBottom.WithAlpha(0.55f), new Vector2(0, 0), new Vector2(0, H)), 1f);
        var rnd = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            float x = (float)rnd.NextDouble() * W, y = (float)rnd.NextDouble() * H * 0.5f;
            p.Fill(new Ellipse(new Vector2(x, y), new Vector2(40, 10)), MapPalette.StormCloud.WithAlpha(0.45f), 10f);
        }
    }, sharp: false);

    /// <summary>
    /// The storm's bolt, laid over its sky: a picture of its own, so only the bolt's few pixels are
    /// painted again at the window's size, not the whole sky.
    /// </summary>
    public static Texture2D Bolt => Cached("bolt", p =>
        p.Fill(new Polyline(1.6f, new Vector2(W * 0.7f, 0), new Vector2(W * 0.66f, H * 0.18f), new Vector2(W * 0.71f, H * 0.22f), new Vector2(W * 0.64f, H * 0.42f)), MapPalette.Lightning.WithAlpha(0.9f)));

    public static Texture2D Blueprint => Cached("blueprint", p =>
    {
        p.Fill(Whole, MapPalette.Blueprint.WithAlpha(0.78f), 1f);
        for (int x = 0; x <= W; x += 16) p.Fill(new Polyline(x % 64 == 0 ? 1.2f : 0.6f, new Vector2(x, 0), new Vector2(x, H)), MapPalette.BlueprintGrid.WithAlpha(0.35f));
        for (int y = 0; y <= H; y += 16) p.Fill(new Polyline(y % 64 == 0 ? 1.2f : 0.6f, new Vector2(0, y), new Vector2(W, y)), MapPalette.BlueprintGrid.WithAlpha(0.35f));
    });
}
