using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Services;
using Tumbleroo.Services;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Skills;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Services;

/// <summary>Every run is recorded and plays back as it was drawn.</summary>
public sealed class ReplayTests : GameTest
{
    /// <summary>What a sprite draw put on screen: texture, where, how turned, how tinted.</summary>
    readonly record struct Draw(Texture2D texture, RectF dest, float rotation, Color tint);

    sealed class DrawLog : NullGraphics
    {
        public readonly List<Draw> sprites = new();
        public override void DrawTexture(Texture2D texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
            sprites.Add(new Draw(texture, dest, rotation, tint));
    }

    readonly List<IWorldRenderable> world = new();

    /// <summary>The world's sprites as the renderer orders them (layer, order, then first registered).</summary>
    List<Draw> Sprites()
    {
        var g = new DrawLog();
        var view = Camera.main!.View;
        host.Engine.Rendering.CopyWorld(world);
        var sprites = world.Select((r, i) => (r, i)).Where(x => x.r is SpriteRenderer)
            .OrderBy(x => x.r.sortingLayer).ThenBy(x => x.r.sortingOrder).ThenBy(x => x.i);
        foreach (var (r, _) in sprites) r.Render(g, view);
        return g.sprites;
    }

    /// <summary>
    /// Every particle the effects draw (blood, dust, smoke, bursts), in a set order: the run's systems
    /// and the replay's copies of them are registered in different orders.
    /// </summary>
    List<Draw> Particles()
    {
        var g = new DrawLog();
        var view = Camera.main!.View;
        host.Engine.Rendering.CopyWorld(world);
        foreach (var r in world) if (r is ParticleSystem) r.Render(g, view);
        return g.sprites.OrderBy(d => d.dest.x).ThenBy(d => d.dest.y).ThenBy(d => d.dest.width).ThenBy(d => d.rotation)
            .ThenBy(d => d.tint.r).ThenBy(d => d.tint.g).ThenBy(d => d.tint.b).ThenBy(d => d.tint.a).ToList();
    }

    void Launch(int map, string ride)
    {
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(30);
        var control = PlayerControlManager.Instance!;
        if (ride.Length > 0)
        {
            var screen = GUIManager.Instance!;
            screen.btnVehicle!.GetComponent<Platform.UI.Button>()!.onClick.Invoke();
            host.Frames(30);
            screen.vehicleSelectManager!.itemVehicles.Single(c => c.keyName == ride).btnSelect!.onClick.Invoke();
        }
        host.Frames(30);
        control.OnStartPress();
        host.RunFor(control.durationClick - host.FrameDelta);
        control.OnFinishPress();
    }

    /// <summary>
    /// A stickman alone, a ride that loses parts with its rider thrown, and the skills bought in the skill
    /// zone (knives and meteors flying in, what they hit, what they throw up) with the arrow trap shooting.
    /// </summary>
    [Theory]
    [InlineData(0, "", TYPESBUTTON.NONE, "")]
    [InlineData(3, "JEEP", TYPESBUTTON.NONE, "")]
    [InlineData(13, "", TYPESBUTTON.KNIFESPECIALSKILL, ArrowSpecialManagers.PoolName)]
    [InlineData(14, "", TYPESBUTTON.STONESPECIALSKILL, MeteorSpecialManagers.PoolName)]
    public void A_run_plays_back_drawing_the_same_sprites_frame_by_frame(int map, string ride, TYPESBUTTON skill, string flier)
    {
        var ads = new ScriptedAdNetwork();
        if (skill != TYPESBUTTON.NONE) AdNetworkManager.Install(ads);
        Launch(map, ride);
        var recorder = ReplayRecorderManager.Instance!;
        var live = new List<(int frame, List<Draw> draws, List<Draw> particles)>();
        bool bought = false, resumed = false;
        int dialogUp = 0;
        for (int i = 0; i < 61 * 60 && BadLogic.playing; i++)
        {
            resumed |= bought && !BadLogic.pause;
            if (BadLogic.pause)
            {
                // The result screen; with a skill bought, the pause it starts with eases out first.
                if (skill == TYPESBUTTON.NONE || resumed) break;
                // The skill zone's dialog, a frame after it came up (its controls start listening then): the
                // skill is paid for with a video and falls on the body.
                if (UISpecial.Instance.IsAlive() && UISpecial.Instance.gameObject.activeInHierarchy) dialogUp++;
                if (!bought && dialogUp > 1)
                {
                    EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, skill);
                    ads.SendWatched();
                    bought = true;
                }
            }
            host.Frame();
            if (recorder.IsRecording && recorder.Recording.FrameCount > 0) live.Add((recorder.Recording.FrameCount - 1, Sprites(), Particles()));
        }
        Assert.True(host.RunUntil(() => recorder.LastTape != null, 600), "the run never ended");
        var final = Sprites();
        Assert.True(live.Count > 100);
        Assert.True(live.Sum(f => f.particles.Count) > 0, "the run drew no effect, so the test shows nothing about them");
        Assert.Equal(skill != TYPESBUTTON.NONE, bought);
        // A flier's picture may sit on the flier or on a child of it (a meteor's is turned along its flight).
        if (flier.Length > 0) Assert.Contains(recorder.LastTape!.tracks, r => r.gameObject.name == flier || r.transform.parent?.gameObject.name == flier);

