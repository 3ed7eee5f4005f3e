using System.Numerics;

namespace Tumbleroo.Platform.Rendering;

/// <summary>The world-to-window mapping of one orthographic camera for one frame.</summary>
public sealed class CameraView
{
    public Vector2 center;
    public float rotation;
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;
    public int screenWidth = 1280;
    public int screenHeight = 720;

    // Worked out again only when the size or the window changed: every sprite of a frame asks for them.
    float derivedSize = float.NaN;
    int derivedWidth, derivedHeight;
    float pixelsPerUnit, halfWidth;

    public float PixelsPerUnit
    {
        get { Derive(); return pixelsPerUnit; }
    }

    public float HalfWidth
    {
        get { Derive(); return halfWidth; }
    }

    void Derive()
    {
        if (orthographicSize != derivedSize || screenWidth != derivedWidth || screenHeight != derivedHeight) DeriveAgain();
    }

    void DeriveAgain()
    {
        derivedSize = orthographicSize;
        derivedWidth = screenWidth;
        derivedHeight = screenHeight;
        pixelsPerUnit = screenHeight / (2f * orthographicSize);
        halfWidth = orthographicSize * screenWidth / screenHeight;
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = world - center;
        if (rotation != 0) d = Core.Mathf.Rotate(d, -rotation);
        float k = PixelsPerUnit;
        return new(screenWidth * 0.5f + d.X * k, screenHeight * 0.5f - d.Y * k);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float k = PixelsPerUnit;
        var d = new Vector2((screen.X - screenWidth * 0.5f) / k, (screenHeight * 0.5f - screen.Y) / k);
        if (rotation != 0) d = Core.Mathf.Rotate(d, rotation);
        return center + d;
    }

    /// <summary>
    /// True when a world-space circle may be on screen (cheap cull). An upright view tests the view's
    /// box: its round bound would pass a falling shower from twice the view's height above.
    /// </summary>
    public bool MayBeVisible(Vector2 world, float radius)
    {
        float hw = HalfWidth + radius, hh = orthographicSize + radius;
        var d = world - center;
        if (rotation == 0f) return MathF.Abs(d.X) <= hw && MathF.Abs(d.Y) <= hh;
        return d.LengthSquared() <= hw * hw + hh * hh;
    }
}
