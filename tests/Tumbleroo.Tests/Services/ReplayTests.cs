using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Services;
using Tumbleroo.Sim;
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

    /// <summary>A stickman alone, and a ride that loses parts with its rider thrown.</summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "JEEP")]
    public void A_run_plays_back_drawing_the_same_sprites_frame_by_frame(int map, string ride)
    {
        Launch(map, ride);
        var recorder = ReplayRecorderManager.Instance!;
        var live = new List<(int frame, List<Draw> draws)>();
        for (int i = 0; i < 61 * 60 && BadLogic.playing && !BadLogic.pause; i++)
        {
            host.Frame();
            if (recorder.IsRecording && recorder.Recording.FrameCount > 0) live.Add((recorder.Recording.FrameCount - 1, Sprites()));
        }
        Assert.True(host.RunUntil(() => recorder.LastTape != null, 600), "the run never ended");
        var final = Sprites();
        Assert.True(live.Count > 100);

        recorder.PlayLastVideo();
        var viewer = recorder.viewer!;
        Assert.True(viewer.IsOpen);
        foreach (var (frame, draws) in live)
        {
            viewer.GoTo(frame);
            var replayed = Sprites();
            if (!draws.SequenceEqual(replayed)) Assert.Fail($"frame {frame}: {Describe(draws, replayed)}");
        }

        viewer.Close();
        Assert.Equal(final, Sprites());
    }

    static string Describe(List<Draw> live, List<Draw> replayed)
    {
        if (live.Count != replayed.Count) return $"{live.Count} sprites live, {replayed.Count} replayed";
        int i = live.Zip(replayed).TakeWhile(p => p.First.Equals(p.Second)).Count();
        return $"sprite {i} was {live[i]}, replayed {replayed[i]}";
    }
}
