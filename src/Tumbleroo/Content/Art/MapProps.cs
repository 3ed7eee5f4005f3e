/*
 * Paints the scenery pictures by kind name. Get hands the resource store a key and Make, which
 * finds the kind's row in Props and gives DeferredArt the row's size, a bottom-middle pivot and a
 * callback to its painter. The painters work in pixels with rows counted downwards, so y = h is
 * the ground, and they lay shapes from back to front, so swapping two calls changes what covers
 * what. Kinds is derived from Props, so one table row and one painter are enough to add a prop.
 */
namespace Tumbleroo.Content.Art;

/// <summary>
/// Scenery standing on the maps: trees, rocks, signs, cones, lamps and the rest. Each picture stands
/// on its bottom edge (pivot at the bottom middle) and is sized in metres.
/// </summary>
public static class MapProps
{
    /// <summary>One prop kind: its name in the map files, its picture's size in pixels and how it is painted.</summary>
    sealed record Prop(string Kind, int Width, int Height, Action<Painter, int, int> Paint);

    /// <summary>
    /// Must stay above Kinds, because static fields are initialised in the order they are written.
    /// Most painters use fixed pixel positions that fit the sizes given here, so a new width or
    /// height means going over the painter too. The three signs share one painter and pass it their
    /// kind instead of the size.
    /// </summary>
    static readonly Prop[] Props =
    {
        new("pine", 160, 320, Pine), new("tree", 220, 300, Tree), new("bush", 140, 80, Bush), new("rock", 120, 80, Rock),
        new("flag", 90, 220, Flag), new("sign", 160, 180, (p, _, _) => Sign(p, "sign")), new("cone", 50, 60, Cone),
        new("barrel", 70, 90, Barrel), new("lamp", 60, 340, Lamp), new("fence", 200, 90, Fence), new("cactus", 120, 200, Cactus),
        new("torch", 50, 160, Torch), new("palm", 220, 360, Palm), new("skull", 60, 50, Skull), new("fan", 160, 160, Fan),
        new("sign-arrows", 160, 180, (p, _, _) => Sign(p, "sign-arrows")), new("sign-meteors", 160, 180, (p, _, _) => Sign(p, "sign-meteors")),
    };

    /// <summary>
    /// Has the order of Props. If it stood above that table, Select would be given null and the
    /// class would fail to initialise.
    /// </summary>
    public static readonly string[] Kinds = Props.Select(p => p.Kind).ToArray();

    static Color Ink => ArtStyle.Ink;
    static Vector2 V(float x, float y) => new(x, y);
    const float O = 4f;

