/*
 * Builds the repeating ground textures. Get stores one texture per material; Make opens a canvas
 * seeded from the material's name, sends it to one painter and returns the canvas's painter
 * object. Each painter lays the ground colour first and details over it, with Pebbles, Wave and
 * Hexagon as shared helpers. The random numbers come from the canvas in call order, so adding,
 * removing or moving a random call changes everything painted after it in that tile.
 */
namespace Tumbleroo.Content.Art;

/// <summary>
/// The fills of ground pieces, one seamless 256-pixel tile per material: flat colour, details in a
/// darker and a lighter tone of it, ink seams where pieces are built of parts (blocks, planks,
/// plates). Painted once per engine on first use.
/// </summary>
public static class MapTiles
{
    /// <summary>
    /// The painters' fixed steps of 64 and 128 divide this evenly and would no longer fit another
    /// size. Together with WorldSize it makes one pixel one centimetre of ground.
    /// </summary>
    public const int Size = 256;
    /// <summary>World metres one tile covers.</summary>
    public const float WorldSize = 2.56f;

    static Color Ink => ArtStyle.Ink;

    /// <summary>The material's tile, painted once per engine and kept under "Art/Tiles/".</summary>
    public static Texture2D Get(string material) => Resources.GetOrMake("Art/Tiles/" + material,
        () => DeferredArt.Texture(Size, Size, "tile " + material, TextureWrapMode.Repeat, () => Make(material)));

    /// <summary>
    /// A seed from the material's name that is the same in every process (string hash codes are
    /// randomised per process, which gave the ground new pebbles at every start).
    /// </summary>
    static int Seed(string material)
    {
        // The 32-bit FNV-1a hash, taken over UTF-16 characters. It relies on the unsigned
        // multiplication wrapping round on overflow.
        uint h = 2166136261;
        foreach (char ch in material) h = (h ^ ch) * 16777619;
        // Keeping the low 16 bits gives a seed from 0 to 65535, so the cast cannot turn negative.
        return (int)(h & 0xFFFF);
    }

    static Painter Make(string material)
    {
        var c = new TileCanvas(Size, Size, seed: Seed(material));
        switch (material)
        {
            case "earth": Earth(c, MaterialPalette.Earth, MaterialPalette.EarthDark, MaterialPalette.EarthLight); break;
            // Two blocks a row in four rows, each 128 by 64 pixels, with odd rows shifted by half
            // a block.
            case "stone": Blocks(c, MaterialPalette.Stone, 2, 4, 0.5f); break;
            case "rock": Rock(c, MaterialPalette.Rock, MaterialPalette.RockDark, MaterialPalette.RockLight); break;
            case "snow": Snow(c); break;
            case "wood": Planks(c, MaterialPalette.Wood, MaterialPalette.WoodDark); break;
            case "metal": Plates(c, MaterialPalette.Metal); break;
            case "concrete": Concrete(c); break;
            case "sandstone": Strata(c, MaterialPalette.Sandstone, MaterialPalette.SandstoneDark, MaterialPalette.SandstoneLight); break;
            case "basalt": Basalt(c); break;
            case "temple": Blocks(c, MaterialPalette.Temple, 2, 2, 0.35f, moss: true); break;
            case "neon": Neon(c); break;
            // Brick has no case of its own, and an unknown material lands here too instead of
            // failing. Bricks are 64 by 32 pixels.
            default: Blocks(c, MaterialPalette.Brick, 4, 8, 0.5f); break;
        }
        return c.P;
    }

    /// <summary>Soil with bands of darker earth, pebbles and a few roots.</summary>
    static void Earth(TileCanvas c, Color soil, Color dark, Color light)
    {
        c.Ground(soil);
        for (int i = 0; i < 3; i++)
        {
            // Bands lie near rows 40, 125 and 210, each moved by up to 10 so the layers look
            // uneven.
            float y = 40 + i * 85 + c.R(-10, 10);
            var band = new Polyline(c.R(14, 22), Wave(c, y, 6f, 2));
            c.Fill(band, dark, 3f, 0.55f);
        }
        Pebbles(c, 26, 4f, 11f, dark, light);
        for (int i = 0; i < 3; i++)
        {
            var a = c.V(c.R(0, Size), c.R(0, Size));
            // Both offsets are measured from the root's start. The middle point is at most 35 rows
            // down and the end at least 40, so a root keeps running downwards.
            c.Line(ArtStyle.Darker(soil, 0.35f), 3f, a, a + c.V(c.R(-30, 30), c.R(15, 35)), a + c.V(c.R(-40, 40), c.R(40, 60)));
        }
    }

