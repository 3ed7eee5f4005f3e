using Tumbleroo.Content;
using Tumbleroo.Content.Art;
using Tumbleroo.Content.Scenes;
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
        if (options.Help)
        {
            Console.WriteLine(WindowOptions.Usage);
            return 0;
        }
        if (options.ScreenshotProblem() is string problem)
        {
            Console.Error.WriteLine($"Tumbleroo: {problem}");
            return 1;
        }
        // A screenshot run neither reads nor writes the remembered window.
        bool remember = options.ScreenshotPath == null;
        if (remember) options = DesktopWindow.Remembered(options);
        var host = CreateHost(options);
        if (remember) host.Closing += DesktopWindow.Closing;
        return host.Run(GameContent.Install, GameContent.FirstScene);
    }

    /// <summary>The window the game starts in, start screen and warm-up included; the memory bench starts the same one.</summary>
    public static WindowHost CreateHost(WindowOptions options)
    {
        StartWarmup.Early();
        var host = new WindowHost(options) { StartScreen = new StartScreen(), Warmup = StartWarmup.Run };
        host.Opened += DesktopWindow.Opened;
        return host;
    }
}
