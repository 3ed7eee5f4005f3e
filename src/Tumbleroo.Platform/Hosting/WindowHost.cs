using Raylib_cs;
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;
using Color = Tumbleroo.Platform.Core.Color;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// The desktop host: a resizable raylib window at 60 fps with vsync, F11 for fullscreen (leaving it
/// restores the window's size and place), F3 for the physics outlines with --dev, and a clean
/// shutdown that saves the store. Every raylib call of the game sits
/// behind this host and <see cref="RaylibGraphics"/>.
/// </summary>
public sealed class WindowHost : IFrameRenderer
{
    readonly WindowOptions options;
    readonly RaylibGraphics graphics = new();
    readonly FramePacer pacer = new();
    readonly RaylibInput input = new();
    string? pendingScreenshot;
    bool screenshotFailed;

    public WindowHost(WindowOptions options) => this.options = options;

    /// <summary>Hooks that run with the window open, after the engine exists (audio, overlays).</summary>
    public event Action<Engine>? Opened;

    /// <summary>Hooks that run before the window closes.</summary>
    public event Action<Engine>? Closing;

    /// <summary>True when some display is there to open a window on.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ||
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    /// <summary>Runs the game until the window closes. Returns the process exit code.</summary>
    /// <summary>The scene asked for on the command line when it exists, else the application's own first scene.</summary>
    string StartScene(Engine engine, string firstScene)
    {
        if (options.Scene == null) return firstScene;
        if (engine.Scenes.CanLoad(options.Scene)) return options.Scene;
        Debug.LogWarning($"no scene named \"{options.Scene}\"; starting with \"{firstScene}\"");
        return firstScene;
    }

    public int Run(Action<Engine> install, string firstScene)
    {
        if (!DisplayAvailable())
        {
            Console.Error.WriteLine("Tumbleroo needs a display: no X11 or Wayland display was found (DISPLAY and WAYLAND_DISPLAY are unset). Run it from a desktop session, or under xvfb-run for a headless machine.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        if (options.ScreenshotPath != null || !options.VSync) flags &= ~ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Tumbleroo could not open a window on this display (no OpenGL 3.3 context). Check the display or try under xvfb-run.");
            return 1;
        }
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The pacer waits between frames, polling input as it goes; raylib must not sleep on its own.
        Raylib.SetTargetFPS(0);
        var window = new RaylibWindow(new WindowBounds(0, 0, options.Width, options.Height)) { };
        if (options.X is int x && options.Y is int y) window.Place(new WindowBounds(x, y, options.Width, options.Height));
        window.Track();
        window.SetMode(options.Fullscreen ? WindowMode.Fullscreen : options.Mode);
        graphics.LoadFont(FontLocator.Find());

        var clock = new SystemClock();
        var folder = DataFolder.Resolve(options.DataDir);
        // A link no browser opened is handed to the engine, from whichever thread saw it fail.
        Engine? built = null;
        var engine = new EngineBuilder(clock, new PrefsStore(folder, clock.LocalNow))
            .Seed(Environment.TickCount)
            .WithInput(input)
            .WithWindow(window, options.Dev)
            .WithConfigFolder(DataFolder.ResolveConfig(options.DataDir))
            .WithLinkOpener(url => Services.LinkOpener.Open(url, failed => built?.UnopenedLinks.Enqueue(failed)))
            .WithAudio(RaylibAudioBackend.Open(clock))
            .WithCapture(e => new RaylibWorldCapture(e, graphics), RequestScreenshot)
            .Build();
        built = engine;
        var loop = new GameLoop(engine) { Renderer = this };
        bool interrupted = false;
        ConsoleCancelEventHandler onCancel = (_, e) => { e.Cancel = true; interrupted = true; };
        Console.CancelKeyPress += onCancel;
        int exit = 0;
        try
        {
            Opened?.Invoke(engine);
            install(engine);
            engine.Scenes.Load(StartScene(engine, firstScene));
            engine.Scenes.ApplyPendingLoad();

            int frame = 0;
            pacer.NextFrame();
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !interrupted)
            {
                window.Track();
                loop.SetApplicationPaused(Raylib.IsWindowMinimized());
                engine.ScreenWidth = Raylib.GetScreenWidth();
                engine.ScreenHeight = Raylib.GetScreenHeight();
                frame++;
                // A screenshot run steps like a 60 fps window whatever the machine manages.
                double delta = pacer.NextFrame();
                if (options.ScreenshotPath != null) delta = 1.0 / 60.0;
                if (options.ScreenshotPath != null && frame == options.Frames) pendingScreenshot = options.ScreenshotPath;
                loop.RunFrame(delta);
                if (engine.Input.GetKeyDown(Input.KeyCode.F11))
                    window.SetMode(window.Mode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed);
                if (engine.DeveloperMode && engine.Input.GetKeyDown(Input.KeyCode.F3)) engine.DebugDraw = !engine.DebugDraw;
                if (options.ScreenshotPath != null && frame >= options.Frames) break;
                pacer.Wait(options.ScreenshotPath != null ? 0 : Application.targetFrameRate, window.VSync, input.Sample);
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e, "Tumbleroo stopped");
            exit = 3;
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            loop.Quit();
            Closing?.Invoke(engine);
            engine.Dispose();
            graphics.Dispose();
            Raylib.CloseWindow();
        }
        // A screenshot run that saved nothing failed, whatever else went right.
        if (exit == 0 && screenshotFailed && options.ScreenshotPath != null) exit = 1;
        return exit;
    }

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    void IFrameRenderer.Render(Engine engine)
    {
        Raylib.BeginDrawing();
        var cam = Camera.main;
        Raylib.ClearBackground(RaylibGraphics.ToRl(cam?.backgroundColor ?? Color.black));
        engine.Rendering.Draw(graphics, cam?.View);
        if (pendingScreenshot != null)
        {
            if (!SaveScreenshot(pendingScreenshot)) screenshotFailed = true;
            pendingScreenshot = null;
        }
        Raylib.EndDrawing();
    }

    static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tumbleroo: cannot save the screenshot to {full}: {e.Message}");
            return false;
        }
        // Draw calls are batched; flush them so the read sees this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Console.WriteLine($"Screenshot saved to {full}");
        else Console.Error.WriteLine($"Tumbleroo: could not save the screenshot to {full}");
        return ok;
    }
}
