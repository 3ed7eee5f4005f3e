using Tumbleroo.Score;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Prefabs;

/// <summary>The play scene's score keeper: its categories' slots on the end panel and each map's coin threshold.</summary>
public static class ScoreKeeperPrefab
{
    /// <summary>End panel slots, top to bottom: coins, then the categories in the order the run earns them.</summary>
    public const int CoinSlot = 0, DamageSlot = 1, AirTimeSlot = 2, FlipSlot = 3, BoneSlot = 4, VehicleSlot = 5;

    public static ScoreManager Create(Transform? parent = null)
    {
        var go = new GameObject("ScoreManager");
        if (parent != null) go.transform.SetParent(parent, false);
        var keeper = go.AddComponent<ScoreManager>();
        keeper.CoinEarned.index = CoinSlot;
        keeper.DamageScore.index = DamageSlot;
        keeper.AirTimeScore.index = AirTimeSlot;
        keeper.FlipScore.index = FlipSlot;
        keeper.BoneBreakingScore.index = BoneSlot;
        keeper.VehicleBreakingScore.index = VehicleSlot;
        FillCoinThresholds(keeper);
        return keeper;
    }

    /// <summary>Each map carries its own threshold; maps the keeper has no room for keep none.</summary>
    static void FillCoinThresholds(ScoreManager keeper)
    {
        var maps = EngineObject.FindObjectOfType<MapControllers>();
        if (maps == null) return;
        foreach (var map in maps.MapInstance)
        {
            var config = map.IsAlive() ? map.GetComponent<MapConfigScript>() : null;
            if (config != null && config.id >= 0 && config.id < keeper.MaxGoldInMap.Length)
                keeper.MaxGoldInMap[config.id] = config.maxGoldInMap;
        }
    }
}
