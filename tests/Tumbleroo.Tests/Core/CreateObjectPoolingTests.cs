/*
 * Checks a fixed-size pool that copies a template up front and later moves a free copy to a
 * requested position. MakePool builds a ready pool, and the tests then call _ChooseEffect and read
 * objectsPool to see which copy was taken. A copy counts as free while it is inactive, so
 * switching one off is how it goes back. A pool without a template is checked as well.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Core;

public class CreateObjectPoolingTests : GameTest
{
    static readonly Prefab dust = new("dust", () => new GameObject("dust"));

    /// <summary>
    /// The template and the count are set inside the prefab factory, so the instantiated pool
    /// already has both when it fills itself.
    /// </summary>
    static CreateObjectPooling MakePool(int copies) => EngineObject.Instantiate(new Prefab("DustManager", () =>
    {
        var go = new GameObject("DustManager");
        var pool = go.AddComponent<CreateObjectPooling>();
        pool.pref = dust;
        pool.maxnumOb = copies;
        return go;
    })).GetComponent<CreateObjectPooling>()!;

    [Fact]
    public void The_copies_are_made_at_creation_numbered_inactive_and_under_the_pool()
    {
        var pool = MakePool(3);
        Assert.Equal(new[] { "dust0", "dust1", "dust2" }, pool.objectsPool.Select(o => o!.name));
        Assert.All(pool.objectsPool, o => Assert.False(o!.activeSelf));
        Assert.All(pool.objectsPool, o => Assert.Same(pool.transform, o!.transform.parent));
    }

    [Fact]
    public void An_effect_takes_the_first_free_copy_and_with_all_busy_nothing_is_shown()
    {
        var pool = MakePool(2);
        pool._ChooseEffect(new Vector3(1, 2, 0));
        pool._ChooseEffect(new Vector3(3, 4, 0));
        var (a, b) = (pool.objectsPool[0]!, pool.objectsPool[1]!);
        Assert.True(a.activeSelf);
        Assert.Null(a.transform.parent);
        Assert.Equal(new Vector3(1, 2, 0), a.transform.position);
        Assert.Equal(new Vector3(3, 4, 0), b.transform.position);

        // Both copies are active, so this third request must neither move one of them nor add
        // another.
        pool._ChooseEffect(new Vector3(9, 9, 0));
        Assert.Equal(new Vector3(1, 2, 0), a.transform.position);
        Assert.Equal(new Vector3(3, 4, 0), b.transform.position);

        // An effect that ended switched itself off where it was and is free again.
        b.SetActive(false);
        pool._ChooseEffect(new Vector3(5, 6, 0));
        Assert.True(b.activeSelf);
        Assert.Equal(new Vector3(5, 6, 0), b.transform.position);
    }

    [Fact]
    public void A_destroyed_copy_is_skipped_and_a_pool_without_a_template_says_so()
    {
        var pool = MakePool(2);
        EngineObject.Destroy(pool.objectsPool[0]);
        // The frame carries out the destruction. Slot 0 stays in the collection, and the search
        // has to step over it to reach slot 1.
        host.Frame();
        pool._ChooseEffect(Vector3.One);
        Assert.True(pool.objectsPool[1]!.activeSelf);

        var empty = new GameObject("GearEffectMan").AddComponent<CreateObjectPooling>();
        Assert.Empty(empty.objectsPool);
        empty.maxnumOb = 2;
        empty.khoitao();
        Assert.Equal(1, Errors("CreateObjectPooling on GearEffectMan has no template to copy"));
        // There is no copy to hand out, so the check is only that this returns without throwing.
        empty._ChooseEffect(Vector3.One);
    }
}
