using System.Runtime.CompilerServices;

namespace Tumbleroo.Content.UI;

/// <summary>
/// Paints UI art into a texture from signed distance functions (negative inside, in pixels, y
/// down), so every edge is anti-aliased over one pixel and icons stay crisp when scaled down.
/// </summary>
public sealed class IconPainter
{
    public delegate float Shape(float x, float y);

    public IconPainter(int width, int height, string name) => texture = new Texture2D(width, height, name);

    public readonly Texture2D texture;

    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Top-to-bottom gradient over the whole texture height.</summary>
    public void FillVertical(Shape shape, Color top, Color bottom) =>
        Fill(shape, (_, y) => Color.Lerp(top, bottom, y / texture.height));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Func<float, float, Color> paint)
    {
        for (int y = 0; y < texture.height; y++)
        for (int x = 0; x < texture.width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            float coverage = Mathf.Clamp01(0.5f - shape(px, py));
            if (coverage > 0) Blend(x, y, paint(px, py), coverage);
        }
    }

    /// <summary>A soft shape: opacity falls off over <paramref name="blur"/> pixels either side of the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Soft(Shape shape, float blur, Color color)
    {
        for (int y = 0; y < texture.height; y++)
        for (int x = 0; x < texture.width; x++)
        {
            float d = shape(x + 0.5f, y + 0.5f);
            float a = 1f - Mathf.SmoothStep(0, 1, (d + blur) / (2 * blur));
            if (a > 0) Blend(x, y, color, a);
        }
    }

    void Blend(int x, int y, Color src, float coverage)
    {
        var dst = texture.GetPixel(x, y);
        float sa = src.a * coverage;
        float outA = sa + dst.a * (1 - sa);
        if (outA <= 0) return;
        texture.SetPixel(x, y, new Color(
            (src.r * sa + dst.r * dst.a * (1 - sa)) / outA,
            (src.g * sa + dst.g * dst.a * (1 - sa)) / outA,
            (src.b * sa + dst.b * dst.a * (1 - sa)) / outA,
            outA));
    }

    public Sprite ToSprite(Vector4 border = default, float pixelsPerUnit = 100f)
    {
        texture.Apply();
        return new Sprite(texture, pixelsPerUnit) { border = border };
    }

    // Distance functions (inigo quilez's formulas), in pixels.

    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Shape RoundBox(float cx, float cy, float hw, float hh, float r) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hw + r, qy = MathF.Abs(y - cy) - hh + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    };

    /// <summary>A capsule between two points: a thick line with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float h = Mathf.Clamp01((pax * bax + pay * bay) / (bax * bax + bay * bay));
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    };

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Shape Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Mathf.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A five-pointed star of outer radius r; inner radius as a share of it.</summary>
    public static Shape Star(float cx, float cy, float r, float inner = 0.5f)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        return Polygon(pts);
    }

    public static Shape Ring(float cx, float cy, float r, float thickness)
    {
        var c = Circle(cx, cy, r);
        return (x, y) => MathF.Abs(c(x, y)) - thickness / 2;
    }

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>Rounds a shape's corners by growing it by r (shrink the shape by r first to keep its size).</summary>
    public static Shape Round(Shape a, float r) => (x, y) => a(x, y) - r;
}
