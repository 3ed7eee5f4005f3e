using Tumbleroo.Core;

namespace Tumbleroo.Data;

/// <summary>
/// The coin wallet. Spend and earn by assigning <see cref="Coin"/> the new balance: every assignment
/// saves the store and posts <see cref="EventID.RefreshCoin"/>, even when the balance is unchanged.
/// </summary>
public static class CoinManager
{
    public const string KEY_COIN = "COIN";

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
            coin = Math.Max(0, value);
            UpCoin();
        }
    }

    public static int GetCoin()
    {
        // A negative balance in the store (edited or from an old wrap) reads as empty.
        coin = Math.Max(0, PlayerPrefs.GetInt(KEY_COIN, 0));
        return coin;
    }

    /// <summary>Credits an amount; a wallet near the top fills up to <see cref="int.MaxValue"/> instead of wrapping.</summary>
    public static void Add(int amount) => Coin = (int)Math.Clamp((long)GetCoin() + amount, 0L, int.MaxValue);

    public static void UpCoin()
    {
        PlayerPrefs.SetInt(KEY_COIN, coin);
        PlayerPrefs.Save();
        EventDispatcher.Instance.PostEvent(EventID.RefreshCoin, null);
    }

    /// <summary>Whether the cached balance covers a price; it does not read the store.</summary>
    public static bool CheckBuy(int price) => coin >= price;
}
