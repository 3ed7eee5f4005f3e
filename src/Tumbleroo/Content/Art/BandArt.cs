/*
 * Paints one backdrop band onto a shared canvas, with one public method for each kind of scenery.
 * A method walks along the band's width, builds shapes from fractions of W and H, and hands most
 * of them to Shape_, which adds the rim and lit edge; details such as windows or snow go straight
 * to the canvas. Nothing is returned, as the canvas holds the result, and later fills cover
 * earlier ones, so the order of calls is the depth order. Where a scene has a ground strip, Foot
 * comes last, to cover the bases of what stands behind it.
 */
namespace Tumbleroo.Content.Art;

/// <summary>
/// The silhouettes of the backdrop bands, each built of small shapes along the band so it repeats
/// seamlessly. Everything stands on the band's bottom edge; a solid foot fills the lowest rows.
/// </summary>
sealed class BandArt(TileCanvas c, Color color, bool near)
{
    /// <summary>
    /// Read once from the canvas; every scene scales by these two, while small details such as
    /// windows and cabins keep fixed sizes.
    /// </summary>
    readonly float W = c.Width, H = c.Height;
    float Edge => near ? 3f : 2f;
    /// <summary>
    /// A near band is outlined in the shared ink, a far one only in a darker tone of its own
    /// colour, which together with the thinner Edge makes it recede.
    /// </summary>
    Color Rim => near ? ArtStyle.Ink : ArtStyle.Darker(color, 0.28f);
    Color Lit => ArtStyle.Lighter(color, near ? 0.22f : 0.16f);
    Color Dim => ArtStyle.Darker(color, 0.16f);

    /// <summary>A silhouette in the band's style: its rim, its colour, a lit edge on the upper left.</summary>
    void Shape_(IShape s, Color? tone = null)
    {
        // The grown copy must go down first: the body then covers all but a ring Edge wide. A tone
        // replaces the body colour alone; Rim and Lit still come from the band's colour.
        c.Fill(Shape.Grow(s, Edge), Rim);
        c.Fill(s, tone ?? color);
        // The lit rim: what of the shape a copy moved down and right leaves uncovered.
        c.Fill(Shape.Cut(s, Shape.Move(s, c.V(3, 4))), Lit, 1f, 0.9f);
    }

    /// <summary>
    /// The solid foot, drawn in the band's style (rim and lit edge on top) so the silhouettes stand
    /// behind a ground line instead of being cut off straight where a close camera sees the foot.
    /// </summary>
    void Foot(float height) => Shape_(new RoundedBox(c.V(W / 2f, H - height / 2f), c.V(W + 8f, height / 2f + 1f), 0f));

    /// <summary>
    /// Turns a height share into a canvas row, with y growing downwards: 0 gives H, the bottom
    /// edge, and 1 gives 0, the top. With H = 200, a share of 0.75 gives row 50.
    /// </summary>
    float Y(float share) => H * (1f - share);

    public void Hills()
    {
        // Six hills, an even number, so the alternation of color and Dim also holds where the last
        // hill meets the first of the next repeat.
        for (int i = 0; i < 6; i++)
        {
            float x = i * W / 6f + c.R(-20, 20), r = c.R(H * 0.5f, H * 0.8f);
            // The centre lies a quarter of r below the bottom edge, so only 0.75 r of the ellipse
            // shows: r = 80 gives a hill 60 high.
            Shape_(new Ellipse(c.V(x, H + r * 0.25f), c.V(r * 1.6f, r)), i % 2 == 0 ? color : Dim);
        }
        Foot(H * 0.25f);
    }

