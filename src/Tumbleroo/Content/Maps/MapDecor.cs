using Tumbleroo.Content.Art;
using static Tumbleroo.Content.Maps.MapFileReader;

namespace Tumbleroo.Content.Maps;

/// <summary>The look around the ground: the backdrop bands behind the map, its scenery, and the signs of the skill zones.</summary>
public static class MapDecor
{
    public static void Check(List<PropData>? props) => Each(props, "props", (p, f) =>
    {
        if (!MapProps.Exists(Need(p.kind, f + ".kind"))) throw new MapFileException(f + ".kind", $"'{p.kind}' is not one of {string.Join(", ", MapProps.Kinds)}");
        Need(p.at, f + ".at");
        if (p.scale != null) { Positive(p.scale.Value, f + ".scale"); Between(p.scale.Value, 0f, MaxScale, f + ".scale"); }
    });

    /// <summary>
    /// The sky and the bands behind the map. They slide with the camera (far ones nearly with it),
    /// so they stay in view wherever the run goes and show depth as it moves.
    /// </summary>
    public static void Backdrop(MapTheme theme, Transform map)
    {
        var root = new GameObject("Backdrop").transform;
        root.SetParent(map, false);
        var sky = Layer(root, "Sky", MapBackdrops.Sky(theme.SkyTop, theme.SkyBottom), MapLayers.Sky);
        sky.fillView = true;
        if (theme.Clouds || theme.Stars)
        {
            var clouds = Layer(root, "Clouds", MapBackdrops.Clouds(theme.Stars), MapLayers.Clouds);
            clouds.parallax = new Vector2(0.94f, 0.97f);
            clouds.tileSize = new Vector2(MapBackdrops.TileWidth, 5f);
            clouds.transform.localPosition = new Vector3(0f, 2.5f, 0f);
        }
        Band(root, "Far", theme.Far, false, MapLayers.FarBand);
        Band(root, "Near", theme.Near, true, MapLayers.NearBand);
    }

    static void Band(Transform root, string name, BandLook look, bool near, int order)
    {
        var band = Layer(root, name, MapBackdrops.Band(look, near), order);
        // Nearly level with the camera vertically, so a long fall keeps the band in view.
        band.parallax = new Vector2(look.Parallax, near ? 0.9f : 0.95f);
        band.tileSize = new Vector2(MapBackdrops.TileWidth, look.Height);
        band.below = look.Color;
        band.transform.localPosition = new Vector3(0f, look.Top - look.Height, 0f);
    }

    static ParallaxBackdrop Layer(Transform root, string name, Texture2D texture, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        var layer = go.AddComponent<ParallaxBackdrop>();
        layer.texture = texture;
        layer.sortingOrder = order;
        return layer;
    }

    public static void Props(List<PropData>? props, Transform parent)
    {
        if (props == null) return;
        foreach (var p in props)
        {
            var go = new GameObject(p.kind!);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = p.at!.Value.ToV3();
            float s = p.scale ?? 1f;
            go.transform.localScale = new Vector3(s, s, 1f);
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = MapProps.Get(p.kind!);
            look.flipX = p.flip ?? false;
            look.sortingOrder = p.front == true ? MapLayers.FrontProps : MapLayers.Props;
        }
    }

    /// <summary>The warning sign of a skill zone and a dashed line round it.</summary>
    public static void ZoneSign(Transform zone, string kind, Vector2 size)
    {
        var frame = new GameObject("Frame").AddComponent<StripRenderer>();
        frame.transform.SetParent(zone, false);
        frame.texture = HazardArt.ZoneDash();
        frame.width = 0.35f;
        frame.tileLength = 1.4f;
        frame.color = new Color(1f, 1f, 1f, 0.75f);
        frame.sortingOrder = MapLayers.Props;
        var h = size / 2f;
        frame.points = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y), new Vector2(-h.X, -h.Y) };

        // Hung inside the top corner: a zone often floats in the air where a body flies.
        var go = new GameObject("Sign");
        go.transform.SetParent(zone, false);
        go.transform.localPosition = new Vector3(-size.X / 2f + 1f, size.Y / 2f - 2f, 0f);
        go.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = MapProps.Get(kind == "arrows" ? "sign-arrows" : "sign-meteors");
        look.sortingOrder = MapLayers.Props;
    }
}
