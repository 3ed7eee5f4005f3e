using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// Runs frames with a fixed real-time delta and scripted input, as fast as the CPU allows, and never
/// touches raylib. Every test and benchmark of game logic goes through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="configure">Gives the engine services of the test's own (audio, input handlers, ...).</param>
    public HeadlessHost(float frameDelta = 1f / 60f, string? dataFolder = null, int seed = 12345, DateTime? localStart = null,
        Action<EngineBuilder>? configure = null)
    {
        FrameDelta = frameDelta;
        Clock = new ManualClock(localStart);
        var prefs = dataFolder == null ? new PrefsStore() : new PrefsStore(dataFolder, Clock.LocalNow);
        var builder = new EngineBuilder(Clock, prefs).Seed(seed).WithInput(Input);
        configure?.Invoke(builder);
        Engine = builder.Build();
        Loop = new GameLoop(Engine);
    }

    public Engine Engine { get; }
    public GameLoop Loop { get; }
    public ManualClock Clock { get; }
    public ScriptedInput Input { get; } = new();
    public float FrameDelta { get; set; }

    /// <summary>Loads a scene right away, as a host does for the first scene.</summary>
    public void Boot(string scene)
    {
        Engine.Scenes.Load(scene);
        Engine.Scenes.ApplyPendingLoad();
    }

    public void Frame()
    {
        Clock.Advance(FrameDelta);
        Loop.RunFrame(FrameDelta);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames for a span of real time.</summary>
    public void RunFor(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs until the condition holds; false if it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose()
    {
        Loop.Quit();
        Engine.Dispose();
    }
}
