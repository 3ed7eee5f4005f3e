using System.Diagnostics;
using Raylib_cs;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// Paces the window's frames itself instead of sleeping inside raylib, so it can poll the window's
/// events about every millisecond of the wait and hand each sample to the input: a click or tap
/// shorter than a frame is seen between two polls. With vsync the wait stops a few milliseconds
/// short and the buffer swap absorbs the rest.
/// </summary>
sealed class FramePacer
{
    const double VSyncMargin = 0.004;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;

    /// <summary>Seconds since the last call: the frame's real delta.</summary>
    public double NextFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        double delta = now - frameStart;
        frameStart = now;
        return delta;
    }

    /// <summary>Waits out the rest of the frame, polling events and sampling input as it goes.</summary>
    public void Wait(int targetFps, bool vsync, Action sample)
    {
        sample();
        if (targetFps <= 0) return;
        double end = frameStart + 1.0 / targetFps - (vsync ? VSyncMargin : 0);
        while (true)
        {
            double left = end - clock.Elapsed.TotalSeconds;
            if (left <= 0) break;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(50);
            Raylib.PollInputEvents();
            sample();
        }
    }
}
