namespace Tumbleroo.Content.Art;

/// <summary>
/// Pictures of the special skills: the knife that rains down, the trap's arrow, the glowing meteor
/// and the stone post of the arrow trap. The flying pieces point along −x (their pivot in the middle),
/// so the flight code turns them half a turn from their direction of travel.
/// </summary>
public static class SkillArt
{
    public const float KnifeLength = 0.95f, KnifeWidth = 0.24f;
    public const float ArrowLength = 1.15f, ArrowWidth = 0.26f;
    public const float MeteorSize = 0.9f;
    public const float TrailLength = 2.2f, GlowRadius = 0.85f;
    public static readonly Vector2 TrapSize = new(1.1f, 2.6f);

    static readonly Color Steel = Color.FromHex("#D7DEE8"), SteelDark = Color.FromHex("#8D99AB"), SteelEdge = Color.FromHex("#F7FBFF");
    static readonly Color Grip = Color.FromHex("#7A3B2E"), GripWrap = Color.FromHex("#C9924E"), Guard = Color.FromHex("#E2B23C");
    static readonly Color Shaft = Color.FromHex("#B7834A"), Feather = Color.FromHex("#E84A5F"), FeatherLight = Color.FromHex("#FFD3DA");
    static readonly Color Rock = Color.FromHex("#5B3A34"), RockLight = Color.FromHex("#84574A"), Lava = Color.FromHex("#FF8A2A"), LavaHot = Color.FromHex("#FFE66B");
    static readonly Color Stone = Color.FromHex("#9C9384"), StoneDark = Color.FromHex("#6C6458"), Moss = Color.FromHex("#6FA34B");

    static Vector2 V(float x, float y) => new(x, y);

    static Sprite Cached(string key, int w, int h, Vector2 pivot, Action<Painter> paint) =>
        Resources.GetOrMake("Art/Skills/" + key, () => DeferredArt.Sprite(w, h, key, pivot, paint));

    /// <summary>A throwing knife, point to the left: a bright steel blade with its edge line, a gold guard and a wrapped grip.</summary>
    public static Sprite Knife() => Cached("knife", (int)(KnifeLength * 100), (int)(KnifeWidth * 100), V(0.5f, 0.5f), p =>
    {
        float m = p.Height / 2f;
        var blade = new Polygon(2f, V(3, m), V(22, m - 9), V(56, m - 8), V(58, m + 8), V(22, m + 9));
        p.Draw(blade, Paint.Gradient(SteelEdge, SteelDark, V(0, m - 9), V(0, m + 9)), 2.5f);
        p.Fill(new Polyline(1.6f, V(10, m), V(54, m - 1)), SteelEdge.WithAlpha(0.9f));
        p.Draw(new RoundedBox(V(61, m), V(4, 11), 2), Guard, 2.5f);
        p.Draw(new RoundedBox(V(77, m), V(12, 5), 3), Grip, 2.5f);
        for (int i = 0; i < 4; i++) p.Fill(new Polyline(1.8f, V(69 + i * 5, m - 4), V(72 + i * 5, m + 4)), GripWrap);
        p.Draw(new Circle(V(91, m), 4.5f), Guard, 2f);
    });

    /// <summary>An arrow, head to the left: a steel head, a wooden shaft and red fletching at the tail.</summary>
    public static Sprite Arrow() => Cached("arrow", (int)(ArrowLength * 100), (int)(ArrowWidth * 100), V(0.5f, 0.5f), p =>
    {
        float m = p.Height / 2f;
        // Fletching first, so the shaft runs over it.
        foreach (float side in new[] { -1f, 1f })
        {
            var vane = new Polygon(2f, V(84, m + side * 2), V(92, m + side * 11), V(111, m + side * 11), V(106, m + side * 2));
            p.Draw(vane, Feather, 2f);
            p.Fill(new Polyline(1.2f, V(90, m + side * 6), V(107, m + side * 6)), FeatherLight.WithAlpha(0.8f));
        }
        p.Draw(new RoundedBox(V(62, m), V(50, 2.6f), 2), Shaft, 1.8f);
        p.Draw(new RoundedBox(V(111, m), V(2.5f, 4), 1.5f), Shaft, 1.5f);
        var head = new Polygon(1.5f, V(2, m), V(20, m - 9), V(17, m), V(20, m + 9));
        p.Draw(Shape.Union(head, new RoundedBox(V(20, m), V(6, 3.5f), 1.5f)), Paint.Gradient(SteelEdge, SteelDark, V(0, m - 9), V(0, m + 9)), 2f);
    });

    /// <summary>A meteor: a cracked rock glowing from inside, the cracks running with lava, a hot rim on its leading side.</summary>
    public static Sprite Meteor() => Cached("meteor", 90, 90, V(0.5f, 0.5f), p => PaintMeteor(p, V(45, 45), lead: V(6, 6)));

