/*
 * Builds the outfit list once, when the class is initialised, by running one factory method per
 * outfit. A factory picks its colours and returns an OutfitLook whose fills and details are mostly
 * lambdas that capture those colours and paint later, on the canvas they are handed. Plain colours
 * turn into a PartLook by implicit conversion, and With adds a detail on top of a fill. Heads are
 * painted whole by their own lambda, where the order of calls decides what covers what: usually
 * base, face, volume, then hats or hair. Sizes are mostly shares of the canvas radius, with a few
 * pixel minimums for small canvases.
 */
using Tumbleroo.Data;

namespace Tumbleroo.Content.Art;

/// <summary>
/// The eight outfit sets in shop order. Element 0 is the stickman's own look, painted light so the
/// body's base colour shades it in play; the others are dressed in their own palettes.
/// </summary>
public static class OutfitLooks
{
    /// <summary>
    /// Shortens the palettes below. Where it is called inside a lambda, the text is parsed again
    /// each time that part is painted.
    /// </summary>
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The initialiser runs once, so callers share the same eight objects. Prices rise with
    /// position, from 0 to 6000, and the plain look has to stay first. An exception thrown while a
    /// factory runs would surface as a failure to initialise this class.
    /// </summary>
    public static IReadOnlyList<OutfitLook> All { get; } = new[]
    {
        Default(), Prisoner(), Alien(), Police(), Spider(), Robot(), Ninja(), Superstar(),
    };

    static OutfitLook Default()
    {
        // One near-white colour serves every part; each assignment below wraps it in a PartLook of
        // its own.
        var body = C("#FBF8FD");
        return new OutfitLook
        {
            Kind = TYPESKINS.none, Name = "Default", Cost = 0,
            Head = c =>
            {
                HeadArt.Base(c, body);
                HeadArt.Face(c, new FaceLook());
                HeadArt.Volume(c);
                // The lock of hair comes after the volume shading, so the shading does not darken
                // it.
                HeadArt.Cowlick(c);
            },
            Chest = body, Belly = body, Hips = body, UpperArm = body, Forearm = body, Hand = body,
            Thigh = body, Shin = body, Foot = body, Sole = C("#CFC8D8"),
        };
    }

    static OutfitLook Prisoner()
    {
        var white = C("#F3EFE4");
        var black = C("#33303B");
        // The fill is a lambda so that the stripe width is worked out from the canvas being
        // painted; one look can then serve chest, arms and legs.
        PartLook stripes = new(c => Paint.Stripes(black, white, c.P.L(0.07f), 90f));
        return new OutfitLook
        {
            Kind = TYPESKINS.Prison, Name = "Prisoner", Cost = 300,
            Head = c =>
            {
                HeadArt.Base(c, HeadArt.Skin);
                // Stubble, kept to the lower face by the half-plane and inside the ink by c.Inner.
                // The dots' background has zero alpha, so the skin shows between them. The extra
                // 0.3 on the dot size stops them vanishing on small heads: a radius of 20 gives
                // 1.0, a radius of 40 gives 1.7.
                c.P.Fill(Shape.Intersect(c.Inner, Shape.HalfPlane(c.H(0, 0.22f), new Vector2(0, -1))),
                    Paint.Dots(new Color(0, 0, 0, 0), new Color(0.3f, 0.22f, 0.2f, 0.35f), c.Radius * 0.16f, c.Radius * 0.035f + 0.3f));
                HeadArt.Face(c, new FaceLook { Mouth = Mouth.Flat, Blush = false });
                // The plaster is drawn before the volume so that it is shaded with the skin; the
                // cap comes after.
                c.P.Draw(new RoundedBox(c.H(-0.25f, 0.25f), new Vector2(c.Radius * 0.2f, c.Radius * 0.08f), 1.5f, -30f), C("#F2D3A2"), 1f);
                HeadArt.Volume(c);
                HeadArt.Draw(c, HeadArt.Crown(c, -0.34f, c.Outline * 0.3f), Paint.Stripes(black, white, c.Radius * 0.34f, 90f));
                // The band spans heights -0.49 to -0.23 and so covers the crown's lower edge at
                // -0.34. It has to be drawn after the crown.
                HeadArt.Draw(c, new RoundedBox(c.H(0f, -0.36f), new Vector2(c.Radius * 1.02f, c.Radius * 0.13f), c.Radius * 0.1f), black);
            },
            Chest = stripes.With(c =>
            {
                // The half-sizes are 0.05 and 0.03, so the number tag covers 0.15 to 0.25 across;
                // the strokes below have to fit in that.
                var tag = new RoundedBox(c.P.M(0.2f, 0.13f), new Vector2(c.P.L(0.05f), c.P.L(0.03f)), 1.5f);
                c.P.Draw(tag, white, 1.1f);
                // Three upright strokes at 0.175, 0.199 and 0.223, standing in for a printed
                // number.
                for (int i = 0; i < 3; i++)
                {
                    var at = c.P.M(0.175f + i * 0.024f, 0.13f);
                    c.P.Line(1.1f, at - new Vector2(0, c.P.L(0.013f)), at + new Vector2(0, c.P.L(0.013f)));
                }
            }),
            Belly = stripes, Hips = stripes, UpperArm = stripes, Forearm = stripes, Hand = HeadArt.Skin,
            Thigh = stripes,
            Shin = stripes.With(c => c.P.Draw(new RoundedBox(c.Along(0.86f), new Vector2(c.Radius * 1.05f, c.Radius * 0.32f), 2f), C("#8D93A0"), 1.2f)),
            Foot = C("#57505F"), Sole = C("#26222B"),
        };
    }