    static void Rock(TileCanvas c, Color rock, Color dark, Color light)
    {
        c.Ground(rock);
        // Four bands 64 rows apart fill the 256 rows exactly, so both the spacing and the change
        // of dark and light carry on across the seam.
        for (int i = 0; i < 4; i++)
            c.Fill(new Polyline(c.R(10, 26), Wave(c, 30 + i * 64, 10f, 2)), i % 2 == 0 ? dark : light, 2f, 0.45f);
        for (int i = 0; i < 7; i++)
        {
            var a = c.V(c.R(0, Size), c.R(0, Size));
            var b = a + c.V(c.R(-20, 20), c.R(14, 30));
            // Here the last point is measured from b, not from a, so a crack drops 22 to 52 rows
            // in all.
            c.Line(Ink.WithAlpha(0.55f), 3f, a, b, b + c.V(c.R(-18, 18), c.R(8, 22)));
        }
        Pebbles(c, 9, 9f, 20f, dark, light, outline: true);
    }

    /// <summary>Packed snow: drifts in a cool blue, wind ripples and a sparkle here and there.</summary>
    static void Snow(TileCanvas c)
    {
        c.Ground(MaterialPalette.Snow);
        // Broad drifts go down first, the thin ripples over them and the sparkles last, so the
        // small details stay visible.
        for (int i = 0; i < 4; i++)
            c.Fill(new Polyline(c.R(22, 34), Wave(c, 30 + i * 64, 9f, 1)), MaterialPalette.SnowDrift, 6f, 0.9f);
        for (int i = 0; i < 6; i++)
            c.Line(MaterialPalette.SnowRipple, 2.5f, Wave(c, 12 + i * 44 + c.R(-6, 6), 4f, 2));
        for (int i = 0; i < 30; i++)
            c.Fill(new Circle(c.V(c.R(0, Size), c.R(0, Size)), c.R(1.5f, 3f)), Color.white, 1f, 0.95f);
    }

    /// <summary>Blocks laid in courses with ink mortar, each lit on its upper left.</summary>
    static void Blocks(TileCanvas c, Color stone, int perRow, int rows, float stagger, bool moss = false)
    {
        // This dark ground is the mortar. Blocks are 2.5 pixels short on each side, which leaves a
        // 5-pixel joint between neighbours.
        c.Ground(ArtStyle.Darker(stone, 0.5f));
        float w = Size / (float)perRow, h = Size / (float)rows;
        for (int r = 0; r < rows; r++)
            for (int i = 0; i <= perRow; i++)
            {
                // This is the block's middle, not its left edge: an even row of two has blocks at
                // 0, 128 and 256. That is why the loop runs one past perRow, as the last block
                // fills the tile's right end.
                float x = (i + (r % 2) * stagger) * w;
                var tone = ArtStyle.Lighter(stone, c.R(-0.06f, 0.1f));
                var block = new RoundedBox(c.V(x, (r + 0.5f) * h), c.V(w / 2f - 2.5f, h / 2f - 2.5f), 7f);
                c.Draw(block, tone, 3.5f, ArtStyle.Darker(stone, 0.55f));
                // The moss flag is tested first, so plain stone draws no random number here. About
                // 45 in 100 blocks get a patch, placed 8 rows below the top of their course.
                if (moss && c.Random.NextDouble() < 0.45)
                    c.Fill(new Ellipse(c.V(x + c.R(-w / 3, w / 3), r * h + 8), c.V(c.R(12, 24), c.R(5, 9))), MaterialPalette.Moss, 2f, 0.9f);
            }
        Pebbles(c, 10, 2.5f, 5f, ArtStyle.Darker(stone, 0.2f), ArtStyle.Lighter(stone, 0.3f));
    }

