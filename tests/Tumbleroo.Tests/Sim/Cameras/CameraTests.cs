/*
 * Tests the map preview that plays before a run, the backdrops that go with it, and the camera
 * shake. The preview tests share Build, which wires a CameraEffectBeforeGame to a camera, a follow
 * script, two buttons and three backdrops; they then press buttons or call the effect and step the
 * host frame by frame. The shake test needs only a camera object, since CameraShake is driven by a
 * static call.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Tests.Sim.Cameras;

public sealed class CameraTests : GameTest
{
    sealed record Rig(CameraEffectBeforeGame Effect, Camera Camera, CameraFollow2D Follow, Button ZoomOut, Button Done, GameObject[] Backdrops);

    /// <summary>
    /// The rig stays inactive while its parts are added and assigned, so the effect first wakes
    /// with its references in place. It starts at (3, 1) with size 6, the values the preview has to
    /// come back to.
    /// </summary>
    static Rig Build()
    {
        var rig = new GameObject("rig");
        rig.SetActive(false);
        rig.transform.position = new Vector3(3, 1, 0);
        var follow = rig.AddComponent<CameraFollow2D>();
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.transform.SetParent(rig.transform, false);
        cam.orthographicSize = 6f;
        var zoomOut = new GameObject("zoom").AddComponent<Button>();
        var done = new GameObject("done").AddComponent<Button>();
        // The order matters: tests address these by index, 0 normal, 1 skill, 2 preview.
        var backdrops = new[] { new GameObject("normal"), new GameObject("skill"), new GameObject("preview") };
        var effect = rig.AddComponent<CameraEffectBeforeGame>();
        effect.cameraMain = cam;
        effect.followCam = follow;
        effect.btnZoomOut = zoomOut;
        effect.btnDone = done;
        effect.backgrounds = backdrops;
        rig.SetActive(true);
        return new Rig(effect, cam, follow, zoomOut, done, backdrops);
    }

    [Fact]
    public void The_preview_offers_done_only_on_arrival_and_zooming_in_returns_to_the_place_and_size_it_left()
    {
        var r = Build();
        Assert.False(r.Done.gameObject.activeSelf);
        r.Effect.setInfo(new Vector3(20, -5, 7), 15f);
        // The z of the given centre is dropped: 7 becomes 0.
        Assert.Equal(new Vector3(20, -5, 0), r.Effect.posZoomOut);

        // A slow approach, so the way there can be watched.
        r.Effect.speedZoom = 2f;
        r.ZoomOut.onClick.Invoke();
        // Following is off during the preview and comes back on after the return.
        Assert.False(r.Follow.enabled);
        Assert.True(r.Backdrops[2].activeSelf);
        host.Frame();
        Assert.False(r.Done.gameObject.activeSelf);
        // RunUntil gives up after 600 frames and answers false, so a preview that never arrives
        // fails here instead of hanging.
        Assert.True(host.RunUntil(() => r.Done.gameObject.activeSelf, 600));
        // Arrival is judged within a distance, so the exact point is not demanded.
        Assert.True(Vector2.Distance(r.Effect.transform.position.ToV2(), new Vector2(20, -5)) < 0.5f);

        r.Done.onClick.Invoke();
        Assert.True(r.Backdrops[0].activeSelf && !r.Backdrops[2].activeSelf);
        // zoomIn stays true for as long as the way back lasts.
        Assert.True(host.RunUntil(() => !r.Effect.zoomIn, 600));
        Assert.True(Vector2.Distance(r.Effect.transform.position.ToV2(), new Vector2(3, 1)) < 0.5f);
        Assert.InRange(r.Camera.orthographicSize, 5.5f, 6.5f);
        Assert.True(r.Follow.enabled);
        Assert.False(r.Done.gameObject.activeSelf);
    }

    [Fact]
    public void At_the_default_rate_a_frame_jumps_straight_to_the_preview_also_while_frozen_and_a_same_size_map_only_moves()
    {
        var r = Build();
        r.Effect.setInfo(new Vector3(-8, 4, 0), 6f);
        // Scaled time stands still, so the jump in the next frame can only come from unscaled
        // time.
        Time.timeScale = 0f;
        r.Effect.StartZoomOut();
        host.Frame();
        Assert.Equal(new Vector3(-8, 4, 0), r.Effect.transform.position);
        // The map's size equals the camera's own 6, so there is no zoom to wait for and Done must
        // still appear.
        Assert.Equal(6f, r.Camera.orthographicSize);
        Assert.True(r.Done.gameObject.activeSelf);
    }

    [Fact]
    public void A_backdrop_is_switched_alone_and_the_start_shows_the_normal_one()
    {
        var r = Build();
        r.Effect.SetBackground(1, true);
        Assert.Equal(new[] { false, true, false }, r.Backdrops.Select(b => b.activeSelf));
        r.Effect.SetBackground(1, false);
        // Switching one off does not bring the normal backdrop back; that takes
        // SetOnStartBackground.
        Assert.All(r.Backdrops, b => Assert.False(b.activeSelf));
        r.Effect.SetOnStartBackground();
        Assert.Equal(new[] { true, false, false }, r.Backdrops.Select(b => b.activeSelf));
    }

    [Fact]
    public void A_shake_stays_about_the_original_place_even_when_restarted_and_a_zero_shake_restores_at_once()
    {
        var cam = new GameObject("camera");
        // A place away from zero, so a shake that restored to the zero point would be caught.
        cam.transform.localPosition = new Vector3(1, 2, -10);
        cam.AddComponent<CameraShake>();
        var origin = new Vector3(1, 2, -10);

        CameraShake.Shake(1f, 0.5f);
        host.Frames(3);
        Assert.NotEqual(origin, cam.transform.localPosition);
        // Restarted while the camera is displaced. Were the displaced place taken as the new
        // centre, offsets could add up beyond the 0.5 limit checked below.
        CameraShake.Shake(1f, 0.5f);
        for (int i = 0; i < 20; i++)
        {
            host.Frame();
            Assert.True(Vector3.Distance(cam.transform.localPosition, origin) <= 0.5f + 1e-4f);
        }

        // With no duration one frame must restore the place exactly, whatever the strength.
        CameraShake.Shake(0f, 3f);
        host.Frame();
        Assert.Equal(origin, cam.transform.localPosition);
    }
}
