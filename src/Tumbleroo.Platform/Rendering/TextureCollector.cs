using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Draws nothing and notes every texture it is asked to draw: what a part of the world needs
/// painted before it is shown, so deferred pictures can be painted ahead, off the main thread.
/// </summary>
public sealed class TextureCollector : IGraphics
{
    public readonly HashSet<Texture2D> textures = new();

    /// <summary>Measures text, when given, so text laid out while collecting keeps its real size.</summary>
    public IGraphics? measure;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => textures.Add(texture);

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (texture != null) textures.Add(texture);
    }

    public void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => textures.Add(texture);

    public void FillRect(RectF rect, Color color) { }
    public void FillRoundedRect(RectF rect, float radius, Color color) { }
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => measure?.MeasureText(text, size) ?? new(text.Length * size * 0.5f, size);
    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
