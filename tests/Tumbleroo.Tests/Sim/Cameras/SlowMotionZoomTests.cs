/*
 * Checks that a hit's slow motion narrows the camera to 78 percent of its size, and that the size
 * returns exactly while the game is paused.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Tests.Sim.Cameras;

public class SlowMotionZoomTests : GameTest
{
    [Fact]
    public void A_bone_break_closes_the_camera_in_and_it_opens_back_to_exactly_its_size_even_when_frozen()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 6f;
        cam.gameObject.AddComponent<SlowMotionZoom>();
        var slow = new GameObject("Slow").AddComponent<SlowMotionManager>();
        slow.realtimeCDOnHit = 0.5f;
        slow.timeSacleOnHit = 0.25f;
        slow.timeScale = 1f;
        host.Frame();

        slow._SlowOnHit();
        host.RunFor(0.4f);
        // 6 * 0.78 = 4.68, read at 0.4 s, before the 0.5 s slow motion is over.
        Assert.Equal(6f * 0.78f, cam.orthographicSize, 3);

        // The result screen freezes the game in the middle of the slow motion.
        BadLogic.pause = true;
        Time.timeScale = 0f;
        host.RunFor(0.4f);
        // Compared without tolerance, so easing that merely comes close to 6 would fail.
        Assert.Equal(6f, cam.orthographicSize);
    }
}
