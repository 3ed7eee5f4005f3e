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
/// a host makes one engine and makes it current, so each test gets a clean one.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;

    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running; create a host first");
    public static bool HasCurrent => current != null;

    public Engine(IClock clock, PrefsStore prefs, int randomSeed = 12345)
    {
        Clock = clock;
        Prefs = prefs;
        Random = new RandomSource(randomSeed);
        Scenes = new SceneRegistry(this);
        Objects = new ObjectRegistry(this);
        Scheduler = new CoroutineScheduler(this);
        UI = new UI.UISystem(this);
        Audio = new SilentAudioBackend(clock);
        // Scenes booted before the first frame already read the local date.
        Time.localNow = clock.LocalNow;
        current = this;
    }

    public IClock Clock { get; }
    public PrefsStore Prefs { get; }
    public RandomSource Random { get; }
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

    /// <summary>Where sound goes: silent (with real timing) unless the window host opened a device.</summary>
    public IAudioBackend Audio { get; set; }

    /// <summary>The master, effects and music gains every source plays at.</summary>
    public AudioMix Mix { get; } = new();

    /// <summary>The window's mode, size and clipboard; null headless unless a test gives one.</summary>
    public IGameWindow? Window { get; set; }

    /// <summary>Developer keys and scenes are on (the window host's --dev).</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Physics (or anything stepped with it); null until the physics world exists.</summary>
    public ISimulation? Simulation { get; set; }

    /// <summary>Hooks the input phase for UI pointer routing, before any component's Update.</summary>
    public List<Action> InputHandlers { get; } = new();

    /// <summary>Set by <c>Application.Quit</c>; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    internal double GameTimeExact;
    internal double RealTimeExact;

    /// <summary>Collider and joint outlines over the world; F3 in the window.</summary>
    public bool DebugDraw { get; set; }

    /// <summary>True when a host draws the frames (a window); headless runs never draw, so art they make is never painted.</summary>
    public bool DrawsFrames { get; set; }

    /// <summary>Folder of the outside services' settings files; null when the host gives none (tests).</summary>
    public string? ConfigFolder { get; set; }

    /// <summary>Draws parts of the world into pictures; set by a host with a window, null headless.</summary>
    public IWorldCapture? WorldCapture { get; set; }

    /// <summary>Saves the frame being drawn to a path; set by a host with a window.</summary>
    public Action<string>? ScreenshotHandler { get; set; }

    /// <summary>Addresses no browser could open, from any thread; the game tells the player and offers the address.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> UnopenedLinks { get; } = new();

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        Objects.DestroyEverything();
        Audio.Dispose();
        if (current == this) current = null;
    }
}
