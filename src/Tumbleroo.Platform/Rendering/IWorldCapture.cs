using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Draws part of the world into a picture instead of the window: map thumbnails, previews.</summary>
public interface IWorldCapture
{
    /// <summary>
    /// The world items under <paramref name="root"/> seen through <paramref name="view"/> (its screen
    /// size is the picture's size), over a background colour; null when the picture could not be made.
    /// </summary>
    Texture2D? Capture(Transform root, CameraView view, Color background, string name);

    /// <summary>
    /// The whole world seen through <paramref name="view"/> into <paramref name="rgba"/> (its screen size
    /// times four bytes, top row first); false when the picture could not be made.
    /// </summary>
    bool CaptureView(CameraView view, Color background, Span<byte> rgba) => false;
}
