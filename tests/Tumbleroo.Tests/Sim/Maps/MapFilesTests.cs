using System.Numerics;
using Tumbleroo.Content.Maps;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Tests.Sim.Maps;

public sealed class MapFilesTests : GameTest
{
    const string Good = """
        // a comment, as the shipped files have
        { "id": 4, "name": "Good", "price": 10, "maxGoldInMap": 0, "theme": "meadow",
          "preview": { "center": [5, 0], "size": 8 }, "start": { "point": [0, 0] },
          "mission": { "kind": "FLIP", "target": 6, "coins": 100 },
          "ground": [ { "shape": "box", "material": "earth", "center": [0, -1], "size": [20, 2] } ],
          "checkEnd": [ { "center": [5, 1], "size": [4, 2] } ], }
        """;

    [Theory]
    [InlineData("""{ "id": 1, "name": "x" """, "(file)")]
    [InlineData("""{ "id": "one" }""", "id")]
    [InlineData("""{ "id": 1, "name": "x", "price": 1, "maxGoldInMap": 0, "theme": "meadow", "preview": { "center": [0, 0], "size": 5 }, "start": { "point": [0, 0] }, "mission": { "kind": "FLIP", "coins": 1 } }""", "mission.target")]
    [InlineData("""{ "id": 1, "name": "x", "price": 1, "maxGoldInMap": 0, "theme": "moon" }""", "theme")]
    [InlineData("""{ "id": 1, "name": "x", "price": 1, "maxGoldInMap": 0, "theme": "meadow", "preview": { "center": [0, 0], "size": 5 }, "start": { "point": [0] } }""", "start.point")]
    [InlineData("""{ "id": 1, "name": "x", "price": 1, "maxGoldInMap": 0, "theme": "meadow", "preview": { "center": [0, 0], "size": 5 }, "start": { "point": [0, 0] }, "mission": { "kind": "FLIP", "target": 3, "coins": 1 }, "ground": [ { "shape": "polygon", "material": "earth", "points": [[0, 0], [1, 0]] } ] }""", "ground[0].points")]
    [InlineData("""{ "id": 1, "name": "x", "colour": "red" }""", "colour")]
    public void A_broken_file_is_reported_with_its_name_and_field_and_the_others_still_load(string broken, string field)
    {
        using var bare = new Tumbleroo.Platform.Hosting.HeadlessHost();
        Debug.ClearRecent();
        var loaded = MapBuilder.Register(bare.Engine.Resources, new[] { ("broken.json", broken), ("good.json", Good) });

        Assert.Equal(new[] { "Good" }, loaded.Select(m => m.Name));
        var error = Assert.Single(Debug.Recent, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Map file broken.json is broken at '{field}':", error.Message);
        var map = EngineObject.Instantiate(Resources.Load<Prefab>("Map/good")!);
        Assert.Equal(4, map.GetComponent<MapConfigScript>()!.id);
    }

    [Fact]
    public void Every_shipped_map_builds_with_its_start_zones_centre_mission_and_price()
    {
        var catalogue = Resources.Load<MapCatalogue>(MapBuilder.CataloguePath)!;
        Assert.Equal(Enumerable.Range(0, 15), catalogue.Maps.Select(m => m.Id));
        Assert.Equal(15, catalogue.Maps.Select(m => m.Name).Distinct().Count());
        Assert.Equal(15, catalogue.MaxGoldInMap().Length);
        Assert.DoesNotContain(Debug.Recent, e => e.Level == LogLevel.Error);

        var maps = MapControllers.Instance.GetMapByIndex(0) == null ? null : MapControllers.Instance.MapInstance;
        Assert.NotNull(maps);
        int ground = LayerMask.NameToLayer("GROUND");
        foreach (var map in maps!)
        {
            var config = map.GetComponent<MapConfigScript>()!;
            var where = config.nameMap;
            Assert.True(config._Center != null && config.sizeCam > 0f, where);
            Assert.Equal("StartPoint", config.startPoint?.name);
            Assert.NotNull(config.runUpStart);
            Assert.InRange(config.mission.mISSIONTYPE, 1, 6);
            Assert.True(config.mission.totalScore > 0f && config.mission.totalGold > 0f, where);
            Assert.True(config.price >= 0, where);
            var colliders = map.GetComponentsInChildren<Collider2D>(includeInactive: true);
            Assert.Contains(colliders, c => c.isTrigger && c.gameObject.tag == "PLATFORM");
            Assert.Contains(colliders, c => c.isTrigger && c.gameObject.tag == "CheckEnd");
            Assert.Contains(colliders, c => !c.isTrigger && c.gameObject.layer == ground && c.gameObject.tag == "PLATFORM");
        }
        Assert.Equal(0, maps[0].GetComponent<MapConfigScript>()!.price);
        // The skill zones are kept in two maps for the later arrow rain and meteor shower.
        Assert.Equal(2, maps.Count(m => m.GetComponentsInChildren<BoxCollider2D>(true).Any(c => c.gameObject.name.StartsWith("SpecialZone"))));
    }

    [Fact]
    public void The_play_scene_places_the_chosen_map_at_the_origin_and_frames_its_preview()
    {
        BadLogic.nameMap = 3;
        host.Boot("TEST");
        var manager = MapManager.Instance!;
        var map = MapControllers.Instance.MapInstance[3];
        Assert.Same(map.GetComponent<MapConfigScript>(), manager.mapConfig);
        Assert.True(map.activeSelf);
        Assert.Equal(Vector3.Zero, map.transform.position);
        Assert.Equal(1, MapControllers.Instance.MapInstance.Count(m => m.activeSelf));

        var camera = EngineObject.FindObjectOfType<CameraEffectBeforeGame>()!;
        var centre = manager.mapConfig!._Center!.position;
        Assert.Equal(new Vector3(centre.X, centre.Y, camera.transform.position.Z), camera.posZoomOut);
        Assert.Equal(manager.mapConfig.sizeCam, camera.sizeCamOut);
        Assert.NotNull(DustManager.Instance);
        Assert.NotNull(GearEffectMan.Instance);
    }
}
