using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>Turns rects in an element's space (y up) into window-pixel draws through its mapping.</summary>
static class UIGeometry
{
    public static RectF Bounds(in Matrix3x2 m, RectF r)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Pixels per canvas unit along the element's x and y axes.</summary>
    public static Vector2 AxisScale(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Screen rotation of the element's x axis in degrees, clockwise.</summary>
    public static float Rotation(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;

    public static bool IsAxisAligned(in Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    /// <summary>A mirrored element (one negative scale) keeps the screen's handedness flipped the other way.</summary>
    public static bool Mirrored(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21 > 0;

    /// <summary>Draws a part of a texture into a local rect; source is in texture pixels from the top.</summary>
    public static void DrawTextureRect(IGraphics g, Texture2D tex, RectF source, in Matrix3x2 m, RectF local, Color tint)
    {
        if (local.width <= 0 || local.height <= 0) return;
        var s = AxisScale(m);
        var dest = new RectF(0, 0, local.width * s.X, local.height * s.Y);
        if (!Mirrored(m))
        {
            // The quad's screen top left is the local top left (y up), turned with the element.
            var tl = Vector2.Transform(new Vector2(local.x, local.yMax), m);
            g.DrawTexture(tex, source, dest with { x = tl.X, y = tl.Y }, Vector2.Zero, Rotation(m), tint);
            return;
        }
        // A mirrored element: start from the far corner along the reversed x axis and flip the picture.
        var far = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        float rot = MathF.Atan2(-m.M12, -m.M11) * Mathf.Rad2Deg;
        var flipped = new RectF(source.x, source.y, -source.width, source.height);
        g.DrawTexture(tex, flipped, dest with { x = far.X, y = far.Y }, Vector2.Zero, rot, tint);
    }

    /// <summary>Fills a local rect with a flat colour, rounded when the element is not turned.</summary>
    public static void FillRect(IGraphics g, in Matrix3x2 m, RectF local, float radius, Color color)
    {
        if (local.width <= 0 || local.height <= 0 || color.a <= 0) return;
        if (IsAxisAligned(m))
        {
            var b = Bounds(m, local);
            float k = MathF.Min(AxisScale(m).X, AxisScale(m).Y);
            if (radius > 0) g.FillRoundedRect(b, radius * k, color);
            else g.FillRect(b, color);
            return;
        }
        var a = Vector2.Transform(new Vector2(local.x, local.y), m);
        var bb = Vector2.Transform(new Vector2(local.xMax, local.y), m);
        var c = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.x, local.yMax), m);
        g.FillTriangle(a, bb, c, color);
        g.FillTriangle(a, c, d, color);
    }
}
