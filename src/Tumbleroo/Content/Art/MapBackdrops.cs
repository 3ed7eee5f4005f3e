using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Art;

/// <summary>
/// The painted backdrops behind a map: a sky gradient, a cloud band and silhouette bands (hills,
/// peaks, skylines, cranes...) that repeat side by side. Far bands are flat and hazy with a soft
/// rim; near bands are inked like the rest of the game. Painted at a low resolution for a distant
/// view; a camera that comes closer has the pieces it shows painted again at its own size.
/// </summary>
public static class MapBackdrops
{
    public const float PixelsPerUnit = 24f;
    /// <summary>World metres before a band repeats.</summary>
    public const float TileWidth = 32f;

    /// <summary>Painted once per engine and kept under "Art/Backdrops/".</summary>
    static Texture2D Cached(string key, Func<Texture2D> make) => Resources.GetOrMake("Art/Backdrops/" + key, make);

    public static Texture2D Sky(Color top, Color bottom) => Cached($"sky {top} {bottom}", () =>
        DeferredArt.Texture(4, 256, "sky", TextureWrapMode.Clamp, () =>
        {
            var p = new Painter(4, 256);
            p.Fill(new RoundedBox(new Vector2(2, 128), new Vector2(4, 128), 0), Paint.Gradient(top, bottom, new Vector2(0, 0), new Vector2(0, 256)), 1f);
            return p;
        }));

    public static Texture2D Clouds(bool night) => Cached($"clouds {night}", () =>
        DeferredArt.Scalable((int)(TileWidth * PixelsPerUnit), 120, "clouds", TextureWrapMode.Clamp, () => PaintClouds(night)));

    // Clamped: the bands are laid side by side by the renderer, and a wrapping sampler would bleed
    // a band's foot into its top row.
    static Painter PaintClouds(bool night)
    {
        var c = new TileCanvas((int)(TileWidth * PixelsPerUnit), 120, wrapX: true, wrapY: false, seed: night ? 7 : 3);
        var face = night ? new Color(1f, 1f, 1f, 0.85f) : Color.white;
        for (int i = 0; i < 5; i++)
        {
            float x = i * c.Width / 5f + c.R(-40, 40), y = c.R(30, 80), s = c.R(0.7f, 1.2f);
            if (night)
            {
                for (int k = 0; k < 12; k++) c.Fill(new Star(c.V(c.R(0, c.Width), c.R(6, 110)), c.R(2, 4)), face);
                continue;
            }
            var puff = Shape.Union(
                new Circle(c.V(x, y), 22 * s), new Circle(c.V(x + 26 * s, y - 10 * s), 28 * s),
                new Circle(c.V(x + 56 * s, y), 20 * s), new RoundedBox(c.V(x + 28 * s, y + 10 * s), c.V(42 * s, 12 * s), 12 * s));
            c.Fill(Shape.Grow(puff, 3f), new Color(0.55f, 0.7f, 0.9f, 0.6f));
            c.Fill(puff, face);
            c.Fill(Shape.Intersect(puff, Shape.Move(puff, c.V(6, 8))), new Color(0.8f, 0.88f, 1f, 1f), 4f);
        }
        return c.P;
    }

    public static Texture2D Band(BandLook look, bool near) => Cached($"band {look}", () =>
        DeferredArt.Scalable((int)(TileWidth * PixelsPerUnit), (int)(look.Height * PixelsPerUnit), "band " + look.Kind, TextureWrapMode.Clamp, () => PaintBand(look, near)));

    static Painter PaintBand(BandLook look, bool near)
    {
        int w = (int)(TileWidth * PixelsPerUnit), h = (int)(look.Height * PixelsPerUnit);
        var c = new TileCanvas(w, h, wrapX: true, wrapY: false, seed: look.Seed);
        var art = new BandArt(c, look.Color, near);
        switch (look.Kind)
        {
            case BandKind.Hills: art.Hills(); break;
            case BandKind.Mountains: art.Mountains(); break;
            case BandKind.Pines: art.Pines(); break;
            case BandKind.Forest: art.Forest(); break;
            case BandKind.Skyline: art.Skyline(false); break;
            case BandKind.Neon: art.Skyline(true); break;
            case BandKind.Factory: art.Factory(); break;
            case BandKind.Mesas: art.Mesas(); break;
            case BandKind.Cranes: art.Cranes(); break;
            case BandKind.Carnival: art.Carnival(); break;
            case BandKind.Arches: art.Arches(); break;
            case BandKind.Pipes: art.Pipes(); break;
            case BandKind.Jungle: art.Jungle(); break;
            case BandKind.Volcanoes: art.Volcanoes(); break;
            default: art.Cliffs(); break;
        }
        return c.P;
    }
}