    public void Mountains()
    {
        for (int i = 0; i < 7; i++)
        {
            float x = i * W / 7f + c.R(-15, 15), top = Y(c.R(0.55f, 0.95f)), half = c.R(H * 0.45f, H * 0.7f);
            var peak = c.V(x, top);
            // The base corners sit 2 below the canvas, and the shoulders at 0.35 and 0.3 of the
            // height differ, so the two flanks are uneven.
            var body = new Polygon(6f, c.V(x - half, H + 2), c.V(x - half * 0.3f, top + (H - top) * 0.35f), peak, c.V(x + half * 0.35f, top + (H - top) * 0.3f), c.V(x + half, H + 2));
            Shape_(body, i % 2 == 0 ? color : Dim);
            // The cap shares the peak, and its side corners lie close to the body's flanks: 0.22
            // of half at a depth of 0.25, where the left flank is about 0.21 out. Change the
            // body's shoulders and these factors must follow.
            var cap = new Polygon(3f, c.V(x - half * 0.22f, top + (H - top) * 0.25f), peak, c.V(x + half * 0.24f, top + (H - top) * 0.22f), c.V(x, top + (H - top) * 0.3f));
            c.Fill(cap, ArtStyle.Lighter(color, 0.7f));
        }
        Foot(H * 0.2f);
    }

    public void Pines()
    {
        int n = 18;
        for (int i = 0; i < n; i++)
        {
            // The half width is tied to the height, so a taller tree is also broader and all keep
            // the same proportions.
            float x = i * W / n + c.R(-8, 8), top = Y(c.R(0.55f, 0.95f)), half = (H - top) * 0.28f;
            // Two tiers: the upper one widens to half at 55% of the way down, steps in to half of
            // that, and the lower one widens to 1.3 times half at the ground.
            var tree = new Polygon(4f, c.V(x, top), c.V(x + half, H * 0.55f + top * 0.45f), c.V(x + half * 0.5f, H * 0.55f + top * 0.45f),
                c.V(x + half * 1.3f, H), c.V(x - half * 1.3f, H), c.V(x - half * 0.5f, H * 0.55f + top * 0.45f), c.V(x - half, H * 0.55f + top * 0.45f));
            Shape_(tree, i % 3 == 0 ? Dim : color);
        }
        Foot(H * 0.15f);
    }

    public void Forest()
    {
        int n = 12;
        for (int i = 0; i < n; i++)
        {
            float x = i * W / n + c.R(-10, 10), r = c.R(H * 0.18f, H * 0.3f), top = Y(c.R(0.45f, 0.75f));
            // The trunk starts at top + r, the centre of the main crown circle, and runs r past
            // the bottom edge. Drawn before the crown, its upper end is hidden, so no gap can show
            // between them.
            c.Fill(new RoundedBox(c.V(x, (top + H) / 2f + r), c.V(r * 0.16f, (H - top) / 2f), 3f), ArtStyle.Darker(color, 0.45f));
            // Joined into one shape first, so the rim runs round the whole crown and not between
            // its three circles.
            var crown = Shape.Union(new Circle(c.V(x, top + r), r), new Circle(c.V(x - r * 0.7f, top + r * 1.5f), r * 0.75f), new Circle(c.V(x + r * 0.7f, top + r * 1.5f), r * 0.8f));
            Shape_(crown, i % 2 == 0 ? color : Dim);
        }
        Foot(H * 0.22f);
    }

    public void Skyline(bool neon)
    {
        float x = 0;
        var glow = new[] { MapPalette.NeonPink, MapPalette.NeonCyan, MapPalette.NeonGold };
        int k = 0;
        // Blocks are laid side by side until they pass W, so their number depends on their widths
        // and the last may reach beyond the band. There is no Foot here, since each block itself
        // runs 4 past the bottom edge.
        while (x < W)
        {
            float bw = c.R(W * 0.04f, W * 0.08f), top = Y(c.R(0.35f, 0.95f));
            var block = new RoundedBox(c.V(x + bw / 2f, (top + H) / 2f + 2), c.V(bw / 2f - 1.5f, (H - top) / 2f + 2), 2f);
            Shape_(block, k % 2 == 0 ? color : Dim);
            var window = neon ? glow[k % 3] : ArtStyle.Lighter(color, 0.45f);
            // Windows keep 10 clear of roof and ground and 7 of the left side; each has a 55%
            // chance of being lit, and unlit ones are not drawn.
            for (float wy = top + 10; wy < H - 10; wy += 14)
                for (float wx = x + 7; wx < x + bw - 7; wx += 11)
                    if (c.Random.NextDouble() < 0.55) c.Fill(new RoundedBox(c.V(wx, wy), c.V(2.5f, 3.5f), 1f), window, 1f, neon ? 1f : 0.8f);
            // The roof line takes the next glow colour, so it differs from the windows below:
            // block 2 has gold windows and a pink roof.
            if (neon) c.Fill(new Polyline(2.5f, c.V(x + 3, top + 2), c.V(x + bw - 3, top + 2)), glow[(k + 1) % 3]);
            x += bw;
            k++;
        }
    }

