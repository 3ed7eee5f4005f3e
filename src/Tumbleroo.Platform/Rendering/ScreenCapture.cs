using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Saves what the window shows. Headless runs have no window: the request is logged and dropped.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the frame being drawn now as a PNG at path (folders are created).</summary>
    public static void CaptureScreenshot(string path)
    {
        var save = Engine.Current.ScreenshotHandler;
        if (save == null)
        {
            Debug.Log($"No window to capture; the screenshot {path} is not saved");
            return;
        }
        save(path);
    }
}
