/*
 * Paints each particle picture on first use and hands back the kept sprite afterwards. Every
 * property passes a path and a paint callback to Cached, which looks the path up and only paints
 * when nothing is stored there. Paths must therefore differ, or two particles would share one
 * picture. Colours come from EffectPalette, except for the white spark.
 */
namespace Tumbleroo.Content.Art;

/// <summary>Small painted particles for the effects: gear bits, bolts, splinters and a spark star, in the house style.</summary>
public static class EffectArt
{
    /// <summary>
    /// Splinter and Rock use fixed pixel points meant for 64, so they do not follow a change here.
    /// </summary>
    const int Size = 64;

    const string Folder = "Art/Effects/";

    /// <summary>Painted once per engine and kept under <see cref="Folder"/>; a constant path, so a second use allocates nothing.</summary>
    static Sprite Cached(string path, Action<Painter> paint) => Resources.GetOrMake(path, (path, paint),
        static a => DeferredArt.Sprite(Size, Size, "effect " + a.path[Folder.Length..], new Vector2(0.5f, 0.5f), a.paint));

    static Vector2 Mid => new(Size / 2f, Size / 2f);

    public static Sprite Gear => Cached(Folder + "gear", p =>
    {
        var teeth = new IShape[9];
        // Each tooth is turned to point outwards and reaches 22 + 6 = 28 pixels from the centre,
        // inside the 32 available; its root is buried in the disc of radius 21.
        for (int i = 0; i < 8; i++) teeth[i] = new RoundedBox(Mid + Ellipse.Rot(i * 45f) * 22f, new Vector2(6, 5), 1.5f, i * 45f);
        teeth[8] = new Circle(Mid, 21f);
        p.Draw(Shape.Cut(Shape.Union(teeth), new Circle(Mid, 7f)), EffectPalette.GearSteel, 4f);
    });

    public static Sprite Bolt => Cached(Folder + "bolt", p =>
    {
        p.Draw(new RoundedBox(Mid + new Vector2(0, 8), new Vector2(6, 16), 2f), EffectPalette.BoltShank, 3.5f);
        // The head spans y 9 to 35 and covers the shank's upper end, which starts at 24.
        p.Draw(new Polygon(2f, Hexagon(Mid - new Vector2(0, 10), 13f)), EffectPalette.BoltHead, 3.5f);
    });

    public static Sprite Splinter => Cached(Folder + "splinter", p =>
        p.Draw(new Polygon(2f, new Vector2(8, 36), new Vector2(30, 22), new Vector2(58, 26), new Vector2(36, 42)), EffectPalette.Splinter, 4f));

    public static Sprite Rock => Cached(Folder + "rock", p =>
        p.Draw(new Polygon(4f, new Vector2(12, 40), new Vector2(20, 18), new Vector2(44, 12), new Vector2(54, 34), new Vector2(38, 52)), EffectPalette.Chip, 4f));

    public static Sprite Spark => Cached(Folder + "spark", p =>
    {
        p.Fill(new Circle(Mid, 14f), new Color(1f, 1f, 1f, 0.5f), 10f);
        p.Fill(new Star(Mid, 24f, 0.35f), Color.white, 1.5f);
    });

    static Vector2[] Hexagon(Vector2 at, float r)
    {
        var pts = new Vector2[6];
        // The 30 degree offset puts corners at top and bottom and leaves the left and right sides
        // upright.
        for (int i = 0; i < 6; i++) pts[i] = at + Ellipse.Rot(i * 60f + 30f) * r;
        return pts;
    }
}
