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

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision);

    public void Touch(Collision2D collision)
    {
        if (!Inited || isRewared || collision.gameObject.GetComponentInParent<PlayerMovement>() == null) return;
        isRewared = true;
        var at = collision.contactCount > 0 ? collision.GetContact(0).point.ToV3() : transform.position;
        ArrowRewaredEffect.Pay(nname, at, Rewared);
    }
}
