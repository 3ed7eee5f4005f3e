using Raylib_cs;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// The raylib window's modes. The windowed size and place are tracked every frame while windowed,
/// so leaving fullscreen or borderless puts the window back exactly where it was.
/// </summary>
sealed class RaylibWindow : IGameWindow
{
    WindowBounds windowed;
    bool vsync = true;

    public RaylibWindow(WindowBounds start) => windowed = start;

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;
    public WindowBounds WindowedBounds => windowed;

    public (int width, int height) MonitorSize
    {
        get
        {
            int m = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }
    }

    /// <summary>Once a frame: remembers the windowed size and place as the player drags and resizes.</summary>
    public void Track()
    {
        if (Mode != WindowMode.Windowed || Raylib.IsWindowMinimized() || Raylib.IsWindowFullscreen()) return;
        var p = Raylib.GetWindowPosition();
        windowed = new WindowBounds((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void SetMode(WindowMode mode)
    {
        if (mode == Mode) return;
        if (Mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        else if (Mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (Mode != WindowMode.Windowed) Place(windowed);
        Mode = WindowMode.Windowed;
        if (mode == WindowMode.Fullscreen)
        {
            var (w, h) = MonitorSize;
            Raylib.SetWindowSize(w, h);
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        Mode = mode;
    }

    public void SetWindowedSize(int width, int height)
    {
        SetMode(WindowMode.Windowed);
        var (mw, mh) = MonitorSize;
        width = Math.Clamp(width, 640, Math.Max(640, mw));
        height = Math.Clamp(height, 360, Math.Max(360, mh));
        int m = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(m);
        // Centred on its monitor, so a larger preset does not hang off an edge.
        Place(new WindowBounds((int)origin.X + (mw - width) / 2, (int)origin.Y + (mh - height) / 2, width, height));
    }

    /// <summary>Puts the window at a remembered place, moved onto a monitor when it would open off every screen.</summary>
    public void Place(WindowBounds b)
    {
        int m = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(m);
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        int w = Math.Min(b.Width, Math.Max(640, mw)), h = Math.Min(b.Height, Math.Max(360, mh));
        int x = Math.Clamp(b.X, (int)origin.X, (int)origin.X + Math.Max(0, mw - w));
        int y = Math.Clamp(b.Y, (int)origin.Y, (int)origin.Y + Math.Max(0, mh - h));
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(x, y);
        windowed = new WindowBounds(x, y, w, h);
    }

    public bool VSync
    {
        get => vsync;
        set
        {
            vsync = value;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public bool CopyToClipboard(string text)
    {
        Raylib.SetClipboardText(text);
        return true;
    }
}