    static OutfitLook Alien()
    {
        var green = C("#86DB5A");
        var spot = C("#5FB83E");
        var purple = C("#8A52D6");
        // Shared by chest, arms and legs; the thigh adds its purple through With, which returns a
        // new look and leaves this one unchanged.
        PartLook skin = new(c => Paint.Dots(green, spot, c.P.L(0.075f), c.P.L(0.014f)));
        return new OutfitLook
        {
            Kind = TYPESKINS.Green, Name = "Alien", Cost = 600,
            Head = c =>
            {
                HeadArt.Base(c, Paint.Dots(green, spot, c.Radius * 0.55f, c.Radius * 0.09f));
                var p = c.P;
                // The opposite tilts make the eyes mirror each other. Their highlights use the
                // same offsets for both, so the light seems to come from one side.
                foreach (var (x, tilt) in new[] { (0.1f, 25f), (0.58f, -25f) })
                {
                    var eye = new Ellipse(c.H(x, -0.1f), new Vector2(c.Radius * 0.2f, c.Radius * 0.32f), tilt);
                    p.Fill(eye, C("#1C1424"));
                    p.Fill(new Circle(c.H(x - 0.04f, -0.24f), c.Radius * 0.08f), Color.white);
                    p.Fill(new Circle(c.H(x + 0.06f, -0.02f), c.Radius * 0.04f + 0.3f), new Color(1, 1, 1, 0.7f));
                }
                HeadArt.Mouth(c, Mouth.Small);
                HeadArt.Volume(c);
                foreach (var x in new[] { -0.2f, 0.35f })
                {
                    // The stalk is drawn before its knob, which covers the tip: the stalk ends at
                    // -0.92 and the knob spans -0.99 to -0.77. Both come after the volume and stay
                    // unshaded.
                    p.Line(MathF.Max(1.2f, c.Radius * 0.07f), c.H(x, -0.72f), c.H(x - 0.06f, -0.92f));
                    p.Draw(new Circle(c.H(x - 0.06f, -0.88f), c.Radius * 0.11f), C("#E8FF6A"), 1f);
                }
            },
            Chest = skin, Belly = new(c => green),
            Hips = new PartLook(c => purple).With(c =>
                c.Region(new RoundedBox(c.P.M(c.Part.Size.X / 2f, 0.19f), new Vector2(c.P.Width, c.P.L(0.022f)), 0), C("#C7CEDA"))),
            UpperArm = skin, Forearm = skin, Hand = green,
            Thigh = skin.With(c => c.Region(c.Above(0.35f), purple)),
            Shin = skin,
            Foot = new PartLook(c => green).With(c =>
            {
                // Two short lines at 0.15 and 0.18 divide the foot into toes.
                for (int i = 0; i < 2; i++)
                {
                    var at = c.P.M(0.15f + i * 0.03f, 0.03f);
                    c.P.Line(1.1f, at, at + new Vector2(0, -c.P.L(0.03f)));
                }
            }),
            Sole = C("#4E9A2F"),
        };
    }

