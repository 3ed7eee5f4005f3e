/*
 * Checks which component a SceneSingleton type reports as its Instance. The three nested types
 * cover the default, where the newest claims the place, a type that keeps the first, and one that
 * claims in Start instead of Awake. Instance is read through the type, yet it belongs to the
 * running engine, so each test starts with a host of its own.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Core;

public class SceneSingletonTests
{
    sealed class Latest : SceneSingleton<Latest> { }

    sealed class First : SceneSingleton<First>
    {
        protected override bool KeepsFirst => true;
    }

    sealed class Late : SceneSingleton<Late>
    {
        protected override bool ClaimsOnAwake => false;
        protected internal override void Start() => Claim();
    }

    [Fact]
    public void The_latest_one_claims_and_destroying_the_older_leaves_it_in_place()
    {
        using var host = new HeadlessHost();
        var older = new GameObject("a").AddComponent<Latest>();
        Assert.Same(older, Latest.Instance);
        var newer = new GameObject("b").AddComponent<Latest>();
        Assert.Same(newer, Latest.Instance);

        // The older one no longer holds the place, so its destruction must not clear an Instance
        // that points to the newer one.
        EngineObject.Destroy(older.gameObject);
        host.Frame();
        Assert.Same(newer, Latest.Instance);

        EngineObject.Destroy(newer.gameObject);
        host.Frame();
        Assert.Null(Latest.Instance);
    }

    [Fact]
    public void One_that_keeps_the_first_ignores_a_newcomer_until_the_first_is_gone()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("a").AddComponent<First>();
        new GameObject("b").AddComponent<First>();
        Assert.Same(first, First.Instance);

        EngineObject.Destroy(first.gameObject);
        host.Frame();
        // The second object is still alive here but does not inherit the place. A new one has to
        // wake and claim it.
        Assert.Null(First.Instance);
        var third = new GameObject("c").AddComponent<First>();
        Assert.Same(third, First.Instance);
    }

    [Fact]
    public void One_that_claims_late_is_no_instance_before_it_starts()
    {
        using var host = new HeadlessHost();
        var late = new GameObject("a").AddComponent<Late>();
        Assert.Null(Late.Instance);
        // The frame runs Start, which makes the claim.
        host.Frame();
        Assert.Same(late, Late.Instance);
    }

    [Fact]
    public void The_instance_belongs_to_its_engine_and_goes_with_it()
    {
        var host = new HeadlessHost();
        var one = new GameObject("a").AddComponent<Latest>();
        // Disposed by hand, because the asserts below look at what is left once the engine has
        // gone.
        host.Dispose();
        Assert.False(one.IsAlive());
        Assert.Null(Latest.Instance);

        using var next = new HeadlessHost();
        Assert.Null(Latest.Instance);
    }
}
