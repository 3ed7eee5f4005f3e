using static Tumbleroo.Content.UI.IconPainter;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The in-game screen's icons, in the kit's manner: white shapes on a 128-pixel grid that the
/// buttons tint, plus the six mission badges, painted in colour. Each is painted on first use and
/// kept under "UI/Icons/...".
/// </summary>
public static class PlayIcons
{
    public static Sprite Pause => Get("Pause", () => Union(RoundBox(46, 64, 12, 34, 6), RoundBox(82, 64, 12, 34, 6)));

    public static Sprite Left => Get("Left", () => Union(Segment(76, 30, 44, 64, 12), Segment(44, 64, 76, 98, 12)));

    public static Sprite Right => Get("Right", () => Union(Segment(52, 30, 84, 64, 12), Segment(84, 64, 52, 98, 12)));

    /// <summary>A magnifier with a minus: see the whole map.</summary>
    public static Sprite Zoom => Get("Zoom", () => Union(Ring(56, 56, 30, 12), Segment(78, 78, 104, 104, 11), Segment(42, 56, 70, 56, 6)));

    public static Sprite Check => Get("Check", () => Union(Segment(30, 66, 54, 90, 11), Segment(54, 90, 100, 40, 11)));

    public static Sprite Shirt => Get("Shirt", () => Round(Polygon(
        new(40, 24), new(54, 24), new(64, 34), new(74, 24), new(88, 24), new(112, 46), new(98, 62),
        new(88, 54), new(88, 104), new(40, 104), new(40, 54), new(30, 62), new(16, 46)), 4));

    public static Sprite Car => Get("Car", () =>
    {
        var body = Union(RoundBox(64, 66, 50, 16, 8), Round(Polygon(new(36, 52), new(50, 30), new(80, 30), new(96, 52)), 5));
        var wheelGaps = Union(Circle(38, 86, 19), Circle(90, 86, 19));
        var wheels = Subtract(Union(Circle(38, 86, 14), Circle(90, 86, 14)), Union(Circle(38, 86, 5), Circle(90, 86, 5)));
        return Union(Subtract(body, wheelGaps), wheels);
    });

    public static Sprite Drop => Get("Drop", () => Round(Union(Circle(64, 80, 28), Polygon(new(64, 18), new(89, 68), new(39, 68))), 2));

    public static Sprite Replay => Get("Replay", () => Union(
        Subtract(Ring(64, 68, 34, 13), Polygon(new(64, 68), new(64, 0), new(128, 0), new(128, 50))),
        Round(Polygon(new(60, 18), new(86, 34), new(60, 50)), 3)));

    /// <summary>A turn and a half of arrow: the flip counter.</summary>
    public static Sprite Flip => Get("Flip", () => Union(
        Subtract(Ring(64, 64, 36, 13), Polygon(new(64, 64), new(0, 64), new(0, 128), new(40, 128))),
        Round(Polygon(new(14, 56), new(42, 56), new(28, 80)), 3)), stamped: true);

    public static Sprite Clock => Get("Clock", () => Union(Ring(64, 66, 40, 11), Segment(64, 66, 64, 42, 6), Segment(64, 66, 82, 76, 6),
        RoundBox(64, 16, 12, 6, 3)), stamped: true);

    public static Sprite Bone => Get("Bone", () => Union(Segment(42, 86, 86, 42, 9),
        Circle(32, 82, 12), Circle(46, 96, 12), Circle(82, 32, 12), Circle(96, 46, 12)), stamped: true);