        recorder.PlayLastVideo();
        var viewer = recorder.viewer!;
        Assert.True(viewer.IsOpen);
        // Forward frame by frame, then a few jumps back: scrubbing starts the effects over and brings them to the frame.
        var order = live.Concat(live.Where((_, i) => i % 97 == 50).Reverse());
        foreach (var (frame, draws, particles) in order)
        {
            viewer.GoTo(frame);
            var replayed = Sprites();
            if (!draws.SequenceEqual(replayed)) Assert.Fail($"frame {frame}: {Describe(draws, replayed)}");
            var burst = Particles();
            if (!particles.SequenceEqual(burst)) Assert.Fail($"frame {frame}, particles: {Describe(particles, burst)}");
        }

        viewer.Close();
        Assert.Equal(final, Sprites());
    }

    /// <summary>Runs a stickman down the first map to its result screen.</summary>
    ReplayRecorderManager Recorded()
    {
        Launch(0, "");
        var recorder = ReplayRecorderManager.Instance!;
        Assert.True(host.RunUntil(() => recorder.LastTape != null, 61 * 60 + 600), "the run never ended");
        host.Frames(5);
        return recorder;
    }

    void Tap(KeyCode key)
    {
        host.Input.Tap(key);
        host.Frame();
    }

    [Fact]
    public void The_viewer_answers_its_keys_and_the_back_key_closes_it_without_leaving_the_result()
    {
        var recorder = Recorded();
        Assert.True(recorder.LastMarks.Any(m => m.kind == ReplayMarkKind.Hit), "the run scored no hit");
        Tap(UserSettings.Current.Keys.KeyOf(PlayerAction.Replay));
        var viewer = recorder.viewer!;
        Assert.True(viewer.IsOpen);
        Assert.True(viewer.Playing);

        Tap(ReplayViewer.SlowerKey);
        Tap(ReplayViewer.SlowerKey);
        Tap(ReplayViewer.SlowerKey);
        Assert.Equal(1f / 8, viewer.Speed);
        Tap(ReplayViewer.PlayKey);
        Assert.False(viewer.Playing);
        int frame = viewer.Frame;
        Tap(ReplayViewer.StepKey);
        Assert.Equal(frame + 1, viewer.Frame);
        Tap(ReplayViewer.StepBackKey);
        Assert.Equal(frame, viewer.Frame);

        // The receipt's moments one by one from the keys, and round again after the last from the pad.
        var marks = recorder.LastMarks;
        Tap(ReplayViewer.NextMomentKey);
        var next = marks.First(m => m.time > viewer.Tape!.TimeOf(frame) + 1e-3f);
        Assert.Equal(next.time, viewer.Playhead, 4);
        Tap(ReplayViewer.NextMomentKey);
        Tap(ReplayViewer.PreviousMomentKey);
        Assert.Equal(next.time, viewer.Playhead, 4);
        Assert.False(viewer.Playing);
        viewer.Seek(marks[^1].time);
        Tap(ReplayViewer.PadMomentKey);
        Assert.Equal(marks[0].time, viewer.Playhead, 4);

        host.Input.Scroll(2);
        host.Frame();
        Assert.True(viewer.FreeCamera);
        Tap(ReplayViewer.FollowKey);
        Assert.False(viewer.FreeCamera);
        Tap(ReplayViewer.HideKey);
        Assert.False(viewer.controls!.activeSelf);

        Tap(KeyCode.Escape);
        Assert.False(viewer.IsOpen);
        host.Frames(30);
        Assert.True(GUIManager.Instance!.scoreEndGame!.gameObject.activeInHierarchy, "the back key also left the result screen");
    }

    public static TheoryData<KeyCode, KeyCode, KeyCode> CameraControls => new()
    {
        // The keyboard moves the camera with its own keys, which free it on the way.
        { KeyCode.None, ReplayViewer.PanRightKey, ReplayViewer.ZoomOutKey },
        // The pad frees it first; then its directions move it instead of stepping frames.
        { ReplayViewer.PadCameraKey, KeyCode.PadRight, KeyCode.PadLeftBumper },
    };

    [Theory]
    [MemberData(nameof(CameraControls))]
    public void The_free_camera_moves_and_zooms_from_the_keyboard_and_the_pad(KeyCode free, KeyCode right, KeyCode zoomOut)
    {
        var recorder = Recorded();
        recorder.PlayLastVideo();
        var viewer = recorder.viewer!;
        Tap(ReplayViewer.PlayKey);
        Assert.False(viewer.Playing);
        int frame = viewer.Frame;
        var cam = Camera.main!;
        var followed = cam.transform.position;
        float size = cam.orthographicSize;
        if (free != KeyCode.None) Tap(free);

        host.Input.Press(right);
        host.Frames(30);
        host.Input.Release(right);
        Assert.True(viewer.FreeCamera);
        Assert.True(cam.transform.position.X > followed.X + size * 0.5f, $"the camera moved from {followed.X} to {cam.transform.position.X}");
        Assert.Equal(followed.Y, cam.transform.position.Y, 3);
        Assert.Equal(frame, viewer.Frame);

        host.Input.Press(zoomOut);
        host.Frames(30);
        host.Input.Release(zoomOut);
        Assert.True(cam.orthographicSize > size * 1.2f, $"the view grew from {size} to {cam.orthographicSize}");

        Tap(free != KeyCode.None ? free : ReplayViewer.FollowKey);
        Assert.False(viewer.FreeCamera);
        Assert.Equal(followed.X, cam.transform.position.X, 3);
        Assert.Equal(size, cam.orthographicSize, 3);
    }

    static string Describe(List<Draw> live, List<Draw> replayed)
    {
        if (live.Count != replayed.Count) return $"{live.Count} sprites live, {replayed.Count} replayed";
        int i = live.Zip(replayed).TakeWhile(p => p.First.Equals(p.Second)).Count();
        return $"sprite {i} was {live[i]}, replayed {replayed[i]}";
    }
}
