using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Tumbleroo.Services;

/// <summary>
/// Renders a span of a tape off-screen at 30 frames a second and writes it as an animated GIF, and as
/// MP4 too when ffmpeg is on the PATH (raw frames into its standard input). The game thread draws a
/// couple of frames per game frame; a worker encodes them, so the viewer keeps playing. Files are
/// written under a hidden name and moved into place when whole; a failure leaves nothing behind, and
/// an MP4 that ffmpeg could not make says why and leaves the GIF standing.
/// </summary>
public sealed class ReplayClip
{
    public const int Fps = 30;
    public const float MaxSeconds = 20f;
    /// <summary>Frames drawn per game frame, and frames waiting for the encoder before drawing waits too.</summary>
    const int PerFrame = 2, Waiting = 8;
    /// <summary>How long ffmpeg may take to finish its file, or to go once stopped.</summary>
    static readonly TimeSpan FfmpegWait = TimeSpan.FromSeconds(20), StopWait = TimeSpan.FromSeconds(5);
    /// <summary>A hidden file this old in the clips folder was left by a game that ended mid-clip.</summary>
    static readonly TimeSpan LeftOver = TimeSpan.FromMinutes(1);

    /// <summary>The default span: from 2 s before the first broken bone to 3 s after the last hit, at most 20 s.</summary>
    public static (float start, float end) DefaultSpan(IReadOnlyList<ReplayMark> marks, float duration)
    {
        float firstBreak = -1f, firstHit = -1f, lastHit = -1f;
        foreach (var m in marks)
        {
            if (m.kind == ReplayMarkKind.BoneBreak && firstBreak < 0) firstBreak = m.time;
            if (m.kind == ReplayMarkKind.Hit)
            {
                if (firstHit < 0) firstHit = m.time;
                lastHit = m.time;
            }
        }
        float from = firstBreak >= 0 ? firstBreak : firstHit >= 0 ? firstHit : 0f;
        float start = Math.Clamp(from - 2f, 0f, duration);
        float end = lastHit >= 0 ? lastHit + 3f : duration;
        end = Math.Clamp(end, start, Math.Min(duration, start + MaxSeconds));
        if (end - start < 1f / Fps) end = Math.Min(duration, start + MaxSeconds);
        return (start, end);
    }

    readonly ReplayTape tape;
    readonly ReplayState state = new();
    /// <summary>The clip's own copies of the tape's effects: they run on the clip's time, not the viewer's.</summary>
    public IReadOnlyList<ParticleSystem?> Effects { set => state.effects = value; }
    readonly CameraView view;
    readonly float start;
    readonly int frameCount, width, height;
    readonly string gifPath, gifTemp;
    readonly string? mp4Path, mp4Temp;
    readonly BlockingCollection<byte[]> frames = new();
    readonly Task worker;
    readonly Color background;
    int drawn;
    volatile int encoded;
    volatile string? failure, mp4Failure;
    Process? ffmpeg;
    /// <summary>ffmpeg's last word on its error stream, for the message when it fails.</summary>
    volatile string? ffmpegSaid;
    readonly ManualResetEventSlim ffmpegDone = new();

    public int FrameCount => frameCount;
    public float Progress => frameCount == 0 ? 1f : (drawn + encoded) / (2f * frameCount);
    public bool Finished => worker.IsCompleted;
    /// <summary>Why it failed, or null.</summary>
    public string? Failure => failure ?? (worker.IsFaulted ? worker.Exception?.GetBaseException().Message : null);
    /// <summary>Why there is no MP4 beside a GIF that was made, or null.</summary>
    public string? Mp4Failure => mp4Failure;
    public string GifPath => gifPath;
    /// <summary>The MP4 once it is in place, or null.</summary>
    public string? Mp4Path => Finished && failure == null && mp4Failure == null ? mp4Path : null;

    public ReplayClip(ReplayTape tape, float start, float end, int width, int height, string folder, string name, Color background, string? ffmpegPath)
    {
        this.tape = tape;
        this.start = start;
        this.width = width;
        this.height = height;
        this.background = background;
        frameCount = Math.Max(1, (int)MathF.Ceiling((end - start) * Fps));
        view = new CameraView { screenWidth = width, screenHeight = height };
        Directory.CreateDirectory(folder);
        RemoveLeftovers(folder);
        gifPath = Path.Combine(folder, name + ".gif");
        gifTemp = Path.Combine(folder, "." + name + ".gif.part");
        if (ffmpegPath != null)
        {
            mp4Path = Path.Combine(folder, name + ".mp4");
            mp4Temp = Path.Combine(folder, "." + name + ".mp4.part");
            ffmpeg = StartFfmpeg(ffmpegPath, mp4Temp);
        }
        worker = Task.Run(Encode);
    }

