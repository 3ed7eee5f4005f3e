namespace Tumbleroo.Rewards;

/// <summary>The stored free-turn record: turns left and seconds of cool-down left (0 = none).</summary>
[Serializable]
public class SpinData
{
    public int currentTurn;
    public float archiveSecond;
}
