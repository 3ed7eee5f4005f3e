using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// The one way a host makes an engine: the clock and store it must have, then the services it
/// chooses to give. What is not given falls back to the headless choice (silent audio, no capture,
/// no config folder, no link opener); the physics world is the simulation unless another is given.
/// </summary>
public sealed class EngineBuilder
{
    readonly List<Action> inputHandlers = new();

    public EngineBuilder(IClock clock, PrefsStore prefs)
    {
        Clock = clock;
        Prefs = prefs;
    }

    public IClock Clock { get; }
    public PrefsStore Prefs { get; }
    internal int RandomSeed { get; private set; } = 12345;
    internal IAudioBackend? Audio { get; private set; }
    internal Func<Engine, ISimulation> MakeSimulation { get; private set; } = PhysicsWorld.Create;
    internal Func<Engine, IWorldCapture>? MakeWorldCapture { get; private set; }
    internal Action<string>? ScreenshotHandler { get; private set; }
    internal string? ConfigFolder { get; private set; }
    internal IInputSource? InputSource { get; private set; }
    internal IReadOnlyList<Action> InputHandlers => inputHandlers;
    internal Action<string>? UrlOpener { get; private set; }
    internal bool DrawsFrames { get; private set; }
    internal IGameWindow? Window { get; private set; }
    internal bool DeveloperMode { get; private set; }

    /// <summary>Seed of the engine's one random source.</summary>
    public EngineBuilder Seed(int seed)
    {
        RandomSeed = seed;
        return this;
    }

    public EngineBuilder WithAudio(IAudioBackend audio)
    {
        Audio = audio;
        return this;
    }

    /// <summary>What the frame loop steps; made on first use, from the engine it belongs to.</summary>
    public EngineBuilder WithSimulation(Func<Engine, ISimulation> make)
    {
        MakeSimulation = make;
        return this;
    }

    /// <summary>Pictures of the world and of the drawn frame; only a host that draws can give them.</summary>
    public EngineBuilder WithCapture(Func<Engine, IWorldCapture> world, Action<string> screenshot)
    {
        MakeWorldCapture = world;
        ScreenshotHandler = screenshot;
        DrawsFrames = true;
        return this;
    }

    /// <summary>Folder of the outside services' settings files.</summary>
    public EngineBuilder WithConfigFolder(string? folder)
    {
        ConfigFolder = folder;
        return this;
    }

    /// <summary>The keyboard and pointer the frames read.</summary>
    public EngineBuilder WithInput(IInputSource source)
    {
        InputSource = source;
        return this;
    }

    /// <summary>A hook of the input phase, run after the UI's pointer routing and before any Update.</summary>
    public EngineBuilder WithInputHandler(Action handler)
    {
        inputHandlers.Add(handler);
        return this;
    }

    public EngineBuilder WithLinkOpener(Action<string> open)
    {
        UrlOpener = open;
        return this;
    }

    /// <summary>The window the game may change (mode, size, vsync, clipboard), and whether developer keys are on.</summary>
    public EngineBuilder WithWindow(IGameWindow window, bool developerMode = false)
    {
        Window = window;
        DeveloperMode = developerMode;
        return this;
    }

    /// <summary>Makes the engine; it is current for the calling code from here on.</summary>
    public Engine Build() => new(this);
}