    public void Factory()
    {
        for (int i = 0; i < 5; i++)
        {
            float x = i * W / 5f + c.R(-10, 10), bw = W * 0.14f, top = Y(c.R(0.35f, 0.55f));
            // The roof is a saw-tooth of three bays, each rising 14 over a third of the width and
            // then dropping straight down.
            var hall = new Polygon(3f, c.V(x - bw / 2, H + 2), c.V(x - bw / 2, top), c.V(x - bw / 6, top - 14), c.V(x - bw / 6, top), c.V(x + bw / 6, top - 14), c.V(x + bw / 6, top), c.V(x + bw / 2, top - 14), c.V(x + bw / 2, H + 2));
            Shape_(hall);
            float sx = x + bw * 0.3f, stop = Y(c.R(0.8f, 0.95f));
            // The chimney ends at row top, while the roof bay there has already risen about 5.6
            // above it, so its base overlaps the hall.
            Shape_(new RoundedBox(c.V(sx, (stop + top) / 2f), c.V(7, (top - stop) / 2f), 2f), Dim);
            c.Fill(new Circle(c.V(sx + 10, stop - 12), 12), new Color(1f, 1f, 1f, 0.35f), 6f);
        }
        Foot(H * 0.2f);
    }

    public void Mesas()
    {
        for (int i = 0; i < 4; i++)
        {
            float x = i * W / 4f + c.R(-20, 20), half = c.R(W * 0.06f, W * 0.11f), top = Y(c.R(0.5f, 0.85f));
            var mesa = new Polygon(4f, c.V(x - half * 1.5f, H + 2), c.V(x - half, top + 10), c.V(x - half * 0.9f, top), c.V(x + half * 0.9f, top), c.V(x + half, top + 10), c.V(x + half * 1.5f, H + 2));
            Shape_(mesa, i % 2 == 0 ? color : Dim);
            // Three layer lines at a quarter, half and three quarters of the height. They keep one
            // width while the flanks spread to 1.5 times half, so the lower ones end inside the
            // rock.
            for (int s = 1; s < 4; s++) c.Fill(new Polyline(3f, c.V(x - half * 1.1f, top + s * (H - top) / 4f), c.V(x + half * 1.1f, top + s * (H - top) / 4f)), ArtStyle.Darker(color, 0.1f), 2f, 0.8f);
        }
        Foot(H * 0.15f);
    }

    public void Cranes()
    {
        for (int i = 0; i < 3; i++)
        {
            float x = i * W / 3f + c.R(-30, 30), top = Y(c.R(0.8f, 0.95f)), jib = W * 0.12f;
            var mast = new RoundedBox(c.V(x, (top + H) / 2f), c.V(6, (H - top) / 2f), 1f);
            var arm = new RoundedBox(c.V(x + jib * 0.4f, top + 6), c.V(jib * 0.9f, 5), 1f);
            // Mast, arm and counterweight are merged before styling so that no rim crosses their
            // joints.
            Shape_(Shape.Union(mast, arm, new RoundedBox(c.V(x - jib * 0.35f, top + 14), c.V(14, 8), 2f)));
            // Braces start every 18 and drop 16, which leaves a gap of 2 between one and the next.
            for (float y = top + 18; y < H; y += 18) c.Fill(new Polyline(2f, c.V(x - 5, y), c.V(x + 5, y + 16)), Rim);
            c.Fill(new Polyline(1.5f, c.V(x + jib, top + 10), c.V(x + jib, top + (H - top) * 0.55f)), Rim);
            Shape_(new RoundedBox(c.V(x + jib, top + (H - top) * 0.58f), c.V(6, 5), 1f), Dim);
        }
    }

