using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim;

/// <summary>A starting pose of run control's list: the stickman template in that pose and its launch arrow.</summary>
[Serializable]
public class PoseType
{
    public DirectionAddForce? directionAddForce;
    public Prefab? playerPref;
}
