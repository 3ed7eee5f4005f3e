using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Bench;

/// <summary>Counts draw calls and draws nothing: the bench measures the engine, not the GPU.</summary>
sealed class CountingGraphics : IGraphics
{
    public int draws;
    public int Width => 1280;
    public int Height => 720;
    public void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => draws++;
    public void FillRect(RectF rect, Color color) => draws++;
    public void FillRoundedRect(RectF rect, float radius, Color color) => draws++;
    public void FillCircle(Vector2 center, float radius, Color color) => draws++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => draws++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => draws++;
    public void DrawText(string text, Vector2 position, float size, Color color) => draws++;
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);
    public void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) => draws++;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
