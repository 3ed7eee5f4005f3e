using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>The coins a skill meteor pays the first time it strikes the stickman on a drop.</summary>
public class MeteorRewaredEffect : MonoBehaviour
{
    public int Rewared;
    public bool Inited;
    public string nname = ArrowRewaredEffect.CoinPool;
    public bool isRewared;

    public void Arm(int coins)
    {
        Rewared = coins;
        isRewared = false;
        Inited = true;
    }

    /// <summary>Pays once when the meteor strikes <paramref name="other"/>, a part of the stickman, at <paramref name="point"/>.</summary>
    public void Touch(Collider2D other, Vector2 point)
    {
        if (!Inited || isRewared || other.GetComponentInParent<PlayerMovement>() == null) return;
        isRewared = true;
        ArrowRewaredEffect.Pay(nname, point.ToV3(), Rewared);
    }
}
