using Tumbleroo.Data;

namespace Tumbleroo.Core;

/// <summary>A developer's set-up: gives the wallet a fixed balance when it starts.</summary>
// No scene places it: a developer adds it to a scene to play with a fixed balance.
public class GameSettings : MonoBehaviour
{
    public int coin;

    protected override void Start() => CoinManager.Coin = coin;
}
