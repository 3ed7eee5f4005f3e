/*
 * Paints the small map pictures shown on cards. Get stores one sprite per map key, and Paint fills
 * it from back to front: sky, hills, ground with its strips, obstacles, then the start flag. World
 * positions pass through the local function Px, which fits the map's preview frame to the picture.
 * Theme, preview, ground and start must be present in the map data, while the obstacle lists may
 * be null and then count as empty.
 */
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

    /// <summary>
    /// Read by indexer, so a ground material without an entry throws while the thumbnail is
    /// painted. MapTiles, by contrast, falls back to brick for a name it does not list.
    /// </summary>
    static readonly Dictionary<string, Color> materialColours = new(StringComparer.Ordinal)
    {
        ["earth"] = MaterialPalette.Earth, ["stone"] = MaterialPalette.Stone, ["rock"] = MaterialPalette.Rock, ["snow"] = MaterialPalette.SnowThumbnail, ["wood"] = MaterialPalette.Wood, ["metal"] = MaterialPalette.Metal,
        ["concrete"] = MaterialPalette.Concrete, ["sandstone"] = MaterialPalette.Sandstone, ["basalt"] = MaterialPalette.Basalt, ["temple"] = MaterialPalette.Temple, ["neon"] = MaterialPalette.NeonGrid, ["brick"] = MaterialPalette.Brick,
    };

    /// <summary>
    /// A piece whose trim is null is skipped before the lookup, but a trim name missing here
    /// throws.
    /// </summary>
    static readonly Dictionary<string, Color> trimColours = new(StringComparer.Ordinal)
    {
        ["grass"] = MaterialPalette.Grass, ["snow"] = MaterialPalette.SnowCap, ["moss"] = MaterialPalette.MossTrim, ["hazard"] = MaterialPalette.HazardYellow, ["plank"] = MaterialPalette.Plank,
        ["coping"] = MaterialPalette.CopingThumbnail, ["neon"] = MaterialPalette.NeonCyan, ["sand"] = MaterialPalette.Sand, ["ash"] = MaterialPalette.AshThumbnail,
    };

    /// <summary>The map's thumbnail, painted once per engine and kept under "Art/MapThumbnails/".</summary>
    public static Sprite Get(MapDefinition map) => Resources.GetOrMake("Art/MapThumbnails/" + map.Key,
        () => DeferredArt.Sprite(Width, Height, "map " + map.Key, new Vector2(0.5f, 0.5f), p => Paint(p, map.Data)));

    static void Paint(Painter p, MapFile m)
    {
        var theme = MapThemes.Get(m.theme!);
        // Half a picture plus one pixel each way, so the box's edges fall outside the visible
        // area.
        var frame = new RoundedBox(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f + 1, Height / 2f + 1), 0);
        p.Fill(frame, Art.Paint.Gradient(theme.SkyTop, theme.SkyBottom, Vector2.Zero, new Vector2(0, Height)));
        // Centres at x = 0, 107, 213 and 320 with a half width of 90, so neighbours overlap into
        // one ridge whose tops reach about row 86.
        for (int i = 0; i < 4; i++)
            p.Fill(new Ellipse(new Vector2(i * Width / 3f, Height * 0.78f), new Vector2(Width * 0.28f, Height * 0.3f)), theme.Far.Color);

        var centre = m.preview!.center!.Value;
        // Pixels per metre, with the preview size being half the visible height: a size of 9 shows
        // 18 metres in 180 pixels, so k is 10.
        float k = Height / (2f * m.preview.size!.Value);
        // World y grows upwards and rows grow downwards, hence the minus. With k = 10, a point 2
        // metres right of and 3 above the centre lands at (180, 60).
        Vector2 Px(Vector2 w) => new(Width / 2f + (w.X - centre.X) * k, Height / 2f - (w.Y - centre.Y) * k);

        foreach (var g in m.ground!)
        {
            var outline = MapGeometry.Outline(g).Select(Px).ToArray();
            p.Draw(new Polygon(outline), materialColours[g.material!], 2f);
            var trim = MapThemes.TrimFor(g);
            if (trim == null) continue;
            // Surfaces are found on the outline in world metres and converted afterwards, because
            // Px turns the y axis over.
            foreach (var surface in MapGeometry.Surfaces(MapGeometry.Outline(g)))
                p.Line(trimColours[trim], 2.5f, surface.Select(Px).ToArray());
        }
        foreach (var c in m.crates ?? new())
        {
            float h = c.size!.Value * k / 2f;
            p.Draw(new RoundedBox(Px(c.at!.Value), new Vector2(h, h), 1f), c.explosive == true ? MapPalette.Tnt : MapPalette.CrateWood, 1.2f);
        }
        foreach (var v in m.movers ?? new())
            p.Draw(new RoundedBox(Px(v.at!.Value), v.size!.Value * k / 2f, 1f), MapPalette.Lift, 1.2f);
        foreach (var s in m.saws ?? new())
            p.Draw(new Circle(Px(s.at!.Value), s.radius!.Value * k), MapPalette.Blade, 1.5f);
        foreach (var b in m.bumpers ?? new())
            p.Draw(new Circle(Px(b.at!.Value), b.radius!.Value * k), MapPalette.BumperRing, 1.5f);
        foreach (var s in m.spikes ?? new())
            for (int i = 0; i < s.count!.Value; i++)
            {
                // Spikes stand side by side: with a width of 0.5 they start 0, 0.5 and 1 metre
                // right of the first, each with its tip above the middle of its base.
                var a = s.from!.Value + new Vector2(i * s.width!.Value, 0);
                p.Fill(new Polygon(Px(a), Px(a + new Vector2(s.width.Value, 0)), Px(a + new Vector2(s.width.Value / 2f, s.height!.Value))), MapPalette.Blade);
            }
        // The angle changes sign because Px flips the y axis; a missing angle means level.
        foreach (var pl in m.planks ?? new())
            p.Draw(new RoundedBox(Px(pl.at!.Value), pl.size!.Value * k / 2f, 0.5f, -(pl.angle ?? 0f)), MapPalette.CrateWood, 1f);

        var start = Px(m.start!.point!.Value);
        // The flag is sized in pixels, not metres, so it stays equally readable however large the
        // map is.
        p.Line(2f, start, start - new Vector2(0, 16));
        p.Draw(new Polygon(1f, start - new Vector2(0, 16), start - new Vector2(-12, 12), start - new Vector2(0, 8)), MapPalette.Danger, 1.5f);
    }
}
