namespace Tumbleroo.Content.Art;

/// <summary>
/// The one look every painted sprite shares: a dark plum outline, flat colour, one light band on the
/// upper-left and a soft shade on the lower-right. Keeping these here is what keeps outfits, vehicles
/// and effects looking like one game.
/// </summary>
public static class ArtStyle
{
    /// <summary>Pixels per metre of world art, so a sprite's size is its size in the world.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Outline width of body parts, in metres; icons scale theirs with their size.</summary>
    public const float Outline = 0.024f;

    public static readonly Color Ink = Color.FromHex("#2A1B2E");

    /// <summary>The stickman's own colours: skin, cheeks, bones, shoe soles, and the tint a hurt part takes.</summary>
    public static readonly Color Skin = Color.FromHex("#F6C7A0"), Blush = Color.FromHex("#FF7A8A"), Bone = Color.FromHex("#F7EFD9"),
        Sole = Color.FromHex("#3B3340"), Damage = Color.FromHex("#E3263C");

    /// <summary>The burst behind a breaking bone.</summary>
    public static readonly Color BreakBurst = Color.FromHex("#FFD23F");

    /// <summary>The launch arrow's fill, from its tail to its tip.</summary>
    public static readonly Color ArrowTail = Color.FromHex("#FFE16B"), ArrowTip = Color.FromHex("#FF6A3D");

    /// <summary>Towards the light, in canvas coordinates (y down): up and to the left.</summary>
    public static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -0.84f));

    public static readonly Color Highlight = new(1f, 1f, 1f, 0.40f);
    public static readonly Color Shade = new(0.16f, 0.05f, 0.26f, 0.30f);
    public static readonly Color DropShadow = new(0.10f, 0.04f, 0.16f, 0.32f);

    /// <summary>Width of the light band and of the shade as shares of a shape's thinner extent.</summary>
    public const float BandShare = 0.20f;
    public const float ShadeShare = 0.32f;

    /// <summary>A colour brightened towards white by a share (a negative share darkens it).</summary>
    public static Color Lighter(Color c, float share) =>
        share < 0f ? Darker(c, -share) : Color.Lerp(c, Color.white.WithAlpha(c.a), share);

    /// <summary>A colour darkened towards the ink by a share.</summary>
    public static Color Darker(Color c, float share) => Color.Lerp(c, new Color(0.08f, 0.03f, 0.12f, c.a), share);
}
