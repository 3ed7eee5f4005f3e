using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>The coins a skill arrow pays the first time it touches the stickman on a flight.</summary>
public class ArrowRewaredEffect : MonoBehaviour
{
    public const string CoinPool = "CoinEffect";
    /// <summary>How far the coin may pop up from the touched part (m).</summary>
    const float Scatter = 0.1f;

    public int Rewared;
    public bool Inited;
    public string nname = CoinPool;
    public bool isRewared;

    /// <summary>Ready to pay <paramref name="coins"/> on this flight.</summary>
    public void Arm(int coins)
    {
        Rewared = coins;
        isRewared = false;
        Inited = true;
    }

    /// <summary>Pays once when <paramref name="other"/> is part of the stickman.</summary>
    public void Touch(Collider2D other)
    {
        if (!Inited || isRewared || other.GetComponentInParent<PlayerMovement>() == null) return;
        isRewared = true;
        Pay(nname, other.transform.position, Rewared);
    }

    /// <summary>A pooled coin that pops up near <paramref name="at"/> and credits the wallet when its animation says so.</summary>
    public static void Pay(string pool, Vector3 at, int coins)
    {
        if (Pooling.Instance.SpawnCoinEffect(pool) is not CoinEffect coin) return;
        coin.transform.position = new Vector3(at.X + Rand.Range(-Scatter, Scatter), at.Y + Rand.Range(-Scatter, Scatter), 0f);
        coin.SetOnStart(coins);
        coin.gameObject.SetActive(true);
    }
}