    public void Carnival()
    {
        // The hub height is derived from the radius, so the wheel's lowest point stays 12 above
        // the bottom edge at any H.
        float wx = W * 0.3f, wr = H * 0.38f, wy = H - wr - 12;
        // The dark ring spans wr - 5 to wr + 3 and the light one wr - 3 to wr, leaving a dark edge
        // of 3 outside and 2 inside.
        c.Fill(Shape.Cut(new Circle(c.V(wx, wy), wr + 3), new Circle(c.V(wx, wy), wr - 5)), Rim);
        c.Fill(Shape.Cut(new Circle(c.V(wx, wy), wr), new Circle(c.V(wx, wy), wr - 3)), Lit);
        for (int s = 0; s < 12; s++)
        {
            var tip = c.V(wx, wy) + Ellipse.Rot(s * 30f) * wr;
            c.Fill(new Polyline(2.5f, c.V(wx, wy), tip), Rim);
            // The offset of 8 is added after the rotation, so each cabin hangs straight below its
            // spoke's tip instead of turning with the wheel.
            Shape_(new RoundedBox(tip + c.V(0, 8), c.V(7, 6), 2f), s % 2 == 0 ? MapPalette.FlagPink : MapPalette.NeonGold);
        }
        Shape_(new Polygon(2f, c.V(wx - wr * 0.5f, H + 2), c.V(wx, wy), c.V(wx + wr * 0.5f, H + 2)), Dim);
        for (int i = 0; i < 3; i++)
        {
            float tx = W * 0.55f + i * W * 0.14f, th = H * c.R(0.35f, 0.5f);
            var tent = new Polygon(3f, c.V(tx - 40, H + 2), c.V(tx - 40, H - th * 0.5f), c.V(tx, H - th), c.V(tx + 40, H - th * 0.5f), c.V(tx + 40, H + 2));
            // Rim and body are filled by hand because Shape_ takes a single colour and the tent
            // needs stripes; it therefore gets no lit edge.
            c.Fill(Shape.Grow(tent, Edge), Rim);
            c.Fill(tent, Paint.Stripes(ArtStyle.Lighter(color, 0.25f), MapPalette.TentStripe, 16f, 0f));
            c.Fill(new Polyline(2f, c.V(tx, H - th), c.V(tx, H - th - 14)), Rim);
            c.Fill(new Polygon(c.V(tx, H - th - 14), c.V(tx + 12, H - th - 10), c.V(tx, H - th - 6)), MapPalette.NeonGold);
        }
        Foot(H * 0.12f);
    }

    public void Arches()
    {
        int n = 6;
        float bw = W / n;
        for (int i = 0; i < n; i++)
        {
            // The bays are not jittered, unlike most scenes: walls must meet exactly, and each is
            // 1 wider on both sides so no seam shows.
            float x = i * bw;
            var wall = new RoundedBox(c.V(x + bw / 2f, H * 0.6f), c.V(bw / 2f + 1, H * 0.42f), 0f);
            // The circle has the box's half width and sits on its top edge, giving a round arch.
            // The box reaches 1.03 H, past the wall's 1.02 H, so the opening has no sill; a Foot
            // would block it.
            var hole = Shape.Union(new RoundedBox(c.V(x + bw / 2f, H * 0.75f), c.V(bw * 0.28f, H * 0.28f), 0f), new Circle(c.V(x + bw / 2f, H * 0.47f), bw * 0.28f));
            Shape_(Shape.Cut(wall, hole), i % 2 == 0 ? color : Dim);
            c.Fill(new Circle(c.V(x + 8, H * 0.28f), 6), MapPalette.LampGlow, 8f, 0.5f);
            c.Fill(new Circle(c.V(x + 8, H * 0.28f), 2.5f), MapPalette.LampCore);
        }
    }

