using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Content;

/// <summary>
/// The window between sessions: it opens with the size, place, mode, vsync and drawing options the player left it
/// with (unless the command line says otherwise), and these are written back when it closes.
/// </summary>
public static class DesktopWindow
{
    public static WindowOptions Remembered(WindowOptions o)
    {
        var settings = UserSettings.LoadFrom(DataFolder.ResolveConfig(o.DataDir));
        // The command line wins over what is stored.
        o = o with { VSync = settings.VSync, Msaa = o.Msaa ?? settings.Msaa, RenderScale = o.RenderScale ?? settings.RenderScale, FrameTimes = o.FrameTimes || settings.FrameTimes };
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
