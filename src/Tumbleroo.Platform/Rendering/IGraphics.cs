using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Drawing in window pixels (origin top left, y down, rotation in degrees clockwise on screen).
/// The window backend draws through raylib; headless runs have none and draw nothing.
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    /// <summary>Draws a rect of a texture into dest, rotated about origin (pixels from dest's top left).</summary>
    void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint);

    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>
    /// Textured triangles: every three corners (window pixels) make one, each with its texture
    /// coordinate (0..1 across the texture, beyond that it repeats when the texture wraps). A backend
    /// without texturing fills them flat in the tint.
    /// </summary>
    void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        for (int i = 0; i + 2 < corners.Length; i += 3) FillTriangle(corners[i], corners[i + 1], corners[i + 2], tint);
    }

    /// <summary>Text in the game's TrueType font; position is the top left of the first line.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);
    Vector2 MeasureText(string text, float size);

    /// <summary>
    /// The same for characters held in a buffer (a counter's digits), so a label whose text changes
    /// need not make a string to be drawn. A backend that only knows strings makes one here.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color) => DrawText(new string(text), position, size, color);
    Vector2 MeasureText(ReadOnlySpan<char> text, float size) => MeasureText(new string(text), size);

    /// <summary>
    /// A textured triangle fan: points[0] is the hub, uvs are 0..1 texture coordinates (row 0 at the top).
    /// Backends without textured triangles leave it out.
    /// </summary>
    void DrawTexturedFan(Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint) { }

    /// <summary>Text turned about origin (pixels from the text's top left) by rotation degrees clockwise.</summary>
    void DrawText(string text, Vector2 position, Vector2 origin, float rotation, float size, Color color) =>
        DrawText(text, position - origin, size, color);

    void DrawText(ReadOnlySpan<char> text, Vector2 position, Vector2 origin, float rotation, float size, Color color) =>
        DrawText(text, position - origin, size, color);

    /// <summary>Uploads a texture now, ahead of its first draw; a backend without a GPU does nothing.</summary>
    void Upload(Texture2D texture) { }

    /// <summary>Clips drawing to a rect until the matching pop.</summary>
    void PushClip(RectF rect);
    void PopClip();
}

/// <summary>A float rectangle; y grows downward in screen space and upward in world space.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
