using Tumbleroo.Content;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = WindowOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Tumbleroo: {error}");
            Console.Error.WriteLine(WindowOptions.Usage);
            return 2;
        }
        bool remember = options.ScreenshotPath == null;
        if (remember) options = Remembered(options, UserSettings.LoadFrom(DataFolder.ResolveConfig(options.DataDir)));
        var host = new WindowHost(options);
        host.Opened += _ => UserSettings.Current.ApplyGains();
        // A screenshot run neither reads nor writes the remembered window.
        if (remember) host.Closing += SaveWindow;
        return host.Run(GameContent.Install, GameContent.FirstScene);
    }

    /// <summary>The window as the last session left it, unless the command line says otherwise.</summary>
    static WindowOptions Remembered(WindowOptions o, UserSettings settings)
    {
        o = o with { VSync = settings.VSync };
        if (!o.Fullscreen) o = o with { Mode = settings.WindowMode };
        if (!o.SizeGiven && settings.Window is WindowBounds b) o = o with { X = b.X, Y = b.Y, Width = b.Width, Height = b.Height };
        return o;
    }

    static void SaveWindow(Engine engine)
    {
        if (engine.Window == null) return;
        var settings = UserSettings.Current;
        settings.Window = engine.Window.WindowedBounds;
        settings.WindowMode = engine.Window.Mode;
        settings.Save();
    }
}
