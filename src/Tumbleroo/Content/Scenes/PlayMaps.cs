using Tumbleroo.Content.Maps;
using Tumbleroo.Score;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// What the play scene takes from the map catalogue while it is built: one mission and one coin
/// threshold per map in map order, and where the chosen map's stickman stands once the map is placed
/// at the origin. The catalogue lists only maps whose files read cleanly, in the order the maps are made.
/// </summary>
public static class PlayMaps
{
    /// <summary>Shares of the coin pool paid at the three stages when a map file gives none.</summary>
    static readonly float[] DefaultStages = { 20f, 30f, 50f };

    static IReadOnlyList<MapDefinition> Maps => Resources.Load<MapCatalogue>(MapBuilder.CataloguePath)?.Maps ?? Array.Empty<MapDefinition>();

    public static MissionObject[] Missions() => Maps.Select(Mission).ToArray();

    public static MissionObject Mission(MapDefinition map)
    {
        var m = map.Data.mission!;
        var stages = m.stages ?? DefaultStages;
        return new MissionObject((MISSIONTYPE)map.MissionKind, m.target!.Value, m.coins!.Value, stages[0], stages[1], stages[2]);
    }

    /// <summary>The score keeper's table has room for fifteen maps at least.</summary>
    public static int[] CoinThresholds()
    {
        var maps = Maps;
        var table = new int[Math.Max(15, maps.Count)];
        for (int i = 0; i < maps.Count; i++) table[i] = maps[i].Data.maxGoldInMap ?? 0;
        return table;
    }

    /// <summary>Where a vehicle starts on map <paramref name="index"/>: the far end of its run-up, else its start point.</summary>
    public static Vector3 RunUpOf(int index)
    {
        var maps = Maps;
        if (index < 0 || index >= maps.Count) return Vector3.Zero;
        var start = maps[index].Data.start;
        return (start?.runUp ?? start?.point ?? Vector2.Zero).ToV3();
    }

    /// <summary>The start point of map <paramref name="index"/>; the origin for a map the catalogue does not have.</summary>
    public static Vector3 StartOf(int index)
    {
        var maps = Maps;
        if (index < 0 || index >= maps.Count) return Vector3.Zero;
        return (maps[index].Data.start?.point ?? Vector2.Zero).ToV3();
    }
}
