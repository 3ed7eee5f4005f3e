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
        Assert.Empty(Config.GetMapDatas());

        host.Engine.Resources.RegisterPrefab("Map/Map 2", () => new GameObject("Map 2"));
        host.Engine.Resources.RegisterPrefab("Map/Map 1", () => new GameObject("Map 1"));
        host.Engine.Resources.RegisterPrefab("objects/Crate", () => new GameObject("Crate"));

        Assert.Equal(new[] { "Map 1", "Map 2" }, Config.GetMapDatas().Select(m => m.Name));
    }

    [Fact]
    public void The_store_hands_out_the_vehicle_catalogue()
    {
        Assert.Same(Config.GetVehicleData(), StorageLocal.Instance.GetDataVehicleWrapper());
        Assert.Same(Config.GetSkinData(), Resources.Load<SkinsData>(CONSTANTS.SKINS));
    }
}
