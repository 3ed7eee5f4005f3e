using Tumbleroo.Core;

namespace Tumbleroo.Data;

/// <summary>
/// The coin wallet. Spend and earn by assigning <see cref="Coin"/> the new balance: every assignment
/// saves the store and posts <see cref="EventID.RefreshCoin"/>, even when the balance is unchanged.
/// </summary>
public static class CoinManager
{
    const string KEY_COIN = "COIN";

    /// <summary>The balance as last read from or written to the store.</summary>
    public static int coin
    {
        get => GameState.Current.coin;
        set => GameState.Current.coin = value;
    }

    public static int Coin
    {
        get => GetCoin();
        set
        {
            coin = value;
            UpCoin();
        }
    }

    public static int GetCoin()
    {
        coin = PlayerPrefs.GetInt(KEY_COIN, 0);
        return coin;
    }

    public static void UpCoin()
    {
        PlayerPrefs.SetInt(KEY_COIN, coin);
        PlayerPrefs.Save();
        EventDispatcher.Instance.PostEvent(EventID.RefreshCoin, null);
    }

    /// <summary>Whether the cached balance covers a price; it does not read the store.</summary>
    public static bool CheckBuy(int price) => coin >= price;
}
