/*
 * Checks three ways of keeping one shared component. SlowClock uses a base that creates its
 * instance under a persistent root and counts live instances; Ledger uses one that finds or
 * creates its instance and removes later copies. The third, _monoBehavior, lives only as long as
 * its scene. The tests boot PreLoader, reach an instance through its static property, then destroy
 * objects or load TEST and look at what remains.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Core;

public class SingletonTests : GameTest
{
    public sealed class SlowClock : SinglentonComponent<SlowClock>
    {
        /// <summary>
        /// Static, so it adds up over instances within a test and must be set back to zero before
        /// the next.
        /// </summary>
        public static int awakenings;
        /// <summary>
        /// Private, not an override and not called in this class, yet the tests see it run. The
        /// base must find it by name, so a rename would silently stop it.
        /// </summary>
        void AwakeSinglenton() => awakenings++;
    }

    public sealed class Ledger : PersistentSingleton<Ledger>
    {
        public int entries;
    }

    public SingletonTests()
    {
        SlowClock.awakenings = 0;
        host.Boot("PreLoader");
    }

    [Fact]
    public void InstanceIfExist_never_creates_and_instance_creates_under_the_persistent_root()
    {
        Assert.Null(SlowClock.InstanceIfExist);
        // Looked up before the first use of instance, because that use creates the root.
        Assert.Null(GameObject.Find("AutoSinglentons"));

        var clock = SlowClock.instance;

        var root = GameObject.Find("AutoSinglentons")!;
        Assert.Same(root.transform, clock.transform.parent);
        Assert.Equal("SlowClock", clock.name);
        Assert.Equal(1, SlowClock.awakenings);
        Assert.Same(clock, SlowClock.InstanceIfExist);
        Assert.Same(clock, SlowClock.instance);

        SceneManager.LoadScene("TEST");
        host.Frame();
        Assert.True(clock.IsAlive());
        Assert.Same(clock, SlowClock.instance);
        Assert.Equal(1, SlowClock.awakenings);
    }

    [Fact]
    public void Destroying_the_only_instance_clears_it_and_the_next_use_makes_a_new_one_that_wakes_again()
    {
        var first = SlowClock.instance;
        EngineObject.Destroy(first.gameObject);
        host.Frame();
        Assert.Null(SlowClock.InstanceIfExist);

        var second = SlowClock.instance;
        Assert.NotSame(first, second);
        // One for each instance made. The root is reused and holds only the new clock, as the next
        // line checks.
        Assert.Equal(2, SlowClock.awakenings);
        Assert.Single(GameObject.Find("AutoSinglentons")!.transform.children);
    }

    [Fact]
    public void A_second_live_instance_is_reported_and_the_first_stays_the_singleton()
    {
        var placed = new GameObject("placed").AddComponent<SlowClock>();
        var extra = new GameObject("extra").AddComponent<SlowClock>();

        Assert.Equal(1, Errors("More than one instance of SinglentonComponentSlowClock"));
        Assert.Same(placed, SlowClock.instance);
        // The extra instance is reported but does not get the wake-up call, so the count stays at
        // one.
        Assert.Equal(1, SlowClock.awakenings);
        // An instance placed by hand serves as the singleton, so there was no need for the root.
        Assert.Null(GameObject.Find("AutoSinglentons"));

        // Both must go before the singleton is cleared: the count, not the identity, decides.
        EngineObject.Destroy(extra.gameObject);
        host.Frame();
        Assert.Same(placed, SlowClock.InstanceIfExist);
        EngineObject.Destroy(placed.gameObject);
        host.Frame();
        Assert.Null(SlowClock.InstanceIfExist);
    }

    [Fact]
    public void A_persistent_singleton_is_made_on_first_use_named_after_its_type_and_kept_across_scenes()
    {
        var ledger = Ledger.Instance;
        Assert.Equal("Ledger (Singleton)", ledger.name);
        Assert.Same(ledger, Ledger.Instance);

        SceneManager.LoadScene("TEST");
        host.Frame();
        Assert.True(ledger.IsAlive());
        Assert.Same(ledger, Ledger.Instance);
    }

    [Fact]
    public void A_persistent_singleton_placed_in_a_scene_is_found_and_a_later_copy_loses_its_whole_object()
    {
        var placed = new GameObject("placed ledger").AddComponent<Ledger>();
        Assert.Same(placed, Ledger.Instance);

        var copyRoot = new GameObject("scene copy");
        // Shows that the copy's whole object goes, children included, and not just the extra
        // component.
        var child = new GameObject("child");
        child.transform.SetParent(copyRoot.transform);
        var copy = copyRoot.AddComponent<Ledger>();
        host.Frame();

        Assert.False(copyRoot.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(copy.IsAlive());
        Assert.Same(placed, Ledger.Instance);
    }

    [Fact]
    public void The_sequence_host_belongs_to_the_scene_and_is_made_anew_after_a_change()
    {
        var first = _monoBehavior.instance;
        // The object's name is spelled differently from its type, and the comparison is with that
        // exact text.
        Assert.Equal("_monoBihavior", first.name);
        Assert.Same(first, _monoBehavior.instance);

        SceneManager.LoadScene("TEST");
        host.Frame();
        // Unlike the other two kinds this one is not kept across a load, so a reference held over
        // a scene change goes dead.
        Assert.False(first.IsAlive());
        var second = _monoBehavior.instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
    }
}