    /// <summary>
    /// The glowing rock about <paramref name="c"/> (90 px across): a halo, the rock with lava in its
    /// cracks, and its leading edge, the side it flies towards (<paramref name="lead"/> px out), burning brightest.
    /// </summary>
    static void PaintMeteor(Painter p, Vector2 c, Vector2 lead)
    {
        p.Fill(new Circle(c, 44), Lava.WithAlpha(0.28f), 10f);
        p.Fill(new Circle(c, 38), LavaHot.WithAlpha(0.25f), 6f);
        Vector2 R(float x, float y) => c + V(x - 45, y - 45);
        var rock = new Polygon(5f, R(18, 30), R(34, 14), R(58, 16), R(74, 34), R(72, 58), R(52, 75), R(28, 72), R(14, 52));
        p.Draw(rock, Paint.Gradient(RockLight, Rock, R(20, 16), R(70, 74)), 3f);
        foreach (var crack in new[] { new[] { R(24, 40), R(38, 44), R(46, 36), R(60, 40) }, new[] { R(40, 60), R(48, 50), R(62, 56) }, new[] { R(36, 24), R(42, 32) } })
        {
            p.Fill(new Polyline(4.5f, crack), Lava);
            p.Fill(new Polyline(1.8f, crack), LavaHot);
        }
        p.Fill(Shape.Cut(Shape.Grow(rock, -1f), Shape.Move(rock, -lead)), LavaHot.WithAlpha(0.85f), 2f);
    }

    /// <summary>
    /// A falling meteor in one picture: the rock (its middle is the pivot) in a soft round glow and,
    /// behind it, a tail hot and wide at the rock, thin and gone at the far end. Turned along the
    /// flight so the tail streams out behind and the rock's leading edge burns at the front; one
    /// picture rather than a rock and a tail, as a shower drops twenty at once.
    /// </summary>
    public static Sprite MeteorTrail() => Cached("meteor trail", (int)((TrailLength + GlowRadius) * 100), (int)(GlowRadius * 200),
        V(TrailLength / (TrailLength + GlowRadius), 0.5f), p =>
    {
        float m = p.Height / 2f, head = TrailLength * 100;
        for (int i = 0; i < 6; i++) p.Fill(new Circle(V(head, m), 28 + i * 11.2f), EffectPalette.FireGlow.WithAlpha(0.16f), 14f);
        var outer = new Polygon(8f, V(2, m), V(head - 28, m - 25), V(head, m - 14), V(head, m + 14), V(head - 28, m + 25));
        p.Fill(outer, Paint.Gradient(Lava.WithAlpha(0f), Lava.WithAlpha(0.6f), V(0, m), V(head, m)), 12f);
        var core = new Polygon(5f, V(50, m), V(head - 24, m - 12), V(head - 4, m - 6), V(head - 4, m + 6), V(head - 24, m + 12));
        p.Fill(core, Paint.Gradient(LavaHot.WithAlpha(0f), LavaHot.WithAlpha(0.85f), V(40, m), V(head, m)), 6f);
        PaintMeteor(p, V(head, m), lead: V(8.5f, 0));
    });

    /// <summary>The arrow trap: a carved stone post with three dark slits the arrows fly from, moss at its foot. Pivot at its foot.</summary>
    public static Sprite TrapPost() => Cached("trap post", (int)(TrapSize.X * 100), (int)(TrapSize.Y * 100), V(0.5f, 0f), p =>
    {
        float w = p.Width, h = p.Height;
        p.Draw(new RoundedBox(V(w / 2, h / 2 + 8), V(w / 2 - 10, h / 2 - 10), 8), Stone, 4f);
        p.Draw(new RoundedBox(V(w / 2, 16), V(w / 2 - 2, 14), 5), StoneDark, 4f);
        p.Draw(new RoundedBox(V(w / 2, h - 18), V(w / 2 - 4, 14), 6), StoneDark, 4f);
        for (int i = 0; i < 3; i++)
        {
            float y = 62 + i * 58;
            p.Fill(new RoundedBox(V(w / 2, y), V(26, 7), 4), ArtStyle.Ink);
            p.Fill(new Polygon(V(w / 2 - 30, y - 16), V(w / 2 - 18, y - 24), V(w / 2 + 30, y - 16)), StoneDark.WithAlpha(0.8f));
        }
        p.Fill(new Polyline(3f, V(30, 40), V(44, 120), V(36, 180)), StoneDark.WithAlpha(0.7f));
        p.Fill(new Ellipse(V(w / 2, h - 4), V(w / 2 - 4, 8)), Moss, 2f);
        p.Fill(new Circle(V(w / 2 - 30, h - 10), 9), Moss, 2f);
        p.Fill(new Circle(V(w / 2 + 34, h - 8), 7), Moss, 2f);
    });
}
