/*
 * Checks how the coin balance behaves between its cached value and the "COIN" preference. The
 * constructor subscribes a counter to RefreshCoin, so a test can compare the stored balance with
 * the number of refreshes its own writes caused.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Tests.Data;

public sealed class CoinManagerTests : GameTest
{
    int refreshes;

    public CoinManagerTests() => EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, _ => refreshes++);

    [Fact]
    public void Every_assignment_stores_the_balance_and_posts_a_refresh_even_when_unchanged()
    {
        CoinManager.Coin = 868;
        Assert.Equal((868, 1), (PlayerPrefs.GetInt("COIN"), refreshes));

        // Writing the value already held still moves the count from 1 to 2, so the setter must not
        // skip equal values.
        CoinManager.Coin = CoinManager.Coin;
        Assert.Equal((868, 2), (PlayerPrefs.GetInt("COIN"), refreshes));

        CoinManager.Coin = CoinManager.Coin - 868;
        Assert.Equal((0, 3), (CoinManager.Coin, refreshes));
    }

    [Fact]
    public void CheckBuy_compares_the_last_read_balance_without_reading_the_store()
    {
        CoinManager.Coin = 500;
        Assert.True(CoinManager.CheckBuy(500));
        Assert.False(CoinManager.CheckBuy(501));

        // This write goes round CoinManager, so the cached 500 keeps answering CheckBuy until the
        // Coin getter reads 50.
        PlayerPrefs.SetInt("COIN", 50);
        Assert.True(CoinManager.CheckBuy(500));
        Assert.Equal(50, CoinManager.Coin);
        Assert.False(CoinManager.CheckBuy(500));
        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void A_negative_wallet_reads_as_empty()
    {
        PlayerPrefs.SetInt("COIN", -500);
        Assert.Equal(0, CoinManager.Coin);
        Assert.Equal(0, CoinManager.coin);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 6, int.MaxValue - 4)]
    [InlineData(int.MaxValue - 10, 11, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, 0, 5)]
    public void Earnings_fill_the_wallet_up_to_its_limit_and_never_wrap(int balance, int earned, int expected)
    {
        CoinManager.Coin = balance;
        CoinManager.Add(earned);
        Assert.Equal(expected, CoinManager.Coin);
        Assert.Equal(expected, PlayerPrefs.GetInt("COIN"));
    }
}
