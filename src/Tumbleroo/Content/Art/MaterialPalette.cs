/*
 * Keeps one fixed colour per named material or trim, parsed from hex text when the class is
 * initialised and only read after that. There are no methods, and no field is built from another,
 * so retuning a base colour leaves its dark, light, under and thumbnail relatives as they were.
 * The codes give red, green and blue only; a painter that wants a see-through colour has to apply
 * the alpha itself.
 */
namespace Tumbleroo.Content.Art;

/// <summary>The colours of the ground materials and the trims along their top surfaces, for the map tiles and the map thumbnails.</summary>
public static class MaterialPalette
{
    /// <summary>
    /// Earth is 168, 113, 74; EarthDark lies below it and EarthLight above it in all three
    /// channels, an order to keep when one of them is retuned.
    /// </summary>
    public static readonly Color Earth = Color.FromHex("#A8714A");
    public static readonly Color EarthDark = Color.FromHex("#8C5A3A");
    public static readonly Color EarthLight = Color.FromHex("#C28A5C");
    public static readonly Color Stone = Color.FromHex("#B7B2AE");
    public static readonly Color Rock = Color.FromHex("#9A8F86");
    public static readonly Color RockDark = Color.FromHex("#80766F");
    /// <summary>
    /// Exactly 25 above Rock in red, green and blue: 154, 143, 134 becomes 179, 168, 159.
    /// </summary>
    public static readonly Color RockLight = Color.FromHex("#B3A89F");
    /// <summary>
    /// Snow, SnowDrift and SnowRipple darken in that order, but red falls faster (230, 201, 179)
    /// than blue (252, 242, 232), so the darker tones look bluer.
    /// </summary>
    public static readonly Color Snow = Color.FromHex("#E6F0FC");
    public static readonly Color SnowDrift = Color.FromHex("#C9DBF2");
    public static readonly Color SnowRipple = Color.FromHex("#B3C9E8");
    /// <summary>Snow as a thumbnail shows it, a touch brighter than the tile.</summary>
    public static readonly Color SnowThumbnail = Color.FromHex("#EEF5FF");
    public static readonly Color Wood = Color.FromHex("#C98F55");
    public static readonly Color WoodDark = Color.FromHex("#A9713F");
    public static readonly Color Metal = Color.FromHex("#9AA6B6");
    public static readonly Color Concrete = Color.FromHex("#C9C6C1");
    public static readonly Color Sandstone = Color.FromHex("#E2A86B");
    public static readonly Color SandstoneDark = Color.FromHex("#CC8F57");
    public static readonly Color SandstoneLight = Color.FromHex("#F0C28C");
    public static readonly Color Basalt = Color.FromHex("#4A3F4C");
    public static readonly Color Lava = Color.FromHex("#FF7A2F");
    /// <summary>
    /// Keeps Lava's full red of 255 and raises green from 122 to 211 and blue from 47 to 106, which
    /// turns the orange into a pale yellow.
    /// </summary>
    public static readonly Color LavaHot = Color.FromHex("#FFD36A");
    public static readonly Color Temple = Color.FromHex("#8E9A7E");
    /// <summary>The moss on temple blocks.</summary>
    public static readonly Color Moss = Color.FromHex("#6E9F4A");
    /// <summary>Rivets of metal plates and plank nails.</summary>
    public static readonly Color Rivet = Color.FromHex("#6C6F7A");
    public static readonly Color Neon = Color.FromHex("#231A45");
    public static readonly Color NeonGrid = Color.FromHex("#3A2C6E");
    public static readonly Color NeonPink = Color.FromHex("#FF4FD8");
    public static readonly Color NeonPinkCore = Color.FromHex("#FF9AEA");
    public static readonly Color NeonCyan = Color.FromHex("#3EE6FF");
    public static readonly Color NeonCyanCore = Color.FromHex("#9AF4FF");
    public static readonly Color NeonSpeck = Color.FromHex("#BFA8FF");
    public static readonly Color Brick = Color.FromHex("#C0604A");
    public static readonly Color Grass = Color.FromHex("#6CC24A");
    /// <summary>
    /// Darker than Grass in every channel, as the other Under colours are to their own trims, so
    /// the two stay distinct where they meet.
    /// </summary>
    public static readonly Color GrassUnder = Color.FromHex("#4E9E36");
    public static readonly Color SnowCap = Color.FromHex("#FFFFFF");
    public static readonly Color SnowCapUnder = Color.FromHex("#CFE0F5");
    public static readonly Color MossTrim = Color.FromHex("#5E9142");
    public static readonly Color MossUnder = Color.FromHex("#40702F");
    public static readonly Color Sand = Color.FromHex("#F6D59A");
    public static readonly Color SandUnder = Color.FromHex("#E2B774");
    public static readonly Color Ash = Color.FromHex("#5B4F5E");
    public static readonly Color AshUnder = Color.FromHex("#3E3442");
    /// <summary>
    /// Ash lifted by 17 to 19 per channel, from 91, 79, 94 to 110, 96, 112.
    /// </summary>
    public static readonly Color AshThumbnail = Color.FromHex("#6E6070");
    public static readonly Color Ember = Color.FromHex("#FF8A3A");
    public static readonly Color HazardYellow = Color.FromHex("#FFCC33");
    public static readonly Color HazardDark = Color.FromHex("#2E2A33");
    public static readonly Color HazardEdge = Color.FromHex("#FFE48A");
    public static readonly Color Plank = Color.FromHex("#D9A066");
    public static readonly Color Coping = Color.FromHex("#D9DEE6");
    public static readonly Color CopingThumbnail = Color.FromHex("#E6EAF0");
    public static readonly Color TubeGlow = Color.FromHex("#A9F6FF");
}
