using static Tumbleroo.Content.UI.IconPainter;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The UI kit's painted sprites: white shapes tinted by their images (panels, shadows, gloss,
/// discs) and icons. Each is painted the first time it is asked for and kept in the engine's
/// resources under "UI/Kit/..." and "UI/Icons/...".
/// </summary>
public static class UIArt
{
    /// <summary>Corner radius of the rounded panel texture, in texture pixels.</summary>
    public const float PanelRadius = 26;
    /// <summary>How far the soft shadow texture reaches past the shape it shades, in texture pixels.</summary>
    public const float ShadowMargin = 22;

    public static Sprite Rounded => Get("UI/Kit/Rounded", () =>
    {
        var p = new IconPainter(64, 64, "rounded");
        p.Fill(RoundBox(32, 32, 32, 32, PanelRadius), Color.white);
        return p.ToSprite(new Vector4(28, 28, 28, 28));
    });

    public static Sprite Shadow => Get("UI/Kit/Shadow", () =>
    {
        var p = new IconPainter(160, 160, "shadow");
        p.Soft(RoundBox(80, 80, 80 - ShadowMargin, 80 - ShadowMargin, PanelRadius), 18, Color.white);
        return p.ToSprite(new Vector4(66, 66, 66, 66));
    });

    /// <summary>The shine on the upper half of a button: white fading out downwards.</summary>
    public static Sprite Gloss => Get("UI/Kit/Gloss", () =>
    {
        var p = new IconPainter(64, 64, "gloss");
        p.FillVertical(RoundBox(32, 32, 32, 32, 22), new Color(1, 1, 1, 0.55f), new Color(1, 1, 1, 0.04f));
        return p.ToSprite(new Vector4(24, 8, 24, 24));
    });

    public static Sprite Disc => Get("UI/Kit/Disc", () =>
    {
        var p = new IconPainter(128, 128, "disc");
        p.Fill(Circle(64, 64, 63), Color.white);
        return p.ToSprite();
    });

    /// <summary>Light rays behind a reward, fading towards the rim.</summary>
    public static Sprite Rays => Get("UI/Kit/Rays", () =>
    {
        var p = new IconPainter(256, 256, "rays");
        Shape wedges = (x, y) =>
        {
            float dx = x - 128, dy = y - 128;
            float a = MathF.Atan2(dy, dx), r = MathF.Sqrt(dx * dx + dy * dy);
            float sector = MathF.Abs(Mathf.Repeat(a * 12 / MathF.Tau, 1f) - 0.5f) - 0.22f;
            return MathF.Max(sector * r * MathF.Tau / 12, r - 126);
        };
        p.Fill(wedges, (x, y) =>
        {
            float r = MathF.Sqrt((x - 128) * (x - 128) + (y - 128) * (y - 128));
            return new Color(1, 1, 1, Mathf.Clamp01(1.1f - r / 128) * 0.8f);
        });
        return p.ToSprite();
    });

    public static Sprite Sparkle => Get("UI/Icons/Sparkle", () =>
    {
        var p = new IconPainter(64, 64, "sparkle");
        p.Fill(Polygon(new(32, 2), new(38, 26), new(62, 32), new(38, 38), new(32, 62), new(26, 38), new(2, 32), new(26, 26)), Color.white);
        return p.ToSprite();
    });

    public static Sprite Coin => Get("UI/Icons/Coin", () =>
    {
        var p = new IconPainter(128, 128, "coin");
        p.Fill(Circle(64, 66, 60), UIPalette.CoinShadow);
        p.Fill(Circle(64, 62, 60), UIPalette.CoinRim);
        p.FillVertical(Circle(64, 60, 52), UIPalette.CoinLight, UIPalette.CoinDeep);
        p.Fill(Ring(64, 60, 44, 3.5f), UIPalette.CoinRing.WithAlpha(0.8f));
        p.Fill(Round(Star(64, 63, 26, 0.5f), 3), UIPalette.CoinStarShade);
        p.Fill(Round(Star(64, 60, 26, 0.5f), 3), UIPalette.CoinStar);
        p.Soft(Intersect(Ring(64, 60, 46, 6), (x, y) => (x - 60) + (y - 40)), 2f, new Color(1, 1, 1, 0.55f));
        // The coin mission badge stamps the coin, which the HUD has usually drawn by then.
        p.texture.KeepPixels();
        return p.ToSprite();
    });

    public static Sprite Close => Get("UI/Icons/Close", () => Icon("close",
        Union(Segment(38, 38, 90, 90, 12), Segment(90, 38, 38, 90, 12))));

    public static Sprite Play => Get("UI/Icons/Play", () => Icon("play", Round(Polygon(new(48, 32), new(96, 64), new(48, 96)), 8)));

    public static Sprite Home => Get("UI/Icons/Home", () => Icon("home", Subtract(
        Union(Round(Polygon(new(64, 20), new(108, 60), new(20, 60)), 6), RoundBox(64, 82, 32, 28, 6)),
        RoundBox(64, 96, 10, 16, 4))));

    public static Sprite Gear => Get("UI/Icons/Gear", () =>
    {
        Shape teeth = (x, y) =>
        {
            float dx = x - 64, dy = y - 64;
            float a = MathF.Atan2(dy, dx);
            float tooth = Mathf.Clamp(MathF.Sin(a * 8) * 2.5f, -1, 1);
            return MathF.Sqrt(dx * dx + dy * dy) - (42 + 10 * tooth);
        };
        var gear = Icon("gear", Subtract(teeth, Circle(64, 64, 17)));
        // The vehicle-breaking mission badge stamps the gear.
        gear.texture.KeepPixels();
        return gear;
    });

    static Shape Speaker => Union(RoundBox(34, 64, 14, 17, 4), Round(Polygon(new(38, 50), new(66, 26), new(66, 102), new(38, 78)), 4));

    public static Sprite SoundOn => Get("UI/Icons/SoundOn", () =>
    {
        var wedge = Polygon(new(66, 64), new(128, 4), new(128, 124));
        return Icon("sound on", Union(Speaker,
            Intersect(Ring(66, 64, 24, 10), wedge), Intersect(Ring(66, 64, 44, 10), wedge)));
    });

    public static Sprite SoundOff => Get("UI/Icons/SoundOff", () => Icon("sound off", Union(Speaker,
        Segment(84, 48, 112, 80, 7), Segment(112, 48, 84, 80, 7))));

    public static Sprite Star => Get("UI/Icons/Star", () => Icon("star", Round(IconPainter.Star(64, 68, 52, 0.48f), 5)));

    public static Sprite Lock => Get("UI/Icons/Lock", () => Icon("lock", Union(
        Intersect(Ring(64, 50, 24, 12), (x, y) => y - 58),
        Subtract(RoundBox(64, 84, 38, 30, 10), Union(Circle(64, 78, 8), Segment(64, 78, 64, 94, 4))))));

    static Sprite Icon(string name, Shape shape)
    {
        var p = new IconPainter(128, 128, name);
        p.Fill(shape, Color.white);
        return p.ToSprite();
    }

    static Sprite Get(string path, Func<Sprite> paint) => Resources.GetOrMake(path, paint);
}
