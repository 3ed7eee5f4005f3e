namespace Tumbleroo.Sim.Maps;

/// <summary>
/// A map's mission as its data file gives it: the kind of result measured (the mission kinds'
/// integer values: 1 coins, 2 damage, 3 air time, 4 flips, 5 bone breaking, 6 vehicle breaking), the
/// target that fills the bar, the coin pool and the percent of the pool paid at each of the three stages.
/// </summary>
[Serializable]
public sealed class MapMission
{
    public int mISSIONTYPE = 1;
    public float totalScore = 500f;
    public float totalGold = 500f;
    public float m1 = 20f;
    public float m2 = 30f;
    public float m3 = 50f;
}