    static void Planks(TileCanvas c, Color wood, Color dark)
    {
        c.Ground(wood);
        const int rows = 4;
        float h = Size / (float)rows;
        for (int r = 0; r < rows; r++)
        {
            float y = r * h;
            // Grain lines start 14, 30 and 46 rows into the 64-row board. Even with shift and wave
            // they stay between 8 and 52, clear of the board's edges.
            for (int g = 0; g < 3; g++)
                c.Line(ArtStyle.Darker(wood, 0.18f), 2.5f, Wave(c, y + 14 + g * 16 + c.R(-3, 3), 3f, 1));
            // Runs a full tile past both sides so that the line's ends never show in the picture.
            c.Line(Ink, 4f, c.V(-Size, y), c.V(2 * Size, y));
            c.Fill(new RoundedBox(c.V(Size / 2f, y + 5), c.V(Size, 3), 0), ArtStyle.Lighter(wood, 0.3f), 1f, 0.7f);
            // The end joints fall at x = 40, 137, 234 and 75, so no two rows of boards break at
            // the same place.
            float seam = (r * 97 + 40) % Size;
            c.Line(Ink, 3.5f, c.V(seam, y), c.V(seam, y + h));
            // Two nails on each side of the joint, 16 rows from the board's top and bottom.
            foreach (float nx in new[] { seam - 12, seam + 12 })
                for (int k = 0; k < 2; k++)
                    c.Draw(new Circle(c.V(nx, y + 16 + k * (h - 32)), 4f), MaterialPalette.Rivet, 1.5f);
            if (c.Random.NextDouble() < 0.6)
                c.Draw(new Ellipse(c.V(c.R(20, Size - 20), y + h / 2), c.V(9, 5)), dark, 2f);
        }
    }

