using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Art;

/// <summary>
/// A small picture of a map for its card: the theme's sky and far hills, the ground pieces in their
/// materials' colours with their surface strips, the hazards, and a flag at the start. Framed as
/// the map's preview frames it; painted the first time a card shows it.
/// </summary>
public static class MapThumbnails
{
    public const int Width = 320, Height = 180;
    static Color C(string hex) => Color.FromHex(hex);

    static readonly Dictionary<string, string> materialColours = new(StringComparer.Ordinal)
    {
        ["earth"] = "#A8714A", ["stone"] = "#B7B2AE", ["rock"] = "#9A8F86", ["snow"] = "#EEF5FF", ["wood"] = "#C98F55", ["metal"] = "#9AA6B6",
        ["concrete"] = "#C9C6C1", ["sandstone"] = "#E2A86B", ["basalt"] = "#4A3F4C", ["temple"] = "#8E9A7E", ["neon"] = "#3A2C6E", ["brick"] = "#C0604A",
    };

    static readonly Dictionary<string, string> trimColours = new(StringComparer.Ordinal)
    {
        ["grass"] = "#6CC24A", ["snow"] = "#FFFFFF", ["moss"] = "#5E9142", ["hazard"] = "#FFCC33", ["plank"] = "#D9A066",
        ["coping"] = "#E6EAF0", ["neon"] = "#3EE6FF", ["sand"] = "#F6D59A", ["ash"] = "#6E6070",
    };

    /// <summary>The map's thumbnail, painted once per engine and kept under "Art/MapThumbnails/".</summary>
    public static Sprite Get(MapDefinition map) => Resources.GetOrMake("Art/MapThumbnails/" + map.Key,
        () => DeferredArt.Sprite(Width, Height, "map " + map.Key, new Vector2(0.5f, 0.5f), p => Paint(p, map.Data)));

    static void Paint(Painter p, MapFile m)
    {
        var theme = MapThemes.Get(m.theme!);
        var frame = new RoundedBox(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f + 1, Height / 2f + 1), 0);
        p.Fill(frame, Art.Paint.Gradient(theme.SkyTop, theme.SkyBottom, Vector2.Zero, new Vector2(0, Height)));
        for (int i = 0; i < 4; i++)
            p.Fill(new Ellipse(new Vector2(i * Width / 3f, Height * 0.78f), new Vector2(Width * 0.28f, Height * 0.3f)), theme.Far.Color);

        var centre = m.preview!.center!.Value;
        float k = Height / (2f * m.preview.size!.Value);
        Vector2 Px(Vector2 w) => new(Width / 2f + (w.X - centre.X) * k, Height / 2f - (w.Y - centre.Y) * k);

        foreach (var g in m.ground!)
        {
            var outline = MapGeometry.Outline(g).Select(Px).ToArray();
            p.Draw(new Polygon(outline), C(materialColours[g.material!]), 2f);
            var trim = MapThemes.TrimFor(g);
            if (trim == null) continue;
            foreach (var surface in MapGeometry.Surfaces(MapGeometry.Outline(g)))
                p.Line(C(trimColours[trim]), 2.5f, surface.Select(Px).ToArray());
        }
        foreach (var c in m.crates ?? new())
        {
            float h = c.size!.Value * k / 2f;
            p.Draw(new RoundedBox(Px(c.at!.Value), new Vector2(h, h), 1f), c.explosive == true ? C("#D9483B") : C("#C98F55"), 1.2f);
        }
        foreach (var v in m.movers ?? new())
            p.Draw(new RoundedBox(Px(v.at!.Value), v.size!.Value * k / 2f, 1f), C("#FFD44D"), 1.2f);
        foreach (var s in m.saws ?? new())
            p.Draw(new Circle(Px(s.at!.Value), s.radius!.Value * k), C("#C9D0DB"), 1.5f);
        foreach (var b in m.bumpers ?? new())
            p.Draw(new Circle(Px(b.at!.Value), b.radius!.Value * k), C("#FF4F8B"), 1.5f);
        foreach (var s in m.spikes ?? new())
            for (int i = 0; i < s.count!.Value; i++)
            {
                var a = s.from!.Value + new Vector2(i * s.width!.Value, 0);
                p.Fill(new Polygon(Px(a), Px(a + new Vector2(s.width.Value, 0)), Px(a + new Vector2(s.width.Value / 2f, s.height!.Value))), C("#C9D0DB"));
            }
        foreach (var pl in m.planks ?? new())
            p.Draw(new RoundedBox(Px(pl.at!.Value), pl.size!.Value * k / 2f, 0.5f, -(pl.angle ?? 0f)), C("#C98F55"), 1f);

        var start = Px(m.start!.point!.Value);
        p.Line(2f, start, start - new Vector2(0, 16));
        p.Draw(new Polygon(1f, start - new Vector2(0, 16), start - new Vector2(-12, 12), start - new Vector2(0, 8)), C("#FF5B5B"), 1.5f);
    }
}
