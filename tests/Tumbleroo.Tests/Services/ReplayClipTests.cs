using System.Numerics;
using SixLabors.ImageSharp.PixelFormats;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

/// <summary>Clips: the span they take, the animation they write, and nothing left behind when one fails.</summary>
public sealed class ReplayClipTests : GameTest, IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "replay-clips-" + Guid.NewGuid().ToString("N"));
    /// <summary>Stand-ins for ffmpeg live beside the clips folder, not in it.</summary>
    readonly string tools = Path.Combine(Path.GetTempPath(), "replay-tools-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        if (Directory.Exists(tools)) Directory.Delete(tools, true);
    }

    /// <summary>A program that takes ffmpeg's place: a shell script; its output file is its last argument.</summary>
    string FakeFfmpeg(string body)
    {
        Directory.CreateDirectory(tools);
        var path = Path.Combine(tools, "ffmpeg");
        File.WriteAllText(path, "#!/bin/sh\nfor a; do out=\"$a\"; done\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    static ReplayMark M(float t, ReplayMarkKind k) => new(t, k, "head", 100f, 1);

    public static TheoryData<ReplayMark[], float, float, float> Spans => new()
    {
        // From 2 s before the first break to 3 s after the last hit.
        { new[] { M(1f, ReplayMarkKind.Hit), M(4f, ReplayMarkKind.BoneBreak), M(6f, ReplayMarkKind.Hit) }, 30f, 2f, 9f },
        // Never before the start nor past the end.
        { new[] { M(0.5f, ReplayMarkKind.BoneBreak), M(5f, ReplayMarkKind.Hit) }, 6f, 0f, 6f },
        // At most 20 s.
        { new[] { M(3f, ReplayMarkKind.BoneBreak), M(40f, ReplayMarkKind.Hit) }, 50f, 1f, 21f },
        // No break: from the first hit; nothing at all: the whole run, up to 20 s.
        { new[] { M(5f, ReplayMarkKind.Hit) }, 10f, 3f, 8f },
        { Array.Empty<ReplayMark>(), 30f, 0f, 20f },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void The_default_span_runs_from_before_the_first_break_to_after_the_last_hit(ReplayMark[] marks, float duration, float start, float end)
    {
        var (s, e) = ReplayClip.DefaultSpan(marks, duration);
        Assert.Equal(start, s, 3);
        Assert.Equal(end, e, 3);
    }

    sealed class FakeCapture(bool works) : IWorldCapture
    {
        public int calls;
        public Texture2D? Capture(Transform root, CameraView view, Color background, string name) => null;
        public bool CaptureView(CameraView view, Color background, Span<byte> rgba)
        {
            calls++;
            // A frame of one colour that changes with each call, so the frames can be told apart.
            for (int i = 0; i < rgba.Length; i += 4) { rgba[i] = (byte)(calls * 40); rgba[i + 1] = 80; rgba[i + 2] = 160; rgba[i + 3] = 255; }
            return works || calls < 3;
        }
    }

    ReplayTape Tape()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var tex = new Texture2D(4, 4, "t");
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(tex);
        var tape = new ReplayTape(1 << 16);
        for (int i = 0; i < 40; i++)
        {
            sprite.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            host.Frame();
            tape.Record(i / 30f, 1f, cam, host.Engine.Rendering);
        }
        return tape;
    }

    static void Finish(ReplayClip clip, FakeCapture capture)
    {
        // The encoder works on its own thread; a generous limit only keeps a hang from lasting for ever.
        var limit = DateTime.UtcNow.AddMinutes(2);
        while (!clip.Finished && DateTime.UtcNow < limit)
        {
            clip.Step(_ => { }, capture);
            Thread.Sleep(2);
        }
        Assert.True(clip.Finished, "the clip never finished");
    }

    [Fact]
    public void A_clip_is_an_animated_gif_with_a_frame_for_every_thirtieth_of_a_second()
    {
        var capture = new FakeCapture(works: true);
        var clip = new ReplayClip(Tape(), 0.2f, 1.2f, 64, 36, folder, "map01-test", Color.black, ffmpegPath: null);
        Finish(clip, capture);
        Assert.Null(clip.Failure);
        Assert.Equal(new[] { "map01-test.gif" }, Directory.GetFiles(folder).Select(Path.GetFileName));

        using var gif = SixLabors.ImageSharp.Image.Load<Rgba32>(clip.GifPath);
        Assert.Equal(30, gif.Frames.Count);
        Assert.Equal((64, 36), (gif.Width, gif.Height));
        // Each frame keeps its own colours.
        Assert.NotEqual(gif.Frames[0][5, 5], gif.Frames[1][5, 5]);
        Assert.Equal(new Rgba32(80, 80, 160, 255), gif.Frames[1][5, 5]);
    }

    [Fact]
    public void A_clip_that_fails_says_why_and_leaves_no_file()
    {
        var clip = new ReplayClip(Tape(), 0f, 1f, 32, 18, folder, "map01-broken", Color.black, ffmpegPath: null);
        Finish(clip, new FakeCapture(works: false));
        Assert.Contains("could not be made", clip.Failure);
        Assert.Empty(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
    }

    public static TheoryData<string, string[], string?> Mp4Outcomes => new()
    {
        // The frames arrive raw on its standard input and the file it wrote is moved into place.
        { "cat > \"$out\"", new[] { "map01-mp4.gif", "map01-mp4.mp4" }, null },
        // It refuses: the GIF stands, and the reason is ffmpeg's own.
        { "echo \"Unknown encoder 'libx264'\" >&2\nexit 1", new[] { "map01-mp4.gif" }, "ffmpeg: Unknown encoder 'libx264'" },
        // It dies half way through, having begun its file.
        { "head -c 20000 > \"$out\"\necho \"Conversion failed!\" >&2\nexit 1", new[] { "map01-mp4.gif" }, "ffmpeg: Conversion failed!" },
    };

    [Theory]
    [MemberData(nameof(Mp4Outcomes))]
    public void An_mp4_is_made_through_ffmpeg_or_its_failure_says_why_and_leaves_no_part_of_it(string script, string[] files, string? why)
    {
        // What a game closed mid-clip left behind long ago is cleared as the next clip starts.
        Directory.CreateDirectory(folder);
        var stale = Path.Combine(folder, ".map01-old.mp4.part");
        File.WriteAllText(stale, "half");
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));

        var clip = new ReplayClip(Tape(), 0.2f, 1.2f, 64, 36, folder, "map01-mp4", Color.black, FakeFfmpeg(script));
        Finish(clip, new FakeCapture(works: true));

        Assert.Null(clip.Failure);
        Assert.Equal(why, clip.Mp4Failure);
        Assert.Equal(files, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        if (why == null) Assert.Equal(30L * 64 * 36 * 4, new FileInfo(clip.Mp4Path!).Length);
    }

    [Fact]
    public void A_clip_given_up_mid_encode_stops_ffmpeg_and_leaves_no_hidden_file()
    {
        // A wrapper that hands the work to a child of its own, as installed launchers do (a child in the
        // background would read nothing, so the wrapper's input is handed over as another descriptor).
        var pids = Path.Combine(tools, "pids");
        var clip = new ReplayClip(Tape(), 0f, 1.3f, 64, 36, folder, "map01-quit", Color.black,
            FakeFfmpeg($"echo $$ > \"{pids}\"\nexec 3<&0\ncat <&3 > \"$out\" &\necho $! >> \"{pids}\"\nwait"));
        var capture = new FakeCapture(works: true);
        var part = Path.Combine(folder, ".map01-quit.mp4.part");
        var limit = DateTime.UtcNow.AddMinutes(1);
        while ((!File.Exists(part) || new FileInfo(part).Length == 0) && DateTime.UtcNow < limit)
        {
            clip.Step(_ => { }, capture);
            Thread.Sleep(2);
        }
        Assert.True(File.Exists(part), "ffmpeg never began its file");
        Assert.False(clip.Finished);

        clip.Abandon();

        Assert.True(clip.Finished);
        Assert.Equal("stopped", clip.Failure);
        Assert.Empty(Directory.GetFiles(folder));
        foreach (var pid in File.ReadAllLines(pids).Select(int.Parse))
            Assert.False(Runs(pid), $"process {pid} of the stand-in ffmpeg still runs");
    }

    /// <summary>Whether a process is alive a moment on: a killed one may wait a little to be reaped, as a zombie.</summary>
    static bool Runs(int pid)
    {
        var limit = DateTime.UtcNow.AddSeconds(5);
        while (true)
        {
            string stat;
            try { stat = File.ReadAllText($"/proc/{pid}/stat"); }
            catch (IOException) { return false; }
            if (stat[(stat.LastIndexOf(')') + 2)..].StartsWith('Z')) return false;
            if (DateTime.UtcNow > limit) return true;
            Thread.Sleep(20);
        }
    }
}
