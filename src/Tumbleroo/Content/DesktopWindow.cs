using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Content;

/// <summary>
/// The window between sessions: it opens with the size, place, mode and vsync the player left it
/// with (unless the command line says otherwise), and these are written back when it closes.
/// </summary>
public static class DesktopWindow
{
    public static WindowOptions Remembered(WindowOptions o)
    {
        var settings = UserSettings.LoadFrom(DataFolder.ResolveConfig(o.DataDir));
        o = o with { VSync = settings.VSync };
        if (!o.Fullscreen) o = o with { Mode = settings.WindowMode };
        if (!o.SizeGiven && settings.Window is WindowBounds b) o = o with { X = b.X, Y = b.Y, Width = b.Width, Height = b.Height };
        return o;
    }

    /// <summary>Once the engine exists: the stored volumes go to the mix.</summary>
    public static void Opened(Engine engine) => UserSettings.Current.ApplyGains();

    public static void Closing(Engine engine)
    {
        if (engine.Window == null) return;
        var settings = UserSettings.Current;
        settings.Window = engine.Window.WindowedBounds;
        settings.WindowMode = engine.Window.Mode;
        settings.Save();
    }
}
