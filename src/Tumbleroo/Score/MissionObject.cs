namespace Tumbleroo.Score;

/// <summary>
/// A map's mission: what is measured, the target that fills the whole bar, the coin pool and the
/// percent of the pool each of the three stages pays. Read-only once made.
/// </summary>
[Serializable]
public class MissionObject
{
    MISSIONTYPE mISSIONTYPE = MISSIONTYPE.COINEARN;
    float totalScore = 500f;
    float totalGold = 500f;
    float m1 = 20f;
    float m2 = 30f;
    float m3 = 50f;

    public MissionObject() { }

    public MissionObject(MISSIONTYPE type, float totalScore, float totalGold, float m1, float m2, float m3)
    {
        mISSIONTYPE = type;
        this.totalScore = totalScore;
        this.totalGold = totalGold;
        this.m1 = m1;
        this.m2 = m2;
        this.m3 = m3;
    }

    public MISSIONTYPE GetMISSIONTYPE => mISSIONTYPE;
    public float ToTalScore => totalScore;
    public float ToTalGold => totalGold;
    public float M1 => m1;
    public float M2 => m2;
    public float M3 => m3;
}
