namespace Tumbleroo.Content.Art;

/// <summary>
/// Surface strips laid along the top of ground pieces: a grass lip, a snow cap, a hazard-striped
/// edge. Each is a 256 × 64 picture repeating along the surface; the surface line itself runs at
/// <see cref="SurfaceRow"/>, with the lip's inked top edge just above it and a ragged foot below.
/// </summary>
public static class MapTrims
{
    public const int Length = 256, Height = 64;
    /// <summary>The row of the picture that lies on the collider's surface.</summary>
    public const float SurfaceRow = 14f;
    /// <summary>World size: metres across the strip and metres of surface one repeat covers.</summary>
    public const float WorldWidth = 0.42f, WorldLength = 1.6f;
    public static float LeftShare => SurfaceRow / Height;

    static Color Ink => ArtStyle.Ink;

    /// <summary>The trim's strip, painted once per engine and kept under "Art/Trims/".</summary>
    public static Texture2D Get(string trim) => Resources.GetOrMake("Art/Trims/" + trim,
        () => DeferredArt.Texture(Length, Height, "trim " + trim, TextureWrapMode.Repeat, () => Make(trim)));

    static Painter Make(string trim)
    {
        var c = new TileCanvas(Length, Height, wrapX: true, wrapY: false, seed: trim.Length * 31 + trim[0]);
        switch (trim)
        {
            case "grass": Lip(c, MaterialPalette.Grass, MaterialPalette.GrassUnder, tufts: true, drips: 5f); break;
            case "snow": Lip(c, MaterialPalette.SnowCap, MaterialPalette.SnowCapUnder, tufts: false, drips: 9f); break;
            case "moss": Lip(c, MaterialPalette.MossTrim, MaterialPalette.MossUnder, tufts: true, drips: 10f); break;
            case "sand": Lip(c, MaterialPalette.Sand, MaterialPalette.SandUnder, tufts: false, drips: 4f); break;
            case "ash": Lip(c, MaterialPalette.Ash, MaterialPalette.AshUnder, tufts: false, drips: 3f, embers: true); break;
            case "hazard": Hazard(c); break;
            case "plank": Plank(c); break;
            case "coping": Coping(c, MaterialPalette.Coping); break;
            default: Tube(c); break;
        }
        return c.P;
    }

    /// <summary>
    /// A soft cap over the edge: inked outline, a lit band under the top, and a lower edge that waves
    /// or drips. With <paramref name="tufts"/> the top is cut into grass blades.
    /// </summary>
    static void Lip(TileCanvas c, Color face, Color under, bool tufts, float drips, bool embers = false)
    {
        float top = SurfaceRow - 5f;
        var pts = new List<Vector2>();
        const int blades = 24;
        for (int i = 0; i <= blades; i++)
        {
            float x = i * Length / (float)blades;
            if (tufts)
            {
                pts.Add(c.V(x, top + 2f));
                pts.Add(c.V(x + Length / (2f * blades), top - 4f - 3f * MathF.Abs(MathF.Sin(i * 1.7f))));
            }
            else pts.Add(c.V(x, top));
        }
        const int foot = 48;
        for (int i = foot; i >= 0; i--)
        {
            float x = i * Length / (float)foot;
            float t = x / Length * MathF.Tau;
            float depth = 26f + drips * (0.6f * MathF.Sin(3 * t + 0.5f) + 0.4f * MathF.Sin(7 * t + 2f)) + drips * 0.8f * MathF.Pow(MathF.Max(0f, MathF.Sin(5 * t)), 6f);
            pts.Add(c.V(x, top + depth));
        }
        var body = new Polygon(2f, pts.ToArray());
        c.Fill(Shape.Grow(body, 3f), Ink);
        c.Fill(body, under);
        var upper = Shape.Intersect(body, Shape.HalfPlane(c.V(0, top + 16f), new Vector2(0, 1)));
        c.Fill(upper, face);
        // Opaque tones only: the repeats overlap at the seam, and a see-through layer would show twice there.
        c.Fill(Shape.Intersect(body, Shape.HalfPlane(c.V(0, top + 4f), new Vector2(0, 1))), ArtStyle.Lighter(face, 0.4f));
        if (embers)
            for (int i = 0; i < 6; i++)
                c.Fill(new Circle(c.V(c.R(0, Length), top + c.R(8, 22)), c.R(1.5f, 3f)), MaterialPalette.Ember);
    }

    static void Hazard(TileCanvas c)
    {
        var band = new RoundedBox(c.V(Length / 2f, SurfaceRow + 8f), c.V(Length, 13f), 0);
        c.Fill(Shape.Grow(band, 3f), Ink);
        c.Fill(band, Paint.Stripes(MaterialPalette.HazardYellow, MaterialPalette.HazardDark, Length * MathF.Cos(MathF.PI / 4f) / 8f, 45f));
        c.Fill(new RoundedBox(c.V(Length / 2f, SurfaceRow - 1f), c.V(Length, 2f), 0), MaterialPalette.HazardEdge);
    }

    static void Plank(TileCanvas c)
    {
        var wood = MaterialPalette.Plank;
        var board = new RoundedBox(c.V(Length / 2f, SurfaceRow + 9f), c.V(Length, 12f), 0);
        c.Fill(Shape.Grow(board, 3f), Ink);
        c.Fill(board, wood);
        c.Line(ArtStyle.Darker(wood, 0.2f), 2f, MapTiles.Wave(c, SurfaceRow + 12f, 2f, 2));
        c.Fill(new RoundedBox(c.V(Length / 2f, SurfaceRow), c.V(Length, 2f), 0), ArtStyle.Lighter(wood, 0.4f));
        for (int i = 0; i < 2; i++)
        {
            float x = 64 + i * 128;
            c.Line(Ink, 3f, c.V(x, SurfaceRow - 3), c.V(x, SurfaceRow + 21));
            c.Fill(new Circle(c.V(x - 9, SurfaceRow + 9), 3f), MaterialPalette.Rivet);
        }
    }

    /// <summary>A rounded metal edge: the coping of a ramp or a kerb.</summary>
    static void Coping(TileCanvas c, Color steel)
    {
        var pipe = new RoundedBox(c.V(Length / 2f, SurfaceRow + 5f), c.V(Length, 9f), 0);
        c.Fill(Shape.Grow(pipe, 3f), Ink);
        c.Fill(pipe, Paint.Gradient(Color.white, ArtStyle.Darker(steel, 0.3f), c.V(0, SurfaceRow - 3), c.V(0, SurfaceRow + 14)));
        for (int i = 0; i < 4; i++) c.Line(ArtStyle.Darker(steel, 0.4f), 2f, c.V(i * 64 + 30, SurfaceRow - 3), c.V(i * 64 + 30, SurfaceRow + 13));
    }

    /// <summary>A glowing tube: a soft halo, a bright core.</summary>
    static void Tube(TileCanvas c)
    {
        var glow = MaterialPalette.NeonCyan;
        c.Fill(new RoundedBox(c.V(Length / 2f, SurfaceRow + 3f), c.V(Length, 10f), 0), glow, 10f, 0.5f);
        c.Fill(new RoundedBox(c.V(Length / 2f, SurfaceRow + 3f), c.V(Length, 5f), 0), MaterialPalette.TubeGlow);
        c.Fill(new RoundedBox(c.V(Length / 2f, SurfaceRow + 2f), c.V(Length, 1.5f), 0), Color.white);
    }
}
