using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Core;

/// <summary>A stepping world the frame loop drives (physics plugs in here).</summary>
public interface ISimulation
{
    /// <summary>Advances by one fixed step, then delivers the step's contact, trigger and joint-break callbacks.</summary>
    void Step(float dt);
}

/// <summary>
/// One running engine: objects, scenes, resources, clocks, input, store and random source. The
/// static facades (<c>Time</c>, <c>Input</c>, <c>PlayerPrefs</c>, ...) read <see cref="Current"/>;
/// a host builds one engine through <see cref="EngineBuilder"/> and it becomes current for the code
/// that built it (and what that code starts), so engines on two threads never see each other.
/// </summary>
public sealed class Engine : IDisposable
{
    static readonly AsyncLocal<Engine?> current = new(static change => onThisThread = change.CurrentValue);

    // The facades read the current engine many times a frame; the async-local value is mirrored into
    // a thread-static field on every change, including when a thread switches to another flow's context.
    [ThreadStatic] static Engine? onThisThread;

    public static Engine Current => onThisThread ?? throw new InvalidOperationException("no engine is running; create a host first");
    public static bool HasCurrent => onThisThread != null;

    readonly Func<Engine, ISimulation> makeSimulation;
    readonly List<Action> inputHandlers = new();

    internal Engine(EngineBuilder b)
    {
        Clock = b.Clock;
        Prefs = b.Prefs;
        Random = new RandomSource(b.RandomSeed);
        EffectSeeds = new RandomSource(unchecked(b.RandomSeed * 7919 + 17));
        Scenes = new SceneRegistry(this);
        Objects = new ObjectRegistry(this);
        Scheduler = new CoroutineScheduler(this);
        UI = new UI.UISystem(this);
        inputHandlers.Add(UI.Process);
        inputHandlers.AddRange(b.InputHandlers);
        Input.Source = b.InputSource;
        Audio = b.Audio ?? new SilentAudioBackend(b.Clock);
        makeSimulation = b.MakeSimulation;
        ConfigFolder = b.ConfigFolder;
        DrawsFrames = b.DrawsFrames;
        ScreenshotHandler = b.ScreenshotHandler;
        UrlOpener = b.UrlOpener;
        Window = b.Window;
        DeveloperMode = b.DeveloperMode;
        // Scenes booted before the first frame already read the local date.
        Time.localNow = b.Clock.LocalNow;
        current.Value = this;
        WorldCapture = b.MakeWorldCapture?.Invoke(this);
    }

    public IClock Clock { get; }
    public PrefsStore Prefs { get; }
    public RandomSource Random { get; }

    /// <summary>Seeds of the effects' own sources, a second stream of the engine's seed so effects never shift <see cref="Random"/>.</summary>
    public RandomSource EffectSeeds { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneRegistry Scenes { get; }
    public ResourceRegistry Resources { get; } = new();
    public CoroutineScheduler Scheduler { get; }
    public RenderLists Rendering { get; } = new();
    public UI.UISystem UI { get; }

    /// <summary>Window size in pixels; the headless host reports a fixed size.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Where sound goes: silent (with real timing) unless the host opened a device.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>The master, effects and music gains every source plays at.</summary>
    public AudioMix Mix { get; } = new();

    /// <summary>The window's mode, size and clipboard; null headless unless a test gives one.</summary>
    public IGameWindow? Window { get; }

    /// <summary>Developer keys and scenes are on (the window host's --dev).</summary>
    public bool DeveloperMode { get; }

    /// <summary>Physics (or anything stepped with it); null until something first asks for it.</summary>
    public ISimulation? Simulation { get; private set; }

    /// <summary>The simulation, made on first use by the factory the host gave.</summary>
    public ISimulation StartSimulation() => Simulation ??= makeSimulation(this);

    /// <summary>Hooks of the input phase, before any component's Update: UI pointer routing first, then the host's.</summary>
    public IReadOnlyList<Action> InputHandlers => inputHandlers;

    /// <summary>
    /// Per-engine values keyed by type: the scene singletons, and the game's own state objects that
    /// callers reach through static names.
    /// </summary>
    public SingletonTable Singletons { get; } = new();

    /// <summary>What this engine logged lately (<see cref="Debug.Recent"/>).</summary>
    internal Queue<LogEntry> RecentLog { get; } = new();

    /// <summary>Set by <c>Application.Quit</c>; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    internal double GameTimeExact;
    internal double RealTimeExact;

    /// <summary>Collider and joint outlines over the world; F3 in the window.</summary>
    public bool DebugDraw { get; set; }

    /// <summary>True when a host draws the frames (a window); headless runs never draw, so art they make is never painted.</summary>
    public bool DrawsFrames { get; }

    /// <summary>Folder of the outside services' settings files; null when the host gives none (tests).</summary>
    public string? ConfigFolder { get; }

    /// <summary>Draws parts of the world into pictures; given by a host with a window, null headless.</summary>
    public IWorldCapture? WorldCapture { get; }

    /// <summary>Saves the frame being drawn to a path; given by a host with a window.</summary>
    public Action<string>? ScreenshotHandler { get; }

    /// <summary>Opens an address in the desktop's browser; null when the host gives none.</summary>
    public Action<string>? UrlOpener { get; }

    /// <summary>The screen sleep setting the game asks for (<see cref="Screen.sleepTimeout"/>).</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Addresses no browser could open, from any thread; the game tells the player and offers the address.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> UnopenedLinks { get; } = new();

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        Objects.DestroyEverything();
        Audio.Dispose();
        if (current.Value == this) current.Value = null;
    }
}
