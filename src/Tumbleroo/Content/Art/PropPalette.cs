/*
 * Names the fixed colours that scenery props are painted with, so a prop is recoloured by changing
 * its entry here. Each entry is parsed from its hex string once, when the class is first
 * initialised, and is read-only afterwards. They are static fields rather than constants, so they
 * cannot serve as default parameter values or case labels.
 */
namespace Tumbleroo.Content.Art;

/// <summary>The colours of the maps' scenery props.</summary>
public static class PropPalette
{
    public static readonly Color Wood = Color.FromHex("#8A5A3C");
    /// <summary>
    /// The light and dark greens are separate values, not derived from each other: every channel of
    /// the dark one is lower (3F to 35, 9A to 8A, 5A to 4F), so a new hue means changing both.
    /// </summary>
    public static readonly Color PineLight = Color.FromHex("#3F9A5A");
    public static readonly Color PineDark = Color.FromHex("#358A4F");
    public static readonly Color Leaves = Color.FromHex("#5FB84F");
    public static readonly Color Apple = Color.FromHex("#E8574A");
    public static readonly Color Bush = Color.FromHex("#4FA84A");
    public static readonly Color Rock = Color.FromHex("#9A8F86");
    public static readonly Color Pole = Color.FromHex("#D9DEE6");
    public static readonly Color Red = Color.FromHex("#FF5B5B");
    /// <summary>
    /// Holds the same value as the rides' Sun but is not linked to it, so changing one leaves the
    /// other as it is.
    /// </summary>
    public static readonly Color Sun = Color.FromHex("#FFD23F");
    public static readonly Color Orange = Color.FromHex("#FF8A2A");
    public static readonly Color ConeBase = Color.FromHex("#E06A1A");
    public static readonly Color Barrel = Color.FromHex("#3E8EDB");
    public static readonly Color LampPost = Color.FromHex("#4A5566");
    public static readonly Color LampGlow = Color.FromHex("#FFE08A");
    public static readonly Color Flame = Color.FromHex("#FFF3B0");
    public static readonly Color Bone = Color.FromHex("#F3EFE4");
    public static readonly Color FenceRail = Color.FromHex("#E3DCCB");
    public static readonly Color Cactus = Color.FromHex("#5BAF5E");
    public static readonly Color CactusRib = Color.FromHex("#3E8A45");
    public static readonly Color TorchGlow = Color.FromHex("#FF9A3A");
    public static readonly Color Fire = Color.FromHex("#FFB347");
    public static readonly Color PalmTrunk = Color.FromHex("#A4764F");
    public static readonly Color FrondLight = Color.FromHex("#4FB35A");
    public static readonly Color FrondDark = Color.FromHex("#3F9A4F");
    public static readonly Color Board = Color.FromHex("#E0B070");
    public static readonly Color Meteor = Color.FromHex("#7A5A4A");
    public static readonly Color FanRim = Color.FromHex("#6F7A8A");
    public static readonly Color FanHole = Color.FromHex("#2E3440");
    public static readonly Color FanBlade = Color.FromHex("#B9C2CF");
    public static readonly Color FanHub = Color.FromHex("#FFCC33");
    public static readonly Color FanGrille = Color.FromHex("#9AA6B6");
}
