namespace Tumbleroo.Sim.Slowmotion;

/// <summary>Phase of a slow-motion sequence.</summary>
public enum SlowmotionState
{
    none = 0,
    transitionIn = 1,
    duration = 2,
    transitionOut = 3,
}
