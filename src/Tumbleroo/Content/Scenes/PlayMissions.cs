using Tumbleroo.Score;
using Tumbleroo.Sim;

namespace Tumbleroo.Content.Scenes;

/// <summary>The map missions, one per map in map order, taken from the maps' own data.</summary>
public static class PlayMissions
{
    public static MissionObject[] FromMaps()
    {
        var maps = MapControllers.Instance;
        // Parking makes the maps on first use, so their records can be read while the scene is built.
        maps.SetDefault();
        var missions = new MissionObject[maps.MapInstance.Count];
        for (int i = 0; i < missions.Length; i++)
        {
            var map = maps.MapInstance[i];
            var config = map.IsAlive() ? map.GetComponent<MapConfigScript>() : null;
            missions[i] = From(config?.mission, config != null ? config.nameMap : $"map {i}");
        }
        return missions;
    }

    /// <summary>A record the bar cannot measure (unknown kind, no positive target, a share outside 0..100) is reported and replaced by the default mission.</summary>
    public static MissionObject From(MapMission? m, string mapName)
    {
        if (m == null) return new MissionObject();
        string? fault =
            m.mISSIONTYPE is < 1 or > 6 ? $"kind {m.mISSIONTYPE} is not 1 to 6" :
            !(m.totalScore > 0) ? $"target {m.totalScore} is not above 0" :
            !(m.totalGold >= 0) ? $"coin pool {m.totalGold} is negative" :
            !InPercent(m.m1) || !InPercent(m.m2) || !InPercent(m.m3) ? "a stage share is outside 0 to 100" : null;
        if (fault == null) return new MissionObject((MISSIONTYPE)m.mISSIONTYPE, m.totalScore, m.totalGold, m.m1, m.m2, m.m3);
        Debug.LogError($"The mission of {mapName} cannot be used ({fault}); the map plays the default coin mission");
        return new MissionObject();
    }

    static bool InPercent(float v) => v is >= 0 and <= 100;
}