    public static Sprite Burst => Get("Burst", () =>
    {
        var pts = new Vector2[16];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / pts.Length;
            float r = i % 2 == 0 ? 54 : 28;
            pts[i] = new Vector2(64 + MathF.Cos(a) * r, 66 + MathF.Sin(a) * r);
        }
        return Round(Polygon(pts), 3);
    }, stamped: true);

    public static Sprite Video => Get("Video", () => Union(RoundBox(52, 64, 36, 26, 8), Round(Polygon(new(92, 54), new(114, 40), new(114, 88), new(92, 74)), 3)));

    public static Sprite Trophy => Get("Trophy", () => Union(
        Round(Polygon(new(38, 22), new(90, 22), new(86, 56), new(64, 72), new(42, 56)), 4),
        Intersect(Ring(36, 42, 14, 7), (x, y) => x - 40),
        Intersect(Ring(92, 42, 14, 7), (x, y) => 88 - x),
        RoundBox(64, 82, 7, 12, 2), RoundBox(64, 102, 26, 8, 4)));

    /// <summary>The power gauge's fill: green at the bottom through yellow to red at the top, with a shine down its left side.</summary>
    public static Sprite GaugeFill => Load("UI/Kit/GaugeFill", () =>
    {
        var p = new IconPainter(48, 256, "gauge fill");
        var low = UIPalette.PowerLow;
        var mid = UIPalette.PowerMid;
        var high = UIPalette.PowerHigh;
        p.Fill(RoundBox(24, 128, 24, 128, 20), (x, y) =>
        {
            float t = 1f - y / 256f;
            return t < 0.5f ? Color.Lerp(low, mid, t * 2) : Color.Lerp(mid, high, (t - 0.5f) * 2);
        });
        p.Fill(RoundBox(15, 128, 5, 110, 5), new Color(1, 1, 1, 0.35f));
        return p.ToSprite();
    });

    /// <summary>The power ring round the launch control: its colour runs from green at the bottom, clockwise through yellow, to red.</summary>
    public static Sprite PowerRing => Load("UI/Kit/PowerRing", () =>
    {
        var p = new IconPainter(256, 256, "power ring");
        var low = UIPalette.PowerLow;
        var mid = UIPalette.PowerMid;
        var high = UIPalette.PowerHigh;
        p.Fill(Ring(128, 128, 114, 26), (x, y) =>
        {
            // Screen angle from straight down, clockwise, as the radial fill grows.
            float a = MathF.Atan2(-(x - 128), y - 128);
            float t = Mathf.Repeat(a / MathF.Tau, 1f);
            return t < 0.5f ? Color.Lerp(low, mid, t * 2) : Color.Lerp(mid, high, (t - 0.5f) * 2);
        });
        p.Fill(Ring(128, 128, 121, 3), new Color(1, 1, 1, 0.35f));
        return p.ToSprite();
    });

    /// <summary>A vignette: clear in the middle, deepening towards the edges and corners.</summary>
    public static Sprite Vignette => Load("UI/Kit/Vignette", () =>
    {
        var p = new IconPainter(128, 128, "vignette");
        p.Fill((x, y) => -1f, (x, y) =>
        {
            float dx = (x - 64) / 64f, dy = (y - 64) / 64f;
            float t = Mathf.Clamp01((MathF.Sqrt(dx * dx + dy * dy) - 0.55f) / 0.85f);
            return new Color(1, 1, 1, t * t * (3 - 2 * t));
        });
        return p.ToSprite();
    });

    /// <summary>A veil that is opaque at the bottom edge and clears upwards.</summary>
    public static Sprite BottomShade => Load("UI/Kit/BottomShade", () =>
    {
        var p = new IconPainter(8, 128, "bottom shade");
        p.Fill((x, y) => -1f, (x, y) =>
        {
            float t = y / 128f;
            return new Color(1, 1, 1, t * t);
        });
        return p.ToSprite();
    });

    /// <summary>The mission badges by kind (coins, damage, air time, flips, bone breaking, vehicle breaking): a coloured disc with its symbol.</summary>
    public static Sprite[] MissionIcons => new[]
    {
        Badge("MissionCoin", UIPalette.Yellow, null),
        Badge("MissionDamage", UIPalette.Red, Burst),
        Badge("MissionAir", UIPalette.Blue, Clock),
        Badge("MissionFlip", UIPalette.Purple, Flip),
        Badge("MissionBone", UIPalette.Orange, Bone),
        Badge("MissionCrash", UIPalette.Gray, UIArt.Gear),
    };

    /// <summary>Mission badges draw at 80 canvas units at their native size.</summary>
    const float BadgePixelsPerUnit = 160f;

    static Sprite Badge(string name, UIPalette.Candy candy, Sprite? symbol) => Load("UI/Icons/" + name, () =>
    {
        var p = new IconPainter(128, 128, name);
        p.Fill(Circle(64, 67, 60), candy.lip);
        p.Fill(Circle(64, 62, 60), Color.white);
        p.FillVertical(Circle(64, 62, 53), Color.Lerp(candy.face, Color.white, 0.25f), candy.face);
        if (symbol == null)
        {
            // The coin badge is the coin itself, shrunk onto the disc.
            Stamp(p, UIArt.Coin, 0.78f);
        }
        else
        {
            Stamp(p, symbol, 0.62f, candy.lip, 3);
            Stamp(p, symbol, 0.62f, Color.white, 0);
        }
        return p.ToSprite(default, BadgePixelsPerUnit);
    });

    /// <summary>
    /// Copies a painted sprite onto the painter, scaled about the centre, tinted and dropped by some
    /// pixels; 3 × 3 samples per pixel keep the shrunk edges smooth.
    /// </summary>
    static void Stamp(IconPainter p, Sprite s, float scale, Color? tint = null, float drop = 0)
    {
        var src = s.texture;
        var dst = p.texture;
        for (int y = 0; y < dst.height; y++)
        for (int x = 0; x < dst.width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < 3; sy++)
            for (int sx = 0; sx < 3; sx++)
            {
                float u = (x + (sx + 0.5f) / 3 - 64) / scale + src.width / 2f;
                float v = (y + (sy + 0.5f) / 3 - 62 - drop) / scale + src.height / 2f;
                if (u < 0 || v < 0 || u >= src.width || v >= src.height) continue;
                var c = src.GetPixel((int)u, (int)v);
                if (tint is Color t) c = new Color(t.r, t.g, t.b, c.a * t.a);
                r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            }
            if (a <= 0) continue;
            var over = new Color(r / a, g / a, b / a, a / 9);
            var under = dst.GetPixel(x, y);
            float outA = over.a + under.a * (1 - over.a);
            dst.SetPixel(x, y, new Color(
                (over.r * over.a + under.r * under.a * (1 - over.a)) / outA,
                (over.g * over.a + under.g * under.a * (1 - over.a)) / outA,
                (over.b * over.a + under.b * under.a * (1 - over.a)) / outA, outA));
        }
    }

    /// <param name="stamped">A mission badge stamps it, perhaps after it has been drawn on its own: its pixels are kept.</param>
    static Sprite Get(string name, Func<Shape> shape, bool stamped = false) => Load("UI/Icons/" + name, () =>
    {
        var p = new IconPainter(128, 128, name.ToLowerInvariant());
        p.Fill(shape(), Color.white);
        if (stamped) p.texture.KeepPixels();
        return p.ToSprite();
    });

    static Sprite Load(string path, Func<Sprite> paint) => Resources.GetOrMake(path, paint);
}
