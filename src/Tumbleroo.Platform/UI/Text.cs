using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// A label in the game's TrueType font, sized in canvas units and aligned in the element's rect.
/// Lines break at '\n', and at word boundaries when <see cref="wrap"/> is set; <see cref="bestFit"/>
/// shrinks the size (down to <see cref="minSize"/>) until the text fits. An outline or a drop shadow
/// keeps it readable over busy art. The layout is measured again only when text, size or rect change.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float fontSize = 28f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public float lineSpacing = 1.1f;
    public bool wrap;
    public bool bestFit;
    public float minSize = 10f;

    /// <summary>Outline in canvas units around every glyph; zero for none.</summary>
    public float outlineWidth;
    public Color outlineColor = new(0, 0, 0, 0.8f);
    /// <summary>Drop shadow offset in canvas units (y up); zero for none.</summary>
    public Vector2 shadowOffset;
    public Color shadowColor = new(0, 0, 0, 0.35f);

    readonly List<string> lines = new(4);
    readonly List<float> widths = new(4);
    string laidText = "";
    float laidSize = -1, laidWidth = -1, laidHeight = -1, laidPixelScale = -1;
    float fittedPx;

    public Text() => raycastTarget = false;

    protected internal override void Draw(in UIDrawContext ctx)
    {
        if (value.Length == 0) return;
        var tint = DrawColor(ctx);
        if (tint.a <= 0f) return;
        var g = ctx.graphics;
        float k = ctx.pixelScale;
        var r = ctx.rect;
        Relayout(g, k, r);
        float px = fittedPx;
        if (px < 1f) return;

        float lineH = px * lineSpacing;
        float blockH = lineH * (lines.Count - 1) + px;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        // Rows of TextAnchor run top to bottom; local y runs up.
        float top = row switch
        {
            0 => r.yMax,
            1 => r.y + r.height / 2 + blockH / k / 2,
            _ => r.y + blockH / k,
        };
        float rot = UIGeometry.Rotation(ctx.matrix);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = widths[i] / k;
            float left = col switch { 0 => r.x, 1 => r.x + (r.width - w) / 2, _ => r.xMax - w };
            var at = Vector2.Transform(new Vector2(left, top - i * lineH / k), ctx.matrix);
            DrawLine(g, lines[i], at, rot, px, k, tint);
        }
    }

    void DrawLine(IGraphics g, string line, Vector2 at, float rot, float px, float k, Color tint)
    {
        if (shadowOffset != Vector2.Zero && shadowColor.a > 0)
        {
            var off = new Vector2(shadowOffset.X, -shadowOffset.Y) * k;
            Put(g, line, at + Turn(off, rot), rot, px, shadowColor.WithAlpha(shadowColor.a * tint.a));
        }
        if (outlineWidth > 0 && outlineColor.a > 0)
        {
            float o = outlineWidth * k;
            var oc = outlineColor.WithAlpha(outlineColor.a * tint.a);
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4;
                Put(g, line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, rot, px, oc);
            }
        }
        Put(g, line, at, rot, px, tint);
    }

    static Vector2 Turn(Vector2 v, float degrees) => IsLevel(degrees) ? v : Mathf.Rotate(v, degrees);

    static bool IsLevel(float degrees) => MathF.Abs(degrees) < 0.01f;

    static void Put(IGraphics g, string line, Vector2 at, float rot, float px, Color c)
    {
        if (IsLevel(rot)) g.DrawText(line, at, px, c);
        else g.DrawText(line, at, Vector2.Zero, rot, px, c);
    }

    void Relayout(IGraphics g, float k, RectF r)
    {
        if (laidText == value && laidSize == fontSize && laidWidth == r.width && laidHeight == r.height && laidPixelScale == k) return;
        laidText = value; laidSize = fontSize; laidWidth = r.width; laidHeight = r.height; laidPixelScale = k;
        float px = fontSize * k;
        float min = MathF.Min(minSize, fontSize) * k;
        while (true)
        {
            Break(g, px, r.width * k);
            if (!bestFit || px <= min || Fits(px, r, k)) break;
            px = MathF.Max(min, px * 0.92f);
        }
        fittedPx = px;
    }

    bool Fits(float px, RectF r, float k)
    {
        // The outline and the shadow reach past the glyphs; keep them inside the rect too.
        float pad = (2 * MathF.Max(0, outlineWidth) + MathF.Abs(shadowOffset.X)) * k;
        float blockH = px * lineSpacing * (lines.Count - 1) + px;
        if (blockH > r.height * k + 0.5f) return false;
        for (int i = 0; i < widths.Count; i++)
            if (widths[i] + pad > r.width * k + 0.5f) return false;
        return true;
    }

    void Break(IGraphics g, float px, float maxWidth)
    {
        lines.Clear();
        widths.Clear();
        // A label that grows and shrinks is laid out every frame: one plain line allocates nothing.
        if (!wrap && value.IndexOf('\n') < 0)
        {
            Add(g, value, px);
            return;
        }
        foreach (var paragraph in value.Split('\n'))
        {
            if (!wrap)
            {
                Add(g, paragraph, px);
                continue;
            }
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && g.MeasureText(candidate, px).X > maxWidth)
                {
                    Add(g, current, px);
                    current = word;
                }
                else current = candidate;
            }
            Add(g, current, px);
        }
    }

    void Add(IGraphics g, string line, float px)
    {
        lines.Add(line);
        widths.Add(g.MeasureText(line, px).X);
    }
}
