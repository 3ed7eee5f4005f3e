namespace Tumbleroo.Score;

/// <summary>A run challenge: its text, its coin reward and its target.</summary>
[Serializable]
public class MISSION
{
    public string infoMission = "";
    public int coinCompleted;
    public int valueComplete;
}
