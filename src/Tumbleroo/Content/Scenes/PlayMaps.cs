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

    /// <summary>The player's own map being played, at the index its id gives it, beyond the list's maps.</summary>
    static MapDefinition? Own => Editor.EditorSession.Current.Played;

    /// <summary>The map at a play index: one of the list, or the player's own map under its id.</summary>
    static MapDefinition? At(int index)
    {
        var maps = Maps;
        if (index >= 0 && index < maps.Count) return maps[index];
        return Own is { } own && own.Id == index ? own : null;
    }

    public static MissionObject[] Missions()
    {
        var missions = Maps.Select(Mission).ToList();
        if (Own is { } own && own.Id >= missions.Count)
        {
            // The mission table is read by play index: the own map's entry sits at its id, the gap between holds nothing to win.
            var none = new MissionObject(MISSIONTYPE.NONE, 1f, 0f, 0f, 0f, 0f);
            while (missions.Count < own.Id) missions.Add(none);
            missions.Add(Mission(own));
        }
        return missions.ToArray();
    }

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
        int ownId = Own?.Id ?? -1;
        var table = new int[Math.Max(Math.Max(15, maps.Count), ownId + 1)];
        for (int i = 0; i < maps.Count; i++) table[i] = maps[i].Data.maxGoldInMap ?? 0;
        if (Own is { } own && ownId >= maps.Count) table[ownId] = own.Data.maxGoldInMap ?? 0;
        return table;
    }

    /// <summary>Where a vehicle starts on map <paramref name="index"/>: the far end of its run-up, else its start point.</summary>
    public static Vector3 RunUpOf(int index)
    {
        var start = At(index)?.Data.start;
        return (start?.runUp ?? start?.point ?? Vector2.Zero).ToV3();
    }

    /// <summary>The start point of map <paramref name="index"/>; the origin for a map the catalogue does not have.</summary>
    public static Vector3 StartOf(int index)
    {
        return (At(index)?.Data.start?.point ?? Vector2.Zero).ToV3();
    }
}
