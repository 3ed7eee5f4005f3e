/*
 * Checks that Config gathers maps from the registered prefabs, and that vehicle and skin data come
 * back as the same shared instances, not equal copies.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Data;

public sealed class ConfigTests : GameTest
{
    [Fact]
    public void Maps_are_every_template_under_the_map_folder_and_none_is_an_empty_list()
    {
        // The game's content ships maps; an engine without them shows the empty case.
        using var bare = new Tumbleroo.Platform.Hosting.HeadlessHost();
        // Assert.Empty also fails on null, so callers may loop over the result unchecked.
        Assert.Empty(Config.GetMapDatas());

        // Map 2 goes in first and the crate lies outside the folder, so the expected result needs
        // both sorting by name and filtering by path.
        bare.Engine.Resources.RegisterPrefab("Map/Map 2", () => new GameObject("Map 2"));
        bare.Engine.Resources.RegisterPrefab("Map/Map 1", () => new GameObject("Map 1"));
        bare.Engine.Resources.RegisterPrefab("objects/Crate", () => new GameObject("Crate"));

        Assert.Equal(new[] { "Map 1", "Map 2" }, Config.GetMapDatas().Select(m => m.Name));
    }

    [Fact]
    public void The_store_hands_out_the_vehicle_catalogue()
    {
        Assert.Same(Config.GetVehicleData(), StorageLocal.Instance.GetDataVehicleWrapper());
        Assert.Same(Config.GetSkinData(), Resources.Load<SkinsData>(CONSTANTS.SKINS));
    }
}
