namespace Tumbleroo.Content.Art;

/// <summary>
/// The painted set of the menu's demonstration ride: a sky that fades to haze at the horizon, soft
/// clouds, two rows of hills, a grassy ground strip and the brick wall the ride crashes into. Each
/// piece is made once, the first time it is asked for, and kept under "Art/Menu/..."; the big ones
/// are painted when first drawn or prepared.
/// </summary>
public static class MenuStageArt
{
    public static readonly Vector2 SkySize = new(48f, 16f);
    public static readonly Vector2 GroundSize = new(48f, 4f);
    public static readonly Vector2 WallSize = new(1.4f, 3.4f);
    public static readonly Vector2 HillsSize = new(48f, 5f);

    static readonly Color SkyTop = MapPalette.StageSkyTop, SkyHaze = MapPalette.MenuSky;
    static readonly Color Grass = MapPalette.StageGrass, GrassDark = MapPalette.StageGrassDark, GrassLight = MapPalette.StageGrassLight;
    static readonly Color Dirt = MapPalette.StageDirt, DirtDark = MapPalette.StageDirtDark;
    static readonly Color Brick = MapPalette.StageBrick, BrickDark = MapPalette.StageBrickDark, Mortar = MapPalette.StageMortar;

    /// <summary>Sky from deep blue at the top to haze at the horizon (the bottom of the sprite).</summary>
    public static Sprite Sky => Get("Art/Menu/Sky", () => Deferred("Art/Menu/Sky", SkySize, 8f, new Vector2(0.5f, 0f), p =>
    {
        var all = new RoundedBox(p.M(SkySize.X / 2, SkySize.Y / 2), new Vector2(p.Width, p.Height), 0);
        p.Fill(all, Paint.Gradient(SkyTop, SkyHaze, p.M(0, SkySize.Y), p.M(0, 0)));
    }));

    public static Sprite Cloud => Get("Art/Menu/Cloud", () => Deferred("Art/Menu/Cloud", new Vector2(4f, 1.6f), 40f, new Vector2(0.5f, 0.5f), p =>
    {
        var puff = Shape.Union(
            new Ellipse(p.M(1.1f, 0.6f), new Vector2(p.L(0.8f), p.L(0.45f))),
            new Ellipse(p.M(2.0f, 0.85f), new Vector2(p.L(1.0f), p.L(0.65f))),
            new Ellipse(p.M(2.9f, 0.6f), new Vector2(p.L(0.8f), p.L(0.42f))),
            new RoundedBox(p.M(2f, 0.45f), new Vector2(p.L(1.6f), p.L(0.25f)), p.L(0.25f)));
        p.Fill(Shape.Move(puff, new Vector2(0, p.L(0.08f))), MapPalette.StageCloudShade.WithAlpha(0.55f), 3f);
        p.Fill(puff, Color.white.WithAlpha(0.92f), 3f);
    }));

    /// <summary>Rolling hills, far (pale) and near (greener), their feet below the ground line.</summary>
    public static Sprite Hills => Get("Art/Menu/Hills", () => Deferred("Art/Menu/Hills", HillsSize, 20f, new Vector2(0.5f, 0f), p =>
    {
        p.Fill(HillRow(p, 3.4f, 0.9f, 0.23f, 0.6f), MapPalette.StageHillFar, 2f);
        p.Fill(HillRow(p, 2.3f, 0.7f, 0.37f, 2.1f), MapPalette.StageHillNear, 2f);
    }));

