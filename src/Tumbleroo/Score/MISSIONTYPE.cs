namespace Tumbleroo.Score;

/// <summary>The kind of result a map mission measures.</summary>
public enum MISSIONTYPE
{
    NONE = 0,
    COINEARN = 1,
    DAMAGE = 2,
    AIRTIME = 3,
    FLIP = 4,
    BONEBREAKING = 5,
    CRASH = 6,
}