    static OutfitLook Police()
    {
        var shirt = C("#7DB6EE");
        var navy = C("#26365A");
        var gold = C("#FFCB3D");
        var black = C("#1F1B26");
        return new OutfitLook
        {
            Kind = TYPESKINS.Police, Name = "Police", Cost = 1000,
            Head = c =>
            {
                HeadArt.Base(c, HeadArt.Skin);
                HeadArt.Face(c, new FaceLook { Mouth = Mouth.Smile, Blush = false, Fierce = true });
                var p = c.P;
                // The moustache halves cover 0.15 to 0.45 and 0.39 to 0.69; the union joins them
                // into one shape where they overlap. It is filled without ink, before the volume.
                p.Fill(Shape.Union(new Ellipse(c.H(0.3f, 0.22f), new Vector2(c.Radius * 0.15f, c.Radius * 0.07f), 12f),
                    new Ellipse(c.H(0.54f, 0.22f), new Vector2(c.Radius * 0.15f, c.Radius * 0.07f), -12f)), C("#6B3E26"));
                HeadArt.Volume(c);
                // The cap is built from back to front: crown, band, peak, badge. Each one overlaps
                // the piece before it, so the order matters.
                HeadArt.Draw(c, new RoundedBox(c.H(-0.02f, -0.62f), new Vector2(c.Radius * 0.98f, c.Radius * 0.24f), c.Radius * 0.18f, -5f), navy);
                HeadArt.Draw(c, new RoundedBox(c.H(0f, -0.38f), new Vector2(c.Radius * 0.9f, c.Radius * 0.13f), c.Radius * 0.06f), black);
                HeadArt.Draw(c, new Ellipse(c.H(0.66f, -0.27f), new Vector2(c.Radius * 0.42f, c.Radius * 0.1f), 10f), black);
                p.Draw(new Star(c.H(0.2f, -0.6f), c.Radius * 0.17f, 0.5f), gold, 1f);
            },
            Chest = new PartLook(c => shirt).With(c =>
            {
                var p = c.P;
                // Shirt opening at the collar, clipped to c.Inner because it reaches up to the
                // part's edge and would otherwise cover the ink.
                p.Fill(new Polygon(p.M(0.13f, 0.24f), p.M(0.19f, 0.24f), p.M(0.16f, 0.18f)), C("#F4F7FB"), 1f, c.Inner);
                // The upper half of the tie, running down to -0.01; Belly takes it up again from
                // 0.24. The two are separate drawings, so a change of width or position is needed
                // in both.
                p.Draw(new Polygon(1f, p.M(0.155f, 0.18f), p.M(0.165f, 0.18f), p.M(0.175f, 0.02f), p.M(0.16f, -0.01f), p.M(0.145f, 0.02f)), navy, 1.1f);
                p.Draw(new Polygon(1.2f, p.M(0.2f, 0.155f), p.M(0.26f, 0.155f), p.M(0.26f, 0.115f), p.M(0.23f, 0.095f), p.M(0.2f, 0.115f)), gold, 1.1f);
                p.Line(1.1f, p.M(0.06f, 0.12f), p.M(0.11f, 0.12f));
            }),
            Belly = new PartLook(c => shirt).With(c =>
            {
                var p = c.P;
                // The lower half of the tie, centred on 0.145 where the chest has 0.16, with its
                // tip at 0.09.
                p.Draw(new Polygon(1f, p.M(0.135f, 0.24f), p.M(0.155f, 0.24f), p.M(0.165f, 0.12f), p.M(0.145f, 0.09f), p.M(0.125f, 0.12f)), navy, 1.1f);
                p.Fill(new Circle(p.M(0.2f, 0.14f), 1.2f), ArtStyle.Ink);
                p.Fill(new Circle(p.M(0.2f, 0.07f), 1.2f), ArtStyle.Ink);
            }),
            Hips = new PartLook(c => navy).With(c =>
            {
                // The half-width is the whole canvas width, so the belt reaches past both sides
                // wherever its centre lies.
                c.Region(new RoundedBox(c.P.M(0.14f, 0.16f), new Vector2(c.P.Width, c.P.L(0.025f)), 0), black);
                // The buckle shares the belt's height of 0.16 and is slightly less tall, 0.022
                // against 0.025, so that a line of belt shows above and below.
                c.P.Draw(new RoundedBox(c.P.M(0.17f, 0.16f), new Vector2(c.P.L(0.028f), c.P.L(0.022f)), 1f), gold, 1f);
            }),
            UpperArm = new PartLook(c => shirt).With(c => c.P.Draw(new Circle(c.Along(0.25f), c.Radius * 0.55f), gold, 1f)),
            Forearm = new PartLook(c => shirt).With(c => c.Region(c.Below(0.68f), C("#5E98D4"))),
            Hand = HeadArt.Skin,
            Thigh = new PartLook(c => navy).With(c => c.Region(new Capsule(c.Top, c.Bottom, 1f), C("#4B5F8C"))),
            Shin = new PartLook(c => navy).With(c => c.Region(new Capsule(c.Top, c.Bottom, 1f), C("#4B5F8C"))),
            Foot = black, Sole = C("#0F0C12"),
        };
    }

