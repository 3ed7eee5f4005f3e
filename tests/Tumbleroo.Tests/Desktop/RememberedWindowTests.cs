/*
 * Checks that the window state written when one session closes is what the next one starts with.
 * DesktopWindow.Closing saves the state of a fake window through a headless host, and
 * DesktopWindow.Remembered then merges the saved values with the command-line options.
 */
using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Tests.Desktop;

/// <summary>The window's size, place and mode carried from one session to the next through settings.json.</summary>
public sealed class RememberedWindowTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no settings from an earlier run can be picked up.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "tumbleroo-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Reports a borderless window that still knows its windowed bounds, so both have to survive
    /// the save.
    /// </summary>
    sealed class LeftWindow : IGameWindow
    {
        public WindowMode Mode => WindowMode.Borderless;
        public WindowBounds WindowedBounds => new(40, 60, 1100, 700);
        public (int width, int height) MonitorSize => (1920, 1080);
        public bool VSync { get; set; }
        public void SetMode(WindowMode mode) { }
        public void SetWindowedSize(int width, int height) { }
        public bool CopyToClipboard(string text) => false;
    }

    [Fact]
    public void The_window_opens_where_the_last_session_closed_it_unless_the_command_line_says_otherwise()
    {
        // The host writes to the "config" folder under dir, while Remembered below is given dir
        // itself; the two must agree on that subfolder. The using block closes the session before
        // the file is read.
        using (var host = new HeadlessHost(configure: b => b.WithWindow(new LeftWindow()).WithConfigFolder(Path.Combine(dir, "config"))))
            DesktopWindow.Closing(host.Engine);

        var next = DesktopWindow.Remembered(new WindowOptions { DataDir = dir });
        Assert.Equal((40, 60, 1100, 700, WindowMode.Borderless), (next.X, next.Y, next.Width, next.Height, next.Mode));

        // Size and full screen given on the command line win over the saved 1100x700, and the
        // saved borderless mode gives way to the Fullscreen flag.
        var sized = DesktopWindow.Remembered(WindowOptions.Parse(new[] { "--data-dir", dir, "--size", "800x600", "--fullscreen" }, out _)!);
        Assert.Equal((800, 600, true), (sized.Width, sized.Height, sized.Fullscreen));
        Assert.Equal(WindowMode.Windowed, sized.Mode);

        // A fresh machine: no file, the defaults.
        var fresh = DesktopWindow.Remembered(new WindowOptions { DataDir = Path.Combine(dir, "other") });
        // A null X means no remembered place; the cast gives both tuples the same element type.
        Assert.Equal((null, 1280, 720, WindowMode.Windowed), ((int?)fresh.X, fresh.Width, fresh.Height, fresh.Mode));
    }
}