    static void Plates(TileCanvas c, Color steel)
    {
        c.Ground(steel);
        // For the pattern to repeat, a whole number of stripe steps must fit the tile. Each
        // measures 256 × cos 45° / 8, about 22.6 pixels, across the slant, which is 32 along
        // either axis, so exactly eight fit.
        c.Fill(new RoundedBox(c.V(Size / 2f, Size / 2f), c.V(Size, Size), 0), Paint.Stripes(ArtStyle.Darker(steel, 0.12f), steel, Size * MathF.Cos(MathF.PI / 4f) / 8f, 45f, 0.25f), 1f, 0.8f);
        // Seams at 0 and 128 are enough for four plates, since the seam at 256 is the next
        // repeat's first.
        for (int i = 0; i < 2; i++)
        {
            c.Line(Ink, 4f, c.V(i * 128f, -Size), c.V(i * 128f, 2 * Size));
            c.Line(Ink, 4f, c.V(-Size, i * 128f), c.V(2 * Size, i * 128f));
        }
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++)
                foreach (var (ox, oy) in new[] { (12f, 12f), (116f, 12f), (12f, 116f), (116f, 116f) })
                    c.Draw(new Circle(c.V(x * 128 + ox, y * 128 + oy), 5.5f), ArtStyle.Lighter(steel, 0.35f), 2f);
    }

    static void Concrete(TileCanvas c)
    {
        var grey = MaterialPalette.Concrete;
        c.Ground(grey);
        Pebbles(c, 70, 1.5f, 3.5f, ArtStyle.Darker(grey, 0.18f), ArtStyle.Lighter(grey, 0.3f));
        // One joint on the tile's side and one across its middle, so the repeated tile shows slabs
        // 256 pixels square.
        c.Line(ArtStyle.Darker(grey, 0.35f), 3.5f, c.V(0, -Size), c.V(0, 2 * Size));
        c.Line(ArtStyle.Darker(grey, 0.25f), 2.5f, c.V(-Size, 128), c.V(2 * Size, 128));
        for (int i = 0; i < 3; i++)
        {
            var a = c.V(c.R(0, Size), c.R(0, Size));
            c.Line(ArtStyle.Darker(grey, 0.3f), 2f, a, a + c.V(c.R(-25, 25), c.R(10, 30)));
        }
    }

    static void Strata(TileCanvas c, Color sand, Color dark, Color light)
    {
        c.Ground(sand);
        // The count is even, so the dark and light layers still alternate where one tile follows
        // another.
        for (int i = 0; i < 6; i++)
            c.Fill(new Polyline(c.R(10, 30), Wave(c, 10 + i * 44, 4f, 1)), i % 2 == 0 ? dark : light, 2f, 0.7f);
        Pebbles(c, 16, 2.5f, 6f, dark, light);
    }

    /// <summary>Dark basalt cracked into cells, lava glowing in a few of the cracks.</summary>
    static void Basalt(TileCanvas c)
    {
        var stone = MaterialPalette.Basalt;
        c.Ground(ArtStyle.Darker(stone, 0.45f));
        for (int y = 0; y < 4; y++)
            for (int x = 0; x <= 4; x++)
            {
                // Odd rows shift by half a cell. The shake of 6 pixels leaves centres in a row at
                // least 52 apart, more than two radii of 24, so dark ground shows between the
                // cells.
                var at = c.V(x * 64 + (y % 2) * 32 + c.R(-6, 6), y * 64 + 32 + c.R(-6, 6));
                c.Draw(new Polygon(6f, Hexagon(at, 24f, c.R(0, 60))), ArtStyle.Lighter(stone, c.R(-0.05f, 0.1f)), 3f, ArtStyle.Darker(stone, 0.5f));
            }
        for (int i = 0; i < 4; i++)
        {
            var a = c.V(c.R(0, Size), c.R(0, Size));
            var pts = new[] { a, a + c.V(c.R(-30, 30), c.R(20, 40)), a + c.V(c.R(-40, 40), c.R(50, 80)) };
            // The same points are painted twice, a wide faint glow and then a narrow bright core,
            // so the two follow one path.
            c.Fill(new Polyline(7f, pts), MaterialPalette.Lava, 4f, 0.5f);
            c.Fill(new Polyline(2.5f, pts), MaterialPalette.LavaHot, 1f);
        }
    }

    static void Neon(TileCanvas c)
    {
        var panel = MaterialPalette.Neon;
        c.Ground(panel);
        for (int i = 0; i < 4; i++)
        {
            float p = i * 64f;
            c.Line(MaterialPalette.NeonGrid, 4f, c.V(p, -Size), c.V(p, 2 * Size));
            c.Line(MaterialPalette.NeonGrid, 4f, c.V(-Size, p), c.V(2 * Size, p));
        }
        // Row 128 and column 64 are both grid lines, so the coloured lights run along the panel's
        // own grid. Each gets its halo before its core, and cyan crosses over pink.
        c.Fill(new Polyline(10f, c.V(-Size, 128), c.V(2 * Size, 128)), MaterialPalette.NeonPink, 8f, 0.25f);
        c.Line(MaterialPalette.NeonPinkCore, 2.5f, c.V(-Size, 128), c.V(2 * Size, 128));
        c.Fill(new Polyline(10f, c.V(64, -Size), c.V(64, 2 * Size)), MaterialPalette.NeonCyan, 8f, 0.2f);
        c.Line(MaterialPalette.NeonCyanCore, 2f, c.V(64, -Size), c.V(64, 2 * Size));
        for (int i = 0; i < 8; i++)
            c.Fill(new Circle(c.V(c.R(0, Size), c.R(0, Size)), 2.5f), MaterialPalette.NeonSpeck, 1f, 0.8f);
    }

    /// <summary>Small stones: some lighter, some darker, the large ones inked.</summary>
    static void Pebbles(TileCanvas c, int count, float min, float max, Color dark, Color light, bool outline = false)
    {
        for (int i = 0; i < count; i++)
        {
            float r = c.R(min, max);
            // The second radius is 60 to 90 per cent of the first and the turn is random, so
            // stones are flattened and lie at different angles.
            var shape = new Ellipse(c.V(c.R(0, Size), c.R(0, Size)), c.V(r, r * c.R(0.6f, 0.9f)), c.R(0, 180));
            var tone = c.Random.NextDouble() < 0.5 ? dark : light;
            // Inked stones read as eyes on a wall; a rim of the darker tone keeps them stones.
            if (outline) c.Fill(Shape.Grow(shape, 2.5f), ArtStyle.Darker(dark, 0.3f), 1.2f, 0.8f);
            c.Fill(shape, tone, 1.2f, 0.85f);
        }
    }

    /// <summary>A wavy horizontal line across the tile that joins itself at the seam.</summary>
    internal static Vector2[] Wave(TileCanvas c, float y, float amplitude, int waves)
    {
        // 33 points make 32 steps, 8 pixels each on a 256-pixel canvas, with the last point
        // exactly on the right edge.
        var pts = new Vector2[33];
        float phase = c.R(0, MathF.Tau);
        for (int i = 0; i < pts.Length; i++)
        {
            float x = i * (c.Width / 32f);
            // From first point to last the angle grows by whole turns, because waves is an
            // integer, so both ends have the same height whatever the phase. A fractional count
            // would leave a jump at the seam.
            pts[i] = new Vector2(x, y + amplitude * MathF.Sin(phase + x / c.Width * MathF.Tau * waves));
        }
        return pts;
    }

    static Vector2[] Hexagon(Vector2 at, float r, float turn)
    {
        var pts = new Vector2[6];
        // Corners 60 degrees apart at distance r. A hexagon looks the same after a 60-degree turn,
        // so the 0 to 60 that Basalt passes covers every position.
        for (int i = 0; i < 6; i++) pts[i] = at + Ellipse.Rot(turn + i * 60f) * r;
        return pts;
    }
}
