using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Draws nothing and notes every texture it is asked to draw: what a part of the world needs
/// painted before it is shown, so deferred pictures can be painted ahead, off the main thread.
/// </summary>
public sealed class TextureCollector : NullGraphics
{
    public readonly HashSet<Texture2D> textures = new();

    /// <summary>Measures text, when given, so text laid out while collecting keeps its real size.</summary>
    public IGraphics? measure;

    public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => textures.Add(texture);

    public override void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (texture != null) textures.Add(texture);
    }

    public override void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => textures.Add(texture);

    public override Vector2 MeasureText(ReadOnlySpan<char> text, float size) => measure?.MeasureText(text, size) ?? base.MeasureText(text, size);
}
