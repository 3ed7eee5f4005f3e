using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: horizontal Left/Right, vertical Bottom/Top, radial Bottom/Right/Top/Left.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int RadialBottom = 0, RadialRight = 1, RadialTop = 2, RadialLeft = 3;
}

/// <summary>
/// A sprite, or with no sprite a flat (optionally rounded) panel, in the element's rect. Sliced
/// images keep the sprite's borders (<see cref="Sprite.border"/>) at their size so rounded panels
/// stretch cleanly; filled images show <see cref="fillAmount"/> of themselves.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod;
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Sprite border pixels per canvas unit; raise it to draw the corners smaller.</summary>
    public float pixelsPerUnitMultiplier = 1f;
    /// <summary>Corner radius in canvas units of a panel drawn without a sprite.</summary>
    public float cornerRadius;

    float fill = 1f;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Sizes the element to the sprite's pixels (100 pixels per unit is one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        float k = 100f / MathF.Max(0.0001f, sprite.pixelsPerUnit);
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width * k, sprite.rect.height * k);
    }

    protected internal override void Draw(in UIDrawContext ctx)
    {
        var tint = DrawColor(ctx);
        if (tint.a <= 0f) return;
        var r = ctx.rect;
        if (sprite != null && preserveAspect && type != ImageType.Sliced) r = FitAspect(r, sprite.rect.width / (float)sprite.rect.height);
        if (type == ImageType.Filled)
        {
            if (fill <= 0f) return;
            if (fillMethod == FillMethod.Radial360) DrawRadial(ctx, r, tint);
            else DrawLinearFill(ctx, r, tint);
            return;
        }
        if (sprite == null) UIGeometry.FillRect(ctx.graphics, ctx.matrix, r, cornerRadius, tint);
        else if (type == ImageType.Sliced && sprite.border != Vector4.Zero) DrawSliced(ctx, r, tint);
        else UIGeometry.DrawTextureRect(ctx.graphics, sprite.texture, SourceRect(sprite), ctx.matrix, r, tint);
    }

    static RectF SourceRect(Sprite s) => new(s.rect.x, s.rect.y, s.rect.width, s.rect.height);

    static RectF FitAspect(RectF r, float aspect)
    {
        if (r.height <= 0 || aspect <= 0) return r;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new RectF(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    void DrawLinearFill(in UIDrawContext ctx, RectF r, Color tint)
    {
        bool horizontal = fillMethod == FillMethod.Horizontal;
        bool fromFar = fillOrigin == 1;
        RectF part = horizontal
            ? new RectF(fromFar ? r.xMax - r.width * fill : r.x, r.y, r.width * fill, r.height)
            : new RectF(r.x, fromFar ? r.yMax - r.height * fill : r.y, r.width, r.height * fill);
        if (sprite == null)
        {
            if (cornerRadius > 0 && UIGeometry.IsAxisAligned(ctx.matrix))
            {
                // Clip the whole rounded panel, so the filled end is cut straight and the start keeps its rounding.
                ctx.graphics.PushClip(UIGeometry.Bounds(ctx.matrix, part));
                UIGeometry.FillRect(ctx.graphics, ctx.matrix, r, cornerRadius, tint);
                ctx.graphics.PopClip();
            }
            else UIGeometry.FillRect(ctx.graphics, ctx.matrix, part, 0, tint);
            return;
        }
        var s = SourceRect(sprite);
        // Source rows run from the top, local y from the bottom.
        RectF src = horizontal
            ? new RectF(fromFar ? s.x + s.width * (1 - fill) : s.x, s.y, s.width * fill, s.height)
            : new RectF(s.x, fromFar ? s.y : s.y + s.height * (1 - fill), s.width, s.height * fill);
        UIGeometry.DrawTextureRect(ctx.graphics, sprite.texture, src, ctx.matrix, part, tint);
    }

    void DrawRadial(in UIDrawContext ctx, RectF r, Color tint)
    {
        Span<Vector2> local = stackalloc Vector2[10];
        int n = RadialFan(r, fillOrigin, fillClockwise, fill, local);
        Span<Vector2> screen = stackalloc Vector2[10];
        for (int i = 0; i < n; i++) screen[i] = Vector2.Transform(local[i], ctx.matrix);
        if (sprite == null)
        {
            for (int i = 1; i + 1 < n; i++) ctx.graphics.FillTriangle(screen[0], screen[i], screen[i + 1], tint);
            return;
        }
        Span<Vector2> uv = stackalloc Vector2[10];
        var s = sprite.rect;
        float tw = sprite.texture.width, th = sprite.texture.height;
        for (int i = 0; i < n; i++)
        {
            float fx = (local[i].X - r.x) / r.width, fy = (r.yMax - local[i].Y) / r.height;
            uv[i] = new Vector2((s.x + fx * s.width) / tw, (s.y + fy * s.height) / th);
        }
        ctx.graphics.DrawTexturedFan(sprite.texture, screen[..n], uv[..n], tint);
    }

    /// <summary>
    /// The filled part of a radial fill as a fan: the centre, then points along the rect's edge
    /// from the start angle through every corner passed to the end angle.
    /// </summary>
    internal static int RadialFan(RectF r, int origin, bool clockwise, float amount, Span<Vector2> into)
    {
        var c = r.center;
        float hw = r.width / 2, hh = r.height / 2;
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f * (clockwise ? -1f : 1f);
        int n = 0;
        into[n++] = c;
        into[n++] = Edge(c, hw, hh, start);
        // Corner angles measured from the start in the sweep direction.
        Span<float> corners = stackalloc float[4];
        float ca = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        corners[0] = ca; corners[1] = 180f - ca; corners[2] = 180f + ca; corners[3] = 360f - ca;
        Span<float> passed = stackalloc float[4];
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            float d = clockwise ? Mathf.Repeat(start - corners[i], 360f) : Mathf.Repeat(corners[i] - start, 360f);
            if (d > 0 && d < MathF.Abs(sweep)) passed[k++] = d;
        }
        passed[..k].Sort();
        for (int i = 0; i < k; i++) into[n++] = Edge(c, hw, hh, start + (clockwise ? -passed[i] : passed[i]));
        into[n++] = Edge(c, hw, hh, start + sweep);
        return n;
    }

    static Vector2 Edge(Vector2 c, float hw, float hh, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad, dx = MathF.Cos(a), dy = MathF.Sin(a);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    void DrawSliced(in UIDrawContext ctx, RectF r, Color tint)
    {
        var sp = sprite!;
        var b = sp.border; // left, bottom, right, top in pixels
        float k = 1f / MathF.Max(0.0001f, pixelsPerUnitMultiplier);
        float l = b.X * k, bo = b.Y * k, ri = b.Z * k, t = b.W * k;
        // Borders that do not fit shrink together, as a small button keeps its round ends.
        if (l + ri > r.width && l + ri > 0) { float f = r.width / (l + ri); l *= f; ri *= f; }
        if (bo + t > r.height && bo + t > 0) { float f = r.height / (bo + t); bo *= f; t *= f; }
        Span<float> xs = stackalloc float[] { r.x, r.x + l, r.xMax - ri, r.xMax };
        Span<float> ys = stackalloc float[] { r.y, r.y + bo, r.yMax - t, r.yMax };
        var s = sp.rect;
        Span<float> sx = stackalloc float[] { s.x, s.x + b.X, s.x + s.width - b.Z, s.x + s.width };
        // Source rows from the top: the local bottom band is the source's last rows.
        Span<float> sy = stackalloc float[] { s.y + s.height, s.y + s.height - b.Y, s.y + b.W, s.y };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var local = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
            var src = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
            if (local.width <= 0.001f || local.height <= 0.001f || src.width <= 0 || src.height <= 0) continue;
            UIGeometry.DrawTextureRect(ctx.graphics, sp.texture, src, ctx.matrix, local, tint);
        }
    }
}
