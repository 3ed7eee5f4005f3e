namespace Tumbleroo.Platform.Core;

public enum WindowMode { Windowed, Fullscreen, Borderless }

/// <summary>A window's place on the desktop while it is windowed.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height);

/// <summary>
/// What the game may ask of its window: the mode, the windowed size, vsync and the clipboard. The
/// window host gives the real one; tests give a recording stand-in.
/// </summary>
public interface IGameWindow
{
    WindowMode Mode { get; }
    void SetMode(WindowMode mode);

    /// <summary>The size and place the window has, or last had, while windowed.</summary>
    WindowBounds WindowedBounds { get; }

    /// <summary>Resizes the windowed window (leaving a fullscreen mode first), kept on its monitor.</summary>
    void SetWindowedSize(int width, int height);

    /// <summary>The size of the monitor the window is on.</summary>
    (int width, int height) MonitorSize { get; }

    bool VSync { get; set; }

    /// <summary>Puts text on the system clipboard; false when there is none.</summary>
    bool CopyToClipboard(string text);
}
