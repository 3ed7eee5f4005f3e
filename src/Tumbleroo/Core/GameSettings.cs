using Tumbleroo.Data;

namespace Tumbleroo.Core;

/// <summary>A developer's set-up: gives the wallet a fixed balance when it starts.</summary>
public class GameSettings : MonoBehaviour
{
    public int coin;

    protected override void Start() => CoinManager.Coin = coin;
}
