using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Hosting;

/// <summary>Draws one frame; the window host's raylib renderer, nothing in headless runs.</summary>
public interface IFrameRenderer
{
    void Render(Engine engine);
}

/// <summary>
/// The frame, written once. Both hosts call <see cref="RunFrame"/> with the real time that passed.
/// </summary>
public sealed class GameLoop
{
    /// <summary>Beyond this many fixed steps in one frame the rest of the debt is dropped (counted as falling behind).</summary>
    public const int MaxStepsPerFrame = 200;

    readonly Engine engine;
    double accumulator;

    public GameLoop(Engine engine) => this.engine = engine;

    public IFrameRenderer? Renderer { get; set; }

    public void RunFrame(double unscaledDelta)
    {
        var t = engine.Time;

        // 1. Clocks.
        if (unscaledDelta < 0 || double.IsNaN(unscaledDelta)) unscaledDelta = 0;
        if (t.captureFramerate > 0) unscaledDelta = 1.0 / t.captureFramerate;
        double scaled = Math.Min(unscaledDelta, TimeState.MaximumDeltaTime) * t.timeScale;
        t.frameCount++;
        t.unscaledDeltaTime = (float)unscaledDelta;
        t.deltaTime = (float)scaled;
        engine.RealTimeExact = engine.Clock.RealSeconds;
        t.realtimeSinceStartup = (float)engine.RealTimeExact;
        t.unscaledTime += (float)unscaledDelta;
        t.localNow = engine.Clock.LocalNow;

        // 2. Starts of what was created since the last frame.
        engine.Objects.RunStarts();

        // 3. Fixed steps from the accumulator, game time advancing step by step.
        accumulator += scaled;
        double gameTimeAtFrameStart = engine.GameTimeExact;
        int steps = 0;
        while (accumulator >= t.fixedDeltaTime && t.timeScale > 0)
        {
            if (steps == MaxStepsPerFrame)
            {
                accumulator = 0;
                t.fallingBehindCount++;
                break;
            }
            float dt = t.fixedDeltaTime;
            t.inFixedTimeStep = true;
            engine.Objects.RunHook(HookSet.FixedUpdate);
            engine.Simulation?.Step(dt);
            t.inFixedTimeStep = false;
            engine.Scheduler.ResumeAfterFixedStep();
            accumulator -= dt;
            t.fixedTime += dt;
            t.fixedStepCount++;
            steps++;
        }
        if (t.timeScale <= 0) accumulator = 0;
        engine.GameTimeExact = gameTimeAtFrameStart + scaled;
        t.time = (float)engine.GameTimeExact;

        // 4. Input, then Update.
        engine.Input.Poll();
        var handlers = engine.InputHandlers;
        for (int i = 0; i < handlers.Count; i++) handlers[i]();
        engine.Objects.RunHook(HookSet.Update);

        // 5. Timed sequences.
        engine.Scheduler.ResumeFrame();

        // 6. Late update, then drawing.
        engine.Objects.RunHook(HookSet.LateUpdate);
        Renderer?.Render(engine);
        engine.Audio.Update();

        // 7. End of frame: waits, destroys, scene load.
        engine.Scheduler.ResumeEndOfFrame();
        engine.Objects.TickDelayedDestroys((float)scaled);
        engine.Objects.FlushDestroys();
        engine.Scenes.ApplyPendingLoad();
    }

    bool applicationPaused;

    /// <summary>Tells every behaviour when the application goes to the background or comes back (the window minimised or restored).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == applicationPaused) return;
        applicationPaused = paused;
        engine.Objects.Broadcast(m => m.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Tells every behaviour the application is closing, then saves the store.</summary>
    public void Quit()
    {
        engine.Objects.Broadcast(static m => m.OnApplicationQuit(), "OnApplicationQuit");
        engine.Prefs.Save();
    }
}
