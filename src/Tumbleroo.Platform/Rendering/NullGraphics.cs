using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Draws nothing. The base of graphics that only watch what would be drawn: tests, the benchmarks
/// and the collector of pictures to paint ahead. It counts the drawing calls it is given.
/// </summary>
public class NullGraphics : IGraphics
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Drawing calls so far.</summary>
    public int draws;

    public virtual void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => draws++;
    public virtual void FillRect(RectF rect, Color color) => draws++;
    public virtual void FillRoundedRect(RectF rect, float radius, Color color) => draws++;
    public virtual void FillCircle(Vector2 center, float radius, Color color) => draws++;
    public virtual void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => draws++;
    public virtual void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => draws++;
    public virtual void DrawText(string text, Vector2 position, float size, Color color) => draws++;
    public virtual void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color) => draws++;
    public virtual void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => draws++;

    /// <summary>As a backend without texturing: one flat triangle for every three corners.</summary>
    public virtual void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3) FillTriangle(corners[i], corners[i + 1], corners[i + 2], tint);
    }

    /// <summary>Measured as its characters: a subclass that measures otherwise overrides the span form only.</summary>
    public Vector2 MeasureText(string text, float size) => MeasureText(text.AsSpan(), size);

    /// <summary>Half the text size per character: near enough for layout without a font.</summary>
    public virtual Vector2 MeasureText(ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.5f, size);

    public virtual void PushClip(RectF rect) { }
    public virtual void PopClip() { }
}
