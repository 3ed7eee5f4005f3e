using Tumbleroo.Sim;

namespace Tumbleroo.Content.Prefabs;

/// <summary>The play scene's hit slow motion.</summary>
public static class HitSlowMotionPrefab
{
    /// <summary>Half a real second a period: long enough to see a bone go, short enough that a crash of many breaks keeps moving.</summary>
    public const float Period = 0.5f;

    /// <summary>A quarter speed reads as slow motion while the body still visibly tumbles.</summary>
    public const float SlowScale = 0.25f;

    public static SlowMotionManager Create(Transform? parent = null)
    {
        var go = new GameObject("SlowMotionManager");
        if (parent != null) go.transform.SetParent(parent, false);
        var slow = go.AddComponent<SlowMotionManager>();
        slow.realtimeCDOnHit = Period;
        slow.timeSacleOnHit = SlowScale;
        slow.timeScale = 1f;
        return slow;
    }
}
