namespace Tumbleroo.Sim.Hazards;

/// <summary>Which way a moving platform travels from its start.</summary>
public enum TypeMove
{
    UPDOWN = 0,
    LEFTRIGHT = 1,
}
