using System.Diagnostics;
using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Services;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Bench;

/// <summary>
/// A ride run in the play scene, recorded as every run is: the tape's size per 30 s of run, what
/// the recording allocates per frame once warm, and its share of the frame's time (a second tape
/// records the same frames under a stopwatch, beside the game's own, and hears the same effects).
/// </summary>
public static class ReplayBenchmark
{
    public static int Run(string ride)
    {
        using var host = new HeadlessHost(1f / 60f);
        GameContent.Install(host.Engine);
        host.Boot("TEST");
        host.Frames(30);
        var screen = GUIManager.Instance!;
        screen.btnVehicle!.GetComponent<Button>()!.onClick.Invoke();
        host.Frames(30);
        var card = screen.vehicleSelectManager!.itemVehicles.FirstOrDefault(c => c.keyName == ride);
        if (card == null)
        {
            Console.Error.WriteLine($"no ride called {ride}");
            return 2;
        }
        card.btnSelect!.onClick.Invoke();
        host.Frames(30);
        var control = PlayerControlManager.Instance!;
        control.OnStartPress();
        control.progressBar!.fillAmount = 1f;
        control.OnFinishPress();

        var recorder = ReplayRecorderManager.Instance!;
        var shadow = new ReplayTape();
        var watch = new Stopwatch();
        var frameWatch = new Stopwatch();
        var heard = new ShadowLog(host.Engine.Rendering.ParticleLog, shadow);
        host.Engine.Rendering.ParticleLog = heard;
        long recordBytes = 0, frameBytes = 0;
        int frames = 0, warmFrames = 120;
        while (BadLogic.playing && !BadLogic.pause && frames < 61 * 60)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            frameWatch.Start();
            host.Frame();
            frameWatch.Stop();
            long b = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            shadow.Record(frames / 60f, Time.timeScale, Camera.main, host.Engine.Rendering);
            watch.Stop();
            long c = GC.GetAllocatedBytesForCurrentThread();
            frames++;
            if (frames == warmFrames)
            {
                watch.Reset();
                frameWatch.Reset();
                heard.watch.Reset();
                heard.bytes = 0;
            }
            if (frames > warmFrames)
            {
                recordBytes += c - b;
                frameBytes += b - a;
            }
        }
        host.Engine.Rendering.ParticleLog = heard.game;
        // What the shadow tape heard of the effects happened inside the frames: it counts for the recording, not the game.
        recordBytes += heard.bytes;
        frameBytes -= heard.bytes;
        var recordTime = watch.Elapsed + heard.watch.Elapsed;
        var frameTime = frameWatch.Elapsed - heard.watch.Elapsed;
        host.RunUntil(() => recorder.LastTape != null, 600);
        var tape = recorder.LastTape;
        if (tape == null)
        {
            Console.Error.WriteLine("the run did not end");
            return 1;
        }
        int measured = Math.Max(1, frames - warmFrames);
        Console.WriteLine($"ride run:                 {ride}, {tape.Duration:0.0} s, {tape.FrameCount} frames, {tape.tracks.Count} sprites and {tape.EffectCount} effects followed");
        Console.WriteLine($"tape:                     {tape.Length / 1e6:0.000} MB, {tape.Length / 1e6 * 30.0 / Math.Max(0.01, tape.Duration):0.000} MB per 30 s");
        Console.WriteLine($"recording, bytes/frame:   {(double)recordBytes / measured:0.###} once warm (the whole frame: {(double)frameBytes / measured:0.#})");
        Console.WriteLine($"recording, time/frame:    {recordTime.TotalMilliseconds * 1000 / measured:0.0} µs of {frameTime.TotalMilliseconds * 1000 / measured:0.0} µs a frame ({100 * recordTime.TotalMilliseconds / frameTime.TotalMilliseconds:0.00} %)");
        return 0;
    }

    /// <summary>Passes what the effects are told to the game's recorder and, timed, to the shadow tape.</summary>
    sealed class ShadowLog(IParticleLog? game, ReplayTape shadow) : IParticleLog
    {
        public readonly IParticleLog? game = game;
        public readonly Stopwatch watch = new();
        public long bytes;

        public void Heard(ParticleSystem system, ParticleEvent e, float value)
        {
            game?.Heard(system, e, value);
            long a = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            shadow.Heard(system, e, value);
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - a;
        }
    }
}