    /// <summary>
    /// Compares exactly, case included, and gives false for null or an unlisted name. Get needs a
    /// kind for which this holds, since Make takes a match for granted.
    /// </summary>
    public static bool Exists(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    /// <summary>The prop's picture, painted once per engine and kept under "Art/Props/".</summary>
    public static Sprite Get(string kind) => Resources.GetOrMake("Art/Props/" + kind, kind, Make);

    static Sprite Make(string kind)
    {
        // Find yields null for an unlisted kind and the "!" only quiets the compiler, so the next
        // line would throw on such a name.
        var prop = Array.Find(Props, p => p.Kind == kind)!;
        return DeferredArt.Sprite(prop.Width, prop.Height, "prop " + kind, new Vector2(0.5f, 0f), p => prop.Paint(p, prop.Width, prop.Height));
    }

    static void Pine(Painter p, int w, int h)
    {
        float cx = w / 2f;
        p.Draw(new RoundedBox(V(cx, h - 30), V(12, 30), 4), PropPalette.Wood, O);
        for (int i = 0; i < 3; i++)
        {
            // The tiers span rows 10 to 130, 80 to 200 and 150 to 270, with half widths 45, 63 and
            // 81. Each starts 50 rows above the foot of the one before and is painted over it.
            float top = 10 + i * 70, bottom = 130 + i * 70, half = 45 + i * 18;
            p.Draw(new Polygon(8f, V(cx, top), V(cx + half, bottom), V(cx - half, bottom)), i % 2 == 0 ? PropPalette.PineLight : PropPalette.PineDark, O);
        }
    }

    static void Tree(Painter p, int w, int h)
    {
        float cx = w / 2f;
        p.Draw(new Polygon(4f, V(cx - 14, h - 2), V(cx - 8, 150), V(cx + 8, 150), V(cx + 16, h - 2)), PropPalette.Wood, O);
        // The union turns three circles into one shape, so no outline runs between them. It is
        // painted after the trunk and hides the trunk's top at row 150.
        p.Draw(Shape.Union(new Circle(V(cx, 90), 80), new Circle(V(cx - 60, 140), 48), new Circle(V(cx + 62, 135), 52)), PropPalette.Leaves, O);
        for (int i = 0; i < 4; i++) p.Fill(new Circle(V(cx - 40 + i * 30, 70 + (i % 2) * 40), 8), PropPalette.Apple);
    }

    static void Bush(Painter p, int w, int h)
    {
        // The low box, rows 54 to 78, fills the gaps under the three circles and gives the bush a
        // flat foot.
        p.Draw(Shape.Union(new Circle(V(40, 52), 28), new Circle(V(72, 40), 36), new Circle(V(104, 52), 28), new RoundedBox(V(70, 66), V(60, 12), 8)), PropPalette.Bush, O);
    }

    static void Rock(Painter p, int w, int h)
    {
        p.Draw(new Polygon(10f, V(12, 76), V(24, 30), V(60, 12), V(100, 30), V(110, 76)), PropPalette.Rock, O);
        p.Line(3f, V(54, 40), V(62, 58), V(56, 72));
    }

    static void Flag(Painter p, int w, int h)
    {
        p.Draw(new RoundedBox(V(20, h / 2f + 5), V(5, h / 2f - 8), 3), PropPalette.Pole, 3f);
        p.Draw(new Polygon(3f, V(24, 16), V(84, 34), V(24, 58)), PropPalette.Red, 3.5f);
        // Painted last so that the ball, rows 3 to 17, covers the top of the pole at row 13.
        p.Draw(new Circle(V(20, 10), 7), PropPalette.Sun, 3f);
    }

    static void Cone(Painter p, int w, int h)
    {
        p.Draw(new Polygon(3f, V(25, 4), V(40, 54), V(10, 54)), PropPalette.Orange, 3.5f);
        // The corners lie on the cone's sloping sides, which widen by 15 pixels over 50 rows, or
        // 0.3 a row: 6 either side of x = 25 at row 24, 9 at row 34. Reshaping the cone means
        // working these out again.
        p.Fill(new Polygon(V(19, 24), V(31, 24), V(34, 34), V(16, 34)), Color.white);
        p.Draw(new RoundedBox(V(25, 55), V(23, 4), 2), PropPalette.ConeBase, 3f);
    }

    static void Barrel(Painter p, int w, int h)
    {
        p.Draw(new RoundedBox(V(35, 45), V(30, 42), 10), PropPalette.Barrel, O);
        for (int i = 0; i < 2; i++) p.Fill(new Polyline(4f, V(8, 28 + i * 34), V(62, 28 + i * 34)), Ink);
    }

    static void Lamp(Painter p, int w, int h)
    {
        float cx = w / 2f;
        p.Draw(new RoundedBox(V(cx, h / 2f + 20), V(6, h / 2f - 26), 3), PropPalette.LampPost, 3.5f);
        p.Draw(new RoundedBox(V(cx, 24), V(22, 16), 6), PropPalette.LampPost, 3.5f);
        // The half-transparent glow comes after the post and head so that it tints them, and
        // before the bulb so that the bulb keeps its full colour.
        p.Fill(new Circle(V(cx, 34), 26), PropPalette.LampGlow.WithAlpha(0.45f), 14f);
        p.Fill(new RoundedBox(V(cx, 34), V(14, 6), 3), PropPalette.Flame);
    }

    static void Fence(Painter p, int w, int h)
    {
        for (int i = 0; i < 4; i++) p.Draw(new Polygon(2f, V(14 + i * 56, h - 2), V(14 + i * 56, 18), V(24 + i * 56, 6), V(34 + i * 56, 18), V(34 + i * 56, h - 2)), PropPalette.Bone, 3.5f);
        // The rails, centred on rows 34 and 64, follow the posts and so pass in front of them.
        for (int i = 0; i < 2; i++) p.Draw(new RoundedBox(V(w / 2f, 34 + i * 30), V(w / 2f - 4, 6), 2), PropPalette.FenceRail, 3f);
    }

    static void Cactus(Painter p, int w, int h)
    {
        float cx = w / 2f;
        // Each arm is two capsules sharing an end point, the first starting on the trunk's side 20
        // pixels from its middle, so the union has a single outline. The trunk's round foot
        // reaches below the last row and is cut flat by the picture's edge.
        var body = Shape.Union(new Capsule(V(cx, h - 4), V(cx, 24), 20),
            new Capsule(V(cx - 20, 110), V(cx - 42, 104), 10), new Capsule(V(cx - 42, 104), V(cx - 42, 60), 10),
            new Capsule(V(cx + 20, 90), V(cx + 40, 84), 10), new Capsule(V(cx + 40, 84), V(cx + 40, 50), 10));
        p.Draw(body, PropPalette.Cactus, O);
        for (int i = 0; i < 4; i++) p.Line(PropPalette.CactusRib, 2.5f, V(cx - 8 + i * 6, 40 + i * 8), V(cx - 8 + i * 6, h - 20));
    }

    static void Torch(Painter p, int w, int h)
    {
        p.Draw(new Polygon(3f, V(18, 60), V(32, 60), V(28, h - 2), V(22, h - 2)), PropPalette.Wood, 3.5f);
        p.Fill(new Circle(V(25, 34), 24), PropPalette.TorchGlow.WithAlpha(0.45f), 12f);
        p.Draw(new Polygon(6f, V(25, 8), V(36, 44), V(25, 58), V(14, 44)), PropPalette.Fire, 3f);
        p.Fill(new Polygon(4f, V(25, 26), V(30, 46), V(20, 46)), PropPalette.Flame);
    }

    static void Palm(Painter p, int w, int h)
    {
        float cx = w / 2f;
        p.Draw(new Polyline(22f, V(cx - 10, h - 4), V(cx + 6, 220), V(cx + 4, 90)), PropPalette.PalmTrunk, O);
        for (int i = 0; i < 6; i++)
        {
            // Six directions 32 degrees apart, from -170 to -10. The next line adds 30 rows to
            // each tip, which makes the fronds droop.
            var dir = Ellipse.Rot(-170f + i * 32f);
            p.Draw(new Capsule(V(cx + 4, 86), V(cx + 4, 86) + dir * 100 + V(0, 30), 18, 5), i % 2 == 0 ? PropPalette.FrondLight : PropPalette.FrondDark, O);
        }
        p.Draw(new Circle(V(cx + 14, 100), 12), PropPalette.Wood, 3f);
    }

    static void Skull(Painter p, int w, int h)
    {
        p.Draw(Shape.Union(new Circle(V(30, 22), 20), new RoundedBox(V(30, 40), V(12, 8), 3)), PropPalette.Bone, 3.5f);
        p.Fill(new Circle(V(22, 22), 5), Ink);
        p.Fill(new Circle(V(38, 22), 5), Ink);
    }

    /// <summary>
    /// Only "sign" leaves early with its red arrow. Other kinds get the yellow triangle, and
    /// whatever is not "sign-arrows" ends in the meteor branch, so a new sign needs its own case
    /// here.
    /// </summary>
    static void Sign(Painter p, string kind)
    {
        p.Draw(new RoundedBox(V(80, 140), V(8, 40), 3), PropPalette.Wood, O);
        p.Draw(new RoundedBox(V(80, 62), V(74, 56), 10), PropPalette.Board, O);
        if (kind == "sign")
        {
            p.Draw(new Polygon(3f, V(40, 50), V(100, 50), V(100, 36), V(126, 62), V(100, 88), V(100, 74), V(40, 74)), PropPalette.Red, 3.5f);
            return;
        }
        p.Draw(new Polygon(6f, V(80, 14), V(132, 106), V(28, 106)), PropPalette.Sun, 4f);
        if (kind == "sign-arrows")
            for (int i = 0; i < 3; i++)
            {
                // Shafts stand at x = 62, 80 and 98. Each head starts at row 80, six rows above
                // the shaft's end, so no gap shows between them.
                float x = 62 + i * 18;
                p.Line(4f, V(x, 44), V(x, 86));
                p.Fill(new Polygon(V(x - 7, 80), V(x + 7, 80), V(x, 94)), Ink);
            }
        else
        {
            p.Fill(new Polygon(4f, V(96, 40), V(70, 68), V(86, 66)), PropPalette.Orange);
            p.Draw(new Circle(V(70, 76), 14), PropPalette.Meteor, 3f);
        }
    }

    static void Fan(Painter p, int w, int h)
    {
        var c = V(w / 2f, h / 2f);
        p.Draw(new Circle(c, 74), PropPalette.FanRim, O);
        p.Fill(new Circle(c, 62), PropPalette.FanHole);
        // Blade centres sit 30 pixels out at 20, 110, 200 and 290 degrees, each blade turned to
        // its own angle. With a half length of 28 they reach from 2 to 58 pixels, inside the
        // hole's radius of 62, and the hub painted next hides their inner ends.
        for (int i = 0; i < 4; i++)
            p.Draw(new Ellipse(c + Ellipse.Rot(i * 90f + 20f) * 30, V(28, 12), i * 90f + 20f), PropPalette.FanBlade, 3f);
        p.Draw(new Circle(c, 12), PropPalette.FanHub, 3f);
        // Six short strokes from -75 to 75 degrees, between radius 64 and 72, which keeps them on
        // the rim between 62 and 74.
        for (int i = 0; i < 6; i++) p.Fill(new Polyline(2.5f, c + Ellipse.Rot(i * 30f - 75f) * 64, c + Ellipse.Rot(i * 30f - 75f) * 72), PropPalette.FanGrille);
    }
}
