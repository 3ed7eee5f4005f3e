using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// A label in the game's TrueType font, sized in canvas units and aligned in the element's rect.
/// Lines break at '\n', and at word boundaries when <see cref="wrap"/> is set; <see cref="bestFit"/>
/// shrinks the size (down to <see cref="minSize"/>) until the text fits. An outline or a drop shadow
/// keeps it readable over busy art. The layout is measured again only when text, size or rect change.
/// A counter shows its number through <see cref="SetNumber"/>: the characters are written into a
/// buffer the label owns and drawn from there, and a string is made only when <see cref="text"/> is read.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>What is shown, or null while it is held only in <see cref="chars"/>.</summary>
    string? value = "";
    char[] chars = Array.Empty<char>();
    int charCount;
    /// <summary>Moves on whenever what is shown changes: the layout follows it.</summary>
    int version;

    public string text
    {
        get => value ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (!Shown.SequenceEqual(value)) version++;
            this.value = value;
        }
    }

    ReadOnlySpan<char> Shown => value != null ? value.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>
    /// Shows a whole number with <paramref name="separator"/> between groups of three digits
    /// ("1,234,567"), between a prefix and a suffix. Once the buffer has grown to fit, a new number
    /// allocates nothing.
    /// </summary>
    public void SetNumber(long number, string separator = "", string prefix = "", string suffix = "")
    {
        int length = prefix.Length + GroupedDigits.Length(number, separator.Length) + suffix.Length;
        Span<char> next = length <= 128 ? stackalloc char[128] : new char[length];
        prefix.CopyTo(next);
        int at = prefix.Length + GroupedDigits.Write(next[prefix.Length..], number, separator);
        suffix.CopyTo(next[at..]);
        ShowChars(next[..length]);
    }

    /// <summary>Shows what <paramref name="source"/> shows, sharing its string or copying its characters.</summary>
    public void ShowSame(Text source)
    {
        if (source.value != null)
        {
            if (!ReferenceEquals(value, source.value)) text = source.value;
        }
        else ShowChars(source.chars.AsSpan(0, source.charCount));
    }

    void ShowChars(ReadOnlySpan<char> next)
    {
        // The same characters keep the string already made for them, if any.
        if (next.SequenceEqual(Shown)) return;
        if (chars.Length < next.Length) chars = new char[Math.Max(next.Length, Math.Max(16, chars.Length * 2))];
        next.CopyTo(chars);
        charCount = next.Length;
        value = null;
        version++;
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

    /// <summary>The lines as laid out, unless the text is one line (<see cref="singleLine"/>): that one is drawn where it is held.</summary>
    readonly List<string> lines = new(4);
    readonly List<float> widths = new(4);
    bool singleLine;
    int laidVersion = -1;
    float laidSize = -1, laidWidth = -1, laidHeight = -1, laidPixelScale = -1;
    float fittedPx;

    public Text() => raycastTarget = false;

    protected internal override void Draw(in UIDrawContext ctx)
    {
        if (Shown.IsEmpty) return;
        var tint = DrawColor(ctx);
        if (tint.a <= 0f) return;
        var g = ctx.graphics;
        float k = ctx.pixelScale;
        var r = ctx.rect;
        Relayout(g, k, r);
        float px = fittedPx;
        if (px < 1f) return;

        float lineH = px * lineSpacing;
        float blockH = lineH * (widths.Count - 1) + px;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        // Rows of TextAnchor run top to bottom; local y runs up.
        float top = row switch
        {
            0 => r.yMax,
            1 => r.y + r.height / 2 + blockH / k / 2,
            _ => r.y + blockH / k,
        };
        float rot = UIGeometry.Rotation(ctx.matrix);
        for (int i = 0; i < widths.Count; i++)
        {
            float w = widths[i] / k;
            float left = col switch { 0 => r.x, 1 => r.x + (r.width - w) / 2, _ => r.xMax - w };
            var at = Vector2.Transform(new Vector2(left, top - i * lineH / k), ctx.matrix);
            DrawLine(g, singleLine ? Shown : lines[i], at, rot, px, k, tint);
        }
    }

    void DrawLine(IGraphics g, ReadOnlySpan<char> line, Vector2 at, float rot, float px, float k, Color tint)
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

    static void Put(IGraphics g, ReadOnlySpan<char> line, Vector2 at, float rot, float px, Color c)
    {
        if (IsLevel(rot)) g.DrawText(line, at, px, c);
        else g.DrawText(line, at, Vector2.Zero, rot, px, c);
    }

    void Relayout(IGraphics g, float k, RectF r)
    {
        if (laidVersion == version && laidSize == fontSize && laidWidth == r.width && laidHeight == r.height && laidPixelScale == k) return;
        laidVersion = version; laidSize = fontSize; laidWidth = r.width; laidHeight = r.height; laidPixelScale = k;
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
        float blockH = px * lineSpacing * (widths.Count - 1) + px;
        if (blockH > r.height * k + 0.5f) return false;
        for (int i = 0; i < widths.Count; i++)
            if (widths[i] + pad > r.width * k + 0.5f) return false;
        return true;
    }

    void Break(IGraphics g, float px, float maxWidth)
    {
        lines.Clear();
        widths.Clear();
        // A label that grows and shrinks is laid out every frame: one plain line (a single word wraps
        // to itself) is measured where it is held and allocates nothing.
        var shown = Shown;
        singleLine = shown.IndexOf('\n') < 0 && (!wrap || shown.IndexOf(' ') < 0);
        if (singleLine)
        {
            widths.Add(g.MeasureText(shown, px).X);
            return;
        }
        foreach (var paragraph in text.Split('\n'))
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