    static OutfitLook Spider()
    {
        var body = C("#5B2F91");
        var black = C("#2A2238");
        var thread = C("#A8DD5E");
        var amber = C("#FFB12E");
        // Lets a part choose where its web is centred: the middle of the chest, the top of the
        // upper arm, the bottom of the hand. The head calls Paint.Web itself, because its web is
        // sized by the head's radius.
        Paint Web(PartCanvas c, Vector2 at) => Paint.Web(body, thread, at, 9, c.P.L(0.055f), 0.8f);
        return new OutfitLook
        {
            Kind = TYPESKINS.Spider, Name = "Spider", Cost = 1800,
            Head = c =>
            {
                HeadArt.Base(c, Paint.Web(body, thread, c.H(0.3f, 0.05f), 12, c.Radius * 0.4f, 0.8f));
                HeadArt.Volume(c);
                // A spider's many eyes: two big ones and a row of small ones above them.
                foreach (var (x, y, r) in new[] { (0.1f, 0.04f, 0.21f), (0.56f, 0.04f, 0.24f),
                             (0.04f, -0.4f, 0.13f), (0.34f, -0.46f, 0.13f), (0.64f, -0.4f, 0.13f) })
                {
                    var eye = new Circle(c.H(x, y), c.Radius * r);
                    // The ink thins with the head but stops at 1.1, so the small eyes keep a
                    // visible edge.
                    c.P.Draw(eye, amber, MathF.Max(1.1f, c.Outline * 0.7f));
                    // The glint is shifted up and left by 0.3 of the eye's own radius. For an eye
                    // of 0.13 on a head of radius 12, the computed size is about 0.5, so the
                    // minimum of 0.6 applies.
                    c.P.Fill(new Circle(c.H(x - r * 0.3f, y - r * 0.3f), MathF.Max(0.6f, c.Radius * r * 0.32f)), Color.white);
                }
            },
            Chest = new PartLook(c => Web(c, c.Center)).With(c =>
            {
                var p = c.P;
                // Anchor for the whole emblem, a little above the middle of the chest; legs,
                // abdomen and head are placed from it.
                var at = c.Center + new Vector2(0, -p.L(0.005f));
                foreach (var side in new[] { -1f, 1f })
                    for (int i = 0; i < 4; i++)
                    {
                        // The right legs point at -60, -20, 20 and 60 degrees; the left ones at
                        // 240, 200, 160 and 120, which mirrors them about the upright axis.
                        var a = Ellipse.Rot(side > 0 ? -60f + i * 40f : 240f - i * 40f);
                        // Each leg bends at 0.035. The first two then turn up and the last two
                        // down, by 0.015.
                        p.Line(amber, 1.3f, at, at + a * p.L(0.035f), at + a * p.L(0.05f) + new Vector2(0, p.L(0.015f) * (i < 2 ? -1 : 1)));
                    }
                // Abdomen and head go on after the legs to hide the point where the legs meet.
                p.Draw(new Ellipse(at + new Vector2(0, p.L(0.012f)), new Vector2(p.L(0.018f), p.L(0.028f))), amber, 1f);
                p.Draw(new Circle(at - new Vector2(0, p.L(0.022f)), p.L(0.013f)), amber, 1f);
            }),
            Belly = new PartLook(c => Web(c, c.Center)).With(c =>
            {
                // Blackens the two flanks, outside 0.07 and 0.22, and leaves a web strip 0.15 wide
                // down the middle.
                c.Region(Shape.Intersect(c.Inner, Shape.HalfPlane(c.P.M(0.07f, 0), new Vector2(1, 0))), black);
                c.Region(Shape.Intersect(c.Inner, Shape.HalfPlane(c.P.M(0.22f, 0), new Vector2(-1, 0))), black);
            }),
            Hips = black,
            UpperArm = new(c => Web(c, c.Top)),
            Forearm = black,
            Hand = new(c => Web(c, c.Bottom)),
            Thigh = black,
            Shin = new(c => Web(c, c.Along(0.3f))),
            Foot = new(c => Web(c, c.Top)), Sole = C("#1A1424"),
        };
    }

