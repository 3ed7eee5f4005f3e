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

    /// <summary>Shown from the window's first frame until the first scene is ready; a plain window without it.</summary>
    public IStartScreen? StartScreen { get; init; }

    /// <summary>
    /// Started on worker threads as soon as the engine exists, before the content is installed:
    /// painting the first scene's pictures there while the main thread builds it.
    /// </summary>
    public Action<Engine>? Warmup { get; init; }

    /// <summary>No frame cap and no vsync: frames come as fast as they are made (the window bench).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Closes the window after this many frames of the first scene (the window bench); 0 for never.</summary>
    public int StopAfter { get; init; }

    /// <summary>The frames' times, kept whether or not the overlay shows them.</summary>
    public FrameTimeOverlay FrameTimes { get; } = new();

    /// <summary>Each frame's work in seconds, as it ends (the window bench listens).</summary>
    public event Action<double>? FrameTimed;

    RenderTexture2D scaled;
    float drawScale = 1f;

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

        var settings = GraphicsSettings.Current;
        if (options.Msaa is bool msaa) settings.Msaa = msaa;
        if (options.RenderScale is float scale) settings.RenderScale = scale;
        if (options.FrameTimes) settings.FrameTimes = true;
        bool uncapped = Uncapped || options.ScreenshotPath != null;
        // The glyphs are rasterised while the window opens.
        var fontPath = FontLocator.Find();
        var fontAtlas = Task.Run(() => RaylibGraphics.RasteriseFont(fontPath));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (uncapped || !options.VSync) flags &= ~ConfigFlags.VSyncHint;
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
        graphics.LoadFont(fontAtlas.Result, fontPath);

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
            if (!Start(engine, loop, install, firstScene, () => interrupted)) return exit;

            int frame = 0;
            pacer.NextFrame();
            long last = System.Diagnostics.Stopwatch.GetTimestamp();
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !interrupted)
            {
                long begun = System.Diagnostics.Stopwatch.GetTimestamp();
                window.Track();
                loop.SetApplicationPaused(Raylib.IsWindowMinimized());
                SizeFrame(engine, settings.RenderScale);
                frame++;
                // A screenshot run steps like a 60 fps window whatever the machine manages.
                double delta = pacer.NextFrame();
                if (options.ScreenshotPath != null) delta = 1.0 / 60.0;
                if (options.ScreenshotPath != null && frame == options.Frames) pendingScreenshot = options.ScreenshotPath;
                loop.RunFrame(delta);
                if (engine.Input.GetKeyDown(Input.KeyCode.F11))
                    window.SetMode(window.Mode == WindowMode.Windowed ? WindowMode.Fullscreen : WindowMode.Windowed);
                if (engine.DeveloperMode && engine.Input.GetKeyDown(Input.KeyCode.F3)) engine.DebugDraw = !engine.DebugDraw;
                if (engine.Input.GetKeyDown(Input.KeyCode.F2)) settings.FrameTimes = !settings.FrameTimes;
                double workSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(begun).TotalSeconds;
                FrameTimed?.Invoke(workSeconds);
                if (StopAfter > 0 && frame >= StopAfter) break;
                if (frame == 1 && options.QuitWhenReady)
                {
                    Console.WriteLine($"Tumbleroo: ready after {StartedAt.Elapsed.TotalMilliseconds:0} ms");
                    break;
                }
                if (options.ScreenshotPath != null && frame >= options.Frames) break;
                pacer.Wait(uncapped ? 0 : Application.targetFrameRate, window.VSync, input.Sample);
                long ended = System.Diagnostics.Stopwatch.GetTimestamp();
                FrameTimes.Add(workSeconds, System.Diagnostics.Stopwatch.GetElapsedTime(last, ended).TotalSeconds);
                last = ended;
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
            if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
            graphics.Dispose();
            Raylib.CloseWindow();
        }
        // A screenshot run that saved nothing failed, whatever else went right.
        if (exit == 0 && screenshotFailed && options.ScreenshotPath != null) exit = 1;
        return exit;
    }

    /// <summary>Time since the process started, as the system counts it.</summary>
    static TimeSpan ProcessAge => DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;

    static class StartedAt
    {
        static readonly TimeSpan Before = ProcessAge;
        static readonly System.Diagnostics.Stopwatch Since = System.Diagnostics.Stopwatch.StartNew();
        public static TimeSpan Elapsed => Before + Since.Elapsed;
    }

    /// <summary>
    /// From the open window to the first scene ready to play, the start screen shown between the
    /// steps: the content installed and the scene built on this thread while the warm-up paints on
    /// workers; then the scene's first frame is run without showing it, only to learn the pictures it
    /// draws, which are painted on workers and uploaded before the first frame is shown, so it comes
    /// at once. False when the window was closed meanwhile.
    /// </summary>
    bool Start(Engine engine, GameLoop loop, Action<Engine> install, string firstScene, Func<bool> interrupted)
    {
        _ = StartedAt.Elapsed;
        var opened = System.Diagnostics.Stopwatch.StartNew();
        float shown = 0f;
        bool Show(float progress)
        {
            shown = progress;
            if (StartScreen != null && options.ScreenshotPath == null)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RaylibGraphics.ToRl(Color.black));
                StartScreen.Draw(graphics, progress, (float)opened.Elapsed.TotalSeconds);
                Raylib.EndDrawing();
            }
            return !Raylib.WindowShouldClose() && !interrupted();
        }

        if (!Show(0f)) return false;
        var warm = Warmup == null ? Task.CompletedTask : Task.Run(() => Warmup(engine));
        install(engine);
        if (!Show(0.2f)) return false;
        engine.Scenes.Load(StartScene(engine, firstScene));
        engine.Scenes.ApplyPendingLoad();
        if (!Show(0.45f)) return false;

        var collector = new TextureCollector { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight(), measure = graphics };
        engine.ScreenWidth = collector.Width;
        engine.ScreenHeight = collector.Height;
        loop.Renderer = new CollectingRenderer(collector);
        loop.RunFrame(0);
        loop.Renderer = this;
        var pictures = collector.textures.ToArray();
        var painting = Task.Run(() => Parallel.ForEach(pictures, t => t.Prepare()));
        while (!painting.IsCompleted)
        {
            int done = pictures.Count(t => !t.isPending);
            if (!Show(0.45f + 0.35f * done / Math.Max(1, pictures.Length))) return false;
            painting.Wait(TimeSpan.FromMilliseconds(16));
        }
        // A fault in one picture shows where it is drawn; the renderer reports it there.
        for (int i = 0; i < pictures.Length; i++)
        {
            graphics.Preload(pictures[i]);
            if (i % 16 == 15 && !Show(0.8f + 0.2f * i / pictures.Length)) return false;
        }
        warm.ContinueWith(static t => Debug.LogException(t.Exception!.GetBaseException(), "start-up warm-up"), TaskContinuationOptions.OnlyOnFaulted);
        return Show(Math.Max(shown, 1f));
    }

    sealed class CollectingRenderer : IFrameRenderer
    {
        readonly TextureCollector collector;
        public CollectingRenderer(TextureCollector collector) => this.collector = collector;
        public void Render(Engine engine) => engine.Rendering.Draw(collector, Camera.main?.View);
    }

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>
    /// The size the frame is drawn at: the window's, or its share under a render scale, with the
    /// pointer scaled to match so the interface answers where it is drawn.
    /// </summary>
    void SizeFrame(Engine engine, float scale)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A screenshot is of the window as the player sees it at full size.
        if (options.ScreenshotPath != null) scale = 1f;
        int iw = Math.Max(1, (int)MathF.Round(w * scale)), ih = Math.Max(1, (int)MathF.Round(h * scale));
        if (scale < 1f && (scaled.Id == 0 || scaled.Texture.Width != iw || scaled.Texture.Height != ih))
        {
            if (scaled.Id != 0) Raylib.UnloadRenderTexture(scaled);
            scaled = Raylib.LoadRenderTexture(iw, ih);
            Raylib.SetTextureFilter(scaled.Texture, TextureFilter.Bilinear);
        }
        if (scale != drawScale) Raylib.SetMouseScale(scale, scale);
        drawScale = scale;
        engine.ScreenWidth = scale < 1f ? iw : w;
        engine.ScreenHeight = scale < 1f ? ih : h;
    }

    void IFrameRenderer.Render(Engine engine)
    {
        var cam = Camera.main;
        var background = RaylibGraphics.ToRl(cam?.backgroundColor ?? Color.black);
        bool small = drawScale < 1f && scaled.Id != 0;
        if (small)
        {
            Raylib.BeginTextureMode(scaled);
            graphics.SetTarget(scaled.Texture.Width, scaled.Texture.Height);
            Raylib.ClearBackground(background);
            engine.Rendering.Draw(graphics, cam?.View);
            graphics.SetTarget(0, 0);
            Raylib.EndTextureMode();
        }
        Raylib.BeginDrawing();
        if (small)
        {
            // Render textures are stored bottom up.
            var t = scaled.Texture;
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
                System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        else
        {
            Raylib.ClearBackground(background);
            engine.Rendering.Draw(graphics, cam?.View);
        }
        if (GraphicsSettings.Current.FrameTimes) FrameTimes.Draw(graphics);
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
