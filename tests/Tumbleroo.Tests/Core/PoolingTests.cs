/*
 * Checks the pool that hands out effects, arrows and coin effects and takes them back for reuse.
 * Named objects are parked under a container found by their name, while arrows and coin effects
 * stay in lists and carry an inPool flag. The constructor boots the play scene and registers
 * prefab factories that count the copies made, which shows whether a spawn reused something.
 * Returns happen at once or after a delay in real time, and the tests also destroy objects while
 * they are out or waiting.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.Core;

public class PoolingTests : GameTest
{
    /// <summary>Stands in for the arrows and coin effects the pool lists hold.</summary>
    public sealed class PooledProbe : MonoBehaviour, IPooledItem
    {
        /// <summary>
        /// Starts as true, so a spawn has to clear it; otherwise a copy just handed out would still
        /// look free.
        /// </summary>
        public bool inPool { get; set; } = true;
    }

    /// <summary>
    /// Static, so it outlives a test instance and has to be reset in the constructor.
    /// </summary>
    static int made;

    public PoolingTests()
    {
        made = 0;
        host.Boot("TEST");
        Register("Prefabs/Effects/ExplosionShit");
        Register("Prefabs/objects/meteo");
        Register("Prefabs/objects/Arrow", pooled: true);
        Register("Prefabs/objects/Knife", pooled: true);
        Register("Prefabs/Effects/CoinEffect", pooled: true);
        Register("Prefabs/objects/Plank");
    }

    /// <summary>
    /// The factory names its object "template", so a spawned object called "meteo" shows that the
    /// pool did the naming. With pooled set it also gets the probe, the IPooledItem that arrow and
    /// coin effect spawns hand back.
    /// </summary>
    void Register(string path, bool pooled = false) => host.Engine.Resources.RegisterPrefab(path, () =>
    {
        made++;
        var go = new GameObject("template");
        if (pooled) go.AddComponent<PooledProbe>();
        return go;
    });

    /// <summary>
    /// Read afresh at each use, since a scene change replaces the pool.
    /// </summary>
    static Pooling Pool => Pooling.Instance;

    [Fact]
    public void The_pool_sits_at_the_origin_with_its_four_containers()
    {
        Assert.Equal("Pooling", Pool.name);
        Assert.Equal(Vector3.Zero, Pool.myTransform.position);
        Assert.Equal(new[] { "ExplosionShit", "meteo", "arrowContainer", "CoinEffect" }, Pool.transform.children.Select(c => c.name));
        Assert.Same(Pool.coinEffectContainer, Pool.transform.Find("CoinEffect"));
    }

    [Fact]
    public void A_named_pool_makes_copies_until_one_is_returned_and_then_reuses_it()
    {
        var a = Pool.SpawnObject("meteo", CONSTANTS.OBJECTS)!;
        var b = Pool.SpawnObject("meteo", CONSTANTS.OBJECTS)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, made);
        Assert.Equal("meteo", a.name);
        Assert.Null(a.transform.parent);
        Assert.True(a.activeSelf);

        // A delay of 0 parks the object within the call, so no frame is stepped before the checks.
        Pool.ReturnObject("meteo", a, 0f);
        Assert.False(a.activeSelf);
        Assert.Same(Pool.meteo, a.transform.parent);

        // This overload takes a position, an angle and the active state. Passing false hands the
        // copy out still switched off, for the caller to activate.
        var again = Pool.SpawnObject("meteo", new Vector3(2, 5, 0), 45f, false, CONSTANTS.OBJECTS)!;
        Assert.Same(a, again);
        Assert.Equal(2, made);
        Assert.Null(again.transform.parent);
        Assert.Equal(new Vector3(2, 5, 0), again.transform.position);
        Assert.Equal(45f, again.transform.rotationZ);
        Assert.False(again.activeSelf);
    }

    [Fact]
    public void A_name_without_a_container_gets_one_on_first_use()
    {
        var plank = Pool.SpawnObject("Plank", new Vector3(1, 1, 0), true, CONSTANTS.OBJECTS)!;
        Assert.Equal(new Vector3(1, 1, 0), plank.transform.position);
        // A negative delay counts as no delay, like 0.
        Pool.ReturnObject("Plank", plank, -1f);
        Assert.Same(Pool.transform.Find("Plank"), plank.transform.parent);
        // The plank was spawned at (1, 1, 0), so zero here shows that parking resets the local
        // position.
        Assert.Equal(Vector3.Zero, plank.transform.localPosition);
    }

    [Fact]
    public void A_missing_template_is_an_error_and_spawns_nothing()
    {
        Assert.Null(Pool.SpawnObject("Nothing", CONSTANTS.EFFECTS));
        Assert.Null(Pool.SpawnArrow("Spear"));
        Assert.Null(Pool.SpawnCoinEffect("GemEffect"));
        Assert.Equal(1, Errors("Pooling: there is no template at Prefabs/Effects/Nothing; nothing is spawned"));
        Assert.Equal(1, Errors("Pooling: there is no template at Prefabs/objects/Spear; nothing is spawned"));
        // A failed spawn must not leave a null entry in the list that later searches walk.
        Assert.Empty(Pool.arrows);
    }

    [Fact]
    public void A_delayed_return_waits_real_seconds_also_while_time_is_frozen()
    {
        var boom = Pool.SpawnObject("ExplosionShit", CONSTANTS.EFFECTS)!;
        var arrow = Pool.SpawnArrow("Arrow")!;
        var coin = Pool.SpawnCoinEffect("CoinEffect")!;
        Time.timeScale = 0f;
        Pool.ReturnObject("ExplosionShit", boom, 1f);
        Pool.ReturnArrow(arrow, 1f);
        Pool.ReturnCoinEffect(coin, 1f);

        // One second is 60 frames, so after 55 the objects are still out and after 61 they are
        // back. The time scale of 0 must not hold the returns up.
        host.Frames(55);
        Assert.True(boom.activeSelf);
        // The flag changes when the return is carried out, not when it is asked for; until then
        // the arrow cannot be handed out again.
        Assert.False(arrow.inPool);
        Assert.False(coin.inPool);
        host.Frames(6);
        Assert.False(boom.activeSelf);
        Assert.Same(Pool.ExplosionShit, boom.transform.parent);
        Assert.True(arrow.inPool);
        Assert.False(arrow.gameObject.activeSelf);
        Assert.True(coin.inPool);
    }

    [Fact]
    public void Pending_returns_die_with_the_pool_and_a_new_scene_gets_a_new_pool()
    {
        var old = Pool;
        var boom = old.SpawnObject("ExplosionShit", CONSTANTS.EFFECTS)!;
        old.ReturnObject("ExplosionShit", boom, 0.5f);
        SceneManager.LoadScene("TEST");
        // Long enough for the play scene's own timed sequences (the challenge panel's 3 s) to end too.
        host.RunFor(3.5f);

        Assert.False(old.IsAlive());
        Assert.NotSame(old, Pool);
        // Counts the coroutines still running in the engine, so a return that outlived its pool
        // would show up here.
        Assert.Equal(0, host.Engine.Scheduler.RunningCount);
    }

    [Fact]
    public void An_object_destroyed_before_its_return_is_not_parked()
    {
        var boom = Pool.SpawnObject("ExplosionShit", CONSTANTS.EFFECTS)!;
        Pool.ReturnObject("ExplosionShit", boom, 0.5f);
        EngineObject.Destroy(boom);
        host.RunFor(1f);
        // The return falls due after 0.5 s and finds its object destroyed, so nothing goes into
        // the container and the next spawn makes a new copy.
        Assert.Equal(0, Pool.ExplosionShit.childCount);
        Assert.NotSame(boom, Pool.SpawnObject("ExplosionShit", CONSTANTS.EFFECTS));
    }

    [Fact]
    public void Arrows_are_reused_by_name_and_destroyed_ones_are_forgotten_before_the_search()
    {
        var first = Pool.SpawnArrow("Arrow")!;
        var knife = Pool.SpawnArrow("Knife")!;
        Assert.Same(Pool.arrowContainer, first.gameObject.transform.parent);
        Assert.False(first.inPool);
        Pool.ReturnArrow(knife, 0f);
        Assert.True(knife.inPool);

        // A parked knife is not an arrow: a new arrow is made.
        var second = Pool.SpawnArrow("Arrow")!;
        Assert.NotSame(knife, second);
        Pool.ReturnArrow(first, 0f);
        Assert.Same(first, Pool.SpawnArrow("Arrow"));
        Assert.True(first.gameObject.activeSelf);

        var third = Pool.SpawnArrow("Arrow")!;
        EngineObject.Destroy(first.gameObject);
        EngineObject.Destroy(second.gameObject);
        EngineObject.Destroy(third.gameObject);
        host.Frame();
        // The entries are first, knife, second and third. Destroying an object does not shorten
        // the list; the next spawn clears out the dead entries.
        Assert.Equal(4, Pool.arrows.Count);

        Assert.Same(knife, Pool.SpawnArrow("Knife"));
        Assert.Equal(new[] { knife }, Pool.arrows);
    }

    [Fact]
    public void Arrows_are_handed_out_first_free_first_as_volleys_come_and_go()
    {
        // This local list hides the static counter of the same name for the rest of the method.
        var made = Enumerable.Range(0, 6).Select(_ => Pool.SpawnArrow("Arrow")!).ToList();
        Pool.ReturnArrow(made[3], 0f);
        Pool.ReturnArrow(made[1], 0f);
        var knife = Pool.SpawnArrow("Knife")!;
        Pool.ReturnArrow(knife, 0f);
        Pool.ReturnArrow(made[4], 0f);
        // Earliest made first, whatever order they came back in; a parked knife is passed over.
        Assert.Same(made[1], Pool.SpawnArrow("Arrow"));
        Assert.Same(made[3], Pool.SpawnArrow("Arrow"));
        Assert.Same(made[4], Pool.SpawnArrow("Arrow"));
        // The six arrows are out again and only the knife is parked, so a seventh arrow has to be
        // made.
        var fresh = Pool.SpawnArrow("Arrow")!;
        Assert.DoesNotContain(fresh, made);
        // The last finds lay further along the list, so this return near the front must bring the
        // search back there.
        Pool.ReturnArrow(made[0], 0f);
        Assert.Same(made[0], Pool.SpawnArrow("Arrow"));

        // One destroyed while out goes from the list at the next spawn, and the walk still finds the first free.
        EngineObject.Destroy(made[2].gameObject);
        host.Frame();
        // Clearing the destroyed entry at index 2 moves the later ones down, so made[5] goes from
        // index 5 to 4. A remembered search position has to allow for that.
        Pool.ReturnArrow(made[5], 0f);
        Assert.Same(made[5], Pool.SpawnArrow("Arrow"));
        Assert.DoesNotContain(made[2], Pool.arrows);
        Assert.Same(knife, Pool.SpawnArrow("Knife"));
    }

    [Fact]
    public void Coin_effects_park_where_they_are_under_their_container()
    {
        var coin = Pool.SpawnCoinEffect("CoinEffect")!;
        Assert.Same(Pool.coinEffectContainer, coin.gameObject.transform.parent);
        // Moved away from zero so that the reset on return can be seen.
        coin.gameObject.transform.localPosition = new Vector3(3, 1, 0);
        Pool.returnCoinEffectImediately(coin);
        Assert.True(coin.inPool);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, coin.gameObject.transform.localPosition);

        Assert.Same(coin, Pool.SpawnCoinEffect("CoinEffect"));
        // The only coin is out again after the line above, so a second one is made and the list
        // grows to two.
        Assert.NotSame(coin, Pool.SpawnCoinEffect("CoinEffect"));
        Assert.Equal(2, Pool.coinEffects.Count);
    }
}