    /// <summary>The program called ffmpeg on the PATH, or null.</summary>
    public static string? FindFfmpeg()
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        string exe = OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, exe);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    Process StartFfmpeg(string program, string output)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // Each argument on its own: nothing here passes through a shell.
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-f", "rawvideo", "-pix_fmt", "rgba",
                     "-s", width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture),
                     "-r", Fps.ToString(CultureInfo.InvariantCulture), "-i", "-", "-c:v", "libx264", "-pix_fmt", "yuv420p",
                     "-movflags", "+faststart", "-f", "mp4", "-y", output })
            info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new IOException("ffmpeg did not start");
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) ffmpegDone.Set();
            else if (e.Data.Trim().Length > 0) ffmpegSaid = e.Data.Trim();
        };
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Hidden files of clips a game stopped in the middle of (closed hard, or cut off) go.</summary>
    static void RemoveLeftovers(string folder)
    {
        try
        {
            foreach (var f in Directory.EnumerateFiles(folder, ".*.part"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(f) > LeftOver) Remove(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Draws the next frames, a few per game frame. The ghosts are put back by the caller's own drawing of its frame.</summary>
    public void Step(Action<ReplayState> show, IWorldCapture capture)
    {
        for (int i = 0; i < PerFrame && drawn < frameCount && frames.Count < Waiting && failure == null; i++)
        {
            float t = start + drawn / (float)Fps;
            tape.Seek(state, tape.FrameAt(t));
            show(state);
            Aim(state.camera);
            var pixels = new byte[width * height * 4];
            if (!capture.CaptureView(view, background, pixels))
            {
                failure = "the picture of a frame could not be made";
                break;
            }
            frames.Add(pixels);
            drawn++;
        }
        if ((drawn == frameCount || failure != null) && !frames.IsAddingCompleted) frames.CompleteAdding();
    }

    /// <summary>The view the run's camera had: its rig's pose, then its own within the rig.</summary>
    void Aim(CameraState c)
    {
        var local = Mathf.Rotate(new Vector2(c.x, c.y), c.rigRotation);
        view.center = new Vector2(c.rigX, c.rigY) + local;
        view.rotation = c.rigRotation + c.rotation;
        view.orthographicSize = MathF.Max(0.01f, c.size);
    }

    /// <summary>Stops the clip; what it had begun is taken away by its worker.</summary>
    public void Cancel()
    {
        failure ??= "stopped";
        if (!frames.IsAddingCompleted) frames.CompleteAdding();
        // The worker may be waiting on ffmpeg to take a frame: stopping it lets the worker go on to clean up.
        StopFfmpeg();
    }

    /// <summary>The game is closing: the clip stops and its hidden files are gone before the process ends.</summary>
    public void Abandon()
    {
        Cancel();
        try { worker.Wait(StopWait); }
        catch (AggregateException) { }
    }

    void Encode()
    {
        var gif = new GifStitcher(width, height);
        try
        {
            int i = 0;
            foreach (var f in frames.GetConsumingEnumerable())
            {
                if (failure != null) break;
                // 30 a second in hundredths: 3, 3, 4, ...
                gif.Add(f, i % 3 == 2 ? 4 : 3);
                Feed(f);
                i++;
                encoded = i;
            }
            if (failure != null) throw new IOException(failure);
            using (var file = new FileStream(gifTemp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                gif.WriteTo(file);
                file.Flush(flushToDisk: true);
            }
            if (failure != null) throw new IOException(failure);
            File.Move(gifTemp, gifPath, overwrite: false);
            FinishMp4();
        }
        catch (Exception e)
        {
            failure ??= e.Message;
            Remove(gifTemp);
            StopFfmpeg();
            if (mp4Temp != null) Remove(mp4Temp);
            throw;
        }
        finally
        {
            ffmpeg?.Dispose();
        }
    }

    /// <summary>A frame to ffmpeg. Once it stops taking them the MP4 is given up; the GIF goes on.</summary>
    void Feed(byte[] frame)
    {
        if (ffmpeg == null || mp4Failure != null) return;
        try { ffmpeg.StandardInput.BaseStream.Write(frame); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            mp4Failure = FfmpegFailure();
        }
    }

    /// <summary>ffmpeg is told the frames are all there and given time to finish its file, which then moves into place.</summary>
    void FinishMp4()
    {
        if (ffmpeg == null) return;
        if (mp4Failure == null)
        {
            try { ffmpeg.StandardInput.Close(); }
            catch (IOException) { }
            if (!ffmpeg.WaitForExit(FfmpegWait)) mp4Failure = "ffmpeg did not finish in time";
            else if (ffmpeg.ExitCode != 0) mp4Failure = FfmpegFailure();
        }
        if (mp4Failure == null) File.Move(mp4Temp!, mp4Path!, overwrite: false);
        else
        {
            StopFfmpeg();
            Remove(mp4Temp!);
        }
    }

    /// <summary>What ffmpeg said before it stopped, or its exit code when it said nothing.</summary>
    string FfmpegFailure()
    {
        var p = ffmpeg!;
        if (!p.WaitForExit(StopWait)) return "ffmpeg stopped taking frames";
        // Its error stream closes as it ends; its last line is the reason.
        ffmpegDone.Wait(StopWait);
        return ffmpegSaid is string said ? "ffmpeg: " + said : $"ffmpeg ended with code {p.ExitCode}";
    }

    /// <summary>ffmpeg and whatever it started end now (a wrapper's children would keep writing otherwise).</summary>
    void StopFfmpeg()
    {
        var p = ffmpeg;
        if (p == null) return;
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(StopWait);
        }
        // Already gone, or handed back by the worker as it finished.
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException or System.ComponentModel.Win32Exception or NotSupportedException) { }
    }

    static void Remove(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