    static OutfitLook Robot()
    {
        var dark = C("#4C5566");
        var glow = C("#55F0FF");
        // Passed by name as the fill of several parts. The gradient runs across the full width but
        // only 0.3 of the height, so the shine lies mostly sideways and scales with the part.
        Paint Steel(PartCanvas c) => Paint.Gradient(C("#E3E8EF"), C("#98A3B4"), new Vector2(0, 0), new Vector2(c.P.Width, c.P.Height * 0.3f));
        void Rivets(PartCanvas c, params Vector2[] at)
        {
            // The minimum of 1.3 keeps rivets visible when a part is painted small.
            foreach (var a in at) c.P.Draw(new Circle(a, MathF.Max(1.3f, c.P.L(0.011f))), C("#C9D1DC"), 0.9f);
        }
        // One look serves all four limb pieces, since its positions are shares of the part's
        // length and radius. The dark joint and its seam both sit at 0.12 and should be moved
        // together.
        PartLook limb = new PartLook(Steel).With(c =>
        {
            c.Region(c.Above(0.12f), dark);
            c.Seam(0.12f);
            Rivets(c, c.Along(0.5f, -0.35f), c.Along(0.5f, 0.35f));
        });
        return new OutfitLook
        {
            Kind = TYPESKINS.Metal, Name = "Robot", Cost = 2800,
            Head = c =>
            {
                var p = c.P;
                var box = new RoundedBox(c.Center, new Vector2(c.Radius * 0.96f, c.Radius * 0.92f), c.Radius * 0.38f);
                // The squared head does not use HeadArt.Base, so it guards its own edges: the
                // intersection stops it 0.4 short of the canvas border. On a canvas 64 wide it may
                // cover 0.4 to 63.6. The diagonal gradient does the shading, and HeadArt.Volume is
                // not called.
                p.Draw(Shape.Intersect(box, new RoundedBox(new Vector2(p.Width / 2f, p.Height / 2f), new Vector2(p.Width / 2f - 0.4f, p.Height / 2f - 0.4f), 0)),
                    Paint.Gradient(C("#EEF2F7"), C("#8F9AAD"), c.H(-1, -1), c.H(1, 1)), c.Outline);
                var visor = new RoundedBox(c.H(0.28f, -0.1f), new Vector2(c.Radius * 0.6f, c.Radius * 0.24f), c.Radius * 0.18f);
                p.Draw(visor, C("#1E2533"), 1.2f);
                foreach (var x in new[] { 0.1f, 0.52f })
                {
                    // The glow is made of two layers, a wide soft ellipse at 35 percent and then a
                    // smaller solid one on top.
                    p.Fill(new Ellipse(c.H(x, -0.1f), new Vector2(c.Radius * 0.16f, c.Radius * 0.09f)), glow.WithAlpha(0.35f), 2.5f);
                    p.Fill(new Ellipse(c.H(x, -0.1f), new Vector2(c.Radius * 0.11f, c.Radius * 0.06f)), glow);
                }
                // Mouth grille: three upright slots at 0.18, 0.34 and 0.50.
                for (int i = 0; i < 3; i++) p.Line(1.1f, c.H(0.18f + i * 0.16f, 0.35f), c.H(0.18f + i * 0.16f, 0.55f));
                p.Draw(new Circle(c.H(-0.62f, 0.05f), c.Radius * 0.2f), dark, 1f);
                Rivets(c, c.H(-0.62f, -0.55f), c.H(0.7f, -0.62f), c.H(-0.6f, 0.6f));
            },
            Chest = new PartLook(Steel).With(c =>
            {
                var p = c.P;
                // Chest light from the outside in: soft halo, inked disc, white core. In the
                // reverse order the larger discs would hide the smaller ones.
                p.Fill(new Circle(c.Center, p.L(0.05f)), glow.WithAlpha(0.35f), 3f);
                p.Draw(new Circle(c.Center, p.L(0.035f)), glow, 1.2f);
                p.Fill(new Circle(c.Center, p.L(0.013f)), Color.white);
                Rivets(c, p.M(0.06f, 0.17f), p.M(0.26f, 0.17f), p.M(0.06f, 0.07f), p.M(0.26f, 0.07f));
            }),
            Belly = new PartLook(Steel).With(c => { c.Seam(0.35f); c.Seam(0.55f); c.Seam(0.75f); }),
            Hips = new PartLook(c => dark).With(c =>
            {
                // Steel is laid over the dark fill above 0.45, and the seam repeats that number to
                // cover the join.
                c.Region(c.Above(0.45f), Steel(c));
                c.Seam(0.45f);
                Rivets(c, c.P.M(0.07f, 0.14f), c.P.M(0.21f, 0.14f));
            }),
            UpperArm = limb, Forearm = limb, Hand = dark,
            Thigh = limb, Shin = limb,
            Foot = new PartLook(c => dark).With(c => Rivets(c, c.P.M(0.07f, 0.07f))), Sole = C("#262B35"),
        };
    }

