/*
 * Covers the way of a map from JSON text to a placed level: MapFileReader refuses bad values with
 * the field they stand in, MapBuilder registers what was accepted as prefabs, and MapManager
 * places the chosen one. The refusal tests start from one valid text, Good, and swap a part of it,
 * so a refusal can be traced to that part. Later tests walk over the shipped maps and then boot
 * the play scene to check placement, camera framing, the kill height and the run limits.
 */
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
    /// <summary>
    /// Smallest complete map used here; its leading comment and the trailing comma before the last
    /// brace must both be accepted. Tests edit it by plain text replacement, so changing its
    /// spacing or wording also means changing the parts they look for.
    /// </summary>
    const string Good = """
        // a comment, as the shipped files have
        { "id": 4, "name": "Good", "price": 10, "maxGoldInMap": 0, "theme": "meadow",
          "preview": { "center": [5, 0], "size": 8 }, "start": { "point": [0, 0] },
          "mission": { "kind": "FLIP", "target": 6, "coins": 100 },
          "ground": [ { "shape": "box", "material": "earth", "center": [0, -1], "size": [20, 2] } ],
          "checkEnd": [ { "center": [5, 1], "size": [4, 2] } ], }
        """;

    /// <summary>
    /// Each case breaks at one place, and the second value is the path the error must name. Text
    /// cut off before its closing brace has no field to blame and is reported as "(file)"; two
    /// points cannot enclose an area, so that polygon fails at ground[0].points; an unknown key
    /// such as colour is refused too, not skipped.
    /// </summary>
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

        // The broken file comes first in the list, so this also shows that its failure does not
        // stop the loop over the files after it.
        Assert.Equal(new[] { "Good" }, loaded.Select(m => m.Name));
        var error = Assert.Single(Debug.Recent, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Map file broken.json is broken at '{field}':", error.Message);
        // The prefab is named after the file without its extension, good, and not after the map's
        // own name, Good.
        var map = EngineObject.Instantiate(Resources.Load<Prefab>("Map/good")!);
        Assert.Equal(4, map.GetComponent<MapConfigScript>()!.id);
    }

    /// <summary>
    /// Must match the ground line in Good character for character, since the cases below swap the
    /// whole line for another shape.
    /// </summary>
    const string Ground = """ "ground": [ { "shape": "box", "material": "earth", "center": [0, -1], "size": [20, 2] } ],""";

    /// <summary>Good with one part replaced: a value out of bounds must be refused at its field, never built.</summary>
    [Theory]
    [InlineData("\"size\": [20, 2]", "\"size\": [1e30, 2]", "ground[0].size")]
    [InlineData("\"center\": [0, -1]", "\"center\": [0, -50000]", "ground[0].center")]
    [InlineData(Ground, """ "ground": [ { "shape": "stairs", "material": "earth", "from": [0, 0], "steps": 100000000, "rise": 0.5, "tread": 1, "depth": 2 } ],""", "ground[0].steps")]
    [InlineData(Ground, """ "ground": [ { "shape": "stairs", "material": "earth", "from": [0, 0], "steps": 150, "rise": 10, "tread": 10, "depth": 2 } ],""", "ground[0]")]
    [InlineData(Ground, """ "ground": [ { "shape": "polygon", "material": "earth", "points": [[0, 0], [4, 4], [4, 0], [0, 6]] } ],""", "ground[0].points")]
    [InlineData(Ground, """ "ground": [ { "shape": "arc", "material": "earth", "center": [0, 0], "radius": 1e30, "depth": 1, "fromAngle": 180, "toAngle": 360 } ],""", "ground[0].radius")]
    [InlineData("\"target\": 6", "\"target\": 1e30", "mission.target")]
    [InlineData("\"price\": 10", "\"price\": 2000000000", "price")]
    [InlineData("\"checkEnd\"", "\"spikes\": [ { \"from\": [0, 0], \"count\": 100000000, \"width\": 1, \"height\": 1 } ], \"checkEnd\"", "spikes[0].count")]
    [InlineData("\"checkEnd\"", "\"crates\": [ { \"at\": [0, 3], \"size\": 1e6 } ], \"checkEnd\"", "crates[0].size")]
    [InlineData("\"checkEnd\"", "\"bumpers\": [ { \"at\": [0, 3], \"radius\": 1, \"bounce\": 10000 } ], \"checkEnd\"", "bumpers[0].bounce")]
    [InlineData("\"checkEnd\"", "\"movers\": [ { \"at\": [0, 3], \"size\": [2, 1], \"move\": \"UPDOWN\", \"speed\": 5000 } ], \"checkEnd\"", "movers[0].speed")]
    [InlineData("\"checkEnd\"", "\"killHeight\": 5, \"checkEnd\"", "killHeight")]
    [InlineData("\"checkEnd\"", "\"maxRunTime\": 0, \"checkEnd\"", "maxRunTime")]
    [InlineData("\"checkEnd\"", "\"arrowTraps\": [ { \"at\": [5, 0], \"low\": 4, \"high\": -4 } ], \"checkEnd\"", "arrowTraps[0].high")]
    [InlineData("\"checkEnd\"", "\"arrowTraps\": [ { \"at\": [5, 0], \"low\": -900000 } ], \"checkEnd\"", "arrowTraps[0].low")]
    [InlineData("\"checkEnd\"", "\"arrowTraps\": [ { \"low\": 0 } ], \"checkEnd\"", "arrowTraps[0].at")]
    [InlineData("\"checkEnd\"", "\"meteorFields\": [ { \"points\": [], \"store\": 4, \"interval\": 1 } ], \"checkEnd\"", "meteorFields[0].points")]
    [InlineData("\"checkEnd\"", "\"meteorFields\": [ { \"points\": [[0, 9]], \"store\": 0, \"interval\": 1 } ], \"checkEnd\"", "meteorFields[0].store")]
    [InlineData("\"checkEnd\"", "\"meteorFields\": [ { \"points\": [[0, 9]], \"store\": 100000, \"interval\": 1 } ], \"checkEnd\"", "meteorFields[0].store")]
    [InlineData("\"checkEnd\"", "\"meteorFields\": [ { \"points\": [[0, 9]], \"store\": 4, \"interval\": 0 } ], \"checkEnd\"", "meteorFields[0].interval")]
    [InlineData("\"checkEnd\"", "\"skillZones\": [ { \"kind\": \"knives\", \"center\": [0, 5], \"size\": [4, 4] } ], \"checkEnd\"", "skillZones[0].kind")]
    public void A_value_out_of_bounds_is_refused_at_its_field(string part, string replacement, string field)
    {
        // Replace returns the text unchanged when the part is missing, so without this check a
        // stale case would fail as "nothing thrown" and hide the real cause.
        Assert.Contains(part, Good);
        // Limits on combined values are covered as well as single ones. Stairs of 150 steps with
        // rise and tread 10 run 1500 units each way and are refused at ground[0] as a whole. The
        // four-point polygon is refused because its first edge, along y = x, meets its third, from
        // (4, 0) to (0, 6), at (2.4, 2.4).
        var e = Assert.Throws<MapFileException>(() => MapFileReader.Read("bad.json", Good.Replace(part, replacement)));
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void A_second_map_with_an_id_already_used_is_left_out()
    {
        using var bare = new Tumbleroo.Platform.Hosting.HeadlessHost();
        Debug.ClearRecent();
        // The twin differs in name but keeps id 4, so the id is the one thing the two files clash
        // on; the file earlier in the list wins.
        var loaded = MapBuilder.Register(bare.Engine.Resources, new[] { ("a.json", Good), ("b.json", Good.Replace("\"Good\"", "\"Twin\"")) });

        Assert.Equal(new[] { "Good" }, loaded.Select(m => m.Name));
        var error = Assert.Single(Debug.Recent, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Map file b.json is broken at 'id':", error.Message);
        // The refused file must leave no prefab behind, or it could still be loaded by path.
        Assert.Null(Resources.Load<Prefab>("Map/b"));
    }

    [Fact]
    public void The_kill_height_lies_below_the_lowest_ground_unless_the_file_sets_one()
    {
        using var bare = new Tumbleroo.Platform.Hosting.HeadlessHost();
        // The id changes to 5 because with id 4 this file would be refused as a duplicate before
        // its limits could be read back.
        var set = Good.Replace("\"checkEnd\"", "\"killHeight\": -40, \"maxRunTime\": 20, \"checkEnd\"").Replace("\"id\": 4", "\"id\": 5");
        MapBuilder.Register(bare.Engine.Resources, new[] { ("good.json", Good), ("set.json", set) });

        var byDefault = EngineObject.Instantiate(Resources.Load<Prefab>("Map/good")!).GetComponent<MapConfigScript>()!;
        // The ground box is centred at y = -1 and 2 high, so its lowest point is -2. The default
        // may lie from 5 to 50 units under that, between -52 and -7; the exact margin is left
        // open.
        Assert.InRange(byDefault.killHeight, -2f - 50f, -2f - 5f);
        Assert.Equal(60f, byDefault.maxRunTime);
        var given = EngineObject.Instantiate(Resources.Load<Prefab>("Map/set")!).GetComponent<MapConfigScript>()!;
        Assert.Equal((-40f, 20f), (given.killHeight, given.maxRunTime));
    }

    [Fact]
    public void Every_shipped_map_builds_with_its_start_zones_centre_mission_and_price()
    {
        var catalogue = Resources.Load<MapCatalogue>(MapBuilder.CataloguePath)!;
        // Ids must run from 0 to 14 without a gap, since other tests use the same number as id and
        // as index into MapInstance.
        Assert.Equal(Enumerable.Range(0, 15), catalogue.Maps.Select(m => m.Id));
        Assert.Equal(15, catalogue.Maps.Select(m => m.Name).Distinct().Count());
        Assert.Equal(15, catalogue.MaxGoldInMap().Length);
        Assert.DoesNotContain(Debug.Recent, e => e.Level == LogLevel.Error);

        // GetMapByIndex is called before the list is read; if it finds no first map, the list
        // becomes null and the next line fails instead of a loop over nothing passing silently.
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
            // Inactive objects are included because maps that are not in play are switched off,
            // and a plain search would find no colliders in them.
            var colliders = map.GetComponentsInChildren<Collider2D>(includeInactive: true);
            // Three separate things are required: a trigger tagged PLATFORM, a trigger tagged
            // CheckEnd for the finish, and solid ground that has both the GROUND layer and the
            // PLATFORM tag. The trigger test keeps the first from being satisfied by the third.
            Assert.Contains(colliders, c => c.isTrigger && c.gameObject.tag == "PLATFORM");
            Assert.Contains(colliders, c => c.isTrigger && c.gameObject.tag == "CheckEnd");
            Assert.Contains(colliders, c => !c.isTrigger && c.gameObject.layer == ground && c.gameObject.tag == "PLATFORM");
        }
        // The first map has to cost nothing; the loop above asks of the others just that the price
        // is not negative.
        Assert.Equal(0, maps[0].GetComponent<MapConfigScript>()!.price);
        // Four maps have a skill zone; Arrow Gorge has its trap and Meteor Field its field.
        Assert.Equal(4, maps.Count(m => m.GetComponentsInChildren<Tumbleroo.Sim.Skills.SpecialManagers>(true).Length > 0));
        Assert.NotEmpty(maps[13].GetComponentsInChildren<Tumbleroo.Sim.Skills.ArrowManager>(true));
        Assert.NotEmpty(maps[14].GetComponentsInChildren<Tumbleroo.Sim.Skills.MeteorScript>(true));
    }

    [Fact]
    public void The_play_scene_places_the_chosen_map_at_the_origin_and_frames_its_preview()
    {
        // The choice is set before Boot because the scene places its map while it loads.
        BadLogic.nameMap = 3;
        host.Boot("TEST");
        var manager = MapManager.Instance!;
        var map = MapControllers.Instance.MapInstance[3];
        // Same, not Equal: the manager must hold the config of the very instance in the list, not
        // of another copy.
        Assert.Same(map.GetComponent<MapConfigScript>(), manager.mapConfig);
        Assert.True(map.activeSelf);
        Assert.Equal(Vector3.Zero, map.transform.position);
        Assert.Equal(1, MapControllers.Instance.MapInstance.Count(m => m.activeSelf));

        var camera = EngineObject.FindObjectOfType<CameraEffectBeforeGame>()!;
        var centre = manager.mapConfig!._Center!.position;
        // The preview takes X and Y from the map's centre but keeps the camera's own depth; taking
        // Z from the map would move the camera along its viewing axis.
        Assert.Equal(new Vector3(centre.X, centre.Y, camera.transform.position.Z), camera.posZoomOut);
        Assert.Equal(manager.mapConfig.sizeCam, camera.sizeCamOut);
        Assert.NotNull(DustManager.Instance);
        Assert.NotNull(GearEffectMan.Instance);
    }

    [Fact]
    public void On_the_placed_map_a_loose_part_below_the_kill_height_leaves_the_world_and_a_launch_takes_the_map_limits()
    {
        BadLogic.nameMap = 3;
        host.Boot("TEST");
        host.Frames(30);
        var config = MapManager.Instance!.mapConfig!;
        var crate = config.GetComponentsInChildren<Rigidbody2D>().First(b => b.bodyType == RigidbodyType2D.Dynamic);

        // One unit under the limit is enough to count as lost, and the two frames give the map's
        // check time to run.
        crate.transform.position = new Vector3(0f, config.WorldKillHeight - 1f, 0f);
        host.Frames(2);
        Assert.False(crate.simulated);
        // A lost part is taken out of the simulation but not destroyed, which is why restoring the
        // layout can bring the same body back.
        config.RestoreLayout();
        Assert.True(crate.simulated);

        var control = Tumbleroo.Sim.PlayerControlManager.Instance!;
        // The limits are compared after a launch, as it is the launch that hands them from the map
        // to the stickman's movement. The ten frames between press and release let the gauge fill
        // so that there is some strength to launch with.
        control.OnStartPress();
        host.Frames(10);
        control.OnFinishPress();
        host.Frame();
        var body = control.playerMovement!;
        Assert.Equal((config.WorldKillHeight, config.maxRunTime), (body.killHeight, body.maxRunTime));
    }
}
