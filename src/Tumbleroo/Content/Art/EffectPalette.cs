/*
 * Holds the effects' colours as read-only values, each parsed once from its hex text when the
 * class is first used. EffectArt reads the debris colours while painting, and its sprites are then
 * kept, so those colours end up baked into the pictures. Several values equal ones in MapPalette
 * but are separate fields, so changing one leaves the other as it was.
 */
namespace Tumbleroo.Content.Art;

/// <summary>The colours of the effects: dust, blood, fire and smoke, fireworks, flying debris and tyre smoke.</summary>
public static class EffectPalette
{
    public static readonly Color Dust = Color.FromHex("#D9C8B0");
    public static readonly Color DustDark = Color.FromHex("#B8A48C");
    public static readonly Color Pebble = Color.FromHex("#6E5A4A");
    public static readonly Color Blood = Color.FromHex("#D7263D");
    public static readonly Color BloodDark = Color.FromHex("#8E1020");
    /// <summary>
    /// Lies between Blood and BloodDark in every channel; red, for example, is 176 between 215 and
    /// 142.
    /// </summary>
    public static readonly Color BloodSplash = Color.FromHex("#B0182E");
    /// <summary>The white-hot end of sparks and flames.</summary>
    public static readonly Color SparkHot = Color.FromHex("#FFF3B0");
    public static readonly Color Spark = Color.FromHex("#FFB347");
    public static readonly Color FireCore = Color.FromHex("#FFE66B");
    public static readonly Color Fire = Color.FromHex("#FF8A2A");
    /// <summary>
    /// Fire with green and blue each raised by 16, so retune the two together.
    /// </summary>
    public static readonly Color FireGlow = Color.FromHex("#FF9A3A");
    public static readonly Color Ember = Color.FromHex("#B8332A");
    public static readonly Color Soot = Color.FromHex("#3A2A30");
    public static readonly Color Flash = Color.FromHex("#FFF8DC");
    public static readonly Color Smoke = Color.FromHex("#5A4E58");
    public static readonly Color SmokeLight = Color.FromHex("#8A7E86");
    public static readonly Color FireworkPink = Color.FromHex("#FF4F8B");
    public static readonly Color FireworkGold = Color.FromHex("#FFD23F");
    public static readonly Color FireworkCyan = Color.FromHex("#3EE6FF");
    public static readonly Color FireworkViolet = Color.FromHex("#A36BFF");
    public static readonly Color FireworkGreen = Color.FromHex("#63D34F");
    /// <summary>The gears and bolts a breaking ride throws.</summary>
    public static readonly Color GearSteel = Color.FromHex("#B9C2CF");
    public static readonly Color BoltShank = Color.FromHex("#9AA6B6");
    public static readonly Color BoltHead = Color.FromHex("#C9D0DB");
    /// <summary>
    /// Same value as MapPalette.CrateWood; change both if splinters should still match the crates.
    /// </summary>
    public static readonly Color Splinter = Color.FromHex("#C98F55");
    /// <summary>
    /// Fills EffectArt.Rock, despite the different name.
    /// </summary>
    public static readonly Color Chip = Color.FromHex("#8C7E76");
    public static readonly Color TyreSmoke = Color.FromHex("#E6E1EA");
    public static readonly Color TyreSmokeDark = Color.FromHex("#BDB6C4");
}
