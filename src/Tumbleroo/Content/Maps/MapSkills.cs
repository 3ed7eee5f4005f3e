/*
 * Validates the arrow traps and meteor fields of a map file and builds them as objects under the
 * map's transform. Check must pass first, because Build unwraps the required values untested. Both
 * builders keep their object inactive until its script has its settings, then switch it on.
 */
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Sim.Skills;
using static Tumbleroo.Content.Maps.MapFileReader;

namespace Tumbleroo.Content.Maps;

/// <summary>The skill pieces of a map file: arrow traps and meteor fields.</summary>
public static class MapSkills
{
    public const int DefaultLow = -50, DefaultHigh = 19;
    /// <summary>Quickest a field may drop (game seconds): faster, its store is in the air at once.</summary>
    public const float MinInterval = 0.05f;

    public static void Check(MapFile m)
    {
        Each(m.arrowTraps, "arrowTraps", (t, f) =>
        {
            Need(t.at, f + ".at");
            // Defaults are filled in before comparing, so a trap naming only one bound is held
            // against the other's default: a low of 25 alone fails, as high stays at 19.
            int low = t.low ?? DefaultLow, high = t.high ?? DefaultHigh;
            Between(low, -MaxCoordinate, MaxCoordinate, f + ".low");
            Between(high, -MaxCoordinate, MaxCoordinate, f + ".high");
            if (low > high) throw new MapFileException(f + ".high", $"must be at least low ({low})");
        });
        Each(m.meteorFields, "meteorFields", (d, f) =>
        {
            var points = Need(d.points, f + ".points");
            if (points.Length == 0) throw new MapFileException(f + ".points", "needs at least one spawn point");
            NotTooMany(points.Length, f + ".points");
            Repeats(Need(d.store, f + ".store"), f + ".store", "meteor");
            Between(Need(d.interval, f + ".interval"), MinInterval, MaxRunTime, f + ".interval");
        });
    }

    /// <summary>
    /// Missing lists count as empty; the index only numbers the names.
    /// </summary>
    public static void Build(MapFile m, Transform map)
    {
        int i = 0;
        foreach (var t in m.arrowTraps ?? new()) Trap(t, map, i++);
        i = 0;
        foreach (var d in m.meteorFields ?? new()) Field(d, map, i++);
    }

    static void Trap(ArrowTrapData t, Transform map, int index)
    {
        var go = new GameObject("Arrow trap " + index);
        // Inactive while it is put together, so ArrowManager does not start before its arrow and
        // range are set.
        go.SetActive(false);
        go.transform.SetParent(map, false);
        go.transform.localPosition = t.at!.Value.ToV3();
        var trap = go.AddComponent<ArrowManager>();
        trap.go_Arrow = SkillPrefabs.TrapArrow;
        trap.lowest = t.low ?? DefaultLow;
        trap.highest = t.high ?? DefaultHigh;
        // Takes the world height, so it has to come after the parenting and positioning above.
        SkillPrefabs.TrapPost(go.transform, go.transform.position.Y);
        go.SetActive(true);
    }

    static void Field(MeteorFieldData d, Transform map, int index)
    {
        var go = new GameObject("Meteor field " + index);
        go.SetActive(false);
        go.transform.SetParent(map, false);
        var points = new Transform[d.points!.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Spawn " + i).transform;
            // The field itself stays at the map's origin, so the file's points are still map
            // coordinates here.
            points[i].SetParent(go.transform, false);
            points[i].localPosition = d.points[i].ToV3();
        }
        var field = go.AddComponent<MeteorScript>();
        field.pointSpawn = points;
        field.meteo = SkillPrefabs.Meteor;
        field.number = d.store!.Value;
        field.secondsDrop = d.interval!.Value;
        // Last step: MeteorScript wakes with its points, store and interval in place.
        go.SetActive(true);
    }
}
