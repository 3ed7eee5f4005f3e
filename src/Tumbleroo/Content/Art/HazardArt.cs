namespace Tumbleroo.Content.Art;

/// <summary>Pictures of the hazards: crates, saw blades, bumpers, spikes, pins and a glow. Sized in metres at the art style's pixels per unit.</summary>
public static class HazardArt
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Painted once per engine and kept under "Art/Hazards/".</summary>
    static T Cached<T>(string key, Func<T> make) where T : class => Resources.GetOrMake("Art/Hazards/" + key, make);

    static Sprite Square(string key, int px, Action<Painter> paint) =>
        Cached(key, () => DeferredArt.Sprite(px, px, key, new Vector2(0.5f, 0.5f), paint));

    /// <summary>A one-metre wooden crate; the explosive one is red with a warning label.</summary>
    public static Sprite Crate(bool explosive) => Square(explosive ? "crate tnt" : "crate", 100, p =>
    {
        var wood = explosive ? MapPalette.Tnt : MapPalette.CrateWood;
        var frame = explosive ? MapPalette.TntFrame : MapPalette.CrateFrame;
        p.Draw(new RoundedBox(V(50, 50), V(48, 48), 6), wood, 5f);
        var inner = new RoundedBox(V(50, 50), V(36, 36), 3);
        p.Fill(Shape.Grow(inner, 2.5f), ArtStyle.Ink);
        p.Fill(inner, ArtStyle.Darker(wood, 0.12f));
        p.Draw(new RoundedBox(V(50, 50), V(50, 7), 2, 45f), frame, 3.5f);
        foreach (var (x, y) in new[] { (12f, 12f), (88f, 12f), (12f, 88f), (88f, 88f) }) p.Fill(new Circle(V(x, y), 3f), ArtStyle.Ink);
        if (!explosive) return;
        var label = new RoundedBox(V(50, 50), V(26, 15), 4);
        p.Draw(label, MapPalette.Label, 3f);
        p.Fill(new Polyline(5f, V(33, 44), V(45, 56), V(51, 42), V(60, 56), V(68, 44)), ArtStyle.Ink);
        p.Fill(new Circle(V(50, 28), 5f), MapPalette.Fuse);
    });

    /// <summary>A circular saw blade, 1.2 m across: steel teeth, a bright rim and a bolted hub.</summary>
    public static Sprite SawBlade() => Square("saw", 120, p =>
    {
        var c = V(60, 60);
        var teeth = new List<IShape> { new Circle(c, 50) };
        for (int i = 0; i < 16; i++)
        {
            var dir = Ellipse.Rot(i * 22.5f);
            var side = Ellipse.Rot(i * 22.5f + 90f);
            teeth.Add(new Polygon(1.5f, c + dir * 47 - side * 8, c + dir * 58 + side * 4, c + dir * 47 + side * 8));
        }
        p.Draw(Shape.Union(teeth.ToArray()), MapPalette.Blade, 4f);
        p.Fill(Shape.Cut(new Circle(c, 40), new Circle(c, 36)), MapPalette.BladeRing);
        for (int i = 0; i < 3; i++) p.Fill(new Polyline(3f, c + Ellipse.Rot(i * 120f) * 16, c + Ellipse.Rot(i * 120f + 35f) * 34), MapPalette.BladeSpoke);
        p.Draw(new Circle(c, 14), MapPalette.Hub, 3.5f);
        p.Fill(new Circle(c, 4.5f), ArtStyle.Ink);
    });

    /// <summary>The bracket a saw spins on, behind the blade.</summary>
    public static Sprite SawMount() => Square("saw mount", 120, p =>
    {
        p.Draw(new RoundedBox(V(60, 90), V(12, 34), 4), MapPalette.MountPost, 4f);
        p.Draw(new RoundedBox(V(60, 60), V(22, 22), 8), MapPalette.MountHead, 4f);
    });

    /// <summary>A round bumper 1 m across: a glowing ring round a star.</summary>
    public static Sprite Bumper() => Square("bumper", 100, p =>
    {
        var c = V(50, 50);
        p.Fill(new Circle(c, 48), MapPalette.BumperGlow.WithAlpha(0.35f), 6f);
        p.Draw(new Circle(c, 44), MapPalette.BumperRing, 4.5f);
        p.Draw(new Circle(c, 30), MapPalette.Label, 4f);
        p.Draw(new Star(c, 20, 0.45f, 0, 2f), Color.white, 3f);
    });

    /// <summary>One steel spike per repeat of the strip, tip at the top, transparent between spikes.</summary>
    public static Texture2D SpikeStrip() => Cached("spikes", () => DeferredArt.Texture(64, 96, "spikes", TextureWrapMode.Repeat, () =>
    {
        var p = new Painter(64, 96);
        p.Draw(new Polygon(2f, V(4, 95), V(32, 3), V(60, 95)), MapPalette.Blade, 4f);
        p.Fill(new Polygon(V(32, 10), V(38, 30), V(32, 40)), Color.white.WithAlpha(0.6f));
        p.Fill(new RoundedBox(V(32, 90), V(32, 6), 0), MapPalette.MountPost);
        return p;
    }));

    /// <summary>A dashed warning line: ink-edged stripes with gaps, repeating along its length.</summary>
    public static Texture2D ZoneDash() => Cached("zone dash", () => DeferredArt.Texture(128, 32, "zone dash", TextureWrapMode.Repeat, () =>
    {
        var p = new Painter(128, 32);
        var dash = new RoundedBox(V(40, 16), V(34, 9), 6);
        p.Fill(Shape.Grow(dash, 3f), ArtStyle.Ink);
        p.Fill(dash, Paint.Stripes(MapPalette.Danger, MapPalette.Label, 128f * MathF.Cos(MathF.PI / 4f) / 8f, 45f));
        return p;
    }));

    /// <summary>The pin a seesaw turns on, 0.3 m across.</summary>
    public static Sprite Pin() => Square("pin", 30, p =>
    {
        p.Draw(new Circle(V(15, 15), 13), MapPalette.Hub, 3f);
        p.Fill(new Circle(V(15, 15), 4), ArtStyle.Ink);
    });

    /// <summary>A soft round glow, 4 m across, tinted by whoever draws it.</summary>
    public static Sprite Glow() => Cached("glow", () => DeferredArt.Sprite(128, 128, "glow", new Vector2(0.5f, 0.5f), p =>
    {
        for (int i = 0; i < 6; i++) p.Fill(new Circle(V(64, 64), 20 + i * 8), Color.white.WithAlpha(0.14f), 14f);
    }, 32f));
}
