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

        PlayerPrefs.SetInt("COIN", 50);
        Assert.True(CoinManager.CheckBuy(500));
        Assert.Equal(50, CoinManager.Coin);
        Assert.False(CoinManager.CheckBuy(500));
        Assert.Equal(1, refreshes);
    }
}
