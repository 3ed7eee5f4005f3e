/*
 * Checks when destroyed objects and components really go away. A destroy request leaves its target
 * alive until a frame has run, so the tests ask for it, look at the state, step the HeadlessHost
 * and look again. Part counts its OnDestroy calls to show that the callback runs once.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Core;

public class LifetimeTests
{
    sealed class Part : MonoBehaviour
    {
        /// <summary>
        /// Static, so the count can be read after the part is gone, but it also carries over
        /// between tests. Tests that read it set it to zero first.
        /// </summary>
        public static int destroyedCount;
        protected internal override void OnDestroy() => destroyedCount++;
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);

        EngineObject.Destroy(parent);
        Assert.True(parent.IsAlive());
        Assert.Same(child, GameObject.Find("child"));
        host.Frame();

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("holder");
        var part = go.AddComponent<Part>();
        EngineObject.Destroy(part);
        host.Frame();
        Assert.False(part.IsAlive());
        Assert.True(go.IsAlive());
        Assert.Null(go.GetComponent<Part>());
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time_and_waits_while_time_is_frozen()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        Part.destroyedCount = 0;
        var go = new GameObject("timed");
        go.AddComponent<Part>();
        EngineObject.Destroy(go, 0.5f);

        // Four frames of 0.1 s make 0.4 s, just short of the 0.5 s delay.
        host.Frames(4);
        Assert.True(go.IsAlive());
        Time.timeScale = 0f;
        // Ten times the delay passes here, but at time scale 0 none of it counts.
        host.RunFor(5f);
        Assert.True(go.IsAlive());

        Time.timeScale = 1f;
        // Two frames bring game time to about 0.6 s, so rounding in the sum cannot leave it just
        // under 0.5 s.
        host.Frames(2);
        Assert.False(go.IsAlive());
        Assert.Equal(1, Part.destroyedCount);
    }

    [Fact]
    public void Destroying_twice_destroys_once()
    {
        using var host = new HeadlessHost();
        Part.destroyedCount = 0;
        var go = new GameObject("twice");
        go.AddComponent<Part>();
        EngineObject.Destroy(go);
        EngineObject.Destroy(go);
        // The frames that follow let this later request meet an object that is already gone.
        EngineObject.Destroy(go, 0.1f);
        host.Frames(20);
        Assert.Equal(1, Part.destroyedCount);
    }
}