    static OutfitLook Ninja()
    {
        var cloth = C("#3E3857");
        var wrap = C("#5B5480");
        var red = C("#E0392F");
        // Slanted bandage for forearms and shins; the hands use the plain wrap colour to match.
        PartLook wrapped = new(c => Paint.Stripes(wrap, cloth, c.P.L(0.05f), 70f, 0.4f));
        return new OutfitLook
        {
            Kind = TYPESKINS.Dark, Name = "Ninja", Cost = 4000,
            Head = c =>
            {
                var p = c.P;
                HeadArt.Base(c, cloth);
                var slit = new RoundedBox(c.H(0.32f, -0.06f), new Vector2(c.Radius * 0.66f, c.Radius * 0.2f), c.Radius * 0.16f);
                p.Fill(slit, ArtStyle.Ink);
                // Shrinking the slit by 1.1 leaves that much of the ink below as a rim around the
                // skin.
                p.Fill(Shape.Grow(slit, -1.1f), HeadArt.Skin);
                HeadArt.Eyes(c, Color.white, ArtStyle.Ink, 0.72f);
                // The brows fall from -0.3 at the outer ends to -0.22 at the inner ones, which
                // gives the frown. They are drawn after the eyes so that they lie on top.
                p.Line(MathF.Max(1.2f, c.Radius * 0.08f), c.H(-0.02f, -0.3f), c.H(0.24f, -0.22f));
                p.Line(MathF.Max(1.2f, c.Radius * 0.08f), c.H(0.42f, -0.22f), c.H(0.7f, -0.3f));
                HeadArt.Volume(c);
                // The band is wider than the head, so it is cut to the body's outline. Growing the
                // body by a fifth of the ink width lets it stand out slightly, like cloth wrapped
                // around.
                HeadArt.Draw(c, Shape.Intersect(Shape.Grow(c.Body, c.Outline * 0.2f),
                    new RoundedBox(c.H(0, -0.5f), new Vector2(c.Radius * 1.2f, c.Radius * 0.12f), 0, -4f)), red);
                HeadArt.Draw(c, new Polygon(1f, c.H(-0.82f, -0.52f), c.H(-0.98f, -0.05f), c.H(-0.82f, -0.02f), c.H(-0.7f, -0.4f)), red);
                // The knot is drawn last, over the place where the band and its loose end meet.
                HeadArt.Draw(c, new Circle(c.H(-0.78f, -0.5f), c.Radius * 0.13f), red);
            },
            Chest = new PartLook(c => cloth).With(c =>
            {
                var p = c.P;
                // Two straps that cross at 0.16, 0.055, three quarters of the way down; the second
                // lies over the first.
                p.Line(wrap, p.L(0.025f), p.M(0.04f, 0.22f), p.M(0.2f, 0.0f));
                p.Line(wrap, p.L(0.025f), p.M(0.28f, 0.22f), p.M(0.12f, 0.0f));
            }),
            Belly = cloth,
            Hips = new PartLook(c => cloth).With(c =>
            {
                // The sash and its knot share the height 0.15 and have to be moved together.
                c.Region(new RoundedBox(c.P.M(0.14f, 0.15f), new Vector2(c.P.Width, c.P.L(0.035f)), 0), red);
                c.P.Draw(new Circle(c.P.M(0.19f, 0.15f), c.P.L(0.026f)), red, 1.1f);
            }),
            UpperArm = cloth, Forearm = wrapped, Hand = wrap,
            Thigh = cloth, Shin = wrapped,
            Foot = new PartLook(c => cloth).With(c => c.P.Line(1.1f, c.P.M(0.17f, 0.075f), c.P.M(0.175f, 0.03f))),
            Sole = C("#221E30"),
        };
    }

