namespace Tumbleroo.Content.Maps;

/// <summary>The kind of silhouette a backdrop band shows.</summary>
public enum BandKind { Hills, Mountains, Pines, Forest, Skyline, Factory, Mesas, Cranes, Carnival, Arches, Neon, Pipes, Jungle, Volcanoes, Cliffs }

/// <summary>One backdrop band: what it shows, its colour, how far back it is and where its foot sits.</summary>
/// <remarks>Top is the band's upper edge above the middle of the view when the camera is level with the map's origin.</remarks>
public readonly record struct BandLook(BandKind Kind, Color Color, float Parallax, float Top, float Height, int Seed);

/// <summary>A map's look: sky, the two backdrop bands behind the map, and the material of ground that names none.</summary>
public sealed record MapTheme(string Name, Color SkyTop, Color SkyBottom, BandLook Far, BandLook Near, bool Clouds, bool Stars = false);

/// <summary>
/// The themes, materials and surface strips a map file may name. Themes set the mood of a level;
/// materials and strips the look of each ground piece.
/// </summary>
public static class MapThemes
{
    static Color C(string hex) => Color.FromHex(hex);

    static readonly Dictionary<string, MapTheme> themes = new MapTheme[]
    {
        new("meadow", C("#4FA3F0"), C("#BFE6FF"), new(BandKind.Hills, C("#8FCB7A"), 0.8f, 5f, 10f, 1), new(BandKind.Forest, C("#5FAE5A"), 0.55f, 1.5f, 7f, 2), true),
        new("cliffs", C("#3F8FD8"), C("#CDEBF5"), new(BandKind.Mountains, C("#9DB3C9"), 0.85f, 5f, 10f, 3), new(BandKind.Cliffs, C("#A58D78"), 0.6f, 1.5f, 7f, 4), true),
        new("alpine", C("#3B7FD1"), C("#E3F1FF"), new(BandKind.Mountains, C("#B6C9E4"), 0.85f, 5f, 10f, 5), new(BandKind.Pines, C("#4E7F74"), 0.55f, 1.5f, 7f, 6), true),
        new("docks", C("#F08A5D"), C("#FFD9A8"), new(BandKind.Skyline, C("#C98C84"), 0.82f, 5f, 10f, 7), new(BandKind.Cranes, C("#8E5D63"), 0.6f, 1.5f, 7f, 8), false),
        new("factory", C("#5C6F8F"), C("#C9D3DF"), new(BandKind.Factory, C("#8D97A8"), 0.8f, 5f, 10f, 9), new(BandKind.Pipes, C("#6B7486"), 0.55f, 1.5f, 7f, 10), false),
        new("forest", C("#5AA1D6"), C("#D8F0E0"), new(BandKind.Pines, C("#7FAE94"), 0.82f, 5f, 10f, 11), new(BandKind.Forest, C("#3F7F4F"), 0.55f, 1.5f, 7f, 12), true),
        new("dungeon", C("#1E1830"), C("#4A3A5E"), new(BandKind.Arches, C("#3A2F4C"), 0.8f, 5f, 10f, 13), new(BandKind.Arches, C("#2C2340"), 0.55f, 1.5f, 7f, 14), false, true),
        new("skatepark", C("#FF9A6B"), C("#FFE3B0"), new(BandKind.Skyline, C("#D7A2A0"), 0.82f, 5f, 10f, 15), new(BandKind.Hills, C("#A9C98A"), 0.55f, 1.5f, 7f, 16), false),
        new("carnival", C("#2D2A6E"), C("#C06DB3"), new(BandKind.Carnival, C("#6C4D9A"), 0.8f, 5f, 10f, 17), new(BandKind.Hills, C("#4B3A7A"), 0.55f, 1.5f, 7f, 18), false, true),
        new("construction", C("#5FA8E8"), C("#FCE7B8"), new(BandKind.Skyline, C("#A8B9CC"), 0.82f, 5f, 10f, 19), new(BandKind.Cranes, C("#E0A53A"), 0.6f, 1.5f, 7f, 20), true),
        new("desert", C("#F2A65A"), C("#FFE7C2"), new(BandKind.Mesas, C("#D9906A"), 0.85f, 5f, 10f, 21), new(BandKind.Cliffs, C("#C26E4B"), 0.6f, 1.5f, 7f, 22), false),
        new("arcade", C("#120E2E"), C("#3A1E5C"), new(BandKind.Neon, C("#2B1B57"), 0.8f, 5f, 10f, 23), new(BandKind.Neon, C("#3B2170"), 0.55f, 1.5f, 7f, 24), false, true),
        new("tunnel", C("#28313F"), C("#556272"), new(BandKind.Pipes, C("#3C4655"), 0.8f, 5f, 10f, 25), new(BandKind.Factory, C("#323B49"), 0.55f, 1.5f, 7f, 26), false),
        new("jungle", C("#4EB3C9"), C("#E2F7D8"), new(BandKind.Jungle, C("#7DB685"), 0.82f, 5f, 10f, 27), new(BandKind.Jungle, C("#3E8A55"), 0.55f, 1.5f, 7f, 28), true),
        new("volcano", C("#3A1D2E"), C("#E0683F"), new(BandKind.Volcanoes, C("#5E2F3A"), 0.85f, 5f, 10f, 29), new(BandKind.Mountains, C("#3E2530"), 0.6f, 1.5f, 7f, 30), false, true),
    }.ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>A ground material's surface strip (unless a piece names another) and its grip.</summary>
    readonly record struct Material(string Trim, float Friction);

    // Friction as the body's surface meets it: snow and polished neon let a body slide on and on,
    // earth and rock stop it within a few metres.
    static readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal)
    {
        ["earth"] = new("grass", 0.7f), ["stone"] = new("grass", 0.6f), ["rock"] = new("grass", 0.7f), ["snow"] = new("snow", 0.04f),
        ["wood"] = new("plank", 0.5f), ["metal"] = new("hazard", 0.35f), ["concrete"] = new("coping", 0.5f), ["sandstone"] = new("sand", 0.6f),
        ["basalt"] = new("ash", 0.7f), ["temple"] = new("moss", 0.6f), ["neon"] = new("neon", 0.15f), ["brick"] = new("coping", 0.6f),
    };

    static readonly string[] trims = { "grass", "snow", "moss", "hazard", "plank", "coping", "neon", "sand", "ash" };

    public static IEnumerable<string> Names => themes.Keys;
    public static IEnumerable<string> Materials => materials.Keys;
    public static IEnumerable<string> Trims => trims;

    public static bool Exists(string name) => themes.ContainsKey(name);
    public static bool IsMaterial(string name) => materials.ContainsKey(name);
    public static bool IsTrim(string name) => Array.IndexOf(trims, name) >= 0;

    public static MapTheme Get(string name) => themes[name];

    /// <summary>The strip a piece of this material gets along its surfaces, or null for none.</summary>
    public static string? TrimFor(GroundData g) => g.trim == "none" ? null : g.trim ?? materials[g.material!].Trim;

    static readonly Dictionary<string, PhysicsMaterial2D> surfaces = new(StringComparer.Ordinal);

    /// <summary>The physics surface of a piece: its material's grip, or the grip the piece names.</summary>
    public static PhysicsMaterial2D SurfaceFor(string material, float? friction)
    {
        float f = friction ?? materials[material].Friction;
        var key = $"{material} {f}";
        lock (surfaces)
        {
            if (!surfaces.TryGetValue(key, out var m)) surfaces[key] = m = new PhysicsMaterial2D(key, friction: f, bounciness: 0f);
            return m;
        }
    }
}
