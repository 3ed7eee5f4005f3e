/*
 * Supplies the colour source for painted shapes. The static factories and the implicit colour
 * conversion return private subclasses, and Painter keeps such a paint with each recorded fill,
 * calling At during playback for each pixel the shape covers. Pattern paints measure a distance in
 * pixels from the sample point to an edge, turn it into a 0..1 share and mix their two colours
 * through Over. Paints hold only values fixed at construction, so samples can be taken in any
 * order.
 */
using System.Runtime.CompilerServices;

namespace Tumbleroo.Content.Art;

/// <summary>What fills a shape: a flat colour or a pattern, sampled per pixel in canvas coordinates.</summary>
public abstract class Paint
{
    /// <summary>
    /// Returns straight, not premultiplied, alpha; Painter multiplies by alpha when blending. The
    /// point stays in unscaled canvas pixels even when a picture is painted larger, so patterns
    /// grow with it.
    /// </summary>
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color c) => new Solid(c);

    /// <summary>Parallel bands of two colours; <paramref name="angleDeg"/> 0 gives vertical bands.</summary>
    public static Paint Stripes(Color a, Color b, float period, float angleDeg = 0f, float share = 0.5f) =>
        new StripePaint(a, b, period, angleDeg, share);

    /// <summary>Round dots on a staggered grid.</summary>
    public static Paint Dots(Color ground, Color dot, float spacing, float radius) => new DotPaint(ground, dot, spacing, radius);

    /// <summary>Small five-pointed stars on a staggered grid.</summary>
    public static Paint Stars(Color ground, Color star, float spacing, float radius) => new StarPaint(ground, star, spacing, radius);

    /// <summary>A web of spokes and rings around a centre.</summary>
    public static Paint Web(Color ground, Color line, Vector2 center, int spokes, float ringSpacing, float lineWidth) =>
        new WebPaint(ground, line, center, spokes, ringSpacing, lineWidth);

    /// <summary>A blend from one colour to another along a line.</summary>
    public static Paint Gradient(Color from, Color to, Vector2 start, Vector2 end) => new GradientPaint(from, to, start, end);

    /// <summary>Straight-alpha "over": the top colour laid on the bottom one.</summary>
    internal static Color Over(Color top, Color bottom, float topShare)
    {
        // Colours are weighted by alpha and divided by outA to stay straight. An opaque top at
        // share 0.25 over a clear bottom gives the top's own colour at alpha 0.25, not a darkened
        // one.
        float a = top.a * topShare;
        float outA = a + bottom.a * (1 - a);
        if (outA <= 0f) return Color.clear;
        return new Color(
            (top.r * a + bottom.r * bottom.a * (1 - a)) / outA,
            (top.g * a + bottom.g * bottom.a * (1 - a)) / outA,
            (top.b * a + bottom.b * bottom.a * (1 - a)) / outA,
            outA);
    }

    sealed class Solid(Color c) : Paint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p) => c;
    }

    sealed class StripePaint(Color a, Color b, float period, float angleDeg, float share) : Paint
    {
        readonly Vector2 across = Ellipse.Rot(angleDeg);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p)
        {
            float s = Mathf.Repeat(Vector2.Dot(p, across), period);
            float bandA = share * period;
            // Signed distance in pixels to the nearer edge of an a-band: positive inside it.
            float d = s < bandA ? MathF.Min(s, bandA - s) : -MathF.Min(s - bandA, period - s);
            // Half a pixel either side of the edge blends. With period 10 and share 0.5, s = 5.2
            // gives d = -0.2 and so 30% of a.
            return Over(a, b, Math.Clamp(0.5f + d, 0f, 1f));
        }
    }

    sealed class DotPaint(Color ground, Color dot, float spacing, float radius) : Paint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p)
        {
            var c = StaggeredCell(p, spacing);
            return Over(dot, ground, Math.Clamp(0.5f - (Vector2.Distance(p, c) - radius), 0f, 1f));
        }
    }

    sealed class StarPaint(Color ground, Color star, float spacing, float radius) : Paint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p)
        {
            var c = StaggeredCell(p, spacing);
            // The last argument depends only on the cell's centre, so all pixels of a cell agree
            // on one star while neighbouring cells can differ.
            float d = new Star(c, radius, 0.45f, (c.X * 7 + c.Y * 3) % 30 - 15).Distance(p);
            return Over(star, ground, Math.Clamp(0.5f - d, 0f, 1f));
        }
    }

    sealed class WebPaint(Color ground, Color line, Vector2 center, int spokes, float ringSpacing, float lineWidth) : Paint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p)
        {
            var d = p - center;
            float r = d.Length();
            float sector = MathF.Tau / spokes;
            float ang = Mathf.Repeat(MathF.Atan2(d.Y, d.X), sector);
            // Perpendicular distance to the nearer of the two spokes bounding this sector.
            float toSpoke = r * MathF.Sin(MathF.Min(ang, sector - ang));
            // Rings sag towards the centre between spokes, the way a web's threads hang.
            float sag = 1f - 0.18f * MathF.Sin(ang / sector * MathF.PI);
            // Dividing by sag pulls rings inward: with spacing 10 the first crosses a spoke at
            // radius 10 but midway at 8.2. Multiplying by sag afterwards returns to pixels.
            float ring = Mathf.Repeat(r / sag, ringSpacing);
            float toRing = MathF.Min(ring, ringSpacing - ring) * sag;
            float dist = MathF.Min(toSpoke, toRing) - lineWidth / 2f;
            return Over(line, ground, Math.Clamp(0.5f - dist, 0f, 1f));
        }
    }

    sealed class GradientPaint(Color from, Color to, Vector2 start, Vector2 end) : Paint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override Color At(Vector2 p)
        {
            var axis = end - start;
            // Projects p onto the axis: 0 at start, 1 at end. The floor avoids dividing by zero
            // when both points coincide.
            return Color.Lerp(from, to, Vector2.Dot(p - start, axis) / MathF.Max(axis.LengthSquared(), 1e-6f));
        }
    }

    /// <summary>
    /// Returns the centre of the cell holding p, with odd rows shifted half a cell. At spacing 20,
    /// (5, 25) lies in row 1, column -1, centre (0, 30). Only that cell is tested, so marks
    /// reaching beyond spacing / 2 are cut at its border.
    /// </summary>
    static Vector2 StaggeredCell(Vector2 p, float spacing)
    {
        float row = MathF.Floor(p.Y / spacing);
        float shift = ((int)row & 1) == 0 ? 0f : spacing / 2f;
        float col = MathF.Floor((p.X - shift) / spacing);
        return new Vector2(col * spacing + shift + spacing / 2f, row * spacing + spacing / 2f);
    }
}
