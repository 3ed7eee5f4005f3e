namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// How the window draws, one set for the process as there is one window: multisampling, the render
/// scale and the frame-time overlay. The command line sets them, and so may stored settings before
/// the window opens; <see cref="Msaa"/> is read when the window opens, the others every frame.
/// </summary>
public sealed class GraphicsSettings
{
    public const float MinRenderScale = 0.5f;

    public static GraphicsSettings Current { get; } = new();

    /// <summary>
    /// 4x multisampled edges. Off by default: a software renderer pays for it on every pixel of
    /// every frame, and the painted art has soft edges of its own.
    /// </summary>
    public bool Msaa { get; set; }

    float renderScale = 1f;

    /// <summary>
    /// Share of the window's size the frame is drawn at (from <see cref="MinRenderScale"/> to 1),
    /// then scaled up to the window: fewer pixels for a slow renderer to fill.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>The frame-time overlay in the window's corner.</summary>
    public bool FrameTimes { get; set; }
}
