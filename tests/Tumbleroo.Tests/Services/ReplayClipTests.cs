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

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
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
}