    static OutfitLook Superstar()
    {
        var gold = C("#FFC83A");
        var sparkle = C("#FFF6D6");
        var purple = C("#8C3FD8");
        var pink = C("#FF4FA3");
        // The base look for chest, belly and sleeves. With copies the record, so the bow added to
        // the chest does not appear on the upper arms.
        PartLook jacket = new(c => Paint.Stars(gold, sparkle, c.P.L(0.07f), c.P.L(0.016f)));
        PartLook trousers = new(c => Paint.Stars(purple, C("#FFD75E"), c.P.L(0.11f), c.P.L(0.014f)));
        return new OutfitLook
        {
            Kind = TYPESKINS.Star, Name = "Superstar", Cost = 6000,
            Head = c =>
            {
                var p = c.P;
                HeadArt.Base(c, HeadArt.Skin);
                // Only the mouth is drawn, not the full face, because the star glasses take the
                // place of the eyes.
                HeadArt.Mouth(c, Mouth.Grin);
                HeadArt.Volume(c);
                // The curls are merged first so that the ink runs around the hair as a whole, not
                // around each circle.
                var hair = Shape.Union(
                    new Circle(c.H(0.05f, -0.72f), c.Radius * 0.36f), new Circle(c.H(0.42f, -0.66f), c.Radius * 0.34f),
                    new Circle(c.H(-0.34f, -0.6f), c.Radius * 0.34f), new Circle(c.H(-0.7f, -0.22f), c.Radius * 0.28f));
                // Cuts off the curls where they pass the head's outline, apart from a small
                // overhang of 0.4 of the ink width.
                HeadArt.Draw(c, Shape.Intersect(hair, Shape.Grow(c.Body, c.Outline * 0.4f)), C("#FFB627"));
                p.Fill(Polyline.Arc(c.H(0.3f, -0.85f), c.Radius * 0.28f, 160f, 260f, 1.2f), ArtStyle.Ink, 1f, c.Body);
                // The second star is larger, 0.3 against 0.26. Both are drawn after the volume and
                // stay flat and bright.
                foreach (var (x, s) in new[] { (0.1f, 0.26f), (0.56f, 0.3f) })
                    p.Draw(new Star(c.H(x, -0.08f), c.Radius * s, 0.52f, 0f, 1f), pink, 1.2f);
                // The bridge of the glasses, drawn last so that it shows over both stars.
                p.Line(1.2f, c.H(0.3f, -0.12f), c.H(0.38f, -0.12f));
            },
            Chest = jacket.With(c =>
            {
                var p = c.P;
                p.Draw(new Polygon(1f, p.M(0.12f, 0.245f), p.M(0.2f, 0.245f), p.M(0.16f, 0.08f)), Color.white, 1.1f);
                var bow = p.M(0.16f, 0.2f);
                // Two triangles share the point at the middle of the bow. The union gives them one
                // common outline, and changing that point moves the whole bow.
                p.Draw(Shape.Union(new Polygon(bow, bow + new Vector2(-p.L(0.035f), -p.L(0.018f)), bow + new Vector2(-p.L(0.035f), p.L(0.018f))),
                    new Polygon(bow, bow + new Vector2(p.L(0.035f), -p.L(0.018f)), bow + new Vector2(p.L(0.035f), p.L(0.018f)))), pink, 1f);
            }),
            Belly = jacket.With(c => c.P.Line(1.2f, c.P.M(0.15f, 0.22f), c.P.M(0.15f, 0.0f))),
            Hips = trousers.With(c => c.Region(new RoundedBox(c.P.M(0.14f, 0.16f), new Vector2(c.P.Width, c.P.L(0.022f)), 0), gold)),
            UpperArm = jacket,
            Forearm = jacket.With(c => c.Region(c.Below(0.7f), Color.white)),
            Hand = Color.white,
            Thigh = trousers, Shin = trousers,
            Foot = new PartLook(c => Color.white).With(c => c.P.Draw(new Star(c.P.M(0.13f, 0.06f), c.P.L(0.025f), 0.5f), gold, 1f)),
            Sole = C("#C79A1E"),
        };
    }
}
