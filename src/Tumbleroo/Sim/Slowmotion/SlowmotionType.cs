namespace Tumbleroo.Sim.Slowmotion;

/// <summary>How a slow-motion hold ends: after its time, or when its condition holds.</summary>
public enum SlowmotionType
{
    constant = 0,
    eventControlled = 1,
}
