/*
 * Checks how a camera follows weighted targets: blending in and out, smoothing, disabling,
 * destroyed targets and time scale. Rig makes a camera at the origin and two targets at fixed
 * places, and each test adds targets, runs frames of a known length and compares the camera's
 * position. With smoothness 0 the camera is expected exactly on its goal after one frame, which
 * allows exact comparisons.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Rendering;

public class CameraFollow2DTests
{
    static (CameraFollow2D follow, Transform a, Transform b) Rig(float smoothness = 0f)
    {
        var cam = new GameObject("camera");
        // The depth of -10 reappears in the expected positions: following must change x and y
        // only.
        cam.transform.position = new Vector3(0, 0, -10);
        var follow = cam.AddComponent<CameraFollow2D>();
        follow.horizontalSmoothness = follow.verticalSmoothness = smoothness;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.position = new Vector3(10, 4, 0);
        b.position = new Vector3(-6, 0, 0);
        return (follow, a, b);
    }

    static Vector3 At(CameraFollow2D f) => f.transform.position;

    [Fact]
    public void Targets_pull_by_their_influence_per_axis_with_their_offsets_and_the_overall_offset()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (follow, a, b) = Rig();
        follow.AddTarget(a, 1f, 1f, 0f, new Vector2(0, 2));
        host.Frame();
        // Target a at (10, 4) plus its own offset (0, 2) gives (10, 6).
        Assert.Equal(new Vector3(10, 6, -10), At(follow));

        // b pulls horizontally only: x is the weighted mean, y stays with a.
        follow.AddTarget(b, 1f, 0f);
        follow.overallOffset = new Vector2(1, -1);
        host.Frame();
        // x is (10 - 6) / 2 + 1 = 3. b has no vertical influence, so y is 6 - 1 = 5.
        Assert.Equal(new Vector3(3, 5, -10), At(follow));
    }

    [Fact]
    public void A_target_blends_in_over_its_duration_from_where_the_camera_was()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (follow, a, _) = Rig();
        follow.AddTarget(a, 1f, 1f, duration: 1f);
        // Five frames of 0.1 s are half the blend, so the camera must be under way but not there.
        // Six more make 1.1 s, past the end.
        host.Frames(5);
        Assert.InRange(At(follow).X, 1f, 9.5f);
        host.Frames(6);
        Assert.Equal(10f, At(follow).X, 3);
        Assert.Equal(4f, At(follow).Y, 3);
    }

    [Fact]
    public void Removing_all_at_once_stops_the_camera_where_it_is_and_a_fade_out_drops_them_after_the_duration()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (follow, a, b) = Rig();
        follow.AddTarget(a);
        host.Frame();
        follow.RemoveAllTargets();
        Assert.Equal(0, follow.targetCount);
        // Moving the former target shows that the camera no longer follows it.
        a.position = new Vector3(50, 50, 0);
        host.Frames(3);
        Assert.Equal(new Vector3(10, 4, -10), At(follow));

        follow.AddTarget(b);
        follow.RemoveAllTargets(0.5f);
        // 0.3 s into a 0.5 s fade the target still counts; at 0.6 s it is gone.
        host.Frames(3);
        Assert.Equal(1, follow.targetCount);
        host.Frames(3);
        Assert.Equal(0, follow.targetCount);
    }

    [Fact]
    public void Disabled_it_holds_still_and_enabled_again_it_follows_from_there_smoothly()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var (follow, a, _) = Rig(smoothness: 0.2f);
        follow.AddTarget(a);
        // Two seconds are ten times the smoothness value, long enough to settle to two decimals.
        host.RunFor(2f);
        Assert.Equal(10f, At(follow).X, 2);

        follow.enabled = false;
        a.position = new Vector3(20, 4, 0);
        host.RunFor(0.5f);
        Assert.Equal(10f, At(follow).X, 2);

        follow.enabled = true;
        host.Frame();
        float first = At(follow).X;
        // The target is now 10 m away. A first step between 0.01 and 2 m shows that the camera
        // moves at once but does not jump there.
        Assert.InRange(first, 10.01f, 12f);
        host.RunFor(2f);
        Assert.Equal(20f, At(follow).X, 2);
    }

    [Fact]
    public void A_destroyed_target_is_forgotten_and_time_scale_zero_freezes_a_scaled_follower()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var (follow, a, b) = Rig(smoothness: 0.1f);
        follow.AddTarget(a);
        follow.AddTarget(b);
        EngineObject.Destroy(a.gameObject);
        // Gives the destruction time to take effect. The camera is then still on its way to b, so
        // standing still below is a real test of the freeze.
        host.Frames(2);
        Assert.Equal(1, follow.targetCount);

        var before = At(follow);
        Time.timeScale = 0f;
        host.Frames(5);
        Assert.Equal(before, At(follow));
        // The time scale stays 0. On unscaled time, 40 frames of 0.05 s give 2 s to reach b at x =
        // -6.
        follow.useUnscaledTime = true;
        host.Frames(40);
        Assert.Equal(-6f, At(follow).X, 2);
    }
}
