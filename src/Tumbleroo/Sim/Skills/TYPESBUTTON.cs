namespace Tumbleroo.Sim.Skills;

/// <summary>The special dialog's controls; only the stone and the knife start a skill.</summary>
public enum TYPESBUTTON
{
    NONE = 0,
    STONESPECIALSKILL = 1,
    KNIFESPECIALSKILL = 2,
    XSPECIALSKILL = 3,
}