    static IShape HillRow(Painter p, float height, float swell, float frequency, float phase)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= 96; i++)
        {
            float x = HillsSize.X * i / 96f;
            float y = height + swell * MathF.Sin(x * frequency + phase) + swell * 0.5f * MathF.Sin(x * frequency * 2.3f + phase * 1.7f);
            pts.Add(p.M(x, y));
        }
        pts.Add(p.M(HillsSize.X, 0));
        pts.Add(p.M(0, 0));
        return new Polygon(pts.ToArray());
    }

    /// <summary>Grass over earth with stones in it; the top of the grass is the sprite's pivot line.</summary>
    public static Sprite Ground => Get("Art/Menu/Ground", () => Deferred("Art/Menu/Ground", GroundSize, 40f, new Vector2(0.5f, (GroundSize.Y - 0.5f) / GroundSize.Y), p =>
    {
        var s = GroundSize;
        float top = s.Y - 0.5f;
        p.Fill(new RoundedBox(p.M(s.X / 2, top / 2), new Vector2(p.L(s.X / 2 + 0.1f), p.L(top / 2)), 0), Paint.Gradient(Dirt, DirtDark, p.M(0, top), p.M(0, 0)));
        for (int i = 0; i < 70; i++)
        {
            float x = 0.3f + i * 0.69f, y = 0.5f + 2.3f * (0.5f + 0.5f * MathF.Sin(i * 2.17f));
            p.Fill(new Ellipse(p.M(x, y), new Vector2(p.L(0.12f + 0.05f * MathF.Sin(i)), p.L(0.08f))), DirtDark, 1.5f);
        }
        p.Fill(new RoundedBox(p.M(s.X / 2, top - 0.05f), new Vector2(p.L(s.X / 2 + 0.1f), p.L(0.12f)), 0), GrassDark);
        p.Fill(new RoundedBox(p.M(s.X / 2, top + 0.2f), new Vector2(p.L(s.X / 2 + 0.1f), p.L(0.22f)), 0), Grass);
        for (int i = 0; i < 160; i++)
        {
            float x = i * 0.3f + 0.1f * MathF.Sin(i * 3.1f);
            p.Fill(new Polygon(p.M(x - 0.07f, top + 0.35f), p.M(x + 0.02f, top + 0.55f + 0.08f * MathF.Sin(i * 1.3f)), p.M(x + 0.08f, top + 0.35f)), Grass, 1.2f);
        }
        p.Fill(new RoundedBox(p.M(s.X / 2, top + 0.36f), new Vector2(p.L(s.X / 2 + 0.1f), p.L(0.03f)), 0), GrassLight);
    }));

    /// <summary>A brick wall with a stone cap; offset rows, one brick in three a shade darker.</summary>
    public static Sprite Wall => Get("Art/Menu/Wall", () => Deferred("Art/Menu/Wall", WallSize, ArtStyle.PixelsPerUnit, new Vector2(0.5f, 0f), p =>
    {
        var s = WallSize;
        var body = new RoundedBox(p.M(s.X / 2, (s.Y - 0.2f) / 2), new Vector2(p.L(s.X / 2 - 0.04f), p.L((s.Y - 0.2f) / 2)), p.L(0.03f));
        p.Fill(Shape.Grow(body, p.L(0.04f)), ArtStyle.Ink);
        p.Fill(body, Mortar);
        int rows = Math.Max(2, (int)MathF.Round((s.Y - 0.2f) / 0.27f));
        float h = (s.Y - 0.2f) / rows;
        for (int row = 0; row < rows; row++)
            for (int col = -1; col < 4; col++)
            {
                float bx = 0.3f + col * 0.45f + (row % 2) * 0.22f;
                var brick = new RoundedBox(p.M(bx, h * (row + 0.5f)), new Vector2(p.L(0.2f), p.L(h / 2 - 0.025f)), p.L(0.02f));
                p.Fill(brick, (row + col) % 3 == 0 ? BrickDark : Brick, 1f, body);
            }
        // Light catches the left edge, the right one falls into shade.
        p.Fill(new RoundedBox(p.M(0.09f, (s.Y - 0.2f) / 2), new Vector2(p.L(0.05f), p.L((s.Y - 0.2f) / 2 - 0.04f)), p.L(0.03f)), ArtStyle.Highlight);
        p.Fill(new RoundedBox(p.M(s.X - 0.1f, (s.Y - 0.2f) / 2), new Vector2(p.L(0.06f), p.L((s.Y - 0.2f) / 2 - 0.04f)), 0), ArtStyle.Shade);
        var cap = new RoundedBox(p.M(s.X / 2, s.Y - 0.12f), new Vector2(p.L(s.X / 2), p.L(0.1f)), p.L(0.04f));
        p.Draw(cap, MapPalette.StageWallCap, p.L(0.04f));
    }));

    public static readonly Vector2 RampSize = new(2.4f, 0.9f);

    /// <summary>A wooden kicker: planks along the slope over a timber frame, the high end on the right.</summary>
    public static Sprite Ramp => Get("Art/Menu/Ramp", () => Deferred("Art/Menu/Ramp", RampSize + new Vector2(0.1f, 0.1f), ArtStyle.PixelsPerUnit, new Vector2(0.05f / (RampSize.X + 0.1f), 0.05f / (RampSize.Y + 0.1f)), p =>
    {
        var s = RampSize;
        var wedge = new Polygon(p.M(0.05f, 0.05f), p.M(s.X + 0.05f, 0.05f), p.M(s.X + 0.05f, s.Y + 0.05f));
        p.Draw(wedge, MapPalette.RampWood, p.L(0.04f));
        for (int i = 1; i < 4; i++)
        {
            float x = 0.05f + s.X * i / 4f;
            p.Line(MapPalette.RampSlat, p.L(0.05f), p.M(x, 0.09f), p.M(x, 0.05f + s.Y * i / 4f - 0.04f));
        }
        var deck = new Polyline(p.L(0.12f), p.M(0.1f, 0.1f), p.M(s.X, s.Y));
        p.Fill(Shape.Grow(deck, p.L(0.03f)), ArtStyle.Ink);
        p.Fill(deck, MapPalette.RampDeck);
    }));

    /// <summary>A chip of brick for the burst at the moment of impact.</summary>
    public static Sprite Chip => Get("Art/Menu/Chip", () =>
    {
        var p = Painter.ForSize(new Vector2(0.3f, 0.2f));
        p.Draw(new RoundedBox(p.M(0.15f, 0.1f), new Vector2(p.L(0.12f), p.L(0.07f)), p.L(0.02f)), Brick, p.L(0.02f));
        return p.ToSprite("Art/Menu/Chip", new Vector2(0.5f, 0.5f));
    });

    static Sprite Get(string path, Func<Sprite> paint) => Resources.GetOrMake(path, paint);

    /// <summary>
    /// A piece painted when first drawn or prepared, not when first asked for: the big pieces cost a
    /// frame's worth or more, and the menu asks for all of them in the one frame that loads it.
    /// </summary>
    static Sprite Deferred(string path, Vector2 metres, float pixelsPerUnit, Vector2 pivot, Action<Painter> paint)
    {
        var (w, h) = Painter.PixelsFor(metres, pixelsPerUnit);
        return DeferredArt.Sprite(w, h, path, pivot, paint, pixelsPerUnit);
    }

    /// <summary>The deferred pieces, to paint ahead on workers.</summary>
    public static IEnumerable<Texture2D> Pieces() => new[] { Sky, Cloud, Hills, Ground, Wall, Ramp }.Select(s => s.texture);
}
