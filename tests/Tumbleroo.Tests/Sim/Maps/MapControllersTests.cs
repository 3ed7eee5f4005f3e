/*
 * Checks how MapControllers orders, parks and hands out maps, and that a map placed again is put
 * back as it was built. The first two tests fill a bare engine through BareWith with prefabs that
 * carry just an id, so the expected order can be read from the test itself. The last boots the
 * real play scene, disturbs two crates, loads the scene again and looks at the same objects.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Tests.Sim.Maps;

public sealed class MapControllersTests : GameTest
{
    /// <summary>An engine with only the maps a test registers.</summary>
    static HeadlessHost BareWith(params (string path, int id)[] maps)
    {
        var bare = new HeadlessHost();
        foreach (var (path, id) in maps)
            bare.Engine.Resources.RegisterPrefab("Map/" + path, () =>
            {
                // The prefab is a factory, run when a map is instantiated; path and id are fresh
                // variables on each turn of the loop, so each factory keeps its own pair.
                var go = new GameObject(path);
                go.AddComponent<MapConfigScript>().id = id;
                return go;
            });
        return bare;
    }

    [Fact]
    public void Maps_are_ordered_by_id_and_equal_ids_keep_their_load_order()
    {
        using var bare = BareWith(("a", 2), ("b", 0), ("c", 2), ("d", 1));
        var controllers = MapControllers.Instance;
        bare.Frame();
        var names = controllers.MapInstance.Select(m => m.name.Replace("(Clone)", "").Trim());
        // The ids 0, 1, 2, 2 give b, d, then a before c, because a was registered first. An
        // unstable sort could swap the last two.
        Assert.Equal(new[] { "b", "d", "a", "c" }, names);
        Assert.Equal(new[] { "b", "d", "a", "c" }, controllers.Maps.Select(p => p.Name));
        Assert.All(controllers.MapInstance, m => Assert.False(m.activeSelf));
    }

    [Fact]
    public void Asking_for_a_second_map_parks_the_first_and_an_index_outside_the_list_gives_none()
    {
        using var bare = BareWith(("a", 0), ("b", 1));
        var first = MapControllers.Instance.GetMapByIndex(0)!;
        // Moved to the origin and switched on first, so the checks below can pass only if asking
        // for the second map really moved and disabled this one.
        first.transform.position = Vector3.Zero;
        first.SetActive(true);

        var second = MapControllers.Instance.GetMapByIndex(1);
        Assert.NotSame(first, second);
        Assert.False(first.activeSelf);
        Assert.Equal(new Vector3(1000, 1000, 1000), first.transform.position);

        Assert.Null(MapControllers.Instance.GetMapByIndex(2));
        Assert.Null(MapControllers.Instance.GetMapByIndex(-1));
    }

    [Fact]
    public void A_map_placed_again_has_its_blown_and_knocked_crates_back_where_they_were_built()
    {
        BadLogic.nameMap = 3;
        host.Boot("TEST");
        var map = MapControllers.Instance.MapInstance[3];
        var crates = map.GetComponentsInChildren<TNTScript>();
        var blown = crates[0].gameObject;
        var knocked = map.GetComponentsInChildren<Rigidbody2D>().First(b => b.GetComponent<TNTScript>() == null && b.bodyType == RigidbodyType2D.Dynamic);
        // The positions are value copies taken before a frame runs, so neither physics nor the
        // knocks below can alter them.
        var built = (blown.transform.position, knocked.transform.position);
        host.Frames(2);
        blown.SetActive(false);
        knocked.transform.position += new Vector3(5, 3, 0);

        host.Engine.Scenes.Load("TEST");
        host.Frames(2);
        Assert.True(blown.activeSelf);
        Assert.Equal(built.Item1.X, blown.transform.position.X, 2);
        Assert.Equal(built.Item1.Y, blown.transform.position.Y, 2);
        Assert.Equal(built.Item2.X, knocked.transform.position.X, 2);
        // Y is held to one decimal where X has two, as a dynamic body may settle a little in the
        // two frames since the reload.
        Assert.Equal(built.Item2.Y, knocked.transform.position.Y, 1);
    }
}
