using Tumbleroo.Sim;

namespace Tumbleroo.Score;

/// <summary>Opens the map mission's dialog and gives it the current map's mission record.</summary>
public class MissionManagers : MonoBehaviour
{
    /// <summary>One record per map, in map-index order.</summary>
    public MissionObject[] missionObjects = Array.Empty<MissionObject>();

    public void SetOnStart()
    {
        UIMission.Show();
        Setup();
    }

    public void OnReset()
    {
        if (!UIMission.Instance.IsAlive()) return;
        Setup();
    }

    void Setup()
    {
        var canvas = UIMission.Instance.IsAlive() ? UIMission.Instance.UIMissionCanvas : null;
        if (canvas == null) return;
        int map = BadLogic.nameMap;
        if (map < 0 || map >= missionObjects.Length)
        {
            Debug.LogWarning($"Map {map} has no mission record; its mission bar stays empty");
            return;
        }
        canvas.SetOntart(PlayerControlManager.Instance, ScoreManager.Instance, missionObjects[map], null);
    }
}