    public void Pipes()
    {
        for (int i = 0; i < 4; i++)
        {
            float y = Y(c.R(0.3f, 0.9f)), r = c.R(8, 16);
            // A half width of W about the middle puts both pipe ends far outside the band, so no
            // end cap or rim appears at the seam.
            Shape_(new RoundedBox(c.V(W / 2f, y), c.V(W, r), r * 0.4f), i % 2 == 0 ? color : Dim);
            for (float x = c.R(0, 60); x < W; x += c.R(80, 160))
                Shape_(new RoundedBox(c.V(x, y), c.V(6, r + 5), 2f), Dim);
        }
        // Tanks come after the pipes and so stand in front of them; each is 2r tall and rests on
        // the bottom edge.
        for (int i = 0; i < 3; i++)
        {
            float x = i * W / 3f + 60, r = H * 0.22f;
            Shape_(new RoundedBox(c.V(x, H - r), c.V(r * 0.8f, r), r * 0.5f));
        }
    }

    public void Jungle()
    {
        int n = 9;
        for (int i = 0; i < n; i++)
        {
            float x = i * W / n + c.R(-12, 12), top = Y(c.R(0.6f, 0.95f));
            var trunk = new Polyline(9f, c.V(x, H + 2), c.V(x + 8, (top + H) / 2f), c.V(x + 4, top + 8));
            c.Fill(Shape.Grow(trunk, Edge), Rim);
            c.Fill(trunk, ArtStyle.Darker(color, 0.4f));
            for (int f = 0; f < 6; f++)
            {
                // Six leaves fan out in steps of 28 degrees from -160 to -20, before the small
                // jitter.
                var dir = Ellipse.Rot(-160f + f * 28f + c.R(-8, 8));
                var leaf = new Capsule(c.V(x + 4, top + 8), c.V(x + 4, top + 8) + dir * c.R(30, 44), 7f, 2f);
                Shape_(leaf, f % 2 == 0 ? color : Dim);
            }
        }
        // Bushes cover the trunks' feet, so they must follow the trees and precede the Foot.
        for (int i = 0; i < 10; i++) Shape_(new Circle(c.V(i * W / 10f + c.R(-10, 10), H - c.R(4, 18)), c.R(18, 30)), Dim);
        Foot(H * 0.12f);
    }

    public void Volcanoes()
    {
        for (int i = 0; i < 3; i++)
        {
            float x = i * W / 3f + c.R(-30, 30), top = Y(c.R(0.7f, 0.9f)), half = W * c.R(0.12f, 0.16f);
            var cone = new Polygon(5f, c.V(x - half, H + 2), c.V(x - half * 0.16f, top), c.V(x + half * 0.16f, top), c.V(x + half, H + 2));
            Shape_(cone, i % 2 == 0 ? color : Dim);
            // The crater is a little wider than the cone's mouth, 0.2 against 0.16 of half, so it
            // hides the flat cut at the top.
            c.Fill(new Ellipse(c.V(x, top), c.V(half * 0.2f, 7f)), MapPalette.Crater, 3f);
            c.Fill(new Circle(c.V(x, top - 16), 22), new Color(1f, 0.45f, 0.2f, 0.35f), 16f);
            // The two streams start 5 either side of the centre and end 15 out, spreading with the
            // slope.
            for (int l = 0; l < 2; l++)
                c.Fill(new Polyline(4f, c.V(x + (l - 0.5f) * 10, top + 2), c.V(x + (l - 0.5f) * 30, top + (H - top) * 0.45f)), MapPalette.LavaFlow, 2f, 0.85f);
        }
        Foot(H * 0.15f);
    }

    public void Cliffs()
    {
        for (int i = 0; i < 8; i++)
        {
            // A rock is W / 6 wide but the step is W / 8, so neighbours overlap by W / 24 before
            // jitter: 40 at W = 960.
            float x = i * W / 8f + c.R(-10, 10), top = Y(c.R(0.5f, 0.9f)), half = W / 12f;
            var rock = new Polygon(4f, c.V(x - half, H + 2), c.V(x - half * 0.8f, top + 20), c.V(x - half * 0.3f, top), c.V(x + half * 0.4f, top + 8), c.V(x + half * 0.9f, top + 30), c.V(x + half, H + 2));
            Shape_(rock, i % 2 == 0 ? color : Dim);
            c.Fill(new Polyline(2f, c.V(x - half * 0.2f, top + 20), c.V(x, top + 50), c.V(x - half * 0.1f, top + 80)), ArtStyle.Darker(color, 0.25f));
        }
        Foot(H * 0.2f);
    }
}
